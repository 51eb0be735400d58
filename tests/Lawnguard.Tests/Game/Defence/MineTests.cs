/*
 * Covers the life of the buried mines: waiting, arming, coming out, being touched and blowing up,
 * with tunnelling for a two-star PotatoMine. Each test plants a mine with a short readytime, steps
 * the lawn until the mine reaches the wanted state, and only then brings a walker near, because
 * touching a buried mine and an emerged one have different results. The end of a mine is read from
 * IsAlive, and Blasts then tells how many explosions it left. The tests on BothMines run the same
 * scene for PotatoMine and tudoudilei.
 */
using System.Numerics;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The buried mines: arming, emerging, the single blast, the two-star mine's tunnelling.</summary>
public sealed class MineTests
{
    /// <summary>
    /// Goes by the name the blast's copies carry and sees only those in the scene at the moment of
    /// the call, so it is read shortly after the mine is gone.
    /// </summary>
    private static int Blasts(TestLawn lawn) => lawn.World.Scene.AllObjects.Count(o => o.Name == "PotatoMine_smallboom(Clone)");

    /// <summary>
    /// With one star the ready time is ignored: 14 s and 30 s both give a mine that arms after 1 s.
    /// </summary>
    [Theory]
    // one-star, readytime, armed at (s)
    [InlineData(false, 14f, 14f)]
    [InlineData(false, 3f, 3f)]
    [InlineData(true, 14f, 1f)]
    [InlineData(true, 30f, 1f)]
    public void A_mine_arms_after_its_ready_time_and_the_one_star_mine_after_one_second(bool one, float readytime, float armed)
    {
        var lawn = new TestLawn(tiles: true);
        var mine = lawn.Plant<PotatoMine>(3, 4, isone: one, setup: m => m.readytime = readytime);
        // For a ready time of 3 s the mine is looked at after 2.9 s, when it is not armed, after
        // 3.1 s, when it is, and after 3.8 s, when it has come out.
        lawn.Seconds(armed - 0.1f);
        Assert.False(mine.anim!.GetBool("isready"));
        lawn.Seconds(0.2f);
        Assert.True(mine.anim.GetBool("isready"));
        Assert.Equal(PotatoMine.ArmedHealth, mine.HP);
        lawn.Seconds(0.7f);
        Assert.True(mine.hasbeenout);
        // Coming out swaps the colliders: the big one replaces the small one used underground.
        Assert.True(mine.bigcoll!.Enabled);
        Assert.False(mine.smallcoll!.Enabled);
    }

    [Fact]
    public void An_armed_mine_blows_once_although_several_zombies_touch_it()
    {
        var lawn = new TestLawn(tiles: true);
        var mine = lawn.Plant<PotatoMine>(3, 4, setup: m => m.readytime = 1);
        // Two seconds cover the one second of arming and the time the mine needs to come out.
        lawn.Seconds(2);
        // The walkers stand only 0.1 apart, so several reach the mine at nearly the same moment
        // and could each set it off.
        var zombies = new[] { lawn.Walker(3, mine.Transform.Position.X + 0.9f), lawn.Walker(3, mine.Transform.Position.X + 1.0f), lawn.Walker(3, mine.Transform.Position.X + 1.1f) };
        Assert.True(lawn.Until(() => !mine.IsAlive, 10));
        lawn.Seconds(0.5f);
        Assert.True(Blasts(lawn) == 1, $"blasts {Blasts(lawn)} doom {mine.doomtoboom} sound {lawn.Requests("PotatomineAudio")} eaten {lawn.Requests("EatenAudio")} hp {mine.HP}");
        Assert.Equal(1, lawn.Requests("PotatomineAudio"));
        Assert.All(zombies, z => Assert.False(z.IsAlive));
    }

    [Fact]
    public void A_touch_before_the_mine_is_out_is_remembered_and_it_blows_on_its_first_frame_out()
    {
        var lawn = new TestLawn(tiles: true);
        // Six seconds keep the mine buried long enough for the fast walker to touch it and move
        // on.
        var mine = lawn.Plant<PotatoMine>(3, 4, setup: m => m.readytime = 6);
        var walker = lawn.Walker(3, mine.Transform.Position.X + 0.6f);
        walker.origionspeed = 2; // walks over the buried mine and on
        // The touch is recorded while the mine is still underground, and nothing happens until it
        // is out.
        Assert.True(lawn.Until(() => mine.sbisbitting, 3));
        Assert.False(mine.hasbeenout);
        Assert.True(lawn.Until(() => mine.hasbeenout, 8));
        // One frame is enough: the remembered touch dooms the mine although no zombie has to be on
        // it any more.
        lawn.Frames(1);
        Assert.True(mine.doomtoboom);
        Assert.True(lawn.Until(() => !mine.IsAlive, 1));
        Assert.Equal(1, Blasts(lawn));
    }

    [Fact]
    public void A_buried_mine_is_walked_over_not_eaten()
    {
        var lawn = new TestLawn(tiles: true);
        var mine = lawn.Plant<PotatoMine>(3, 4);
        var walker = lawn.Walker(3, mine.Transform.Position.X + 0.6f);
        // The walker starts beside the mine, and its ready time is left as the template has it, so
        // the mine is still buried when the walker crosses it.
        lawn.Seconds(1.5f);
        Assert.False(walker.thereisplants);
        Assert.Equal(300, mine.HP);
    }

    [Fact]
    public void A_two_star_mine_tunnels_forward_and_leaves_fresh_mines_behind()
    {
        var lawn = new TestLawn(tiles: true);
        var mine = lawn.Plant<PotatoMine>(3, 2, istwo: true, setup: m => m.readytime = 1);
        float x0 = mine.Transform.Position.X;
        lawn.Seconds(6);
        // It must have moved at least one column, which is 1.29 wide, less 0.01 for rounding.
        Assert.True(mine.Transform.Position.X >= x0 + 1.29f - 0.01f, $"moved from {x0} to {mine.Transform.Position.X}");
        var left = lawn.Live<PotatoMine>().Where(m => m != mine).ToList();
        Assert.NotEmpty(left);
        // The mines left behind start from the beginning: buried, not armed, and without the
        // second star, which is what made the first one tunnel.
        Assert.All(left, m =>
        {
            Assert.False(m.istwo);
            Assert.False(m.hasbeenout);
            Assert.False(m.anim!.GetBool("isready"));
        });
        // One of them lies where the first mine was planted, so the tile it left is not empty.
        Assert.Contains(left, m => MathF.Abs(m.Transform.Position.X - x0) < 0.01f);
    }

    /// <summary>
    /// Column 9 is the last, so there is no tile to move to; at column 5 the mine moves only if
    /// column 6 is free.
    /// </summary>
    [Theory]
    // column of the mine, a plant in the tile in front, moves
    [InlineData(9, false, false)]
    [InlineData(5, true, false)]
    [InlineData(5, false, true)]
    public void A_two_star_mine_stays_at_the_lawns_end_or_before_a_plant(int column, bool blocked, bool moves)
    {
        var lawn = new TestLawn(tiles: true);
        // The plant in front goes in before the mine, so the way is already blocked when the mine
        // comes out.
        if (blocked) lawn.Plant<jianguoqiang>(3, column + 1);
        var mine = lawn.Plant<PotatoMine>(3, column, istwo: true, setup: m => m.readytime = 0.5f);
        float x0 = mine.Transform.Position.X;
        lawn.Seconds(5);
        // Half a unit lies well between standing still and a full step of 1.29, so small shifts do
        // not count as a move.
        Assert.Equal(moves, mine.Transform.Position.X > x0 + 0.5f);
    }

    [Fact]
    public void The_second_mine_arms_and_blows_but_never_tunnels()
    {
        var lawn = new TestLawn(tiles: true);
        var mine = lawn.Plant<tudoudilei>(3, 4, istwo: true, setup: m => m.readytime = 1);
        float x0 = mine.Transform.Position.X;
        lawn.Seconds(4);
        Assert.True(mine.hasbeenout);
        // The position is compared exactly, because this mine must not move at all, even with the
        // second star set.
        Assert.Equal(x0, mine.Transform.Position.X);
        lawn.Walker(3, x0 + 0.9f);
        Assert.True(lawn.Until(() => !mine.IsAlive, 10));
        lawn.Frames(2);
        Assert.Equal(1, Blasts(lawn));
    }

    public static TheoryData<string> BothMines => new() { "PotatoMine", "tudoudilei" };

    /// <summary>Plants a mine of either kind, armed after 1 s.</summary>
    private static AllPlants ArmedSoon(TestLawn lawn, string mine, int column) =>
        lawn.Plant<AllPlants>(3, column, template: mine, setup: m =>
        {
            // The ready time belongs to each mine class and is not reached through AllPlants, so
            // the kind is tested here; any other plant would pass through unchanged.
            if (m is PotatoMine p) p.readytime = 1;
            if (m is tudoudilei t) t.readytime = 1;
        });

    [Theory]
    [MemberData(nameof(BothMines))]
    public void An_armed_mine_kills_the_walker_that_walks_up_to_it(string template)
    {
        var lawn = new TestLawn(tiles: true);
        var mine = ArmedSoon(lawn, template, 4);
        lawn.Seconds(2);
        // The mine is already out, and the walker starts 2.5 away, so it has to walk up and touch
        // it.
        var walker = lawn.Walker(3, mine.Transform.Position.X + 2.5f);
        Assert.True(lawn.Until(() => !mine.IsAlive, 20), "the mine never went off");
        // The walker may still be alive on the frame the mine goes, so thirty frames are given for
        // the blast to take effect.
        lawn.Frames(30);
        Assert.False(walker.IsAlive, $"the walker survived the blast ({walker.HPzom} left)");
        Assert.Equal(1, Blasts(lawn));
    }

    [Theory]
    [MemberData(nameof(BothMines))]
    public void An_armed_mine_kills_the_walker_that_stops_to_eat_it(string template)
    {
        var lawn = new TestLawn(tiles: true);
        var mine = ArmedSoon(lawn, template, 4);
        lawn.Seconds(2);
        // Where a walker that reached the mine stands to eat it (its mouth at the mine's body).
        var walker = lawn.Walker(3, mine.Transform.Position.X + 1.17f);
        Assert.True(lawn.Until(() => !mine.IsAlive, 5), "the mine never went off");
        lawn.Frames(30);
        Assert.False(walker.IsAlive, $"the walker survived the blast ({walker.HPzom} left)");
        // No eating sound means the mine blew up and was not eaten, which would also have ended
        // it.
        Assert.Equal(0, lawn.Requests("EatenAudio"));
    }

    [Theory]
    [MemberData(nameof(BothMines))]
    public void A_mine_that_arms_under_a_walker_eating_the_plant_beside_it_kills_that_walker(string template)
    {
        var lawn = new TestLawn(tiles: true);
        // The nut is one column to the left of the mine, so a walker coming from the right halts
        // over the mine while it eats.
        var nut = lawn.Plant<jianguoqiang>(3, 3);
        var mine = ArmedSoon(lawn, template, 4);
        // The walker stops at the nut, standing over the buried mine, and is eating when it comes out.
        var walker = lawn.Walker(3, mine.Transform.Position.X + 0.3f);
        // Eating has to be under way before the mine goes off; otherwise this would only repeat
        // the case of a walker arriving at an armed mine.
        Assert.True(lawn.Until(() => walker.thereisplants, 5), "the walker did not stop to eat");
        Assert.True(lawn.Until(() => !mine.IsAlive, 10), "the mine never went off");
        lawn.Frames(30);
        Assert.False(walker.IsAlive, $"the walker survived the blast ({walker.HPzom} left)");
        // The blast next door kills the walker but must spare the plant.
        Assert.True(nut.IsAlive);
    }
}
