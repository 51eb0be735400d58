namespace Lawnguard.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters, the current state and its
/// normalised time, clip curves on child transforms, sprite, colour and active keys, and clip events
/// sent by name to the object's behaviours.
/// <para>Each frame, after delayed calls, the world advances every enabled animator in an active
/// object by scaled time × <see cref="speed"/> × the state's speed: transitions are tried (any-state
/// first), time moves on with an exit-time transition taken at the exact moment the clip reaches its
/// exit time, events fire on every pass over their time, then the pose is written.</para>
/// <para>Activating the object (or enabling the animator) finds it in the default state with default
/// parameters, so pooled objects start their clips again; parameters that the object's Awake or
/// OnEnable set during that activation are kept. A disabled animator advances nothing and fires no
/// events; animators of templates never run.</para>
/// </summary>
public sealed class Animator : Component
{
    private const int MaxSegmentsPerFrame = 64;
    private const int MaxPassesPerSegment = 256;

    /// <summary>The state machine (shared asset).</summary>
    public AnimatorController? controller;

    /// <summary>
    /// Playback speed, the one way to set it (from content, game code and copies alike); a value that
    /// is not finite plays as 0 and is logged once when the animator next advances.
    /// </summary>
    public float speed = 1;

    private AnimatorController? _bound;
    private double[] _values = [];
    private AnimatorState? _state;
    private double _n;
    private int _serial;
    private ClipBinding?[] _bindings = [];
    private ClipBinding? _current;
    private double _edgeFrom = double.NaN, _edgeAt = double.NaN;
    private string? _lastName;
    private AnimatorController? _lastNameBound;
    private AnimatorParameter? _lastParameter;
    internal int Slot = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set => controller = value;
    }

    // ------------------------------------------------------------------ state

    /// <summary>Name of the current state ("" without a controller).</summary>
    public string CurrentStateName { get { Sync(); return _state?.Name ?? ""; } }

    public AnimatorState? CurrentState { get { Sync(); return _state; } }

    public bool IsInState(string name) { Sync(); return _state != null && _state.Name == name; }

    /// <summary>Time in the current state divided by its clip length: 0.5 halfway through the first
    /// pass, 2.25 a quarter into the third pass of a looping clip; a finished one-shot clip reads 1 or more.</summary>
    public float NormalizedTime { get { Sync(); return (float)_n; } }

    /// <summary>Length in seconds of the current state's clip (0 for an empty state).</summary>
    public float CurrentClipLength { get { Sync(); return _state?.Clip?.Length ?? 0; } }

    /// <summary>Switches to a state at once, at a normalised time (0 = its start). Its events from that
    /// time on fire as it advances, an event at time 0 included.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        Sync();
        if (_bound == null) { Report(ReportKind.NoController, stateName); return; }
        var s = _bound.FindState(stateName);
        if (s == null) { Report(ReportKind.UnknownState, stateName); return; }
        Enter(s, float.IsFinite(normalizedTime) ? Math.Max(0, normalizedTime) : 0);
    }

    // ------------------------------------------------------------------ parameters

    public bool HasParameter(string name) { Sync(); return _bound?.FindParameter(name) != null; }

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    /// <summary>A bool (or whether a trigger is set); false when unknown.</summary>
    public bool GetBool(string name)
    {
        var p = Find(name, AnimatorParameterType.Bool, allowTrigger: true);
        return p != null && _values[p.Index] != 0;
    }

    public float GetFloat(string name)
    {
        var p = Find(name, AnimatorParameterType.Float);
        return p == null ? 0 : (float)_values[p.Index];
    }

    public int GetInteger(string name)
    {
        var p = Find(name, AnimatorParameterType.Int);
        return p == null ? 0 : (int)_values[p.Index];
    }

    private void Set(string name, AnimatorParameterType type, double value)
    {
        var p = Find(name, type);
        if (p != null) _values[p.Index] = value;
    }

    private AnimatorParameter? Find(string name, AnimatorParameterType type, bool allowTrigger = false)
    {
        Sync();
        if (_bound == null) { Report(ReportKind.NoController, name); return null; }
        // Behaviours set the same parameter every frame by the same name: the last one found is kept.
        AnimatorParameter? p;
        if (ReferenceEquals(name, _lastName) && ReferenceEquals(_bound, _lastNameBound) && _lastParameter != null) p = _lastParameter;
        else
        {
            p = _bound.FindParameter(name);
            if (p == null) { Report(ReportKind.UnknownParameter, name); return null; }
            _lastName = name;
            _lastNameBound = _bound;
            _lastParameter = p;
        }
        if (p.Type != type && !(allowTrigger && p.Type == AnimatorParameterType.Trigger))
        {
            Report(type switch
            {
                AnimatorParameterType.Bool => ReportKind.NotBool,
                AnimatorParameterType.Float => ReportKind.NotFloat,
                AnimatorParameterType.Int => ReportKind.NotInt,
                _ => ReportKind.NotTrigger,
            }, name);
            return null;
        }
        return p;
    }

    // ------------------------------------------------------------------ lifecycle

    // The reset happens when the animator stops, so that it is back at its default state when it next
    // starts, while what the object's own Awake and OnEnable set during that activation stays, whatever
    // the order of the components.

    internal override void EngineEnable()
    {
        Sync();
        World.Animation.Register(this);
    }

    internal override void EngineDisable()
    {
        World.Animation.Unregister(this);
        Reset();
    }

    /// <summary>Back to the default state with default parameters (at activation, or when the controller changes).</summary>
    private void Reset()
    {
        var c = controller;
        if (!ReferenceEquals(c, _bound))
        {
            _bound = c;
            _bindings = c == null ? [] : new ClipBinding?[c.States.Count];
            if (c != null) BindAhead();
        }
        else if (c != null)
        {
            if (_bindings.Length != c.States.Count) Array.Resize(ref _bindings, c.States.Count);
            // A binding that missed a path is tried again: the object may have gained the child since.
            for (int i = 0; i < _bindings.Length; i++)
                if (_bindings[i] is { } b && (b.Incomplete || !b.Matches)) _bindings[i] = null;
        }
        _serial++;
        _current = null;
        _state = null;
        _n = 0;
        if (c == null) { _values = []; return; }
        var ps = c.Parameters;
        if (_values.Length != ps.Count) _values = new double[ps.Count];
        for (int i = 0; i < ps.Count; i++) _values[i] = ps[i].Default;
        if (c.DefaultState is { } d) Enter(d, 0);
    }

    /// <summary>
    /// Binds every state's clip when the controller is taken, so that a state entered for the first
    /// time in play (a pea's splat, a zombie's death) allocates nothing. A clip whose paths the object
    /// lacks is left to be bound, and reported, when its state is entered.
    /// </summary>
    private void BindAhead()
    {
        var states = _bound!.States;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Clip is not { } clip) continue;
            var b = new ClipBinding(this, clip, report: false);
            if (!b.Incomplete) _bindings[i] = b;
        }
    }

    private void Sync()
    {
        if (!ReferenceEquals(controller, _bound) || _bound != null && _values.Length != _bound.Parameters.Count) Reset();
    }

    private void Enter(AnimatorState state, double normalized)
    {
        if (state.Index >= _bindings.Length) Array.Resize(ref _bindings, _bound!.States.Count);
        _state = state;
        _n = normalized;
        _serial++;
        _edgeAt = double.NaN;
        _current = _bindings[state.Index];
        if (_current != null && !_current.Matches) _current = _bindings[state.Index] = null;
        _current?.Restart();
    }

    // ------------------------------------------------------------------ the frame

    /// <summary>One frame of <paramref name="dt"/> scaled seconds (dt &gt; 0).</summary>
    internal void Tick(double dt)
    {
        Sync();
        if (_state == null) return;
        TryTransitions(atBoundary: false);
        double remaining = dt;
        for (int segment = 0; segment < MaxSegmentsPerFrame; segment++)
        {
            var state = _state!;
            double s = EffectiveSpeed(state);
            if (s <= 0) break;
            var clip = state.Clip;
            double length = clip?.Length ?? 0;
            double dn = length > 0 ? remaining * s / length : Math.Max(0, 1 - _n);
            double from = _n;
            // The last segment takes the rest of the frame in one go, so no time is ever dropped.
            double boundary = segment < MaxSegmentsPerFrame - 1 ? NextBoundary(state, from) : double.PositiveInfinity;
            if (boundary <= from + dn)
            {
                if (!Move(clip, from, boundary)) return;
                if (length > 0) remaining = Math.Max(0, remaining - (boundary - from) * length / s);
                _edgeFrom = from;
                _edgeAt = boundary;
                bool switched = TryTransitions(atBoundary: true);
                _edgeAt = double.NaN;
                if (!switched && length <= 0) break;
                if (remaining <= 0) break;
                continue;
            }
            if (!Move(clip, from, from + dn)) return;
            break;
        }
        if (!StillRunning()) return;
        ApplyPose();
    }

    private double EffectiveSpeed(AnimatorState state)
    {
        float a = speed;
        if (!float.IsFinite(a)) { speed = a = 0; Report(ReportKind.NonFiniteSpeed, "speed"); }
        double s = (double)a * state.Speed;
        if (state.SpeedParameter is { } p) s *= _values[p.Index];
        if (!double.IsFinite(s)) { Report(ReportKind.NonFiniteSpeed, state.SpeedParameter?.Name ?? "speed"); return 0; }
        if (s < 0) { Report(ReportKind.NegativeSpeed, state.Name); return 0; }
        return s;
    }

    private bool StillRunning() => EngineEnabled && IsAlive && !SceneObject.DestroyPending && ReferenceEquals(controller, _bound);

    /// <summary>Moves the state's time from one normalised time to another, firing the events passed;
    /// false when an event stopped this animator (state changed, object destroyed or deactivated).</summary>
    private bool Move(AnimationClip? clip, double from, double to)
    {
        int serial = _serial;
        if (clip == null || clip.Events.Count == 0)
        {
            _n = to;
            return true;
        }
        if (!clip.Loop)
        {
            // A one-shot clip: events before the end fire as time passes them, those at the end once when it is reached.
            if (from < 1 && !FireSegment(clip, from, Math.Min(to, 1), complete: to >= 1, serial)) return false;
            _n = to;
            return true;
        }
        long k0 = (long)Math.Floor(from), k1 = (long)Math.Floor(to);
        if (k1 - k0 > MaxPassesPerSegment)
        {
            Report(ReportKind.TooManyPasses, clip.Name);
            from = k1 - MaxPassesPerSegment;
            k0 = k1 - MaxPassesPerSegment;
        }
        for (long k = k0; k <= k1; k++)
        {
            double a = k == k0 ? from - k : 0;
            double b = k == k1 ? to - k : 1;
            if (!FireSegment(clip, a, b, complete: k < k1, serial)) return false;
        }
        _n = to;
        return true;
    }

    /// <summary>Fires the events at normalised times in [a, b), or in [a, 1] when the pass completes.</summary>
    private bool FireSegment(AnimationClip clip, double a, double b, bool complete, int serial)
    {
        var events = clip.Events;
        double length = clip.Length;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            double t = length > 0 ? e.Time / length : 1;
            if (t < a) continue;
            if (t >= b && !complete) break;
            World.SendMessage(SceneObject, e.Method, e.Argument, requireReceiver: true);
            if (_serial != serial || !StillRunning()) return false;
        }
        return true;
    }

    /// <summary>The nearest normalised time after <paramref name="from"/> at which an exit-time transition opens.</summary>
    private double NextBoundary(AnimatorState state, double from)
    {
        double best = double.PositiveInfinity;
        var any = _bound!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++) best = Math.Min(best, BoundaryOf(any[i], state, from));
        var own = state.TransitionList;
        for (int i = 0; i < own.Count; i++) best = Math.Min(best, BoundaryOf(own[i], state, from));
        return best;
    }

    private static double BoundaryOf(AnimatorTransition t, AnimatorState state, double from)
    {
        if (!t.HasExitTime) return double.PositiveInfinity;
        double e = t.ExitTime;
        if (t.ExitPerLoop(state)) return NextEdge(e, from);
        return e > from ? e : double.PositiveInfinity;
    }

    /// <summary>The first k + e (k = 0, 1, …) after <paramref name="from"/>.</summary>
    private static double NextEdge(double e, double from)
    {
        double b = from < e ? e : Math.Floor(from - e) + 1 + e;
        if (b <= from) b += 1;
        return b;
    }

    private bool TryTransitions(bool atBoundary)
    {
        var state = _state!;
        var any = _bound!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (ReferenceEquals(t.To, state) && !t.CanTransitionToSelf) continue;
            if (Passes(t, state, atBoundary)) { Take(t); return true; }
        }
        var own = state.TransitionList;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (Passes(t, state, atBoundary)) { Take(t); return true; }
        }
        return false;
    }

    private bool Passes(AnimatorTransition t, AnimatorState state, bool atBoundary)
    {
        if (t.HasExitTime)
        {
            if (t.ExitPerLoop(state))
            {
                // Offered only at the moment the clip passes the exit time in some loop.
                if (!atBoundary || NextEdge(t.ExitTime, _edgeFrom) != _edgeAt) return false;
            }
            else if (_n < t.ExitTime) return false;
        }
        var conds = t.Conditions;
        for (int i = 0; i < conds.Count; i++)
        {
            var c = conds[i];
            double v = _values[c.Parameter.Index];
            bool holds = c.Mode switch
            {
                ConditionMode.True => v != 0,
                ConditionMode.False => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.GreaterOrEqual => v >= c.Threshold,
                ConditionMode.LessOrEqual => v <= c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var conds = t.Conditions;
        for (int i = 0; i < conds.Count; i++)
            if (conds[i].Parameter.Type == AnimatorParameterType.Trigger) _values[conds[i].Parameter.Index] = 0;
        Enter(t.To, t.Offset);
    }

    // ------------------------------------------------------------------ pose

    private void ApplyPose()
    {
        var clip = _state?.Clip;
        if (clip == null) return;
        var b = _current;
        if (b == null || !b.Matches)
        {
            b = new ClipBinding(this, clip);
            _bindings[_state!.Index] = b;
            _current = b;
        }
        float time;
        if (clip.Loop) time = (float)((_n - Math.Floor(_n)) * clip.Length);
        else time = (float)(Math.Min(_n, 1) * clip.Length);
        var self = Transform;

        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var t = b.CurveTargets[i];
            if (t == null || !ReferenceEquals(t.Parent, b.CurveParents[i]) && !ReferenceEquals(t, self)) continue;
            var curve = curves[i];
            float v = curve.Evaluate(time);
            switch (curve.Property)
            {
                case CurveProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
                case CurveProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
                case CurveProperty.Rotation: t.LocalRotation = v; break;
                case CurveProperty.ScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
                case CurveProperty.ScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
            }
        }

        var colors = clip.Colors;
        for (int i = 0; i < colors.Count; i++)
        {
            var r = b.ColorTargets[i];
            if (r == null || !Attached(r.Transform, b.ColorParents[i], self)) continue;
            var c = colors[i].Evaluate(time);
            if (colors[i].AlphaOnly) { var cur = r.color; cur.A = c.A; r.color = cur; }
            else r.color = c;
        }

        var sprites = clip.Sprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            var r = b.SpriteTargets[i];
            if (r == null || !Attached(r.Transform, b.SpriteParents[i], self)) continue;
            int k = sprites[i].KeyIndexAt(time);
            if (k < 0 || k == b.SpriteLast[i]) continue;
            b.SpriteLast[i] = k;
            r.sprite = sprites[i].Keys[k].Sprite;
        }

        var active = clip.Active;
        int serial = _serial;
        for (int i = 0; i < active.Count; i++)
        {
            var o = b.ActiveTargets[i];
            if (o == null || !Attached(o.Transform, b.ActiveParents[i], self)) continue;
            int k = active[i].KeyIndexAt(time);
            if (k < 0 || k == b.ActiveLast[i]) continue;
            b.ActiveLast[i] = k;
            o.SetActive(active[i].Keys[k].Active);
            if (_serial != serial || !StillRunning()) return;
        }
    }

    private static bool Attached(Transform t, Transform? parent, Transform self) =>
        ReferenceEquals(t, self) || ReferenceEquals(t.Parent, parent);

    // ------------------------------------------------------------------ reports

    internal enum ReportKind { NoController, UnknownState, UnknownParameter, NotBool, NotFloat, NotInt, NotTrigger, NonFiniteSpeed, NegativeSpeed, TooManyPasses }

    private void Report(ReportKind kind, string name)
    {
        var w = WorldOrNull;
        if (w == null) return;
        w.Animation.ReportOnce(_bound ?? controller, kind, name, this);
    }

    internal void ReportContent(string key, string text)
    {
        var w = WorldOrNull;
        if (w == null) return;
        w.Log.Once($"anim:{controller?.Name}:{SceneObject.TemplateName ?? SceneObject.Name}:{key}", LogLevel.Error, text);
    }
}
