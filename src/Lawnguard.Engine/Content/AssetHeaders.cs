using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Lawnguard.Engine;

/// <summary>
/// Size and pivot of an SVG picture, read from its root element only: width and height in px (or the
/// viewBox when they are missing), 100 px per world unit, and <c>data-pivot="X Y"</c> in px from the
/// top left (the centre when absent). The desktop program rasterises the picture later.
/// </summary>
internal static class SvgHeader
{
    public const float PixelsPerUnit = 100f;

    private static readonly XmlReaderSettings s_settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
        CloseInput = true,
    };

    /// <summary>Reads the header; <paramref name="problem"/> is set (and defaults used) when it cannot be read.</summary>
    public static (Vector2 size, Vector2 pivot) Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var reader = XmlReader.Create(File.OpenRead(path), s_settings);
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
            {
                problem = "the root element is not <svg>";
                return (Vector2.One, new Vector2(0.5f, 0.5f));
            }
            return FromAttributes(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"), reader.GetAttribute("data-pivot"), out problem);
        }
        catch (Exception ex) when (ex is XmlException or IOException or UnauthorizedAccessException)
        {
            problem = $"cannot read the SVG header: {ex.Message}";
            return (Vector2.One, new Vector2(0.5f, 0.5f));
        }
    }

    internal static (Vector2 size, Vector2 pivot) FromAttributes(string? width, string? height, string? viewBox, string? pivot, out string? problem)
    {
        problem = null;
        float vbw = 0, vbh = 0;
        if (viewBox != null)
        {
            var parts = Split(viewBox);
            if (parts.Length == 4 && Num(parts[2], out vbw) && Num(parts[3], out vbh)) { }
            else { vbw = vbh = 0; problem = $"viewBox '{viewBox}' is not 'x y width height'"; }
        }
        float w = Px(width, vbw), h = Px(height, vbh);
        if (w <= 0 || h <= 0)
        {
            problem ??= "the picture has no width and height (px) or viewBox";
            return (Vector2.One, new Vector2(0.5f, 0.5f));
        }
        var size = new Vector2(w / PixelsPerUnit, h / PixelsPerUnit);
        if (pivot == null) return (size, new Vector2(0.5f, 0.5f));
        var p = Split(pivot);
        if (p.Length != 2 || !Num(p[0], out var px) || !Num(p[1], out var py))
        {
            problem = $"data-pivot '{pivot}' is not 'X Y' (px from the top left)";
            return (size, new Vector2(0.5f, 0.5f));
        }
        // The pivot is written in the picture's own drawing units (the viewBox when there is one).
        float uw = vbw > 0 ? vbw : w, uh = vbh > 0 ? vbh : h;
        return (size, new Vector2(px / uw, 1 - py / uh));
    }

    private static string[] Split(string s) => s.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private static bool Num(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v);

    private static float Px(string? attr, float fallback)
    {
        if (attr == null) return fallback;
        var s = attr.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return Num(s, out var v) ? v : fallback;
    }
}

/// <summary>Length of a WAV file from its RIFF header (fmt and data chunks); the samples are not read.</summary>
internal static class WavHeader
{
    public static float ReadLength(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var fs = File.OpenRead(path);
            using var r = new BinaryReader(fs);
            if (fs.Length < 12 || r.ReadUInt32() != 0x46464952 /* RIFF */) { problem = "not a RIFF file"; return 0; }
            r.ReadUInt32();
            if (r.ReadUInt32() != 0x45564157 /* WAVE */) { problem = "not a WAVE file"; return 0; }
            uint byteRate = 0;
            while (fs.Position + 8 <= fs.Length)
            {
                uint id = r.ReadUInt32();
                uint size = r.ReadUInt32();
                long next = fs.Position + size + (size & 1);
                if (id == 0x20746D66 /* "fmt " */ && size >= 16)
                {
                    r.ReadUInt16(); // format
                    r.ReadUInt16(); // channels
                    r.ReadUInt32(); // sample rate
                    byteRate = r.ReadUInt32();
                }
                else if (id == 0x61746164 /* data */)
                {
                    if (byteRate == 0) { problem = "the data chunk comes before the fmt chunk"; return 0; }
                    long bytes = Math.Min(size, fs.Length - fs.Position);
                    return (float)((double)bytes / byteRate);
                }
                fs.Position = next;
            }
            problem = "no data chunk";
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot read the WAV header: {ex.Message}";
            return 0;
        }
    }
}
