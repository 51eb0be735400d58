using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>The small thrown zombie and the arc thrower: how far and fast they fly, and where they land.</summary>
public sealed class ThrownZombieTests
{
    private static Xiaoguijiangshi Thrown(TestLawn lawn, Vector3 from)
    {
        var imp = lawn.Copy("Xiaoguijiangshi", from).GetComponent<Xiaoguijiangshi>()!;
        imp.Throw();
        return imp;
    }

    [Theory]
    // distance right of "leftground" it is thrown from, and its flight speed
    [InlineData(10f, 6f)]
    [InlineData(6f, 2.8f)]
    [InlineData(3.2f, 0f)]
    [InlineData(1f, 0f)]
    public void A_small_zombie_flies_at_its_distance_from_leftground_less_3_2_at_most_6_and_never_backwards(float distance, float speed)
    {
        var lawn = new TestLawn();
        var imp = Thrown(lawn, new Vector3(TestLawn.ColumnX(1) + distance, TestLawn.LaneY(3), 0));
        Assert.Equal(speed, imp.throwspeed, 3);
        Assert.False(imp.coll!.Enabled, "no collider while it flies");
        lawn.Frames(3);
        Assert.Equal(-speed, imp.rb!.velocity.X, 3);
        Assert.True(lawn.Until(() => !imp.isbeingthrow, 3));
        lawn.Frames(8);
        Assert.True(imp.coll.Enabled, "landed with its collider");
        Assert.Empty(lawn.H.Errors);
    }

    [Theory]
    // thrown from (x, y): where it lands (lane), however far off the lawn or between lanes the throw began
    [InlineData(2f, 2.255f, 1)]
    [InlineData(2f, 3.6f, 1)]          // above the top lane
    [InlineData(2f, 9f, 1)]
    [InlineData(2f, -4f, 5)]           // below the bottom lane
    [InlineData(2f, -0.9f, 3)]         // between lanes 3 and 4, nearer 3
    [InlineData(2f, -1.1f, 4)]
    public void A_thrown_zombie_lands_on_the_nearest_lane_of_the_lawn(float x, float y, int lane)
    {
        var lawn = new TestLawn();
        var imp = Thrown(lawn, new Vector3(x, y, 0));
        Assert.True(lawn.Until(() => imp.anim!.GetBool("landed"), 3));
        Assert.Equal(TestLawn.LaneY(lane), imp.Transform.Position.Y, 3);
        var p = imp.Transform.Position;
        Assert.InRange(p.X, TestLawn.ColumnX(1) - 0.65f, TestLawn.LastgroundX + 0.65f);
    }

    [Fact]
    public void The_wind_blows_a_flying_small_zombie_away()
    {
        var lawn = new TestLawn();
        var imp = Thrown(lawn, new Vector3(TestLawn.ColumnX(8), TestLawn.LaneY(3), 0));
        lawn.Frames(2);
        lawn.Copy("Wind", Vector3.Zero);
        lawn.Frames(3);
        Assert.True(imp.isbeingintheair);
        lawn.Seconds(6);
        Assert.False(imp.IsAlive);
        Assert.Equal(0, lawn.Bites.ZombieNumbersInScene);
    }

    [Theory]
    // height the arc thrower starts from: the lane it stands on when it comes down
    [InlineData(-0.325f, 3)]
    [InlineData(5f, 1)]
    [InlineData(-0.9f, 3)]
    public void An_arc_throw_rises_comes_back_within_about_a_second_and_stands_on_a_lane(float y, int lane)
    {
        var lawn = new TestLawn();
        var t = LevelHarness.Content.GetTemplate("Putong")!;
        var copy = lawn.World.Instantiate(t, new Vector3(40, 40, 0));
        copy.AddComponent<ThrowZombies>().ThisJudge = LevelHarness.Content.GetTemplate("ThrowJudge");
        copy.Position = new Vector3(2, y, 0);
        var walker = copy.GetComponent<Putong>()!;
        var thrower = copy.GetComponent<ThrowZombies>()!;
        lawn.Frames(2);
        Assert.False(walker.coll!.Enabled);
        float top = float.NegativeInfinity;
        Assert.True(lawn.Until(() => { top = MathF.Max(top, copy.Position.Y); return thrower.finishmission; }, 1.5f));
        Assert.True(top > y + 0.7f, $"it rose ({top})");
        Assert.Equal(TestLawn.LaneY(lane), copy.Position.Y, 3);
        Assert.True(walker.coll.Enabled);
        Assert.True(copy.Position.X < 2 - 0.5f, "it drifted left");
        Assert.Equal(0, lawn.Count<JudgeIntheair>());
    }
}
