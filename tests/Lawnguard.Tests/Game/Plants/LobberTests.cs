/*
 * Follows a lobbed melon from the probe to the splash on a TestLawn. The lobber sends out
 * tryBullet probes and keeps them in tryBullets; a probe that hit supplies attackpoint, the clip
 * then throws a LobbedMelon at it, and the melon splashes where it comes down. Some tests plant a
 * lobber and wait for a zombie to lose health, which runs the whole chain. Others put hand-made
 * probes into tryBullets, or copy a melon from its template, to hold one step still. Results are
 * read as lost health, animator flags and the number of hit sounds requested.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The melon lobbers: their probes, their target point, the melon's arc and the splash.</summary>
public class LobberTests
{
    /// <summary>
    /// The direct hit and the splash add up: a target that takes both loses 80 + 30 = 110, a
    /// neighbour reached by the splash alone loses 30.
    /// </summary>
    private const float Melon = 80, Splash = 30;

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    public void The_first_melon_lands_on_the_zombie_the_probe_found_and_its_splash_hits_it_too(int column)
    {
        var lawn = new TestLawn();
        var lobber = lawn.Plant<xiguatoushou>(lane: 3, column: 1);
        var target = lawn.Standing(lane: 3, x: TestLawn.ColumnX(column));

        Assert.True(lawn.Until(() => lobber.HasTarget, 3));
        // The probe arrives from the left, so the aim may lie up to one unit short of the zombie's
        // position but not past it.
        Assert.InRange(lobber.attackpoint.X, target.Transform.Position.X - 1, target.Transform.Position.X);
        Assert.True(lawn.Until(() => target.HPzom < target.maxHP, 6));
        // Until returns at the first loss of health; the extra frames let the other part of the
        // 110 arrive, and would also show a second splash.
        lawn.Frames(5);
        Assert.Equal(Melon + Splash, target.maxHP - target.HPzom);
        Assert.Equal(1, lawn.Requests("WaterMelonHit1Audio"));
        Assert.Empty(lawn.H.Errors);
    }

    /// <summary>
    /// The neighbours stand up to 1.2 units from the target and at most one lane away. The two that
    /// must be spared each break one limit: one is 3 units off in the same lane, the other is at
    /// the target's own x but two lanes up.
    /// </summary>
    [Fact]
    public void The_splash_hits_each_zombie_around_the_target_once_and_spares_those_farther_off()
    {
        var lawn = new TestLawn();
        var lobber = lawn.Plant<xiguatoushou>(lane: 3, column: 1);
        float x = TestLawn.ColumnX(6);
        var target = lawn.Standing(3, x);
        var behind = lawn.Standing(3, x + 1.2f);
        var above = lawn.Standing(2, x + 0.3f);
        var below = lawn.Standing(4, x + 1.0f);
        var far = lawn.Standing(3, x + 3f);
        var twoLanesUp = lawn.Standing(1, x);

        Assert.True(lawn.Until(() => target.HPzom < target.maxHP, 8));
        lawn.Frames(5);
        Assert.Equal(1, lawn.Requests("WaterMelonHit1Audio"));
        // The comparison is exact, so a neighbour splashed twice (60) fails as surely as one that
        // was missed (0).
        foreach (var (name, neighbour) in new[] { ("behind", behind), ("above", above), ("below", below) })
            Assert.True(Splash == neighbour.maxHP - neighbour.HPzom, $"{name}: {neighbour.maxHP - neighbour.HPzom}");
        Assert.Equal(far.maxHP, far.HPzom);
        Assert.Equal(twoLanesUp.maxHP, twoLanesUp.HPzom);
        Assert.True(lobber.SceneObject.IsAlive);
    }

    [Fact]
    public void The_freezing_melon_slows_the_target_and_its_neighbours_but_not_a_zombie_far_off()
    {
        var lawn = new TestLawn();
        lawn.Plant<binggua>(lane: 3, column: 1);
        float x = TestLawn.ColumnX(5);
        var target = lawn.Standing(3, x);
        var above = lawn.Standing(2, x + 0.4f);
        var far = lawn.Walker(3, x + 4f);

        Assert.True(lawn.Until(() => target.HPzom < target.maxHP, 8));
        lawn.Frames(3);
        Assert.True(target.isslowed);
        Assert.True(above.isslowed);
        Assert.False(far.isslowed);
        // Slowing comes on top of the usual damage and does not replace any of it: the total is
        // still 80 + 30.
        Assert.Equal(Melon + Splash, target.maxHP - target.HPzom);
    }

    [Fact]
    public void A_lobber_whose_probes_find_nothing_stays_idle_keeps_its_target_on_its_fire_point_and_forgets_its_probes()
    {
        var lawn = new TestLawn();
        var lobber = lawn.Plant<xiguatoushou>(lane: 3, column: 3);
        lawn.Standing(lane: 2, x: 0); // in the next lane
        lawn.Standing(lane: 3, x: -7); // behind it
        lawn.Seconds(6);
        Assert.False(lobber.HasTarget);
        // Without a target the attack point rests on the fire point, so this equality is the other
        // face of HasTarget being false.
        Assert.Equal(lobber.firepoint!.Position, lobber.attackpoint);
        Assert.True(lobber.anim!.GetBool("idle"));
        Assert.False(lobber.anim.GetBool("create"));
        Assert.Empty(lawn.Live<LobbedMelon>());
        // Six seconds cover repeated probing, so a lobber that kept its spent probes would exceed
        // two here. The list and the live objects are counted separately because either could pile
        // up without the other.
        Assert.InRange(lobber.tryBullets.Count, 0, 2);
        Assert.InRange(lawn.Live<tryBullet>().Count, 0, 2);
        Assert.All(lawn.Live<tryBullet>(), p => Assert.InRange(p.Transform.Position.X, -10, xiguatoushou.FarX + 1));
    }

    /// <summary>
    /// List order is age order: the older probe is added first. The older one hit at x = 1 and the
    /// newer one found nothing, so idle must follow the newer while attackpoint.X must still come
    /// out near 1.
    /// </summary>
    [Fact]
    public void With_two_probes_in_flight_the_newer_sets_the_flags_and_the_older_gives_the_target()
    {
        var lawn = new TestLawn();
        var lobber = lawn.Plant<xiguatoushou>(lane: 3, column: 1);
        var older = Probe(lawn, new Vector3(1, 0, 0), hit: true);
        var newer = Probe(lawn, new Vector3(0, 0, 0), hit: false);
        lobber.tryBullets.AddRange([older, newer]);
        lawn.Frames(1);

        Assert.True(lobber.anim!.GetBool("idle"));
        Assert.False(lobber.anim.GetBool("create"));
        Assert.Equal(1, lobber.attackpoint.X, 0.5f);
    }

    [Fact]
    public void A_target_stays_until_the_clip_forgets_it_and_the_next_hit_then_becomes_the_target()
    {
        var lawn = new TestLawn();
        var lobber = lawn.Plant<xiguatoushou>(lane: 3, column: 1);
        lobber.tryBullets.Add(Probe(lawn, new Vector3(1, 0, 0), hit: true));
        lawn.Frames(1);
        var first = lobber.attackpoint;
        lobber.tryBullets.Add(Probe(lawn, new Vector3(3, 0, 0), hit: true));
        lawn.Frames(1);
        // The second hit, at x = 3, must not move the aim while a target is held.
        Assert.Equal(first, lobber.attackpoint);

        // The old probes still carry their hits, so they have to leave the list before
        // returntozero; otherwise the next frame could take a target from them again.
        foreach (var old in lobber.tryBullets) lawn.World.Destroy(old.SceneObject);
        lobber.tryBullets.Clear();
        lobber.returntozero();
        Assert.False(lobber.HasTarget);
        lobber.tryBullets.Add(Probe(lawn, new Vector3(3, 0, 0), hit: true));
        lawn.Frames(1);
        Assert.True(lobber.HasTarget);
        Assert.True(lobber.attackpoint.X > first.X + 1);
    }

    [Fact]
    public void A_probe_beyond_x_20_is_retired_even_when_the_range_is_larger_and_one_that_is_gone_is_forgotten()
    {
        var lawn = new TestLawn();
        // A range of 100 rules out the range as the reason for retiring the probe at x = 21; only
        // the fixed limit of 20 is left.
        var lobber = lawn.Plant<xiguatoushou>(lane: 3, column: 1, setup: p => p.firerange = 100);
        var far = Probe(lawn, new Vector3(21, 0, 0), hit: false);
        var gone = Probe(lawn, new Vector3(0, 0, 0), hit: false);
        lobber.tryBullets.AddRange([gone, far]);
        // Destroyed while still listed, so the lobber meets a dead entry on its next frame and has
        // to drop it without an error.
        lawn.World.Destroy(gone.SceneObject);
        lawn.Frames(3);
        Assert.DoesNotContain(far, lobber.tryBullets);
        Assert.DoesNotContain(gone, lobber.tryBullets);
        Assert.False(far.SceneObject.IsAlive);
    }

    /// <summary>
    /// Near targets get fixed speeds, -3 or -1. From 2 units on, the rows equal dx / speed times a
    /// factor that depends on the distance: 3 units give 0.75 × 1.5 = 1.125, 5 units give 1.25 × 1,
    /// and 6 units give 1.5 × 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(0.0f, -3f)]
    [InlineData(0.5f, -3f)]
    [InlineData(1.0f, -1f)]
    [InlineData(1.5f, -1f)]
    [InlineData(2.0f, 0.5f)]        // k = 2 / 4
    [InlineData(3.0f, 1.5f * 0.75f)]
    [InlineData(5.0f, 1.25f)]
    [InlineData(6.0f, 2 * 1.5f)]
    public void The_launch_speed_follows_the_distance_to_the_target(float dx, float yspeed)
    {
        Assert.Equal(yspeed, LobbedMelon.LaunchSpeed(dx, speed: 4, times: 1), 4);
    }

    [Theory]
    [InlineData("西瓜", 4f, 0f)]     // thrown at its own fire point
    [InlineData("冰瓜", 4f, 0f)]
    [InlineData("西瓜", 0f, 6f)]     // a melon with no speed across
    [InlineData("冰瓜", 4f, -5f)]    // a target behind the thrower
    public void A_melon_with_no_distance_no_speed_or_a_target_behind_still_lands_splashes_once_and_goes(string template, float speed, float dx)
    {
        var lawn = new TestLawn();
        var at = new Vector3(0, TestLawn.LaneY(3) + 1, 0);
        var melon = lawn.Copy(template, at).GetComponent<LobbedMelon>()!;
        melon.truebulletspeed = speed;
        melon.SetDestination(at.X + dx, at.Y, 0, at.X, at.Y, 0);
        // A float division by zero does not throw but yields infinity or NaN, which would spread
        // into the melon's position and keep it from ever landing, so the values are checked
        // before any frame runs.
        Assert.True(float.IsFinite(melon.yspeed) && float.IsFinite(melon.t));

        // The test places no zombie, so here hitzombie is set by the landing itself.
        Assert.True(lawn.Until(() => melon.hitzombie, 3));
        Assert.True(lawn.Until(() => !melon.SceneObject.IsAlive, 2));
        Assert.Equal(1, lawn.Requests("WaterMelonHit1Audio"));
    }

    [Fact]
    public void A_melon_landing_among_several_zombies_makes_one_splash_and_reverses_its_spin_once()
    {
        var lawn = new TestLawn();
        float x = 0;
        // all three under the melon where it drops (it moves right 4 a second as it falls)
        var zombies = new[] { lawn.Standing(3, x + 0.4f), lawn.Standing(3, x + 0.5f), lawn.Standing(3, x + 0.6f) };
        var melon = lawn.Copy("冰瓜", new Vector3(x, TestLawn.LaneY(3) + 1.2f, 0)).GetComponent<LobbedMelon>()!;
        melon.SetDestination(x + 0.5f, 0, 0, x, 0, 0);
        Assert.True(lawn.Until(() => melon.hitzombie, 2));
        lawn.Frames(10);
        Assert.Equal(1, lawn.Requests("WaterMelonHit1Audio"));
        // One reversal leaves -0.5 of the flight spin; running it again for the next zombie would
        // give +0.25.
        Assert.Equal(LobbedMelon.FlightSpin * -0.5f, melon.rotationSpeed);
        // The zombies share one splash, yet each takes the direct hit as well, 110 apiece.
        Assert.All(zombies, z => Assert.Equal(Melon + Splash, z.maxHP - z.HPzom));
    }

    /// <summary>
    /// The last three columns count the melons expected of each kind. Chances of 1.01 lie above any
    /// roll from 0 to 1, so a star that is set takes effect without luck.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 0, 0)]
    [InlineData(true, false, 0, 1, 0)]
    [InlineData(false, true, 0, 0, 1)]
    [InlineData(true, true, 0, 1, 1)]
    public void Stars_pick_the_special_melons_with_their_chances_and_both_stars_throw_two(bool isone, bool istwo, int common, int one, int two)
    {
        var lawn = new TestLawn();
        var lobber = lawn.Plant<xiguatoushou>(lane: 3, column: 1, isone: isone, istwo: istwo,
            setup: p => { p.onepos = 1.01f; p.twoposs = 1.01f; });
        lobber.shoottruebullet();
        var melons = lawn.World.Scene.FindComponents<西瓜>().ToList();
        Assert.Equal(common + one + two, melons.Count);
        Assert.Equal(one, melons.Count(m => m.damage == 2 * Melon));
        Assert.Equal(two, melons.Count(m => m.aoedamage?.Name == "西瓜_splash_wide"));
        Assert.All(melons, m => Assert.Equal(270f, m.Transform.Rotation, 3));
    }

    /// <summary>
    /// Makes a probe whose answer is fixed: with speed 0 it stays where it is put, and hitzombie is
    /// set by hand instead of by a collision. The caller must add it to tryBullets, or the lobber
    /// does not know of it.
    /// </summary>
    private static tryBullet Probe(TestLawn lawn, Vector3 at, bool hit)
    {
        var probe = lawn.Copy("lobber_try", at).GetComponent<tryBullet>()!;
        probe.trybulletspeed = 0;
        probe.hitzombie = hit;
        return probe;
    }
}
