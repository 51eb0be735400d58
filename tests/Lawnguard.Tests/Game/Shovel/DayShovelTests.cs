/*
 * Plays the shovel on the real day level, from planting through digging to the state left behind.
 * The harness plants and digs by lane and column, and the tests wait 1.5 s after a dig before they
 * look at the tile.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shovel;

/// <summary>The shovel on the real day level: take it, press a planted tile, the plant is dug up.</summary>
public class DayShovelTests
{
    [Fact]
    public void Digging_a_planted_flower_removes_it_with_the_digging_sound_and_leaves_the_parked_shovel()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower");
        h.Sun = 500;
        Assert.True(h.Plant("SunFlower", lane: 2, column: 3));
        h.Seconds(0.5f);

        Assert.True(h.Dig(lane: 2, column: 3));
        h.Seconds(1.5f);
        Assert.Empty(h.PlantsOn(2, 3));
        Assert.Equal(1, h.SoundRequests("ShovelAudio"));
        Assert.Equal(1, h.SoundRequests("TouchchanziAudio"));
        // The copy that did the digging must be gone, while the shovel with the plain name remains
        // at or beyond the parking position, ready to be taken again.
        Assert.Null(h.World.Scene.Find("Shovel(Clone)"));
        var parked = h.World.Scene.Find("Shovel")!;
        Assert.True(parked.Transform.Position.X >= global::Lawnguard.Game.Shovel.ParkedX);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Digging_an_empty_tile_digs_nothing()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower");
        h.Sun = 500;
        Assert.True(h.Plant("SunFlower", lane: 4, column: 2));
        // The result is not asserted; what counts is that the neighbouring flower, one column
        // away, survives.
        h.Dig(lane: 4, column: 3);
        h.Seconds(1.5f);
        Assert.Single(h.PlantsOn(4, 2));
    }
}
