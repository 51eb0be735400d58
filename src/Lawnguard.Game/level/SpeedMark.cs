namespace Lawnguard.Game;

/// <summary>
/// Marks the speed button whose speed is on: <see cref="mark"/> (a glow and the speed's label,
/// "×0.2" or "×2") shows on the slow-down button while the game runs slowed (time scale 0.2) and on
/// the speed-up button while it runs fast (time scale 2). The buttons' own dimming
/// (<see cref="BottonDark"/>) stays as it is; the mark says which mode is on, which the dimming
/// alone does not.
/// </summary>
public sealed class SpeedMark : Behaviour
{
    public SceneObject? mark;
    public bool isslow;

    public override void Update()
    {
        base.Update();
        if (mark == null) return;
        float scale = Time.TimeScale;
        bool on = isslow ? scale > 0.1f && scale < 0.3f : scale > 1.9f;
        if (mark.ActiveSelf != on) mark.SetActive(on);
    }
}
