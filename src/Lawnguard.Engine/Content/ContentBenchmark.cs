/*
 * Times how long a content root takes to load and its scenes to build, and reports the medians
 * with the content's counts. Run does the measuring on an existing root. RunGenerated has Generate
 * write a synthetic root under the temp folder, passes it to Run and then deletes it, even when
 * measuring throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Lawnguard.Engine;

/// <summary>What <see cref="ContentBenchmark"/> measured: median times of loading a content root and of building its scenes.</summary>
public readonly record struct ContentBenchmarkResult(int Templates, int Scenes, int Pictures, int Objects, double LoadMedianMs, double BuildAllScenesMedianMs)
{
    public override string ToString() =>
        $"content: {Templates} templates, {Pictures} pictures: load median {LoadMedianMs:0.0} ms; " +
        $"{Scenes} scenes ({Objects} objects) built in {BuildAllScenesMedianMs:0.0} ms (median)";
}

/// <summary>
/// Load and build times of content, for the benchmark command: either of a given content root, or
/// of a generated one the size of the whole game (300 templates of seven objects, 10 scenes of about
/// 1000 objects, 1000 picture headers).
/// </summary>
public static class ContentBenchmark
{
    /// <summary>
    /// Needs runs of at least 1, because the counts are read from the last library loaded and the
    /// medians from the sorted times.
    /// </summary>
    public static ContentBenchmarkResult Run(string contentRoot, IEnumerable<Assembly> assemblies, int runs = 5)
    {
        var options = new ContentOptions();
        options.Assemblies.AddRange(assemblies);
        ContentLibrary.Load(contentRoot, options); // warm up: JIT, file cache
        var loads = new double[runs];
        var builds = new double[runs];
        ContentLibrary lib = null!;
        int objects = 0;
        for (int r = 0; r < runs; r++)
        {
            long t0 = Stopwatch.GetTimestamp();
            lib = ContentLibrary.Load(contentRoot, options);
            loads[r] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // Reset on each run, so the reported count covers one pass over the scenes, not the
            // sum of the runs.
            objects = 0;
            t0 = Stopwatch.GetTimestamp();
            foreach (var scene in lib.SceneNames)
            {
                // Each scene gets its own world, so its object count can be added as it stands.
                // Creating the world and applying the library to it are part of the build time.
                var world = new World();
                lib.ApplyTo(world);
                world.BeginSceneBuild();
                lib.BuildScene(scene, world);
                objects += world.Scene.AllObjects.Count;
            }
            builds[r] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Sorting puts the median at index runs / 2: the third of 5 times, or the upper of the two
        // middle ones when runs is even.
        Array.Sort(loads);
        Array.Sort(builds);
        return new ContentBenchmarkResult(lib.TemplateNames.Count, lib.SceneNames.Count, lib.SpriteKeys.Count, objects, loads[runs / 2], builds[runs / 2]);
    }

    /// <summary>Generates game-sized content in a temp folder, measures it and removes it.</summary>
    public static ContentBenchmarkResult RunGenerated(int runs = 5)
    {
        // The content folder sits inside a uniquely named parent, so runs do not collide; cleanup
        // deletes that parent.
        var root = Path.Combine(Path.GetTempPath(), "lawnguard-content-bench-" + Guid.NewGuid().ToString("N"), "content");
        try
        {
            Generate(root);
            return Run(root, [], runs);
        }
        finally
        {
            // An IOException here, including a folder that was never created, is swallowed so that
            // it does not replace the result or the exception already on its way out.
            try { Directory.Delete(Path.GetDirectoryName(root)!, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void Generate(string root)
    {
        void Write(string rel, string text)
        {
            var p = Path.Combine(root, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(p)!);
            File.WriteAllText(p, text);
        }
        // Keeps a decimal point in every culture; a decimal comma would split one number into two
        // entries of a YAML list.
        string N(float f) => f.ToString(CultureInfo.InvariantCulture);
        var scenes = Enumerable.Range(0, 10).Select(i => "level" + i).ToList();
        // The templates below use the plant tag, the plants layer and the Default sorting layer
        // declared here, and each scene name is also a file name under scenes.
        Write("project.yaml", "layers: [Default, plants, zombies, Ground]\ntags: [plant]\nsortingLayers: [Back, Default, bullet]\nscenes: [" + string.Join(", ", scenes) + "]\n");
        // Picture i lies in folder set(i % 20). References below must follow the same rule: part 3
        // uses picture 3 * 20 + 3 = 63, and 63 % 20 gives set3.
        for (int i = 0; i < 1000; i++)
            Write($"art/set{i % 20}/pic{i}.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{100 + i % 50}\" height=\"96\" viewBox=\"0 0 {100 + i % 50} 96\" data-pivot=\"42 86\"><path d=\"M0 0 L10 10\"/></svg>");
        for (int t = 0; t < 300; t++)
        {
            var sb = new StringBuilder().Append(CultureInfo.InvariantCulture, $"name: t{t}\ntag: plant\nlayer: plants\ncomponents:\n");
            sb.Append(CultureInfo.InvariantCulture, $"  - SpriteRenderer: {{ sprite: set{t % 20}/pic{t}, sortingLayerName: Default, sortingOrder: {t}, color: \"#ffffff\" }}\n");
            sb.Append("  - Camera: { orthographicSize: 5, viewport: [0, 0, 1, 1] }\nchildren:\n");
            for (int c = 0; c < 6; c++)
                sb.Append(CultureInfo.InvariantCulture, $"  - {{ name: part{c}, position: [{N(c / 10f)}, 0.5], components: [{{ SpriteRenderer: {{ sprite: set{c % 20}/pic{c * 20 + c % 20}, sortingOrder: {c} }} }}] }}\n");
            Write($"templates/group{t % 10}/t{t}.yaml", sb.ToString());
        }
        foreach (var s in scenes)
        {
            var sb = new StringBuilder("objects:\n");
            // 130 instances of seven objects make 910, and five rows of one parent and nine tiles
            // add 50, so a scene has 960. Instance 20 uses template t40 at [2, 2].
            for (int i = 0; i < 130; i++)
                sb.Append(CultureInfo.InvariantCulture, $"  - {{ template: t{i * 2 % 300}, name: inst{i}, position: [{i % 9}, {i / 9}], set: {{ \"part1/SpriteRenderer\": {{ sortingOrder: {i} }} }} }}\n");
            for (int r = 0; r < 5; r++)
            {
                sb.Append(CultureInfo.InvariantCulture, $"  - name: row{r}\n    children:\n");
                for (int c = 0; c < 9; c++) sb.Append(CultureInfo.InvariantCulture, $"      - {{ name: tile{c}, position: [{N(c * 1.29f)}, 0] }}\n");
            }
            Write($"scenes/{s}.yaml", sb.ToString());
        }
    }
}
