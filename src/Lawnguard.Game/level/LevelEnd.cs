namespace Lawnguard.Game;

/// <summary>
/// Whether the level has ended on screen: the house's defeat panel or the spawner's win object is
/// shown (either spawner's). The game keeps running behind those panels, but the menu, its confirmations and the pause
/// panel do not open over them, so the panels never stack: the end panel's own buttons lead on.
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
}
