using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Lawnguard.Engine;

/// <summary>
/// Size and pivot of an SVG picture, read from its root element only: <c>width</c> and <c>height</c> in
/// px (or the viewBox's when they are missing), 100 px per world unit, and <c>data-pivot="X Y"</c>, an
/// offset from the picture's top left corner in its own drawing units (the viewBox's units when it has
/// one, which the rasteriser stretches over width × height; px otherwise). Without a pivot the picture
/// hangs from its centre. The one reader of SVG headers: the content loader, the rasteriser and
/// <c>check</c> all read pictures through it.
/// </summary>
public readonly record struct SvgInfo(float WidthPx, float HeightPx, Vector2 PivotFraction)
{
    public const float PixelsPerUnit = 100f;

    /// <summary>What a picture whose header cannot be read is drawn as: 1 × 1 unit hanging from its centre.</summary>
    public static readonly SvgInfo Unreadable = new(PixelsPerUnit, PixelsPerUnit, new Vector2(0.5f, 0.5f));

    /// <summary>The size in world units.</summary>
    public Vector2 SizeUnits => new(WidthPx / PixelsPerUnit, HeightPx / PixelsPerUnit);

    private static readonly XmlReaderSettings s_settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
        CloseInput = false,
    };

    /// <summary>Reads the header of a file; throws <see cref="ContentException"/> (file, line, what is wrong) when it cannot.</summary>
    /// <param name="displayPath">the file as errors show it; the path itself by default</param>
    public static SvgInfo Read(string path, string? displayPath = null) => AssetFile.Read(path, displayPath ?? path, "picture", Read);

    /// <summary>Reads the header from a stream of the file's bytes; throws <see cref="ContentException"/> when it cannot.</summary>
    public static SvgInfo Read(Stream stream, string displayPath)
    {
        var shown = displayPath;
        try
        {
            if (stream.CanSeek && stream.Length > ContentLimits.MaxSvgBytes)
                throw new ContentException(shown, 0, 0, $"the picture's file is larger than {YamlText.Size(ContentLimits.MaxSvgBytes)}, the most an SVG may be");
            using var reader = XmlReader.Create(stream, s_settings);
            reader.MoveToContent();
            var line = ((IXmlLineInfo)reader).LineNumber;
            var column = ((IXmlLineInfo)reader).LinePosition;
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
                throw new ContentException(shown, line, column, $"the root element is <{reader.LocalName}>, expected <svg>");
            return FromAttributes(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"), reader.GetAttribute("data-pivot"),
                detail => new ContentException(shown, line, column, detail));
        }
        catch (XmlException ex) { throw new ContentException(shown, ex.LineNumber, ex.LinePosition, $"the SVG cannot be read: {ex.Message}", ex); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new ContentException(shown, 0, 0, $"cannot read the picture: {ex.Message}", ex);
        }
    }

    /// <summary>Reads the header, or says what is wrong with it.</summary>
    public static bool TryRead(string path, string displayPath, out SvgInfo info, out ContentException? error) =>
        AssetFile.Try(() => Read(path, displayPath), Unreadable, out info, out error);

    /// <summary>The header from the root element's attributes; <paramref name="fail"/> makes the error for a bad one.</summary>
    public static SvgInfo FromAttributes(string? width, string? height, string? viewBox, string? pivot, Func<string, Exception> fail)
    {
        float vbw = 0, vbh = 0;
        if (viewBox != null)
        {
            var parts = Split(viewBox);
            if (parts.Length != 4 || !Num(parts[0], out _) || !Num(parts[1], out _) || !Num(parts[2], out vbw) || !Num(parts[3], out vbh) || vbw <= 0 || vbh <= 0)
                throw fail($"viewBox '{viewBox}' is not 'x y width height' with a width and height above 0");
        }
        float w = Length(width, "width", vbw, fail), h = Length(height, "height", vbh, fail);
        if (w <= 0 || h <= 0) throw fail("the picture has no width and height (px) or viewBox");
        if (w > ContentLimits.MaxSvgSidePx || h > ContentLimits.MaxSvgSidePx)
            throw fail($"the picture is {Show(w)} × {Show(h)} px; a side may be at most {Show(ContentLimits.MaxSvgSidePx)} px");
        if (pivot == null) return new SvgInfo(w, h, new Vector2(0.5f, 0.5f));
        var p = Split(pivot);
        if (p.Length != 2 || !Num(p[0], out var px) || !Num(p[1], out var py))
            throw fail($"data-pivot '{pivot}' is not 'X Y' (px from the top left)");
        float uw = vbw > 0 ? vbw : w, uh = vbh > 0 ? vbh : h;
        if (px < -uw || px > 2 * uw || py < -uh || py > 2 * uh)
            throw fail($"data-pivot '{pivot}' lies far outside the picture ({Show(uw)} × {Show(uh)})");
        return new SvgInfo(w, h, new Vector2(px / uw, 1 - py / uh));
    }

    private static string[] Split(string s) => s.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private static bool Num(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    private static string Show(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A width or height: a number of px ("118" or "118px"); missing, the viewBox's.</summary>
    private static float Length(string? attr, string what, float fallback, Func<string, Exception> fail)
    {
        if (attr == null) return fallback;
        var s = attr.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        if (!Num(s, out var v) || v <= 0) throw fail($"{what} '{attr}' is not a length in px above 0");
        return v;
    }
}
