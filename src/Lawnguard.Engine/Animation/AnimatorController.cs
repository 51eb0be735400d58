namespace Lawnguard.Engine;

public enum AnimatorParameterType { Bool, Float, Int, Trigger }

/// <summary>A named parameter of a controller with its kind and default value.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index, float defaultValue)
    {
        Name = name;
        Type = type;
        Index = index;
        Default = defaultValue;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }

    /// <summary>Position in the controller's parameter list.</summary>
    public int Index { get; }

    /// <summary>The default as a number: bools and triggers 0 or 1, ints whole numbers.</summary>
    public float Default { get; }

    public override string ToString() => $"{Name} ({Type})";
}

/// <summary>How a condition compares its parameter. True/False serve bools and triggers (True).</summary>
public enum ConditionMode { True, False, Greater, Less, GreaterOrEqual, LessOrEqual, Equals, NotEqual }

/// <summary>One test of a transition on a parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorParameter Parameter, ConditionMode Mode, float Threshold = 0)
{
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.True => value != 0,
        ConditionMode.False => value == 0,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.GreaterOrEqual => value >= Threshold,
        ConditionMode.LessOrEqual => value <= Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}

/// <summary>
/// A transition to a state, from one state or from any state. It fires when all its conditions hold
/// and, with an exit time, once the source state's normalised time has reached it. The switch is
/// instant (a given duration is kept as data; clips are not cross-faded); the target starts at
/// <see cref="Offset"/> (normalised).
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, AnimatorCondition[] conditions, float? exitTime,
        float duration, float offset, bool canTransitionToSelf)
    {
        From = from;
        To = to;
        Conditions = conditions;
        HasExitTime = exitTime.HasValue;
        ExitTime = exitTime ?? 0;
        Duration = duration;
        Offset = offset;
        CanTransitionToSelf = canTransitionToSelf;
    }

    /// <summary>The source state, or null for an any-state transition.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }
    public bool HasExitTime { get; }

    /// <summary>Normalised time of the source state (1 = end of the first pass).</summary>
    public float ExitTime { get; }

    public float Duration { get; }
    public float Offset { get; }

    /// <summary>Any-state only: whether the transition may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; }

    /// <summary>
    /// An exit time inside the first pass of a looping clip (0 &lt; t &lt; 1) is offered once per loop,
    /// as the clip passes it; any other exit time stays open once reached.
    /// </summary>
    internal bool ExitPerLoop(AnimatorState current) => ExitTime > 0 && ExitTime < 1 && current.Clip?.Loop == true;

    public override string ToString() => $"{From?.Name ?? "any"} -> {To.Name}";
}

/// <summary>A state: a clip played at a speed, optionally multiplied by a float parameter.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> TransitionList = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed, AnimatorParameter? speedParameter, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        Index = index;
    }

    public string Name { get; }

    /// <summary>The clip, or null for an empty state (length 0, ends at once).</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; }
    public AnimatorParameter? SpeedParameter { get; }
    public int Index { get; }

    /// <summary>Outgoing transitions in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    public override string ToString() => Name;
}

/// <summary>
/// A state machine shared by every animator that uses it: parameters, states, a default state and
/// transitions. Any-state transitions are tried before the current state's own, each list in order.
/// Built by <see cref="AnimationLoader"/> from content/anim, or in code.
/// </summary>
public sealed class AnimatorController : IAsset
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorParameter> _parameterByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _default;

    public AnimatorController(string name) { Name = name; }

    /// <summary>The content key, e.g. "plants/wandousheshou".</summary>
    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            if (value != null && !_states.Contains(value)) throw new ArgumentException("the default state must belong to this controller");
            _default = value;
        }
    }

    /// <summary>Every distinct clip of the states.</summary>
    public IEnumerable<AnimationClip> Clips => _states.Where(s => s.Clip != null).Select(s => s.Clip!).Distinct();

    public AnimatorParameter? FindParameter(string name) => _parameterByName.GetValueOrDefault(name);
    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);
    public bool HasParameter(string name) => _parameterByName.ContainsKey(name);

    public AnimatorParameter AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorParameter AddFloat(string name, float value = 0) => AddParameter(name, AnimatorParameterType.Float, value);
    public AnimatorParameter AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);
    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    private AnimatorParameter AddParameter(string name, AnimatorParameterType type, float value)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a parameter needs a name");
        if (_parameterByName.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' is defined twice");
        if (!float.IsFinite(value)) throw new ArgumentException($"parameter '{name}' needs a finite default");
        var p = new AnimatorParameter(name, type, _parameters.Count, value);
        _parameters.Add(p);
        _parameterByName.Add(name, p);
        return p;
    }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1, string? speedParameter = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a state needs a name");
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"state '{name}' is defined twice");
        if (!float.IsFinite(speed)) throw new ArgumentException($"state '{name}' needs a finite speed");
        AnimatorParameter? mul = null;
        if (speedParameter != null)
        {
            mul = FindParameter(speedParameter) ?? throw new ArgumentException($"unknown parameter '{speedParameter}'");
            if (mul.Type != AnimatorParameterType.Float) throw new ArgumentException($"speed parameter '{speedParameter}' must be a float");
        }
        var s = new AnimatorState(name, clip, speed, mul, _states.Count);
        _states.Add(s);
        _stateByName.Add(name, s);
        return s;
    }

    /// <summary>Adds a transition; <paramref name="from"/> null means from any state.</summary>
    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to, IEnumerable<AnimatorCondition>? conditions = null,
        float? exitTime = null, float duration = 0, float offset = 0, bool canTransitionToSelf = false)
    {
        if (from != null && !_states.Contains(from) || !_states.Contains(to)) throw new ArgumentException("both states must belong to this controller");
        var conds = conditions?.ToArray() ?? [];
        foreach (var c in conds)
            if (!_parameters.Contains(c.Parameter)) throw new ArgumentException($"parameter '{c.Parameter.Name}' belongs to another controller");
        if (conds.Length == 0 && exitTime == null) throw new ArgumentException("a transition needs a condition or an exit time");
        if (exitTime is { } e && (!float.IsFinite(e) || e < 0)) throw new ArgumentException("an exit time is 0 or more");
        if (!float.IsFinite(offset) || offset < 0) throw new ArgumentException("an offset is 0 or more");
        var t = new AnimatorTransition(from, to, conds, exitTime, duration, offset, from == null && canTransitionToSelf);
        if (from == null) _anyState.Add(t); else from.TransitionList.Add(t);
        return t;
    }

    /// <summary>Shorthand for a condition on a parameter of this controller, found by name.</summary>
    public AnimatorCondition When(string parameter, ConditionMode mode = ConditionMode.True, float threshold = 0) =>
        new(FindParameter(parameter) ?? throw new ArgumentException($"unknown parameter '{parameter}'"), mode, threshold);

    public override string ToString() => Name;
}
