using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>
/// Opening the menu with F while the game is paused replaces the pause panel instead of drawing the menu
/// over it, and leaving the menu then resumes the game with no panel left behind.
/// </summary>
public class MenuOverPauseTests
{
    [Fact]
    public void F_during_a_pause_opens_the_menu_in_place_of_the_pause_panel()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower", "wandousheshou");
        h.Key(Key.Space);
        Assert.True(h.Shown("pause panel"));

        h.Key(Key.F);
        h.Frames(1);

        Assert.True(h.Shown("menu panel"));
        Assert.False(h.Shown("pause panel"));
        Assert.Equal(0f, h.World.Clock.TimeScale);

        // Space does not bring the pause panel back under the open menu.
        h.Key(Key.Space);
        h.Frames(1);
        Assert.True(h.Shown("menu panel"));
        Assert.False(h.Shown("pause panel"));

        h.ClickUi("back to game");
        h.Frames(1);
        Assert.False(h.Shown("menu panel"));
        Assert.False(h.Shown("pause panel"));
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.Empty(h.Errors);
    }
}
