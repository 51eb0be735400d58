namespace Lawnguard.Game;

/// <summary>
/// A fire pool: an area whose collider pulses (0.25 s off, 0.25 s on), so a zombie standing in it is
/// hit each time it comes on, every half second. It has no timed removal of its own.
/// <para>Relies on: the hit record and its trigger collider (<see cref="coll"/>).</para>
/// </summary>
public class JiweijiuZhiwuzidan : trueBullet
{
    public const float Half = 0.25f;

    public Collider2D? coll;

    public override void Start()
    {
        coll ??= GetComponent<Collider2D>();
        Invoke(nameof(Discoll), Half);
    }

    public void Discoll()
    {
        if (coll != null) coll.Enabled = false;
        Invoke(nameof(Encoll), Half);
    }

    public void Encoll()
    {
        if (coll != null) coll.Enabled = true;
        Invoke(nameof(Discoll), Half);
    }
}
