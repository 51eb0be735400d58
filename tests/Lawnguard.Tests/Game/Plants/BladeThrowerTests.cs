/*
 * Follows a thrown blade from the thrower's probe to the end of its loop. The geometry tests copy
 * a blade alone, call Setrotationcenter once and then let frames carry it round the circle. The
 * draw tests pass fixed numbers to OneStarBlade and Roll, so no result depends on chance. The last
 * two tests plant a whole thrower and check that it strikes its own lane's zombie and stops once
 * that zombie is gone.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The blade thrower: its probe, its choice of blade and the blade's loop around the spot found.</summary>
public class BladeThrowerTests
{
    /// <summary>
    /// The start and the spot lie on a circle of radius 4, so the centre is above the middle of the
    /// chord by √(4² − (dx/2)²). For dx = −3 that is √(16 − 2.25) ≈ 3.708. For dx = 11 half the
    /// chord is 5.5, longer than the radius, so no such circle exists and the height is 0.
    /// </summary>
    [Theory]
    [InlineData(6f, 2.6457513f)]  // √(16 − 9)
    [InlineData(4f, 3.4641016f)]  // √(16 − 4)
    [InlineData(8f, 0f)]          // the chord is the diameter
    [InlineData(11f, 0f)]
    [InlineData(-3f, 3.7080991f)] // a spot behind the blade
    public void The_centre_of_the_path_is_above_the_middle_of_the_blade_and_the_spot(float dx, float height)
    {
        var lawn = new TestLawn();
        var start = new Vector3(-2, 1, 0);
        var blade = lawn.Copy("Renzheqiezifeibiao", start).GetComponent<Renzheqiezifeibiao>()!;
        // The 99 shows that the spot's own height is ignored: the expected centre is measured from
        // the blade's start.
        blade.Setrotationcenter(new Vector2(start.X + dx, 99));
        Assert.Equal(start.X + dx / 2, blade.rotationposs.X, 4);
        Assert.Equal(start.Y + height, blade.rotationposs.Y, 4);
    }

    [Fact]
    public void The_blade_circles_its_spot_upright_through_the_spot_and_back_and_is_gone_after_one_loop()
    {
        var lawn = new TestLawn();
        var start = new Vector3(-3, 0, 0);
        var blade = lawn.Copy("Renzheqiezifeibiao", start).GetComponent<Renzheqiezifeibiao>()!;
        // Start and spot are 6 apart, so the centre is at about (0, 2.65) and both points are 4
        // away from it.
        blade.Setrotationcenter(new Vector2(3, 0));
        var centre = new Vector3(blade.rotationposs, 0);
        float nearestToSpot = float.MaxValue, highest = float.MinValue;
        // Watches 2.3 s, just short of a full loop: the blade must be near its start when the
        // watch ends and gone at most 0.2 s later.
        for (float t = 0; t < 2.3f; t += 1 / 60f)
        {
            lawn.Frames(1);
            var p = blade.Transform.Position;
            Assert.Equal(Renzheqiezifeibiao.PathRadius, Vector3.Distance(p, centre), 2);
            Assert.Equal(0, blade.Transform.Rotation, 2);
            nearestToSpot = MathF.Min(nearestToSpot, Vector3.Distance(p, new Vector3(3, 0, 0)));
            highest = MathF.Max(highest, p.Y);
        }
        Assert.True(nearestToSpot < 0.1f, $"came within {nearestToSpot} of the spot");
        Assert.Equal(centre.Y + Renzheqiezifeibiao.PathRadius, highest, 1);
        Assert.True(Vector3.Distance(blade.Transform.Position, start) < 0.5f, "one loop brings it back to its start");
        Assert.True(lawn.Until(() => !blade.SceneObject.IsAlive, 0.2f));
    }

    /// <summary>
    /// The two chances are bounds on one draw, not separate shares: up to and including 0.1 gives
    /// 2, from there to below 0.4 gives 1, and 0.4 or more gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 2)]
    [InlineData(0.1f, 2)]
    [InlineData(0.11f, 1)]
    [InlineData(0.39f, 1)]
    [InlineData(0.4f, 0)]
    [InlineData(0.9f, 0)]
    public void A_one_star_thrower_picks_the_super_blade_the_wind_blade_or_the_plain_one_by_its_draw(float r, int blade)
    {
        Assert.Equal(blade, Renzheqiezi.OneStarBlade(r, superposs: 0.1f, oneposs: 0.4f));
    }

    /// <summary>
    /// Draws 2 and 3 share the doubling, while 7 and 14 stand for draws that leave the blade plain.
    /// </summary>
    [Theory]
    [InlineData(0, "knock")]
    [InlineData(1, "freeze")]
    [InlineData(2, "double")]
    [InlineData(3, "double")]
    [InlineData(5, "stun")]
    [InlineData(7, "")]
    [InlineData(9, "slow")]
    [InlineData(14, "")]
    public void A_two_star_blade_rolls_its_extra_effect(int draw, string effect)
    {
        var lawn = new TestLawn();
        var blade = lawn.Copy("Renzheqiezifeibiao", Vector3.Zero).GetComponent<Renzheqiezifeibiao>()!;
        float damage = blade.damage;
        blade.Roll(draw);
        Assert.Equal(effect == "knock", blade.canjitui);
        Assert.Equal(effect == "freeze", blade.truefreezebullet);
        // A freezing blade carries the slowing flag too, so freezebullet alone does not tell the
        // two effects apart.
        Assert.Equal(effect is "freeze" or "slow", blade.freezebullet);
        Assert.Equal(effect == "stun", blade.canxuanyun);
        Assert.Equal(effect == "double" ? 2 * damage : damage, blade.damage);
    }

    [Fact]
    public void A_thrower_finds_the_zombie_of_its_lane_throws_and_its_blade_hits_it()
    {
        var lawn = new TestLawn();
        var thrower = lawn.Plant<Renzheqiezi>(lane: 3, column: 1);
        var target = lawn.Standing(3, TestLawn.ColumnX(6));
        var neighbour = lawn.Standing(1, TestLawn.ColumnX(9));

        Assert.True(lawn.Until(() => target.HPzom < target.maxHP, 5));
        // The spot comes from the probe's touch, so it lies at the zombie's near side, up to one
        // unit before its position.
        Assert.InRange(thrower.trypossition.X, target.Transform.Position.X - 1, target.Transform.Position.X);
        Assert.Single(lawn.World.Scene.FindComponents<Renzheqiezifeibiao>());
        Assert.Equal(neighbour.maxHP, neighbour.HPzom);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_thrower_with_nothing_in_its_lane_throws_nothing_and_keeps_no_stale_spot()
    {
        var lawn = new TestLawn();
        var thrower = lawn.Plant<Renzheqiezi>(lane: 3, column: 1);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5));
        Assert.True(lawn.Until(() => zombie.HPzom < zombie.maxHP, 5));
        lawn.World.Destroy(zombie.SceneObject);
        // A loop takes under 2.5 s, so three seconds clear the lawn; a blade counted after that is
        // a new throw.
        lawn.Seconds(3); // the blades already thrown finish their loops
        // Looks every 0.1 s for 4 s; a blade lives over two seconds, so none can come and go
        // between two looks.
        for (int k = 0; k < 40; k++)
        {
            lawn.Seconds(0.1f);
            Assert.Equal(0, lawn.Count<Renzheqiezifeibiao>());
        }
        Assert.False(thrower.tryhit);
        Assert.False(thrower.anim!.GetBool("attack"));
    }
}
