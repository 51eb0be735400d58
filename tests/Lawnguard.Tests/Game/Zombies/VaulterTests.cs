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

    [Fact]
    public void A_vaulter_that_has_landed_walks_on_to_the_next_plant_and_eats_it()
    {
        var (lawn, vaulter, plants) = Run(("jianguoqiang", 3, 6), ("jianguoqiang", 3, 3));
        var second = plants[1];
        float hp = second.HP;
        Assert.True(lawn.Until(() => second.HP < hp, 30), "it bites the second plant");
        Assert.True(vaulter.finishjump);
        Assert.Equal(plants[0].maxHP, plants[0].HP);
        Assert.InRange(vaulter.origionspeed, ChengGanTiao.Walk - 0.031f, ChengGanTiao.Walk + 0.031f);
    }

    [Theory]
    // mode: how far the vault carries it forward of its own in 0.5 s (goingtimes 2.5 at a running speed of about 0.6)
    [InlineData(1, 0.75f)]
    [InlineData(2, 1.5f)]
    public void A_mode_2_vaulter_springs_forward_twice_as_fast(int mode, float distance)
    {
        var lawn = new TestLawn();
        var vaulter = lawn.Zombie<ChengGanTiao>(3, 2);
        vaulter.mode = mode;
        vaulter.origionspeed = 0.6f;
        vaulter.StartJump();
        var rb = vaulter.rb!;
        float x = vaulter.Transform.Position.X;
        // its walk is held, so only the vault's own motion moves it
        vaulter.TakeHit(new Hit { SuperStunSeconds = 5 });
        lawn.Seconds(0.5f);
        Assert.InRange(x - vaulter.Transform.Position.X, distance - 0.02f, distance + 0.02f);
        Assert.Equal(Vector2.Zero, rb.velocity);
    }

    [Fact]
    public void A_frozen_vaulter_in_front_of_a_plant_waits_for_the_thaw_before_it_vaults()
    {
        var (lawn, vaulter, plants) = Run(("jianguoqiang", 3, 6));
        float plantX = plants[0].Transform.Position.X;
        vaulter.Transform.Position = new Vector3(plantX + 1.3f, vaulter.Transform.Position.Y, 0);
        vaulter.TakeHit(new Hit { FreezeSeconds = 2 });
        lawn.Seconds(1.5f);
        Assert.False(vaulter.finishjump);
        lawn.Seconds(1);
        Assert.True(vaulter.finishjump, "the box check is made again every frame");
    }
}
