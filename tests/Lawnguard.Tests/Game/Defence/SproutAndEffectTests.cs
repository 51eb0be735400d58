/*
 * The first two tests plant the sprout and the curl flower and follow them through a fight or a
 * loss of health. The others need no plant: Record places one effect on a standing zombie, a few
 * frames let the colliders meet, and the zombie's fields show what the effect did. Chances are
 * forced to 0 or 1 and starting health is chosen so that one cause explains each change.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The shape-changing sprout, the inert plants, and the small effects of the family.</summary>
public sealed class SproutAndEffectTests
{
    /// <summary>
    /// Builds a kinematic 0.6 by 0.6 area carrying the behaviour T, half a unit above the zombie's
    /// position. The setup runs before the object is activated, so T has its fields in place when
    /// it first becomes active. The object is returned so that a test can check its tag or whether
    /// it still exists.
    /// </summary>
    private static SceneObject Record<T>(TestLawn lawn, AllZombies zombie, string? tag = null, Action<T>? setup = null) where T : Behaviour, new()
    {
        var o = lawn.World.CreateObject(typeof(T).Name);
        o.SetActive(false);
        o.Layer = lawn.World.Physics.NameToLayer("PlantBullet");
        if (tag != null) o.Tag = tag;
        o.Position = zombie.Transform.Position + new Vector3(0, 0.5f, 0);
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var b = o.AddComponent<T>();
        setup?.Invoke(b);
        o.SetActive(true);
        return o;
    }

    [Theory]
    // stars: the state it grows into, and what it has after the fight
    [InlineData(false, false, 4000f)]
    [InlineData(false, true, 4000f)]
    [InlineData(true, false, 3500f)]
    public void The_sprout_grows_into_a_fighter_while_bitten_and_turns_back_after_the_fight(bool one, bool two, float hpAfter)
    {
        var lawn = new TestLawn(tiles: true);
        var sprout = lawn.Plant<Douya>(3, 4, isone: one, istwo: two);
        var walker = lawn.Walker(3, sprout.Transform.Position.X + 1.2f);
        // The walker must outlast the whole fight, and any drop below this number shows a jab that
        // landed.
        walker.HPzom = 100000;
        walker.canbejitui = false; // the one-star jabs would knock it away
        // Growing is accepted as well, because the bite may already have led to it when the
        // condition is checked.
        Assert.True(lawn.Until(() => sprout.sbisbitting || sprout.anim!.CurrentStateName == "grow", 10), "the walker reaches it");
        Assert.True(lawn.Until(() => sprout.anim!.CurrentStateName.StartsWith("attack", StringComparison.Ordinal), 5), $"it fights: {sprout.anim!.CurrentStateName} zombie seen {sprout.thereisazombie} goto1 {sprout.anim.GetBool("goto1")} back {sprout.anim.GetBool("returntoidle")} since {sprout.Presenttime} at {lawn.H.Now}");
        Assert.True(lawn.Until(() => walker.HPzom < 100000, 3), "its jab lands");
        // The animator flag named "two" follows the one-star upgrade, not the two-star one.
        Assert.Equal(one, sprout.anim!.GetBool("two"));
        // The sprout must lose more than 500 since starthp was recorded. The second condition
        // turns down a starthp of 10000 or more, which would satisfy the first without any real
        // loss.
        Assert.True(lawn.Until(() => sprout.HP < sprout.starthp - 500 && sprout.starthp < 10000, 30));
        lawn.Frames(2);
        Assert.True(sprout.anim.GetBool("1to2"));

        // A known health before the fight ends makes the value after turning back predictable.
        sprout.HP = 3500;
        walker.HPzom = 0;
        // Two seconds without a zombie are not yet enough to start the way back; only the longer
        // wait below reaches idle.
        lawn.Seconds(2);
        Assert.False(sprout.anim.GetBool("returntoidle"));
        Assert.True(lawn.Until(() => sprout.anim.CurrentStateName == "idle", 8));
        Assert.Equal(Douya.Unset, sprout.Presenttime);
        Assert.Equal(Douya.Unset, sprout.starthp);
        // The two-star sprout comes back with 4000, while the others keep the 3500 set above.
        Assert.Equal(two ? 4000f : 3500f, sprout.HP);
        Assert.Contains(lawn.World.Scene.AllObjects, o => o.IsAlive && o.Name == "smokepuff(Clone)");
    }

    [Fact]
    public void The_curl_flower_never_runs_the_plant_base()
    {
        var lawn = new TestLawn(tiles: true);
        var flower = lawn.Plant<Juanhua>(3, 4);
        lawn.Frames(1);
        flower.HP = 0;
        lawn.Seconds(1);
        Assert.True(flower.IsAlive);
        // A maxHP still at 0 shows that the base start-up did not fill it in, and surviving a
        // second at 0 health shows that its death check did not run either.
        Assert.Equal(0, flower.maxHP);
    }

    [Theory]
    // one-star chance, armour, health after
    [InlineData(1f, true, 250f)]
    [InlineData(1f, false, 200f)]
    [InlineData(0f, true, 1370f)]
    public void The_armour_stripper_tears_armour_off(float chance, bool armoured, float after)
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5));
        zombie.maxHP = 270;
        // Armour here is health above maxHP: 1370 against 270. The torn-off case ends at 250,
        // while a zombie at 200 has nothing to lose.
        zombie.HPzom = armoured ? 1370 : 200;
        lawn.Frames(1);
        // With damage at 0, only the stripping can change the zombie's health.
        Record<BaiguaBullet>(lawn, zombie, setup: b => { b.isone = true; b.oneposs = chance; b.damage = 0; });
        lawn.Frames(3);
        Assert.Equal(after, zombie.HPzom);
    }

    [Fact]
    public void The_two_star_stripper_may_become_a_strong_knock_back()
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5));
        var o = Record<BaiguaBullet>(lawn, zombie, setup: b => { b.istwo = true; b.twoposs = 1; });
        lawn.Frames(3);
        // The same object changes its tag instead of making a new one, and it is gone within the
        // next 0.2 seconds.
        Assert.Equal("Superjitui", o.Tag);
        Assert.True(zombie.isbeingintheair);
        lawn.Seconds(0.2f);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void A_single_freeze_freezes_only_the_first_zombie_it_touches()
    {
        var lawn = new TestLawn(tiles: true);
        var first = lawn.Standing(3, TestLawn.ColumnX(5));
        // At 0.1 apart both zombies are inside the 0.6 wide area. Either may be touched first, so
        // the test asks only that exactly one is frozen.
        var second = lawn.Standing(3, TestLawn.ColumnX(5) + 0.1f);
        var o = Record<BingdongshengcaiSingle>(lawn, first);
        o.Layer = 0;
        lawn.Frames(3);
        var hit = new[] { first, second }.Where(z => z.isfreezed).ToList();
        Assert.Single(hit);
        Assert.Equal(270 - 100, hit[0].HPzom);
        Assert.Equal(1.39f, hit[0].alpha, 1);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void A_fire_pool_hits_a_zombie_standing_in_it_every_half_second()
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5));
        zombie.HPzom = 1000;
        Record<JiweijiuZhiwuzidan>(lawn, zombie, setup: b => b.damage = 10);
        lawn.Seconds(2.05f);
        // Hits of 10 every half second give four or five in 2.05 seconds, so 950 to 960 is left.
        Assert.InRange(zombie.HPzom, 1000 - 50, 1000 - 40);
    }

    [Fact]
    public void A_lasting_kill_area_removes_any_zombie_it_touches()
    {
        var lawn = new TestLawn(tiles: true);
        var big = lawn.Standing(3, TestLawn.ColumnX(5), "big");
        big.HPzom = 100000;
        // The count is taken before the removal, since the kill must also lower the scene's zombie
        // count by one.
        int count = lawn.Bites.ZombieNumbersInScene;
        Record<KillAllAndLasting>(lawn, big, setup: b => b.haspool = true);
        lawn.Frames(3);
        Assert.False(big.IsAlive);
        Assert.Equal(count - 1, lawn.Bites.ZombieNumbersInScene);
    }
}
