using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Physics.PhysicsFixture;

namespace Lawnguard.Tests.Engine.Physics;

/// <summary>
/// Colliders that keep still for a while are kept in a grid of their own with their pairs, and a
/// collider keeps the body it found until something could have changed it. Whatever then happens
/// to a still collider (moved, resized, re-parented, another layer, its pair switched off in the
/// matrix, its body changed, added, removed or turned off and on, destroyed), the contacts and
/// queries must be exactly those a plain check of every pair finds, at every step after.
/// </summary>
public class StillGridTests
{
    private static readonly string[] s_layers = ["Default", "zombies", "plants", "PlantBullet", "Ground"];

    /// <summary>A small lawn: still tiles (no body), still plants (kinematic, some with a child collider), walkers, and a holder of tiles without a body.</summary>
    private sealed class Lawn
    {
        public readonly World W = new(3);
        public readonly List<Collider2D> All = new();
        public readonly List<BoxCollider2D> Tiles = new();
        public readonly List<Rigidbody2D> Plants = new();
        public readonly List<Collider2D> PlantParts = new();
        public readonly SceneObject Holder;

        public Lawn()
        {
            W.Physics.ConfigureLayers(s_layers, [("PlantBullet", "PlantBullet"), ("PlantBullet", "Ground"), ("zombies", "zombies")]);
            W.Physics.Gravity = Vector2.Zero;
            Holder = Obj(W, "holder", 0, 0);
            for (int x = 0; x < 6; x++)
                for (int y = 0; y < 3; y++)
                {
                    var t = Box(W, $"tile{x}.{y}", x * 1.1f, y * 1.1f, 1.05f, 1.05f, x == 2 ? Holder.Transform : null);
                    t.SceneObject.Layer = 4;
                    Tiles.Add(t);
                    All.Add(t);
                }
            for (int i = 0; i < 5; i++)
            {
                var c = Circle(W, "plant" + i, i * 1.1f + 0.2f, (i % 3) * 1.1f, 0.4f);
                c.SceneObject.Layer = 2;
                Plants.Add(Body(c.SceneObject));
                All.Add(c);
                // a slow walker that stays on the plant all along
                var crawler = Box(W, "crawler" + i, i * 1.1f + 0.5f, (i % 3) * 1.1f, 0.5f, 0.5f);
                crawler.SceneObject.Layer = 1;
                Body(crawler.SceneObject).velocity = new Vector2(0.02f, 0);
                All.Add(crawler);
                if (i % 2 == 0)
                {
                    var part = Box(W, "part" + i, 0.3f, 0.3f, 0.3f, 0.3f, c.Transform);
                    part.SceneObject.Layer = 3;
                    PlantParts.Add(part);
                    All.Add(part);
                }
            }
            for (int i = 0; i < 3; i++)
            {
                var z = Box(W, "walker" + i, 7 + i, i * 1.1f, 0.5f, 0.9f);
                z.SceneObject.Layer = 1;
                Body(z.SceneObject).velocity = new Vector2(-0.9f - 0.2f * i, 0);
                All.Add(z);
            }
        }

        private static bool Takes(Collider2D c) =>
            c.IsAlive && c.Enabled && c.SceneObject.ActiveInHierarchy && c.AttachedRigidbody is not { Enabled: false };

        /// <summary>Every pair's contact and the count against the plain check, then the queries.</summary>
        public void Check(string when)
        {
            All.RemoveAll(c => !c.IsAlive);
            int expected = 0;
            for (int i = 0; i < All.Count; i++)
                for (int j = i + 1; j < All.Count; j++)
                {
                    bool want = Takes(All[i]) && Takes(All[j]) && BroadphaseTests.ExpectContact(W, All[i], All[j]);
                    if (want) expected++;
                    Assert.True(want == All[i].IsTouching(All[j]), $"{when}: {All[i].Name} and {All[j].Name} should {(want ? "" : "not ")}touch");
                }
            Assert.Equal(expected, W.Physics.ContactCount);
            CheckQueries(when);
        }

        /// <summary>A grid of box queries against a plain scan.</summary>
        public void CheckQueries(string when)
        {
            All.RemoveAll(c => !c.IsAlive);
            var results = new List<Collider2D>();
            for (float x = -0.93f; x < 9; x += 0.71f)
                for (float y = -1.07f; y < 4; y += 0.93f)
                {
                    var q = Convex.Box(new Vector2(x, y), new Vector2(0.8f, 0.5f), 0);
                    W.Physics.OverlapBoxAll(new Vector2(x, y), new Vector2(0.8f, 0.5f), 0, results);
                    var want = All.Where(c => Takes(c) && c.AttachedRigidbody is not { simulated: false }
                        && BroadphaseTests.Pieces(c, BroadphaseTests.World(c)).Any(s => Geometry2D.Overlaps(s, q)));
                    Assert.True(Names(want).SequenceEqual(Names(results)), $"{when}: box at ({x}, {y}) found [{string.Join(",", Names(results))}], plain [{string.Join(",", Names(want))}]");
                }
        }
    }

    public static TheoryData<string> Changes => new()
    {
        "move a tile", "resize a tile", "re-parent a tile under a plant", "re-parent a plant part to another plant",
        "move the holder", "tile to the plants layer", "switch plants and tiles apart", "plant body static",
        "plant body not simulated", "plant body off and on", "body on the holder", "remove a plant body",
        "body on a plant part", "destroy a tile", "disable a tile", "destroy a plant",
    };

    private static void Apply(Lawn lawn, string change, int round)
    {
        var w = lawn.W;
        var tile = lawn.Tiles[(round * 5) % lawn.Tiles.Count];
        var plant = lawn.Plants[round % lawn.Plants.Count];
        switch (change)
        {
            case "move a tile": tile.Transform.Position += new Vector3(round % 2 == 0 ? 0.6f : -0.6f, 0, 0); break;
            case "resize a tile": tile.size = round % 2 == 0 ? new Vector2(0.2f, 0.2f) : new Vector2(1.3f, 1.1f); break;
            case "re-parent a tile under a plant": tile.Transform.SetParent(round % 2 == 0 ? plant.Transform : null); break;
            case "re-parent a plant part to another plant":
                var part = lawn.PlantParts[round % lawn.PlantParts.Count];
                part.Transform.SetParent(lawn.Plants[(round + 1) % lawn.Plants.Count].Transform, keepWorld: false);
                break;
            case "move the holder": lawn.Holder.Transform.Position = new Vector3(round % 2 == 0 ? 0.5f : 0, 0, 0); break;
            case "tile to the plants layer": tile.SceneObject.Layer = tile.SceneObject.Layer == 4 ? 2 : 4; break;
            case "switch plants and tiles apart": w.Physics.IgnoreLayerCollision(2, 4, round % 2 == 0); break;
            case "plant body static":
                plant.bodyType = plant.bodyType == RigidbodyType2D.Static ? RigidbodyType2D.Kinematic : RigidbodyType2D.Static;
                break;
            case "plant body not simulated": plant.simulated = !plant.simulated; break;
            case "plant body off and on":
                // two bodies leave and come back in one frame: their slots are renumbered
                plant.Enabled = false;
                lawn.Plants[(round + 2) % lawn.Plants.Count].Enabled = false;
                plant.Enabled = true;
                lawn.Plants[(round + 2) % lawn.Plants.Count].Enabled = true;
                break;
            case "body on the holder":
                if (lawn.Holder.GetComponent<Rigidbody2D>() is { } held) w.Destroy(held);
                else Body(lawn.Holder);
                break;
            case "remove a plant body": if (plant.IsAlive) w.Destroy(plant); break;
            case "body on a plant part":
                var own = lawn.PlantParts[round % lawn.PlantParts.Count];
                if (own.GetComponent<Rigidbody2D>() is { } body) w.Destroy(body);
                else Body(own.SceneObject);
                break;
            case "destroy a tile": if (tile.IsAlive) w.Destroy(tile.SceneObject); break;
            case "disable a tile": tile.Enabled = !tile.Enabled; break;
            case "destroy a plant": if (plant.IsAlive) w.Destroy(plant.SceneObject); break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_still_collider_gives_exactly_the_plain_contacts_and_queries(string change)
    {
        var lawn = new Lawn();
        // long enough to keep still (and join the still grid), then a change now and then, more often later
        Steps(lawn.W, 30);
        lawn.Check("before");
        int step = 30;
        for (int round = 0; round < 8; round++)
        {
            Apply(lawn, change, round);
            // a query between steps sees the change at once
            lawn.CheckQueries($"round {round}, just after");
            int wait = round < 4 ? 40 : 3 + round;
            for (int i = 0; i < wait; i++)
            {
                lawn.W.Step(Frame);
                step++;
                if (i < 3 || i % 7 == 0) lawn.Check($"round {round}, step {step}");
            }
        }
    }
}
