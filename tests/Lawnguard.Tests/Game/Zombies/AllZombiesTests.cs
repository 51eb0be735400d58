/*
 * Exercises the shared zombie behaviour on a TestLawn, mostly through the plain walker. A test
 * places zombies, acts on them with Shoot (a bullet whose flags choose the effect) or Touch (a
 * contact with a tagged object), and steps time through lawn.H. It then reads the zombie's state
 * flags, position, health and drawing data. Bites.ZombieNumbersInScene is the shared zombie count,
 * and many death tests end by checking that it went down exactly once. Timed effects are checked
 * shortly before and shortly after their end.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Xunit;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>The zombie base: walking and eating, the zombie count, status effects, deaths, blows, lane changes.</summary>
public class AllZombiesTests
{
    [Fact]
    public void A_walker_walks_left_at_its_jittered_speed_eats_an_unprotected_plant_and_walks_on()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant(3, 0, 300);
        var zombie = lawn.PlainWalker(3, 2.5f);
        Assert.Equal(1, lawn.Bites.ZombieNumbersInScene);
        Assert.InRange(zombie.origionspeed, 0.25f - 0.03f, 0.25f + 0.03f);

        // At 0.25 a second the walker covers about 0.5 in 2 s; the window uses its own jittered
        // speed, so only 0.03 is left for frame rounding.
        lawn.H.Seconds(2);
        Assert.InRange(zombie.Transform.Position.X, 2.5f - 2 * zombie.origionspeed - 0.03f, 2.5f - 2 * zombie.origionspeed + 0.03f);
        Assert.False(zombie.thereisplants);

        Assert.True(lawn.H.Until(() => zombie.thereisplants, 10), "stops at the plant");
        float stopX = zombie.Transform.Position.X;
        Assert.InRange(stopX, 0.9f, 1.3f);
        Assert.True(lawn.H.Until(() => !plant.IsAlive, 10), "eats it");
        Assert.Equal(1, lawn.Requests("EatenAudio"));
        // 300 health in six bites makes 50 a bite; the seventh leaves room for one more sound
        // around the moment the plant dies.
        Assert.InRange(lawn.Requests("ZombieeatAudio"), 6, 7);
        // The position is compared with the one taken at the stop, so the zombie may not creep
        // forward while it eats.
        Assert.Equal(stopX, zombie.Transform.Position.X, 3);

        lawn.H.Seconds(1);
        Assert.False(zombie.thereisplants);
        Assert.True(zombie.Transform.Position.X < stopX - 0.1f, "walks on");
    }

    /// <summary>
    /// With radious 0 the probe finds no plant. Even the slowest walker, at 0.22 a second, covers
    /// 2.2 in 10 s and gets from 1.5 to -0.7, past the plant at 0.
    /// </summary>
    [Fact]
    public void A_zombie_with_no_plant_probe_walks_through_plants()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant(3, 0, 300);
        var zombie = lawn.PlainWalker(3, 1.5f);
        zombie.radious = 0;
        lawn.H.Seconds(10);
        Assert.True(zombie.Transform.Position.X < -0.5f);
        Assert.Equal(300, plant.HP);
        Assert.Equal(0, lawn.Requests("ZombieeatAudio"));
    }

    /// <summary>
    /// Zombies placed before the battle do not raise the count, yet Disappear lowers it all the
    /// same, giving 0 - 1 = -1. The negative value sets off a recount within two frames, which
    /// finds the one zombie left.
    /// </summary>
    [Fact]
    public void Preview_zombies_stand_and_are_not_counted_and_a_count_driven_below_zero_is_recounted()
    {
        var lawn = new TestLawn(battle: false);
        var a = lawn.Zombie<Putong>(2, 6);
        var b = lawn.Zombie<Putong>(4, 6);
        lawn.H.Seconds(3);
        Assert.True(a.isidling);
        Assert.Equal(6, a.Transform.Position.X, 4);
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);

        a.Disappear();
        Assert.Equal(-1, lawn.Bites.ZombieNumbersInScene);
        lawn.H.Frames(2);
        Assert.False(a.IsAlive);
        Assert.Equal(1, lawn.Bites.ZombieNumbersInScene);
        Assert.True(b.IsAlive);
    }

    /// <summary>
    /// Hits at 0 and 4 s must end the slowing at 14 s. The first hit's own 10 s run out at 10 s,
    /// and that must not free the zombie while the second still counts.
    /// </summary>
    [Fact]
    public void Two_slowing_hits_4_s_apart_keep_a_zombie_slowed_and_tinted_until_10_s_after_the_second()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        lawn.Shoot(zombie, b => b.freezebullet = true);
        // Taken before the 4 s are stepped, so it names the moment of the second hit in advance.
        float second = lawn.H.Now + 4;
        lawn.H.Seconds(4);
        lawn.Shoot(zombie, b => b.freezebullet = true);
        Assert.Equal(2, zombie.Slowtimes);

        lawn.H.Seconds(1);
        Assert.True(zombie.isslowed);
        Assert.Equal(zombie.slowspeed, zombie.speed);
        Assert.Equal(zombie.animspeedslowed, zombie.anim!.speed);
        Assert.InRange(zombie.alpha, 1.39f, 1.46f);

        // The argument is the time left until 9.8 s after the second hit, whatever the earlier
        // steps used up.
        lawn.H.Seconds(second + 9.8f - lawn.H.Now);
        Assert.True(zombie.isslowed, "still slowed just before 10 s after the second hit");
        lawn.H.Seconds(0.4f);
        Assert.False(zombie.isslowed);
        Assert.Equal(0, zombie.alpha);
        Assert.Equal(zombie.origionspeed, zombie.speed);
    }

    /// <summary>
    /// The freeze and the slowing both start at the hit: ice until 3 s, then slow walking until 10
    /// s. The times are therefore measured from hit, not from the thaw.
    /// </summary>
    [Fact]
    public void A_3_s_freeze_holds_the_zombie_in_ice_and_leaves_it_slowed_until_10_s_after_the_hit()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        float hit = lawn.H.Now;
        lawn.Shoot(zombie, b => { b.truefreezebullet = true; b.freezeseconds = 3; });
        float x = zombie.Transform.Position.X;
        lawn.H.Seconds(2.7f);
        Assert.True(zombie.isfreezed);
        Assert.True(zombie.freezeprefab!.ActiveSelf, "the ice shows");
        Assert.Equal(0, zombie.anim!.speed);
        Assert.Equal(x, zombie.Transform.Position.X, 4);

        lawn.H.Seconds(hit + 3.3f - lawn.H.Now);
        Assert.False(zombie.isfreezed);
        Assert.False(zombie.freezeprefab.ActiveSelf);
        Assert.True(zombie.isslowed);
        lawn.H.Seconds(1);
        Assert.True(zombie.Transform.Position.X < x - 0.05f, "walks on, slowed");
        lawn.H.Seconds(hit + 10.3f - lawn.H.Now);
        Assert.False(zombie.isslowed);
    }

    /// <summary>
    /// The immunity has to hold in two places. The bullet's contact gives only the flash and leaves
    /// Slowtimes at 0; a direct call of HitSlowBullet does raise Slowtimes, but the next frames
    /// must still not slow the zombie.
    /// </summary>
    [Fact]
    public void A_zombie_that_cannot_be_frozen_flashes_on_a_slowing_hit_and_keeps_walking_at_full_speed()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        zombie.canbefreezed = false;
        lawn.Shoot(zombie, b => { b.freezebullet = true; b.truefreezebullet = true; });
        Assert.InRange(zombie.alpha, 0.3f, 0.5f);
        Assert.Equal(0, zombie.Slowtimes);
        zombie.HitSlowBullet();
        Assert.Equal(1, zombie.Slowtimes);
        lawn.H.Frames(2);
        Assert.False(zombie.isslowed);
        Assert.False(zombie.isfreezed);
        Assert.Equal(zombie.origionspeed, zombie.speed);
        lawn.H.Seconds(0.3f);
        Assert.True(zombie.alpha <= 0.01f, "the flash fades in about 0.17 s");
    }

    /// <summary>
    /// A burning hit sets diekind to 1 and an ordinary one sets it back to 0, so the last hit
    /// decides how the zombie dies. The final shot both burns and kills, which gives ash in place
    /// of a dying clip.
    /// </summary>
    [Fact]
    public void Fire_ends_a_freeze_at_once_and_burns_the_zombie_to_ash_unless_an_ordinary_hit_comes_after()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        lawn.Shoot(zombie, b => { b.truefreezebullet = true; b.freezeseconds = 5; });
        lawn.H.Seconds(1);
        Assert.True(zombie.isfreezed);
        lawn.Shoot(zombie, b => b.unfreezebullet = true);
        Assert.False(zombie.isfreezed);
        Assert.False(zombie.freezeprefab!.ActiveSelf);
        Assert.Equal(1, zombie.diekind);

        lawn.Shoot(zombie, b => b.damage = 20);
        Assert.Equal(0, zombie.diekind);
        lawn.Shoot(zombie, b => { b.unfreezebullet = true; b.damage = 1000; });
        lawn.H.Frames(1);
        Assert.False(zombie.IsAlive, "removed at once, without a dying clip");
        Assert.Equal(1, lawn.Count<HuiJin>());
        Assert.DoesNotContain(2, lawn.DroppedParts());
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
    }

    /// <summary>
    /// killsmall takes only small zombies, killmiddle also middle ones and cars, while killall and
    /// xiaotuiche take big ones too.
    /// </summary>
    [Theory]
    [InlineData("killsmall", "small", true)]
    [InlineData("killsmall", "middle", false)]
    [InlineData("killsmall", "big", false)]
    [InlineData("killmiddle", "small", true)]
    [InlineData("killmiddle", "middle", true)]
    [InlineData("killmiddle", "car", true)]
    [InlineData("killmiddle", "big", false)]
    [InlineData("killall", "big", true)]
    [InlineData("killall", "car", true)]
    [InlineData("xiaotuiche", "big", true)]
    public void Explosions_and_mowers_kill_by_the_zombies_size_tag(string blast, string size, bool killed)
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        zombie.Tag = size;
        // Health far above the usual shows that a matching tag kills outright and does not merely
        // deal damage.
        zombie.HPzom = 5000;
        lawn.Touch(zombie, blast);
        Assert.Equal(killed, zombie.HPzom <= 0);
        if (!killed) return;
        Assert.True(zombie.anim!.GetBool("die"));
        Assert.True(lawn.H.Until(() => !zombie.IsAlive, 3), "the dying clip ends with its removal");
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
        // diekind was not set, so this death plays the clip and leaves no ash.
        Assert.Equal(0, lawn.Count<HuiJin>());
    }

    /// <summary>
    /// The same contact that starts a dying clip at diekind 0 removes the zombie within the Touch
    /// when diekind is 1 or 2, and the value picks the ash picture.
    /// </summary>
    [Theory]
    [InlineData(1, "effects/ash/ash_body")]
    [InlineData(2, "effects/ash/ash_lightning")]
    public void A_zombie_marked_for_ash_is_removed_at_once_by_an_explosion_and_leaves_its_ash(int diekind, string ash)
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        // Read before the touch, because the ash is placed relative to where the zombie stood,
        // shifted by huijinx; the comparison rounds to one decimal.
        var p = zombie.Transform.Position;
        zombie.diekind = diekind;
        lawn.Touch(zombie, "killall");
        Assert.False(zombie.IsAlive);
        var remains = Assert.Single(lawn.World.Scene.FindComponents<HuiJin>());
        Assert.Equal(ash, remains.sprite!.sprite!.Key);
        Assert.Equal(p.X + zombie.huijinx, remains.Transform.Position.X, 1);
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
        Assert.Empty(lawn.DroppedParts());
    }

    [Fact]
    public void A_kill_tag_and_the_death_step_in_one_frame_remove_the_zombie_once_with_one_ash_and_one_count()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        // The second zombie makes a double subtraction visible: 2 would fall to 0. With one zombie
        // the count would fall to -1, and the recount could turn it back into the expected 0.
        lawn.PlainWalker(2, 3);
        Assert.Equal(2, lawn.Bites.ZombieNumbersInScene);
        // A burning shot that also carries "killall": the contact burns the zombie to ash, and the death
        // step of the same frame finds it at zero health with a burning death.
        lawn.Shoot(zombie, b => { b.unfreezebullet = true; b.damage = 1000; }, tag: "killall");
        Assert.False(zombie.IsAlive);
        Assert.Equal(1, lawn.Count<HuiJin>());
        Assert.Equal(1, lawn.Bites.ZombieNumbersInScene);
    }

    /// <summary>
    /// The last row has the tag small but is a boss, so isjiangwang outweighs the size tag.
    /// </summary>
    [Theory]
    [InlineData("small", false, true)]
    [InlineData("middle", false, true)]
    [InlineData("big", false, false)]
    [InlineData("car", false, false)]
    [InlineData("small", true, false)]
    public void A_strong_knock_back_blows_away_ordinary_zombies_and_hurts_big_ones_cars_and_bosses(string size, bool boss, bool blown)
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 0);
        zombie.Tag = size;
        zombie.isjiangwang = boss;
        float hp = zombie.HPzom;
        lawn.Touch(zombie, "Superjitui");
        Assert.Equal(blown, zombie.isbeingintheair);
        // A zombie that is not blown away loses 1800 health instead; one that is blown away loses
        // none.
        Assert.Equal(blown ? hp : hp - 1800, zombie.HPzom);
        if (!blown) return;
        float x = zombie.Transform.Position.X;
        lawn.H.Seconds(1);
        // It flies right at about 7 a second with its collider off, and is removed, and taken off
        // the count, by about 5 s.
        Assert.InRange(zombie.Transform.Position.X - x, 6, 8);
        Assert.False(zombie.coll!.Enabled);
        lawn.H.Seconds(4.1f);
        Assert.False(zombie.IsAlive);
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
    }

    /// <summary>
    /// An ordinary knock back is a hop that must end at the starting height, or the zombie would
    /// drift out of its lane. The same bullet on a zombie already touched by Wind has the strong
    /// effect: it goes into the air for good and is removed after 5 s.
    /// </summary>
    [Fact]
    public void A_knock_back_lands_where_it_started_and_one_inside_a_wind_blows_the_zombie_away()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 0);
        float y = zombie.Transform.Position.Y;
        lawn.Shoot(zombie, b => b.canjitui = true);
        Assert.True(zombie.isbeingjitui);
        lawn.H.Frames(6);
        Assert.True(zombie.Transform.Position.Y > y + 0.1f, "in the air");
        Assert.True(lawn.H.Until(() => !zombie.isbeingjitui, 2));
        Assert.Equal(y, zombie.Transform.Position.Y, 4);
        Assert.False(zombie.isbeingintheair);

        lawn.Touch(zombie, "Wind");
        Assert.True(zombie.isblowed);
        lawn.Shoot(zombie, b => b.canjitui = true);
        Assert.True(zombie.isbeingintheair);
        lawn.H.Seconds(5.1f);
        Assert.False(zombie.IsAlive);
    }

    /// <summary>
    /// Lane 1 is the top one, so it can only go down (Y falls, -1), and lane 5 can only go up. Lane
    /// 3 may go either way, so direction 0 skips the sign check.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(5, +1)]
    [InlineData(3, 0)]
    public void A_random_lane_change_ends_exactly_one_lane_away_and_never_leaves_the_lawn(int lane, int direction)
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(lane, 3);
        float y = zombie.Transform.Position.Y;
        // Setting the mode to 0 starts the random change; it reads 3 again once the zombie has
        // arrived.
        zombie.changelinemode = 0;
        lawn.H.Frames(2);
        Assert.True(zombie.isChangingline);
        Assert.True(lawn.H.Until(() => !zombie.isChangingline, 2), "a lane change takes about half a second");
        float moved = zombie.Transform.Position.Y - y;
        // One lane is 1.29 high. Four decimals demand an exact landing, since an error would add
        // up over several changes.
        Assert.Equal(1.29f, MathF.Abs(moved), 4);
        if (direction != 0) Assert.Equal(direction, MathF.Sign(moved));
        Assert.Equal(3, zombie.changelinemode);
        Assert.Equal(0, zombie.rb!.gravityScale);
        Assert.True(zombie.canbejitui);

        // The drawing order follows one second after the change began: one lane lower is 129 further in front.
        int before = zombie.sprite!.sortingOrder;
        int arm = zombie.armspr!.sortingOrder - before;
        lawn.H.Seconds(1);
        // Moving down gives moved = -1.29, so the order rises by 129. The last argument allows a
        // difference of 1 for rounding.
        Assert.Equal(before - (int)MathF.Round(moved * 100), zombie.sprite.sortingOrder, 1f);
        // The arm keeps its distance from the body, so the parts have to be shifted together.
        Assert.Equal(arm, zombie.armspr.sortingOrder - zombie.sprite.sortingOrder);
    }

    /// <summary>
    /// The zombie must still stand 0.2 s before the effect ends, and 0.8 s after the end it must
    /// have walked at least 0.05.
    /// </summary>
    [Theory]
    [InlineData("canxuanyun", 1f)]
    [InlineData("canbutter", 4f)]
    public void Stuns_and_butter_hold_the_zombie_for_their_time(string effect, float seconds)
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        lawn.Shoot(zombie, b =>
        {
            if (effect == "canxuanyun") b.canxuanyun = true; else b.canbutter = true;
        });
        float x = zombie.Transform.Position.X;
        lawn.H.Seconds(seconds - 0.2f);
        Assert.Equal(x, zombie.Transform.Position.X, 4);
        Assert.Equal(0, zombie.anim!.speed);
        lawn.H.Seconds(1);
        Assert.True(zombie.Transform.Position.X < x - 0.05f);
    }

    [Fact]
    public void A_zombie_over_a_pusher_is_carried_right_until_half_a_tile_before_the_last_column()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 0);
        var floor = lawn.World.CreateObject("pusher");
        floor.Layer = lawn.World.Physics.NameToLayer("Pusher");
        floor.Position = new Vector3(2, TestLawn.LaneY(3) - 0.5f, 0);
        // The box spans x from -4 to 8, so the zombie stays above it on the whole way and its stop
        // comes from the limit near the last column, not from leaving the pusher.
        floor.AddComponent<BoxCollider2D>().size = new Vector2(12, 0.2f);
        lawn.H.Frames(2);
        Assert.True(zombie.isbeingpush);
        lawn.H.Seconds(0.5f);
        // About 2.5 in half a second, which is a push of roughly 5 a second to the right.
        Assert.InRange(zombie.Transform.Position.X, 2.2f, 2.8f);
        lawn.H.Seconds(1.5f);
        Assert.InRange(zombie.Transform.Position.X, TestLawn.LastgroundX - 0.5f, TestLawn.LastgroundX - 0.35f);
        Assert.Equal(Vector2.Zero, zombie.rb!.velocity);
    }

    /// <summary>
    /// The tile has the same place and size as the pusher in the test above; only its layer
    /// differs, so the layer alone decides whether a zombie is pushed.
    /// </summary>
    [Fact]
    public void A_floor_tile_laid_by_a_plant_does_not_push_a_zombie_back()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 2);
        var floor = lawn.World.CreateObject("floor tile");
        floor.Layer = lawn.World.Physics.NameToLayer("Dizhuan");
        floor.Position = new Vector3(2, TestLawn.LaneY(3) - 0.5f, 0);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(12, 0.2f);
        float x = zombie.Transform.Position.X;
        lawn.H.Seconds(2);
        Assert.False(zombie.isbeingpush);
        Assert.True(zombie.Transform.Position.X < x - 0.1f);
    }

    /// <summary>
    /// The flattening, the drop of 0.6 and the switched-off collider take effect within the call,
    /// while the removal waits until between 0.9 and 1.1 s later.
    /// </summary>
    [Fact]
    public void A_crushed_zombie_lies_flat_and_is_removed_a_second_later()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 3);
        float y = zombie.Transform.Position.Y;
        zombie.Beingyabian();
        Assert.Equal(new Vector3(0.75f, 0.25f, 1), zombie.Transform.LocalScale);
        Assert.Equal(y - 0.6f, zombie.Transform.Position.Y, 4);
        Assert.False(zombie.coll!.Enabled);
        lawn.H.Seconds(0.9f);
        Assert.True(zombie.IsAlive);
        lawn.H.Seconds(0.2f);
        Assert.False(zombie.IsAlive);
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
    }

    /// <summary>
    /// The parts of one figure span from body - 2 to body + 4, only 6 orders, while neighbouring
    /// lanes lie more than 80 apart, so figures in different lanes do not interleave.
    /// </summary>
    [Fact]
    public void Lower_zombies_draw_in_front_and_parts_keep_their_places_in_the_figure()
    {
        var lawn = new TestLawn();
        var top = lawn.PlainWalker(2, 3);
        var low = lawn.PlainWalker(3, 3);
        Assert.True(low.sprite!.sortingOrder > top.sprite!.sortingOrder + 80);
        foreach (var z in new[] { top, low })
        {
            int body = z.sprite!.sortingOrder;
            Assert.Equal(body + 4, z.armspr!.sortingOrder);
            Assert.Equal(body + 2, z.headspr!.sortingOrder);
            Assert.Equal(body + 3, z.mouthspr!.sortingOrder);
            var legBack = z.Allspr.First(r => r!.SceneObject.Name == "leg_back")!;
            Assert.Equal(body - 2, legBack.sortingOrder);
        }
    }

    /// <summary>
    /// The tint is a material value, so zombies sharing one material would flash together; the
    /// second walker's _Alpha staying at 0 shows that each has its own.
    /// </summary>
    [Fact]
    public void The_tint_reaches_every_part_and_one_zombies_flash_never_tints_another()
    {
        var lawn = new TestLawn();
        var hit = lawn.PlainWalker(3, 3);
        var other = lawn.PlainWalker(2, 3);
        lawn.Shoot(hit, b => b.damage = 20);
        Assert.All(hit.maters, m => Assert.InRange(m!.GetFloat("_Alpha"), 0.3f, 0.5f));
        Assert.All(other.maters, m => Assert.Equal(0, m!.GetFloat("_Alpha")));
        Assert.Equal(hit.maxHP - 20, hit.HPzom);
    }
}
