using Lawnguard.Art;
using Raylib_cs;

namespace Lawnguard.Platform;

/// <summary>A picture's place on the GPU: a texture and the corners of its part of it (texture v runs down).</summary>
public readonly record struct TextureRegion(Texture2D Texture, float U0, float V0, float U1, float V1)
{
    public uint Id => Texture.Id;

    /// <summary>A point of the picture (0..1 across and down) as a coordinate of the texture.</summary>
    public float U(float u) => U0 + u * (U1 - U0);
    public float V(float v) => V0 + v * (V1 - V0);

    public static TextureRegion Whole(Texture2D texture) => new(texture, 0, 0, 1, 1);
}

/// <summary>
/// Packs rasterised pictures onto a few large pages, shelf by shelf, so that the sprites of a frame
/// share textures and go out in a handful of draw calls instead of one each. Every picture is
/// surrounded by a copy of its own edge pixels, so bilinear sampling at its border reads the same
/// colours as a texture of its own clamped at the edge would. Pictures too big for a shelf get a
/// texture of their own.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 4096, MaxPacked = 1024, Border = 1;
    private readonly List<Page> _pages = new();
    private readonly List<Texture2D> _loose = new();

    public int Pages => _pages.Count;

    private sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public int ShelfY, ShelfHeight, CursorX;
    }

    public TextureRegion Add(RasterImage image)
    {
        int w = image.Width + 2 * Border, h = image.Height + 2 * Border;
        if (image.Width > MaxPacked || image.Height > MaxPacked)
        {
            var tex = TextureCache.Upload(image);
            _loose.Add(tex);
            return TextureRegion.Whole(tex);
        }
        var (page, x, y) = Place(w, h);
        UploadPadded(page.Texture, x, y, image);
        float s = 1f / PageSize;
        return new TextureRegion(page.Texture, (x + Border) * s, (y + Border) * s, (x + Border + image.Width) * s, (y + Border + image.Height) * s);
    }

    private (Page page, int x, int y) Place(int w, int h)
    {
        foreach (var p in _pages)
            if (TryPlace(p, w, h, out var x, out var y)) return (p, x, y);
        var page = NewPage();
        TryPlace(page, w, h, out var nx, out var ny);
        return (page, nx, ny);
    }

    /// <summary>On the current shelf if it fits, else on a new shelf below it.</summary>
    private static bool TryPlace(Page p, int w, int h, out int x, out int y)
    {
        if (p.CursorX + w > PageSize)
        {
            // Start a new shelf.
            p.ShelfY += p.ShelfHeight;
            p.ShelfHeight = 0;
            p.CursorX = 0;
        }
        if (p.ShelfY + Math.Max(h, p.ShelfHeight) > PageSize) { x = y = 0; return false; }
        x = p.CursorX;
        y = p.ShelfY;
        p.CursorX += w;
        p.ShelfHeight = Math.Max(p.ShelfHeight, h);
        return true;
    }

    private Page NewPage()
    {
        var img = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        var page = new Page(tex);
        _pages.Add(page);
        return page;
    }

    /// <summary>The picture with its edge pixels repeated once all round, written at (x, y) of the page.</summary>
    private static unsafe void UploadPadded(Texture2D page, int x, int y, RasterImage image)
    {
        int w = image.Width, h = image.Height, pw = w + 2 * Border, ph = h + 2 * Border;
        var padded = new byte[pw * ph * 4];
        var src = image.Pixels;
        for (int py = 0; py < ph; py++)
        {
            int sy = Math.Clamp(py - Border, 0, h - 1);
            for (int px = 0; px < pw; px++)
            {
                int sx = Math.Clamp(px - Border, 0, w - 1);
                int si = (sy * w + sx) * 4, di = (py * pw + px) * 4;
                padded[di] = src[si];
                padded[di + 1] = src[si + 1];
                padded[di + 2] = src[si + 2];
                padded[di + 3] = src[si + 3];
            }
        }
        fixed (byte* p = padded)
            Rlgl.UpdateTexture(page.Id, x, y, pw, ph, PixelFormat.UncompressedR8G8B8A8, p);
    }

    public void Dispose()
    {
        foreach (var p in _pages) Raylib.UnloadTexture(p.Texture);
        foreach (var t in _loose) Raylib.UnloadTexture(t);
        _pages.Clear();
        _loose.Clear();
    }
}
