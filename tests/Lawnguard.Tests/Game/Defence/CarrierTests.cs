/*
 * Covers the rules for carriers, the plants that make water and roof tiles usable. Most tests load
 * a real level through Level, plant by card and then read three things: the plants found on the
 * spot by On, the tile's mode, and the carrier's own state. Mode 0 takes ordinary plants, 1 is
 * water and 2 is roof; a carrier turns its tile to 0 while it lives and the old mode returns when
 * it dies. Two tests use a bare TestLawn instead, where stars can be set directly.
 */
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>
/// Lily pads on the pool level's water and flower pots on the roof, planted through the card rack as a
/// player plants: what may grow on them, a second plant refused, the tile's ground kind as they come
/// and go, and the carried plant taking the bites.
/// </summary>
public sealed class CarrierTests
{
    /// <summary>
    /// Lane 3 is water in the pool level, and the heal test builds its own lawn with the same lane
    /// as water.
    /// </summary>
    private const int WaterLane = 3;

    /// <summary>
    /// The caller owns the harness and must dispose of it, as the tests do with using.
    /// </summary>
    private static LevelHarness Level(string scene, params string[] cards)
    {
        var h = LevelHarness.Load(scene);
        h.SkipOpening(cards); // (fewer than nine cards: the battle begins anyway)
        Assert.All(cards, c => Assert.True(h.Driver.SlotOf(c) >= 0, c + " in the rack"));
        // Ample sun and a full recharge leave the tile as the only reason for a card to be refused
        // in the tests.
        h.Sun = 5000;
        h.Seconds(8); // the cards' first recharge
        return h;
    }

    /// <summary>
    /// Finds living plants by position, not through the tile, so the tile's own record can be
    /// checked against it. The vertical tolerance is wider than the horizontal one, and
    /// On&lt;AllPlants&gt; matches any plant, the carrier included.
    /// </summary>
    private static List<T> On<T>(LevelHarness h, int lane, int column) where T : AllPlants
    {
        var c = h.TilePoint(lane, column);
        return h.World.Scene.FindComponents<T>()
            .Where(p => p.IsAlive && MathF.Abs(p.Transform.Position.X - c.X) < 0.3f && MathF.Abs(p.Transform.Position.Y - c.Y) < 0.7f)
            .ToList();
    }

    [Fact]
    public void Water_takes_only_a_lily_pad_and_the_pad_takes_one_plant_of_kind_0()
    {
        using var h = Level("pool", "Lianye", "wandousheshou", "TorchStump", "Dici");
        Assert.Equal(1, h.Tile(WaterLane, 3)!.mode);
        // Both tries must fail on bare water. The pea card is used again below without a new wait,
        // so a refused planting does not spend it.
        h.Plant("wandousheshou", WaterLane, 3);
        h.Plant("Dici", WaterLane, 3);
        Assert.Empty(On<AllPlants>(h, WaterLane, 3));

        // the driver (and so the sim report and the bot) sees a carrier as planted, whatever its tag
        Assert.True(h.Plant("Lianye", WaterLane, 3));
        var pad = Assert.Single(On<Lianye>(h, WaterLane, 3));
        Assert.Contains(pad, h.Driver.PlantsOn(WaterLane, 3));
        h.Frames(2);
        Assert.Equal(0, h.Tile(WaterLane, 3)!.mode);
        Assert.Same(pad, h.Tile(WaterLane, 3)!.thislianye);
        Assert.False(pad.checkupon);

        // Dici is refused on the pad as well, although the tile's mode is now 0: being carried is
        // open only to some plants.
        h.Plant("Dici", WaterLane, 3);
        Assert.Empty(On<Dici>(h, WaterLane, 3));
        Assert.True(h.Plant("wandousheshou", WaterLane, 3));
        h.Frames(2);
        Assert.True(pad.checkupon);
        // With a plant on it the pad changes its health to the carrying value and swaps its box
        // collider for the circle.
        Assert.Equal(Carrier.CarryingHealth, pad.HP);
        Assert.False(pad.box!.Enabled);
        Assert.True(pad.circle!.Enabled);

        h.Seconds(8);
        h.Plant("TorchStump", WaterLane, 3);
        Assert.Empty(On<TorchStump>(h, WaterLane, 3));
        Assert.Single(On<wandousheshou>(h, WaterLane, 3));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_pad_on_lawn_is_refused_and_a_pad_gone_turns_its_tile_back_to_water()
    {
        using var h = Level("pool", "Lianye", "wandousheshou");
        h.Plant("Lianye", 1, 3);
        Assert.Empty(On<Lianye>(h, 1, 3));

        h.Plant("Lianye", WaterLane, 4);
        var pad = Assert.Single(On<Lianye>(h, WaterLane, 4));
        h.Frames(2);
        h.Plant("wandousheshou", WaterLane, 4);
        var pea = Assert.Single(On<wandousheshou>(h, WaterLane, 4));
        h.Frames(2);

        // With the carried plant dead, the pad must undo all of this within three frames, while
        // the tile stays at mode 0 because the pad is still there.
        pea.HP = 0;
        h.Frames(3);
        Assert.False(pad.checkupon);
        Assert.Equal(Carrier.PlainHealth, pad.HP);
        Assert.True(pad.box!.Enabled);
        Assert.Equal(0, h.Tile(WaterLane, 4)!.mode);

        // Losing the pad itself brings the water back and clears both of the tile's references to
        // it.
        pad.HP = 0;
        h.Frames(3);
        var tile = h.Tile(WaterLane, 4)!;
        Assert.Equal(1, tile.mode);
        Assert.Null(tile.thislianye);
        Assert.False(tile.haslianye);
        // Both cards were spent above, so the wait ensures that the pea is refused because of the
        // water and not for lack of recharge.
        h.Seconds(8);
        h.Plant("wandousheshou", WaterLane, 4);
        Assert.Empty(On<wandousheshou>(h, WaterLane, 4));
        h.Plant("Lianye", WaterLane, 4);
        Assert.Single(On<Lianye>(h, WaterLane, 4));
    }

    [Fact]
    public void Zombies_bite_the_plant_a_pad_carries_not_the_pad()
    {
        using var h = Level("pool", "Lianye", "jianguoqiang");
        h.Plant("Lianye", WaterLane, 2);
        h.Seconds(25);
        h.Plant("jianguoqiang", WaterLane, 2);
        var nut = Assert.Single(On<jianguoqiang>(h, WaterLane, 2));
        var pad = Assert.Single(On<Lianye>(h, WaterLane, 2));
        var walker = h.Spawn("Putong", WaterLane, nut.Transform.Position.X + 1.2f)!.GetComponent<AllZombies>()!;
        // Health below 4000 shows that the biting has begun. Three more seconds of it must then
        // leave the pad's health untouched.
        Assert.True(h.Until(() => nut.HP < 4000, 15));
        h.Seconds(3);
        Assert.Equal(Carrier.CarryingHealth, pad.HP);
        Assert.True(walker.thereisplants);
    }

    [Theory]
    // two-star pad: heals the plant it carries every 15 s
    [InlineData(true, 300)]
    [InlineData(false, 0)]
    public void The_two_star_pad_heals_the_plant_it_carries(bool two, float healed)
    {
        var lawn = new TestLawn(groundKind: lane => lane == WaterLane ? 1 : 0);
        var pad = lawn.Plant<Lianye>(WaterLane, 4, istwo: two);
        var nut = lawn.Plant<jianguoqiang>(WaterLane, 4);
        lawn.Frames(2);
        nut.HP = 1000;
        // Slightly more than one interval of 15 s, so exactly one heal falls inside: 1000 becomes
        // 1300 with two stars and stays 1000 without.
        lawn.Seconds(15.2f);
        Assert.True(pad.checkupon);
        Assert.Equal(1000 + healed, nut.HP);
        Assert.Equal(two, lawn.World.Log.Lines.Any(l => l.Text == "heal"));
    }

    [Fact]
    public void Roof_tiles_take_only_a_pot_and_the_pot_takes_one_plant()
    {
        using var h = Level("roof", "Huapen", "wandousheshou", "TorchStump");
        Assert.Equal(2, h.Tile(2, 3)!.mode);
        h.Plant("wandousheshou", 2, 3);
        Assert.Empty(On<AllPlants>(h, 2, 3));
        h.Plant("Huapen", 2, 3);
        var pot = Assert.Single(On<Huapen>(h, 2, 3));
        h.Frames(2);
        Assert.Same(pot, h.Tile(2, 3)!.thishuapen);
        Assert.True(h.Plant("wandousheshou", 2, 3));
        h.Frames(2);
        Assert.True(pot.checkupon);
        h.Seconds(8);
        h.Plant("TorchStump", 2, 3);
        Assert.Empty(On<TorchStump>(h, 2, 3));

        pot.HP = 0;
        // The carried pea is killed together with the pot, so nothing is left on the tile when its
        // mode is read.
        foreach (var p in On<wandousheshou>(h, 2, 3)) p.HP = 0;
        h.Frames(4);
        Assert.Equal(2, h.Tile(2, 3)!.mode);
        Assert.Null(h.Tile(2, 3)!.thishuapen);
    }

    [Theory]
    // stars, health of the empty pot
    [InlineData(false, false, 300)]
    [InlineData(true, false, 1000)]
    [InlineData(false, true, 1000)]
    public void An_empty_pot_has_its_own_health_by_star(bool one, bool two, float hp)
    {
        var lawn = new TestLawn(groundKind: _ => 2);
        lawn.Plant<Huapen>(2, 3, isone: one, istwo: two);
        lawn.Frames(3);
        var pot = Assert.Single(lawn.Live<Huapen>());
        // Even when planted with two stars the pot ends up with istwo false, yet it has 1000
        // health, the same as the one-star pot.
        Assert.False(pot.istwo);
        Assert.Equal(hp, pot.HP);
        Assert.Equal(TestLawn.LaneY(2), pot.Transform.Position.Y, 3);
    }
}
