/*
 * Gives content tests a real folder on disk to load from. The constructor creates a content folder
 * inside a uniquely named temp folder and writes a project file; Write, WriteBytes, Template and
 * Scene add files under it, and Load or LoadScene then reads the result. Files have to be written
 * before loading to be part of it. Show turns values into fixed text for comparison, calling
 * itself for the parts of vectors, colours and lists.
 */
using System.Globalization;
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>A content folder in a temp directory, written file by file, removed on dispose.</summary>
internal sealed class ContentFixture : IDisposable
{
    /// <summary>
    /// Other tests depend on this text: error messages suggest its layer and tag names, and a
    /// validator test replaces the exact words 'scenes: []'.
    /// </summary>
    public const string DefaultProject = """
        layers: [Default, plants, zombies, plantimage, Ground]
        ignoredLayerPairs: [[plants, plants], [zombies, Ground]]
        tags: [plant, wholescp, shovel, MainCamera]
        sortingLayers: [Back, Default, bullet]
        scenes: []
        """;

    private readonly string _base;

    /// <summary>
    /// Passing null leaves the project file out, so a test can load a folder without one.
    /// </summary>
    public ContentFixture(string? project = DefaultProject)
    {
        // The GUID keeps tests that run at the same time out of each other's files.
        _base = Path.Combine(Path.GetTempPath(), "lawnguard-content-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(_base, "content");
        Directory.CreateDirectory(Root);
        if (project != null) Write("project.yaml", project);
    }

    /// <summary>The content root (a folder named "content").</summary>
    public string Root { get; }

    /// <summary>The folder above the content root (for files that must stay out of reach).</summary>
    public string Base => _base;

    /// <summary>
    /// Creates missing folders first and replaces a file that already exists. Returns the fixture
    /// so that calls can be chained.
    /// </summary>
    public ContentFixture Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public ContentFixture WriteBytes(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    /// <summary>
    /// The name is a path below templates without the extension; it need not match the name inside
    /// the text.
    /// </summary>
    public ContentFixture Template(string name, string yaml) => Write($"templates/{name}.yaml", yaml);

    public ContentFixture Scene(string name, string yaml) => Write($"scenes/{name}.yaml", yaml);

    public ContentLibrary Load(bool collectErrors = false)
    {
        // Passes the test assembly, where ContentProbe and the other test components live, so that
        // content can name them.
        var options = ContentOptions.For(typeof(ContentFixture).Assembly);
        options.CollectErrors = collectErrors;
        return ContentLibrary.Load(Root, options);
    }

    /// <summary>Loads the content and the scene into a fresh world, as the game does (hooks run).</summary>
    public (ContentLibrary lib, World world) LoadScene(string scene)
    {
        var lib = Load();
        var world = new World(seed: 1);
        // ApplyTo has to come before LoadNow, since it connects the library to the world whose
        // scene manager is asked for the scene.
        lib.ApplyTo(world);
        world.Scenes.LoadNow(scene);
        return (lib, world);
    }

    public void Dispose()
    {
        // Deletes the outer folder, including files a test put beside the content root. An
        // IOException, for instance from a file still open, is ignored so that cleanup can't fail
        // a test.
        try { Directory.Delete(_base, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Values shown in a culture-independent way, for tables of expected results.</summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        float f => f.ToString("0.###", CultureInfo.InvariantCulture),
        double d => d.ToString("0.###", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        Vector2 v => $"({Show(v.X)}, {Show(v.Y)})",
        Vector3 v => $"({Show(v.X)}, {Show(v.Y)}, {Show(v.Z)})",
        Color c => $"rgba({Show(c.R)}, {Show(c.G)}, {Show(c.B)}, {Show(c.A)})",
        Rect r => $"rect({Show(r.X)}, {Show(r.Y)}, {Show(r.Width)}, {Show(r.Height)})",
        string s => s,
        System.Collections.IEnumerable e => "[" + string.Join(", ", e.Cast<object?>().Select(Show)) + "]",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
