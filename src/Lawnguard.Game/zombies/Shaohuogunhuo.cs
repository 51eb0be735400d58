namespace Lawnguard.Game;

/// <summary>
/// The flame of the fire poker: a fire record (its template marks it as fire, with no damage) on a
/// child of the giant, shown once a second by the poker and hidden a tenth of a second after each
/// showing (<see cref="notSetactive"/>). Zombies that touch it read the record as any fire.
/// </summary>
public class Shaohuogunhuo : trueBullet
{
    /// <summary>How long one flare lasts.</summary>
    public const float Lifetime = 0.1f;

    public override void OnEnable()
    {
        base.OnEnable();
        Invoke(nameof(notSetactive), Lifetime);
    }

    /// <summary>The flame is kept by the poker, never destroyed by the projectile's timed removal.</summary>
    public override void Start()
    {
        haspool = true;
        base.Start();
    }

    public void notSetactive() => SceneObject.SetActive(false);
}
