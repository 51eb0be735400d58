/*
 * Checks what point, circle, box and ray queries return from the physics world: which colliders
 * they skip, in what order results come, and the distance, point and normal of a ray hit. Each
 * test builds its own world, so no state passes between tests. Many query straight after placing
 * colliders, without a step, which requires queries to see the current scene by themselves. Others
 * step first, to check the same answers after a frame has run.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Physics.PhysicsFixture;

namespace Lawnguard.Tests.Engine.Physics;

/// <summary>Query filters, ordering, rays and colliders far from the lawn.</summary>
public class QueryTests
{
    public enum Hide { None, DisableCollider, DeactivateObject, DeactivateParent, Destroy, BodyNotSimulated, DisableBody }

    /// <summary>
    /// The circle sits at world (2, 0) under a parent at the origin, with its own body. That lets
    /// one switch hide it through the collider, its object, the parent or the body, and all the
    /// query forms below must agree on the outcome.
    /// </summary>
    [Theory]
    [InlineData(Hide.None, true)]
    [InlineData(Hide.DisableCollider, false)]
    [InlineData(Hide.DeactivateObject, false)]
    [InlineData(Hide.DeactivateParent, false)]
    [InlineData(Hide.Destroy, false)]
    [InlineData(Hide.BodyNotSimulated, false)]
    [InlineData(Hide.DisableBody, false)]
    public void Queries_skip_hidden_colliders(Hide hide, bool found)
    {
        var w = NewWorld();
        var parent = Obj(w, "parent", 0, 0);
        var c = Circle(w, "c", 2, 0, 0.5f, parent.Transform);
        var body = Body(c.SceneObject);
        switch (hide)
        {
            case Hide.DisableCollider: c.Enabled = false; break;
            case Hide.DeactivateObject: c.SceneObject.SetActive(false); break;
            case Hide.DeactivateParent: parent.SetActive(false); break;
            case Hide.Destroy: w.Destroy(c.SceneObject); break;
            case Hide.BodyNotSimulated: body.simulated = false; break;
            case Hide.DisableBody: body.Enabled = false; break;
        }
        var p = new Vector2(2, 0);
        Assert.Equal(found, w.Physics.OverlapPoint(p) != null);
        Assert.Equal(found, w.Physics.OverlapCircle(p, 0.1f) != null);
        Assert.Equal(found, w.Physics.OverlapBox(p, Vector2.One) != null);
        // No distance is passed; the visible circle's near side is 1.5 units along this ray.
        Assert.Equal(found, w.Physics.Raycast(new Vector2(0, 0), Vector2.UnitX).Collider != null);
        // A search without matches gives an empty array, not null.
        Assert.Equal(found ? 1 : 0, w.Physics.OverlapCircleAll(p, 0.1f).Length);
    }

    [Fact]
    public void A_hidden_collider_is_found_again_once_shown()
    {
        // Hides and shows the collider by both routes, the component switch and the object switch,
        // since either one could fail to bring it back into queries.
        var w = NewWorld();
        var c = Circle(w, "c", 0, 0, 0.5f);
        c.Enabled = false;
        c.Enabled = true;
        c.SceneObject.SetActive(false);
        c.SceneObject.SetActive(true);
        Assert.True(w.Physics.OverlapPoint(Vector2.Zero) == c);
    }

    [Theory]
    [InlineData("plants", new[] { "plant" })]
    [InlineData("zombies", new[] { "zombie" })]
    [InlineData("plants,zombies", new[] { "plant", "zombie" })]
    [InlineData("Ground", new string[0])]
    public void Layer_mask_filters(string maskNames, string[] expected)
    {
        // The box covers x -0.5 to 0.5 and the circle x -0.3 to 0.7, so the query at x = 0.1
        // touches both and only the mask decides the result. No collider is put on Ground, which
        // gives the empty case.
        var w = NewWorld("Default", "plants", "zombies", "Ground");
        var plant = Box(w, "plant", 0, 0);
        plant.SceneObject.Layer = w.Physics.NameToLayer("plants");
        var zombie = Circle(w, "zombie", 0.2f, 0, 0.5f);
        zombie.SceneObject.Layer = w.Physics.NameToLayer("zombies");
        int mask = w.Physics.GetMask(maskNames.Split(','));
        var results = new List<Collider2D>();
        w.Physics.OverlapCircleAll(new Vector2(0.1f, 0), 0.2f, results, mask);
        Assert.Equal(expected, Names(results));
        // With nothing expected, both sides are null: FirstOrDefault of an empty array and the
        // name of a missing collider.
        Assert.Equal(expected.FirstOrDefault(), w.Physics.OverlapPoint(new Vector2(0.1f, 0), mask)?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Queries_include_triggers_and_solid_colliders(bool trigger)
    {
        var w = NewWorld();
        var c = Box(w, "b", 0, 0);
        c.isTrigger = trigger;
        Assert.True(w.Physics.OverlapPoint(Vector2.Zero) == c);
    }

    [Fact]
    public void Results_come_in_creation_order_whatever_the_enable_order()
    {
        var w = NewWorld();
        var a = Circle(w, "a", 0, 0, 1);
        var b = Box(w, "b", 0.3f, 0);
        var c = Circle(w, "c", -0.3f, 0, 1);
        // re-register a and b after c, and move them into other grid cells and back
        a.Enabled = false; b.SceneObject.SetActive(false);
        // Coming back in the order b, then a, leaves c as the longest registered. Results in
        // registration order would read c, b, a, so the expected a, b, c can only come from
        // creation order.
        b.SceneObject.SetActive(true); a.Enabled = true;
        var results = new List<Collider2D>();
        w.Physics.OverlapPointAll(Vector2.Zero, results);
        Assert.Equal(new[] { "a", "b", "c" }, Names(results));
        w.Step(Frame); // after a rebuild of the grid
        w.Physics.OverlapCircleAll(Vector2.Zero, 0.1f, results);
        Assert.Equal(new[] { "a", "b", "c" }, Names(results));
        Assert.True(w.Physics.OverlapPoint(Vector2.Zero) == a);
        Assert.Equal(new[] { "a", "b", "c" }, Names(w.Physics.OverlapBoxAll(Vector2.Zero, new Vector2(0.2f, 0.2f))));
    }

    [Fact]
    public void List_forms_clear_the_list_and_return_the_count()
    {
        var w = NewWorld();
        Circle(w, "a", 0, 0, 1);
        // The null entry is a leftover to be cleared: if results were appended, the list would
        // hold two items after the first query.
        var results = new List<Collider2D> { null! };
        Assert.Equal(1, w.Physics.OverlapPointAll(Vector2.Zero, results));
        Assert.Single(results);
        Assert.Equal(0, w.Physics.OverlapPointAll(new Vector2(5, 5), results));
        Assert.Empty(results);
    }

    [Fact]
    public void Queries_see_moves_made_outside_a_frame()
    {
        var w = NewWorld();
        var c = Circle(w, "c", 0, 0, 0.5f);
        Assert.True(w.Physics.OverlapPoint(Vector2.Zero) == c);
        // No step runs between this move and the queries, so the query itself has to pick up the
        // new position, dropping the old place as well as finding the new one.
        c.Transform.Position = new Vector3(20, 0, 0);
        Assert.Null(w.Physics.OverlapPoint(Vector2.Zero));
        Assert.True(w.Physics.OverlapPoint(new Vector2(20, 0)) == c);
    }

    [Theory]
    // the card rack lies far from the lawn: x 45-55, y -25 .. -75
    [InlineData(50f, -25f)]
    [InlineData(45f, -75f)]
    [InlineData(-300f, 1000f)]
    public void Colliders_far_from_the_lawn_are_found(float x, float y)
    {
        var w = NewWorld();
        Box(w, "lawn", 0, 0, 1.29f, 1.29f);
        var far = Box(w, "rack", x, y, 0.8f, 1f);
        w.Step(Frame);
        Assert.True(w.Physics.OverlapPoint(new Vector2(x, y)) == far);
        // The circle reaches left to x + 0.35 and the box ends at x + 0.4, an overlap of only
        // 0.05.
        Assert.True(w.Physics.OverlapCircle(new Vector2(x + 0.6f, y), 0.25f) == far);
        var hit = w.Physics.Raycast(new Vector2(x - 10, y), Vector2.UnitX, 20);
        Assert.True(hit.Collider == far);
        // The box is 0.8 wide, so its near face lies at x - 0.4, which is 10 - 0.4 = 9.6 from the
        // ray's start.
        Assert.Equal(9.6f, hit.Distance, 3);
    }

    [Fact]
    public void Large_colliders_are_found_from_every_side()
    {
        var w = NewWorld();
        // Spans x -100 to 100 and y -1.5 to 1.5, so the probes at x = -95, 50 and 90 lie far from
        // its centre and from one another. A lookup that knew it only near its centre would miss
        // them.
        var big = Box(w, "big", 0, 0, 200, 3);
        var small = Circle(w, "small", 90, 0, 0.2f);
        Body(small.SceneObject);
        var log = new List<string>();
        Log(big.SceneObject, log);
        w.Step(Frame);
        Assert.True(w.Physics.OverlapPoint(new Vector2(-95, 1)) == big);
        Assert.True(w.Physics.Raycast(new Vector2(50, 10), -Vector2.UnitY).Collider == big);
        Assert.Equal(new[] { "big enter small" }, log);
    }

    // ------------------------------------------------------------------ rays

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, -0.3f)]
    [InlineData(0.5f, 0.5f)] // on the corner: bounds count as inside
    public void Ray_from_inside_hits_at_distance_zero(float ox, float oy)
    {
        var w = NewWorld();
        var tile = Box(w, "tile", 0, 0);
        // From (0, 0) a length of 0.1 stops well short of the face at x = 0.5, so a hit there can
        // only come from treating the start as inside.
        var hit = w.Physics.Raycast(new Vector2(ox, oy), Vector2.UnitX, 0.1f);
        Assert.True(hit.Collider == tile);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(ox, oy), hit.Point);
        // No surface is crossed, so the normal is simply the reverse of the ray's direction.
        Assert.Equal(-Vector2.UnitX, hit.Normal);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]   // zero distance
    [InlineData(0f, 0f, 5f)]   // zero direction
    public void Zero_length_ray_is_a_point_test(float dx, float dy, float distance)
    {
        // The start at x = 0.2 is inside a, which ends at 0.5, and 0.1 short of b, which begins at
        // 0.3. In the zero direction case the distance of 5 must not carry the ray into b, nor may
        // normalising the zero vector spoil the result.
        var w = NewWorld();
        var a = Box(w, "a", 0, 0);
        Box(w, "b", 0.8f, 0);  // just beyond the origin
        var hits = new List<RaycastHit2D>();
        Assert.Equal(1, w.Physics.RaycastAll(new Vector2(0.2f, 0), new Vector2(dx, dy), distance, hits));
        Assert.True(hits[0].Collider == a);
        Assert.True(w.Physics.Raycast(new Vector2(0.2f, 0), new Vector2(dx, dy), distance).Collider == a);
        // Both boxes end before x = 3, so the point test fails and the hit converts to false.
        Assert.False(w.Physics.Raycast(new Vector2(3, 0), new Vector2(dx, dy), distance));
    }

    [Theory]
    // shape at (5, 0), ray from the origin along +x of the given length
    [InlineData("box", 10f, true, 4f)]
    [InlineData("box", 3.9f, false, 0f)]
    [InlineData("circle", 10f, true, 4f)]
    [InlineData("capsule", 10f, true, 4.75f)]
    [InlineData("edge", 10f, true, 5f)]
    [InlineData("box", float.PositiveInfinity, true, 4f)]
    public void Ray_hits_the_near_surface(string shape, float length, bool hit, float distance)
    {
        // Near surfaces follow from the sizes: the box and circle reach 1 unit from x = 5, giving
        // 4; the capsule is 0.5 wide, giving 4.75; the edge has no thickness, giving 5. A length
        // of 3.9 ends 0.1 before the box.
        var w = NewWorld();
        var o = Obj(w, shape, 5, 0);
        switch (shape)
        {
            case "box": o.AddComponent<BoxCollider2D>().size = new Vector2(2, 2); break;
            case "circle": o.AddComponent<CircleCollider2D>().radius = 1; break;
            case "capsule": var cap = o.AddComponent<CapsuleCollider2D>(); cap.size = new Vector2(0.5f, 2); break;
            case "edge": o.AddComponent<EdgeCollider2D>().points = [new(0, -1), new(0, 1)]; break;
        }
        // The direction has length 3 on purpose: distances are in world units, so the box must
        // report 4 and not 4 / 3.
        var h = w.Physics.Raycast(Vector2.Zero, new Vector2(3, 0), length);
        Assert.Equal(hit, (bool)h);
        if (!hit) return;
        Assert.Equal(distance, h.Distance, 4);
        Assert.Equal(distance, h.Point.X, 4);
        Assert.Equal(-1f, h.Normal.X, 4);
    }

    [Fact]
    public void Diagonal_ray_hits_a_turned_box_on_its_face()
    {
        var w = NewWorld();
        var b = Box(w, "b", 4, 4, 2, 2);
        b.Transform.Rotation = 45;
        // The centre is √32 ≈ 5.657 away, so the face is hit at about 4.657. Testing only the
        // upright bounds of the turned box, which reach 1.414 from its centre, would report about
        // 3.657 instead.
        var h = w.Physics.Raycast(Vector2.Zero, new Vector2(1, 1));
        Assert.True(h.Collider == b);
        // turned by 45°, the box shows the ray a face 1 unit from its centre
        Assert.Equal(MathF.Sqrt(32) - 1, h.Distance, 3);
        Assert.Equal(-MathF.Sqrt(0.5f), h.Normal.X, 3);
        Assert.Equal(-MathF.Sqrt(0.5f), h.Normal.Y, 3);
    }

    [Fact]
    public void RaycastAll_orders_by_distance_then_creation()
    {
        var w = NewWorld();
        // Created first but farthest away, so creation order alone would wrongly list it first.
        // Along the ray the distances are 2.5 for near, 5.5 for both twins and 8.5 for far.
        var far = Box(w, "far", 9, 0);
        var near = Box(w, "near", 3, 0);
        var twinA = Circle(w, "twinA", 6, 0, 0.5f);
        var twinB = Circle(w, "twinB", 6, 0, 0.5f);
        Box(w, "off", 6, 3);
        var hits = w.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 20);
        Assert.Equal(new[] { "near", "twinA", "twinB", "far" }, hits.Select(h => h.Collider!.Name).ToArray());
        // Both twins are 4.5 away, and the single-hit form must break the tie as the list does, by
        // creation.
        Assert.True(w.Physics.Raycast(new Vector2(6, -5), Vector2.UnitY).Collider == twinA);
        Assert.True(w.Physics.Raycast(new Vector2(20, 0), -Vector2.UnitX).Collider == far);
        _ = near; _ = twinB;
    }

    [Fact]
    public void Ray_cast_across_many_cells_stops_at_its_length()
    {
        var w = NewWorld();
        // The near side is at x = 14.8, which is 34.8 from the start at x = -20. A length of 34.5
        // therefore misses by 0.3, while the line ending at x = 14.85 goes 0.05 past it and hits.
        var target = Circle(w, "target", 15, 0.3f, 0.2f);
        Circle(w, "behind", -25, 0, 0.2f);
        Assert.True(w.Physics.Raycast(new Vector2(-20, 0.3f), Vector2.UnitX, 40).Collider == target);
        Assert.False(w.Physics.Raycast(new Vector2(-20, 0.3f), Vector2.UnitX, 34.5f));
        Assert.True(w.Physics.Linecast(new Vector2(-20, 0.3f), new Vector2(14.85f, 0.3f)).Collider == target);
        // Shifting the mask moves its bit off the Default layer, so the ray that hit the target
        // above now finds nothing.
        Assert.False(w.Physics.Raycast(new Vector2(-20, 0.3f), Vector2.UnitX, 40, w.Physics.GetMask("Default") << 1));
    }
}
