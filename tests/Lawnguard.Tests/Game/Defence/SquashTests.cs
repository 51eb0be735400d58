/*
 * Most tests drop a WoguaAttack straight onto a chosen spot through the Squash helper, which
 * leaves the crusher's aiming out of it. The last two plant a Wogua and check the step before
 * that: what it sees, whether it jumps and where its squash goes. Time is advanced in short
 * stretches, so a squash can be looked at before and after it lands. The landing sound tells a
 * landing from a fall.
 */
using System.Numerics;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The jumping crusher and its squash: damage by size, the fall off the lawn, the two-star bounce.</summary>
public sealed class SquashTests
{
    /// <summary>
    /// The stars and the chance are set right after the copy is made and before the test runs
    /// another frame, so they are in place for the landing.
    /// </summary>
    private static WoguaAttack Squash(TestLawn lawn, Vector3 at, bool one = false, bool two = false, float twoposs = 0.5f)
    {
        var s = lawn.Copy("WoguaAttack", at).GetComponent<WoguaAttack>()!;
        s.isone = one;
        s.istwo = two;
        s.twoposs = twoposs;
        return s;
    }

    [Theory]
    // zombie size tag, one-star squash, crushed flat, health lost (the one-star splash adds 300)
    [InlineData("small", false, true, 0)]
    [InlineData("middle", false, true, 0)]
    [InlineData("big", false, false, 1800)]
    [InlineData("big", true, false, 800 + 300)]
    [InlineData("car", false, false, 2800)]
    [InlineData("car", true, false, 1800 + 300)]
    public void A_landing_squash_crushes_small_and_middle_zombies_and_hurts_the_others_by_size(string size, bool one, bool crushed, float lost)
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5), size);
        // The same high health for each size makes the loss readable: a one-star squash on "big"
        // takes 800 + 300 and leaves 8900.
        zombie.HPzom = 10000;
        lawn.Frames(1);
        Squash(lawn, new Vector3(TestLawn.ColumnX(5), TestLawn.LaneY(3), 0), one);
        lawn.Seconds(0.5f);
        // A crushed zombie is marked as flattened and loses no health, which is why those rows
        // expect a loss of 0.
        Assert.Equal(crushed, zombie.isbeingyabian);
        Assert.Equal(10000 - lost, zombie.HPzom);
        Assert.Equal(0, zombie.diekind);
        Assert.Equal(1, lawn.Requests("ZaAudio"));
    }

    [Theory]
    // a boss is not swept away
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_squash_with_no_ground_under_it_falls_and_sweeps_zombies_away(bool boss, bool removed)
    {
        var lawn = new TestLawn(tiles: true);
        // The zombie stands at the same x as the squash, so the fall must pass through it.
        var zombie = lawn.Standing(3, 7.5f);
        zombie.isjiangwang = boss;
        int before = lawn.Bites.ZombieNumbersInScene;
        var squash = Squash(lawn, new Vector3(7.5f, TestLawn.LaneY(3) + 0.6f, 0));
        lawn.Seconds(0.45f);
        // This confirms that the chosen spot has no ground; otherwise the rest would be testing a
        // landing.
        Assert.False(squash.hasground);
        Assert.True(squash.rb!.velocity.Y < 0, "it falls");
        lawn.Seconds(0.3f);
        Assert.Equal(removed, !zombie.IsAlive);
        if (removed) Assert.Equal(before - 1, lawn.Bites.ZombieNumbersInScene);
        // No landing sound may be heard, since the squash never touches down.
        Assert.Equal(0, lawn.Requests("ZaAudio"));
    }

    [Theory]
    // chance of a second squash, squashes made after two landings
    [InlineData(1f, 3)]
    [InlineData(0f, 1)]
    public void A_two_star_squash_may_bounce_into_another(float chance, int squashes)
    {
        var lawn = new TestLawn(tiles: true);
        var first = Squash(lawn, new Vector3(TestLawn.ColumnX(3), TestLawn.LaneY(3), 0), two: true, twoposs: chance);
        // Without forward speed the squash comes down where it was placed.
        first.speed = 0;
        lawn.Seconds(0.4f);
        int made = lawn.World.Scene.AllObjects.Count(o => o.IsAlive && o.GetComponent<WoguaAttack>() != null);
        // With a chance of 1 each landing adds one: two squashes after the first and three after
        // the second. Earlier ones still exist at that time and are counted too.
        Assert.Equal(squashes == 1 ? 1 : 2, made);
        lawn.Seconds(0.4f);
        made = lawn.World.Scene.AllObjects.Count(o => o.IsAlive && o.GetComponent<WoguaAttack>() != null);
        Assert.Equal(squashes, made);
        // The new squashes are two-star as well, which is what lets the second one bounce again.
        Assert.All(lawn.Live<WoguaAttack>(), s => Assert.True(s.istwo));
    }

    [Fact]
    public void The_one_star_landing_splashes_the_tiles_beside_it()
    {
        var lawn = new TestLawn(tiles: true);
        var beside = lawn.Standing(3, TestLawn.ColumnX(6));
        beside.HPzom = 1000;
        Squash(lawn, new Vector3(TestLawn.ColumnX(5), TestLawn.LaneY(3), 0), one: true);
        lawn.Seconds(0.6f);
        // The zombie is one column from the landing, so it takes only the splash: 1000 - 300.
        Assert.Equal(700, beside.HPzom);
    }

    [Theory]
    // zombie to the right, to the left, or none; where the squash lands (offset from the plant)
    [InlineData(1.29f, true)]
    [InlineData(-0.8f, true)]
    [InlineData(0f, false)]
    public void The_crusher_jumps_on_the_zombie_it_sees_and_is_gone(float offset, bool jumps)
    {
        var lawn = new TestLawn(tiles: true);
        var crusher = lawn.Plant<Wogua>(3, 4);
        float x = crusher.Transform.Position.X;
        // An offset of 0 stands for no zombie at all, not for one on the plant's own spot.
        Putong? zombie = offset != 0 ? lawn.Standing(3, x + offset) : null;
        lawn.Seconds(1.2f);
        Assert.Equal(jumps, !crusher.IsAlive);
        if (!jumps)
        {
            Assert.Equal(0, crusher.bulletdistance);
            return;
        }
        // The crusher is already gone at this point, but its squash needs this extra time to come
        // down.
        lawn.Seconds(0.6f);
        Assert.True(zombie!.isbeingyabian);
    }

    [Fact]
    public void A_crusher_that_found_nothing_lands_on_its_own_tile()
    {
        var lawn = new TestLawn(tiles: true);
        var crusher = lawn.Plant<Wogua>(3, 4);
        lawn.Frames(2);
        var at = crusher.Transform.Position;
        // The shot is made by hand on an empty lawn, so no target was found. The squash then has
        // speed 0 and keeps the plant's x.
        crusher.CreateBullet();
        lawn.Seconds(0.4f);
        var squash = Assert.Single(lawn.Live<WoguaAttack>());
        Assert.Equal(0, squash.speed);
        Assert.Equal(at.X, squash.Transform.Position.X, 3);
    }
}
