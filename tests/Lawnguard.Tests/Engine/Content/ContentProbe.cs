/*
 * Provides the target types for content loading tests: ContentProbe has fields of many kinds, from
 * numbers and enums to assets, records and references, and YAML in the tests sets them by name.
 * Renaming a field breaks that YAML and the messages that quote it.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

public enum ProbeMood { Calm, Angry }

/// <summary>
/// Powers of two let values combine: Left and Right together are 3.
/// </summary>
[Flags]
public enum ProbeSides { None = 0, Left = 1, Right = 2, Top = 4 }

/// <summary>A plain data record, as wave tables are.</summary>
public sealed class ProbeRow
{
    public int count;
    public float time;
    public string[] names = [];
    public List<Vector2> points = new();
    public SceneObject? target;
}

public struct ProbeSpan
{
    public float min, max;
}

/// <summary>A behaviour with a field of every kind content can set.</summary>
public sealed class ContentProbe : Behaviour
{
    public int i;
    public float f;
    public double d;
    public bool b;
    public string? s;
    public long l;
    public byte by;
    /// <summary>
    /// Accepts an empty value in YAML, which the plain int i refuses.
    /// </summary>
    public int? maybe;
    public ProbeMood mood;
    public ProbeSides sides;
    public Vector2 v2;
    public Vector3 v3;
    public Color color;
    public Rect rect;
    public int[] ints = [];
    public List<float> floats = new();
    public Vector2[] points = [];
    public ProbeRow? row;
    public ProbeRow[] rows = [];
    public ProbeSpan span;
    public int mask;
    public int layer;
    public SceneObject? target;
    public Transform? where;
    public ContentProbe? other;
    public Component? anyComponent;
    public SceneObject[] targets = [];
    public List<ContentProbe> probes = new();
    public SceneObject? prefab;
    public Sprite? sprite;
    public AudioClip? clip;
    public AnimatorController? controller;
    /// <summary>
    /// The attribute makes the loader check this text against the project's sorting layers.
    /// </summary>
    [SortingLayerName] public string layerName = "Default";
    [Copied] private int _hidden;
    /// <summary>
    /// Content that sets this field is refused as runtime state.
    /// </summary>
    [NotCopied] public int runtime;
    public readonly int fixedValue = 3;

    public int Hidden { get => _hidden; set => _hidden = value; }

    public int Prop { get; set; }
}
