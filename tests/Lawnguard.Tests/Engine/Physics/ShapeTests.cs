using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Physics.PhysicsFixture;

namespace Lawnguard.Tests.Engine.Physics;

/// <summary>World shapes of the colliders under transforms, and the overlap math of the queries.</summary>
public class ShapeTests
{
    // A 2 × 1 box turned 45° at the origin against circles. Its axis-aligned bounds reach ±1.06,
    // so the misses below would be hits for a bounds test.
    [Theory]
    [InlineData(0.8485f, 0.8485f, 0.25f, true)]   // 0.2 beyond the short end along the long axis
    [InlineData(0.8485f, 0.8485f, 0.15f, false)]
    [InlineData(1f, 0f, 0.25f, true)]              // 0.207 off the long side
    [InlineData(1f, 0f, 0.15f, false)]
    [InlineData(0f, 0f, 0.01f, true)]              // centre
    [InlineData(-1f, -1f, 0.3f, false)]            // corner of the bounds, far from the box
    public void Turned_box_against_circle(float x, float y, float r, bool expected)
    {
        var w = NewWorld();
        var box = Box(w, "box", 0, 0, 2, 1);
        box.Transform.Rotation = 45;
        Assert.Equal(expected, w.Physics.OverlapCircle(new Vector2(x, y), r) == box);
    }

    [Theory]
    // vertical capsule 0.5 × 2 at the origin: radius 0.25, round ends centred at y = ±0.75
    [InlineData(CapsuleDirection2D.Vertical, 0f, 0.95f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 0.2f, 0.95f, false)]  // inside the bounds, outside the round end
    [InlineData(CapsuleDirection2D.Vertical, 0.24f, 0f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 0.26f, 0f, false)]
    [InlineData(CapsuleDirection2D.Horizontal, 0.95f, 0f, true)]   // horizontal 0.5 × 2 is shorter than wide: a circle of radius 1
    [InlineData(CapsuleDirection2D.Horizontal, 0.72f, 0.72f, false)]
    public void Capsule_contains_points(CapsuleDirection2D dir, float x, float y, bool expected)
    {
        var w = NewWorld();
        var c = Obj(w, "cap", 0, 0).AddComponent<CapsuleCollider2D>();
        c.size = new Vector2(0.5f, 2f);
        c.direction = dir;
        Assert.Equal(expected, c.OverlapPoint(new Vector2(x, y)));
        Assert.Equal(expected, w.Physics.OverlapPoint(new Vector2(x, y)) == c);
    }

    [Theory]
    // open line (0,0) → (2,0) → (2,2) with edge radius 0.1, object at (10, 0)
    [InlineData(11f, 0.05f, true)]
    [InlineData(11f, 0.2f, false)]
    [InlineData(11f, 1f, false)]   // inside the corner the line makes, but the line is not closed
    [InlineData(12.05f, 1f, true)]
    [InlineData(12.3f, 2.1f, false)]
    public void Edge_is_an_open_thick_line(float x, float y, bool expected)
    {
        var w = NewWorld();
        var e = Obj(w, "edge", 10, 0).AddComponent<EdgeCollider2D>();
        e.points = [new(0, 0), new(2, 0), new(2, 2)];
        e.edgeRadius = 0.1f;
        Assert.Equal(expected, w.Physics.OverlapPoint(new Vector2(x, y)) == e);
        Assert.Equal(expected, w.Physics.OverlapCircle(new Vector2(x, y), 0) == e);
    }

    [Fact]
    public void Edge_with_zero_radius_is_found_by_circles_and_rays()
    {
        var w = NewWorld();
        var e = Obj(w, "edge", 0, 0).AddComponent<EdgeCollider2D>();
        e.points = [new(0, -1), new(0, 1)];
        Assert.True(w.Physics.OverlapCircle(new Vector2(0.3f, 0), 0.31f) == e);
        Assert.Null(w.Physics.OverlapCircle(new Vector2(0.3f, 0), 0.29f));
        var hit = w.Physics.Raycast(new Vector2(-3, 0.5f), Vector2.UnitX);
        Assert.True(hit.Collider == e);
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(-1f, hit.Normal.X, 4);
    }

    [Theory]
    // object at (5, 0) with scale (sx, sy, sz); a 1 × 1 box with offset (1, 0)
    [InlineData(-1f, 1f, 1f, 4f, 0f, true)]      // mirrored: the offset points left
    [InlineData(-1f, 1f, 1f, 6f, 0f, false)]
    [InlineData(1f, 1f, 1f, 6f, 0f, true)]
    [InlineData(2f, 2f, 0f, 7f, 0.9f, true)]     // a zero z scale is harmless: the box is 2 × 2 at (7, 0)
    [InlineData(2f, 2f, 0f, 7f, 1.1f, false)]
    [InlineData(1f, -1f, 1f, 6f, 0.4f, true)]    // a mirror on y keeps the box where it was
    public void Scale_mirrors_and_stretches_boxes(float sx, float sy, float sz, float px, float py, bool expected)
    {
        var w = NewWorld();
        var b = Box(w, "box", 5, 0);
        b.offset = new Vector2(1, 0);
        b.Transform.LocalScale = new Vector3(sx, sy, sz);
        Assert.Equal(expected, w.Physics.OverlapPoint(new Vector2(px, py)) == b);
        Assert.Equal(expected, b.OverlapPoint(new Vector2(px, py)));
    }

    [Theory]
    // radius 0.5 at the origin under scale (sx, sy): the radius follows the larger |scale|
    [InlineData(1f, 3f, 0f, 1.45f, true)]
    [InlineData(1f, 3f, 1.45f, 0f, true)]
    [InlineData(1f, 3f, 1.55f, 0f, false)]
    [InlineData(-2f, 0.5f, 0.95f, 0f, true)]
    [InlineData(-2f, 0.5f, 0f, 1.05f, false)]
    public void Scaled_circle_uses_the_larger_scale(float sx, float sy, float px, float py, bool expected)
    {
        var w = NewWorld();
        var c = Circle(w, "c", 0, 0, 0.5f);
        c.Transform.LocalScale = new Vector3(sx, sy, 1);
        Assert.Equal(expected, c.OverlapPoint(new Vector2(px, py)));
    }

    [Fact]
    public void Child_shapes_follow_parent_rotation_and_mirrored_offsets()
    {
        var w = NewWorld();
        var parent = Obj(w, "parent", 1, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        var c = Circle(w, "c", 0, 0, 0.2f, parent.Transform);
        c.offset = new Vector2(1, 0); // mirrored to (-1, 0), then turned 90° to (0, -1)
        Assert.True(c.OverlapPoint(new Vector2(1, 0)));
        Assert.False(c.OverlapPoint(new Vector2(1, 2)));
        var bounds = c.Bounds;
        Assert.Equal(0.8f, bounds.X, 4);
        Assert.Equal(-0.2f, bounds.Y, 4);
        Assert.Equal(0.4f, bounds.Width, 4);
    }

    [Theory]
    // box query of full size 2 × 1 turned by angle, centred at the origin, against a circle of radius 0.1 at (x, y)
    [InlineData(0f, 1.05f, 0f, true)]
    [InlineData(0f, 1.2f, 0f, false)]
    [InlineData(0f, 0f, 0.65f, false)]
    [InlineData(90f, 1.2f, 0f, false)]
    [InlineData(90f, 0f, 1.05f, true)]
    [InlineData(45f, 0.75f, 0.75f, true)]
    [InlineData(45f, 0.75f, -0.75f, false)]
    public void Box_query_takes_full_size_and_angle(float angle, float x, float y, bool expected)
    {
        var w = NewWorld();
        var c = Circle(w, "c", x, y, 0.1f);
        Assert.Equal(expected, w.Physics.OverlapBox(Vector2.Zero, new Vector2(2, 1), angle) == c);
    }

    [Theory]
    [InlineData(CapsuleDirection2D.Vertical, 0f, 0f, 1.3f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 0f, 0.4f, 0f, false)]
    [InlineData(CapsuleDirection2D.Horizontal, 0f, 1.3f, 0f, true)]  // 0.5 × 2.5 horizontal: a circle of radius 1.25
    [InlineData(CapsuleDirection2D.Horizontal, 0f, 1f, 1f, false)]
    [InlineData(CapsuleDirection2D.Vertical, 90f, 1.3f, 0f, true)]
    public void Capsule_query(CapsuleDirection2D dir, float angle, float x, float y, bool expected)
    {
        var w = NewWorld();
        var c = Circle(w, "c", x, y, 0.1f);
        // 0.5 × 2.5: radius 0.25, ends at ±1
        Assert.Equal(expected, w.Physics.OverlapCapsule(Vector2.Zero, new Vector2(0.5f, 2.5f), dir, angle) == c);
    }

    [Fact]
    public void Bounds_follow_turned_boxes()
    {
        var w = NewWorld();
        var b = Box(w, "b", 3, 4, 2, 2);
        b.Transform.Rotation = 45;
        var r = b.Bounds;
        float h = MathF.Sqrt(2);
        Assert.Equal(3 - h, r.X, 4);
        Assert.Equal(4 - h, r.Y, 4);
        Assert.Equal(2 * h, r.Width, 4);
        Assert.Equal(2 * h, r.Height, 4);
    }

    [Fact]
    public void Box_with_zero_width_is_a_line()
    {
        var w = NewWorld();
        var b = Box(w, "b", 0, 0, 0, 2);
        Assert.True(w.Physics.OverlapPoint(new Vector2(0, 0.9f)) == b);
        Assert.Null(w.Physics.OverlapPoint(new Vector2(0, 1.1f)));
        Assert.Null(w.Physics.OverlapPoint(new Vector2(0.05f, 0)));
        Assert.True(w.Physics.OverlapCircle(new Vector2(0.05f, 0), 0.06f) == b);
    }
}
