/*
 * Checks when lightning lands, on whom and for how much health, by stepping a simulated lawn.
 * Three strikes are covered: a cloud that flies to a given zombie and strikes at intervals, a
 * single big burst, and a chain that jumps between nearby zombies. Cloud launches the first with
 * its target, while the other two are copied to a spot and find zombies there themselves. Tough
 * supplies zombies that outlast several strikes, and Hits turns a zombie's falling health into a
 * timed list. The last tests cover the plant that sends the clouds, both by direct calls and
 * through its animation.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The lightning strikes: the random lightning plant and its cloud, the big lightning and the
/// chain lightning, their lightning death, and targets that are gone before the strike.</summary>
public class LightningTests
{
    /// <summary>
    /// The star flags are set before MovetoDestination and before any frame runs, so the cloud
    /// starts its journey with them in place.
    /// </summary>
    private static Shandianlanmeibullet Cloud(TestLawn lawn, AllZombies? target, bool isone = false, bool istwo = false, Vector3? at = null)
    {
        var cloud = lawn.Copy("Shandianlanmeibullet", at ?? new Vector3(TestLawn.ColumnX(1), TestLawn.LaneY(3), 0)).GetComponent<Shandianlanmeibullet>()!;
        cloud.isone = isone;
        cloud.istwo = istwo;
        cloud.MovetoDestination(target?.SceneObject);
        return cloud;
    }

    /// <summary>Steps frame by frame and notes the time, damage and stun count of every drop of the zombie's health.</summary>
    private static List<(float at, float damage, int stuns)> Hits(TestLawn lawn, AllZombies zombie, float seconds)
    {
        var hits = new List<(float, float, int)>();
        // Time counts from this call, not from the cloud's launch, and is exact only to a frame.
        float hp = zombie.HPzom, t = 0;
        while (t < seconds)
        {
            lawn.Frames(1);
            t += 1 / 60f;
            // Health is compared with the previous frame's, so two strikes within one frame would
            // show as a single larger one.
            if (zombie.HPzom < hp) hits.Add((t, hp - zombie.HPzom, zombie.Xuanyuntimes));
            hp = zombie.HPzom;
        }
        return hits;
    }

    private static Putong Tough(TestLawn lawn, int lane, float x, float hp = 5000)
    {
        var z = lawn.Standing(lane, x);
        // Both values are set so that tests can read the damage taken as maxHP − HPzom.
        z.maxHP = z.HPzom = hp;
        return z;
    }

    [Theory]
    [InlineData(false, 2, 200)]
    [InlineData(true, 6, 300)]
    public void A_cloud_waits_flies_to_its_zombie_and_strikes_it_every_1_1_s(bool isone, int strikes, float damage)
    {
        var lawn = new TestLawn();
        var zombie = Tough(lawn, 3, TestLawn.ColumnX(6));
        var cloud = Cloud(lawn, zombie, isone);
        // The cloud is still waiting at its starting column after 0.9 s.
        lawn.Seconds(0.9f);
        Assert.Equal(TestLawn.ColumnX(1), cloud.Transform.Position.X, 3);
        // Six strikes span five gaps of 1.1 s, or 5.5 s, which leaves time for the flight within
        // the 10 s. They take 6 × 300 = 1800, so the zombie survives them all.
        var hits = Hits(lawn, zombie, 10);
        Assert.Equal(strikes, hits.Count);
        Assert.All(hits, h => Assert.Equal(damage, h.damage));
        // Compared to one decimal because a strike is noticed only at the end of a frame, up to
        // 1/60 s late.
        for (int i = 1; i < hits.Count; i++) Assert.Equal(Shandianlanmeibullet.StrikePeriod, hits[i].at - hits[i - 1].at, 1);
        // Strikes mark the lightning death on a zombie in advance, even on one that survives them.
        Assert.Equal(2, zombie.diekind);
        // A stun lasts 1 s and the strikes come 1.1 s apart: each strike of the one-star cloud stuns anew.
        Assert.All(hits, h => Assert.Equal(isone ? 1 : 0, h.stuns));
        Assert.True(lawn.Until(() => !cloud.IsAlive, 2), "the cloud fades once its strikes are spent");
        Assert.Empty(lawn.H.Errors);
    }

    [Theory]
    [InlineData(false, "disappear")]
    [InlineData(true, "biglightning")]
    public void A_cloud_whose_zombie_died_before_it_arrived_strikes_nothing_and_goes(bool istwo, string clip)
    {
        var lawn = new TestLawn();
        var zombie = Tough(lawn, 3, TestLawn.ColumnX(8), 300);
        // A bystander whose untouched health shows that the cloud does not pick a new target.
        var other = Tough(lawn, 1, TestLawn.ColumnX(8));
        var cloud = Cloud(lawn, zombie, istwo: istwo);
        // Past the waiting time, but the cloud has not yet reached column 8.
        lawn.Seconds(1.2f);
        lawn.World.Destroy(zombie.SceneObject);
        lawn.Frames(2);
        Assert.True(cloud.anim!.GetBool(clip));
        Assert.Null(cloud.thiszombie);
        int bursts = 0;
        for (int f = 0; f < 180; f++)
        {
            // Bursts are counted after each frame and the highest count kept, because one may have
            // vanished again by the end of the 3 s.
            lawn.Frames(1);
            bursts = Math.Max(bursts, lawn.Count<ShandianlanmeiDashandian>());
        }
        Assert.Equal(istwo ? 1 : 0, bursts);
        Assert.Equal(other.maxHP, other.HPzom);
        Assert.False(cloud.IsAlive);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_cloud_whose_zombie_is_put_away_between_strikes_never_strikes_the_object_again()
    {
        var lawn = new TestLawn();
        var zombie = Tough(lawn, 3, TestLawn.ColumnX(3));
        var cloud = Cloud(lawn, zombie, isone: true);
        // The first strike has landed, so the cloud is at its zombie with strikes left.
        Assert.True(lawn.Until(() => zombie.HPzom < zombie.maxHP, 5));
        // Put away as a pool would, and handed out again a frame later as if it were a new zombie.
        zombie.SceneObject.SetActive(false);
        lawn.Frames(1);
        zombie.SceneObject.SetActive(true);
        // Refilled so that any later strike shows as a loss from full health.
        zombie.HPzom = zombie.maxHP;
        // Long enough for several more strikes at 1.1 s apart, had the cloud kept its hold on the
        // object.
        lawn.Seconds(5);
        Assert.Equal(zombie.maxHP, zombie.HPzom);
        Assert.Null(cloud.thiszombie);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_two_star_cloud_whose_zombie_falls_with_strikes_left_bursts_into_the_big_lightning()
    {
        var lawn = new TestLawn();
        // Its 150 health is less than the 200 a plain cloud strike takes, so the zombie falls
        // early.
        var zombie = Tough(lawn, 3, TestLawn.ColumnX(4), 150);
        // Stands half a unit away to catch the burst. It loses exactly 600, so the cloud's own
        // strikes did not reach it.
        var crowd = Tough(lawn, 3, TestLawn.ColumnX(4) + 0.5f, 2000);
        var cloud = Cloud(lawn, zombie, istwo: true);
        // Sets strikes to spare, so the zombie falls before the cloud has used them up.
        cloud.attacktimes = 4;
        Assert.True(lawn.Until(() => zombie.HPzom <= 0, 5));
        Assert.True(lawn.Until(() => lawn.Count<ShandianlanmeiDashandian>() == 1, 1));
        lawn.Seconds(0.5f);
        Assert.Equal(2000 - 600, crowd.HPzom);
        Assert.Equal(2, crowd.diekind);
    }

    [Theory]
    [InlineData("cloud")]
    [InlineData("chain")]
    [InlineData("big lightning")]
    public void A_zombie_killed_by_lightning_turns_to_lightning_ash(string strike)
    {
        var lawn = new TestLawn();
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5));
        zombie.HPzom = 50;
        // Kept now because the zombie is gone by the time its ash is checked.
        var p = zombie.Transform.Position;
        switch (strike)
        {
            // Starting the cloud on top of the zombie leaves it no distance to fly.
            case "cloud": Cloud(lawn, zombie, at: p); break;
            case "chain": lawn.Copy("XudianxuesongguoBullet", p); break;
            default: lawn.Copy("ShandianlanmeiDashandian", p); break;
        }
        Assert.True(lawn.Until(() => !zombie.IsAlive, 3));
        var remains = Assert.Single(lawn.World.Scene.FindComponents<HuiJin>());
        Assert.Equal("effects/ash/ash_lightning", remains.sprite!.sprite!.Key);
        // The ash is shifted sideways from the zombie by that zombie's own huijinx.
        Assert.Equal(p.X + zombie.huijinx, remains.Transform.Position.X, 1);
    }

    // ------------------------------------------------------------------ chain lightning

    [Fact]
    public void The_chain_strikes_at_most_its_bolts_each_zombie_once_and_ends()
    {
        var lawn = new TestLawn();
        // The lanes run 2, 3, 4, 2, 3 with 0.3 between neighbours in x, so all five stand close
        // together around the chain's start.
        var zombies = Enumerable.Range(0, 5).Select(i => Tough(lawn, 2 + i % 3, TestLawn.ColumnX(5) + 0.3f * i)).ToList();
        lawn.Frames(1);
        var chain = lawn.Copy("XudianxuesongguoBullet", new Vector3(TestLawn.ColumnX(5), TestLawn.LaneY(3), 0)).GetComponent<XudianxuesongguoBullet>()!;
        // Set before the chain's first frame; with five zombies near, this limit and not a
        // shortage of targets ends the chain.
        chain.canuselightning = 3;
        lawn.Seconds(0.3f);
        Assert.Equal(3, chain.Struck.Count);
        Assert.Equal(3, chain.Struck.Distinct().Count());
        Assert.Equal(3, zombies.Count(z => z.HPzom == z.maxHP - chain.damage));
        Assert.Equal(2, zombies.Count(z => z.HPzom == z.maxHP));
        // Index 0 is the burst picture, so strike i lights picture i and the later ones stay dark.
        for (int i = 1; i <= 3; i++) Assert.True(chain.lightnings[i]!.ActiveSelf);
        for (int i = 4; i < chain.lightnings.Length; i++) Assert.False(chain.lightnings[i]!.ActiveSelf);
        Assert.True(lawn.Until(() => !chain.IsAlive, 1));
    }

    [Fact]
    public void A_zombie_with_two_bodies_is_struck_once_and_a_dying_one_not_at_all()
    {
        var lawn = new TestLawn();
        var twoBodies = Tough(lawn, 3, TestLawn.ColumnX(5));
        // A second collider lets a search of the area find the same zombie twice; the chain has to
        // count zombies, not bodies.
        var extra = twoBodies.SceneObject.AddComponent<BoxCollider2D>();
        extra.size = new Vector2(0.6f, 0.6f);
        extra.offset = new Vector2(0.2f, 0.3f);
        extra.isTrigger = true;
        var dying = Tough(lawn, 3, TestLawn.ColumnX(5) + 0.4f);
        var third = Tough(lawn, 2, TestLawn.ColumnX(5));
        lawn.Frames(1);
        // Zeroed after the frame, so the zombie still stands there with its body but must be
        // passed over.
        dying.HPzom = 0;
        var chain = lawn.Copy("XudianxuesongguoBullet_max", new Vector3(TestLawn.ColumnX(5), TestLawn.LaneY(3), 0)).GetComponent<XudianxuesongguoBullet>()!;
        lawn.Seconds(0.3f);
        Assert.Equal(2, chain.Struck.Count);
        Assert.Contains(twoBodies, chain.Struck);
        Assert.Contains(third, chain.Struck);
        // Exactly one strike's damage, although two bodies were within reach.
        Assert.Equal(twoBodies.maxHP - chain.damage, twoBodies.HPzom);
    }

    [Fact]
    public void A_chain_with_fewer_bolt_pictures_than_strikes_stops_at_the_last_picture()
    {
        var lawn = new TestLawn();
        var zombies = Enumerable.Range(0, 4).Select(i => Tough(lawn, 3, TestLawn.ColumnX(5) + 0.3f * i)).ToList();
        lawn.Frames(1);
        var chain = lawn.Copy("XudianxuesongguoBullet", new Vector3(TestLawn.ColumnX(5), TestLawn.LaneY(3), 0)).GetComponent<XudianxuesongguoBullet>()!;
        // Ten strikes are allowed and four zombies stand near, but with the burst at index 0 only
        // pictures 1 and 2 are left, so two zombies are struck.
        chain.canuselightning = 10;
        chain.lightnings = chain.lightnings.Take(3).ToArray(); // the burst and two bolts
        lawn.Seconds(0.3f);
        Assert.Equal(2, chain.Struck.Count);
        Assert.Equal(2, zombies.Count(z => z.HPzom < z.maxHP));
        Assert.Empty(lawn.H.Errors);
    }

    // ------------------------------------------------------------------ the random lightning plant

    [Fact]
    public void The_plant_with_no_zombie_on_the_lawn_sends_nothing()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Shandianlanmei>(lane: 3, column: 1);
        lawn.Seconds(10);
        // Called directly, bypassing the animation: even a forced shot sends nothing without a
        // zombie.
        plant.Shoottruebullet();
        Assert.False(plant.scenehaszom);
        Assert.False(plant.anim!.GetBool("trueattack"));
        Assert.Equal(0, lawn.Count<Shandianlanmeibullet>());
    }

    [Fact]
    public void The_plant_sends_its_clouds_to_zombies_of_any_lane_that_still_stand()
    {
        var lawn = new TestLawn(seed: 7);
        var plant = lawn.Plant<Shandianlanmei>(lane: 3, column: 1, isone: true);
        var zombies = new[] { Tough(lawn, 1, TestLawn.ColumnX(9)), Tough(lawn, 5, TestLawn.ColumnX(7)), Tough(lawn, 2, TestLawn.ColumnX(4)) };
        var dying = Tough(lawn, 4, TestLawn.ColumnX(6));
        lawn.Frames(1);
        // Still on the lawn but without health, so it must not be counted or chosen.
        dying.HPzom = 0;
        var sentTo = new HashSet<SceneObject>();
        // The target is drawn at random for each shot; thirty shots make it very likely that each
        // of the three zombies comes up.
        for (int k = 0; k < 30; k++)
        {
            plant.Shoottruebullet();
            Assert.True(plant.scenehaszom);
            // Three zombies still stand, so the number stays within 1 to 3; a 4 would mean that
            // the dying one was counted.
            Assert.InRange(plant.nonzombie, 1, 3);
            sentTo.Add(plant.deszombie!);
        }
        // Equal sets show both that each standing zombie was chosen at least once and that the
        // dying one never was.
        Assert.Equal(zombies.Select(z => z.SceneObject).ToHashSet(), sentTo);
        // The plant's one-star flag is passed on to the clouds it sends.
        Assert.All(lawn.Live<Shandianlanmeibullet>(), c => Assert.True(c.isone));
    }

    [Fact]
    public void The_plant_charges_and_sends_a_cloud_by_its_clips()
    {
        var lawn = new TestLawn();
        lawn.Plant<Shandianlanmei>(lane: 3, column: 1);
        var zombie = Tough(lawn, 1, TestLawn.ColumnX(8));
        // Nothing calls the shot here, so a cloud appears only if the plant's animation reaches
        // it. The second wait covers the flight from lane 3 to lane 1 and the first strike.
        Assert.True(lawn.Until(() => lawn.Count<Shandianlanmeibullet>() > 0, 6));
        Assert.True(lawn.Until(() => zombie.HPzom < zombie.maxHP, 6));
        Assert.Empty(lawn.H.Errors);
    }
}
