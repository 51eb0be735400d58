using System.Text;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Property;

/// <summary>
/// Randomly damaged copies of the shipped files, read by every reader of the program: each ends in a
/// value or in one error line (a <see cref="ContentException"/>: file, line, what is wrong), never in
/// another exception. A failure prints the file, the edits and the seed that reproduces it.
/// </summary>
public sealed class ParserPropertyTests
{
    private static readonly Lazy<ContentLibrary> s_library = new(() =>
    {
        var options = new ContentOptions { CollectErrors = true };
        options.Assemblies.AddRange(Lawnguard.Cli.App.ContentAssemblies);
        return ContentLibrary.Load(Root, options);
    });

    private static string Root => Lawnguard.Content.ContentRoot.Find();

    private static bool OneLine(Exception ex) => ex is ContentException c && !c.Message.Contains('\n');

    private static List<(string name, string text)> Texts(string folder, string extension) =>
        ContentFiles.Find(Path.Combine(Root, folder), extension)
            .Select(f => ("content/" + Path.GetRelativePath(Root, f).Replace('\\', '/'), File.ReadAllText(f))).ToList();

    private static void CheckTexts(List<(string name, string text)> files, Action<string, string> read, int iterations, int headerChars = int.MaxValue) =>
        Mutation.Check(files, t => Math.Min(t.Length, headerChars), Mutation.Apply, read, OneLine, iterations);

    [Fact]
    public void Damaged_templates_load_or_give_one_error_line()
    {
        var lib = s_library.Value;
        CheckTexts(Texts(ContentPaths.Templates, ".yaml"), (name, text) => lib.ReadTemplateText(text, name), 3000);
    }

    [Fact]
    public void Damaged_scenes_build_or_give_one_error_line()
    {
        var lib = s_library.Value;
        var scenes = Texts(ContentPaths.Scenes, ".yaml");
        CheckTexts(scenes, (name, text) => lib.ReadSceneText(text, name, Path.GetFileNameWithoutExtension(name)), 150);
    }

    [Fact]
    public void Damaged_animation_files_load_or_give_one_error_line()
    {
        var lib = s_library.Value;
        var animRoot = Path.Combine(Root, ContentPaths.Anim);
        CheckTexts(Texts(ContentPaths.Anim, ".yaml"), (name, text) =>
        {
            var key = name["content/anim/".Length..^".yaml".Length];
            new AnimationLoader(animRoot, lib.GetSprite, "content/anim").Parse(text, name, key);
        }, 2000);
    }

    [Fact]
    public void Damaged_project_settings_load_or_give_one_error_line()
    {
        var project = new List<(string, string)> { ("content/project.yaml", File.ReadAllText(Path.Combine(Root, "project.yaml"))) };
        CheckTexts(project, (name, text) => ProjectSettings.Parse(YamlFile.Parse(text, name), _ => true), 400);
    }

    [Fact]
    public void Damaged_svg_headers_read_or_give_one_error_line()
    {
        CheckTexts(Texts(ContentPaths.Art, ".svg"), (name, text) => SvgInfo.Read(new MemoryStream(Encoding.UTF8.GetBytes(text)), name), 1500, headerChars: 600);
    }

    [Fact]
    public void Damaged_wav_headers_read_or_give_one_error_line()
    {
        // The reader looks at the header only; the first 4 KB of each clip hold it (the rest is samples).
        var wavs = ContentFiles.Find(Path.Combine(Root, ContentPaths.Audio), ".wav")
            .Select(f => (Path.GetFileName(f), File.ReadAllBytes(f) is var b && b.Length > 4096 ? b[..4096] : File.ReadAllBytes(f))).ToList();
        Mutation.Check(wavs, b => 128, Mutation.Apply, (name, bytes) => WavInfo.Read(new MemoryStream(bytes), name), OneLine, 3000);
    }
}
