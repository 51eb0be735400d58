/*
 * Plays the day level through the harness and checks how walkers fare there: shot apart by a pea
 * shooter, eating a flower, and sent in by the Z key. Battle loads the level, passes the opening
 * and hands over a started game, and Walker adds zombies of known bite strength to it. A test then
 * steps the game with Frames, Seconds or Until and reads the live objects. The card-picking test
 * goes through the opening itself, because it needs the phases that Battle skips.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Xunit;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>Zombies on the real day lawn: shot by a pea shooter, eating, and the developer's spawn key.</summary>
public class DayLawnZombieTests
{
    private static LevelHarness Battle()
    {
        var h = LevelHarness.Load("day");
        h.SkipOpening("wandousheshou", "SunFlower"); // fewer than nine cards: the battle begins all the same
        Assert.True(h.Controller.gamestart);
        Assert.True(h.Driver.SlotOf("wandousheshou") >= 0, "the pea shooter's card is in the rack");
        // Set after the opening, so planting does not depend on sun collected during the test.
        h.Sun = 2000;
        return h;
    }

    /// <summary>
    /// Spawns walkers until one has an Eatdamage of 70 or less, and has no limit on the number of
    /// draws. A rejected walker must disappear first, or it would stay in the lane and spoil the
    /// count of two that the pea shooter test expects.
    /// </summary>
    private static Putong Walker(LevelHarness h, int lane, float? x = null)
    {
        // An ordinary walker; a red-eyed draw is sent away and drawn again.
        while (true)
        {
            var z = h.Spawn("Putong", lane, x)!.GetComponent<Putong>()!;
            if (z.Eatdamage <= 70) return z;
            z.Disappear();
            h.Frames(1);
        }
    }

    [Fact]
    public void A_pea_shooter_kills_a_walker_in_its_lane_its_parts_fall_off_and_one_in_the_next_lane_is_untouched()
    {
        using var h = Battle();
        h.Seconds(8); // the shooter's card recharges once when the battle begins
        Assert.True(h.Plant("wandousheshou", lane: 3, column: 1));
        var pool = h.World.Scene.Find("ZombieeatPool")!.GetComponent<ZombieeatPool>()!;
        var target = Walker(h, 3);
        var other = Walker(h, 2);
        Assert.Equal(2, pool.ZombieNumbersInScene);

        Assert.True(h.Until(() => target.arm == null, 60), "the arm falls below half health");
        Assert.True(target.HPzom < target.maxHP * 0.5f);
        Assert.True(h.Until(() => !target.IsAlive, 30), "killed and removed by its dying clip");
        Assert.Equal(other.maxHP, other.HPzom);
        Assert.True(other.IsAlive);
        // The wave spawner may have sent zombies of its own by now: the count follows every live one.
        Assert.Equal(h.World.Scene.FindComponents<AllZombies>().Count, pool.ZombieNumbersInScene);
        Assert.Null(target.head); // dropped at its death, as the arm was before
        Assert.True(pool.ThrowthingorigionPool!.CountAll >= 1);
        // A lower bound, since peas that strike the spawner's own zombies add to the same count.
        Assert.True(h.SoundRequests("PeahitAudio") >= 14);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_walker_eats_an_unprotected_plant_and_walks_on_to_the_house_side()
    {
        using var h = Battle();
        Assert.True(h.Plant("SunFlower", lane: 1, column: 6));
        var flower = h.PlantsOn(1, 6).Single();
        var zombie = Walker(h, 1, x: h.TilePoint(1, 6).X + 2);
        Assert.True(h.Until(() => zombie.thereisplants, 15), "stops at the flower");
        Assert.True(h.Until(() => !flower.IsAlive, 10), "eats it");
        Assert.Equal(1, h.SoundRequests("EatenAudio"));
        // Taken once the flower is gone. Walking lowers X, so a drop of more than 0.3 in two
        // seconds shows that the walker has left its meal.
        float x = zombie.Transform.Position.X;
        h.Seconds(2);
        Assert.True(zombie.Transform.Position.X < x - 0.3f);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void Z_over_a_lane_sends_an_ordinary_walker_into_that_lane(int lane)
    {
        using var h = Battle();
        var tile = h.TilePoint(lane, 5);
        // Off the tile point on purpose: the lane must be found from a cursor elsewhere on the
        // tile, while the zombie must still stand at the lane's exact height.
        h.MoveCursor(new Vector2(tile.X + 0.3f, tile.Y + 0.5f));
        h.Key(Key.Z);
        h.Frames(2);
        var zombie = Assert.Single(h.World.Scene.FindComponents<Putong>());
        Assert.Equal(tile.Y, zombie.Transform.Position.Y, 3);
        Assert.True(zombie.Transform.Position.X > h.TilePoint(lane, 9).X + 2);
        Assert.False(zombie.isidling);
        float x = zombie.Transform.Position.X;
        h.Seconds(1);
        Assert.True(zombie.Transform.Position.X < x - 0.1f, "walks in");
    }

    [Fact]
    public void Z_off_the_lawn_sends_nobody()
    {
        using var h = Battle();
        // 1.2 above the tile point of lane 1 counts as off the lawn, whereas 0.5 above still
        // counts as that lane in the test before.
        h.MoveCursor(new Vector2(0, h.TilePoint(1, 5).Y + 1.2f));
        h.Key(Key.Z);
        h.Frames(2);
        Assert.Empty(h.World.Scene.FindComponents<Putong>());
    }

    [Fact]
    public void Z_sends_nobody_while_the_player_picks_cards_or_before_the_battle_begins()
    {
        using var h = LevelHarness.Load("day");
        Assert.True(h.Until(() => h.Opening!.xinghuiUI!.ActiveSelf, 15), "the picker is up");
        h.MoveCursor(h.TilePoint(3, 5));
        h.Key(Key.Z);
        h.Frames(2);
        Assert.Empty(h.World.Scene.FindComponents<Putong>());
        foreach (var t in new[] { "SunFlower", "wandousheshou", "jianguoqiang", "CherryBoom", "PotatoMine", "Hanbinggu", "jiqiangshooter", "gaojianguo", "Yangguanggu" })
            Assert.True(h.Pick(t), t);
        h.PressStart();
        // The lawn is back in view here but gamestart is not yet set, so this press falls in the
        // gap between picking and battle.
        Assert.True(h.Until(() => h.Opening!.maincameranolongermove, 10), "back on the lawn");
        h.MoveCursor(h.TilePoint(3, 5));
        h.Key(Key.Z);
        h.Frames(2);
        Assert.Empty(h.World.Scene.FindComponents<Putong>());
        Assert.True(h.Until(() => h.Controller.gamestart, 5));
        // The same place and key as in the refused presses. That a walker now comes shows that the
        // phase of the game held them back, not the cursor.
        h.MoveCursor(h.TilePoint(3, 5));
        h.Key(Key.Z);
        h.Frames(2);
        Assert.Single(h.World.Scene.FindComponents<Putong>());
        Assert.Empty(h.Errors);
    }
}
