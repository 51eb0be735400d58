using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>
/// The bowling ball: the plain ball hits once and rolls on; the two-star ball zig-zags across the lanes
/// after its first hit, never leaving the lawn's lanes, hitting at most one zombie per lane crossing,
/// and it ends.
/// </summary>
public class BowlingBallTests
{
    private const float Tough = 5000;

    [Fact]
    public void A_plain_ball_hits_the_first_zombie_once_and_rolls_on_past_the_others()
    {
        var lawn = new TestLawn();
        var first = Toughen(lawn.Standing(3, TestLawn.ColumnX(4)));
        var second = Toughen(lawn.Standing(3, TestLawn.ColumnX(6)));
        var ball = Roll(lawn, "MidiBaolingqiu", lane: 3);
        lawn.Seconds(4);
        Assert.Equal(60, Tough - first.HPzom);
        Assert.Equal(Tough, second.HPzom);
        Assert.True(ball.firsthitzombie);
        Assert.Equal(0, ball.rb!.velocity.Y);
    }

    [Theory]
    // lanes of the lawn, lane of the shot and of its first zombie, seed
    [InlineData(5, 3, 1)]
    [InlineData(5, 1, 2)] // the first hit on the top lane
    [InlineData(5, 5, 3)] // and on the bottom lane
    [InlineData(5, 2, 4)]
    [InlineData(3, 2, 5)]
    [InlineData(2, 1, 6)]
    [InlineData(1, 1, 7)] // a lawn of one lane: nowhere to zig-zag to
    [InlineData(6, 4, 8)]
    public void A_two_star_ball_zig_zags_inside_the_lanes_and_ends(int lanes, int lane, int seed)
    {
        var lawn = new TestLawn(lanes: lanes, seed: seed);
        Toughen(lawn.Standing(lane, TestLawn.ColumnX(2)));
        var ball = Roll(lawn, "MidiBaolingqiu_two", lane, TestLawn.ColumnX(1) - 0.6f);
        float top = TestLawn.LaneY(1), bottom = TestLawn.LaneY(lanes);
        float highest = float.MinValue, lowest = float.MaxValue;
        bool turned = false;
        for (int f = 0; f < 60 * 8 && ball.IsAlive; f++)
        {
            lawn.Frames(1);
            if (!ball.IsAlive) break;
            float line = ball.Transform.Position.Y - LaneProbe.BodyHeight;
            highest = MathF.Max(highest, line);
            lowest = MathF.Min(lowest, line);
            turned |= ball.rb!.velocity.Y != 0;
        }
        Assert.False(ball.IsAlive, "the ball ends (past the lawn's right end or by its time)");
        Assert.InRange(highest, bottom - 0.15f, top + 0.15f);
        Assert.InRange(lowest, bottom - 0.15f, top + 0.15f);
        if (lanes > 1) Assert.True(turned, "it zig-zags after its first hit");
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_two_star_ball_hits_at_most_one_zombie_per_lane_crossing_and_turns_at_each_hit()
    {
        var lawn = new TestLawn(seed: 3);
        Toughen(lawn.Standing(3, TestLawn.ColumnX(2)));
        var crowd = new List<AllZombies>();
        for (int lane = 1; lane <= 5; lane++)
            for (int column = 4; column <= 8; column++)
                crowd.Add(Toughen(lawn.Standing(lane, TestLawn.ColumnX(column))));
        var ball = Roll(lawn, "MidiBaolingqiu_two", 3, TestLawn.ColumnX(1) - 0.6f);
        lawn.Seconds(6);
        var hit = crowd.Where(z => z.HPzom < Tough).ToList();
        Assert.NotEmpty(hit);
        Assert.All(hit, z => Assert.Equal(60, Tough - z.HPzom));
        // a second a lane: in its 4 s or so after the first hit it crosses at most a lane a second
        Assert.InRange(hit.Count, 1, 6);
        Assert.False(ball.IsAlive);
    }

    [Fact]
    public void Without_the_lawns_top_and_bottom_marks_a_two_star_ball_stays_in_its_lane()
    {
        var lawn = new TestLawn();
        Toughen(lawn.Standing(3, TestLawn.ColumnX(2))); // the walker finds the marks as it comes in
        lawn.World.Destroy(lawn.World.Scene.Find("upmax"));
        lawn.World.Destroy(lawn.World.Scene.Find("downmax"));
        lawn.Frames(1);
        var ball = Roll(lawn, "MidiBaolingqiu_two", 3, TestLawn.ColumnX(1) - 0.6f);
        lawn.Seconds(2);
        Assert.True(ball.firsthitzombie);
        Assert.Equal(0, ball.rb!.velocity.Y);
        lawn.Seconds(5);
        Assert.False(ball.IsAlive);
        Assert.True(lawn.H.Errors.Count == 0, string.Join("\n", lawn.H.Errors));
    }

    [Fact]
    public void The_two_star_up_and_down_shooter_rolls_a_plain_ball_from_its_upper_snout_and_a_zig_zag_one_from_its_lower()
    {
        var lawn = new TestLawn();
        lawn.Plant<Huashengsheshou>(3, 1, istwo: true);
        lawn.Frames(2);
        var form = Assert.Single(lawn.Live<Huashengsheshou>());
        Assert.True(form.isspecial);
        form.Shootupbullet();
        form.Shootdownbullet();
        lawn.Frames(1);
        var balls = lawn.Live<MidiBaolingqiu>().OrderByDescending(b => b.Transform.Position.Y).ToList();
        Assert.Equal(2, balls.Count);
        Assert.False(balls[0].istwo);
        Assert.True(balls[1].istwo);
    }

    private static MidiBaolingqiu Roll(TestLawn lawn, string template, int lane, float? x = null) =>
        lawn.Copy(template, new Vector3(x ?? TestLawn.ColumnX(1), TestLawn.LaneY(lane) + LaneProbe.BodyHeight, 0)).GetComponent<MidiBaolingqiu>()!;

    private static T Toughen<T>(T z) where T : AllZombies
    {
        z.HPzom = z.maxHP = Tough;
        return z;
    }
}
