using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>
/// A tile counts as taken while a plant or a blocker (a grave, ice, a crater) stands on it. The tile
/// skips its look for blockers while the scene has no active object on the blocking layers, so every
/// way a blocker comes, goes or changes layer must still reach the tile by the next frame.
/// </summary>
public class TileOccupancyTests
{
    private static SceneObject Blocker(TestLawn lawn, string layer, int lane, int column)
    {
        var o = lawn.World.CreateObject("blocker");
        o.Layer = lawn.World.Physics.NameToLayer(layer);
        o.Transform.Position = new Vector3(TestLawn.ColumnX(column), TestLawn.LaneY(lane), 0);
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        return o;
    }

    [Theory]
    [InlineData("Blocks")]
    [InlineData("Mubei")]
    public void A_blocker_takes_the_tile_while_it_is_there(string layer)
    {
        var lawn = new TestLawn(tiles: true);
        var tile = lawn.Tile(2, 4);
        Assert.False(tile.therehasbeenplants);
        var block = Blocker(lawn, layer, 2, 4);
        lawn.Frames(1);
        Assert.True(tile.therehasbeenplants, "a blocker came");
        Assert.False(lawn.Tile(2, 5).therehasbeenplants, "the next tile is free");
        block.SetActive(false);
        lawn.Frames(1);
        Assert.False(tile.therehasbeenplants, "the blocker was switched off");
        block.SetActive(true);
        lawn.Frames(1);
        Assert.True(tile.therehasbeenplants, "the blocker came back");
        block.GetComponent<BoxCollider2D>()!.Enabled = false;
        lawn.Frames(1);
        Assert.False(tile.therehasbeenplants, "the blocker's collider was switched off");
        block.GetComponent<BoxCollider2D>()!.Enabled = true;
        block.Transform.Position = new Vector3(TestLawn.ColumnX(6), TestLawn.LaneY(2), 0);
        lawn.Frames(1);
        Assert.False(tile.therehasbeenplants, "the blocker moved away");
        Assert.True(lawn.Tile(2, 6).therehasbeenplants, "to the tile it moved to");
        lawn.World.Destroy(block);
        lawn.Frames(1);
        Assert.False(lawn.Tile(2, 6).therehasbeenplants, "the blocker is gone");
        // A blocker made on another layer and moved onto the blocking one counts too.
        var late = Blocker(lawn, "Default", 3, 3);
        lawn.Frames(1);
        Assert.False(lawn.Tile(3, 3).therehasbeenplants);
        late.Layer = lawn.World.Physics.NameToLayer(layer);
        lawn.Frames(2);
        Assert.True(lawn.Tile(3, 3).therehasbeenplants, "moved onto the blocking layer");
    }

    [Fact]
    public void A_plant_dug_up_or_eaten_frees_its_tile_by_the_next_frame()
    {
        var lawn = new TestLawn(tiles: true);
        var flower = lawn.Plant<SunFlower>(3, 2);
        var nut = lawn.Plant<jianguoqiang>(4, 2);
        lawn.Frames(1);
        Assert.True(lawn.Tile(3, 2).therehasbeenplants);
        Assert.True(lawn.Tile(4, 2).therehasbeenplants);
        lawn.World.Destroy(flower.SceneObject);
        nut.HP = 0;   // eaten: the plant destroys itself
        lawn.Frames(3);
        Assert.False(lawn.Tile(3, 2).therehasbeenplants, "dug up");
        Assert.False(nut.IsAlive);
        Assert.False(lawn.Tile(4, 2).therehasbeenplants, "eaten");
    }

    [Fact]
    public void The_scene_remembers_a_layer_an_active_object_was_moved_off()
    {
        var world = new World();
        int blocks = 1 << 12, graves = 1 << 13;
        Assert.False(world.Scene.MayHaveActiveOnLayers(blocks | graves));
        var o = world.CreateObject("o");
        o.Layer = 12;
        Assert.True(world.Scene.MayHaveActiveOnLayers(blocks));
        Assert.False(world.Scene.MayHaveActiveOnLayers(graves));
        o.SetActive(false);
        Assert.False(world.Scene.MayHaveActiveOnLayers(blocks), "inactive objects are dropped by the physics at once");
        o.SetActive(true);
        o.Layer = 0;
        // The physics world may still see it on its old layer until it refreshes.
        Assert.True(world.Scene.MayHaveActiveOnLayers(blocks));
        o.Layer = 13;
        Assert.True(world.Scene.MayHaveActiveOnLayers(graves));
    }
}
