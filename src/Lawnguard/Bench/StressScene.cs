using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>A moving trigger body of the stress scene: each frame it makes two circle queries around itself.</summary>
public sealed class StressWalker : Behaviour
{
    public float radius = 0.6f;
    private readonly List<Collider2D> _hits = new();

    public override void Update()
    {
        var p = Transform.Position;
        var centre = new Vector2(p.X, p.Y);
        Physics.OverlapCircleAll(centre, radius, _hits);
        Physics.OverlapCircleAll(centre - new Vector2(0.6f, 0), radius * 0.5f, _hits);
        if (p.X < -8) Transform.Position = new Vector3(8, p.Y, p.Z);
    }
}

/// <summary>A projectile of the stress scene: flies right and wraps around.</summary>
public sealed class StressShot : Behaviour
{
    public override void Update()
    {
        var p = Transform.Position;
        if (p.X > 8) Transform.Position = new Vector3(-8, p.Y, p.Z);
    }
}

/// <summary>
/// The engine stress scene: 300 trigger bodies walking left over five lanes, each with two circle
/// queries per frame, and 1500 small projectiles flying right through them.
/// </summary>
public static class StressScene
{
    public const int Walkers = 300, Shots = 1500;

    public static World Build(int seed = 1)
    {
        var world = new World(seed);
        var rnd = new Random(seed);
        for (int i = 0; i < Walkers; i++)
        {
            var o = world.CreateObject("walker");
            int lane = i % 5;
            o.Transform.Position = new Vector3((float)(rnd.NextDouble() * 16 - 8), lane * 1.29f - 2.58f, 0);
            var body = o.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            body.gravityScale = 0;
            body.velocity = new Vector2(-0.3f - (float)rnd.NextDouble() * 0.3f, 0);
            var box = o.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            o.AddComponent<StressWalker>();
        }
        for (int i = 0; i < Shots; i++)
        {
            var o = world.CreateObject("shot");
            int lane = i % 5;
            o.Transform.Position = new Vector3((float)(rnd.NextDouble() * 16 - 8), lane * 1.29f - 2.58f + 0.2f, 0);
            var body = o.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            body.gravityScale = 0;
            body.velocity = new Vector2(5f, 0);
            var c = o.AddComponent<CircleCollider2D>();
            c.radius = 0.1f;
            c.isTrigger = true;
            o.AddComponent<StressShot>();
        }
        return world;
    }
}
