using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>
/// After a defeat or a win the game runs on behind the end panel, but neither the menu (its button or
/// F), its confirmations nor the pause panel (Space) open over it; the end panel's own buttons lead on.
/// </summary>
public class EndPanelTests
{
    private static readonly string[] s_panels = ["menu panel", "pause panel", "restart panel", "leave panel"];

    private static LevelHarness EndedBattle(string end, string mode)
    {
        var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower", "wandousheshou");
        if (mode == "slow") h.Key(Key.S);
        if (mode == "fast") h.Key(Key.D);
        if (end == "defeat")
        {
            var house = h.World.Scene.FindComponents<Lose>().Single();
            h.Spawn("Putong", 3, house.Transform.Position.X);
            Assert.True(h.Until(() => h.Shown("lose"), 5), "the defeat panel did not show");
        }
        else
        {
            var waves = h.World.Scene.FindComponents<ZombiesCome>().Single();
            waves.win!.SetActive(true);
            h.Frames(1);
        }
        return h;
    }

    public static TheoryData<string, string> EndsAndModes => new()
    {
        { "defeat", "normal" }, { "defeat", "slow" }, { "defeat", "fast" },
        { "win", "normal" }, { "win", "fast" },
    };

    [Theory]
    [MemberData(nameof(EndsAndModes))]
    public void No_menu_or_pause_opens_over_an_end_panel(string end, string mode)
    {
        using var h = EndedBattle(end, mode);
        float speed = h.World.Clock.TimeScale;
        var menu = h.World.Scene.FindComponents<Menu>().Single();

        h.Key(Key.F);
        h.ClickUi("menu button");
        h.Key(Key.Space);
        menu.EnableMenu();
        menu.EryePause();
        menu.EnableReload();
        menu.EnableMainMenu();
        h.Frames(2);

        foreach (var panel in s_panels) Assert.False(h.Shown(panel), $"the {panel} opened over the {end} panel");
        Assert.Equal(speed, h.World.Clock.TimeScale); // the game runs on behind the panel
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Try_again_on_the_defeat_panel_starts_the_level_afresh_with_one_panel_at_most()
    {
        using var h = EndedBattle("defeat", "normal");
        h.ClickUi("try again");
        h.Frames(2);
        Assert.Equal("day", h.World.Scenes.ActiveSceneName);
        Assert.False(h.Shown("lose"));
        foreach (var panel in s_panels) Assert.False(h.Shown(panel));
        Assert.Equal(1f, h.World.Clock.TimeScale);
        // The new level's menu opens again as usual.
        h.SkipOpening("SunFlower", "wandousheshou");
        h.Key(Key.F);
        Assert.True(h.Shown("menu panel"));
        Assert.Equal(0f, h.World.Clock.TimeScale);
    }
}
