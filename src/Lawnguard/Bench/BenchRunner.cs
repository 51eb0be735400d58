using System.Diagnostics;
using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>The figures of one benchmark scene.</summary>
public sealed record BenchResult(int Frames, double MedianMs, double P99Ms, double AllocBytesPerFrame, double PeakMB, int Zombies, int Projectiles, double FixedStepsPerSecond);

/// <summary>
/// Runs the benchmark scenes headless: each is warmed up, then stepped frame by frame (1/60 s) while
/// the time per frame and the bytes allocated are measured; the levels of the build list are played
/// by the bot (<see cref="LevelBench"/>). Prints a table, or one JSON object with <c>--json</c>:
/// <c>{ "SCENE": { "frames", "medianMs", "p99Ms", "allocBytesPerFrame", "peakMB", "zombies", "projectiles", "fixedStepsPerSecond" } }</c>,
/// levels adding <c>"outcome", "gameSeconds", "botSpeedup", "scriptSpeedup", "scriptOutcome"</c>.
/// A whole bench (no <c>--level</c>) also draws the crowded lawn in a window when a display is there
/// (<see cref="RenderBench"/>, under <c>"render-lawn"</c>); without one it says the render figure was skipped
/// and why (<c>"render-lawn": { "skipped": REASON }</c>).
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

    /// <summary>
    /// Runs the stress scenes and every level of the build list (or only <paramref name="level"/>, then
    /// no stress scene), and prints the table or the JSON object. Levels add the outcome of the
    /// bot's double-speed run, its game time and the headless speed-ups with the bot and the win script.
    /// <paramref name="render"/>, when given, measures the window scene last: its figures, or null and the reason it was skipped.
    /// </summary>
    public static int Run(bool json, TextWriter output, IContentLibrary? content = null, string? contentRoot = null, string? level = null,
        Func<(RenderBenchResult? result, string? skipped)>? render = null)
    {
        var results = new SortedDictionary<string, BenchResult>(StringComparer.Ordinal);
        if (level == null)
            foreach (var (name, build, zombies, projectiles) in Scenes) results[name] = Measure(build, zombies, projectiles);
        var levels = new List<LevelBenchResult>();
        if (content != null && contentRoot != null)
            foreach (var l in level != null ? [level] : LevelBench.Levels(content))
                levels.Add(LevelBench.Measure(content, contentRoot, l));
        var (window, skipped) = render != null ? render() : (null, null);
        if (json)
        {
            var obj = new SortedDictionary<string, Dictionary<string, object?>>(StringComparer.Ordinal);
            foreach (var (name, r) in results) obj[name] = Figures(r);
            foreach (var l in levels)
            {
                var f = Figures(l.Frames);
                f["outcome"] = l.Outcome;
                f["gameSeconds"] = Math.Round(l.GameSeconds, 2);
                f["botSpeedup"] = Math.Round(l.BotSpeedup, 1);
                f["scriptSpeedup"] = l.ScriptSpeedup is { } x ? Math.Round(x, 1) : null;
                f["scriptOutcome"] = l.ScriptOutcome;
                obj[l.Level] = f;
            }
            if (window != null) obj[RenderBench.SceneName] = RenderBench.Figures(window);
            else if (skipped != null) obj[RenderBench.SceneName] = new() { ["skipped"] = skipped };
            output.WriteLine(JsonSerializer.Serialize(obj));
            return 0;
        }
        output.WriteLine($"{"scene",-16} {"frames",7} {"median ms",10} {"p99 ms",9} {"alloc B/frame",14} {"peak MB",8} {"zombies",8} {"shots",6} {"fixed/s",9} {"bot ×",7} {"script ×",9}");
        foreach (var (name, r) in results) output.WriteLine(Row(name, r, "", ""));
        foreach (var l in levels)
            output.WriteLine(Row(l.Level, l.Frames, $"{l.BotSpeedup:0}", l.ScriptSpeedup is { } x ? $"{x:0}" : "-") +
                $"   (bot at double speed: {l.Outcome} at {l.GameSeconds:0} s)");
        if (window != null)
        {
            output.WriteLine();
            output.WriteLine(RenderBench.Header);
            output.WriteLine(RenderBench.Row(window));
        }
        else if (skipped != null) output.WriteLine($"{RenderBench.SceneName}: skipped ({skipped})");
        return 0;
    }

    private static string Row(string name, BenchResult r, string bot, string script) =>
        $"{name,-16} {r.Frames,7} {r.MedianMs,10:0.000} {r.P99Ms,9:0.000} {r.AllocBytesPerFrame,14:0.0} {r.PeakMB,8:0.0} {r.Zombies,8} {r.Projectiles,6} {r.FixedStepsPerSecond,9:0} {bot,7} {script,9}";

    private static Dictionary<string, object?> Figures(BenchResult r) => new()
    {
        ["frames"] = r.Frames,
        ["medianMs"] = Math.Round(r.MedianMs, 4),
        ["p99Ms"] = Math.Round(r.P99Ms, 4),
        ["allocBytesPerFrame"] = Math.Round(r.AllocBytesPerFrame, 1),
        ["peakMB"] = Math.Round(r.PeakMB, 1),
        ["zombies"] = r.Zombies,
        ["projectiles"] = r.Projectiles,
        ["fixedStepsPerSecond"] = Math.Round(r.FixedStepsPerSecond, 0),
    };
}
