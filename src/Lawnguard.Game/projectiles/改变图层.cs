namespace Lawnguard.Game;

/// <summary>
/// The layer fixer of the spreading flames and frost: when shown it draws itself in the drawing
/// order of its height (nudged by <see cref="change"/>), and unless it may stand outside the lanes
/// (<see cref="canoutside"/>) it is removed when it lies above the top lane ("upmax") or below the
/// bottom lane ("downmax").
/// </summary>
public class 改变图层 : Behaviour
{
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
        if (sprite != null) sprite.sortingOrder = -(int)MathF.Truncate(y * 100 - 25 - change);
        upmax = Find("upmax");
        downmax = Find("downmax");
        if (!canoutside && ((upmax != null && y > upmax.Position.Y) || (downmax != null && y < downmax.Position.Y)))
            Destroy(SceneObject);
        else if (sprite != null) sprite.Enabled = true;
    }
}
