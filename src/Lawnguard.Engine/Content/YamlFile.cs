using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// One parsed content file: its node tree and the name it is shown by in errors. Every error about
/// the file goes through <see cref="Error(YamlNode, string)"/> so it carries the node's line and column.
/// </summary>
internal sealed class YamlFile
{
    private YamlFile(string displayPath, YamlNode root)
    {
        DisplayPath = displayPath;
        Root = root;
    }

    /// <summary>The file as shown to the author ("content/scenes/day.yaml").</summary>
    public string DisplayPath { get; }

    public YamlNode Root { get; }

    public static YamlFile Load(string fullPath, string displayPath)
    {
        string text;
        try { text = File.ReadAllText(fullPath); }
        catch (IOException ex) { throw new ContentException(displayPath, 0, 0, $"cannot read the file: {ex.Message}", ex); }
        catch (UnauthorizedAccessException ex) { throw new ContentException(displayPath, 0, 0, $"cannot read the file: {ex.Message}", ex); }
        return Parse(text, displayPath);
    }

    public static YamlFile Parse(string text, string displayPath)
    {
        var parser = new TrackingParser(new Parser(new StringReader(text)));
        var stream = new YamlStream();
        try
        {
            stream.Load(parser);
        }
        catch (YamlException ex)
        {
            var at = ex.Start.Line > 0 ? ex.Start : parser.Last;
            throw new ContentException(displayPath, (int)at.Line, (int)at.Column, "YAML: " + Clean(ex.Message), ex);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            throw new ContentException(displayPath, (int)parser.Last.Line, (int)parser.Last.Column, "YAML: the text cannot be read here", ex);
        }
        if (stream.Documents.Count == 0) throw new ContentException(displayPath, 0, 0, "the file is empty");
        if (stream.Documents.Count > 1)
        {
            var second = stream.Documents[1].RootNode;
            throw new ContentException(displayPath, (int)second.Start.Line, (int)second.Start.Column, "a content file holds one YAML document");
        }
        return new YamlFile(displayPath, stream.Documents[0].RootNode);
    }

    private static string Clean(string message)
    {
        // YamlDotNet prefixes messages with "(Line: 3, Col: 4, Idx: 20) - (...): "; the location is ours to give.
        int i = message.LastIndexOf("): ", StringComparison.Ordinal);
        return message.StartsWith("(Line", StringComparison.Ordinal) && i >= 0 ? message[(i + 3)..] : message;
    }

    public ContentException Error(YamlNode node, string message) =>
        new(DisplayPath, (int)node.Start.Line, (int)node.Start.Column, message);

    public ContentException Error(YamlNode node, string message, Exception inner) =>
        new(DisplayPath, (int)node.Start.Line, (int)node.Start.Column, message, inner);

    /// <summary>The node as a mapping, or an error that says what was expected.</summary>
    public YamlMappingNode Mapping(YamlNode node, string what) =>
        node as YamlMappingNode ?? throw Error(node, $"{what} must be a mapping (key: value)");

    public YamlSequenceNode Sequence(YamlNode node, string what) =>
        node as YamlSequenceNode ?? throw Error(node, $"{what} must be a list");

    public string Scalar(YamlNode node, string what)
    {
        if (node is YamlScalarNode s && s.Value != null) return s.Value;
        throw Error(node, $"{what} must be a single value");
    }

    /// <summary>The keys of a mapping as strings, each with its key node (for errors) and value.</summary>
    public IEnumerable<(string key, YamlNode keyNode, YamlNode value)> Entries(YamlMappingNode map)
    {
        foreach (var (k, v) in map.Children)
        {
            if (k is not YamlScalarNode ks || ks.Value == null) throw Error(k, "keys must be plain names");
            yield return (ks.Value, k, v);
        }
    }

    /// <summary>A plain (untagged, unquoted) "~", "null" or empty scalar.</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any } s && node.Tag.IsEmpty &&
        (string.IsNullOrEmpty(s.Value) || s.Value == "~" || s.Value == "null" || s.Value == "Null" || s.Value == "NULL");

    /// <summary>Remembers where the parser was, for errors the scanner raises without a position.</summary>
    private sealed class TrackingParser(IParser inner) : IParser
    {
        public Mark Last { get; private set; } = Mark.Empty;
        public ParsingEvent? Current => inner.Current;

        public bool MoveNext()
        {
            bool ok = inner.MoveNext();
            if (inner.Current != null) Last = inner.Current.End;
            return ok;
        }
    }
}
