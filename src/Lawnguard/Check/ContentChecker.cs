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
/// pictures that exist; every WAV under content/audio is a readable PCM file; and the content
/// loader's check passes (project settings, templates, every scene built into a throwaway world,
/// every picture, clip and controller they name). Problems are printed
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

        // Templates, scenes, controllers, references and the project settings: the content loader's own check.
        foreach (var p in ContentValidator.CheckAll(contentRoot, Cli.App.ContentAssemblies))
            problems.Add(Path.IsPathRooted(p.File) ? (p with { File = Rel(p.File) }).ToString() : p.ToString());

        files = count;
        return problems.OrderBy(p => p, StringComparer.Ordinal).ToList();
    }

    private static string LineOf(string message) => message.Length > 0 && char.IsDigit(message[0]) ? message : "1: " + message;
}
