namespace Lawnguard.Engine;

/// <summary>
/// The objects of the running scene, in creation order, with indexes by name and tag. Finds and
/// lists see active objects only, in a stable order.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _all = new();
    private readonly Dictionary<string, List<SceneObject>> _byName = new();
    private readonly Dictionary<string, List<SceneObject>> _byTag = new();
    private bool _dirty;
    /// <summary>Active objects per physics layer, kept as objects are activated, deactivated, destroyed and moved between layers.</summary>
    private readonly int[] _activeOnLayer = new int[32];

    public Scene(string name, int buildIndex = -1) { Name = name; BuildIndex = buildIndex; }

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>Every live object of the scene (active or not), in creation order.</summary>
    public IReadOnlyList<SceneObject> AllObjects { get { Compact(); return _all; } }

    internal void Add(SceneObject o)
    {
        _all.Add(o);
        AddIndex(_byName, o.Name, o);
        AddIndex(_byTag, o.Tag, o);
    }

    internal void Remove(SceneObject o)
    {
        _dirty = true;
        RemoveIndex(_byName, o.Name, o);
        RemoveIndex(_byTag, o.Tag, o);
    }

    /// <summary>The number of active objects on a physics layer, without looking at the objects.</summary>
    public int CountActiveOnLayer(int layer) => (uint)layer < (uint)_activeOnLayer.Length ? _activeOnLayer[layer] : 0;

    /// <summary>The layers an active object has been moved off since the scene began (one bit per layer).</summary>
    private uint _leftWhileActive;

    /// <summary>
    /// False only when no active object is on any layer of the mask (<c>1 &lt;&lt; layer</c> bits) and none
    /// has been moved off one of them while active since the scene began. The physics world sees an
    /// object on the layer it had when the world last refreshed, and drops a collider as soon as its
    /// object goes inactive, so a query on such layers is sure to find nothing.
    /// </summary>
    public bool MayHaveActiveOnLayers(int layerMask)
    {
        uint mask = (uint)layerMask;
        if ((mask & _leftWhileActive) != 0) return true;
        for (; mask != 0; mask &= mask - 1)
            if (_activeOnLayer[System.Numerics.BitOperations.TrailingZeroCount(mask)] != 0) return true;
        return false;
    }

    internal void CountActive(SceneObject o, bool active)
    {
        if (o.CountedActive == active) return;
        o.CountedActive = active;
        if ((uint)o.Layer < (uint)_activeOnLayer.Length) _activeOnLayer[o.Layer] += active ? 1 : -1;
    }

    internal void OnLayerChanged(int old, int now)
    {
        if ((uint)old < (uint)_activeOnLayer.Length) { _activeOnLayer[old]--; _leftWhileActive |= 1u << old; }
        if ((uint)now < (uint)_activeOnLayer.Length) _activeOnLayer[now]++;
    }

    internal void OnNameChanged(SceneObject o, string old)
    {
        RemoveIndex(_byName, old, o);
        AddIndex(_byName, o.Name, o);
    }

    internal void OnTagChanged(SceneObject o, string old)
    {
        RemoveIndex(_byTag, old, o);
        AddIndex(_byTag, o.Tag, o);
    }

    private static void AddIndex(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<SceneObject>();
        // keep creation order
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > o.Id) i--;
        list.Insert(i, o);
    }

    private static void RemoveIndex(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (index.TryGetValue(key, out var list)) list.Remove(o);
    }

    private void Compact()
    {
        if (!_dirty) return;
        _all.RemoveAll(static o => !o.IsAlive || !o.InScene);
        _dirty = false;
    }

    /// <summary>The first active object with this name, or a path "a/b/c" from a root object.</summary>
    public SceneObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.Split('/', 2);
            foreach (var root in FindAll(parts[0]))
            {
                var t = root.Transform.Find(parts[1]);
                if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
            }
            return null;
        }
        if (_byName.TryGetValue(name, out var list))
            foreach (var o in list) if (o.IsAlive && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Finds an object by name whether active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        if (_byName.TryGetValue(name, out var list))
            foreach (var o in list) if (o.IsAlive) return o;
        return null;
    }

    public IEnumerable<SceneObject> FindAll(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) yield break;
        foreach (var o in list.ToArray()) if (o.IsAlive && o.ActiveInHierarchy) yield return o;
    }

    public SceneObject? FindWithTag(string tag)
    {
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var o in list) if (o.IsAlive && o.ActiveInHierarchy) return o;
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return [];
        int n = 0;
        foreach (var o in list) if (o.IsAlive && o.ActiveInHierarchy) n++;
        var result = new SceneObject[n];
        int i = 0;
        foreach (var o in list) if (o.IsAlive && o.ActiveInHierarchy) result[i++] = o;
        return result;
    }

    /// <summary>Fills a caller's buffer with the active objects of a tag; returns the count.</summary>
    public int FindAllWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var o in list) if (o.IsAlive && o.ActiveInHierarchy) results.Add(o);
        return results.Count;
    }

    /// <summary>Every active object, in creation order.</summary>
    public List<SceneObject> ListActive()
    {
        var result = new List<SceneObject>();
        foreach (var o in AllObjects) if (o.IsAlive && o.ActiveInHierarchy) result.Add(o);
        return result;
    }

    /// <summary>Active components of a type, in creation order of their objects.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var o in AllObjects)
            if (o.IsAlive && o.ActiveInHierarchy) o.GetComponents(result);
        return result;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var o in AllObjects)
            if (o.IsAlive && o.ActiveInHierarchy && o.GetComponent<T>() is { } c) return c;
        return null;
    }

    public IEnumerable<SceneObject> Roots
    {
        get
        {
            foreach (var o in AllObjects) if (o.IsAlive && o.Transform.Parent == null) yield return o;
        }
    }
}
