/*
 * Checks the dusk level in two ways: by loading the scene and inspecting how its spawner is wired,
 * and by letting BotPlayer play whole games through SimRunner. The full games are judged from the
 * report alone, by its outcome, errors, log lines and sound counts, for two seeds.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Waves;

/// <summary>The dusk level: the scripted spawner runs in place of the classic one, and a whole game shows its banners in order and ends in the win.</summary>
public sealed class DuskLevelTests
{
    [Fact]
    public void Dusk_runs_the_scripted_spawner_wired_by_the_canvas_with_the_classic_one_switched_off()
    {
        using var h = LevelHarness.Load("dusk");
        var o = h.World.Scene.Find("ZombiesCome")!;
        var waves = o.GetComponent<NewZombieCome>()!;
        Assert.True(waves.Enabled);
        Assert.False(o.GetComponent<ZombiesCome>()!.Enabled);
        Assert.Equal(("yidabo", "zuihouyibo", "win", "newprocess"), (waves.yidabo?.Name, waves.zuihouyibo?.Name, waves.Win?.Name, waves.NewProgressobj?.Name));
        Assert.Equal(5, waves.lines.Count(l => l != null));
        h.SkipOpening();
        h.Seconds(2);
        // maxWave is read only after the opening and two more seconds of play, once the spawner
        // has worked out its wave list.
        Assert.Equal(14, waves.maxWave);
        Assert.NotNull(waves.newProgressscp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_bot_wins_dusk_after_the_three_huge_wave_banners_and_the_final_wave_in_order(int seed)
    {
        var report = new SimRunner(LevelHarness.Content, new SimScript(), "dusk", seed, null, fast: false) { Player = new BotPlayer() }.Run();
        Assert.Equal(SimOutcome.Won, report.Outcome);
        Assert.Empty(report.Errors);
        // Takes the text after the 8 characters of "banner: " and cuts it at " (", so "banner:
        // huge wave 1 (..." becomes "huge wave 1"; the log's order is kept.
        var banners = report.Log.Where(l => l.Contains("banner: ")).Select(l => l[(l.IndexOf("banner: ", StringComparison.Ordinal) + 8)..].Split(" (")[0]).ToList();
        Assert.Equal(["huge wave 1", "huge wave 2", "huge wave 3", "final wave"], banners);
        Assert.Equal(3, report.Clips.GetValueOrDefault("bigwave"));
        Assert.Equal(1, report.Clips.GetValueOrDefault("lastwave"));
    }
}
