using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// The one way the program reads YAML text: content files, animation files, the project settings and
/// sim scripts all come through here, so every reader gets the same limits and the same errors. Every
/// failure of the parser becomes a <see cref="ContentException"/> with the file, line and column; a
/// file larger than <see cref="ContentLimits.MaxYamlBytes"/>, nested deeper than
/// <see cref="ContentLimits.MaxYamlDepth"/> or holding more than <see cref="ContentLimits.MaxYamlNodes"/>
/// values (aliases counted as what they stand for) is refused before it can exhaust the stack or memory,
/// and a key written twice in one mapping is named.
/// </summary>
public static class YamlText
{
    /// <summary>Reads a file as text, refusing it (without reading on) once it passes <paramref name="maxBytes"/>.</summary>
    public static string ReadFile(string fullPath, string displayPath, long maxBytes = ContentLimits.MaxYamlBytes)
    {
        try
        {
            using var fs = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            if (fs.CanSeek && fs.Length > maxBytes) throw TooLarge(displayPath, maxBytes);
            var bytes = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = fs.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (bytes.Length + n > maxBytes) throw TooLarge(displayPath, maxBytes);
                bytes.Write(buffer, 0, n);
            }
            bytes.Position = 0;
            using var reader = new StreamReader(bytes, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ContentException(displayPath, 0, 0, $"cannot read the file: {ex.Message}", ex);
        }
    }

    private static ContentException TooLarge(string displayPath, long maxBytes) =>
        new(displayPath, 0, 0, $"the file is larger than {Size(maxBytes)}, the most a YAML file may be");

    internal static string Size(long bytes) =>
        bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB" : bytes >= 1024 && bytes % 1024 == 0 ? $"{bytes >> 10} KiB" : $"{bytes} bytes";

    /// <summary>Reads and parses a file: its single document's root node, or null when it holds no document.</summary>
    public static YamlNode? Load(string fullPath, string displayPath) => Parse(ReadFile(fullPath, displayPath), displayPath);

    /// <summary>Parses text into its single document's root node, or null when it holds no document.</summary>
    public static YamlNode? Parse(string text, string displayPath)
    {
        if (text.Length > ContentLimits.MaxYamlBytes) throw TooLarge(displayPath, ContentLimits.MaxYamlBytes);
        var guard = new GuardedParser(new Parser(new StringReader(text)), displayPath);
        var stream = new YamlStream();
        try
        {
            stream.Load(guard);
        }
        catch (ContentException) { throw; }
        catch (YamlException ex)
        {
            var at = ex.Start.Line > 0 ? ex.Start : guard.Last;
            var detail = Clean(ex);
            if (detail.Contains("tab", StringComparison.OrdinalIgnoreCase) && FirstTabIndent(text) is { } tabLine)
                throw new ContentException(displayPath, tabLine, 1, "YAML: a tab in the indentation (indent with spaces)", ex);
            throw new ContentException(displayPath, (int)at.Line, (int)at.Column, "YAML: " + detail, ex);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The parser gives up without a message of its own on some unfinished structures.
            throw new ContentException(displayPath, (int)guard.Last.Line, (int)guard.Last.Column, "YAML: the text cannot be read from here on (an unclosed '[', '{' or quote?)", ex);
        }
        if (stream.Documents.Count == 0) return null;
        if (stream.Documents.Count > 1)
        {
            var second = stream.Documents[1].RootNode;
            throw new ContentException(displayPath, (int)second.Start.Line, (int)second.Start.Column, "one document per file (remove the second '---')");
        }
        return stream.Documents[0].RootNode;
    }

    /// <summary>The 1-based line of the first line indented with a tab, or null.</summary>
    private static int? FirstTabIndent(string text)
    {
        int line = 1;
        for (int i = 0; i < text.Length; i++)
        {
            if (i == 0 || text[i - 1] == '\n')
            {
                int j = i;
                while (j < text.Length && text[j] is ' ' or '\t')
                {
                    if (text[j] == '\t') return line;
                    j++;
                }
            }
            if (text[i] == '\n') line++;
        }
        return null;
    }

    /// <summary>The parser's message without the location it prefixes ("(Line: 3, Col: 4, Idx: 20) - (...): "); the location is ours to give.</summary>
    private static string Clean(YamlException ex)
    {
        var message = ex.Message;
        int i = message.LastIndexOf("): ", StringComparison.Ordinal);
        var detail = message.StartsWith("(Line", StringComparison.Ordinal) && i >= 0 ? message[(i + 3)..] : message;
        if (detail.Length == 0 && ex.InnerException is { } inner) detail = inner.Message;
        return detail.Length == 0 ? "the text cannot be read here" : detail;
    }

    /// <summary>
    /// Watches the parser's events as the node tree is built from them and stops the file at the first
    /// event that passes a limit: nesting depth, values (an alias adds the size of what it names) and
    /// keys repeated in one mapping. Remembers where the parser was, for errors raised without a position.
    /// </summary>
    private sealed class GuardedParser(IParser inner, string file) : IParser
    {
        private sealed class Frame
        {
            public bool IsMapping;
            public bool ExpectKey = true;
            public HashSet<string>? Keys;
            public long Size = 1;
            public int Depth = 1;
            public string? Anchor;
        }

        private readonly List<Frame> _stack = new();
        private readonly Dictionary<string, (long size, int depth)> _anchors = new(StringComparer.Ordinal);

        public Mark Last { get; private set; } = Mark.Empty;
        public ParsingEvent? Current => inner.Current;

        public bool MoveNext()
        {
            bool ok = inner.MoveNext();
            if (inner.Current is { } e)
            {
                Last = e.Start;
                Observe(e);
                Last = e.End;
            }
            return ok;
        }

        private void Observe(ParsingEvent e)
        {
            switch (e)
            {
                case DocumentStart:
                    _stack.Clear();
                    _anchors.Clear();
                    break;
                case Scalar s:
                    KeyCheck(s);
                    Completed(1, 0, s.Anchor);
                    break;
                case AnchorAlias a:
                    KeyCheck(null);
                    var (size, depth) = _anchors.TryGetValue(a.Value.Value, out var known) ? known : (1, 0);
                    Completed(size, depth, AnchorName.Empty);
                    break;
                case SequenceStart ss:
                    Push(false, ss.Anchor);
                    break;
                case MappingStart ms:
                    Push(true, ms.Anchor);
                    break;
                case SequenceEnd or MappingEnd:
                    if (_stack.Count == 0) break;
                    var f = _stack[^1];
                    _stack.RemoveAt(_stack.Count - 1);
                    Completed(f.Size, f.Depth, f.Anchor == null ? AnchorName.Empty : new AnchorName(f.Anchor));
                    break;
            }
        }

        private void Push(bool mapping, AnchorName anchor)
        {
            KeyCheck(null);
            if (_stack.Count >= ContentLimits.MaxYamlDepth)
                throw Fail($"lists and mappings nest more than {ContentLimits.MaxYamlDepth} deep, the most a YAML file may");
            _stack.Add(new Frame { IsMapping = mapping, Anchor = anchor.IsEmpty ? null : anchor.Value });
        }

        /// <summary>A scalar in a mapping's key position must not repeat an earlier key of that mapping.</summary>
        private void KeyCheck(Scalar? key)
        {
            if (_stack.Count == 0) return;
            var top = _stack[^1];
            if (!top.IsMapping || !top.ExpectKey || key == null) return;
            top.Keys ??= new HashSet<string>(StringComparer.Ordinal);
            if (!top.Keys.Add(key.Value)) throw Fail($"key '{key.Value}' is written twice in this mapping");
        }

        private void Completed(long size, int depth, AnchorName anchor)
        {
            if (!anchor.IsEmpty) _anchors[anchor.Value] = (size, depth);
            if (_stack.Count + depth > ContentLimits.MaxYamlDepth)
                throw Fail($"lists and mappings nest more than {ContentLimits.MaxYamlDepth} deep (counting what aliases stand for), the most a YAML file may");
            if (_stack.Count == 0)
            {
                if (size > ContentLimits.MaxYamlNodes) throw TooMany();
                return;
            }
            var parent = _stack[^1];
            parent.Size += size;
            parent.Depth = Math.Max(parent.Depth, depth + 1);
            if (parent.IsMapping) parent.ExpectKey = !parent.ExpectKey;
            if (parent.Size > ContentLimits.MaxYamlNodes) throw TooMany();
        }

        private ContentException TooMany() =>
            Fail($"the file holds more than {ContentLimits.MaxYamlNodes:N0} values (counting what aliases stand for), the most a YAML file may");

        private ContentException Fail(string detail) => new(file, (int)Last.Line, (int)Last.Column, detail);
    }
}
