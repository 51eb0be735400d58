/*
 * Plays levels headless and measures how long a card's cover stays up after planting, what the
 * rack plants' stats are and when the waves start. Battle loads a level and takes it past the
 * opening with a fixed rack; RechargeAfterPlanting then plants a card and times the cover that
 * Cover finds for its slot. The day lawn is the control for the lightning lawn, with the same
 * card, lane and column. The build-up test is one long script in which later steps rely on the
 * sun, plants and clock left by earlier ones.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Lawnguard.Tests.Game.Shell;

namespace Lawnguard.Tests.Game.Levels;

/// <summary>
/// The lightning level's halved recharge and the build-up level's free planting and held-back
/// waves, played headless from the choosing phase through the player's input path.
/// </summary>
public sealed class RushAndBuildupLevelTests
{
    /// <summary>
    /// Order matters: a card's index here is its slot, so wandousheshou is slot 1, the number the
    /// tests pass to Cover.
    /// </summary>
    private static readonly string[] s_rack = ["SunFlower", "wandousheshou", "Shuangfasheshou", "jianguoqiang", "PotatoMine", "CherryBoom", "Dici", "Juanhua", "Boluomi"];

    /// <summary>
    /// The caller owns the returned harness and disposes it. A level that can't be taken past its
    /// opening fails here, before the test's own checks.
    /// </summary>
    private static LevelHarness Battle(string level)
    {
        var h = LevelHarness.Load(level);
        Assert.True(h.SkipOpening(s_rack));
        h.Seconds(1);
        return h;
    }

    private static Blocks Cover(LevelHarness h, int slot) => h.Controller.blocks[slot]!.GetComponent<Blocks>()!;

    /// <summary>Plants the card's plant and returns how long its cover stayed up (at most <paramref name="limit"/> s).</summary>
    private static float RechargeAfterPlanting(LevelHarness h, string card, int lane, int column, float limit = 20)
    {
        int slot = h.Driver.SlotOf(card);
        Assert.True(Cover(h, slot).SceneObject.ActiveSelf is false, $"{card}'s card should be ready");
        // Plenty of sun, so that a refusal to plant can't come from the price.
        h.Sun = 1000;
        Assert.True(h.Plant(card, lane, column), $"{card} was not planted");
        float planted = h.Now;
        // A cover that never goes down makes this return about the limit, 20 s by default, which
        // falls outside the ranges the callers accept.
        h.Until(() => !Cover(h, slot).SceneObject.ActiveSelf, limit);
        return h.Now - planted;
    }

    [Fact]
    public void On_the_lightning_lawn_a_card_of_7_5_s_recharges_in_3_75_s_and_nothing_else_changes()
    {
        using var h = Battle("lightning");
        // The rack plant has stats apart from its template: 7.5 halved gives 3.75 on the rack,
        // while the template must still read 7.5.
        var pea = h.RackPlant(h.Driver.SlotOf("wandousheshou"))!;
        Assert.Equal(7.5f, h.World.Content!.GetTemplate("wandousheshou")!.GetComponent<AllPlants>()!.CDtime);
        Assert.Equal(3.75f, pea.CDtime);
        // the box has done its work and is gone
        Assert.Empty(h.World.Scene.FindComponents<LightningWar>());
        // RechargeAfterPlanting insists on a ready card, so the cover gets up to 10 s to go down
        // first.
        Assert.True(h.Until(() => !Cover(h, 1).SceneObject.ActiveSelf, 10));
        Assert.InRange(RechargeAfterPlanting(h, "wandousheshou", 3, 2), 3.6f, 3.9f);
        Assert.Equal(pea.suncost, h.World.Content!.GetTemplate("wandousheshou")!.GetComponent<AllPlants>()!.suncost);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void On_the_day_lawn_the_same_card_keeps_its_full_recharge()
    {
        using var h = Battle("day");
        Assert.True(h.Until(() => !Cover(h, 1).SceneObject.ActiveSelf, 10));
        Assert.InRange(RechargeAfterPlanting(h, "wandousheshou", 3, 2), 7.4f, 7.7f);
    }

    [Fact]
    public void The_build_up_holds_the_waves_however_long_and_every_card_is_ready_again_at_once_while_sun_still_pays()
    {
        using var h = Battle("buildup");
        var button = h.Object("start battle");
        Assert.False(button.ActiveSelf);
        h.Seconds(5);
        Assert.True(button.ActiveInHierarchy, "the start-battle button shows 5 s after the choosing");

        h.Sun = 300;
        Assert.True(h.Plant("wandousheshou", 1, 2));
        // The card costs 100: 300 leaves 200 here, and 150 leaves 50 in the loop below.
        Assert.Equal(200, h.Sun);
        // the controller starts the recharge of planted cards on its next second; it ends at once
        foreach (int lane in new[] { 2, 3 })
        {
            h.Seconds(1.1f);
            Assert.False(Cover(h, h.Driver.SlotOf("wandousheshou")).SceneObject.ActiveSelf);
            h.Sun = 150;
            var g = h.Driver.PlantGesture("wandousheshou", lane, 2);
            Assert.True(g.Run(h.World), g.Refusal);
            Assert.Equal(50, h.Sun);
        }
        h.Seconds(1.1f);
        // 50 sun is below the price of 100, so with the card ready the refusal can only be about
        // sun.
        h.Sun = 50;
        Assert.False(h.Plant("wandousheshou", 4, 2), "sun still pays for every plant");

        h.Seconds(400);
        Assert.Empty(h.World.Scene.FindComponents<AllZombies>());
        Assert.Equal(0, h.SoundRequests("FirstOneAudio"));

        h.ClickUi("start battle");
        h.Frames(2);
        Assert.True(h.World.Scene.AllObjects.All(o => !o.IsAlive || o.Name != "start battle"), "the button removes itself when used");
        // Wave components on inactive objects are filtered out; exactly one may be running once
        // the button is used.
        var running = h.World.Scene.FindComponents<ZombiesCome>().Where(z => z.SceneObject.ActiveInHierarchy).ToList();
        Assert.Single(running);
        // every one of the nine cards has its own recharge back, none lost to another's entry
        foreach (var (card, slot) in s_rack.Select((c, i) => (c, i)))
            Assert.Equal(h.World.Content!.GetTemplate(card)!.GetComponent<AllPlants>()!.CDtime, h.RackPlant(slot)!.CDtime);
        Assert.InRange(RechargeAfterPlanting(h, "wandousheshou", 5, 2), 7.4f, 7.7f);
        // The time allowed comes from the running component's own first entry in times, plus 5 s
        // of slack.
        Assert.True(h.Until(() => h.World.Scene.FindComponents<AllZombies>().Count > 0, running[0].times[0] + 5));
        Assert.Empty(h.Errors);
    }
}
