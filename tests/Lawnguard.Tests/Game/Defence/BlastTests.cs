/*
 * Checks which zombies a blast kills, judged by their size tag, and what the blasting plants leave
 * behind. The first tests put a bare blast area on a zombie, without any plant, so that only the
 * area's own kill rule is at work. The later ones plant the bomb or mushroom and let its fuse run,
 * then check the reach, the sound requests, the ash and the star extras. The last test drives a
 * crater alone through its fading until its tile is free again.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>Blasts and their size classes: the kill tags of the areas, the plants that set them off, craters and ash.</summary>
public sealed class BlastTests
{
    /// <summary>
    /// A point 0.4 below the middle of the tile, where the cherry blast is placed.
    /// </summary>
    private static Vector3 Feet(int lane, int column) => new(TestLawn.ColumnX(column), TestLawn.LaneY(lane) - 0.4f, 0);

    [Theory]
    // blast template, zombie size tag, zombie health, killed, burnt to ash
    [InlineData("PotatoMine_boom", "small", 270, true, true)]
    [InlineData("PotatoMine_boom", "middle", 1370, true, true)]
    [InlineData("PotatoMine_boom", "car", 1370, true, true)]
    [InlineData("PotatoMine_boom", "big", 3000, false, false)]
    [InlineData("CherryBoomBullet", "middle", 1370, true, true)]
    [InlineData("CherryBoomBullet", "big", 3000, false, false)]
    [InlineData("Huimiegu_shanghai", "small", 270, true, true)]
    [InlineData("Huimiegu_shanghai", "big", 3000, true, true)]
    [InlineData("Huimiegu_shanghai", "car", 3000, true, true)]
    public void An_area_kills_by_size_tag(string blast, string size, float hp, bool killed, bool ash)
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5), size);
        // Health is set after placing, so each row can pair a size tag with any amount; a kill
        // must come from the tag rule, not from a weak zombie.
        zombie.HPzom = hp;
        lawn.Frames(1);
        // Where the plants put them: the mine's blast 0.2 above the mine (0.05 below the tile's centre),
        // the great blast at the mushroom's damage point, the cherry blast at the bomb's feet.
        var at = blast switch
        {
            "PotatoMine_boom" => new Vector3(TestLawn.ColumnX(5), TestLawn.LaneY(3) + 0.15f, 0),
            "Huimiegu_shanghai" => new Vector3(TestLawn.ColumnX(5), TestLawn.LaneY(3) + 0.55f, 0),
            _ => Feet(3, 5),
        };
        lawn.Copy(blast, at);
        lawn.Frames(6);
        // A killed zombie may be gone already or still present without health, and both count.
        Assert.Equal(killed, !zombie.IsAlive || zombie.HPzom <= 0);
        Assert.Equal(ash, lawn.Count<HuiJin>() == 1);
        // A size the blast cannot kill outright still loses 1800, so the big zombie goes from 3000
        // to 1200.
        if (!killed) Assert.Equal(hp - 1800, zombie.HPzom);
    }

    [Theory]
    // a "killsmall" area against each size: only small zombies die
    [InlineData("small", true)]
    [InlineData("middle", false)]
    [InlineData("car", false)]
    [InlineData("big", false)]
    public void A_killsmall_area_kills_only_small_zombies(string size, bool killed)
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5), size);
        zombie.HPzom = 500;
        lawn.Frames(1);
        var area = lawn.World.CreateObject("killsmall area");
        // The area stays inactive while its tag, layer, collider, body and script are put
        // together, so it is switched on complete, with haspool already set.
        area.SetActive(false);
        area.Tag = "killsmall";
        area.Layer = lawn.World.Physics.NameToLayer("PlantBullet");
        // The box is one unit wide and high and is centred half a unit above the zombie's
        // position, to overlap its body rather than its feet.
        area.Position = zombie.Transform.Position + new Vector3(0, 0.5f, 0);
        area.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        area.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        area.AddComponent<实验场景子弹>().haspool = true;
        area.SetActive(true);
        lawn.Frames(3);
        Assert.Equal(killed, zombie.HPzom <= 0);
    }

    [Fact]
    public void The_cherry_bomb_blows_three_lanes_of_three_tiles_and_leaves_ash()
    {
        var lawn = new TestLawn(tiles: true);
        // The bomb stands at lane 3, column 5. These three cover lanes 2 to 4 and columns 4 to 6;
        // the other group stands one lane or more than one column beyond that.
        var inside = new[] { lawn.Standing(2, TestLawn.ColumnX(4)), lawn.Standing(3, TestLawn.ColumnX(6)), lawn.Standing(4, TestLawn.ColumnX(5)) };
        var outside = new[] { lawn.Standing(1, TestLawn.ColumnX(5)), lawn.Standing(5, TestLawn.ColumnX(5)), lawn.Standing(3, TestLawn.ColumnX(7) + 0.3f) };
        lawn.Plant<CherryBoom>(3, 5);
        lawn.Seconds(1.3f);
        Assert.All(inside, z => Assert.False(z.IsAlive));
        Assert.All(outside, z => Assert.True(z.IsAlive && z.HPzom > 0));
        // Three heaps for three dead zombies, so nobody outside was burnt and nobody inside left
        // two.
        Assert.Equal(3, lawn.Count<HuiJin>());
        Assert.Equal(1, lawn.Requests("CherryBoomAudio"));
        Assert.Empty(lawn.Live<CherryBoom>());
    }

    [Theory]
    // one-star throws two burning cherries; two-star leaves a buried mine
    [InlineData(false, false, 0, 0)]
    [InlineData(true, false, 2, 0)]
    [InlineData(false, true, 0, 1)]
    public void The_upgraded_cherry_blasts_leave_their_extras(bool one, bool two, int cherries, int mines)
    {
        var lawn = new TestLawn(tiles: true);
        lawn.Plant<CherryBoom>(3, 5, isone: one, istwo: two);
        // The extras are counted one second after planting, while the thrown cherries still exist;
        // by 1.6 s those must have gone off and vanished.
        lawn.Seconds(1.0f);
        Assert.Equal(cherries, lawn.Count<CherrySmallBoom>());
        Assert.Equal(mines, lawn.Count<tudoudilei>());
        lawn.Seconds(0.6f);
        Assert.Equal(0, lawn.Count<CherrySmallBoom>());
    }

    [Theory]
    // plain: the blast around the mushroom; one-star: the blast at the lawn's origin and a crater at the mushroom
    [InlineData(false)]
    [InlineData(true)]
    public void The_great_blast_flashes_destroys_and_the_one_star_leaves_a_crater(bool one)
    {
        var lawn = new TestLawn(tiles: true);
        // The two zombies tell the blast's position: the plain one, around the mushroom in column
        // 1, kills only the near zombie. The one-star blast at the lawn's origin kills only the
        // one in column 6.
        var near = lawn.Standing(3, TestLawn.ColumnX(2));
        var middle = lawn.Standing(3, TestLawn.ColumnX(6));
        lawn.Plant<Huimiegu>(3, 1, isone: one);
        lawn.Seconds(1.1f);
        Assert.Equal(1, lawn.Requests("HuimieguBomAudio"));
        lawn.Seconds(0.3f);
        Assert.Empty(lawn.Live<Huimiegu>());
        // The flash and the smoke are identified by object name, and exactly one of each may be
        // alive.
        Assert.Equal(1, lawn.World.Scene.AllObjects.Count(o => o.IsAlive && o.Name == "Huimiegu_baiping(Clone)"));
        Assert.Equal(1, lawn.World.Scene.AllObjects.Count(o => o.IsAlive && o.Name == "Huimiegu_yanwu(Clone)"));
        Assert.Equal(one ? 1 : 0, lawn.Count<Huimiegukeng>());
        Assert.Equal(one, near.IsAlive);
        Assert.Equal(one, !middle.IsAlive);
        if (one)
        {
            // One more frame lets the new crater mark its tile as taken.
            lawn.Frames(1);
            Assert.True(lawn.Tile(3, 1).therehasbeenplants, "the crater blocks the mushroom's tile");
        }
    }

    [Fact]
    public void The_crater_blocks_its_tile_fades_and_goes()
    {
        var lawn = new TestLawn(tiles: true);
        var crater = lawn.Copy("Huimiegukeng", new Vector3(TestLawn.ColumnX(4), TestLawn.LaneY(3), 0)).GetComponent<Huimiegukeng>()!;
        // Any calls already pending on the crater are dropped and both fading steps are set again
        // at 1 s and 2 s, so the test need not wait for the crater's own schedule.
        crater.CancelInvoke();
        crater.fadedtime = 1;
        crater.Invoke(nameof(Huimiegukeng.ChangeSprite1), 1);
        crater.Invoke(nameof(Huimiegukeng.ChangeSprite2), 2);
        lawn.Frames(2);
        Assert.True(lawn.Tile(3, 4).therehasbeenplants, "nothing can be planted in the crater");
        // Just past the first step the faded sprite must show; one second later the second step
        // must have removed the crater.
        lawn.Seconds(1.1f);
        Assert.Equal(crater.faded1, crater.spr!.sprite);
        lawn.Seconds(1);
        Assert.False(crater.IsAlive);
        // The tile is read a frame after the crater has gone, to give it time to notice and become
        // free.
        lawn.Frames(1);
        Assert.False(lawn.Tile(3, 4).therehasbeenplants);
    }
}
