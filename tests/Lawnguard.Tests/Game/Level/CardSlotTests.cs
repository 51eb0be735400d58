/*
 * Plays the day level with three fixed cards and checks what each card slot shows the player: the
 * recharge cover, the tint against the sun in hand, the sound requests and the empty picture.
 * Day() skips the opening, sets the sun to 1000 and runs a frame so that the components react to
 * it. Cover() then reads the Blocks component of a slot's cover, whose object is active while the
 * card recharges.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>Card slots and their recharge covers on the day level.</summary>
public sealed class CardSlotTests
{
    private static LevelHarness Day()
    {
        var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower", "Yangguanggu", "Yangguangbeilei");
        h.Sun = 1000;
        h.Frames(1);
        return h;
    }

    private static Blocks Cover(LevelHarness h, int slot) => h.Controller.blocks[slot]!.GetComponent<Blocks>()!;

    [Fact]
    public void At_battle_start_sun_producers_are_ready_and_others_recharge()
    {
        using var h = Day();
        // All three day cards are sun producers: ready at once.
        for (int n = 0; n < 3; n++) Assert.False(h.Controller.blocks[n]!.ActiveSelf);
        // A card that is not a sun producer runs a full first recharge.
        using var h2 = LevelHarness.Load("day");
        h2.Opening!.chooseplants!.SetActive(true);
        h2.Frames(1);
        h2.Pick("Yangguangbeilei");
        h2.Frames(1);
        // Clearing issun on the rack's plant before the battle starts makes this card count as no
        // sun producer. SkipOpening gets an empty list because the card is already picked.
        h2.RackPlant(0)!.issun = false;
        h2.Driver.SkipOpening([]);
        h2.Frames(1);
        var cover = Cover(h2, 0);
        Assert.True(cover.SceneObject.ActiveSelf);
        Assert.Equal(30, cover.CDtime);
        Assert.InRange(cover.icon!.FillAmount, 0.9f, 1f);
    }

    [Fact]
    public void After_its_first_planting_a_sun_producer_recharges_for_its_full_time()
    {
        using var h = Day();
        Assert.True(h.Plant("SunFlower", 1, 1));
        h.Frames(1);
        var cover = Cover(h, 0);
        Assert.True(cover.SceneObject.ActiveSelf);
        h.Seconds(7.3f);
        Assert.True(cover.SceneObject.ActiveSelf);
        // Of the 7.5 s about 0.2 s is left, a fill near 0.2 / 7.5 = 0.027. The next 0.3 s carries
        // the recharge past its end.
        Assert.InRange(cover.icon!.FillAmount, 0.01f, 0.1f);
        h.Seconds(0.3f);
        Assert.False(cover.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 7.5f)]
    [InlineData(2f, 3.75f)]    // fast mode halves the real time
    [InlineData(0.2f, 37.5f)]  // slow mode
    public void The_recharge_runs_in_game_time(float timeScale, float realSeconds)
    {
        using var h = Day();
        Assert.True(h.Plant("SunFlower", 2, 1));
        h.Frames(1);
        h.World.Clock.TimeScale = timeScale;
        var cover = Cover(h, 0);
        // Stops 12 frames short of the expected end, then runs 24 to land 12 past it. For 3.75 s
        // that is 225 - 12 = 213 frames still covered and 237 uncovered.
        int before = (int)(realSeconds * 60) - 12, after = 24;
        h.Frames(before);
        Assert.True(cover.SceneObject.ActiveSelf);
        h.Frames(after);
        Assert.False(cover.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_card_whose_cost_equals_the_sun_is_white_and_one_less_is_grey()
    {
        using var h = Day();
        var slot = h.World.Scene.FindComponents<kacao>().Single(k => k.kacaonumber == 0);
        var frame = slot.GetComponent<UiButton>()!;
        // Slot 0 holds the SunFlower at a cost of 50, so 50 is the smallest sum that pays for it
        // and 49 the largest that does not.
        h.Sun = 50;
        h.Frames(2);
        Assert.Equal(Color.White, slot.image!.color);
        Assert.Equal(Color.White, frame.CurrentColor);
        h.Sun = 49;
        h.Frames(2);
        // The whole card dims: the picture and the card frame under it.
        Assert.Equal(kacao.UnaffordableColor, slot.image!.color);
        Assert.Equal(kacao.UnaffordableColor, frame.CurrentColor);
    }

    [Fact]
    public void Clicking_a_recharging_card_plays_no_sound()
    {
        using var h = Day();
        h.Copy("SoundYinxiao", System.Numerics.Vector3.Zero);
        h.Frames(1);
        Assert.True(h.Plant("SunFlower", 3, 1));
        h.Frames(1);
        // Counted after the planting, so that sounds requested by taking and planting the card
        // stay out of the comparison.
        int touch = h.SoundRequests(nameof(SoundYinxiao.TouchkacaoAudio)), refuse = h.SoundRequests(nameof(SoundYinxiao.SunisnotenoughAudio));
        h.TouchCard(0);
        Assert.Equal(touch, h.SoundRequests(nameof(SoundYinxiao.TouchkacaoAudio)));
        Assert.Equal(refuse, h.SoundRequests(nameof(SoundYinxiao.SunisnotenoughAudio)));
        // Slot 1 is ready, and its touch shows that the counter does move; without it the
        // equalities above could pass with no sound ever counted.
        h.TouchCard(1);
        Assert.Equal(touch + 1, h.SoundRequests(nameof(SoundYinxiao.TouchkacaoAudio)));
    }

    [Fact]
    public void Empty_slots_show_the_empty_picture()
    {
        using var h = Day();
        // Day() fills slots 0 to 2, so slot 7 holds no plant.
        var slot = h.World.Scene.FindComponents<kacao>().Single(k => k.kacaonumber == 7);
        Assert.Same(slot.emptyobject, slot.image!.sprite);
        Assert.Null(slot.thisplant);
    }
}
