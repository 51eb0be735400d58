namespace Lawnguard.Game;

/// <summary>
/// The damage-and-effect record carried by almost every damaging projectile and area effect of the
/// plants. It is passive: the zombie that touches the projectile reads this record in its own contact
/// step, turns it into a <see cref="Hit"/> (<see cref="Hit.Of"/>) and applies it through
/// <see cref="AllZombies.TakeHit"/>, so a new projectile only sets these fields. On its own side the record only
/// notices that it touched a zombie (<see cref="hitzombie"/>) and offers a timed self-removal;
/// each derived projectile decides what to do after the touch (stop, pierce, explode, return).
/// <para>The creation step runs in <see cref="Start"/>, so a pooled projectile's activation step
/// (<c>OnEnable</c>) comes first on its first use, and fields its creator sets right after the copy or
/// the pool's get are already in place. Relies on: the physics layer "zombies", and on the template
/// for the trigger collider, the rigid body, the layer "PlantBullet" and the editor values.</para>
/// </summary>
public class trueBullet : Behaviour
{
    /// <summary>Horizontal speed in world units per second used by the derived projectiles.</summary>
    public float truebulletspeed;
    /// <summary>Lifetime in seconds for the timed self-removal.</summary>
    public float lastingtime = 5;
    public Animator? anim;
    /// <summary>Health taken from a zombie at each touch.</summary>
    public float damage;
    /// <summary>Kept for templates; nothing reads it.</summary>
    public int Zombieslayer;
    /// <summary>Set when the projectile touches an object on the layer "zombies".</summary>
    public bool hitzombie;
    /// <summary>Shields let the projectile through instead of consuming it.</summary>
    public bool truecangothroughzom;
    /// <summary>Armoured zombies stay silent (no metal-hit sound) for this projectile.</summary>
    public bool cangothroughzom;
    /// <summary>Slows a zombie that can be frozen.</summary>
    public bool freezebullet;
    /// <summary>Freezes a zombie that can be frozen for <see cref="freezeseconds"/>.</summary>
    public bool truefreezebullet;
    public bool canjitui;
    public bool canxuanyun;
    public bool canbutter;
    /// <summary>Thaws the zombie and marks its death as a burning death.</summary>
    public bool unfreezebullet;
    /// <summary>Marks the zombie's death as a lightning death.</summary>
    public bool shandianbullet;
    public float freezeseconds = 5;
    public bool superjitui, superxuanyun, superbingdong;
    /// <summary>Recycled by a pool: no timed self-removal, the projectile is released instead.</summary>
    public bool haspool;

    /// <summary>The index of the layer "zombies".</summary>
    protected int ZombiesLayer => GameLayers.Of(World).zombies;

    /// <summary>Creation step: takes the animator and, unless pooled, schedules the timed self-removal.</summary>
    public override void Start()
    {
        base.Start();
        anim = GetComponent<Animator>();
        if (!haspool) Invoke(nameof(disappear), lastingtime);
    }

    /// <summary>Contact step: notes a touch with a zombie; the zombie does the rest.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer == ZombiesLayer) hitzombie = true;
    }

    /// <summary>Destroys the projectile's object.</summary>
    public void disappear() => Destroy(SceneObject);
}
