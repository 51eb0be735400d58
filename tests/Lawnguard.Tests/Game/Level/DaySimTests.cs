/*
 * Runs the day level through SimRunner, once from a script in the content folder and once from
 * inline YAML, and checks the report that Run returns. The first run must earn sun without errors,
 * and the second must turn each action it cannot carry out into an error.
 */
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>The day level played headless from a sim script, as `sim --level day` runs it.</summary>
public sealed class DaySimTests
{
    [Fact]
    public void Three_sun_making_flowers_and_a_hovering_cursor_end_with_more_sun_than_at_the_start()
    {
        var script = SimScript.FromFile(Path.Combine(LevelHarness.ContentRoot, "scripts", "day-sun.yaml"));
        var runner = new SimRunner(LevelHarness.Content, script, "day", seed: 1, seconds: null, fast: false);
        var report = runner.Run();
        Assert.Empty(report.Errors);
        Assert.Equal(3, report.Counts.PlantsPlanted); // (zombies may eat some of them later on)
        Assert.True(report.Sun > script.Sun, $"sun {report.Sun} after starting with {script.Sun}");
        Assert.True(report.CollectedSun >= 200);
    }

    [Fact]
    public void A_script_that_plants_a_card_it_does_not_have_reports_it()
    {
        var script = SimScript.Parse("""
            level: day
            seconds: 5
            skipOpening: true
            cards: [SunFlower]
            actions:
              - { at: 1, plant: Yangguanggu, lane: 1, column: 1 }
              - { at: 2, plant: SunFlower, lane: 9, column: 1 }
            """, "test.yaml");
        var report = new SimRunner(LevelHarness.Content, script, "day", 1, null, false).Run();
        // Errors come in action order: at 1 s the card is missing from the rack, at 2 s the card
        // is there but lane 9 is not. The second one also shows that a failed action does not end
        // the run.
        Assert.Equal(2, report.Errors.Count);
        Assert.Contains("not in the card rack", report.Errors[0]);
        Assert.Contains("no tile", report.Errors[1]);
    }
}
