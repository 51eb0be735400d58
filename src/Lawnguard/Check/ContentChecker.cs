using System.Collections.Concurrent;
using Lawnguard.Art;
using Lawnguard.Content;
using Lawnguard.Engine;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Check;

/// <summary>
/// Validates all content without a window: project.yaml and every YAML file parse; every SVG under
/// content/art reads (size, pivot) and rasterises to a picture that is not empty; every rig names
/// pictures that exist; every WAV under content/audio is a readable PCM file; every scene of the
/// build list builds without errors and every sprite it uses has a picture. Problems are printed
/// as "file:line: message"; the exit code is 0 only when there are none.
/// </summary>
public static class ContentChecker
{
    public static int Run(string contentRoot, TextWriter output)
    {
        var problems = Collect(contentRoot, out int files);
        foreach (var p in problems) output.WriteLine(p);
        output.WriteLine($"check: {files} files, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    public static List<string> Collect(string contentRoot, out int files)
    {
        var problems = new ConcurrentBag<string>();
        var repoRoot = Path.GetDirectoryName(Path.GetFullPath(contentRoot))!;
        string Rel(string path) => Path.GetRelativePath(repoRoot, path).Replace(Path.DirectorySeparatorChar, '/');
        int count = 0;

        foreach (var yaml in Directory.EnumerateFiles(contentRoot, "*.yaml", SearchOption.AllDirectories))
        {
            count++;
            try { new YamlStream().Load(new StringReader(File.ReadAllText(yaml))); }
            catch (YamlException ex) { problems.Add($"{Rel(yaml)}:{ex.Start.Line}: {ex.Message}"); }
        }

        var art = new ArtCatalog(contentRoot);
        var svgs = art.AllKeys().ToList();
        count += svgs.Count;
        Parallel.ForEach(svgs, key =>
        {
            var path = art.PathOf(key)!;
            try
            {
                var info = SvgInfo.Read(path);
                if (info.PivotPx.X < -info.WidthPx || info.PivotPx.X > 2 * info.WidthPx || info.PivotPx.Y < -info.HeightPx || info.PivotPx.Y > 2 * info.HeightPx)
                    problems.Add($"{Rel(path)}:1: data-pivot lies far outside the picture");
                var image = SvgRasterizer.Rasterize(path, 0.5f);
                bool any = false;
                for (int i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] != 0) { any = true; break; }
                if (!any) problems.Add($"{Rel(path)}:1: the picture draws nothing");
            }
            catch (System.Xml.XmlException ex) { problems.Add($"{Rel(path)}:{ex.LineNumber}: {ex.Message}"); }
            catch (FormatException ex) { problems.Add($"{Rel(path)}:{LineOf(ex.Message)}"); }
            catch (Exception ex) { problems.Add($"{Rel(path)}:1: cannot draw the picture: {ex.Message}"); }
        });

        foreach (var rig in Directory.Exists(art.ArtRoot) ? Directory.EnumerateFiles(art.ArtRoot, "rig.yaml", SearchOption.AllDirectories) : [])
        {
            try
            {
                var stream = new YamlStream();
                stream.Load(new StringReader(File.ReadAllText(rig)));
                if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode map) continue;
                if (!map.Children.TryGetValue(new YamlScalarNode("parts"), out var parts) || parts is not YamlSequenceNode seq) continue;
                foreach (var part in seq.Children.OfType<YamlMappingNode>())
                    if (part.Children.TryGetValue(new YamlScalarNode("sprite"), out var s) && s is YamlScalarNode { Value: { } key } && art.Get(key).Missing)
                        problems.Add($"{Rel(rig)}:{s.Start.Line}: picture '{key}' does not exist (content/art/{key}.svg)");
            }
            catch (YamlException) { /* reported above */ }
        }

        var audioDir = Path.Combine(contentRoot, ContentPaths.Audio);
        if (Directory.Exists(audioDir))
            foreach (var wav in Directory.EnumerateFiles(audioDir, "*.wav", SearchOption.AllDirectories))
            {
                count++;
                try
                {
                    var info = WavInfo.Read(wav);
                    if (info.Seconds <= 0) problems.Add($"{Rel(wav)}:1: the sound is empty");
                }
                catch (Exception ex) when (ex is FormatException or IOException or EndOfStreamException) { problems.Add($"{Rel(wav)}:1: {ex.Message}"); }
            }

        try
        {
            var content = Cli.App.LoadContent(contentRoot);
            foreach (var scene in content.BuildList) CheckScene(content, scene, contentRoot, Rel, problems);
        }
        catch (Exception ex) { problems.Add($"{Rel(Path.Combine(contentRoot, "project.yaml"))}:1: {ex.Message}"); }

        files = count;
        return problems.OrderBy(p => p, StringComparer.Ordinal).ToList();
    }

    private static string LineOf(string message) => message.Length > 0 && char.IsDigit(message[0]) ? message : "1: " + message;

    private static void CheckScene(IContentLibrary content, string scene, string contentRoot, Func<string, string> rel, ConcurrentBag<string> problems)
    {
        var file = rel(Path.Combine(contentRoot, ContentPaths.Scenes, scene + ".yaml"));
        var world = new World(1) { Content = content };
        try { world.Scenes.LoadNow(scene); }
        catch (Exception ex) { problems.Add($"{file}:1: {ex.Message}"); return; }
        foreach (var e in world.Log.Errors) problems.Add($"{file}:1: {e}");
        var seen = new HashSet<string>();
        foreach (var o in world.Scene.AllObjects)
        {
            foreach (var c in o.Components)
            {
                Sprite? sprite = c switch { SpriteRenderer r => r.sprite, UiImage i => i.sprite, UiButton b => b.sprite, _ => null };
                if (sprite is { Missing: true } && seen.Add(sprite.Key))
                    problems.Add($"{file}:1: object '{o.Name}' shows picture '{sprite.Key}', which does not exist (content/art/{sprite.Key}.svg)");
            }
        }
    }
}
