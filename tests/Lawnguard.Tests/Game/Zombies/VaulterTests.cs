using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>The pole vaulter: it vaults the first plant of its lane once, and a tall plant stops the vault.</summary>
public sealed class VaulterTests
{
    /// <summary>A vaulter in lane 3 running from column 8 for up to 14 s, with the plants given (template, lane, column) on the lawn.</summary>
    private static (TestLawn lawn, ChengGanTiao vaulter, List<AllPlants> plants) Run(params (string template, int lane, int column)[] plants)
    {
        var lawn = new TestLawn();
        var planted = plants.Select(p => lawn.Plant<AllPlants>(p.lane, p.column, p.template)).ToList();
        var vaulter = lawn.Zombie<ChengGanTiao>(3, TestLawn.ColumnX(8));
        return (lawn, vaulter, planted);
    }

    [Theory]
    // the plants, whether it vaults, whether it falls at a tall plant, the column it stops at (0: walks off the lawn)
    [InlineData("jianguoqiang", 3, 5, true, false)]
    [InlineData("wandousheshou", 3, 5, true, false)]
    [InlineData("gaojianguo", 3, 5, true, true)]
    [InlineData("gaojianguo", 4, 5, false, false)]
    [InlineData("gaojianguo", 2, 5, false, false)]
    [InlineData("jianguoqiang", 4, 5, false, false)]
    public void A_vaulter_vaults_the_first_plant_of_its_own_lane_and_falls_at_a_tall_one(string template, int lane, int column, bool vaults, bool falls)
    {
        var (lawn, vaulter, plants) = Run((template, lane, column));
        var plant = plants[0];
        float plantX = plant.Transform.Position.X;
        lawn.Seconds(14);
        Assert.Equal(vaults, vaulter.finishjump);
        Assert.Equal(falls, vaulter.hithigh);
        float x = vaulter.Transform.Position.X;
        if (!vaults) Assert.True(x < plantX - 1, $"it ran on past column {column} (at {x})");
        else if (falls) Assert.True(x > plantX && vaulter.thereisplants, $"it stands in front of the tall plant, eating (at {x}, plant {plantX})");
        else Assert.True(x < plantX, $"it landed behind the plant (at {x}, plant {plantX})");
        Assert.Empty(lawn.H.Errors);
    }
}
