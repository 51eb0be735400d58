namespace Lawnguard.Engine;

/// <summary>Marks a non-public field of a component whose value a copy carries over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks a public field that a copy must not carry over (runtime-only state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// A part of a scene object. Engine components (colliders, renderers, animators, sources) and the
/// game's behaviours derive from it. Public fields (and fields marked [Copied]) are what a copy
/// carries over. A removed or destroyed component compares equal to null.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;
    private bool _removed;

    public SceneObject SceneObject => _owner!;
    public Transform Transform => _owner!.Transform;
    public World World => _owner!.World!;

    /// <summary>The world, or null for a component of a template.</summary>
    public World? WorldOrNull => _owner?.World;

    public string Name { get => _owner!.Name; set => _owner!.Name = value; }
    public string Tag { get => _owner!.Tag; set => _owner!.Tag = value; }
    public bool CompareTag(string tag) => _owner!.CompareTag(tag);

    public bool IsAlive => !_removed && _owner != null && _owner.IsAlive;

    /// <summary>True while the engine has this component enabled in an active object (its hooks run).</summary>
    internal bool EngineEnabled { get; set; }

    /// <summary>Added to an inactive object that had already woken: its Awake runs at the next activation.</summary>
    internal bool AwakePending { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            HierarchyClock.Tick();
            if (_owner != null && _owner.InScene && _owner.World != null) _owner.World.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _owner != null && _owner.ActiveInHierarchy;

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        HierarchyClock.Tick();
        if (this is Rigidbody2D) Rigidbody2D.NoteAttached();
    }

    internal void MarkRemoved()
    {
        _removed = true;
        HierarchyClock.Tick();
    }

    internal bool EnabledRaw
    {
        get => _enabled;
        set
        {
            _enabled = value;
            HierarchyClock.Tick();
        }
    }

    public T? GetComponent<T>() where T : class => _owner!.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => _owner!.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => _owner!.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _owner!.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => _owner!.GetComponentInParent<T>();

    // Engine-side lifecycle, driven by the world. Engine components override these to register with
    // their systems; behaviours turn them into the public hooks.

    /// <summary>Once, when the object is first active in a running scene.</summary>
    internal virtual void EngineAwake() { }

    /// <summary>Each time the component becomes enabled in an active object.</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Each time the component stops being enabled in an active object.</summary>
    internal virtual void EngineDisable() { }

    /// <summary>When the object or the component is destroyed.</summary>
    internal virtual void EngineDestroy() { }

    /// <summary>After a copy has received this component's field values.</summary>
    internal virtual void EngineCopied(Component source) { }

    public override string ToString() => _owner == null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";

    public static bool operator ==(Component? a, Component? b)
    {
        bool aNull = a is null || !a.IsAlive, bNull = b is null || !b.IsAlive;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
