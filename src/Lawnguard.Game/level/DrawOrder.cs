namespace Lawnguard.Game;

/// <summary>
/// The drawing order on the lawn, for everything that stands on it: lower objects draw in front of
/// higher ones. An object's drawing key is its height × 100 plus an offset of its kind (plants sit 50
/// behind, zombies up to 49 in front by a random jitter, effects their own steps), and its sorting order
/// is the negated whole part of the key. Parts of a figure sit at small steps K from that order.
/// </summary>
public static class DrawOrder
{
    /// <summary>Sorting-order steps per world unit of height.</summary>
    public const float PerUnit = 100;

    /// <summary>The drawing key of a height with an offset.</summary>
    public static float Key(float y, float offset = 0) => y * PerUnit + offset;

    /// <summary>The whole part of a drawing key (towards zero).</summary>
    public static int Whole(float key) => (int)MathF.Truncate(key);

    /// <summary>The sorting order of a drawing key: lower keys draw in front.</summary>
    public static int Sorting(float key) => -Whole(key);

    /// <summary>The sorting order of a height with an offset.</summary>
    public static int At(float y, float offset = 0) => Sorting(Key(y, offset));
}
