/*
 * Runs one scripted 75-second battle on the stars level with three different seeds and judges the
 * finished report. Seven plants cover the five lanes at 11 s, walkers come in three batches, and
 * an eighth plant joins at 25 s. Plantings, kills and sounds are checked against minimums, so that
 * the same bounds can hold for each seed.
 */
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The stars level from a sim script, as `sim --level stars` runs it: the straight shooters against walkers.</summary>
public sealed class ShooterSimTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_straight_shooters_hold_their_lanes_against_walkers(int seed)
    {
        var script = SimScript.Parse("""
            level: stars
            seconds: 75
            skipOpening: true
            cards: [Hanbingsheshou, Huashengsheshou, Qiliushuixianhua, binglongcao, Leilongcao, Mianxiaoxue, Daodanluobo, Boluomi, SunFlower]
            sun: 5000
            actions:
              - { at: 11, plant: Hanbingsheshou, lane: 1, column: 1 }
              - { at: 11, plant: Huashengsheshou, lane: 2, column: 1 }
              - { at: 11, plant: Qiliushuixianhua, lane: 3, column: 1 }
              - { at: 11, plant: binglongcao, lane: 4, column: 3 }
              - { at: 11, plant: Leilongcao, lane: 5, column: 1 }
              - { at: 11, plant: Mianxiaoxue, lane: 1, column: 2 }
              - { at: 11, plant: Daodanluobo, lane: 3, column: 2 }
              - { at: 12, spawn: Putong, lane: 1 }
              - { at: 12, spawn: Putong, lane: 2 }
              - { at: 12, spawn: Putong, lane: 3 }
              - { at: 12, spawn: Putong, lane: 4 }
              - { at: 12, spawn: Putong, lane: 5 }
              - { at: 22, spawn: Luzhangzombie, lane: 1 }
              - { at: 22, spawn: Luzhangzombie, lane: 3 }
              - { at: 22, spawn: Luzhangzombie, lane: 5 }
              - { at: 25, plant: Boluomi, lane: 2, column: 2 }
              - { at: 25, spawn: Putong, lane: 2 }
            """, "shooters.yaml");
        var report = new SimRunner(LevelHarness.Content, script, "stars", seed, script.Seconds, false).Run();

        Assert.Empty(report.Errors);
        Assert.True(report.Counts.PlantsPlanted >= 8, $"planted {report.Counts.PlantsPlanted}: {string.Join("; ", report.Log)}"); // the pineapple's seeds count too
        // The script spawns nine walkers: five at 12 s, three at 22 s and one at 25 s. At least
        // eight kills are needed, so one of them may still be standing at the end.
        Assert.True(report.Counts.ZombiesKilled >= 8, $"killed {report.Counts.ZombiesKilled} of {report.Counts.ZombiesSpawned}");
        // Names are matched by their beginning, so a suffix on a plant's name in the report does
        // no harm. Boluomi, planted later, is not in this list.
        foreach (var name in new[] { "Hanbingsheshou", "Huashengsheshou", "Qiliushuixianhua", "binglongcao", "Leilongcao", "Mianxiaoxue", "Daodanluobo" })
            Assert.Contains(report.Plants, p => p.Name.StartsWith(name, StringComparison.Ordinal));
        // A sound missing from the report counts as 0, and its name becomes the failure message.
        foreach (var sound in new[] { "PeahitAudio", "FreezePeahitAudio", "FirePeahitAudio" })
            Assert.True(report.Sounds.GetValueOrDefault(sound) > 0, sound);
    }
}
