/*
 * Exercises the controller's rack from choosing cards to taking them in battle, using MiniLevel
 * scenes instead of content levels. Choosing tests pick through the driver and then read rack
 * rows, minFalseIndex and canstart. Battle tests start from Battle or BattleWithSound, which leave
 * Plant0 in row 0 with the battle running, and then check the selection flags haschoosenoneplant,
 * chokc and canplant. A frame is usually run after a change so that the controller's state has
 * caught up before it is read.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>The card rack during the choosing phase, on a tiny level with nine simple plant kinds.</summary>
public sealed class CardRackTests
{
    /// <summary>
    /// Needs a level built with at least n kinds, since there is one picker button per kind; a
    /// refused pick fails the test here.
    /// </summary>
    private static void PickAll(LevelHarness h, int n)
    {
        foreach (var p in MiniLevel.Names(n)) Assert.True(h.Pick(p));
        h.Frames(1);
    }

    [Fact]
    public void Nine_picks_fill_rows_0_to_8_and_a_tenth_does_nothing()
    {
        using var h = MiniLevel.Build(kinds: 10);
        PickAll(h, 9);
        for (int k = 0; k < 9; k++) Assert.Equal("Plant" + k, h.RackPlant(k)!.SceneObject.TemplateName);
        // With rows 0 to 8 taken the lowest free row is 9, one past the end, which is how a full
        // rack reads.
        Assert.Equal(9, h.Controller.minFalseIndex);
        Assert.True(h.Controller.canstart);

        // The return value is ignored on purpose: what counts is that no row 9 appears and that
        // the button stays free.
        h.Pick("Plant9");
        h.Frames(1);
        Assert.Null(h.RackPlant(9));
        Assert.True(h.Driver.PickerButton("Plant9")!.canbetouched);
    }

    [Fact]
    public void With_eight_cards_start_does_nothing_and_with_nine_it_starts()
    {
        using var h = MiniLevel.Build(kinds: 9);
        PickAll(h, 8);
        Assert.False(h.Controller.canstart);
        h.PressStart();
        Assert.True(h.Controller.choosetime);

        h.Pick("Plant8");
        h.Frames(1);
        h.PressStart();
        Assert.False(h.Controller.choosetime);
    }

    [Fact]
    public void Removing_row_3_through_the_card_strip_leaves_the_others_and_the_next_pick_fills_it()
    {
        using var h = MiniLevel.Build(kinds: 10);
        PickAll(h, 9);
        h.Controller.Touchkacao(3);
        h.Frames(2);
        Assert.Null(h.RackPlant(3));
        foreach (var k in new[] { 0, 1, 2, 4, 5, 6, 7, 8 }) Assert.NotNull(h.RackPlant(k));
        // Later rows don't move up to close the gap, so the lowest free row drops from 9 to 3 and
        // the next pick lands there.
        Assert.Equal(3, h.Controller.minFalseIndex);
        Assert.True(h.Driver.PickerButton("Plant3")!.canbetouched); // the button is free again

        h.Pick("Plant9");
        h.Frames(1);
        Assert.Equal("Plant9", h.RackPlant(3)!.SceneObject.TemplateName);
    }

    [Fact]
    public void Pressing_a_picked_plant_again_takes_it_out_and_paused_picks_are_refused()
    {
        using var h = MiniLevel.Build(kinds: 3);
        h.Pick("Plant0");
        h.Pick("Plant0");
        h.Frames(1);
        Assert.Null(h.RackPlant(0));

        // The rack is empty again at this point, so an accepted Plant1 would show up in row 0.
        h.World.Clock.TimeScale = 0;
        h.Pick("Plant1");
        h.Frames(1);
        Assert.Null(h.RackPlant(0));
    }

    [Theory]
    [InlineData(50, 50, true)]    // cost equal to the sun total is taken
    [InlineData(49, 50, false)]   // one sun less is refused
    [InlineData(-1, 0, false)]    // a negative total forbids planting altogether
    public void Taking_a_card_checks_the_sun_total(int sun, int cost, bool taken)
    {
        using var h = Battle(cost);
        h.Sun = sun;
        h.Frames(1);
        h.TouchCard(0);
        // The three flags agree after a take: all true when 50 sun meets a cost of 50, all false
        // at 49.
        Assert.Equal(taken, h.Controller.haschoosenoneplant);
        Assert.Equal(taken, h.Controller.chokc[0]);
        Assert.Equal(taken, h.Controller.canplant);
    }

    [Fact]
    public void A_refused_card_requests_the_not_enough_sound()
    {
        using var h = BattleWithSound(cost: 100);
        h.Sun = 99;
        h.Frames(1);
        h.TouchCard(0);
        Assert.False(h.Controller.canplant);
        Assert.Equal(1, h.SoundRequests(nameof(SoundYinxiao.SunisnotenoughAudio)));
    }

    [Fact]
    public void A_slot_whose_rack_row_is_empty_is_refused_without_harm()
    {
        // Only row 0 holds a plant, so slot 5 points at an empty row. The error list is checked as
        // well, because exceptions in hooks are logged there.
        using var h = Battle(25);
        h.TouchCard(5);
        h.Frames(2);
        Assert.False(h.Controller.haschoosenoneplant);
        Assert.Null(h.Controller.choosenplant);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Touching_the_shovel_button_twice_drops_the_shovel()
    {
        using var h = Battle(25);
        // MiniLevel gives the controller no shovel object, so one is supplied for the first touch
        // to select.
        h.Controller.chanziobj = h.World.CreateObject("shovel object");
        h.Controller.touchkacao10();
        Assert.True(h.Controller.chokc10);
        Assert.Same(h.Controller.chanziobj, h.Controller.choosenplant);
        h.Controller.touchkacao10();
        Assert.False(h.Controller.chokc10);
        Assert.False(h.Controller.haschoosenoneplant);
    }

    [Fact]
    public void The_right_button_drops_the_held_card_in_battle()
    {
        using var h = Battle(25);
        h.TouchCard(0);
        Assert.True(h.Controller.haschoosenoneplant);
        h.RightClick();
        Assert.False(h.Controller.haschoosenoneplant);
        Assert.False(h.Controller.chokc[0]);
    }

    [Fact]
    public void Touching_a_recharging_card_drops_the_selection_and_plays_nothing_unless_the_last_take_was_refused()
    {
        using var h = BattleWithSound(cost: 25);
        var cover = h.World.CreateObject("cover");
        // An object in blocks[0] marks slot 0 as recharging, so the card is refused although the
        // level's 1000 sun covers its cost of 25.
        h.Controller.blocks[0] = cover;
        h.Frames(1);
        h.TouchCard(0);
        Assert.False(h.Controller.haschoosenoneplant);
        Assert.Equal(0, h.SoundRequests(nameof(SoundYinxiao.SunisnotenoughAudio)));

        // Only this flag differs between the two touches. With it false, the same refusal requests
        // the sound, taking the count from 0 to 1.
        h.Controller.canplant = false;
        h.TouchCard(0);
        Assert.Equal(1, h.SoundRequests(nameof(SoundYinxiao.SunisnotenoughAudio)));
    }

    [Fact]
    public void The_corn_count_discounts_the_rack_copy_and_never_exceeds_20()
    {
        using var h = MiniLevel.Build(kinds: 1);
        var template = MiniLevel.PlantTemplate(h.World, "Yumi", 50, h.World.Physics.NameToLayer("plants"));
        template.GetComponent<AllPlants>()!.isyumi = true;
        for (int i = 0; i < 25; i++) h.World.Instantiate(template, new Vector3(i * 0.1f, -10, 0));
        h.Controller.countyuminum();
        // One copy is left out as the rack's own, so 25 copies give 24, which is capped at 20.
        Assert.Equal(20, h.Controller.trueIsYumiCount);
        // Keeps the first three copies and destroys the other 22; the recount a frame later gives
        // 3 − 1 = 2.
        foreach (var p in h.World.Scene.FindComponents<AllPlants>().Where(p => p.isyumi).Skip(3)) h.World.Destroy(p.SceneObject);
        h.Frames(1);
        h.Controller.countyuminum();
        Assert.Equal(2, h.Controller.trueIsYumiCount);
    }

    /// <summary>A tiny level in battle with Plant0 (of the given cost) in rack row 0.</summary>
    internal static LevelHarness Battle(int cost)
    {
        var h = MiniLevel.Build(kinds: 1);
        // The cost goes on the button's template before the pick, so the plant put in the rack
        // already carries it.
        h.Driver.PickerButton("Plant0")!.thisbuttonsprefab!.GetComponent<AllPlants>()!.suncost = cost;
        h.Pick("Plant0");
        h.Frames(1);
        // The phase flags are switched directly, without the start button, and the following frame
        // runs with the battle already on.
        h.Controller.choosetime = false;
        h.Controller.gamestart = true;
        h.Frames(1);
        return h;
    }

    private static LevelHarness BattleWithSound(int cost)
    {
        var h = Battle(cost);
        // MiniLevel.Build places no SoundYinxiao, so tests that expect a sound request start from
        // this helper.
        h.Copy("SoundYinxiao", Vector3.Zero);
        h.Frames(1);
        return h;
    }
}
