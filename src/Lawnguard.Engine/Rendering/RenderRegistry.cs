namespace Lawnguard.Engine;

/// <summary>
/// The renderers of the running scene and the sorting layers (from project settings). The desktop
/// program walks <see cref="Renderers"/> in draw order.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly Dictionary<string, int> _layerIndex = new() { ["Default"] = 0 };
    private readonly List<SpriteRenderer> _sorted = new();
    private SpriteRenderer[] _order = [];
    private DrawKey[] _keys = [];

    /// <summary>What the draw order compares, read once per renderer and frame (the layer name is looked up once, not per comparison).</summary>
    private readonly record struct DrawKey(int Layer, int Order, float Z, long Id) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey other)
        {
            if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
            if (Order != other.Order) return Order.CompareTo(other.Order);
            if (Z != other.Z) return other.Z.CompareTo(Z); // larger z is farther away
            return Id.CompareTo(other.Id);
        }
    }

    public IReadOnlyList<SpriteRenderer> Renderers => _renderers;

    /// <summary>Sets the sorting layers, back to front.</summary>
    public void SetSortingLayers(IEnumerable<string> names)
    {
        _layerIndex.Clear();
        _layersVersion++;
        int i = 0;
        foreach (var n in names) _layerIndex[n] = i++;
        if (!_layerIndex.ContainsKey("Default")) _layerIndex["Default"] = i;
    }

    public IReadOnlyCollection<string> SortingLayerNames => _layerIndex.Keys;

    public bool HasSortingLayer(string name) => _layerIndex.ContainsKey(name);

    /// <summary>A renderer's layer index, kept on the renderer while its layer name and the layers are the ones it was found for.</summary>
    private int LayerOf(SpriteRenderer r)
    {
        if (!ReferenceEquals(r.LayerNameSeen, r.sortingLayerName) || r.LayersSeen != _layersVersion)
        {
            r.LayerIndexSeen = SortingLayerIndex(r.sortingLayerName);
            r.LayerNameSeen = r.sortingLayerName;
            r.LayersSeen = _layersVersion;
        }
        return r.LayerIndexSeen;
    }

    private int _layersVersion = 1;

    public int SortingLayerIndex(string name) => _layerIndex.TryGetValue(name, out var i) ? i : (_layerIndex.TryGetValue("Default", out var d) ? d : 0);

    /// <summary>A renderer knows its place in the list, so one leaving swaps the last into its place (the draw order sorts them anyway).</summary>
    internal void Register(SpriteRenderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Unregister(SpriteRenderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != r) return;
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].RegistryIndex = i;
        _renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    internal void Clear()
    {
        foreach (var r in _renderers) r.RegistryIndex = -1;
        _renderers.Clear();
    }

    /// <summary>Renderers in draw order: sorting layer, then order, then creation; back to front.</summary>
    public IReadOnlyList<SpriteRenderer> InDrawOrder()
    {
        int n = _renderers.Count;
        if (_keys.Length < n)
        {
            _keys = new DrawKey[Math.Max(n, _keys.Length * 2)];
            _order = new SpriteRenderer[_keys.Length];
        }
        for (int i = 0; i < n; i++)
        {
            var r = _renderers[i];
            _order[i] = r;
            _keys[i] = new DrawKey(LayerOf(r), r.sortingOrder, r.Transform.WorldZ, r.SceneObject.Id);
        }
        Array.Sort(_keys, _order, 0, n);
        _sorted.Clear();
        for (int i = 0; i < n; i++) _sorted.Add(_order[i]);
        Array.Clear(_order, 0, n); // the registry keeps no destroyed renderer alive
        return _sorted;
    }

    public int Compare(SpriteRenderer a, SpriteRenderer b)
    {
        int la = SortingLayerIndex(a.sortingLayerName), lb = SortingLayerIndex(b.sortingLayerName);
        if (la != lb) return la.CompareTo(lb);
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return zb.CompareTo(za); // larger z is farther away
        return a.SceneObject.Id.CompareTo(b.SceneObject.Id);
    }
}
