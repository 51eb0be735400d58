/*
 * Plays the night level with the gestures of a player and judges the mushrooms by what follows:
 * sounds requested, health lost and animator states. The first test goes through the picker and
 * the real opening, so its waits for recharging cards have to come before the plantings that need
 * them. The second skips the opening and puts one planted mushroom to sleep by hand before
 * clicking it. Each test loads its own harness, and the shared list of names is only read.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Mushrooms;

/// <summary>The mushrooms on the night level, as a player gets them: picked, planted, clicked.</summary>
public sealed class NightMushroomsTests
{
    private static readonly string[] s_mushrooms = ["danxiaogu", "Dandagu", "Dapengu", "firemushroom", "Lengdonggu", "Moshugu"];

    [Fact]
    public void Each_mushroom_is_picked_from_the_night_picker_planted_and_acts_on_the_zombies_of_its_lane()
    {
        using var h = LevelHarness.Load("night");
        h.Seconds(6);
        foreach (var m in s_mushrooms) Assert.True(h.Pick(m), "picked " + m);
        foreach (var m in new[] { "SunFlower", "Yangguanggu", "wandousheshou" }) Assert.True(h.Pick(m));
        h.PressStart();
        Assert.True(h.Until(() => h.Controller.gamestart, 15));
        h.Sun = 5000;
        h.Seconds(8);   // every card but the sun producers' starts recharging with the battle

        Assert.True(h.Plant("danxiaogu", lane: 1, column: 3));
        Assert.True(h.Plant("Dapengu", lane: 2, column: 2));
        Assert.True(h.Plant("firemushroom", lane: 3, column: 1));
        Assert.True(h.Plant("Lengdonggu", lane: 4, column: 2));
        Assert.True(h.Plant("Moshugu", lane: 5, column: 1));
        h.Seconds(8);   // the guardian's card recharges (7.5 s) after its partner's planting
        Assert.True(h.Plant("Dandagu", lane: 1, column: 2));
        // The walkers start at column 6, ahead of the plants in columns 1 to 3, so each lane's
        // mushroom has time to act first.
        for (int lane = 1; lane <= 5; lane++) h.Spawn("Putong", lane, TestLawn.ColumnX(6));

        h.Seconds(20);
        Assert.True(h.SoundRequests("XiaopenguAudio") > 0, "spores");
        Assert.True(h.SoundRequests("DandaguAudio") > 0, "howls");
        Assert.True(h.SoundRequests("DapenguAudio") > 0, "clouds and frost");
        // A walker that was killed drops out of this list, so a lane passes either by its walker's
        // death or by its lost health.
        var zombies = h.World.Scene.AllObjects.Select(o => o.GetComponent<AllZombies>()).Where(z => z != null && z.IsAlive).ToList();
        foreach (var z in zombies) Assert.True(z!.HPzom < z.maxHP, $"the zombie of lane {h.Driver.LaneOf(z.Transform.Position.Y)} was not touched");
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_click_on_a_sleeping_fire_mushroom_wakes_it()
    {
        using var h = LevelHarness.Load("night");
        h.SkipOpening("firemushroom");
        h.Sun = 1000;
        h.Seconds(10);
        Assert.True(h.Plant("firemushroom", lane: 3, column: 2));
        h.Seconds(1);
        var fire = h.LawnPlants().OfType<firemushroom>().Single();
        Assert.True(fire.anim!.IsInState("idle"), "awake from its planting");
        // The mushroom was just found awake, so the test sets both flags and the state itself; the
        // check a second later proves that it stays asleep without a click.
        fire.anim.SetBool("wake", false);
        fire.anim.SetBool("sleep", true);
        fire.anim.Play("sleep");
        h.Seconds(1);
        Assert.True(fire.anim.IsInState("sleep"));

        var p = fire.Transform.Position;
        h.Click(new Vector2(p.X, p.Y + 0.45f));
        Assert.True(h.Until(() => fire.anim.IsInState("idle"), 1));
    }
}
