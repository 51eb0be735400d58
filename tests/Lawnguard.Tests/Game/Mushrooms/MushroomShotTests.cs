/*
 * Places copies of shot templates next to zombies that stand still and checks what the hit does.
 * The large theory records the walker's health, place and the count of zombies, lets the shot act
 * for 0.6 s and then checks one kind of effect per row. The remaining tests look at the limits of
 * the vanishing blast, and at how a push wave and a fire ring end when something they rely on is
 * gone. No mushroom is planted, so aiming and firing play no part.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Mushrooms;

/// <summary>
/// Each shot of the lane mushrooms, copied from its real template where its mushroom makes it (at
/// its fire height, or at the mushroom's feet for the shots that carry their colliders up), against
/// a walker standing still in lane 3: what the hit does to it.
/// </summary>
public class MushroomShotTests
{
    /// <summary>Where the mushrooms make their shots, above the lane line.</summary>
    private const float FireHeight = 0.55f, Feet = -0.4f, Fire = -0.7f;

    /// <summary>
    /// Picks the check in the switch below. Burn, Kill, IceBlock, Push and SentBack don't use the
    /// row's damage number, which is 0 for them.
    /// </summary>
    public enum Effect { Damage, Slow, Stun, Knock, Push, Burn, Kill, IceBlock, SentBack, Stays }

    /// <summary>
    /// Columns: template, start relative to the walker's x, height above the lane line, effect and
    /// damage. A shot with -1.0 starts one unit to the walker's left and has to fly into it.
    /// </summary>
    [Theory]
    [InlineData("danxiaogutruebullet", -1.0f, FireHeight, Effect.Damage, 20)]
    [InlineData("MoshuguPai_red", -1.0f, FireHeight, Effect.Damage, 30)]
    [InlineData("MoshuguPai_black", -1.0f, FireHeight, Effect.Stun, 20)]
    [InlineData("MoshuguZhadan_red", -1.0f, FireHeight, Effect.Damage, 80)]       // the bomb, then its blast
    [InlineData("MoshuguZhadan_black", -1.0f, FireHeight, Effect.Stun, 60)]
    [InlineData("Dapengubullet", 0f, FireHeight, Effect.Damage, 40)]
    [InlineData("Dapengubullet_long", 3f, FireHeight, Effect.Damage, 40)]
    [InlineData("Dandagubullet", -1.6f, FireHeight, Effect.Knock, 20)]
    [InlineData("Dandagubullet_one", -1.6f, FireHeight, Effect.Stun, 40)]
    [InlineData("LengdongguCommonBullet", -1.0f, Feet, Effect.Slow, 20)]
    [InlineData("LengdongguLengdongbullet", -1.0f, Feet, Effect.IceBlock, 0)]
    [InlineData("LengdongguDafanweibingdong", -1.0f, Feet, Effect.Kill, 0)]
    [InlineData("firemushroomtruebullet", -0.3f, Fire, Effect.Burn, 0)]
    [InlineData("firemushroomtruebullet_one", 0f, Fire, Effect.Kill, 0)]
    [InlineData("PushBullet", -0.4f, Feet, Effect.Push, 0)]
    [InlineData("Moshugumaozi", -1.0f, FireHeight, Effect.SentBack, 0)]
    public void A_mushroom_shot_does_its_effect_to_a_walker(string shot, float dx, float above, Effect effect, float damage)
    {
        var lawn = new TestLawn();
        var walker = lawn.Standing(3, 0f);
        // One frame passes before the starting values are read and the shot is placed.
        lawn.Frames(1);
        float hp = walker.HPzom, x = walker.Transform.Position.X;
        // Needed for SentBack, where the zombie is moved but must still be counted as alive in the
        // scene.
        int live = lawn.Bites.ZombieNumbersInScene;
        lawn.Copy(shot, new Vector3(x + dx, TestLawn.LaneY(3) + above, 0));

        lawn.Seconds(0.6f);
        switch (effect)
        {
            case Effect.Damage:
                // Exact equality also catches a shot that hits twice.
                Assert.Equal(hp - damage, walker.HPzom);
                break;
            case Effect.Slow:
                Assert.Equal(hp - damage, walker.HPzom);
                Assert.True(walker.isslowed, "slowed");
                break;
            case Effect.Stun:
                Assert.Equal(hp - damage, walker.HPzom);
                Assert.True(walker.Xuanyuntimes > 0, "stunned");
                break;
            case Effect.Knock:
                Assert.Equal(hp - damage, walker.HPzom);
                // The walker stands still, so a move to the right can only come from the hit; 0.3
                // leaves out tiny shifts.
                Assert.True(walker.Transform.Position.X > x + 0.3f, $"knocked back from {x} to {walker.Transform.Position.X}");
                break;
            case Effect.Push:
                Assert.Equal(hp, walker.HPzom);
                // A push takes no health and must carry the walker at least 1.5 units, five times
                // the margin for a knock.
                Assert.True(walker.Transform.Position.X > x + 1.5f, $"pushed from {x} to {walker.Transform.Position.X}");
                break;
            case Effect.Burn:
                // Burning takes health over time, so the check asks for a loss of more than 15 and
                // not for an exact number.
                Assert.True(walker.HPzom < hp - 15, $"burnt from {hp} to {walker.HPzom}");
                Assert.Equal(1, walker.diekind);
                break;
            case Effect.Kill:
                // Death may come later than the hit, so the walker gets 2.6 s in all.
                lawn.Seconds(2f);
                Assert.True(walker.HPzom <= 0, $"left at {walker.HPzom}");
                break;
            case Effect.IceBlock:
                Assert.True(walker.HPzom <= 0);
                var block = Assert.Single(lawn.Live<Lengdonggubingkuai>());
                // The block must hold on to this very walker, not just exist.
                Assert.Same(walker, block.thisattachzombie);
                break;
            case Effect.SentBack:
                Assert.Equal(hp, walker.HPzom);
                // The place is measured from where the walker stood before the shot, equal to
                // three decimals.
                Assert.Equal(x + Moshuguxiaoshi.SendBack, walker.Transform.Position.X, 3);
                Assert.Equal(live, lawn.Bites.ZombieNumbersInScene);
                Assert.True(walker.IsAlive);
                break;
        }
    }

    /// <summary>
    /// A zombie at 6 ends at 8.6, 2.6 further right. One standing exactly at 7 stays, so the limit
    /// is exclusive, and big and car stay even at 3.
    /// </summary>
    [Theory]
    [InlineData("small", 6f, 8.6f)]
    [InlineData("middle", 6f, 8.6f)]
    [InlineData("small", 7f, 7f)]
    [InlineData("big", 3f, 3f)]
    [InlineData("car", 3f, 3f)]
    public void The_vanishing_blast_sends_back_small_and_middle_zombies_left_of_seven_only(string size, float x, float after)
    {
        var lawn = new TestLawn();
        var walker = lawn.Standing(3, x, size);
        lawn.Frames(1);
        int live = lawn.Bites.ZombieNumbersInScene;
        lawn.Copy("Moshuguxiaoshi", new Vector3(x, TestLawn.LaneY(3) + FireHeight, 0));
        lawn.Seconds(0.3f);
        Assert.Equal(after, walker.Transform.Position.X, 3);
        Assert.Equal(live, lawn.Bites.ZombieNumbersInScene);
        // The blast is gone within the 0.3 s, whether it moved a zombie or not.
        Assert.Equal(0, lawn.Count<Moshuguxiaoshi>());
    }

    [Fact]
    public void The_vanishing_blast_moves_only_the_first_zombie_it_touches()
    {
        var lawn = new TestLawn();
        var first = lawn.Standing(3, 1f);
        lawn.Frames(1);
        // The second walker stands on the same spot and arrives a frame later, so the blast
        // touches both.
        var second = lawn.Standing(3, 1f);
        lawn.Frames(1);
        lawn.Copy("Moshuguxiaoshi", new Vector3(1f, TestLawn.LaneY(3) + FireHeight, 0));
        lawn.Seconds(0.3f);
        // Both started at 1, so x > 3 tells a moved zombie from one left behind. The test doesn't
        // say which of the two it must be.
        var moved = new[] { first, second }.Count(z => z.Transform.Position.X > 3f);
        Assert.Equal(1, moved);
    }

    [Fact]
    public void A_push_wave_ends_at_the_lawns_right_end_and_without_that_marker_by_its_timer()
    {
        var lawn = new TestLawn();
        // Starts 0.2 left of the end marker, so it crosses it almost at once.
        var wave = lawn.Copy("PushBullet", new Vector3(TestLawn.LastgroundX - 0.2f, TestLawn.LaneY(3) + Feet, 0));
        lawn.Seconds(0.2f);
        Assert.False(wave.IsAlive, "gone past lastground");

        // With the marker destroyed, just the timer is left to end the next wave: alive after 0.5
        // s, gone after 1.5 s.
        lawn.World.Destroy(lawn.World.Scene.Find("lastground"));
        lawn.Frames(1);
        var lone = lawn.Copy("PushBullet", new Vector3(TestLawn.LastgroundX, TestLawn.LaneY(3) + Feet, 0));
        lawn.Seconds(0.5f);
        Assert.True(lone.IsAlive, "no end marker: it rolls on");
        lawn.Seconds(1f);
        Assert.False(lone.IsAlive, "its timer ends it");
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_fire_ring_without_its_collider_or_its_wider_area_still_burns_out()
    {
        var lawn = new TestLawn();
        var ring = lawn.Copy("firemushroomtruebullet_one", new Vector3(0, TestLawn.LaneY(3) + Fire, 0)).GetComponent<firemushroomtruebullet>()!;
        // The ring loses its wider area and its collider before its first frame. The collider is
        // destroyed as well as set to null, so neither the field nor the scene still has it.
        ring.rangedamage = null;
        lawn.World.Destroy(ring.coll);
        ring.coll = null;
        // Burning out must not depend on either part, and no error may be logged on the way.
        lawn.Seconds(3f);
        Assert.False(ring.IsAlive);
        Assert.Empty(lawn.H.Errors);
    }
}
