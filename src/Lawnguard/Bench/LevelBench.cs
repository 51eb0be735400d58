using System.Diagnostics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Game.Driving;
using Lawnguard.Sim;

namespace Lawnguard.Bench;

/// <summary>The bench figures of one level: frame times of a bot run at double speed, and headless speed-ups.</summary>
public sealed record LevelBenchResult(
    string Level, BenchResult Frames, string Outcome, double GameSeconds,
    double BotSpeedup, double? ScriptSpeedup, string? ScriptOutcome);

/// <summary>
/// Benchmarks a level of the game as it is played: the autoplay bot plays the whole level at double
/// speed (it presses the fast key), every frame (the bot's look at the lawn included) is timed and
/// the bytes allocated from the moment the battle begins are counted; then the level is played
/// headless as <c>sim --bot</c> and as <c>sim --script content/scripts/LEVEL-win.yaml</c> (when the
/// level has one) play it, and the game time they cover is divided by the wall time they take (the
/// headless speed-up; content loading is not counted, the scene load is). Zombies and projectiles are
/// the most seen on the lawn at once.
/// </summary>
public static class LevelBench
{
    /// <summary>The levels of the build list: scenes that hold a level controller.</summary>
    public static List<string> Levels(IContentLibrary content)
    {
        var levels = new List<string>();
        foreach (var scene in content.BuildList)
        {
            var world = new World(1, new ScriptedInput()) { Content = content };
            world.Scenes.LoadNow(scene);
            if (new LevelDriver(world).Controller != null) levels.Add(scene);
        }
        return levels;
    }

    public static LevelBenchResult Measure(IContentLibrary content, string contentRoot, string level)
    {
        var frames = TimeFrames(content, level, out var outcome, out var gameSeconds);
        double bot = Speedup(new SimRunner(content, new SimScript(), level, 1, null, false) { Player = new BotPlayer() }, out _);
        double? script = null;
        string? scriptOutcome = null;
        var path = Path.Combine(contentRoot, "scripts", level + "-win.yaml");
        if (File.Exists(path))
        {
            var s = SimScript.FromFile(path);
            script = Speedup(new SimRunner(content, s, level, s.Seed ?? 1, s.Seconds, false), out var o);
            scriptOutcome = o;
        }
        return new LevelBenchResult(level, frames, outcome, gameSeconds, bot, script, scriptOutcome);
    }

    /// <summary>Game seconds per wall-clock second of a whole headless run.</summary>
    private static double Speedup(SimRunner runner, out string outcome)
    {
        var sw = Stopwatch.StartNew();
        runner.Begin();
        while (!runner.Finished) runner.StepFrame();
        sw.Stop();
        outcome = runner.Outcome;
        return runner.World.Clock.Time / Math.Max(1e-9, sw.Elapsed.TotalSeconds);
    }

    private static BenchResult TimeFrames(IContentLibrary content, string level, out string outcome, out double gameSeconds)
    {
        var runner = new SimRunner(content, new SimScript(), level, 1, null, false) { Player = new BotPlayer { Fast = true } };
        runner.Begin();
        var world = runner.World;
        var driver = new LevelDriver(world);
        var times = new List<double>(40_000);
        var sw = new Stopwatch();
        long alloc0 = 0;
        int zombies = 0, projectiles = 0;
        bool battle = false;
        var zombieSet = world.Live<AllZombies>();
        var bulletSet = world.Live<trueBullet>();
        while (!runner.Finished)
        {
            sw.Restart();
            runner.StepFrame();
            sw.Stop();
            if (!battle)
            {
                // The choosing phase and the opening pans are not the level's steady state.
                if (driver.Controller is not { gamestart: true }) continue;
                battle = true;
                alloc0 = GC.GetAllocatedBytesForCurrentThread();
            }
            times.Add(sw.Elapsed.TotalMilliseconds);
            zombies = Math.Max(zombies, zombieSet.Count);
            projectiles = Math.Max(projectiles, bulletSet.Count);
        }
        // A battle that never began has no battle frames to share the allocations among.
        long alloc = battle ? GC.GetAllocatedBytesForCurrentThread() - alloc0 : 0;
        outcome = runner.Outcome;
        gameSeconds = world.Clock.Time;
        int n = Math.Max(1, times.Count);
        var sorted = times.ToArray();
        Array.Sort(sorted);
        using var proc = Process.GetCurrentProcess();
        double median = sorted.Length > 0 ? sorted[sorted.Length / 2] : 0;
        double p99 = sorted.Length > 0 ? sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)] : 0;
        double fixedPerSecond = times.Count > 0 ? world.Clock.FixedTime / world.Clock.FixedDeltaTime / (times.Sum() / 1000.0) : 0;
        return new BenchResult(times.Count, median, p99, (double)alloc / n, proc.PeakWorkingSet64 / (1024.0 * 1024.0), zombies, projectiles, fixedPerSecond);
    }
}
