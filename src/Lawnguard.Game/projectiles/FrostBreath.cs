namespace Lawnguard.Game;

/// <summary>
/// What the frost-breath shooter's two breaths share: a cloud of cold that stays at the mouth and
/// grows along the lane as its clip opens its far colliders, touching every zombie it reaches once
/// (armour stays silent), until the clip ends it. The breath kind says what the touch does
/// (<see cref="Chill"/>).
/// </summary>
public abstract class FrostBreath : trueBullet
{
    public Rigidbody2D? rb;

    public override void Start()
    {
        anim = GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody2D>();
        truebulletspeed = 0;
        if (rb != null) rb.velocity = Vector2.Zero;
        cangothroughzom = true;
        Chill();
    }

    public override void Update()
    {
        base.Update();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    /// <summary>Sets the effect of this breath's touch on the record.</summary>
    protected abstract void Chill();

    /// <summary>Switches on one of the breath's colliders, when it has it.</summary>
    protected static void Open(Collider2D? c)
    {
        if (c != null) c.Enabled = true;
    }

    /// <summary>Animation event: the breath is over.</summary>
    public void binglongcaofinishattack() => disappear();
}
