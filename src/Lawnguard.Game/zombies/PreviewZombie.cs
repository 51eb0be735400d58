namespace Lawnguard.Game;

/// <summary>
/// A waiting zombie shown on the street while the player picks cards: a figure only (no zombie
/// behaviour, no collider), swaying in its idle clip. When it starts, its parts' orders (written
/// relative to the figure in its template) move to the lawn's drawing order for its height, so the
/// previews overlap each other as walkers do, and its clip runs at a speed of its own (0.8 to 1.2,
/// taken from its place rather than the level's random numbers, which the battle's draws rely on),
/// so the previews do not sway in step.
/// </summary>
public sealed class PreviewZombie : Behaviour
{
    public override void Start()
    {
        base.Start();
        int order = DrawOrder.At(Transform.Position.Y);
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (r.sortingLayerName == "Default") r.sortingOrder += order;
        var p = Transform.Position;
        float spread = MathF.Abs(MathF.Sin(p.X * 12.9898f + p.Y * 78.233f));
        if (GetComponent<Animator>() is { } anim) anim.speed = 0.8f + 0.4f * spread;
    }
}
