using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>
/// Base of every game behaviour. The life of a behaviour, in order:
/// <list type="number">
/// <item><c>Awake</c>: once, synchronously, when the object is created active (inside a copy) or first activated.</item>
/// <item><c>OnEnable</c>: synchronously on every activation while enabled (a pool's get activates before the caller places the object).</item>
/// <item><c>Start</c>: once, before the behaviour's first frame, so fields set right after a copy are visible.</item>
/// <item>Each frame: <c>FixedUpdate</c> (zero or more times, with physics after each and then trigger contacts
/// <c>OnTriggerEnter/Stay/Exit</c>), mouse hooks <c>OnMouseDown/Enter/Exit/Over</c>, <c>Update</c>,
/// due delayed calls and sequences, animation events, <c>LateUpdate</c>.</item>
/// <item><c>OnDisable</c>: when disabled or deactivated; <c>OnDestroy</c>: when destroyed (end of the frame).</item>
/// </list>
/// A subclass overrides a hook and calls <c>base.</c> first. Only overridden hooks cost time: the world
/// keeps per-hook lists of the behaviours whose type overrides each hook.
/// </summary>
public abstract class Behaviour : Component
{
    internal HookFlags Hooks;
    internal bool Started;
    internal bool StartQueued;
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1;

    protected Behaviour() { Hooks = HookInfo.For(GetType()); }

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Collider2D other) { }
    public virtual void OnTriggerStay(Collider2D other) { }
    public virtual void OnTriggerExit(Collider2D other) { }
    public virtual void OnMouseDown() { }
    public virtual void OnMouseUp() { }
    public virtual void OnMouseEnter() { }
    public virtual void OnMouseExit() { }
    public virtual void OnMouseOver() { }

    internal override void EngineAwake() => World.RunHook(this, static b => b.Awake(), "Awake");

    internal override void EngineEnable()
    {
        World.RegisterBehaviour(this);
        World.RunHook(this, static b => b.OnEnable(), "OnEnable");
    }

    internal override void EngineDisable()
    {
        World.UnregisterBehaviour(this);
        World.Sequences.StopAll(this);
        World.RunHook(this, static b => b.OnDisable(), "OnDisable");
    }

    internal override void EngineDestroy()
    {
        World.Scheduler.CancelAll(this);
        World.Sequences.StopAll(this);
        if (SceneObject.Awoken) World.RunHook(this, static b => b.OnDestroy(), "OnDestroy");
    }

    // ---- Shortcuts to the world's facilities ----

    public GameClock Time => World.Clock;
    public GameRandom Random => World.Random;
    public PhysicsWorld Physics => World.Physics;
    public InputState Input => World.Input;
    public GameLog Log => World.Log;
    public Scene Scene => World.Scene;
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    // ---- Calls by name ----

    /// <summary>Calls the named method after a delay of scaled game time (never synchronously).</summary>
    public void Invoke(string method, float delay) => World.Scheduler.Schedule(this, method, delay, -1);

    /// <summary>Calls the named method after <paramref name="first"/> seconds, then every <paramref name="period"/>.</summary>
    public void InvokeRepeating(string method, float first, float period) => World.Scheduler.Schedule(this, method, first, period);

    /// <summary>Drops every pending call of that name on this behaviour.</summary>
    public void CancelInvoke(string method) => World.Scheduler.Cancel(this, method);

    /// <summary>Drops every pending call on this behaviour.</summary>
    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(string method) => World.Scheduler.IsPending(this, method);

    public bool IsInvoking() => World.Scheduler.IsPending(this, null);

    /// <summary>Calls the named method on every behaviour of this object that has it.</summary>
    public void SendMessage(string method, object? arg = null) => World.SendMessage(SceneObject, method, arg);

    // ---- Sequences ----

    /// <summary>Runs a timed sequence; it runs at once up to its first wait. Does nothing on an inactive object.</summary>
    public Sequence? StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => World.Sequences.Stop(sequence);

    public void StopAllSequences() => World.Sequences.StopAll(this);

    // ---- Objects ----

    public SceneObject Instantiate(SceneObject template) => World.Instantiate(template);
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation = 0) => World.Instantiate(template, position, rotation);
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation, Transform? parent) => World.Instantiate(template, position, rotation, parent);
    public SceneObject Instantiate(SceneObject template, Transform parent) => World.Instantiate(template, parent);
    public T Instantiate<T>(T component, Vector3 position, float rotation = 0) where T : Component =>
        World.Instantiate(component.SceneObject, position, rotation).GetComponent<T>()!;

    public void Destroy(SceneObject? obj, float delay = 0) => World.Destroy(obj, delay);
    public void Destroy(Component? component) => World.Destroy(component);

    public SceneObject? Find(string name) => World.Scene.Find(name);
    public SceneObject? FindWithTag(string tag) => World.Scene.FindWithTag(tag);
    public SceneObject[] FindAllWithTag(string tag) => World.Scene.FindAllWithTag(tag);
}

[Flags]
internal enum HookFlags
{
    None = 0,
    Update = 1, FixedUpdate = 2, LateUpdate = 4,
    TriggerEnter = 8, TriggerStay = 16, TriggerExit = 32,
    Mouse = 64,
}

/// <summary>Which hooks a behaviour type overrides, found once per type.</summary>
internal static class HookInfo
{
    private static readonly Dictionary<Type, HookFlags> s_cache = new();
    private static readonly Lock s_lock = new();

    public static HookFlags For(Type type)
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue(type, out var flags)) return flags;
            flags = HookFlags.None;
            if (Overrides(type, nameof(Behaviour.Update))) flags |= HookFlags.Update;
            if (Overrides(type, nameof(Behaviour.FixedUpdate))) flags |= HookFlags.FixedUpdate;
            if (Overrides(type, nameof(Behaviour.LateUpdate))) flags |= HookFlags.LateUpdate;
            if (Overrides(type, nameof(Behaviour.OnTriggerEnter))) flags |= HookFlags.TriggerEnter;
            if (Overrides(type, nameof(Behaviour.OnTriggerStay))) flags |= HookFlags.TriggerStay;
            if (Overrides(type, nameof(Behaviour.OnTriggerExit))) flags |= HookFlags.TriggerExit;
            if (Overrides(type, nameof(Behaviour.OnMouseDown)) || Overrides(type, nameof(Behaviour.OnMouseUp)) ||
                Overrides(type, nameof(Behaviour.OnMouseEnter)) || Overrides(type, nameof(Behaviour.OnMouseExit)) ||
                Overrides(type, nameof(Behaviour.OnMouseOver))) flags |= HookFlags.Mouse;
            s_cache[type] = flags;
            return flags;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                return true;
        return false;
    }
}
