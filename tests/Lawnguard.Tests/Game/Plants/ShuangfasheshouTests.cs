/*
 * Runs the double shooter on a fresh TestLawn and judges it by the Shuangfawandou clones found in
 * the scene. Two theories fix the star flags and the chance in setup, call Shoottruebullet by hand
 * and count after 0.21 s. The last test leaves the firing to the plant's own clip and reads only
 * the damage.
 */
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Lawnguard.Tests.Game.Projectiles;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The double-shot shooter: what each form fires.</summary>
public class ShuangfasheshouTests
{
    [Theory]
    [InlineData(false, false, 0, "")]
    [InlineData(true, false, 2, "Shuangfawandou_bing")]
    public void Shoottruebullet_fires_the_forms_shot_twice_and_nothing_for_the_plain_form(bool isone, bool istwo, int shots, string kind)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Shuangfasheshou>(lane: 3, column: 1, setup: p => { p.isone = isone; p.istwo = istwo; });
        plant.Shoottruebullet();
        lawn.H.Seconds(0.21f); // the second shot comes after duration 0.2 s; the splits only after 0.25 s
        var peas = lawn.World.Scene.FindComponents<Shuangfawandou>();
        Assert.Equal(shots, peas.Count);
        // With no peas, as in the plain row, Assert.All has nothing to check, so the count above
        // decides that row alone.
        Assert.All(peas, p => Assert.Equal(kind + "(Clone)", p.SceneObject.Name));
    }

    [Theory]
    [InlineData(1f, "Shuangfawandou_huo")]
    [InlineData(0f, "Shuangfawandou")]
    public void A_two_star_shooter_fires_its_special_split_pea_with_its_chance(float twoposs, string kind)
    {
        var lawn = new TestLawn();
        // A chance of 1 or 0 pins the roll, so both shots must be of the same kind whatever the
        // seed.
        var plant = lawn.Plant<Shuangfasheshou>(lane: 3, column: 1, setup: p => { p.istwo = true; p.twoposs = twoposs; });
        plant.Shoottruebullet();
        lawn.H.Seconds(0.21f);
        var peas = lawn.World.Scene.FindComponents<Shuangfawandou>();
        Assert.Equal(2, peas.Count);
        Assert.All(peas, p => Assert.Equal(kind + "(Clone)", p.SceneObject.Name));
    }

    [Fact]
    public void The_plain_form_sees_a_zombie_down_its_lane_and_its_clip_fires_common_split_peas()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Shuangfasheshou>(lane: 3, column: 1);
        var zombie = lawn.Zombie<Putong>(lane: 3, x: 4);
        lawn.H.Seconds(3);
        Assert.True(plant.thereisazombie);
        Assert.True(zombie.HPzom < zombie.maxHP);
    }
}
