using System.Diagnostics;
using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>The figures of one benchmark scene.</summary>
public sealed record BenchResult(int Frames, double MedianMs, double P99Ms, double AllocBytesPerFrame, double PeakMB, int Zombies, int Projectiles, double FixedStepsPerSecond);

/// <summary>
/// Runs the benchmark scenes headless: each is warmed up, then stepped frame by frame (1/60 s) while
/// the time per frame and the bytes allocated are measured. Prints a table, or one JSON object with
/// <c>--json</c>: <c>{ "SCENE": { "frames", "medianMs", "p99Ms", "allocBytesPerFrame", "peakMB", "zombies", "projectiles" } }</c>.
/// </summary>
public static class BenchRunner
{
    public const int WarmupFrames = 120, MeasuredFrames = 600;

    /// <summary>Scenes by name: a builder and the counts it reports (read after the run). Game scenes are added here.</summary>
    public static readonly List<(string name, Func<World> build, Func<World, int> zombies, Func<World, int> projectiles)> Scenes =
    [
        ("engine-stress", BuildEngineStress, _ => EngineStressZombies, _ => EngineStressProjectiles),
        ("stress-lawn", () => StressLawn.Build(), StressLawn.LiveZombies, StressLawn.LivePeas),
    ];

    private const int EngineStressZombies = 300, EngineStressProjectiles = 1500;

    /// <summary>The engine's physics stress world: tiles, plants, 300 probing zombies, 1500 projectiles.</summary>
    private static World BuildEngineStress()
    {
        var world = new World(1);
        PhysicsStressScene.Build(world, EngineStressZombies, EngineStressProjectiles);
        return world;
    }

    public static BenchResult Measure(Func<World> build, Func<World, int> zombies, Func<World, int> projectiles, int frames = MeasuredFrames)
    {
        var world = build();
        for (int i = 0; i < WarmupFrames; i++) world.Step(World.FrameTime);
        var times = new double[frames];
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        float fixed0 = world.Clock.FixedTime;
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            world.Step(World.FrameTime);
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        double totalSeconds = times.Sum() / 1000.0;
        double fixedSteps = (world.Clock.FixedTime - fixed0) / world.Clock.FixedDeltaTime;
        Array.Sort(times);
        using var proc = Process.GetCurrentProcess();
        return new BenchResult(frames, times[frames / 2], times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)],
            (double)alloc / frames, proc.PeakWorkingSet64 / (1024.0 * 1024.0), zombies(world), projectiles(world),
            totalSeconds > 0 ? fixedSteps / totalSeconds : 0);
    }

    public static int Run(bool json, TextWriter output)
    {
        var results = new SortedDictionary<string, BenchResult>(StringComparer.Ordinal);
        foreach (var (name, build, zombies, projectiles) in Scenes) results[name] = Measure(build, zombies, projectiles);
        if (json)
        {
            var obj = results.ToDictionary(r => r.Key, r => new Dictionary<string, object>
            {
                ["frames"] = r.Value.Frames,
                ["medianMs"] = Math.Round(r.Value.MedianMs, 4),
                ["p99Ms"] = Math.Round(r.Value.P99Ms, 4),
                ["allocBytesPerFrame"] = Math.Round(r.Value.AllocBytesPerFrame, 1),
                ["peakMB"] = Math.Round(r.Value.PeakMB, 1),
                ["zombies"] = r.Value.Zombies,
                ["projectiles"] = r.Value.Projectiles,
                ["fixedStepsPerSecond"] = Math.Round(r.Value.FixedStepsPerSecond, 0),
            });
            output.WriteLine(JsonSerializer.Serialize(obj));
            return 0;
        }
        output.WriteLine($"{"scene",-16} {"frames",7} {"median ms",10} {"p99 ms",9} {"alloc B/frame",14} {"peak MB",8} {"zombies",8} {"shots",6} {"fixed/s",9}");
        foreach (var (name, r) in results)
            output.WriteLine($"{name,-16} {r.Frames,7} {r.MedianMs,10:0.000} {r.P99Ms,9:0.000} {r.AllocBytesPerFrame,14:0.0} {r.PeakMB,8:0.0} {r.Zombies,8} {r.Projectiles,6} {r.FixedStepsPerSecond,9:0}");
        return 0;
    }
}
