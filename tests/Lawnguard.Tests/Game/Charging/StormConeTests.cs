/*
 * Tests the cone `Xudianxuesongguo`, which draws charge from plants around it, stores it in
 * `xulicishu` and spends it on a discharge. `ChargeMode` is checked alone as a plain calculation,
 * and `Xishoudianneng` is called once against chosen neighbours. The last two tests let the clips
 * charge the cone, then place a zombie ahead and follow the `XudianxuesongguoBullet` from its
 * release to its strike.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Charging;

/// <summary>The charge-absorbing cone: the charge it draws from the electric plants around it, the
/// shot its charge earns, its charge shown stage by stage, its discharge and rest.</summary>
public sealed class StormConeTests
{
    /// <summary>
    /// Every 3 charges earn the next shot, up to the last one offered. A charge of 7 would earn
    /// shot 2, but with two shots offered it stays at 1, and with one at 0.
    /// </summary>
    [Theory]
    // charge, shots offered, the shot fired
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 0)]
    [InlineData(3, 3, 1)]
    [InlineData(5, 3, 1)]
    [InlineData(6, 3, 2)]
    [InlineData(40, 3, 2)]
    [InlineData(7, 2, 1)]
    [InlineData(7, 1, 0)]
    public void The_charge_gathered_chooses_the_discharge(int charge, int shots, int mode)
    {
        Assert.Equal(mode, Xudianxuesongguo.ChargeMode(charge, shots));
    }

    [Theory]
    // neighbours (lane offset, column offset, template), charge drawn, sides lit
    [InlineData("0,1,Junengshanzhu", 1, "1")]
    [InlineData("0,1,Junengshanzhu;-1,0,Chongnengyouzi", 2, "1,2")]
    [InlineData("0,-1,wandousheshou", 0, "")]
    [InlineData("1,1,Junengshanzhu;1,-1,Junengshanzhu;0,-1,SunFlower", 2, "6,7")]
    public void It_draws_one_charge_from_each_electric_plant_around_it_and_lights_that_side(string neighbours, int drawn, string lit)
    {
        var lawn = new TestLawn(tiles: true);
        var cone = lawn.Plant<Xudianxuesongguo>(3, 5);
        foreach (var n in neighbours.Split(';'))
        {
            var f = n.Split(',');
            // The offsets are counted from the cone at lane 3, column 5, so `0,1` is the plant
            // directly to its right, which lights side 1.
            lawn.PlantAt<AllPlants>(TestLawn.PlantPoint(3 + int.Parse(f[0]), 5 + int.Parse(f[1])), f[2]);
        }
        lawn.Frames(2);
        // The frames just run may already have brought in some charge, so the count is cleared to
        // measure this single call.
        cone.xulicishu = 0;
        cone.Xishoudianneng();
        Assert.Equal(drawn, cone.xulicishu);
        Assert.Equal(drawn, cone.anim!.GetInteger("xuli"));
        var sides = Enumerable.Range(0, 8).Where(i => cone.xishou[i]!.ActiveSelf).Select(i => i.ToString());
        Assert.Equal(lit, string.Join(",", sides));
    }

    [Fact]
    public void A_plant_reached_from_two_points_gives_its_charge_twice()
    {
        var lawn = new TestLawn(tiles: true);
        var cone = lawn.Plant<Xudianxuesongguo>(3, 5);
        lawn.PlantAt<AllPlants>(TestLawn.PlantPoint(3, 6), "Junengshanzhu");
        lawn.Frames(2);
        // Moves the third point onto the second, so both find the pillar on the right. Charge is
        // counted for each point and not for each plant, hence 2.
        cone.eight[2]!.Position = cone.eight[1]!.Position;
        cone.xulicishu = 0;
        cone.Xishoudianneng();
        Assert.Equal(2, cone.xulicishu);
    }

    [Fact]
    public void Its_crown_grows_with_the_charge_and_a_zombie_ahead_makes_it_discharge_all_of_it_and_rest()
    {
        var lawn = new TestLawn(tiles: true);
        var cone = lawn.Plant<Xudianxuesongguo>(3, 2);
        var spark = cone.SceneObject.Transform.Find("spark")!;
        var states = new List<string>();
        var crown = new Dictionary<string, float>();
        for (int f = 0; f < 60 * 11; f++)
        {
            lawn.Frames(1);
            var s = cone.anim!.CurrentStateName;
            if (states.Count == 0 || states[^1] != s) states.Add(s);
            // Keeps the largest crown size seen in each state; a state met for the first time
            // starts from 0.
            crown[s] = MathF.Max(crown.GetValueOrDefault(s), spark.LocalScale.X);
        }
        Assert.Equal(["grow", "idle", "idle_mid", "idle_max"], states);
        Assert.True(crown["idle"] < crown["idle_mid"] && crown["idle_mid"] < crown["idle_max"], "the crown grows stage by stage");
        int charge = cone.xulicishu;
        Assert.True(charge >= Xudianxuesongguo.MaxCharge);

        // The zombie is added only after the cone is fully charged, so the discharge must be the
        // largest one.
        var zombie = lawn.Standing(3, cone.Transform.Position.X + 1.5f);
        zombie.HPzom = zombie.maxHP = 5000;
        Assert.True(lawn.Until(() => lawn.Count<XudianxuesongguoBullet>() == 1, 3));
        Assert.Equal("XudianxuesongguoBullet_max(Clone)", lawn.Live<XudianxuesongguoBullet>()[0].SceneObject.Name);
        // The whole charge is already spent when the chain appears, before the rest begins.
        Assert.Equal((0, 0), (cone.xulicishu, cone.bulletmode));
        Assert.True(lawn.Until(() => cone.anim!.CurrentStateName == "rest", 1));
        Assert.True(lawn.Until(() => zombie.HPzom < zombie.maxHP, 1), "the chain struck the zombie");
        Assert.True(lawn.Until(() => cone.anim!.CurrentStateName != "rest", 2));
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_zombie_gone_between_the_discharge_and_the_strike_is_not_struck_and_nothing_breaks()
    {
        var lawn = new TestLawn(tiles: true);
        var cone = lawn.Plant<Xudianxuesongguo>(3, 2);
        lawn.Seconds(1);
        var zombie = lawn.Standing(3, cone.Transform.Position.X + 1.5f);
        Assert.True(lawn.Until(() => lawn.Count<XudianxuesongguoBullet>() == 1, 4));
        var chain = lawn.Live<XudianxuesongguoBullet>()[0];
        // Removed after the chain is released but before it strikes, so the chain is left with a
        // target that no longer exists.
        zombie.Disappear();
        // A second zombie in another lane shows that the chain does not turn to someone else once
        // its target is gone.
        var later = lawn.Walker(1, TestLawn.ColumnX(8));
        lawn.Seconds(1);
        Assert.Empty(chain.Struck);
        Assert.Equal(later.maxHP, later.HPzom);
        Assert.Empty(lawn.H.Errors);
    }
}
