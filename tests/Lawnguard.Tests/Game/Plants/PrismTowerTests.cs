/*
 * Checks the prism tower from the towers behind it to the damage of its beams. SetConcatenation
 * finds neighbours at eight positions (GLTinPos) and has Links turn them into twelve link flags,
 * each shown by its own object. CreateDamage then picks zombies and lights one beam each, limited
 * by the links and by the tower's own maximum, and ResetEvertThing clears it all after the strike.
 * The order matters, as CreateDamage counts the links left by SetConcatenation. Links, CountLinks
 * and DamageFor are also tested alone, with no lawn.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The prism tower: which links its neighbours light, how many beams a strike fires, the
/// beams' damage, and neighbours or targets that go away in the middle of a strike.</summary>
public class PrismTowerTests
{
    // Neighbour positions in (columns behind, rows up) of the tower: 0..4 two columns behind from two
    // rows up to two rows down, 5..7 one column behind from one row up to one row down.
    private static readonly (int back, int up)[] s_offsets = [(2, 2), (2, 1), (2, 0), (2, -1), (2, -2), (1, 1), (1, 0), (1, -1)];

    /// <summary>
    /// Turns a list such as "1,6" into eight flags with entries 1 and 6 set, indexed like
    /// s_offsets. Blank pieces are removed because int.Parse throws on them.
    /// </summary>
    private static bool[] At(string positions)
    {
        var at = new bool[8];
        foreach (var p in positions.Split(',', StringSplitOptions.RemoveEmptyEntries)) at[int.Parse(p)] = true;
        return at;
    }

    /// <summary>
    /// Lists the set indexes in ascending order, so the expected strings in the rows must be
    /// ascending too.
    /// </summary>
    private static string Lit(bool[] used) => string.Join(",", Enumerable.Range(0, used.Length).Where(k => used[k]));

    /// <summary>
    /// Inner towers 5, 6 and 7 light links 9, 10 and 11. Links 0 to 8 join an outer tower to an
    /// inner one: 0-5, 1-5, 1-6, 2-5, 2-6, 2-7, 3-6, 3-7, 4-7. An outer tower lights one link only,
    /// to the uppermost inner tower it can reach: tower 2 takes link 3 if 5 stands, else 4 if 6
    /// stands, else 5.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("0,1,2,3,4", "")]              // outer towers alone feed nothing
    [InlineData("6", "10")]
    [InlineData("1,6", "2,10")]
    [InlineData("1,5,6", "1,9,10")]             // the outer tower feeds the upper inner tower
    [InlineData("0,5", "0,9")]
    [InlineData("2,6", "4,10")]
    [InlineData("2,7", "5,11")]
    [InlineData("2,6,7", "4,10,11")]            // the inner tower with no partner still lights its own link
    [InlineData("2,5,6,7", "3,9,10,11")]
    [InlineData("3,7", "7,11")]
    [InlineData("3,6,7", "6,10,11")]
    [InlineData("4,7", "8,11")]
    [InlineData("0,1,2,3,4,5,6,7", "0,1,3,6,8,9,10,11")]
    [InlineData("5,6,7", "9,10,11")]
    public void The_towers_behind_light_their_links(string towers, string links)
    {
        var used = new bool[12];
        var inner = new bool[3];
        Guanglengta.Links(At(towers), used, inner);
        Assert.Equal(links, Lit(used));
        for (int k = 0; k < 3; k++) Assert.Equal(At(towers)[5 + k], inner[k]);
    }

    /// <summary>
    /// The tower's own bolt is the 1. Towers 1, 5 and 6 light links 1, 9 and 10, so 1 + 3 = 4; all
    /// eight towers light eight links, which gives 9.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("0,2,4", 1)]
    [InlineData("6", 2)]
    [InlineData("1,6", 3)]
    [InlineData("1,5,6", 4)]
    [InlineData("0,1,2,3,4,5,6,7", 9)]
    public void Each_lit_link_adds_a_bolt_to_the_strike(string towers, int bolts)
    {
        var used = new bool[12];
        Guanglengta.Links(At(towers), used, new bool[3]);
        Assert.Equal(bolts, 1 + Guanglengta.CountLinks(used));
    }

    private static Guanglengta Front(TestLawn lawn, bool istwo = false) => lawn.Plant<Guanglengta>(lane: 3, column: 6, istwo: istwo);

    /// <summary>
    /// Plants a neighbour of the Front tower at lane 3, column 6. Rows up are subtracted because
    /// lane numbers grow downwards: position 1 is (2, 1), so lane 2, column 4.
    /// </summary>
    private static Guanglengta Behind(TestLawn lawn, int position)
    {
        var (back, up) = s_offsets[position];
        return lawn.Plant<Guanglengta>(lane: 3 - up, column: 6 - back);
    }

    [Theory]
    [InlineData("1,6", "2,10")]
    [InlineData("1,5,6", "1,9,10")]
    [InlineData("0,1,2,3,4,5,6,7", "0,1,3,6,8,9,10,11")]
    public void Planted_towers_are_found_at_their_positions_and_their_links_shown(string towers, string links)
    {
        var lawn = new TestLawn();
        var tower = Front(lawn);
        foreach (var p in towers.Split(',')) Behind(lawn, int.Parse(p));
        lawn.Frames(2);
        tower.SetConcatenation();
        Assert.Equal(At(towers), tower.GLTinPos);
        Assert.Equal(links, Lit(tower.usedConcatenation));
        // The link objects must match the flags one for one, or the player would see links that do
        // not count.
        for (int k = 0; k < 12; k++) Assert.Equal(tower.usedConcatenation[k], tower.Concatenations[k]!.ActiveSelf);
    }

    /// <summary>
    /// Losing an inner tower can cost two links. In the last row, outer tower 4 reaches only 7, so
    /// digging up 7 puts out 11 and also 8.
    /// </summary>
    [Theory]
    [InlineData("1,6", 6, "1", "")]             // the inner tower goes: the outer one has nothing to feed
    [InlineData("1,6", 1, "6", "10")]
    [InlineData("1,5,6", 5, "1,6", "2,10")]    // the outer tower falls back to the lower inner tower
    [InlineData("0,1,2,3,4,5,6,7", 7, "0,1,2,3,4,5,6", "0,1,3,6,9,10")]
    public void A_neighbour_dug_up_is_dropped_with_its_link_on_the_next_frame(string towers, int dug, string left, string links)
    {
        var lawn = new TestLawn();
        var tower = Front(lawn);
        var behind = towers.Split(',').ToDictionary(int.Parse, p => Behind(lawn, int.Parse(p)));
        lawn.Frames(2);
        tower.SetConcatenation();
        lawn.World.Destroy(behind[dug].SceneObject); // the shovel
        // SetConcatenation is not called again: the tower has to notice the loss and work out its
        // links anew in its own frame update.
        lawn.Frames(2);
        Assert.Equal(At(left), tower.GLTinPos);
        Assert.Equal(links, Lit(tower.usedConcatenation));
        for (int k = 0; k < 12; k++) Assert.Equal(tower.usedConcatenation[k], tower.Concatenations[k]!.ActiveSelf);
        // The strike must count the links that are left, not those found before the digging: six
        // links in the last row make 7.
        tower.CreateDamage();
        Assert.Equal(1 + links.Split(',', StringSplitOptions.RemoveEmptyEntries).Length, tower.ConcatenationLength);
    }

    /// <summary>
    /// The beam count is the smallest of three numbers: the zombies, the bolts from the links, and
    /// the tower's limit of 3. With three zombies and one bolt, a single beam fires although three
    /// slots are filled.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 1, 1)]   // a lone tower strikes one zombie
    [InlineData(3, 5, 3)]   // links for five bolts, three zombies: three bolts
    [InlineData(6, 2, 2)]
    [InlineData(6, 5, 3)]   // the plain tower's own limit
    public void A_strike_fires_one_beam_per_zombie_up_to_the_links_and_the_tower_limit(int zombies, int linkCount, int beams)
    {
        var lawn = new TestLawn();
        var tower = Front(lawn);
        // Spreads the zombies over lanes 2, 3 and 4 in turn, each 0.4 further right, so that no
        // two share a spot.
        for (int i = 0; i < zombies; i++) lawn.Standing(2 + i % 3, TestLawn.ColumnX(8) + 0.4f * i);
        // Towers behind for the links: 6 gives two bolts, then 1, 2 and 3 add one each (6 and 10, then 2, 4, 6).
        int[] order = [6, 1, 2, 3];
        for (int i = 0; i < linkCount - 1; i++) Behind(lawn, order[i]);
        lawn.Frames(2);
        tower.SetConcatenation();
        tower.CreateDamage();
        Assert.Equal(beams, tower.zombiesInAreaNum);
        // Beams past the count must be off, so the whole array is checked and not just the lit
        // part.
        for (int i = 0; i < Guanglengta.MaxBolts; i++) Assert.Equal(i < beams, tower.Guanglengtaleidian[i]!.ActiveSelf);
        // The slots hold up to the tower's limit, each zombie once; the beams go to the first of them.
        Assert.Equal(Math.Min(zombies, tower.canConnectnum), tower.zombiesInAttackArea.Count(o => o.Exists()));
        Assert.Equal(tower.zombiesInAttackArea.Count(o => o.Exists()), tower.zombiesInAttackArea.Where(o => o.Exists()).Distinct().Count());
        for (int i = 0; i < beams; i++) Assert.Same(StrikeTarget.Of(tower.zombiesInAttackArea[i]), tower.GLTLDscp[i]!.thiszombiescp);
    }

    /// <summary>
    /// Twelve zombies and nine bolts leave the two-star limit of 8 as the smallest number, so that
    /// limit alone decides the result.
    /// </summary>
    [Fact]
    public void A_two_star_tower_under_a_full_wedge_strikes_eight_zombies_never_nine()
    {
        var lawn = new TestLawn();
        var tower = Front(lawn, istwo: true);
        for (int p = 0; p < 8; p++) Behind(lawn, p);
        for (int i = 0; i < 12; i++) lawn.Standing(2 + i % 3, TestLawn.ColumnX(7) + 0.35f * i);
        lawn.Frames(2);
        tower.SetConcatenation();
        tower.CreateDamage();
        Assert.Equal(9, tower.ConcatenationLength);
        Assert.Equal(8, tower.zombiesInAreaNum);
    }

    [Fact]
    public void A_strike_clears_its_links_and_targets_when_it_is_over()
    {
        var lawn = new TestLawn();
        var tower = Front(lawn);
        // One neighbour and one zombie make sure that links and targets are really set before the
        // reset; on a bare lawn the checks below would pass without it.
        Behind(lawn, 6);
        lawn.Standing(3, TestLawn.ColumnX(8));
        lawn.Frames(2);
        tower.SetConcatenation();
        tower.CreateDamage();
        tower.ResetEvertThing();
        Assert.All(tower.GLTinPos, Assert.False);
        Assert.All(tower.usedConcatenation, Assert.False);
        Assert.All(tower.zombiesInAttackArea, o => Assert.False(o.Exists()));
        Assert.All(tower.Concatenations, l => Assert.False(l!.ActiveSelf));
    }

    /// <summary>
    /// The rows fit ori × min(connect, canConnect) × mul to the power of connect: the last is 40 ×
    /// 3 × 1.331 = 159.72. One star doubles this and shares it among the zombies struck, at most
    /// that same minimum: with one zombie, 10 × 2 × 8 × 2 / 1 = 320.
    /// </summary>
    [Theory]
    [InlineData(10, 2, false, 5, 3, 2, 160)]        // 10 × 2 × 2³
    [InlineData(10, 2, true, 5, 3, 2, 160)]         // one star, two zombies: 10 × 2 × 2 × 8 / 2
    [InlineData(10, 2, true, 1, 3, 2, 320)]         // one star, one zombie takes both bolts' worth
    [InlineData(40, 1.1, false, 1, 1, 3, 44)]       // a lone tower
    [InlineData(40, 1.1, false, 3, 3, 3, 159.72)]
    public void The_beam_damage_grows_with_the_links(float ori, float mul, bool isone, int whole, int connect, int canConnect, float damage)
    {
        Assert.Equal(damage, Guanglengtabullet.DamageFor(ori, mul, isone, whole, connect, canConnect), 2);
    }

    [Fact]
    public void A_tower_strikes_the_zombies_ahead_through_its_clip_with_the_lightning_death()
    {
        var lawn = new TestLawn();
        Front(lawn);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(8));
        Assert.True(lawn.Until(() => zombie.HPzom < zombie.maxHP, 5));
        // The beam leaves its death kind on the zombie at the first hit; the ash picture checked
        // below depends on it.
        Assert.Equal(2, zombie.diekind);
        Assert.True(lawn.Until(() => !zombie.IsAlive, 30));
        var remains = Assert.Single(lawn.World.Scene.FindComponents<HuiJin>());
        Assert.Equal("effects/ash/ash_lightning", remains.sprite!.sprite!.Key);
        Assert.Empty(lawn.H.Errors);
    }

    /// <summary>
    /// The beam is aimed first and the zombie goes afterwards, so the beam holds a stale target
    /// when it comes to do its damage.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("dying")]
    [InlineData("put away and handed out again")]
    public void A_beam_whose_zombie_went_before_the_hit_hits_nothing(string how)
    {
        var lawn = new TestLawn();
        var tower = Front(lawn);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(8));
        lawn.Frames(2);
        var beam = tower.GLTLDscp[0]!;
        beam.SceneObject.SetActive(true);
        beam.Setposandangle(zombie.SceneObject, false, 1, 1, 3);
        float hp = zombie.HPzom;
        switch (how)
        {
            case "destroyed": lawn.World.Destroy(zombie.SceneObject); break;
            case "dying": zombie.HPzom = 0; break;
            default:
                // Off for a frame and on again is how a pooled zombie comes back: the same live
                // object with full health. Checking that the target exists is not enough, as the
                // beam would then hit a newcomer it never aimed at.
                zombie.SceneObject.SetActive(false);
                lawn.Frames(1);
                zombie.SceneObject.SetActive(true);
                zombie.HPzom = hp;
                break;
        }
        lawn.Frames(1);
        beam.Damagezombies();
        Assert.Null(beam.thiszombiescp);
        // A zombie that is still there must be either the dying one or untouched, with the health
        // saved before.
        if (zombie.IsAlive) Assert.True(zombie.HPzom <= 0 || zombie.HPzom == hp);
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_beam_is_laid_from_the_prism_to_the_zombie()
    {
        var lawn = new TestLawn();
        var tower = Front(lawn);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(9));
        lawn.Frames(1);
        var beam = tower.GLTLDscp[0]!;
        beam.Setposandangle(zombie.SceneObject, false, 1, 1, 3);
        var from = beam.firepoint!.Position;
        // The beam aims at the body, not at the zombie's position on the ground, so the zombie's
        // own sideways offset and the body height are added.
        var to = new Vector3(zombie.Transform.Position.X + zombie.shandianlanmeipianyi, zombie.Transform.Position.Y + StrikeTarget.BodyHeight, 0);
        var mid = (from + to) / 2;
        // The picture is centred on its position, so it sits halfway between the two ends, is
        // stretched along X until it spans them (twice PictureLength apart means a scale of 2) and
        // is turned by the angle of the line in degrees.
        Assert.Equal(mid.X, beam.Transform.Position.X, 3);
        Assert.Equal(mid.Y, beam.Transform.Position.Y, 3);
        Assert.Equal(Vector3.Distance(from, to) / Guanglengtabullet.PictureLength, beam.Transform.LocalScale.X, 3);
        Assert.Equal(MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI, beam.Transform.Rotation, 2);
    }
}
