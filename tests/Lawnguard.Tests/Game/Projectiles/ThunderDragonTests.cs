/*
 * Flies the thunder dragon from its real template one frame at a time and reads its public
 * counters to see which routes it draws, whether it hits a walker on the way, and when it is gone.
 * A second test hands it fewer route marks than passes, and a third starts from the plant that
 * launches it. The dragon moves only as the lawn's frames run, so whatever a test changes on it or
 * on the scene is changed before the first of them.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The thunder dragon: its first pass along the plant's lane, the other routes each once, its end.</summary>
public class ThunderDragonTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)] // without the lawn's marks it still turns and ends
    [InlineData(5, true)]
    public void The_dragon_flies_each_route_once_and_is_gone_after_seven_passes(int seed, bool withoutMarks)
    {
        var lawn = new TestLawn(seed: seed);
        var walker = lawn.Standing(3, TestLawn.ColumnX(6));
        walker.HPzom = walker.maxHP = 5000;
        if (withoutMarks)
            foreach (var mark in new[] { "lastground", "upmax", "downmax" }) lawn.World.Destroy(lawn.World.Scene.Find(mark));
        var dragon = lawn.Copy("LeilongcaoFeilongzaitian", new Vector3(TestLawn.ColumnX(1), TestLawn.LaneY(3) + LaneProbe.BodyHeight, 0))
            .GetComponent<LeilongcaoFeilongzaitian>()!;

        // The pass counter is compared from 0, so the first pass adds no route. With seven passes
        // the counts 1 to 6 add one each, and the step to 7 fails the canGoTimes check, which
        // leaves the six routes asserted below.
        var routes = new List<int>();
        int passes = 0;
        // Twelve seconds at 60 frames a second is the upper bound, so a dragon that never ends
        // fails the IsAlive check instead of hanging the test.
        for (int f = 0; f < 60 * 12 && dragon.IsAlive; f++)
        {
            lawn.Frames(1);
            if (dragon.IsAlive && dragon.presentGoTimes != passes)
            {
                passes = dragon.presentGoTimes;
                if (passes < dragon.canGoTimes) routes.Add(dragon.thistimerandom);
            }
        }

        Assert.False(dragon.IsAlive);
        Assert.Equal(6, routes.Count);
        Assert.Equal(routes.Count, routes.Distinct().Count());
        Assert.All(routes, r => Assert.InRange(r, 0, 6));
        Assert.True(5000 - walker.HPzom >= 100, $"the first pass along its lane hits the walker ({5000 - walker.HPzom})");
        Assert.True(walker.diekind == 2 || walker.HPzom > 0);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_dragon_with_fewer_route_marks_than_passes_says_so_and_flies_only_those()
    {
        var lawn = new TestLawn();
        var t = LevelHarness.Content.GetTemplate("LeilongcaoFeilongzaitian")!;
        var copy = lawn.World.Instantiate(t, new Vector3(0, 0.2f, 0));
        var dragon = copy.GetComponent<LeilongcaoFeilongzaitian>()!;
        // Three marks replace the template's array before any frame runs. The dragon must then
        // lower canGoTimes to 3 and log its message instead of searching for a free route that
        // does not exist.
        dragon.hasusedPosition = new bool[3];
        lawn.Seconds(12);
        Assert.False(dragon.IsAlive);
        Assert.Equal(3, dragon.canGoTimes);
        Assert.Contains(lawn.World.Log.Lines, l => l.Text == "hasbug");
    }

    [Fact]
    public void A_one_star_thunder_breath_shooter_sends_its_dragon_when_its_roll_says_so()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Leilongcao>(3, 1, isone: true, setup: p => p.oneposs = 1);
        lawn.Standing(3, TestLawn.ColumnX(4));
        Assert.True(lawn.Until(() => lawn.Count<LeilongcaoFeilongzaitian>() > 0, 5));
        Assert.True(plant.anim!.GetBool("feilong"));
        // Checked at the moment the dragon appears: the won roll sends the dragon in place of the
        // ball, not beside it.
        Assert.Equal(0, lawn.Count<Leilongcaobullet>());
    }
}
