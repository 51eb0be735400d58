/*
 * The tests drive ground spikes through their charge counter, dicitimes, which vehicles and giants
 * use up and which decides when the spikes break, lose parts or revive. Most of them plant on a
 * fresh TestLawn, set the counter directly and step the simulation to see the reaction. The last
 * three work on the damage pools alone: they request pulses, read the flags drawn for each and
 * wait for the pulse to go back before asking for the next. Random draws are either forced through
 * a chance field or checked against a range over many pulses.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The ground spikes: pulses under zombies, charges against vehicles and crushing, breaking and reviving.</summary>
public sealed class SpikeTests
{
    /// <summary>A giant's crushing area touching the plant once.</summary>
    private static void Crush(TestLawn lawn, AllPlants plant)
    {
        var o = lawn.World.CreateObject("crush");
        // The object stays inactive while its layer, place and collider are set, so it enters the
        // simulation complete.
        o.SetActive(false);
        o.Layer = lawn.World.Physics.NameToLayer("zombieyabian");
        o.Position = plant.Transform.Position + new Vector3(0, 0.1f, 0);
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.3f);
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        o.SetActive(true);
        lawn.Frames(2);
        // The area is removed after the contact, so one call stands for one crush and the next
        // call makes a new contact.
        lawn.World.Destroy(o);
        lawn.Frames(1);
    }

    [Fact]
    public void Zombies_walk_over_the_spikes_and_are_stabbed_once_a_second()
    {
        var lawn = new TestLawn(tiles: true);
        var spikes = lawn.Plant<Dici>(3, 4);
        var walker = lawn.Standing(3, spikes.Transform.Position.X + 0.2f);
        walker.HPzom = 1000;
        lawn.Seconds(3.05f);
        Assert.False(walker.thereisplants, "nothing to eat: the spikes lie below the bite");
        // About three pulses of 20 fit into 3.05 seconds. The range of 920 to 960 allows two to
        // four, so the phase of the first pulse does not matter.
        Assert.InRange(walker.HPzom, 1000 - 4 * 20, 1000 - 2 * 20);
        // The test never creates this pool, so finding it shows that planting or running the
        // spikes brought it into the scene.
        Assert.NotNull(lawn.World.Scene.Find(DiciPool.ObjectName));
        // The zombie stood on the spikes all the while and their health is still 300.
        Assert.Equal(300, spikes.HP);
    }

    [Theory]
    // template, spike charges, vehicles driving on, vehicles punctured, punctures heard (the broken
    // spikes' remnant punctures the same vehicle once more), spikes left
    [InlineData("Dici", 1, 1, 1, 2, false)]
    [InlineData("Dici", 2, 1, 1, 1, true)]
    [InlineData("Gangdiici", 9, 3, 3, 3, true)]
    public void Each_charge_punctures_one_vehicle(string template, int charges, int cars, int punctured, int heard, bool left)
    {
        var lawn = new TestLawn(tiles: true);
        var spikes = lawn.Plant<AllPlants>(3, 4, template, setup: p => p.dicitimes = charges);
        int hit = 0;
        for (int k = 0; k < cars; k++)
        {
            // The vehicles come one after another, each starting to the right of the spikes, so
            // each puncture can be matched to one charge.
            var car = lawn.Walker(3, spikes.Transform.Position.X + 1.2f, "car");
            car.HPzom = 12000;
            car.origionspeed = 1.5f;
            // The wait ends when the car is hurt or has driven 1.5 past the spikes, so a car that
            // gets across unharmed does not use up the whole limit.
            lawn.Until(() => car.HPzom < 12000 || car.Transform.Position.X < spikes.Transform.Position.X - 1.5f, 4);
            // Only a loss of at least 10000 of the 12000 counts as a puncture; an ordinary stab
            // would not.
            if (car.HPzom <= 2000) hit++;
            // This pause gives the remnant of broken spikes time for its second puncture, which
            // the expected sound count of the first row includes.
            lawn.Seconds(0.3f);
        }
        Assert.Equal(punctured, hit);
        Assert.Equal(heard, lawn.Requests("BallonboomAudio"));
        Assert.Equal(left, spikes.IsAlive);
        if (left) Assert.Equal(charges - cars, spikes.dicitimes);
    }

    [Fact]
    public void Spikes_out_of_charges_break_into_a_remnant_that_lasts_a_tenth_of_a_second()
    {
        var lawn = new TestLawn(tiles: true);
        var spikes = lawn.Plant<Dici>(3, 4);
        lawn.Frames(1);
        spikes.dicitimes = 0;
        lawn.Frames(1);
        var remnant = Assert.Single(lawn.Live<Ci>());
        // Both the remnant and the spikes hold BrokenCharges at this point, so the spikes no
        // longer read 0 and are still there until the wait below.
        Assert.Equal(Dici.BrokenCharges, remnant.dicitimes);
        Assert.Equal(Dici.BrokenCharges, spikes.dicitimes);
        lawn.Seconds(0.15f);
        Assert.False(spikes.IsAlive);
        Assert.False(remnant.IsAlive);
    }

    [Theory]
    // charges, crushes survived before the spikes are flattened
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void A_giants_crush_uses_up_a_charge_and_flattens_only_when_none_is_left(int charges, int survived)
    {
        var lawn = new TestLawn(tiles: true);
        // A nut is used here because the charge rule against crushing is not limited to spikes:
        // any charges given to it protect it the same way.
        var nut = lawn.Plant<jianguoqiang>(3, 4, setup: p => p.dicitimes = charges);
        for (int k = 0; k < survived; k++)
        {
            Crush(lawn, nut);
            Assert.False(nut.isbeingyabian);
        }
        // One crush more than the charges: with 3 the fourth flattens, and with 0 the loop is
        // skipped and the first one does.
        Crush(lawn, nut);
        Assert.True(nut.isbeingyabian);
    }

    [Theory]
    // charges left, big spikes still shown (middle, right)
    [InlineData(9, true, true)]
    [InlineData(6, true, false)]
    [InlineData(4, true, false)]
    [InlineData(3, false, false)]
    public void The_steel_spikes_big_spikes_break_off_as_charges_run_down(int charges, bool middle, bool right)
    {
        var lawn = new TestLawn(tiles: true);
        var spikes = lawn.Plant<Gangdiici>(3, 4);
        lawn.Frames(1);
        // Writing the counter stands in for the punctures. At 6 the right spike is gone, and at 3
        // the middle one is gone as well.
        spikes.dicitimes = charges;
        lawn.Frames(1);
        Assert.Equal(middle, spikes.middlebigci!.ActiveSelf);
        Assert.Equal(right, spikes.rightbigci!.ActiveSelf);
    }

    [Fact]
    public void Two_star_steel_spikes_start_with_18_charges()
    {
        var lawn = new TestLawn(tiles: true);
        Assert.Equal(18, lawn.Plant<Gangdiici>(3, 4, istwo: true).dicitimes);
        Assert.Equal(9, lawn.Plant<Gangdiici>(2, 4).dicitimes);
    }

    [Theory]
    // twoposs against the 2-second draw: revives with one charge, or goes at once
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Two_star_spikes_out_of_charges_hold_3000_for_2_s_and_may_revive(float twoposs, bool revives)
    {
        var lawn = new TestLawn(tiles: true);
        // A chance of 1 or 0 settles the draw beforehand, so each row has one certain outcome.
        var spikes = lawn.Plant<Dici>(3, 4, istwo: true, setup: d => d.twoposs = twoposs);
        lawn.Frames(2);
        spikes.dicitimes = 0;
        lawn.Frames(1);
        Assert.Equal(Dici.BrokenCharges, spikes.dicitimes);
        // This stops just short of the 2 seconds: spikes that will revive are still held at
        // BrokenCharges, while the others are already gone.
        lawn.Seconds(1.9f);
        Assert.Equal(revives, spikes.IsAlive);
        if (!revives) return;
        Assert.Equal(Dici.BrokenCharges, spikes.dicitimes);
        // Crossing the 2-second mark swaps the held value for a single real charge.
        lawn.Seconds(0.2f);
        Assert.Equal(1, spikes.dicitimes);
    }

    [Theory]
    // pool operation, chance field, flag drawn
    [InlineData(true, 0.3f)]
    [InlineData(false, 0f)]
    public void A_one_star_pulse_knocks_back_about_as_often_as_its_chance_and_a_plain_one_never(bool one, float chance)
    {
        var lawn = new TestLawn(tiles: true);
        var pool = lawn.Copy("Dicipool", new Vector3(40, 40, 0)).GetComponent<DiciPool>()!;
        int knocks = 0;
        const int pulses = 300;
        for (int k = 0; k < pulses; k++)
        {
            if (one) pool.Createonedamage(0, 10, 0);
            else pool.Createdamage(0, 10, 0);
            // Single also checks that the previous pulse is gone, so the 0.12 second wait must
            // outlast a pulse's life.
            var pulse = lawn.Live<Dicidamage>().Single();
            if (pulse.canjitui) knocks++;
            lawn.Seconds(0.12f);
        }
        Assert.Equal(0, lawn.Count<Dicidamage>());
        // With a chance of 0.3, 300 pulses should knock back about 90 times, and 63 to 117 is
        // accepted. With a chance of 0 both bounds are 0, so one knock-back fails the test.
        Assert.InRange(knocks, (int)(pulses * chance * 0.7f), (int)MathF.Ceiling(pulses * chance * 1.3f));
    }

    [Fact]
    public void A_steel_pulse_rolls_its_stun_whatever_its_stars()
    {
        var lawn = new TestLawn(tiles: true);
        var pool = lawn.Copy("Gangdicipool", new Vector3(40, 40, 0)).GetComponent<GangdiciPool>()!;
        int stuns = 0;
        for (int k = 0; k < 200; k++)
        {
            pool.Createdamage(0, 10, 0);
            var pulse = lawn.Live<Gangdicidamage>().Single();
            if (pulse.canxuanyun) stuns++;
            // The flag is compared with the pulse's own draw each time, which is exact; the range
            // below only checks that the overall rate is plausible, from 4% to 17.5%.
            Assert.Equal(pulse.thisposs < pulse.oneposs, pulse.canxuanyun);
            lawn.Seconds(0.12f);
        }
        Assert.InRange(stuns, 8, 35);
    }

    [Fact]
    public void A_special_steel_pulse_stays_until_it_is_returned()
    {
        var lawn = new TestLawn(tiles: true);
        var pool = lawn.Copy("Gangdicipool", new Vector3(40, 40, 0)).GetComponent<GangdiciPool>()!;
        lawn.Frames(1);
        var pulse = pool.Plain!.Get();
        pulse.Returnpool();
        // The flag is set while the pulse lies in the pool. Getting the same object back shows
        // that it is reused with the flag kept.
        pulse.isspecial = true;
        var special = pool.Plain.Get();
        Assert.Same(pulse, special);
        // Half a second is well past the 0.12 seconds after which an ordinary pulse has gone back
        // by itself.
        lawn.Seconds(0.5f);
        Assert.True(special.SceneObject.ActiveSelf);
        special.Returnpool();
        Assert.False(special.SceneObject.ActiveSelf);
    }
}
