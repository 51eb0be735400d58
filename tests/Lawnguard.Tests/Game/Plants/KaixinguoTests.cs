/*
 * Tests the nut thrower from the held button to the shell its nut leaves behind. Holding the
 * button on a ready plant shows the aim; a probe finds where to throw and writes it to the plant's
 * destination, the nut flies there, and a Kaixinguohe remains. The earlier tests take this path on
 * the day level through Planted and Hold. The later ones use a bare TestLawn and call the probe,
 * the throw or the nut directly, to fix positions and speeds exactly.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>
/// The hand-fired nut thrower, played through the same input path as the bot and the monkey: its card
/// planted by the driver's gesture, its throw fired by holding the left button on it.
/// </summary>
public sealed class KaixinguoTests
{
    /// <summary>
    /// Returns a plant that is ready to fire: the opening is skipped, the card has recharged, and
    /// the half second after planting gives the plant time to get its first nut.
    /// </summary>
    private static (LevelHarness H, Kaixinguo Plant) Planted(int lane = 3, int column = 2)
    {
        var h = LevelHarness.Load("day");
        h.SkipOpening("Kaixinguo");
        h.Sun = 5000;
        h.Seconds(8); // the card's first recharge
        Assert.True(h.Plant("Kaixinguo", lane, column), "planted through its card");
        var plant = Assert.Single(h.PlantsOn(lane, column).OfType<Kaixinguo>());
        h.Seconds(0.5f);
        return (h, plant);
    }

    /// <summary>
    /// Moves the cursor before pressing, so the press begins at the point given, and runs one frame
    /// after the release, so that a following Hold counts as a new press.
    /// </summary>
    private static void Hold(LevelHarness h, Vector2 at, float seconds)
    {
        h.Driver.MoveCursor(at);
        h.Input.SetButton(MouseButton.Left, true);
        h.Seconds(seconds);
        h.Input.SetButton(MouseButton.Left, false);
        h.Frames(1);
    }

    /// <summary>The middle of the plant's click area (0.8 × 0.8, from 0.3 below to 0.5 above its tile's centre).</summary>
    private static Vector2 On(Kaixinguo plant) => new(plant.rect.X + 0.4f, plant.rect.Y + 0.4f);

    [Fact]
    public void Holding_the_button_on_a_ready_plant_throws_its_nut_at_the_first_zombie_of_its_lane()
    {
        var (h, plant) = Planted();
        var zombie = h.Spawn("Putong", 3, 3.0f)!.GetComponent<AllZombies>()!;
        // The zombie is stopped and given plenty of health, so its position stays valid for the
        // range checks and it outlives the hit.
        zombie.origionspeed = zombie.slowspeed = 0;
        zombie.HPzom = 2000;
        h.Frames(2);
        Assert.True(plant.hasbullet, "the first nut is ready at once");
        var aim = plant.aim!;
        // The button is pressed by hand here instead of through Hold, because the aim has to be
        // looked at while the button is down.
        h.Driver.MoveCursor(On(plant));
        h.Input.SetButton(MouseButton.Left, true);
        h.Frames(2);
        Assert.True(aim.showing, "the aim shows while the button is held");
        Assert.InRange(aim.landx, zombie.Transform.Position.X - 0.6f, zombie.Transform.Position.X + 0.6f);
        Assert.InRange(aim.power, 0.3f, 0.9f);
        h.Seconds(0.6f);
        Assert.NotNull(plant.thistimebullet);
        Assert.False(aim.showing, "thrown: the aim is gone while the button is still held");
        h.Input.SetButton(MouseButton.Left, false);
        // The throw is set by where the probe touched the zombie, so the range reaches further on
        // the near side than beyond it.
        Assert.InRange(plant.destination, zombie.Transform.Position.X - 0.6f, zombie.Transform.Position.X + 0.3f);
        h.Seconds(1.5f);
        var shell = Assert.Single(h.World.Live<Kaixinguohe>());
        Assert.InRange(shell.Transform.Position.X, plant.destination - 0.2f, plant.destination + 0.6f);
        Assert.True(zombie.HPzom < 2000, "the nut struck the zombie");
        Assert.False(plant.hasbullet, "growing the next nut");
    }

    [Fact]
    public void A_nut_with_no_zombie_ahead_flies_to_the_lawns_end()
    {
        var (h, plant) = Planted();
        Hold(h, On(plant), 0.6f);
        var nut = plant.thistimebulletscp!;
        Assert.NotNull(nut);
        // The position of lastground is the fallback destination when the probe meets nothing.
        float end = h.World.Scene.Find("lastground")!.Transform.Position.X;
        Assert.Equal(end, plant.destination, 2);
        h.Seconds(1.5f);
        var shell = Assert.Single(h.World.Live<Kaixinguohe>());
        Assert.InRange(shell.Transform.Position.X, end - 0.3f, end + 0.6f);
    }

    /// <summary>
    /// The offsets are measured from the middle of a 0.8-wide square, so −0.4 is its left or lower
    /// edge, which counts as inside, and 0.4 is its right edge, which does not.
    /// </summary>
    [Theory]
    // where the button is held, relative to the middle of the plant's area; whether it throws
    [InlineData(0f, 0f, true)]
    [InlineData(0.35f, 0.35f, true)]
    [InlineData(-0.4f, -0.4f, true)] // the area's lower left corner belongs to it
    [InlineData(0.4f, 0f, false)] // its right edge does not
    [InlineData(0f, -0.45f, false)]
    [InlineData(0f, 0.45f, false)]
    [InlineData(-1.29f, 0f, false)]
    public void Only_a_hold_inside_the_plants_area_throws(float dx, float dy, bool throws)
    {
        var (h, plant) = Planted();
        // A full second is longer than the 0.6 s that is enough for a throw elsewhere, so a
        // failure to throw is due to the place and not to a short hold.
        Hold(h, On(plant) + new Vector2(dx, dy), 1f);
        Assert.Equal(throws, plant.thistimebullet != null);
    }

    [Theory]
    [InlineData(Key.Space)] // paused
    [InlineData(Key.F)] // the menu open
    public void A_hold_while_the_game_is_paused_or_the_menu_is_open_throws_nothing(Key key)
    {
        var (h, plant) = Planted();
        h.Key(key);
        h.Frames(2);
        Hold(h, On(plant), 1f);
        h.Key(key == Key.F ? Key.Escape : Key.Space);
        h.Frames(2);
        // A time scale of 0 means the game is still stopped after the first key, so time has to be
        // started again before the checks.
        if (h.World.Clock.TimeScale == 0)
        {
            // the menu has its own button to close it; resume through the shortcut
            h.Key(Key.Space);
            h.Frames(2);
        }
        // Running on for a second shows that the hold was dropped and not kept for a throw after
        // the pause.
        h.Seconds(1);
        Assert.Null(plant.thistimebullet);
        Assert.True(plant.hasbullet, "the nut is still ready");
        Assert.False(plant.aim!.showing);
    }

    [Fact]
    public void Holding_while_the_nut_grows_throws_nothing_until_it_is_ready_again()
    {
        var (h, plant) = Planted();
        Hold(h, On(plant), 0.9f);
        var first = plant.thistimebullet;
        Assert.NotNull(first);
        // Two seconds would be ample for a throw, so the unchanged bullet shows that the growing
        // nut is what prevents it.
        Hold(h, On(plant), 2f);
        Assert.Same(first, plant.thistimebullet);
        // Waits for the plant's own growing time with three seconds to spare, so the test follows
        // needtogrowtimes if it changes.
        Assert.True(h.Until(() => plant.hasbullet, plant.needtogrowtimes + 3));
        Hold(h, On(plant), 0.9f);
        Assert.NotSame(first, plant.thistimebullet);
    }

    [Fact]
    public void A_nut_thrower_in_the_card_rack_never_gets_a_nut_nor_a_probe()
    {
        var lawn = new TestLawn();
        // At the rack's spot the plant must stay inert: a nut or an active probe there would let
        // an unplanted card fire.
        var parked = lawn.PlantAt<Kaixinguo>(new Vector3(45, -25, 0));
        lawn.Seconds(1);
        Assert.False(parked.hasbullet);
        Assert.False(parked.kxgtrybullet!.ActiveSelf);
    }

    [Fact]
    public void The_probe_sets_the_throw_a_tenth_beyond_its_touch_and_the_nut_starts_at_the_designed_speed()
    {
        var lawn = new TestLawn();
        var plant = lawn.PlantAt<Kaixinguo>(new Vector3(1.0f - 0.1f, TestLawn.LaneY(3) + 0.35f, 0));
        lawn.Frames(1);
        var probe = plant.trybulletscp!;
        // The probe is put down just short of the zombie at 6.2 and switched on by hand, so the
        // touch comes within three frames; the destination must then be the probe's x plus 0.1.
        probe.Transform.Position = new Vector3(5.9f, probe.Transform.Position.Y, 0);
        probe.Beenabled();
        var z = lawn.Standing(3, 6.2f);
        lawn.Frames(3);
        Assert.True(probe.hit);
        float expected = probe.Transform.Position.X + 0.1f;
        Assert.Equal(expected, plant.destination, 3);
        // Overrides the probe's result to get round numbers: from 1.0 to 6.0 is a throw of 5
        // units, for which a starting speed of 6.5 is expected.
        plant.destination = 6.0f;
        plant.firepoint!.Position = new Vector3(1.0f, plant.firepoint.Position.Y, 0);
        plant.Shoottruebullet();
        Assert.Equal(6.5f, plant.thistimebulletscp!.rb!.velocity.X, 3);
        Assert.NotNull(z);
    }

    [Fact]
    public void A_probe_that_meets_nothing_names_the_lawns_end_only_when_nothing_was_told_since_its_launch()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Kaixinguo>(3, 2);
        lawn.Frames(1);
        var probe = plant.trybulletscp!;
        plant.Shoottrybullet();
        // The value −3 must be overwritten: setfather is still unset for this flight, so the probe
        // names the lawn's end when it runs out.
        plant.destination = -3; // something else told the plant meanwhile; the probe has not told it yet
        lawn.Seconds(1.1f);
        Assert.Equal(TestLawn.LastgroundX, plant.destination, 3);
        Assert.False(probe.SceneObject.ActiveSelf);
        plant.Shoottrybullet();
        // Set after the launch, this marks the flight as having reported already, so its end must
        // leave the 2 in place.
        probe.setfather = true; // an earlier result of this flight
        plant.destination = 2;
        lawn.Seconds(1.1f);
        Assert.Equal(2, plant.destination);
    }

    [Theory]
    // zombie size tag, health before, flattened, health taken
    [InlineData("small", 270f, true, 0f)]
    [InlineData("middle", 5000f, true, 0f)]
    [InlineData("big", 5000f, false, 1800f)]
    [InlineData("car", 5000f, false, 2800f)]
    public void A_two_star_nut_flattens_small_and_middle_zombies_and_hurts_big_ones_and_vehicles(string tag, float hp, bool flattened, float taken)
    {
        var lawn = new TestLawn();
        var z = lawn.Standing(3, 2, tag);
        z.HPzom = hp;
        lawn.Frames(1);
        var nut = lawn.Copy("Kaixinguobullet_two", new Vector3(0.5f, TestLawn.LaneY(3) + 0.55f, 0)).GetComponent<Kaixinguobullet>()!;
        // With the nut's ordinary damage at zero, the loss measured is the roll's own: a big
        // zombie goes from 5000 to 3200 and a vehicle to 2200.
        nut.damage = 0;
        // At speed 2 the nut travels from 0.5 to about 2.5 in the second that follows, which takes
        // it over the zombie at 2.
        nut.Setspeed(2);
        lawn.Seconds(1);
        Assert.Equal(flattened, z.isbeingyabian);
        // Health is compared only for zombies left standing; for a flattened one the taken column
        // is not used.
        if (!flattened) Assert.Equal(hp - taken, z.HPzom);
        Assert.True(lawn.Requests("ZaAudio") >= 1);
    }

    [Fact]
    public void The_small_nut_left_behind_blasts_when_it_is_eaten_up()
    {
        var lawn = new TestLawn();
        var shell = lawn.Copy("Kaixinguohe", new Vector3(0, TestLawn.LaneY(3) + 0.2f, 0)).GetComponent<Kaixinguohe>()!;
        var z = lawn.Standing(3, 0.3f);
        z.HPzom = 1000;
        lawn.Frames(2);
        // Emptying the shell's health stands in for its being eaten; the blast then takes 300 from
        // the zombie beside it, 1000 to 700.
        shell.HP = 0;
        lawn.Seconds(0.5f);
        Assert.False(shell.IsAlive);
        Assert.Equal(700, z.HPzom);
    }
}
