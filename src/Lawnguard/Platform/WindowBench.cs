using Lawnguard.Art;
using Lawnguard.Bench;
using Lawnguard.Content;
using Lawnguard.Engine;
using Lawnguard.Sim;
using Raylib_cs;

namespace Lawnguard.Platform;

/// <summary>
/// Steps and draws a world in a real window as fast as it goes (no pacing, no vertical sync) and
/// measures each whole frame: the window side of <c>bench --render</c>.
/// </summary>
public static class WindowBench
{
    public static RenderBenchResult? Measure(World world, string root, int warmup, int frames, TextWriter errors, Action? beforeStep = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(DesktopApp.Width, DesktopApp.Height, DesktopApp.Title);
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("bench --render: cannot open a window (no display? run under xvfb-run)");
            return null;
        }
        Raylib.SetTargetFPS(0);
        RenderBenchResult result;
        using (var textures = new TextureCache(new ArtCatalog(root), new ArtCache(), line => errors.WriteLine(line)))
        using (var fonts = new FontCache(DesktopApp.FontPath(root)))
        using (var renderer = new Renderer(textures, fonts))
        {
            var total = new double[frames];
            var draw = new double[frames];
            var clock = System.Diagnostics.Stopwatch.StartNew();
            int batches = 0, sprites = 0;
            var cpu0 = TimeSpan.Zero;
            // The window's own loop: each frame is drawn and flushed, then the next is stepped and
            // gathered while the rasteriser fills the first, then the buffers swap.
            void Advance()
            {
                world.Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
                world.Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
                SimRunner.ApplyLetterbox(world);
                beforeStep?.Invoke();
                world.Step(World.FrameTime);
                renderer.Prepare(world);
            }
            Advance();
            for (int i = -warmup; i < frames; i++)
            {
                if (i == 0) cpu0 = ProcessCpu();
                double start = clock.Elapsed.TotalMilliseconds;
                Raylib.BeginDrawing();
                renderer.Draw(world);
                GlFlush.Now();
                double drawEnd = clock.Elapsed.TotalMilliseconds;
                Advance();
                double stepEnd = clock.Elapsed.TotalMilliseconds;
                Raylib.EndDrawing();
                renderer.EndFrame();
                double end = clock.Elapsed.TotalMilliseconds;
                if (i < 0) continue;
                total[i] = end - start;
                draw[i] = drawEnd - start + (end - stepEnd);
                batches = renderer.Stats.Batches;
                sprites = renderer.Stats.Sprites;
            }
            double cpuMs = (ProcessCpu() - cpu0).TotalMilliseconds / frames;
            double seconds = total.Sum() / 1000;
            var (median, p99) = RenderBench.Percentiles(total);
            var (drawMedian, _) = RenderBench.Percentiles(draw);
            result = new RenderBenchResult(frames, frames / seconds, median, p99, drawMedian, sprites,
                RenderBench.LiveZombies(world), RenderBench.LivePlants(world), batches, cpuMs);
        }
        Raylib.CloseWindow();
        return result;
    }

    /// <summary>The processor time of the whole process so far: the rasteriser's threads draw into the window too.</summary>
    private static TimeSpan ProcessCpu()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
