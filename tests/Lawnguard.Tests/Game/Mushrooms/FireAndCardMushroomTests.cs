/*
 * Checks two mushrooms on a test lawn. The fire mushroom is followed through its animator states,
 * from lighting a fire to idling again, and is put to sleep by hand to test waking. The card
 * dealer is fired by direct calls to Shoottruebullet, and Made sorts what exists after a call into
 * cards, bombs and hats. The dealer's draws are random, so the tests derive what to expect from
 * the colour drawn or count outcomes over many deals.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Mushrooms;

/// <summary>The fire-laying mushroom's fire, cool-down and waking; the card dealer's streaks.</summary>
public class FireAndCardMushroomTests
{
    /// <summary>
    /// The animator states in the order a full cycle passes through them; "10" to "14" are the
    /// cool-down.
    /// </summary>
    private static readonly string[] s_chain = ["create", "10", "11", "12", "13", "14", "idle"];

    [Fact]
    public void A_fire_mushroom_wakes_lights_a_fire_under_the_zombie_and_cools_down_through_five_clips()
    {
        var lawn = new TestLawn();
        var fire = lawn.Plant<firemushroom>(3, 1);
        var walker = lawn.Standing(3, TestLawn.ColumnX(4));
        Assert.True(lawn.Until(() => fire.anim!.IsInState("create"), 3));
        // The fire point must have moved to the zombie's x, equal to three decimals.
        Assert.Equal(walker.Transform.Position.X, fire.firepoint!.Position.X, 3);

        var seen = new List<string> { "create" };
        int rings = 0;
        // The loop is capped at 480 frames, so a mushroom that never idles again ends in a failed
        // comparison and not in a hang.
        for (int i = 0; i < 60 * 8; i++)
        {
            lawn.Frames(1);
            // Keeps the highest number of rings alive at once, since the ring is gone again by the
            // end of the cycle.
            rings = Math.Max(rings, lawn.Count<firemushroomtruebullet>());
            var state = fire.anim!.CurrentStateName;
            // Notes a state when it changes, so a clip that lasts many frames appears once in the
            // list.
            if (state != seen[^1]) seen.Add(state);
            if (state == "idle") break;
        }
        Assert.Equal(s_chain, seen);
        Assert.Equal(1, rings);
        Assert.Equal(0, lawn.Count<firemushroomtruebullet>());
        Assert.True(walker.HPzom < walker.maxHP, "burnt");
    }

    [Fact]
    public void The_fire_point_stays_where_the_last_zombie_stood_after_it_is_gone()
    {
        var lawn = new TestLawn();
        var fire = lawn.Plant<firemushroom>(3, 1);
        var walker = lawn.Standing(3, TestLawn.ColumnX(3));
        Assert.True(lawn.Until(() => fire.anim!.IsInState("create"), 3));
        // Read before the zombie goes, as there is nothing to compare with afterwards.
        float x = walker.Transform.Position.X;
        walker.Disappear();
        lawn.Seconds(8);
        Assert.Equal(x, fire.firepoint!.Position.X, 3);
    }

    [Fact]
    public void A_sleeping_fire_mushroom_wakes_when_clicked()
    {
        var lawn = new TestLawn();
        var fire = lawn.Plant<firemushroom>(3, 1);
        lawn.Seconds(1);
        Assert.True(fire.anim!.IsInState("idle"));
        // Play forces the state, and the two flags hold it there; the second's wait proves that it
        // doesn't wake by itself.
        fire.anim.Play("sleep");
        fire.anim.SetBool("sleep", true);
        fire.anim.SetBool("wake", false);
        lawn.Seconds(1);
        Assert.True(fire.anim.IsInState("sleep"));
        fire.OnMouseDown();
        Assert.True(lawn.Until(() => fire.anim.IsInState("idle"), 1));
    }

    [Fact]
    public void A_two_star_fire_mushroom_reaches_the_whole_lane()
    {
        var lawn = new TestLawn();
        // 7 is the reach of the form without stars, the contrast to the two-star constant.
        Assert.Equal(7, lawn.Plant<firemushroom>(2, 1).firerange);
        Assert.Equal(firemushroom.TwoStarRange, lawn.Plant<firemushroom>(3, 1, istwo: true).firerange);
    }

    /// <summary>
    /// The one-star deal, call by call: the cards, random cards and bombs each call makes follow the
    /// streak rule for the colours actually drawn (card; card and one random; card and two random;
    /// from the fourth on, a bomb and three random bombs and no card).
    /// </summary>
    [Fact]
    public void A_one_star_card_mushroom_punishes_streaks_with_more_cards_and_then_bomb_volleys()
    {
        var lawn = new TestLawn();
        var dealer = lawn.Plant<Moshugu>(3, 1, setup: m => { m.isone = true; m.istwo = false; });
        // streak counts repeats, not cards: 0 is a new colour and 3 is the fourth deal of the same
        // one.
        int streak = 0, longest = 0;
        // Starts as false, not null, so a first deal that isn't red already counts as a repeat and
        // brings one random card.
        bool? last = false;
        for (int deal = 0; deal < 200; deal++)
        {
            // Counts are compared before and after the call, so the check covers just what this
            // deal made.
            var before = Made(lawn);
            dealer.Shoottruebullet();
            var made = Made(lawn);
            streak = dealer.isred == last ? streak + 1 : 0;
            last = dealer.isred;
            longest = Math.Max(longest, streak);
            var expected = Math.Min(streak, 3) switch
            {
                0 => (1, 0, 0, 0),
                1 => (1, 1, 0, 0),
                2 => (1, 2, 0, 0),
                _ => (0, 0, 1, 3),
            };
            Assert.Equal(expected, (made.cards - before.cards, made.random - before.random, made.bombs - before.bombs, made.randomBombs - before.randomBombs));
            // The dealer's own counter stops at 2, so it stays there for as long as the bomb
            // volleys go on.
            Assert.Equal(Math.Min(streak, 2), dealer.sametimes);
            Assert.True(made.colour.All(red => red == dealer.isred), "every card and bomb of a deal has the drawn colour");
            // Clearing the lawn after each deal keeps older cards out of the next colour check;
            // the frame lets the removal take effect.
            foreach (var o in made.all) lawn.World.Destroy(o);
            lawn.Frames(1);
        }
        // longest counts repeats, so 4 means five deals of one colour. Without such a streak the
        // bomb rule would have been tested too little.
        Assert.True(longest >= 4, $"two hundred draws of seed 1 hold a streak of five or more (longest {longest + 1})");
    }

    [Fact]
    public void A_plain_card_mushroom_deals_nothing_and_a_two_star_one_throws_its_hat_or_one_card()
    {
        var lawn = new TestLawn();
        var plain = lawn.Plant<Moshugu>(2, 1, setup: m => m.isone = false);
        plain.Shoottruebullet();
        Assert.Empty(Made(lawn).all);

        var two = lawn.Plant<Moshugu>(3, 1, setup: m => { m.isone = false; m.istwo = true; m.twoposs = 0.5f; });
        int hats = 0, cards = 0;
        for (int deal = 0; deal < 40; deal++)
        {
            two.Shoottruebullet();
            var made = Made(lawn);
            Assert.Single(made.all);
            if (made.hats > 0) hats++; else cards++;
            foreach (var o in made.all) lawn.World.Destroy(o);
            lawn.Frames(1);
        }
        // At a chance of one half, forty deals should give about twenty of each; more than five
        // leaves wide room for luck.
        Assert.True(hats > 5 && cards > 5, $"hats {hats}, cards {cards}");
    }

    /// <summary>
    /// Takes stock of the lawn's live cards, bombs and hats. The colour is read from "red" in the
    /// object's name, and hats are in all but not in colour. The random counts come from the flags
    /// on the cards and bombs, so cards and random don't overlap.
    /// </summary>
    private static (int cards, int random, int bombs, int randomBombs, int hats, List<bool> colour, List<SceneObject> all) Made(TestLawn lawn)
    {
        var pai = lawn.Live<MoshuguPai>();
        var bombs = lawn.Live<MoshuguZhadan>();
        var hats = lawn.Live<Moshugumaozi>();
        var colour = pai.Select(p => p.SceneObject.Name.Contains("red")).Concat(bombs.Select(b => b.SceneObject.Name.Contains("red"))).ToList();
        var all = pai.Select(p => p.SceneObject).Concat(bombs.Select(b => b.SceneObject)).Concat(hats.Select(h => h.SceneObject)).ToList();
        return (pai.Count(p => !p.israndom), pai.Count(p => p.israndom), bombs.Count(b => !b.israndon), bombs.Count(b => b.israndon), hats.Count, colour, all);
    }
}
