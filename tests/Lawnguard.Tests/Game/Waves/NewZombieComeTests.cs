/*
 * Drives NewZombieCome on a TinyLevel with small tables of waits, budgets, prices and weights, so
 * that each expected count can be worked out by hand. The nested Level fills the spawner's fields;
 * a test may then change flags or scripted lists before it calls Begin, which starts the battle.
 * Some tests skip Begin and call ChooseZombiesToCome or AnimGoOnce directly to look at one step
 * alone. Template zombies stand still, so the lawn stays occupied until KillAll, and that decides
 * whether waves keep their waits or hurry.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Waves;

/// <summary>The scripted wave spawner on a tiny lawn: budget draws, scripted rows, the wave list's end, flags, hurrying and the win.</summary>
public class NewZombieComeTests
{
    private sealed class Level
    {
        public readonly TinyLevel L;
        public readonly NewZombieCome Spawner;
        public readonly SceneObject HugeBanner, FinalBanner, Win;
        public readonly SceneObject[] Kinds;

        /// <summary>
        /// By default only k0 has weight. It is priced 1 and costs 2, so a budget of 2 buys exactly
        /// one zombie and a budget of 0 buys none; many tests count on this. A last wait of 999
        /// ends the wave list.
        /// </summary>
        public Level(int[] times, int[] budgets, int[]? prices = null, int[]? weights = null, int seed = 11)
        {
            L = new TinyLevel(seed);
            var w = L.World;
            var o = w.CreateObject("ZombiesCome");
            var s = o.AddComponent<NewZombieCome>();
            for (int i = 0; i < 5; i++)
            {
                var row = w.CreateObject($"spawn {i}");
                row.Position = new Vector3(7.2f, TinyLevel.LaneY(i), 0);
                s.lines[i] = row.Transform;
            }
            prices ??= [1, 2, 5];
            weights ??= [1, 0, 0];
            Kinds = prices.Select((_, i) => L.ZombieTemplate("k" + i)).ToArray();
            s.zombieKinds = Kinds;
            s.zombiePoint = prices;
            s.zombieWeight = weights;
            s.times = times;
            s.wavePoint = budgets;
            s.yidabo = HugeBanner = L.Hidden("yidabo");
            s.zuihouyibo = FinalBanner = L.Hidden("zuihouyibo");
            s.Win = Win = L.Hidden("win");
            Spawner = s;
        }

        public int Zombies => L.CountLayer("zombies");

        /// <summary>
        /// Spawned zombies carry the template's name with "(Clone)" added, so the templates
        /// themselves are not counted.
        /// </summary>
        public int Named(string name) => L.World.Scene.AllObjects.Count(z => z.IsAlive && z.Name == name + "(Clone)");

        /// <summary>
        /// The matches are copied to a list before any is destroyed, so the scene is not changed
        /// while it is being searched. The step afterwards lets the spawner see the empty lawn.
        /// </summary>
        public void KillAll()
        {
            foreach (var z in L.World.Scene.AllObjects.Where(z => z.IsAlive && z.Layer == L.Layer("zombies")).ToList())
                L.World.Destroy(z);
            L.World.Step();
        }

        /// <summary>Begins the battle and steps until the first wave is out.</summary>
        public void Begin()
        {
            // A few frames pass before the battle begins, so that the spawner has started and read
            // its tables.
            L.Frames(3);
            L.BeginBattle();
        }
    }

    [Fact]
    public void A_budget_of_4_buys_only_the_kinds_it_affords_that_have_a_weight_each_costing_twice_its_price()
    {
        // Kinds priced 1, 2, 5 with weights 3, 1, 0: two ordinary (2 + 2), one ordinary and one of the
        // second (2 + 4, the second bought with the last 2 points), or one of the second (4).
        var seen = new HashSet<string>();
        // One seed shows only one outcome, so forty are tried: each must be a legal purchase, and
        // together they must show at least two different ones.
        for (int seed = 1; seed <= 40; seed++)
        {
            var lv = new Level(times: [1, 999], budgets: [4], weights: [3, 1, 0], seed: seed);
            lv.Spawner.ChooseZombiesToCome(0);
            lv.L.World.Step();
            int k0 = lv.Named("k0"), k1 = lv.Named("k1");
            Assert.Equal(0, lv.Named("k2"));
            Assert.Contains((k0, k1), new[] { (2, 0), (1, 1), (0, 1) });
            // A kind is affordable when its single price fits, yet double is taken, so the rest
            // can fall below zero: 4 - 2 - 4 = -2 after one k0 and one k1.
            Assert.True(lv.Spawner.thisTimeWavePoint < 1, "the draw stops once the budget is below the cheapest price");
            seen.Add($"{k0}-{k1}");
        }
        Assert.True(seen.Count >= 2, "the weights choose between the affordable kinds");
    }

    [Theory]
    // budget, prices, weights, most zombies: tables that must end the draw at once or soon, never loop or throw
    [InlineData(0, new[] { 1, 2 }, new[] { 1, 1 }, 0)]          // below the cheapest price
    [InlineData(50, new[] { 1, 2 }, new[] { 0, 0 }, 0)]         // no weight at all
    [InlineData(50, new[] { 5, 9 }, new[] { 0, 4 }, 3)]         // only the dearer kind has weight: 50, 32, 14, then below 9
    [InlineData(50, new[] { 0, 2 }, new[] { 1, 0 }, 1)]         // a kind without a price buys one zombie, not endless ones
    public void Degenerate_tables_end_the_draw(int budget, int[] prices, int[] weights, int most)
    {
        // Only the upper limit is firm here. For prices 5, 9 with weights 0, 4 each purchase takes
        // 18, so 50 goes to 32, 14 and -4, which is three zombies.
        var lv = new Level(times: [1, 999], budgets: [budget], prices: prices, weights: weights);
        lv.Spawner.ChooseZombiesToCome(0);
        lv.L.World.Step();
        Assert.InRange(lv.Zombies, 0, most);
    }

    [Fact]
    public void A_kind_table_shorter_than_its_prices_or_weights_draws_only_the_kinds_it_has()
    {
        var lv = new Level(times: [1, 999], budgets: [20], prices: [1, 2, 3], weights: [0, 0, 5]);
        // The only weighted kind is the third, and the table now ends after the second, so nothing
        // can be drawn.
        lv.Spawner.zombieKinds = [lv.Kinds[0], lv.Kinds[1]];
        lv.Spawner.ChooseZombiesToCome(0);
        // Index 5 lies beyond the single budget entry; the call must bring nothing and must not
        // throw.
        lv.Spawner.ChooseZombiesToCome(5);
        lv.L.World.Step();
        Assert.Equal(0, lv.Zombies);
    }

    [Fact]
    public void A_wait_above_100_s_ends_the_wave_list_and_the_win_follows_the_last_wave_on_a_clear_lawn()
    {
        // The entries after the 999 stay 0. They must not count as waves, so maxWave is 9 and not
        // 99 or 100.
        var times = new int[100];
        for (int i = 0; i < 9; i++) times[i] = 2;
        times[9] = 999;
        var lv = new Level(times: times, budgets: Enumerable.Repeat(2, 100).ToArray());
        lv.L.Frames(2);
        Assert.Equal(9, lv.Spawner.maxWave);
        lv.Begin();
        // Each wave brings one zombie; they stand still until the test clears them.
        lv.L.Seconds(40);
        Assert.Equal(9, lv.Spawner.presentWave);
        Assert.Equal(9, lv.Zombies);
        Assert.False(lv.Win.ActiveSelf, "zombies are still on the lawn");
        lv.KillAll();
        // The win is looked for periodically, so the test waits one full period and a little more
        // after the lawn is cleared.
        lv.L.Seconds(NewZombieCome.WinCheckPeriod + 0.1f);
        Assert.True(lv.Win.ActiveSelf);
    }

    [Fact]
    public void An_empty_lawn_brings_the_next_ordinary_wave_at_once()
    {
        // The second wait of 60 s is far longer than the test, so wave 2 can only come from the
        // lawn being cleared. While the first zombie stands, the count has to stay at 1.
        var lv = new Level(times: [2, 60, 60, 999], budgets: [2, 2, 2]);
        lv.Begin();
        lv.L.Seconds(3);
        Assert.Equal(1, lv.Spawner.presentWave);
        lv.L.Seconds(2);
        Assert.Equal(1, lv.Spawner.presentWave);
        lv.KillAll();
        lv.L.Seconds(0.5f);
        Assert.Equal(2, lv.Spawner.presentWave);
        Assert.Equal(1, lv.Zombies);
    }

    [Fact]
    public void Clearing_the_lawn_before_a_huge_wave_shows_its_banner_at_once_and_brings_it_15_s_sooner()
    {
        var lv = new Level(times: [2, 40, 999], budgets: [2, 2]);
        // The flag makes the wave after the first a huge one, which must announce itself before it
        // is hurried on.
        lv.Spawner.firstWave = 1;
        lv.Begin();
        lv.L.Seconds(2.5f);
        Assert.Equal(1, lv.Spawner.presentWave);
        lv.L.Seconds(2);
        Assert.False(lv.HugeBanner.ActiveSelf);
        float cleared = lv.L.World.Clock.Time;
        lv.KillAll();
        lv.L.Frames(2);
        Assert.True(lv.HugeBanner.ActiveSelf, "the banner shows as soon as the lawn is clear");
        // Clearing the lawn brings only the banner at this point; the wave count must not move
        // with it.
        Assert.Equal(1, lv.Spawner.presentWave);
        // Its 40 s wait now counts from 15 s before the clearing: 25 s later, not at once (nor when the
        // check wakes 5 s later) and not 40 s later.
        lv.L.Until(cleared + 24.5f);
        Assert.Equal(1, lv.Spawner.presentWave);
        lv.L.Until(cleared + 25.5f);
        Assert.Equal(2, lv.Spawner.presentWave);
    }

    [Fact]
    public void The_three_huge_wave_banners_and_the_final_wave_banner_show_in_order_each_once()
    {
        // The waits add up to 2 + 6 × 20 = 122 s, well inside the 200 s that are watched, and
        // nobody clears the lawn, so no wave is hurried.
        var times = new[] { 2, 20, 20, 20, 20, 20, 20, 999 };
        var lv = new Level(times: times, budgets: [2, 2, 2, 2, 2, 2, 2]);
        lv.Spawner.firstWave = 2;
        lv.Spawner.secondWave = 4;
        lv.Spawner.thirdWave = 6;
        // The third huge wave and the final wave share index 6, so the huge banner must come first
        // and the final one after it.
        lv.Spawner.lastWave = 6;
        var shown = new List<string>();
        // Hiding the banner once it is noted makes each entry in the list a separate showing; left
        // active, it would be added again on every step.
        void Watch(SceneObject banner, string name)
        {
            if (!banner.ActiveSelf) return;
            shown.Add(name);
            // a banner hides itself at the end of its clip; here the test does it
            banner.SetActive(false);
        }
        lv.Begin();
        while (lv.L.World.Clock.Time < 200)
        {
            lv.L.World.Step();
            Watch(lv.HugeBanner, "huge");
            Watch(lv.FinalBanner, "final");
        }
        Assert.True(lv.Spawner.showfirst && lv.Spawner.showsecond && lv.Spawner.showthird && lv.Spawner.showlast);
        Assert.Equal(["huge", "huge", "huge", "final"], shown);
        // one pending banner call at a time, not one per frame
        Assert.False(lv.Spawner.IsInvoking(nameof(NewZombieCome.showThirdyidabo)));
    }

    [Fact]
    public void A_scripted_row_sends_each_zombie_to_its_lane_and_writes_the_random_lanes_back()
    {
        var lv = new Level(times: [2, 999], budgets: [50]);
        lv.Spawner.DeterminedWave = 1;
        // Lane 10 lies outside 0 to 4 and asks for a random lane, while 2 is a real lane and must
        // survive unchanged.
        lv.Spawner.dtmRow0 = [10, 10, 2];
        lv.Spawner.dtmZB0 = [lv.Kinds[0], lv.Kinds[1], lv.Kinds[2]];
        lv.Begin();
        lv.L.Seconds(3);
        // the scripted rows replace the budget: three zombies, not fifty points' worth
        Assert.Equal(3, lv.Zombies);
        Assert.All(lv.Spawner.dtmRow0, lane => Assert.InRange(lane, 0, 4));
        Assert.Equal(2, lv.Spawner.dtmRow0[2]);
        var third = lv.L.World.Scene.AllObjects.Single(z => z.IsAlive && z.Name == "k2(Clone)");
        Assert.Equal(TinyLevel.LaneY(2), third.Position.Y, 3);
        for (int i = 0; i < 2; i++)
        {
            var z = lv.L.World.Scene.AllObjects.Single(o => o.IsAlive && o.Name == $"k{i}(Clone)");
            // The lane written back has to be the one the zombie really stands in, not merely some
            // valid number.
            Assert.Equal(TinyLevel.LaneY(lv.Spawner.dtmRow0[i]), z.Position.Y, 3);
        }
    }

    [Fact]
    public void Fixed_and_special_zombies_come_at_their_waves_even_when_the_special_list_is_the_longer()
    {
        // Budgets of 0 buy nothing, so every zombie counted below comes from the fixed or the
        // special list.
        var lv = new Level(times: [2, 3, 3, 999], budgets: [0, 0, 0]);
        lv.Spawner.CerternWave = [0];
        lv.Spawner.CerternWavezombie = [lv.Kinds[1]];
        lv.Spawner.SpecialZombieWave = [1, 2];
        lv.Spawner.SpecialZombieKind = [lv.Kinds[2], lv.Kinds[2]];
        lv.Begin();
        lv.L.Seconds(12);
        Assert.Equal(3, lv.Spawner.presentWave);
        // The single fixed entry brings five of its kind, and each of the two special entries
        // brings one. The special list has two entries against one fixed entry, so its second must
        // still be reached.
        Assert.Equal(5, lv.Named("k1"));
        Assert.Equal(2, lv.Named("k2"));
    }

    [Theory]
    // kinds in the table, the super wave's weights applied?
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_super_wave_raises_the_three_strongest_kinds_once_and_a_shorter_table_is_left_alone(int kinds, bool applied)
    {
        var prices = Enumerable.Range(1, kinds).ToArray();
        var weights = new int[kinds];
        weights[0] = 4;
        var lv = new Level(times: [2, 2, 2, 999], budgets: [0, 0, 0], prices: prices, weights: weights);
        lv.Spawner.superkind = 1;
        lv.Spawner.firstWave = 2;
        lv.Spawner.superweight1 = 5;
        lv.Spawner.superweight2 = 2;
        lv.Spawner.superweight3 = 1;
        lv.Begin();
        lv.L.Seconds(10);
        // The counter reaches 2 whether or not the table is long enough for the weights to be
        // applied.
        Assert.Equal(2, lv.Spawner.hassuperwave);
        // The weights are added from the end of the table: superweight1 to the last kind, 2 to the
        // middle, 3 to the first. From 4, 0, 0 this gives 4 + 1, 0 + 2 and 0 + 5; a second
        // addition would give 6, 4, 10.
        if (applied) Assert.Equal([5, 2, 5], lv.Spawner.zombieWeight);
        else Assert.Equal([4, 0], lv.Spawner.zombieWeight);
    }

    [Theory]
    // firstWave, secondWave, wave index: the bar's step never gets an endless or NaN speed
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 5)]
    [InlineData(-2, 0, 0)]
    [InlineData(0, 4, 0)]
    public void The_bar_step_has_a_finite_speed_whatever_the_flags(int first, int second, int wave)
    {
        var lv = new Level(times: [2, 999], budgets: [0]);
        var bar = lv.L.World.CreateObject("bar");
        var anim = bar.AddComponent<Animator>();
        lv.Spawner.newProgressscp = bar.AddComponent<NewProcess>();
        lv.Spawner.firstWave = first;
        lv.Spawner.secondWave = second;
        // Called directly, without a battle. Flags at 0 or below leave no waves to share a stretch
        // of the bar, and dividing by such a count must not reach the animator as infinity, NaN,
        // zero or a negative speed.
        lv.Spawner.AnimGoOnce(wave);
        Assert.True(float.IsFinite(anim.speed) && anim.speed > 0 && anim.speed <= 2.5f, $"speed {anim.speed}");
    }

    [Fact]
    public void Determined_zombies_come_once_each_a_second_apart_at_their_wave()
    {
        // wave 0 leaves a walker on the lawn, so wave 1 keeps its 30 s wait
        var lv = new Level(times: [2, 30, 999], budgets: [2, 0]);
        var lines = new[] { lv.L.World.Scene.Find("spawn 1")!, lv.L.World.Scene.Find("spawn 3")! };
        var come = lv.Spawner.SceneObject.AddComponent<ComeDeterminZombie>();
        come.comelines = lines;
        come.comezombies = [lv.Kinds[1], lv.Kinds[2]];
        // Both entries name wave 1, so the pair comes while presentWave is 1, one after the other
        // and not together.
        come.comewaves = [1, 1];
        lv.Begin();
        lv.L.Seconds(2.2f);
        Assert.Equal(1, lv.Spawner.presentWave);
        lv.L.Seconds(1.2f);
        // About 3.4 s in, the first has come and the second has not; which of the two leads is
        // left open.
        Assert.Equal(1, lv.Named("k1") + lv.Named("k2"));
        // This ends near 23.4 s, before wave 2 is due at 32 s, and long enough for a repeated
        // entry to show up as a second copy.
        lv.L.Seconds(20);
        Assert.Equal(1, lv.Named("k1"));
        Assert.Equal(1, lv.Named("k2"));
        Assert.All(lv.L.World.Scene.AllObjects.Where(z => z.IsAlive && z.Name is "k1(Clone)" or "k2(Clone)"),
            z => Assert.Contains(z.Position.Y, lines.Select(l => l.Position.Y)));
    }

    [Theory]
    // adjuster, next wave, kinds in the table, expected weights of the listed kinds (kind: weight)
    [InlineData("1", 14, 10, "")]
    [InlineData("1", 15, 10, "7:1 8:3 9:1")]
    [InlineData("2", 10, 16, "9:1 10:2 11:3")]
    [InlineData("2", 14, 16, "9:1 10:2 11:3 12:1 13:1 14:1 15:3")]
    [InlineData("2", 14, 12, "9:1 10:2 11:3")]
    public void The_weight_adjusters_raise_their_kinds_from_their_waves_and_skip_kinds_a_short_table_lacks(string which, int wave, int kinds, string expected)
    {
        // All weights start at 0, so any other value was put there by the adjuster. The only wait
        // is 999, so no wave comes and the presentWave set by hand stays.
        var lv = new Level(times: [999], budgets: [0], prices: Enumerable.Repeat(1, kinds).ToArray(), weights: new int[kinds]);
        if (which == "1") lv.Spawner.SceneObject.AddComponent<SZCA_排山倒海1>();
        else lv.Spawner.SceneObject.AddComponent<SZCA_排山倒海2>();
        lv.Spawner.presentWave = wave;
        // The wave stays the same over several frames, so exact weights also show that the raise
        // is not repeated each frame.
        lv.L.Frames(3);
        // Lists the nonzero weights as index:weight in table order. With 12 kinds the last index
        // is 11, so at wave 14 the second adjuster's group from 12 to 15 is left out and only 9 to
        // 11 appear.
        var raised = lv.Spawner.zombieWeight.Select((w, i) => (w, i)).Where(p => p.w != 0).Select(p => $"{p.i}:{p.w}");
        Assert.Equal(expected, string.Join(" ", raised));
    }
}
