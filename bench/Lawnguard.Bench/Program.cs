using System.Globalization;
using System.Diagnostics;
using System.Numerics;
using Lawnguard.Bench;
using Lawnguard.Engine;

// Physics stress benchmark: 300 zombies with two circle probes each per frame and 1,500 projectiles
// on a 9 × 6 lawn, stepped at 60 frames per second; then the cost of copying a 12-component template.
// Usage: dotnet run -c Release --project bench/Lawnguard.Bench [frames] [zombies] [projectiles]
//        dotnet run -c Release --project bench/Lawnguard.Bench copy [copies]

if (args.Length > 0 && args[0] == "copy")
{
    var only = RunCopies(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2000);
    Console.WriteLine($"copy of a 12-component template: median {only.Median * 1000:0.0} us, p99 {only.P99 * 1000:0.0} us, {only.BytesPerFrame:0} bytes per copy");
    return 0;
}

int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3000;
int zombies = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
int projectiles = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1500;

Console.WriteLine($"physics stress: {zombies} zombies (2 circle probes each per frame), {projectiles} projectiles, {frames} frames at 60 Hz");
var full = RunFrames(frames, zombies, projectiles, probes: true, allPairs: false);
Print("frame (projectiles kept apart from each other, tiles and plants by the layer matrix)", full);
var noProbes = RunFrames(frames, zombies, projectiles, probes: false, allPairs: false);
Print("frame without probes", noProbes);
Console.WriteLine($"  probes cost about {(full.Median - noProbes.Median) * 1000:0} us per frame ({zombies * 2} circle queries)");
var all = RunFrames(frames, zombies, projectiles, probes: true, allPairs: true);
Print("frame with every layer pair making contacts", all);

var copy = RunCopies(2000);
Console.WriteLine($"copy of a 12-component template: median {copy.Median * 1000:0.0} us, p99 {copy.P99 * 1000:0.0} us, {copy.BytesPerFrame:0} bytes per copy");

bool ok = full.Median < 1.0 && all.Median < 1.0 && full.SteadyBytes == 0 && all.SteadyBytes == 0 && copy.Median * 1000 < 20;
Console.WriteLine(ok ? "targets met (frame < 1 ms median, no steady-state allocation, copy < 20 us)" : "TARGETS MISSED");
return ok ? 0 : 1;

static Stats RunFrames(int frames, int zombies, int projectiles, bool probes, bool allPairs)
{
    var world = new World(1);
    int colliders = PhysicsStressScene.Build(world, zombies, projectiles, probes: probes, allPairs: allPairs);
    int warmup = Math.Min(600, frames / 2);
    for (int i = 0; i < warmup; i++) world.Step();
    var times = new double[frames];
    var bytes = new long[frames];
    int contacts = 0;
    var sw = new Stopwatch();
    for (int i = 0; i < frames; i++)
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        world.Step();
        sw.Stop();
        bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
        times[i] = sw.Elapsed.TotalMilliseconds;
        contacts = Math.Max(contacts, world.Physics.ContactCount);
    }
    var s = Stats.From(times, bytes);
    s.Info = $"{colliders} colliders, up to {contacts} contacts, {world.Clock.FrameCount} frames";
    return s;
}

static Stats RunCopies(int copies)
{
    // Copies are made in batches of 50 that are destroyed at the end of a frame, as a level does with
    // its zombies; the first batches warm the copiers up and are not measured.
    const int batch = 50, warmupBatches = 10;
    var world = new World(2);
    PhysicsStressScene.Build(world, 300, 1500);
    var template = PhysicsStressScene.ZombieTemplate();
    var times = new double[copies];
    var bytes = new long[copies];
    var made = new List<SceneObject>(batch);
    var sw = new Stopwatch();
    int measured = 0;
    for (int round = 0; measured < copies; round++)
    {
        made.Clear();
        for (int i = 0; i < batch; i++)
        {
            var at = new Vector3(-4 + (i % 9), -3 + (i % 6), 0);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            made.Add(world.Instantiate(template, at));
            sw.Stop();
            if (round < warmupBatches || measured == copies) continue;
            bytes[measured] = GC.GetAllocatedBytesForCurrentThread() - b0;
            times[measured++] = sw.Elapsed.TotalMilliseconds;
        }
        foreach (var o in made) world.Destroy(o);
        world.Step();
    }
    return Stats.From(times, bytes);
}

static void Print(string what, Stats s)
{
    Console.WriteLine($"{what}: median {s.Median:0.000} ms, p99 {s.P99:0.000} ms, mean {s.Mean:0.000} ms, max {s.Max:0.000} ms");
    Console.WriteLine($"  allocated per frame: mean {s.BytesPerFrame:0.0} bytes, frames with any allocation {s.AllocatingFrames}, steady-state bytes {s.SteadyBytes}");
    Console.WriteLine($"  {s.Info}");
}

sealed class Stats
{
    public double Median, P99, Mean, Max, BytesPerFrame;
    public int AllocatingFrames;
    /// <summary>Bytes allocated over the second half of the run.</summary>
    public long SteadyBytes;
    public string Info = "";

    public static Stats From(double[] times, long[] bytes)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        long steady = 0;
        for (int i = bytes.Length / 2; i < bytes.Length; i++) steady += bytes[i];
        return new Stats
        {
            Median = sorted[sorted.Length / 2],
            P99 = sorted[(int)(sorted.Length * 0.99)],
            Mean = times.Average(),
            Max = sorted[^1],
            BytesPerFrame = bytes.Average(),
            AllocatingFrames = bytes.Count(b => b > 0),
            SteadyBytes = steady,
        };
    }
}
