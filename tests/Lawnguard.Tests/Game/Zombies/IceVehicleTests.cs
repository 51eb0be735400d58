/*
 * Drives the ice vehicle through a simulated lawn and checks its motion, its ice trail, its
 * crushing of plants and the ways it can die. A test builds a fresh TestLawn, spawns the vehicle
 * or ice pieces, advances time by frames or seconds, then reads public state and counts sound
 * requests. Time windows are bracketed: one check falls just before the expected moment and
 * another just after. Sound counts run from the creation of the lawn, so an expected 1 also rules
 * out a repeat.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>The ice vehicle: it slows as it goes, lays an ice trail that keeps plants off until it melts,
/// crushes plants, and spikes puncture it.</summary>
public sealed class IceVehicleTests
{
    /// <summary>
    /// Speed falls by 0.016 per second, so 0.43 reaches 0.16125 after 0.26875 / 0.016 = 16.8 s. The
    /// test runs 18 s in total, which is enough only if the slowing goes on during the 5 s freeze.
    /// </summary>
    [Fact]
    public void It_slows_from_0_43_to_0_16125_in_about_17_s_and_keeps_rolling_while_frozen()
    {
        var lawn = new TestLawn();
        var car = lawn.Zombie<Bingche>(3, TestLawn.ColumnX(9));
        Assert.Equal(1, lawn.Requests("BingchecomeAudio"));
        lawn.Seconds(8);
        Assert.InRange(car.origionspeed, 0.43f - 0.016f * 8.2f, 0.43f - 0.016f * 7.8f);
        car.TakeHit(new Hit { FreezeSeconds = 5, Stun = true });
        float x = car.Transform.Position.X;
        lawn.Seconds(1);
        // At about 0.30 units per second the vehicle covers some 0.3 in this second, so 0.25
        // leaves a small margin.
        Assert.True(car.Transform.Position.X < x - 0.25f, "it rolls on while frozen");
        lawn.Seconds(9);
        Assert.Equal(Bingche.LeastSpeed, car.origionspeed);
        Assert.Equal(-Bingche.LeastSpeed, car.rb!.velocity.X, 4);
    }

    [Fact]
    public void Its_trail_keeps_plants_off_the_tiles_it_crossed_until_the_ice_melts()
    {
        var lawn = new TestLawn(tiles: true);
        var car = lawn.Zombie<Bingche>(3, TestLawn.ColumnX(9) + 0.6f);
        // Waiting until it is left of column 6 guarantees that columns 7 to 9 lie behind it.
        Assert.True(lawn.Until(() => car.Transform.Position.X < TestLawn.ColumnX(6), 20));
        lawn.Frames(2);
        // No plant was put here: the ice itself sets the flag that marks a tile as taken.
        for (int column = 7; column <= 9; column++) Assert.True(lawn.Tile(3, column).therehasbeenplants, $"ice on column {column}");
        Assert.False(lawn.Tile(2, 8).therehasbeenplants, "the lane above has no ice");
        Assert.False(lawn.Tile(3, 3).therehasbeenplants, "no ice ahead of the vehicle");
        car.TakeHit(Hit.Plain(100000));
        lawn.Frames(1);
        // Counted one frame after the kill, so the equal count two seconds later shows that no
        // piece was added and none has melted yet.
        int pieces = lawn.Count<IceDisappear>();
        Assert.True(pieces > 0);
        lawn.Seconds(2);
        Assert.Equal(pieces, lawn.Count<IceDisappear>()); // the trail ends with the vehicle: nothing new
        lawn.Seconds(30);
        Assert.Equal(0, lawn.Count<IceDisappear>());
        Assert.False(lawn.Tile(3, 8).therehasbeenplants, "melted");
    }

    [Fact]
    public void No_ice_is_laid_off_the_lawn()
    {
        var lawn = new TestLawn();
        // At 0.43 or less it moves at most 1.29 in 3 s, so it is still well to the right of the
        // lawn when the pieces are counted.
        lawn.Zombie<Bingche>(3, TestLawn.LastgroundX + 4);
        lawn.Seconds(3);
        Assert.Equal(0, lawn.Count<IceDisappear>());
        // A piece made directly beyond the left edge has to remove itself within two frames.
        var stray = lawn.Copy("Bingche_ice", new Vector3(TestLawn.ColumnX(1) - 2, TestLawn.LaneY(3), 0));
        lawn.Frames(2);
        Assert.False(stray.IsAlive);
    }

    [Theory]
    // the spikes; a puncture uses one of their charges, and a dying vehicle crushes nothing
    [InlineData("Dici")]
    [InlineData("Gangdiici")]
    public void Spikes_puncture_it_and_it_bursts_two_seconds_later(string spikes)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<AllPlants>(3, 5, spikes);
        int charges = plant.dicitimes;
        var car = lawn.Zombie<Bingche>(3, TestLawn.ColumnX(7));
        Assert.True(lawn.Until(() => car.HPzom <= 0, 20));
        // The puncture takes health thousands below zero, which selects the delayed burst; a blow
        // that leaves only -200 bursts the vehicle at once.
        Assert.InRange(car.HPzom, -15000, -5000);
        Assert.Equal(1, lawn.Requests("BallonboomAudio"));
        lawn.Frames(2);
        Assert.NotEqual(charges, plant.dicitimes);
        Assert.False(plant.isbeingyabian);
        // With the two frames above this stops just short of 2 s, and the next 0.4 s carries it
        // past.
        lawn.Seconds(1.8f);
        Assert.True(car.IsAlive, "it smokes for 2 s");
        Assert.Equal(0, lawn.Requests("BingcheboomAudio"));
        lawn.Seconds(0.4f);
        Assert.False(car.IsAlive);
        Assert.Equal(1, lawn.Requests("BingcheboomAudio"));
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
    }

    [Theory]
    // health left by the last blow and the death kind: when it blows up (s), and whether it leaves ash
    [InlineData(-9000f, 0, 2f, false)]
    [InlineData(-200f, 0, 0f, false)]
    [InlineData(-200f, 1, 0f, true)]
    public void A_heavy_blow_bursts_it_two_seconds_later_any_other_at_once_and_fire_leaves_ash(float left, int diekind, float after, bool ash)
    {
        var lawn = new TestLawn();
        var car = lawn.Zombie<Bingche>(3, 2);
        lawn.Frames(1);
        // The death kind is not set directly: a thawing hit lands first, and the plain blow that
        // follows then counts as a death by fire.
        if (diekind == 1) car.TakeHit(new Hit { Thaw = true });
        // The damage is worked back from the current health, so the vehicle ends at exactly the
        // wanted value; left = -200 deals its health plus 200.
        car.TakeHit(new Hit { Damage = car.HPzom - left });
        lawn.Frames(1);
        if (after > 0)
        {
            Assert.True(car.IsAlive);
            lawn.Seconds(after + 0.1f);
        }
        Assert.False(car.IsAlive);
        Assert.Equal(ash ? 0 : 1, lawn.Requests("BingcheboomAudio"));
        Assert.Equal(ash ? 1 : 0, lawn.Count<HuiJin>());
    }

    [Fact]
    public void Below_900_it_breaks_down_ten_seconds_later_on_its_own()
    {
        var lawn = new TestLawn();
        var car = lawn.Zombie<Bingche>(3, TestLawn.ColumnX(9));
        // Leaves 850, just under the limit of 900 that starts the countdown.
        car.TakeHit(Hit.Plain(car.HPzom - 850));
        lawn.Frames(1);
        Assert.Equal("zombies/Bingche/body_broken", car.sprite!.sprite!.Key);
        lawn.Seconds(9.8f);
        Assert.True(car.HPzom > 0);
        // About 10.2 s have now passed. The vehicle is already gone, so this breakdown does not
        // add the two seconds of smoke that follow a puncture.
        lawn.Seconds(0.4f);
        Assert.False(car.IsAlive);
        Assert.Equal(1, lawn.Requests("BingcheboomAudio"));
    }

    [Fact]
    public void It_flattens_the_plants_it_drives_over()
    {
        var lawn = new TestLawn();
        var nut = lawn.Plant<AllPlants>(3, 6, "jianguoqiang");
        var car = lawn.Zombie<Bingche>(3, TestLawn.ColumnX(8));
        Assert.True(lawn.Until(() => nut.isbeingyabian, 20));
        Assert.True(car.HPzom > 0);
    }

    [Theory]
    // pieces laid on one spot: how many are left a second later (more than 10 blockers on one another go at once)
    [InlineData(6, 6)]
    [InlineData(10, 10)]
    [InlineData(12, 0)]
    public void Ice_piled_more_than_ten_deep_goes_at_once(int laid, int left)
    {
        var lawn = new TestLawn();
        // The pieces are 0.001 apart, so even twelve span only 0.011 and all overlap. Past ten the
        // whole pile goes; it is not trimmed back to ten.
        for (int i = 0; i < laid; i++) lawn.Copy("Bingche_ice", new Vector3(TestLawn.ColumnX(5) + i * 0.001f, TestLawn.LaneY(3), 0));
        lawn.Seconds(1.2f);
        Assert.Equal(left, lawn.Count<IceDisappear>());
    }
}
