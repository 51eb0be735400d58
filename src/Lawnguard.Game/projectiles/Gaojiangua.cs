namespace Lawnguard.Game;

/// <summary>
/// The crush the two-star heavy nut turns into: a huge nut that falls on its tile; the frame it
/// lands (<see cref="Createdamage"/>) switches its area on with a thud, and its record hurts what is
/// under it.
/// <para>Relies on: the hit record base (timed removal), a box (<see cref="coll"/>, off in the
/// template) and the effect player.</para>
/// </summary>
public class Gaojiangua : trueBullet
{
    public Rigidbody2D? Rb;
    public BoxCollider2D? coll;

    public override void Start()
    {
        base.Start();
        Rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<BoxCollider2D>();
    }

    /// <summary>Animation event: the landing.</summary>
    public void Createdamage()
    {
        if (coll != null) coll.Enabled = true;
        SoundYinxiao.InstanceYinxiao(World)?.ZaAudio();
    }
}
