/*
 * Plants mushrooms in their plain, one-star and two-star forms and checks which shot each form
 * makes. Most tests call the firing method directly and look at the lawn at once, with no zombie
 * or animation involved. The long-cloud test is the exception: it lets the mushrooms find zombies
 * by themselves and compares a plain one in lane 2 with a two-star one in lane 3.
 */
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Mushrooms;

/// <summary>What the plain, one-star and two-star forms of the mushrooms fire.</summary>
public class MushroomFormsTests
{
    /// <summary>
    /// The plain and the two-star form share a finisher; the one-star form has its own.
    /// </summary>
    [Theory]
    [InlineData(false, false, "LengdongguLengdongbullet")]
    [InlineData(true, false, "LengdongguDafanweibingdong")]
    [InlineData(false, true, "LengdongguLengdongbullet")]
    public void The_frost_mushroom_breathes_its_puff_and_the_finishing_shot_of_its_form(bool isone, bool istwo, string finisher)
    {
        var lawn = new TestLawn();
        var frost = lawn.Plant<Lengdonggu>(3, 1, isone: isone, istwo: istwo);
        frost.Shootspecialbullet();
        Assert.Single(lawn.Live<LengdongguCommonBullet>());
        // Both finishers are found as FrostShot, so the type's name tells which one was made.
        var shot = Assert.Single(lawn.Live<FrostShot>());
        Assert.Equal(finisher, shot.GetType().Name);
        Assert.Equal(1, lawn.Requests("DapenguAudio"));
    }

    /// <summary>
    /// The last two flags describe the ring, not the mushroom: a plain mushroom also lights the
    /// ring marked istwo, and just the one-star form lights the other.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    public void The_fire_mushroom_lights_the_ring_of_its_form(bool isone, bool istwo, bool ringIsOne, bool ringIsTwo)
    {
        var lawn = new TestLawn();
        var fire = lawn.Plant<firemushroom>(3, 1, isone: isone, istwo: istwo);
        fire.shoottruebullet();
        var ring = Assert.Single(lawn.Live<firemushroomtruebullet>());
        Assert.Equal((ringIsOne, ringIsTwo), (ring.isone, ring.istwo));
        // The circle shows in the same call that makes the ring, before any frame has passed.
        Assert.True(fire.fazhenObj!.ActiveSelf, "the magic circle shows");
        lawn.Seconds(1);
        Assert.False(fire.fazhenObj.ActiveSelf, "and hides at the end of its clip");
    }

    [Fact]
    public void The_two_star_cloud_mushroom_breathes_the_long_cloud_from_its_far_point()
    {
        var lawn = new TestLawn();
        var plain = lawn.Plant<Dapengu>(2, 1);
        var two = lawn.Plant<Dapengu>(3, 1, istwo: true);
        Assert.Equal(4, plain.halfsize.X);
        Assert.Equal(Dapengu.LongReach, two.halfsize.X);
        // The two-star form uses its far fire point and its long cloud in place of the usual ones,
        // so the very same objects are expected.
        Assert.Same(two.onefirepoint, two.firepoint);
        Assert.Same(two.attonebullet, two.attack);

        // A zombie 8 tiles away is out of the plain cloud's reach but inside the long one's.
        var far = lawn.Standing(3, TestLawn.ColumnX(8));
        // The plain mushroom gets a zombie at the same distance, so reach is the one difference
        // between the lanes.
        lawn.Standing(2, TestLawn.ColumnX(8));
        lawn.Seconds(2);
        Assert.True(far.HPzom < far.maxHP, "the two-star mushroom's cloud reaches it");
        Assert.False(plain.thereisazombie);
    }

    /// <summary>
    /// A chance of 1 lets each roll pass and 0 lets none, which takes luck out of the test. In the
    /// last row the chance is 1, but the missing star alone prevents the wave.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1)]
    [InlineData(true, 0f, 0)]
    [InlineData(false, 1f, 0)]
    public void Only_the_one_star_cloud_mushroom_rolls_a_push_wave_below_its_chance(bool isone, float twoposs, int waves)
    {
        var lawn = new TestLawn();
        var fume = lawn.Plant<Dapengu>(3, 1, isone: isone, setup: d => d.twoposs = twoposs);
        fume.ShootPushBullet();
        Assert.Equal(waves, lawn.Count<PushBullet>());
    }
}
