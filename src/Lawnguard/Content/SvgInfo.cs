using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Lawnguard.Content;

/// <summary>
/// Size and pivot of an SVG picture, read from its root element: <c>width</c> and <c>height</c> in
/// pixels (100 px per world unit) and <c>data-pivot="X Y"</c> in pixels from the top left (default:
/// the centre).
/// </summary>
public readonly record struct SvgInfo(float WidthPx, float HeightPx, Vector2 PivotPx)
{
    public const float PixelsPerUnit = 100f;

    public Vector2 SizeUnits => new(WidthPx / PixelsPerUnit, HeightPx / PixelsPerUnit);

    /// <summary>The pivot as a fraction of the size from the bottom left (the engine's convention).</summary>
    public Vector2 PivotFraction => new(WidthPx > 0 ? PivotPx.X / WidthPx : 0.5f, HeightPx > 0 ? 1 - PivotPx.Y / HeightPx : 0.5f);

    /// <summary>Reads the root element; throws <see cref="XmlException"/> or <see cref="FormatException"/> with a line.</summary>
    public static SvgInfo Read(string path)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            var li = (IXmlLineInfo)reader;
            if (reader.LocalName != "svg") throw new FormatException($"{li.LineNumber}: the root element is <{reader.LocalName}>, expected <svg>");
            float w = Length(reader.GetAttribute("width")), h = Length(reader.GetAttribute("height"));
            var viewBox = reader.GetAttribute("viewBox");
            if ((w <= 0 || h <= 0) && viewBox != null)
            {
                var vb = Numbers(viewBox);
                if (vb.Length == 4) { w = vb[2]; h = vb[3]; }
            }
            if (w <= 0 || h <= 0) throw new FormatException($"{li.LineNumber}: the <svg> element needs a width and a height in pixels");
            var pivot = new Vector2(w / 2, h / 2);
            var p = reader.GetAttribute("data-pivot");
            if (p != null)
            {
                var n = Numbers(p);
                if (n.Length != 2) throw new FormatException($"{li.LineNumber}: data-pivot must be \"X Y\", not \"{p}\"");
                pivot = new Vector2(n[0], n[1]);
            }
            return new SvgInfo(w, h, pivot);
        }
        throw new FormatException("1: no <svg> element");
    }

    private static float Length(string? s)
    {
        if (string.IsNullOrWhiteSpace(s)) return 0;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    private static float[] Numbers(string s) =>
        s.Split([' ', ',', '\t'], StringSplitOptions.RemoveEmptyEntries)
         .Select(t => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : float.NaN)
         .Where(float.IsFinite).ToArray();
}
