/*
 * Checks what a zombie leaves behind or carries on top of it: thrown parts that fall, fade and
 * return to a pool, ash that stands for about two seconds, and the ice drawn over a frozen figure.
 * Parts are made directly through lawn.Bites, while ash and ice come from killing or shooting a
 * walker. Much of the checking concerns sorting order, where a higher number is drawn in front.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Xunit;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>Dropped parts, ash and the ice overlay.</summary>
public class RemainsTests
{
    [Fact]
    public void A_part_dropped_at_1_with_height_half_lands_below_half_stops_fades_and_is_back_in_the_pool_a_second_later()
    {
        var lawn = new TestLawn();
        // The height has to be set before the throw; the last argument below, 1, picks this entry.
        lawn.Bites.heights[1] = 0.5f;
        lawn.Bites.CreateThrowthing(0, 1, 0, 1);
        var part = lawn.World.Scene.FindComponents<ThrowThings>().Single();
        Assert.Equal(1, part.starty);
        // The spin may go either way, so only its size is checked.
        Assert.InRange(Math.Abs(part.rotationSpeed), 180, 540);
        Assert.True(lawn.H.Until(() => part.rotationSpeed == 0, 3), "lands");
        float landed = part.Transform.Position.Y;
        // The part may drop up to 0.2 past the limit of 0.5 before it stops.
        Assert.InRange(landed, 0.3f, 0.5f);
        Assert.Equal(Vector2.Zero, part.rb!.velocity);
        Assert.Equal(0, part.rb.gravityScale);

        lawn.H.Seconds(0.9f);
        Assert.True(part.SceneObject.ActiveSelf);
        Assert.Equal(landed, part.Transform.Position.Y, 4);
        lawn.H.Seconds(0.2f);
        Assert.False(part.SceneObject.ActiveSelf, "released to the pool");
        Assert.Equal(1, lawn.Bites.ThrowthingorigionPool!.CountInactive);
        // The fade ends about half transparent, so a reused part must have its colour reset.
        Assert.InRange(part.sprite!.color.A, 0.4f, 0.55f);

        // The next use starts a fresh throw, opaque again.
        lawn.Bites.CreateThrowthing(0, 1, 0, 2);
        Assert.True(part.SceneObject.ActiveSelf);
        Assert.Equal(1, part.sprite.color.A);
        Assert.False(part.invokeonce);
        // CountAll is still 1, which proves that the second throw took the released object instead
        // of making a new one.
        Assert.Equal(1, lawn.Bites.ThrowthingorigionPool.CountAll);
    }

    [Fact]
    public void Parts_dropped_at_one_height_draw_in_the_same_band()
    {
        var lawn = new TestLawn();
        lawn.Bites.CreateThrowthing(0, 1.2f, 0, 1);
        lawn.Bites.CreateThrowthing(1, 1.9f, 0, 2);
        lawn.Bites.CreateThrowthing(2, 2.1f, 0, 3);
        var orders = lawn.World.Scene.FindComponents<ThrowThings>().Select(p => p.sprite!.sortingOrder).ToArray();
        // 1.2 and 1.9 share the whole unit 1 and so the order -20; 2.1 is in the next unit, 100
        // lower, and is drawn behind them.
        Assert.Equal(new[] { -20, -20, -120 }, orders);
    }

    [Fact]
    public void Ash_stands_where_the_zombie_stood_drawn_by_the_lane_and_crumbles_away()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 2);
        var p = zombie.Transform.Position;
        // Kind and health are both set before the frame runs, so the death is handled with the
        // kind already in place.
        zombie.diekind = 1;
        zombie.HPzom = 0;
        lawn.H.Frames(1);
        var ash = lawn.World.Scene.FindComponents<HuiJin>().Single();
        Assert.Equal(new Vector2(p.X - 0.15f, p.Y - 0.57f), new Vector2(ash.Transform.Position.X, ash.Transform.Position.Y));
        int order = ash.sprite!.sortingOrder;
        // The base order is minus one hundred times the ash's height, with up to 50 added: ash at
        // height 0.4 may have any order from -40 to 10.
        Assert.InRange(order, -(int)((p.Y - 0.57f) * 100), -(int)((p.Y - 0.57f) * 100) + 50);
        Assert.True(ash.GetComponentsInChildren<SpriteRenderer>().All(r => r.sortingOrder >= order));
        lawn.H.Seconds(1.9f);
        Assert.True(ash.IsAlive);
        lawn.H.Seconds(0.2f);
        Assert.False(ash.IsAlive);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void The_ice_draws_in_front_of_every_part_of_its_zombie()
    {
        var lawn = new TestLawn();
        var zombie = lawn.PlainWalker(3, 2);
        lawn.Shoot(zombie, b => b.truefreezebullet = true);
        var ice = zombie.freezeprefab!.GetComponent<SpriteRenderer>()!;
        Assert.True(zombie.freezeprefab.ActiveSelf);
        // The ice may itself be in this list, and it cannot be in front of itself, so it is
        // skipped.
        foreach (var r in zombie.Allspr)
            if (r != ice) Assert.True(ice.sortingOrder > r!.sortingOrder, r.SceneObject.Name);
    }
}
