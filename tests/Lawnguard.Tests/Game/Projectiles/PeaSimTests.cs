/*
 * Runs one scripted 60-second battle through SimRunner with a fixed seed of 1 and judges it by the
 * finished report alone. The YAML text sets the cards, the sun and the timed plantings and spawns;
 * the checks then read errors, counts, listed zombies, pool figures and sounds from that report.
 */
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The day level from a sim script, as `sim --level day` runs it: pea shooters against walkers.</summary>
public sealed class PeaSimTests
{
    [Fact]
    public void Pea_shooters_kill_ordinary_and_bucket_walkers_and_the_report_shows_the_pea_pool()
    {
        var script = SimScript.Parse("""
            level: day
            seconds: 60
            skipOpening: true
            cards: [wandousheshou, jiqiangshooter]
            sun: 2000
            actions:
              - { at: 11, plant: wandousheshou, lane: 2, column: 1 }
              - { at: 11, plant: jiqiangshooter, lane: 4, column: 1 }
              - { at: 20, plant: wandousheshou, lane: 4, column: 2 }
              - { at: 21, spawn: Putong, lane: 2 }
              - { at: 21, spawn: Tietong, lane: 4 }
              - { at: 26, spawn: Putong, lane: 4 }
            """, "peas.yaml");
        var report = new SimRunner(LevelHarness.Content, script, "day", 1, script.Seconds, false).Run();

        Assert.Empty(report.Errors);
        Assert.Equal(3, report.Counts.PlantsPlanted);
        // The script spawns three walkers of its own, two Putong and one Tietong; the bound is a
        // minimum, so extra kills do not fail it.
        Assert.True(report.Counts.ZombiesKilled >= 3, $"killed {report.Counts.ZombiesKilled}");
        Assert.Equal(0, report.Counts.PlantsLost);
        Assert.DoesNotContain(report.Zombies, z => z.Name == "Tietong");
        var peas = report.Pools["Wandoupool(Clone)"];
        Assert.True(peas.All > 0);
        Assert.Equal(peas.All, peas.Active + peas.Inactive);
        Assert.True(report.Sounds.GetValueOrDefault("PeahitAudio") > 0);
    }
}
