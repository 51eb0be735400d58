namespace Lawnguard.Game;

/// <summary>
/// Whether the level has ended on screen: the house's defeat panel or the spawner's win object is
/// shown (either spawner's). The game keeps running behind those panels, but the menu, its confirmations and the pause
/// panel do not open over them, so the panels never stack: the end panel's own buttons lead on.
/// Sun ends with the level: no sky sun falls, no token a plant makes appears, and the tokens left on
/// the lawn go, so nothing behind an end panel can still be collected (see <see cref="sun"/>).
/// </summary>
public static class LevelEnd
{
    public static bool IsShown(World world)
    {
        foreach (var house in world.Scene.FindComponents<Lose>())
            if (house.lose != null && house.lose.ActiveInHierarchy) return true;
        foreach (var waves in world.Scene.FindComponents<ZombiesCome>())
            if (waves.win != null && waves.win.ActiveInHierarchy) return true;
        foreach (var waves in world.Scene.FindComponents<NewZombieCome>())
            if (waves.Win != null && waves.Win.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary><see cref="IsShown"/>, looked up at most once a frame.</summary>
    public static bool HasEnded(World world) => LevelRefs.Of(world).Ended;
}
