/*
 * Checks the staff flower in two ways: by calling its look, Shoottrybullet, by hand with the clip
 * held still, and by letting the clip run until a staff object appears. The hand-made looks show
 * how charge, orbs and animator flags move together. The running tests wait for the staff to come
 * and go, then read damage from the zombies' HP. One test instantiates the staff without a flower
 * to follow its rotation and collider. Each test builds its own TestLawn.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The staff flower: its charge steps and orbs, the swing when full, and the great staff's sweep.</summary>
public class StaffFlowerTests
{
    [Theory]
    // looks with a zombie in reach, stars -> charge held, orbs lit, swing started
    [InlineData(1, false, 1, false)]
    [InlineData(3, false, 3, false)]
    [InlineData(4, false, 4, false)]   // full: the look that fills it does not swing yet
    [InlineData(5, false, 4, true)]    // the next look with a zombie swings
    [InlineData(3, true, 3, false)]    // one star: full after three
    [InlineData(4, true, 3, true)]
    public void Each_look_with_a_zombie_in_reach_adds_a_step_until_full_then_it_swings(int looks, bool isone, int charge, bool swing)
    {
        var lawn = new TestLawn();
        var flower = lawn.Plant<Xuligunhua>(lane: 3, column: 2, isone: isone);
        flower.anim!.speed = 0; // the looks are made by hand here
        lawn.Standing(3, TestLawn.ColumnX(4));
        lawn.Frames(1);
        // For the plain flower, looks one to four raise the charge from 0 to 4, and the fifth
        // finds it full and sets "attack". The charge still reads 4 then, because it is spent
        // later, as the clip plays, and the clip is held at speed 0.
        for (int i = 0; i < looks; i++) flower.Shoottrybullet();
        Assert.Equal(charge, flower.xulicishu);
        Assert.Equal(charge, flower.charges.Count(o => o!.ActiveSelf));
        Assert.Equal(swing, flower.anim.GetBool("attack"));
        Assert.Equal(charge == flower.needxuli, flower.anim.GetBool("full"));
    }

    [Fact]
    public void Without_a_zombie_in_reach_it_neither_charges_nor_swings_and_keeps_its_charge()
    {
        var lawn = new TestLawn();
        var flower = lawn.Plant<Xuligunhua>(lane: 3, column: 2);
        flower.anim!.speed = 0;
        var zombie = lawn.Standing(3, TestLawn.ColumnX(4));
        // These two stay on the lawn after the near zombie is gone: one in the lane but too far,
        // one close but a lane away. The five later looks therefore run with zombies present and
        // none in reach.
        var far = lawn.Standing(3, TestLawn.ColumnX(9));
        var beside = lawn.Standing(2, TestLawn.ColumnX(3));
        lawn.Frames(1);
        flower.Shoottrybullet();
        flower.Shoottrybullet();
        lawn.World.Destroy(zombie.SceneObject);
        lawn.Frames(1);
        for (int i = 0; i < 5; i++) flower.Shoottrybullet();
        // Two looks counted and five did not. Had the later ones counted too, the seven would have
        // passed the full mark of four and set "attack".
        Assert.Equal(2, flower.xulicishu);
        Assert.False(flower.anim.GetBool("attack"));
        Assert.Equal(far.maxHP, far.HPzom);
        Assert.Equal(beside.maxHP, beside.HPzom);
    }

    [Fact]
    public void The_swing_spends_the_charge_and_its_staff_hits_each_zombie_it_sweeps_once()
    {
        var lawn = new TestLawn();
        var flower = lawn.Plant<Xuligunhua>(lane: 3, column: 2);
        var target = lawn.Standing(3, TestLawn.ColumnX(4));
        var above = lawn.Standing(2, TestLawn.ColumnX(4));
        var below = lawn.Standing(4, TestLawn.ColumnX(3));
        var out_of_reach = lawn.Standing(3, TestLawn.ColumnX(8));
        // With 2000 HP a zombie outlives the hit, so the loss can be read exactly: one hit leaves
        // 1700, a second would leave 1400.
        foreach (var z in new[] { target, above, below, out_of_reach }) z.maxHP = z.HPzom = 2000;
        Assert.True(lawn.Until(() => lawn.Count<HMLqitiandasheng>() == 1, 12), "a swing after four looks");
        Assert.True(lawn.Until(() => lawn.Count<HMLqitiandasheng>() == 0, 2), "the staff fades");
        // HP is read only after the staff has gone and the swing has ended, so a late second hit
        // would show in the numbers.
        Assert.True(lawn.Until(() => !flower.anim!.GetBool("attack"), 1), "the swing ends");
        foreach (var z in new[] { target, above, below }) Assert.Equal(2000 - 300, z.HPzom);
        Assert.Equal(2000, out_of_reach.HPzom);
        Assert.Equal(0, flower.xulicishu);
        Assert.All(flower.charges, o => Assert.False(o!.ActiveSelf));
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void The_staff_sweeps_down_around_its_grip()
    {
        var lawn = new TestLawn();
        var grip = new Vector3(TestLawn.ColumnX(2), TestLawn.LaneY(3) + 0.5f, 0);
        var template = LevelHarness.Content.GetTemplate("HMLqitiandasheng")!;
        var staff = lawn.World.Instantiate(template, grip, template.Transform.Rotation).GetComponent<HMLqitiandasheng>()!;
        var coll = staff.GetComponent<BoxCollider2D>()!;
        Assert.Equal(80, staff.Transform.Rotation, 1);
        Assert.False(coll.Enabled);
        // The collider is on just while startrotate is true, so it is checked before, during and
        // after the turn.
        Assert.True(lawn.Until(() => staff.startrotate, 0.3f));
        Assert.True(coll.Enabled);
        Assert.True(lawn.Until(() => !staff.startrotate, 0.5f));
        Assert.False(coll.Enabled);
        // From 80 degrees to between -40 and -20 is a turn of 100 to 120 degrees, while the
        // position stays at the grip.
        Assert.InRange(staff.Transform.Rotation, -40, -20);
        Assert.Equal(grip.X, staff.Transform.Position.X, 3);
        Assert.Equal(grip.Y, staff.Transform.Position.Y, 3);
        Assert.True(lawn.Until(() => !staff.IsAlive, 0.5f));
    }

    [Fact]
    public void A_two_star_flower_swings_the_heavy_staff_that_stuns()
    {
        var lawn = new TestLawn();
        lawn.Plant<Xuligunhua>(lane: 3, column: 2, istwo: true);
        var target = lawn.Standing(3, TestLawn.ColumnX(4));
        target.maxHP = target.HPzom = 2000;
        // The wait stops at the first loss of HP, so the 500 and the single stun belong to one
        // hit.
        Assert.True(lawn.Until(() => target.HPzom < 2000, 12));
        Assert.Equal(2000 - 500, target.HPzom);
        Assert.Equal(1, target.Xuanyuntimes);
    }
}
