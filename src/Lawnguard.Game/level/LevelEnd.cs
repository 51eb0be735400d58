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
    /// <remarks>
    /// Reads the live houses and spawners the world keeps as they come and go, so asking once a
    /// frame neither walks the scene nor allocates. Both spawners hand on the one win panel of the
    /// level, so the spawner that is switched on sees it whichever one showed it.
    /// </remarks>
    public static bool IsShown(World world)
    {
        foreach (var house in world.Live<Lose>())
            if (house.lose != null && house.lose.ActiveInHierarchy) return true;
        foreach (var waves in world.Live<ZombiesCome>())
            if (waves.win != null && waves.win.ActiveInHierarchy) return true;
        foreach (var waves in world.Live<NewZombieCome>())
            if (waves.Win != null && waves.Win.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary><see cref="IsShown"/>, looked up at most once a frame.</summary>
    public static bool HasEnded(World world) => LevelRefs.Of(world).Ended;
}
