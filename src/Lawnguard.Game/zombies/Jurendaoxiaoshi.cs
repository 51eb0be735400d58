namespace Lawnguard.Game;

/// <summary>
/// The hit area of a giant's weapon: a child of the giant that the weapon's clip shows for a blow and
/// that hides itself 0.1 s later. Each showing keeps the damage and return flags of the last one (no
/// fresh activation step of the bite), so one blow damages a plant once until the giant resets it.
/// </summary>
public class Jurendaoxiaoshi : zombieeat
{
    public override void Awake()
    {
        base.Awake();
        Invoke(nameof(Setactivefalse), 0.1f);
    }

    /// <summary>Replaces the bite's activation step: only the hiding is scheduled.</summary>
    public override void OnEnable() => Invoke(nameof(Setactivefalse), 0.1f);

    public void Setactivefalse() => SceneObject.SetActive(false);
}
