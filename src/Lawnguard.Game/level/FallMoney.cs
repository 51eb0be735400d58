namespace Lawnguard.Game;

/// <summary>Marks an object as a dropped coin's carrier; it has no state and no behaviour.</summary>
public sealed class FallMoney : Behaviour
{
}
