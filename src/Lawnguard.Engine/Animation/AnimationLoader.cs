using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// Loads animator controllers from content/anim: the controller with key "plants/wandousheshou" is
/// the file content/anim/plants/wandousheshou.yaml. Files are read once and cached; a state may use
/// another file's clip as "other/key#clip". Sprite keys resolve through the callback the content
/// library gives. Any problem stops loading with a <see cref="ContentException"/> naming the file,
/// line and column. Keys are confined to the animation folder: no "..", no rooted paths.
/// </summary>
public sealed class AnimationLoader
{
    public const string Extension = ".yaml";

    private readonly Func<string, Sprite?> _sprites;
    private readonly Dictionary<string, Entry> _loaded = new(StringComparer.Ordinal);
    private readonly List<string> _loading = new();
    private readonly string _fullRoot;

    private sealed record Entry(AnimatorController Controller, IReadOnlyDictionary<string, AnimationClip> Clips);

    /// <param name="root">The animation folder (content/anim).</param>
    /// <param name="resolveSprite">Finds a sprite by key; null means the key is unknown.</param>
    /// <param name="displayRoot">The folder as errors show it ("content/anim"); the root itself by default.</param>
    public AnimationLoader(string root, Func<string, Sprite?> resolveSprite, string? displayRoot = null)
    {
        Root = root;
        DisplayRoot = (displayRoot ?? root).Replace('\\', '/').TrimEnd('/');
        _fullRoot = System.IO.Path.GetFullPath(root);
        _sprites = resolveSprite;
    }

    public string Root { get; }

    /// <summary>The folder as errors show it.</summary>
    public string DisplayRoot { get; }

    /// <summary>Controllers loaded so far, by key.</summary>
    public IEnumerable<AnimatorController> LoadedControllers => _loaded.Values.Select(l => l.Controller);

    /// <summary>True for keys such as "plants/wandousheshou": '/'-separated names, no "." or ".." parts, no rooted or drive paths.</summary>
    public static bool IsValidKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.Contains('\\') || key.Contains(':') || key.Contains('\0')) return false;
        foreach (var part in key.Split('/'))
            if (part.Length == 0 || part == "." || part == ".." || part.Trim() != part) return false;
        return true;
    }

    /// <summary>The file of a key.</summary>
    public string FileOf(string key) => System.IO.Path.Combine(Root, key.Replace('/', System.IO.Path.DirectorySeparatorChar) + Extension);

    /// <summary>The file of a key as errors show it ("content/anim/plants/wandousheshou.yaml").</summary>
    public string DisplayFileOf(string key) => DisplayRoot + "/" + key + Extension;

    public bool Exists(string key) => IsValidKey(key) && File.Exists(FileOf(key));

    /// <summary>Every key under the folder, sorted.</summary>
    public IReadOnlyList<string> Keys()
    {
        if (!Directory.Exists(Root)) return [];
        return ContentFiles.Find(Root, Extension)
            .Select(f => System.IO.Path.GetRelativePath(Root, f))
            .Select(r => r[..^Extension.Length].Replace(System.IO.Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Loads (once) the controller of a key.</summary>
    public AnimatorController Load(string key) => LoadEntry(key, null).Controller;

    /// <summary>Loads every file of the folder; the first bad file stops with its error.</summary>
    public IReadOnlyList<AnimatorController> LoadAll() => Keys().Select(Load).ToList();

    /// <summary>Parses a controller from text (tests, tools). Other files' clips are loaded from <see cref="Root"/>.</summary>
    public AnimatorController Parse(string text, string file, string key)
    {
        var parser = new AnimationFileParser(file, _sprites, (k, c, at) => ExternalClip(k, c, at, file));
        return parser.Parse(text, key);
    }

    private Entry LoadEntry(string key, (string file, YamlNode node)? from)
    {
        if (_loaded.TryGetValue(key, out var done)) return done;
        ContentException Fail(string detail) => from is { } f
            ? new ContentException(f.file, (int)f.node.Start.Line, (int)f.node.Start.Column, detail)
            : new ContentException(IsValidKey(key) ? DisplayFileOf(key) : DisplayRoot, 0, 0, detail);

        if (!IsValidKey(key)) throw Fail($"expected an animation key such as plants/wandousheshou, found '{key}'");
        var path = FileOf(key);
        var file = DisplayFileOf(key);
        var full = System.IO.Path.GetFullPath(path);
        if (!full.StartsWith(_fullRoot.TrimEnd(System.IO.Path.DirectorySeparatorChar) + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw Fail($"animation key '{key}' leads outside {DisplayRoot}");
        if (_loading.Contains(key)) throw Fail($"clip references loop back to '{key}' ({string.Join(" -> ", _loading)} -> {key})");
        if (!File.Exists(path)) throw Fail(from == null ? "no such animation file" : $"unknown animation '{key}' (no file {file})");

        var text = YamlText.ReadFile(path, file);

        _loading.Add(key);
        try
        {
            var parser = new AnimationFileParser(file, _sprites, (k, c, at) => ExternalClip(k, c, at, file));
            var controller = parser.Parse(text, key);
            var entry = new Entry(controller, parser.Clips);
            _loaded[key] = entry;
            return entry;
        }
        finally { _loading.Remove(key); }
    }

    private AnimationClip ExternalClip(string key, string clip, YamlNode at, string file)
    {
        var other = LoadEntry(key, (file, at));
        return other.Clips.TryGetValue(clip, out var c)
            ? c
            : throw new ContentException(file, (int)at.Start.Line, (int)at.Start.Column,
                $"animation '{key}' has no clip '{clip}' (clips: {(other.Clips.Count == 0 ? "none" : string.Join(", ", other.Clips.Keys))})");
    }
}
