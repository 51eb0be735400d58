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
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new FormatException("the SVG could not be read");
        var info = Content.SvgInfo.Read(path);
        var bounds = picture.CullRect;
        float srcW = info.WidthPx > 0 ? info.WidthPx : bounds.Width, srcH = info.HeightPx > 0 ? info.HeightPx : bounds.Height;
        scale = Math.Clamp(scale, 0.05f, 8f);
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
