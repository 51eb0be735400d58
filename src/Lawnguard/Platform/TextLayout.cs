using System.Text;

namespace Lawnguard.Platform;

/// <summary>
/// Breaks a text into lines that fit a width: Latin words stay whole (a word wider than the line is
/// split), CJK characters may break anywhere, explicit newlines always break, and spaces at a break
/// are dropped.
/// </summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure, bool wrap = true)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0) { lines.Add(paragraph); continue; }
            var line = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                if (measure((line + token).TrimEnd()) <= maxWidth) { line.Append(token); continue; }
                if (line.Length > 0)
                {
                    lines.Add(line.ToString().TrimEnd());
                    line.Clear();
                }
                if (token.Trim().Length == 0) continue;
                if (measure(token) <= maxWidth) { line.Append(token); continue; }
                // A token wider than a line is cut into pieces that fit.
                foreach (var rune in token.EnumerateRunes())
                {
                    if (line.Length > 0 && measure(line + rune.ToString()) > maxWidth) { lines.Add(line.ToString()); line.Clear(); }
                    line.Append(rune.ToString());
                }
            }
            lines.Add(line.ToString().TrimEnd());
        }
        return lines;
    }

    private static bool IsCjk(Rune r) => r.Value is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x3000 and <= 0x303F;

    /// <summary>Words, single spaces and single CJK characters (with the punctuation that follows them).</summary>
    private static IEnumerable<string> Tokens(string s)
    {
        var word = new StringBuilder();
        foreach (var r in s.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(r))
            {
                if (word.Length > 0) { yield return word.ToString(); word.Clear(); }
                yield return r.ToString();
            }
            else if (IsCjk(r))
            {
                if (word.Length > 0) { yield return word.ToString(); word.Clear(); }
                yield return r.ToString();
            }
            else word.Append(r.ToString());
        }
        if (word.Length > 0) yield return word.ToString();
    }
}
