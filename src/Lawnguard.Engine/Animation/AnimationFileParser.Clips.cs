/*
 * Turns the YAML of one animation clip into an AnimationClip, checking it on the way. ParseClip
 * reads the length first, because key and event times are checked against it, then goes through
 * the sections in a fixed order and adds tracks to the clip. Keys does the shared work of reading
 * timed entries and leaves their values as raw nodes, which each section converts to its own type.
 * Nodes are read through _y and sprite names are looked up through _sprites. The first mistake
 * throws an error tied to the offending node, so a half-read clip is not returned.
 */
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

internal sealed partial class AnimationFileParser
{
    /// <summary>
    /// Only the length is required; a clip without any section is valid and drives nothing. The
    /// name comes from the caller and also labels the error messages.
    /// </summary>
    private AnimationClip ParseClip(string name, YamlNode node)
    {
        var m = _y.Map(node, $"clip '{name}' (length, loop, curves, sprites, colors, alpha, active, events)");
        _y.Keys(m, $"clip '{name}'", "length", "loop", "curves", "sprites", "colors", "alpha", "active", "events");
        var lengthNode = _y.Require(m, "length", $"clip '{name}'");
        float length = _y.Float(lengthNode, "the clip length in seconds", 0, 3600);
        bool loop = AnimationYamlReader.Get(m, "loop") is { } l && _y.Bool(l, "loop");
        // The AnimationClip constructor would quietly turn looping off for a length of 0; here the
        // contradiction is reported to the writer of the file instead.
        if (loop && length <= 0) throw _y.Fail(lengthNode, "a looping clip needs a length above 0");
        var clip = new AnimationClip(name, length, loop);
        // Holds the path and property pairs already taken in this clip. It is shared by all curve
        // entries, so that a clash between the combined and the single forms is found, such as
        // "position" and "x" on the same path.
        var animated = new HashSet<(string, CurveProperty)>();

        if (Section(m, "curves") is { } curves)
            foreach (var (pk, pv) in curves.Children)
            {
                var path = Path(pk);
                var props = _y.Map(pv, $"the curves of '{path}' (position, x, y, rotation, scale, scaleX, scaleY)");
                foreach (var (k, v) in props.Children)
                {
                    var prop = _y.Key(k, "a curve property");
                    switch (prop)
                    {
                        // A position key always needs both numbers, while a scale key may be one
                        // number for both axes; the uniform flag carries that difference.
                        case "position": Vector(clip, path, k, v, CurveProperty.PositionX, CurveProperty.PositionY, uniform: false, animated); break;
                        case "scale": Vector(clip, path, k, v, CurveProperty.ScaleX, CurveProperty.ScaleY, uniform: true, animated); break;
                        case "x": Single(clip, path, k, v, CurveProperty.PositionX, animated); break;
                        case "y": Single(clip, path, k, v, CurveProperty.PositionY, animated); break;
                        case "rotation": Single(clip, path, k, v, CurveProperty.Rotation, animated); break;
                        case "scaleX": Single(clip, path, k, v, CurveProperty.ScaleX, animated); break;
                        case "scaleY": Single(clip, path, k, v, CurveProperty.ScaleY, animated); break;
                        default: throw _y.Fail(k, $"unknown curve property '{prop}' (expected position, x, y, rotation, scale, scaleX, scaleY)");
                    }
                }
            }

        if (Section(m, "sprites") is { } sprites)
            foreach (var (pk, pv) in sprites.Children)
            {
                var path = Path(pk);
                // Sprites switch and cannot be blended, so a third entry in a key is refused.
                // ToArray runs the lazy conversion at once, so an unknown sprite fails here.
                var keys = Keys(pv, length, $"the sprite keys of '{path}'", allowStep: false)
                    .Select(k => new SpriteKey(k.Time, Sprite(k.Value))).ToArray();
                clip.Add(new SpriteTrack(path, keys));
            }

        if (Section(m, "colors") is { } colors)
            foreach (var (pk, pv) in colors.Children)
            {
                var path = Path(pk);
                var keys = Keys(pv, length, $"the colour keys of '{path}'", allowStep: true)
                    .Select(k => new ColorKey(k.Time, ColorValue(k.Value), k.Step)).ToArray();
                clip.Add(new ColorTrack(path, alphaOnly: false, keys));
            }

        if (Section(m, "alpha") is { } alpha)
            foreach (var (pk, pv) in alpha.Children)
            {
                var path = Path(pk);
                // Works only because the colours section is read before this one. Both tracks
                // would write the alpha of the same renderer.
                if (clip.Colors.Any(c => c.Path == path)) throw _y.Fail(pk, $"'{path}' has both colour and alpha keys; put the alpha into the colours (#rrggbbaa)");
                // The white is only a filler: an alpha-only track writes nothing but the alpha.
                var keys = Keys(pv, length, $"the alpha keys of '{path}'", allowStep: true)
                    .Select(k => new ColorKey(k.Time, new Color(1, 1, 1, _y.Float(k.Value, "an alpha from 0 to 1", 0, 1)), k.Step)).ToArray();
                clip.Add(new ColorTrack(path, alphaOnly: true, keys));
            }

        if (Section(m, "active") is { } active)
            foreach (var (pk, pv) in active.Children)
            {
                var path = Path(pk);
                var keys = Keys(pv, length, $"the active keys of '{path}'", allowStep: false)
                    .Select(k => new ActiveKey(k.Time, _y.Bool(k.Value, "the active flag"))).ToArray();
                clip.Add(new ActiveTrack(path, keys));
            }

        // An "events:" line with nothing after it counts as no events, just as Section treats an
        // empty section.
        if (AnimationYamlReader.Get(m, "events") is { } events && !AnimationYamlReader.IsNull(events))
            foreach (var e in _y.Seq(events, "the events").Children) ParseEvent(clip, e);
        return clip;
    }

    /// <summary>
    /// Returns null both for a missing key and for one with a null value, and the caller then skips
    /// the section. Any other value has to be a mapping.
    /// </summary>
    private YamlMappingNode? Section(YamlMappingNode clip, string key)
    {
        var node = AnimationYamlReader.Get(clip, key);
        if (node == null || AnimationYamlReader.IsNull(node)) return null;
        return _y.Map(node, $"the {key} (a mapping of child path: keys)");
    }

    /// <summary>A child path relative to the animator's object: "" (itself), "head", "body/arm".</summary>
    private string Path(YamlNode node)
    {
        var s = _y.Scalar(node, "a child path");
        var path = s.Value ?? "";
        // Refuses empty steps in a path: "/head", "body/" and "body//arm" fail, while "" passes
        // and means the animator's own object.
        if (path.StartsWith('/') || path.EndsWith('/') || path.Contains("//"))
            throw _y.Fail(node, $"expected a child path such as \"head\" or \"body/arm\" (\"\" for the object itself), found '{path}'");
        return path;
    }

    /// <summary>
    /// A key whose time and step are checked but whose value is still unread, since only the
    /// calling section knows whether it is a number, a pair, a colour, a sprite or a flag.
    /// </summary>
    private readonly record struct RawKey(float Time, YamlNode Value, bool Step, YamlNode Node);

    /// <summary>Keys written as [time, value] or [time, value, step], in time order within the clip.</summary>
    private List<RawKey> Keys(YamlNode node, float length, string what, bool allowStep)
    {
        var seq = _y.Seq(node, $"{what}: a list of [time, value]");
        // An empty list is an error, so a parsed track has at least one key and does not fall back
        // to the default value that Evaluate gives for no keys.
        if (seq.Children.Count == 0) throw _y.Fail(seq, $"expected {what}: at least one [time, value]");
        var keys = new List<RawKey>();
        // Below any time, so the first key passes the order check.
        float last = float.NegativeInfinity;
        foreach (var item in seq.Children)
        {
            var pair = _y.Seq(item, $"a key of {what}: [time, value]");
            int n = pair.Children.Count;
            if (n < 2 || n > (allowStep ? 3 : 2))
                throw _y.Fail(item, allowStep ? $"expected a key of {what}: [time, value] or [time, value, step]" : $"expected a key of {what}: [time, value]");
            var timeNode = pair.Children[0];
            float t = _y.Float(timeNode, "a key time in seconds", 0);
            if (t > length) throw _y.Fail(timeNode, $"expected a key time within the clip (0 to {AnimationYamlReader.Num(length)}), found {AnimationYamlReader.Num(t)}");
            // Equal times are allowed and make a sudden jump. With [0, 0], [0.5, 1], [0.5, 2], [1,
            // 2] the value rises towards 1 and reads 2 at 0.5, because KeySearch picks the last
            // key at or before the time. The order itself must hold, as that search is binary.
            if (t < last) throw _y.Fail(timeNode, $"expected keys in time order: {AnimationYamlReader.Num(t)} comes after {AnimationYamlReader.Num(last)}");
            last = t;
            bool step = false;
            if (n == 3)
            {
                var s = _y.String(pair.Children[2], "'step' or 'linear'");
                // The step flag belongs to the key that starts the span: its value holds until the
                // next key. Leaving the word out means linear.
                step = s switch
                {
                    "step" => true,
                    "linear" => false,
                    _ => throw _y.Fail(pair.Children[2], $"expected 'step' or 'linear', found '{s}'"),
                };
            }
            keys.Add(new RawKey(t, pair.Children[1], step, item));
        }
        return keys;
    }

    /// <summary>
    /// Reads a property given by one number per key into one curve. The claim comes first, so a
    /// doubled property is reported before mistakes in its keys.
    /// </summary>
    private void Single(AnimationClip clip, string path, YamlNode keyNode, YamlNode value, CurveProperty property, HashSet<(string, CurveProperty)> animated)
    {
        Claim(path, keyNode, property, animated);
        var keys = Keys(value, clip.Length, $"the {Describe(property)} keys of '{path}'", allowStep: true)
            .Select(k => new Keyframe(k.Time, _y.Float(k.Value, $"a {Describe(property)} value"), k.Step)).ToArray();
        clip.Add(new FloatCurve(path, property, keys));
    }

    /// <summary>
    /// Splits keys with two numbers into two curves, one per axis, because a FloatCurve drives a
    /// single property. Both get the same times and step flags, so the axes stay in time with each
    /// other.
    /// </summary>
    private void Vector(AnimationClip clip, string path, YamlNode keyNode, YamlNode value, CurveProperty px, CurveProperty py, bool uniform,
        HashSet<(string, CurveProperty)> animated)
    {
        // Both axes are claimed, so a later "x" or "y" for the same path fails, and so does a
        // "position" that follows one of them.
        Claim(path, keyNode, px, animated);
        Claim(path, keyNode, py, animated);
        string what = px == CurveProperty.PositionX ? "position" : "scale";
        var raw = Keys(value, clip.Length, $"the {what} keys of '{path}'", allowStep: true);
        var xs = new Keyframe[raw.Count];
        var ys = new Keyframe[raw.Count];
        for (int i = 0; i < raw.Count; i++)
        {
            var k = raw[i];
            float x, y;
            // For a scale, the key [0.6, 1.02] gives 1.02 to both x and y. A position written that
            // way goes on to the branch below, which wants a sequence.
            if (uniform && k.Value is YamlScalarNode) x = y = _y.Float(k.Value, "a scale");
            else
            {
                var v = _y.Seq(k.Value, uniform ? "a scale: [x, y] or one number" : "a position: [x, y]");
                if (v.Children.Count != 2) throw _y.Fail(v, uniform ? "expected a scale: [x, y] or one number" : "expected a position: [x, y]");
                x = _y.Float(v.Children[0], $"the {what} x");
                y = _y.Float(v.Children[1], $"the {what} y");
            }
            xs[i] = new Keyframe(k.Time, x, k.Step);
            ys[i] = new Keyframe(k.Time, y, k.Step);
        }
        clip.Add(new FloatCurve(path, px, xs));
        clip.Add(new FloatCurve(path, py, ys));
    }

    /// <summary>
    /// AnimationClip.Add takes curves without looking for duplicates, so this check is what keeps
    /// two curves from driving one property. Add returns false when the pair is already in the set.
    /// </summary>
    private void Claim(string path, YamlNode at, CurveProperty property, HashSet<(string, CurveProperty)> animated)
    {
        if (!animated.Add((path, property)))
            throw _y.Fail(at, $"the {Describe(property)} of '{path}' is animated twice in this clip");
    }

    /// <summary>
    /// The last arm stands for ScaleY. A new CurveProperty member would also read as "scale y"
    /// until it gets its own arm.
    /// </summary>
    private static string Describe(CurveProperty p) => p switch
    {
        CurveProperty.PositionX => "position x",
        CurveProperty.PositionY => "position y",
        CurveProperty.Rotation => "rotation",
        CurveProperty.ScaleX => "scale x",
        _ => "scale y",
    };

    /// <summary>
    /// Null is a meaningful result, a key that clears the renderer's sprite. An unknown name
    /// therefore throws and is not passed on as null.
    /// </summary>
    private Sprite? Sprite(YamlNode node)
    {
        if (AnimationYamlReader.IsNull(node)) return null;
        var key = _y.String(node, "a sprite key such as zombies/Putong/head (or ~ for none)");
        return _sprites(key) ?? throw _y.Fail(node, $"unknown sprite '{key}'");
    }

    private Color ColorValue(YamlNode node)
    {
        if (node is YamlSequenceNode seq)
        {
            // With three numbers the colour is opaque: [1, 0.5, 0] becomes red 1, green 0.5, blue
            // 0, alpha 1.
            if (seq.Children.Count is < 3 or > 4) throw _y.Fail(seq, "expected a colour: \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] from 0 to 1");
            float r = _y.Float(seq.Children[0], "red from 0 to 1", 0, 1);
            float g = _y.Float(seq.Children[1], "green from 0 to 1", 0, 1);
            float b = _y.Float(seq.Children[2], "blue from 0 to 1", 0, 1);
            float a = seq.Children.Count == 4 ? _y.Float(seq.Children[3], "alpha from 0 to 1", 0, 1) : 1;
            return new Color(r, g, b, a);
        }
        var s = _y.String(node, "a colour: \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a]");
        // The '#' is demanded here, before the hex parser sees the text. In YAML an unquoted #
        // after a space starts a comment, so such colours have to be quoted in the file.
        return s.StartsWith('#') && Color.TryParseHex(s, out var c) ? c : throw _y.Fail(node, $"expected a colour: \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a], found '{s}'");
    }

    /// <summary>{ time: 0.6, method: Name, arg: 1 } or [0.6, Name] or [0.6, Name, 1].</summary>
    private void ParseEvent(AnimationClip clip, YamlNode node)
    {
        YamlNode timeNode, methodNode;
        YamlNode? argNode;
        if (node is YamlSequenceNode seq)
        {
            // The short form is positional, so the time must come before the method; the mapping
            // form takes its keys in any order.
            if (seq.Children.Count is < 2 or > 3) throw _y.Fail(seq, "expected an event: { time, method, arg } or [time, method] or [time, method, arg]");
            timeNode = seq.Children[0];
            methodNode = seq.Children[1];
            argNode = seq.Children.Count == 3 ? seq.Children[2] : null;
        }
        else
        {
            var m = _y.Map(node, "an event { time, method, arg }");
            _y.Keys(m, "an event", "time", "method", "arg");
            timeNode = _y.Require(m, "time", "an event");
            methodNode = _y.Require(m, "method", "an event");
            argNode = AnimationYamlReader.Get(m, "arg");
        }
        float t = _y.Float(timeNode, "the event time in seconds", 0);
        // AddEvent makes the same check but throws a plain argument exception; testing first ties
        // the message to the node. Events may be listed in any order, as AddEvent inserts by time:
        // 0.9 then 0.3 ends up as 0.3, 0.9.
        if (t > clip.Length) throw _y.Fail(timeNode, $"expected an event time within the clip (0 to {AnimationYamlReader.Num(clip.Length)}), found {AnimationYamlReader.Num(t)}");
        var method = _y.String(methodNode, "a method name");
        if (!IsMethodName(method)) throw _y.Fail(methodNode, $"expected a method name (letters, digits, _), found '{method}'");
        // A missing argument and a null one both end up as null.
        clip.AddEvent(t, method, argNode == null ? null : Argument(argNode));
    }

    /// <summary>
    /// Tests the form only, not whether some behaviour has such a method. "Step" and "_hit2" pass;
    /// "2x", "a.b" and an empty text fail. Letters outside ASCII count as letters.
    /// </summary>
    private static bool IsMethodName(string s)
    {
        if (s.Length == 0 || char.IsDigit(s[0])) return false;
        foreach (var c in s) if (!char.IsLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    /// <summary>Plain true/false is a bool, a plain whole number an int, another plain number a float; anything else (or quoted) a string.</summary>
    private object? Argument(YamlNode node)
    {
        if (AnimationYamlReader.IsNull(node)) return null;
        var s = _y.Scalar(node, "an event argument: a number, true/false or a text");
        // Quoting is how a file asks for text: "1" in quotes stays a string, while a plain 1
        // becomes an int.
        if (AnimationYamlReader.IsPlain(s))
        {
            // The comparison is case-sensitive, so True with a capital is passed on as text.
            if (s.Value == "true") return true;
            if (s.Value == "false") return false;
            // The int test must come before the float test, since a whole number would also read
            // as a float and the method would get the wrong argument type.
            if (AnimationYamlReader.TryInt(s, out var i)) return i;
            if (AnimationYamlReader.TryNumber(s, out var f)) return f;
        }
        return s.Value ?? "";
    }
}
