/*
 * Plants one area plant per test on a fresh lawn and compares zombies inside its reach with
 * zombies just outside it. Time is advanced in fixed steps, so the checks between the steps also
 * pin down when each effect begins and ends. Where a plant turns into another object, such as a
 * blast, a frost or a seed, the test expects the plant to be gone and follows the new object
 * instead. The flame tests also cover the scenery pieces, which must stay inside the lanes unless
 * their canoutside flag is set.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The plants that act on lanes or the whole lawn: peppers, the freeze blast, the winds, the pineapple.</summary>
public sealed class AreaPlantTests
{
    /// <summary>
    /// Places one standing zombie per lane number, in the order given. ToList matters: Select is
    /// lazy, so without it each later pass over the result would place new zombies.
    /// </summary>
    private static List<Putong> Lanes(TestLawn lawn, float x, params int[] lanes) => lanes.Select(l => lawn.Standing(l, x)).ToList();

    private static (float left, float right) Spread<T>(TestLawn lawn, float x) where T : Component
    {
        var flames = lawn.World.Scene.FindComponents<改变图层>().Where(f => f.IsAlive && f.SceneObject.GetComponent<T>() == null).ToList();
        return (x - flames.Min(f => f.Transform.Position.X), flames.Max(f => f.Transform.Position.X) - x);
    }

    [Fact]
    public void The_fire_pepper_burns_its_lane_to_ash_and_its_row_spreads_22_5_each_way_in_1_5_s()
    {
        var lawn = new TestLawn(tiles: true);
        var inLane = Lanes(lawn, TestLawn.ColumnX(8), 3);
        // A zombie at the far left shows that the fire runs both ways along the lane from column
        // 5, not only towards the right.
        inLane.Add(lawn.Standing(3, TestLawn.ColumnX(1)));
        var others = Lanes(lawn, TestLawn.ColumnX(8), 2, 4);
        var pepper = lawn.Plant<Lajiao>(3, 5, "Huobaolajiao");
        float x = pepper.Transform.Position.X;
        lawn.Seconds(0.65f);
        var blast = Assert.Single(lawn.Live<huobaolajiaoboom>());
        Assert.Empty(lawn.Live<Lajiao>());
        lawn.Seconds(0.4f);
        Assert.All(inLane, z => Assert.False(z.IsAlive));
        // One heap of ash for each of the two zombies in the lane; the neighbours in lanes 2 and 4
        // keep their full 270 health.
        Assert.Equal(2, lawn.Count<HuiJin>());
        Assert.All(others, z => Assert.Equal(270, z.HPzom));
        // The clock starts about 1.05 s after planting, when the row is already spreading, so the
        // range below covers only the rest of the spread.
        float t0 = lawn.H.Now;
        // The result of Until need not be checked: if the row never finished, about 3 s would pass
        // and the 1.6 s upper bound would fail.
        lawn.Until(() => blast.numbers >= PepperRow.Steps, 3);
        Assert.InRange(lawn.H.Now - t0, 0.5f, 1.6f);
        Assert.Equal(22.5f, blast.each * blast.numbers, 3);
        Assert.Equal(1, lawn.World.Scene.FindComponents<AudioSource>().Count(a => a.IsAlive && a.SceneObject == blast.SceneObject));
        lawn.Seconds(1.2f);
        Assert.False(blast.IsAlive, "gone 2 s after the burst");
    }

    [Theory]
    // pepper lane (bottom, middle, top of five), the flame rows kept: only those inside the lanes
    [InlineData(5)]
    [InlineData(1)]
    [InlineData(3)]
    public void Flames_and_frost_outside_the_lanes_are_removed_at_once(int lane)
    {
        var lawn = new TestLawn(tiles: true);
        lawn.Plant<Lajiao>(lane, 5, "Hanbinglajiao");
        lawn.Seconds(0.7f);
        var ys = lawn.World.Scene.FindComponents<改变图层>().Where(f => f.IsAlive).Select(f => f.Transform.Position.Y).ToList();
        Assert.NotEmpty(ys);
        // Y falls as the lane number rises, so lane 5 gives the lower bound and lane 1 the upper
        // one.
        Assert.All(ys, y => Assert.InRange(y, TestLawn.LaneY(5) - 0.01f, TestLawn.LaneY(1) + 0.01f));
        // Rounding to a tenth groups the pieces of one row, whose heights may differ slightly,
        // into a single value.
        int rows = ys.Select(y => MathF.Round(y, 1)).Distinct().Count();
        // A pepper in lane 3 has a lane on both sides and keeps three rows. In lane 1 or 5 one of
        // the three would lie outside the lawn, which leaves two.
        Assert.Equal(lane == 3 ? 3 : 2, rows);
    }

    [Fact]
    public void A_flame_allowed_outside_the_lanes_stays()
    {
        var lawn = new TestLawn(tiles: true);
        var t = LevelHarnessContent("huobaolajiao_fire");
        // The flag is set on the template itself, so the copy made next carries it from the start.
        // It is set back straight after the copy, because the content is reached through a static
        // member and later copies would otherwise be allowed outside too.
        t.GetComponent<改变图层>()!.canoutside = true;
        // Lane 1 is the highest, so two units above it is clearly outside the lanes.
        var kept = lawn.World.Instantiate(t, new Vector3(0, TestLawn.LaneY(1) + 2, 0));
        t.GetComponent<改变图层>()!.canoutside = false;
        lawn.Frames(1);
        Assert.True(kept.IsAlive);
        Assert.True(kept.GetComponent<改变图层>()!.sprite!.Enabled);
    }

    private static SceneObject LevelHarnessContent(string template) =>
        Harness.LevelHarness.Content.GetTemplate(template)!;

    [Fact]
    public void The_one_star_fire_pepper_burns_its_column_too_and_the_two_star_one_freezes()
    {
        var lawn = new TestLawn(tiles: true);
        // Lanes 1 and 5 are the farthest from the pepper in lane 3, so their deaths show that the
        // fire covers the whole height of the column.
        var column = Lanes(lawn, TestLawn.ColumnX(5) + 0.2f, 1, 5);
        lawn.Plant<Lajiao>(3, 5, "Huobaolajiao", isone: true);
        lawn.Seconds(1.2f);
        Assert.All(column, z => Assert.False(z.IsAlive));

        var lawn2 = new TestLawn(tiles: true);
        // These zombies stand beside the pepper's lane, where the plain fire pepper does no harm,
        // so their freezing must come from the frost that the two-star form adds.
        var near = Lanes(lawn2, TestLawn.ColumnX(8), 2, 4);
        lawn2.Plant<Lajiao>(3, 5, "Huobaolajiao", istwo: true);
        lawn2.Seconds(1.6f);
        Assert.Equal(1, lawn2.Count<hanbinglajiao>());
        Assert.All(near, z => Assert.True(z.isfreezed));
    }

    [Fact]
    public void The_ice_pepper_freezes_three_lanes_and_spreads_in_about_a_second()
    {
        var lawn = new TestLawn(tiles: true);
        var three = Lanes(lawn, TestLawn.ColumnX(8), 2, 3, 4);
        var apart = Lanes(lawn, TestLawn.ColumnX(8), 1, 5);
        // Health is noted before planting so that the loss can be checked exactly: each zombie
        // must lose 40, no more, which also rules out a second hit.
        var before = three.Select(z => z.HPzom).ToList();
        var pepper = lawn.Plant<Lajiao>(3, 5, "Hanbinglajiao");
        lawn.Seconds(0.55f);
        var frost = Assert.Single(lawn.Live<hanbinglajiao>());
        float t0 = lawn.H.Now;
        // As with the fire row, a timeout of 3 s would break the 1.2 s upper bound below, so the
        // returned value can be ignored.
        lawn.Until(() => frost.numbers >= PepperRow.Steps, 3);
        Assert.InRange(lawn.H.Now - t0, 0.8f, 1.2f);
        lawn.Seconds(0.5f);
        for (int k = 0; k < three.Count; k++)
        {
            Assert.True(three[k].isfreezed);
            Assert.Equal(before[k] - 40, three[k].HPzom);
        }
        Assert.All(apart, z => Assert.False(z.isfreezed));
        Assert.Equal(0, lawn.Count<Lajiao>());
    }

    [Theory]
    // stars, freeze seconds
    [InlineData(false, 5f)]
    [InlineData(true, 8f)]
    public void The_freeze_blast_freezes_every_zombie_on_the_lawn(bool two, float seconds)
    {
        var lawn = new TestLawn(tiles: true);
        var all = Lanes(lawn, TestLawn.ColumnX(9), 1, 2, 3, 4, 5);
        all.Add(lawn.Standing(2, TestLawn.ColumnX(1)));
        lawn.Plant<Hanbinggu>(3, 5, istwo: two);
        lawn.Seconds(1.3f);
        Assert.All(all, z => Assert.True(z.isfreezed));
        Assert.Equal(1, lawn.Requests("HanbingguAudio"));
        Assert.Empty(lawn.Live<Hanbinggu>());
        // For the plain form the checks fall 1.3 s, 5.7 s and 6.3 s after planting: frozen, still
        // frozen, then thawed but slowed. With two stars the last two fall at 8.7 s and 9.3 s.
        lawn.Seconds(seconds - 0.6f);
        Assert.All(all, z => Assert.True(z.isfreezed));
        lawn.Seconds(0.6f);
        Assert.All(all, z => { Assert.False(z.isfreezed); Assert.True(z.isslowed); });
    }

    [Theory]
    // two-star, zombie size: blown away, health lost
    [InlineData(false, "small", true, 0)]
    [InlineData(false, "big", false, 0)]
    [InlineData(true, "small", true, 0)]
    [InlineData(true, "big", false, 1800)]
    public void The_wind_blows_zombies_away_and_the_two_star_gust_hurts_the_big_ones(bool two, string size, bool blown, float lost)
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(2, TestLawn.ColumnX(7), size);
        zombie.HPzom = 5000;
        // A big zombie is marked as one that cannot be knocked back, and the wind must respect
        // that: it stays on the ground even under the two-star gust, which takes 1800 of its 5000
        // health instead.
        if (size == "big") zombie.canbejitui = false;
        lawn.Plant<Sanyecao>(3, 2, istwo: two);
        lawn.Seconds(1.8f);
        Assert.Equal(blown, zombie.isbeingintheair);
        Assert.Equal(5000 - lost, zombie.HPzom);
        Assert.Empty(lawn.Live<Sanyecao>());
        // Zombies that stay on the ground are finished here; only those in the air are followed
        // until they are removed.
        if (!blown) return;
        lawn.Seconds(4.8f);
        Assert.False(zombie.IsAlive, "blown off the lawn");
    }

    [Theory]
    // one-star: only its own lane, else its lane and the lanes above and below
    [InlineData(false, new[] { 2, 3, 4 })]
    [InlineData(true, new[] { 3 })]
    public void The_three_lane_wind_blows_its_lanes_from_the_lawns_left_end(bool one, int[] blownLanes)
    {
        var lawn = new TestLawn(tiles: true);
        // One zombie per lane, keyed by lane number, so every lane is checked both for being blown
        // and for being left alone.
        var zombies = Enumerable.Range(1, 5).ToDictionary(l => l, l => lawn.Standing(l, TestLawn.ColumnX(6)));
        lawn.Plant<Jufengganlan>(3, 5, isone: one);
        lawn.Seconds(1.4f);
        foreach (var (lane, z) in zombies) Assert.Equal(blownLanes.Contains(lane), z.isbeingintheair);
    }

    [Theory]
    // stars: a rolling pineapple (plain and two-star) or a seed with its burst (one-star)
    [InlineData(false, false, 1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 1, 0)]
    public void The_pineapple_turns_into_its_effect_the_moment_it_is_planted(bool one, bool two, int rolls, int seeds)
    {
        var lawn = new TestLawn(tiles: true);
        var next = lawn.Standing(3, TestLawn.ColumnX(6));
        lawn.Plant<Boluomi>(3, 5, isone: one, istwo: two);
        lawn.Frames(1);
        Assert.Empty(lawn.Live<Boluomi>());
        Assert.Equal(rolls, lawn.Count<Boluomigun>());
        Assert.Equal(seeds, lawn.Count<Boluomizi>());
        lawn.Seconds(0.8f);
        // A zombie without health may still be present while it dies, so either sign of death is
        // accepted.
        Assert.True(!next.IsAlive || next.HPzom <= 0, "the burst (300) of the seed finishes the walker on the next tile");
    }

    [Fact]
    public void The_rolling_pineapple_hits_each_zombie_of_its_lane_once_and_leaves_a_seed_at_each()
    {
        var lawn = new TestLawn(tiles: true);
        var first = lawn.Standing(3, TestLawn.ColumnX(5));
        var second = lawn.Standing(3, TestLawn.ColumnX(8));
        var above = lawn.Standing(2, TestLawn.ColumnX(5));
        // The high health keeps both zombies alive through the roll. The seed count then equals
        // the number of hits, and a repeated hit would push it above two.
        first.HPzom = second.HPzom = 5000;
        lawn.Plant<Boluomi>(3, 2);
        lawn.Seconds(3.5f);
        Assert.Equal(2, lawn.Count<Boluomizi>());
        Assert.Equal(above.maxHP, above.HPzom);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_pineapple_in_the_rack_stays_inert()
    {
        var lawn = new TestLawn(tiles: true);
        // The pineapple is copied far off the lawn instead of being planted, and must neither turn
        // into its effect nor burst.
        var rack = lawn.Copy("Boluomi", new Vector3(45, -25, 0));
        lawn.Frames(2);
        Assert.True(rack.IsAlive);
        Assert.Equal(0, lawn.Count<Sunboom>());
    }
}
