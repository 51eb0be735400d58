/*
 * Follows the rapid-fire plant through its attack cycle: a zombie in sight leads to one decision,
 * that decision to an ordinary volley or a burst, and a burst to a pause before the next. The
 * tests call the methods in question directly, so a volley or burst can be studied without waiting
 * for the draw. The counter i and the flags issupering, cansuper and startsuperonce tell where a
 * burst stands. The last two tests let the plant run on its own.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Lawnguard.Tests.Game.Projectiles;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The rapid-fire pea plant: one decision per attack, volleys, bursts and the evolved form.</summary>
public class jiqiangshooterTests
{
    [Fact]
    public void It_decides_once_per_attack_and_nothing_changes_the_flags_while_the_decision_stands()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<jiqiangshooter>(lane: 3, column: 1);
        lawn.H.Frames(1);
        plant.anim!.Enabled = false; // no clip events: the test plays them
        plant.thereisazombie = true;
        lawn.H.Frames(1);
        Assert.True(plant.useonce);
        bool super = plant.anim.GetBool("super"), create = plant.anim.GetBool("create");
        // Exactly one of the two flags must be set. Which one depends on the draw, so the values
        // are stored and compared later instead of being expected in advance.
        Assert.NotEqual(super, create);
        Assert.False(plant.anim.GetBool("idle"));
        float draw = plant.thistimerandom;

        plant.thereisazombie = false; // the zombie leaves
        lawn.H.Frames(3);
        Assert.Equal(super, plant.anim.GetBool("super"));
        Assert.Equal(create, plant.anim.GetBool("create"));
        Assert.Equal(draw, plant.thistimerandom);

        // With the animator off, the test itself has to end the attack. The next frame finds no
        // zombie and goes back to idle, clearing both attack flags.
        plant.useoncedengyufalse();
        lawn.H.Frames(1);
        Assert.False(plant.useonce);
        Assert.True(plant.anim.GetBool("idle"));
        Assert.False(plant.anim.GetBool("create"));
        Assert.False(plant.anim.GetBool("super"));
    }

    [Fact]
    public void The_ordinary_attack_fires_four_straight_peas_in_an_eighth_of_a_second()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<jiqiangshooter>(lane: 3, column: 1);
        plant.shoottruebullet();
        // The first pea leaves within the call itself; the other three follow over time and are
        // all out by 0.15 s.
        Assert.Single(lawn.LivePeas());
        lawn.H.Seconds(0.15f);
        var peas = lawn.LivePeas();
        Assert.Equal(4, peas.Count);
        Assert.All(peas, p => Assert.False(p.israndom));
    }

    [Theory]
    [InlineData(false, true)]  // plain: spreading peas
    [InlineData(true, false)]  // two-star: straight peas
    public void A_burst_of_30_fires_exactly_30_pooled_peas_then_bars_bursts_for_3_seconds(bool istwo, bool spreading)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<jiqiangshooter>(lane: 3, column: 1, setup: p => p.istwo = istwo);
        plant.supernumber = 30;
        plant.startsuper();
        plant.startsuper(); // a second call in the same clip does nothing
        Assert.True(plant.issupering);
        lawn.H.Seconds(1.5f); // one step per frame (0.01 s), or per two frames (0.02 s)

        var peas = lawn.LivePeas();
        Assert.Equal(30, peas.Count);
        Assert.All(peas, p => Assert.Equal(spreading, p.israndom));
        Assert.False(plant.issupering);
        Assert.False(plant.cansuper);
        // The counter rests at 1000 once a burst is over and goes back to 0 when bursts are
        // allowed again.
        Assert.Equal(1000, plant.i);
        Assert.False(plant.useonce);

        // The burst ended somewhere in the first 1.5 s, so its 3 s bar is over by 4.5 s at the
        // latest, which is where this wait ends.
        lawn.H.Seconds(3f);
        Assert.True(plant.cansuper);
        Assert.False(plant.startsuperonce);
        Assert.Equal(0, plant.i);
    }

    /// <summary>
    /// Zero and negative numbers take the same way out: no pea is fired, yet the burst counts as
    /// finished and the call that lifts the bar is still scheduled.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_burst_of_no_peas_ends_at_its_first_step(float supernumber)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<jiqiangshooter>(lane: 3, column: 1);
        plant.supernumber = supernumber;
        plant.startsuper();
        lawn.H.Seconds(0.5f);
        Assert.Empty(lawn.LivePeas());
        Assert.Equal(1000, plant.i);
        Assert.False(plant.cansuper);
        Assert.True(plant.IsInvoking(nameof(jiqiangshooter.enablesuper)));
    }

    [Fact]
    public void A_flattened_plant_ends_its_burst_at_the_next_step()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<jiqiangshooter>(lane: 3, column: 1);
        plant.supernumber = 30;
        plant.startsuper();
        lawn.H.Frames(3);
        int fired = lawn.LivePeas().Count;
        plant.Beingyabian();
        lawn.H.Seconds(0.5f);
        // One pea more than before is allowed, since a step may still fire before the burst
        // notices the flattening. Staying under 30 shows that it was cut short.
        Assert.InRange(lawn.LivePeas().Count, fired, fired + 1);
        Assert.True(lawn.LivePeas().Count < 30);
        Assert.Equal(1000, plant.i);
    }

    [Fact]
    public void The_evolved_form_bursts_on_every_attack_of_its_first_two_and_a_half_seconds_then_rarely()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<jiqiangshooter>(lane: 3, column: 1, template: "jiqiangshooter_jinhua");
        Assert.Equal(1, plant.superpossibility);
        // The checks at 2.4 s and 2.6 s enclose the change at 2.5 s, when the chance falls from 1
        // to 0.03.
        lawn.H.Seconds(2.4f);
        Assert.Equal(1, plant.superpossibility);
        lawn.H.Seconds(0.2f);
        Assert.Equal(0.03f, plant.superpossibility);
    }

    [Fact]
    public void A_rapid_fire_plant_kills_a_bucket_walker_in_its_lane()
    {
        var lawn = new TestLawn();
        lawn.Plant<jiqiangshooter>(lane: 2, column: 1);
        var bucket = lawn.Zombie<Tietong>(lane: 2, x: 4);
        Assert.True(lawn.H.Until(() => !bucket.SceneObject.IsAlive, 40));
        // The zombie count must also fall to 0, so the death has to be reported and not only the
        // object removed.
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
        Assert.Empty(lawn.H.Errors);
    }
}
