/*
 * Tests two ways of finding a target, each built by hand on an inactive object that is switched on
 * once its parts are set. The look-out touches zombies with the points of an edge; the probe is a
 * small flying circle that Beiqiyong sends out afresh.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The star family's look-out (edge points) and its re-armable probe.</summary>
public sealed class StarLookoutTests
{
    /// <summary>
    /// The object stands at x = 0, so the edge's points lie at x = -1 and 2; a zombie at 0.5 stands
    /// on the line between them and is still not reported.
    /// </summary>
    [Theory]
    // x of the zombie (none: no zombie), whether a point of the edge touches it
    [InlineData(null, false)]
    [InlineData(2f, true)] // on the edge's last point
    [InlineData(0.5f, false)] // between the points: only the points count
    [InlineData(-1f, true)]
    public void The_lookout_reports_a_zombie_on_any_point_of_its_edge(float? zombieX, bool found)
    {
        var lawn = new TestLawn();
        var o = lawn.World.CreateObject("lookout");
        o.SetActive(false);
        o.Position = new Vector3(0, TestLawn.LaneY(3) + 0.5f, 0);
        var edge = o.AddComponent<EdgeCollider2D>();
        edge.points = [new(-1, 0), new(2, 0)];
        edge.isTrigger = true;
        var look = o.AddComponent<attackrangeof1437>();
        o.SetActive(true);
        if (zombieX is { } x) lawn.Standing(3, x);
        lawn.Frames(2);
        Assert.Equal(found, look.thereisazombie);
    }

    [Fact]
    public void The_probe_flies_again_from_its_start_on_each_call_and_switches_itself_off()
    {
        var lawn = new TestLawn();
        var o = lawn.World.CreateObject("probe");
        o.SetActive(false);
        o.Layer = lawn.World.Physics.NameToLayer("PlantBullet");
        o.Position = new Vector3(-4, TestLawn.LaneY(3) + 0.5f, 0);
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        o.AddComponent<CircleCollider2D>().radius = 0.1f;
        var probe = o.AddComponent<Trybulletof1437>();
        probe.vx = 5;
        o.SetActive(true);
        lawn.Standing(3, -2);
        for (int k = 0; k < 2; k++)
        {
            // The probe switched itself off at the end of the first round, so it is made active
            // again before Beiqiyong.
            o.SetActive(true);
            probe.Beiqiyong();
            Assert.False(probe.hitzombie);
            // At 5 units a second the 2 to the zombie take at most 0.4 s; by 0.55 s the probe must
            // be off.
            lawn.Seconds(0.45f);
            Assert.True(probe.hitzombie, "it met the zombie 2 ahead");
            lawn.Seconds(0.1f);
            Assert.False(o.ActiveSelf);
        }
    }
}
