namespace Lawnguard.Game;

/// <summary>
/// The split pea of the double-shot shooter: a small pea (scale 0.37) copied from a template, never
/// pooled. A common, upward or downward split pea splits 0.25 s after it is made: it turns up or down
/// at random and leaves a copy of the other template at its place, so one shot fans out into two.
/// Otherwise it behaves like the pea: it stops and plays "hit" on a zombie (the clip's end destroys
/// it), torch stumps raise its fire level, and it is destroyed past x = 8 or when its lifetime ends.
/// <para>Relies on: a rigid body, a circle trigger, a sprite renderer and an animator ("hit", "freeze",
/// "befired") on its own object, the torch tags, and the effect player for the hit sounds.</para>
/// </summary>
public class Shuangfawandou : trueBullet
{
    /// <summary>Vertical speed of a split pea that flies up (or, negated, down).</summary>
    public const float SplitRise = 1.6125f;
    public const float SplitDelay = 0.25f;
    public const float StartScale = 0.37f;

    public Rigidbody2D? rb;
    public CircleCollider2D? circleCollider2D;
    public SpriteRenderer? sprite;
    public int firenumber;
    public float scaletime;
    public bool hitplayonce;
    public bool iscommon;
    public bool isup;
    public bool isdown;
    public SceneObject? upbullet;
    public SceneObject? downbullet;

    /// <summary>Creation step: flies right, small, and schedules its split when it has one.</summary>
    public override void Start()
    {
        circleCollider2D = GetComponent<CircleCollider2D>();
        // The template may point the renderer at an image child; by default it is the pea's own.
        sprite ??= GetComponent<SpriteRenderer>();
        anim = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        SetVelocity(0);
        Invoke(nameof(disappear), lastingtime);
        scaletime = StartScale;
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1);
        if (firenumber == -1)
        {
            anim?.SetBool("freeze", true);
            freezebullet = true;
            PlayHitSoundOnce(frozen: true);
        }
        if (iscommon || isup || isdown) Invoke(nameof(Createtwo), SplitDelay);
        if (isup) SetVelocity(SplitRise);
        if (isdown) SetVelocity(-SplitRise);
    }

    public override void Update()
    {
        base.Update();
        if (Transform.Position.X > wandoubullet.LeaveX)
        {
            disappear();
            return;
        }
        unfreezebullet = firenumber >= 1 && !unfreezebullet;
        cangothroughzom = firenumber > 6;
        if (hitzombie) OnZombieHit();
        if (firenumber == 0 && anim != null && anim.GetBool("freeze"))
        {
            anim.SetBool("freeze", false);
            freezebullet = false;
        }
        if (firenumber >= 1)
        {
            anim?.SetBool("befired", true);
            damage = wandoubullet.FireDamage(firenumber);
        }
    }

    /// <summary>Contact step: the base notes zombies; torch stumps raise the fire level.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!wandoubullet.TorchPass(other, ref firenumber)) return;
        scaletime *= wandoubullet.FireGrowth;
        Changescale();
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y - 0.02f, p.Z);
    }

    /// <summary>Applies <see cref="scaletime"/> to the pea's own scale.</summary>
    public void Changescale() => Transform.LocalScale = new Vector3(scaletime, scaletime, 1);

    /// <summary>Stops the pea and plays "hit".</summary>
    public void Changemode()
    {
        anim?.SetBool("hit", true);
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    public void EnableSprite()
    {
        if (sprite != null) sprite.Enabled = true;
    }

    /// <summary>The split: turns up or down at random and leaves the other half behind as a copy.</summary>
    public void Createtwo()
    {
        var at = Transform.Position;
        if (Random.Value < 0.5f)
        {
            SetVelocity(SplitRise);
            if (downbullet.Exists()) Instantiate(downbullet!, at);
        }
        else
        {
            SetVelocity(-SplitRise);
            if (upbullet.Exists()) Instantiate(upbullet!, at);
        }
    }

    private void SetVelocity(float vy)
    {
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, vy);
    }

    private void OnZombieHit()
    {
        if (firenumber == -1)
        {
            disappear();
            return;
        }
        if (firenumber >= 6) Invoke(nameof(Changemode), wandoubullet.PierceDelay);
        else Changemode();
        PlayHitSoundOnce(frozen: false);
    }

    private void PlayHitSoundOnce(bool frozen)
    {
        if (hitplayonce) return;
        hitplayonce = true;
        wandoubullet.PlayHitSound(World, firenumber, frozen);
    }
}
