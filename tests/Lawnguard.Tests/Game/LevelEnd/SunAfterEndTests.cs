using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.LevelEnd;

/// <summary>Sun ends with the level: behind a win or defeat panel nothing falls, grows or can be collected.</summary>
public sealed class SunAfterEndTests
{
    /// <summary>Shows the level's end panel as the spawner (a win) or the house (a defeat) does.</summary>
    private static void End(LevelHarness h, string how)
    {
        var panel = how == "win"
            ? h.World.Scene.FindComponents<ZombiesCome>().Single().win!
            : h.World.Scene.FindComponents<Lose>().Single().lose!;
        panel.SetActive(true);
    }

    [Theory]
    [InlineData("day", "win")]
    [InlineData("day", "defeat")]
    [InlineData("pool", "win")]
    public void Once_an_end_panel_shows_no_sun_falls_or_grows_and_the_tokens_left_cannot_be_collected(string level, string how)
    {
        using var h = LevelHarness.Load(level);
        h.SkipOpening("SunFlower", "wandousheshou");
        h.World.Scene.FindComponent<skyfallsun>()!.CancelInvoke(); // the sky's tokens stay where they land
        h.Sun = 500;
        Assert.True(h.Plant("SunFlower", 1, 2));
        // The sky and the flower work until the end: tokens of both lie on the lawn when it comes.
        Assert.True(h.Until(() => h.Tokens().Any(t => !t.isfallfromsky) && h.Tokens().Any(t => t.isfallfromsky), 40));
        var left = h.Tokens().Where(t => !t.hasbeencollected).Select(t => t.Transform.Position.XY()).ToList();
        int sunAtEnd = h.Sun;

        End(h, how);
        h.Frames(2);
        Assert.True(global::Lawnguard.Game.LevelEnd.IsShown(h.World));
        Assert.Empty(h.Tokens()); // the tokens left go with the end
        foreach (var p in left) h.MoveCursor(p);
        for (int i = 0; i < 12; i++)
        {
            h.Seconds(5); // a minute: the sky's waits and the flowers' loops would have made several tokens
            Assert.Empty(h.Tokens());
            h.HoverTokens();
        }
        Assert.Equal(sunAtEnd, h.Sun);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_token_already_on_its_way_to_the_counter_when_the_level_ends_still_counts()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower", "wandousheshou");
        h.World.Scene.FindComponent<skyfallsun>()!.isnight = true;
        int before = h.Sun;
        var token = h.Copy("sun", new Vector3(2, 0, 0)).GetComponent<sun>()!;
        h.Frames(20);
        h.MoveCursor(token.Transform.Position.XY());
        h.Frames(1);
        Assert.True(token.hasbeencollected);
        End(h, "win");
        h.Seconds(3);
        Assert.True(h.Sun > before, "the collected token still reaches the counter");
        Assert.Empty(h.Errors);
    }
}
