/*
 * Drives the stars level's choosing phase through picks and clicks, then reads the results off the
 * rack plants, the badges and the picker's objects. Choosing brings the level to the point where
 * the picker accepts input, and RackPlant finds the plant standing in a given rack row. Rows, star
 * buttons and badges share one zero-based index that follows the order of the picks, so the ninth
 * card is row 8. Tests that need the battle fill the nine slots before they press start.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Lawnguard.Tests.Game.Shell;

namespace Lawnguard.Tests.Game.Levels;

/// <summary>
/// The stars level's rack modifiers as a player meets them: star buttons under the card slots, the
/// ninth card's bargain row, a locked plant and the recommendation's tick box.
/// </summary>
public sealed class StarsLevelTests
{
    /// <summary>
    /// Picked in this order, Shuangfasheshou lands in row 1 and Boluomi in row 8, the bargain row.
    /// </summary>
    private static readonly string[] s_rack = ["SunFlower", "Shuangfasheshou", "wandousheshou", "jianguoqiang", "PotatoMine", "CherryBoom", "Dici", "Juanhua", "Boluomi"];

    /// <summary>The stars level in its choosing phase, the picker on the screen.</summary>
    private static LevelHarness Choosing()
    {
        var h = LevelHarness.Load("stars");
        // the picker slides in with the card strip; the opening says when the strip is in place
        Assert.True(h.Until(() => h.Opening!.usefour, 20), "the picker never came to rest");
        // One more frame runs after the strip has come to rest, before a test sends its first
        // click.
        h.Frames(1);
        return h;
    }

    /// <summary>
    /// Looks the plant up by place: right of x = 30 and within 1.5 of the row's height. Single
    /// throws when the row is empty or holds two plants, so a leftover from a removed card fails
    /// the test too.
    /// </summary>
    private static AllPlants RackPlant(LevelHarness h, int row) =>
        h.World.Scene.AllObjects.Select(o => o.GetComponent<AllPlants>())
            .Single(p => p != null && p.Transform.Position.X > 30 && Math.Abs(p.Transform.Position.Y - 全局代码.RackRowY(row)) < 1.5f)!;

    [Fact]
    public void The_star_buttons_choose_each_cards_form_and_its_badge_and_the_rack_plant_takes_it_after_choosing()
    {
        using var h = Choosing();
        foreach (var p in s_rack) Assert.True(h.Driver.Pick(p));
        h.ClickUi("two stars 1");
        h.ClickUi("two stars 4");
        h.ClickUi("one star 4"); // changed its mind: one star again
        // The image components are fetched once and read again after the start, so they show the
        // change from hidden to visible.
        var badges = Enumerable.Range(0, 9).Select(k => h.Object($"star badge {k}").GetComponent<UiImage>()!).ToList();
        Assert.Equal(("ui/star2", 1f), (badges[1].sprite?.Key, badges[1].color.A));
        Assert.Equal(0f, badges[0].color.A); // nothing chosen yet: no badge while choosing
        h.Driver.PressStart();
        Assert.False(h.Controller.choosetime);
        h.Seconds(1);
        // Slot 4 was set to two stars and back to one, which leaves row 1 as the sole two-star
        // plant.
        Assert.Equal(new[] { false, true, false, false, false, false, false, false, false }, Enumerable.Range(0, 9).Select(k => RackPlant(h, k).istwo));
        Assert.All(Enumerable.Range(0, 9).Where(k => k != 1), k => Assert.True(RackPlant(h, k).isone));
        // Cards without a choice count as one star after the start, so their badges, transparent
        // until then, are now opaque.
        Assert.All(badges, b => Assert.Equal(1f, b.color.A));
        Assert.Equal(new[] { "ui/star1", "ui/star2", "ui/star1" }, badges.Take(3).Select(b => b.sprite?.Key));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_ninth_card_costs_one_sun_never_recharges_and_is_thirty_times_as_tough()
    {
        using var h = Choosing();
        var plain = h.World.Content!.GetTemplate("Boluomi")!.GetComponent<AllPlants>()!;
        foreach (var p in s_rack) Assert.True(h.Driver.Pick(p));
        h.Frames(2);
        var ninth = RackPlant(h, 8);
        // The expected toughness is taken from the template, so the check holds whatever HP the
        // plant is given.
        Assert.Equal((1, 0f, plain.HP * 30), (ninth.suncost, ninth.CDtime, ninth.HP));
        // Row 0 stands for the ordinary rows: its price and toughness must equal the template's.
        var first = RackPlant(h, 0);
        var sunflower = h.World.Content!.GetTemplate("SunFlower")!.GetComponent<AllPlants>()!;
        Assert.Equal((sunflower.suncost, sunflower.HP), (first.suncost, first.HP));
    }

    [Fact]
    public void The_bargain_row_outlives_a_card_taken_out_of_it_and_serves_the_next_pick()
    {
        using var h = Choosing();
        foreach (var p in s_rack) Assert.True(h.Driver.Pick(p));
        // Picking a card that is already in the rack takes it out.
        Assert.True(h.Driver.Pick("Boluomi")); // the ninth card out again: its row clears
        h.Frames(2);
        Assert.True(h.Driver.Pick("Wogua"));
        h.Frames(2);
        var ninth = RackPlant(h, 8);
        // Compares the start of the name, so anything appended to it doesn't matter.
        Assert.StartsWith("Wogua", ninth.SceneObject.Name, StringComparison.Ordinal);
        Assert.Equal((1, 0f), (ninth.suncost, ninth.CDtime));
    }

    [Fact]
    public void The_locked_plant_cannot_be_picked_and_the_lock_goes_when_the_battle_comes()
    {
        using var h = Choosing();
        h.ClickUi("pick Huimiegu");
        // minFalseIndex is the first free slot: 0 while the rack is empty, 1 after one successful
        // pick. The second click proves that picking works at all.
        Assert.Equal(0, h.Controller.minFalseIndex); // still nothing in the rack
        h.ClickUi("pick SunFlower");
        h.Frames(2);
        Assert.Equal(1, h.Controller.minFalseIndex);
        // The lock is found by its component among the button's children and kept, so that its end
        // can be checked after the start.
        var lockObject = h.Object("pick Huimiegu").Transform.Children.Single(c => c.SceneObject.GetComponent<SuodingZhiwu>() != null).SceneObject;
        // SunFlower is in the rack already, and picking it again would remove it, hence the skip.
        foreach (var p in s_rack.Skip(1)) Assert.True(h.Driver.Pick(p));
        h.Driver.PressStart();
        h.Frames(2);
        Assert.False(lockObject.IsAlive);
    }

    [Fact]
    public void The_tick_box_hides_and_shows_the_recommendation_again_and_again()
    {
        using var h = Choosing();
        Assert.True(h.Shown("tuijian"));
        var tick = h.Object("tuijian tick").GetComponent<UiImage>()!;
        var shown = new List<string>();
        // The recommendation starts out shown, so three clicks give off, on, off; the third shows
        // that the toggle works more than once.
        for (int i = 0; i < 3; i++)
        {
            h.ClickUi("tuijian box");
            shown.Add($"{h.Object("tuijian").ActiveSelf} {tick.sprite?.Key}");
        }
        Assert.Equal(new[] { "False ui/tick_off", "True ui/tick_on", "False ui/tick_off" }, shown);
    }
}
