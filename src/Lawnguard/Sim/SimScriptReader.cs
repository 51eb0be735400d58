/*
 * Walks the YAML tree of a script and fills the SimScript handed to the constructor. Read is the
 * entry point: it sends each top-level setting to a helper that checks type and range, and Cards,
 * Snapshots and Actions do the same for each list entry. The value helpers report a problem
 * through Error, which appends to script.Errors, and then return null, so a caller that gets null
 * skips the value without reporting it again. A script with errors may therefore be partly filled,
 * and Errors tells whether it was read whole.
 */
using System.Globalization;
using System.Numerics;
using Lawnguard.Engine;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Sim;

/// <summary>
/// Reads a parsed script's nodes into a <see cref="SimScript"/>, collecting every problem with its
/// line and column rather than stopping at the first, and holding each value to the bounds of
/// <see cref="SimLimits"/>.
/// </summary>
internal sealed class SimScriptReader(string file, SimScript script)
{
    /// <summary>
    /// Serves only the text of the unknown-setting message; the switch in Read decides what is
    /// accepted, so a new setting goes in both.
    /// </summary>
    private static readonly string[] s_topKeys = ["level", "seed", "seconds", "skipOpening", "cards", "sun", "snapshots", "actions"];
    /// <summary>
    /// Gate as well as message text: Action refuses a name that is missing here before its final
    /// switch sees it. A name added here without a case there would fall to the default branch and
    /// be read as timeScale.
    /// </summary>
    private static readonly string[] s_actionKeys = ["pick", "start", "plant", "dig", "key", "click", "hover", "press", "release", "spawn", "timeScale"];
    private static readonly string[] s_argKeys = ["at", "lane", "column", "x"];

    /// <summary>Lanes and columns of the largest lawn, and a world x well beyond it.</summary>
    private const int MaxLane = 20, MaxColumn = 20;
    /// <summary>
    /// Point applies this bound to y as well as x, on both sides of zero.
    /// </summary>
    private const float MaxWorldX = 1000;

    public void Read(YamlNode document)
    {
        if (document is not YamlMappingNode root)
        {
            Error(document, "a script is a mapping of settings (level, seed, actions …)");
            return;
        }
        // (A key written twice is refused by the YAML reader.)
        foreach (var (k, v) in root.Children)
        {
            var key = Scalar(k, "a setting name");
            switch (key)
            {
                case "level": script.Level = Scalar(v, "a level name"); break;
                case "seed": script.Seed = Int(v, "seed", int.MinValue, int.MaxValue); break;
                case "seconds": script.Seconds = Float(v, "seconds", 0, SimLimits.MaxSeconds); break;
                case "skipOpening": script.SkipOpening = Bool(v, "skipOpening") ?? false; break;
                case "sun": script.Sun = Int(v, "sun", 0, SimLimits.MaxSun); break;
                case "cards": Cards(v); break;
                case "snapshots": Snapshots(v); break;
                case "actions": Actions(v); break;
                // Scalar has already reported a key that is not plain text, so it must not reach
                // the default branch and be reported twice.
                case null: break;
                default: Error(k, $"unknown setting '{key}' (expected one of {string.Join(", ", s_topKeys)})"); break;
            }
        }
        // Actions run in time order; actions at the same time keep the order of the script.
        var ordered = script.Actions.OrderBy(a => a.At).ToList();
        // ToList has copied the sorted actions by now; a query still unevaluated would read the
        // list after this line emptied it.
        script.Actions.Clear();
        script.Actions.AddRange(ordered);
    }

    private void Cards(YamlNode v)
    {
        var seq = Seq(v, "cards");
        // A list over the limit gives one error and adds none of its cards, rather than an error
        // for each extra card.
        if (seq.Count > SimLimits.MaxCards)
        {
            Error(v, $"cards lists {seq.Count} cards; the rack holds {SimLimits.MaxCards}");
            return;
        }
        foreach (var c in seq)
        {
            if (Scalar(c, "a template name") is not { } name) continue;
            // The first mention stays in the script and only the repeat is reported, at its own
            // position. The comparison is case-sensitive.
            if (script.Cards.Contains(name)) Error(c, $"card '{name}' is listed twice (each plant takes one slot)");
            else script.Cards.Add(name);
        }
    }

    private void Snapshots(YamlNode v)
    {
        var seq = Seq(v, "snapshots");
        if (seq.Count > SimLimits.MaxSnapshots) { Error(v, $"at most {SimLimits.MaxSnapshots} snapshots, not {seq.Count}"); return; }
        foreach (var t in seq) if (Float(t, "a snapshot time", 0, SimLimits.MaxSeconds) is { } f) script.Snapshots.Add(f);
        // Times may be written in any order but leave here ascending; equal times are both kept.
        script.Snapshots.Sort();
    }

    private void Actions(YamlNode v)
    {
        var seq = Seq(v, "actions");
        if (seq.Count > SimLimits.MaxActions) { Error(v, $"a script holds at most {SimLimits.MaxActions} actions, not {seq.Count}"); return; }
        int spawns = 0;
        foreach (var a in seq)
        {
            // Null means a fault already reported, or a switch-like action such as start set to
            // false, which adds nothing.
            if (Action(a) is not { } action) continue;
            // Testing for equality with the limit plus one reports the excess once, at the first
            // spawn beyond it, however many follow. The count moves only for spawns that were read
            // successfully, because && skips the increment for other kinds.
            if (action.Kind == SimActionKind.Spawn && ++spawns == SimLimits.MaxSpawns + 1)
                Error(a, $"a script spawns at most {SimLimits.MaxSpawns} zombies (each one costs every later frame)");
            script.Actions.Add(action);
        }
    }

    /// <summary>
    /// The exception is built only for its formatted message and is not thrown, which lets reading
    /// go on to the next problem.
    /// </summary>
    private void Error(YamlNode n, string message) =>
        script.Errors.Add(new ContentException(file, (int)n.Start.Line, (int)n.Start.Column, message).Message);

    private string? Scalar(YamlNode n, string what)
    {
        // The scalar's style is not looked at, so a quoted "7" reads as the same seed as a plain
        // 7.
        if (n is YamlScalarNode { Value: { } v }) return v;
        Error(n, $"expected {what}");
        return null;
    }

    private IList<YamlNode> Seq(YamlNode n, string what)
    {
        if (n is YamlSequenceNode seq) return seq.Children;
        Error(n, $"{what} must be a list");
        // An empty list lets callers count and loop without a null check after the error.
        return [];
    }

    private float? Float(YamlNode n, string what, float min, float max)
    {
        var v = Scalar(n, $"a number for {what}");
        if (v == null) return null;
        // Parsing accepts NaN and infinities, so finiteness is checked here. NaN would otherwise
        // pass both range tests below, since its comparisons are false. Both bounds are inclusive.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f)) { Error(n, $"{what} must be a number, not '{v}'"); return null; }
        if (f < min) { Error(n, $"{what} must be at least {SimScript.Number(min)}"); return null; }
        if (f > max) { Error(n, $"{what} must be at most {SimScript.Number(max)}"); return null; }
        return f;
    }

    private int? Int(YamlNode n, string what, int min, int max)
    {
        var v = Scalar(n, $"a whole number for {what}");
        if (v == null) return null;
        // Text such as 2.5 or 3000000000 fails here, the latter by overflow, and gets this message
        // rather than the range one.
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) { Error(n, $"{what} must be a whole number, not '{v}'"); return null; }
        if (i < min || i > max) { Error(n, $"{what} must be from {min} to {max}, not {i}"); return null; }
        return i;
    }

    private bool? Bool(YamlNode n, string what)
    {
        var v = Scalar(n, $"true or false for {what}");
        if (v == null) return null;
        // Upper and lower case are both accepted, but yes, no, 1 and 0 are not.
        if (bool.TryParse(v, out var b)) return b;
        Error(n, $"{what} must be true or false, not '{v}'");
        return null;
    }

    private Vector2? Point(YamlNode n, string what)
    {
        if (n is not YamlSequenceNode { Children.Count: 2 } seq) { Error(n, $"{what} needs a world point [x, y]"); return null; }
        var x = Float(seq[0], what, -MaxWorldX, MaxWorldX);
        // Both coordinates are read before either is tested, so a point with two bad numbers gives
        // two errors.
        var y = Float(seq[1], what, -MaxWorldX, MaxWorldX);
        return x is { } px && y is { } py ? new Vector2(px, py) : null;
    }

    private SimAction? Action(YamlNode n)
    {
        if (n is not YamlMappingNode map) { Error(n, "an action is a mapping such as { at: 1, key: D }"); return null; }
        float? at = null, x = null;
        int? lane = null, column = null;
        (string name, YamlNode value)? kind = null;
        // Holds the field names present, good or bad. A null value alone cannot tell a missing
        // field from a refused one, and only a missing one still needs an error.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (k, v) in map.Children)
        {
            var key = Scalar(k, "an action field");
            if (key != null) seen.Add(key);
            switch (key)
            {
                case "at": at = Float(v, "at", 0, SimLimits.MaxSeconds); break;
                case "lane": lane = Int(v, "lane", 1, MaxLane); break;
                case "column": column = Int(v, "column", 1, MaxColumn); break;
                case "x": x = Float(v, "x", -MaxWorldX, MaxWorldX); break;
                case null: break;
                default:
                    if (!s_actionKeys.Contains(key)) { Error(k, $"unknown action field '{key}' (actions: {string.Join(", ", s_actionKeys)}; with {string.Join(", ", s_argKeys)})"); break; }
                    // A second action name ends the entry at once, so the fields after it are not
                    // checked.
                    if (kind != null) { Error(k, $"one action per entry: '{kind.Value.name}' and '{key}' given together"); return null; }
                    kind = (key, v);
                    break;
            }
        }
        if (at == null) { if (!seen.Contains("at")) Error(n, "an action needs 'at' (seconds of game time)"); return null; }
        if (kind == null) { Error(n, $"an action needs one of {string.Join(", ", s_actionKeys)}"); return null; }
        var (name, value) = kind.Value;
        int line = (int)n.Start.Line;
        // Passes the action through only if its required place was read. Lane is tested first, so
        // an entry lacking both lane and column reports the lane alone.
        SimAction? Needs(SimAction a, bool laneNeeded, bool columnNeeded)
        {
            if (laneNeeded && lane == null) { if (!seen.Contains("lane")) Error(n, $"'{name}' needs a lane (1 is the top lane)"); return null; }
            if (columnNeeded && column == null) { if (!seen.Contains("column")) Error(n, $"'{name}' needs a column (1 is the left column)"); return null; }
            return a;
        }
        var t = at.Value;
        // The action's value is read only now, after the whole mapping, so 'at' and 'lane' may
        // come before or after the action name.
        switch (name)
        {
            case "pick": return Scalar(value, "a template name") is { } pt ? new SimAction(t, SimActionKind.Pick, line) { Template = pt } : null;
            case "start": return Bool(value, "start") == true ? new SimAction(t, SimActionKind.Start, line) : null;
            case "plant":
                return Scalar(value, "a template name") is { } pl ? Needs(new SimAction(t, SimActionKind.Plant, line) { Template = pl, Lane = lane, Column = column }, true, true) : null;
            case "dig": return Bool(value, "dig") == true ? Needs(new SimAction(t, SimActionKind.Dig, line) { Lane = lane, Column = column }, true, true) : null;
            case "key":
                var k = Scalar(value, "a key name");
                if (k == null) return null;
                // Parse serves only as a check here; the action keeps the key name as text.
                if (SimKeys.Parse(k) == null) { Error(value, $"unknown key '{k}' (A-Z, 1-9, Keypad1-Keypad9, Space, Escape)"); return null; }
                return new SimAction(t, SimActionKind.Key, line) { Key = k };
            case "click": return Point(value, "click") is { } c ? new SimAction(t, SimActionKind.Click, line) { Point = c } : null;
            case "hover": return Point(value, "hover") is { } h ? new SimAction(t, SimActionKind.Hover, line) { Point = h } : null;
            case "press": return Point(value, "press") is { } pr ? new SimAction(t, SimActionKind.Press, line) { Point = pr } : null;
            case "release": return Bool(value, "release") == true ? new SimAction(t, SimActionKind.Release, line) : null;
            case "spawn":
                // x is optional and stays null when it is not given, while the lane is required.
                return Scalar(value, "a template name") is { } st ? Needs(new SimAction(t, SimActionKind.Spawn, line) { Template = st, Lane = lane, X = x }, true, false) : null;
            default:
                // Reached only by timeScale, since the other names in s_actionKeys have cases
                // above. Zero is within range.
                var ts = Float(value, "timeScale", 0, SimLimits.MaxTimeScale);
                return ts is { } scale ? new SimAction(t, SimActionKind.TimeScale, line) { Value = scale } : null;
        }
    }
}
