/*
 * Plays planting on the day lawn, and on the pool level where water matters: take a card, bring
 * the cursor over a tile, hold the left button and look at what grows there. A tile reads the held
 * card one frame late, so the frame counts matter wherever a test drives the input by hand.
 * h.Plant does the whole sequence and returns whether it planted. Tests change a rack plant's
 * mode, cost or HP to steer the outcome, because the planted one is a copy of it. FakePad supplies
 * a carrier plant whose flag the test controls.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>Planting on the day lawn: paying, recharging, the kinds of ground and the one-frame-late read.</summary>
public sealed class PlantingTests
{
    private static LevelHarness Day(int sun = 500)
    {
        var h = LevelHarness.Load("day");
        // A true result or a battle already begun will do. A level still in its opening fails
        // here, before the test's own checks.
        Assert.True(h.SkipOpening("SunFlower", "Yangguanggu", "Yangguangbeilei") || h.Controller.gamestart);
        h.Sun = sun;
        h.Frames(1);
        return h;
    }

    [Fact]
    public void A_click_on_the_pause_panels_button_does_not_plant_the_held_card_on_the_tile_under_it()
    {
        using var h = Day(500);
        h.TouchCard(0);
        h.Frames(1);
        Assert.True(h.Controller.haschoosenoneplant);
        // Pauses with the card still in hand, the state in which one click could reach both the
        // panel's button and the tile below.
        h.Key(Key.Space);
        h.Frames(2);
        var resume = h.World.Scene.Find("pause resume")!.GetComponent<UiButton>()!;
        var world = h.World.MainCamera!.ScreenToWorld(resume.ScreenRect.Center);
        // Collects the tiles whose square, 1.29 wide and so 0.645 to each side of its centre,
        // holds the button's centre in world coordinates. If the panel lay off the lawn, the test
        // would prove nothing, hence the check that the list is not empty.
        var under = Enumerable.Range(1, 5).SelectMany(lane => Enumerable.Range(1, 9).Select(col => (lane, col)))
            .Where(t => groundplant.Inside(h.TilePoint(t.lane, t.col), 1.29f, world)).ToList();
        Assert.NotEmpty(under); // the button lies over the lawn
        h.Click(world);
        h.Frames(2);
        Assert.Equal(1f, h.World.Clock.TimeScale); // the click resumed the game...
        Assert.Empty(h.LawnPlants());               // ...and planted nothing under the button
        Assert.Equal(500, h.Sun);
    }

    [Fact]
    public void A_press_on_the_card_strip_dragged_onto_the_lawn_plants_on_the_first_tile_reached()
    {
        using var h = Day(500);
        h.TouchCard(0);
        h.Frames(1);
        var slot = h.World.Scene.FindComponents<kacao>().Single(k => k.kacaonumber == 2).GetComponent<UiButton>()!;
        h.Input.MouseScreenPosition = slot.ScreenRect.Center; // the press goes down on another card
        h.Frames(1);
        // The button stays down from here until after the planting. The tile answers to a held
        // button, so a press that began elsewhere still plants.
        h.Input.SetButton(MouseButton.Left, true);
        h.Frames(2);
        Assert.Empty(h.LawnPlants());
        h.MoveCursor(h.TilePoint(3, 2));
        h.Frames(2);
        Assert.IsType<SunFlower>(Assert.Single(h.PlantsOn(3, 2)));
        h.Input.SetButton(MouseButton.Left, false);
        h.Frames(1);
        Assert.False(h.Controller.haschoosenoneplant); // released off the pressed card: that card is not taken
    }

    [Fact]
    public void Planting_copies_the_rack_plant_pays_the_sun_and_starts_the_recharge_next_frame()
    {
        using var h = Day(200);
        h.RackPlant(0)!.HP = 777; // a change made to the rack plant carries into the planted copy
        h.RackPlant(0)!.maxHP = 777;
        Assert.True(h.Plant("SunFlower", lane: 2, column: 3));
        var plant = Assert.Single(h.PlantsOn(2, 3));
        Assert.IsType<SunFlower>(plant);
        Assert.Equal(777, plant.HP);
        var tile = h.TilePoint(2, 3);
        Assert.Equal(tile.X, plant.Transform.Position.X, 3);
        // The height is the tile's centre plus PlantHeight, less the plant's own pianyi and 0.1,
        // so plants with different pianyi stand at different heights on the same tile.
        Assert.Equal(tile.Y + groundplant.PlantHeight - plant.pianyi - 0.1f, plant.Transform.Position.Y, 3);
        // 200 less the SunFlower's cost of 50.
        Assert.Equal(150, h.Sun);
        Assert.False(h.Controller.haschoosenoneplant);
        Assert.True(h.Controller.blocks[0]!.ActiveSelf);
        Assert.True(h.Tile(2, 3)!.therehasbeenplants);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void An_occupied_tile_refuses_and_keeps_the_card_held()
    {
        using var h = Day();
        Assert.True(h.Plant("SunFlower", 1, 1));
        // Outlasts the 7.5 s recharge, so the refusal that follows comes from the occupied tile
        // and not from a covered card.
        h.Seconds(8);
        Assert.False(h.Plant("SunFlower", 1, 1));
        Assert.True(h.Controller.haschoosenoneplant);
        Assert.Single(h.PlantsOn(1, 1));
    }

    [Fact]
    public void The_tile_reads_the_held_card_one_frame_late()
    {
        using var h = Day();
        var tile = h.Tile(3, 4)!;
        // Cursor and button are in place before the card is taken, so the held card is the one
        // thing new to the tile.
        h.MoveCursor(h.TilePoint(3, 4));
        h.Input.SetButton(MouseButton.Left, true);
        h.TouchCard(0);            // taken while the button is already held over the tile
        h.Frames(1);
        Assert.Empty(h.PlantsOn(3, 4));
        h.Frames(1);               // the tile has seen the held card: the next held frame plants
        h.Input.SetButton(MouseButton.Left, false);
        Assert.Single(h.PlantsOn(3, 4));
        Assert.NotNull(tile);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]  // a water tile refuses a land plant
    [InlineData(0, 1, false)]  // a water plant is refused on land
    [InlineData(2, 0, false)]  // a pot tile without a pot
    [InlineData(0, 4, true)]   // kind 4 grows on ground that is plain by nature
    [InlineData(1, 1, true)]
    public void Kinds_of_ground_must_match(int tileMode, int plantMode, bool planted)
    {
        using var h = Day();
        var tile = h.Tile(4, 5)!;
        // mode is the ground as it is now, origionalmode the ground by nature. Both are set here,
        // so the case (0, 4) passes on plain natural ground, while a pad over water has mode 0 but
        // origionalmode 1.
        tile.mode = tile.origionalmode = tileMode;
        h.RackPlant(0)!.mode = plantMode;
        Assert.Equal(planted, h.Plant("SunFlower", 4, 5));
    }

    [Fact]
    public void Kind_4_is_refused_on_a_lily_pad_resting_on_water_but_kind_0_grows_there_once()
    {
        using var h = Day();
        var tile = h.Tile(2, 2)!;
        tile.mode = 1;
        h.Frames(1);
        tile.origionalmode = 1;
        var pad = FakePad.On(h, tile);
        h.Frames(3);
        // The pad has turned mode from water to plain while origionalmode stays 1; that difference
        // refuses kind 4 and lets kind 0 through. therehasbeenplants is already true through the
        // pad, so the flag alone does not block a planting here.
        Assert.Equal(0, tile.mode);
        Assert.True(tile.therehasbeenplants);

        h.RackPlant(0)!.mode = 4;
        Assert.False(h.Plant("SunFlower", 2, 2));
        // Puts down the card that the refused planting left in hand; touching its slot again would
        // drop it instead of taking it.
        h.RightClick();
        h.RackPlant(0)!.mode = 0;
        Assert.True(h.Plant("SunFlower", 2, 2));
        // FakePad does not notice the plant on it, so the test marks it as carrying. The 8 s then
        // let the card recharge, which leaves the pad as the reason for the refusal.
        pad.checkupon = true;
        h.Seconds(8);
        Assert.False(h.Plant("SunFlower", 2, 2));
    }

    [Fact]
    public void A_douququ_tile_takes_a_plant_even_when_one_grows_there()
    {
        using var h = Day();
        h.Tile(5, 5)!.isdouququ = true;
        Assert.True(h.Plant("SunFlower", 5, 5));
        // Lets the card recharge, so the second planting depends on the tile alone.
        h.Seconds(8);
        Assert.True(h.Plant("SunFlower", 5, 5));
        Assert.Equal(2, h.PlantsOn(5, 5).Count);
    }

    [Fact]
    public void Holding_the_right_button_cancels_the_tiles_interest()
    {
        using var h = Day();
        h.TouchCard(0);
        h.Frames(1);
        h.MoveCursor(h.TilePoint(1, 2));
        h.Input.SetButton(MouseButton.Right, true);
        h.Input.SetButton(MouseButton.Left, true);
        // Two frames would be enough to plant with the left button alone, so the empty tile is the
        // right button's doing.
        h.Frames(2);
        h.Input.SetButton(MouseButton.Right, false);
        h.Input.SetButton(MouseButton.Left, false);
        h.Frames(1);
        Assert.Empty(h.PlantsOn(1, 2));
    }

    [Fact]
    public void A_card_costing_0_still_starts_its_recharge()
    {
        using var h = Day(0);
        // With 0 sun a cost of 0 can just be paid, since a cost equal to the sun is enough.
        h.RackPlant(1)!.suncost = 0;
        h.Seconds(3); // past the growing sun producer's skipped first recharge
        Assert.True(h.Plant("Yangguanggu", 3, 3));
        h.Frames(1);
        Assert.True(h.Controller.blocks[1]!.ActiveSelf);
        Assert.Equal(0, h.Sun);
    }

    /// <summary>
    /// The second argument of Inside is the full side, not half of it: around (1, 1) with side 1
    /// the square runs from 0.5 to 1.5 on both axes, so 1.5 is in while 1.501 and 0.499 are out.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, true)]      // exactly on the right edge: inside
    [InlineData(0.5f, 1f, true)]
    [InlineData(1f, 1.5f, true)]
    [InlineData(1.5f, 0.5f, true)]    // a corner
    [InlineData(1.501f, 1f, false)]
    [InlineData(1f, 0.499f, false)]
    public void The_cursor_test_counts_the_edges_as_inside(float x, float y, bool inside) =>
        Assert.Equal(inside, groundplant.Inside(new Vector2(1, 1), 1f, new Vector2(x, y)));

    [Fact]
    public void A_tile_follows_the_cursor_through_the_camera()
    {
        using var h = Day();
        var tile = h.Tile(3, 5)!;
        // An offset of 0.6 is just within half the tile's side, 0.645, so a small error in the
        // conversion between world and screen would show.
        h.MoveCursor(h.TilePoint(3, 5) + new Vector2(0.6f, -0.6f));
        h.Frames(1);
        Assert.True(tile.CursorInside());
        Assert.False(h.Tile(3, 6)!.CursorInside());
    }

    /// <summary>
    /// The ways a held card leaves the hand; after each one the tile's ghost must go too.
    /// </summary>
    public enum DropBy { SameSlotAgain, RightButton, Planting }

    [Theory]
    [InlineData(DropBy.SameSlotAgain)]
    [InlineData(DropBy.RightButton)]
    [InlineData(DropBy.Planting)]
    public void The_ghost_shows_while_the_held_card_is_over_a_free_tile_and_leaves_with_the_card(DropBy how)
    {
        using var h = Day();
        var tile = h.Tile(3, 3)!;
        h.MoveCursor(h.TilePoint(3, 3));
        h.TouchCard(0);
        h.Frames(3);
        Assert.True(tile.xuhuawuti!.ActiveSelf);
        switch (how)
        {
            case DropBy.SameSlotAgain: h.TouchCard(0); break;
            case DropBy.RightButton: h.RightClick(); break;
            case DropBy.Planting: h.Click(h.TilePoint(3, 3)); break;
        }
        h.Frames(2);
        Assert.False(h.Controller.haschoosenoneplant);
        Assert.False(tile.xuhuawuti.ActiveSelf);
        // Moving away and back with nothing held shows nothing either.
        h.MoveCursor(h.TilePoint(1, 9));
        h.Frames(2);
        h.MoveCursor(h.TilePoint(3, 3));
        h.Frames(2);
        Assert.False(tile.xuhuawuti.ActiveSelf);
    }

    [Fact]
    public void The_ghost_shows_where_the_held_plant_can_go_refused_on_the_wrong_ground_and_not_on_a_taken_tile()
    {
        using var h = LevelHarness.Load("pool");
        h.SkipOpening("SunFlower", "Lianye");
        h.Sun = 2000;
        int flower = h.Driver.SlotOf("SunFlower"), pad = h.Driver.SlotOf("Lianye");
        // Takes the slot's card unless it is already in hand, since a second touch would drop it,
        // rests the cursor on the tile for three frames and names the ghost's look. A hidden ghost
        // is "none"; otherwise its colour tells "refused" from "shown".
        string GhostOver(int lane, int column, int slot)
        {
            if (!h.Controller.chokc[slot]) h.TouchCard(slot);
            h.MoveCursor(h.TilePoint(lane, column));
            h.Frames(3);
            var ghost = h.Tile(lane, column)!.xuhuawuti!;
            if (!ghost.ActiveSelf) return "none";
            return ghost.GetComponent<SpriteRenderer>()!.color == groundplant.RefusedGhost ? "refused" : "shown";
        }

        Assert.Equal("refused", GhostOver(3, 3, flower)); // a land plant over water
        Assert.Equal("shown", GhostOver(2, 3, flower));
        h.RightClick();
        // The pad is no sun producer and starts the battle recharging. Its cover is found through
        // the plant it belongs to, and the wait ends when no such cover is active.
        Assert.True(h.Until(() => !h.World.Scene.FindComponents<Blocks>().Any(b => b.SceneObject.ActiveInHierarchy && b.duiyingdezhiwu?.GetComponent<Lianye>() != null), 15));
        Assert.Equal("shown", GhostOver(3, 3, pad));
        Assert.Equal("refused", GhostOver(2, 3, pad)); // a pad over land
        Assert.Equal("shown", GhostOver(2, 3, flower)); // the tile's ghost takes its own look again
        Assert.True(h.Plant("Lianye", 3, 3));
        h.Frames(2);
        Assert.Equal("shown", GhostOver(3, 3, flower)); // a free pad carries it
        Assert.True(h.Plant("SunFlower", 3, 3));
        h.Frames(2);
        Assert.Equal("none", GhostOver(3, 3, flower)); // the pad carries a plant already
        // The flower has just been planted and is recharging, so the planting is tried again until
        // the card is ready, for at most 15 s.
        Assert.True(h.Until(() => h.Plant("SunFlower", 2, 4), 15));
        h.Frames(2);
        Assert.Equal("none", GhostOver(2, 4, flower)); // a taken tile
        Assert.Empty(h.Errors);
    }
}

/// <summary>A lily pad stand-in: a plant tagged "Lily" whose carrying flag the test sets.</summary>
public sealed class FakePad : AllPlants, ICarrier
{
    /// <summary>
    /// Handed out as IsCarrying; true means the pad's place is taken and the tile refuses another
    /// plant.
    /// </summary>
    public bool checkupon;

    public bool IsCarrying => checkupon;

    /// <summary>
    /// Puts the pad straight into the world without a card, so no sun is paid and no recharge
    /// starts. Frames must run afterwards before the tile takes notice of it.
    /// </summary>
    public static FakePad On(LevelHarness h, groundplant tile)
    {
        var o = h.World.CreateObject("pad");
        // Tag, layer and collider let the bare object be found as a planted pad, and the tile's
        // own position makes the two overlap.
        o.Tag = "Lily";
        o.Layer = h.World.Physics.NameToLayer("plants");
        o.Transform.Position = tile.Transform.Position;
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);
        var pad = o.AddComponent<FakePad>();
        pad.HP = 300;
        pad.maxHP = 300;
        return pad;
    }
}
