/*
 * Runs the wave spawner ZombiesCome in a TinyLevel and reads its counters, banners and zombies
 * after set amounts of game time. A test builds a Level with its own timetable, usually calls
 * BeginBattle, then steps the world and asserts around the moment of interest. The entries of
 * times are waits counted from the previous wave, so [2, 4] puts wave 0 at 2 s and wave 1 at 6 s.
 * nonwave is the index of the next wave. The zombies have speed 0, so they stay on the lawn until
 * something removes them.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Waves;

/// <summary>The classic wave spawner on a tiny level: timetable, upgrades, hurrying, banners and the win.</summary>
public class ZombiesComeTests
{
    private sealed class Level
    {
        public readonly TinyLevel L;
        public readonly ZombiesCome Spawner;
        public readonly SceneObject Bar, HugeBanner, FinalBanner, Win;

        /// <summary>
        /// The defaults 50, 60 and 70 lie beyond the waves used here, so no wave counts as huge or
        /// final unless a test passes smaller indexes. maxwave includes the ending wave: with
        /// maxwave 2, wave 0 brings zombies and wave 1 ends the level.
        /// </summary>
        public Level(int[] times, int[] numbers, int maxwave, float huge1 = 50, float huge2 = 60, float final = 70,
            float jinhuaposs = 0, int superzombiekind = 0, int seed = 11)
        {
            L = new TinyLevel(seed);
            var w = L.World;
            var o = w.CreateObject("ZombiesCome");
            var s = o.AddComponent<ZombiesCome>();
            for (int i = 0; i < 5; i++)
            {
                var row = w.CreateObject($"row{i}");
                row.Position = new Vector3(9, TinyLevel.LaneY(i), 0);
                s.rows[i] = row.Transform;
            }
            // The index is the zombie's kind; the clones keep the template's name, which is how
            // ZombiesNamed tells the kinds apart.
            s.LuZhang = [L.ZombieTemplate("t0"), L.ZombieTemplate("t1"), L.ZombieTemplate("t2")];
            // Copied into the spawner's own arrays, so entries past the given ones stay as they
            // were, and a timetable longer than those arrays would make Array.Copy throw.
            Array.Copy(times, s.times, times.Length);
            Array.Copy(numbers, s.numbers, numbers.Length);
            s.maxwave = maxwave;
            s.yidabowave1 = huge1;
            s.yidabowave2 = huge2;
            s.zuihouyibowave = final;
            s.jinhuaposs = jinhuaposs;
            s.superzombiekind = superzombiekind;
            s.jindutiao = Bar = L.Hidden("jindutiao");
            s.yidabo = HugeBanner = L.Hidden("yidabo");
            s.zuihouyibo = FinalBanner = L.Hidden("zuihouyibo");
            s.win = Win = L.Hidden("win");
            var killall = World.CreateDetached("killall");
            killall.Tag = "killall";
            killall.AddComponent<BoxCollider2D>().size = new Vector2(40, 20);
            killall.AddComponent<Killall>();
            s.killall = killall;
            Spawner = s;
        }

        public int Zombies => L.CountLayer("zombies");

        public int ZombiesNamed(string template) =>
            L.World.Scene.AllObjects.Count(z => z.IsAlive && z.Name == template + "(Clone)");

        /// <summary>
        /// Destroys the zombies directly, not through the killall object, then steps one frame so
        /// that the spawner meets the emptied lawn. Zombies still waiting for release are not
        /// touched.
        /// </summary>
        public void KillAll()
        {
            // ToList takes a snapshot first, because destroying objects may change the collection
            // being walked.
            foreach (var z in L.World.Scene.AllObjects.Where(z => z.IsAlive && z.Layer == L.Layer("zombies")).ToList())
                L.World.Destroy(z);
            L.World.Step();
        }
    }

    /// <summary>
    /// With a first wait of 20 s the warning is due at 18 s and the wave at 20 s; each is checked
    /// 0.1 s before and after. The three zombies do not come at once, so the full count is read 2 s
    /// later.
    /// </summary>
    [Fact]
    public void The_warning_sounds_2_s_before_the_first_wave_which_comes_at_times_0()
    {
        var lv = new Level(times: [20, 30], numbers: [3, 0], maxwave: 2);
        lv.L.Frames(10);
        lv.L.BeginBattle();
        lv.L.World.Step();
        float begun = lv.L.World.Clock.Time;

        lv.L.Until(begun + 17.9f);
        Assert.Equal(0, lv.L.Requests("FirstOneAudio"));
        Assert.False(lv.Bar.ActiveSelf);
        lv.L.Until(begun + 18.1f);
        Assert.Equal(1, lv.L.Requests("FirstOneAudio"));
        Assert.True(lv.Bar.ActiveSelf);

        lv.L.Until(begun + 19.9f);
        Assert.Equal(0, lv.Zombies);
        lv.L.Until(begun + 20.1f);
        Assert.True(lv.Zombies >= 1);
        lv.L.Seconds(2);
        Assert.Equal(3, lv.Zombies);
    }

    /// <summary>
    /// 30 s is well past both waits of 5 s, so a clock that ran without gamestart would show here.
    /// </summary>
    [Fact]
    public void Nothing_comes_before_the_battle_begins()
    {
        var lv = new Level(times: [5, 5], numbers: [4, 0], maxwave: 2);
        lv.L.Seconds(30);
        Assert.Equal(0, lv.Zombies);
        Assert.Equal(0, lv.L.Requests("FirstOneAudio"));
        Assert.Equal(0f, lv.Spawner.nonwave);
    }

    /// <summary>
    /// With chance 1 an upgrade succeeds at each step, taking kind 0 to the top kind 2;
    /// superzombiekind cuts that many kinds off the top, so 1 gives 2 - 1 = t1 and 2 gives t0.
    /// </summary>
    [Theory]
    // jinhuaposs, superzombiekind, expected template of every zombie
    [InlineData(0f, 0, "t0")]
    [InlineData(1f, 0, "t2")]
    [InlineData(1f, 1, "t1")]
    [InlineData(1f, 2, "t0")]
    public void Upgrades_follow_the_chance_and_the_withheld_kinds(float jinhuaposs, int superzombiekind, string expected)
    {
        var lv = new Level(times: [3, 100], numbers: [12, 0], maxwave: 2, jinhuaposs: jinhuaposs, superzombiekind: superzombiekind);
        lv.L.BeginBattle();
        lv.L.Seconds(12);
        Assert.Equal(12, lv.Zombies);
        Assert.Equal(12, lv.ZombiesNamed(expected));
    }

    /// <summary>
    /// Waves fall at 3, 13 and 18 s. Releasing wave 1 at 13 s makes index 2 the next wave, which
    /// equals huge1, so the banner shows and superzombiekind drops to 0. Wave 1's own four zombies
    /// already profit from that: the final count is 4 of t1 and 4 + 4 = 8 of t2.
    /// </summary>
    [Fact]
    public void The_strongest_kind_is_withheld_until_the_first_huge_wave_banner()
    {
        // Wave 0 comes before the huge wave (index 2): with every step upgraded, kind 1 at most.
        var lv = new Level(times: [3, 10, 5, 100], numbers: [4, 4, 4, 0], maxwave: 4, huge1: 2, huge2: 9, final: 9,
            jinhuaposs: 1, superzombiekind: 1);
        lv.L.BeginBattle();
        lv.L.Seconds(12);
        Assert.False(lv.HugeBanner.ActiveSelf);
        Assert.Equal(4, lv.ZombiesNamed("t1"));
        Assert.Equal(0, lv.ZombiesNamed("t2"));

        lv.L.Seconds(1.5f); // wave 1 released: the huge wave is next, its banner shows
        Assert.True(lv.HugeBanner.ActiveSelf);
        Assert.Equal(0, lv.Spawner.superzombiekind);
        lv.L.Seconds(8);
        Assert.Equal(4, lv.ZombiesNamed("t1"));
        Assert.Equal(8, lv.ZombiesNamed("t2"));
    }

    /// <summary>
    /// Wave 1 is due at 3 + 60 = 63 s, so a nonwave of 2 after about 12 s can only mean that it was
    /// hurried.
    /// </summary>
    [Theory]
    // next wave is flagged huge, expected to come early
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_empty_lawn_hurries_an_ordinary_wave_but_never_a_huge_one(bool nextIsHuge, bool hurried)
    {
        var lv = new Level(times: [3, 60, 60, 100], numbers: [2, 2, 2, 0], maxwave: 4,
            huge1: nextIsHuge ? 1 : 50, huge2: 50, final: 50);
        lv.L.BeginBattle();
        lv.L.Seconds(6);
        Assert.Equal(2, lv.Zombies);
        Assert.Equal(1f, lv.Spawner.nonwave);

        lv.KillAll();
        lv.L.Seconds(6); // the empty-lawn check and the next 2-second tick
        Assert.Equal(hurried ? 2f : 1f, lv.Spawner.nonwave);
        lv.L.Seconds(3);
        Assert.Equal(hurried ? 2 : 0, lv.Zombies);
    }

    [Fact]
    public void A_wave_whose_zombies_are_still_to_come_is_not_an_empty_lawn()
    {
        // Wave 0's 12 zombies trickle in over a few seconds; wave 1 must not be hurried meanwhile.
        var lv = new Level(times: [2, 60, 60, 100], numbers: [12, 1, 1, 0], maxwave: 4);
        lv.L.BeginBattle();
        lv.L.Seconds(2.1f);
        Assert.True(lv.Spawner.PendingZombies > 0);
        // At most 12 rounds of 0.5 s, so a spawner that never finishes its release fails the
        // asserts below instead of looping forever.
        for (int i = 0; i < 12 && lv.Spawner.PendingZombies > 0; i++)
        {
            lv.KillAll(); // the player kills each zombie as it appears
            lv.L.Seconds(0.5f);
        }
        Assert.Equal(1f, lv.Spawner.nonwave);
        Assert.Equal(0, lv.Spawner.PendingZombies);

        lv.KillAll();
        lv.L.Seconds(4.5f); // now the wave is dealt with: the next one is hurried
        Assert.Equal(2f, lv.Spawner.nonwave);
    }

    /// <summary>
    /// Waves come at 2, 6 and 10 s. nonwave 1 matches huge1, 2 matches nothing, and 3 matches both
    /// huge2 and final, so two banners show together.
    /// </summary>
    [Fact]
    public void The_huge_and_final_banners_show_once_their_wave_is_next_and_the_huge_banner_shows_twice()
    {
        var lv = new Level(times: [2, 4, 4, 4, 100], numbers: [1, 1, 1, 1, 0], maxwave: 5, huge1: 1, huge2: 3, final: 3);
        lv.L.BeginBattle();
        lv.L.Seconds(2.5f);
        Assert.Equal(1f, lv.Spawner.nonwave);
        Assert.True(lv.HugeBanner.ActiveSelf);
        Assert.False(lv.FinalBanner.ActiveSelf);

        // Hidden by hand, since otherwise the banner would still be active from its first showing
        // and the second one could not be told from it.
        lv.HugeBanner.SetActive(false); // its clip hides it at its end
        lv.L.Seconds(4.2f);
        Assert.Equal(2f, lv.Spawner.nonwave);
        Assert.False(lv.HugeBanner.ActiveSelf);
        lv.L.Seconds(4.2f);
        Assert.Equal(3f, lv.Spawner.nonwave);
        Assert.True(lv.HugeBanner.ActiveSelf);
        Assert.True(lv.FinalBanner.ActiveSelf);
        Assert.True(lv.Spawner.enableonce && lv.Spawner.enabletwice && lv.Spawner.enablethree);
    }

    /// <summary>
    /// The waits add up to 2 + 3 + 3 = 8 s, so 9 s covers all three waves; the two zombies of wave
    /// 2 prove that the empty ones did not stall the timetable.
    /// </summary>
    [Fact]
    public void A_wave_of_zero_zombies_still_advances_the_waves()
    {
        var lv = new Level(times: [2, 3, 3, 100], numbers: [0, 0, 2, 0], maxwave: 4);
        lv.L.BeginBattle();
        lv.L.Seconds(9);
        Assert.Equal(3f, lv.Spawner.nonwave);
        Assert.Equal(2, lv.Zombies);
    }

    [Fact]
    public void The_ending_wave_shows_the_win_2_s_after_its_time_on_a_clear_lawn_and_makes_no_zombies()
    {
        // Wave 1 is the ending wave, so its 7 zombies must not appear. Flagging it huge and final
        // keeps the emptied lawn from bringing it forward.
        var lv = new Level(times: [2, 5], numbers: [1, 7], maxwave: 2, huge1: 1, huge2: 1, final: 1);
        lv.L.BeginBattle();
        lv.L.Seconds(3);
        Assert.Equal(1, lv.Zombies);
        lv.KillAll();
        lv.L.Seconds(1.5f); // the ending wave's wait of 5 s is not hurried: wave 1 is flagged final
        Assert.False(lv.Spawner.CHeckWin);

        lv.L.Until(lv.Spawner.comenonwavetime + 5.05f);
        Assert.False(lv.Spawner.usetwice);
        Assert.False(lv.Spawner.cancomezombie);
        Assert.Equal(1f, lv.Spawner.nonwave);
        float end = lv.L.World.Clock.Time;
        lv.L.Until(end + 1.9f);
        Assert.False(lv.Win.ActiveSelf);
        lv.L.Until(end + 2.1f);
        Assert.True(lv.Win.ActiveSelf);
        lv.L.Seconds(5);
        Assert.Equal(0, lv.Zombies);
    }

    /// <summary>
    /// The ending wave falls at 6 s and its win check is on by 10 s, but two zombies still stand.
    /// KillAll steps a single frame, and that frame must show the win and switch the check off.
    /// </summary>
    [Fact]
    public void The_win_waits_for_the_last_zombie_and_comes_on_the_first_frame_without_one()
    {
        var lv = new Level(times: [2, 4], numbers: [2, 0], maxwave: 2, huge1: 1, huge2: 1, final: 1);
        lv.L.BeginBattle();
        lv.L.Seconds(10);
        Assert.Equal(2, lv.Zombies);
        Assert.True(lv.Spawner.CHeckWin);
        Assert.False(lv.Win.ActiveSelf);

        lv.KillAll();
        Assert.True(lv.Win.ActiveSelf);
        Assert.False(lv.Spawner.CHeckWin);
    }

    /// <summary>
    /// The zombies are never killed by the test, so the spawner has to clear the lawn itself; the
    /// 0.3 s after the 80 s leave time for the zombies to go and the win to show.
    /// </summary>
    [Fact]
    public void At_the_latest_80_s_after_the_ending_wave_the_lawn_is_cleared_and_the_win_follows()
    {
        var lv = new Level(times: [2, 4], numbers: [3, 0], maxwave: 2, huge1: 1, huge2: 1, final: 1);
        lv.L.BeginBattle();
        lv.L.Seconds(7);
        float end = lv.Spawner.comenonwavetime + 4;
        Assert.Equal(3, lv.Zombies);

        lv.L.Until(end + 79.9f);
        Assert.Equal(3, lv.Zombies);
        Assert.False(lv.Win.ActiveSelf);
        lv.L.Until(end + 80.3f);
        Assert.Equal(0, lv.Zombies);
        Assert.True(lv.Win.ActiveSelf);
    }

    /// <summary>
    /// thistimet is read just after wave 0 at 2 s and again just after wave 1 at 5 s. The larger
    /// second value shows that it is not reset between waves.
    /// </summary>
    [Fact]
    public void Release_delays_keep_growing_across_waves()
    {
        var lv = new Level(times: [2, 3, 100], numbers: [10, 10, 0], maxwave: 3);
        lv.L.BeginBattle();
        lv.L.Seconds(2.2f);
        float afterFirst = lv.Spawner.thistimet;
        Assert.InRange(afterFirst, 0.5f, 5f);
        lv.L.Seconds(3.2f);
        Assert.True(lv.Spawner.thistimet > afterFirst);
    }
}
