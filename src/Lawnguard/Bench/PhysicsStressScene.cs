using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// The physics stress world: a 9 × 6 lawn of tiles, plants in the left columns, walking zombies
/// (box triggers on dynamic bodies with gravity scale 0) that make the two circle probes of the
/// zombie base every frame, and small projectiles (circles on kinematic bodies) flying right
/// through them. Everything wraps around at the lawn's ends, so the world stays in a steady state.
/// </summary>
public static class PhysicsStressScene
{
    public const int Columns = 9, Lanes = 6;
    public const float TileSize = 1.29f;
    public const float Left = -Columns * TileSize / 2, Right = Columns * TileSize / 2;
    public const float Bottom = -Lanes * TileSize / 2;

    public static readonly string[] Layers = ["Default", "zombies", "plants", "PlantBullet", "zombieeat", "Ground", "Blocks"];

    /// <summary>Layer pairs the game's project settings keep apart (projectiles only meet zombies).</summary>
    public static readonly (string, string)[] IgnoredPairs =
    [
        ("PlantBullet", "PlantBullet"), ("PlantBullet", "Ground"), ("PlantBullet", "plants"), ("PlantBullet", "Blocks"),
    ];

    public static float LaneY(int lane) => Bottom + (lane + 0.5f) * TileSize;

    /// <summary>
    /// Fills the world's running scene; returns the number of colliders made. With
    /// <paramref name="allPairs"/> every layer pair makes contacts, as the content's project
    /// settings have it today: projectiles then also touch each other.
    /// </summary>
    public static int Build(World world, int zombies = 300, int projectiles = 1500, int seed = 12345, bool probes = true, bool allPairs = false)
    {
        var physics = world.Physics;
        physics.ConfigureLayers(Layers, allPairs ? [] : IgnoredPairs);
        int ground = physics.NameToLayer("Ground"), plantsLayer = physics.NameToLayer("plants");
        int zombieLayer = physics.NameToLayer("zombies"), bulletLayer = physics.NameToLayer("PlantBullet");
        var rng = new Random(seed);
        int colliders = 0;

        for (int lane = 0; lane < Lanes; lane++)
            for (int col = 0; col < Columns; col++)
            {
                var tile = world.CreateObject($"tile{lane}_{col}");
                tile.Layer = ground;
                tile.Transform.Position = new Vector3(Left + (col + 0.5f) * TileSize, LaneY(lane), 0);
                tile.AddComponent<BoxCollider2D>().size = new Vector2(TileSize, TileSize);
                colliders++;
                if (col >= 5) continue;
                var plant = world.CreateObject($"plant{lane}_{col}");
                plant.Layer = plantsLayer;
                plant.Transform.Position = tile.Transform.Position + new Vector3(0, 0.35f, 0);
                plant.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 1f);
                colliders++;
            }

        int plantMask = physics.GetMask("plants"), pushMask = physics.GetMask("Blocks");
        for (int i = 0; i < zombies; i++)
        {
            var z = world.CreateObject("zombie");
            z.Layer = zombieLayer;
            int lane = i % Lanes;
            z.Transform.Position = new Vector3(Lerp(Left, Right, (float)rng.NextDouble()), LaneY(lane) + 0.3f, 0);
            z.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1.1f);
            var body = z.AddComponent<Rigidbody2D>();
            body.gravityScale = 0;
            body.velocity = new Vector2(-0.2f - 0.1f * (float)rng.NextDouble(), 0);
            var walker = z.AddComponent<StressZombie>();
            walker.plantMask = plantMask;
            walker.pushMask = pushMask;
            walker.probes = probes;
            colliders++;
        }

        for (int i = 0; i < projectiles; i++)
        {
            var p = world.CreateObject("pea");
            p.Layer = bulletLayer;
            int lane = i % Lanes;
            p.Transform.Position = new Vector3(Lerp(Left, Right, (float)rng.NextDouble()), LaneY(lane) + 0.45f, 0);
            p.AddComponent<CircleCollider2D>().radius = 0.1f;
            var body = p.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            body.velocity = new Vector2(4f + (float)rng.NextDouble(), 0);
            p.AddComponent<StressPea>();
            colliders++;
        }
        return colliders;
    }

    /// <summary>A detached zombie template of 12 components: a root with five and six part children.</summary>
    public static SceneObject ZombieTemplate()
    {
        var root = World.CreateDetached("stressZombie");
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1.1f);
        root.AddComponent<Rigidbody2D>().gravityScale = 0;
        root.AddComponent<StressZombie>();
        root.AddComponent<CircleCollider2D>().radius = 0.3f;
        foreach (var part in new[] { "head", "body", "armL", "armR", "legL", "legR" })
        {
            var child = World.CreateDetached(part);
            child.Transform.SetParent(root.Transform);
            child.AddComponent<SpriteRenderer>().sortingOrder = 1;
            if (part == "head") child.AddComponent<CircleCollider2D>().radius = 0.2f;
        }
        return root;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

/// <summary>The zombie base's per-frame probes and a contact counter; wraps to the right end.</summary>
public sealed class StressZombie : Behaviour
{
    public int plantMask, pushMask;
    public bool probes = true;
    public bool thereisplants, isbeingpush;
    public int hits;

    public override void Update()
    {
        if (!probes) return;
        var p = Transform.Position;
        thereisplants = Physics.OverlapCircle(new Vector2(p.X - 0.3f, p.Y), 0.32f, plantMask) is not null;
        isbeingpush = Physics.OverlapCircle(new Vector2(p.X, p.Y - 0.5f), 0.3f, pushMask) is not null;
    }

    public override void FixedUpdate()
    {
        var p = Transform.Position;
        if (p.X < PhysicsStressScene.Left) Transform.Position = new Vector3(PhysicsStressScene.Right, p.Y, p.Z);
    }

    public override void OnTriggerEnter(Collider2D other) => hits++;
}

/// <summary>A projectile that counts the zombies it meets and comes back in at the left end.</summary>
public sealed class StressPea : Behaviour
{
    public int hits;

    public override void Update()
    {
        var p = Transform.Position;
        if (p.X > PhysicsStressScene.Right) Transform.Position = new Vector3(PhysicsStressScene.Left, p.Y, p.Z);
    }

    public override void OnTriggerEnter(Collider2D other) => hits++;
}
