namespace Lawnguard.Game;

/// <summary>
/// The second bamboo stab: a damage record whose collider the clip switches on
/// (<see cref="Enablecoll"/>). It has no timed removal of its own.
/// <para>Relies on: a trigger collider (<see cref="coll"/>) on "PlantBullet".</para>
/// </summary>
public class Zhusuntwo : trueBullet
{
    public Collider2D? coll;

    /// <summary>Creation step (no base step): takes its collider.</summary>
    public override void Start() => coll ??= GetComponent<Collider2D>();

    /// <summary>Animation event: the stab comes out of the ground.</summary>
    public void Enablecoll()
    {
        if (coll != null) coll.Enabled = true;
    }
}
