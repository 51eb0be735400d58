namespace Lawnguard.Game;

/// <summary>
/// A waiting zombie shown on the street while the player picks cards: a figure only (no zombie
/// behaviour, no collider), swaying in its idle clip. When it starts, its parts' orders (written
/// relative to the figure in its template) move to the lawn's drawing order for its height, so the
/// previews overlap each other as walkers do.
/// </summary>
public sealed class PreviewZombie : Behaviour
{
    public override void Start()
    {
        base.Start();
        int order = DrawOrder.At(Transform.Position.Y);
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (r.sortingLayerName == "Default") r.sortingOrder += order;
    }
}
