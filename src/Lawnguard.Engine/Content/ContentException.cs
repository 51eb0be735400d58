namespace Lawnguard.Engine;

/// <summary>
/// A content file that cannot be loaded: the file, the 1-based line and column of the offending
/// node (0 when the problem concerns the whole file) and what was expected there. The message reads
/// "file:line:column: what was expected", the form editors and terminals link to.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, int line, int column, string detail, Exception? inner = null)
        : base(Format(file, line, column, detail), inner)
    {
        File = file;
        Line = line;
        Column = column;
        Detail = detail;
    }

    /// <summary>A problem with the file as a whole (missing, unreadable).</summary>
    public ContentException(string file, string detail, Exception? inner = null) : this(file, 0, 0, detail, inner) { }

    public string File { get; }

    /// <summary>1-based line, or 0 when unknown.</summary>
    public int Line { get; }

    /// <summary>1-based column, or 0 when unknown.</summary>
    public int Column { get; }

    /// <summary>What was expected, without the location.</summary>
    public string Detail { get; }

    /// <summary>"file:line:column" (or just the file when the position is unknown).</summary>
    public string Location => Line > 0 ? $"{File}:{Line}:{Column}" : File;

    /// <summary>The message alone ("file:line:column: what was expected"), without the stack.</summary>
    public override string ToString() => Message;

    private static string Format(string file, int line, int column, string detail) =>
        OneLine(line > 0 ? $"{file}:{line}:{column}: {detail}" : $"{file}: {detail}");

    /// <summary>
    /// The message stays one line whatever it quotes: a broken file's own newlines, tabs and other
    /// control characters (inside a quoted name, or in a parser's own message) are written as escapes.
    /// </summary>
    public static string OneLine(string text)
    {
        int i = 0;
        while (i < text.Length && !BreaksLine(text[i])) i++;
        if (i == text.Length) return text;
        var sb = new System.Text.StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (BreaksLine(c)) sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }

    private static bool BreaksLine(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
