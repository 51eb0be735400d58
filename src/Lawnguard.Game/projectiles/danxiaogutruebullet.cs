namespace Lawnguard.Game;

/// <summary>
/// The timid mushroom's spore: it flies right at 10 units a second, and on its first zombie stops,
/// plays its "hit" clip (whose end removes it) and the pea's hit sound once; unspent, it is gone
/// after <see cref="trueBullet.lastingtime"/>.
/// <para>Relies on: a trigger collider, a kinematic body, an animator with "hit".</para>
/// </summary>
public class danxiaogutruebullet : trueBullet
{
    public const float Speed = 10;

    public CircleCollider2D? circleCollider2D;
    public Rigidbody2D? rb;
    public bool hitonce;

    public override void Start()
    {
        anim = GetComponent<Animator>();
        circleCollider2D = GetComponent<CircleCollider2D>();
        rb = GetComponent<Rigidbody2D>();
        truebulletspeed = Speed;
        Invoke(nameof(disappear), lastingtime);
        cangothroughzom = false;
        if (rb != null) rb.velocity = new Vector2(Speed, 0);
    }

    public override void Update()
    {
        base.Update();
        if (!hitzombie) return;
        anim?.SetBool("hit", true);
        if (rb != null) rb.velocity = Vector2.Zero;
        if (hitonce) return;
        hitonce = true;
        SoundYinxiao.InstanceYinxiao(World)?.PeahitAudio();
    }
}
