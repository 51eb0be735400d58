/*
 * Supplies the fixtures other tests build on: Probe reports its hooks and counts its timed calls,
 * Journal collects the lines, and TestWorld makes a ready world or a detached template. Each Probe
 * hook calls its base first and then writes its label and the hook's name, so several probes can
 * share one journal and still be told apart.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// May stay null: Note then writes nothing, and the probe serves for its counter and fields
    /// alone.
    /// </summary>
    public Journal? journal;
    public string label = "";
    public int counter;
    public int[] numbers = [];
    public List<string> words = new();
    public SceneObject? link;
    public Probe? peer;
    public Transform? linkTransform;
    private int _privateCounter;

    public int PrivateCounter { get => _privateCounter; set => _privateCounter = value; }

    private void Note(string hook) => journal?.Add($"{label}.{hook}");

    public override void Awake() { base.Awake(); Note("Awake"); }
    public override void OnEnable() { base.OnEnable(); Note("OnEnable"); }
    public override void Start() { base.Start(); Note("Start"); }
    public override void Update() { base.Update(); Note("Update"); }
    public override void OnDisable() { base.OnDisable(); Note("OnDisable"); }
    public override void OnDestroy() { base.OnDestroy(); Note("OnDestroy"); }

    public void Ping() { counter++; Note("Ping"); }
    public void PingWith(int n) { counter += n; Note($"PingWith{n}"); }
    /// <summary>
    /// Queues itself again with no delay on every run, so the counter tells how many links of the
    /// chain have run.
    /// </summary>
    public void ChainShort() { counter++; Invoke(nameof(ChainShort), 0); }
}

/// <summary>A shared list of lines (an asset, so copies share it).</summary>
public sealed class Journal : IAsset
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
}

/// <summary>Small helpers for building worlds in tests.</summary>
public static class TestWorld
{
    public static (World world, SceneObject obj, T comp) With<T>(string name = "obj") where T : Component, new()
    {
        var world = new World(1);
        var obj = world.CreateObject(name);
        var comp = obj.AddComponent<T>();
        return (world, obj, comp);
    }

    /// <summary>
    /// The build action runs on the detached object before any copy is made, so what it sets is
    /// what copies start from.
    /// </summary>
    public static SceneObject Template(string name, Action<SceneObject>? build = null)
    {
        var t = World.CreateDetached(name);
        build?.Invoke(t);
        return t;
    }
}
