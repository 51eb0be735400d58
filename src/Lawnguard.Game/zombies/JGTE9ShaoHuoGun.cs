namespace Lawnguard.Game;

/// <summary>
/// Companion of the plain giant that gives it a fire poker: once a second the poker flares (its fire
/// child is shown, and hides itself a tenth of a second later). The flame is fire to the zombies it
/// touches, the giant itself first: it thaws them and makes their death a burning one. A preview
/// giant (animation bool "idle" set) does not flare.
/// </summary>
public class JGTE9ShaoHuoGun : Behaviour
{
    /// <summary>Seconds between two flares.</summary>
    public const float Period = 1f;

    public SceneObject? firePrefab;
    public Animator? anim;

    /// <summary>After every behaviour of the object has woken, so the giant has said whether it is a preview giant.</summary>
    public override void Start()
    {
        base.Start();
        anim = GetComponent<Animator>();
        if (anim != null && anim.GetBool("idle")) return;
        InvokeRepeating(nameof(Createfire), 0, Period);
    }

    public void Createfire()
    {
        if (firePrefab == null) return;
        if (firePrefab.ActiveSelf) firePrefab.SetActive(false);
        firePrefab.SetActive(true);
    }
}
