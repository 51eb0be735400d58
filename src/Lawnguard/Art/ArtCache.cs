using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Lawnguard.Art;

/// <summary>
/// Rasterised pictures kept on disk between runs, keyed by a hash of the SVG file's bytes and the
/// scale, so a warm start reads pixels instead of rendering vectors. The folder is
/// $LAWNGUARD_CACHE, else $XDG_CACHE_HOME/lawnguard/art, else ~/.cache/lawnguard/art. A cache that
/// cannot be written is skipped silently (the game still runs).
/// </summary>
public sealed class ArtCache
{
    private const uint Magic = 0x4c475231; // "LGR1"
    private readonly ConcurrentDictionary<string, string> _hashes = new();

    public ArtCache(string? folder = null) { Folder = folder ?? DefaultFolder(); }

    public string Folder { get; }
    public int Hits { get; private set; }
    public int Misses { get; private set; }

    public static string DefaultFolder()
    {
        var env = Environment.GetEnvironmentVariable("LAWNGUARD_CACHE");
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(string.IsNullOrEmpty(home) ? Path.GetTempPath() : home, ".cache");
        return Path.Combine(root, "lawnguard", "art");
    }

    /// <summary>The picture at this scale, from the cache or freshly rasterised (and then stored).</summary>
    public RasterImage Get(string svgPath, float scale)
    {
        var hash = _hashes.GetOrAdd(svgPath, p => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p)))[..24]);
        int scaleKey = (int)MathF.Round(scale * 100);
        var file = Path.Combine(Folder, $"{hash}-{scaleKey}.bin");
        if (TryRead(file) is { } cached) { Hits++; return cached; }
        Misses++;
        var image = SvgRasterizer.Rasterize(svgPath, scaleKey / 100f);
        TryWrite(file, image);
        return image;
    }

    private static RasterImage? TryRead(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            using var fs = File.OpenRead(file);
            using var z = new ZLibStream(fs, CompressionMode.Decompress);
            using var r = new BinaryReader(z);
            if (r.ReadUInt32() != Magic) return null;
            int w = r.ReadInt32(), h = r.ReadInt32();
            if (w <= 0 || h <= 0 || w > SvgRasterizer.MaxSide || h > SvgRasterizer.MaxSide) return null;
            var pixels = r.ReadBytes(w * h * 4);
            return pixels.Length == w * h * 4 ? new RasterImage(w, h, pixels) : null;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or EndOfStreamException) { return null; }
    }

    private static void TryWrite(string file, RasterImage image)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var tmp = file + "." + Environment.ProcessId + ".tmp";
            using (var fs = File.Create(tmp))
            using (var z = new ZLibStream(fs, CompressionLevel.Fastest))
            using (var w = new BinaryWriter(z))
            {
                w.Write(Magic);
                w.Write(image.Width);
                w.Write(image.Height);
                w.Write(image.Pixels);
            }
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
