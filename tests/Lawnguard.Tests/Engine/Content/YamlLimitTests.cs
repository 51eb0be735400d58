/*
 * Feeds one table of bad YAML to the readers of templates, scenes, project settings and animation
 * files, and to the content check, and expects a single error with file, line and a short message.
 * BadTexts holds the rows and AssertOneLine the comparison that the four reader tests share. The
 * remaining tests cover the size limit, how far shipped content stays below the limits, and folder
 * links that form a loop.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>
/// Every YAML reader of the program (templates, scenes, project settings, animation files) turns every
/// parser failure and every file beyond the documented limits into one error with the file and line,
/// never an exception of its own, a stack overflow or a hang.
/// </summary>
public sealed class YamlLimitTests
{
    /// <summary>(what, text, line of the error, part of the message).</summary>
    public static TheoryData<string, string, int, string> BadTexts => new()
    {
        { "unclosed [ with lines after", "name: p\ncomponents: [\n  - a\nchildren:\n  - b\nlayer: Default\n", 3, "YAML" },
        { "unclosed [ at the end", "name: p\ncomponents: [ a, b\n", 3, "YAML" },
        { "unclosed {", "name: p\nset: { a: 1\nlayer: x\n", 2, "an unclosed '[', '{' or quote?" },
        { "unclosed quote", "name: \"p\nlayer: x\n", 1, "YAML" },
        { "tab indentation", "name: p\ncomponents:\n\t- a\n", 3, "a tab in the indentation" },
        { "bad escape", "name: \"p\\q\"\n", 1, "YAML" },
        { "undefined alias", "name: *nothing\n", 1, "YAML" },
        { "duplicate key", "name: p\nlayer: a\nlayer: b\n", 3, "key 'layer' is written twice" },
        { "duplicate nested key", "name: p\nset: { A: { x: 1, x: 2 } }\n", 2, "key 'x' is written twice" },
        { "50,000 deep flow", "name: p\nlayer: " + new string('[', 50_000) + new string(']', 50_000) + "\n", 2, "nest more than 64 deep" },
        { "deep block", "name: p\n" + string.Concat(Enumerable.Range(0, 200).Select(i => new string(' ', i) + "a:\n")), 66, "nest more than 64 deep" },
        { "aliases that multiply", Laughs(), 0, "more than 1,000,000 values" },
        { "aliases nested deep", "a: &a " + new string('[', 60) + new string(']', 60) + "\nb: [[[[[[[[*a]]]]]]]]\n", 2, "counting what aliases stand for" },
        { "two documents", "name: p\n---\nname: q\n", 3, "one document per file" },
        { "stray text after a flow", "name: [a] b\n", 1, "YAML" },
    };

    /// <summary>Ten lists of ten aliases of the list before: 10^10 values from a few hundred bytes.</summary>
    private static string Laughs()
    {
        var lines = new List<string> { "l0: &l0 [x, x, x, x, x, x, x, x, x, x]" };
        // A list refers ten times to the one before it, so l1 stands for 100 values, l2 for 1,000,
        // and l6 alone for 10,000,000, already past the limit of 1,000,000. The reader must count
        // this without expanding the aliases one by one.
        for (int i = 1; i <= 9; i++) lines.Add($"l{i}: &l{i} [{string.Join(", ", Enumerable.Repeat($"*l{i - 1}", 10))}]");
        return string.Join("\n", lines) + "\n";
    }

    private static void AssertOneLine(ContentException ex, string file, int line, string message)
    {
        Assert.Equal(file, ex.File);
        // A line of 0 in a row means that the line is not compared, as for the aliases that
        // multiply.
        Assert.True(line <= 0 || line == ex.Line, $"line {ex.Line}, expected {line}: {ex.Message}");
        Assert.Contains(message, ex.Message);
        // A parser message that spans lines must be brought down to one, so that an error stays
        // one line of output.
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Templates_refuse_bad_text_with_file_and_line(string what, string text, int line, string message)
    {
        using var fx = new ContentFixture();
        fx.Template("p", text);
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        AssertOneLine(ex, "content/templates/p.yaml", line, message);
        // The parameter what only labels the row in the test results; the checks above do not
        // depend on it.
        Assert.NotNull(what);
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Scenes_refuse_bad_text_with_file_and_line(string what, string text, int line, string message)
    {
        using var fx = new ContentFixture();
        fx.Scene("s", text);
        // Load passes although the scene's text is bad: the fault appears only when PrepareScene
        // reads the scene.
        var lib = fx.Load();
        var ex = Assert.Throws<ContentException>(() => lib.PrepareScene("s"));
        AssertOneLine(ex, "content/scenes/s.yaml", line, message);
        Assert.NotNull(what);
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Project_settings_refuse_bad_text_with_file_and_line(string what, string text, int line, string message)
    {
        using var fx = new ContentFixture(project: text);
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        AssertOneLine(ex, "content/project.yaml", line, message);
        Assert.NotNull(what);
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Animation_files_refuse_bad_text_with_file_and_line(string what, string text, int line, string message)
    {
        // Parse gets the text directly, so no animation file is written; the path passed to it
        // serves as the name in the error.
        var loader = new AnimationLoader(Path.GetTempPath(), _ => null, "content/anim");
        var ex = Assert.Throws<ContentException>(() => loader.Parse(text, "content/anim/a.yaml", "a"));
        AssertOneLine(ex, "content/anim/a.yaml", line, message);
        Assert.NotNull(what);
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Check_lists_bad_text_as_one_problem_and_goes_on(string what, string text, int line, string message)
    {
        using var fx = new ContentFixture();
        fx.Template("p", text);
        // The second template is sound, so a single problem in the list shows that the fault in p
        // does not spill over onto q.
        fx.Template("q", "name: q\n");
        var problems = ContentValidator.CheckAll(fx.Root, [typeof(ContentFixture).Assembly]);
        var p = Assert.Single(problems);
        Assert.Equal("content/templates/p.yaml", p.File);
        if (line > 0) Assert.Equal(line, p.Line);
        Assert.Contains(message, p.Message);
        Assert.NotNull(what);
    }

    [Fact]
    public void Files_over_the_size_limit_are_refused_without_reading_them_whole()
    {
        using var fx = new ContentFixture();
        // One line is 56 characters, so 80,000 of them make 4,480,000, just over 4 MiB
        // (4,194,304). The text is plain ASCII, so its length equals its size in bytes.
        var big = "name: p\nchildren:\n" + string.Concat(Enumerable.Repeat("  - { name: a_child_with_a_long_name_to_fill_the_file }\n", 80_000));
        Assert.True(big.Length > ContentLimits.MaxYamlBytes);
        fx.Template("p", big);
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        // The whole message is compared: it names the file but no line, as the size is a fault of
        // the file as a whole.
        Assert.Equal("content/templates/p.yaml: the file is larger than 4 MiB, the most a YAML file may be", ex.Message);
    }

    [Fact]
    public void Shipped_content_stays_well_inside_the_limits()
    {
        var root = Lawnguard.Content.ContentRoot.Find();
        int deepest = 0;
        foreach (var file in ContentFiles.Find(root, ".yaml"))
        {
            // One sixteenth of 4 MiB is 256 KiB, which leaves shipped files ample room to grow
            // before they are refused.
            Assert.True(new FileInfo(file).Length < ContentLimits.MaxYamlBytes / 16, file);
            deepest = Math.Max(deepest, Depth(YamlText.Load(file, file)));
        }
        // The lower bound of 3 makes the test fail when no file was found or Depth counted
        // nothing, since deepest would then still be 0.
        Assert.InRange(deepest, 3, ContentLimits.MaxYamlDepth / 2);
    }

    /// <summary>
    /// Counts nested mappings and lists, with plain values as 0: "a: [x]" gives 1 + 1 + 0 = 2. Keys
    /// are not followed. DefaultIfEmpty is needed because Max throws on an empty mapping or list.
    /// </summary>
    private static int Depth(YamlDotNet.RepresentationModel.YamlNode? node) => node switch
    {
        YamlDotNet.RepresentationModel.YamlMappingNode m => 1 + m.Children.Values.Select(Depth).DefaultIfEmpty(0).Max(),
        YamlDotNet.RepresentationModel.YamlSequenceNode s => 1 + s.Children.Select(Depth).DefaultIfEmpty(0).Max(),
        _ => 0,
    };

    [Fact]
    public void A_folder_that_links_back_into_content_is_refused_not_followed()
    {
        using var fx = new ContentFixture();
        fx.Template("plants/p", "name: p\n");
        // The target is relative to the folder that holds the link, so ".." from plants leads back
        // to templates, which contains plants again.
        Directory.CreateSymbolicLink(Path.Combine(fx.Root, "templates", "plants", "loop"), "..");
        var problems = ContentValidator.CheckAll(fx.Root, [typeof(ContentFixture).Assembly]);
        var p = Assert.Single(problems);
        Assert.Equal(("content/templates/plants/loop", "the folder is a link back to a folder that contains it (a loop); it is not read"), (p.File, p.Message));
        // p.yaml must be found once, not again through the link as plants/loop/plants/p.yaml.
        Assert.Single(ContentFiles.Find(Path.Combine(fx.Root, "templates"), ".yaml"));
    }
}
