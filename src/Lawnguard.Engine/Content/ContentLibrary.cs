using System.Collections.Concurrent;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// The game's content, loaded from a content root: project settings, templates (detached objects,
/// built at load with their fields set), scenes (read on first use and built into a world on demand),
/// pictures (size and pivot from the SVG headers), sound clips (length from the WAV headers) and
/// animation controllers. Loading is strict: the first error stops it with a
/// <see cref="ContentException"/> naming the file, line and column. After loading the library is
/// read-only and may serve several worlds at once.
/// </summary>
public sealed partial class ContentLibrary : IContentLibrary
{
    private readonly string _root;
    private readonly string _rootName;
    private readonly ContentOptions _options;
    private readonly HashSet<string> _sceneNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TemplateEntry> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failedTemplates = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<ScenePlan>> _scenePlans = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _missingSprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _missingClips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<IAsset?>> _controllers = new(StringComparer.Ordinal);
    private readonly List<ContentProblem> _problems = new();
    private readonly ObjectPlanner _planner;
    private readonly IControllerLoader _controllerLoader;

    private ContentLibrary(string root, ContentOptions options)
    {
        _root = root;
        _rootName = Path.GetFileName(root.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
        _options = options;
        _controllerLoader = options.Controllers ?? new AnimationControllerLoader(Path.Combine(root, ContentPaths.Anim));
        Types = new TypeRegistry(options.Assemblies);
        Settings = null!;
        _planner = new ObjectPlanner(this);
    }

    /// <summary>The content root folder (full path).</summary>
    public string Root => _root;

    public ProjectSettings Settings { get; private set; }

    public TypeRegistry Types { get; }

    public IReadOnlyList<string> BuildList => Settings.BuildList;

    /// <summary>Every scene of content/scenes/, by name.</summary>
    public IReadOnlyCollection<string> SceneNames => _sceneNames;

    public IReadOnlyCollection<string> TemplateNames => _templates.Keys;

    /// <summary>Keys of the pictures found under content/art/.</summary>
    public IReadOnlyCollection<string> SpriteKeys => _sprites.Keys;

    /// <summary>Keys of the clips found under content/audio/.</summary>
    public IReadOnlyCollection<string> ClipKeys => _clips.Keys;

    // ------------------------------------------------------------------ loading

    public static ContentLibrary Load(string contentRoot, ContentOptions? options = null)
    {
        var root = Path.GetFullPath(contentRoot);
        var lib = new ContentLibrary(root, options ?? new ContentOptions());
        if (!Directory.Exists(root)) throw new ContentException(lib._rootName, 0, 0, $"content folder not found: {root}");
        lib.ScanScenes();
        var projectPath = Path.Combine(root, "project.yaml");
        if (!File.Exists(projectPath)) throw new ContentException(lib.Display(projectPath), 0, 0, "project settings not found");
        lib.Settings = ProjectSettings.Parse(YamlFile.Load(projectPath, lib.Display(projectPath)), lib._sceneNames.Contains);
        lib.ScanSprites();
        lib.ScanClips();
        lib.LoadTemplates();
        return lib;
    }

    private string Display(string fullPath) =>
        _rootName + "/" + Path.GetRelativePath(_root, fullPath).Replace(Path.DirectorySeparatorChar, '/');

    private IEnumerable<(string key, string path)> FilesIn(string folder, string extension)
    {
        var dir = Path.Combine(_root, folder);
        if (!Directory.Exists(dir)) yield break;
        var files = ContentFiles.Find(dir, extension, (d, why) => AddProblem(new ContentProblem(Display(d), 0, 0, why)));
        foreach (var f in files)
        {
            var key = ContentPaths.KeyOf(dir, f, extension);
            if (ContentPaths.CheckKey(key) is { } bad) { AddProblem(new ContentProblem(Display(f), 0, 0, $"file name refused: {bad}")); continue; }
            yield return (key, f);
        }
    }

    private void ScanScenes()
    {
        foreach (var (key, _) in FilesIn(ContentPaths.Scenes, ".yaml")) _sceneNames.Add(key);
    }

    private void ScanSprites()
    {
        var found = FilesIn(ContentPaths.Art, ".svg").ToArray();
        var results = new (SvgInfo info, ContentException? error)[found.Length];
        Parallel.For(0, found.Length, i =>
        {
            SvgInfo.TryRead(found[i].path, Display(found[i].path), out var info, out var error);
            results[i] = (info, error);
        });
        for (int i = 0; i < found.Length; i++)
        {
            var (info, error) = results[i];
            // A picture whose header cannot be read is drawn as the placeholder, like a missing one.
            _sprites[found[i].key] = new Sprite(found[i].key, info.SizeUnits, info.PivotFraction) { Missing = error != null };
            if (error != null) AddProblem(ContentProblem.From(error));
        }
    }

    private void ScanClips()
    {
        foreach (var (key, path) in FilesIn(ContentPaths.Audio, ".wav"))
        {
            WavInfo.TryRead(path, Display(path), out var info, out var error);
            _clips[key] = new AudioClip(key, (float)info.Seconds);
            if (error != null) AddProblem(ContentProblem.From(error));
        }
    }

    private void LoadTemplates()
    {
        // 1. names, so that templates and scenes may name any template; files are parsed in parallel,
        // then taken in path order so that errors and duplicates are reported the same way every time
        var files = FilesIn(ContentPaths.Templates, ".yaml").ToArray();
        var parsed = new (YamlFile? file, ContentException? error)[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            try { parsed[i] = (YamlFile.Load(files[i].path, Display(files[i].path)), null); }
            catch (ContentException ex) { parsed[i] = (null, ex); }
        });
        for (int i = 0; i < files.Length; i++)
        {
            var key = files[i].key;
            if (parsed[i].error is { } parseError)
            {
                if (!_options.CollectErrors) throw parseError;
                AddProblem(ContentProblem.From(parseError));
                continue;
            }
            var file = parsed[i].file!;
            var name = Path.GetFileName(key);
            YamlNode at = file.Root;
            if (file.Root is YamlMappingNode map && map.Children.TryGetValue(new YamlScalarNode("name"), out var nameNode) && nameNode is YamlScalarNode { Value: { Length: > 0 } n })
            {
                name = n;
                at = nameNode;
            }
            try
            {
                if (ContentPaths.CheckKey(name) is { } bad) throw file.Error(at, $"template name refused: {bad}");
                if (_templates.TryGetValue(name, out var other)) throw file.Error(at, $"template '{name}' is also defined in {other.File.DisplayPath}");
            }
            catch (ContentException ex) when (_options.CollectErrors) { AddProblem(ContentProblem.From(ex)); continue; }
            _templates[name] = new TemplateEntry(name, file);
        }
        // 2. plans (types, fields, values checked)
        foreach (var e in _templates.Values)
            Guarded(e, () => e.Plan = _planner.Plan(e.File, e.File.Root, e.Name));
        // 3. every template's objects, then every template's field values, so templates may refer to each other
        var builders = new Dictionary<TemplateEntry, ObjectBuilder>();
        foreach (var e in _templates.Values)
        {
            if (e.Plan == null) continue;
            Guarded(e, () =>
            {
                var builder = new ObjectBuilder(null);
                var scope = new RefScope($"template '{e.Name}'");
                var root = builder.BuildTemplate(e, scope);
                root.TemplateName = null; // copies of a template variant are named after the variant
                scope.AddRoot(root, e.Plan.Name);
                e.Root = root;
                builders[e] = builder;
            });
        }
        foreach (var (e, builder) in builders) Guarded(e, builder.Fill);
        foreach (var (e, builder) in builders)
            if (e.Root != null) Guarded(e, () => CrossCheck(builder, scene: false));
    }

    private void Guarded(TemplateEntry entry, Action action)
    {
        try { action(); }
        catch (ContentException ex) when (_options.CollectErrors)
        {
            AddProblem(ContentProblem.From(ex));
            _failedTemplates.Add(entry.Name);
            entry.Plan = null;
            entry.Root = null;
        }
    }

    private void AddProblem(ContentProblem p)
    {
        lock (_problems) if (!_problems.Contains(p)) _problems.Add(p);
    }

    // ------------------------------------------------------------------ lookups used by the planners

    internal TemplateEntry TemplateFor(string name, YamlFile file, YamlNode node)
    {
        if (_failedTemplates.Contains(name)) throw file.Error(node, $"template '{name}' could not be loaded (see its own error)");
        if (_templates.TryGetValue(name, out var e)) return e;
        throw file.Error(node, $"no template named '{name}'{Suggest.DidYouMean(name, _templates.Keys)}");
    }

    internal Sprite SpriteFor(string key, YamlFile file, YamlNode node)
    {
        if (ContentPaths.CheckKey(key) is { } bad) throw file.Error(node, $"picture key refused: {bad}");
        return SpriteOrMissing(key, () => new ContentProblem(file.DisplayPath, (int)node.Start.Line, (int)node.Start.Column, MissingPicture(key)));
    }

    private Sprite SpriteOrMissing(string key, Func<ContentProblem> problem)
    {
        if (_sprites.TryGetValue(key, out var s)) return s;
        lock (_missingSprites)
        {
            if (_missingSprites.TryGetValue(key, out s)) return s;
            s = new Sprite(key, Vector2.One, new Vector2(0.5f, 0.5f)) { Missing = true };
            _missingSprites[key] = s;
        }
        AddProblem(problem());
        return s;
    }

    private string MissingPicture(string key) => $"picture '{key}' not found ({_rootName}/art/{key}.svg)";

    internal AudioClip ClipFor(string key, YamlFile file, YamlNode node)
    {
        if (ContentPaths.CheckKey(key) is { } bad) throw file.Error(node, $"clip key refused: {bad}");
        if (_clips.TryGetValue(key, out var c)) return c;
        lock (_missingClips)
        {
            if (_missingClips.TryGetValue(key, out c)) return c;
            c = new AudioClip(key, 0);
            _missingClips[key] = c;
        }
        AddProblem(new ContentProblem(file.DisplayPath, (int)node.Start.Line, (int)node.Start.Column, $"clip '{key}' not found ({_rootName}/audio/{key}.wav)"));
        return c;
    }

    internal bool IsControllerField(Type type) =>
        _controllerLoader is { } loader && type != typeof(object) && type != typeof(IAsset) && type.IsAssignableFrom(loader.ControllerType);

    internal IAsset? ControllerFor(string key, YamlFile file, YamlNode node, Type fieldType, string what)
    {
        var loader = _controllerLoader;
        if (!IsControllerField(fieldType)) throw file.Error(node, $"{what} is {ValuePlanner.Show(fieldType)}; !controller gives a {loader.ControllerType.Name}");
        if (ContentPaths.CheckKey(key) is { } bad) throw file.Error(node, $"controller key refused: {bad}");
        var asset = _controllers.GetOrAdd(key, k => new Lazy<IAsset?>(() => LoadController(loader, k))).Value;
        if (asset == null)
            AddProblem(new ContentProblem(file.DisplayPath, (int)node.Start.Line, (int)node.Start.Column, $"controller '{key}' not found ({_rootName}/anim/{key}.yaml)"));
        return asset;
    }

    private IAsset? LoadController(IControllerLoader loader, string key)
    {
        var path = ContentPaths.Resolve(_root, ContentPaths.Anim, key, ".yaml");
        if (!File.Exists(path)) return null;
        var display = Display(path);
        try
        {
            return loader.Load(key, path, display, k =>
            {
                if (ContentPaths.CheckKey(k) is { } bad) throw new ContentException(display, 0, 0, $"picture key refused: {bad}");
                return SpriteOrMissing(k, () => new ContentProblem(display, 0, 0, MissingPicture(k)));
            });
        }
        catch (ContentException ex) when (ex.File.StartsWith(_root, StringComparison.Ordinal))
        {
            // the animation loader names files by full path; authors see them from the content folder
            throw new ContentException(Display(ex.File), ex.Line, ex.Column, ex.Detail, ex);
        }
    }

    // ------------------------------------------------------------------ IContentLibrary

    public bool HasScene(string name) => ContentPaths.IsValidKey(name) && _sceneNames.Contains(name);

    public void PrepareScene(string name) => PlanFor(name);

    private ScenePlan PlanFor(string name)
    {
        if (!HasScene(name)) throw new ArgumentException(ContentPaths.CheckKey(name) ?? $"unknown scene: {name}", nameof(name));
        return _scenePlans.GetOrAdd(name, n => new Lazy<ScenePlan>(() => PlanScene(n))).Value;
    }

    private ScenePlan PlanScene(string name)
    {
        var path = ContentPaths.Resolve(_root, ContentPaths.Scenes, name, ".yaml");
        return PlanScene(name, YamlFile.Load(path, Display(path)));
    }

    private ScenePlan PlanScene(string name, YamlFile file) => new SceneReader(this, _planner, PartPath).Read(name, file);

    private (string fullPath, string displayPath) PartPath(string key)
    {
        var path = ContentPaths.Resolve(_root, SceneReader.PartsFolder, key, ".yaml");
        return (path, Display(path));
    }

    /// <summary>
    /// Builds a scene's objects into the world's running scene: all objects first, then their field
    /// values. Called by the world's scene manager in build mode; called directly, it wakes the objects
    /// itself once they are complete.
    /// </summary>
    public void BuildScene(string name, World world) => BuildScene(PlanFor(name), world);

    private void BuildScene(ScenePlan plan, World world)
    {
        var name = plan.Name;
        bool ownBuild = !world.IsBuildingScene;
        if (ownBuild) world.BeginSceneBuild();
        try
        {
            var builder = new ObjectBuilder(world);
            var scope = new RefScope($"scene '{name}'");
            foreach (var root in plan.Roots)
            {
                var obj = builder.Build(root, null, scope);
                scope.AddRoot(obj, obj.Name);
            }
            foreach (var step in plan.After) builder.Later(() => step(scope, builder));
            builder.Fill();
            CrossCheck(builder, scene: true);
        }
        finally
        {
            if (ownBuild) world.EndSceneBuild();
        }
    }

    /// <summary>The detached root object of a template, or null.</summary>
    public SceneObject? GetTemplate(string name) => _templates.TryGetValue(name, out var e) ? e.Root : null;

    /// <summary>A picture by key (a placeholder with Missing set if content named a missing one), or null.</summary>
    public Sprite? GetSprite(string key)
    {
        if (_sprites.TryGetValue(key, out var s)) return s;
        lock (_missingSprites) return _missingSprites.GetValueOrDefault(key);
    }

    public AudioClip? GetAudioClip(string key)
    {
        if (_clips.TryGetValue(key, out var c)) return c;
        lock (_missingClips) return _missingClips.GetValueOrDefault(key);
    }

    /// <summary>An animation controller by key (loaded on first use), or null when there is none.</summary>
    public IAsset? GetController(string key)
    {
        if (!ContentPaths.IsValidKey(key)) return null;
        return _controllers.GetOrAdd(key, k => new Lazy<IAsset?>(() => LoadController(_controllerLoader, k))).Value;
    }

    // ------------------------------------------------------------------ worlds and checks

    /// <summary>Sets up a world for this content: physics layers and their contacts, sorting layers, and world.Content.</summary>
    public void ApplyTo(World world)
    {
        world.Content = this;
        world.Services[typeof(ProjectSettings)] = Settings;
        world.Rendering.SetSortingLayers(Settings.SortingLayers);
        ConfigurePhysicsLayers(world);
    }

    private void ConfigurePhysicsLayers(World world)
    {
        var names = Settings.Layers;
        var pairs = Settings.IgnoredLayerPairs.Select(p => (names[p.A], names[p.B]));
        world.Physics.ConfigureLayers(names, pairs);
    }

    /// <summary>
    /// Every problem of the content: missing pictures, clips and controllers, files that failed to load
    /// (when loaded with <see cref="ContentOptions.CollectErrors"/>), and errors found by reading every
    /// scene and controller and building every scene into a throwaway world.
    /// </summary>
    public IReadOnlyList<ContentProblem> Validate()
    {
        var errors = new List<ContentProblem>();
        foreach (var name in _sceneNames.Order(StringComparer.Ordinal))
        {
            try
            {
                var world = new World();
                ApplyTo(world);
                world.BeginSceneBuild(); // objects are built but never woken: no game code runs
                BuildScene(name, world);
            }
            catch (ContentException ex) { errors.Add(ContentProblem.From(ex)); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                errors.Add(new ContentProblem($"{_rootName}/scenes/{name}.yaml", 0, 0, $"building the scene failed: {ex.GetType().Name}: {ex.Message}"));
            }
        }
        foreach (var (key, _) in FilesIn(ContentPaths.Anim, ".yaml"))
        {
            try { _ = _controllers.GetOrAdd(key, k => new Lazy<IAsset?>(() => LoadController(_controllerLoader, k))).Value; }
            catch (ContentException ex) { errors.Add(ContentProblem.From(ex)); }
        }
        List<ContentProblem> all;
        lock (_problems) all = new List<ContentProblem>(_problems);
        foreach (var e in errors) if (!all.Contains(e)) all.Add(e);
        return all;
    }
}
