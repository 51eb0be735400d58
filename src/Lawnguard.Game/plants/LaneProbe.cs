namespace Lawnguard.Game;

/// <summary>
/// The two lane probes of the defence plants: a box of the plant's <see cref="AllPlants.halfsize"/>
/// centred on a check point, and a ray cast to the right from the plant. Both are filtered by the
/// plant's editor-set zombie mask and report whether a zombie is there (the plant stores the result
/// in <see cref="AllPlants.thereisazombie"/> or in an animation flag).
/// </summary>
public static class LaneProbe
{
    /// <summary>Box probe at <paramref name="checkpoint"/> (or the plant itself) of the plant's probe size.</summary>
    public static bool Box(AllPlants plant, Transform? checkpoint, int zombies)
    {
        var at = checkpoint != null ? checkpoint.Position : plant.Transform.Position;
        return plant.Physics.OverlapBox(new Vector2(at.X, at.Y), plant.halfsize, 0, zombies) != null;
    }

    /// <summary>Ray probe from the plant along +x (or −x with a negative length).</summary>
    public static RaycastHit2D Ray(Behaviour from, float length, int zombies)
    {
        var p = from.Transform.Position;
        var dir = length >= 0 ? Vector2.UnitX : -Vector2.UnitX;
        return from.Physics.Raycast(new Vector2(p.X, p.Y), dir, MathF.Abs(length), zombies);
    }
}
