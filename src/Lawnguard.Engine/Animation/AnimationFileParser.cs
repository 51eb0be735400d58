/*
 * Turns the YAML text of one animation file into an AnimatorController. Parse is the entry: it
 * creates the controller, then hands each section to its own method, and these share _controller
 * and _clips, so a later section can look up what an earlier one stored. The reader _y checks the
 * shape of every node taken from it and builds errors that carry the node's position, so bad input
 * ends in a ContentException rather than a half-filled result. Clips of other files come in
 * through _external, and the Clips property gives this file's clips to the caller once Parse has
 * run.
 */
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// Reads one controller file of content/anim: parameters, clips, states, the default state and the
/// transitions, in that order, so every name used is checked against what the file defines.
/// </summary>
internal sealed partial class AnimationFileParser
{
    /// <summary>Finds a clip of another file: (file key, clip name, node for errors).</summary>
    public delegate AnimationClip ExternalClip(string key, string clip, YamlNode at);

    /// <summary>
    /// Holds the file name, so errors made through it need only the node to point at the right
    /// place.
    /// </summary>
    private readonly AnimationYamlReader _y;
    private readonly Func<string, Sprite?> _sprites;
    /// <summary>
    /// When null, a reference such as "other/key#clip" is refused in ResolveClip; local clips still
    /// work.
    /// </summary>
    private readonly ExternalClip? _external;
    /// <summary>
    /// Filled by Parse and not emptied between calls, so use a new parser for each file. Names are
    /// compared ordinally: "Idle" and "idle" are two clips.
    /// </summary>
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    /// <summary>
    /// Unset until Parse assigns it. The parsing and lookup helpers read it, so they must not run
    /// before that.
    /// </summary>
    private AnimatorController _controller = null!;

    public AnimationFileParser(string file, Func<string, Sprite?> sprites, ExternalClip? external)
    {
        _y = new AnimationYamlReader(file);
        _sprites = sprites;
        _external = external;
    }

    /// <summary>The clips the file defines by name (shared with other files through "key#clip").</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;

    public AnimatorController Parse(string text, string key)
    {
        // A failure further down throws before the return, so the caller does not receive a partly
        // built controller.
        _controller = new AnimatorController(key);
        var rootNode = _y.LoadRoot(text) ?? throw new ContentException(_y.File, 1, 1, "expected a controller (parameters, default, states, transitions, clips); the file is empty");
        var root = _y.Map(rootNode, "a controller");
        _y.Keys(root, "a controller", "parameters", "default", "states", "transitions", "clips");

        // A section that is present but blank, as in "parameters:" with nothing after it, counts
        // as absent; the IsNull test keeps Map from refusing it. Clips, states and transitions
        // follow the same rule.
        if (AnimationYamlReader.Get(root, "parameters") is { } ps && !AnimationYamlReader.IsNull(ps)) ParseParameters(_y.Map(ps, "the parameters"));
        if (AnimationYamlReader.Get(root, "clips") is { } cs && !AnimationYamlReader.IsNull(cs))
            foreach (var (k, v) in _y.Map(cs, "the clips").Children)
            {
                var name = _y.Key(k, "a clip name");
                // Stored before any state is read, because ParseState looks here both for named
                // clips and for a clip that shares the state's name.
                _clips[name] = ParseClip(name, v);
            }
        var statesNode = AnimationYamlReader.Get(root, "states");
        if (statesNode != null && !AnimationYamlReader.IsNull(statesNode))
            foreach (var (k, v) in _y.Map(statesNode, "the states").Children) ParseState(k, v);

        // Unlike the sections, a blank "default:" is an error, since String refuses an empty
        // value. With the key left out, DefaultState is not touched here.
        if (AnimationYamlReader.Get(root, "default") is { } d)
        {
            var name = _y.String(d, "the default state");
            _controller.DefaultState = _controller.FindState(name) ?? throw _y.Fail(d, $"unknown state '{name}' (states: {StateList()})");
        }
        if (AnimationYamlReader.Get(root, "transitions") is { } ts && !AnimationYamlReader.IsNull(ts))
            foreach (var t in _y.Seq(ts, "the transitions").Children) ParseTransition(t);
        // A default or a listed transition naming a state that does not exist has already failed
        // above on that name. This check still catches cases such as "transitions: []" in a file
        // without states.
        if (_controller.States.Count == 0 && (AnimationYamlReader.Get(root, "default") != null || AnimationYamlReader.Get(root, "transitions") is { } tr && !AnimationYamlReader.IsNull(tr)))
            throw _y.Fail(root, "a controller with a default state or transitions needs 'states'");
        return _controller;
    }

    // ------------------------------------------------------------------ parameters

    private void ParseParameters(YamlMappingNode map)
    {
        const string expected = "a parameter default: true or false (bool), a number with a point such as 1.0 (float), a whole number (int), 'trigger', or { float: 1 }";
        foreach (var (k, v) in map.Children)
        {
            var name = _y.Key(k, "a parameter name");
            // The mapping form names the kind outright. It is needed where the bare value would
            // give another kind: "speed: 1" makes an int, while "speed: { float: 1 }" makes a
            // float.
            if (v is YamlMappingNode m)
            {
                if (m.Children.Count != 1) throw _y.Fail(v, $"expected {expected}");
                var (kindNode, valueNode) = m.Children.First();
                var kind = _y.Key(kindNode, "a parameter kind");
                switch (kind)
                {
                    case "bool": _controller.AddBool(name, _y.Bool(valueNode, $"the default of bool '{name}'")); break;
                    case "float": _controller.AddFloat(name, _y.Float(valueNode, $"the default of float '{name}'")); break;
                    case "int":
                        var s = _y.Scalar(valueNode, $"the default of int '{name}'");
                        // TryInt refuses "1.0", quoted digits and values outside the int range, so
                        // an int default is never rounded or cut.
                        if (!AnimationYamlReader.TryInt(s, out var i)) throw _y.Fail(valueNode, $"expected the default of int '{name}': a whole number, found '{s.Value}'");
                        _controller.AddInt(name, i);
                        break;
                    default: throw _y.Fail(kindNode, $"unknown parameter kind '{kind}' (expected bool, float, int)");
                }
                continue;
            }
            var sc = _y.Scalar(v, expected);
            // Quoted text is refused before the switch, so "true" or "1" in quotes is not mistaken
            // for a bool or a number.
            if (!AnimationYamlReader.IsPlain(sc)) throw _y.Fail(v, $"expected {expected}, found the quoted text '{sc.Value}'");
            switch (sc.Value)
            {
                case "true": _controller.AddBool(name, true); break;
                case "false": _controller.AddBool(name, false); break;
                case "trigger": _controller.AddTrigger(name); break;
                default:
                    // The int test must come first, because every whole number is also a valid
                    // float. "3" becomes an int, "3.0" and "1e3" become floats, and 3000000000
                    // does not fit an int and so falls through to a float.
                    if (AnimationYamlReader.TryInt(sc, out var iv)) _controller.AddInt(name, iv);
                    else if (AnimationYamlReader.TryNumber(sc, out var fv)) _controller.AddFloat(name, fv);
                    else throw _y.Fail(v, $"expected {expected}, found '{sc.Value}'");
                    break;
            }
        }
    }

    // ------------------------------------------------------------------ states

    private void ParseState(YamlNode keyNode, YamlNode value)
    {
        var name = _y.Key(keyNode, "a state name");
        // FromState turns the name "any" into a null source, so a state of that name could not be
        // used as the source of a transition.
        if (name == "any") throw _y.Fail(keyNode, "'any' names the any-state of transitions and cannot be a state");
        YamlNode? clipNode = null;
        float speed = 1;
        string? speedParameter = null;
        // A state is written as a mapping with options, as a bare clip reference ("eat: chew"), or
        // blank. Only the mapping form can change the speed, which otherwise stays 1 with no
        // parameter.
        if (value is YamlMappingNode m)
        {
            _y.Keys(m, $"state '{name}'", "clip", "speed", "speedParameter");
            clipNode = AnimationYamlReader.Get(m, "clip");
            // The range includes both ends and lets negative speeds through; only values beyond
            // 100 either way are refused here.
            if (AnimationYamlReader.Get(m, "speed") is { } sp) speed = _y.Float(sp, $"the speed of state '{name}'", -100, 100);
            if (AnimationYamlReader.Get(m, "speedParameter") is { } pp)
            {
                speedParameter = _y.String(pp, "a float parameter");
                // Works only because the parameters were read before the states. The type is
                // checked as well, since a bool, int or trigger is not accepted as a multiplier.
                var p = _controller.FindParameter(speedParameter) ?? throw _y.Fail(pp, $"unknown parameter '{speedParameter}' (parameters: {ParameterList()})");
                if (p.Type != AnimatorParameterType.Float) throw _y.Fail(pp, $"expected a float parameter as speed multiplier; '{speedParameter}' is {Kind(p)}");
            }
        }
        else if (!AnimationYamlReader.IsNull(value)) clipNode = value;

        AnimationClip? clip;
        // With no clip given, the state takes the clip of its own name: "idle:" and "idle: {
        // speed: 2 }" both use clip "idle". The lookup is local, and a miss is an error, so an
        // empty state has to be asked for with "none".
        if (clipNode == null || AnimationYamlReader.IsNull(clipNode))
        {
            if (!_clips.TryGetValue(name, out clip))
                throw _y.Fail(clipNode ?? keyNode, $"state '{name}' needs a clip: write 'clip: <name>' or define a clip named '{name}' (clips: {ClipList()}); 'clip: none' makes an empty state");
        }
        else clip = ResolveClip(_y.String(clipNode, "a clip name"), clipNode);
        // The clip is null here only for "none", which gives the state no animation.
        _controller.AddState(name, clip, speed, speedParameter);
    }

    /// <summary>
    /// Resolves "none" to null, "walk" or "#walk" to a clip of this file, and "plants/a#idle" to
    /// clip "idle" of key "plants/a". The text splits at the first '#', so a later one belongs to
    /// the clip name. Since "none" is tested first, a local clip of that name is reachable only as
    /// "#none", which needs quotes because YAML reads a bare " #" as a comment.
    /// </summary>
    private AnimationClip? ResolveClip(string reference, YamlNode at)
    {
        if (reference == "none") return null;
        int hash = reference.IndexOf('#');
        if (hash < 0 || hash == 0)
        {
            var local = hash == 0 ? reference[1..] : reference;
            return _clips.TryGetValue(local, out var c) ? c : throw _y.Fail(at, $"unknown clip '{local}' (clips in this file: {ClipList()})");
        }
        var key = reference[..hash];
        var name = reference[(hash + 1)..];
        if (name.Length == 0) throw _y.Fail(at, $"expected 'file/key#clip', found '{reference}'");
        if (_external == null) throw _y.Fail(at, $"clip '{reference}' lives in another file, which cannot be read here");
        return _external(key, name, at);
    }

    // ------------------------------------------------------------------ transitions

    private void ParseTransition(YamlNode node)
    {
        var m = _y.Map(node, "a transition { from, to, when, exitTime }");
        _y.Keys(m, "a transition", "from", "to", "when", "exitTime", "duration", "offset", "canTransitionToSelf");
        var toNode = _y.Require(m, "to", "a transition");
        // The target cannot be "any": ParseState refuses that name, so the lookup finds no such
        // state and fails.
        var to = State(toNode);
        var fromNode = _y.Require(m, "from", "a transition");
        // A null entry stands for the any-state, so a list may mix it with named states.
        var froms = new List<AnimatorState?>();
        if (fromNode is YamlSequenceNode fs)
        {
            if (fs.Children.Count == 0) throw _y.Fail(fs, "expected at least one source state");
            foreach (var f in fs.Children) froms.Add(FromState(f));
        }
        else froms.Add(FromState(fromNode));

        var conditions = new List<AnimatorCondition>();
        if (AnimationYamlReader.Get(m, "when") is { } w && !AnimationYamlReader.IsNull(w))
        {
            // A single condition may be written without a list. Several are collected in the order
            // written, and one that fails to parse stops the file.
            if (w is YamlSequenceNode ws) foreach (var c in ws.Children) conditions.Add(ParseCondition(c));
            else conditions.Add(ParseCondition(w));
        }
        // Null means no exit time was given, which differs from 0: an explicit 0 is enough to
        // satisfy the check below, without any condition.
        float? exitTime = AnimationYamlReader.Get(m, "exitTime") is { } e ? _y.Float(e, "the exit time (normalised: 1 = the clip's end)", 0) : null;
        float duration = AnimationYamlReader.Get(m, "duration") is { } d ? _y.Float(d, "the duration", 0) : 0;
        float offset = AnimationYamlReader.Get(m, "offset") is { } o ? _y.Float(o, "the offset (normalised start time of the target)", 0) : 0;
        bool toSelf = false;
        if (AnimationYamlReader.Get(m, "canTransitionToSelf") is { } self)
        {
            toSelf = _y.Bool(self, "canTransitionToSelf");
            // One named source in the list is enough to refuse the key, even when its value is
            // false.
            if (froms.Any(f => f != null)) throw _y.Fail(self, "canTransitionToSelf is for transitions from: any");
        }
        // Refuses a transition with nothing to trigger it; "when: []" without an exit time lands
        // here too.
        if (conditions.Count == 0 && exitTime == null)
            throw _y.Fail(node, "a transition needs 'when' conditions or an 'exitTime'");
        // Adds one transition per source, in list order: "from: [idle, walk]" gives two. Both
        // calls receive the same conditions list, so changing it for one source would change what
        // the other was given.
        foreach (var from in froms)
            _controller.AddTransition(from, to, conditions, exitTime, duration, offset, toSelf);
    }

    /// <summary>
    /// Null is the any-state, not a failed lookup; an unknown name throws in State.
    /// </summary>
    private AnimatorState? FromState(YamlNode node)
    {
        var name = _y.String(node, "a source state or 'any'");
        return name == "any" ? null : State(node);
    }

    private AnimatorState State(YamlNode node)
    {
        var name = _y.String(node, "a state name");
        return _controller.FindState(name) ?? throw _y.Fail(node, $"unknown state '{name}' (states: {StateList()})");
    }

    /// <summary>"eat" (bool true or trigger set), "!eat" (bool false), "speed > 0.5", "count == 3", "hit == false".</summary>
    private AnimatorCondition ParseCondition(YamlNode node)
    {
        string text;
        // YAML reads an unquoted !eat as a tag on an empty value, so the condition's text has to
        // be taken from the tag. This must happen before String, which would refuse the empty
        // value.
        if (node is YamlScalarNode { Value: "" } tagged && !tagged.Tag.IsEmpty) text = tagged.Tag.Value; // - !eat
        else text = _y.String(node, "a condition such as \"eat\", \"!eat\" or \"speed > 0.5\"").Trim();

        var cmp = Comparison().Match(text);
        if (!cmp.Success)
        {
            // Without an operator, the whole text is the parameter name after an optional '!'.
            // Spaces behind the '!' are dropped, so "! eat" equals "!eat".
            bool negate = text.StartsWith('!');
            var name = negate ? text[1..].Trim() : text;
            var p = Parameter(name, node);
            if (p.Type == AnimatorParameterType.Bool) return new AnimatorCondition(p, negate ? ConditionMode.False : ConditionMode.True);
            if (p.Type == AnimatorParameterType.Trigger && !negate) return new AnimatorCondition(p, ConditionMode.True);
            if (p.Type == AnimatorParameterType.Trigger) throw _y.Fail(node, $"trigger '{name}' can only be tested as set: write \"{name}\"");
            // Only ints and floats get this far, and a number alone has no truth value to test.
            throw _y.Fail(node, $"'{name}' is {Kind(p)}: compare it, e.g. \"{name} > 0\"");
        }
        var param = Parameter(cmp.Groups[1].Value, node);
        var op = cmp.Groups[2].Value;
        var valueText = cmp.Groups[3].Value;
        // Wrapped in a node so that the value follows the same number rules as the rest of the
        // file. A node built this way has no quoted style, so IsPlain accepts it.
        var scalar = new YamlScalarNode(valueText);
        switch (param.Type)
        {
            case AnimatorParameterType.Trigger:
                throw _y.Fail(node, $"trigger '{param.Name}' can only be tested as set: write \"{param.Name}\"");
            case AnimatorParameterType.Bool:
                if (op is not ("==" or "!=") || valueText is not ("true" or "false"))
                    throw _y.Fail(node, $"bool '{param.Name}' is tested as \"{param.Name}\", \"!{param.Name}\" or \"{param.Name} == true/false\"");
                // The two tests agree for "hit == true" and "hit != false", giving True; they
                // differ for "hit == false" and "hit != true", giving False.
                return new AnimatorCondition(param, (valueText == "true") == (op == "==") ? ConditionMode.True : ConditionMode.False);
            case AnimatorParameterType.Int:
                if (!AnimationYamlReader.TryInt(scalar, out var iv))
                    throw _y.Fail(node, $"expected a whole number to compare int '{param.Name}' with, found '{valueText}'");
                return new AnimatorCondition(param, Mode(op), iv);
            default:
                if (!AnimationYamlReader.TryNumber(scalar, out var fv))
                    throw _y.Fail(node, $"expected a number to compare float '{param.Name}' with, found '{valueText}'");
                return new AnimatorCondition(param, Mode(op), fv);
        }
    }

    /// <summary>
    /// The operator comes from the Comparison pattern, which yields six forms, so the last arm
    /// stands for "!=".
    /// </summary>
    private static ConditionMode Mode(string op) => op switch
    {
        ">" => ConditionMode.Greater,
        "<" => ConditionMode.Less,
        ">=" => ConditionMode.GreaterOrEqual,
        "<=" => ConditionMode.LessOrEqual,
        "==" => ConditionMode.Equals,
        _ => ConditionMode.NotEqual,
    };

    private AnimatorParameter Parameter(string name, YamlNode at) =>
        _controller.FindParameter(name) ?? throw _y.Fail(at, $"unknown parameter '{name}' (parameters: {ParameterList()})");

    /// <summary>
    /// The article is part of the text because callers place it straight after "is" in their
    /// messages.
    /// </summary>
    private static string Kind(AnimatorParameter p) => p.Type switch
    {
        AnimatorParameterType.Bool => "a bool",
        AnimatorParameterType.Float => "a float",
        AnimatorParameterType.Int => "an int",
        _ => "a trigger",
    };

    /// <summary>
    /// Used for errors about defaults and transitions, which are read after the states, so the list
    /// is complete by then.
    /// </summary>
    private string StateList() => _controller.States.Count == 0 ? "none" : string.Join(", ", _controller.States.Select(s => s.Name));
    private string ParameterList() => _controller.Parameters.Count == 0 ? "none" : string.Join(", ", _controller.Parameters.Select(p => p.Name));
    private string ClipList() => _clips.Count == 0 ? "none" : string.Join(", ", _clips.Keys);

    /// <summary>
    /// Splits "speed &gt;= 0.5" into "speed", "&gt;=" and "0.5"; spaces around the operator are
    /// optional. The two-character operators must stand before '&gt;' and '&lt;', or "n&gt;=3"
    /// would split into "&gt;" and "=3". The value may not contain spaces.
    /// </summary>
    [GeneratedRegex(@"^([^\s<>=!]+)\s*(==|!=|>=|<=|>|<)\s*(\S+)$")]
    private static partial Regex Comparison();
}
