using System.Diagnostics;
using SkiaSharp;

namespace Lawnguard.Tests.Program;

/// <summary>A test that needs a display (X server); skipped without one. CI runs the tests under xvfb-run.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "needs a display (run under xvfb-run)";
    }
}

public class ShotTests
{
    [DisplayFact]
    public void Shot_of_the_test_scene_is_a_real_picture()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Lawnguard.dll");
        var png = Path.Combine(Path.GetTempPath(), $"lawnguard-shot-{Guid.NewGuid():N}.png");
        try
        {
            var psi = new ProcessStartInfo("dotnet", [program, "shot", "--level", "test-render", "--at", "0.5", "--out", png])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                WorkingDirectory = AppContext.BaseDirectory,
                Environment = { ["LAWNGUARD_CONTENT"] = TestContent.Root },
            };
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(120_000), "shot did not finish");
            Assert.True(p.ExitCode == 0, $"shot failed: {err.Result}");

            using var bitmap = SKBitmap.Decode(png);
            Assert.Equal((1600, 900), (bitmap.Width, bitmap.Height));
            var colours = new HashSet<uint>();
            int magenta = 0;
            for (int y = 0; y < bitmap.Height; y += 3)
                for (int x = 0; x < bitmap.Width; x += 3)
                {
                    var c = bitmap.GetPixel(x, y);
                    colours.Add((uint)c);
                    if (c.Red > 240 && c.Blue > 240 && c.Green < 16) magenta++;
                }
            Assert.True(colours.Count > 500, $"only {colours.Count} colours: blank");
            Assert.True(magenta < 100, "placeholder checkers in the picture");
            // The lawn green of the background shows in the middle of the frame.
            var mid = bitmap.GetPixel(1350, 220);
            Assert.True(mid.Green > mid.Red && mid.Green > mid.Blue, $"unexpected colour {mid} in the lawn");
        }
        finally { File.Delete(png); }
    }
}
