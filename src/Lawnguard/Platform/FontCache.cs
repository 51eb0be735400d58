using Raylib_cs;

namespace Lawnguard.Platform;

/// <summary>
/// The game's font (content/fonts, Latin and CJK glyphs) loaded at a few pixel sizes, each with the
/// codepoints the texts have needed so far: printable ASCII to start with, and a text with a new
/// character reloads that size with it. Text is drawn at the size it is loaded at, or slightly below,
/// so it stays crisp.
/// </summary>
public sealed class FontCache : IDisposable
{
    private static readonly int[] s_sizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];
    private readonly string? _path;
    private readonly SortedSet<int> _codepoints = new();
    private readonly Dictionary<int, (Font font, int version)> _fonts = new();
    private readonly List<Font> _retired = new();
    private int _version;

    public FontCache(string? path)
    {
        _path = path != null && File.Exists(path) ? path : null;
        for (int c = 32; c < 127; c++) _codepoints.Add(c);
        foreach (var c in "…·、。，！？：；（）《》“”") _codepoints.Add(c);
    }

    public bool HasFile => _path != null;

    public static int SizeFor(float pixels)
    {
        foreach (var s in s_sizes) if (s >= pixels - 0.5f) return s;
        return s_sizes[^1];
    }

    /// <summary>Makes sure the codepoints of a text are loaded (the next <see cref="Get"/> reloads if not).</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && _codepoints.Add(rune.Value)) _version++;
    }

    public Font Get(float pixels)
    {
        int size = SizeFor(pixels);
        if (_fonts.TryGetValue(size, out var f) && f.version == _version) return f.font;
        if (_fonts.TryGetValue(size, out var old) && old.font.Texture.Id != Raylib.GetFontDefault().Texture.Id) _retired.Add(old.font);
        Font font;
        if (_path != null)
        {
            var cps = _codepoints.ToArray();
            font = Raylib.LoadFontEx(_path, size, cps, cps.Length);
            if (font.GlyphCount == 0) font = Raylib.GetFontDefault();
            else
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            }
        }
        else font = Raylib.GetFontDefault();
        _fonts[size] = (font, _version);
        return font;
    }

    /// <summary>Frees fonts replaced during the frame (after the frame has been drawn).</summary>
    public void EndFrame()
    {
        foreach (var f in _retired) Raylib.UnloadFont(f);
        _retired.Clear();
    }

    public void Dispose()
    {
        EndFrame();
        uint def = Raylib.GetFontDefault().Texture.Id;
        foreach (var (font, _) in _fonts.Values) if (font.Texture.Id != def) Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}
