/*
 * Loads the day level, runs one frame and checks that it reports no errors, has a controller and
 * lays out five lanes of nine tiles.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

public sealed class DayLevelTests
{
    [Fact]
    public void The_day_level_loads_with_its_spine()
    {
        using var h = LevelHarness.Load("day");
        h.Frames(1);
        Assert.Empty(h.Errors);
        Assert.NotNull(h.Driver.Controller);
        Assert.Equal(5, h.Driver.Lanes.Count);
        Assert.All(h.Driver.Lanes, l => Assert.Equal(9, l.Count));
    }
}
