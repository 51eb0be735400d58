using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Mushrooms;

/// <summary>The timid mushroom's ducking and growth, and its guardian's howls and naps.</summary>
public class TimidMushroomTests
{
    [Fact]
    public void A_timid_mushroom_shoots_down_its_lane_ducks_while_a_zombie_is_near_and_rises_once_it_is_gone()
    {
        var lawn = new TestLawn();
        var shy = lawn.Plant<danxiaogu>(3, 2);
        var far = lawn.Standing(3, TestLawn.ColumnX(9));
        Assert.True(lawn.Until(() => shy.anim!.IsInState("shoot"), 3));
        Assert.True(lawn.Until(() => lawn.Requests("XiaopenguAudio") > 0, 2));
        Assert.Equal(25, shy.suncost);

        var near = lawn.Standing(3, TestLawn.ColumnX(3));
        Assert.True(lawn.Until(() => shy.anim!.IsInState("hidden"), 2));
        Assert.Equal(1, shy.sitdowntimes);
        int shots = lawn.Requests("XiaopenguAudio");
        lawn.Seconds(3);
        Assert.True(shy.anim!.IsInState("hidden"), "stays down while the zombie is near");
        Assert.Equal(shots, lawn.Requests("XiaopenguAudio"));

        near.Disappear();
        // The hidden loop looks twice a second; the rise takes 0.4 s.
        Assert.True(lawn.Until(() => shy.anim!.IsInState("up"), 0.6f));
        Assert.True(lawn.Until(() => shy.anim!.IsInState("shoot") || shy.anim!.IsInState("idle"), 0.6f));
        Assert.Equal(1, shy.sitdowntimes);
        Assert.True(far.IsAlive);
    }

    [Theory]
    [InlineData(0, 3, true)]    // its lane, the next tile
    [InlineData(0, 1, true)]    // its lane, the tile behind it
    [InlineData(-1, 2, true)]   // the lane above
    [InlineData(1, 3, true)]    // the lane below, a tile ahead
    [InlineData(-2, 2, false)]  // two lanes up
    [InlineData(2, 2, false)]   // two lanes down
    [InlineData(0, 4, false)]   // two tiles ahead
    public void The_fear_box_holds_the_tiles_around_the_mushroom_alike_above_and_below(int lanes, int column, bool ducks)
    {
        var lawn = new TestLawn();
        var shy = lawn.Plant<danxiaogu>(3, 2);
        lawn.Standing(3 + lanes, TestLawn.ColumnX(column));
        lawn.Seconds(1.5f);
        Assert.Equal(ducks, shy.sitdowntimes > 0);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 1.5f)]
    [InlineData(20, 3f)]
    [InlineData(25, 3f)]   // capped, not 3.5
    public void A_one_star_timid_mushroom_plays_faster_for_each_duck_up_to_three_times(int ducks, float speed)
    {
        var lawn = new TestLawn();
        var shy = lawn.Plant<danxiaogu>(3, 2, isone: true);
        shy.sitdowntimes = ducks;
        lawn.Frames(1);
        Assert.Equal(speed, shy.anim!.speed, 4);
    }

    [Theory]
    [InlineData(2900f, 3000f)]
    [InlineData(1000f, 1300f)]
    public void A_two_star_timid_mushroom_heals_per_duck_up_to_its_ceiling(float before, float after)
    {
        var lawn = new TestLawn();
        var shy = lawn.Plant<danxiaogu>(3, 2, istwo: true);
        Assert.Equal(3000, shy.maxHP);
        shy.HP = before;
        shy.downtimes();
        Assert.Equal(after, shy.HP);
    }

    [Fact]
    public void A_guardian_howls_only_while_its_partner_hides_counting_a_duck_each_time_then_sleeps_and_howls_again()
    {
        var lawn = new TestLawn();
        var guard = lawn.Plant<Dandagu>(3, 2);
        var shy = lawn.Plant<danxiaogu>(3, 3);
        lawn.Seconds(3);
        Assert.Same(shy, guard.afraidMushroom);
        Assert.Equal(0, lawn.Requests("DandaguAudio"));

        // A zombie on the tile beside the timid mushroom that stands still and is not thrown back by
        // the howls, so the timid mushroom stays down through all three.
        lawn.Standing(3, TestLawn.ColumnX(4)).canbejitui = false;
        Assert.True(lawn.Until(() => guard.anim!.IsInState("sleep"), 10));
        Assert.Equal(Dandagu.Howls, lawn.Requests("DandaguAudio"));
        Assert.Equal(1 + Dandagu.Howls, shy.sitdowntimes);   // its own duck and one per howl

        lawn.Seconds(guard.sleeptinme - 1);
        Assert.True(guard.anim!.IsInState("sleep"), "asleep for its nap");
        Assert.True(lawn.Until(() => guard.anim!.IsInState("up"), 2));
        Assert.True(lawn.Until(() => lawn.Requests("DandaguAudio") > Dandagu.Howls, 3), "howls again after its nap");
    }

    [Fact]
    public void A_two_star_guardian_naps_ten_seconds()
    {
        var lawn = new TestLawn();
        var guard = lawn.Plant<Dandagu>(3, 2, istwo: true);
        Assert.Equal(10, guard.sleeptinme);
    }

    [Fact]
    public void A_guardian_whose_partner_is_dug_up_forgets_it_at_the_next_search()
    {
        var lawn = new TestLawn(tiles: true);
        var guard = lawn.Plant<Dandagu>(3, 2);
        var shy = lawn.Plant<danxiaogu>(3, 3);
        lawn.Seconds(1.2f);
        Assert.True(guard.thereisAfraid);
        lawn.World.Destroy(shy.SceneObject);
        lawn.Seconds(1.1f);
        // The tile is still there, so the search finds colliders but no timid mushroom.
        Assert.False(guard.thereisAfraid);
        Assert.Null(guard.afraidMushroom);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_guardian_with_nothing_at_all_beside_it_keeps_its_partner()
    {
        var lawn = new TestLawn();
        var guard = lawn.Plant<Dandagu>(3, 2);
        var shy = lawn.Plant<danxiaogu>(3, 3);
        lawn.Seconds(1.2f);
        lawn.World.Destroy(shy.SceneObject);
        lawn.Seconds(1.1f);
        // No tiles on this lawn: the search finds nothing, and the old partner (now gone) stays named.
        Assert.True(guard.thereisAfraid);
        guard.Checkwolf();
        guard.Shootjitui();
        Assert.Empty(lawn.H.Errors);
    }
}
