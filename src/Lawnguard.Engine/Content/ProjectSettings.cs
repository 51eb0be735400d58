/*
 * Reads the project-wide names that content is checked against and keeps them as lookups: layer
 * name to index, contact masks, tags, sorting layers and scenes. The constructor is private, so
 * instances come from Parse, which gathers the top-level nodes, reads the layers, creates the
 * object and then fills in the rest. Layers have to come first, because ignored pairs are resolved
 * through the name index the constructor builds. A failed check throws a file error, so no
 * half-read settings are returned, and no member changes the contents after Parse.
 */
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// content/project.yaml: physics layers (names by index), the pairs of layers that never touch,
/// the allowed tags, sorting layers (back to front) and the scene build list.
/// </summary>
public sealed class ProjectSettings
{
    /// <summary>
    /// Tied to the 32 bits of an int: masks give each layer one bit, so a higher limit would need a
    /// wider mask type.
    /// </summary>
    public const int MaxLayers = 32;
    public const string Untagged = "Untagged";

    private readonly string[] _layers;
    private readonly Dictionary<string, int> _layerIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// Bit b of entry a is set when layers a and b make contact. Parse clears bits in pairs, so
    /// entry a and entry b agree.
    /// </summary>
    private readonly int[] _interacts = new int[MaxLayers];
    /// <summary>
    /// Starts with Untagged, so that tag is allowed even when the file lists no tags.
    /// </summary>
    private readonly HashSet<string> _tags = new(StringComparer.Ordinal) { Untagged };
    private readonly List<(int A, int B)> _ignored = new();
    private readonly List<string> _sorting = new();
    private readonly List<string> _buildList = new();

    /// <summary>
    /// Empty names keep their place in the array but get no index entry: ['Ground', '', 'Air'] puts
    /// 'Air' at index 2, and looking up '' gives -1. The masks start with all bits set, so layers
    /// make contact unless Parse clears the pair.
    /// </summary>
    private ProjectSettings(string[] layers)
    {
        _layers = layers;
        for (int i = 0; i < layers.Length; i++) if (layers[i].Length > 0) _layerIndex[layers[i]] = i;
        Array.Fill(_interacts, ~0);
    }

    /// <summary>Layer names by index (an empty name is an unused index).</summary>
    public IReadOnlyList<string> Layers => _layers;

    /// <summary>Pairs of layer indices whose colliders never make contact.</summary>
    public IReadOnlyList<(int A, int B)> IgnoredLayerPairs => _ignored;

    /// <summary>For each layer index, the mask of the layers it makes contact with.</summary>
    public IReadOnlyList<int> ContactMasks => _interacts;

    /// <summary>The allowed tags (always including "Untagged").</summary>
    public IReadOnlySet<string> Tags => _tags;

    /// <summary>Sorting layers, back to front.</summary>
    public IReadOnlyList<string> SortingLayers => _sorting;

    /// <summary>Scene names in build order.</summary>
    public IReadOnlyList<string> BuildList => _buildList;

    /// <summary>The index of a named layer, or -1.</summary>
    public int LayerIndex(string name) => _layerIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>The name of a layer index ("" when unused or out of range).</summary>
    public string LayerName(int index) => index >= 0 && index < _layers.Length ? _layers[index] : "";

    /// <summary>A mask of the named layers; unknown names are skipped.</summary>
    public int GetMask(params string[] names)
    {
        // Layers 0 and 3 give 1 | 8 = 9, and no known name gives 0. Layer 31 uses the sign bit, so
        // a valid mask can be negative.
        int mask = 0;
        foreach (var n in names) if (_layerIndex.TryGetValue(n, out var i)) mask |= 1 << i;
        return mask;
    }

    /// <summary>
    /// The range checks come first because C# uses only the low five bits of the shift count: 1
    /// &lt;&lt; 32 equals 1 &lt;&lt; 0 and would test layer 0. An index out of range gives false.
    /// The result is compared with != 0, not &gt; 0, as bit 31 makes it negative.
    /// </summary>
    public bool LayersInteract(int a, int b) =>
        a is >= 0 and < MaxLayers && b is >= 0 and < MaxLayers && (_interacts[a] & (1 << b)) != 0;

    public bool HasTag(string tag) => _tags.Contains(tag);

    /// <summary>Sorting layer names content may use: the listed ones and "Default".</summary>
    public bool HasSortingLayer(string name) => name == "Default" || _sorting.Contains(name);

    /// <summary>
    /// Leaves out unused indices, so error texts do not suggest an empty name.
    /// </summary>
    internal IEnumerable<string> LayerNames => _layerIndex.Keys;

    /// <summary>
    /// Whether a scene has a file is asked through sceneExists, so the parser does no file lookup
    /// itself.
    /// </summary>
    internal static ProjectSettings Parse(YamlFile file, Func<string, bool> sceneExists)
    {
        var root = file.Mapping(file.Root, "project.yaml");
        YamlNode? layersNode = null, ignoredNode = null, tagsNode = null, sortingNode = null, scenesNode = null;
        // Used for error texts only; the switch decides what is accepted, so a new setting needs
        // an entry in both.
        string[] known = ["layers", "ignoredLayerPairs", "tags", "sortingLayers", "scenes"];
        foreach (var (key, keyNode, value) in file.Entries(root))
        {
            switch (key)
            {
                case "layers": layersNode = value; break;
                case "ignoredLayerPairs": ignoredNode = value; break;
                case "tags": tagsNode = value; break;
                case "sortingLayers": sortingNode = value; break;
                case "scenes": scenesNode = value; break;
                default: throw file.Error(keyNode, $"unknown setting '{key}'{Suggest.DidYouMean(key, known)}; expected one of {string.Join(", ", known)}");
            }
        }

        var layers = new List<string>();
        if (layersNode != null && !YamlFile.IsNull(layersNode))
        {
            foreach (var item in file.Sequence(layersNode, "layers").Children)
            {
                // A null item marks an unused index. It is still added, since skipping it would
                // shift the layers after it. The duplicate check ignores empty names, so there may
                // be several gaps.
                var name = YamlFile.IsNull(item) ? "" : file.Scalar(item, "a layer name");
                if (name.Length > 0 && layers.Contains(name)) throw file.Error(item, $"layer '{name}' is listed twice");
                layers.Add(name);
            }
            // Counts the gaps too, as they take up indices. It has to run before any pair is read:
            // the mask array has MaxLayers entries and would be indexed out of range.
            if (layers.Count > MaxLayers) throw file.Error(layersNode, $"at most {MaxLayers} layers (found {layers.Count})");
        }
        var s = new ProjectSettings(layers.ToArray());

        if (ignoredNode != null && !YamlFile.IsNull(ignoredNode))
        {
            foreach (var pair in file.Sequence(ignoredNode, "ignoredLayerPairs").Children)
            {
                var seq = file.Sequence(pair, "a layer pair");
                if (seq.Children.Count != 2) throw file.Error(pair, "a layer pair is [layerA, layerB]");
                int a = s.LayerOf(file, seq.Children[0]), b = s.LayerOf(file, seq.Children[1]);
                // Kept as written, beside the masks. A repeated pair is added again here but
                // leaves the masks unchanged.
                s._ignored.Add((a, b));
                // Both directions are cleared to keep the masks symmetric: for layers 1 and 3,
                // entry 1 loses bit 3 (value 8) and entry 3 loses bit 1 (value 2). A pair of the
                // same layer twice stops that layer from touching itself.
                s._interacts[a] &= ~(1 << b);
                s._interacts[b] &= ~(1 << a);
            }
        }

        if (tagsNode != null && !YamlFile.IsNull(tagsNode))
            foreach (var item in file.Sequence(tagsNode, "tags").Children)
            {
                var tag = file.Scalar(item, "a tag");
                // Add returns false for a tag already present. Untagged is there from the start,
                // so it is exempt and a file may list it.
                if (!s._tags.Add(tag) && tag != Untagged) throw file.Error(item, $"tag '{tag}' is listed twice");
            }

        if (sortingNode != null && !YamlFile.IsNull(sortingNode))
            foreach (var item in file.Sequence(sortingNode, "sortingLayers").Children)
            {
                var name = file.Scalar(item, "a sorting layer name");
                if (s._sorting.Contains(name)) throw file.Error(item, $"sorting layer '{name}' is listed twice");
                // A list rather than a set, because the position is the drawing order.
                s._sorting.Add(name);
            }

        if (scenesNode != null && !YamlFile.IsNull(scenesNode))
            foreach (var item in file.Sequence(scenesNode, "scenes").Children)
            {
                var name = file.Scalar(item, "a scene name");
                // The name becomes part of a file path, so it has to pass the key check before
                // sceneExists is asked about it.
                if (ContentPaths.CheckKey(name) is { } bad) throw file.Error(item, $"scene name refused: {bad}");
                if (!sceneExists(name)) throw file.Error(item, $"scene '{name}' has no file content/scenes/{name}.yaml");
                if (s._buildList.Contains(name)) throw file.Error(item, $"scene '{name}' is listed twice");
                s._buildList.Add(name);
            }
        return s;
    }

    /// <summary>
    /// Throws for an unknown name instead of returning -1, so the caller can use the result
    /// directly as an array index and a shift count. An empty name is refused as well, since unused
    /// layers are not in the index.
    /// </summary>
    private int LayerOf(YamlFile file, YamlNode node)
    {
        var name = file.Scalar(node, "a layer name");
        int i = LayerIndex(name);
        if (i < 0) throw file.Error(node, $"unknown layer '{name}'{Suggest.DidYouMean(name, LayerNames)}");
        return i;
    }
}
