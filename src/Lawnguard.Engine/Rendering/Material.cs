namespace Lawnguard.Engine;

/// <summary>
/// Named float and colour properties of a renderer. Each renderer owns its material (a copy gets its
/// own), so a hit flash on one zombie never tints another. The renderer reads "_Alpha": a white
/// flash up to 0.6, a blue slow tint from 1.1 to 1.4 and a third band near 3.
/// </summary>
public sealed class Material : ICloneOnCopy
{
    // Sized up front: the first hit flash of a zombie writes "_Alpha" into each of its materials, and
    // that write must not allocate in the middle of a fight.
    private readonly Dictionary<string, float> _floats = new(2);
    private readonly Dictionary<string, Color> _colors = new();

    public string Shader { get; set; } = "sprite";

    /// <summary>The float property that picks the sprite shader's effect (hit flash, slow tint, burn).</summary>
    public const string EffectProperty = "_Alpha";
    public const string ColorProperty = "_Color";

    // The two properties every sprite reads every frame are kept beside the tables as well.
    private float _effect;
    private Color _color = Color.White;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        if (name == EffectProperty) _effect = value;
    }
    public bool HasFloat(string name) => _floats.ContainsKey(name);
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;
    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        if (name == ColorProperty) _color = value;
    }
    public Color Color { get => _color; set => SetColor(ColorProperty, value); }

    /// <summary>The value of <see cref="EffectProperty"/> (0 when unset).</summary>
    public float Effect => _effect;

    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public object CloneForCopy()
    {
        var m = new Material { Shader = Shader, _effect = _effect, _color = _color };
        foreach (var (k, v) in _floats) m._floats[k] = v;
        foreach (var (k, v) in _colors) m._colors[k] = v;
        return m;
    }
}
