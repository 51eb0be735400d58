namespace Lawnguard.Game;

/// <summary>
/// A melon thrown in an arc by a lobber. The thrower copies it at its fire point and calls
/// <see cref="SetDestination"/> with the target and the arc's start; the melon then flies under gravity
/// (its rigid body's gravity scale), spinning, with its collider off until it has dropped a little below
/// its launch height, so it lands on the first zombie it meets on the way down, or on the ground one unit
/// below its launch height. On landing it stops, reverses and halves its spin, plays "hit" (whose clip
/// removes it) and makes its splash once.
/// <para>The launch speed is read from the horizontal distance to the target: a target closer than 1 is
/// thrown down at −3, one between 1 and 2 at −1, farther ones upward in proportion to the flight time
/// (× 1.5 between 2 and 5 exclusive, × 2 beyond 5). A melon that has no speed or no distance still falls
/// and lands: nothing here divides by zero into the velocity.</para>
/// <para>Relies on: a dynamic rigid body with gravity, a box trigger collider and an animator with "hit"
/// on its object, the layer "PlantBullet", and the effect player for the landing sound.</para>
/// </summary>
public abstract class LobbedMelon : trueBullet
{
    /// <summary>Spin in degrees per second while flying.</summary>
    public const float FlightSpin = -270f;
    /// <summary>The melon has reached the ground once it is this far below its launch height.</summary>
    public const float GroundDrop = 1f;
    /// <summary>A melon that somehow never lands (no gravity, no animator) is removed after this long.</summary>
    public const float SafetyLife = 10f;

    public Vector3 startpoint;
    public Vector3 currentPosition;
    public Rigidbody2D? rb;
    public BoxCollider2D? coll;
    /// <summary>Launch-speed factor.</summary>
    public float times = 1;
    public bool once;
    public float x;
    public float yspeed;
    public float t;
    public float rotationSpeed = FlightSpin;
    public bool useonce;
    /// <summary>The splash copied where the melon lands.</summary>
    public SceneObject? aoedamage;

    /// <summary>How far below its launch height the melon's collider comes on.</summary>
    protected abstract float ColliderDrop { get; }

    /// <summary>The collider is off from the copy on: a melon made inside a zombie must not land there.</summary>
    public override void Awake()
    {
        base.Awake();
        coll = GetComponent<BoxCollider2D>();
        if (coll != null) coll.Enabled = false;
    }

    /// <summary>
    /// The launch speed for a target: called by the thrower right after the copy, before the melon's
    /// creation step.
    /// </summary>
    public void SetDestination(float desx, float desy, float desz, float firex, float firey, float firez)
    {
        float dx = desx - firex;
        x = dx;
        yspeed = LaunchSpeed(dx, truebulletspeed, times);
        t = truebulletspeed > 0 ? dx / truebulletspeed : 0;
    }

    /// <summary>The vertical launch speed for a horizontal distance, a horizontal speed and a factor.</summary>
    public static float LaunchSpeed(float dx, float speed, float times)
    {
        float k = speed > 0 ? dx / speed * times : 0;
        if (!float.IsFinite(k)) k = 0;
        return dx switch
        {
            < 1 => -3,
            < 2 => -1,
            2 => k,
            < 5 => 1.5f * k,
            5 => k,
            _ => 2 * k,
        };
    }

    /// <summary>Creation step shared by both melons: takes the body and collider and launches.</summary>
    protected void Launch()
    {
        startpoint = Transform.Position;
        anim ??= GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        coll = GetComponent<BoxCollider2D>();
        if (coll != null) coll.Enabled = false;
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, yspeed);
        Invoke(nameof(disappear), SafetyLife);
    }

    public override void Update()
    {
        base.Update();
        currentPosition = Transform.Position;
        float y = currentPosition.Y;
        if (y < startpoint.Y - ColliderDrop && coll != null) coll.Enabled = true;
        if (y < startpoint.Y - GroundDrop) hitzombie = true;
        else if (!hitzombie) return;
        anim?.SetBool("hit", true);
        if (rb != null)
        {
            rb.velocity = Vector2.Zero;
            rb.gravityScale = 0;
        }
        if (useonce) return;
        useonce = true;
        if (aoedamage.Exists()) Instantiate(aoedamage!, currentPosition);
        SoundYinxiao.InstanceYinxiao(World)?.WaterMelonHit1Audio();
        // Without a clip to end the landing, the melon goes at once.
        if (anim == null) disappear();
    }

    /// <summary>Physics step: the spin, reversed and halved once the melon has landed.</summary>
    public override void FixedUpdate()
    {
        base.FixedUpdate();
        if (hitzombie && !once)
        {
            once = true;
            rotationSpeed *= -0.5f;
        }
        Transform.Rotate(rotationSpeed * Time.FixedDeltaTime);
    }
}
