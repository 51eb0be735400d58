using System.Numerics;
using Lawnguard.Content;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Bench;

/// <summary>
/// The lawn stress scene: six lanes, 45 pea shooters (columns 1 to 8, three tiles left free, too
/// tough to be eaten in the run) firing pooled peas, and 300 ordinary, cone and bucket walkers that stand in a long queue beyond the lawn
/// and enter it over time, with the real templates, pools and sound player of content/. The battle
/// has begun (the bite pool's battle flag is set), so every zombie walks, eats and is counted. The
/// pools are warmed up, and the fight runs for <see cref="FightSeconds"/> before it is handed to the
/// runner, so that each kind of zombie has died once and every first-time cost (clip bindings, calls
/// resolved by name) is paid before the measured frames, as in a level that has been going a while.
/// </summary>
public static class StressLawn
{
    public const int Lanes = 6, Columns = 8, Shooters = 45, Zombies = 300;
    public const float TopLaneY = 3.2f, LeftColumnX = -5.835f, Tile = 1.29f;
    /// <summary>Where the queue of zombies starts, and the gap between two zombies of a lane.</summary>
    public const float QueueX = 6.5f, QueueGap = 0.36f;

    /// <summary>The shooters outlast the run, so the lawn keeps all 45 while zombies bite them.</summary>
    public const float ShooterHealth = 1e7f;

    /// <summary>Game time the fight has run when the runner takes over (its own warm-up comes on top).</summary>
    public const float FightSeconds = 18f;

    private static readonly string[] s_walkers = ["Putong", "Putong", "Luzhang", "Tietong"];
    private static readonly Lazy<ContentLibrary> s_content = new(() => Cli.App.LoadContent(ContentRoot.Find()));

    public static float LaneY(int lane) => TopLaneY - Tile * (lane - 1);
    public static float ColumnX(int column) => LeftColumnX + Tile * (column - 1);

    public static World Build(int seed = 1)
    {
        var content = s_content.Value;
        var world = new World(seed) { Content = content };
        content.ApplyTo(world);
        Marker(world, "lastground", ColumnX(9), LaneY(3));
        Marker(world, "leftground", ColumnX(1), LaneY(3));
        Marker(world, "upmax", ColumnX(1), LaneY(1));
        Marker(world, "downmax", ColumnX(1), LaneY(Lanes));
        Copy(world, "SoundYinxiao", Vector3.Zero);
        var bites = Copy(world, "ZombieeatPool", new Vector3(40, 40, 0));
        bites.Name = "ZombieeatPool";
        var bitePool = bites.GetComponent<ZombieeatPool>()!;
        bitePool.GameStart = true;

        int planted = 0;
        for (int lane = 1; lane <= Lanes && planted < Shooters; lane++)
            for (int column = 1; column <= Columns && planted < Shooters; column++)
            {
                if (column == Columns && lane % 2 == 1) continue; // three free tiles at the right end
                var shooter = Copy(world, "wandousheshou", new Vector3(ColumnX(column), LaneY(lane) + 0.35f, 0)).GetComponent<wandousheshou>()!;
                shooter.HP = shooter.maxHP = ShooterHealth;
                planted++;
            }

        for (int k = 0; k < Zombies; k++)
        {
            int lane = k % Lanes + 1, rank = k / Lanes;
            Copy(world, s_walkers[k % s_walkers.Length], new Vector3(QueueX + rank * QueueGap, LaneY(lane), 0));
        }

        WarmPools(world, bitePool);
        world.Advance(FightSeconds);
        return world;
    }

    /// <summary>Zombies still on the scene.</summary>
    public static int LiveZombies(World world) => world.Scene.FindComponents<AllZombies>().Count;

    /// <summary>Peas out of the pea pool (flying or splatting).</summary>
    public static int LivePeas(World world) =>
        world.Scene.Find(WandouPool.ObjectName)?.GetComponent<WandouPool>()?.Wandoubulletpool?.CountActive ?? 0;

    /// <summary>Every pool holds as many objects as a long fight asks of it, so the run makes none.</summary>
    private static void WarmPools(World world, ZombieeatPool bites)
    {
        var peas = world.Scene.Find(WandouPool.ObjectName)!.GetComponent<WandouPool>()!;
        for (int k = 0; k < 200; k++) peas.Createwandou(0, -40, 0, false);
        foreach (var pea in world.Scene.FindComponents<wandoubullet>()) pea.Returnpool();
        for (int k = 0; k < 60; k++) bites.Createdamage(0, -40, 0, 1, -18, true);
        foreach (var bite in world.Scene.FindComponents<zombieeat>()) bite.ReturnPool();
        for (int k = 0; k < 50; k++) bites.CreateThrowthing(0, -40, 0, 1);
        foreach (var part in world.Scene.FindComponents<ThrowThings>()) part.Disappear();
    }

    private static SceneObject Copy(World world, string template, Vector3 at) =>
        world.Instantiate(world.Content!.GetTemplate(template) ?? throw new InvalidOperationException("no template " + template), at);

    private static void Marker(World world, string name, float x, float y) =>
        world.CreateObject(name).Transform.Position = new Vector3(x, y, 0);
}
