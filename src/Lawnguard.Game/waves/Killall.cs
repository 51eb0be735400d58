namespace Lawnguard.Game;

/// <summary>
/// The lawn-clearing area the classic spawner copies at the origin at the end of a level. Its
/// collider covers the whole lawn and its object carries the tag "killall", which every zombie that
/// it touches answers by losing health (the zombies do the killing). It removes itself after
/// <see cref="lifetime"/> seconds so it clears the zombies present, not later arrivals.
/// </summary>
public sealed class Killall : Behaviour
{
    public float lifetime = 0.2f;

    public override void Start()
    {
        base.Start();
        Invoke(nameof(Disappear), lifetime);
    }

    public void Disappear() => Destroy(SceneObject);
}
