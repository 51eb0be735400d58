namespace Lawnguard.Game;

/// <summary>
/// The travelling damage of a bamboo shoot: it runs right along the ground at its speed, hitting
/// each zombie once as it passes, until its timed removal or until the shoot above it finds no more
/// ground and removes it.
/// <para>Relies on: a trigger collider and a kinematic body on "PlantBullet".</para>
/// </summary>
public class ZhusunDamagebullet : trueBullet
{
    public Rigidbody2D? rb;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }
}
