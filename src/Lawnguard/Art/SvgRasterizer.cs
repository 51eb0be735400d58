using Lawnguard.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Lawnguard.Art;

/// <summary>A rasterised picture: RGBA bytes with premultiplied alpha, rows top to bottom.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);

/// <summary>
/// Turns SVG files into pixels with Svg.Skia (no window needed). The scale is screen pixels per
/// authoring pixel (authoring is 100 px per world unit).
/// </summary>
public static class SvgRasterizer
{
    public const int MaxSide = 4096;

    public static RasterImage Rasterize(string path, float scale)
    {
        var info = SvgInfo.Read(path);
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new ContentException(path, 0, 0, "the SVG cannot be drawn");
        float srcW = info.WidthPx, srcH = info.HeightPx;
        // A picture too large for the texture at this density is drawn smaller, keeping its proportions.
        scale = Math.Min(Math.Clamp(scale, 0.05f, 8f), Math.Min(MaxSide / srcW, MaxSide / srcH));
        int w = Math.Clamp((int)MathF.Ceiling(srcW * scale), 1, MaxSide), h = Math.Clamp((int)MathF.Ceiling(srcH * scale), 1, MaxSide);
        var imageInfo = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(imageInfo);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / srcW, h / srcH);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        var pixels = bitmap.Bytes;
        return new RasterImage(w, h, pixels);
    }
}
