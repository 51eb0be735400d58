/*
 * Sets giants against plants on the giants level and checks their smashes, riders, bandages and
 * the special powers of several weapons. Battle starts the level, Put copies plants straight onto
 * tiles, and Giant spawns a template at a distance that suits its way of entering. The two broad
 * theories run over the Giants table, while the remaining tests take named templates. Tests often
 * write HPzom or a position directly to reach a threshold, then step a few frames so that the
 * giant can react before its state is read.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;
using Xunit;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>
/// The giants on the giants level's lawn: every weapon flattens the plant in front without a bite,
/// every giant throws its rider at half health (and keeps it near the house), bandages at two thirds
/// and one third, and a blow whose plant is gone before it lands hurts nothing.
/// </summary>
public class GiantTests
{
    /// <summary>Every giant, with how it enters: walking in, sliding in, dropped from the sky.</summary>
    public static TheoryData<string, string> Giants => new()
    {
        { "OrigionalJGTE", "walks" },
        { "JGTE0RedEye", "walks" },
        { "JGTE1JuRen", "walks" },
        { "JGTE2XiaoGui", "walks" },
        { "JGTE3WuShiDao", "walks" },
        { "JGTE4GuangJian", "walks" },
        { "JGTE5JinGuBang", "walks" },
        { "JGTE6PingDiGuo", "walks" },
        { "JGTE7HongLvDeng", "walks" },
        { "JGTE8ZuanShiGao", "walks" },
        { "JGTE9ShaoHuoGun", "walks" },
        { "JGTE10Half", "slides" },
        { "KongtouJuren", "drops" },
    };

    private static LevelHarness Battle()
    {
        var h = LevelHarness.Load("giants");
        h.SkipOpening("jianguoqiang", "wandousheshou", "SunFlower");
        Assert.True(h.Controller.gamestart);
        h.Sun = 5000;
        return h;
    }

    /// <summary>A plant on the tile as planting puts it there (the rack plant's copy at the tile + 0.35).</summary>
    private static void Put(LevelHarness h, string template, int lane, int column)
    {
        // Copying the template goes round the rack, so no card has to recharge and no sun is
        // spent. The frame must pass before the tile is searched, and Single also fails if another
        // plant already stood there.
        var at = h.TilePoint(lane, column);
        h.Copy(template, new Vector3(at.X, at.Y + groundplant.PlantHeight, 0));
        h.Frames(1);
        Assert.Single(h.PlantsOn(lane, column));
    }

    /// <summary>A giant of the template in the lane, so far right of the tile that it enters as it does on the lawn.</summary>
    private static AllJiagangteer Giant(LevelHarness h, string template, string enters, int lane, int column)
    {
        // The start leaves room for the entry itself. A half giant that starts 4.6 from a nut
        // lands with a blow that takes 300 from it, which the flattening test would record as a
        // bite; 7.5 keeps that landing clear of the plant.
        float start = enters switch { "drops" => 13.5f, "slides" => 7.5f, _ => 3.2f };
        var g = h.Spawn(template, lane, h.TilePoint(lane, column).X + start)!.GetComponent<AllJiagangteer>()!;
        Assert.NotNull(g);
        return g;
    }

    [Theory]
    [MemberData(nameof(Giants))]
    public void A_giant_flattens_the_plant_in_front_with_its_weapon_and_never_bites(string template, string enters)
    {
        using var h = Battle();
        Put(h, "jianguoqiang", 3, 5);
        var nut = h.PlantsOn(3, 5).Single();
        float full = nut.HP;
        var giant = Giant(h, template, enters, 3, 5);
        Assert.Equal(0, giant.radious);
        bool bitten = false;
        Assert.True(h.Until(() =>
        {
            // Runs at each check of the wait. Health lost while the nut is not yet being flattened
            // counts as a bite, and since the flag is sampled before the return, the last check is
            // covered too.
            if (!nut.isbeingyabian && nut.HP < full) bitten = true;
            return nut.isbeingyabian;
        }, 60), $"{template} flattens the nut in front of it");
        Assert.False(bitten, "a giant never bites: the nut keeps its health until it is flattened");
        Assert.Equal(0, h.SoundRequests("ZombieeatAudio"));
        // Either flag will do, because the swing may be under way or already finished when the
        // flattening is seen.
        Assert.True(giant.iszaing || giant.finishza, "flattened by a smash");
        Assert.True(h.Until(() => !nut.IsAlive, 4), "the flattened nut is removed");
        Assert.True(giant.HPzom > 0);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [MemberData(nameof(Giants))]
    public void At_half_health_a_giant_throws_its_rider_ahead_once_from_where_it_stands(string template, string enters)
    {
        using var h = Battle();
        var giant = Giant(h, template, enters, 2, 8);
        // Filters on isthrow, so an imp that came onto the lawn in another way is not counted.
        List<Xiaoguijiangshi> Thrown() => h.World.Live<Xiaoguijiangshi>().Where(z => z.isthrow).ToList();
        // The entry has to be over first, because the throw is measured from where a walking giant
        // stands.
        Assert.True(h.Until(() => giant.anim!.IsInState("walk"), 5), "on the lawn and walking");
        Assert.False(giant.hasthrowxiaogui);
        // One point above the limit, then exactly on it: with a maxHP of 3000, 1501 keeps the
        // rider and 1500 throws it.
        giant.HPzom = giant.maxHP * 0.5f + 1;
        h.Seconds(1);
        Assert.False(giant.hasthrowxiaogui, "above half health it keeps its rider");
        giant.HPzom = giant.maxHP * 0.5f;
        h.Frames(2);
        Assert.True(giant.hasthrowxiaogui);
        var rider = giant.xiaoguitou;
        Assert.NotNull(rider);
        // Read before the throw, as the imps must appear within 0.5 of this place and later land
        // more than 1 to the left of it.
        float x = giant.Transform.Position.X;
        Assert.True(h.Until(() => Thrown().Count > 0, 3), "the rider is thrown");
        var imps = Thrown();
        Assert.Equal(giant is JGTE2XiaoGui ? JGTE2XiaoGui.Basket : 1, imps.Count);
        Assert.All(imps, imp =>
        {
            Assert.Equal(x, imp.Transform.Position.X, 0.5f);
            Assert.True(imp.isbeingthrow, "flying ahead");
        });
        Assert.False(rider!.IsAlive, "the rider has left the giant's back");
        Assert.True(h.Until(() => !giant.anim!.GetBool("throwxiaogui") && !giant.anim.GetBool("isthrowing"), 3), "the throw ends");
        Assert.False(giant.isidling, "and the giant walks on");
        Assert.True(h.Until(() => imps.All(i => !i.isbeingthrow), 6), "the thrown riders land");
        Assert.All(imps, imp => Assert.True(imp.Transform.Position.X < x - 1, "ahead of the giant"));
        // A second drop in health must not cause a second throw.
        giant.HPzom = giant.maxHP * 0.2f;
        h.Seconds(3);
        // Live thrown imps plus the dead ones of the first throw must equal the first throw. If a
        // single imp has died, the sum is 0 + 1 = 1; another throw would make it 1 + 1 = 2 and
        // fail.
        Assert.Equal(imps.Count, Thrown().Count(i => i.IsAlive) + imps.Count(i => !i.IsAlive));
        Assert.Equal(imps.Count, h.World.Live<Xiaoguijiangshi>().Count(z => z.isthrow) + imps.Count(i => !i.IsAlive));
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(2, false)]   // 2.6 right of the left column: too close to the house
    [InlineData(6, true)]    // 6.5 right of it
    public void A_giant_near_the_left_end_of_the_lawn_keeps_its_rider(int column, bool throws)
    {
        using var h = Battle();
        var giant = Giant(h, "OrigionalJGTE", "walks", 4, 1);
        // The giant is put one column to the right of the data's column: 2 places it at column 3,
        // and 6 at column 7. Its lane height is kept.
        giant.Transform.Position = new Vector3(h.TilePoint(4, column + 1).X + 0.05f, giant.Transform.Position.Y, 0);
        h.Frames(3);
        // Well below half health, so its place on the lawn is what decides whether it throws.
        giant.HPzom = giant.maxHP * 0.4f;
        h.Frames(3);
        Assert.Equal(throws, giant.hasthrowxiaogui);
    }

    [Fact]
    public void A_giant_of_3000_shows_its_bandages_at_2000_and_1000_and_throws_at_1500()
    {
        using var h = Battle();
        var giant = Giant(h, "OrigionalJGTE", "walks", 1, 9);
        Assert.Equal(3000, giant.maxHP);
        // Pairs on either side of each limit: 2001 and 2000 for the first bandage, 1501 and 1500
        // for the throw, 1001 and 1000 for the second bandage. The limits are inclusive. Health
        // must go downwards, because the throw is expected to stay recorded in the later steps.
        var steps = new (float hp, bool first, bool second, bool thrown)[]
        {
            (2001, false, false, false), (2000, true, false, false), (1501, true, false, false),
            (1500, true, false, true), (1001, true, false, true), (1000, true, true, true),
        };
        foreach (var (hp, first, second, thrown) in steps)
        {
            giant.HPzom = hp;
            h.Frames(2);
            Assert.Equal(first, giant.bengdai1!.ActiveSelf);
            Assert.Equal(second, giant.bengdai2!.ActiveSelf);
            Assert.Equal(thrown, giant.hasthrowxiaogui);
        }
    }

    [Theory]
    [InlineData("dug up")]
    [InlineData("eaten")]
    public void A_blow_whose_plant_is_gone_before_it_lands_hurts_nothing_and_the_giant_walks_on_to_the_next(string how)
    {
        using var h = Battle();
        // The giant comes from the right, so it meets the nut on column 6 first and the pea
        // shooter on column 5 is the plant behind.
        Put(h, "jianguoqiang", 3, 6);
        Put(h, "wandousheshou", 3, 5);
        var target = h.PlantsOn(3, 6).Single();
        var behind = h.PlantsOn(3, 5).Single();
        var giant = Giant(h, "OrigionalJGTE", "walks", 3, 6);
        Assert.True(h.Until(() => giant.anim!.IsInState("smash"), 30), "the giant swings at the nut");
        Assert.Same(target, giant.Target);
        // The plant must vanish during the swing but before the strike. The product places the
        // animation within the swing, and a value of 0.6 or more would mean that the test came too
        // late to prove anything.
        Assert.True(giant.anim!.NormalizedTime * 1.5f < 0.6f, "the blow has not landed yet");
        if (how == "dug up") Assert.True(h.Dig(3, 6));
        else target.HP = 0;
        Assert.True(h.Until(() => !target.IsAlive, 0.4f), "the nut is gone");
        // Checked again, since the wait above may take up to 0.4 and could have run past the
        // strike.
        Assert.True(giant.anim.IsInState("smash") && giant.anim.NormalizedTime * 1.5f < 0.7f, "before the blow lands");
        Assert.Null(giant.Target);
        Assert.True(h.Until(() => !giant.iszaing, 3), "the swing ends");
        Assert.False(behind.isbeingyabian, "the plant behind the lost target is not smashed");
        Assert.Equal(behind.maxHP, behind.HP);
        // The smash area must be off again, or the giant could flatten plants while it walks on.
        Assert.False(giant.yabianarea!.ActiveSelf);
        float x = giant.Transform.Position.X;
        Assert.True(h.Until(() => behind.isbeingyabian, 30), "the giant walks on and smashes the next plant");
        Assert.True(giant.Transform.Position.X < x - 0.5f);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_light_sword_giant_swings_with_no_plant_in_front_and_its_wave_hurts_the_first_plant_down_the_lane()
    {
        using var h = Battle();
        // The nut stands at column 1 and the giant starts at column 9, so damage to the nut cannot
        // come from an ordinary smash.
        Put(h, "jianguoqiang", 2, 1);
        var nut = h.PlantsOn(2, 1).Single();
        var giant = Giant(h, "JGTE4GuangJian", "walks", 2, 9);
        var sword = giant.GetComponent<JGTE4GuangJian>()!;
        h.Frames(2);
        Assert.InRange(sword.nexttime, 7, 20);
        // One second more than the longest nexttime accepted above. The empty Target then shows
        // that the swing did not need a plant.
        Assert.True(h.Until(() => giant.anim!.IsInState("smash"), 21), "a swing within 20 s");
        Assert.Null(giant.Target);
        Assert.True(h.Until(() => nut.HP < nut.maxHP, 6), "the wave reaches the nut at the other end of the lane");
        // The wait stops at the first loss of health, so this is the damage of one wave.
        Assert.Equal(nut.maxHP - 300, nut.HP);
        Assert.False(nut.isbeingyabian);
    }

    [Fact]
    public void The_traffic_light_giant_rushes_until_its_first_plant_and_walks_at_026_for_the_rest_of_its_life()
    {
        using var h = Battle();
        Put(h, "SunFlower", 4, 4);
        var giant = Giant(h, "JGTE7HongLvDeng", "walks", 4, 9);
        h.Seconds(1);
        Assert.True(giant.speed > 0.6f, "rushing under green");
        var light = giant.GetComponent<JGTE7HongLvDeng>()!;
        Assert.True(h.Until(() => light.finishrush, 20));
        Assert.Equal(JGTE7HongLvDeng.WalkSpeed, giant.origionspeed);
        Assert.Equal("zombies/Giant/weapon_traffic_red", light.honglvdengspr!.sprite!.Key);
        // Further time after the rush has ended, to show that the giant does not speed up again.
        h.Seconds(6);
        Assert.Equal(JGTE7HongLvDeng.WalkSpeed, giant.speed);
    }

    [Fact]
    public void The_fire_poker_giant_thaws_itself_within_a_second_and_burns_to_ash()
    {
        using var h = Battle();
        var giant = Giant(h, "JGTE9ShaoHuoGun", "walks", 3, 9);
        h.Seconds(1.5f);
        // The freeze would last 8 seconds by itself. Being free within 1.2 seconds therefore has
        // to come from the giant's own thawing.
        giant.TakeHit(new Hit { FreezeSeconds = 8, Slow = true });
        h.Frames(2);
        Assert.True(giant.isfreezed, "frozen at first");
        Assert.True(h.Until(() => !giant.isfreezed && !giant.isslowed, 1.2f), "its own flame thaws it");
        // The mark that a thawing hit leaves. With it set, an explosion turns a zombie to ash
        // instead of merely lowering its health.
        Assert.Equal(1, giant.diekind);
        giant.TakeHit(Hit.Explosion(10000));
        h.Frames(3);
        Assert.False(giant.IsAlive, "burnt to ash at once");
        Assert.NotNull(h.World.Scene.Find("HuiJin(Clone)"));
    }

    [Fact]
    public void The_pickaxe_giant_leaves_a_pit_that_blocks_the_tile_it_struck()
    {
        using var h = Battle();
        Put(h, "jianguoqiang", 5, 5);
        var nut = h.PlantsOn(5, 5).Single();
        Giant(h, "JGTE8ZuanShiGao", "walks", 5, 5);
        Assert.True(h.Until(() => nut.isbeingyabian, 40));
        var pit = h.World.Scene.Find("JGTEkeng(Clone)");
        Assert.NotNull(pit);
        Assert.Equal(h.TilePoint(5, 5).X, pit!.Position.X, 0.6f);
        Assert.Equal(h.TilePoint(5, 5).Y, pit.Position.Y, 0.3f);
        var blocker = pit.GetComponent<Huimiegukeng>()!.Damage!;
        Assert.True(blocker.ActiveSelf);
        Assert.Equal(h.World.Physics.NameToLayer("Blocks"), blocker.Layer);
        // Just over the pit's 20 seconds, counted from about the moment the nut was struck.
        h.Seconds(21);
        Assert.False(pit.IsAlive, "the pit fills after 20 s");
    }

    [Theory]
    [InlineData("JGTE3WuShiDao", 0.8f)]
    [InlineData("OrigionalJGTE", 1.1f)]
    public void The_katana_giant_checks_lower_in_front_than_the_others(string template, float height)
    {
        using var h = Battle();
        var giant = Giant(h, template, "walks", 1, 9);
        // The height is read after a frame has run, not straight from the spawn.
        h.Frames(1);
        Assert.Equal(height, giant.checkradious);
    }

    [Fact]
    public void The_half_giant_lands_with_a_blow_of_its_pole_on_the_tile_in_front_and_then_smashes_it()
    {
        using var h = Battle();
        Put(h, "jianguoqiang", 3, 4);
        var nut = h.PlantsOn(3, 4).Single();
        // Near enough for the landing blow to reach the nut, unlike the 7.5 that Giant uses for a
        // sliding entry.
        var giant = h.Spawn("JGTE10Half", 3, h.TilePoint(3, 4).X + 4.6f)!.GetComponent<JGTE10Half>()!;
        Assert.False(giant.coll!.Enabled, "no body while it slides in");
        Assert.True(h.Until(() => giant.anim!.GetBool("landed"), 3), "it lands");
        Assert.True(giant.coll.Enabled);
        // Two separate blows are told apart here: landing costs the nut 300 health and leaves it
        // standing, and the smash that follows flattens it.
        Assert.Equal(nut.maxHP - 300, nut.HP);
        Assert.False(nut.isbeingyabian, "the landing blow hurts, it does not flatten");
        Assert.True(h.Until(() => nut.isbeingyabian, 5), "the first smash flattens it");
        Assert.Empty(h.Errors);
    }
}
