namespace Lawnguard.Game;

/// <summary>
/// The frost mushroom's puff: a short-range shot that flies right and is gone after 5.6 units; its
/// damage and chill reach zombies through the hit protocol.
/// <para>Relies on: a trigger collider and a kinematic body on "PlantBullet".</para>
/// </summary>
public class LengdongguCommonBullet : trueBullet
{
    public const float Range = 5.6f;

    public float startx;
    public Rigidbody2D? rb;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        startx = Transform.Position.X + Range;
    }

    public override void Update()
    {
        base.Update();
        if (Transform.Position.X > startx) disappear();
    }
}
