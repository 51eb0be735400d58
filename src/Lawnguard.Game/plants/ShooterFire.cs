namespace Lawnguard.Game;

/// <summary>
/// Where the straight shooters put their shots: a copy of the shot's template at the fire point (or
/// at the plant when it has none), with z set to 0; a missing template fires nothing.
/// </summary>
public static class ShooterFire
{
    /// <summary>A copy of <paramref name="template"/> at the fire point's x and y.</summary>
    public static SceneObject? At(AllPlants plant, SceneObject? template, Transform? firepoint)
    {
        var p = firepoint != null ? firepoint.Position : plant.Transform.Position;
        return At(plant, template, new Vector3(p.X, p.Y, 0));
    }

    /// <summary>A copy of <paramref name="template"/> at a point.</summary>
    public static SceneObject? At(AllPlants plant, SceneObject? template, Vector3 at)
    {
        if (!template.Exists()) return null;
        return plant.Instantiate(template!, at);
    }
}
