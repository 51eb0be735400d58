using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The swallowing flower: the bite, the chew length by star, the meal after.</summary>
public sealed class BigMouthTests
{
    /// <summary>Seconds from the bite to the swallow, timed by the flower's clip state.</summary>
    private static float Meal(TestLawn lawn, BigMouthFlower flower)
    {
        Assert.True(lawn.Until(() => flower.anim!.CurrentStateName == "chew", 10), "the flower bites");
        float start = lawn.H.Now;
        Assert.True(lawn.Until(() => flower.anim!.CurrentStateName == "swallow", 40), "the flower swallows");
        float chew = lawn.H.Now - start;
        Assert.True(lawn.Until(() => flower.anim!.CurrentStateName == "idle", 2));
        return chew;
    }

    [Fact]
    public void The_flower_swallows_a_walker_whole_and_chews_42_loops()
    {
        var lawn = new TestLawn(tiles: true);
        var flower = lawn.Plant<BigMouthFlower>(3, 3);
        var walker = lawn.Walker(3, flower.Transform.Position.X + 1.5f);
        float chew = Meal(lawn, flower);
        Assert.False(walker.IsAlive);
        // Each plant's clips run 0.95 to 1.05 times as fast.
        Assert.InRange(chew, 42 * 0.5f / 1.05f - 0.1f, 42 * 0.5f / 0.95f + 0.1f);
        Assert.Equal(1, flower.haseaten);
        Assert.Equal(0, flower.chowtimes);
        Assert.True(lawn.Requests("EatenAudio") >= 1);
    }

    [Fact]
    public void A_big_zombie_is_not_swallowed_but_bitten_for_1800()
    {
        var lawn = new TestLawn(tiles: true);
        var flower = lawn.Plant<BigMouthFlower>(3, 3);
        var big = lawn.Standing(3, flower.Transform.Position.X + 1.2f, "big");
        big.HPzom = 5000;
        Assert.True(lawn.Until(() => flower.anim!.CurrentStateName == "chew", 10));
        lawn.Frames(2);
        Assert.True(big.IsAlive);
        Assert.Equal(3200, big.HPzom);
    }

    [Theory]
    // one-star: loops needed for meals 1, 2, 3 and the last ones never below 2
    [InlineData(false, new[] { 42, 42, 42, 42 })]
    [InlineData(true, new[] { 42, 38, 34, 30, 26, 22, 18, 14, 10, 6, 2, 2, 2 })]
    public void The_one_star_flower_chews_four_loops_less_after_every_meal(bool one, int[] loops)
    {
        var lawn = new TestLawn(tiles: true);
        var flower = lawn.Plant<BigMouthFlower>(3, 3, isone: one);
        lawn.Frames(1);
        flower.anim!.Enabled = false;
        flower.canattack = false; // the clip stays still; the meal is driven through its events
        foreach (int expected in loops)
        {
            flower.Bigtochow();
            int n = 0;
            while (flower.ischowing && n < 100)
            {
                flower.Chowtimeplus();
                flower.Chowtoslaow();
                n++;
            }
            Assert.Equal(expected, n);
            flower.Slaowtoidle();
        }
    }

    [Theory]
    // two-star draw against twoposs: a lucky meal starts at 29 loops and needs 13 more
    [InlineData(1f, 13)]
    [InlineData(0f, 42)]
    public void The_two_star_flower_sometimes_starts_its_chew_at_29(float chance, int loops)
    {
        var lawn = new TestLawn(tiles: true);
        var flower = lawn.Plant<BigMouthFlower>(3, 3, istwo: true, setup: f => f.twoposs = chance);
        lawn.Walker(3, flower.Transform.Position.X + 1.5f);
        float chew = Meal(lawn, flower);
        Assert.InRange(chew, loops * 0.5f / 1.05f - 0.1f, loops * 0.5f / 0.95f + 0.1f);
    }
}
