using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Sim;

public enum SimActionKind { Pick, Start, Plant, Dig, Key, Click, Hover, Spawn, TimeScale }

/// <summary>One timed action of a script (see <see cref="SimScript"/>).</summary>
public sealed record SimAction(float At, SimActionKind Kind, int Line)
{
    public string? Template { get; init; }
    public int? Lane { get; init; }
    public int? Column { get; init; }
    public float? X { get; init; }
    public string? Key { get; init; }
    public Vector2 Point { get; init; }
    public float Value { get; init; }

    /// <summary>The action's name in scripts and messages ("plant", "timeScale" …).</summary>
    public string Name => Kind == SimActionKind.TimeScale ? "timeScale" : Kind.ToString().ToLowerInvariant();
}

/// <summary>
/// A sim script (YAML): level, seed, seconds, skipOpening, cards, sun, snapshots and timed actions,
/// each action one of pick, start, plant (with lane and column), dig (lane, column), key, click
/// [x, y], hover [x, y], spawn (template, lane, optional x) or timeScale. Problems are collected as
/// "FILE:LINE: message" and parsing goes on, so one run reports them all.
/// </summary>
public sealed class SimScript
{
    public string? Level { get; set; }
    public int? Seed { get; set; }
    public float? Seconds { get; set; }
    public bool SkipOpening { get; set; }
    public List<string> Cards { get; } = new();
    public int? Sun { get; set; }
    public List<float> Snapshots { get; } = new();
    public List<SimAction> Actions { get; } = new();
    public List<string> Errors { get; } = new();

    private static readonly string[] s_topKeys = ["level", "seed", "seconds", "skipOpening", "cards", "sun", "snapshots", "actions"];
    private static readonly string[] s_actionKeys = ["pick", "start", "plant", "dig", "key", "click", "hover", "spawn", "timeScale"];
    private static readonly string[] s_argKeys = ["at", "lane", "column", "x"];

    public static SimScript FromFile(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static SimScript Parse(string text, string fileName)
    {
        var s = new SimScript();
        var yaml = new YamlStream();
        try { yaml.Load(new StringReader(text)); }
        catch (YamlException ex)
        {
            s.Errors.Add($"{fileName}:{ex.Start.Line}: {ex.Message}");
            return s;
        }
        if (yaml.Documents.Count == 0) return s;
        if (yaml.Documents[0].RootNode is not YamlMappingNode root)
        {
            s.Errors.Add($"{fileName}:{Line(yaml.Documents[0].RootNode)}: a script is a mapping of settings (level, seed, actions …)");
            return s;
        }
        var p = new Parser(fileName, s.Errors);
        foreach (var (k, v) in root.Children)
        {
            var key = p.Scalar(k, "a setting name");
            switch (key)
            {
                case "level": s.Level = p.Scalar(v, "a level name"); break;
                case "seed": s.Seed = p.Int(v, "seed"); break;
                case "seconds": s.Seconds = p.Float(v, "seconds", min: 0); break;
                case "skipOpening": s.SkipOpening = p.Bool(v, "skipOpening") ?? false; break;
                case "sun": s.Sun = p.Int(v, "sun"); break;
                case "cards":
                    foreach (var c in p.Seq(v, "cards")) if (p.Scalar(c, "a template name") is { } name) s.Cards.Add(name);
                    break;
                case "snapshots":
                    foreach (var t in p.Seq(v, "snapshots")) if (p.Float(t, "a snapshot time", 0) is { } f) s.Snapshots.Add(f);
                    s.Snapshots.Sort();
                    break;
                case "actions":
                    foreach (var a in p.Seq(v, "actions")) if (p.Action(a) is { } action) s.Actions.Add(action);
                    break;
                case null: break;
                default: p.Error(k, $"unknown setting '{key}' (expected one of {string.Join(", ", s_topKeys)})"); break;
            }
        }
        // Actions run in time order; actions at the same time keep the order of the script.
        var ordered = s.Actions.OrderBy(a => a.At).ToList();
        s.Actions.Clear();
        s.Actions.AddRange(ordered);
        return s;
    }

    private static int Line(YamlNode n) => (int)n.Start.Line;

    private sealed class Parser(string file, List<string> errors)
    {
        public void Error(YamlNode n, string message) => errors.Add($"{file}:{Line(n)}: {message}");

        public string? Scalar(YamlNode n, string what)
        {
            if (n is YamlScalarNode { Value: { } v }) return v;
            Error(n, $"expected {what}");
            return null;
        }

        public IEnumerable<YamlNode> Seq(YamlNode n, string what)
        {
            if (n is YamlSequenceNode seq) return seq.Children;
            Error(n, $"{what} must be a list");
            return [];
        }

        public float? Float(YamlNode n, string what, float min = float.NegativeInfinity)
        {
            var v = Scalar(n, $"a number for {what}");
            if (v == null) return null;
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f)) { Error(n, $"{what} must be a number, not '{v}'"); return null; }
            if (f < min) { Error(n, $"{what} must be at least {min.ToString(CultureInfo.InvariantCulture)}"); return null; }
            return f;
        }

        public int? Int(YamlNode n, string what)
        {
            var v = Scalar(n, $"a whole number for {what}");
            if (v == null) return null;
            if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) { Error(n, $"{what} must be a whole number, not '{v}'"); return null; }
            return i;
        }

        public bool? Bool(YamlNode n, string what)
        {
            var v = Scalar(n, $"true or false for {what}");
            if (v == null) return null;
            if (bool.TryParse(v, out var b)) return b;
            Error(n, $"{what} must be true or false, not '{v}'");
            return null;
        }

        private Vector2? Point(YamlNode n, string what)
        {
            if (n is YamlSequenceNode { Children.Count: 2 } seq && Float(seq[0], what) is { } x && Float(seq[1], what) is { } y) return new Vector2(x, y);
            if (n is not YamlSequenceNode { Children.Count: 2 }) Error(n, $"{what} needs a world point [x, y]");
            return null;
        }

        public SimAction? Action(YamlNode n)
        {
            if (n is not YamlMappingNode map) { Error(n, "an action is a mapping such as { at: 1, key: D }"); return null; }
            float? at = null;
            int? lane = null, column = null;
            float? x = null;
            (string name, YamlNode value, YamlNode key)? kind = null;
            foreach (var (k, v) in map.Children)
            {
                var key = Scalar(k, "an action field");
                switch (key)
                {
                    case "at": at = Float(v, "at", 0); break;
                    case "lane": lane = Int(v, "lane"); break;
                    case "column": column = Int(v, "column"); break;
                    case "x": x = Float(v, "x"); break;
                    case null: break;
                    default:
                        if (!s_actionKeys.Contains(key)) { Error(k, $"unknown action field '{key}' (actions: {string.Join(", ", s_actionKeys)}; with {string.Join(", ", s_argKeys)})"); break; }
                        if (kind != null) { Error(k, $"one action per entry: '{kind.Value.name}' and '{key}' given together"); return null; }
                        kind = (key, v, k);
                        break;
                }
            }
            if (at == null) { Error(n, "an action needs 'at' (seconds of game time)"); return null; }
            if (kind == null) { Error(n, $"an action needs one of {string.Join(", ", s_actionKeys)}"); return null; }
            var (name, value, _) = kind.Value;
            int line = Line(n);
            SimAction? Needs(SimAction a, bool laneNeeded, bool columnNeeded)
            {
                if (laneNeeded && lane == null) { Error(n, $"'{name}' needs a lane (1 is the top lane)"); return null; }
                if (columnNeeded && column == null) { Error(n, $"'{name}' needs a column (1 is the left column)"); return null; }
                if (lane is < 1 || column is < 1) { Error(n, "lanes and columns count from 1"); return null; }
                return a;
            }
            switch (name)
            {
                case "pick": return Scalar(value, "a template name") is { } pt ? new SimAction(at.Value, SimActionKind.Pick, line) { Template = pt } : null;
                case "start": return Bool(value, "start") == true ? new SimAction(at.Value, SimActionKind.Start, line) : null;
                case "plant":
                    return Scalar(value, "a template name") is { } pl ? Needs(new SimAction(at.Value, SimActionKind.Plant, line) { Template = pl, Lane = lane, Column = column }, true, true) : null;
                case "dig": return Bool(value, "dig") == true ? Needs(new SimAction(at.Value, SimActionKind.Dig, line) { Lane = lane, Column = column }, true, true) : null;
                case "key":
                    var k = Scalar(value, "a key name");
                    if (k == null) return null;
                    if (SimKeys.Parse(k) == null) { Error(value, $"unknown key '{k}' (A, S, D, F, Z, Space, Escape, 1-9, Keypad1-Keypad9)"); return null; }
                    return new SimAction(at.Value, SimActionKind.Key, line) { Key = k };
                case "click": return Point(value, "click") is { } c ? new SimAction(at.Value, SimActionKind.Click, line) { Point = c } : null;
                case "hover": return Point(value, "hover") is { } h ? new SimAction(at.Value, SimActionKind.Hover, line) { Point = h } : null;
                case "spawn":
                    return Scalar(value, "a template name") is { } st ? Needs(new SimAction(at.Value, SimActionKind.Spawn, line) { Template = st, Lane = lane, X = x }, true, false) : null;
                default:
                    return Float(value, "timeScale", 0) is { } ts ? new SimAction(at.Value, SimActionKind.TimeScale, line) { Value = ts } : null;
            }
        }
    }
}

/// <summary>Key names of scripts.</summary>
public static class SimKeys
{
    public static Lawnguard.Engine.Key? Parse(string name)
    {
        if (name.Length == 1 && name[0] is >= '1' and <= '9') return Lawnguard.Engine.Key.Alpha0 + (name[0] - '0');
        if (name.StartsWith("Keypad", StringComparison.Ordinal) && name.Length == 7 && name[6] is >= '1' and <= '9')
            return Lawnguard.Engine.Key.Keypad0 + (name[6] - '0');
        if (name.Length == 1 && char.IsAsciiLetterUpper(name[0])) return Lawnguard.Engine.Key.A + (name[0] - 'A');
        return name switch
        {
            "Space" => Lawnguard.Engine.Key.Space,
            "Escape" => Lawnguard.Engine.Key.Escape,
            _ => null,
        };
    }
}
