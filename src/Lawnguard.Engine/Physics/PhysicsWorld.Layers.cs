namespace Lawnguard.Engine;

/// <summary>Named layers (up to 32) and the matrix of layer pairs that make contacts.</summary>
public sealed partial class PhysicsWorld
{
    public const int MaxLayers = 32;
    public const string DefaultLayerName = "Default";

    private readonly string[] _layerNames = new string[MaxLayers];
    private readonly uint[] _collides = new uint[MaxLayers];

    private void ResetLayers()
    {
        Array.Fill(_layerNames, "");
        _layerNames[0] = DefaultLayerName;
        Array.Fill(_collides, ~0u);
    }

    /// <summary>
    /// Sets the layers (index i gets names[i]; an empty name leaves a slot unused) and the pairs that
    /// make no contacts; every other pair does. Refuses more than 32 layers, a name used twice and
    /// a pair naming an unknown layer.
    /// </summary>
    public void ConfigureLayers(IReadOnlyList<string> names, IEnumerable<(string a, string b)>? ignoredPairs = null)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (names.Count > MaxLayers) throw new ArgumentException($"at most {MaxLayers} physics layers, got {names.Count}");
        var seen = new HashSet<string>();
        for (int i = 0; i < names.Count; i++)
        {
            var n = names[i] ?? "";
            if (n.Length > 0 && !seen.Add(n)) throw new ArgumentException($"physics layer '{n}' is listed twice");
        }
        var pairs = new List<(int, int)>();
        if (ignoredPairs != null)
            foreach (var (a, b) in ignoredPairs)
            {
                int ia = IndexIn(names, a), ib = IndexIn(names, b);
                if (ia < 0) throw new ArgumentException($"unknown physics layer '{a}' in the collision matrix");
                if (ib < 0) throw new ArgumentException($"unknown physics layer '{b}' in the collision matrix");
                pairs.Add((ia, ib));
            }
        Array.Fill(_layerNames, "");
        for (int i = 0; i < names.Count; i++) _layerNames[i] = names[i] ?? "";
        Array.Fill(_collides, ~0u);
        foreach (var (a, b) in pairs) IgnoreLayerCollision(a, b);
    }

    private static int IndexIn(IReadOnlyList<string> names, string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < names.Count; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < MaxLayers; i++) if (_layerNames[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unused or invalid index.</summary>
    public string LayerToName(int layer) => (uint)layer < MaxLayers ? _layerNames[layer] : "";

    /// <summary>Layer names by index ("" for unused slots).</summary>
    public IReadOnlyList<string> LayerNames => _layerNames;

    /// <summary>A mask with the bits of the named layers. An unknown name adds nothing and is reported once.</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
            else _world.Log.Once("physics-layer:" + n, LogLevel.Warning, $"unknown physics layer '{n}' in a layer mask");
        }
        return mask;
    }

    /// <summary>Makes a pair of layers make contacts or not (both directions).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a >= MaxLayers || (uint)b >= MaxLayers) return;
        if (ignore)
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        else
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) =>
        (uint)a < MaxLayers && (uint)b < MaxLayers && (_collides[a] & (1u << b)) == 0;

    /// <summary>The mask of the layers that make contacts with a layer.</summary>
    public int GetLayerCollisionMask(int layer) => (uint)layer < MaxLayers ? (int)_collides[layer] : 0;
}
