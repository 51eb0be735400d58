using YamlDotNet.Core;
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

    public static YamlFile Load(string fullPath, string displayPath) =>
        Parse(YamlText.ReadFile(fullPath, displayPath), displayPath);

    public static YamlFile Parse(string text, string displayPath) =>
        new(displayPath, YamlText.Parse(text, displayPath) ?? throw new ContentException(displayPath, 0, 0, "the file is empty"));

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
}
