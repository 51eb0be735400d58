namespace Lawnguard.Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, LiveSetBase> _liveSets = new();
    /// <summary>The live sets each behaviour type belongs to (found once per type).</summary>
    private readonly Dictionary<Type, LiveSetBase[]> _liveSetsOfType = new();

    /// <summary>
    /// The live behaviours of a type (enabled, on active objects), kept as they come and go. The
    /// first call for a type fills the set from the running scene; later calls return the same set.
    /// </summary>
    public LiveSet<T> Live<T>() where T : Behaviour
    {
        if (_liveSets.TryGetValue(typeof(T), out var known)) return (LiveSet<T>)known;
        var set = new LiveSet<T>();
        _liveSets[typeof(T)] = set;
        _liveSetsOfType.Clear();
        foreach (var o in Scene.AllObjects)
            foreach (var c in o.ComponentList)
                if (c is T b && b.EngineEnabled && b.IsAlive) set.Insert(b);
        return set;
    }

    private LiveSetBase[] LiveSetsOf(Type type)
    {
        if (_liveSetsOfType.TryGetValue(type, out var sets)) return sets;
        var found = new List<LiveSetBase>();
        foreach (var s in _liveSets.Values) if (s.ItemType.IsAssignableFrom(type)) found.Add(s);
        return _liveSetsOfType[type] = found.ToArray();
    }

    private void NoteLive(Behaviour b, bool live)
    {
        if (_liveSets.Count == 0) return;
        var sets = LiveSetsOf(b.GetType());
        for (int i = 0; i < sets.Length; i++)
            if (live) sets[i].Insert(b); else sets[i].Delete(b);
    }

    private void ClearLiveSets()
    {
        foreach (var s in _liveSets.Values) s.Clear();
    }
}
