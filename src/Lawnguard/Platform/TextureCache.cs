using Lawnguard.Art;
using Lawnguard.Content;
using Lawnguard.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Lawnguard.Platform;

/// <summary>
/// GPU textures of sprites, rasterised from their SVG at the current pixel density (a bucket of
/// quarter steps, so a small resize does not re-rasterise), uploaded with premultiplied alpha and
/// bilinear filtering, packed onto the pages of a <see cref="TextureAtlas"/>. A missing or broken picture
/// gets the magenta-and-black checker. Sprites are looked up by reference first, so a frame's thousands
/// of look-ups hash no strings.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly ArtCatalog _art;
    private readonly ArtCache _disk;
    private readonly Dictionary<(string key, int scale), TextureRegion> _textures = new();
    private readonly Dictionary<Sprite, (int scale, TextureRegion region)> _bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly TextureAtlas _atlas = new();
    private readonly HashSet<string> _reported = new();
    private readonly Action<string>? _report;
    private Texture2D _placeholder;
    private bool _hasPlaceholder;

    public TextureCache(ArtCatalog art, ArtCache disk, Action<string>? report = null)
    {
        _art = art;
        _disk = disk;
        _report = report;
    }

    /// <summary>Rounds a density (screen px per authoring px) up to a quarter step between 0.25 and 4.</summary>
    public static int Bucket(float density) => Math.Clamp((int)MathF.Ceiling(Math.Max(density, 0.01f) * 4f - 0.01f), 1, 16) * 25;

    public Texture2D Placeholder
    {
        get
        {
            if (!_hasPlaceholder)
            {
                var img = Raylib.GenImageChecked(64, 64, 16, 16, new Color(255, 0, 255, 255), new Color(0, 0, 0, 255));
                _placeholder = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
                _hasPlaceholder = true;
            }
            return _placeholder;
        }
    }

    /// <summary>Atlas pages in use (for the frame statistics).</summary>
    public int Pages => _atlas.Pages;

    public TextureRegion Get(Sprite sprite, float density)
    {
        int scale = Bucket(density);
        if (_bySprite.TryGetValue(sprite, out var known) && known.scale == scale) return known.region;
        var region = Load(sprite, scale);
        _bySprite[sprite] = (scale, region);
        return region;
    }

    private TextureRegion Load(Sprite sprite, int scale)
    {
        if (sprite.Missing) { Report(sprite.Key, WhyMissing(sprite.Key)); return TextureRegion.Whole(Placeholder); }
        if (_textures.TryGetValue((sprite.Key, scale), out var t)) return t;
        var path = _art.PathOf(sprite.Key);
        if (path == null || !File.Exists(path))
        {
            Report(sprite.Key, "no picture");
            return _textures[(sprite.Key, scale)] = TextureRegion.Whole(Placeholder);
        }
        try
        {
            t = _atlas.Add(_disk.Get(path, scale / 100f));
        }
        catch (Exception ex)
        {
            Report(sprite.Key, ex.Message);
            t = TextureRegion.Whole(Placeholder);
        }
        return _textures[(sprite.Key, scale)] = t;
    }

    public static unsafe Texture2D Upload(RasterImage image)
    {
        fixed (byte* p = image.Pixels)
        {
            var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            // Pictures are rasterised at the density they are drawn at, so plain bilinear sampling
            // looks the same as mipmapped trilinear (4 of 1.44 M pixels differ by more than 3 % on
            // the picker screen) and costs far less on a software renderer (40 walkers: 60 fps
            // instead of 43-46 under Xvfb).
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    /// <summary>Why a picture is missing: no file, or what is wrong with its header.</summary>
    private string WhyMissing(string key)
    {
        var path = _art.PathOf(key);
        if (path == null || !File.Exists(path)) return "no picture";
        return SvgInfo.TryRead(path, path, out _, out var error) ? "no picture" : error!.Detail;
    }

    private void Report(string key, string why)
    {
        if (_reported.Add(key)) _report?.Invoke($"picture {key}: {why} (drawn as a placeholder)");
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _textures.Clear();
        _bySprite.Clear();
        if (_hasPlaceholder) Raylib.UnloadTexture(_placeholder);
        _hasPlaceholder = false;
    }
}
