/*
 * Checks how a 16:9 frame is fitted into a window of another shape, and how points and rectangles
 * pass between that window and a canvas with a 1600 × 900 reference size. The letterbox tests fix
 * the frame, and the scaler tests take such a rectangle and check the scale and canvas size that
 * follow from it. One test chains both steps. The tolerance helpers at the end also serve the
 * pointer tests in this namespace.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Ui;

public class ScreenFitTests
{
    /// <summary>
    /// The result is a fraction of the window, not pixels. At 2400 × 1080 the 16:9 width is 1080 ×
    /// 16 / 9 = 1920, so the frame takes 1920 / 2400 = 0.8 and each bar gets half of the remaining
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0.1f, 0f, 0.8f, 1f)]     // wider: bars left and right
    [InlineData(1600, 1200, 0f, 0.125f, 1f, 0.75f)]  // taller: bars above and below
    [InlineData(1600, 900, 0f, 0f, 1f, 1f)]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f)]
    [InlineData(900, 1600, 0f, 0.341796875f, 1f, 0.31640625f)]
    [InlineData(1600, 0, 0f, 0f, 1f, 1f)]            // no height: whole screen, no division by zero
    [InlineData(0, 0, 0f, 0f, 1f, 1f)]
    [InlineData(-5, 100, 0f, 0f, 1f, 1f)]
    public void Letterbox_viewport(float w, float h, float x, float y, float vw, float vh)
    {
        var r = ScreenFit.Letterbox(w, h);
        Assert.Equal(x, r.X, 4);
        Assert.Equal(y, r.Y, 4);
        Assert.Equal(vw, r.Width, 4);
        Assert.Equal(vh, r.Height, 4);
    }

    [Theory]
    [InlineData(2400, 1080, 240f, 0f, 1920f, 1080f)]
    [InlineData(1600, 1200, 0f, 150f, 1600f, 900f)]
    public void Letterbox_in_pixels_is_16_by_9_and_centred(float w, float h, float x, float y, float pw, float ph)
    {
        var r = ScreenFit.LetterboxPixels(w, h);
        Assert.Equal(new Rect(x, y, pw, ph), r);
    }

    [Theory]
    // screen rect, match → scale, canvas size
    [InlineData(0, 0, 1600, 900, 0f, 1f, 1600, 900)]
    [InlineData(0, 0, 3200, 1800, 0.5f, 2f, 1600, 900)]
    [InlineData(160, 0, 1280, 720, 1f, 0.8f, 1600, 900)]
    [InlineData(0, 0, 1600, 1200, 0f, 1f, 1600, 1200)]            // match width: taller canvas
    [InlineData(0, 0, 1600, 1200, 1f, 1.3333334f, 1200, 900)]     // match height: narrower canvas
    [InlineData(0, 0, 1600, 1200, 0.5f, 1.1547005f, 1385.6406f, 1039.2305f)] // geometric mean
    public void Canvas_scaler_matches_width_or_height(float x, float y, float w, float h, float match, float scale, float cw, float ch)
    {
        // With match 0.5 the ratios 1600 / 1600 = 1 and 1200 / 900 = 1.3333 give √1.3333 = 1.1547,
        // and the canvas width is 1600 / 1.1547 = 1385.64. The rectangle's position plays no part
        // in the scale.
        var m = CanvasScaler.Map(new Rect(x, y, w, h), new Vector2(1600, 900), match);
        Assert.Equal(scale, m.Scale, 4);
        Assert.Equal(cw, m.CanvasSize.X, 2);
        Assert.Equal(ch, m.CanvasSize.Y, 2);
    }

    [Fact]
    public void Canvas_mapping_round_trips_through_the_letterbox()
    {
        // The frame starts at x = 240 and is 1920 wide, so the scale is 1920 / 1600 = 1.2 and its
        // right edge lies at 2160.
        var frame = ScreenFit.LetterboxPixels(2400, 1080);
        var m = CanvasScaler.Map(frame, new Vector2(1600, 900), 0);
        RectAssert.Near(new Vector2(0, 0), m.ScreenToCanvas(new Vector2(240, 0)));
        RectAssert.Near(new Vector2(1600, 900), m.ScreenToCanvas(new Vector2(2160, 1080)));
        var p = new Vector2(123.5f, 456.25f);
        var back = m.ScreenToCanvas(m.CanvasToScreen(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        RectAssert.Near(new Rect(240 + 1.2f * 100, 1.2f * 50, 1.2f * 200, 1.2f * 100), m.CanvasToScreen(new Rect(100, 50, 200, 100)));
    }

    [Fact]
    public void Degenerate_screen_rect_maps_with_scale_one()
    {
        var m = CanvasScaler.Map(new Rect(0, 0, 0, 0), new Vector2(1600, 900), 0);
        Assert.Equal(1f, m.Scale);
        Assert.True(float.IsFinite(m.ScreenToCanvas(new Vector2(10, 10)).X));
    }
}

internal static class RectAssert
{
    public static void Near(Rect expected, Rect actual, float eps = 0.01f)
    {
        if (MathF.Abs(expected.X - actual.X) > eps || MathF.Abs(expected.Y - actual.Y) > eps ||
            MathF.Abs(expected.Width - actual.Width) > eps || MathF.Abs(expected.Height - actual.Height) > eps)
            Assert.Fail($"expected {expected}, got {actual}");
    }

    public static void Near(Vector2 expected, Vector2 actual, float eps = 0.01f)
    {
        // This compares the distance, not each axis: 0.008 off on both axes is 0.0113 and fails.
        if (Vector2.Distance(expected, actual) > eps) Assert.Fail($"expected {expected}, got {actual}");
    }
}
