/*
 * Each test builds its own TestLawn with tiles, plants a nut in lane 3, column 4 or copies an
 * effect there, and then advances the simulation by frames, by seconds or until a condition holds.
 * Most tests write HP directly instead of waiting for bites, so a threshold can be hit to the
 * point. A frame must pass after such a write before the result is read, because the nut reacts
 * during its update. Results are read from public fields, from counts of live objects and from the
 * number of sound requests.
 */
using System.Numerics;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The blocking nuts: health by star, crack stages and their shell, the one-star blast and the heavy nut's crush.</summary>
public sealed class NutTests
{
    /// <summary>
    /// The whole name is compared, so the single piece "jianguoqiang_shell" and the burst
    /// "jianguoqiang_shells" are counted apart.
    /// </summary>
    private static int Shells(TestLawn lawn, string burst) =>
        lawn.World.Scene.AllObjects.Count(o => o.IsAlive && o.Name == burst + "(Clone)");

    [Theory]
    // template, one-star, two-star, health, ceiling
    [InlineData("jianguoqiang", false, false, 4000, 4000)]
    [InlineData("jianguoqiang", true, false, 4200, 4200)]
    [InlineData("jianguoqiang", false, true, 8000, 8000)]
    [InlineData("jianguoqiang", true, true, 8200, 8200)]
    [InlineData("gaojianguo", false, false, 8000, 8000)]
    [InlineData("gaojianguo", true, false, 24000, 24000)]
    [InlineData("gaojianguo", false, true, 8300, 8300)]
    [InlineData("gaojianguo", true, true, 24300, 24300)]
    public void Health_follows_the_stars(string template, bool one, bool two, float hp, float ceiling)
    {
        var lawn = new TestLawn(tiles: true);
        // Planting through the base type with a template name lets both kinds of nut share one
        // table.
        var nut = lawn.Plant<Lawnguard.Game.AllPlants>(3, 4, template, one, two);
        lawn.Frames(2);
        Assert.Equal(hp, nut.HP);
        Assert.Equal(ceiling, nut.maxHP);
    }

    [Theory]
    // health after the hit, stage, bursts thrown at once (and as many delayed ones)
    [InlineData(3000, 1, 0)]
    [InlineData(2666, 1, 0)]
    [InlineData(2665, 2, 1)]
    [InlineData(1333, 2, 1)]
    [InlineData(1332, 3, 2)]
    [InlineData(1000, 3, 2)]
    public void A_hit_cracks_the_nut_by_threshold_and_may_fall_through_two_stages_in_one_frame(float after, int stage, int bursts)
    {
        var lawn = new TestLawn(tiles: true);
        var nut = lawn.Plant<jianguoqiang>(3, 4);
        lawn.Frames(1);
        // The boundaries are exact to the point: 2666 still counts as whole and 2665 as cracked,
        // 1333 as the first crack and 1332 as the second.
        nut.HP = after;
        lawn.Frames(1);
        Assert.Equal(stage, nut.statement);
        Assert.Equal(bursts, Shells(lawn, "jianguoqiang_shells"));
        // The delayed bursts appear within this wait while the first ones still exist, so the
        // count doubles: at 1332 it goes from 2 to 4.
        lawn.Seconds(0.15f);
        Assert.Equal(2 * bursts, Shells(lawn, "jianguoqiang_shells"));
        // An unexpected animation state maps to 0, which no row expects, so it fails the test.
        Assert.Equal(stage, nut.anim!.CurrentStateName switch { "whole" => 1, "cracked1" => 2, "cracked2" => 3, _ => 0 });
    }

    [Fact]
    public void A_healed_nut_climbs_back_one_stage_per_frame_without_shedding_shell()
    {
        var lawn = new TestLawn(tiles: true);
        var nut = lawn.Plant<jianguoqiang>(3, 4);
        lawn.Frames(1);
        nut.HP = 1000;
        // Half a second lets the delayed bursts come out too. Counting earlier would make them
        // look like shell shed by the healing.
        lawn.Seconds(0.5f);
        int shells = Shells(lawn, "jianguoqiang_shells");
        Assert.Equal(3, nut.statement);

        // 3000 lies above both thresholds, yet the stage goes from 3 to 2 to 1 over two frames,
        // unlike damage, which can skip a stage in one.
        nut.HP = 3000;
        lawn.Frames(1);
        Assert.Equal(2, nut.statement);
        lawn.Frames(1);
        Assert.Equal(1, nut.statement);
        lawn.Seconds(0.3f);
        Assert.Equal(shells, Shells(lawn, "jianguoqiang_shells"));
    }

    [Fact]
    public void Every_bite_knocks_a_piece_of_shell_off()
    {
        var lawn = new TestLawn(tiles: true);
        var nut = lawn.Plant<jianguoqiang>(3, 4);
        lawn.Walker(3, TestLawn.ColumnX(4) + 0.7f);
        Assert.True(lawn.Until(() => nut.HP < 4000, 20), "the walker bites the nut");
        lawn.Frames(1);
        Assert.True(Shells(lawn, "jianguoqiang_shell") >= 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_one_star_nut_ends_in_one_knock_back_blast_bitten_low_or_flattened(bool flattened)
    {
        var lawn = new TestLawn(tiles: true);
        var nut = lawn.Plant<jianguoqiang>(3, 4, isone: true);
        lawn.Frames(1);
        // The position is taken before the nut is flattened, since flattening moves it.
        var at = nut.Transform.Position;
        if (flattened) nut.Beingyabian();
        else nut.HP = 150;
        lawn.Seconds(0.2f);
        Assert.False(nut.IsAlive);
        var blasts = lawn.Live<jianguoqiangtwo>();
        // Exactly one blast is required, so a nut that set it off again on its way out would fail
        // here.
        Assert.Single(blasts);
        // Flattening moves the nut down 0.4 and the blast comes 0.4 above that: back where it stood.
        Assert.Equal(at.Y, blasts[0].Transform.Position.Y, 3);
        Assert.True(lawn.Requests("JianguoqiangboomAudio") >= 1);
    }

    [Fact]
    public void The_nut_blast_knocks_a_walker_back()
    {
        var lawn = new TestLawn(tiles: true);
        var nut = lawn.Plant<jianguoqiang>(3, 4, isone: true);
        var walker = lawn.Standing(3, TestLawn.ColumnX(4) + 0.8f);
        lawn.Frames(2);
        nut.HP = 100;
        Assert.True(lawn.Until(() => walker.isbeingjitui, 1), "the blast launches the walker");
    }

    [Theory]
    // health left, flattened, turns into the crush
    [InlineData(300, false, true)]
    [InlineData(301, false, false)]
    [InlineData(5000, true, true)]
    public void The_two_star_heavy_nut_turns_into_a_crush_at_300_or_flattened(float hp, bool flattened, bool crush)
    {
        var lawn = new TestLawn(tiles: true);
        var nut = lawn.Plant<gaojianguo>(3, 4, istwo: true);
        lawn.Frames(1);
        // A flattened nut never gets the row's health written, so the 5000 row shows the crush
        // coming without low health.
        if (flattened) nut.Beingyabian();
        else nut.HP = hp;
        lawn.Frames(2);
        Assert.Equal(crush, !nut.IsAlive);
        Assert.Equal(crush ? 1 : 0, lawn.Count<Gaojiangua>());
    }

    [Fact]
    public void The_crush_lands_on_its_tile_and_hurts_the_zombie_there()
    {
        var lawn = new TestLawn(tiles: true);
        var walker = lawn.Standing(3, TestLawn.ColumnX(4) + 0.3f);
        // More health than the crush takes keeps the walker alive, so the exact loss can be read:
        // 5000 - 1800 = 3200.
        walker.HPzom = 5000;
        lawn.Copy("Gaojiangua", new Vector3(TestLawn.ColumnX(4), TestLawn.LaneY(3) - 0.4f, 0));
        lawn.Seconds(0.8f);
        Assert.Equal(5000 - 1800, walker.HPzom);
        Assert.Equal(1, lawn.Requests("ZaAudio"));
    }
}
