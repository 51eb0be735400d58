/*
 * Checks how simulation scripts in YAML are read and refused. Parse takes text and FromFile a
 * path; both return a script whose Errors list holds the problems, so a bad script is tested by
 * its messages rather than by an exception. Template and card names are a second step: CheckNames
 * compares a parsed script with the game content and adds to the same Errors list. Syntax and
 * range errors start with file, line and column, so the expected strings depend on the exact
 * spacing of the YAML beside them.
 */
using Lawnguard.Sim;

namespace Lawnguard.Tests.Program;

public class SimScriptTests
{
    [Fact]
    public void Full_script_parses_in_time_order()
    {
        // The actions and snapshots are deliberately out of time order, and the click and the
        // hover share time 6, so the asserts below can tell sorted order from written order.
        var s = SimScript.Parse("""
            level: day1
            seed: 3
            seconds: 120
            skipOpening: true
            cards: [wandousheshou, SunFlower]
            sun: 500
            snapshots: [30, 10]
            actions:
              - { at: 6, click: [1.5, -2] }
              - { at: 1, pick: SunFlower }
              - { at: 2, start: true }
              - { at: 3, plant: wandousheshou, lane: 2, column: 1 }
              - { at: 4, dig: true, lane: 2, column: 1 }
              - { at: 5, key: D }
              - { at: 6, hover: [0, 0] }
              - { at: 7, spawn: Putong, lane: 3, x: 9.5 }
              - { at: 8, timeScale: 2 }
            """, "s.yaml");
        Assert.Empty(s.Errors);
        Assert.Equal(("day1", 3, 120f, true, 500), (s.Level, s.Seed!.Value, s.Seconds!.Value, s.SkipOpening, s.Sun!.Value));
        Assert.Equal(["wandousheshou", "SunFlower"], s.Cards);
        Assert.Equal([10f, 30f], s.Snapshots);
        // Sorting keeps written order for equal times: the click at 6 is the first entry in the
        // text and still comes before the hover at 6. The indexes used below count in this sorted
        // list, so the click is number 5, not 0.
        Assert.Equal([SimActionKind.Pick, SimActionKind.Start, SimActionKind.Plant, SimActionKind.Dig, SimActionKind.Key,
            SimActionKind.Click, SimActionKind.Hover, SimActionKind.Spawn, SimActionKind.TimeScale], s.Actions.Select(a => a.Kind));
        var plant = s.Actions[2];
        Assert.Equal(("wandousheshou", 2, 1), (plant.Template, plant.Lane!.Value, plant.Column!.Value));
        Assert.Equal(9.5f, s.Actions[7].X);
        Assert.Equal(new System.Numerics.Vector2(1.5f, -2), s.Actions[5].Point);
    }

    /// <summary>
    /// Lines and columns count from 1. A missing key is reported at the entry's opening brace
    /// (column 5), a bad value at the value itself (Q1 starts at column 19) and a surplus or
    /// repeated key at that key (column 22). Rows that expect only "s.yaml:" leave the position of
    /// a YAML syntax error open.
    /// </summary>
    [Theory]
    [InlineData("level: a\nfoo: 1\n", "s.yaml:2:1: unknown setting 'foo'")]
    [InlineData("level: a\nlevel: b\n", "s.yaml:2:1:")]
    [InlineData("actions:\n  - { key: D }\n", "s.yaml:2:5: an action needs 'at'")]
    [InlineData("actions:\n  - { at: 1 }\n", "s.yaml:2:5: an action needs one of")]
    [InlineData("actions:\n  - { at: 1, plant: x, lane: 2 }\n", "s.yaml:2:5: 'plant' needs a column")]
    [InlineData("actions:\n  - { at: 1, key: Q1 }\n", "s.yaml:2:19: unknown key 'Q1'")]
    [InlineData("actions:\n  - { at: 1, click: [1] }\n", "s.yaml:2:21: click needs a world point")]
    [InlineData("actions:\n  - { at: 1, key: D, timeScale: 2 }\n", "s.yaml:2:22: one action per entry")]
    [InlineData("actions:\n  - { at: 1, key: D, at: 2 }\n", "s.yaml:2:22: key 'at' is written twice")]
    [InlineData("actions:\n  - { at: -1, key: D }\n", "s.yaml:2:11: at must be at least 0")]
    [InlineData("actions:\n  - { at: 1, spawn: Putong, lane: 0 }\n", "s.yaml:2:35: lane must be from 1 to 20, not 0")]
    [InlineData("actions:\n  - { at: 1, timeScale: 3 }\n", "s.yaml:2:25: timeScale must be at most 2")]
    [InlineData("actions:\n  - { at: 1, timeScale: -1 }\n", "s.yaml:2:25: timeScale must be at least 0")]
    [InlineData("actions:\n  - { at: 1e12, key: D }\n", "s.yaml:2:11: at must be at most 3600")]
    [InlineData("seconds: soon\n", "s.yaml:1:10: seconds must be a number")]
    [InlineData("seconds: 1e12\n", "s.yaml:1:10: seconds must be at most 3600")]
    [InlineData("seconds: .nan\n", "s.yaml:1:10: seconds must be a number")]
    [InlineData("sun: 99999999\n", "s.yaml:1:6: sun must be from 0 to 32000")]
    [InlineData("snapshots: [10, 1e9]\n", "s.yaml:1:17: a snapshot time must be at most 3600")]
    [InlineData("cards: [a, b, c, d, e, f, g, h, i, j, k, l]\n", "s.yaml:1:8: cards lists 12 cards; the rack holds 9")]
    [InlineData("cards: [a, a]\n", "s.yaml:1:12: card 'a' is listed twice")]
    [InlineData("- just\n- a list\n", "s.yaml:1:1: a script is a mapping")]
    [InlineData("level: [a\n", "s.yaml:")]
    [InlineData("level: [a\nseed: 1\nactions:\n  - { at: 1, key: D }\n", "s.yaml:")]
    [InlineData("level: day\n---\nlevel: pool\n", "s.yaml:3:1:")]
    public void Script_errors_name_the_file_line_and_column(string text, string expected)
    {
        var s = SimScript.Parse(text, "s.yaml");
        // The expected text is only a prefix and other errors may accompany it, but each must stay
        // on one line.
        Assert.Contains(s.Errors, e => e.StartsWith(expected, StringComparison.Ordinal));
        Assert.All(s.Errors, e => Assert.DoesNotContain('\n', e));
    }

    [Fact]
    public void A_script_of_ten_thousand_spawns_is_refused_at_once()
    {
        var text = new System.Text.StringBuilder("level: day\nactions:\n");
        // Each entry is 38 bytes, so the text is about 380,000 bytes against a cap of 262,144. The
        // size check must answer alone, without a line number and with no actions kept.
        for (int i = 0; i < 10_000; i++) text.Append("  - { at: 1, spawn: Putong, lane: 3 }\n");
        var s = SimScript.Parse(text.ToString(), "many.yaml");
        Assert.Equal(["many.yaml: the file is larger than 256 KiB, the most a script may be"], s.Errors);
        Assert.Empty(s.Actions);
    }

    [Fact]
    public void More_actions_than_the_bound_are_refused()
    {
        var text = new System.Text.StringBuilder("level: day\nactions:\n");
        for (int i = 0; i < SimLimits.MaxActions + 1; i++) text.Append("- {at: 1, key: D}\n");
        var s = SimScript.Parse(text.ToString(), "s.yaml");
        Assert.Equal([$"s.yaml:3:1: a script holds at most {SimLimits.MaxActions} actions, not {SimLimits.MaxActions + 1}"], s.Errors);
    }

    [Fact]
    public void More_spawns_than_the_bound_are_refused_at_the_first_one_too_many()
    {
        var text = new System.Text.StringBuilder("level: day\nactions:\n");
        for (int i = 0; i < SimLimits.MaxSpawns + 1; i++) text.Append("  - { at: 1, spawn: Putong, lane: 3 }\n");
        var s = SimScript.Parse(text.ToString(), "s.yaml");
        Assert.Equal([$"s.yaml:{3 + SimLimits.MaxSpawns}:5: a script spawns at most {SimLimits.MaxSpawns} zombies (each one costs every later frame)"], s.Errors);
    }

    [Fact]
    public void A_script_file_larger_than_the_cap_or_endless_is_refused_without_reading_it_all()
    {
        var path = Path.Combine(Path.GetTempPath(), $"lawnguard-big-{Guid.NewGuid():N}.yaml");
        try
        {
            // The filler is a YAML comment, so nothing but the size can be refused; the file is 14
            // bytes over the cap.
            File.WriteAllText(path, "level: day\n# " + new string('x', SimLimits.MaxScriptBytes) + "\n");
            Assert.Equal([$"{path}: the file is larger than 256 KiB, the most a YAML file may be"], SimScript.FromFile(path).Errors);
        }
        finally { File.Delete(path); }
        // This device never ends and reports no useful length, so the reader has to stop at the
        // cap while reading. Systems without it skip the check.
        if (File.Exists("/dev/zero"))
            Assert.Equal(["/dev/zero: the file is larger than 256 KiB, the most a YAML file may be"], SimScript.FromFile("/dev/zero").Errors);
    }

    [Theory]
    [InlineData("cards: [SunFlower, NoSuchPlant]\n", "s.yaml: unknown card 'NoSuchPlant' in cards")]
    [InlineData("actions:\n  - { at: 1, plant: Nope, lane: 1, column: 1 }\n", "s.yaml:3: plant: unknown card 'Nope'")]
    [InlineData("actions:\n  - { at: 1, pick: Nope }\n", "s.yaml:3: pick: unknown card 'Nope'")]
    [InlineData("actions:\n  - { at: 1, spawn: Nope, lane: 1 }\n", "s.yaml:3: spawn: unknown template 'Nope'")]
    public void Names_the_content_does_not_have_are_refused(string text, string expected)
    {
        var s = SimScript.Parse("level: day\n" + text, "s.yaml");
        // Parse accepts unknown names; only CheckNames refuses them.
        Assert.Empty(s.Errors);
        s.CheckNames(Lawnguard.Tests.Game.Harness.LevelHarness.Content);
        // Exactly one error is allowed, and whatever follows the expected prefix is ignored.
        Assert.Equal([expected], s.Errors.Select(e => e[..expected.Length]));
    }

    [Fact]
    public void The_shipped_scripts_read_without_problems()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Lawnguard.Tests.Game.Harness.LevelHarness.ContentRoot, "scripts"), "*.yaml"))
        {
            var s = SimScript.FromFile(file);
            s.CheckNames(Lawnguard.Tests.Game.Harness.LevelHarness.Content);
            Assert.True(s.Errors.Count == 0, string.Join("\n", s.Errors));
        }
    }

    /// <summary>
    /// A bare digit means the key in the number row, not the enum member with that numeric value.
    /// </summary>
    [Theory]
    [InlineData("A", Lawnguard.Engine.Key.A)]
    [InlineData("Space", Lawnguard.Engine.Key.Space)]
    [InlineData("1", Lawnguard.Engine.Key.Alpha1)]
    [InlineData("9", Lawnguard.Engine.Key.Alpha9)]
    [InlineData("Keypad4", Lawnguard.Engine.Key.Keypad4)]
    [InlineData("Escape", Lawnguard.Engine.Key.Escape)]
    public void Key_names(string name, Lawnguard.Engine.Key key) => Assert.Equal(key, SimKeys.Parse(name));
}
