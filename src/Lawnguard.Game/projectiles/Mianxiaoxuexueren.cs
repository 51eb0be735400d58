namespace Lawnguard.Game;

/// <summary>
/// The snowman: it rolls along the lane through the zombies, and its clip opens and closes its
/// collider (<see cref="Enablecoll"/>, <see cref="Disablecoll"/>) so it bumps each zombie it is over
/// once per opening, throwing up a spray of snow (<see cref="Createwave"/>). A one-star snowman that
/// wins its roll (<see cref="oneposs"/>) freezes and hits 50 harder, and with a second draw above
/// <see cref="superposs"/> it is a super snowman that crushes the small and middle zombies it meets
/// (with the crushing sound of its own source <see cref="za"/>); a two-star snowman leaves a cold
/// splash (<see cref="aoedamage"/>) at every opening.
/// <para>Relies on: a kinematic body, a trigger (<see cref="coll"/>) on the layer "PlantBullet", the
/// child <see cref="wavepoint"/>, and an animator whose clip calls the events.</para>
/// </summary>
public class Mianxiaoxuexueren : trueBullet
{
    /// <summary>What a winning one-star roll adds to the damage.</summary>
    public const float OneStarExtra = 50;

    public Rigidbody2D? rb;
    public SceneObject? wave;
    public SceneObject? aoedamage;
    public Transform? wavepoint;
    public bool isone;
    public bool istwo;
    public bool issuper;
    public float oneposs;
    public float superposs;
    public Collider2D? coll;
    public AudioSource? za;

    public override void Start()
    {
        anim = GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<Collider2D>();
        if (isone && Random.Value < oneposs)
        {
            truefreezebullet = true;
            damage += OneStarExtra;
            if (Random.Value > superposs) issuper = true;
        }
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        Invoke(nameof(disappear), lastingtime);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!issuper || other.SceneObject.Layer != ZombiesLayer) return;
        if (!other.SceneObject.CompareTag("small") && !other.SceneObject.CompareTag("middle")) return;
        var zombie = other.SceneObject.GetComponent<AllZombies>();
        if (zombie == null) return;
        zombie.TakeHit(new Hit { Ordinary = true, Crush = true });
        za?.Play();
    }

    /// <summary>Animation event: a spray of snow at the wave point.</summary>
    public void Createwave() => Copy(wave);

    /// <summary>Animation event: the collider opens (two-star: with a cold splash).</summary>
    public void Enablecoll()
    {
        if (coll != null) coll.Enabled = true;
        if (istwo) Copy(aoedamage);
    }

    /// <summary>Animation event: the collider closes.</summary>
    public void Disablecoll()
    {
        if (coll != null) coll.Enabled = false;
    }

    private void Copy(SceneObject? template)
    {
        if (!template.Exists()) return;
        var at = wavepoint != null ? wavepoint.Position : Transform.Position;
        Instantiate(template!, new Vector3(at.X, at.Y, 0));
    }
}
