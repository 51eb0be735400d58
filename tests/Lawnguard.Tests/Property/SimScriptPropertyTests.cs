using Lawnguard.Engine;
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Property;

/// <summary>
/// Randomly damaged copies of the shipped sim scripts: each reads to a script or to error lines (one
/// line each, with the file), never to an exception; and a damaged script that still reads runs to its
/// end. A failure prints the file, the edits and the seed that reproduces them.
/// </summary>
public sealed class SimScriptPropertyTests
{
    private static List<(string name, string text)> Scripts() =>
        Directory.GetFiles(Path.Combine(LevelHarness.ContentRoot, "scripts"), "*.yaml").Order(StringComparer.Ordinal)
            .Select(f => ("content/scripts/" + Path.GetFileName(f), File.ReadAllText(f))).ToList();

    private static SimScript Read(string name, string text)
    {
        var script = SimScript.Parse(text, name);
        if (script.Errors.Count == 0) script.CheckNames(LevelHarness.Content);
        foreach (var e in script.Errors)
        {
            Assert.StartsWith(name, e);
            Assert.DoesNotContain('\n', e);
        }
        return script;
    }

    [Fact]
    public void Damaged_scripts_read_to_a_script_or_one_line_errors()
    {
        Mutation.Check(Scripts(), t => t.Length, Mutation.Apply, (name, text) => Read(name, text), _ => false, 3000);
    }

    [Fact]
    public void Damaged_scripts_that_still_read_run_to_their_end()
    {
        Mutation.Check(Scripts(), t => t.Length, Mutation.Apply, (name, text) =>
        {
            var script = Read(name, text);
            if (script.Errors.Count > 0 || script.Level == null || !LevelHarness.Content.HasScene(script.Level)) return;
            var runner = new SimRunner(LevelHarness.Content, script, script.Level, script.Seed ?? 1, Math.Min(script.Seconds ?? 4, 4), false);
            var report = runner.Run();
            Assert.InRange(report.Time, 0, 4.1f + 4);
        }, _ => false, 40);
    }
}
