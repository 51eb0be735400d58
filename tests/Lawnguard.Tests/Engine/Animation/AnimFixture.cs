/*
 * Supplies the actors for animation tests. Clip and Single build a one-state controller, Spawn
 * puts it on an object beside an EventLog, and Frames steps the world so that the clip's events
 * call the log's methods by name. Tests then read the calls back in the order they arrived.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Animation;

/// <summary>Records the animation events it receives, and can react to them.</summary>
public sealed class EventLog : Behaviour
{
    public List<string> calls = new();
    /// <summary>
    /// Must name a state before a Jump event fires, since Jump passes it on unchecked.
    /// </summary>
    public string? playOnJump;

    public void Ping() => calls.Add("Ping");
    public void Pong() => calls.Add("Pong");
    public void Value(int n) => calls.Add($"Value({n})");
    /// <summary>
    /// The invariant culture keeps 2.5 from becoming 2,5 on some machines.
    /// </summary>
    public void Amount(float f) => calls.Add($"Amount({f.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
    public void Text(string s) => calls.Add($"Text({s})");

    public void Kill()
    {
        // Recorded before the object is destroyed, so the log shows that the event arrived.
        calls.Add("Kill");
        World.Destroy(SceneObject);
    }

    public void Hide()
    {
        calls.Add("Hide");
        SceneObject.SetActive(false);
    }

    public void Jump()
    {
        calls.Add("Jump");
        GetComponent<Animator>()!.Play(playOnJump!);
    }

    public int Count(string call) => calls.Count(c => c == call);
}

internal static class AnimFixture
{
    /// <summary>A controller with one state "main" playing <paramref name="clip"/>.</summary>
    public static AnimatorController Single(AnimationClip clip, float stateSpeed = 1)
    {
        var c = new AnimatorController("test/single");
        c.AddState("main", clip, stateSpeed);
        return c;
    }

    public static AnimationClip Clip(float length, bool loop, params (float time, string method)[] events)
    {
        var clip = new AnimationClip("clip", length, loop);
        // Added in the order given, which the test of events at equal times relies on.
        foreach (var (t, m) in events) clip.AddEvent(t, m);
        return clip;
    }

    /// <summary>An active object with an animator on the controller and an event log.</summary>
    public static (SceneObject obj, Animator anim, EventLog log) Spawn(World world, AnimatorController controller, string name = "actor")
    {
        var obj = world.CreateObject(name);
        var log = obj.AddComponent<EventLog>();
        var anim = obj.AddComponent<Animator>();
        anim.controller = controller;
        return (obj, anim, log);
    }

    public static void Frames(World world, int frames, float dt)
    {
        for (int i = 0; i < frames; i++) world.Step(dt);
    }

    /// <summary>
    /// Counts every log line holding the fragment, whatever its severity.
    /// </summary>
    public static int Warnings(World world, string fragment) =>
        world.Log.Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));
}
