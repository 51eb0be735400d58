using Lawnguard.Sim;

namespace Lawnguard.Tests.Program;

public class SimScriptTests
{
    [Fact]
    public void Full_script_parses_in_time_order()
    {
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
        Assert.Equal([SimActionKind.Pick, SimActionKind.Start, SimActionKind.Plant, SimActionKind.Dig, SimActionKind.Key,
            SimActionKind.Click, SimActionKind.Hover, SimActionKind.Spawn, SimActionKind.TimeScale], s.Actions.Select(a => a.Kind));
        var plant = s.Actions[2];
        Assert.Equal(("wandousheshou", 2, 1), (plant.Template, plant.Lane!.Value, plant.Column!.Value));
        Assert.Equal(9.5f, s.Actions[7].X);
        Assert.Equal(new System.Numerics.Vector2(1.5f, -2), s.Actions[5].Point);
    }

    [Theory]
    [InlineData("level: a\nfoo: 1\n", "s.yaml:2: unknown setting 'foo'")]
    [InlineData("actions:\n  - { key: D }\n", "s.yaml:2: an action needs 'at'")]
    [InlineData("actions:\n  - { at: 1 }\n", "s.yaml:2: an action needs one of")]
    [InlineData("actions:\n  - { at: 1, plant: x, lane: 2 }\n", "s.yaml:2: 'plant' needs a column")]
    [InlineData("actions:\n  - { at: 1, key: Q1 }\n", "s.yaml:2: unknown key 'Q1'")]
    [InlineData("actions:\n  - { at: 1, click: [1] }\n", "s.yaml:2: click needs a world point")]
    [InlineData("actions:\n  - { at: 1, key: D, timeScale: 2 }\n", "s.yaml:2: one action per entry")]
    [InlineData("actions:\n  - { at: -1, key: D }\n", "s.yaml:2: at must be at least 0")]
    [InlineData("actions:\n  - { at: 1, spawn: Putong, lane: 0 }\n", "s.yaml:2: lanes and columns count from 1")]
    [InlineData("seconds: soon\n", "s.yaml:1: seconds must be a number")]
    [InlineData("level: [a\n", "s.yaml:")]
    public void Script_errors_name_the_file_and_line(string text, string expected)
    {
        var s = SimScript.Parse(text, "s.yaml");
        Assert.Contains(s.Errors, e => e.StartsWith(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("A", Lawnguard.Engine.Key.A)]
    [InlineData("Space", Lawnguard.Engine.Key.Space)]
    [InlineData("1", Lawnguard.Engine.Key.Alpha1)]
    [InlineData("9", Lawnguard.Engine.Key.Alpha9)]
    [InlineData("Keypad4", Lawnguard.Engine.Key.Keypad4)]
    [InlineData("Escape", Lawnguard.Engine.Key.Escape)]
    public void Key_names(string name, Lawnguard.Engine.Key key) => Assert.Equal(key, SimKeys.Parse(name));
}
