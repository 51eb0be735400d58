/*
 * Compares the engine's contact and query results with a slow check written out in the tests.
 * RandomWorld builds a repeatable crowd of colliders from a seed; Pieces breaks a collider into
 * convex parts, ShapesOverlap compares two colliders part by part, and ExpectContact adds the
 * rules on bodies and layers. The tests step such a world, then hold contacts, overlap and ray
 * queries, or the begin and exit callbacks gathered by Heard, against that check. Both sides must
 * see the same transforms, so the comparison follows the step with no change in between.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Physics.PhysicsFixture;

namespace Lawnguard.Tests.Engine.Physics;

/// <summary>
/// The grid, its layer groups and the pair and query shortcuts must find exactly what a plain check
/// of every pair finds, in random worlds of every shape, turned, scaled and mirrored, with huge
/// colliders, far-away ones, bodies on parents and layers kept apart.
/// </summary>
public class BroadphaseTests
{
    /// <summary>
    /// The index in this array is the layer number that RandomWorld hands out and that the query
    /// masks use as a bit.
    /// </summary>
    private static readonly string[] s_layers = ["Default", "zombies", "plants", "PlantBullet", "Ground"];

    /// <summary>
    /// The result depends on the seed, the count and the parents flag, so a failing case can be run
    /// again exactly. The list holds one collider per object, in creation order.
    /// </summary>
    private static (World w, List<Collider2D> all) RandomWorld(int seed, int count, bool parents = true)
    {
        var w = new World(seed);
        w.Physics.ConfigureLayers(s_layers, [("PlantBullet", "PlantBullet"), ("PlantBullet", "Ground"), ("plants", "plants")]);
        // Without gravity the dynamic bodies keep to their random velocities.
        w.Physics.Gravity = Vector2.Zero;
        var rng = new Random(seed);
        var all = new List<Collider2D>();
        var bodies = new List<SceneObject>();
        bool withParents = parents;
        for (int i = 0; i < count; i++)
        {
            // About one object in ten lands far off, with x from 45 to 55 and y from -75 to -25;
            // the rest crowd into a 12 by 8 area round the origin, where many overlap.
            bool far = rng.Next(10) == 0;
            float x = far ? 45 + (float)rng.NextDouble() * 10 : (float)rng.NextDouble() * 12 - 6;
            float y = far ? -25 - (float)rng.NextDouble() * 50 : (float)rng.NextDouble() * 8 - 4;
            // Parents are picked from objects that already have a body, so a child without its own
            // body hangs on a moving, static or unsimulated one. A child's x and y are then local,
            // within half a unit of the parent. With parents off the first random draw is skipped
            // too, so the same seed gives another layout.
            Transform? parent = withParents && rng.Next(6) == 0 && bodies.Count > 0 ? bodies[rng.Next(bodies.Count)].Transform : null;
            var o = Obj(w, "c" + i, parent == null ? x : (float)rng.NextDouble() - 0.5f, parent == null ? y : (float)rng.NextDouble() - 0.5f, parent);
            o.Layer = rng.Next(s_layers.Length);
            o.Transform.LocalRotation = rng.Next(3) == 0 ? (float)rng.NextDouble() * 360 : 0;
            // A quarter of the objects get an uneven scale: x is -1.5 or 0.7, y is 1 or -2 and z
            // is 0 or 1, so mirroring on one axis, on both, and a flat z all occur.
            if (rng.Next(4) == 0) o.Transform.LocalScale = new Vector3(rng.Next(2) == 0 ? -1.5f : 0.7f, rng.Next(2) == 0 ? 1 : -2, rng.Next(2));
            Collider2D c;
            switch (rng.Next(5))
            {
                case 0:
                    var box = o.AddComponent<BoxCollider2D>();
                    // Now and then a box is 120 units wide, enough to reach across the near area
                    // and the far one.
                    box.size = rng.Next(25) == 0 ? new Vector2(120, 2) : new Vector2(0.2f + (float)rng.NextDouble() * 1.5f, 0.2f + (float)rng.NextDouble() * 1.5f);
                    c = box;
                    break;
                case 1:
                    c = o.AddComponent<CircleCollider2D>();
                    ((CircleCollider2D)c).radius = 0.05f + (float)rng.NextDouble() * 0.6f;
                    break;
                case 2:
                    var cap = o.AddComponent<CapsuleCollider2D>();
                    cap.size = new Vector2(0.2f + (float)rng.NextDouble(), 0.2f + (float)rng.NextDouble() * 2);
                    cap.direction = rng.Next(2) == 0 ? CapsuleDirection2D.Vertical : CapsuleDirection2D.Horizontal;
                    c = cap;
                    break;
                case 3:
                    var edge = o.AddComponent<EdgeCollider2D>();
                    // An open line of three points, so two segments; half of these edges also have
                    // a thickness.
                    edge.points = [new(-0.5f, 0), new(0.3f, 0.4f), new(0.6f, -0.2f)];
                    edge.edgeRadius = rng.Next(2) == 0 ? 0 : 0.1f;
                    c = edge;
                    break;
                default:
                    var b2 = o.AddComponent<BoxCollider2D>();
                    b2.size = new Vector2(1.29f, 1.29f);
                    c = b2;
                    break;
            }
            c.offset = rng.Next(3) == 0 ? new Vector2((float)rng.NextDouble() - 0.5f, 0) : Vector2.Zero;
            // Kinds 0 to 2 get a body of one of the three types, while 3 and 4 leave the collider
            // without its own. One body in eight is not simulated.
            int kind = rng.Next(5);
            if (kind < 3)
            {
                var body = o.AddComponent<Rigidbody2D>();
                body.bodyType = kind == 0 ? RigidbodyType2D.Static : kind == 1 ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
                // Static bodies get a velocity as well, although it must not make them count as
                // moving.
                body.velocity = new Vector2((float)rng.NextDouble() * 20 - 10, (float)rng.NextDouble() * 10 - 5);
                if (rng.Next(8) == 0) body.simulated = false;
                bodies.Add(o);
            }
            all.Add(c);
        }
        return (w, all);
    }

    /// <summary>
    /// Uses the transforms as they are now and tries each part of one collider against each part of
    /// the other, with no grid or bounds test in front.
    /// </summary>
    internal static bool ShapesOverlap(Collider2D a, Collider2D b)
    {
        a.ComputeWorld(a.Transform.WorldMatrix, scratch: true, out var sa, out _, out _);
        b.ComputeWorld(b.Transform.WorldMatrix, scratch: true, out var sb, out _, out _);
        foreach (var pa in Pieces(a, sa))
            foreach (var pb in Pieces(b, sb))
                if (Geometry2D.Overlaps(pa, pb)) return true;
        return false;
    }

    internal static List<Convex> Pieces(Collider2D c, Convex s)
    {
        // The sign of N selects the case: above zero the shape is one convex part, below zero
        // there is nothing to hit, and zero stands for an edge, whose points are fetched
        // separately. The cast below relies on zero coming from edge colliders alone.
        if (s.N > 0) return [s];
        if (s.N < 0) return [];
        var pts = ((EdgeCollider2D)c).WorldPoints(scratch: true).ToArray();
        // A single point has no segment, so it is treated as a circle with the edge's radius.
        if (pts.Length == 1) return [Convex.Circle(pts[0], s.R)];
        var list = new List<Convex>();
        // Neighbouring points form a segment: three points give two parts, both with the radius of
        // the edge.
        for (int i = 0; i + 1 < pts.Length; i++) list.Add(Convex.Segment(pts[i], pts[i + 1], s.R));
        return list;
    }

    /// <summary>
    /// States when two colliders should be in contact: no body involved is switched off, at least
    /// one is not static, the bodies differ, the layers are not ignored, and the shapes overlap. It
    /// does not look at whether colliders are enabled or objects active, so a caller that changes
    /// those must check them itself.
    /// </summary>
    internal static bool ExpectContact(World w, Collider2D a, Collider2D b)
    {
        var ba = a.AttachedRigidbody;
        var bb = b.AttachedRigidbody;
        if (ba != null && (!ba.simulated)) return false;
        if (bb != null && (!bb.simulated)) return false;
        bool moving(Rigidbody2D? r) => r != null && r.bodyType != RigidbodyType2D.Static;
        if (!moving(ba) && !moving(bb)) return false;
        // The null check matters: two colliders without a body do not belong to one common body.
        if (ba != null && ba == bb) return false;
        if (w.Physics.GetIgnoreLayerCollision(a.SceneObject.Layer, b.SceneObject.Layer)) return false;
        return ShapesOverlap(a, b);
    }

    [Theory]
    [InlineData(1, 150)]
    [InlineData(2, 400)]
    [InlineData(3, 60)]
    public void Contacts_are_exactly_the_overlapping_pairs(int seed, int count)
    {
        var (w, all) = RandomWorld(seed, count);
        // Several steps are run because the bodies move, so pairs have to be dropped as well as
        // found.
        for (int step = 0; step < 6; step++)
        {
            w.Step(Frame);
            int expected = 0;
            for (int i = 0; i < all.Count; i++)
                for (int j = i + 1; j < all.Count; j++)
                {
                    bool want = ExpectContact(w, all[i], all[j]);
                    if (want) expected++;
                    Assert.True(want == all[i].IsTouching(all[j]), $"step {step}: {all[i].Name} and {all[j].Name} should {(want ? "" : "not ")}touch");
                }
            // j starts above i, so a pair counts once here. An equal total also shows that the
            // engine holds no further contacts beyond the listed pairs.
            Assert.Equal(expected, w.Physics.ContactCount);
        }
    }

    [Theory]
    [InlineData(4, 300)]
    [InlineData(5, 120)]
    public void Queries_find_exactly_what_a_plain_check_finds(int seed, int count)
    {
        var (w, all) = RandomWorld(seed, count);
        w.Step(Frame);
        var rng = new Random(seed);
        var results = new List<Collider2D>();
        var hits = new List<RaycastHit2D>();
        // A collider without a body is visible to queries; one whose body is not simulated is not.
        bool visible(Collider2D c) => c.AttachedRigidbody is not { simulated: false };
        for (int q = 0; q < 200; q++)
        {
            var p = rng.Next(5) == 0
                ? new Vector2(45 + (float)rng.NextDouble() * 10, -25 - (float)rng.NextDouble() * 50)
                : new Vector2((float)rng.NextDouble() * 12 - 6, (float)rng.NextDouble() * 8 - 4);
            float r = (float)rng.NextDouble() * 1.5f;
            // A third of the masks take all layers. The others are 1 to 31, which is any non-empty
            // choice of the five layers.
            int mask = rng.Next(3) == 0 ? ~0 : rng.Next(1, 1 << s_layers.Length);
            bool inMask(Collider2D c) => (mask & (1 << c.SceneObject.Layer)) != 0;

            w.Physics.OverlapCircleAll(p, r, results, mask);
            var circle = Convex.Circle(p, r);
            var expected = all.Where(c => visible(c) && inMask(c) && Pieces(c, World(c)).Any(s => Geometry2D.Overlaps(s, circle))).ToList();
            Assert.Equal(Names(expected), Names(results));

            w.Physics.OverlapPointAll(p, results, mask);
            // Here the plain check is the collider's own point test rather than the convex parts.
            Assert.Equal(Names(all.Where(c => visible(c) && inMask(c) && c.OverlapPoint(p))), Names(results));

            var size = new Vector2((float)rng.NextDouble() * 3, (float)rng.NextDouble() * 3);
            float angle = (float)rng.NextDouble() * 90;
            w.Physics.OverlapBoxAll(p, size, angle, results, mask);
            var box = Convex.Box(p, size, angle);
            Assert.Equal(Names(all.Where(c => visible(c) && inMask(c) && Pieces(c, World(c)).Any(s => Geometry2D.Overlaps(s, box)))), Names(results));

            var dir = new Vector2((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f);
            float len = (float)rng.NextDouble() * 30;
            w.Physics.RaycastAll(p, dir, len, hits, mask);
            // The direction handed to the query is not of unit length. The check normalises it and
            // treats len as a distance in world units, so the engine has to do the same.
            var d = Vector2.Normalize(dir);
            var expectHits = new List<(float t, Collider2D c)>();
            foreach (var c in all)
            {
                if (!visible(c) || !inMask(c)) continue;
                // A ray may cross several segments of one edge. Keeping the smallest t gives one
                // hit per collider, and MaxValue stands for no hit.
                float best = float.MaxValue;
                foreach (var s in Pieces(c, World(c)))
                    if (Geometry2D.Raycast(p, d, len, s, out float t, out _)) best = MathF.Min(best, t);
                if (best != float.MaxValue) expectHits.Add((best, c));
            }
            // Order is part of the result: nearest first, and at equal distance the lower serial
            // number first.
            Assert.Equal(expectHits.OrderBy(h => h.t).ThenBy(h => h.c.Serial).Select(h => h.c.Name).ToArray(),
                hits.Select(h => h.Collider!.Name).ToArray());
            var first = w.Physics.Raycast(p, dir, len, mask);
            // The single ray must return the head of that same list, or no collider when the list
            // is empty.
            Assert.Equal(expectHits.Count == 0 ? null : expectHits.OrderBy(h => h.t).ThenBy(h => h.c.Serial).First().c.Name, first.Collider?.Name);
        }
    }

    /// <summary>
    /// For an edge the returned shape has N at zero and serves for its radius; Pieces gets the
    /// points itself.
    /// </summary>
    internal static Convex World(Collider2D c)
    {
        c.ComputeWorld(c.Transform.WorldMatrix, scratch: true, out var s, out _, out _);
        return s;
    }

    /// <summary>Keeps the set of colliders its object has heard begin and not yet exit.</summary>
    public sealed class Heard : Behaviour
    {
        /// <summary>
        /// Compares by instance, so two different colliders are never taken for the same entry.
        /// </summary>
        public readonly HashSet<Collider2D> touching = new(ReferenceEqualityComparer.Instance);
        public List<string>? errors;

        public override void OnTriggerEnter(Collider2D other)
        {
            // Add returns false when the collider is already in the set, which means two begins
            // without an exit in between.
            if (!touching.Add(other)) errors?.Add($"{Name}: second begin with {other.Name}");
        }

        public override void OnTriggerExit(Collider2D other)
        {
            if (!touching.Remove(other)) errors?.Add($"{Name}: exit without begin from {other.Name}");
        }

        /// <summary>
        /// An object that goes inactive does not hear the exits of its contacts, so without this
        /// the set would keep stale entries and report a false second begin later.
        /// </summary>
        public override void OnDisable() => touching.Clear();
    }

    [Theory]
    [InlineData(11, 120)]
    [InlineData(12, 250)]
    public void Begins_and_exits_track_the_overlaps_through_enables_moves_and_destroys(int seed, int count)
    {
        // no bodies on parents: each object hears of its own collider only
        var (w, all) = RandomWorld(seed, count, parents: false);
        var errors = new List<string>();
        // All listeners write to one list, so a single check after each step covers the whole
        // world.
        foreach (var c in all) c.SceneObject.AddComponent<Heard>().errors = errors;
        var rng = new Random(seed);
        int made = 0;
        for (int step = 0; step < 40; step++)
        {
            // Loops over a copy because making a clone adds to the list during the loop. Roughly
            // one collider in twelve is changed before each step.
            foreach (var c in all.ToArray())
            {
                if (!c.IsAlive || rng.Next(12) != 0) continue;
                switch (rng.Next(6))
                {
                    case 0: c.Enabled = !c.Enabled; break;
                    case 1: c.SceneObject.SetActive(!c.SceneObject.ActiveSelf); break;
                    case 2: c.Transform.Position = new System.Numerics.Vector3((float)rng.NextDouble() * 12 - 6, (float)rng.NextDouble() * 8 - 4, 0); break;
                    case 3: w.Destroy(c.SceneObject); break;
                    case 4:
                        var copy = w.Instantiate(c.SceneObject);
                        copy.Name = "copy" + made++;
                        all.Add(copy.GetComponent<Collider2D>()!);
                        // The clone is pointed at the shared list too, so that its complaints are
                        // not lost.
                        copy.GetComponent<Heard>()!.errors = errors;
                        break;
                    default: c.SceneObject.Layer = rng.Next(s_layers.Length); break;
                }
            }
            // Destroyed colliders leave the list before the check below reads their transforms and
            // layers.
            all.RemoveAll(c => !c.IsAlive);
            w.Step(Frame);
            Assert.Empty(errors);
            foreach (var a in all)
            {
                var heard = a.SceneObject.GetComponent<Heard>()!;
                // Inactive objects are passed over, as OnDisable has emptied their sets.
                if (!a.SceneObject.ActiveInHierarchy) continue;
                var expected = new HashSet<Collider2D>(ReferenceEqualityComparer.Instance);
                // A disabled collider is expected to hear nothing, so its set must be empty. The
                // other side's enabled and active states are tested here because ExpectContact
                // leaves them out.
                if (a.Enabled)
                    foreach (var b in all)
                        if (!ReferenceEquals(a, b) && b.Enabled && b.SceneObject.ActiveInHierarchy && ExpectContact(w, a, b)) expected.Add(b);
                Assert.True(expected.SetEquals(heard.touching),
                    $"step {step}: {a.Name} heard [{string.Join(",", heard.touching.Select(x => x.Name))}], overlaps [{string.Join(",", expected.Select(x => x.Name))}]");
            }
        }
    }
}
