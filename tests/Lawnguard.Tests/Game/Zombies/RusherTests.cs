/*
 * Tests the two zombies that open with a fast charge. One group lets the charge reach a wall nut
 * and separates the single heavy ram from the later bites by damage and by the count of the ram
 * sound. The other breaks the charge with an effect and checks that walking speed stays for good.
 * A last test steps the helmet through its stages of damage.
 */
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>The two chargers: they charge until they reach a plant, ram it once and walk on; effects break the charge.</summary>
public sealed class RusherTests
{
    [Theory]
    // the charger, its ram's damage on a wall nut (4000) and its walking speed after the charge
    [InlineData("Ganlanqiu", 300f, Ganlanqiu.RedWalk)]
    [InlineData("JianguoqiangZB", 400f, JianguoqiangZB.Walk)]
    public void A_charger_rams_the_first_plant_once_then_walks_and_eats(string kind, float ram, float walk)
    {
        var lawn = new TestLawn();
        var nut = lawn.Plant<AllPlants>(3, 3, "jianguoqiang");
        float hp = nut.HP;
        var z = lawn.Zombie<AllZombies>(3, TestLawn.ColumnX(8), kind);
        float charge = z.origionspeed;
        Assert.True(charge > 0.7f, $"it charges ({charge})");
        Assert.True(lawn.Until(() => nut.HP < hp, 20), "the ram reaches the nut");
        // Stopping at the first loss of health isolates the ram: 4000 falls to 3700 or 3600 before
        // any bite is added.
        Assert.Equal(hp - ram, nut.HP, 1);
        Assert.Equal(1, lawn.Requests("ZhuangjiAudio"));
        lawn.Seconds(1.5f);
        // The walking speed may lie slightly under the constant but not above it; the 0.001 only
        // absorbs rounding.
        Assert.InRange(z.origionspeed, walk - 0.035f, walk + 0.001f);
        // A further loss of more than 40 with the ram sound still at one shows that the later
        // damage comes from biting.
        Assert.True(lawn.Until(() => nut.HP < hp - ram - 40, 3), "then it bites like a walker");
        Assert.Equal(1, lawn.Requests("ZhuangjiAudio"));
        Assert.Empty(lawn.H.Errors);
    }

    [Theory]
    // what meets the nut-headed charger on its way, and whether it still rams a plant afterwards
    [InlineData("freeze")]
    [InlineData("stun")]
    [InlineData("butter")]
    [InlineData("knock")]
    public void A_nut_charger_whose_charge_is_broken_never_charges_again_and_walks_at_0_26(string effect)
    {
        var lawn = new TestLawn();
        var z = lawn.Zombie<JianguoqiangZB>(3, TestLawn.ColumnX(8));
        // The charge needs to be running first, or there would be nothing for the effect to break.
        lawn.Frames(2);
        Assert.True(z.isrushing);
        z.TakeHit(effect switch
        {
            "freeze" => new Hit { FreezeSeconds = 1 },
            "stun" => new Hit { Stun = true },
            "butter" => new Hit { Butter = true },
            _ => new Hit { Knock = true },
        });
        lawn.Frames(2);
        Assert.False(z.isrushing);
        Assert.Equal(JianguoqiangZB.Walk, z.origionspeed);
        // Planted only after the charge is broken, so the first contact is made at walking pace.
        var nut = lawn.Plant<AllPlants>(3, 5, "jianguoqiang");
        float hp = nut.HP;
        Assert.True(lawn.Until(() => nut.HP < hp, 40));
        // A ram by this charger takes 400 from a wall nut, so a loss under 100 can only be a bite.
        Assert.True(hp - nut.HP < 100, "a bite, not a ram");
        Assert.Equal(0, lawn.Requests("ZhuangjiAudio"));
    }

    [Fact]
    public void A_helmeted_charger_frozen_in_its_charge_walks_from_then_on()
    {
        var lawn = new TestLawn();
        var z = lawn.Zombie<Ganlanqiu>(3, TestLawn.ColumnX(8));
        lawn.Frames(2);
        z.TakeHit(new Hit { FreezeSeconds = 1 });
        lawn.Frames(2);
        Assert.Equal(Ganlanqiu.RedWalk, z.origionspeed);
        Assert.True(z.anim!.GetBool("finish"));
        // Twelve seconds far outlast the one-second freeze, so thawing does not bring the charge
        // back.
        lawn.Seconds(12);
        Assert.Equal(Ganlanqiu.RedWalk, z.origionspeed);
    }

    /// <summary>
    /// The helmet holds 1370 - 270 = 1100, so its picture changes at about 1003 and 637. The health
    /// 800 falls in the middle third and 400 in the last, and at 270 only the body is left.
    /// </summary>
    [Theory]
    // health: the helmet's picture, whether it has fallen (part 17, the red charger's)
    [InlineData(1370f, "zombies/Ganlanqiu/armour", false)]
    [InlineData(800f, "zombies/Ganlanqiu/armour_damaged", false)]
    [InlineData(400f, "zombies/Ganlanqiu/armour_broken", false)]
    [InlineData(270f, null, true)]
    public void The_helmet_wears_down_in_thirds_and_falls_as_part_17(float hp, string? picture, bool fallen)
    {
        var lawn = new TestLawn();
        var z = lawn.Zombie<Ganlanqiu>(3, 2);
        Assert.Equal(1370, z.HPzom);
        z.HPzom = hp;
        lawn.Frames(1);
        if (picture != null) Assert.Equal(picture, z.luzhangspr!.sprite!.Key);
        Assert.Equal(fallen, lawn.DroppedParts().Contains(17));
    }
}
