using Lawnguard.Engine;

namespace Lawnguard.Sim;

/// <summary>
/// Chooses the driver of a sim run: the game's level driver (plants, cards, zombies, outcome). In a
/// scene without a level controller it answers as <see cref="NullSimDriver"/> does.
/// </summary>
public static class SimDrivers
{
    public static ISimGameDriver For(World world) => new LevelSimDriver(world);
}
