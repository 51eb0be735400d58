using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>
/// A small lawn for zombie tests, built on an empty harness world: five lanes with the day lawn's
/// geometry (lane r at y = 2.255 − 1.29 (r − 1)), the markers "lastground", "upmax" and "downmax",
/// the real bite pool "ZombieeatPool" from content with its battle flag set (or not, for preview
/// zombies), and the effect player. Zombies come from the real templates; plants are plain plant
/// bodies of a given health; projectiles are short-lived records placed on a zombie.
/// </summary>
internal sealed class ZombieLawn
{
    public const float LastgroundX = 4.485f;

    public ZombieLawn(bool battle = true, int seed = 1)
    {
        H = LevelHarness.Empty(seed);
        Marker("lastground", LastgroundX, LaneY(3));
        Marker("upmax", -5.835f, LaneY(1));
        Marker("downmax", -5.835f, LaneY(5));
        H.Copy("SoundYinxiao", Vector3.Zero);
        var pool = H.Copy("ZombieeatPool", new Vector3(40, 40, 0));
        pool.Name = "ZombieeatPool";
        Pool = pool.GetComponent<ZombieeatPool>()!;
        Pool.GameStart = battle;
        H.Frames(1);
    }

    public LevelHarness H { get; }
    public World World => H.World;
    public ZombieeatPool Pool { get; }

    public static float LaneY(int lane) => 2.255f - 1.29f * (lane - 1);

    public T Spawn<T>(int lane, float x, string? template = null) where T : AllZombies =>
        H.Copy(template ?? typeof(T).Name, new Vector3(x, LaneY(lane), 0)).GetComponent<T>()!;

    /// <summary>An ordinary walker that is not red-eyed (a red-eyed draw is replaced by the next one).</summary>
    public Putong Walker(int lane = 3, float x = 2f) => Plain<Putong>(lane, x);

    /// <summary>A zombie of the kind whose red-eyed draw came out as asked (redEyed: the variant that bites for 160).</summary>
    public T Plain<T>(int lane, float x, bool redEyed = false) where T : AllZombies
    {
        for (int tries = 0; tries < 500; tries++)
        {
            var z = Spawn<T>(lane, x);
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

    /// <summary>The numbers of the dropped parts now falling or lying on the lawn (by their pictures).</summary>
    public List<int> DroppedParts()
    {
        var found = new List<int>();
        foreach (var part in World.Scene.FindComponents<ThrowThings>())
        {
            if (!part.SceneObject.ActiveInHierarchy) continue;
            var key = part.sprite?.sprite?.Key;
            int n = Array.FindIndex(Pool.sprites, s => s != null && s.Key == key);
            found.Add(n);
        }
        found.Sort();
        return found;
    }

    public int Count<T>() where T : Component => World.Scene.FindComponents<T>().Count(c => c.SceneObject.ActiveInHierarchy);

    public int Requests(string sound) => H.SoundRequests(sound);

    private void Marker(string name, float x, float y) => World.CreateObject(name).Position = new Vector3(x, y, 0);
}
