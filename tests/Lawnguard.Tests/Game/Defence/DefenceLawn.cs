using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>
/// A small lawn for the defence plants, on an empty harness world: the day lawn's geometry (lane r at
/// y = 2.255 − 1.29 (r − 1), column c at x = −5.835 + 1.29 (c − 1)) with real tiles of a chosen ground
/// kind per lane (water tiles on the layer "Water", as in the pool level), the level controller (battle begun or not), the sun counter, the markers zombies
/// need, the real bite pool and the effect player. Plants, zombies and effects are copies of the real
/// templates of content/; a plant is placed as planting places it (0.35 above the tile's centre),
/// upgraded through a parked rack copy so its creation step sees the flags.
/// </summary>
internal sealed class DefenceLawn
{
    public const int Columns = 9;

    public DefenceLawn(int lanes = 5, Func<int, int>? groundKind = null, bool battle = true, int seed = 1)
    {
        H = LevelHarness.Empty(seed);
        Lanes = lanes;
        Marker("lastground", ColumnX(9), LaneY(3));
        Marker("leftground", ColumnX(1), LaneY(3));
        Marker("upmax", ColumnX(1), LaneY(1));
        Marker("downmax", ColumnX(1), LaneY(lanes));
        H.Copy("SoundYinxiao", Vector3.Zero);
        var pool = H.Copy("ZombieeatPool", new Vector3(40, 40, 0));
        pool.Name = "ZombieeatPool";
        Bites = pool.GetComponent<ZombieeatPool>()!;
        Bites.GameStart = battle;

        var counter = World.CreateObject("sun");
        counter.Tag = "sundestination";
        counter.Position = new Vector3(-9.3f, 4.1f, 0);
        counter.AddComponent<CircleCollider2D>().radius = 0.4f;
        Counter = counter.AddComponent<Sunnumber>();

        var ctl = World.CreateObject("全局代码");
        ctl.Tag = "wholescp";
        Controller = ctl.AddComponent<全局代码>();
        Controller.kacaopos = Enumerable.Range(0, 9).Select(n => new Vector2(45, 全局代码.RackRowY(n))).ToArray();
        Controller.gamestart = battle;

        for (int lane = 1; lane <= lanes; lane++)
            for (int column = 1; column <= Columns; column++)
            {
                var tile = H.Copy("tile", new Vector3(ColumnX(column), LaneY(lane), 0));
                tile.Name = $"tile {lane}-{column}";
                int kind = groundKind?.Invoke(lane) ?? 0;
                tile.GetComponent<groundplant>()!.mode = kind;
                // Water tiles lie on the layer "Water", as in the pool level: no lawn under them.
                if (kind == 1) tile.Layer = World.Physics.NameToLayer("Water");
            }
        H.Frames(1);
    }

    public LevelHarness H { get; }
    public World World => H.World;
    public int Lanes { get; }
    public ZombieeatPool Bites { get; }
    public 全局代码 Controller { get; }
    public Sunnumber Counter { get; }

    public static float LaneY(int lane) => 2.255f - 1.29f * (lane - 1);
    public static float ColumnX(int column) => -5.835f + 1.29f * (column - 1);
    public static Vector3 PlantPoint(int lane, int column) => new(ColumnX(column), LaneY(lane) + groundplant.PlantHeight, 0);

    public groundplant Tile(int lane, int column) => World.Scene.Find($"tile {lane}-{column}")!.GetComponent<groundplant>()!;

    /// <summary>A plant copied onto a tile as planting does; upgrade flags are set on a parked rack copy first.</summary>
    public T Plant<T>(int lane, int column, string? template = null, bool isone = false, bool istwo = false, Action<T>? setup = null)
        where T : AllPlants => PlantAt<T>(PlantPoint(lane, column), template, isone, istwo, setup);

    public T PlantAt<T>(Vector3 at, string? template = null, bool isone = false, bool istwo = false, Action<T>? setup = null)
        where T : AllPlants
    {
        var t = LevelHarness.Content.GetTemplate(template ?? typeof(T).Name) ?? throw new ArgumentException("no template " + template);
        var rack = World.Instantiate(t, new Vector3(45, -25, 0));
        var parked = rack.GetComponent<T>()!;
        parked.isone = isone;
        parked.istwo = istwo;
        setup?.Invoke(parked);
        var planted = World.Instantiate(rack, at);
        World.Destroy(rack);
        return planted.GetComponent<T>()!;
    }

    /// <summary>A zombie from its template standing in a lane at x; an optional size tag replaces the template's.</summary>
    public T Zombie<T>(int lane, float x, string? template = null, string? sizeTag = null) where T : AllZombies
    {
        var z = H.Copy(template ?? typeof(T).Name, new Vector3(x, LaneY(lane), 0));
        if (sizeTag != null) z.Tag = sizeTag;
        return z.GetComponent<T>()!;
    }

    public Putong Walker(int lane, float x, string? sizeTag = null) => Zombie<Putong>(lane, x, "Putong", sizeTag);

    /// <summary>A zombie that stands still where it is (its walking speed is zero).</summary>
    public Putong Standing(int lane, float x, string? sizeTag = null)
    {
        var z = Walker(lane, x, sizeTag);
        z.origionspeed = z.slowspeed = 0;
        return z;
    }

    public SceneObject Copy(string template, Vector3 at) => H.Copy(template, at);

    public List<T> Live<T>() where T : Component =>
        World.Scene.FindComponents<T>().Where(c => c.IsAlive && c.SceneObject.ActiveInHierarchy).ToList();

    public int Count<T>() where T : Component => Live<T>().Count;

    public void Frames(int n = 1) => H.Frames(n);
    public void Seconds(float s) => H.Seconds(s);
    public bool Until(Func<bool> condition, float maxSeconds = 30) => H.Until(condition, maxSeconds);
    public int Requests(string sound) => H.SoundRequests(sound);

    private void Marker(string name, float x, float y) => World.CreateObject(name).Position = new Vector3(x, y, 0);
}
