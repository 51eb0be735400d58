namespace Lawnguard.Game;

/// <summary>A sun blast: an area whose box its clip switches on (<see cref="enablecoll"/>).</summary>
public class Sunboom : trueBullet
{
    public Rigidbody2D? rb;
    public BoxCollider2D? coll;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<BoxCollider2D>();
    }

    public void enablecoll()
    {
        if (coll != null) coll.Enabled = true;
    }
}
