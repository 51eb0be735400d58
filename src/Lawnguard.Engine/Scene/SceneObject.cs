using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// An object of a scene (or of a template): name, tag, layer, active flag, a transform and components.
/// A destroyed object stays a valid C# reference but compares equal to null and reads as missing,
/// so that game code can test references before use; touching its transform never throws.
/// </summary>
public sealed class SceneObject
{
    private string _name;
    private string _tag = "Untagged";
    private bool _activeSelf = true;
    internal readonly List<Component> ComponentList = new();

    /// <summary>Changes whenever a component is added to or removed from <see cref="ComponentList"/>.</summary>
    internal int ComponentVersion;
    private static long s_nextId;

    internal SceneObject(string name, World? world)
    {
        _name = name;
        World = world;
        Id = Interlocked.Increment(ref s_nextId);
        Transform = new Transform(this);
    }

    /// <summary>Creation order; finds and lists use it for a stable order.</summary>
    public long Id { get; }

    /// <summary>The world this object lives in; null for templates that belong to no world.</summary>
    public World? World { get; internal set; }

    public Transform Transform { get; }

    /// <summary>False once destroyed (after the end of the frame in which Destroy was called).</summary>
    public bool IsAlive
    {
        get => _alive;
        internal set
        {
            if (_alive == value) return;
            _alive = value;
            HierarchyClock.Tick();
        }
    }

    private bool _alive = true;

    /// <summary>True for objects of a template library, which never run hooks.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>True when this object is part of a running world's scene.</summary>
    internal bool InScene { get; set; }

    internal bool DestroyPending { get; set; }

    /// <summary>Set once Awake has been run on the object's components.</summary>
    internal bool Awoken { get; set; }

    /// <summary>The template this object was copied from (null if it was created directly).</summary>
    public string? TemplateName { get; internal set; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            _name = value;
            if (InScene) World!.Scene.OnNameChanged(this, old);
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            value ??= "Untagged";
            if (_tag == value) return;
            var old = _tag;
            // Tags are few and compared every frame against literals: kept as the one shared copy of
            // each text, so that a comparison of equal tags ends at the reference check.
            _tag = string.Intern(value);
            if (InScene) World!.Scene.OnTagChanged(this, old);
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Takes another object's tag, already the shared copy, for an object not yet in a scene (a copy being made).</summary>
    internal void CopyTagFrom(SceneObject source)
    {
        if (InScene) Tag = source._tag;
        else _tag = source._tag;
    }

    /// <summary>The physics layer index (0-31).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            int old = _layer;
            _layer = value;
            if (CountedActive) World!.Scene.OnLayerChanged(old, value);
        }
    }

    private int _layer;

    /// <summary>True while the scene counts this object as active on its layer.</summary>
    internal bool CountedActive { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (!IsAlive || !_activeSelf) return false;
            var p = Transform.Parent;
            return p == null || p.SceneObject.ActiveInHierarchy;
        }
    }

    /// <summary>Activates or deactivates the object; hooks run synchronously.</summary>
    public void SetActive(bool value)
    {
        if (!IsAlive || _activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        HierarchyClock.Tick();
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive && InScene && World != null) World.OnActiveChanged(this, isActive);
    }

    internal void SetActiveSilently(bool value)
    {
        _activeSelf = value;
        HierarchyClock.Tick();
    }

    public IReadOnlyList<Component> Components => ComponentList;

    public T? GetComponent<T>() where T : class
    {
        var list = ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList) if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList) if (c is T t) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object's component or the first one found in its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || ActiveInHierarchy || !InScene) && GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.ChildList)
        {
            if (!includeInactive && !child.SceneObject.ActiveSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveSelf) return;
        GetComponents(list);
        foreach (var child in Transform.ChildList) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } c) return c;
        return null;
    }

    /// <summary>Adds a component; in a running scene its Awake and OnEnable run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component c)
    {
        Append(c);
        if (InScene && World != null) World.OnComponentAdded(c);
        return c;
    }

    /// <summary>Puts a component on this object without running any of its hooks (a copy being made fills it in later).</summary>
    internal void Append(Component c)
    {
        c.Attach(this);
        ComponentList.Add(c);
        ComponentVersion++;
        HierarchyClock.Tick();
    }

    internal void RemoveComponent(Component c)
    {
        ComponentList.Remove(c);
        ComponentVersion++;
        HierarchyClock.Tick();
    }

    public override string ToString() => IsAlive ? _name : $"{_name} (missing)";

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aNull = a is null || !a.IsAlive, bNull = b is null || !b.IsAlive;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => Id.GetHashCode();

    /// <summary>Convenience: world position.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
}

/// <summary>Null-like tests that also treat destroyed objects as missing.</summary>
public static class AliveExtensions
{
    public static bool Exists(this SceneObject? o) => o is not null && o.IsAlive;
    public static bool Exists(this Component? c) => c is not null && c.IsAlive;
}
