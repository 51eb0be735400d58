/*
 * Gives typed access to YAML nodes for the animation parser. Map, Seq and Scalar check a node's
 * shape and refuse tags, and the readers for keys, text, bools and numbers build on Scalar. The
 * static Try methods return false instead of throwing, so a caller can try one kind after another
 * or word its own error. Get and IsNull let callers tell an absent key from a blank one.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// Strict reading of YAML nodes for one content file: every mismatch throws a
/// <see cref="ContentException"/> at the node's line and column, saying what was expected.
/// </summary>
internal sealed partial class AnimationYamlReader
{
    public AnimationYamlReader(string file) { File = file; }

    public string File { get; }

    /// <summary>Parses a file's text into its single document's root node (null when the file is empty).</summary>
    public YamlNode? LoadRoot(string text)
    {
        // The hint is added only to YAML errors that mention a tag, the usual result of an
        // unquoted '!' in a list; other errors pass through unchanged.
        try { return YamlText.Parse(text, File); }
        catch (ContentException ex) when (ex.Detail.Contains("tag", StringComparison.OrdinalIgnoreCase) && ex.Detail.StartsWith("YAML", StringComparison.Ordinal))
        {
            throw new ContentException(File, ex.Line, ex.Column, ex.Detail + " (a condition that starts with '!' must be quoted inside [ ]: write \"!eat\")", ex);
        }
    }

    public ContentException Fail(YamlNode node, string detail) =>
        new(File, (int)node.Start.Line, (int)node.Start.Column, detail);

    public YamlMappingNode Map(YamlNode node, string what)
    {
        NoTag(node);
        if (node is YamlMappingNode m) return m;
        throw Fail(node, $"expected {what} (a mapping of key: value)");
    }

    public YamlSequenceNode Seq(YamlNode node, string what)
    {
        NoTag(node);
        if (node is YamlSequenceNode s) return s;
        throw Fail(node, $"expected {what} (a list in [ ] or '- ' lines)");
    }

    public YamlScalarNode Scalar(YamlNode node, string what)
    {
        NoTag(node);
        if (node is YamlScalarNode s) return s;
        throw Fail(node, $"expected {what}, found a {(node is YamlMappingNode ? "mapping" : "list")}");
    }

    private void NoTag(YamlNode node)
    {
        // An empty scalar with a tag is let through, because that is how an unquoted !eat arrives.
        // Readers that need text then refuse it as empty.
        if (!node.Tag.IsEmpty && !(node is YamlScalarNode { Value: "" }))
            throw Fail(node, $"tags such as '{node.Tag}' are not used in animation files");
    }

    /// <summary>
    /// Any is the style of a node built in code rather than parsed, such as the comparison value in
    /// ParseCondition.
    /// </summary>
    public static bool IsPlain(YamlScalarNode s) => s.Style is ScalarStyle.Plain or ScalarStyle.Any;

    /// <summary>
    /// Quoted "null" or "" is text, not null. The tag test keeps "when: !eat" from passing as a
    /// blank value.
    /// </summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode s && node.Tag.IsEmpty && IsPlain(s) && (s.Value is null or "" or "~" or "null");

    /// <summary>The text of a scalar key of a mapping.</summary>
    public string Key(YamlNode node, string what)
    {
        var s = Scalar(node, what);
        if (string.IsNullOrEmpty(s.Value)) throw Fail(node, $"expected {what}, found an empty key");
        return s.Value;
    }

    /// <summary>
    /// Refuses blank, "~" and plain null as well as quoted spaces, but returns accepted text
    /// untrimmed.
    /// </summary>
    public string String(YamlNode node, string what)
    {
        var s = Scalar(node, what);
        if (IsNull(s) || string.IsNullOrWhiteSpace(s.Value)) throw Fail(node, $"expected {what}, found nothing");
        return s.Value!;
    }

    /// <summary>
    /// Only plain lower-case true and false count; yes, True and quoted "true" fail.
    /// </summary>
    public bool Bool(YamlNode node, string what)
    {
        var s = Scalar(node, what);
        if (IsPlain(s) && s.Value == "true") return true;
        if (IsPlain(s) && s.Value == "false") return false;
        throw Fail(node, $"expected {what}: true or false, found '{s.Value}'");
    }

    /// <summary>A finite number within ±<see cref="ContentLimits.MaxNumber"/>.</summary>
    public float Float(YamlNode node, string what)
    {
        float v = Number(node, what);
        if (Math.Abs(v) > ContentLimits.MaxNumber) throw Fail(node, $"expected {what}: a number within ±{FieldRange.Show(ContentLimits.MaxNumber)}, found {Num(v)}");
        return v;
    }

    /// <summary>
    /// Both bounds are allowed values: with min 0, "0" passes and "-0.5" fails.
    /// </summary>
    public float Float(YamlNode node, string what, float min, float max = (float)ContentLimits.MaxNumber)
    {
        float v = Number(node, what);
        if (v < min || v > max) throw Fail(node, $"expected {what}: a number from {Num(min)} to {Num(max)}, found {Num(v)}");
        return v;
    }

    private float Number(YamlNode node, string what)
    {
        var s = Scalar(node, what);
        if (!TryNumber(s, out var v)) throw Fail(node, $"expected {what}: a number, found '{s.Value}'");
        return v;
    }

    public static bool TryNumber(YamlScalarNode s, out float value)
    {
        value = 0;
        // Takes "0.5", "-2" and "1e3" whatever the machine's culture, but not "0,5". NaN and
        // infinity are refused after parsing.
        return IsPlain(s) && s.Value != null &&
               float.TryParse(s.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    /// <summary>
    /// Accepts digits with an optional sign. "5.0" fails the pattern, and 3000000000 passes it but
    /// overflows, so both return false.
    /// </summary>
    public static bool TryInt(YamlScalarNode s, out int value)
    {
        value = 0;
        return IsPlain(s) && s.Value != null && IntPattern().IsMatch(s.Value) &&
               int.TryParse(s.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Refuses keys other than the listed ones.</summary>
    public void Keys(YamlMappingNode map, string what, params string[] allowed)
    {
        // Catches misspelt keys, which Get would otherwise treat as absent. Case matters.
        foreach (var k in map.Children.Keys)
        {
            var name = Key(k, $"a key of {what}");
            if (Array.IndexOf(allowed, name) < 0)
                throw Fail(k, $"unknown key '{name}' in {what} (expected {string.Join(", ", allowed)})");
        }
    }

    /// <summary>
    /// Null means the key is absent; a key with a blank value returns its node, so callers that
    /// permit blanks also test IsNull.
    /// </summary>
    public static YamlNode? Get(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children)
            if (k is YamlScalarNode s && s.Value == key) return v;
        return null;
    }

    /// <summary>
    /// Checks presence only; a blank value is left to whichever reader takes the node next.
    /// </summary>
    public YamlNode Require(YamlMappingNode map, string key, string what) =>
        Get(map, key) ?? throw Fail(map, $"{what} needs '{key}'");

    /// <summary>
    /// Rounds to at most four decimals for messages: 0.5 shows as "0.5" and 100 as "100".
    /// </summary>
    public static string Num(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^[-+]?[0-9]+$")]
    private static partial Regex IntPattern();
}
