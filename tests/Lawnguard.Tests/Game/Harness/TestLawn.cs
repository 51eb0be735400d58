using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Harness;

/// <summary>
/// The small lawn of the game's tests, on an empty harness world: the day lawn's geometry (lane r at
/// y = 2.255 − 1.29 (r − 1), column c at x = −5.835 + 1.29 (c − 1)), the markers zombies need
/// ("lastground", "leftground", "upmax", "downmax"), the real bite pool "ZombieeatPool" with its
/// battle flag set (or not, for preview zombies) and the effect player. With <c>tiles</c> it also has
/// the level controller (battle begun or not), the sun counter and real tiles of a chosen ground kind
/// per lane (water tiles on the layer "Water", as in the pool level).
/// <para>Plants, zombies and projectiles are copies of the real templates of content/. A plant is
/// placed as planting places it (0.35 above the tile's centre), copied from a parked rack copy as
/// planting copies the rack plant, so upgrade flags set on the rack copy reach the planted one's
/// creation step. <see cref="Plant(int, float, float)"/> is
/// a plain plant body of a given health, for zombies to bite.</para>
/// </summary>
internal sealed class TestLawn
{
    public const int Columns = 9;
    public static readonly float LastgroundX = ColumnX(Columns);

    private readonly 全局代码? _controller;
    private readonly Sunnumber? _counter;

    public TestLawn(int lanes = 5, bool battle = true, int seed = 1, bool tiles = false, Func<int, int>? groundKind = null)
    {
        H = LevelHarness.Empty(seed);
        Lanes = lanes;
        Marker("lastground", LastgroundX, LaneY(3));
        Marker("leftground", ColumnX(1), LaneY(3));
        Marker("upmax", ColumnX(1), LaneY(1));
        Marker("downmax", ColumnX(1), LaneY(lanes));
        H.Copy("SoundYinxiao", Vector3.Zero);
        var pool = H.Copy("ZombieeatPool", new Vector3(40, 40, 0));
        pool.Name = "ZombieeatPool";
        Bites = pool.GetComponent<ZombieeatPool>()!;
        Bites.GameStart = battle;
        if (tiles || groundKind != null) (_controller, _counter) = Level(battle, groundKind);
        H.Frames(1);
    }

    private (全局代码, Sunnumber) Level(bool battle, Func<int, int>? groundKind)
    {
        var counter = World.CreateObject("sun");
        counter.Tag = "sundestination";
        counter.Position = new Vector3(-9.3f, 4.1f, 0);
        counter.AddComponent<CircleCollider2D>().radius = 0.4f;
        var sun = counter.AddComponent<Sunnumber>();

        var ctl = World.CreateObject("全局代码");
        ctl.Tag = "wholescp";
        var c = ctl.AddComponent<全局代码>();
        c.kacaopos = Enumerable.Range(0, 9).Select(n => new Vector2(45, 全局代码.RackRowY(n))).ToArray();
        c.gamestart = battle;

        for (int lane = 1; lane <= Lanes; lane++)
            for (int column = 1; column <= Columns; column++)
            {
                var tile = H.Copy("tile", new Vector3(ColumnX(column), LaneY(lane), 0));
                tile.Name = $"tile {lane}-{column}";
                int kind = groundKind?.Invoke(lane) ?? 0;
                tile.GetComponent<groundplant>()!.mode = kind;
                // Water tiles lie on the layer "Water", as in the pool level: no lawn under them.
                if (kind == 1) tile.Layer = World.Physics.NameToLayer("Water");
            }
        return (c, sun);
    }

    public LevelHarness H { get; }
    public World World => H.World;
    public int Lanes { get; }
    public ZombieeatPool Bites { get; }
    public 全局代码 Controller => _controller ?? throw new InvalidOperationException("this lawn has no controller: build it with tiles: true");
    public Sunnumber Counter => _counter ?? throw new InvalidOperationException("this lawn has no sun counter: build it with tiles: true");

    public static float LaneY(int lane) => 2.255f - 1.29f * (lane - 1);
    public static float ColumnX(int column) => -5.835f + 1.29f * (column - 1);
    public static Vector3 PlantPoint(int lane, int column) => new(ColumnX(column), LaneY(lane) + groundplant.PlantHeight, 0);

    public groundplant Tile(int lane, int column) => World.Scene.Find($"tile {lane}-{column}")!.GetComponent<groundplant>()!;

    // ------------------------------------------------------------------ plants

    /// <summary>A plant copied onto a tile from a parked rack copy, as planting does; upgrade flags and <paramref name="setup"/> go on the rack copy.</summary>
    public T Plant<T>(int lane, int column, string? template = null, bool isone = false, bool istwo = false, Action<T>? setup = null)
        where T : AllPlants => PlantAt(PlantPoint(lane, column), template, isone, istwo, setup);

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

    /// <summary>A plant body on the layer "plants" whose feet stand where a planted plant's do.</summary>
    public AllPlants Plant(int lane, float x, float hp)
    {
        // Built detached and copied in, so the plant wakes with its fields in place.
        var t = World.CreateDetached("plant");
        t.Tag = "plant";
        t.Layer = World.Physics.NameToLayer("plants");
        var box = t.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.8f, 0.95f);
        box.offset = new Vector2(0, 0.48f);
        t.AddComponent<SpriteRenderer>();
        t.AddComponent<AllPlants>().HP = hp;
        return World.Instantiate(t, new Vector3(x, LaneY(lane) - 0.4f, 0)).GetComponent<AllPlants>()!;
    }

    // ------------------------------------------------------------------ zombies

    /// <summary>A zombie from its template standing in a lane at x; an optional size tag replaces the template's.</summary>
    public T Zombie<T>(int lane, float x, string? template = null, string? sizeTag = null) where T : AllZombies
    {
        var z = H.Copy(template ?? typeof(T).Name, new Vector3(x, LaneY(lane), 0));
        if (sizeTag != null) z.Tag = sizeTag;
        return z.GetComponent<T>()!;
    }

    /// <summary>An ordinary walker as its template draws it (red-eyed or not).</summary>
    public Putong Walker(int lane, float x, string? sizeTag = null) => Zombie<Putong>(lane, x, "Putong", sizeTag);

    /// <summary>An ordinary walker that is not red-eyed (a red-eyed draw is replaced by the next one, a frame later).</summary>
    public Putong PlainWalker(int lane = 3, float x = 2f) => Plain<Putong>(lane, x);

    /// <summary>A walker that stands still where it is (its walking speed is zero).</summary>
    public Putong Standing(int lane, float x, string? sizeTag = null)
    {
        var z = Walker(lane, x, sizeTag);
        z.origionspeed = z.slowspeed = 0;
        return z;
    }

    /// <summary>A zombie of the kind whose red-eyed draw came out as asked (redEyed: the variant that bites for 160).</summary>
    public T Plain<T>(int lane, float x, bool redEyed = false) where T : AllZombies
    {
        for (int tries = 0; tries < 500; tries++)
        {
            var z = Zombie<T>(lane, x);
            if (IsRedEyed(z) == redEyed) return z;
            z.Disappear();
            H.Frames(1);
        }
        throw new InvalidOperationException("no such draw in 500 tries");
    }

    private static bool IsRedEyed(AllZombies z) => z switch
    {
        Chuansongtietong c => c.distance == 2,
        Luzhangzombie l => l.thisposs < l.Superposs,
        _ => z.Eatdamage > 70,
    };

    // ------------------------------------------------------------------ projectiles and touches

    /// <summary>
    /// A projectile record touching the zombie's body: it is made overlapping the zombie, so both
    /// sides get the contact at the next physics step, and it is gone two frames later.
    /// </summary>
    public void Shoot(AllZombies zombie, Action<trueBullet>? setup = null, string? tag = null)
    {
        var p = zombie.Transform.Position;
        ShootAt(new Vector3(p.X, p.Y + 0.5f, 0), setup, tag);
    }

    /// <summary>A projectile record made at a point (a shield in front of a zombie); gone two frames later.</summary>
    public SceneObject ShootAt(Vector3 at, Action<trueBullet>? setup = null, string? tag = null)
    {
        var o = Touching(at, "bullet", "PlantBullet", tag);
        var b = o.AddComponent<trueBullet>();
        b.haspool = true;
        setup?.Invoke(b);
        o.SetActive(true);
        H.Frames(2);
        World.Destroy(o);
        return o;
    }

    /// <summary>An object with a tag (an explosion, a mower, a wind) touching the zombie for two frames.</summary>
    public void Touch(AllZombies zombie, string tag)
    {
        var p = zombie.Transform.Position;
        var o = Touching(new Vector3(p.X, p.Y + 0.5f, 0), tag, "Default", tag);
        o.SetActive(true);
        H.Frames(2);
        World.Destroy(o);
    }

    private SceneObject Touching(Vector3 at, string name, string layer, string? tag)
    {
        var o = World.CreateObject(name);
        o.SetActive(false);
        o.Layer = World.Physics.NameToLayer(layer);
        if (tag != null) o.Tag = tag;
        o.Position = at;
        o.AddComponent<CircleCollider2D>().radius = 0.1f;
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return o;
    }

    /// <summary>A static trigger with a tag (a torch stump) standing across a lane.</summary>
    public SceneObject Torch(string tag, float x, int lane)
    {
        var o = World.CreateObject(tag);
        o.SetActive(false);
        o.Tag = tag;
        o.Layer = World.Physics.NameToLayer("plants");
        o.Position = new Vector3(x, LaneY(lane), 0);
        var box = o.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.2f, 3f);
        o.SetActive(true);
        return o;
    }

    public WandouPool? PeaPool => World.Scene.Find(WandouPool.ObjectName)?.GetComponent<WandouPool>();

    /// <summary>The peas now flying or splatting (active).</summary>
    public List<wandoubullet> LivePeas() => Live<wandoubullet>();

    /// <summary>The numbers of the dropped parts now falling or lying on the lawn (by their pictures).</summary>
    public List<int> DroppedParts()
    {
        var found = new List<int>();
        foreach (var part in Live<ThrowThings>())
        {
            var key = part.sprite?.sprite?.Key;
            found.Add(Array.FindIndex(Bites.sprites, s => s != null && s.Key == key));
        }
        found.Sort();
        return found;
    }

    // ------------------------------------------------------------------ reading and time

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
