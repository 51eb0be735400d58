namespace Lawnguard.Game;

/// <summary>
/// The crush area of a giant: shown by the giant's clip for one blow, it hides itself a tenth of a
/// second later, so a smash flattens what it touches in that moment and nothing after. The plants
/// flatten themselves when they touch it (they know the layer "zombieyabian").
/// </summary>
public class yabianxiaoshi : Behaviour
{
    /// <summary>How long one blow's crush area stays.</summary>
    public const float Lifetime = 0.1f;

    public override void OnEnable()
    {
        base.OnEnable();
        Invoke(nameof(disappear), Lifetime);
    }

    public void disappear() => SceneObject.SetActive(false);
}
