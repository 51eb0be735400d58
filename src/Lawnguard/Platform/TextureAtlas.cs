using Lawnguard.Art;
using Raylib_cs;

namespace Lawnguard.Platform;

/// <summary>A picture's place on the GPU: a texture and the corners of its part of it (texture v runs down).</summary>
public readonly record struct TextureRegion(Texture2D Texture, float U0, float V0, float U1, float V1)
{
    public uint Id => Texture.Id;

    /// <summary>
    /// The fractions of the picture's width and height along each edge (left, top, right, bottom)
    /// that hold no colour at all, less a texel kept for bilinear sampling: a sprite's quad can leave
    /// them out and draw the same pixels, which spares the rasteriser the empty margins of a picture.
    /// All zero when unknown.
    /// </summary>
    public float TrimLeft { get; init; }
    public float TrimTop { get; init; }
    public float TrimRight { get; init; }
    public float TrimBottom { get; init; }

    /// <summary>This region with the empty margins of these pixels (premultiplied RGBA, <paramref name="width"/> by <paramref name="height"/>) noted.</summary>
    public TextureRegion Trimmed(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels);
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
        {
            var row = texels.Slice(y * width, width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            int last = row.LastIndexOfAnyExcept(0u);
            if (first < x0) x0 = first;
            if (last > x1) x1 = last;
            if (y0 == height) y0 = y;
            y1 = y;
        }
        if (x1 < 0) return this; // nothing drawn at all: left as it is
        // A sample reads the two texels around it, so a point within a texel of the coloured ones
        // can still pick up colour: one texel more is kept on every side.
        int left = Math.Max(0, x0 - 1), right = Math.Min(width, x1 + 2), top = Math.Max(0, y0 - 1), bottom = Math.Min(height, y1 + 2);
        return this with
        {
            TrimLeft = left / (float)width,
            TrimRight = (width - right) / (float)width,
            TrimTop = top / (float)height,
            TrimBottom = (height - bottom) / (float)height,
        };
    }

    /// <summary>
    /// The fractions of the picture's width and height along each edge (left, top, right, bottom)
    /// outside its opaque core: the largest upright rectangle of wholly opaque texels, less a texel on
    /// every side, so that every bilinear sample inside it reads opaque texels only. Drawn first and
    /// front to back into the depth buffer, the cores hide the pixels behind them from the rasteriser.
    /// <see cref="HasCore"/> is false when the picture has no core worth a quad of its own.
    /// </summary>
    public float CoreLeft { get; init; }
    public float CoreTop { get; init; }
    public float CoreRight { get; init; }
    public float CoreBottom { get; init; }
    public bool HasCore { get; init; }

    /// <summary>The smallest core side, in texels, that gets a quad of its own.</summary>
    public const int MinCoreTexels = 6;

    /// <summary>This region with the opaque core of these pixels (premultiplied RGBA, <paramref name="width"/> by <paramref name="height"/>) noted.</summary>
    public TextureRegion WithCore(ReadOnlySpan<byte> pixels, int width, int height)
    {
        // The largest rectangle of opaque texels: row by row, the run of opaque texels above each
        // column is a histogram, and its largest rectangle is found with a stack of rising bars.
        var heights = new int[width + 1];
        var stack = new int[width + 1];
        long bestArea = 0;
        int bx0 = 0, bx1 = -1, by0 = 0, by1 = -1;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) heights[x] = pixels[(y * width + x) * 4 + 3] == 255 ? heights[x] + 1 : 0;
            int top = 0;
            for (int x = 0; x <= width; x++)
            {
                int h = heights[x]; // heights[width] stays 0 and empties the stack
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    int bar = heights[stack[--top]];
                    int left = top > 0 ? stack[top - 1] + 1 : 0;
                    long area = (long)bar * (x - left);
                    if (area > bestArea) { bestArea = area; bx0 = left; bx1 = x - 1; by0 = y - bar + 1; by1 = y; }
                }
                stack[top++] = x;
            }
        }
        // Opaque texels bx0..bx1 give samples that read only them from bx0 + 0.5 to bx1 + 0.5 (in
        // texels); the core keeps to bx0 + 1 .. bx1, half a texel inside that on each side.
        if (bx1 - bx0 < MinCoreTexels || by1 - by0 < MinCoreTexels) return this;
        return this with
        {
            CoreLeft = (bx0 + 1) / (float)width,
            CoreRight = (width - bx1) / (float)width,
            CoreTop = (by0 + 1) / (float)height,
            CoreBottom = (height - by1) / (float)height,
            HasCore = true,
        };
    }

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
/// texture of their own. A page is 2048 texels square (16 MB): every screen and level seen so far
/// puts all its pictures, at the window's density, on one page (a page of 4096 took 64 MB, cleared
/// and sent to the driver whole at the first picture, and stayed three quarters empty).
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048, MaxPacked = 1024, Border = 1;
    private readonly ShelfPacker _packer = new(PageSize);
    private readonly List<Texture2D> _pages = new();
    private readonly List<Texture2D> _loose = new();

    public int Pages => _pages.Count;

    public TextureRegion Add(RasterImage image)
    {
        int w = image.Width + 2 * Border, h = image.Height + 2 * Border;
        var place = image.Width > MaxPacked || image.Height > MaxPacked ? null : _packer.Place(w, h);
        if (place is not { } p)
        {
            var tex = TextureCache.Upload(image);
            _loose.Add(tex);
            return TextureRegion.Whole(tex).Trimmed(image.Pixels, image.Width, image.Height).WithCore(image.Pixels, image.Width, image.Height);
        }
        while (_pages.Count <= p.page) _pages.Add(NewPage());
        var page = _pages[p.page];
        UploadPadded(page, p.x, p.y, image);
        float s = 1f / PageSize;
        return new TextureRegion(page, (p.x + Border) * s, (p.y + Border) * s, (p.x + Border + image.Width) * s, (p.y + Border + image.Height) * s)
            .Trimmed(image.Pixels, image.Width, image.Height).WithCore(image.Pixels, image.Width, image.Height);
    }

    private static Texture2D NewPage()
    {
        var img = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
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
        foreach (var p in _pages) Raylib.UnloadTexture(p);
        foreach (var t in _loose) Raylib.UnloadTexture(t);
        _pages.Clear();
        _loose.Clear();
    }
}
