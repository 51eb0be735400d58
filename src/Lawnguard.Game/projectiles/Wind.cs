namespace Lawnguard.Game;

/// <summary>
/// A wind: an area tagged "Wind" that blows away the zombies in it (and those in the air) for half
/// a second; its clip may switch it off earlier (<see cref="hanbing1firstdisappeat"/>).
/// <para>Relies on: the hit record base and its trigger collider (<see cref="coll"/>).</para>
/// </summary>
public class Wind : trueBullet
{
    public const float Life = 0.5f;

    public Collider2D? coll;

    public override void Start()
    {
        base.Start();
        coll ??= GetComponent<Collider2D>();
        Invoke(nameof(disappear), Life);
    }

    public void hanbing1firstdisappeat()
    {
        if (coll != null) coll.Enabled = false;
    }
}
