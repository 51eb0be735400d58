/*
 * Loads the real day level through LevelHarness and plays it without graphics, reading the outcome
 * from scene objects, spawner fields and the audio counts. Each test makes its own harness, skips
 * the opening first, then steps with Seconds for a known delay or with Until for a condition that
 * must come true before a time limit. The wave tests compare the spawner's nonwave with its flag
 * wave yidabowave1, so they follow the level's data instead of fixed wave numbers.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Waves;

/// <summary>The real day level's waves, mowers, banners and end, played headless.</summary>
public class DayLevelTests
{
    private static ZombiesCome Spawner(LevelHarness h) => h.World.Scene.FindComponent<ZombiesCome>()!;

    [Fact]
    public void With_no_plants_each_mower_runs_once_and_the_house_is_breached_through_a_lane_without_one()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening();
        var house = h.World.Scene.Find("xindefangzi")!.GetComponent<Lose>()!;
        var mowers = h.World.Scene.FindComponents<xiaotuiche>();
        Assert.Equal(5, mowers.Count);
        Assert.All(mowers, m => Assert.True(m.SceneObject.ActiveInHierarchy));
        // Lanes are noted before anything moves, because a mower that has been used is gone by the
        // time the breach is examined.
        var laneOf = mowers.ToDictionary(m => m, m => m.Transform.Position.Y);

        Assert.True(h.Until(() => house.islosed, maxSeconds: 500));
        // The zombie with the smallest X is the one furthest towards the house, so it is taken as
        // the breacher.
        var breacher = h.World.Scene.FindComponents<AllZombies>().OrderBy(z => z.Transform.Position.X).First();
        h.Seconds(1);
        Assert.True(h.World.Scene.Find("lose")!.ActiveSelf);
        Assert.Equal(1, h.SoundRequests("LoseAudio"));

        int gone = mowers.Count(m => !m.IsAlive);
        Assert.InRange(gone, 1, 5);
        // One sound for each vanished mower shows that none ran twice; a mower still standing must
        // never have started.
        Assert.Equal(gone, h.World.Audio.PlayCounts.GetValueOrDefault("xiaotuiche"));
        Assert.All(mowers.Where(m => m.IsAlive), m => Assert.False(m.run));
        // The mower of the breaching zombie's lane had already been used.
        var ownMower = laneOf.OrderBy(kv => MathF.Abs(kv.Value - breacher.Transform.Position.Y)).First().Key;
        Assert.False(ownMower.IsAlive);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_day_waves_warn_show_the_bar_and_the_banners_and_withhold_buckets_until_the_huge_wave()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening();
        var s = Spawner(h);
        float begun = h.Now;
        var bar = s.jindutiao!;
        Assert.False(bar.ActiveSelf);

        // Stops 1.9 s short of the first wave's time, so the warning sound and the bar must
        // already be there while the wave count is still 0.
        h.Seconds(s.times[0] - 1.9f);
        Assert.Equal(1, h.SoundRequests("FirstOneAudio"));
        Assert.True(bar.ActiveSelf);
        Assert.Equal(0f, s.nonwave);

        // Starting at -1 makes the later check for 0 fail too if no sample was ever taken before
        // the huge wave.
        int bucketsBefore = -1;
        Assert.True(h.Until(() =>
        {
            if (s.nonwave < s.yidabowave1) bucketsBefore = Math.Max(bucketsBefore, Count(h, "Tietong(Clone)"));
            return s.yidabo!.ActiveSelf;
        }, maxSeconds: 400));
        Assert.Equal(0, bucketsBefore);
        Assert.Equal(s.yidabowave1, s.nonwave);
        Assert.Equal(0, s.superzombiekind);
        Assert.True(h.Until(() => h.World.Audio.PlayCounts.GetValueOrDefault("bigwave") == 1, maxSeconds: 2));
        Assert.True(h.Until(() => !s.yidabo!.ActiveSelf, maxSeconds: 6), "the banner hides itself");

        Assert.True(h.Until(() => s.zuihouyibo!.ActiveSelf, maxSeconds: 400));
        Assert.True(s.yidabo!.ActiveSelf, "the final wave is also the second huge wave");
        Assert.True(h.Until(() => h.World.Audio.PlayCounts.GetValueOrDefault("lastwave") == 1, maxSeconds: 6));
        // The first huge wave gave one bigwave sound and the final wave, which raises both
        // banners, gives the second.
        Assert.Equal(2, h.World.Audio.PlayCounts.GetValueOrDefault("bigwave"));
        Assert.True(h.Now - begun > 100, "the waves take the level's timetable");
    }

    [Fact]
    public void The_progress_bar_follows_the_waves_to_its_marks()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening();
        var s = Spawner(h);
        var anim = s.jindutiaoannim!;
        Assert.True(h.Until(() => s.nonwave >= 3, maxSeconds: 300));
        // The count moves at once but the bar has to travel to its mark, so it gets a few seconds
        // before it is read.
        h.Seconds(6);
        Assert.True(anim.GetFloat("statement") >= 3, $"statement {anim.GetFloat("statement")} at wave {s.nonwave}");
        Assert.True(h.Until(() => s.nonwave >= s.yidabowave1, maxSeconds: 300));
        h.Seconds(8);
        Assert.True(anim.GetFloat("statement") >= 6, $"statement {anim.GetFloat("statement")} at wave {s.nonwave}");
    }

    private static int Count(LevelHarness h, string name) =>
        h.World.Scene.AllObjects.Count(o => o.IsAlive && o.ActiveInHierarchy && o.Name == name);
}
