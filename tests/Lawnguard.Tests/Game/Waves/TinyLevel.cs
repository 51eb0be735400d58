using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Waves;

/// <summary>
/// A stand-in zombie for tiny test levels: it lives on the layer "zombies", walks left at
/// <see cref="speed"/>, and dies (is destroyed) when something tagged "killall" or "xiaotuiche"
/// touches it, as real zombies do.
/// </summary>
public sealed class TestWalker : Behaviour
{
    public float speed;
    public int hits;

    public override void Update()
    {
        base.Update();
        Transform.Position += new Vector3(-speed * Time.DeltaTime, 0, 0);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.CompareTag("killall") || other.CompareTag("xiaotuiche"))
        {
            hits++;
            Destroy(SceneObject);
        }
    }
}

/// <summary>
/// A tiny level built in code: the physics layers, the level controller (for <c>gamestart</c>), the
/// effect player, five lanes and helpers to step game time. Deterministic: fixed seed, 1/60 s frames.
/// </summary>
public sealed class TinyLevel
{
    public static readonly string[] Layers = ["Default", "zombies", "plants", "PlantBullet", "zombieeat"];
    public const float LaneSpacing = 1.29f;

    public World World { get; }
    public 全局代码 Controller { get; }
    public SoundYinxiao Sound { get; }

    public TinyLevel(int seed = 11)
    {
        World = new World(seed);
        World.Physics.ConfigureLayers(Layers);
        var controller = World.CreateObject("全局代码");
        controller.Tag = "wholescp";
        Controller = controller.AddComponent<全局代码>();
        Sound = World.CreateObject("SoundYinxiao").AddComponent<SoundYinxiao>();
        Sound.thezombiesarecoming = new AudioClip("thezombiesarecoming", 1f);
        Sound.Lose = new AudioClip("Lose", 1f);
        Sound.xiaotuiche = new AudioClip("xiaotuiche", 1f);
        Sound.plantplants = new AudioClip("plantplants", 0.5f);
    }

    public int Layer(string name) => World.Physics.NameToLayer(name);

    public static float LaneY(int lane) => 2 - lane * LaneSpacing;

    /// <summary>The battle begins (what the level opening does after the card choice).</summary>
    public void BeginBattle()
    {
        Controller.choosetime = false;
        Controller.gamestart = true;
    }

    /// <summary>A zombie template (detached) on the layer "zombies", walking at <paramref name="speed"/>.</summary>
    public SceneObject ZombieTemplate(string name, float speed = 0f)
    {
        var t = World.CreateDetached(name);
        t.Layer = Layer("zombies");
        t.Tag = "middle";
        t.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1f);
        t.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        t.AddComponent<TestWalker>().speed = speed;
        return t;
    }

    /// <summary>A zombie on the lawn at (x, lane).</summary>
    public SceneObject SpawnZombie(float x, int lane, float speed = 0f) =>
        World.Instantiate(ZombieTemplate("Putong", speed), new Vector3(x, LaneY(lane), 0));

    public SceneObject Hidden(string name)
    {
        var o = World.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    public int Requests(string operation) => World.Audio.Requests.TryGetValue(operation, out var n) ? n : 0;

    public int CountLayer(string layer)
    {
        int l = Layer(layer), n = 0;
        foreach (var o in World.Scene.AllObjects) if (o.IsAlive && o.ActiveInHierarchy && o.Layer == l) n++;
        return n;
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) World.Step(); }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds)
    {
        float end = World.Clock.Time + seconds;
        while (World.Clock.Time < end - 1e-4f) World.Step();
    }

    /// <summary>Steps until game time <paramref name="time"/> (absolute).</summary>
    public void Until(float time)
    {
        while (World.Clock.Time < time - 1e-4f) World.Step();
    }
}
