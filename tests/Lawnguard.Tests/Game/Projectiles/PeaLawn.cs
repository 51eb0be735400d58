using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>
/// A small lawn for projectile and shooter tests on an empty harness world: the day lawn's geometry
/// (lane r at y = 2.255 − 1.29 (r − 1), column c at x = −5.835 + 1.29 (c − 1)), the markers zombies
/// need, the real bite pool "ZombieeatPool" with its battle flag set and the effect player. Plants,
/// zombies and projectiles are copies of the real templates of content/.
/// </summary>
internal sealed class PeaLawn
{
    public PeaLawn(int seed = 1, bool battle = true)
    {
        H = LevelHarness.Empty(seed);
        Marker("lastground", ColumnX(9), LaneY(3));
        Marker("upmax", ColumnX(1), LaneY(1));
        Marker("downmax", ColumnX(1), LaneY(5));
        H.Copy("SoundYinxiao", Vector3.Zero);
        var pool = H.Copy("ZombieeatPool", new Vector3(40, 40, 0));
        pool.Name = "ZombieeatPool";
        Bites = pool.GetComponent<ZombieeatPool>()!;
        Bites.GameStart = battle;
        H.Frames(1);
    }

    public LevelHarness H { get; }
    public World World => H.World;
    public ZombieeatPool Bites { get; }

    public static float LaneY(int lane) => 2.255f - 1.29f * (lane - 1);
    public static float ColumnX(int column) => -5.835f + 1.29f * (column - 1);

    /// <summary>A plant copied onto a tile as planting does (0.35 above the tile's centre).</summary>
    public T Plant<T>(int lane, int column, string? template = null, Action<T>? before = null) where T : AllPlants
    {
        var t = LevelHarness.Content.GetTemplate(template ?? typeof(T).Name)!;
        if (before != null)
        {
            // Upgrade flags live on the rack plant and are carried by the copy: set them on a parked copy first.
            var rack = World.Instantiate(t, new Vector3(45, -25, 0));
            before(rack.GetComponent<T>()!);
            var planted = World.Instantiate(rack, new Vector3(ColumnX(column), LaneY(lane) + 0.35f, 0));
            World.Destroy(rack);
            return planted.GetComponent<T>()!;
        }
        return World.Instantiate(t, new Vector3(ColumnX(column), LaneY(lane) + 0.35f, 0)).GetComponent<T>()!;
    }

    public T Zombie<T>(int lane, float x, string? template = null) where T : AllZombies =>
        H.Copy(template ?? typeof(T).Name, new Vector3(x, LaneY(lane), 0)).GetComponent<T>()!;

    public WandouPool? PeaPool => World.Scene.Find(WandouPool.ObjectName)?.GetComponent<WandouPool>();

    /// <summary>The peas now flying or splatting (active).</summary>
    public List<wandoubullet> LivePeas() =>
        World.Scene.FindComponents<wandoubullet>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();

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

    public int Requests(string sound) => H.SoundRequests(sound);

    private void Marker(string name, float x, float y) => World.CreateObject(name).Position = new Vector3(x, y, 0);
}
