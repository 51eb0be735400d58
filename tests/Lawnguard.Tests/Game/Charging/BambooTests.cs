/*
 * Tests the shoot plant `Zhusun`, which stamps a row of shoots along its lane, and the sword
 * bamboo `Langkezhu`, whose swing depends on its stars. Most tests call a strike method directly
 * after a first frame and inspect the objects it leaves on the lawn. Others let the plants' own
 * clips run against a standing or walking zombie. Chances are set to 0 or 1, or the draw is passed
 * in, wherever the outcome has to be certain.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Charging;

/// <summary>The bamboo shoot plant and the sword bamboo: what each strikes with, by star and draw,
/// where it looks, and their strikes on the lawn.</summary>
public sealed class BambooTests
{
    [Theory]
    // first column of water in lane 3 (10: none), shoots shown, the damage object still there after the row has grown
    [InlineData(10, 4, true)]
    [InlineData(4, 2, false)]
    public void A_stamp_brings_up_shoots_from_the_next_tile_while_there_is_lawn_stabbing_the_zombie_over_them(int water, int shown, bool damageLeft)
    {
        var lawn = new TestLawn(tiles: true);
        // Turns the lane to water from the given column to its end. With 4, only columns 2 and 3
        // are lawn ahead of the plant, so two shoots show; with 10 the loop changes nothing and
        // four show.
        for (int c = water; c <= TestLawn.Columns; c++) lawn.Tile(3, c).SceneObject.Layer = lawn.World.Physics.NameToLayer("Water");
        var plant = lawn.Plant<Zhusun>(3, 1);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(3));
        lawn.Frames(1);
        plant.shoottruebullet();
        var row = lawn.Live<ZhusunImageBullet>().Single();
        Assert.Equal(TestLawn.ColumnX(2), row.Transform.Position.X, 3);
        // The row grows over time, so its shoots and its damage object are read only after it has
        // had time to finish.
        lawn.Seconds(0.4f);
        Assert.Equal(shown, row.images.Count(i => i!.ActiveSelf));
        Assert.Equal(damageLeft, row.damage.Exists());
        Assert.True(zombie.HPzom < zombie.maxHP, "the zombie over the shoots was hit");
        Assert.Empty(lawn.H.Errors);
    }

    [Theory]
    // one star, chance of the knock-back damage, knock-back
    [InlineData(true, 1f, true)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 1f, false)]
    public void A_one_star_bamboo_sometimes_hands_its_row_the_knock_back_damage(bool isone, float oneposs, bool knock)
    {
        var lawn = new TestLawn(tiles: true);
        // The chance is fixed at 0 or 1. The last row keeps it at 1 without the star, which shows
        // that the chance alone is not enough.
        var plant = lawn.Plant<Zhusun>(3, 1, isone: isone, setup: p => p.oneposs = oneposs);
        lawn.Frames(1);
        plant.shoottruebullet();
        var row = lawn.Live<ZhusunImageBullet>().Single();
        var damage = row.damage!.GetComponent<ZhusunDamagebullet>()!;
        Assert.Equal(knock, damage.canjitui);
        Assert.Equal(knock ? "Zhusun_jitui(Clone)" : "Zhusun_damage(Clone)", row.damage.Name);
        Assert.Single(lawn.Live<ZhusunDamagebullet>());
    }

    [Fact]
    public void Its_clips_stamp_again_and_again_while_a_zombie_is_ahead_and_stop_when_it_is_gone()
    {
        var lawn = new TestLawn(tiles: true);
        var plant = lawn.Plant<Zhusun>(3, 1);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(4));
        // Enough health to outlast all the stamps; if it died early, the stamping would stop and
        // the count would fall short.
        zombie.HPzom = zombie.maxHP = 100000;
        int rows = 0;
        var seen = new HashSet<ZhusunImageBullet>();
        // Runs five seconds at 60 frames each. `Count(seen.Add)` changes the set as it counts, so
        // a row that lives for many frames adds one only.
        for (int f = 0; f < 60 * 5; f++) { lawn.Frames(1); rows += lawn.Live<ZhusunImageBullet>().Count(seen.Add); }
        Assert.InRange(rows, 2, 4);
        zombie.Disappear();
        // Gives a stamp already under way time to end. Rows born in this pause are not entered in
        // `seen`, so one still alive after it would be counted as later.
        lawn.Seconds(2);
        int later = 0;
        for (int f = 0; f < 60 * 3; f++) { lawn.Frames(1); later += lawn.Live<ZhusunImageBullet>().Count(seen.Add); }
        Assert.Equal(0, later);
        Assert.Equal("idle", plant.anim!.CurrentStateName);
    }

    /// <summary>
    /// The rows sit on both sides of each border. A draw of exactly 0.02, 0.35, 0.65 or 0.8 already
    /// belongs to the next swing, and the top value 1 still gives the slash.
    /// </summary>
    [Theory]
    // the draw, the two-star swing it makes
    [InlineData(0.0f, "Langkezhu_sweep")]
    [InlineData(0.01f, "Langkezhu_sweep")]
    [InlineData(0.02f, "Langkezhu_salvo_fly")]
    [InlineData(0.349f, "Langkezhu_salvo_fly")]
    [InlineData(0.35f, "Langkezhu_salvo")]
    [InlineData(0.649f, "Langkezhu_salvo")]
    [InlineData(0.65f, "Langkezhu_slash_fly")]
    [InlineData(0.799f, "Langkezhu_slash_fly")]
    [InlineData(0.8f, "Langkezhu_slash")]
    [InlineData(1f, "Langkezhu_slash")]
    public void A_two_star_sword_bamboo_rolls_one_of_its_swings(float r, string swing)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Langkezhu>(3, 1, istwo: true);
        Assert.Equal(swing, plant.TwoStarSwing(r)!.Name);
    }

    [Theory]
    // stars, what Shoottruebullet and TwoShoottruebullet make (stabs flying forward)
    [InlineData(false, false, "Langkezhu_slash", false)]
    [InlineData(true, false, "Langkezhu_slash", true)]
    public void The_plain_and_one_star_swing_is_its_slash_and_a_one_star_plants_stab_flies(bool isone, bool istwo, string made, bool flies)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Langkezhu>(3, 2, isone: isone, istwo: istwo);
        lawn.Frames(1);
        // On a plant without the second star this call must leave nothing behind; the slash comes
        // from `Shoottruebullet` alone.
        plant.TwoShoottruebullet();
        lawn.Frames(1);
        Assert.Empty(lawn.Live<LangkezhuJianji>());
        plant.Shoottruebullet();
        lawn.Frames(1);
        var salvo = lawn.Live<LangkezhuJianji>().Single();
        Assert.Equal(made + "(Clone)", salvo.SceneObject.Name);
        Assert.Equal(LaneProbe.LaneLine(plant), salvo.Transform.Position.Y, 3);
        // Inactive children are included, so stabs that have not yet been switched on are checked
        // for the flag too.
        Assert.All(salvo.GetComponentsInChildren<Langkezhubullet>(includeInactive: true), s => Assert.Equal(flies, s.isone));
    }

    [Fact]
    public void A_two_star_sword_bamboo_never_swings_through_the_plain_swing()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Langkezhu>(3, 2, istwo: true);
        lawn.Frames(1);
        // Repeated fifty times so that a swing made only now and then would still have a good
        // chance of showing up.
        for (int k = 0; k < 50; k++) plant.Shoottruebullet();
        lawn.Frames(1);
        Assert.Empty(lawn.Live<LangkezhuJianji>());
        Assert.Empty(lawn.Live<trueBullet>());
        plant.TwoShoottruebullet();
        lawn.Frames(1);
        // The swing drawn may be a `LangkezhuJianji` or a single `trueBullet`, so both kinds are
        // counted together. Stabs are left out, since a salvo carries them as children and would
        // otherwise count more than once.
        Assert.Single(lawn.Live<LangkezhuJianji>().Concat<Component>(lawn.Live<trueBullet>().Where(b => b is not Langkezhubullet)));
    }

    /// <summary>
    /// The watched stretches do not overlap at these points: 1.3 ahead is seen by the plain plant
    /// only, 4.5 by the two-star one only, and 7.5 is too far even for that.
    /// </summary>
    [Theory]
    // two-star, the zombie's distance ahead of the plant, seen
    [InlineData(false, 1.3f, true)]
    [InlineData(false, 4.5f, false)]
    [InlineData(true, 1.3f, false)]
    [InlineData(true, 4.5f, true)]
    [InlineData(true, 7.5f, false)]
    public void A_two_star_sword_bamboo_watches_further_off_than_the_plain_one(bool istwo, float ahead, bool seen)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Langkezhu>(3, 1, istwo: istwo);
        lawn.Standing(3, plant.Transform.Position.X + ahead);
        lawn.Frames(2);
        plant.shoottrybullet();
        Assert.Equal(seen, plant.thereisazombie);
        Assert.Equal(seen, plant.anim!.GetBool("attack"));
    }

    [Fact]
    public void A_bitten_sword_bamboo_swings_at_the_biter_even_when_its_probe_does_not_see_it()
    {
        var lawn = new TestLawn(tiles: true);
        var plant = lawn.Plant<Langkezhu>(3, 3, istwo: true);
        // The biter starts 0.8 ahead, nearer than the 1.3 at which a two-star plant already sees
        // nothing, so the swing has to come from the bite.
        var biter = lawn.Walker(3, plant.Transform.Position.X + 0.8f);
        Assert.True(lawn.Until(() => plant.sbisbitting, 15));
        lawn.Seconds(3);
        Assert.True(biter.HPzom < biter.maxHP || !biter.IsAlive, "the biter was cut");
        Assert.Empty(lawn.H.Errors);
    }
}
