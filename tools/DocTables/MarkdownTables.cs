namespace Lawnguard.DocTables;

/// <summary>
/// Rewrites the marked tables of a Markdown file. A marked table sits between
/// <c>&lt;!-- table: KIND --&gt;</c> (or <c>&lt;!-- table: KIND all --&gt;</c>) and <c>&lt;!-- end table --&gt;</c>.
/// Its first column names the thing a row is about; the columns the table kind knows are written
/// from the content, every other column (the reasons) is kept as the writer left it, by row.
/// With <c>all</c> the table holds a row for every thing of its kind; without it, the rows the writer
/// listed (a new row needs only its first cell).
/// </summary>
public static class MarkdownTables
{
    public const string EndMarker = "<!-- end table -->";
    private const string StartPrefix = "<!-- table: ";

    /// <summary>The file with every marked table rewritten; throws <see cref="DocTableException"/> for a table that cannot be made.</summary>
    public static string Regenerate(string markdown, string fileName, Func<string, ITableKind?> kinds)
    {
        var lines = markdown.Split('\n');
        var output = new List<string>(lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            output.Add(lines[i]);
            var line = lines[i].TrimEnd('\r');
            if (!line.StartsWith(StartPrefix, StringComparison.Ordinal)) continue;
            int startLine = i + 1;
            var words = line[StartPrefix.Length..].Replace("-->", "", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length is < 1 or > 2 || (words.Length == 2 && words[1] != "all"))
                throw new DocTableException($"{fileName}:{startLine}: write the marker as '<!-- table: KIND -->' or '<!-- table: KIND all -->'");
            var kind = kinds(words[0]) ?? throw new DocTableException($"{fileName}:{startLine}: no table kind '{words[0]}'");
            int end = Array.FindIndex(lines, i + 1, l => l.TrimEnd('\r') == EndMarker);
            if (end < 0) throw new DocTableException($"{fileName}:{startLine}: the table has no '{EndMarker}' line");
            var old = ParseTable(lines[(i + 1)..end], fileName, startLine + 1);
            output.AddRange(Render(kind, old, all: words.Length == 2, fileName));
            output.Add(lines[end]);
            i = end;
        }
        return string.Join('\n', output);
    }

    private sealed record Table(List<string> Header, List<List<string>> Rows, List<int> RowLines);

    private static Table ParseTable(string[] lines, string fileName, int firstLine)
    {
        var rows = new List<List<string>>();
        var rowLines = new List<int>();
        for (int k = 0; k < lines.Length; k++)
        {
            var l = lines[k].Trim();
            if (l.Length == 0) continue;
            if (!l.StartsWith('|')) throw new DocTableException($"{fileName}:{firstLine + k}: only table rows belong between the table markers");
            rows.Add(Cells(l));
            rowLines.Add(firstLine + k);
        }
        int skip = rows.Count > 1 && rows[1].All(c => c.Trim('-', ':').Length == 0) ? 2 : Math.Min(1, rows.Count);
        return new Table(rows.Count > 0 ? rows[0] : [], rows[skip..], rowLines[skip..]);
    }

    private static List<string> Cells(string row)
    {
        var inner = row.Trim();
        if (inner.StartsWith('|')) inner = inner[1..];
        if (inner.EndsWith('|')) inner = inner[..^1];
        return inner.Split('|').Select(c => c.Trim()).ToList();
    }

    private static IEnumerable<string> Render(ITableKind kind, Table old, bool all, string fileName)
    {
        // Columns: the key, the kind's own columns, then the writer's columns in their order.
        var own = kind.Columns;
        var header = new List<string> { kind.KeyColumn };
        header.AddRange(own);
        var kept = old.Header.Skip(1).Where(h => !own.Contains(h)).ToList();
        header.AddRange(kept);

        var keptByKey = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var order = new List<string>();
        var known = kind.Keys().ToList();
        for (int r = 0; r < old.Rows.Count; r++)
        {
            var row = old.Rows[r];
            var at = $"{fileName}:{old.RowLines[r]}";
            var key = Unquote(row[0]);
            if (key.Length == 0) throw new DocTableException($"{at}: a row without a first cell");
            if (!known.Contains(key))
                throw new DocTableException($"{at}: '{key}' is not a {kind.KeyColumn.ToLowerInvariant()} in the content (there are: {string.Join(", ", known)})");
            if (!keptByKey.TryAdd(key, kept.Select(h => CellOf(old.Header, row, h)).ToList()))
                throw new DocTableException($"{at}: '{key}' has two rows");
            order.Add(key);
        }
        var keys = all ? known : order;

        yield return "| " + string.Join(" | ", header) + " |";
        yield return "|" + string.Concat(Enumerable.Repeat("---|", header.Count));
        foreach (var key in keys)
        {
            var cells = new List<string> { "`" + key + "`" };
            cells.AddRange(kind.Values(key));
            cells.AddRange(keptByKey.TryGetValue(key, out var k) ? k : kept.Select(_ => ""));
            yield return "| " + string.Join(" | ", cells) + " |";
        }
    }

    private static string CellOf(List<string> header, List<string> row, string column)
    {
        int i = header.IndexOf(column);
        return i >= 0 && i < row.Count ? row[i] : "";
    }

    private static string Unquote(string cell) => cell.Trim().Trim('`').Trim();
}
