/*
 * Checks how the game fits a 16:9 picture to other screen shapes. The tests set sizes and the
 * platform flag on a bare world's Screen, let a component or the letterbox code act on them, and
 * read back the viewport, canvas match or screen size. Sizes go in before the step or scene load
 * in which the code under test reads them. The last test runs the real start scene through the
 * level harness instead, to see the phone behaviour as a whole.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>Fitting the picture to 16:9 on screens of any shape, the full-screen toggle and the canvas match.</summary>
public class ScreenFitTests
{
    /// <summary>
    /// Sets the screen size first and then tags the object MainCamera; the camera itself is
    /// returned without a step, so its viewport is untouched until the caller acts.
    /// </summary>
    private static Camera CameraOn(World world, int width, int height)
    {
        world.Screen.Width = width;
        world.Screen.Height = height;
        var o = world.CreateObject("Main Camera");
        o.Tag = "MainCamera";
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// The expected viewport is in fractions of the screen. At 2400 × 1080 the picture is 1080 × 16
    /// / 9 = 1920 wide, so 1920 / 2400 = 0.8 with 0.1 left on either side. At 1600 × 1200 it is 900
    /// high, so 900 / 1200 = 0.75 with 0.125 above and below.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0.1f, 0f, 0.8f, 1f)]      // wider: bars left and right
    [InlineData(1600, 1200, 0f, 0.125f, 1f, 0.75f)]   // taller: bars above and below
    [InlineData(1600, 900, 0f, 0f, 1f, 1f)]           // exactly 16:9
    [InlineData(1920, 0, 0f, 0f, 1f, 1f)]             // a zero-height window: whole screen, no division by zero
    [InlineData(0, 900, 0f, 0f, 1f, 1f)]
    public void The_camera_draws_into_the_16_by_9_part_of_the_screen(int width, int height, float x, float y, float w, float h)
    {
        var world = new World();
        var camera = CameraOn(world, width, height);
        Letterbox.Apply(camera);
        var v = camera.viewport;
        // Dividing floats by zero raises no exception but yields infinity or NaN, so the zero-size
        // rows are checked for finite values explicitly.
        Assert.All(new[] { v.X, v.Y, v.Width, v.Height }, f => Assert.True(float.IsFinite(f)));
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
        Assert.Equal(w, v.Width, 4);
        Assert.Equal(h, v.Height, 4);
    }

    [Fact]
    public void The_full_screen_toggle_goes_to_full_screen_letterboxed_and_back_to_a_1600_by_900_window()
    {
        var world = new World();
        var camera = CameraOn(world, 1600, 900);
        // The display differs from the window in size and shape, so the toggle has to take the
        // display's size and also refit the camera.
        world.Screen.DisplayWidth = 2400;
        world.Screen.DisplayHeight = 1080;
        var manager = world.CreateObject("screen setup").AddComponent<loadmanager>();
        manager.mainCamera = camera;
        world.Step();

        manager.TouchQuanPing();
        Assert.True(world.Screen.FullScreen);
        Assert.Equal((2400, 1080), (world.Screen.Width, world.Screen.Height));
        Assert.Equal(new Rect(0.1f, 0, 0.8f, 1), Round(camera.viewport));

        manager.TouchQuanPing();
        Assert.False(world.Screen.FullScreen);
        Assert.Equal((1600, 900), (world.Screen.Width, world.Screen.Height));
    }

    /// <summary>
    /// Rect equality compares exact floats, so computed fractions such as 0.1 are rounded to four
    /// places first.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 4), MathF.Round(r.Y, 4), MathF.Round(r.Width, 4), MathF.Round(r.Height, 4));

    [Theory]
    [InlineData(1600, 1200, 0f)]  // narrower than 16:9: match the width
    [InlineData(2400, 1080, 1f)]  // wider: match the height
    [InlineData(1600, 900, 1f)]
    public void The_canvas_matches_the_limiting_side_of_the_screen(int width, int height, float match)
    {
        var world = new World();
        world.Screen.Width = width;
        world.Screen.Height = height;
        var o = world.CreateObject("canvas");
        var canvas = o.AddComponent<Canvas>();
        // Starts at a value that is neither 0 nor 1, so that every row proves the component wrote
        // the match.
        canvas.matchWidthOrHeight = 0.5f;
        o.AddComponent<Base_He_Wi>().He_Wi_Slider = canvas;
        world.Step();
        Assert.Equal(match, canvas.matchWidthOrHeight);
    }

    /// <summary>
    /// The phone width comes from integer division: 1080 / 16 = 67, and 67 × 9 = 603, where exact
    /// arithmetic would give 607.5. Multiplying before dividing would change the result.
    /// </summary>
    [Theory]
    [InlineData(false, 1600, 900, 1920, 1080, 1600, 900, false)]  // a desktop keeps its window; the targets keep their first values
    [InlineData(true, 1920, 1080, 603, 1080, 603, 1080, true)]    // a phone asks for the portrait size 1080 / 16 × 9 (whole numbers) by 1080
    public void The_resolution_setter_writes_the_screen_size_and_asks_for_a_portrait_size_only_on_phones(
        bool mobile, int screenWidth, int screenHeight, int targetWidth, int targetHeight, int width, int height, bool full)
    {
        var world = new World();
        world.Screen.Width = screenWidth;
        world.Screen.Height = screenHeight;
        world.Screen.IsMobilePlatform = mobile;
        var setter = world.CreateObject("setter").AddComponent<Fenbianlvxiugai>();
        world.Step();
        Assert.Contains(world.Log.Lines, l => l.Text == $"{screenWidth}x{screenHeight}");
        Assert.Equal((targetWidth, targetHeight), (setter.targetWidth, setter.targetHeight));
        Assert.Equal((width, height, full), (world.Screen.Width, world.Screen.Height, world.Screen.FullScreen));
    }

    /// <summary>
    /// The platform and size are set before the scene loads, so the start screen's components find
    /// a phone from their first frame.
    /// </summary>
    [Fact]
    public void On_phones_the_start_screen_letterboxes_and_hides_the_full_screen_toggle()
    {
        using var h = LevelHarness.Empty();
        h.World.Screen.IsMobilePlatform = true;
        h.World.Screen.Width = 2400;
        h.World.Screen.Height = 1080;
        h.World.Scenes.LoadNow("start");
        h.Frames(2);
        Assert.False(h.Shown("fullscreen button"));
        Assert.Equal(0.1f, h.World.MainCamera!.viewport.X, 4);
    }
}
