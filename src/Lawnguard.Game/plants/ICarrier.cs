namespace Lawnguard.Game;

/// <summary>
/// A plant that another plant can be grown on (the lily pad, the flower pot). The tile under it asks
/// <see cref="IsCarrying"/> to refuse a second plant.
/// </summary>
public interface ICarrier
{
    /// <summary>A plant stands on the carrier.</summary>
    bool IsCarrying { get; }
}
