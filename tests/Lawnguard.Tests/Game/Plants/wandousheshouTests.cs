/*
 * Tests the pea shooter from simple lane duty to its growth into the evolved jiqiangshooter. Lane
 * tests let the clip run; the others set the star flags, the chance or the delay and call
 * shoottruebullet or Bianchengdage directly. The field thistimerandom serves twice: it is the
 * delay before the growth chance and the number that must beat the draw. A successful growth
 * removes the shooter, so tests read what they need from it beforehand or check that it is alive.
 * The last test uses a real level, where tiles keep track of their plants.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Lawnguard.Tests.Game.Projectiles;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The pea shooter: its lane, its pool, its two-star head and its one-star growth.</summary>
public class wandousheshouTests
{
    [Fact]
    public void A_pea_shooter_kills_an_ordinary_walker_in_its_lane_and_ignores_one_in_the_next_lane()
    {
        var lawn = new TestLawn();
        var shooter = lawn.Plant<wandousheshou>(lane: 3, column: 1);
        var target = lawn.Zombie<Putong>(lane: 3, x: 4);
        var neighbour = lawn.Zombie<Putong>(lane: 2, x: 4);

        Assert.True(lawn.H.Until(() => target == null || !target.SceneObject.IsAlive, 45));
        Assert.Equal(neighbour.maxHP, neighbour.HPzom);
        Assert.True(shooter.SceneObject.IsAlive);
        Assert.True(lawn.Requests("PeahitAudio") > 0);
        // One zombie left in the count is the neighbour, whose full HP shows that no pea strayed
        // into its lane.
        Assert.Equal(1, lawn.Bites.ZombieNumbersInScene);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void With_no_zombie_ahead_the_shooter_idles_and_fires_nothing()
    {
        var lawn = new TestLawn();
        var shooter = lawn.Plant<wandousheshou>(lane: 3, column: 3);
        lawn.Zombie<Putong>(lane: 3, x: -7); // behind it
        lawn.H.Seconds(4);
        Assert.False(shooter.thereisazombie);
        Assert.True(shooter.anim!.GetBool("idle"));
        Assert.Empty(lawn.LivePeas());
    }

    [Theory]
    [InlineData(1f, 10, 0)]
    [InlineData(0f, 0, 10)]
    public void A_two_star_shooter_fires_heads_with_its_chance_and_pooled_peas_otherwise(float twoposs, int heads, int peas)
    {
        var lawn = new TestLawn();
        var shooter = lawn.Plant<wandousheshou>(lane: 3, column: 1, setup: p => { p.istwo = true; p.twoposs = twoposs; });
        // No frame passes between the ten shots, so none can fly off or hit before they are
        // counted, and heads and peas together must make ten.
        for (int k = 0; k < 10; k++) shooter.shoottruebullet();
        Assert.Equal(heads, lawn.World.Scene.FindComponents<豌豆头>().Count);
        Assert.Equal(peas, lawn.LivePeas().Count);
    }

    [Fact]
    public void A_one_star_shooter_gets_one_growth_chance_between_10_and_59_seconds()
    {
        var lawn = new TestLawn();
        var shooter = lawn.Plant<wandousheshou>(lane: 3, column: 1, setup: p => p.isone = true);
        Assert.InRange(shooter.thistimerandom, 10, 59);
        Assert.Equal(MathF.Floor(shooter.thistimerandom), shooter.thistimerandom);
        Assert.True(shooter.IsInvoking(nameof(wandousheshou.Bianchengdage)));
        lawn.H.Seconds(shooter.thistimerandom + 0.1f);
        // If the chance succeeded, the shooter is gone and there is nothing to ask. If it failed,
        // the call must not be scheduled again, which makes it a single chance.
        if (shooter.SceneObject.IsAlive) Assert.False(shooter.IsInvoking(nameof(wandousheshou.Bianchengdage)));
    }

    /// <summary>
    /// The comparison is strict: 80 beats even the highest draw, 79, but 0 does not beat a draw of
    /// 0. Without the one-star flag a delay of 80 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(80f, true, true)]   // beats every draw 0..79
    [InlineData(0f, true, false)]   // beats none
    [InlineData(80f, false, false)] // a shooter that is no longer one-star never grows
    public void The_growth_chance_succeeds_when_the_delay_beats_a_draw_from_0_to_79(float delay, bool isone, bool grows)
    {
        var lawn = new TestLawn();
        var shooter = lawn.Plant<wandousheshou>(lane: 3, column: 4);
        shooter.isone = isone;
        shooter.thistimerandom = delay;
        shooter.Bianchengdage();
        // The old shooter is gone only after a frame, so its removal is checked after one.
        lawn.H.Frames(1);

        Assert.Equal(!grows, shooter.SceneObject.IsAlive);
        Assert.Equal(grows ? 1 : 0, lawn.World.Scene.FindComponents<jiqiangshooter>().Count(j => j.isjinhua));
        Assert.Equal(grows ? 1 : 0, lawn.Requests("WandousheshoushengjiAudio"));
        Assert.Equal(grows ? 1 : 0, lawn.World.Scene.FindAll("Shengjiguang(Clone)").Count());
    }

    [Fact]
    public void With_a_10_second_delay_about_one_growth_chance_in_eight_succeeds()
    {
        // The fixed seed keeps the count the same on every run. A delay of 10 beats the draws 0 to
        // 9, which is 10 of 80, or one in eight.
        var lawn = new TestLawn(seed: 5);
        for (int k = 0; k < 800; k++)
        {
            var shooter = lawn.Plant<wandousheshou>(lane: 3, column: 4);
            shooter.isone = true;
            shooter.thistimerandom = 10;
            shooter.Bianchengdage();
            // Both the shooter and any grown plant are removed, so every round begins on an empty
            // tile. The sound requests add up over the rounds and serve as the count of successes.
            lawn.World.Destroy(shooter.SceneObject);
            lawn.H.Frames(1);
            foreach (var j in lawn.World.Scene.FindComponents<jiqiangshooter>()) lawn.World.Destroy(j.SceneObject);
        }
        Assert.InRange(lawn.Requests("WandousheshoushengjiAudio"), 70, 130); // 800 / 8 = 100
    }

    [Fact]
    public void The_grown_form_stands_where_the_shooter_stood_on_its_own_tile_and_lane()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("wandousheshou");
        // The star goes on the rack plant, since planting copies it and the copy takes the star
        // along.
        h.RackPlant(0)!.isone = true;
        h.Sun = 1000;
        // Planting is tried again until it succeeds, because the card may not be ready at first.
        h.Until(() => h.Plant("wandousheshou", lane: 3, column: 4), 15);
        var shooter = Assert.Single(h.PlantsOn(3, 4)) as wandousheshou;
        Assert.NotNull(shooter);
        // The position is stored now because the growth destroys this shooter.
        var before = shooter.Transform.Position;
        shooter.thistimerandom = 80; // beats every draw
        shooter.Bianchengdage();
        h.Frames(2);

        var grown = Assert.Single(h.World.Scene.FindComponents<jiqiangshooter>());
        Assert.True(grown.isjinhua);
        Assert.Equal(before, grown.Transform.Position);
        // The tile must list the grown plant and nothing else: the shooter has to leave the tile's
        // list and its successor has to join it.
        Assert.Same(grown, Assert.Single(h.PlantsOn(3, 4)));
        Assert.Equal(h.TilePoint(3, 4).Y, LaneProbe.LaneLine(grown), 3);
        Assert.True(h.Tile(3, 4)!.therehasbeenplants);
        Assert.False(h.Tile(4, 4)!.therehasbeenplants);
        Assert.Empty(h.Errors);
    }
}
