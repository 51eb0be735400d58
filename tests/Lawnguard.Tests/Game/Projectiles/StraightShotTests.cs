using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>
/// The straight shots of the second shooters, fired from their real templates along a lane at two
/// standing walkers, one behind the other: what each shot does to the first and to the one behind
/// (damage, slow, freeze, knock-back, stun, crush), and that a walker of the next lane is never touched.
/// </summary>
public class StraightShotTests
{
    public enum Effect { None, Slow, Freeze, Knock, Stun, Crush }

    private const float Tough = 5000;
    private const int Lane = 3;
    private static readonly float FirstX = TestLawn.ColumnX(6);

    [Theory]
    // shot template, rolls forced (its chance fields set to 1), damage to the first and to the one 1.5 behind, effect on the first
    [InlineData("Hanbingsheshoubullet", false, 20, 20, Effect.Slow)]       // pierces the lane, slowing
    [InlineData("Hanbingsheshoubullet_one", false, 20, 0, Effect.Freeze)]  // breaks 0.05 s after its first touch
    [InlineData("Hanbingsheshoubullet_two", false, 40, 40, Effect.Freeze)] // pierces, freezing
    [InlineData("Huashengbullet", false, 20, 0, Effect.None)]              // cracks on the first
    [InlineData("Huashengbullet_one", true, 20, 0, Effect.Knock)]          // a won roll knocks back
    [InlineData("MidiBaolingqiu", false, 60, 0, Effect.None)]              // one hit, then rolls on harmless
    [InlineData("Qiliushuixianhuabullet", false, 25, 0, Effect.None)]
    [InlineData("Qiliushuixianhuabullet_one", false, 25, 0, Effect.Knock)]
    [InlineData("Qiliushuixianhuabullet_two", false, 40, 40, Effect.None)] // the stream pierces
    [InlineData("Leilongcaobullet", true, 40, 0, Effect.Stun)]             // the ball, then its burst; a won roll stuns
    [InlineData("DaodanluoboDaodan", false, 90, 90, Effect.None)]          // the missile flies through the lane
    [InlineData("DaodanluoboDaodan_one", false, 90, 90, Effect.Knock)]
    [InlineData("binglongcaotruebullet", false, 30, 30, Effect.Slow)]      // the breath reaches about 2.9: both
    [InlineData("onebullet", false, 30, 30, Effect.Freeze)]
    public void A_shot_hits_the_walkers_of_its_lane_with_its_effect(string shot, bool rolls, float first, float behind, Effect effect)
    {
        var lawn = new TestLawn();
        var a = Toughen(lawn.Standing(Lane, FirstX));
        var b = Toughen(lawn.Standing(Lane, FirstX + 1.5f));
        var neighbour = Toughen(lawn.Standing(Lane + 1, FirstX));
        // the breaths stay at the mouth: they are breathed from just in front of the first walker
        float from = shot is "binglongcaotruebullet" or "onebullet" ? FirstX - 1.2f : FirstX - 4;
        var o = lawn.Copy(shot, new Vector3(from, TestLawn.LaneY(Lane) + LaneProbe.BodyHeight, 0));
        if (rolls) ForceRolls(o);

        var seen = Watch(lawn, a, 4);

        Assert.Equal(first, Tough - a.HPzom);
        Assert.Equal(behind, Tough - b.HPzom);
        Assert.Equal(Tough, neighbour.HPzom);
        Assert.Equal(effect, seen);
        Assert.Empty(lawn.H.Errors);
    }

    [Theory]
    // one-star snowman: its freezing roll won, and then its crushing draw won or lost
    [InlineData(false, Effect.Freeze)]
    [InlineData(true, Effect.Crush)]
    public void A_one_star_snowman_that_wins_its_roll_freezes_and_a_super_one_crushes_a_small_zombie(bool super, Effect effect)
    {
        var lawn = new TestLawn();
        var a = Toughen(lawn.Standing(Lane, FirstX, "small"));
        var o = lawn.Copy("Mianxiaoxuexueren_one", new Vector3(FirstX - 3, TestLawn.LaneY(Lane) + LaneProbe.BodyHeight, 0));
        var snowman = o.GetComponent<Mianxiaoxuexueren>()!;
        snowman.oneposs = 1;
        snowman.superposs = super ? -1 : 2;

        var seen = Watch(lawn, a, 2.5f);

        Assert.Equal(effect, seen);
        Assert.True(Tough - a.HPzom >= 90, $"took {Tough - a.HPzom}"); // 40 + 50 at each bump
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_snowman_bumps_each_walker_it_rolls_through_and_the_two_star_one_splashes_its_lane_only()
    {
        var lawn = new TestLawn();
        var a = Toughen(lawn.Standing(Lane, FirstX));
        var b = Toughen(lawn.Standing(Lane, FirstX + 1.5f));
        var neighbour = Toughen(lawn.Standing(Lane - 1, FirstX));
        lawn.Copy("Mianxiaoxuexueren_two", new Vector3(FirstX - 3, TestLawn.LaneY(Lane) + LaneProbe.BodyHeight, 0));
        lawn.Seconds(4);
        Assert.True(Tough - a.HPzom >= 40 && Tough - b.HPzom >= 40, $"{Tough - a.HPzom}, {Tough - b.HPzom}");
        Assert.True(a.isslowed, "the cold splash slows");
        Assert.Equal(Tough, neighbour.HPzom);
    }

    [Fact]
    public void A_missile_blows_up_past_the_lawns_right_end_and_its_boom_hits_a_zombie_coming_in_there()
    {
        var lawn = new TestLawn();
        var incoming = Toughen(lawn.Standing(Lane, TestLawn.LastgroundX + 0.2f));
        lawn.Copy("DaodanluoboDaodan", new Vector3(TestLawn.ColumnX(1), TestLawn.LaneY(Lane) + LaneProbe.BodyHeight, 0));
        lawn.Seconds(2);
        Assert.Empty(lawn.Live<DaodanluoboDaodan>());
        Assert.Equal(90 + 60, Tough - incoming.HPzom);
    }

    [Theory]
    [InlineData("DaodanluoboDaodan", 0)]
    [InlineData("DaodanluoboDaodan_one", 1)]   // the special one sends one push wave as it takes off
    [InlineData("DaodanluoboDaodan_two", 0)]
    public void Only_the_one_star_missile_sends_a_push_wave_and_only_once(string missile, int waves)
    {
        var lawn = new TestLawn();
        lawn.Copy(missile, new Vector3(TestLawn.ColumnX(1), TestLawn.LaneY(Lane) + LaneProbe.BodyHeight, 0));
        var seen = new HashSet<PushBullet>();
        for (int i = 0; i < 150; i++)
        {
            lawn.Frames(1);
            seen.UnionWith(lawn.Live<PushBullet>());
        }
        Assert.Equal(waves, seen.Count);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void Without_the_lawns_right_end_a_missile_flies_through_its_lane_and_ends_by_its_time()
    {
        var lawn = new TestLawn();
        var walker = Toughen(lawn.Standing(Lane, TestLawn.ColumnX(7)));
        lawn.World.Destroy(lawn.World.Scene.Find("lastground"));
        lawn.Frames(1);
        var missile = lawn.Copy("DaodanluoboDaodan", new Vector3(TestLawn.ColumnX(1), TestLawn.LaneY(Lane) + LaneProbe.BodyHeight, 0));
        lawn.Seconds(4.5f);
        Assert.False(missile.IsAlive);
        Assert.Equal(90, Tough - walker.HPzom);
        Assert.Equal(0, lawn.Count<trueBullet>());
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_thunder_ball_that_meets_nothing_bursts_at_its_range()
    {
        var lawn = new TestLawn();
        var near = lawn.Copy("Leilongcaobullet_one", new Vector3(-5, TestLawn.LaneY(Lane) + LaneProbe.BodyHeight, 0)).GetComponent<Leilongcaobullet>()!;
        var far = lawn.Copy("Leilongcaobullet", new Vector3(-5, TestLawn.LaneY(Lane - 1) + LaneProbe.BodyHeight, 0)).GetComponent<Leilongcaobullet>()!;
        lawn.Seconds(0.9f);
        Assert.False(near.hitzombie);
        lawn.Seconds(0.2f);
        Assert.True(near.hitzombie);
        Assert.InRange(near.Transform.Position.X, -5 + 5 - 0.2f, -5 + 5 + 0.2f); // one second at 5
        Assert.False(far.hitzombie);
        lawn.Seconds(1.5f);
        Assert.False(near.IsAlive);
        Assert.False(far.IsAlive);
    }

    private static T Toughen<T>(T z) where T : AllZombies
    {
        z.HPzom = z.maxHP = Tough;
        return z;
    }

    /// <summary>Every chance of the shot's roll set to 1, so that its roll is won.</summary>
    private static void ForceRolls(SceneObject o)
    {
        if (o.GetComponent<Huashengbullet>() is { } peanut) peanut.oneposs = 1;
        if (o.GetComponent<Leilongcaobullet>() is { } ball) ball.oneposs = 1;
    }

    /// <summary>Runs the lawn for a while and tells the strongest effect the walker showed.</summary>
    private static Effect Watch(TestLawn lawn, AllZombies z, float seconds)
    {
        var seen = Effect.None;
        for (int f = 0; f < seconds * 60; f++)
        {
            lawn.Frames(1);
            var now = z.isbeingyabian ? Effect.Crush
                : z.isfreezed ? Effect.Freeze
                : z.isxuanyun ? Effect.Stun
                : z.isbeingjitui ? Effect.Knock
                : z.isslowed ? Effect.Slow
                : Effect.None;
            if (now > seen) seen = now;
        }
        return seen;
    }
}
