/*
 * Checks ContentValidator.CheckAll on a folder with several faults, on a sound one and on one that
 * doesn't exist. Files are written through ContentFixture but not loaded by it; the validator gets
 * the folder path and the assemblies that define the components. It returns problems as a list,
 * which the tests compare by place, message and count.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>The content check lists every problem of every file instead of stopping at the first.</summary>
public sealed class ContentValidatorTests
{
    [Fact]
    public void Check_lists_errors_of_several_files_and_missing_assets()
    {
        using var fx = new ContentFixture();
        fx.Template("good", "name: good\ncomponents:\n  - ContentProbe: { sprite: !sprite nothing }\n");
        fx.Template("bad1", "name: bad1\ncomponents:\n  - ContentProbe: { HPP: 1 }\n");
        fx.Template("bad2", "name: bad2\ntag: nope\n");
        // This template has no mistake of its own; it fails because the one it refers to is
        // broken.
        fx.Template("user", "name: user\ncomponents:\n  - ContentProbe: { prefab: !template bad1 }\n");
        fx.Scene("day", "objects:\n  - { template: good }\n  - name: a\n    components:\n      - ContentProbe: { target: !ref nobody }\n");
        fx.Scene("night", "objects:\n  - { template: bad2 }\n");
        // The project file lists no scenes, yet both scene files must be checked. The assembly is
        // passed so that ContentProbe is a known type.
        var problems = ContentValidator.CheckAll(fx.Root, [typeof(ContentProbe).Assembly]).Select(p => p.ToString()).ToList();
        void Has(string file, string token, string message)
        {
            var lines = File.ReadAllLines(Path.Combine(fx.Root, file));
            int line = Array.FindIndex(lines, l => l.Contains(token, StringComparison.Ordinal)) + 1;
            int column = lines[line - 1].IndexOf(token, StringComparison.Ordinal) + 1;
            Assert.Contains(problems, p => p.StartsWith($"content/{file}:{line}:{column}: {message}", StringComparison.Ordinal));
        }
        Has("templates/bad1.yaml", "HPP", "field 'HPP' not found");
        Has("templates/bad2.yaml", "nope", "unknown tag 'nope'");
        Has("templates/user.yaml", "!template bad1", "template 'bad1' could not be loaded");
        Has("templates/good.yaml", "!sprite nothing", "picture 'nothing' not found");
        Has("scenes/day.yaml", "!ref nobody", "no object named 'nobody'");
        Has("scenes/night.yaml", "bad2", "template 'bad2' could not be loaded");
        // Four files have faults of their own, and user and night each add one for the broken
        // template they use. The missing picture counts once, although day uses that template too.
        Assert.Equal(6, problems.Count);
    }

    [Fact]
    public void Sound_content_checks_clean()
    {
        // Lists the scene in the project as well, so the check also covers a project entry with a
        // matching file.
        using var fx = new ContentFixture(ContentFixture.DefaultProject.Replace("scenes: []", "scenes: [day]"));
        fx.Write("art/a.svg", "<svg width=\"10\" height=\"10\"/>");
        fx.Template("pea", "name: pea\ncomponents:\n  - ContentProbe: { sprite: a }\n");
        fx.Scene("day", "objects:\n  - { template: pea }\n");
        Assert.Empty(ContentValidator.CheckAll(fx.Root, [typeof(ContentProbe).Assembly]));
    }

    [Fact]
    public void Check_of_a_missing_folder_is_one_problem()
    {
        // The GUID makes sure that the folder doesn't exist. The fault must come back as a problem
        // in the list, not as an exception.
        var problems = ContentValidator.CheckAll(Path.Combine(Path.GetTempPath(), "no-such-content-" + Guid.NewGuid().ToString("N")), []);
        Assert.Single(problems);
        Assert.Contains("content folder not found", problems[0].Message);
    }
}
