/*
 * Checks the mortar's cycle in three lanes: its own, the one above and the one below.
 * Shoottrybullet sends a probe into each lane, a probe that hit sets that lane's shouldhit flag
 * and destination, Checkshouldhit starts the attack clip, and Shoottruebullet fires a shell for
 * each flagged lane and clears what it used. Some tests let the clip drive this; others set
 * canattack to false and call the steps by hand in that order. The shell tests copy a shell from
 * its template and need no mortar.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The three-lane apple mortar: its probes, its volleys and its shells.</summary>
public class MortarTests
{
    /// <summary>
    /// Damage of one plain shell; a zombie that has lost 160 was hit twice or by a one-star apple.
    /// </summary>
    private const float Shell = 80;

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void A_volley_shells_each_neighbouring_lane_where_a_zombie_stands_once_and_no_other(bool up, bool middle, bool down)
    {
        var lawn = new TestLawn();
        lawn.Plant<PingguoPaijipao>(lane: 3, column: 1);
        // The zombies stand at different distances (x, x + 1.5, x - 1.2), so each shell has to use
        // the distance found in its own lane.
        float x = TestLawn.ColumnX(6);
        var zombies = new Dictionary<int, AllZombies>();
        if (up) zombies[2] = lawn.Standing(2, x);
        if (middle) zombies[3] = lawn.Standing(3, x + 1.5f);
        if (down) zombies[4] = lawn.Standing(4, x - 1.2f);
        var outer = new[] { lawn.Standing(1, x), lawn.Standing(5, x) };

        // Each row sets at least one flag; with none set, First would throw on the empty
        // dictionary.
        var first = zombies.Values.First();
        Assert.True(lawn.Until(() => first.HPzom < first.maxHP, 5));
        lawn.Seconds(0.5f); // every shell of the volley has landed; the next volley is seconds away
        foreach (var (lane, z) in zombies) Assert.True(Shell == z.maxHP - z.HPzom, $"lane {lane}: {z.maxHP - z.HPzom}");
        Assert.All(outer, z => Assert.Equal(z.maxHP, z.HPzom));
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void An_upper_probe_that_hit_six_ahead_gives_the_upper_shell_speed_2_1_and_the_other_lanes_no_shell()
    {
        var lawn = new TestLawn();
        var mortar = lawn.Plant<PingguoPaijipao>(lane: 3, column: 1);
        mortar.canattack = false; // the clip stops: its own probes stay out of this
        var fire = mortar.firepoint!.Position;
        // The probes are placed by hand: the upper one has hit 6 units ahead, the middle one has
        // not hit yet, and there is no lower one, so the mortar also has to cope with a missing
        // probe.
        mortar.uptry = lawn.Copy("PingguoPaijipao_try", new Vector3(fire.X + 6, fire.Y + 1.29f, 0));
        mortar.uptryhit = mortar.uptry.GetComponent<PGPJPtry>();
        mortar.uptryhit!.hitzombie = true;
        mortar.uptryhit.trybulletspeed = 0; // it stays where it hit
        mortar.middletry = lawn.Copy("PingguoPaijipao_try", new Vector3(fire.X + 3, fire.Y, 0));
        mortar.middletryhit = mortar.middletry.GetComponent<PGPJPtry>();
        lawn.Frames(1);

        Assert.Empty(lawn.H.Errors);
        Assert.True(mortar.shouldhitup);
        Assert.False(mortar.shouldhitmiddle || mortar.shouldhitdown);
        Assert.Null(mortar.uptry);          // a probe that answered is forgotten
        Assert.NotNull(mortar.middletry);   // one that has not is still watched
        // With the clip stopped, its steps are called here in clip order: flags to attack, shells
        // out, back to idle.
        mortar.Checkshouldhit();
        Assert.True(mortar.anim!.GetBool("attack"));

        mortar.Shoottruebullet();
        var shell = Assert.Single(lawn.World.Scene.FindComponents<PingguopaijipaoBUllet>());
        Assert.Equal("PingguopaijipaoBUllet_up(Clone)", shell.SceneObject.Name);
        // Speed is proportional to the distance found: 6 units × 0.35 = 2.1.
        Assert.Equal(2.1f, shell.truebulletspeed, 4);
        // Firing uses up the lane's flag and distance, so an old hit cannot launch another shell
        // in the next volley.
        Assert.False(mortar.shouldhitup);
        Assert.Equal(0, mortar.updestination);
        mortar.Returntoidle();
        Assert.False(mortar.anim.GetBool("attack"));
    }

    [Fact]
    public void Probes_that_find_nothing_are_forgotten_and_gone_within_two_seconds()
    {
        var lawn = new TestLawn();
        var mortar = lawn.Plant<PingguoPaijipao>(lane: 3, column: 1);
        // Stops the clip from sending probes of its own, which would upset the count of three.
        mortar.canattack = false;
        mortar.Shoottrybullet();
        Assert.Equal(3, lawn.Count<PGPJPtry>());
        // The mortar lets go of its probes by 1.85 seconds, and the objects themselves are gone by
        // 2.05, so it is not left watching dead ones.
        lawn.Seconds(1.85f);
        Assert.Null(mortar.uptry);
        Assert.Null(mortar.middletryhit);
        lawn.Seconds(0.2f);
        Assert.Equal(0, lawn.Count<PGPJPtry>());
        Assert.False(mortar.shouldhitup || mortar.shouldhitmiddle || mortar.shouldhitdown);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(5f)]
    [InlineData(9f)]
    public void A_shell_comes_down_its_distance_ahead_of_the_muzzle(float distance)
    {
        var lawn = new TestLawn();
        var shell = lawn.Copy("PingguopaijipaoBUllet", Vector3.Zero).GetComponent<PingguopaijipaoBUllet>()!;
        shell.truebulletspeed = distance * PingguoPaijipao.SpeedPerDistance;
        // The box collider stays off in flight and comes on at the landing, so its switching on
        // marks the moment to measure where the shell came down.
        Assert.True(lawn.Until(() => shell.GetComponent<BoxCollider2D>()!.Enabled, 2));
        Assert.Equal(distance, shell.Transform.Position.X, 0.35f);
        Assert.True(lawn.Until(() => !shell.SceneObject.IsAlive, 1));
        Assert.Equal(1, lawn.Count<TimedDestroy>()); // the landing smoke
    }

    [Fact]
    public void A_small_apple_rolls_at_3_and_is_not_slowed_after_half_a_second()
    {
        var lawn = new TestLawn();
        var apple = lawn.Copy("apple_small", Vector3.Zero).GetComponent<PingguopaijipaoBUllet>()!;
        // 0.7 seconds is past the half-second mark, so any slowing there would already show in the
        // velocity.
        lawn.Seconds(0.7f);
        Assert.Equal(3f, apple.rb!.velocity.X, 4);
        Assert.True(apple.coll!.Enabled);
        Assert.Equal(0, lawn.Count<TimedDestroy>()); // a small apple leaves no smoke of its own
    }

    [Fact]
    public void A_one_star_big_apple_hits_twice_as_hard_with_its_wide_collider()
    {
        var lawn = new TestLawn();
        var shell = lawn.Copy("PingguopaijipaoBUllet", Vector3.Zero).GetComponent<PingguopaijipaoBUllet>()!;
        shell.isone = true;
        // A chance above 1 makes the star's roll succeed each time.
        shell.oneposs = 1.01f;
        shell.truebulletspeed = 3 * PingguoPaijipao.SpeedPerDistance;
        // The one-star apple lands with the circle collider in place of its usual one, so this is
        // the collider to wait for.
        Assert.True(lawn.Until(() => shell.GetComponent<CircleCollider2D>()!.Enabled, 2));
        Assert.True(shell.trueisone);
        Assert.Equal(2 * Shell, shell.damage);
        Assert.False(shell.coll!.Enabled);
    }
}
