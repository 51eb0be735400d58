using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// How a canvas maps onto the screen: the canvas covers <see cref="ScreenRect"/> (screen pixels,
/// top-left origin) and one canvas pixel is <see cref="Scale"/> screen pixels.
/// </summary>
public readonly record struct CanvasMapping(Rect ScreenRect, float Scale, Vector2 CanvasSize)
{
    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - ScreenRect.Min) / Scale;

    public Vector2 CanvasToScreen(Vector2 canvas) => ScreenRect.Min + canvas * Scale;

    public Rect CanvasToScreen(Rect r) => new(ScreenRect.X + r.X * Scale, ScreenRect.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);
}

/// <summary>
/// The canvas scaler: a canvas is laid out at a reference size (1600 × 900) and scaled to the screen
/// area it covers, matching its width (match 0), its height (match 1) or a blend in between
/// (logarithmic, so 0.5 is the geometric mean of both scales).
/// </summary>
public static class CanvasScaler
{
    public static CanvasMapping Map(Rect screenRect, Vector2 referenceSize, float matchWidthOrHeight)
    {
        if (!(screenRect.Width > 0) || !(screenRect.Height > 0) || !(referenceSize.X > 0) || !(referenceSize.Y > 0))
            return new CanvasMapping(screenRect, 1f, referenceSize);
        float match = Math.Clamp(float.IsFinite(matchWidthOrHeight) ? matchWidthOrHeight : 0f, 0f, 1f);
        float logW = MathF.Log2(screenRect.Width / referenceSize.X);
        float logH = MathF.Log2(screenRect.Height / referenceSize.Y);
        float scale = MathF.Pow(2f, logW + (logH - logW) * match);
        return new CanvasMapping(screenRect, scale, new Vector2(screenRect.Width / scale, screenRect.Height / scale));
    }
}
