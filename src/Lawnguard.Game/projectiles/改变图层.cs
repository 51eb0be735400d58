namespace Lawnguard.Game;

/// <summary>
/// The layer fixer of the spreading flames and frost: when shown it draws itself in the drawing
/// order of its height (nudged by <see cref="change"/>), and unless it may stand outside the lanes
/// (<see cref="canoutside"/>) it is removed when it lies above the top lane ("upmax") or below the
/// bottom lane ("downmax"), the lanes' lines themselves included.
/// </summary>
public class 改变图层 : Behaviour
{
    /// <summary>
    /// A flame laid on the top or bottom lane's own line counts as inside: its height comes out of a
    /// sum of offsets and may miss the marker's by a rounding step.
    /// </summary>
    public const float LineTolerance = 0.01f;

    public float change;
    public bool canoutside;
    public SpriteRenderer? sprite;
    public SceneObject? upmax;
    public SceneObject? downmax;

    public override void OnEnable()
    {
        base.OnEnable();
        sprite ??= GetComponent<SpriteRenderer>();
        float y = Transform.Position.Y;
        if (sprite != null) sprite.sortingOrder = DrawOrder.At(y, -25 - change);
        upmax = Find("upmax");
        downmax = Find("downmax");
        if (!canoutside && ((upmax != null && y > upmax.Position.Y + LineTolerance) || (downmax != null && y < downmax.Position.Y - LineTolerance)))
            Destroy(SceneObject);
        else if (sprite != null) sprite.Enabled = true;
    }
}
