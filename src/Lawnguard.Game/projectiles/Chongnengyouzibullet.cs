namespace Lawnguard.Game;

/// <summary>
/// The charged pomelo. It flies down the lane and bursts on the first zombie it meets (it slows to a
/// crawl and plays "hit", whose clip turns the collider off and ends it). A two-star pomelo may come
/// out super (chance <see cref="twoposs"/>): it passes through shields and zombies alike, throws the
/// small ones into the air (tag "Superjitui") and hits each for 20.
/// <para>Relies on: a trigger collider (<see cref="coll"/>), a kinematic body and an animator with
/// "hit" and "super".</para>
/// </summary>
public class Chongnengyouzibullet : trueBullet
{
    /// <summary>The super pomelo's hit on each zombie it passes.</summary>
    public const float SuperDamage = 20;
    /// <summary>The speed of a pomelo that has burst on a zombie.</summary>
    public const float BurstSpeed = 0.8f;

    public Collider2D? coll;
    public Rigidbody2D? rb;
    public bool istwo;
    public bool issuper;
    public float twoposs;

    public override void Start()
    {
        base.Start();
        coll ??= GetComponent<Collider2D>();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        if (istwo && Random.Value < twoposs) BecomeSuper();
    }

    private void BecomeSuper()
    {
        issuper = true;
        anim?.SetBool("super", true);
        truecangothroughzom = true;
        cangothroughzom = true;
        canjitui = true;
        SceneObject.Tag = "Superjitui";
        damage = SuperDamage;
    }

    public override void Update()
    {
        base.Update();
        if (!hitzombie || issuper) return;
        if (rb != null) rb.velocity = new Vector2(BurstSpeed, 0);
        anim?.SetBool("hit", true);
    }

    /// <summary>Animation event of the burst: no more hits.</summary>
    public void Disablecoll()
    {
        if (coll != null) coll.Enabled = false;
    }
}
