namespace Lawnguard.Game;

/// <summary>
/// The mortar's shell. It flies level from the mortar's muzzle on a speed schedule while its clip
/// draws the arc (the picture rises and comes down on its lane, the lane above or the lane below, which
/// its template's colliders and <see cref="attackpoint"/> are offset to). Its thrower gives it its
/// distance through its speed (distance × 0.35); the shell starts at 1.25 × that distance per second
/// and slows to 0.7 of it after 0.5 s, so that at its clip's landing, 0.93 s after the shot, it has
/// covered the distance. The landing (<see cref="Enabledcoll"/>) switches its collider on (the wide one
/// for the big apple), so every zombie under it takes one hit, drops a small apple (two-star, by chance)
/// and leaves smoke; the clip then removes it. A small apple (<see cref="isxiao"/>) rolls at 3 a second
/// instead and gets no slow-down.
/// <para>Relies on: a kinematic rigid body, a box and a circle trigger collider, an animator whose clip
/// calls the landing events, the sprite renderer <see cref="bullstspr"/> and the templates.</para>
/// </summary>
public class PingguopaijipaoBUllet : trueBullet
{
    /// <summary>The shell starts this much faster than its distance per second.</summary>
    public const float StartBoost = 1.25f;
    /// <summary>When the first slow-down comes.</summary>
    public const float SlowAfter = 0.5f;
    /// <summary>How fast a small apple rolls.</summary>
    public const float SmallSpeed = 3f;

    public Rigidbody2D? rb;
    public BoxCollider2D? coll;
    public CircleCollider2D? bigcoll;
    public float slowfires;
    public float fastl;
    public bool isone;
    public bool istwo;
    public bool isxiao;
    public bool trueisone;
    public float oneposs;
    public float twoposs;
    public SpriteRenderer? bullstspr;
    public Sprite? bigapple;
    public SceneObject? yanwu;
    public SceneObject? xiaopingguo;
    public Transform? attackpoint;
    public float muttimes = 4;

    public override void Start()
    {
        base.Start();
        coll = GetComponent<BoxCollider2D>();
        rb = GetComponent<Rigidbody2D>();
        bigcoll = GetComponent<CircleCollider2D>();
        if (coll != null) coll.Enabled = false;
        if (bigcoll != null) bigcoll.Enabled = false;
        truebulletspeed /= PingguoPaijipao.SpeedPerDistance;
        if (isxiao)
        {
            Move(SmallSpeed);
            return;
        }
        truebulletspeed *= StartBoost;
        Move(truebulletspeed);
        Invoke(nameof(Changetrueblletspeedslow), SlowAfter);
        if (isone && Random.Value < oneposs)
        {
            if (bullstspr != null && bigapple != null) bullstspr.sprite = bigapple;
            trueisone = true;
            damage *= 2;
        }
    }

    /// <summary>Animation event: 1.3 times faster.</summary>
    public void Changetrueblletspeedfast() => Scale(1.3f);

    /// <summary>Animation event (and the delayed call after the launch): 0.7 times as fast.</summary>
    public void Changetrueblletspeedslow() => Scale(0.7f);

    /// <summary>Animation event: 9/8 as fast.</summary>
    public void aaa() => Scale(1.125f);

    /// <summary>Animation event: all but stopped (the speed itself is kept).</summary>
    public void Setzero() => Move(0.1f);

    /// <summary>Animation event, the landing: the collider on, perhaps a small apple, and the smoke.</summary>
    public void Enabledcoll()
    {
        if (trueisone) { if (bigcoll != null) bigcoll.Enabled = true; }
        else if (coll != null) coll.Enabled = true;
        var at = attackpoint != null ? attackpoint.Position : Transform.Position;
        if (istwo && Random.Value < twoposs && xiaopingguo.Exists()) Instantiate(xiaopingguo!, at);
        if (yanwu.Exists()) Instantiate(yanwu!, new Vector3(at.X, at.Y - 0.3f, 0));
    }

    private void Scale(float factor)
    {
        truebulletspeed *= factor;
        Move(truebulletspeed);
    }

    private void Move(float speed)
    {
        if (rb != null) rb.velocity = new Vector2(speed, 0);
    }
}
