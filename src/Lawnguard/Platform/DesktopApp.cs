using Lawnguard.Art;
using Lawnguard.Content;
using Lawnguard.Engine;
using Lawnguard.Sim;
using Raylib_cs;

namespace Lawnguard.Platform;

/// <summary>
/// The window, in Raylib's own order: open the window, open the audio device, load, loop (sample
/// input and step the world by 1/60 s, then draw), unload, close. The picture keeps 16:9 with bars.
/// The loop paces itself at 60 frames per second and polls the window every millisecond or so while
/// it waits, so input that comes and goes between two frames is still seen. F3 shows the frame rate.
/// </summary>
public static class DesktopApp
{
    public const int Width = 1600, Height = 900;
    public const string Title = "Lawnguard";

    internal static string FontPath(string contentRoot) => Path.Combine(contentRoot, "fonts", "LawnguardSans-Bold.otf");

    public static int Play(ContentLibrary content, string level, TextWriter errors)
    {
        var root = content.Root;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampling: sprites carry their own smooth edges (rasterised at the screen's density),
        // so it changed no visible pixel, yet it cost about a third of the frame on a software renderer.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("cannot open a window (no display?)");
            return 1;
        }
        // The loop below waits for the next frame itself (polling input meanwhile), so Raylib does not.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);

        var input = new RaylibInput(errors.WriteLine);
        var world = new World(Environment.TickCount, input);
        content.ApplyTo(world); // physics layers, their contacts and the sorting layers of project.yaml
        world.Log.Sink = line => { if (line.Level != LogLevel.Info) errors.WriteLine($"{line.Level.ToString().ToLowerInvariant()}: {line.Text}"); };
        world.Screen.SetResolutionHandler = (w, h, full) =>
        {
            // Full screen takes the window's size as its mode, so the window grows to the display first.
            if (full && !Raylib.IsWindowFullscreen()) Raylib.SetWindowSize(Math.Max(320, w), Math.Max(180, h));
            if (full != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
            if (!full) Raylib.SetWindowSize(Math.Max(320, w), Math.Max(180, h));
        };

        Raylib.InitAudioDevice();
        RaylibAudioBackend? audio = null;
        if (Raylib.IsAudioDeviceReady()) world.Audio.Backend = audio = new RaylibAudioBackend(root, world.Log.Warning);
        else world.Log.Warning("audio: no sound device, the game runs silent");

        // Disposed below, before the window closes: they free GPU objects, which need the window's context.
        var textures = new TextureCache(new ArtCatalog(root), new ArtCache(), world.Log.Warning);
        var fonts = new FontCache(FontPath(root));
        var renderer = new Renderer(textures, fonts);
        SyncScreen(world, askDisplay: true);
        world.Scenes.LoadNow(level);

        var meter = new FrameMeter();
        bool overlay = false;
        bool logFps = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LAWNGUARD_FPS"));
        // For timing the start: LAWNGUARD_QUIT_AFTER_FRAMES=1 closes the window once the first frame is shown.
        int quitAfter = int.TryParse(Environment.GetEnvironmentVariable("LAWNGUARD_QUIT_AFTER_FRAMES"), out int q) && q > 0 ? q : 0;
        int framesShown = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double frameStart = clock.Elapsed.TotalSeconds, nextFrame = frameStart + World.FrameTime, nextLog = frameStart + 5;
        input.Pump();
        // Each frame is drawn and handed to the driver, then the next one is stepped and its sprites
        // gathered while a software rasteriser fills the pixels of the first on its own threads; the
        // buffer swap waits for them last. A key or click thus shows one frame (1/60 s) later than if
        // every step waited for the swap before it, and the frame rate is that of the slower side.
        double stepTime = Advance(world, renderer, clock);
        while (!Raylib.WindowShouldClose() && !world.Screen.QuitRequested)
        {
            if (world.Input.GetKeyDown(Key.F3)) overlay = !overlay;
            Raylib.BeginDrawing();
            renderer.Draw(world);
            if (overlay) DrawOverlay(meter.Line);
            GlFlush.Now();
            double step = Advance(world, renderer, clock);
            Raylib.EndDrawing(); // swaps and polls the window
            if (quitAfter > 0 && ++framesShown >= quitAfter) break;
            input.Pump();
            renderer.EndFrame();
            double workEnd = clock.Elapsed.TotalSeconds;
            WaitForFrame(clock, nextFrame, input);
            double now = clock.Elapsed.TotalSeconds;
            // A frame that ran late starts the schedule afresh rather than rushing to catch up.
            nextFrame = now - nextFrame > 0.1 ? now + World.FrameTime : nextFrame + World.FrameTime;
            meter.Add(now, now - frameStart, workEnd - frameStart, stepTime);
            stepTime = step;
            frameStart = now;
            if (logFps && now >= nextLog)
            {
                errors.WriteLine("frames: " + meter.Line);
                nextLog = now + 5;
            }
        }

        world.Audio.Backend = SilentAudioBackend.Instance;
        audio?.Dispose();
        Raylib.CloseAudioDevice();
        renderer.Dispose();
        fonts.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Steps the world one frame and gathers its sprites for the next draw; returns the seconds the step took.</summary>
    private static double Advance(World world, Renderer renderer, System.Diagnostics.Stopwatch clock)
    {
        double start = clock.Elapsed.TotalSeconds;
        SyncScreen(world);
        SimRunner.ApplyLetterbox(world);
        world.Step(World.FrameTime);
        double end = clock.Elapsed.TotalSeconds;
        SimRunner.ApplyLetterbox(world);
        renderer.Prepare(world);
        return end - start;
    }

    /// <summary>Sleeps until <paramref name="until"/>, polling the window about every millisecond.</summary>
    private static void WaitForFrame(System.Diagnostics.Stopwatch clock, double until, RaylibInput input)
    {
        while (true)
        {
            double left = until - clock.Elapsed.TotalSeconds;
            if (left <= 0) return;
            if (left > 0.0015) Thread.Sleep(1);
            else Thread.SpinWait(200);
            Raylib.PollInputEvents();
            input.Pump();
        }
    }

    /// <summary>
    /// The frame-rate line at the top right of the picture, just under the menu and speed buttons:
    /// the bottom edge holds the battle's notice, the progress bar and the level choice's back button,
    /// the top left the card rack; there the line covers only the street or the sky.
    /// </summary>
    private static void DrawOverlay(string line)
    {
        var frame = ScreenFit.LetterboxPixels(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        int w = Raylib.MeasureText(line, 20) + 16;
        int x = (int)(frame.X + frame.Width) - 8 - w;
        int y = (int)(frame.Y + frame.Height * 86 / 900f);
        Raylib.DrawRectangle(x, y, w, 30, new Raylib_cs.Color(0, 0, 0, 170));
        Raylib.DrawText(line, x + 8, y + 5, 20, Raylib_cs.Color.White);
    }

    private static void SyncScreen(World world, bool askDisplay = false)
    {
        int w = Math.Max(1, Raylib.GetScreenWidth()), h = Math.Max(1, Raylib.GetScreenHeight());
        bool full = Raylib.IsWindowFullscreen();
        // The display's size is asked for only when the window changes (monitor queries are slow on
        // some systems, and the answer cannot change while the window stays as it is).
        bool changed = askDisplay || w != world.Screen.Width || h != world.Screen.Height || full != world.Screen.FullScreen;
        world.Screen.Width = w;
        world.Screen.Height = h;
        world.Screen.FullScreen = full;
        if (!changed) return;
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0) { world.Screen.DisplayWidth = mw; world.Screen.DisplayHeight = mh; }
    }

    /// <summary>Draws the world (already stepped to the moment) in a window and writes the frame to a PNG.</summary>
    public static int Shot(World world, string root, string outPath, TextWriter errors)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(0); // as the window: no multisampling
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("shot: cannot open a window (no display? run under xvfb-run)");
            return 1;
        }
        int code = 0;
        using (var textures = new TextureCache(new ArtCatalog(root), new ArtCache(), line => errors.WriteLine(line)))
        using (var fonts = new FontCache(FontPath(root)))
        using (var renderer = new Renderer(textures, fonts))
        {
            SyncScreen(world, askDisplay: true);
            SimRunner.ApplyLetterbox(world);
            // The first frames load textures and fonts; the picture is taken from the last one, before it is shown.
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                renderer.Draw(world);
                if (frame == 2)
                {
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                    // Written beside the file and renamed over it, so a failed write leaves no half picture.
                    var failed = Cli.OutputFile.Write(outPath, ".png", temp =>
                    {
                        if (!Raylib.ExportImage(image, temp)) throw new IOException("the PNG could not be written");
                    });
                    if (failed != null) { errors.WriteLine($"shot: {failed}"); code = 1; }
                    Raylib.UnloadImage(image);
                }
                Raylib.EndDrawing();
                renderer.EndFrame();
            }
        }
        Raylib.CloseWindow();
        return code;
    }
}
