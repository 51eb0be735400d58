namespace Lawnguard.Game;

/// <summary>
/// A bamboo stab: the damaging part of a bamboo shoot. Its collider is off until the shoot's clip
/// switches it on (<see cref="enablecoll"/>); a one-star stab knocks back with chance
/// <see cref="oenposs"/> (the draw kept in <see cref="thisposs"/>). It has no timed removal: the
/// shoot that carries it removes it.
/// <para>Relies on: a trigger collider (<see cref="coll"/>) and a rigid body on "PlantBullet".</para>
/// </summary>
public class ZhusunBullet : trueBullet
{
    public Collider2D? coll;
    public bool istwo;
    public bool isone;
    public float oenposs;
    public float thisposs;
    public Rigidbody2D? rb;

    /// <summary>Creation step (no base step): takes its parts and rolls the one-star knock-back.</summary>
    public override void Start()
    {
        coll ??= GetComponent<Collider2D>();
        rb ??= GetComponent<Rigidbody2D>();
        if (!isone) return;
        float r = Random.Value;
        thisposs = r;
        canjitui = r < oenposs;
    }

    /// <summary>Animation event: the stab comes out of the ground.</summary>
    public void enablecoll()
    {
        if (coll != null) coll.Enabled = true;
    }
}
