using System.Diagnostics;
using System.Numerics;
using Lawnguard.Content;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Game.Driving;
using Lawnguard.Platform;

namespace Lawnguard.Bench;

/// <summary>
/// The figures of the window benchmark: frames drawn and the time each took (stepping and drawing),
/// and the processor time of the whole process per frame (all its threads, the software rasteriser's
/// among them), which shows the work a frame takes even when a busy machine holds the frame rate down.
/// </summary>
public sealed record RenderBenchResult(int Frames, double FramesPerSecond, double MedianMs, double P99Ms, double MedianDrawMs,
    int Sprites, int Zombies, int Plants, int DrawCalls, double CpuMsPerFrame);

/// <summary>
/// The crowded lawn in the real window: the day level in battle with 45 plants on its tiles (too tough
/// to be eaten in the run) and 200 walkers spread over its five lanes, each one that is gone replaced
/// by a new one at its place, stepped and drawn frame after frame as fast as the
/// machine allows (no pacing, no vertical sync). Frames per second come from the
/// whole frame's time, so they show what the window could hold; the game itself paces at 60.
/// </summary>
public static class RenderBench
{
    public const string Level = "day";
    public const int Plants = 45, Zombies = 200, WarmupFrames = 60, MeasuredFrames = 600;
    public const float Tough = 1e7f; // plant health

    private static readonly string[] s_plants = ["wandousheshou", "SunFlower", "jianguoqiang", "Shuangfasheshou", "jiqiangshooter"];
    private static readonly string[] s_walkers = ["Putong", "Luzhang", "Tietong", "Putong", "Zhizhang"];

    /// <summary>The day level in battle with the crowd on it (headless; the window comes later).</summary>
    public static (World world, Action topUp) Build(ContentLibrary content, int seed = 1)
    {
        var input = new ScriptedInput();
        var world = new World(seed, input) { Content = content };
        content.ApplyTo(world);
        world.Screen.Width = DesktopApp.Width;
        world.Screen.Height = DesktopApp.Height;
        world.Scenes.LoadNow(Level);
        var driver = new LevelDriver(world);
        driver.SkipOpening(["SunFlower", "wandousheshou", "jianguoqiang"]);
        int lanes = driver.Lanes.Count, planted = 0;
        for (int column = 1; planted < Plants && column <= 9; column++)
            for (int lane = 1; lane <= lanes && planted < Plants; lane++)
            {
                var tile = driver.Tile(lane, column);
                var template = content.GetTemplate(s_plants[planted % s_plants.Length]);
                if (tile == null || template == null) continue;
                var plant = world.Instantiate(template, tile.Transform.Position + new Vector3(0, 0.35f, 0)).GetComponent<AllPlants>();
                if (plant != null) plant.HP = plant.maxHP = Tough;
                planted++;
            }
        // Each walker has its own place on the lawn, and one that is gone comes back there.
        var crowd = new SceneObject?[Zombies];
        SceneObject? Walker(int k) => driver.Spawn(s_walkers[k % s_walkers.Length], k % lanes + 1, 0.5f + k / lanes * 0.22f);
        for (int k = 0; k < Zombies; k++) crowd[k] = Walker(k);
        void TopUp()
        {
            for (int k = 0; k < Zombies; k++)
                if (crowd[k] is not { IsAlive: true }) crowd[k] = Walker(k);
        }
        return (world, TopUp);
    }

    public const string SceneName = "render-lawn";

    /// <summary>Builds the crowded lawn and measures it in a window; null (the reason written to <paramref name="errors"/>) when no window opens.</summary>
    public static RenderBenchResult? Measure(ContentLibrary content, TextWriter errors)
    {
        var (world, topUp) = Build(content);
        return WindowBench.Measure(world, content.Root, WarmupFrames, MeasuredFrames, errors, topUp);
    }

    public static int Run(ContentLibrary content, TextWriter output, TextWriter errors, bool json)
    {
        var result = Measure(content, errors);
        if (result == null) return 1;
        if (json)
        {
            output.WriteLine(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object> { [SceneName] = Figures(result) }));
            return 0;
        }
        output.WriteLine(Header);
        output.WriteLine(Row(result));
        return 0;
    }

    /// <summary>The figures as <c>bench --json</c> writes them.</summary>
    public static Dictionary<string, object?> Figures(RenderBenchResult result) => new()
    {
        ["frames"] = result.Frames,
        ["fps"] = Math.Round(result.FramesPerSecond, 1),
        ["medianMs"] = Math.Round(result.MedianMs, 3),
        ["p99Ms"] = Math.Round(result.P99Ms, 3),
        ["medianDrawMs"] = Math.Round(result.MedianDrawMs, 3),
        ["cpuMsPerFrame"] = Math.Round(result.CpuMsPerFrame, 1),
        ["sprites"] = result.Sprites,
        ["drawCalls"] = result.DrawCalls,
        ["zombies"] = result.Zombies,
        ["plants"] = result.Plants,
    };

    public static readonly string Header =
        $"{"scene",-16} {"frames",7} {"fps",7} {"median ms",10} {"p99 ms",9} {"draw ms",8} {"cpu ms",7} {"sprites",8} {"batches",8} {"zombies",8} {"plants",7}";

    public static string Row(RenderBenchResult result) =>
        $"{SceneName,-16} {result.Frames,7} {result.FramesPerSecond,7:0.0} {result.MedianMs,10:0.000} {result.P99Ms,9:0.000} {result.MedianDrawMs,8:0.000} {result.CpuMsPerFrame,7:0.0} {result.Sprites,8} {result.DrawCalls,8} {result.Zombies,8} {result.Plants,7}";

    /// <summary>Median and 99th percentile of a set of frame times (sorted in place).</summary>
    public static (double median, double p99) Percentiles(double[] times)
    {
        Array.Sort(times);
        int n = times.Length;
        return (times[n / 2], times[Math.Min(n - 1, (int)Math.Ceiling(n * 0.99) - 1)]);
    }

    internal static int LiveZombies(World world) => world.Scene.FindComponents<AllZombies>().Count;
    internal static int LivePlants(World world) => world.Scene.FindComponents<AllPlants>().Count(p => p.Transform.Position.X <= AllPlants.RackX);
    internal static Stopwatch Clock() => Stopwatch.StartNew();
}
