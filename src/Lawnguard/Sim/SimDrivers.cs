using Lawnguard.Engine;

namespace Lawnguard.Sim;

/// <summary>
/// Chooses the driver of a sim run. The game's level driver (plants, cards, zombies, outcome) goes
/// here once it exists; until then every run uses <see cref="NullSimDriver"/>, which carries out no
/// level action and reports each one as an error.
/// </summary>
public static class SimDrivers
{
    public static ISimGameDriver For(World world) => new NullSimDriver();
}
