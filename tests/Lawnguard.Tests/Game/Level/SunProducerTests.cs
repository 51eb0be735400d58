/*
 * Checks when sun-producing plants decide to make sun and how many tokens they drop. The SunFlower
 * tests get their plant from Flower, which stops its animator, so a test can call randocreatsun
 * once per idle loop and read the decision from the animator bool create. CreateSunshine and
 * stopcreate then stand for the rest of a production. The other tests let harness time run and
 * look at tokens, waits, HP or burst objects. Settings that must be in place at start-up are
 * written on one plant and carried over by instantiating a copy of it.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>The sun producers: the idle-loop clock, the star forms and the batches.</summary>
public sealed class SunProducerTests
{
    /// <summary>A lawn flower in a level whose battle has (or has not) begun; its clock is driven by hand.</summary>
    private static (LevelHarness h, SunFlower f) Flower(bool battle, float mintime = 10, float maxtime = 10, bool one = false, float chance = 0)
    {
        var h = MiniLevel.Build(kinds: 1);
        h.Controller.gamestart = battle;
        var template = LevelHarness.Content.GetTemplate("SunFlower")!;
        var f = template.GetComponent<SunFlower>()!;
        // The settings go on a plant parked far off the lawn, and the plant under test is a copy
        // of it, so it begins life with these waits and star flags instead of having them changed
        // after it has started.
        var rack = h.World.Instantiate(template, new Vector3(45, -60, 0)).GetComponent<SunFlower>()!;
        rack.mintime = mintime;
        rack.maxtime = maxtime;
        rack.isone = one;
        rack.doubleposibility = chance;
        var lawn = h.World.Instantiate(rack.SceneObject, new Vector3(0, 0, 0)).GetComponent<SunFlower>()!;
        lawn.anim!.Enabled = false; // the test is the clock
        h.Frames(1);
        Assert.NotNull(f);
        return (h, lawn);
    }

    private static int Tokens(LevelHarness h) => h.Tokens().Count;

    [Fact]
    public void With_waits_of_10_loops_a_new_flower_produces_at_its_first_loop_in_battle_then_every_10()
    {
        var (h, f) = Flower(battle: true);
        f.randocreatsun();
        Assert.True(f.anim!.GetBool("create"));
        // With the animator off nothing else finishes the production, so the test makes the token
        // and ends the create state itself before counting the next wait.
        f.CreateSunshine();
        f.stopcreate();
        Assert.Equal(1, Tokens(h));
        // Both bounds are 10, so the wait has no randomness: ten calls leave create false, and the
        // eleventh, after the loop, sets it again.
        for (int loop = 1; loop <= 10; loop++)
        {
            f.randocreatsun();
            Assert.False(f.anim.GetBool("create"));
        }
        f.randocreatsun();
        Assert.True(f.anim.GetBool("create"));
    }

    [Fact]
    public void Before_the_battle_no_flower_produces_however_long_it_idles()
    {
        var (h, f) = Flower(battle: false);
        for (int loop = 0; loop < 100; loop++) f.randocreatsun();
        Assert.False(f.anim!.GetBool("create"));
        var (h2, g) = Flower(battle: false);
        h2.Seconds(60); // with its real clip running
        // The first 60 s passed with the animator off; switching it on here makes the second 60 s
        // cover the calls that come from the clip itself.
        g.anim!.Enabled = true;
        h2.Seconds(60);
        Assert.Empty(h2.Tokens());
    }

    /// <summary>
    /// Chances of 0 and 1 take the randomness out. The first case shows that the chance is ignored
    /// without isone; the last gives 1 + 2 = 3 tokens.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1)]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 1f, 3)]
    public void A_one_star_flower_may_add_two_suns(bool one, float chance, int suns)
    {
        var (h, f) = Flower(battle: true, one: one, chance: chance);
        f.CreateSunshine();
        Assert.Equal(suns, Tokens(h));
        // No frame has run since CreateSunshine, so the tokens are still at their starting height,
        // 0.1 above the flower's y.
        Assert.All(h.Tokens(), t => Assert.Equal(f.y + 0.1f, t.Transform.Position.Y, 3));
    }

    [Fact]
    public void A_planted_flower_makes_sun_on_its_own_clip_in_battle()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower", "Yangguanggu", "Yangguangbeilei");
        h.World.Scene.FindComponent<skyfallsun>()!.isnight = true;
        // Planting the flower spends these 50, so the 25 or more at the end has to come from
        // collected sun; isnight above keeps the sky from adding to it.
        h.Sun = 50;
        Assert.True(h.Plant("SunFlower", 3, 2));
        float planted = h.Now;
        Assert.True(h.Until(() => h.Tokens().Any(t => !t.isfallfromsky), 25));
        Assert.InRange(h.Now - planted, 10, 18); // the first production comes after rand - 10 loops
        h.HoverTokens();
        // A hovered token is credited only when it reaches the counter, so the flight needs time
        // before the sum is read.
        h.Seconds(2);
        Assert.True(h.Sun >= 25);
    }

    [Fact]
    public void A_two_star_flower_bitten_down_to_200_bursts_once()
    {
        var (h, f) = Flower(battle: true);
        f.istwo = true;
        // istwo is set after f has already started, so a fresh copy is needed: it starts with the
        // flag on and gets the 800 HP of a two-star flower.
        var copy = h.World.Instantiate(f.SceneObject, new Vector3(1, 0, 0)).GetComponent<SunFlower>()!;
        h.Frames(1);
        Assert.Equal(800, copy.HP);
        Assert.Equal(800, copy.maxHP);
        copy.HP = 200;
        // The second frame gives a repeated burst the chance to show; Single below would then
        // fail.
        h.Frames(2);
        Assert.True(copy == null);
        Assert.Single(h.World.Scene.FindAll("SunFlowerBurst(Clone)"));
    }

    [Fact]
    public void A_flattened_two_star_flower_bursts_04_above_where_it_was_flattened()
    {
        var (h, f) = Flower(battle: true);
        f.istwo = true;
        var copy = h.World.Instantiate(f.SceneObject, new Vector3(1, 0, 0)).GetComponent<SunFlower>()!;
        h.Frames(1);
        copy.Beingyabian();
        // Read after Beingyabian, so the 0.4 is measured from the flattened position even if
        // flattening moved the plant.
        float flatY = copy.Transform.Position.Y;
        h.Frames(2);
        var burst = Assert.Single(h.World.Scene.FindAll("SunFlowerBurst(Clone)"));
        Assert.Equal(flatY + 0.4f, burst.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_one_star_growing_producer_keeps_growing_and_its_waits_keep_shrinking()
    {
        using var h = MiniLevel.Build(kinds: 1);
        var template = LevelHarness.Content.GetTemplate("Yangguanggu")!;
        var rack = h.World.Instantiate(template, new Vector3(45, -60, 0)).GetComponent<Yangguanggu>()!;
        rack.isone = true;
        rack.growuptime = 10;
        var g = h.World.Instantiate(rack.SceneObject, new Vector3(0, 0, 0)).GetComponent<Yangguanggu>()!;
        float min0 = g.mintime;
        // Just past the first growth at 10 s: the wait is 4 shorter and the big collider has
        // replaced the small one. The next 10 s reach 20.1 s, past the second growth, for 8 in
        // total.
        h.Seconds(10.1f);
        Assert.Equal(min0 - 4, g.mintime);
        Assert.False(g.smallcoll!.Enabled);
        Assert.True(g.bigcoll!.Enabled);
        h.Seconds(10);
        Assert.Equal(min0 - 8, g.mintime);
        Assert.Equal(min0, rack.mintime); // the rack plant never grows
        // Shrinking by 4 at each growth can take the waits below zero. With both bounds at -2 the
        // producer must not get stuck: the first loop in battle has to ask for production.
        g.mintime = g.maxtime = -2;
        g.stopcreate();
        h.Controller.gamestart = true;
        g.randocreatsun();
        Assert.True(g.anim!.GetBool("create"));
    }

    [Fact]
    public void The_sun_bud_drops_its_batch_at_0_05_and_1_s()
    {
        using var h = MiniLevel.Build(kinds: 1);
        var b = h.Copy("Yangguangbeilei", new Vector3(0, 0, 0)).GetComponent<Yangguangbeilei>()!;
        // Animator and attack are off, so the tokens counted come from the single StartCreate
        // call.
        b.anim!.Enabled = false;
        b.canattack = false;
        h.Frames(1);
        b.StartCreate();
        var counts = new List<int>();
        // Samples fall at 0.25, 0.75, 1.25 and 1.75 s, midway between the drops at 0, 0.5 and 1 s,
        // so a frame of rounding cannot change the counts. The last sample shows that the batch
        // ends at three.
        for (int i = 0; i < 4; i++) { h.Seconds(0.25f); counts.Add(h.Tokens().Count); h.Seconds(0.25f); }
        Assert.Equal([1, 2, 3, 3], counts);
    }

    [Fact]
    public void The_decorative_flower_drops_one_opaque_sun_above_itself()
    {
        using var h = MiniLevel.Build(kinds: 1);
        var d = h.Copy("sunflowertry", new Vector3(2, 1, 0)).GetComponent<sunflowertry>()!;
        d.CreateSunshine();
        var t = Assert.Single(h.Tokens());
        Assert.Equal(1.1f, t.Transform.Position.Y, 3);
        // Color.White has full alpha, so this also proves that the token does not start faded.
        Assert.Equal(Color.White, t.GetComponent<SpriteRenderer>()!.color);
    }
}
