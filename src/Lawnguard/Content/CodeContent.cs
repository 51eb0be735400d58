/*
 * Looks up scenes, sprites and sounds by key. The constructor registers the scene builders before
 * it reads project.yaml, because the build list keeps only names that already have a builder.
 * BuildScene passes the sorting layers to the world and then runs the builder, which calls back
 * here for its sprites. Clips are read on first request and then kept.
 */
using Lawnguard.Engine;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Content;

/// <summary>
/// The content library the program uses until the YAML scene loader is in: pictures and clips from
/// content/, the sorting layers and build list from project.yaml, and scenes built in code.
/// </summary>
public sealed class CodeContent : IContentLibrary
{
    private readonly Dictionary<string, Action<World, CodeContent>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<string> _buildList = new();
    private readonly List<string> _sortingLayers = new();

    public CodeContent(string root)
    {
        Root = root;
        Art = new ArtCatalog(root);
        _scenes["test-render"] = TestRenderScene.Build;
        ReadProject();
        if (_buildList.Count == 0) _buildList.Add("test-render");
    }

    public string Root { get; }
    public ArtCatalog Art { get; }
    public IReadOnlyList<string> BuildList => _buildList;
    public IReadOnlyList<string> SortingLayers => _sortingLayers;

    private void ReadProject()
    {
        var path = Path.Combine(Root, "project.yaml");
        if (!File.Exists(path)) return;
        var yaml = new YamlStream();
        using (var reader = new StreamReader(path)) yaml.Load(reader);
        // An empty file or a root that is not a mapping leaves both lists empty; malformed YAML
        // throws out of the constructor.
        if (yaml.Documents.Count == 0 || yaml.Documents[0].RootNode is not YamlMappingNode map) return;
        foreach (var (k, v) in map.Children)
        {
            if (k is not YamlScalarNode { Value: { } key } || v is not YamlSequenceNode seq) continue;
            var names = seq.Children.OfType<YamlScalarNode>().Select(s => s.Value ?? "").Where(s => s.Length > 0);
            // Names without a builder are dropped silently: [foo, test-render] leaves just
            // test-render.
            if (key == "scenes") _buildList.AddRange(names.Where(_scenes.ContainsKey));
            else if (key == "sortingLayers") _sortingLayers.AddRange(names);
        }
    }

    public bool HasScene(string name) => ContentPaths.IsValidKey(name) && _scenes.ContainsKey(name);

    public void PrepareScene(string name) { }

    public void BuildScene(string name, World world)
    {
        if (_sortingLayers.Count > 0) world.Rendering.SetSortingLayers(_sortingLayers);
        // Throws KeyNotFoundException for an unknown name, so check HasScene first.
        _scenes[name](world, this);
    }

    public SceneObject? GetTemplate(string name) => null;

    /// <summary>
    /// Does not return null in practice: a key without a readable picture gives a sprite marked
    /// Missing.
    /// </summary>
    public Sprite? GetSprite(string key) => Art.Get(key);

    public AudioClip? GetAudioClip(string key)
    {
        if (_clips.TryGetValue(key, out var c)) return c;
        // Failures are not remembered, so a file added later is found by the next call.
        if (!ContentPaths.TryResolve(Root, ContentPaths.Audio, key, ".wav", out var path, out _) || !File.Exists(path)) return null;
        try { c = new AudioClip(key, WavInfo.Read(path).Seconds); }
        catch (Exception ex) when (ex is FormatException or IOException or EndOfStreamException) { return null; }
        _clips[key] = c;
        return c;
    }
}
