/*
 * Exercises the cattail's homing spikes and their pool by stepping a simulated lawn and reading
 * back targets, health and pool counts. Most tests build a lawn and pool with Lawn, place standing
 * zombies, launch a spike through Spike and step time until the spike's object turns inactive,
 * which is how its return to the pool shows. The pool searches for its target on a timer, so tests
 * that rely on LeftMaxZombie step 0.15 s first. With no zombie to aim at, the pool's own object
 * serves as the target. Other tests cover the weighted draws, the one-star spikes and planted
 * cattails.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The cattail, its spike pool's search for the leftmost zombie and its homing spikes.</summary>
public sealed class HomingSpikeTests
{
    /// <summary>A five-lane lawn with the level's lane marker and the cattail pool (as the first cattail makes it).</summary>
    private static (TestLawn Lawn, MaoweicaoPool Pool) Lawn(int seed = 1, bool water = false)
    {
        var lawn = new TestLawn(seed: seed, groundKind: water ? lane => lane == 3 ? 1 : 0 : null);
        lawn.World.CreateObject("row1 (5)").Position = new Vector3(TestLawn.LastgroundX, TestLawn.LaneY(5) + 0.5f, 0);
        var pool = lawn.Copy("MaoweicaoPool", MaoweicaoPool.PoolPlace).GetComponent<MaoweicaoPool>()!;
        // One frame passes so that no test uses the pool in the very frame it was created.
        lawn.Frames(1);
        return (lawn, pool);
    }

    /// <summary>
    /// Launches one spike from a point and returns it with its kind forced. No frame may run
    /// between the launch and the lookup, because the spike is recognised only by still being where
    /// it was launched.
    /// </summary>
    private static MaoweicaoCommomBullet Spike(TestLawn lawn, MaoweicaoPool pool, Vector3 at, SceneObject? target, int mode = 0)
    {
        pool.Createdamage(target, at.X, at.Y, at.Z);
        // Single throws if another live spike lies within 0.001 of the same point, so spikes
        // launched together need different starting points.
        var spike = lawn.Live<MaoweicaoCommomBullet>().Single(s => Vector3.Distance(s.Transform.Position, at) < 0.001f);
        // The pool draws a random kind for each spike it hands out; overwriting it keeps the
        // damage predictable.
        spike.mode = mode;
        return spike;
    }

    [Theory]
    // zombies as "lane:x" (lane 1 at the top), the one chosen ("" for none)
    [InlineData("", "")]
    [InlineData("3:2", "3:2")]
    [InlineData("3:3,3:1", "3:1")]
    [InlineData("1:4,5:-1", "5:-1")]
    [InlineData("2:1.5,4:1.5", "4:1.5")] // same x: the lane scanned first (from the bottom) wins
    [InlineData("5:0.5,1:0.5,3:0.5", "5:0.5")]
    [InlineData("2:31", "")] // beyond the rays' reach: no target
    public void The_pool_aims_at_the_leftmost_zombie_of_all_lanes(string zombies, string chosen)
    {
        var (lawn, pool) = Lawn();
        // Keyed by the same "lane:x" text that names the expected zombie, so each entry in a row
        // must be unique.
        var made = new Dictionary<string, SceneObject>();
        foreach (var z in zombies.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = z.Split(':');
            made[z] = lawn.Standing(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
                float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)).SceneObject;
        }
        // Longer than the tenth of a second between searches, so at least one search has seen the
        // zombies.
        lawn.Seconds(0.15f);
        // Having no target is not null: LeftMaxZombie then holds the pool's own object, and
        // IsZombie tells the two cases apart.
        var expected = chosen == "" ? pool.SceneObject : made[chosen];
        Assert.Same(expected, pool.LeftMaxZombie);
        Assert.Equal(chosen != "", pool.IsZombie(pool.LeftMaxZombie));
    }

    [Fact]
    public void A_dead_target_is_replaced_within_a_tenth_of_a_second_and_an_empty_lawn_gives_no_target()
    {
        var (lawn, pool) = Lawn();
        var first = lawn.Standing(2, 0);
        var second = lawn.Standing(4, 2);
        lawn.Seconds(0.15f);
        Assert.Same(first.SceneObject, pool.LeftMaxZombie);
        lawn.World.Destroy(first.SceneObject);
        lawn.Seconds(0.15f);
        Assert.Same(second.SceneObject, pool.LeftMaxZombie);
        lawn.World.Destroy(second.SceneObject);
        // A single frame is enough here, unlike the replacement above: the fallback to the pool's
        // own object does not wait for the next timed search.
        lawn.Frames(1);
        Assert.Same(pool.SceneObject, pool.LeftMaxZombie);
    }

    [Theory]
    // mode, damage taken, stunned
    [InlineData(0, 20, false)]
    [InlineData(1, 20, true)]
    [InlineData(2, 1800, false)]
    public void A_spike_steers_across_lanes_to_its_target_and_strikes_it_once(int mode, float damage, bool stunned)
    {
        // The spike starts near lane 4 and its zombie stands in lane 1, so flying straight along
        // its lane would miss. The 5000 health outlasts even the heavy kind: 5000 − 1800 = 3200.
        var (lawn, pool) = Lawn();
        var zombie = lawn.Standing(1, 3);
        zombie.HPzom = 5000;
        var spike = Spike(lawn, pool, new Vector3(-4, TestLawn.LaneY(4) + 1, 0), zombie.SceneObject, mode);
        Assert.True(lawn.Until(() => !spike.SceneObject.ActiveSelf, 3), "the spike arrives and returns to its pool");
        Assert.Equal(5000 - damage, zombie.HPzom);
        Assert.Equal(stunned, zombie.Xuanyuntimes > 0);
        // Only the heavy kind, mode 2, leaves a burst object behind.
        Assert.Equal(mode == 2, lawn.World.Scene.Find("Maoweicao_burst(Clone)") != null);
        // One spike was made, none is in flight and one is back, so the strike returned it exactly
        // once.
        Assert.Equal((1, 0, 1), (pool.Maoweicaobulletpool!.CountAll, pool.Maoweicaobulletpool.CountActive, pool.Maoweicaobulletpool.CountInactive));
    }

    [Fact]
    public void A_spike_on_its_targets_position_strikes_at_once_the_ray_of_length_zero_being_a_point_test()
    {
        var (lawn, pool) = Lawn();
        var zombie = lawn.Standing(3, 1);
        zombie.HPzom = 500;
        lawn.Frames(1);
        // Launch point and target coincide, so there is no distance to cover and no direction to
        // steer by; the strike must still register within two frames, 500 − 20 = 480.
        var spike = Spike(lawn, pool, zombie.Transform.Position, zombie.SceneObject);
        lawn.Frames(2);
        Assert.False(spike.SceneObject.ActiveSelf);
        Assert.Equal(480, zombie.HPzom);
    }

    [Theory]
    // how the target is lost: killed, lifted above the lawn, removed
    [InlineData("killed")]
    [InlineData("lifted")]
    [InlineData("removed")]
    public void A_spike_whose_target_is_lost_chases_the_next_leftmost_zombie(string how)
    {
        var (lawn, pool) = Lawn();
        var first = lawn.Standing(2, 3);
        // Farther right than the first zombie (x = 4 against 3), so it becomes the leftmost only
        // once the first no longer counts.
        var second = lawn.Standing(5, 4);
        second.HPzom = 500;
        lawn.Seconds(0.15f);
        var spike = Spike(lawn, pool, new Vector3(-5, 0, 0), first.SceneObject);
        // Three frames put the spike in flight while it is still far from its target at x = 3.
        lawn.Frames(3);
        switch (how)
        {
            // The object stays on the lawn here; only its health says that it is no longer a
            // target.
            case "killed": first.HPzom = 0; break;
            case "air": first.isbeingintheair = true; break;
            case "lifted": first.Transform.Position = new Vector3(3, 25, 0); break;
            default: lawn.World.Destroy(first.SceneObject); break;
        }
        // The pool needs a tenth of a second to notice; until then the spike flies on.
        Assert.True(lawn.Until(() => !spike.SceneObject.ActiveSelf, 4));
        // One plain hit, 500 − 20 = 480, shows that the spike turned to the second zombie instead
        // of flying off the lawn.
        Assert.Equal(480, second.HPzom);
    }

    [Fact]
    public void A_spike_left_without_any_target_flies_straight_on_and_returns_at_the_lawns_end()
    {
        var (lawn, pool) = Lawn();
        var zombie = lawn.Standing(3, 2);
        lawn.Seconds(0.15f);
        var spike = Spike(lawn, pool, new Vector3(-5, TestLawn.LaneY(3) + 0.5f, 0), zombie.SceneObject);
        lawn.Seconds(0.2f);
        lawn.World.Destroy(zombie.SceneObject);
        lawn.Frames(1);
        // Height is taken after the target is gone, so the later comparison covers only the flight
        // without a target.
        float y = spike.Transform.Position.Y;
        Assert.True(lawn.Until(() => !spike.SceneObject.ActiveSelf, 3));
        // A returned spike is switched off but keeps its last position, so the place where it left
        // can still be read.
        Assert.True(spike.Transform.Position.X > TestLawn.LastgroundX + 3, "it left past the right end");
        Assert.InRange(spike.Transform.Position.Y, y - 1, y + 1);
        Assert.Equal(0, pool.Maoweicaobulletpool!.CountActive);
    }

    [Fact]
    public void A_spike_that_never_had_a_zombie_still_leaves_and_returns()
    {
        var (lawn, pool) = Lawn();
        // Passing the pool's own object is how a shot without a zombie looks to the spike.
        var spike = Spike(lawn, pool, new Vector3(-5, 0, 0), pool.SceneObject);
        // The flight time limit bounds the wait, with one second to spare.
        Assert.True(lawn.Until(() => !spike.SceneObject.ActiveSelf, HomingSpike<MaoweicaoCommomBullet>.MaxFlightSeconds + 1));
        Assert.Equal((1, 0, 1), (pool.Maoweicaobulletpool!.CountAll, pool.Maoweicaobulletpool.CountActive, pool.Maoweicaobulletpool.CountInactive));
    }

    [Fact]
    public void A_second_return_in_one_life_is_refused_and_the_counts_stay_right()
    {
        var (lawn, pool) = Lawn();
        var spike = Spike(lawn, pool, new Vector3(-5, 0, 0), pool.SceneObject);
        // Only the first of these three returns may count. If a repeat were accepted, the spike
        // would be listed as idle twice and could be handed to two shots at once.
        spike.Returnpool();
        spike.Returnpool();
        pool.Maoweicaobulletpool!.Release(spike);
        Assert.Equal((1, 0, 1), (pool.Maoweicaobulletpool.CountAll, pool.Maoweicaobulletpool.CountActive, pool.Maoweicaobulletpool.CountInactive));
        var again = Spike(lawn, pool, new Vector3(-4, 0, 0), pool.SceneObject);
        // The one idle spike is reused, and the idle count of zero below shows that no duplicate
        // entry was left behind.
        Assert.Same(spike, again);
        Assert.Equal(0, pool.Maoweicaobulletpool.CountInactive);
    }

    [Fact]
    public void Plain_spikes_draw_the_stunning_kind_about_one_time_in_five_and_the_heavy_one_in_two_hundred()
    {
        var (lawn, pool) = Lawn(seed: 7);
        var counts = new int[3];
        const int n = 40000;
        for (int k = 0; k < n; k++)
        {
            // Each Get draws the kind anew, even though releasing straight away lets the same
            // object be reused throughout.
            var s = pool.Maoweicaobulletpool!.Get();
            counts[s.mode]++;
            pool.Maoweicaobulletpool.Release(s);
        }
        Assert.InRange(counts[1] / (float)n, 0.185f, 0.205f);
        Assert.InRange(counts[2] / (float)n, 0.003f, 0.007f);
    }

    [Theory]
    // weights, running sums
    [InlineData(new[] { 1f, 1f, 2f }, new[] { 0.25f, 0.5f, 1f })]
    [InlineData(new[] { 5f, 2f, 2f, 1f }, new[] { 0.5f, 0.7f, 0.9f, 1f })]
    [InlineData(new[] { 3f }, new[] { 1f })]
    public void One_star_weights_become_running_probabilities(float[] weights, float[] sums)
    {
        // Accumulate rewrites the array it is given: 1, 1, 2 has the total 4 and becomes 0.25,
        // 0.5, 1.
        Maoweicaozuizhong.Accumulate(weights);
        for (int i = 0; i < sums.Length; i++) Assert.Equal(sums[i], weights[i], 5);
    }

    /// <summary>
    /// A draw equal to a sum belongs to the next kind: 0.25 is not below 0.25, so it gives kind 1.
    /// A draw of 1 lies below no sum and gives 3, one past the last index.
    /// </summary>
    [Theory]
    // draw, kind for the running sums (0.25, 0.5, 1)
    [InlineData(0f, 0)]
    [InlineData(0.2499f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.75f, 2)]
    [InlineData(1f, 3)]
    public void A_one_star_draw_picks_the_first_kind_whose_sum_lies_above_it(float r, int kind) =>
        Assert.Equal(kind, Maoweicaozuizhong.KindOf([0.25f, 0.5f, 1f], r));

    [Fact]
    public void A_piercing_one_star_spike_becomes_its_piercing_shot_a_tenth_of_a_second_after_leaving()
    {
        var (lawn, pool) = Lawn();
        var zombie = lawn.Standing(3, 3);
        zombie.HPzom = 1000;
        lawn.Seconds(0.15f);
        var one = pool.Maoweicaoonebulletpool!;
        Maoweicaozuizhong spike;
        // Whether a one-star spike pierces is drawn at launch, so launches repeat until one does.
        // No frame runs inside the loop, so no time passes for the zombie or the rejected spikes.
        do
        {
            pool.Createonedamage(zombie.SceneObject, -5, TestLawn.LaneY(3) + 0.3f, 0);
            spike = lawn.Live<Maoweicaozuizhong>().Single();
            if (spike.canchuantou) break;
            // Rejected spikes go back first; otherwise Single would find two live ones on the next
            // round.
            spike.Returnpool();
        } while (true);
        // Just over the tenth of a second after which the spike gives way to its shot.
        lawn.Seconds(0.12f);
        Assert.False(spike.SceneObject.ActiveSelf);
        var shot = Assert.Single(lawn.Live<MaoweicaoAoe>());
        Assert.True(shot.hitDirection.X > 0.9f, "it flies on towards where the spike was heading");
        Assert.True(lawn.Until(() => zombie.HPzom < 1000, 3));
        // The piercing shot takes 60, not the 20 of a plain spike.
        Assert.Equal(940, zombie.HPzom);
        Assert.Equal(0, one.CountActive);
    }

    [Fact]
    public void A_frost_one_star_spike_freezes_its_target()
    {
        var (lawn, pool) = Lawn();
        var zombie = lawn.Standing(2, 2);
        zombie.HPzom = 1000;
        lawn.Seconds(0.15f);
        pool.Createonedamage(zombie.SceneObject, -5, 0, 0);
        var spike = lawn.Live<Maoweicaozuizhong>().Single();
        // Drops calls already scheduled for whatever kind was drawn, so that a pending change into
        // a piercing shot cannot interrupt the forced frost spike.
        spike.CancelInvoke();
        spike.mode = 1;
        spike.canchuantou = false;
        spike.canfreeze = true;
        Assert.True(lawn.Until(() => !spike.SceneObject.ActiveSelf, 3));
        Assert.Equal(980, zombie.HPzom);
        Assert.True(zombie.Freezetimes > 0);
    }

    [Fact]
    public void Cattails_on_water_share_one_pool_and_kill_zombies_in_every_lane()
    {
        // Built without the Lawn helper because no pool may exist yet: the first cattail has to
        // create it and the second has to find it.
        var lawn = new TestLawn(groundKind: lane => lane == 3 ? 1 : 0);
        lawn.World.CreateObject("row1 (5)").Position = new Vector3(TestLawn.LastgroundX, TestLawn.LaneY(5) + 0.5f, 0);
        var a = lawn.Plant<Maoweicao>(3, 1);
        var b = lawn.Plant<Maoweicao>(3, 2);
        Assert.Same(a.poolscp, b.poolscp);
        Assert.Equal(MaoweicaoPool.PoolPlace, a.pool!.Transform.Position);
        Assert.False(a.allcoll!.Enabled, "a planted cattail turns its body off");
        var zombies = new[] { lawn.Standing(1, 4), lawn.Standing(5, 3), lawn.Standing(2, 5) };
        // Ten plain hits of 20 each, so the cattails must fire repeatedly and switch targets
        // between lanes.
        foreach (var z in zombies) z.HPzom = 200;
        Assert.True(lawn.Until(() => zombies.All(z => z.HPzom <= 0), 40), "every zombie is killed");
        // Gives spikes still in flight after the last kill time to leave the lawn and return.
        lawn.Seconds(3);
        var spikes = a.poolscp!.Maoweicaobulletpool!;
        Assert.Equal(0, spikes.CountActive);
        // With plain spikes alone the three zombies need 30 hits, so at most 12 objects shows that
        // spikes are reused.
        Assert.InRange(spikes.CountAll, 1, 12);
        Assert.False(a.thereisazombie);
    }

    [Fact]
    public void A_cattail_in_the_card_rack_fires_nothing()
    {
        var (lawn, pool) = Lawn();
        lawn.Standing(3, 2);
        // Parked far outside the lawn, where a cattail must not behave as planted: its body stays
        // on, and a total of zero means that not even one spike was made.
        var parked = lawn.PlantAt<Maoweicao>(new Vector3(45, -25, 0));
        lawn.Seconds(3);
        Assert.Equal(0, pool.Maoweicaobulletpool!.CountAll);
        Assert.True(parked.allcoll!.Enabled);
    }
}
