namespace Lawnguard.Game;

/// <summary>
/// A plant whose upgraded form is a separate template turns into it in its first frame (in the rack
/// as on the lawn). The form is copied where the plant was put, before the plant's creation step
/// moved it down by its picture offset (<see cref="AllPlants.pianyi"/>), so that the form's own
/// creation step lands it on the same spot; then the plant is gone.
/// </summary>
public static class PlantForm
{
    public static SceneObject Replace(AllPlants plant, SceneObject form)
    {
        var p = plant.Transform.Position;
        var copy = plant.Instantiate(form, new Vector3(p.X, p.Y + plant.pianyi, p.Z));
        plant.Destroy(plant.SceneObject);
        return copy;
    }
}
