/*
 * Plays the level "belt" through LevelHarness and checks that cards arrive, are planted and leave
 * the belt correctly. Most tests start from Battle, which skips the opening, then use Fill to stop
 * the timed arrivals and lay out known cards. From there the harness touches and plants cards as a
 * player would, and the tests read the belt back through Kinds, presentKacao and CardAt. The flags
 * in chokc mark the held card, and planting takes the flagged card off the belt.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Belt;

/// <summary>The belt level: free cards come up the belt, are planted from it, and leave it without losing or doubling a card.</summary>
public sealed class BeltLevelTests
{
    private static readonly string[] s_kinds = ["wandousheshou", "Shuangfasheshou", "jiqiangshooter", "jianguoqiang", "gaojianguo"];

    private static (LevelHarness h, Chuansongdai belt) Battle()
    {
        var h = LevelHarness.Load("belt");
        h.SkipOpening();
        var belt = h.Driver.Belt ?? throw new InvalidOperationException("the belt level has no belt");
        return (h, belt);
    }

    /// <summary>Cards stop coming by themselves (the interval is made endless) so a test sets the belt's cards.</summary>
    private static void Fill(Chuansongdai belt, params int[] kinds)
    {
        belt.needgoestime = 1e6f;
        // Kinds are given by number: 0 is wandousheshou, 1 Shuangfasheshou, 2 jiqiangshooter, 3
        // jianguoqiang and 4 gaojianguo. They take places in the order given.
        foreach (int k in kinds) belt.ComeOneKacao(k);
    }

    private static List<string> Kinds(LevelHarness h) => h.Driver.BeltCards();

    [Fact]
    public void The_level_has_no_picker_and_starts_its_battle_by_itself_with_the_belt_sliding_in()
    {
        using var h = LevelHarness.Load("belt");
        Assert.True(h.Until(() => h.Controller.gamestart, 40), "the battle never began");
        Assert.DoesNotContain(h.Driver.AllComponents<singlechoose>(), p => p.SceneObject.ActiveInHierarchy);
        var belt = h.Driver.Belt!;
        // The anchor object is gone from the scene once the belt has arrived, so a failed lookup
        // is the sign of arrival.
        Assert.True(h.Until(() => Find(h, "传送带锚点") == null, 5), "the belt did not reach its anchor");
        Assert.Equal(0, belt.GetComponent<UiImage>()!.anchoredPosition.X);
        Assert.True(h.Until(() => belt.presentKacao >= 2, 20));
    }

    private static SceneObject? Find(LevelHarness h, string name) => h.World.Scene.Find(name);

    [Fact]
    public void A_belt_held_back_stays_off_the_screen_until_it_is_let_come()
    {
        using var h = LevelHarness.Load("belt");
        var anchor = Find(h, "传送带锚点")!.GetComponent<ChuansongdaiMaodian>()!;
        // Must be set before the opening is skipped, or the belt could already be on its way.
        anchor.needCome = false;
        h.SkipOpening();
        var beltUi = h.Driver.Belt!.GetComponent<UiImage>()!;
        float waiting = beltUi.anchoredPosition.X;
        h.Seconds(5);
        Assert.Equal(waiting, beltUi.anchoredPosition.X);
        anchor.SetChuansongdai();
        Assert.True(h.Until(() => Find(h, "传送带锚点") == null, 5), "the belt did not come once let");
        Assert.Equal(0, beltUi.anchoredPosition.X);
    }

    [Fact]
    public void Three_belt_cards_planted_leave_the_sun_unchanged_and_the_belt_shorter()
    {
        var (h, belt) = Battle();
        // Battle hands the harness back in a tuple, so this variable is there only to dispose it
        // when the test ends.
        using var _ = h;
        // Four cards less three planted leave one. Kind 0 is laid twice and planted once, so a
        // wandousheshou remains.
        Fill(belt, 0, 1, 3, 0);
        int sun = h.Sun;
        Assert.True(h.Plant("wandousheshou", 1, 2));
        Assert.True(h.Plant("Shuangfasheshou", 2, 2));
        Assert.True(h.Plant("jianguoqiang", 3, 6));
        Assert.Equal(sun, h.Sun);
        Assert.Equal(["wandousheshou"], Kinds(h));
        Assert.Equal(3, h.LawnPlants().Count);
        Assert.Equal(1, belt.presentKacao);
    }

    [Fact]
    public void Using_the_middle_card_closes_the_gap_and_the_next_card_takes_the_free_place()
    {
        var (h, belt) = Battle();
        using var _ = h;
        Fill(belt, 0, 1, 2, 3, 4);
        Assert.True(h.Plant("jiqiangshooter", 1, 3));
        Assert.Equal(["wandousheshou", "Shuangfasheshou", "jianguoqiang", "gaojianguo"], Kinds(h));
        // CSDNumber is the card's place, counted from 0. The cards above a gap must be renumbered
        // at once, even though they are still moving on the screen.
        for (int i = 0; i < belt.presentKacao; i++) Assert.Equal(i, belt.CardAt(i)!.CSDNumber);
        belt.ComeOneKacao(2);
        Assert.Equal(4, belt.CardAt(4)!.CSDNumber);
        Assert.Equal("jiqiangshooter", Kinds(h)[4]);
        // The cards above the gap rise into it: after the belt's rise time each stands at its place.
        h.Seconds(8);
        // A card may rest up to 3 units below its place's upestPos value or 0.5 above it.
        for (int i = 0; i < belt.presentKacao; i++)
            Assert.InRange(UiY(belt.CardAt(i)!) - belt.upestPos[i], -3f, 0.5f);
    }

    private static float UiY(CSDkacao card) => card.GetComponent<UiElement>()!.anchoredPosition.Y;

    [Fact]
    public void A_full_belt_gets_no_card_until_one_is_used()
    {
        var (h, belt) = Battle();
        using var _ = h;
        // Ten cards fill the belt, in places 0 to 9.
        Fill(belt, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        belt.ComeOneKacao(1); // full: refused
        // At this interval the 5 s below would bring several cards if the belt had room.
        belt.needgoestime = 0.5f;
        h.Seconds(5);
        Assert.Equal(10, belt.presentKacao);
        // All the cards laid are of kind 0, so a Shuangfasheshou here would mean that the refused
        // card got in.
        Assert.DoesNotContain("Shuangfasheshou", Kinds(h));
        Assert.True(h.Plant("wandousheshou", 2, 2));
        Assert.True(h.Until(() => belt.presentKacao == 10, 3), "no card came after one was used");
        Assert.Single(h.LawnPlants());
    }

    [Fact]
    public void Touching_a_second_card_drops_the_first_and_only_the_second_leaves_the_belt()
    {
        var (h, belt) = Battle();
        using var _ = h;
        Fill(belt, 0, 1, 2, 3, 4, 0, 1, 2, 3, 4);
        // The last place (9) is held first: a touch elsewhere must clear it too, or the planting
        // would take the wrong card off.
        h.Driver.TouchBeltCard(belt.CardAt(9)!);
        h.Frames(1);
        h.Driver.TouchBeltCard(belt.CardAt(1)!);
        h.Frames(1);
        Assert.Equal(1, belt.chokc.Count(f => f));
        Assert.True(h.Plant("Shuangfasheshou", 1, 2));
        // Place 1 is removed and nine cards remain. The other Shuangfasheshou moves from place 6
        // to place 5, which shows that the card goes by its held flag and not by its kind.
        Assert.Equal(["wandousheshou", "jiqiangshooter", "jianguoqiang", "gaojianguo", "wandousheshou", "Shuangfasheshou", "jiqiangshooter", "jianguoqiang", "gaojianguo"], Kinds(h));
    }

    [Fact]
    public void A_held_card_dropped_or_taken_back_stays_on_the_belt_and_a_planting_without_a_held_card_takes_none()
    {
        var (h, belt) = Battle();
        using var _ = h;
        Fill(belt, 0, 1, 3);
        var card = belt.CardAt(0)!;
        h.Driver.TouchBeltCard(card);
        h.Frames(1);
        Assert.True(h.Controller.haschoosenoneplant);
        h.Driver.RightClick();
        // No frame is stepped here: the right click must drop the card and clear its flag at once.
        Assert.False(h.Controller.haschoosenoneplant);
        Assert.DoesNotContain(true, belt.chokc);
        h.Driver.TouchBeltCard(card);
        h.Driver.TouchBeltCard(card); // the second touch puts it back
        h.Frames(1);
        Assert.False(h.Controller.haschoosenoneplant);
        // With no flag set in chokc there is no card to take, so the count stays at 3.
        belt.PlantOnePlant();
        Assert.Equal(3, belt.presentKacao);
        // The shovel taken while a card is held drops the card.
        h.Driver.TouchBeltCard(card);
        h.Frames(1);
        h.TouchShovel();
        h.Frames(2);
        Assert.DoesNotContain(true, belt.chokc);
        Assert.Equal(["wandousheshou", "Shuangfasheshou", "jianguoqiang"], Kinds(h));
        Assert.Empty(h.LawnPlants());
    }

    [Fact]
    public void A_sim_script_plants_three_belt_cards_with_the_sun_unchanged()
    {
        var script = SimScript.FromFile(Path.Combine(LevelHarness.ContentRoot, "scripts", "belt-three.yaml"));
        // A script without a seed runs with seed 1, so the run does not depend on the script
        // naming one.
        var report = new SimRunner(LevelHarness.Content, script, "belt", script.Seed ?? 1, script.Seconds, false).Run();
        Assert.Empty(report.Errors);
        Assert.Equal(3, report.Counts.PlantsPlanted);
        Assert.Equal(50, report.Sun);
        // Refusals are looked for in the log as well, apart from the Errors list checked above.
        Assert.DoesNotContain(report.Log, l => l.Contains("refused", StringComparison.Ordinal));
    }
}
