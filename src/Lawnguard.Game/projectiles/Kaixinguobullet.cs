namespace Lawnguard.Game;

/// <summary>
/// The nut thrown by the nut thrower. Launched at 1.25 times the distance per second, its clip slows
/// it to half the distance per second (<see cref="Slowdeown"/>) and brings it down after the distance
/// (<see cref="Discoll"/>, <see cref="Landed"/>), where it leaves its small exploding nut
/// (<see cref="xiaojianguo"/>); the one-star nut also splashes (<see cref="Createone"/>). Zombies it
/// touches in flight take its record; the two-star nut flattens small and medium zombies outright and
/// takes 1800 from big ones and 2800 from vehicles.
/// <para>Relies on: a rigid body, a box trigger, an animator with the triggers "one" and "two".</para>
/// </summary>
public class Kaixinguobullet : trueBullet
{
    public const float LaunchFactor = 1.25f;
    public const float BigDamage = 1800f;
    public const float CarDamage = 2800f;

    public Rigidbody2D? rb;
    public BoxCollider2D? coll;
    public SceneObject? xiaojianguo;
    public bool isone;
    public bool istwo;
    public SceneObject? oneaoe;

    public override void Start()
    {
        base.Start();
        coll = GetComponent<BoxCollider2D>();
        rb ??= GetComponent<Rigidbody2D>();
        if (isone) anim?.SetTrigger("one");
        if (istwo)
        {
            anim?.SetTrigger("two");
            canjitui = false;
        }
    }

    /// <summary>The launch for a throw of <paramref name="d"/> world units.</summary>
    public void Setspeed(float d)
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(LaunchFactor * d, 0);
    }

    /// <summary>Animation event: slows to half the distance per second.</summary>
    public void Slowdeown()
    {
        if (rb != null) rb.velocity = new Vector2(rb.velocity.X / LaunchFactor * 0.5f, 0);
    }

    /// <summary>Animation event: down on the ground, touching nothing more.</summary>
    public void Discoll()
    {
        if (coll != null) coll.Enabled = false;
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    /// <summary>Animation event: the one-star nut's splash.</summary>
    public void Createone()
    {
        if (isone && oneaoe.Exists()) Instantiate(oneaoe!, Transform.Position);
    }

    /// <summary>Animation event: the small nut is left on the spot and the thrown one is gone.</summary>
    public void Landed()
    {
        var p = Transform.Position;
        if (xiaojianguo.Exists()) Instantiate(xiaojianguo!, new Vector3(p.X, p.Y - 0.2f, 0));
        Destroy(SceneObject);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!istwo || other.SceneObject.Layer != ZombiesLayer) return;
        var zombie = other.SceneObject.GetComponentInParent<AllZombies>();
        if (zombie == null) return;
        if (zombie.CompareTag("small") || zombie.CompareTag("middle")) zombie.TakeHit(new Hit { Ordinary = true, Crush = true });
        else if (zombie.CompareTag("big")) zombie.TakeHit(Hit.Plain(BigDamage));
        else if (zombie.CompareTag("car")) zombie.TakeHit(Hit.Plain(CarDamage));
        SoundYinxiao.InstanceYinxiao(World)?.ZaAudio();
    }
}
