/*
 * Runs the shot command in a child process and examines the pixels of the picture it writes. The
 * test first checks size, variety of colour and the lawn, then AssertEffects measures sprites at
 * fixed places. Those places depend on the 1600x900 size and on the layout of the test-render
 * level, so a change to either means changing the coordinates here.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Lawnguard.Tests.Program;

/// <summary>A test that needs a display (X server); skipped without one. CI runs the tests under xvfb-run.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit runs the test when Skip stays null and otherwise reports this text as the reason. An
    /// empty DISPLAY counts as none.
    /// </summary>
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
            // Standard error is drained in the background while standard output is read to its
            // end; a child stuck on a full error pipe would keep the next line waiting.
            var err = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(120_000), "shot did not finish");
            Assert.True(p.ExitCode == 0, $"shot failed: {err.Result}");

            using var bitmap = SKBitmap.Decode(png);
            Assert.Equal((1600, 900), (bitmap.Width, bitmap.Height));
            var colours = new HashSet<uint>();
            int magenta = 0;
            // Samples every third pixel both ways, 534 by 300 or 160,200 in all, so the limits
            // below count samples and not pixels of the whole picture.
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
            AssertEffects(bitmap);
        }
        finally { File.Delete(png); }
    }

    /// <summary>
    /// The scene's effects as the sprite shader works them out. The flashing pea shooter stands 1.6
    /// units (160 pixels) right of the plain one on the flat lawn colour, so each of its opaque
    /// pixels is the plain one's halfway to white; the slowed walker is blue and the burnt one red.
    /// </summary>
    private static void AssertEffects(SKBitmap bitmap)
    {
        // This pixel serves as bare lawn, the reference for telling sprite from background, so no
        // sprite may cover it.
        var lawn = bitmap.GetPixel(560, 600);
        int opaque = 0, flashed = 0;
        for (int y = 390; y < 540; y++)
            for (int x = 380; x < 510; x++)
            {
                var plain = bitmap.GetPixel(x, y);
                // A summed channel difference below 60 counts as lawn and is skipped, since the
                // background does not flash and would fail the comparison.
                if (Math.Abs(plain.Red - lawn.Red) + Math.Abs(plain.Green - lawn.Green) + Math.Abs(plain.Blue - lawn.Blue) < 60) continue;
                opaque++;
                var flash = bitmap.GetPixel(x + 160, y);
                // A channel of 100 should become 177.5, so 175 to 180 pass.
                static bool Half(byte p, byte f) => Math.Abs(f - (p + 255) / 2.0) <= 3;
                if (Half(plain.Red, flash.Red) && Half(plain.Green, flash.Green) && Half(plain.Blue, flash.Blue)) flashed++;
            }
        Assert.True(opaque > 2000, $"the plain pea shooter covers only {opaque} pixels");
        // Partly transparent edge pixels mix with the lawn and can miss the halfway value, so four
        // fifths is enough.
        Assert.True(flashed > opaque * 0.8, $"{flashed} of {opaque} pea shooter pixels show the half flash");

        (double r, double g, double b) Mean(int x0, int x1, int y0, int y1)
        {
            // Averages only the pixels that differ from the lawn, so the background's green does
            // not dilute the result. The count check before the return also rules out a division
            // by zero.
            double r = 0, g = 0, b = 0;
            int n = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    var c = bitmap.GetPixel(x, y);
                    if (Math.Abs(c.Red - lawn.Red) + Math.Abs(c.Green - lawn.Green) + Math.Abs(c.Blue - lawn.Blue) < 60) continue;
                    r += c.Red; g += c.Green; b += c.Blue; n++;
                }
            Assert.True(n > 1000, $"a walker covers only {n} pixels");
            return (r / n, g / n, b / n);
        }
        var slowed = Mean(990, 1110, 470, 670);
        // Compares channels with each other and not with fixed values: a mean red of 80 needs a
        // mean blue above 104.
        Assert.True(slowed.b > slowed.r * 1.3 && slowed.b > slowed.g, $"the slowed walker is not blue: {slowed}");
        var burnt = Mean(1190, 1340, 470, 670);
        Assert.True(burnt.r > burnt.b * 1.5 && burnt.r > burnt.g * 1.3, $"the burnt walker is not red: {burnt}");
    }
}
