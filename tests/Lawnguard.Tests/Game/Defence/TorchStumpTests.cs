/*
 * Row lays out a lane with a shooter, a string of stumps and a distant target, and the pea tests
 * watch what arrives or flies there. The stump tests plant single stumps and read their tag,
 * animation and colliders, the tag being what tells a blue fire from a plain one. The one-star
 * stump's timer and chance are set at planting, so its flare is certain or ruled out.
 */
using System.Numerics;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>Peas that fly through igniting stumps: fire levels through one and several stumps, and what burning peas do.</summary>
public sealed class TorchStumpTests
{
    /// <summary>A pea shooter in column 1 of lane 3, stumps from column 3 on, a tough zombie standing in column 9.</summary>
    private static (TestLawn lawn, Putong target) Row(string stumps)
    {
        var lawn = new TestLawn(tiles: true);
        lawn.Plant<wandousheshou>(3, 1);
        int column = 3;
        // Each character plants one stump in the next column, so "12" puts a plain stump in column
        // 3 and a two-star one in column 4, in the order the pea meets them.
        foreach (char kind in stumps)
        {
            // The short timer and the chance of 1 make a one-star stump flare almost at once,
            // before the fire level of a pea is measured.
            var stump = lawn.Plant<TorchStump>(3, column++, istwo: kind == '2', isone: kind == 'f',
                setup: s => { s.isonetime = 0.1f; s.istowposs = 1; });
            Assert.NotNull(stump);
        }
        var target = lawn.Standing(3, TestLawn.ColumnX(9));
        target.HPzom = 100000;
        return (lawn, target);
    }

    [Theory]
    // stumps in the lane ('1' plain, '2' two-star, 'f' one-star flared into blue fire), damage of the first pea
    [InlineData("", 20)]
    [InlineData("1", 40)]
    [InlineData("11", 60)]
    [InlineData("111", 60)]
    [InlineData("2", 60)]
    [InlineData("22", 100)]
    [InlineData("21", 60)]
    [InlineData("12", 80)]
    [InlineData("f", 100)]
    [InlineData("ff", 800)]
    public void A_pea_catches_fire_level_by_level(string stumps, float damage)
    {
        var (lawn, target) = Row(stumps);
        // Waiting stops at the first loss of health, so the difference is the damage of one pea.
        // Order matters: "12" gives 80, but "21" only 60.
        Assert.True(lawn.Until(() => target.HPzom < 100000, 12), "a pea reaches the zombie");
        Assert.Equal(100000 - damage, target.HPzom);
    }

    [Fact]
    public void The_two_star_stump_burns_blue_and_carries_the_blue_tag()
    {
        var lawn = new TestLawn(tiles: true);
        var blue = lawn.Plant<TorchStump>(3, 3, istwo: true);
        var plain = lawn.Plant<TorchStump>(2, 3);
        lawn.Frames(2);
        Assert.Equal("TorchStumptwo", blue.SceneObject.Tag);
        Assert.Equal("TorchStump", plain.SceneObject.Tag);
        Assert.Equal("bluefire", blue.anim!.CurrentStateName);
        Assert.Equal("fire", plain.anim!.CurrentStateName);
        Assert.Equal(175, plain.suncost);
    }

    [Theory]
    // the one-star stump's draw against istowposs decides the flare, once, isonetime after planting
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_one_star_stump_gets_one_chance_to_flare(float chance, bool flares)
    {
        var lawn = new TestLawn(tiles: true);
        var stump = lawn.Plant<TorchStump>(3, 3, isone: true, setup: s => { s.isonetime = 2; s.istowposs = chance; });
        // Just before the 2 seconds are up, even a stump with a chance of 1 still carries the
        // plain tag.
        lawn.Seconds(1.9f);
        Assert.Equal("TorchStump", stump.SceneObject.Tag);
        lawn.Seconds(0.3f);
        Assert.Equal(flares ? "TorchStumptwo" : "TorchStump", stump.SceneObject.Tag);
        // A flare switches the single collider off and the four others on; without one, the single
        // collider stays in use.
        Assert.Equal(flares, !stump.coll!.Enabled);
        Assert.Equal(flares, stump.coll1!.Enabled && stump.coll2!.Enabled && stump.coll3!.Enabled && stump.coll4!.Enabled);
    }

    [Fact]
    public void A_burning_pea_carries_the_thaw_flag_every_other_frame_and_a_plain_pea_never()
    {
        var (lawn, _) = Row("1");
        wandoubullet? pea = null;
        // The burning pea is kept in a variable, so the same one is followed over the next six
        // frames.
        Assert.True(lawn.Until(() => (pea = lawn.Live<wandoubullet>().FirstOrDefault(p => p.firenumber == 1)) != null, 6));
        var flags = new List<bool>();
        for (int k = 0; k < 6; k++)
        {
            lawn.Frames(1);
            flags.Add(pea!.unfreezebullet);
        }
        // Only the alternation is checked, so it does not matter which value the flag starts with.
        for (int k = 1; k < flags.Count; k++) Assert.NotEqual(flags[k - 1], flags[k]);
        Assert.All(lawn.Live<wandoubullet>().Where(p => p.firenumber == 0), p => Assert.False(p.unfreezebullet));
    }
}
