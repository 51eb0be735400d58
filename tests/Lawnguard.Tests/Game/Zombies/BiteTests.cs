/*
 * Tests what zombies do to plants, from the pooled bite up to the larger weapons. The private Bite
 * asks lawn.Bites for a bite at a given place and steps a few frames so that it can land, while
 * Weapon builds a weapon from a detached template. Plant health shows how often a hit counted, the
 * counters of Zombieeatpool show whether a bite object was returned and reused, and the requests
 * for ZombieeatAudio show whether it was heard.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Xunit;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>Bites from the bite pool and the weapon hits built on them; the bite rate of an eating zombie.</summary>
public class BiteTests
{
    /// <summary>
    /// Starts the bite 0.35 above the lane's height and steps four frames, enough for it to meet a
    /// plant nearby; a bite that meets nothing needs more time to return to the pool.
    /// </summary>
    private static void Bite(TestLawn lawn, float x, int lane, float damage, bool notsound = false)
    {
        lawn.Bites.Createdamage(x, TestLawn.LaneY(lane) + 0.35f, 0, damage, -18, notsound);
        lawn.H.Frames(4);
    }

    [Fact]
    public void A_bite_of_100_takes_100_from_the_first_plant_flashes_it_and_goes_back_to_the_pool()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant(3, 0, 250);
        Bite(lawn, 0.9f, 3, 100);
        Assert.Equal(150, plant.HP);
        Assert.True(plant.alpha > 0.2f && plant.alpha <= 0.4f, "bite flash");
        Assert.Equal(1, lawn.Requests("ZombieeatAudio"));
        Bite(lawn, 0.9f, 3, 100);
        Assert.Equal(50, plant.HP);
        // Two bites but one object in all: the second reused the first, which only works if the
        // first had been returned.
        Assert.Equal(1, lawn.Bites.Zombieeatpool!.CountAll);
        Assert.Equal(1, lawn.Bites.Zombieeatpool.CountInactive);
        Assert.Empty(lawn.H.Errors);
    }

    /// <summary>
    /// The bite starts at x 1.1, so the plant at 0.3 is met before the one at 0 and uses the bite
    /// up.
    /// </summary>
    [Fact]
    public void An_ordinary_bite_hurts_only_the_first_of_two_overlapping_plants()
    {
        var lawn = new TestLawn();
        var front = lawn.Plant(3, 0.3f, 300);
        var back = lawn.Plant(3, 0, 300);
        Bite(lawn, 1.1f, 3, 50);
        Assert.Equal(250, front.HP);
        Assert.Equal(300, back.HP);
    }

    /// <summary>
    /// The sound stops at 500 (499 is heard, 500 is not), damage of 1 is silent as well, and
    /// notsound mutes a bite whose damage would be heard.
    /// </summary>
    [Theory]
    [InlineData(50f, false, 1)]
    [InlineData(499f, false, 1)]
    [InlineData(3000f, false, 0)]
    [InlineData(500f, false, 0)]
    [InlineData(1f, false, 0)]
    [InlineData(50f, true, 0)]
    public void Bite_sounds_play_for_ordinary_damage_only(float damage, bool notsound, int sounds)
    {
        var lawn = new TestLawn();
        // Enough health to survive the 3000 bite, so no case is mixed with a plant's death.
        lawn.Plant(3, 0, 10000);
        Bite(lawn, 0.9f, 3, damage, notsound);
        Assert.Equal(sounds, lawn.Requests("ZombieeatAudio"));
    }

    /// <summary>
    /// No plant stands here, so the bite ends by its timer. RefusedReleases staying 0 shows that
    /// the second scheduled return never reached the pool, and the sound count rises by one per
    /// use.
    /// </summary>
    [Fact]
    public void A_bite_that_meets_nothing_returns_to_the_pool_with_its_sound_once_although_its_return_was_scheduled_twice()
    {
        var lawn = new TestLawn();
        Bite(lawn, 0, 3, 50);
        lawn.H.Seconds(0.5f);
        var pool = lawn.Bites.Zombieeatpool!;
        Assert.Equal(1, pool.CountAll);
        Assert.Equal(1, pool.CountInactive);
        Assert.Equal(0, pool.RefusedReleases);
        Assert.Equal(1, lawn.Requests("ZombieeatAudio"));

        // The next use comes from the pool and is timed once only.
        Bite(lawn, 0, 3, 50);
        lawn.H.Seconds(0.5f);
        Assert.Equal(1, pool.CountAll);
        Assert.Equal(2, lawn.Requests("ZombieeatAudio"));
        Assert.Equal(0, pool.RefusedReleases);
    }

    /// <summary>
    /// At speed -6 the weapon travels 5.4 in 0.9 s, from x 1 to -4.4, past the last plant at -2.58.
    /// Each plant loses 120 once, 300 - 120 = 180, and the weapon goes when its disappeartime of 1
    /// s is over.
    /// </summary>
    [Fact]
    public void A_weapon_that_goes_through_plants_hurts_every_plant_it_sweeps_over()
    {
        var lawn = new TestLawn();
        var plants = new[] { lawn.Plant(3, 0, 300), lawn.Plant(3, -1.29f, 300), lawn.Plant(3, -2.58f, 300) };
        var t = World.CreateDetached("sweep");
        t.Layer = lawn.World.Physics.NameToLayer("zombieeat");
        t.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        t.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var sweep = t.AddComponent<Guangjianjianqi>();
        sweep.Speed = -6;
        sweep.EatDamage = 120;
        sweep.cangouthroughplants = true;
        sweep.special = true;
        sweep.disappeartime = 1;
        var o = lawn.World.Instantiate(t, new Vector3(1, TestLawn.LaneY(3), 0));
        lawn.H.Seconds(0.9f);
        Assert.All(plants, p => Assert.Equal(180, p.HP));
        lawn.H.Seconds(0.2f);
        Assert.False(o.IsAlive, "a special weapon is destroyed at its end");
    }

    /// <summary>
    /// One bite per 0.5 s makes 16 in 8 s at animation speed 1, scaled by each walker's own speed;
    /// one bite either way allows for where in the clip the measuring starts. The slowing lasts 10
    /// s, so it covers the 8 s measured.
    /// </summary>
    [Fact]
    public void The_bite_rate_follows_the_eating_clip_length_and_the_animation_speed()
    {
        var lawn = new TestLawn();
        var normal = lawn.PlainWalker(2, 1.1f);
        var slowed = lawn.PlainWalker(4, 1.1f);
        var a = lawn.Plant(2, 0, 100000);
        var b = lawn.Plant(4, 0, 100000);
        lawn.H.Seconds(1);
        lawn.Shoot(slowed, x => x.freezebullet = true);
        float hpA = a.HP, hpB = b.HP;
        lawn.H.Seconds(8);
        float bitesA = (hpA - a.HP) / normal.Eatdamage, bitesB = (hpB - b.HP) / slowed.Eatdamage;
        // One bite per 0.5 s of clip, at the walker's animation speed.
        Assert.InRange(bitesA, 16 * normal.animspeednormol - 1, 16 * normal.animspeednormol + 1);
        Assert.InRange(bitesB, 16 * slowed.animspeedslowed - 1, 16 * slowed.animspeedslowed + 1);

        lawn.Shoot(normal, x => { x.canxuanyun = true; });
        // Lets a bite already under way land before the health is noted; the 0.8 s that follow
        // still lie within the 1 s stun.
        lawn.H.Frames(3);
        float stunned = a.HP;
        lawn.H.Seconds(0.8f);
        Assert.Equal(stunned, a.HP);
    }

    /// <summary>
    /// setup runs on the detached template, before the weapon enters the world, so the clone starts
    /// with its values in place. The component returned is the clone's, not the template's.
    /// </summary>
    private static T Weapon<T>(TestLawn lawn, Vector3 at, Action<T> setup) where T : Behaviour, new()
    {
        var t = World.CreateDetached("weapon");
        t.Layer = lawn.World.Physics.NameToLayer("zombieeat");
        t.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        t.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        setup(t.AddComponent<T>());
        return lawn.World.Instantiate(t, at).GetComponent<T>()!;
    }

    /// <summary>
    /// The area is reused: each activation hurts both plants once more, 1000 to 700 to 400, and it
    /// then only hides. Destroying it would leave nothing to show for the next blow.
    /// </summary>
    [Fact]
    public void A_giants_blow_area_hurts_the_plants_under_it_at_each_showing_and_hides_itself_a_tenth_later()
    {
        var lawn = new TestLawn();
        var plants = new[] { lawn.Plant(3, 0, 1000), lawn.Plant(3, 0.6f, 1000) };
        var blow = Weapon<Jurendaoxiaoshi>(lawn, new Vector3(0.3f, TestLawn.LaneY(3), 0), w =>
        {
            w.EatDamage = 300;
            w.Speed = 0;
            w.canlastlong = true;
            w.cangouthroughplants = true;
        });
        lawn.H.Frames(3);
        Assert.All(plants, p => Assert.Equal(700, p.HP));
        lawn.H.Seconds(0.15f);
        Assert.False(blow.SceneObject.ActiveSelf, "hidden 0.1 s after it was shown");
        blow.SceneObject.SetActive(true);
        lawn.H.Frames(3);
        Assert.All(plants, p => Assert.Equal(400, p.HP));
        lawn.H.Seconds(0.15f);
        Assert.False(blow.SceneObject.ActiveSelf);
        Assert.True(blow.IsAlive);
    }

    /// <summary>
    /// The plant is gone within three frames despite its 300 health. The flame is a clone of
    /// FirePrefab, found by its (Clone) name, set 0.1 above the plant's position at z 1, and the
    /// fire itself lives on after the contact.
    /// </summary>
    [Fact]
    public void Zombie_fire_burns_any_plant_it_touches_and_leaves_a_flame_where_the_plant_stood()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant(3, 0, 300);
        var flame = World.CreateDetached("flame");
        var fire = Weapon<FirePlants>(lawn, new Vector3(0, TestLawn.LaneY(3), 0), f => f.FirePrefab = flame);
        lawn.H.Frames(3);
        Assert.False(plant.IsAlive);
        var left = lawn.World.Scene.Find("flame(Clone)");
        Assert.NotNull(left);
        var p = plant.Transform.Position;
        Assert.Equal(new Vector3(p.X, p.Y + 0.1f, 1), left!.Position);
        Assert.True(fire.IsAlive);
    }
}
