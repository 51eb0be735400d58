/*
 * Covers the ordinary walker and its variants: loss of arm, head and helmets, the order in which
 * parts are drawn, shields, and the special behaviours of teleporting, splitting and rage. Many
 * tests write health directly and then run one frame, because the walker reacts to its health
 * during its update and not at the assignment. A helmet's health is stacked on top of the body's
 * in HPzom, while the door and the newspaper keep an HP of their own. DroppedParts lists the
 * numbers of the fallen parts, which tell an arm from a head or a particular helmet.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Xunit;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>The ordinary walker and its armoured and shielded variants.</summary>
public class WalkerTests
{
    [Fact]
    public void A_walker_loses_its_arm_below_half_health_and_its_head_at_death_then_topples_and_is_removed()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        // Kept in a local because the walker clears its own reference when the arm falls.
        var arm = zombie.arm!;
        // Half of 270 is 135, so 136 and 134 lie on either side of the limit.
        zombie.HPzom = 136;
        lawn.H.Frames(1);
        Assert.Empty(lawn.DroppedParts());
        zombie.HPzom = 134;
        lawn.H.Frames(1);
        Assert.Equal(new[] { 1 }, lawn.DroppedParts());
        Assert.Null(zombie.arm);
        Assert.False(arm.ActiveSelf, "the arm leaves the figure");
        var dropped = lawn.World.Scene.FindComponents<ThrowThings>().Single();
        Assert.Equal(zombie.handpos!.Position.X, dropped.Transform.Position.X, 1);

        zombie.HPzom = 0;
        lawn.H.Frames(1);
        Assert.Equal(new[] { 1, 2 }, lawn.DroppedParts());
        Assert.True(zombie.anim!.GetBool("die"));
        // The two waits bracket the removal between about 1.3 and 1.6 s after death.
        lawn.H.Seconds(1.3f);
        Assert.True(zombie.IsAlive, "the dying clip is still playing");
        lawn.H.Seconds(0.3f);
        Assert.False(zombie.IsAlive);
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
        Assert.Empty(lawn.H.Errors);
    }

    [Theory]
    [InlineData(0, new[] { 2 }, false)]
    [InlineData(1, new int[0], true)]
    [InlineData(2, new int[0], true)]
    public void The_head_falls_only_at_an_ordinary_death_burnt_and_struck_walkers_leave_ash(int diekind, int[] parts, bool ash)
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        zombie.diekind = diekind;
        // Going straight from full health to 0 also passes the half-health limit, so the arm falls
        // in the same frame as the death.
        zombie.HPzom = 0;
        lawn.H.Frames(1);
        var dropped = lawn.DroppedParts();
        dropped.Remove(1); // the arm goes below half health whatever the death
        Assert.Equal(parts, dropped);
        Assert.Equal(ash ? 1 : 0, lawn.Count<HuiJin>());
    }

    [Fact]
    public void A_red_eyed_walker_is_twice_as_tough_and_fast_bites_for_160_and_drops_the_red_eyed_head()
    {
        var lawn = new TestLawn();
        var zombie = lawn.Plain<Putong>(3, 3, redEyed: true);
        Assert.Equal(540, zombie.maxHP);
        Assert.Equal(540, zombie.HPzom);
        Assert.Equal(160, zombie.Eatdamage);
        // Ground speed is doubled, giving 0.44 to 0.56, while the animation only plays about 1.2
        // times as fast.
        Assert.InRange(zombie.origionspeed, 2 * (0.25f - 0.03f), 2 * (0.25f + 0.03f));
        Assert.InRange(zombie.animspeednormol, 1.2f * 0.95f, 1.2f * 1.05f);
        Assert.Equal("zombies/Putong/head_redeye", zombie.headspr!.sprite!.Key);

        var plant = lawn.Plant(3, 1.8f, 1000);
        Assert.True(lawn.H.Until(() => plant.HP < 1000, 5));
        // The wait ends at the first loss of health, so exactly one bite is counted: 1000 - 160 =
        // 840.
        Assert.Equal(840, plant.HP);

        zombie.HPzom = 0;
        lawn.H.Frames(1);
        // The arm falls as well, so the list is only searched for 3, where an ordinary walker
        // would drop head 2.
        Assert.Contains(3, lawn.DroppedParts());
    }

    /// <summary>
    /// A third of 370 is 123.33, so the picture changes at 270 + 246.67 = 516.67 and at 270 +
    /// 123.33 = 393.33. The rows sit just above and just below each limit; 270 itself already
    /// counts as fallen.
    /// </summary>
    [Theory]
    [InlineData(640f, "zombies/Luzhang/armour")]
    [InlineData(517f, "zombies/Luzhang/armour")]
    [InlineData(516.6f, "zombies/Luzhang/armour_damaged")]
    [InlineData(393.4f, "zombies/Luzhang/armour_damaged")]
    [InlineData(393.3f, "zombies/Luzhang/armour_broken")]
    [InlineData(270.1f, "zombies/Luzhang/armour_broken")]
    [InlineData(270f, null)]
    public void A_cone_of_370_on_a_270_walker_wears_down_in_thirds_and_falls_at_270(float hp, string? picture)
    {
        var lawn = new TestLawn();
        var zombie = lawn.Plain<Luzhang>(3, 3);
        Assert.Equal(640, zombie.HPzom);
        var cone = zombie.luzhang!;
        zombie.HPzom = hp;
        lawn.H.Frames(1);
        if (picture != null)
        {
            Assert.Equal(picture, zombie.luzhangspr!.sprite!.Key);
            Assert.True(cone.ActiveSelf);
            Assert.Empty(lawn.DroppedParts());
            return;
        }
        Assert.Null(zombie.luzhang);
        Assert.False(cone.ActiveSelf);
        Assert.Equal(new[] { 4 }, lawn.DroppedParts());
        // Losing the cone leaves the body whole; the arm waits for the body's own half, 135.
        Assert.NotNull(zombie.arm);
        zombie.HPzom = 134;
        lawn.H.Frames(1);
        // The list gives 1 before 4 although the cone fell first, so its order is not the order of
        // falling.
        Assert.Equal(new[] { 1, 4 }, lawn.DroppedParts());
    }

    [Theory]
    // kind: the places of arm, hand, head, mouth and helmet (0: none) in front of the body's sorting order
    [InlineData("Putong", 4, 5, 2, 3, 0)]
    [InlineData("Luzhang", 5, 6, 2, 3, 4)]
    [InlineData("Tietong", 4, 5, 2, 3, 3)]
    [InlineData("Zhuantou", 5, 6, 2, 3, 4)]
    [InlineData("Zhizhang", 4, 5, 2, 3, 3)]
    [InlineData("Chuansongtietong", 4, 5, 2, 3, 3)]
    [InlineData("Chaonengluzhang", 5, 6, 2, 3, 4)]
    [InlineData("Tonggangmen", 4, 5, 1, 2, 3)]
    [InlineData("Erye", 5, 6, 2, 3, 0)]
    public void Each_walker_draws_its_parts_in_their_places_in_the_figure(string kind, int arm, int hand, int head, int mouth, int helmet)
    {
        var lawn = new TestLawn();
        var zombie = lawn.H.Copy(kind, new Vector3(3, TestLawn.LaneY(3), 0)).GetComponent<Walker>()!;
        // Places are measured from the body's order, so the rows hold whatever order the figure as
        // a whole is given.
        int body = zombie.sprite!.sortingOrder;
        Assert.Equal(arm, zombie.armspr!.sortingOrder - body);
        if (zombie.hand != null) Assert.Equal(hand, zombie.handspr!.sortingOrder - body); // most draw the hand in the arm
        Assert.Equal(head, zombie.headspr!.sortingOrder - body);
        Assert.Equal(mouth, zombie.mouthspr!.sortingOrder - body);
        // The brick walker keeps its helmet's renderer in a field of its own, so the shared one
        // cannot be used for it.
        var helmetspr = zombie is Zhuantou brick ? brick.zhuantouspr : zombie.luzhangspr;
        if (helmet == 0) Assert.Null(helmetspr);
        else Assert.Equal(helmet, helmetspr!.sortingOrder - body);
    }

    [Theory]
    [InlineData("Luzhang", 4)]
    [InlineData("Tietong", 7)]
    [InlineData("Zhuantou", 9)]
    [InlineData("Zhizhang", 6)]
    [InlineData("Chaonengluzhang", 5)]
    public void Each_helmet_falls_as_its_own_part_when_the_health_reaches_the_body(string kind, int part)
    {
        var lawn = new TestLawn();
        var zombie = (AllZombies)lawn.H.Copy(kind, new Vector3(3, TestLawn.LaneY(3), 0)).GetComponent<AllZombies>()!;
        // Health above maxHP is the helmet's share. Setting it to exactly maxHP uses up the helmet
        // and leaves the body unhurt, so no arm joins the list.
        Assert.True(zombie.HPzom > zombie.maxHP);
        zombie.HPzom = zombie.maxHP;
        lawn.H.Frames(1);
        Assert.Equal([part], lawn.DroppedParts());
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_bucket_clangs_when_a_projectile_meets_it_unless_the_shot_burns_or_passes_through(bool fire, bool through, int clangs)
    {
        var lawn = new TestLawn();
        var zombie = lawn.Plain<Tietong>(3, 3);
        lawn.Shoot(zombie, b => { b.damage = 20; b.unfreezebullet = fire; b.cangothroughzom = through; });
        Assert.Equal(clangs, lawn.Requests("HittietongAudio"));
        // Burning and piercing shots only silence the clang; in all three cases the full 20 comes
        // off, leaving 1350.
        Assert.Equal(270 + 1100 - 20, zombie.HPzom);

        // At 270 the bucket is gone, so the next shot must leave the count of clangs where it was.
        zombie.HPzom = 270;
        lawn.H.Frames(1);
        lawn.Shoot(zombie, b => b.damage = 20);
        Assert.Equal(clangs, lawn.Requests("HittietongAudio"));
    }

    [Fact]
    public void A_brick_walker_that_cannot_be_stunned_becomes_stunnable_when_its_brick_falls()
    {
        var lawn = new TestLawn();
        var zombie = lawn.Zombie<Zhuantou>(3, 3);
        Assert.False(zombie.canbexuanyun);
        // The same stunning shot is fired before and after the brick falls, so only the brick can
        // account for the different result.
        lawn.Shoot(zombie, b => b.canxuanyun = true);
        Assert.False(zombie.isxuanyun);
        zombie.HPzom = zombie.maxHP;
        // The ban on stunning is lifted in the walker's update, so a frame has to pass before the
        // second shot.
        lawn.H.Frames(1);
        Assert.True(zombie.canbexuanyun);
        lawn.Shoot(zombie, b => b.canxuanyun = true);
        Assert.True(zombie.isxuanyun);
    }

    [Theory]
    [InlineData(false, 2.58f)]
    [InlineData(true, 5.16f)]
    public void A_teleporting_bucket_hit_once_jumps_ahead_becomes_small_with_1800_health_and_can_be_slowed(bool redEyed, float jump)
    {
        var lawn = new TestLawn();
        var zombie = lawn.Plain<Chuansongtietong>(3, 4, redEyed);
        Assert.Equal("middle", zombie.Tag);
        lawn.Shoot(zombie, b => { b.damage = 20; b.freezebullet = true; });
        // The hit that sets off the jump does not slow the walker, even though the shot carries a
        // slow.
        Assert.Equal(0, zombie.Slowtimes);
        float x = zombie.Transform.Position.X;
        Assert.True(zombie.chuansong);
        Assert.Equal("small", zombie.Tag);
        // Health is replaced, not reduced: the 20 damage does not show in the 1800.
        Assert.Equal(1800, zombie.HPzom);
        Assert.Equal(1, lawn.Requests("ChuansongAudio"));
        Assert.Equal(2, lawn.Count<HuiJin>()); // the two portals
        // It started at x = 4, so 4 - x is the length of the jump; a red-eyed one goes twice as
        // far, 2 * 2.58 = 5.16.
        Assert.InRange(4 - x, jump - 0.05f, jump + 0.05f);

        lawn.Shoot(zombie, b => b.freezebullet = true);
        Assert.True(zombie.isslowed);
        lawn.Shoot(zombie, b => b.damage = 20);
        // Neither later shot sets off another jump: the sound count stays at one and the position
        // holds to one decimal place.
        Assert.Equal(1, lawn.Requests("ChuansongAudio"));
        Assert.Equal(x, zombie.Transform.Position.X, 1);
    }

    [Fact]
    public void The_newspaper_cone_walker_passes_over_plants_for_its_first_10_to_20_s_then_stops_to_eat()
    {
        var lawn = new TestLawn();
        var zombie = lawn.Zombie<Zhizhang>(3, 1.5f);
        var plant = lawn.Plant(3, 0, 300);
        // The duration is random, so it is read from the walker and the waits below are built on
        // it.
        float first = zombie.eattime;
        Assert.InRange(first, 10, 20);
        // With a probe radius of 0 it finds no plant to stop for, which lets it walk over the one
        // at x = 0.
        Assert.Equal(0, zombie.radious);
        lawn.H.Seconds(first - 0.2f);
        Assert.Equal(300, plant.HP);
        Assert.True(zombie.Transform.Position.X < -0.5f, "walked past the plant");
        // This passes the switch by about 0.2 s: the probe gets its radius of 0.3 and eattime is
        // drawn anew, now from 4 to 8 s.
        lawn.H.Seconds(0.4f);
        Assert.Equal(0.3f, zombie.radious);
        Assert.InRange(zombie.eattime, 4, 8);

        // Placed just ahead of where the walker now stands, so it can get there while the probe is
        // still on.
        var next = lawn.Plant(3, zombie.Transform.Position.X - 1.2f, 300);
        Assert.True(lawn.H.Until(() => next.HP < 300, 8), "eats while its probe is on");
    }

    [Fact]
    public void The_door_stops_projectiles_before_the_body_until_it_breaks_and_falls()
    {
        var lawn = new TestLawn();
        var zombie = lawn.Zombie<Tonggangmen>(3, 3);
        var door = zombie.tiemen!;
        Assert.Equal(1100, door.HP);
        float hp = zombie.HPzom;
        // Aimed at the door's own position: the door loses the 20, and the body's health stays as
        // it was.
        var shot = lawn.ShootAt(door.Transform.Position, b => b.damage = 20);
        Assert.Equal(1080, door.HP);
        Assert.Equal(hp, zombie.HPzom);
        Assert.False(shot.IsAlive, "used up by the door");
        Assert.Equal(1, lawn.Requests("HittietongAudio"));

        // 300 is less than a third of 1100, which is enough for the broken picture while the door
        // still holds.
        door.HP = 300;
        lawn.H.Frames(1);
        Assert.Equal("zombies/Tonggangmen/door_broken", door.mensprite!.sprite!.Key);
        door.HP = 0;
        lawn.H.Frames(1);
        Assert.Null(zombie.men);
        Assert.Equal(new[] { 16 }, lawn.DroppedParts());
        // With the door gone, a shot of the same strength reaches the body.
        lawn.Shoot(zombie, b => b.damage = 20);
        Assert.Equal(hp - 20, zombie.HPzom);
    }

    [Fact]
    public void The_newspaper_walker_stands_puzzled_when_its_sheet_is_lost_then_comes_on_enraged()
    {
        var lawn = new TestLawn();
        var zombie = lawn.Zombie<Erye>(3, 3);
        lawn.H.Frames(1);
        zombie.baozhi!.HP = 0;
        zombie.HPzom = 200;
        lawn.H.Frames(1);
        Assert.Equal(new[] { 10 }, lawn.DroppedParts());
        Assert.True(zombie.dooronce);
        Assert.True(zombie.isidling);
        // While puzzled it carries 30000 extra health on top of its 200. When the clip ends this
        // is replaced by twice the earlier health, 400.
        Assert.Equal(30200, zombie.HPzom);
        Assert.False(zombie.canbefreezed);
        Assert.NotNull(zombie.thiswenhao);
        // Slow and stun are both refused during the puzzlement, so neither can hold up the change
        // to rage.
        lawn.Shoot(zombie, b => { b.freezebullet = true; b.canxuanyun = true; });
        Assert.False(zombie.isslowed);
        Assert.False(zombie.isxuanyun);
        float x = zombie.Transform.Position.X;

        Assert.True(lawn.H.Until(() => !zombie.isidling, 4), "the puzzled clip ends");
        Assert.Equal(x, zombie.Transform.Position.X, 3);
        Assert.Equal(400, zombie.HPzom);
        Assert.Equal(3000, zombie.Eatdamage);
        Assert.Equal(0.78f, zombie.origionspeed);
        Assert.Equal("zombies/Erye/head_angry", zombie.headspr!.sprite!.Key);
        lawn.H.Seconds(1);
        // One second at 0.78 gives about 0.78 of travel, so it sets off at full speed without a
        // delay.
        Assert.InRange(x - zombie.Transform.Position.X, 0.7f, 0.85f);
        var mark = zombie.thiswenhao!;
        Assert.True(mark.Transform.Position.X < x - 2, "the question mark has set off along the lane");

        var plant = lawn.Plant(3, zombie.Transform.Position.X - 1.2f, 300);
        // One bite of 3000 far exceeds the plant's 300, and it is made without the usual eating
        // sound.
        Assert.True(lawn.H.Until(() => !plant.IsAlive, 4), "one bite of 3000");
        Assert.Equal(0, lawn.Requests("ZombieeatAudio"));
    }

    [Theory]
    [InlineData(false)] // the animator stopped: the clip never reaches its end
    [InlineData(true)]  // the clip held at speed 0 every frame, as by an effect that never lets go
    public void A_puzzled_newspaper_walker_whose_clip_never_ends_still_comes_on_and_can_be_killed(bool heldAtZero)
    {
        var lawn = new TestLawn();
        var zombie = lawn.Zombie<Erye>(3, 3);
        lawn.H.Frames(1);
        zombie.baozhi!.HP = 0;
        zombie.HPzom = 200;
        lawn.H.Frames(1);
        Assert.True(zombie.dooronce);
        if (!heldAtZero) zombie.anim!.Enabled = false;
        float x = zombie.Transform.Position.X;
        bool came = lawn.H.Until(() =>
        {
            // Repeated on every check because a single write could be overwritten by the walker's
            // own update.
            if (heldAtZero) { zombie.animspeednormol = 0; zombie.animspeedslowed = 0; }
            return !zombie.isidling;
        }, zombie.puzzledlimit + 0.5f);
        Assert.True(came, "the puzzlement ends by its time limit");
        Assert.Equal(400, zombie.HPzom); // enraged exactly once: twice the health it had
        Assert.InRange(x - zombie.Transform.Position.X, 0, 0.02f); // it stood still while puzzled
        // Both ways of stopping the clip are undone here, so that the walk can be seen again.
        zombie.anim!.Enabled = true;
        zombie.animspeednormol = 2.5f;
        lawn.H.Seconds(1);
        Assert.True(zombie.Transform.Position.X < x - 0.5f, "it walks on");
        // Called by hand to stand for the clip's end arriving after the time limit; a second
        // change would double the health to 800.
        zombie.Changemode(); // the clip's late end changes nothing more
        Assert.Equal(400, zombie.HPzom);
        lawn.Shoot(zombie, b => b.damage = 400);
        Assert.True(lawn.H.Until(() => !zombie.IsAlive, 3), "an enraged walker can be killed");
    }

    /// <summary>
    /// Each pair is a direction, scaled by 1.29 below. The top lane sends copies down and left, the
    /// bottom lane up and left, and the middle lane up and down, so no copy leaves the lanes.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1, -1, 0)]
    [InlineData(3, 0, 1, 0, -1)]
    [InlineData(5, 0, 1, -1, 0)]
    public void A_cone_splitter_left_of_x_6_splits_into_two_copies_by_its_lane(int lane, int ax, int ay, int bx, int by)
    {
        var lawn = new TestLawn();
        var zombie = lawn.Zombie<Chaonengluzhang>(lane, 4);
        Assert.True(lawn.H.Until(() => !zombie.IsAlive, 11), "splits 10 s after it was made");
        var at = zombie.Transform.Position;
        var copies = lawn.World.Scene.FindComponents<Chaonengluzhang>();
        Assert.Equal(2, copies.Count);
        // The original has been taken off the count, so only the two copies remain in it.
        Assert.Equal(2, lawn.Bites.ZombieNumbersInScene);
        var expected = new[] { new Vector2(at.X + ax * 1.29f, at.Y + ay * 1.29f), new Vector2(at.X + bx * 1.29f, at.Y + by * 1.29f) };
        foreach (var e in expected)
            Assert.Contains(copies, c => Vector2.Distance(new Vector2(c.Transform.Position.X, c.Transform.Position.Y), e) < 0.05f);
        // The copies start with full body and cone health.
        Assert.All(copies, c => Assert.Equal(c.maxHP + c.luzhangHP, c.HPzom));
        Assert.Equal(1, lawn.Requests("ChuansongAudio"));
    }

    [Fact]
    public void A_road_worker_walker_has_a_random_health_and_drops_nothing()
    {
        var lawn = new TestLawn();
        var zombie = lawn.Plain<Luzhangzombie>(3, 3);
        Assert.InRange(zombie.HPzom, 400, 1799);
        // Equal to its own floor means that the random health is a whole number, so 1799 is the
        // highest value accepted.
        Assert.Equal(MathF.Floor(zombie.HPzom), zombie.HPzom);
        zombie.HPzom = 0;
        lawn.H.Seconds(2);
        Assert.False(zombie.IsAlive);
        // Unlike the ordinary walker, it sheds neither arm nor head on the way to 0.
        Assert.Empty(lawn.DroppedParts());
    }

    [Fact]
    public void A_cone_splitter_exactly_on_a_lane_limit_neither_splits_nor_goes()
    {
        var lawn = new TestLawn();
        var zombie = lawn.Zombie<Chaonengluzhang>(2, 3);
        var p = zombie.Transform.Position;
        // Set to exactly the upper limit, a position that matches none of the lane cases. Fenlie
        // is then called directly instead of waiting 10 s, during which the walker would move.
        zombie.Transform.Position = new Vector3(p.X, zombie.upmax, 0);
        zombie.Fenlie();
        lawn.H.Frames(2);
        Assert.True(zombie.IsAlive);
        Assert.Single(lawn.World.Scene.FindComponents<Chaonengluzhang>());
        Assert.Equal(0, lawn.Requests("ChuansongAudio"));
    }
}
