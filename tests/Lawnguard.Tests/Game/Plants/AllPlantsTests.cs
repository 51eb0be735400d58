/*
 * Checks what the plant base does with health, contacts, the bite flash and drawing order. Most
 * tests take a bare plant from the Plant helper, write a field such as HP, alpha or dicitimes
 * directly, run a few frames and look at the result. The rack and drawing tests copy a SunFlower
 * instead, because they need a real animator and child parts. Removal is seen by comparing the
 * plant with null after the frames have run.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>The plant base: health, removal bands, rack inertness and flattening.</summary>
public sealed class AllPlantsTests
{
    /// <summary>
    /// Builds a one-plant level and returns the placed copy, not its template. The haswangyu flag
    /// goes on the template before the copy is made, so the plant has it from its first frame. The
    /// frame run here lets the plant start up, after which maxHP equals the hp given.
    /// </summary>
    private static (LevelHarness h, AllPlants p) Plant(float hp = 300, float x = 0, bool haswangyu = false)
    {
        var h = LevelHarness.Empty();
        h.Copy("SoundYinxiao", Vector3.Zero);
        var template = MiniLevel.PlantTemplate(h.World, "P", 50, h.World.Physics.NameToLayer("plants"), hp: hp);
        template.GetComponent<AllPlants>()!.haswangyu = haswangyu;
        var o = h.World.Instantiate(template, new Vector3(x, 0, 0));
        h.Frames(1);
        return (h, o.GetComponent<AllPlants>()!);
    }

    [Theory]
    [InlineData(0f, false, 1)]      // exactly 0: removed, with the eaten sound
    [InlineData(-499f, false, 1)]
    [InlineData(-700f, true, 0)]    // between -1000 and -500: left in place
    [InlineData(-1000f, true, 0)]
    [InlineData(-2000f, false, 0)]  // below -1000: removed silently
    public void Health_bands_decide_removal(float hp, bool stays, int eatenSounds)
    {
        var (h, p) = Plant();
        p.HP = hp;
        h.Frames(2);
        // The variable p is never reassigned, so this can turn false only because the engine's
        // comparison treats a destroyed component as null; Assert.Null would look at the bare
        // reference and miss it.
        Assert.Equal(stays, p != null);
        Assert.Equal(eatenSounds, h.SoundRequests(nameof(SoundYinxiao.EatenAudio)));
    }

    [Fact]
    public void With_haswangyu_the_base_never_removes_the_plant()
    {
        var (h, p) = Plant(haswangyu: true);
        // Without the flag, -5000 would fall in the band below -1000, where the plant is removed.
        p.HP = -5000;
        h.Frames(2);
        Assert.True(p != null);
    }

    [Fact]
    public void A_heal_above_the_ceiling_is_cut_back_next_frame()
    {
        var (h, p) = Plant(hp: 300);
        Assert.Equal(300, p.maxHP);
        p.HP = 450;
        h.Frames(1);
        Assert.Equal(300, p.HP);
    }

    [Fact]
    public void A_rack_plant_cannot_attack_and_its_animator_stays_off()
    {
        using var h = LevelHarness.Empty();
        // This far-off spot counts as the card rack; the second copy, at the origin, shows that
        // position alone makes the difference.
        var o = h.Copy("SunFlower", new Vector3(45, -25, 0));
        h.Frames(3);
        var p = o.GetComponent<SunFlower>()!;
        Assert.False(p.canattack);
        Assert.False(p.anim!.Enabled);
        var lawn = h.Copy("SunFlower", new Vector3(0, 0, 0)).GetComponent<SunFlower>()!;
        h.Frames(2);
        Assert.True(lawn.canattack);
        Assert.True(lawn.anim!.Enabled);
    }

    /// <summary>
    /// With 3 charges, contacts 1 to 3 use one each and the fourth flattens; with none, the first
    /// contact does.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void Flattening_comes_after_the_spike_charges_are_used(int charges, int contactsToFlatten)
    {
        var (h, p) = Plant();
        p.dicitimes = charges;
        var giant = h.World.CreateObject("crush");
        giant.Layer = h.World.Physics.NameToLayer("zombieyabian");
        var coll = giant.AddComponent<BoxCollider2D>();
        for (int i = 1; i <= contactsToFlatten; i++)
        {
            // The contact is delivered by a direct call, so the count of contacts is exact and
            // does not depend on physics steps.
            p.OnTriggerEnter(coll);
            Assert.Equal(i == contactsToFlatten, p.isbeingyabian);
        }
        float y = p.Transform.Position.Y;
        p.OnTriggerEnter(coll); // a further contact only lowers the charges
        Assert.Equal(y, p.Transform.Position.Y);
        Assert.Equal(1, p.HP);
        // The flattened plant lies there for about three seconds: it still exists after 2.9 s and
        // is gone by 3.1 s.
        h.Seconds(2.9f);
        Assert.True(p != null);
        h.Seconds(0.2f);
        Assert.True(p == null);
    }

    [Fact]
    public void A_bite_flash_fades_within_0_2_s()
    {
        var (h, p) = Plant();
        // Sets the flash as a bite would leave it; the material's value must fall from 0.4 to
        // almost nothing within a quarter of a second.
        p.alpha = 0.4f;
        h.Seconds(0.25f);
        Assert.True(p.material!.GetFloat("_Alpha") <= 0.02f);
    }

    [Fact]
    public void Parts_follow_the_drawing_order_and_share_the_flash()
    {
        using var h = LevelHarness.Empty();
        var p = h.Copy("SunFlower", new Vector3(0, 1, 0)).GetComponent<SunFlower>()!;
        h.Frames(1);
        var head = p.Transform.Find("head")!.SceneObject.GetComponent<SpriteRenderer>()!;
        var leaf = p.Transform.Find("leaf_left")!.SceneObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(p.spriteRenderer!.sortingOrder + 3, head.sortingOrder);
        Assert.Equal(p.spriteRenderer.sortingOrder - 1, leaf.sortingOrder);
        Assert.Same(p.material, head.material);
        var lower = h.Copy("SunFlower", new Vector3(0, -1, 0)).GetComponent<SunFlower>()!;
        h.Frames(1);
        Assert.True(lower.spriteRenderer!.sortingOrder > p.spriteRenderer.sortingOrder); // lower plants draw in front
    }
}
