using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>A real level in battle with its waves stopped, so that only a test's own zombies walk.</summary>
internal static class QuietLawn
{
    public static LevelHarness Battle(string level)
    {
        var h = LevelHarness.Load(level);
        h.Driver.SkipOpening([]); // no cards needed: the tests put their plants on the tiles themselves
        foreach (var waves in h.World.Scene.FindComponents<ZombiesCome>()) waves.SceneObject.SetActive(false);
        return h;
    }

    /// <summary>
    /// A plant copied onto a tile as planting copies it (on a pot on the roof); <paramref name="rack"/>
    /// changes the parked rack plant first, as upgrades do.
    /// </summary>
    public static T PlantOn<T>(LevelHarness h, string level, string template, int lane, int column, Action<T>? rack = null) where T : AllPlants
    {
        var tile = h.TilePoint(lane, column);
        var at = new Vector3(tile.X, tile.Y + groundplant.PlantHeight, 0);
        if (level == "roof") h.Copy("Huapen", at);
        if (rack == null) return h.Copy(template, at).GetComponent<T>()!;
        var parked = h.Copy(template, new Vector3(45, -70, 0));
        rack(parked.GetComponent<T>()!);
        var planted = h.World.Instantiate(parked, at);
        h.World.Destroy(parked);
        return planted.GetComponent<T>()!;
    }
}
