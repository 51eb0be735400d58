namespace Lawnguard.Game;

/// <summary>
/// The two lane probes of the defence plants: a box of the plant's <see cref="AllPlants.halfsize"/>
/// centred on a check point, and a ray cast to the right from the plant. Both are filtered by the
/// plant's editor-set zombie mask and report whether a zombie is there (the plant stores the result
/// in <see cref="AllPlants.thereisazombie"/> or in an animation flag).
/// <para>
/// A zombie's body is taller than a lane: it stands from 0.325 below its lane line to 1.425 above
/// it, so the bodies of the neighbouring lanes reach up to 0.135 above a lane's line and down to
/// 0.965 above it. A probe sees only its own lane inside that band, and the templates place their
/// check points there (<see cref="BodyHeight"/> is its middle, where the pea flies); the ray starts at
/// that height above the plant's lane line, since the plant's own position is at its feet.
/// </para>
/// </summary>
public static class LaneProbe
{
    /// <summary>Height above a lane's line where only that lane's zombies are found (the middle of the band).</summary>
    public const float BodyHeight = 0.55f;

    /// <summary>Box probe at <paramref name="checkpoint"/> (or the plant itself) of the plant's probe size.</summary>
    public static bool Box(AllPlants plant, Transform? checkpoint, int zombies)
    {
        var at = checkpoint != null ? checkpoint.Position : plant.Transform.Position;
        return plant.Physics.OverlapBox(new Vector2(at.X, at.Y), plant.halfsize, 0, zombies) != null;
    }

    /// <summary>Ray probe along the plant's lane, +x (or −x with a negative length).</summary>
    public static RaycastHit2D Ray(AllPlants from, float length, int zombies)
    {
        var p = from.Transform.Position;
        var dir = length >= 0 ? Vector2.UnitX : -Vector2.UnitX;
        return from.Physics.Raycast(new Vector2(p.X, LaneLine(from) + BodyHeight), dir, MathF.Abs(length), zombies);
    }

    /// <summary>The line of the plant's lane: the centre of the tile it was planted on.</summary>
    public static float LaneLine(AllPlants plant) => plant.Transform.Position.Y + plant.pianyi - groundplant.PlantHeight;
}
