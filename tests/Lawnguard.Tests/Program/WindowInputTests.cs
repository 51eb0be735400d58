using System.Diagnostics;
using System.Runtime.InteropServices;
using Lawnguard.Engine;
using Lawnguard.Platform;
using Raylib_cs;
using MouseButton = Lawnguard.Engine.MouseButton;

namespace Lawnguard.Tests.Program;

/// <summary>
/// Clicks made by the X server's test extension on a real window, read through the window's input
/// path (the button callback, the latch and the world's input), with no game frame between the press
/// and the release: the click must still reach the game. Needs a display (CI runs under xvfb-run).
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowInputTests
{
    [DisplayTheory]
    [InlineData(1, MouseButton.Left)]
    [InlineData(3, MouseButton.Right)]
    public void A_click_inside_one_frame_reaches_the_game(uint xButton, int button)
    {
        using var x = XTest.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(320, 180, "input test");
        try
        {
            var input = new RaylibInput();
            Assert.True(input.Hooked, "the window library's button callback was not hooked");
            var world = new World(1, input);
            // The window may still be finding its place on a busy X server: move the pointer again
            // from the window's latest corner until the window sees it where it was put.
            Assert.True(PollUntil(() =>
            {
                var corner = Raylib.GetWindowPosition();
                x.Move((int)corner.X + 100, (int)corner.Y + 60);
                Raylib.PollInputEvents();
                return Raylib.GetMousePosition() is { X: 100, Y: 60 };
            }), "the pointer did not reach the window");

            x.Click(xButton);
            // Poll the window without stepping the game until the click has come and gone.
            bool released = PollUntil(() => input.Latch.Pending(button) >= 2, input);
            Assert.True(released, "the press and release did not arrive");
            Assert.False(Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button)); // the window's own state has forgotten it

            var frames = new List<string>();
            for (int i = 0; i < 3; i++)
            {
                world.Step(World.FrameTime);
                frames.Add($"{(world.Input.GetMouseButtonDown(button) ? "down" : "")}{(world.Input.GetMouseButtonUp(button) ? "up" : "")}{(world.Input.GetMouseButton(button) ? "held" : "")}");
            }
            Assert.Equal(["downheld", "up", ""], frames);
            Assert.Equal(new System.Numerics.Vector2(100, 60), world.Input.MouseScreenPosition);
        }
        finally { Raylib.CloseWindow(); }
    }

    private static bool PollUntil(Func<bool> done, RaylibInput? input = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Raylib.PollInputEvents();
            input?.Pump();
            if (done()) return true;
            Thread.Sleep(2); // waiting for the X server, not for the game
        }
        return false;
    }

    /// <summary>The X server's test extension: moves the pointer and clicks as a user would.</summary>
    private sealed class XTest : IDisposable
    {
        private readonly nint _display;
        private XTest(nint display) => _display = display;

        public static XTest Open()
        {
            var d = XOpenDisplay(0);
            Assert.True(d != 0, "cannot open the display");
            return new XTest(d);
        }

        public void Move(int x, int y) { XTestFakeMotionEvent(_display, -1, x, y, 0); XSync(_display, 0); }

        /// <summary>A press and its release sent together.</summary>
        public void Click(uint button)
        {
            XTestFakeButtonEvent(_display, button, 1, 0);
            XTestFakeButtonEvent(_display, button, 0, 0);
            XSync(_display, 0);
        }

        public void Dispose() => XCloseDisplay(_display);

        [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
        [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
        [DllImport("libX11.so.6")] private static extern int XSync(nint display, int discard);
        [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
        [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
    }
}

/// <summary>Tests that open a window in the test process one at a time (the window library keeps one window per process).</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}

/// <summary>A table test that needs a display (X server); skipped without one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "needs a display (run under xvfb-run)";
    }
}
