namespace Lawnguard.Game;

/// <summary>
/// The pea: the most frequent projectile of a level, recycled by the shared pea pool. It flies right
/// along its lane (or, for a spreading pea, with a random vertical drift), and when the zombie it
/// touches has taken the hit through its own contact step, it stops and plays "hit", whose clip ends
/// by calling <see cref="Returnpool"/>; a frozen pea returns at once. Passing x = 8 also returns it.
/// Torch stumps raise its fire level (<see cref="firenumber"/>): burning peas do more damage, thaw
/// zombies on alternate frames and, from level 6 on, fly on for 0.03 s after a touch.
/// <para>A pea copied straight from a template (no <see cref="pool"/>) is destroyed where a pooled one
/// is released. Each life ends with one release: a second return is refused by the pool.</para>
/// <para>Relies on: a rigid body and circle trigger on its object, the children
/// <see cref="bulletimage"/> (sprite) and <see cref="shadeimage"/>, an animator with the parameters
/// "hit", "freeze" and "befired", the tags "TorchStump" and "TorchStumptwo" of the torch stumps, and
/// the effect player for the hit sounds.</para>
/// </summary>
public class wandoubullet : trueBullet
{
    /// <summary>Past this x the pea has left the lawn and returns.</summary>
    public const float LeaveX = 8f;
    /// <summary>How long a pea of fire level 6 or more flies on after a touch.</summary>
    public const float PierceDelay = 0.03f;
    /// <summary>Each torch pass above level 0 through a two-star torch grows the images by this.</summary>
    public const float FireGrowth = 1.15f;

    public Rigidbody2D? rb;
    public SceneObject? bulletimage;
    public SceneObject? shadeimage;
    public CircleCollider2D? circleCollider2D;
    public SpriteRenderer? sprite;
    public int firenumber;
    public float scaletime;
    public bool israndom;
    public bool hitplayonce;
    [NotCopied] public ObjectPool<wandoubullet>? pool;

    private float _madeDamage;

    /// <summary>Damage of a burning pea by fire level (1 to 8); levels 1 to 4 follow (level + 1) × 20.</summary>
    public static float FireDamage(int level) => level switch
    {
        <= 0 => 0,
        <= 4 => (level + 1) * 20,
        5 => 200,
        6 => 300,
        7 => 400,
        _ => 800,
    };

    /// <summary>Remembers the damage the pea was made with; every life starts from it.</summary>
    public override void Awake()
    {
        base.Awake();
        _madeDamage = damage;
    }

    /// <summary>Activation step: each life starts as the pea was made, flying right.</summary>
    public override void OnEnable()
    {
        base.OnEnable();
        // Delayed calls of the previous life (a late pierce stop, a late sprite reveal) must not reach this one.
        CancelInvoke();
        hitzombie = false;
        scaletime = 1;
        hitplayonce = false;
        damage = _madeDamage;
        anim?.SetBool("hit", false);
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        if (firenumber < 0) return;
        firenumber = 0;
        unfreezebullet = false;
        SetImageScale(1, 1);
        // The pool sets israndom after this step, so this sees the previous life's value.
        if (israndom) Invoke(nameof(EnableSprite), 0.03f);
        else EnableSprite();
    }

    /// <summary>
    /// Creation step (once). The base creation step is not run: the pea has no timed self-removal.
    /// A frozen pea shows its frost from the start.
    /// </summary>
    public override void Start()
    {
        circleCollider2D = GetComponent<CircleCollider2D>();
        sprite = bulletimage?.GetComponent<SpriteRenderer>();
        anim = GetComponent<Animator>();
        if (firenumber != -1) return;
        anim?.SetBool("freeze", true);
        freezebullet = true;
        PlayHitSoundOnce(frozen: true);
    }

    public override void Update()
    {
        base.Update();
        VerticalMotion();
        if (Transform.Position.X > LeaveX)
        {
            Returnpool();
            return;
        }
        FireFlicker();
        if (hitzombie) OnZombieHit();
        if (firenumber >= 0 && anim != null && anim.GetBool("freeze"))
        {
            anim.SetBool("freeze", false);
            freezebullet = false;
        }
        if (firenumber >= 1)
        {
            anim?.SetBool("befired", true);
            freezebullet = false;
            damage = FireDamage(firenumber);
        }
    }

    /// <summary>Contact step: the base notes zombies; torch stumps raise the fire level.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (TorchPass(other, ref firenumber))
        {
            scaletime *= FireGrowth;
            SetImageScale(scaletime, scaletime);
        }
    }

    /// <summary>
    /// A pass through a torch stump: a two-star torch ("TorchStumptwo") raises the fire level up to 8,
    /// a plain one ("TorchStump") up to 2; a frozen pea (−1) thaws to 0. True when the pass should grow
    /// the pea (a two-star torch passed above level 0).
    /// </summary>
    public static bool TorchPass(Collider2D torch, ref int firenumber)
    {
        if (torch.CompareTag("TorchStumptwo"))
        {
            if (firenumber > 7) return false;
            int before = firenumber;
            firenumber += 1;
            return before > 0;
        }
        if (torch.CompareTag("TorchStump") && firenumber <= 1) firenumber += 1;
        return false;
    }

    /// <summary>The hit sound of a pea of the given fire level (frost, plain or fire).</summary>
    public static void PlayHitSound(World world, int firenumber, bool frozen)
    {
        var sound = SoundYinxiao.InstanceYinxiao(world);
        if (frozen) sound?.FreezePeahitAudio();
        else if (firenumber == 0) sound?.PeahitAudio();
        else sound?.FirePeahitAudio();
    }

    /// <summary>Shows the pea's sprite (delayed for spreading peas).</summary>
    public void EnableSprite()
    {
        if (sprite != null) sprite.Enabled = true;
    }

    /// <summary>
    /// Ends the pea's life: back to its pool (sprite hidden, "hit" cleared), or destroyed when it was
    /// copied straight from a template. Called by the end of the "hit" clip and when leaving the lawn.
    /// </summary>
    public void Returnpool()
    {
        if (pool == null)
        {
            disappear();
            return;
        }
        if (sprite != null) sprite.Enabled = false;
        anim?.SetBool("hit", false);
        CancelInvoke();
        pool.Release(this);
    }

    /// <summary>Stops the pea and plays "hit" (delayed call for the piercing fire levels).</summary>
    public void Changemode()
    {
        anim?.SetBool("hit", true);
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    private void VerticalMotion()
    {
        if (rb == null) return;
        var v = rb.velocity;
        if (israndom)
        {
            if (v.Y == 0) rb.velocity = new Vector2(v.X, Random.Range(-3f, 3f));
        }
        else if (v.Y != 0) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    /// <summary>A burning pea thaws a zombie only when the contact begins on a frame where the flag is set.</summary>
    private void FireFlicker() => unfreezebullet = firenumber >= 1 && !unfreezebullet;

    private void OnZombieHit()
    {
        if (firenumber == -1)
        {
            Returnpool();
            return;
        }
        if (firenumber >= 6) Invoke(nameof(Changemode), PierceDelay);
        else Changemode();
        PlayHitSoundOnce(frozen: false);
    }

    private void PlayHitSoundOnce(bool frozen)
    {
        if (hitplayonce) return;
        hitplayonce = true;
        PlayHitSound(World, firenumber, frozen);
    }

    private void SetImageScale(float x, float y)
    {
        var s = new Vector3(x, y, 1);
        if (bulletimage != null) bulletimage.Transform.LocalScale = s;
        if (shadeimage != null) shadeimage.Transform.LocalScale = s;
    }
}
