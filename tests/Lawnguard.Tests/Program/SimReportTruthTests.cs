using System.Text;
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Program;

/// <summary>
/// The report says what happened: every frame the world stepped is counted and timed, a script's sun
/// is there before the first action that needs it, the counts go on across scene changes and a
/// refused planting says why.
/// </summary>
public sealed class SimReportTruthTests
{
    private static SimReport Run(string text, float? seconds = null)
    {
        var script = SimScript.Parse(text, "truth.yaml");
        Assert.Empty(script.Errors);
        return new SimRunner(LevelHarness.Content, script, script.Level!, 1, seconds ?? script.Seconds, false).Run();
    }

    private static List<string> Refusals(SimReport r) => r.Log.Where(l => l.Contains("was refused", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Many_plantings_take_their_frames_in_the_run_and_the_run_still_ends_at_its_seconds()
    {
        var text = new StringBuilder("level: day\nseconds: 20\nskipOpening: true\ncards: [SunFlower]\nsun: 9000\nactions:\n");
        for (int i = 0; i < 300; i++) text.Append($"  - {{ at: 1, plant: SunFlower, lane: {1 + i % 5}, column: {1 + i / 5 % 9} }}\n");
        var r = Run(text.ToString());
        Assert.Empty(r.Errors);
        Assert.Equal(20f, r.Time, 2);
        // Every frame of the run is counted at 1/60 s: the skipped opening, the plantings' frames and the rest.
        Assert.Equal(r.Time * 60, r.Frames, 1);
        // Each planting takes three frames, so by 20 s most of the 300 have been tried, one after another.
        int tried = r.Log.Count(l => l.Contains("sim: planting", StringComparison.Ordinal)) + r.Counts.PlantsPlanted;
        Assert.InRange(tried, 250, 300);
    }

    [Fact]
    public void Actions_after_plantings_fire_at_their_own_time()
    {
        var r = Run("""
            level: day
            seconds: 6
            skipOpening: true
            cards: [SunFlower]
            sun: 500
            snapshots: [4]
            actions:
              - { at: 3, plant: SunFlower, lane: 1, column: 1 }
              - { at: 3, plant: SunFlower, lane: 2, column: 1 }
              - { at: 5, timeScale: 2 }
            """);
        Assert.Empty(r.Errors);
        Assert.Equal(2f, r.TimeScale);
        Assert.Equal(4f, r.Snapshots.Single().Time, 1);
        Assert.Equal(6f, r.Time, 1);
        Assert.Equal(r.Counts.PlantsPlanted, r.Plants.Count);
    }

    [Theory]
    [InlineData(0, "not enough sun (0 of 50)")]
    [InlineData(50, null)]
    public void A_scripts_sun_holds_for_the_first_action_after_the_battle_begins(int sun, string? refusal)
    {
        // The level begins with 50; the script's sun, not the level's, is what the first planting sees.
        var r = Run($"level: day\nseconds: 4\nskipOpening: true\ncards: [SunFlower]\nsun: {sun}\nactions:\n  - {{ at: 0, plant: SunFlower, lane: 3, column: 1 }}\n");
        Assert.Empty(r.Errors);
        if (refusal == null)
        {
            Assert.Empty(Refusals(r));
            Assert.Equal("SunFlower", r.Plants.Single().Name);
        }
        else
        {
            Assert.EndsWith($"was refused: {refusal} (truth.yaml:7)", Assert.Single(Refusals(r)));
            Assert.Empty(r.Plants);
        }
    }

    [Theory]
    [InlineData("day", "sun: 0\nactions:\n  - { at: 3, plant: SunFlower, lane: 3, column: 1 }\n", "not enough sun (0 of 50)")]
    [InlineData("day", "sun: 500\nactions:\n  - { at: 3, plant: SunFlower, lane: 3, column: 1 }\n  - { at: 3.5, plant: SunFlower, lane: 2, column: 1 }\n", "the card is recharging")]
    [InlineData("day", "sun: 500\nactions:\n  - { at: 3, plant: SunFlower, lane: 3, column: 1 }\n  - { at: 12, plant: SunFlower, lane: 3, column: 1 }\n", "the tile is taken")]
    [InlineData("pool", "sun: 500\nactions:\n  - { at: 3, plant: SunFlower, lane: 3, column: 1 }\n", "wrong ground: the plant grows on lawn, the tile is water")]
    public void A_refused_planting_says_why(string level, string settings, string reason)
    {
        var text = $"level: {level}\nseconds: 13\nskipOpening: true\ncards: [SunFlower]\n" + settings;
        var r = Run(text);
        Assert.Empty(r.Errors);
        var refusal = Assert.Single(Refusals(r));
        Assert.EndsWith($"was refused: {reason} (truth.yaml:{Lines(text).Last(x => x.l.Contains("plant:")).n})", refusal);
    }

    private static IEnumerable<(int n, string l)> Lines(string text) => text.Split('\n').Select((l, i) => (i + 1, l));

    [Fact]
    public void Counts_go_on_when_the_run_leaves_the_level_and_comes_back()
    {
        var script = SimScript.Parse("level: day\nseconds: 3\nskipOpening: true\ncards: [SunFlower]\nsun: 500\nactions:\n  - { at: 0, plant: SunFlower, lane: 1, column: 1 }\n", "t.yaml");
        var runner = new SimRunner(LevelHarness.Content, script, "day", 1, 30, false);
        runner.Begin();
        while (runner.ScriptTime < 4) runner.StepFrame();
        Assert.Equal(1, runner.BuildReport().Counts.PlantsPlanted);
        // The level is loaded again (as the menu's restart does) and a second flower planted there.
        runner.World.Scenes.LoadScene("day");
        runner.StepFrame();
        var driver = new Lawnguard.Game.Driving.LevelDriver(runner.World);
        driver.SkipOpening(["SunFlower"]);
        driver.Sun = 500;
        Assert.True(driver.Plant("SunFlower", 2, 1));
        runner.StepFrame();
        var counts = runner.BuildReport().Counts;
        Assert.Equal(2, counts.PlantsPlanted);
    }
}
