/*
 * Builds the worlds, colliders and bodies that the physics tests query and step. A test starts
 * with NewWorld, adds shapes through Box or Circle, which both place their object through Obj, and
 * then attaches a body or a log where contacts matter. Logs given the same list interleave their
 * lines in callback order, so one assertion can check the sequence across several objects.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Physics;

/// <summary>Writes every trigger callback it receives into a shared list: "receiver phase other".</summary>
public sealed class TriggerLog : Behaviour
{
    /// <summary>
    /// While this is null the callbacks record nothing, so a log without a list stays silent.
    /// </summary>
    public List<string>? sink;

    public override void OnTriggerEnter(Collider2D other) => sink?.Add($"{Name} enter {other.Name}");
    public override void OnTriggerStay(Collider2D other) => sink?.Add($"{Name} stay {other.Name}");
    public override void OnTriggerExit(Collider2D other) => sink?.Add($"{Name} exit {other.Name}");
}

/// <summary>Small worlds for physics tests: one fixed step per frame of 0.02 s.</summary>
internal static class PhysicsFixture
{
    public const float Frame = GameClock.DefaultFixedStep;

    public static World NewWorld(params string[] layers)
    {
        var w = new World(7);
        if (layers.Length > 0) w.Physics.ConfigureLayers(layers);
        return w;
    }

    public static void Steps(World w, int n)
    {
        for (int i = 0; i < n; i++) w.Step(Frame);
    }

    /// <summary>
    /// Coordinates are local: under a parent at (1, 0), passing x = 2 puts the object at world x =
    /// 3 if the parent is neither turned nor scaled.
    /// </summary>
    public static SceneObject Obj(World w, string name, float x, float y, Transform? parent = null)
    {
        var o = w.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    public static BoxCollider2D Box(World w, string name, float x, float y, float sx = 1, float sy = 1, Transform? parent = null)
    {
        var c = Obj(w, name, x, y, parent).AddComponent<BoxCollider2D>();
        c.size = new Vector2(sx, sy);
        return c;
    }

    public static CircleCollider2D Circle(World w, string name, float x, float y, float r, Transform? parent = null)
    {
        var c = Obj(w, name, x, y, parent).AddComponent<CircleCollider2D>();
        c.radius = r;
        return c;
    }

    public static Rigidbody2D Body(SceneObject o, RigidbodyType2D type = RigidbodyType2D.Kinematic)
    {
        var b = o.AddComponent<Rigidbody2D>();
        b.bodyType = type;
        return b;
    }

    public static TriggerLog Log(SceneObject o, List<string> sink)
    {
        var l = o.AddComponent<TriggerLog>();
        l.sink = sink;
        return l;
    }

    /// <summary>
    /// Keeps order and duplicates, so tests can compare exact result sequences.
    /// </summary>
    public static string[] Names(IEnumerable<Collider2D> cs) => cs.Select(c => c.Name).ToArray();
}
