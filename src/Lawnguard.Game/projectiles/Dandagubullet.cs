namespace Lawnguard.Game;

/// <summary>
/// The guardian mushroom's howl: a short-lived wave in front of it whose record knocks back the
/// zombies it touches (its clip grows it; the base timer removes it).
/// </summary>
public class Dandagubullet : trueBullet
{
    public Rigidbody2D? rb;
    public Collider2D? coll1, coll2;

    public override void Start()
    {
        base.Start();
        rb = GetComponent<Rigidbody2D>();
    }
}
