/*
 * Plays whole levels through SimRunner and judges them only by the SimReport that comes back:
 * errors, outcome, counts, sounds, and the plants and zombies it lists. Run parses a script
 * written in the test and takes the length of the run from it, while RunFile loads a script from
 * the content folder and takes the level from it. The tests share no state, as each builds its own
 * runner. What they assert hangs on the times, lanes and positions in the scripts, so moving one
 * action can change which zombies a plant meets and break a count further down.
 */
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>
/// The defence plants played headless from sim scripts, as `sim` runs them: the winning scripts of the
/// pool and the roof, and a day script per group of plants (each plant planted through its card
/// against walkers).
/// </summary>
public sealed class DefenceSimTests
{
    /// <summary>
    /// The level argument decides what is played and also forms the script name given to the
    /// parser, such as day-test.yaml; the yaml's own level line is not read here, so keep the two
    /// equal.
    /// </summary>
    private static SimReport Run(string level, string yaml)
    {
        var script = SimScript.Parse(yaml, level + "-test.yaml");
        return new SimRunner(LevelHarness.Content, script, level, 1, script.Seconds, false).Run();
    }

    private static SimReport RunFile(string file)
    {
        // The file must name its level, since nothing else supplies one. The run gets 480 where
        // Run passes the script's own seconds, so a length written in the file is not used here.
        var script = SimScript.FromFile(Path.Combine(LevelHarness.ContentRoot, "scripts", file));
        return new SimRunner(LevelHarness.Content, script, script.Level!, 1, 480, false).Run();
    }

    [Theory]
    [InlineData("pool-win.yaml", "WaterPlantAudio")]
    [InlineData("roof-win.yaml", "PlantplantsAudio")]
    public void The_winning_scripts_win_their_levels(string file, string plantingSound)
    {
        var report = RunFile(file);
        Assert.Empty(report.Errors);
        Assert.Equal(SimOutcome.Won, report.Outcome);
        // Winning is not enough: the kills must match the spawns exactly, so a zombie that leaves
        // the count in some other way fails the test.
        Assert.Equal(report.Counts.ZombiesSpawned, report.Counts.ZombiesKilled);
        // A sound that was not played has no entry and reads as 0, so a missing planting sound
        // fails here instead of throwing, and the check on LoseAudio below can compare with 0.
        Assert.True(report.Sounds.GetValueOrDefault(plantingSound) >= 6, "plants went on pads or pots");
        Assert.Equal(0, report.Sounds.GetValueOrDefault("LoseAudio"));
    }

    [Fact]
    public void Bombs_blasts_mines_peppers_and_the_crusher_clear_their_zombies()
    {
        // Each zombie is timed to meet one plant. The mines go in at 33 s, 17 s before the walkers
        // of lanes 2 and 4 appear, so that they have time to arm; the later plants come one to
        // three seconds before or after the walkers meant for them.
        var report = Run("day", """
            level: day
            seconds: 75
            skipOpening: true
            cards: [CherryBoom, Huimiegu, Hanbinggu, Huobaolajiao, Hanbinglajiao, Wogua, PotatoMine, tudoudilei, Boluomi]
            sun: 3000
            actions:
              - { at: 22, plant: Boluomi, lane: 1, column: 6 }
              - { at: 33, plant: PotatoMine, lane: 2, column: 5 }
              - { at: 33, plant: tudoudilei, lane: 4, column: 5 }
              - { at: 33, plant: Wogua, lane: 5, column: 6 }
              - { at: 50, spawn: Putong, lane: 1, x: 0 }
              - { at: 50, spawn: Putong, lane: 2, x: -1 }
              - { at: 50, spawn: Putong, lane: 4, x: -1 }
              - { at: 50, spawn: Putong, lane: 5, x: 1.2 }
              - { at: 53, plant: CherryBoom, lane: 3, column: 7 }
              - { at: 53, spawn: Putong, lane: 3, x: 2.4 }
              - { at: 54, plant: Hanbinggu, lane: 1, column: 9 }
              - { at: 56, spawn: Putong, lane: 1, x: -3 }
              - { at: 57, plant: Huobaolajiao, lane: 1, column: 1 }
              - { at: 60, spawn: Putong, lane: 4, x: 1 }
              - { at: 60, spawn: Putong, lane: 5, x: 1 }
              - { at: 61, plant: Hanbinglajiao, lane: 4, column: 1 }
              - { at: 64, spawn: Putong, lane: 2, x: 2 }
              - { at: 64, spawn: Putong, lane: 3, x: 3 }
              - { at: 65, plant: Huimiegu, lane: 2, column: 8 }
            """);
        Assert.Empty(report.Errors);
        foreach (var sound in new[] { "CherryBoomAudio", "HuimieguBomAudio", "HanbingguAudio", "PotatomineAudio", "ZaAudio" })
            Assert.True(report.Sounds.GetValueOrDefault(sound) >= 1, sound);
        // The script itself spawns ten walkers (four at 50 s, one at 53 s, one at 56 s, two at 60
        // s and two at 64 s), and eight kills are enough.
        Assert.True(report.Counts.ZombiesKilled >= 8, $"killed {report.Counts.ZombiesKilled}");
        // Seven of the nine cards must be gone from the lawn by the end. The two mines, PotatoMine
        // and tudoudilei, are left out, so this check passes whether or not they went off.
        Assert.DoesNotContain(report.Plants, p => p.Name is "CherryBoom" or "Huimiegu" or "Hanbinggu" or "Wogua" or "Boluomi" or "Huobaolajiao" or "Hanbinglajiao");
    }

    [Fact]
    public void Walls_spikes_stumps_the_sprout_the_big_mouth_the_winds_and_the_tile_leaf_play_their_part()
    {
        // Two placements depend on each other. TorchStump stands one column in front of the lane 1
        // wandousheshou, so its peas pass through the stump. In lane 3 the Huangjinye at 18 s and
        // the wandousheshou at 22 s use the same tile, so the leaf must have gone within those
        // four seconds.
        var report = Run("day", """
            level: day
            seconds: 80
            skipOpening: true
            cards: [jianguoqiang, gaojianguo, TorchStump, wandousheshou, Dici, Gangdiici, Douya, BigMouthFlower, Huangjinye]
            sun: 3000
            actions:
              - { at: 11, plant: wandousheshou, lane: 1, column: 1 }
              - { at: 11, plant: TorchStump, lane: 1, column: 2 }
              - { at: 11, plant: Dici, lane: 2, column: 6 }
              - { at: 11, plant: Gangdiici, lane: 3, column: 6 }
              - { at: 11, plant: Douya, lane: 4, column: 4 }
              - { at: 11, plant: BigMouthFlower, lane: 5, column: 3 }
              - { at: 18, plant: Huangjinye, lane: 3, column: 1 }
              - { at: 22, plant: wandousheshou, lane: 3, column: 1 }
              - { at: 33, plant: jianguoqiang, lane: 2, column: 3 }
              - { at: 33, plant: gaojianguo, lane: 4, column: 2 }
              - { at: 34, spawn: Putong, lane: 1, x: 4 }
              - { at: 34, spawn: Putong, lane: 2, x: 5 }
              - { at: 34, spawn: Putong, lane: 3, x: 5 }
              - { at: 34, spawn: Putong, lane: 4, x: 0 }
              - { at: 34, spawn: Putong, lane: 5, x: 0 }
            """);
        Assert.Empty(report.Errors);
        Assert.True(report.Sounds.GetValueOrDefault("FirePeahitAudio") >= 1, "peas burn through the stump");
        Assert.True(report.Sounds.GetValueOrDefault("EatenAudio") >= 1, "the big mouth swallows");
        // One walker is spawned in each of the five lanes, so at most one of them may be left over
        // if no other zombie dies.
        Assert.True(report.Counts.ZombiesKilled >= 4, $"killed {report.Counts.ZombiesKilled}");
        // The wall has to be listed and also be below 4000, so both an untouched wall and one that
        // was eaten up fail.
        Assert.Contains(report.Plants, p => p.Name == "jianguoqiang" && p.HP < 4000);
        Assert.Contains(report.Plants, p => p.Name is "Dici");
        Assert.DoesNotContain(report.Plants, p => p.Name == "Huangjinye");
        Assert.True(report.CollectedSun > 0);
    }

    [Fact]
    public void The_wind_plants_blow_the_lawn_clear()
    {
        // Two walkers appear at 30 s and Sanyecao follows at 31 s; three more appear at 44 s and
        // Jufengganlan follows at 45 s. The run stops at 53 s, soon after the level's own wave
        // enters, so that those zombies are still far to the right.
        var report = Run("day", """
            level: day
            seconds: 53
            skipOpening: true
            cards: [Sanyecao, Jufengganlan, Juanhua]
            sun: 3000
            actions:
              - { at: 11, plant: Juanhua, lane: 5, column: 1 }
              - { at: 30, spawn: Putong, lane: 1, x: 2 }
              - { at: 30, spawn: Putong, lane: 3, x: 2 }
              - { at: 31, plant: Sanyecao, lane: 1, column: 1 }
              - { at: 44, spawn: Putong, lane: 3, x: 2 }
              - { at: 44, spawn: Putong, lane: 4, x: 2 }
              - { at: 44, spawn: Putong, lane: 5, x: 2 }
              - { at: 45, plant: Jufengganlan, lane: 4, column: 1 }
            """);
        Assert.Empty(report.Errors);
        // (the level's first wave walks on at 50 s, right of the lawn)
        Assert.DoesNotContain(report.Zombies, z => z.X < 5);
        // Five is the number the script spawns, so being pushed off the lawn has to count as a
        // kill in the report.
        Assert.True(report.Counts.ZombiesKilled >= 5, $"killed {report.Counts.ZombiesKilled}");
        // Juanhua was planted at 11 s and must outlast the whole run.
        Assert.Contains(report.Plants, p => p.Name == "Juanhua");
    }
}
