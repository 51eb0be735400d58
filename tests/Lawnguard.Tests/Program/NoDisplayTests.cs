/*
 * Starts the built Lawnguard.dll as a child process with no usable display and checks its exit
 * code, both output streams and the picture path. Only the child's environment is edited, so other
 * tests keep this process's display settings.
 */
using System.Diagnostics;

namespace Lawnguard.Tests.Program;

/// <summary>The window verbs without a display end with one line and exit 1, not with a crash.</summary>
public class NoDisplayTests
{
    [Theory]
    [InlineData(null, "play")]
    [InlineData("", "play")]
    [InlineData(":4711", "play")]                 // named, but no server answers there
    [InlineData(null, "shot --level test-render --at 0.5 --out {png}")]
    [InlineData("", "shot --level test-render --at 0.5 --out {png}")]
    public async Task Play_and_shot_without_a_display_say_so_and_exit_1(string? display, string line)
    {
        var png = Path.Combine(Path.GetTempPath(), $"lawnguard-nodisplay-{Guid.NewGuid():N}.png");
        var verb = line.Split(' ')[0];
        var psi = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Lawnguard.dll"), .. line.Replace("{png}", png).Split(' ')])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = AppContext.BaseDirectory,
            Environment = { ["LAWNGUARD_CONTENT"] = TestContent.Root },
        };
        // The child inherits this environment, so a Wayland session would otherwise still offer it
        // a display.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // Null and "" are separate cases: the variable absent, and present but empty.
        if (display == null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        // Both reads start before the wait, because a child blocked on a full pipe would never
        // exit.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        // A hung child makes the wait throw after 60 seconds, which fails the test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await p.WaitForExitAsync(timeout.Token);
        Assert.Equal(1, p.ExitCode);
        Assert.Equal("", await stdout);
        var lines = (await stderr).TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith($"{verb}: no display: ", lines[0]);
        Assert.False(File.Exists(png));
    }
}
