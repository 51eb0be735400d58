/*
 * Exercises ground and frost attacks by copying their templates straight onto a lawn, without the
 * plants that would fire them, and reading their public state as time is stepped. Targets are
 * mostly standing zombies, so distances stay fixed and a hit can be told from a miss by position.
 * Health is set by hand to fall on one side or the other of what a freezing hit can finish, which
 * decides whether the zombie is left alone or caught in ice. Effects that come and go are gathered
 * frame by frame in sets, because a single look at the end would miss them.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>
/// The attacks that rise from the ground or stay on the lawn, built now for the plants that come later:
/// the growing bamboo shoot, the fang salvo, the frost shots and the ice block, the pineapple seed.
/// </summary>
public sealed class GroundAndFrostTests
{
    private static Vector3 Centre(int lane, int column) => new(TestLawn.ColumnX(column), TestLawn.LaneY(lane), 0);

    /// <summary>
    /// The shoot covers its own tile and then those to its right, up to four. With water from
    /// column 6 a shoot at 4 shows on 4 and 5; with no water it shows on 4 to 7 and keeps its
    /// damage; from column 8 it has only 8 and 9 before the lawn ends.
    /// </summary>
    [Theory]
    // first column of water in lane 3 (10: none), column of the shoot, shoots shown, damage left
    [InlineData(6, 4, 2, false)]
    [InlineData(10, 4, 4, true)]
    [InlineData(10, 8, 2, false)]
    public void A_shoot_grows_tile_by_tile_while_there_is_lawn_and_loses_its_damage_where_it_ends(int water, int column, int shown, bool damageLeft)
    {
        var lawn = new TestLawn(tiles: true);
        for (int c = water; c <= TestLawn.Columns; c++) lawn.Tile(3, c).SceneObject.Layer = lawn.World.Physics.NameToLayer("Water");
        var shoot = lawn.Copy("Zhusun_shoot", Centre(3, column)).GetComponent<ZhusunImageBullet>()!;
        // The ground is checked only after the water layers are set, because the check goes by the
        // tiles as they are at that moment.
        shoot.CheckGround();
        lawn.Seconds(0.45f);
        Assert.Equal(shown, shoot.images.Count(i => i!.ActiveSelf));
        Assert.Equal(damageLeft, shoot.damage != null && shoot.damage.IsAlive);
        // At 0.55 s the shoot has wound down and its counter is back at zero.
        lawn.Seconds(0.1f);
        Assert.Equal(0, shoot.num);
    }

    [Fact]
    public void The_salvo_thrusts_its_four_stabs_at_their_times()
    {
        var lawn = new TestLawn(tiles: true);
        var salvo = lawn.Copy("Langkezhu_salvo", Centre(3, 3)).GetComponent<LangkezhuJianji>()!;
        var times = new[] { 0.15f, 0.45f, 0.65f, 0.85f };
        float t0 = lawn.H.Now;
        for (int k = 0; k < 4; k++)
        {
            // Each stab is tested in a window of 0.03 s either side of its time: the first is
            // still hidden at about 0.12 s and out at about 0.18 s. All times are taken from t0,
            // so rounding in one step does not carry over to the next.
            lawn.Until(() => lawn.H.Now >= t0 + times[k] - 0.03f, 2);
            Assert.False(salvo.singles[k]!.ActiveSelf, $"stab {k + 1} waits");
            lawn.Seconds(0.06f);
            Assert.True(salvo.singles[k]!.ActiveSelf, $"stab {k + 1} is out");
        }
    }

    [Fact]
    public void A_freezing_shot_leaves_a_zombie_it_cannot_finish_alone_and_flies_on()
    {
        var lawn = new TestLawn(tiles: true);
        var tough = lawn.Standing(3, TestLawn.ColumnX(4));
        // At 301 the zombie is just too healthy to be finished, while 250 in the next test is low
        // enough. The health must stay at 301, so the shot does not even wound it.
        tough.HPzom = 301;
        var shot = lawn.Copy("LengdongguLengdongbullet", new Vector3(TestLawn.ColumnX(3), TestLawn.LaneY(3) + 0.55f, 0)).GetComponent<LengdongguLengdongbullet>()!;
        lawn.Seconds(0.5f);
        Assert.Equal(301, tough.HPzom);
        Assert.Null(shot.hitzombies);
        // Being alive and to the right of the zombie shows that the shot passed through it instead
        // of stopping.
        Assert.True(shot.IsAlive && shot.Transform.Position.X > tough.Transform.Position.X);
        lawn.Seconds(0.5f);
        Assert.False(shot.IsAlive); // gone after 5 units
    }

    [Fact]
    public void A_freezing_shot_finishes_a_zombie_into_a_block_of_ice_that_melts_in_steps_and_lets_it_go()
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5));
        zombie.HPzom = 250;
        lawn.Copy("LengdongguLengdongbullet", new Vector3(TestLawn.ColumnX(3), TestLawn.LaneY(3) + 0.55f, 0));
        Assert.True(lawn.Until(() => lawn.Count<Lengdonggubingkuai>() == 1, 2));
        var block = lawn.Live<Lengdonggubingkuai>()[0];
        // The block keeps hold of the very zombie that was hit, which stays alive with its
        // animation stopped until the ice lets go.
        Assert.Same(zombie, block.thisattachzombie);
        Assert.True(zombie.IsAlive, "held in the ice");
        Assert.Equal(0, zombie.animspeednormol);

        var shown = new List<string>();
        int shatters = 0;
        var seen = new HashSet<SceneObject>();
        // The limit of 20 s on the lawn's clock ends the loop if the block never breaks; the
        // sprite check below then fails instead of the test hanging.
        while (block.IsAlive && lawn.H.Now < 20)
        {
            lawn.Frames(1);
            var key = block.spriteRenderer?.sprite?.Key;
            // A key is added only when it differs from the last one, which reduces hundreds of
            // frames to the order of the steps.
            if (key != null && (shown.Count == 0 || shown[^1] != key)) shown.Add(key);
            // Add returns true only the first time, so a shatter effect that lives for many frames
            // is counted once.
            foreach (var o in lawn.World.Scene.AllObjects)
                if (o.IsAlive && o.Name == "binghua(Clone)" && seen.Add(o)) shatters++;
        }
        Assert.Equal(new[] { "lengdonggu_bingkuai", "lengdonggu_bingkuai_broke3", "lengdonggu_bingkuai_broke2", "lengdonggu_bingkuai_broke1", "lengdonggu_bingkuai_broke0" },
            shown.Select(k => k.Split('/')[^1]).ToArray());
        Assert.Equal(5, shatters); // one at each of the last four steps and one as it breaks
        Assert.Equal(1, zombie.animspeednormol);
        lawn.Seconds(3);
        Assert.False(zombie.IsAlive, "its dying clip ran on and ended it");
    }

    [Fact]
    public void A_flattened_ice_block_vanishes_at_once_and_releases_its_zombie()
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5));
        // The block is made directly here and not by a shot, so the test itself stops the zombie
        // and attaches it, as a freezing hit would have left them.
        zombie.animspeednormol = 0;
        var block = lawn.Copy("Lengdonggubingkuai", zombie.Transform.Position).GetComponent<Lengdonggubingkuai>()!;
        block.thisattachzombie = zombie;
        lawn.Frames(2);
        block.Beingyabian();
        lawn.Frames(2);
        Assert.False(block.IsAlive);
        Assert.Equal(1, zombie.animspeednormol);
        // The slowed speed is checked as well as the normal one, because release has to leave both
        // at their working values.
        Assert.Equal(0.5f, zombie.animspeedslowed);
    }

    [Fact]
    public void A_wide_freeze_that_finishes_two_zombies_spawns_two_new_ones()
    {
        var lawn = new TestLawn(tiles: true);
        var weak = new[] { lawn.Standing(3, TestLawn.ColumnX(4)), lawn.Standing(3, TestLawn.ColumnX(6)) };
        foreach (var z in weak) z.HPzom = 200;
        // The tough zombie stands between the two weak ones, so the effect covers it too; its
        // unchanged health shows that it was within reach and still spared.
        var tough = lawn.Standing(3, TestLawn.ColumnX(5));
        tough.HPzom = 1000;
        var made = new HashSet<LengdongguDafanweibingdong>();
        lawn.Copy("LengdongguDafanweibingdong", new Vector3(TestLawn.ColumnX(3), TestLawn.LaneY(3) + 0.55f, 0));
        for (int k = 0; k < 60; k++)
        {
            lawn.Frames(1);
            foreach (var f in lawn.Live<LengdongguDafanweibingdong>()) made.Add(f);
        }
        Assert.All(weak, z => Assert.True(z.HPzom <= 0));
        Assert.Equal(1000, tough.HPzom);
        // Three effects are the one copied above plus one for each finished zombie; the tough one
        // adds none.
        Assert.Equal(3, made.Count);
    }

    [Fact]
    public void The_frost_puff_chills_and_is_gone_after_its_range()
    {
        var lawn = new TestLawn(tiles: true);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(5));
        var puff = lawn.Copy("LengdongguCommonBullet", new Vector3(TestLawn.ColumnX(3), TestLawn.LaneY(3) + 0.55f, 0)).GetComponent<LengdongguCommonBullet>()!;
        float start = puff.Transform.Position.X;
        lawn.Seconds(0.6f);
        Assert.True(zombie.isslowed);
        // The zombie starts with 270 and the puff takes 20.
        Assert.Equal(270 - 20, zombie.HPzom);
        Assert.True(lawn.Until(() => !puff.IsAlive, 2));
        // By the time the puff is gone, startx has moved on by the full range from where the puff
        // began.
        Assert.Equal(start + LengdongguCommonBullet.Range, puff.startx, 3);
    }

    [Fact]
    public void The_pineapple_seed_is_bitten_away_like_a_plant()
    {
        var lawn = new TestLawn(tiles: true);
        var seed = lawn.Copy("Boluomizi", new Vector3(TestLawn.ColumnX(4), TestLawn.LaneY(3) - 0.4f, 0)).GetComponent<Boluomizi>()!;
        // The seed cannot be touched as it lands; its collider comes on within the first half
        // second.
        Assert.False(seed.coll!.Enabled);
        lawn.Seconds(0.5f);
        Assert.True(seed.coll.Enabled);
        lawn.Seconds(1); // the burst it came with is over
        var walker = lawn.Walker(3, TestLawn.ColumnX(4) + 0.9f);
        // The walker must first stop as it would for a plant. Only then is the seed given up to 40
        // s to be eaten.
        Assert.True(lawn.Until(() => walker.thereisplants, 3));
        Assert.True(lawn.Until(() => !seed.IsAlive, 40), $"seed {seed.HP} / {seed.maxHP}, walker eating {walker.thereisplants} at {walker.Transform.Position.X}, seed at {seed.Transform.Position}");
    }
}
