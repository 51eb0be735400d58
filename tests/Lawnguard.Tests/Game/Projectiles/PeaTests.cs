/*
 * Checks single peas step by step on a small test lawn. Lawn plants a shooter in lane 5 so that
 * the shared pool exists, and Fire sends one pea from that pool down a lane; the tests then step
 * the harness and read the pea's fields. The frozen pea, the pea head and the split pea are copied
 * from their templates instead. Frames must pass between a change and its check wherever the pea
 * acts on it in its own update.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The pea's life: flight, torches, hits, piercing fire peas, spreading peas, reuse; the pea head and the split pea.</summary>
public class PeaTests
{
    private const float PeaY = 0.69f; // a planted shooter's snout height above its lane's centre

    private static (TestLawn lawn, WandouPool pool) Lawn(int seed = 1)
    {
        var lawn = new TestLawn(seed);
        lawn.Plant<wandousheshou>(lane: 5, column: 1); // makes the shared pool; lane 5 stays empty
        return (lawn, lawn.PeaPool!);
    }

    /// <summary>
    /// Finds the new pea by comparing the live peas before and after the call; Single fails if none
    /// or several appeared.
    /// </summary>
    private static wandoubullet Fire(TestLawn lawn, WandouPool pool, float x, int lane = 3, bool israndom = false)
    {
        var before = lawn.LivePeas();
        pool.Createwandou(x, TestLawn.LaneY(lane) + PeaY, 0, israndom);
        return lawn.LivePeas().Except(before).Single();
    }

    /// <summary>
    /// The rows fit a damage of 20 plus 20 per fire level (level 3: 20 + 60 = 80). Size grows by
    /// 1.15 for each TorchStumptwo that an already burning pea meets: the first of three only
    /// lights it, so two growths remain. Three TorchStump leave the pea at level 2 and size 1.
    /// </summary>
    public static TheoryData<string[], int, float, float> TorchRuns => new()
    {
        { ["TorchStump", "TorchStumptwo"], 2, 60, 1.15f },
        { ["TorchStumptwo", "TorchStump"], 2, 60, 1f },
        { ["TorchStumptwo", "TorchStumptwo", "TorchStumptwo"], 3, 80, 1.15f * 1.15f },
        { ["TorchStump", "TorchStump", "TorchStump"], 2, 60, 1f },
    };

    [Theory]
    [MemberData(nameof(TorchRuns))]
    public void Torch_stumps_raise_the_fire_level_damage_and_size_of_a_passing_pea(string[] torches, int level, float damage, float scale)
    {
        var (lawn, pool) = Lawn();
        for (int k = 0; k < torches.Length; k++) lawn.Torch(torches[k], -3 + k, lane: 3);
        var pea = Fire(lawn, pool, -4);
        // The torches stand 1 apart from x = -3 and the pea starts at -4, so the last one is
        // torches.Length units away. At 6 units a second three torches take 0.5 s, and 0.3 s is
        // spare.
        lawn.H.Seconds(torches.Length / 6f + 0.3f);

        Assert.Equal(level, pea.firenumber);
        Assert.Equal(damage, pea.damage);
        Assert.Equal(scale, pea.bulletimage!.Transform.LocalScale.X, 3);
        Assert.Equal(scale, pea.shadeimage!.Transform.LocalScale.Y, 3);
        Assert.True(pea.anim!.GetBool("befired"));
    }

    [Fact]
    public void A_frozen_pea_through_one_torch_becomes_a_plain_pea_with_its_damage()
    {
        var (lawn, _) = Lawn();
        var pea = lawn.H.Copy("Hanbingwandou", new Vector3(-4, TestLawn.LaneY(3) + PeaY, 0)).GetComponent<wandoubullet>()!;
        lawn.H.Frames(1);
        Assert.True(pea.anim!.GetBool("freeze"));
        Assert.True(pea.freezebullet);
        // Requested with no zombie in the lane, so the sound belongs to the pea's appearance, not
        // to a hit.
        Assert.Equal(1, lawn.Requests("FreezePeahitAudio"));

        lawn.Torch("TorchStump", -3, lane: 3);
        lawn.H.Seconds(0.4f);
        // The torch uses up the frost without lighting the pea, so the fire level is still 0 and
        // the damage is a plain pea's.
        Assert.Equal(0, pea.firenumber);
        Assert.False(pea.anim.GetBool("freeze"));
        Assert.False(pea.freezebullet);
        Assert.Equal(20, pea.damage);
    }

    [Fact]
    public void A_plain_pea_stops_on_a_zombie_splats_and_is_back_in_the_pool_with_one_hit_sound()
    {
        var (lawn, pool) = Lawn();
        var zombie = lawn.Zombie<Putong>(lane: 3, x: 0);
        var pea = Fire(lawn, pool, -2);
        Assert.True(lawn.H.Until(() => pea.hitzombie, 2));
        lawn.H.Frames(1);
        Assert.True(pea.anim!.GetBool("hit"));
        Assert.Equal(Vector2.Zero, pea.rb!.velocity);
        Assert.Equal(zombie.maxHP - 20, zombie.HPzom);

        Assert.True(lawn.H.Until(() => !pea.SceneObject.ActiveSelf, 1));
        Assert.Equal(1, lawn.Requests("PeahitAudio"));
        Assert.True(pool.Wandoubulletpool!.IsHeld(pea));
        Assert.False(pea.sprite!.Enabled);
    }

    [Fact]
    public void A_pea_that_misses_returns_to_the_pool_past_x_8()
    {
        var (lawn, pool) = Lawn();
        var pea = Fire(lawn, pool, 6);
        // From x = 6 at 6 units a second the pea is near 7.8 here, still short of the limit.
        lawn.H.Seconds(0.3f);
        Assert.True(pea.SceneObject.ActiveSelf);
        Assert.True(lawn.H.Until(() => !pea.SceneObject.ActiveSelf, 1));
        Assert.InRange(pea.Transform.Position.X, 8, 8.3f);
        Assert.True(pool.Wandoubulletpool!.IsHeld(pea));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(8, true)]
    public void From_fire_level_6_a_pea_flies_on_for_a_moment_and_can_burn_a_second_zombie(int level, bool second)
    {
        var (lawn, pool) = Lawn();
        var front = lawn.Zombie<Putong>(lane: 3, x: 0);
        var back = lawn.Zombie<Putong>(lane: 3, x: 0.12f);
        // Knock-back is off so that the first hit cannot alter the 0.12 gap between the two.
        front.canbejitui = back.canbejitui = false;
        var pea = Fire(lawn, pool, -1.5f);
        pea.firenumber = level;
        // In 0.6 s an unhindered pea would get from -1.5 to about 2.1, past both zombies, so only
        // the hit on the front one can keep it from the back one.
        lawn.H.Seconds(0.6f);

        Assert.True(front.HPzom < front.maxHP);
        Assert.Equal(second, back.HPzom < back.maxHP);
    }

    [Fact]
    public void A_spreading_pea_draws_a_vertical_speed_and_draws_again_whenever_it_is_exactly_zero()
    {
        var (lawn, pool) = Lawn();
        var pea = Fire(lawn, pool, -4, israndom: true);
        lawn.H.Frames(1);
        float first = pea.rb!.velocity.Y;
        Assert.NotEqual(0, first);
        Assert.InRange(first, -3, 3);
        Assert.Equal(6, pea.rb.velocity.X);

        // A vertical speed of exactly zero counts as not drawn yet, so writing it by hand makes
        // the next frame draw afresh.
        pea.rb.velocity = new Vector2(6, 0);
        lawn.H.Frames(1);
        Assert.NotEqual(0, pea.rb.velocity.Y);
        Assert.NotEqual(first, pea.rb.velocity.Y);

        pea.israndom = false;
        lawn.H.Frames(1);
        Assert.Equal(new Vector2(6, 0), pea.rb.velocity);
    }

    [Fact]
    public void A_pea_taken_again_after_a_burning_life_is_a_plain_pea_with_the_damage_it_was_made_with()
    {
        var (lawn, pool) = Lawn();
        var pea = Fire(lawn, pool, -4);
        pea.firenumber = 4;
        pea.scaletime = 1.3f;
        pea.bulletimage!.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        // Fire level 4 gives 20 + 4 x 20 = 100; the frames let the pea work this out before it
        // goes back.
        lawn.H.Frames(2);
        Assert.Equal(100, pea.damage);

        pea.Returnpool();
        var again = Fire(lawn, pool, -4);
        // The same object must come back, otherwise the checks below would only describe a newly
        // made pea.
        Assert.Same(pea, again);
        Assert.Equal(0, again.firenumber);
        Assert.Equal(20, again.damage);
        Assert.False(again.unfreezebullet);
        Assert.Equal(1, again.scaletime);
        Assert.Equal(Vector3.One, again.bulletimage!.Transform.LocalScale);
        Assert.True(again.sprite!.Enabled);
        Assert.False(again.hitzombie);
    }

    [Fact]
    public void A_burning_pea_thaws_only_on_every_other_frame()
    {
        var (lawn, pool) = Lawn();
        var pea = Fire(lawn, pool, -4);
        pea.firenumber = 1;
        var seen = new List<bool>();
        for (int k = 0; k < 4; k++)
        {
            lawn.H.Frames(1);
            seen.Add(pea.unfreezebullet);
        }
        // Two thaws in four frames, with the two inequalities below, force a strict alternation:
        // if the first is false, the run is false, true, false, true.
        Assert.Equal(2, seen.Count(v => v));
        Assert.NotEqual(seen[0], seen[1]);
        Assert.NotEqual(seen[1], seen[2]);
    }

    [Fact]
    public void The_pea_head_sprays_three_to_six_spreading_peas_per_puff()
    {
        var (lawn, pool) = Lawn();
        var head = lawn.H.Copy("豌豆头", new Vector3(-4, TestLawn.LaneY(3), 0)).GetComponent<豌豆头>()!;
        Assert.Same(pool, head.poolscp);
        var counts = new HashSet<int>();
        // No frame runs in this loop, so no pea leaves and the growth in live peas is the puff's
        // size. Sixty puffs give each size from three to six the chance to turn up.
        for (int k = 0; k < 60; k++)
        {
            int before = lawn.LivePeas().Count;
            head.Shootbullet();
            int made = lawn.LivePeas().Count - before;
            Assert.Equal(head.num, made);
            Assert.InRange(made, 3, 6);
            counts.Add(made);
        }
        Assert.Equal([3, 4, 5, 6], counts.Order());
        Assert.All(lawn.LivePeas(), p => Assert.True(p.israndom));
    }

    [Fact]
    public void A_common_split_pea_turns_up_or_down_after_a_quarter_second_and_leaves_a_straight_half()
    {
        var lawn = new TestLawn();
        var pea = lawn.H.Copy("Shuangfawandou", new Vector3(-4, TestLawn.LaneY(3) + PeaY, 0)).GetComponent<Shuangfawandou>()!;
        lawn.H.Frames(1);
        Assert.Equal(0.37f, pea.Transform.LocalScale.X, 4);
        Assert.Equal(new Vector2(6, 0), pea.rb!.velocity);

        lawn.H.Seconds(0.3f);
        var peas = lawn.World.Scene.FindComponents<Shuangfawandou>();
        Assert.Equal(2, peas.Count);
        Assert.Equal(Shuangfawandou.SplitRise, MathF.Abs(pea.rb.velocity.Y), 4);
        var half = peas.Single(p => p != pea);
        Assert.Equal(new Vector2(6, 0), half.rb!.velocity);
        Assert.False(half.iscommon);

        // From about x = -2.2 a straight pea flies 15 further in 2.5 s, far beyond 8.
        lawn.H.Seconds(2.5f);
        Assert.Empty(lawn.World.Scene.FindComponents<Shuangfawandou>()); // both destroyed past x = 8
    }
}
