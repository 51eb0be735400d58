using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>
/// The game's behaviours look up physics layers only through <see cref="GameLayers"/> and the level
/// controller and the sun counter only through <see cref="LevelRefs"/>. Read from the compiled game, so a
/// new behaviour that looks a layer up by name or the controller up by its tag fails here.
/// </summary>
public sealed class LevelLookupTests
{
    /// <summary>Types allowed their own look-up, and why.</summary>
    private static readonly Dictionary<Type, string> Exempt = new()
    {
        [typeof(GameLayers)] = "the one place for layers",
        [typeof(LevelRefs)] = "the one place for the controller and the counter",
        [typeof(ZombiesCome)] = "counts the layer its content names (targetLayerName)",
        [typeof(sun)] = "its destination tag is a content field whose default is the counter's tag",
    };

    [Fact]
    public void Behaviours_ask_the_level_look_ups_instead_of_finding_layers_and_the_controller_themselves()
    {
        var offenders = new List<string>();
        foreach (var type in typeof(AllZombies).Assembly.GetTypes())
        {
            if (Exempt.ContainsKey(type) || (type.DeclaringType != null && Exempt.ContainsKey(type.DeclaringType))) continue;
            foreach (var use in IlScan.Uses(type))
            {
                if (use.Kind == IlScan.Kind.Calls && use.Member?.DeclaringType == typeof(PhysicsWorld)
                    && use.Member.Name is nameof(PhysicsWorld.NameToLayer) or nameof(PhysicsWorld.GetMask))
                    offenders.Add($"{type.Name}.{use.Method} calls {use.Member.Name}");
                if (use.Kind == IlScan.Kind.LoadsString && use.Text is "wholescp" or "sundestination" or "全局代码")
                    offenders.Add($"{type.Name}.{use.Method} names \"{use.Text}\"");
            }
        }
        Assert.Empty(offenders);
    }

    [Fact]
    public void The_look_ups_find_the_days_controller_counter_and_layers_and_keep_them()
    {
        using var h = LevelHarness.Load("day");
        var refs = LevelRefs.Of(h.World);
        Assert.Same(h.Controller, refs.Controller);
        Assert.Same(h.Counter, refs.SunCounter);
        Assert.Same(refs, LevelRefs.Of(h.World));
        var layers = GameLayers.Of(h.World);
        Assert.Equal(h.World.Physics.NameToLayer("zombies"), layers.zombies);
        Assert.Equal(h.World.Physics.NameToLayer("Pusher"), layers.Pusher);
        Assert.Same(layers, GameLayers.Of(h.World));
    }
}
