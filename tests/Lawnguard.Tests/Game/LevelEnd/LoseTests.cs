/*
 * Checks that the first zombie to reach the house loses the level exactly once, and that plants
 * and projectiles do not. Make builds a tiny level with a hidden panel and a house, begins the
 * battle and runs one step so that the house has set itself up. Tests then place something at or
 * near the house, let time pass, and read islosed, the panel and the number of sound requests.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Waves;

namespace Lawnguard.Tests.Game.LevelEnd;

/// <summary>The house: the first zombie in loses the level, once; nothing else counts.</summary>
public class LoseTests
{
    private static (TinyLevel level, Lose house, SceneObject panel) Make()
    {
        var level = new TinyLevel();
        var panel = level.Hidden("lose");
        var o = level.World.CreateObject("xindefangzi");
        o.Position = new Vector3(-7.2f, 0, 0);
        // Starts on the plants layer so that finding it on Default after Make proves the house
        // moved itself; losing puts it back on plants.
        o.Layer = level.Layer("plants");
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 8f);
        var house = o.AddComponent<Lose>();
        house.lose = panel;
        level.BeginBattle();
        level.World.Step();
        return (level, house, panel);
    }

    [Fact]
    public void The_house_waits_on_the_default_layer()
    {
        var (level, house, panel) = Make();
        Assert.Equal(level.Layer("Default"), house.SceneObject.Layer);
        level.Seconds(1);
        Assert.False(house.islosed);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Two_zombies_entering_in_one_frame_show_the_panel_and_play_the_sound_once()
    {
        var (level, house, panel) = Make();
        // The house's right edge is at -7.2 + 0.3 = -6.9, so at speed 3 the zombies arrive well
        // within the second.
        level.SpawnZombie(-6.5f, 1, speed: 3);
        level.SpawnZombie(-6.5f, 3, speed: 3);
        level.Seconds(1);
        Assert.True(house.islosed);
        Assert.True(house.useonce);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1, level.Requests("LoseAudio"));
        Assert.Equal(level.Layer("plants"), house.SceneObject.Layer);

        level.SpawnZombie(-6.5f, 2, speed: 3);
        level.Seconds(1);
        Assert.Equal(1, level.Requests("LoseAudio"));
    }

    [Theory]
    [InlineData("plants")]
    [InlineData("PlantBullet")]
    public void A_plant_or_a_projectile_entering_the_house_does_nothing(string layer)
    {
        var (level, house, panel) = Make();
        var o = level.World.CreateObject("visitor");
        o.Layer = level.Layer(layer);
        o.Position = new Vector3(-7.2f, 0, 0);
        o.AddComponent<BoxCollider2D>();
        // The body lets the physics report the overlap, so the house ignores the visitor because
        // of its layer and not for lack of contact.
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        level.Seconds(0.5f);
        Assert.False(house.islosed);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0, level.Requests("LoseAudio"));
    }
}
