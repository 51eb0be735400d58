/*
 * Tests the digging rules on a tiny level with hand-built plants and shovels, away from the real
 * scenes. Each helper builds a detached template, and the test instantiates it at a chosen
 * position. A dig is started by calling createdamage, which brings a copy of the damage template
 * into the world; collisions over the next few frames then do the rest. The last test compares a
 * parked shovel with a copy on the lawn.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Waves;

namespace Lawnguard.Tests.Game.Shovel;

/// <summary>The shovel and its digging area: 30000 damage to one plant; 30010 health survives.</summary>
public class ShovelTests
{
    /// <summary>A plain plant for digging tests.</summary>
    public sealed class TestPlant : AllPlants;

    /// <summary>
    /// Layer, tag, collider and health are all set on the detached template, so the plant is
    /// complete when it enters the world. The tests place plants by their centre, and the collider
    /// is 0.8 wide and 0.9 high.
    /// </summary>
    private static AllPlants Plant(TinyLevel level, float hp, float x, float y = 0)
    {
        var t = World.CreateDetached("plant");
        t.Layer = level.Layer("plants");
        t.Tag = "plant";
        t.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.9f);
        t.AddComponent<TestPlant>().HP = hp;
        return level.World.Instantiate(t, new Vector3(x, y, 0)).GetComponent<AllPlants>()!;
    }

    /// <summary>
    /// Builds two templates: the 0.4 square digging area, with a kinematic body, and the shovel
    /// that refers to it. The type is written with its full name because plain Shovel would mean
    /// this namespace.
    /// </summary>
    private static SceneObject ShovelTemplate(TinyLevel level)
    {
        var damage = World.CreateDetached("ShovelDamage");
        damage.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        damage.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        damage.AddComponent<ShovelDamage>();
        var t = World.CreateDetached("chanzi");
        t.Tag = "shovel";
        t.Layer = level.Layer("plants");
        t.AddComponent<BoxCollider2D>();
        t.AddComponent<global::Lawnguard.Game.Shovel>().Shoveldamage = damage;
        return t;
    }

    /// <summary>
    /// The health decides whether the dig counts at all: below 30010 the plant loses 30000, from
    /// 30010 on it loses nothing. So 30009 leaves 30009 - 30000 = 9 and the plant lives, 30000
    /// leaves 0 and it is removed, and 30010 stays 30010.
    /// </summary>
    [Theory]
    // plant health, dug up, health left when not
    [InlineData(300f, true, 0f)]
    [InlineData(30000f, true, 0f)]
    [InlineData(30009f, false, 9f)]
    [InlineData(30010f, false, 30010f)]
    [InlineData(50000f, false, 50000f)]
    public void Digging_takes_30000_health_from_plants_below_30010(float hp, bool removed, float left)
    {
        var level = new TinyLevel();
        var plant = Plant(level, hp, 0, 0.35f);
        var shovel = level.World.Instantiate(ShovelTemplate(level), new Vector3(0, 0.35f, 0)).GetComponent<global::Lawnguard.Game.Shovel>()!;
        level.World.Step();
        shovel.createdamage();
        level.Frames(3);
        Assert.Equal(removed, !plant.IsAlive);
        if (!removed) Assert.Equal(left, plant.HP);
        // The sound is requested once per dig, also when the plant survives.
        Assert.Equal(1, level.Requests("ShovelAudio"));
    }

    /// <summary>
    /// The area is centred at 0.05 and spans -0.15 to 0.25, so it overlaps both plants at 0 and
    /// 0.1. Which of them is hit is left open; the test demands just that one dies and the other
    /// lives.
    /// </summary>
    [Fact]
    public void The_digging_area_hits_one_plant_only_and_is_gone_within_0_05_s()
    {
        var level = new TinyLevel();
        var a = Plant(level, 300, 0, 0);
        var b = Plant(level, 300, 0.1f, 0);
        var shovel = level.World.Instantiate(ShovelTemplate(level), new Vector3(0.05f, 0, 0)).GetComponent<global::Lawnguard.Game.Shovel>()!;
        level.World.Step();
        shovel.createdamage();
        level.Frames(6);
        Assert.Equal(1, new[] { a, b }.Count(p => !p.IsAlive));
        Assert.Null(level.World.Scene.Find("ShovelDamage(Clone)"));
    }

    /// <summary>
    /// Both shovels come from the same template, so position alone tells them apart: x = 40 counts
    /// as parked and x = 1 as on the lawn. The parked one keeps its collider and cannot attack, the
    /// lawn copy is the reverse, and their health is the same.
    /// </summary>
    [Fact]
    public void The_parked_shovel_keeps_its_collider_and_a_lawn_copy_has_none()
    {
        var level = new TinyLevel();
        var template = ShovelTemplate(level);
        var parked = level.World.Instantiate(template, new Vector3(40, -20, 0)).GetComponent<global::Lawnguard.Game.Shovel>()!;
        var copy = level.World.Instantiate(template, new Vector3(1, 0, 0)).GetComponent<global::Lawnguard.Game.Shovel>()!;
        level.World.Step();
        Assert.True(parked.coll!.Enabled);
        Assert.Equal(level.Layer("plants"), parked.SceneObject.Layer);
        Assert.False(copy.coll!.Enabled);
        Assert.All(new[] { parked, copy }, s => Assert.Equal(20000f, s.HP));
        Assert.All(new[] { parked, copy }, s => Assert.Equal(20000f, s.maxHP));
        Assert.True(copy.canattack);
        Assert.False(parked.canattack);
    }
}
