namespace Lawnguard.Game;

/// <summary>
/// The card rack's probe. A chosen card is parked as three objects in rack row k, far outside the
/// lawn: the live rack plant at (45, −25 − 5k), its picture (the ghost under the cursor) 5 to the
/// right, and its card picture 10 to the right. The slots, the controller and the recharge covers find
/// them again by a circle of <see cref="Radius"/> at those points; the lane probe of the plants is
/// <see cref="LaneProbe"/>.
/// </summary>
public static class RackProbe
{
    /// <summary>Radius of the circle that finds a rack object at its point.</summary>
    public const float Radius = 全局代码.RackProbeRadius;
    /// <summary>How far right of its plant a rack row's picture and card lie.</summary>
    public const float PictureOffset = 全局代码.RackImageX - 全局代码.RackPlantX, CardOffset = 全局代码.RackCardX - 全局代码.RackPlantX;

    [ThreadStatic] private static List<Collider2D>? t_hits;

    /// <summary>The point of rack row k's plant.</summary>
    public static Vector2 PlantPoint(int row) => new(全局代码.RackPlantX, 全局代码.RackRowY(row));

    /// <summary>Where the picture of the row whose plant lies at <paramref name="plantPoint"/> lies.</summary>
    public static Vector2 PicturePoint(Vector2 plantPoint) => plantPoint + new Vector2(PictureOffset, 0);

    /// <summary>The rack plant at a row's plant point (the first object there with a plant behaviour), or null.</summary>
    public static AllPlants? Plant(Behaviour asker, Vector2 plantPoint, int mask = ~0)
    {
        var hits = t_hits ??= new List<Collider2D>();
        hits.Clear();
        asker.Physics.OverlapCircleAll(plantPoint, Radius, hits, mask);
        foreach (var c in hits)
            if (c.SceneObject.GetComponentInParent<AllPlants>() is { } p) return p;
        return null;
    }

    /// <summary>The picture of the row whose plant lies at <paramref name="plantPoint"/>, or null.</summary>
    public static SceneObject? Picture(Behaviour asker, Vector2 plantPoint, int mask = ~0) =>
        asker.Physics.OverlapCircle(PicturePoint(plantPoint), Radius, mask)?.SceneObject;

    /// <summary>The card picture of the row whose plant lies at <paramref name="plantPoint"/>, or null.</summary>
    public static SceneObject? Card(Behaviour asker, Vector2 plantPoint, int mask = ~0) =>
        asker.Physics.OverlapCircle(plantPoint + new Vector2(CardOffset, 0), Radius, mask)?.SceneObject;
}
