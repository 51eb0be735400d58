namespace Lawnguard.Game;

/// <summary>
/// The fire ring of the fire-laying mushroom: it burns where it was lit (or crawls right at its
/// speed), switching its burning collider on and off every <see cref="damagetime"/>, so a zombie in
/// it is hit once each time the collider comes on. The one-star ring burns for 140 and, each time
/// it comes on, also lights a wider burning area (<see cref="rangedamage"/>); the two-star ring
/// flickers twice as fast and crawls at 1.5 units a second. Its clip ends in <see cref="endfire"/>.
/// <para>Relies on: the burning collider <see cref="coll"/> and a kinematic body; a ring without them
/// still burns out at the end of its clip.</para>
/// </summary>
public class firemushroomtruebullet : trueBullet
{
    public const float OneStarDamage = 140;
    public const float TwoStarFlicker = 0.05f;
    public const float TwoStarSpeed = 1.5f;

    public CircleCollider2D? circleCollider2D;
    public Rigidbody2D? rb;
    public Collider2D? coll;
    public bool isone;
    public bool istwo;
    public float damagetime = 0.1f;
    public SceneObject? rangedamage;

    public override void Start()
    {
        anim = GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<Collider2D>();
        circleCollider2D ??= GetComponent<CircleCollider2D>();
        cangothroughzom = true;
        if (istwo)
        {
            damagetime = TwoStarFlicker;
            truebulletspeed = TwoStarSpeed;
        }
        if (isone) damage = OneStarDamage;
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        Enableanddisable();
    }

    public override void Update()
    {
        base.Update();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    /// <summary>Delayed call: the burning collider flips; coming on it also lights the one-star area.</summary>
    public void Enableanddisable()
    {
        if (coll != null)
        {
            coll.Enabled = !coll.Enabled;
            if (coll.Enabled && isone && rangedamage.Exists()) Instantiate(rangedamage!, Transform.Position);
        }
        Invoke(nameof(Enableanddisable), damagetime);
    }

    /// <summary>Animation event: the fire is out.</summary>
    public void endfire() => Destroy(SceneObject);
}
