/*
 * Tests the shooter `Chongnengyouzi` and its pomelos, the `Chongnengyouzibullet` objects. One test
 * lets the clips take the plant from idle through charge to the shot, and times it. The others
 * call `shoottruebullet`, `Checkone` and `Finishxuli` directly, or copy a pomelo onto the lawn
 * without any plant. New pomelos are told from old ones by a set of those already seen, which each
 * test keeps for itself.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Charging;

/// <summary>The charging fruit shooter and its pomelos: charge, strike and settle by its clips, the
/// two-star opening super shot, the one-star quick charge and what each pomelo does on a hit.</summary>
public sealed class PomeloTests
{
    /// <summary>
    /// Gives the names of the pomelos not seen before and enters them in `seen` at the same time.
    /// The list is built at once, and a second call in the same frame returns nothing.
    /// </summary>
    private static List<string> NewShots(TestLawn lawn, HashSet<Chongnengyouzibullet> seen) =>
        lawn.Live<Chongnengyouzibullet>().Where(seen.Add).Select(b => b.SceneObject.Name).ToList();

    [Fact]
    public void Seeing_a_zombie_it_charges_a_swelling_pomelo_fires_it_at_the_full_charge_and_settles()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Chongnengyouzi>(3, 1);
        lawn.Frames(2);
        var youzi = plant.youzi!.Transform;
        lawn.Standing(3, TestLawn.ColumnX(7)).HPzom = 100000;
        var states = new List<string>();
        var seen = new HashSet<Chongnengyouzibullet>();
        float charged = 0, fired = -1, scaleAtFire = 0;
        // Two frames have already run, so the time limit is measured from here and not from zero.
        float t0 = lawn.H.Now;
        while (fired < 0 && lawn.H.Now < t0 + 5)
        {
            // Taken before the frame runs, since the frame that fires may already have changed the
            // pomelo's size. When a shot appears, this is the last size it had in the plant's
            // hands.
            float scale = youzi.LocalScale.X;
            lawn.Frames(1);
            var state = plant.anim!.CurrentStateName;
            // Only changes of state are recorded, so a state that lasts many frames appears once.
            if (states.Count == 0 || states[^1] != state) states.Add(state);
            // 0 stands for a charge that has not begun, so only the first frame of it sets the
            // time.
            if (state == "charge" && charged == 0) charged = lawn.H.Now;
            if (NewShots(lawn, seen).Count > 0)
            {
                fired = lawn.H.Now;
                scaleAtFire = scale;
            }
        }
        Assert.Equal(["idle", "charge", "shoot"], states.Take(3));
        Assert.InRange(fired - charged, 1.55f, 1.8f);
        Assert.True(scaleAtFire > 1, $"the pomelo was full when it left ({scaleAtFire})");
        Assert.True(lawn.Until(() => plant.anim!.CurrentStateName == "idle", 1), "it settles back to idling");
    }

    /// <summary>
    /// The star that matters here is the second one: the first alone changes nothing, and both
    /// together act as the second alone.
    /// </summary>
    [Theory]
    // stars, the first three shots
    [InlineData(false, false, "Chongnengyouzibullet,Chongnengyouzibullet,Chongnengyouzibullet")]
    [InlineData(true, false, "Chongnengyouzibullet,Chongnengyouzibullet,Chongnengyouzibullet")]
    [InlineData(false, true, "Chongnengyouzibullet_super,Chongnengyouzibullet_two,Chongnengyouzibullet_two")]
    [InlineData(true, true, "Chongnengyouzibullet_super,Chongnengyouzibullet_two,Chongnengyouzibullet_two")]
    public void A_two_star_shooter_opens_its_life_with_the_super_pomelo(bool isone, bool istwo, string shots)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Chongnengyouzi>(3, 1, isone: isone, istwo: istwo);
        lawn.Frames(1);
        var seen = new HashSet<Chongnengyouzibullet>();
        var made = new List<string>();
        for (int k = 0; k < 3; k++)
        {
            plant.shoottruebullet();
            lawn.Frames(1);
            made.AddRange(NewShots(lawn, seen).Select(n => n.Replace("(Clone)", "")));
        }
        Assert.Equal(shots.Split(','), made);
    }

    [Fact]
    public void The_super_pomelo_comes_once_per_plant_not_once_per_fight()
    {
        var lawn = new TestLawn();
        var a = lawn.Plant<Chongnengyouzi>(2, 1, istwo: true);
        var b = lawn.Plant<Chongnengyouzi>(4, 1, istwo: true);
        lawn.Frames(1);
        a.shoottruebullet();
        // The second shot of the same plant must not use the super template, while the first shot
        // of the other plant must. A flag shared between plants would leave lane 4 out of the
        // result.
        a.shoottruebullet();
        b.shoottruebullet();
        lawn.Frames(1);
        // (a later two-star pomelo may roll super as well: the opening one is the super template)
        var supers = lawn.Live<Chongnengyouzibullet>().Where(p => p.SceneObject.Name.StartsWith("Chongnengyouzibullet_super")).Select(p => LaneOf(p)).OrderBy(l => l);
        Assert.Equal([2, 4], supers);
    }

    /// <summary>
    /// Turns a pomelo's height back into its lane by taking off its 0.55 of lift and dividing the
    /// drop from 2.255 by 1.29 per lane. A height of 1.515 becomes 0.965, a drop of 1.29, which is
    /// one lane down and so lane 2. Rounding absorbs small differences in height.
    /// </summary>
    private static int LaneOf(Component c) => (int)MathF.Round((2.255f - (c.Transform.Position.Y - 0.95f + 0.4f)) / 1.29f) + 1;

    [Theory]
    // stars, chance of the quick charge, quick
    [InlineData(true, 1f, true)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 1f, false)]
    public void A_one_star_shooter_may_charge_quickly(bool isone, float oneposs, bool quick)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Chongnengyouzi>(3, 1, isone: isone, setup: p => p.oneposs = oneposs);
        lawn.Frames(1);
        // Starts the charge and draws for the quick one. `isxuliing` is set in every row, whereas
        // `speed` needs both the star and the draw.
        plant.Checkone();
        Assert.Equal(quick, plant.anim!.GetBool("speed"));
        Assert.True(plant.isxuliing);
        // Ending the charge must clear both flags, or the next charge would begin with the quick
        // setting left over, and it raises `finish` for the clips.
        plant.Finishxuli();
        Assert.False(plant.anim.GetBool("speed") || plant.isxuliing);
        Assert.True(plant.anim.GetBool("finish"));
    }

    [Theory]
    // the pomelo, the zombies of the lane it reaches (two, one behind the other), thrown into the air
    [InlineData("Chongnengyouzibullet", 1, false)]
    [InlineData("Chongnengyouzibullet_super", 2, true)]
    public void A_pomelo_bursts_on_the_first_zombie_and_a_super_one_passes_through_all_and_throws_them(string template, int hit, bool thrown)
    {
        var lawn = new TestLawn();
        var first = lawn.Standing(3, TestLawn.ColumnX(4));
        var second = lawn.Standing(3, TestLawn.ColumnX(6));
        // The pomelo starts two columns before the first zombie and is raised by the same 0.55
        // that `LaneOf` takes off.
        var shot = lawn.Copy(template, new Vector3(TestLawn.ColumnX(2), TestLawn.LaneY(3) + 0.55f, 0)).GetComponent<Chongnengyouzibullet>()!;
        lawn.Seconds(2);
        // A zombie counts as reached when it has lost health or is already dead, so a killing hit
        // is not overlooked.
        int reached = new[] { first, second }.Count(z => z.HPzom < z.maxHP || !z.IsAlive);
        Assert.Equal(hit, reached);
        Assert.Equal(thrown, shot.issuper);
        // The super pomelo is recognised by its tag. The plain one must be gone after its hit,
        // which is why the second zombie stays untouched.
        if (thrown) Assert.Equal("Superjitui", shot.SceneObject.Tag);
        else Assert.False(shot.SceneObject.IsAlive, "the burst pomelo is gone");
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void Its_hands_and_pomelo_keep_drawing_above_the_plant_whatever_its_order()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Chongnengyouzi>(3, 1);
        lawn.Frames(1);
        // An unusual negative order shows that the three parts follow the plant: back, pomelo and
        // front are drawn 1, 2 and 3 above it, in that sequence.
        plant.spriteRenderer!.sortingOrder = -777;
        lawn.Frames(1);
        Assert.Equal((-776, -775, -774), (plant.Back!.sortingOrder, plant.youzi!.sortingOrder, plant.Front!.sortingOrder));
    }
}
