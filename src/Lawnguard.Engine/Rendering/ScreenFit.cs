namespace Lawnguard.Engine;

/// <summary>
/// Fitting the 16:9 picture to a screen of any shape. With r = (width / height) / (16 / 9) the
/// viewport, as fractions of the screen with the origin at the bottom left, is
/// (x (1 - 1/r) / 2, y 0, width 1/r, height 1) when r ≥ 1 (bars left and right), else
/// (x 0, y (1 - r) / 2, width 1, height r) (bars above and below).
/// </summary>
public static class ScreenFit
{
    public const float TargetAspect = 16f / 9f;

    /// <summary>The letterbox viewport for a screen size; the whole screen when a side is not positive.</summary>
    public static Rect Letterbox(float width, float height)
    {
        if (!(width > 0) || !(height > 0)) return new Rect(0, 0, 1, 1);
        float r = width / height / TargetAspect;
        if (r >= 1) return new Rect((1 - 1 / r) / 2, 0, 1 / r, 1);
        return new Rect(0, (1 - r) / 2, 1, r);
    }

    /// <summary>The letterbox area in screen pixels, origin top left, y down.</summary>
    public static Rect LetterboxPixels(float width, float height)
    {
        if (!(width > 0) || !(height > 0)) return new Rect(0, 0, Math.Max(0, width), Math.Max(0, height));
        // Same shape as Letterbox, worked out in pixels so that whole-pixel sizes stay exact.
        if (width * 9 >= height * 16)
        {
            float w = height * 16 / 9f;
            return new Rect((width - w) / 2, 0, w, height);
        }
        float h = width * 9 / 16f;
        return new Rect(0, (height - h) / 2, width, h);
    }
}
