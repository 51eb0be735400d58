using System.Globalization;
using System.Text;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// Content the size of the whole game, made up: 300 templates of seven objects, 10 scenes of about
/// 1000 objects, 1000 picture headers. Written to a folder for the loading benchmarks and the tests.
/// </summary>
public static class GeneratedContent
{
    public const int Templates = 300, Scenes = 10, Pictures = 1000;

    /// <summary>Objects in one scene: 130 instances of seven objects and five rows of nine tiles under a row object.</summary>
    public const int ObjectsPerScene = 130 * 7 + 5 * 10;

    /// <summary>Writes the content into a new temporary folder and returns its content root.</summary>
    public static string WriteTemporary()
    {
        var root = Path.Combine(Path.GetTempPath(), "lawnguard-generated-" + Guid.NewGuid().ToString("N"), "content");
        Write(root);
        return root;
    }

    /// <summary>Removes a folder made by <see cref="WriteTemporary"/>.</summary>
    public static void Delete(string root)
    {
        try { Directory.Delete(Path.GetDirectoryName(root)!, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Builds every scene of the library in a fresh world; returns the objects made.</summary>
    public static int BuildAllScenes(ContentLibrary library)
    {
        int objects = 0;
        foreach (var scene in library.SceneNames)
        {
            var world = new World();
            library.ApplyTo(world);
            world.BeginSceneBuild();
            library.BuildScene(scene, world);
            objects += world.Scene.AllObjects.Count;
        }
        return objects;
    }

    /// <summary>Writes the generated content root (with its project.yaml) into <paramref name="root"/>.</summary>
    public static void Write(string root)
    {
        void Put(string rel, string text)
        {
            var p = Path.Combine(root, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(p)!);
            File.WriteAllText(p, text);
        }
        string N(float f) => f.ToString(CultureInfo.InvariantCulture);
        var scenes = Enumerable.Range(0, 10).Select(i => "level" + i).ToList();
        Put("project.yaml", "layers: [Default, plants, zombies, Ground]\ntags: [plant]\nsortingLayers: [Back, Default, bullet]\nscenes: [" + string.Join(", ", scenes) + "]\n");
        for (int i = 0; i < 1000; i++)
            Put($"art/set{i % 20}/pic{i}.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{100 + i % 50}\" height=\"96\" viewBox=\"0 0 {100 + i % 50} 96\" data-pivot=\"42 86\"><path d=\"M0 0 L10 10\"/></svg>");
        for (int t = 0; t < 300; t++)
        {
            var sb = new StringBuilder().Append(CultureInfo.InvariantCulture, $"name: t{t}\ntag: plant\nlayer: plants\ncomponents:\n");
            sb.Append(CultureInfo.InvariantCulture, $"  - SpriteRenderer: {{ sprite: set{t % 20}/pic{t}, sortingLayerName: Default, sortingOrder: {t}, color: \"#ffffff\" }}\n");
            sb.Append("  - Camera: { orthographicSize: 5, viewport: [0, 0, 1, 1] }\nchildren:\n");
            for (int c = 0; c < 6; c++)
                sb.Append(CultureInfo.InvariantCulture, $"  - {{ name: part{c}, position: [{N(c / 10f)}, 0.5], components: [{{ SpriteRenderer: {{ sprite: set{c % 20}/pic{c * 20 + c % 20}, sortingOrder: {c} }} }}] }}\n");
            Put($"templates/group{t % 10}/t{t}.yaml", sb.ToString());
        }
        foreach (var s in scenes)
        {
            var sb = new StringBuilder("objects:\n");
            for (int i = 0; i < 130; i++)
                sb.Append(CultureInfo.InvariantCulture, $"  - {{ template: t{i * 2 % 300}, name: inst{i}, position: [{i % 9}, {i / 9}], set: {{ \"part1/SpriteRenderer\": {{ sortingOrder: {i} }} }} }}\n");
            for (int r = 0; r < 5; r++)
            {
                sb.Append(CultureInfo.InvariantCulture, $"  - name: row{r}\n    children:\n");
                for (int c = 0; c < 9; c++) sb.Append(CultureInfo.InvariantCulture, $"      - {{ name: tile{c}, position: [{N(c * 1.29f)}, 0] }}\n");
            }
            Put($"scenes/{s}.yaml", sb.ToString());
        }
    }
}
