using System.Runtime.CompilerServices;

namespace Lawnguard.Game;

/// <summary>
/// A plant whose upgraded form is a separate template turns into it in its first frame (in the rack
/// as on the lawn). The form is copied where the plant was put, before the plant's creation step
/// moved it down by its picture offset (<see cref="AllPlants.pianyi"/>), so that the form's own
/// creation step lands it on the same spot; then the plant is gone.
/// <para>The form remembers the card it grew from (<see cref="CardOf"/>), so that a rack plant that
/// turned into its form is still found as that card's plant by whoever looks cards up by template.</para>
/// </summary>
public static class PlantForm
{
    private static readonly ConditionalWeakTable<SceneObject, string> s_cards = new();

    public static SceneObject Replace(AllPlants plant, SceneObject form)
    {
        var p = plant.Transform.Position;
        var copy = plant.Instantiate(form, new Vector3(p.X, p.Y + plant.pianyi, p.Z));
        if ((CardOf(plant.SceneObject) ?? plant.SceneObject.TemplateName) is { } card) s_cards.AddOrUpdate(copy, card);
        plant.Destroy(plant.SceneObject);
        return copy;
    }

    /// <summary>The template of the card a form grew from, or null for a plant that is not a form.</summary>
    public static string? CardOf(SceneObject o) => s_cards.TryGetValue(o, out var card) ? card : null;
}
