/*
 * Tests two lobbed attacks: the corn lobber's kernels, which are carried to a zombie, and the
 * cocktail, which drifts across lanes and leaves a fire where it lands. The lobber is planted
 * whole and judged by the health its target loses. Cocktails are made directly with Jiweijiu.Throw
 * and need one frame before their drift can be read or changed.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The corn lobber's carried kernels, and the cocktail a zombie throws with its fire.</summary>
public class CornAndCocktailTests
{
    [Fact]
    public void A_corn_lobber_lands_each_kernel_on_the_zombie_its_probe_found()
    {
        var lawn = new TestLawn();
        lawn.Plant<Yumitoushou>(lane: 3, column: 1);
        var target = lawn.Standing(3, TestLawn.ColumnX(7));
        // The neighbour stands at the same column one lane over, so a kernel that strayed or
        // splashed across lanes would show in its health.
        var neighbour = lawn.Standing(2, TestLawn.ColumnX(7));
        Assert.True(lawn.Until(() => target.HPzom < target.maxHP, 6));
        lawn.Frames(3);
        Assert.Equal(20, target.maxHP - target.HPzom);
        Assert.True(lawn.Until(() => target.HPzom <= target.maxHP - 40, 4));
        Assert.Equal(neighbour.maxHP, neighbour.HPzom);
    }

    [Fact]
    public void The_two_star_butter_holds_its_zombie_and_kernels_in_flight_go_with_their_lobber()
    {
        var lawn = new TestLawn();
        // A twoposs above 1 makes the butter certain, so the first hit can be checked for it
        // without depending on a draw.
        var lobber = lawn.Plant<Yumitoushou>(lane: 3, column: 1, istwo: true, setup: p => p.twoposs = 1.01f);
        var target = lawn.Standing(3, TestLawn.ColumnX(6));
        Assert.True(lawn.Until(() => target.HPzom < target.maxHP, 6));
        lawn.Frames(3);
        Assert.True(target.Buttertimes > 0);

        // Waits for a kernel in the air before the lobber goes; otherwise a count of zero would
        // prove nothing.
        Assert.True(lawn.Until(() => lobber.KernelsInFlight > 0, 4));
        lawn.World.Destroy(lobber.SceneObject);
        lawn.Frames(2);
        Assert.Equal(0, lawn.Count<Yumitoushoubullet>());
    }

    /// <summary>
    /// Positive lines go up and lane 1 is the top one, so from lane 1 the cocktail can reach lanes
    /// 1 to 3, from lane 5 lanes 3 to 5, and from lane 3 lanes 2 to 4.
    /// </summary>
    [Theory]
    [InlineData(1, -2, 0)]
    [InlineData(5, 0, 2)]
    [InlineData(3, -1, 1)]
    public void A_cocktail_drifts_by_whole_lanes_and_never_off_the_lawn(int lane, int fewest, int most)
    {
        var lawn = new TestLawn();
        var seen = new HashSet<int>();
        // The drift is random, so it is thrown 60 times: enough for each permitted value to turn
        // up, as the final count demands.
        for (int k = 0; k < 60; k++)
        {
            var zombie = lawn.Standing(lane, 3);
            var cocktail = Jiweijiu.Throw(zombie, LevelHarness.Content.GetTemplate("Jiweijiu"), new Vector3(3, TestLawn.LaneY(lane), 0))!;
            lawn.Frames(1);
            Assert.InRange(cocktail.lines, fewest, most);
            Assert.Equal(cocktail.lines * AllZombies.Groundsize, cocktail.rb!.velocity.Y, 4);
            Assert.InRange(-cocktail.rb.velocity.X, 0.5f, 6f);
            seen.Add(cocktail.lines);
            lawn.World.Destroy(cocktail.SceneObject);
            lawn.World.Destroy(zombie.SceneObject);
        }
        Assert.Equal(most - fewest + 1, seen.Count);
    }

    [Fact]
    public void A_cocktail_becomes_a_fire_that_bites_the_plant_under_it_three_times_and_goes_out()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant(lane: 3, x: -1f, hp: 300);
        var zombie = lawn.Standing(3, 2);
        // Thrown from above the plant's middle, with no speed: it comes down where it was thrown.
        var cocktail = Jiweijiu.Throw(zombie, LevelHarness.Content.GetTemplate("Jiweijiu"), plant.Transform.Position + new Vector3(0, 0.8f, 0))!;
        // The speed is cleared after the first frame, when the throw has its drift; cleared
        // sooner, a drift set in that frame would still carry it away.
        lawn.Frames(1);
        cocktail.rb!.velocity = Vector2.Zero;
        Assert.True(lawn.Until(() => !cocktail.SceneObject.IsAlive, 1.2f));
        Assert.Equal(1, lawn.Count<Jiweijiuhuo>());
        lawn.Seconds(2.2f);
        Assert.Equal(0, lawn.Count<Jiweijiuhuo>());
        // Three bites of 40 take the plant from 300 to 180; a fourth bite or a missed one would
        // show here.
        Assert.Equal(300 - 3 * 40, plant.HP);
    }
}
