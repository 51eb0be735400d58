/*
 * Measures the animation pass by building a world of walking zombies, advancing it a fixed number
 * of frames and reporting the time and allocation per frame. Run drives the whole course: Build
 * makes the objects and gives the zombies one shared controller from WalkController, untimed
 * frames follow, then timed ones. Events come back through StepCounter components on the zombies,
 * which add to a single counter that Run reads before and after the timed frames. The child names
 * in Build and the curve paths in WalkController must agree, since curves find their targets by
 * path.
 */
using System.Diagnostics;
using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>What <see cref="AnimationBenchmark.Run"/> measured.</summary>
public readonly record struct AnimationBenchmarkResult(int Animators, int CurvesEach, int Frames, double MedianMs, double P99Ms, double BytesPerFrame, long EventsFired)
{
    /// <summary>
    /// The numbers are formatted with the current culture, so the decimal sign can differ between
    /// machines.
    /// </summary>
    public override string ToString() =>
        $"animation: {Animators} animators × {CurvesEach} curves, {Frames} frames: median {MedianMs:0.000} ms, p99 {P99Ms:0.000} ms, " +
        $"{BytesPerFrame:0.#} B/frame, {EventsFired} events";
}

/// <summary>
/// A stress scene for the animation pass alone: walking zombies made of parts, each with a walk clip
/// of eight curves and (optionally) one event per loop, advanced frame by frame. Used by the
/// benchmark command; it measures only <see cref="AnimationSystem"/>, not the rest of the frame.
/// </summary>
public static class AnimationBenchmark
{
    /// <summary>
    /// Only reported, never used to build the clip: it must be kept equal to the number of curves
    /// added in WalkController.
    /// </summary>
    public const int CurvesPerZombie = 8;

    /// <summary>
    /// Needs at least one frame, because the median is read from the sorted times by index.
    /// </summary>
    public static AnimationBenchmarkResult Run(int zombies = 300, int frames = 600, bool withEvents = false)
    {
        var world = Build(zombies, withEvents, out var counter);
        for (int i = 0; i < 60; i++) world.Animation.Advance(World.FrameTime); // warm up: bindings, JIT
        // Allocated before the byte count is first read, so the array is not charged to the
        // measured frames.
        var times = new double[frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        // The warm-up frames can fire events too; subtracting this start value leaves those of the
        // timed frames.
        long start = counter.Count;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            world.Animation.Advance(World.FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        // With 600 frames the median is the sorted entry 300 and p99 is entry 594. The Min keeps
        // the p99 index inside the array.
        return new AnimationBenchmarkResult(zombies, CurvesPerZombie, frames, times[frames / 2], times[Math.Min(frames - 1, frames * 99 / 100)],
            (double)bytes / frames, counter.Count - start);
    }

    /// <summary>The walk controller of the stress scene: eight curves on five parts and the root.</summary>
    public static AnimatorController WalkController(bool withEvent)
    {
        // First and last keys of each curve hold the same value, so the pose does not jump when
        // the clip wraps at 1.2 s.
        var clip = new AnimationClip("walk", 1.2f, loop: true)
            .Add(new FloatCurve("head", CurveProperty.Rotation, new(0, -4), new(0.6f, 4), new(1.2f, -4)))
            .Add(new FloatCurve("body", CurveProperty.PositionY, new(0, 0.5f), new(0.3f, 0.52f), new(0.6f, 0.5f), new(0.9f, 0.52f), new(1.2f, 0.5f)))
            .Add(new FloatCurve("body/arm_front", CurveProperty.Rotation, new(0, 20), new(0.6f, -15), new(1.2f, 20)))
            .Add(new FloatCurve("body/arm_back", CurveProperty.Rotation, new(0, -15), new(0.6f, 20), new(1.2f, -15)))
            .Add(new FloatCurve("leg_front", CurveProperty.Rotation, new(0, 10), new(0.6f, -10), new(1.2f, 10)))
            .Add(new FloatCurve("leg_back", CurveProperty.Rotation, new(0, -10), new(0.6f, 10), new(1.2f, -10)))
            .Add(new FloatCurve("", CurveProperty.ScaleX, new(0, 1), new(0.6f, 1.02f), new(1.2f, 1)))
            .Add(new FloatCurve("", CurveProperty.ScaleY, new(0, 1), new(0.6f, 0.98f), new(1.2f, 1)));
        if (withEvent) clip.AddEvent(0.6f, nameof(StepCounter.Step));
        var c = new AnimatorController("bench/walk");
        c.AddBool("walk", true);
        // Nothing here sets this flag, so the transition to the die state is not taken during a
        // run.
        c.AddBool("die", false);
        c.AddFloat("speedmul", 1);
        var walk = c.AddState("walk", clip, speedParameter: "speedmul");
        var die = c.AddState("die", new AnimationClip("die", 1, loop: false));
        c.AddTransition(null, die, [c.When("die")]);
        c.AddTransition(die, walk, [c.When("die", ConditionMode.False)]);
        return c;
    }

    internal static World Build(int zombies, bool withEvents, out StepCounter counter)
    {
        var world = new World(seed: 7);
        var controller = WalkController(withEvents);
        var counterObj = world.CreateObject("counter");
        counter = counterObj.AddComponent<StepCounter>();
        for (int i = 0; i < zombies; i++)
        {
            var z = world.CreateObject("zombie");
            // Rows of 30: zombie 31 stands at x 0.3, y 1.29.
            z.Transform.LocalPosition = new Vector3(i % 30 * 0.3f, i / 30 * 1.29f, 0);
            var body = world.CreateObject("body", z.Transform);
            foreach (var part in new[] { "head", "leg_front", "leg_back" }) world.CreateObject(part, z.Transform).AddComponent<SpriteRenderer>();
            foreach (var part in new[] { "arm_front", "arm_back" }) world.CreateObject(part, body.Transform).AddComponent<SpriteRenderer>();
            body.AddComponent<SpriteRenderer>();
            if (withEvents) z.AddComponent<StepCounter>().shared = counter;
            var anim = z.AddComponent<Animator>();
            anim.controller = controller;
            // Speeds run from 0.95 to 1.05 in eleven steps, so the zombies drift out of phase and
            // their events spread over different frames.
            anim.speed = 0.95f + i % 11 * 0.01f;
        }
        return world;
    }

    /// <summary>Receives the walk clip's event.</summary>
    internal sealed class StepCounter : Behaviour
    {
        /// <summary>
        /// Set on the zombies' components and left null on the counter object's own, whose Step
        /// therefore does nothing.
        /// </summary>
        public StepCounter? shared;
        public long Count;

        public void Step()
        {
            if (shared != null) shared.Count++;
        }
    }
}
