/*
 * Checks what follows a win: the packet on the panel opens and shows the next level's card, and
 * the level choice marks the levels won in this run. Win skips the opening and shows the spawner's
 * panel directly, so no waves have to be fought. The first test then goes through the packet, the
 * card and its button in order. The second loads the level choice in the same world and compares
 * it with a separately loaded one, since progress is looked up per world through RunProgress.Of.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.LevelEnd;

/// <summary>The win's moment: the packet opens before the level is left, and the won level's sign is marked for the run.</summary>
public sealed class WinMomentTests
{
    private static void PressUi(LevelHarness h, UiElement e)
    {
        // Hover, press and release each get a frame of their own, so the interface sees them as
        // separate changes of input.
        h.Input.MouseScreenPosition = e.ScreenRect.Center;
        h.Frames(1);
        h.Input.SetButton(MouseButton.Left, true);
        h.Frames(1);
        h.Input.SetButton(MouseButton.Left, false);
        h.Frames(1);
    }

    private static SceneObject Win(LevelHarness h)
    {
        h.SkipOpening("SunFlower", "wandousheshou");
        var win = h.World.Scene.FindComponents<ZombiesCome>().Single().win!;
        win.SetActive(true); // as the spawner shows it once the last wave is beaten
        h.Seconds(1.5f);
        return win;
    }

    [Fact]
    public void The_first_press_opens_the_packet_and_shows_the_card_and_its_button_goes_on_to_the_level_choice()
    {
        using var h = LevelHarness.Load("day");
        var win = Win(h);
        var reward = win.GetComponent<WinReward>()!;
        // The level is recorded as completed as soon as the panel has shown, before any press, so
        // leaving the packet unopened does not lose the win.
        Assert.Contains("day", RunProgress.Of(h.World).Completed);

        h.Click(win.Transform.Position.XY());
        Assert.Equal("day", h.World.Scenes.ActiveSceneName); // still on the lawn: the packet opens first
        Assert.True(reward.opened);
        Assert.False(reward.reward!.ActiveSelf, "the card waits for the packet to burst");
        Assert.False(reward.hint!.ActiveSelf);
        // The card appears only when OpenTime has run out; the extra 0.2 s steps clear of the
        // boundary.
        h.Seconds(WinReward.OpenTime + 0.2f);
        Assert.True(reward.reward.ActiveSelf);
        Assert.Equal("泳池 Pool", reward.rewardname!.text); // the day's win brings the pool
        Assert.Equal("ui/level_pool", reward.rewardpicture!.sprite!.Key);
        Assert.Equal(reward.nexttext, reward.rewardtext!.text);
        h.Seconds(3);
        Assert.Equal("day", h.World.Scenes.ActiveSceneName); // the card stays until the player goes on

        PressUi(h, h.World.Scene.Find("reward continue")!.GetComponent<UiButton>()!);
        h.Frames(2);
        Assert.Equal(ShellScenes.LevelChoose, h.World.Scenes.ActiveSceneName);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Only_the_levels_won_in_this_run_carry_the_completed_mark_on_the_level_choice()
    {
        using var h = LevelHarness.Load("pool");
        Win(h);
        h.World.Scenes.LoadScene(ShellScenes.LevelChoose);
        h.Frames(3);
        var choice = h.World.Scene.FindComponents<LevelChoose>().Single();
        // Buttons that stand for no level give null from LevelOf and are left out; for the rest,
        // the child objects named as the mark are counted, so a doubled mark would show as 2.
        var marked = h.World.Scene.FindComponents<UiButton>()
            .Where(b => choice.LevelOf(b) != null)
            .ToDictionary(b => choice.LevelOf(b)!, b => b.Transform.ChildList.Count(c => c.SceneObject.Name == LevelChoose.DoneMarkTemplate));
        Assert.Equal(1, marked["pool"]);
        Assert.All(marked.Where(kv => kv.Key != "pool"), kv => Assert.Equal(0, kv.Value));
        h.Frames(30); // marked once, not once a frame
        var pool = h.World.Scene.FindComponents<UiButton>().Single(b => choice.LevelOf(b) == "pool");
        Assert.Equal(1, pool.Transform.ChildList.Count(c => c.SceneObject.Name == LevelChoose.DoneMarkTemplate));

        // The first world is still alive with pool completed in it, so an empty set here shows
        // that progress is not shared between worlds.
        using var next = LevelHarness.Load(ShellScenes.LevelChoose); // a new run remembers nothing
        next.Frames(3);
        Assert.Empty(RunProgress.Of(next.World).Completed);
        Assert.DoesNotContain(next.World.Scene.AllObjects, o => o.Name == LevelChoose.DoneMarkTemplate);
        Assert.Empty(h.Errors);
        Assert.Empty(next.Errors);
    }
}
