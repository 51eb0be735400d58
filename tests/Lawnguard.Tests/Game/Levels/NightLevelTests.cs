/*
 * Checks the night level's own rules on the loaded scene: graves occupy tiles, the sky gives no
 * sun, and the first chosen card is two-star. Both tests pass the same two cards to SkipOpening,
 * and the order matters, since the first one gets the star.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Levels;

/// <summary>The night lawn: graves that take tiles away, no sun from the sky, the first card two-star.</summary>
public sealed class NightLevelTests
{
    [Fact]
    public void Graves_block_their_tiles_and_only_theirs()
    {
        using var h = LevelHarness.Load("night");
        h.SkipOpening("wandousheshou", "SunFlower");
        h.Sun = 1000;
        h.Seconds(3);
        var graves = h.World.Scene.AllObjects.Where(o => o.Name.StartsWith("Mubei ", StringComparison.Ordinal)).Select(o => o.Name).Order().ToList();
        // The names carry lane and column, so "Mubei 1-8" is the grave on lane 1, column 8, the
        // tile tried next.
        Assert.Equal(new[] { "Mubei 1-8", "Mubei 2-7", "Mubei 4-9", "Mubei 5-6" }, graves);
        Assert.False(h.Plant("SunFlower", lane: 1, column: 8), "a grave's tile took a plant");
        Assert.True(h.Plant("SunFlower", lane: 1, column: 7));
        Assert.True(h.Tile(1, 8)!.therehasbeenplants);
        // Only the successful planting is paid for: 1000 - 50 = 950, so the refused one cost
        // nothing.
        Assert.Equal(950, h.Sun);
    }

    [Fact]
    public void No_sun_falls_from_the_sky_and_the_first_card_is_two_star()
    {
        using var h = LevelHarness.Load("night");
        h.SkipOpening("wandousheshou", "SunFlower");
        // Long enough for several sky tokens, which come every 5 to 10 s on the day level.
        h.Seconds(60);
        Assert.DoesNotContain(h.World.Scene.AllObjects, o => o.IsAlive && o.GetComponent<sun>() != null);
        // Plants on the card rack stand far to the right of the lawn, so x above 30 picks them
        // out.
        var rack = h.World.Scene.AllObjects.Select(o => o.GetComponent<AllPlants>()).Where(p => p != null && p.Transform.Position.X > 30).ToList();
        Assert.True(rack.Single(p => p!.SceneObject.Name.StartsWith("wandousheshou", StringComparison.Ordinal))!.istwo);
        Assert.False(rack.Single(p => p!.SceneObject.Name.StartsWith("SunFlower", StringComparison.Ordinal))!.istwo);
    }
}
