using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Physics.PhysicsFixture;

namespace Lawnguard.Tests.Engine.Physics;

/// <summary>
/// The physics world works a collider's world shape out again only when its transform, one of
/// that transform's parents or the shape's own values changed. Every such change must still reach
/// the broadphase (queries and contacts), and a collider that never changes must keep its
/// contacts.
/// </summary>
public class ShapeRefreshTests
{
    public enum Change
    {
        ParentMoved, GrandparentMoved, ParentTurned, ParentScaled, ParentPositionSetInWorld, Reparented,
        ParentReparented, OffsetChanged, SizeChanged, RadiusChanged, CapsuleTurnedOver, EdgePointMovedInPlace,
    }

    /// <summary>
    /// A collider two levels under the root lies clear of a point at (5, 0), which a walker (a
    /// kinematic body standing still) covers. After some steps (the shape is cached by then) one
    /// change brings the collider over the point: queries must find it at once and its contact with
    /// the walker must begin at the next step.
    /// </summary>
    [Theory]
    [InlineData(Change.ParentMoved)]
    [InlineData(Change.GrandparentMoved)]
    [InlineData(Change.ParentTurned)]
    [InlineData(Change.ParentScaled)]
    [InlineData(Change.ParentPositionSetInWorld)]
    [InlineData(Change.Reparented)]
    [InlineData(Change.ParentReparented)]
    [InlineData(Change.OffsetChanged)]
    [InlineData(Change.SizeChanged)]
    [InlineData(Change.RadiusChanged)]
    [InlineData(Change.CapsuleTurnedOver)]
    [InlineData(Change.EdgePointMovedInPlace)]
    public void A_change_above_or_inside_a_collider_reaches_queries_and_contacts(Change change)
    {
        var log = new List<string>();
        var w = NewWorld();
        var walker = Circle(w, "walker", 5, 0, 0.2f);
        Body(walker.SceneObject);
        Log(walker.SceneObject, log);
        var grandparent = Obj(w, "grandparent", 0, 0);
        var parent = Obj(w, "parent", 1, 0, grandparent.Transform);
        var aside = Obj(w, "aside", change == Change.ParentReparented ? 4 : 5, 0);
        Collider2D target;
        SceneObject o = Obj(w, "target", 0, 0, parent.Transform);
        switch (change)
        {
            case Change.SizeChanged:
                var box = o.AddComponent<BoxCollider2D>();
                box.size = new Vector2(1, 1);
                target = box;
                break;
            case Change.RadiusChanged:
                var circle = o.AddComponent<CircleCollider2D>();
                circle.radius = 0.5f;
                target = circle;
                break;
            case Change.CapsuleTurnedOver:
                var capsule = o.AddComponent<CapsuleCollider2D>();
                capsule.size = new Vector2(0.4f, 9f); // vertical: reaches x 0.8 to 1.2 only
                target = capsule;
                break;
            case Change.EdgePointMovedInPlace:
                var edge = o.AddComponent<EdgeCollider2D>();
                edge.points = [new(0, 0), new(1, 0)];
                target = edge;
                break;
            default:
                target = o.AddComponent<CircleCollider2D>();
                ((CircleCollider2D)target).radius = 0.5f;
                break;
        }
        Log(o, log);
        Steps(w, 3);
        Assert.Empty(log);
        Assert.DoesNotContain(target, w.Physics.OverlapPointAll(new Vector2(5, 0)));

        switch (change)
        {
            case Change.ParentMoved: parent.Transform.LocalPosition = new Vector3(5, 0, 0); break;
            case Change.GrandparentMoved: grandparent.Transform.LocalPosition = new Vector3(4, 0, 0); break;
            case Change.ParentTurned:
                // 4 to the parent's left, (-3, 0); the parent turned half round brings it to (5, 0)
                o.Transform.LocalPosition = new Vector3(-4, 0, 0);
                Steps(w, 2);
                Assert.Empty(log);
                parent.Transform.LocalRotation = 180;
                break;
            case Change.ParentScaled:
                o.Transform.LocalPosition = new Vector3(0.8f, 0, 0);
                Steps(w, 2);
                Assert.Empty(log);
                parent.Transform.LocalScale = new Vector3(5, 5, 1); // 1 + 0.8 × 5 = 5
                break;
            case Change.ParentPositionSetInWorld: parent.Transform.Position = new Vector3(5, 0, 0); break;
            case Change.Reparented: o.Transform.SetParent(aside.Transform, keepWorld: false); break;
            case Change.ParentReparented: parent.Transform.SetParent(aside.Transform, keepWorld: false); break;
            case Change.OffsetChanged: target.offset = new Vector2(4, 0); break;
            case Change.SizeChanged: ((BoxCollider2D)target).size = new Vector2(9, 1); break;
            case Change.RadiusChanged: ((CircleCollider2D)target).radius = 4.1f; break;
            case Change.CapsuleTurnedOver: ((CapsuleCollider2D)target).direction = CapsuleDirection2D.Horizontal; break;
            case Change.EdgePointMovedInPlace: ((EdgeCollider2D)target).points[1] = new Vector2(4.5f, 0); break;
        }
        Assert.Contains(target, w.Physics.OverlapPointAll(new Vector2(5, 0)));
        w.Step(Frame);
        Assert.Equal(["walker enter target", "target enter walker"], log);
    }

    /// <summary>
    /// Tiles that never move keep hearing a walker that passes over them, and a tile whose parent
    /// moves it away hears the walker leave.
    /// </summary>
    [Fact]
    public void Stationary_colliders_keep_their_contacts_and_a_moved_parent_ends_its_childs()
    {
        var log = new List<string>();
        var w = NewWorld();
        var lawn = Obj(w, "lawn", 0, 0);
        for (int i = 0; i < 4; i++) Log(Box(w, "tile" + i, i, 0, 1, 1, lawn.Transform).SceneObject, log);
        var row = Obj(w, "row", 0, 5);
        var moved = Box(w, "moved", 0, 0, 1, 1, row.Transform);
        Log(moved.SceneObject, log);
        var walker = Circle(w, "walker", -1, 0, 0.1f);
        Body(walker.SceneObject).velocity = new Vector2(25, 0); // half a tile per step
        var touching = new List<string>();
        for (int step = 0; step < 10; step++)
        {
            w.Step(Frame);
            touching.Add(string.Join(" ", Names(w.Physics.OverlapCircleAll(walker.Transform.Position.XY(), 0.1f)).Where(n => n != "walker")));
        }
        // x after each step: -0.5 (tile0's edge), 0, 0.5 (tile0 and tile1), 1, 1.5, 2, 2.5, 3, 3.5 (tile3's edge), 4
        Assert.Equal(["tile0", "tile0", "tile0 tile1", "tile1", "tile1 tile2", "tile2", "tile2 tile3", "tile3", "tile3", ""], touching);
        Assert.Equal(4, log.Count(l => l.EndsWith("enter walker")));
        Assert.Equal(4, log.Count(l => l.EndsWith("exit walker")));
        Assert.Contains("tile2 stay walker", log);

        // The walker stands on the moved collider once its parent comes down; leaves it when it goes up again.
        walker.AttachedRigidbody!.velocity = Vector2.Zero;
        log.Clear();
        row.Transform.LocalPosition = new Vector3(4, 0, 0);
        w.Step(Frame);
        Assert.Equal(["moved enter walker"], log);
        log.Clear();
        row.Transform.LocalPosition = new Vector3(4, 5, 0);
        w.Step(Frame);
        Assert.Equal(["moved exit walker"], log);
    }
}
