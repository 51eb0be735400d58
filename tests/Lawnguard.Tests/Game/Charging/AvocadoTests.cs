/*
 * Tests the bursting avocado `Eli` and the runner `Elichufa` it turns into, on a small simulated
 * lawn. The first tests drive the avocado, by a bite, by lowered health or by setting
 * `sbisbitting`, and look up the runner that replaces it. The later ones place a runner directly,
 * set its mode where needed, and step the lawn frame by frame until the runner is gone or a time
 * limit passes. Wraps, turns and extra runners are recognised by comparing each frame with what
 * was seen before.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Charging;

/// <summary>The bursting avocado and its runner: when it bursts, which runner each star sends, and the
/// runner's crossings, wrap, bounces and the runners it calls from other avocados.</summary>
public sealed class AvocadoTests
{
    private static Vector3 OnLane(int lane, float x) => new(x, TestLawn.LaneY(lane), 0);

    [Fact]
    public void A_bitten_avocado_bursts_at_once_into_a_runner_on_its_lane()
    {
        var lawn = new TestLawn(tiles: true);
        var eli = lawn.Plant<Eli>(3, 3);
        lawn.Walker(3, eli.Transform.Position.X + 0.8f);
        Assert.True(lawn.Until(() => !eli.IsAlive, 15));
        var runner = lawn.Live<Elichufa>().Single();
        Assert.Equal(TestLawn.LaneY(3), runner.Transform.Position.Y, 3);
        // Health still at or above the burst threshold rules out the other trigger, being worn
        // down, so only the bite can have caused the burst.
        Assert.True(eli.HP >= Eli.BurstHealth, "it burst at the first bite, not when worn down");
    }

    [Fact]
    public void An_avocado_shot_below_200_bursts_on_the_following_frame()
    {
        var lawn = new TestLawn();
        var eli = lawn.Plant<Eli>(3, 3);
        lawn.Frames(1);
        // 199 is just under the limit of 200. The next frame only sets `sbisbitting`, and the
        // frame after that removes the plant and leaves one runner.
        eli.HP = 199;
        lawn.Frames(1);
        Assert.True(eli.IsAlive && eli.sbisbitting, "marked this frame");
        lawn.Frames(1);
        Assert.False(eli.IsAlive);
        Assert.Single(lawn.Live<Elichufa>());
    }

    [Theory]
    // stars, the runner's mode
    [InlineData(false, false, Elichufa.Running)]
    [InlineData(true, false, Elichufa.Wrapping)]
    [InlineData(false, true, Elichufa.Bouncing)]
    [InlineData(true, true, Elichufa.Wrapping)]
    public void Each_star_sends_its_own_runner(bool isone, bool istwo, int mode)
    {
        var lawn = new TestLawn();
        var eli = lawn.Plant<Eli>(3, 3, isone: isone, istwo: istwo);
        lawn.Frames(1);
        eli.sbisbitting = true;
        lawn.Frames(1);
        Assert.Equal(mode, lawn.Live<Elichufa>().Single().mode);
    }

    [Fact]
    public void A_runner_hits_every_zombie_of_its_lane_once_and_leaves_the_lawn_on_the_right()
    {
        var lawn = new TestLawn();
        var zombies = new[] { 3, 5, 7 }.Select(c => lawn.Standing(3, TestLawn.ColumnX(c))).ToList();
        // Health and maximum are set to the same round figure, so one hit leaves exactly 1000
        // minus the runner's damage. A missed zombie or a second hit would both break that
        // equality.
        foreach (var z in zombies) z.HPzom = z.maxHP = 1000;
        var other = lawn.Standing(2, TestLawn.ColumnX(5));
        var runner = lawn.Copy("Elichufa", OnLane(3, TestLawn.ColumnX(1))).GetComponent<Elichufa>()!;
        Assert.True(lawn.Until(() => !runner.IsAlive, 6));
        // The runner's last position is still read after it is gone, to show that it ended beyond
        // the right margin and not somewhere on the lawn.
        Assert.True(lawn.H.Now > 0 && runner.Transform.Position.X > TestLawn.LastgroundX + Elichufa.RightMargin);
        Assert.All(zombies, z => Assert.Equal(1000 - runner.damage, z.HPzom));
        Assert.Equal(other.maxHP, other.HPzom);
    }

    [Fact]
    public void A_wrapping_runner_comes_back_two_left_of_leftmax_once_for_its_second_crossing()
    {
        var lawn = new TestLawn();
        var leftmax = lawn.World.CreateObject("leftmax");
        leftmax.Position = new Vector3(TestLawn.ColumnX(1) - 1, 0, 0);
        var runner = lawn.Copy("Elichufa_one", OnLane(3, TestLawn.ColumnX(8))).GetComponent<Elichufa>()!;
        float lowest = float.MaxValue;
        int wraps = 0;
        float last = runner.Transform.Position.X;
        while (runner.IsAlive && lawn.H.Now < 30)
        {
            lawn.Frames(1);
            if (!runner.IsAlive) break;
            float x = runner.Transform.Position.X;
            // The runner moves right, so a step of more than 1 to the left within a single frame
            // can only be the wrap. `lowest` keeps the position it landed on.
            if (x < last - 1) { wraps++; lowest = x; }
            last = x;
        }
        Assert.Equal(1, wraps);
        // Compared to one decimal only, because the position is read at the end of the frame.
        Assert.Equal(leftmax.Position.X - Elichufa.WrapBack, lowest, 1);
        Assert.Equal(Elichufa.SecondCrossing, runner.mode);
    }

    [Theory]
    // chance of a turn, turns made before it is gone, speed at the end
    [InlineData(0f, 0)]
    [InlineData(1f, 3)]
    public void A_bouncing_runner_turns_at_each_end_faster_each_time_while_its_draw_holds(float twoposs, int atLeast)
    {
        var lawn = new TestLawn();
        var leftmax = lawn.World.CreateObject("leftmax");
        leftmax.Position = new Vector3(TestLawn.ColumnX(1) - 1, 0, 0);
        var runner = lawn.Copy("Elichufa", OnLane(3, TestLawn.ColumnX(7))).GetComponent<Elichufa>()!;
        runner.mode = Elichufa.Bouncing;
        // A chance of 0 or 1 takes the luck out of the draw, so each row has one certain outcome.
        runner.twoposs = twoposs;
        float speed = runner.truebulletspeed;
        int turns = 0;
        float sign = 1;
        // With a chance of 1 the runner may keep turning, so the clock also ends the loop.
        while (runner.IsAlive && lawn.H.Now < 11.5f)
        {
            lawn.Frames(1);
            if (!runner.IsAlive) break;
            // A turn shows as a change of sign in the speed. Each turn multiplies its size by
            // `BounceSpeedUp`, so after two turns it is the starting speed times that factor
            // squared, and the sprite's horizontal scale must flip with it.
            if (MathF.Sign(runner.truebulletspeed) != sign)
            {
                turns++;
                sign = MathF.Sign(runner.truebulletspeed);
                Assert.Equal(speed * MathF.Pow(Elichufa.BounceSpeedUp, turns), MathF.Abs(runner.truebulletspeed), 3);
                Assert.Equal(sign, MathF.Sign(runner.Transform.LocalScale.X));
            }
        }
        // In the zero row the count check below holds for any number of turns, so this line is
        // what proves the runner went away.
        if (atLeast == 0) Assert.False(runner.IsAlive, "gone at the first end");
        Assert.True(turns >= atLeast, $"{turns} turns");
    }

    [Fact]
    public void On_its_second_crossing_each_avocado_passed_sends_one_more_runner_later_and_further_back()
    {
        var lawn = new TestLawn();
        var plants = new[] { 3, 5 }.Select(c => lawn.Plant<Eli>(3, c)).ToList();
        lawn.Frames(1);
        var runner = lawn.Copy("Elichufa", OnLane(3, TestLawn.ColumnX(1) - 2)).GetComponent<Elichufa>()!;
        runner.mode = Elichufa.SecondCrossing;
        var made = new List<(float at, float x)>();
        // The runner itself is put in the set first, so only the runners called from the avocados
        // are recorded.
        var seen = new HashSet<Elichufa> { runner };
        while (runner.IsAlive && lawn.H.Now < 10)
        {
            lawn.Frames(1);
            // `seen.Add` is true only at first sight, so each runner is noted in the frame it
            // appears, with its distance from the first runner at that moment.
            foreach (var r in lawn.Live<Elichufa>().Where(seen.Add)) made.Add((lawn.H.Now, r.Transform.Position.X - runner.Transform.Position.X));
        }
        Assert.Equal(2, runner.times);
        Assert.Equal(2, made.Count);
        Assert.True(made[1].at > made[0].at);
        Assert.Equal(-1, made[0].x, 1);
        // The runner sent from the first avocado starts 1 behind, the one from the second 2
        // behind.
        Assert.Equal(-2, made[1].x, 1);
        Assert.All(plants, p => Assert.True(p.IsAlive, "the avocados passed are not hurt"));
    }
}
