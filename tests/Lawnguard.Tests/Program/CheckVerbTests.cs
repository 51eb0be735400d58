/*
 * Runs ContentChecker over a small content folder that has been damaged in one known way, and
 * checks the exit code and the printed lines. A table maps the name of each case to the action
 * that does the damage and to a piece of the line it must cause. The test gets only the name,
 * looks up the rest, breaks a new fixture and then runs the checker on it.
 */
using Lawnguard.Check;
using Lawnguard.Tests.Engine.Content;

namespace Lawnguard.Tests.Program;

/// <summary>The check verb over a content folder with one broken file of each kind: one line per problem, never an exception.</summary>
public sealed class CheckVerbTests
{
    /// <summary>
    /// To add a case, add an entry here; the theory takes its rows from the keys. The expected text
    /// may be any part of a line, so it can leave out a position or name only the problem, as "deep
    /// nesting" does.
    /// </summary>
    private static readonly Dictionary<string, (Action<ContentFixture> breakIt, string expected)> s_broken = new()
    {
        ["unclosed {"] = (fx => fx.Template("p", "name: p\nset: { a: 1\nlayer: x\n"), "content/templates/p.yaml:2:"),
        ["unclosed [ in a rig"] = (fx => fx.Write("art/plants/p/rig.yaml", "parts: [\n  - a\nmore: b\n"), "content/art/plants/p/rig.yaml:"),
        ["unclosed [ in a script"] = (fx => fx.Write("scripts/s.yaml", "level: day\nactions: [\n  - { at: 1 }\nseed: 2\n"), "content/scripts/s.yaml:"),
        ["deep nesting"] = (fx => fx.Template("p", "name: p\nlayer: " + new string('[', 50_000) + "\n"), "nest more than 64 deep"),
        ["absurd picture"] = (fx => fx.Write("art/a.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='1e9' height='900'><rect width='10' height='10'/></svg>"), "content/art/a.svg:1:2: the picture is 1000000000 × 900 px; a side may be at most 8192 px"),
        ["silent wav"] = (fx => fx.WriteBytes("audio/a.wav", new WavBytes { Channels = 0 }.Build()), "content/audio/a.wav: the sound has 0 channels"),
        ["wav byte rate 0"] = (fx => fx.WriteBytes("audio/a.wav", new WavBytes { ByteRate = 0 }.Build()), "content/audio/a.wav: the byte rate is 0"),
        ["folder loop"] = (fx => { fx.Template("t/p", "name: p\n"); Directory.CreateSymbolicLink(Path.Combine(fx.Root, "templates", "t", "loop"), ".."); }, "content/templates/t/loop: the folder is a link back"),
    };

    public static TheoryData<string> BrokenFiles => new(s_broken.Keys);

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Each_broken_file_is_one_problem_line(string what)
    {
        var (breakIt, expected) = s_broken[what];
        using var fx = new ContentFixture();
        // The damage must be done before the checker runs, since the checker reads the folder as
        // it finds it.
        breakIt(fx);
        var output = new StringWriter();
        int code = ContentChecker.Run(fx.Root, output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, code);
        Assert.Contains(lines, l => l.Contains(expected, StringComparison.Ordinal));
        // The last line is left out, as it need not have this form. The others must start with a
        // path under content/, then an optional line and column, then the problem, as in
        // "content/art/a.svg:1:2: the picture is…".
        Assert.All(lines[..^1], l => Assert.Matches(@"^content/[^:]+(:\d+(:\d+)?)?: \S", l));
    }
}
