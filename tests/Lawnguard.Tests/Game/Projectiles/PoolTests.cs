/*
 * Exercises the pools that hand out peas, bites and dropped parts by calling their create methods
 * and comparing the pool counts with what the scene holds. A pea goes out through Createwandou and
 * back through Returnpool; the pool keeps at most 300 idle ones and refuses a pea it already has.
 * The counts mirrored on a pool component are read after a frame has been stepped.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The shared pea pool and the bite pool: lookup, limits, refused releases and the zombie count.</summary>
public class PoolTests
{
    [Fact]
    public void The_second_shooter_shares_the_first_ones_pool_and_the_pool_outlives_every_shooter()
    {
        var lawn = new TestLawn();
        var first = lawn.Plant<wandousheshou>(lane: 1, column: 1);
        var second = lawn.Plant<jiqiangshooter>(lane: 2, column: 1);

        var pools = lawn.World.Scene.FindAll(WandouPool.ObjectName).ToList();
        var pool = Assert.Single(pools);
        Assert.Equal(new Vector3(40, 40, 0), pool.Position);
        Assert.Same(first.poolscp, second.poolscp);

        // A pool tied to either plant would vanish with it; the third shooter finding the same
        // object shows that it stands on its own.
        lawn.World.Destroy(first.SceneObject);
        lawn.World.Destroy(second.SceneObject);
        lawn.H.Frames(2);
        var third = lawn.Plant<wandousheshou>(lane: 3, column: 1);
        Assert.Same(pool, third.pool);
        Assert.Single(lawn.World.Scene.FindAll(WandouPool.ObjectName));
    }

    [Fact]
    public void Releasing_301_peas_at_once_into_an_empty_pool_keeps_300_and_destroys_one()
    {
        var lawn = new TestLawn();
        lawn.Plant<wandousheshou>(lane: 1, column: 1);
        var pool = lawn.PeaPool!;
        // No frame is stepped while they are made, so 301 peas are out at once, one more than the
        // pool keeps.
        for (int k = 0; k < 301; k++) pool.Createwandou(0, -20, 0, false);
        var peas = lawn.LivePeas();
        Assert.Equal(301, peas.Count);

        foreach (var pea in peas) pea.Returnpool();
        lawn.H.Frames(1);

        Assert.Equal(300, pool.Wandoubulletpool!.CountInactive);
        // CountAll falls with the destroyed pea: 301 made less 1 destroyed is 300. The component's
        // own three counts must agree after the frame.
        Assert.Equal(300, pool.Wandoubulletpool.CountAll);
        Assert.Equal((300, 0, 300), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Equal(300, lawn.World.Scene.AllObjects.Count(o => o.GetComponent<wandoubullet>() != null));
        Assert.Empty(lawn.LivePeas());
    }

    [Fact]
    public void A_second_release_of_a_pea_is_refused_and_logged_once_and_the_pool_stays_sound()
    {
        var lawn = new TestLawn();
        lawn.Plant<wandousheshou>(lane: 1, column: 1);
        var pool = lawn.PeaPool!;
        var peas = pool.Wandoubulletpool!;
        pool.Createwandou(0, -20, 0, false);
        var pea = Assert.Single(lawn.LivePeas());

        pea.Returnpool();
        pea.Returnpool(); // a frozen pea's hit and its passing x = 8 in one frame
        pea.Returnpool();
        Assert.Equal(1, peas.CountInactive);
        Assert.Equal(1, peas.CountAll);
        // Three returns make one accepted and two refused; only the first refusal writes a log
        // line.
        Assert.Equal(2, peas.RefusedReleases);
        Assert.Single(lawn.World.Log.Lines, l => l.Text.Contains("refused"));

        // Had the pool stored the pea twice, these two calls would hand out one object for both;
        // two distinct live peas, one of them the old one, rule that out.
        pool.Createwandou(0, -20, 0, false);
        pool.Createwandou(0, -20, 0, false);
        var live = lawn.LivePeas();
        Assert.Equal(2, live.Count);
        Assert.Contains(pea, live);
        Assert.Equal(2, live.Distinct().Count());
    }

    [Fact]
    public void A_surplus_pea_destroyed_at_release_is_never_handed_out_again()
    {
        var lawn = new TestLawn();
        lawn.Plant<wandousheshou>(lane: 1, column: 1);
        var pool = lawn.PeaPool!;
        for (int k = 0; k < 301; k++) pool.Createwandou(0, -20, 0, false);
        var peas = lawn.LivePeas();
        foreach (var pea in peas) pea.Returnpool();
        peas[^1].Returnpool(); // the destroyed surplus pea's second return path, same frame
        lawn.H.Frames(1);

        Assert.Equal(300, pool.Wandoubulletpool!.CountInactive);
        // Taking out 300 empties the pool without making a new pea, so CountAll stays 300 and a
        // dead pea among the held ones would show up here.
        for (int k = 0; k < 300; k++) pool.Createwandou(0, -20, 0, false);
        Assert.All(lawn.LivePeas(), p => Assert.True(p.SceneObject.IsAlive));
        Assert.Equal(300, lawn.LivePeas().Count);
        Assert.Equal(300, pool.Wandoubulletpool.CountAll);
    }

    [Fact]
    public void A_zombie_count_driven_below_zero_is_recounted_from_the_scene_next_frame()
    {
        var lawn = new TestLawn(battle: false);
        var preview = lawn.Zombie<Putong>(lane: 2, x: 6);   // made before the battle: not counted
        lawn.Bites.GameStart = true;
        lawn.Zombie<Putong>(lane: 3, x: 6);
        lawn.Zombie<Putong>(lane: 4, x: 6);
        Assert.Equal(2, lawn.Bites.ZombieNumbersInScene);

        // The preview leaves first, so the scene holds just the two counted walkers and a recount
        // must give 2; the impossible -1 then sets off that recount.
        preview.Disappear();
        lawn.Bites.ZombieNumbersInScene = -1;
        lawn.H.Frames(1);
        Assert.Equal(2, lawn.Bites.ZombieNumbersInScene);
        Assert.Equal(2, lawn.Bites.countNumber);
    }

    [Fact]
    public void A_bite_is_placed_with_its_damage_silence_and_slide_from_its_first_use_on()
    {
        var lawn = new TestLawn();
        lawn.Bites.Createdamage(1, 2, 0, 100, -18, true);
        // Read with no frame stepped, so the values must already be in place when Createdamage
        // returns.
        var bite = Assert.Single(lawn.World.Scene.FindComponents<zombieeat>(), b => b.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(1, 2, 0), bite.Transform.Position);
        Assert.Equal(100, bite.EatDamage);
        Assert.True(bite.notsound);
        Assert.Equal(-18, bite.Speed);
        Assert.Equal(new Vector2(-18, 0), bite.Rb!.velocity);
        Assert.Same(lawn.Bites.Zombieeatpool, bite.pool);
    }

    /// <summary>
    /// The order is 80 - 100 x the whole part of y, cut towards zero. The second row guards the
    /// cut: rounding -0.5 down to -1 would give 180 instead of 80.
    /// </summary>
    [Theory]
    [InlineData(7, 1.5f, -20)]    // 80 - 100 x trunc(1.5)
    [InlineData(2, -0.5f, 80)]    // trunc(-0.5) is 0
    [InlineData(16, -1.7f, 180)]  // trunc(-1.7) is -1
    public void A_dropped_part_gets_its_picture_height_and_sorting_band_by_number(int number, float y, int order)
    {
        var lawn = new TestLawn();
        lawn.Bites.CreateThrowthing(0.5f, y, 0, number);
        var part = Assert.Single(lawn.World.Scene.FindComponents<ThrowThings>(), p => p.SceneObject.ActiveInHierarchy);
        Assert.True(Vector3.Distance(new Vector3(0.5f, y, 0), part.Transform.Position) < 1e-4f);
        Assert.Equal(lawn.Bites.heights[number], part.height);
        Assert.Same(lawn.Bites.sprites[number], part.sprite!.sprite);
        Assert.Equal(order, part.sprite.sortingOrder);
        Assert.Equal(y, part.starty);
        Assert.Same(lawn.Bites.ThrowthingorigionPool, part.pool);
    }

    [Fact]
    public void A_part_number_beyond_the_arrays_still_drops_and_is_logged_once()
    {
        var lawn = new TestLawn();
        lawn.Bites.CreateThrowthing(0, 0, 0, 99);
        lawn.Bites.CreateThrowthing(0, 0, 0, 99);
        // A number without an entry does not stop the drop: both parts appear, while the repeated
        // error is logged a single time.
        Assert.Equal(2, lawn.World.Scene.FindComponents<ThrowThings>().Count(p => p.SceneObject.ActiveInHierarchy));
        Assert.Single(lawn.World.Log.Errors, e => e.Contains("heights has no entry 99"));
    }

    [Fact]
    public void The_stand_alone_part_pool_hands_out_parts_and_mirrors_its_counts()
    {
        var lawn = new TestLawn();
        var o = lawn.World.CreateObject("parts");
        // Inactive until its template is set, so that the pool component wakes with something to
        // copy.
        o.SetActive(false);
        var pool = o.AddComponent<ThrowThingsPool>();
        pool.thisThrowthing = Lawnguard.Tests.Game.Harness.LevelHarness.Content.GetTemplate("Throwthingorigion");
        o.SetActive(true);

        pool.Createdamage(1, 2, 0);
        pool.Createdamage(3, 2, 0);
        lawn.H.Frames(1);
        Assert.Equal((2, 2, 0), (pool.countAll, pool.countActive, pool.countInactive));
        // The lawn has a part pool of its own, so the part is picked by the pool it belongs to.
        var part = lawn.World.Scene.FindComponents<ThrowThings>().First(p => p.pool == pool.thisThrowthingpool);
        Assert.Equal(o.Transform, part.Transform.Parent);
    }
}
