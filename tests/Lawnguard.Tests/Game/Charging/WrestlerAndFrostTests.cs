/*
 * Checks the wrestler's cycle of resting, pushing and resting again, and the frost lettuce's
 * single charge, freeze and disappearance. Each case builds its own TestLawn, so no state passes
 * between tests. Some tests call the plant's clip events by hand, such as Sitdowmonce and
 * Createdamage, to isolate one rule. Others only advance frames and watch clip states, live
 * objects and zombie flags, which shows that the steps follow each other unaided.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Charging;

/// <summary>The pushing wrestler's rest loops and pushes, and the frost lettuce's charge, freeze and end,
/// by star form.</summary>
public sealed class WrestlerAndFrostTests
{
    [Theory]
    // rest loops needed, loops counted, ready to push
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(1, 1, true)]
    [InlineData(4, 3, false)]
    public void After_a_push_the_wrestler_must_rest_its_loops_before_it_may_push_again(float resttime, int loops, bool ready)
    {
        var lawn = new TestLawn();
        var w = lawn.Plant<Baiguaxiangpushou>(3, 1, setup: p => p.resttime = resttime);
        lawn.Frames(1);
        // Returntoidle stands for the end of a push here: it must leave canpush false, so that the
        // loops counted below start from a tired wrestler.
        w.Returntoidle();
        Assert.False(w.canpush);
        for (int k = 0; k < loops; k++)
        {
            // One call reports one finished rest loop. With resttime 3, two calls leave canpush
            // false and the third sets it, as the first two rows show.
            w.Sitdowmonce();
            lawn.Frames(1);
        }
        Assert.Equal(ready, w.canpush);
        Assert.Equal(ready, w.anim!.GetBool("ready"));
        // The loop count returns to zero once the wrestler is ready, so the next rest starts from
        // nothing.
        if (ready) Assert.Equal(0, w.downtime);
    }

    [Fact]
    public void A_rested_wrestler_that_sees_a_zombie_pushes_it_back_and_sits_down_tired()
    {
        var lawn = new TestLawn(tiles: true);
        var w = lawn.Plant<Baiguaxiangpushou>(3, 2);
        var zombie = lawn.Walker(3, w.Transform.Position.X + 1.5f); // knocked back, it walks in again
        zombie.HPzom = zombie.maxHP = 5000;
        var pushes = new List<float>();
        var seen = new HashSet<BaiguaBullet>();
        var states = new List<string>();
        for (int f = 0; f < 60 * 25; f++)
        {
            lawn.Frames(1);
            // seen.Add is true only for a bullet not met before, so a push that lives for many
            // frames is recorded once, at the frame it first shows.
            if (lawn.Live<BaiguaBullet>().Any(seen.Add)) pushes.Add(lawn.H.Now);
            var s = w.anim!.CurrentStateName;
            // A state is stored only when it differs from the last one, which turns thousands of
            // frames into a short list of transitions.
            if (states.Count == 0 || states[^1] != s) states.Add(s);
        }
        Assert.True(pushes.Count >= 2, $"{pushes.Count} pushes");
        // The smallest gap allowed is 3 * 1.2 * 0.95 - 0.1 = 3.32 s. At least two pushes are
        // required above, so this loop compares at least one pair.
        for (int k = 1; k < pushes.Count; k++)
            Assert.True(pushes[k] - pushes[k - 1] >= 3 * 1.2f * 0.95f - 0.1f, $"pushes {pushes[k - 1]} and {pushes[k]} are closer than three rest loops");
        Assert.Contains("rest", states);
        Assert.Equal(["rest", "ready", "attack", "rest"], states.Take(4));
        Assert.True(zombie.HPzom < zombie.maxHP);
    }

    [Theory]
    // stars, the push made, one-star flag on it
    [InlineData(false, false, "BaiguaBullet", false)]
    [InlineData(true, false, "BaiguaBullet", true)]
    [InlineData(false, true, "BaiguaBullet_two", false)]
    public void The_wrestlers_push_follows_its_stars(bool isone, bool istwo, string push, bool onestar)
    {
        var lawn = new TestLawn();
        var w = lawn.Plant<Baiguaxiangpushou>(3, 1, isone: isone, istwo: istwo);
        lawn.Frames(1);
        w.Createdamage();
        var made = lawn.Live<BaiguaBullet>().Single();
        // The type alone cannot tell the pushes apart, since both forms are found as BaiguaBullet;
        // the template name with its "(Clone)" suffix does.
        Assert.Equal(push + "(Clone)", made.SceneObject.Name);
        Assert.Equal(onestar, made.isone);
        Assert.Equal(istwo, made.istwo);
    }

    [Theory]
    // stars, zombies frozen of the two in its cloud, the form that breathed
    [InlineData(false, false, 1, "Bingdongshengcai")]
    [InlineData(true, false, 2, "Bingdongshengcai")]
    [InlineData(false, true, 2, "Bingdongshengcai_special")]
    public void The_frost_lettuce_charges_then_freezes_what_its_star_allows_and_withers(bool isone, bool istwo, int frozen, string form)
    {
        var lawn = new TestLawn(tiles: true);
        lawn.Plant<Bingdongshengcai>(3, 1, isone: isone, istwo: istwo);
        lawn.Frames(2);
        // The plant is looked up after two frames instead of being kept from Plant, because the
        // two-star case must end up as an object of another template.
        var plant = lawn.Live<Bingdongshengcai>().Single();
        Assert.Equal(form + "(Clone)", plant.SceneObject.Name.Replace("(Clone)(Clone)", "(Clone)"));
        var zombies = new[] { lawn.Standing(3, TestLawn.ColumnX(2)), lawn.Standing(3, TestLawn.ColumnX(3) + 0.3f) };
        Assert.True(lawn.Until(() => plant.anim!.CurrentStateName == "attack", 1));
        // Together the two waits bracket the freeze: not yet at 0.8 s after the attack state is
        // seen, but done by 1.2 s.
        lawn.Seconds(0.8f);
        Assert.All(zombies, z => Assert.False(z.isfreezed, "still charging"));
        Assert.True(plant.allcoll!.Enabled);
        lawn.Seconds(0.4f);
        Assert.Equal(frozen, zombies.Count(z => z.isfreezed));
        Assert.False(plant.allcoll!.Enabled, "the spent plant no longer stops zombies");
        Assert.True(plant.freeze!.IsPlaying, "the crack of ice");
        Assert.True(lawn.Until(() => !plant.IsAlive, 1));
        Assert.Empty(lawn.H.Errors);
    }
}
