/*
 * Covers several shooters that fire along their lanes, mostly by fixing star flags and chances in
 * setup, calling the plant's fire method once and naming the clone that appears. Chances of 0 and
 * 1 make the rolls certain, so those rows need no seed. Other tests call a probe by hand, measure
 * where a check or fire point sits, or let the clip run until a zombie loses HP. The last test
 * plays a whole level opening through LevelHarness instead of TestLawn, because it is about the
 * card and its rack plant.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Lawnguard.Tests.Game.Shell;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>
/// The second straight shooters: which shot each form fires for its rolls, the patient snowman's
/// draw, the breath dragon's short look, the thunder dragon's two-star look, the missile radish's fire
/// point at the lawn's left end, and the up-and-down shooter's two-star form and shell.
/// </summary>
public class StraightShooterTests
{
    /// <summary>
    /// Each form rolls its own chance and falls back to the common shot when the roll fails. The
    /// last row shows that a failed two-star roll does not go on to the one-star shot: with oneposs
    /// at 1 the common shot still comes out.
    /// </summary>
    [Theory]
    // form, chances (one, two), the shot fired
    [InlineData(false, false, 1f, 1f, "Hanbingsheshoubullet")]
    [InlineData(true, false, 1f, 1f, "Hanbingsheshoubullet_one")]
    [InlineData(true, false, 0f, 1f, "Hanbingsheshoubullet")]
    [InlineData(false, true, 1f, 1f, "Hanbingsheshoubullet_two")]
    [InlineData(false, true, 1f, 0f, "Hanbingsheshoubullet")]
    [InlineData(true, true, 1f, 1f, "Hanbingsheshoubullet_two")] // two stars win over one
    [InlineData(true, true, 1f, 0f, "Hanbingsheshoubullet")]
    public void The_chilling_shooter_fires_its_forms_shot(bool one, bool two, float oneposs, float twoposs, string shot)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Hanbingsheshou>(3, 1, isone: one, istwo: two, setup: p => { p.oneposs = oneposs; p.twoposs = twoposs; });
        plant.shoottruebullet();
        lawn.Frames(1);
        // Assert.Single also proves that one call makes one shot, not only that the name is right.
        Assert.Equal(shot + "(Clone)", Assert.Single(lawn.Live<Hanbingsheshoubullet>()).SceneObject.Name);
    }

    /// <summary>
    /// Here the stars add up instead of excluding each other: with both flags and both chances at
    /// 1, one call makes two gusts. The plain form makes none through this call; its gusts come
    /// from the clip, which the next test covers.
    /// </summary>
    [Theory]
    // form, chances (one, two), the gusts fired through Shoottruebullet (name and whether it starts at x = 0)
    [InlineData(false, false, 1f, 1f, new string[0])]
    [InlineData(true, false, 1f, 1f, new[] { "Qiliushuixianhuabullet_one" })]
    [InlineData(true, false, 0f, 1f, new[] { "Qiliushuixianhuabullet" })]
    [InlineData(false, true, 1f, 1f, new[] { "Qiliushuixianhuabullet_two@0" })]
    [InlineData(false, true, 1f, 0f, new[] { "Qiliushuixianhuabullet" })]
    [InlineData(true, true, 1f, 1f, new[] { "Qiliushuixianhuabullet_one", "Qiliushuixianhuabullet_two@0" })]
    public void The_narcissus_blows_its_forms_gusts_and_the_two_star_stream_starts_mid_lawn(bool one, bool two, float oneposs, float twoposs, string[] gusts)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Qiliushuixianhua>(3, 1, isone: one, istwo: two, setup: p => { p.oneposs = oneposs; p.twoposs = twoposs; });
        plant.Shoottruebullet();
        lawn.Frames(1);
        var made = lawn.Live<Qiliushuixianhuabullet>()
            .Select(g => g.SceneObject.Name.Replace("(Clone)", "") + (MathF.Abs(g.Transform.Position.X) < 0.2f ? "@0" : ""))
            .Order().ToArray();
        Assert.Equal(gusts.Order().ToArray(), made);
    }

    [Fact]
    public void A_plain_narcissus_blows_its_common_gusts_from_its_own_clip_at_a_zombie_in_its_lane()
    {
        var lawn = new TestLawn();
        lawn.Plant<Qiliushuixianhua>(3, 1);
        var z = lawn.Standing(3, TestLawn.ColumnX(6));
        // Waiting for the first loss of HP makes the 25 below the damage seen up to that moment,
        // before more gusts can add to it.
        Assert.True(lawn.Until(() => z.HPzom < z.maxHP, 5));
        Assert.Equal(25, z.maxHP - z.HPzom);
    }

    [Theory]
    // maxcount, probes seeing a zombie: with maxcount 1 every probe attacks, and a probe without a zombie never does
    [InlineData(1, true, 1)]
    [InlineData(1, false, 0)]
    public void The_patient_snowman_attacks_as_its_draw_says_and_starts_counting_again(int maxcount, bool zombie, int attacks)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Mianxiaoxue>(3, 1, setup: p => p.maxcount = maxcount);
        if (zombie) lawn.Standing(3, TestLawn.ColumnX(5));
        lawn.Frames(2);
        // The plant may have probed on its own during the two frames, so count and "attack" are
        // put back right before the probe under test.
        plant.count = 0;
        plant.anim!.SetBool("attack", false);
        plant.shoottrybullet(); // the test calls the probe itself, between two frames
        Assert.Equal(attacks == 1, plant.anim.GetBool("attack"));
        // An attack puts count back to 0, while a probe that does not attack leaves it one higher,
        // here 1, even with no zombie in the lane.
        Assert.Equal(attacks == 1 ? 0 : 1, plant.count);
    }

    [Fact]
    public void The_patient_snowman_waits_longer_after_each_attack_the_larger_its_count_and_never_beyond_it()
    {
        // The fixed seed makes the draws repeat from run to run, which the checks for a wait of 1
        // and a wait of 3 or more rely on.
        var lawn = new TestLawn(seed: 4);
        var plant = lawn.Plant<Mianxiaoxue>(3, 1, setup: p => p.maxcount = 5);
        lawn.Standing(3, TestLawn.ColumnX(5));
        lawn.Frames(2);
        plant.count = 0;
        var waits = new List<int>();
        for (int probe = 0; probe < 400; probe++)
        {
            int before = plant.count;
            plant.shoottrybullet();
            // A count of 0 after the probe marks an attack, and the wait is the number of probes
            // up to and including it. If count was 2 before, this was the third probe, so the wait
            // is 3.
            if (plant.count == 0) waits.Add(before + 1);
            // No frames pass in this loop, so the flag is cleared by hand to let the next probe
            // start from a plant that is not attacking.
            plant.anim!.SetBool("attack", false);
        }
        Assert.All(waits, w => Assert.InRange(w, 1, 5)); // by the fifth probe the draw is always below the count
        Assert.Contains(1, waits);
        Assert.Contains(waits, w => w >= 3);
    }

    [Theory]
    // distance of the zombie ahead of the dragon's mouth; its look reaches 2.8
    [InlineData(0.5f, true)]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void The_frost_breath_dragon_breathes_only_at_a_zombie_just_in_front(float ahead, bool breathes)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<binglongcao>(3, 2);
        // The extra 0.3 puts the three zombies at 0.8, 2.8 and 3.8 from the fire point.
        var z = lawn.Standing(3, plant.firepoint!.Position.X + ahead + 0.3f);
        lawn.Seconds(2.5f);
        Assert.Equal(breathes, plant.thereisazombie);
        Assert.Equal(breathes, z.HPzom < z.maxHP);
        if (breathes) Assert.True(z.isslowed);
    }

    /// <summary>
    /// The two-star check point lies 2.5 further ahead (7.8 against 5.3), while halfsize is the
    /// same for both forms. The longer look comes from moving the box, not from enlarging it.
    /// </summary>
    [Theory]
    [InlineData(false, 5.3f)]
    [InlineData(true, 7.8f)]
    public void The_two_star_thunder_breath_dragon_looks_further_down_its_lane(bool two, float checkAhead)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Leilongcao>(3, 1, istwo: two);
        Assert.Equal(checkAhead, plant.checkpoint!.Position.X - plant.Transform.Position.X, 3);
        Assert.Equal(new Vector2(10, 0.6f), plant.halfsize);
    }

    [Fact]
    public void The_missile_radish_fires_from_the_lawns_left_end_and_from_itself_without_the_mark()
    {
        var lawn = new TestLawn();
        // The order matters: this radish is planted before "leftmax" exists and so fires from 0.5
        // ahead of itself. The second is planted once the mark is there and takes its x of -6.6.
        var without = lawn.Plant<Daodanluobo>(2, 5);
        Assert.Equal(without.Transform.Position.X + 0.5f, without.firepoint!.Position.X, 3);
        lawn.World.CreateObject("leftmax").Position = new Vector3(-6.6f, 0, 0);
        var with = lawn.Plant<Daodanluobo>(3, 5);
        Assert.Equal(-6.6f, with.firepoint!.Position.X, 3);
        var z = lawn.Standing(3, TestLawn.ColumnX(7));
        Assert.True(lawn.Until(() => z.HPzom < z.maxHP, 6));
        Assert.Equal(90, z.maxHP - z.HPzom);
        Assert.Empty(lawn.H.Errors);
    }

    /// <summary>
    /// Only the one-star form reads oneposs; the others roll twoposs. The last row proves it for
    /// the plain radish: oneposs is 1, yet the common missile comes out.
    /// </summary>
    [Theory]
    // the one-star draw, the two-star draw, the form: which missile
    [InlineData(true, false, 1f, 0f, "DaodanluoboDaodan_one")]
    [InlineData(true, false, 0f, 1f, "DaodanluoboDaodan")]
    [InlineData(false, true, 0f, 1f, "DaodanluoboDaodan_two")]
    [InlineData(false, false, 0f, 1f, "DaodanluoboDaodan_two")] // the plain radish rolls as the two-star one does
    [InlineData(false, false, 1f, 0f, "DaodanluoboDaodan")]
    public void The_missile_radish_fires_its_forms_missile(bool one, bool two, float oneposs, float twoposs, string missile)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Daodanluobo>(3, 1, isone: one, istwo: two, setup: p => { p.oneposs = oneposs; p.twoposs = twoposs; });
        plant.Shoottruebullet();
        lawn.Frames(1);
        Assert.Equal(missile + "(Clone)", Assert.Single(lawn.Live<DaodanluoboDaodan>()).SceneObject.Name);
    }

    [Fact]
    public void A_two_star_up_and_down_shooter_becomes_its_bowling_form_in_the_rack_as_on_the_lawn()
    {
        var lawn = new TestLawn();
        // The rack copy gets its star after being copied and the other through planting, so both
        // ways of becoming two-star must end in the same form.
        var rack = lawn.Copy("Huashengsheshou", new Vector3(45, -25, 0)).GetComponent<Huashengsheshou>()!;
        rack.istwo = true;
        lawn.Plant<Huashengsheshou>(3, 1, istwo: true);
        lawn.Frames(2);
        var forms = lawn.Live<Huashengsheshou>();
        Assert.Equal(2, forms.Count);
        Assert.All(forms, f => Assert.Equal("Huashengsheshou_two(Clone)", f.SceneObject.Name));
        // The rack copy stands at x = 45, so x below 30 picks out the planted one. Its height is
        // the usual plant point lowered by the form's own pianyi.
        var planted = forms.Single(f => f.Transform.Position.X < 30);
        Assert.Equal(TestLawn.PlantPoint(3, 1).Y - planted.pianyi, planted.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_up_and_down_shooters_shell_flies_off_once_per_drop_below_half_and_a_piece_at_every_bite()
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<Huashengsheshou>(3, 1);
        lawn.Frames(1);
        // Counts the shells alive at the moment, so the first must still be there when the second
        // is expected. The exact name keeps them apart from the bite piece, "jianguoqiang_shell".
        int shells() => lawn.World.Scene.AllObjects.Count(o => o.IsAlive && o.Name == "jianguoqiang_shells(Clone)");
        plant.HP = plant.maxHP * 0.4f;
        // Three frames below half must give one shell, not one per frame. Only after HP is back at
        // full, which clears "broke", can the next drop throw another.
        lawn.Frames(3);
        Assert.Equal(1, shells());
        Assert.True(plant.anim!.GetBool("broke"));
        plant.HP = plant.maxHP;
        lawn.Frames(1);
        Assert.False(plant.anim.GetBool("broke"));
        plant.HP = plant.maxHP * 0.3f;
        lawn.Frames(3);
        Assert.Equal(2, shells());

        var biter = lawn.Walker(3, TestLawn.ColumnX(1) + 0.7f);
        Assert.True(lawn.Until(() => lawn.World.Scene.AllObjects.Any(o => o.IsAlive && o.Name == "jianguoqiang_shell(Clone)"), 5));
    }

    [Fact]
    public void A_two_star_up_and_down_shooter_card_on_the_stars_level_plants_its_bowling_form()
    {
        using var h = LevelHarness.Load("stars");
        Assert.True(h.Until(() => h.Opening!.usefour, 20), "the picker never came to rest");
        h.Frames(1);
        foreach (var p in new[] { "Huashengsheshou", "SunFlower", "wandousheshou", "jianguoqiang", "PotatoMine", "CherryBoom", "Dici", "Juanhua", "Boluomi" })
            Assert.True(h.Driver.Pick(p));
        // The star is given after the cards are picked and before the battle starts, so the rack
        // plant has already changed form when the card is used.
        h.ClickUi("two stars 0");
        h.Driver.PressStart();
        Assert.True(h.Until(() => h.Controller.gamestart, 10));
        h.Seconds(8); // the card's first recharge
        h.Driver.Sun = 1000;
        Assert.True(h.Plant("Huashengsheshou", 3, 2), "the card's rack plant turned into its form and is still the card's plant");
        h.Frames(2);
        // Being left of x = 30 rules out the rack plant, and isspecial shows that the plant on the
        // lawn is the bowling form.
        Assert.Contains(h.World.Scene.FindComponents<Huashengsheshou>(), p => p.Transform.Position.X < 30 && p.isspecial);
        Assert.Empty(h.Errors);
    }
}
