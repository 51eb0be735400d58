/*
 * Checks when a golden floor tile pays sun and what happens to tiles that are laid, emptied or
 * covered. A test puts a tile down with Tile, or lets a planted Huangjinye lay it, then stands a
 * plant of a known price on it with PlantOn and counts the tokens through SunWatch. Time has to be
 * advanced through the watch wherever tokens matter, because it looks for them only while it steps
 * the frames itself. The payment tests stop just before and just after the expected moment, so
 * their waits add up to the period under test.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The tile-laying leaf and the golden floor tile: sun paid for the plant on it, by star and price; replacing tiles.</summary>
public sealed class FloorTileTests
{
    /// <summary>Counts the sun tokens that appear, frame by frame.</summary>
    private sealed class SunWatch(TestLawn lawn)
    {
        /// <summary>
        /// Holding the tokens themselves counts each one once however many frames it lies there,
        /// and keeps it counted after it has left the scene.
        /// </summary>
        private readonly HashSet<sun> _seen = new();
        public int Count => _seen.Count;

        /// <summary>
        /// Looks for tokens after each frame, so one that lives only briefly is still caught. The
        /// count runs on across calls and does not start again at zero.
        /// </summary>
        public void Seconds(float s)
        {
            float end = lawn.H.Now + s;
            // The small margin absorbs rounding in the summed frame times; without it a clock that
            // lands a hair short of the end would run one frame too many.
            while (lawn.H.Now < end - 1e-4f)
            {
                lawn.Frames(1);
                foreach (var t in lawn.World.Scene.FindComponents<sun>()) _seen.Add(t);
            }
        }
    }

    /// <summary>
    /// The default lane and column match those of PlantOn, so a plant placed without a position
    /// lands on this tile.
    /// </summary>
    private static Huangjinyedizhuan Tile(TestLawn lawn, string template, int lane = 3, int column = 4) =>
        lawn.Copy(template, new Vector3(TestLawn.ColumnX(column), TestLawn.LaneY(lane), 0)).GetComponent<Huangjinyedizhuan>()!;

    /// <summary>A plain plant of a given price standing on the tile (a bare plant body, as a planted plant's).</summary>
    private static AllPlants PlantOn(TestLawn lawn, int cost, int lane = 3, int column = 4)
    {
        var t = MiniLevel.PlantTemplate(lawn.World, "pricey", cost, lawn.World.Physics.NameToLayer("plants"));
        return lawn.World.Instantiate(t, TestLawn.PlantPoint(lane, column)).GetComponent<AllPlants>()!;
    }

    /// <summary>
    /// On the plain tile the price makes no difference between 175 and 350. On the one-star tile a
    /// dearer plant pays more at once and more often: from 1 sun and 23 s at a price of 100 to 9
    /// suns and 5 s at 900.
    /// </summary>
    [Theory]
    // tile, price of the plant, suns at once, seconds per sun after
    [InlineData("Huangjinyedizhuan", 175, 1, 30f)]
    [InlineData("Huangjinyedizhuan", 350, 1, 30f)]
    [InlineData("Huangjinyedizhuan_one", 100, 1, 23f)]
    [InlineData("Huangjinyedizhuan_one", 175, 1, 21f)]
    [InlineData("Huangjinyedizhuan_one", 350, 3, 17f)]
    [InlineData("Huangjinyedizhuan_one", 900, 9, 5f)]
    [InlineData("Huangjinyedizhuan_two", 350, 1, 25f)]
    public void A_plant_on_a_golden_tile_is_paid_at_once_and_then_by_time(string template, int cost, int atOnce, float period)
    {
        var lawn = new TestLawn(tiles: true);
        var tile = Tile(lawn, template);
        var watch = new SunWatch(lawn);
        // An empty tile must stay silent first, so that the suns counted later can only come from
        // the plant.
        watch.Seconds(1.2f);
        Assert.Equal(0, watch.Count);
        PlantOn(lawn, cost);
        watch.Seconds(0.2f);
        Assert.Equal(atOnce, watch.Count);
        Assert.True(tile.checkupon);
        Assert.Equal(cost, tile.thisplantsuncost);
        // For a period of 21 s the plant has now stood 0.2 + 20.6 = 20.8 s, just short of the next
        // sun; the 0.5 s below takes it to 21.3 s, just past it.
        watch.Seconds(period - 0.4f);
        Assert.Equal(atOnce, watch.Count);
        watch.Seconds(0.5f);
        Assert.Equal(atOnce + 1, watch.Count);
        Assert.Equal(period, tile.needsuntime);
    }

    [Fact]
    public void Before_the_battle_a_golden_tile_pays_nothing()
    {
        var lawn = new TestLawn(battle: false, tiles: true);
        Tile(lawn, "Huangjinyedizhuan_one");
        var watch = new SunWatch(lawn);
        PlantOn(lawn, 350);
        // Forty seconds is longer than the longest period in the paid cases, 30 s, so both the
        // payment at once and the one by time would have shown.
        watch.Seconds(40);
        Assert.Equal(0, watch.Count);
    }

    [Fact]
    public void A_plant_leaving_the_tile_resets_its_timer()
    {
        var lawn = new TestLawn(tiles: true);
        var tile = Tile(lawn, "Huangjinyedizhuan_one");
        var watch = new SunWatch(lawn);
        var plant = PlantOn(lawn, 175);
        watch.Seconds(15);
        Assert.True(tile.suntime > 14);
        lawn.World.Destroy(plant.SceneObject);
        watch.Seconds(0.5f);
        Assert.Equal(0, tile.suntime);
        // Only the last part of the sprite's key is compared, so its folder does not matter.
        Assert.Equal("notplant", tile.sprite!.sprite!.Key.Split('/')[^1]);
        PlantOn(lawn, 175);
        // The total of two is one sun from the first plant and one that the new plant brings at
        // once.
        watch.Seconds(0.2f);
        Assert.Equal(2, watch.Count);
        // The new plant has stood 20.7 s of its 21 s here, so no third sun yet. Had the first
        // plant's 15 s been kept, the third would have come after about 6 s.
        watch.Seconds(20.5f);
        Assert.Equal(2, watch.Count);
        watch.Seconds(1);
        Assert.Equal(3, watch.Count);
    }

    [Theory]
    // seconds between the two tiles laid on one spot, tiles left
    [InlineData(1.5f, 1)]
    [InlineData(0.5f, 2)]
    public void A_tile_laid_on_an_older_tile_replaces_it_and_two_laid_within_a_second_both_stay(float apart, int left)
    {
        var lawn = new TestLawn(tiles: true);
        var first = Tile(lawn, "Huangjinyedizhuan");
        lawn.Seconds(apart);
        var second = Tile(lawn, "Huangjinyedizhuan_one");
        lawn.Frames(1);
        Assert.Equal(left, lawn.Count<Huangjinyedizhuan>());
        Assert.True(second.IsAlive);
        // The newer tile survives in both cases; the older one lives on only when two tiles are
        // expected.
        Assert.Equal(left == 2, first.IsAlive);
    }

    [Theory]
    // leaf stars, the tile it lays
    [InlineData(false, false, "Huangjinyedizhuan")]
    [InlineData(true, false, "Huangjinyedizhuan_one")]
    [InlineData(false, true, "Huangjinyedizhuan_two")]
    public void The_leaf_lays_its_tile_goes_and_the_tile_pays_for_the_next_plant(bool one, bool two, string laid)
    {
        var lawn = new TestLawn(tiles: true);
        var leaf = lawn.Plant<Huangjinye>(3, 4, isone: one, istwo: two);
        var watch = new SunWatch(lawn);
        lawn.Seconds(1.1f);
        // Any one of three states passes: no collider, a disabled collider, or a leaf that is
        // already gone.
        Assert.False(leaf.allcoll != null && leaf.allcoll.Enabled && leaf.IsAlive, "the leaf's body is off after a second");
        watch.Seconds(1.2f);
        Assert.Empty(lawn.Live<Huangjinye>());
        var tile = Assert.Single(lawn.Live<Huangjinyedizhuan>());
        Assert.Equal(laid + "(Clone)", tile.SceneObject.Name);
        // The floor tile lies exactly on the centre of the lawn tile, not at the raised point
        // where the leaf was planted.
        Assert.Equal(new Vector2(TestLawn.ColumnX(4), TestLawn.LaneY(3)), tile.Transform.Position.XY());
        Assert.Equal(0, watch.Count);
        Assert.False(lawn.Tile(3, 4).therehasbeenplants, "the tile under the floor tile is free for the next plant");
        PlantOn(lawn, 100);
        watch.Seconds(0.2f);
        Assert.Equal(1, watch.Count);
    }
}
