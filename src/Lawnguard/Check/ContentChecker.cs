using System.Collections.Concurrent;
using Lawnguard.Art;
using Lawnguard.Content;
using Lawnguard.Engine;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Check;

/// <summary>
/// Validates all content without a window: every YAML file under content parses (within the
/// documented limits); every SVG under content/art has a readable header and rasterises to a picture
/// that is not empty; every rig names pictures that exist; every WAV under content/audio has a
/// readable header and is not empty; and the content loader's check passes (project settings,
/// templates, every scene built into a throwaway world, field ranges and the behaviours' own content
/// rules, every picture, clip and controller they name, animation checked against the objects it
/// drives). Problems are printed as "file:line: message", each once; the exit code is 0 only when
/// there are none.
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
        void Folder(string dir, string why) => problems.Add($"{Rel(dir)}: {why}");
        int count = 0;

        var yamlFiles = ContentFiles.Find(contentRoot, ".yaml", Folder);
        var parsed = new ConcurrentDictionary<string, YamlNode?>(StringComparer.Ordinal);
        Parallel.ForEach(yamlFiles, yaml =>
        {
            try { parsed[yaml] = YamlText.Load(yaml, Rel(yaml)); }
            catch (ContentException ex) { problems.Add(ex.Message); }
        });
        count += yamlFiles.Count;

        var art = new ArtCatalog(contentRoot);
        var svgs = art.AllKeys().ToList();
        count += svgs.Count;
        Parallel.ForEach(svgs, key =>
        {
            var path = art.PathOf(key)!;
            if (!SvgInfo.TryRead(path, Rel(path), out _, out var error)) { problems.Add(error!.Message); return; }
            try
            {
                var image = SvgRasterizer.Rasterize(path, 0.5f);
                bool any = false;
                for (int i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] != 0) { any = true; break; }
                if (!any) problems.Add($"{Rel(path)}:1: the picture draws nothing");
            }
            catch (Exception ex) when (ex is not OutOfMemoryException) { problems.Add($"{Rel(path)}:1: cannot draw the picture: {ex.Message}"); }
        });

        foreach (var rig in yamlFiles.Where(f => Path.GetFileName(f) == "rig.yaml" && f.StartsWith(art.ArtRoot, StringComparison.Ordinal)))
        {
            if (parsed.GetValueOrDefault(rig) is not YamlMappingNode map) continue;
            if (!map.Children.TryGetValue(new YamlScalarNode("parts"), out var parts) || parts is not YamlSequenceNode seq) continue;
            foreach (var part in seq.Children.OfType<YamlMappingNode>())
                if (part.Children.TryGetValue(new YamlScalarNode("sprite"), out var s) && s is YamlScalarNode { Value: { } key } && art.Get(key).Missing)
                    problems.Add($"{Rel(rig)}:{s.Start.Line}: picture '{key}' does not exist (content/art/{key}.svg)");
        }

        var audioDir = Path.Combine(contentRoot, ContentPaths.Audio);
        foreach (var wav in ContentFiles.Find(audioDir, ".wav"))
        {
            count++;
            if (!WavInfo.TryRead(wav, Rel(wav), out var info, out var error)) problems.Add(error!.Message);
            else if (info.Frames == 0) problems.Add($"{Rel(wav)}: the sound is empty");
        }

        // Templates, scenes, controllers, references and the project settings: the content loader's own check.
        foreach (var p in ContentValidator.CheckAll(contentRoot, Cli.App.ContentAssemblies))
            problems.Add(Path.IsPathRooted(p.File) ? (p with { File = Rel(p.File) }).ToString() : p.ToString());

        files = count;
        return problems.Distinct(StringComparer.Ordinal).OrderBy(p => p, StringComparer.Ordinal).ToList();
    }
}
