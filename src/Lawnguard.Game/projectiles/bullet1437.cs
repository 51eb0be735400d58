namespace Lawnguard.Game;

/// <summary>
/// The fan shooter's star bullet, one of five per shot, handed out by the star pool with its direction
/// (<see cref="mode"/> 1 to 5: up-right, up, left, down, down-right). A frame after it is handed out
/// (when the pool has placed it and set its direction) it sets itself up: plain and one-star bullets
/// fly straight for 5 s, two-star bullets circle twice around a point 2.5 beside their start for 12 s.
/// Each life rolls one special effect in 25: knock-back, freeze, shield-piercing, slow or double damage
/// at 1.5 times the size. A plain bullet returns at its first zombie; a one-star bullet pierces, and a
/// two-star bullet keeps circling through zombies. Every touch with a zombie leaves a sparkle.
/// <para>The zombie reads the bullet's record on contact (damage 20 unless doubled). Each life ends in
/// one release: at its time, on leaving the box |x| ≤ 15, |y| ≤ 10, or at a plain bullet's touch.
/// Relies on: a rigid body, a trigger collider, a sprite renderer and the four looks.</para>
/// </summary>
public class bullet1437 : trueBullet
{
    public const float Damage = 20f;
    public const float FlyingSeconds = 5f;
    public const float CirclingSeconds = 12f;
    /// <summary>Game time of a bullet that is not out: far in the future.</summary>
    public const float NotOut = 30000f;
    public const float BoxX = 15f, BoxY = 10f;

    public Rigidbody2D? rb;
    public bool isone;
    public bool istwo;
    public SpriteRenderer? sprite1437;
    public Sprite? yellow, blue, darkblue, purple;
    public SceneObject? blingbling;
    public int mode;
    public float vx, vy;
    public float disappeartime = NotOut;
    public int randomnumber = 25;
    public Vector2 centerPoint;
    public float angle;
    public float rotationSpeed = 60;
    [NotCopied] public ObjectPool<bullet1437>? pool;
    [NotCopied] public _1437Pool? poolscpofbullet;

    private int _setupsDue;
    private long _setupFrame;
    private bool _out;

    /// <summary>The velocity of a direction (1 to 5); null for any other.</summary>
    public static Vector2? Direction(int mode) => mode switch
    {
        1 => new Vector2(4, 3),
        2 => new Vector2(0, 5),
        3 => new Vector2(-5, 0),
        4 => new Vector2(0, -5),
        5 => new Vector2(4, -3),
        _ => null,
    };

    /// <summary>Creation step: the renderer and body only (no timed removal: the bullet is pooled).</summary>
    public override void Start()
    {
        sprite1437 = GetComponent<SpriteRenderer>();
        rb = GetComponent<Rigidbody2D>();
    }

    /// <summary>Activation step: a clean record, then the set-up a frame later.</summary>
    public override void OnEnable()
    {
        base.OnEnable();
        _out = false;
        sprite1437 ??= GetComponent<SpriteRenderer>();
        rb ??= GetComponent<Rigidbody2D>();
        hitzombie = false;
        if (sprite1437 != null && yellow != null) sprite1437.sprite = yellow;
        canjitui = truecangothroughzom = cangothroughzom = freezebullet = truefreezebullet = false;
        damage = Damage;
        BeginSetup();
    }

    public override void Update()
    {
        base.Update();
        if (_setupsDue > 0 && Time.FrameCount >= _setupFrame) RunSetups();
        if (centerPoint == Vector2.Zero)
        {
            BeginSetup();
            centerPoint = Beside();
        }
        if (!isone && hitzombie)
        {
            Returnpool();
            return;
        }
        if (istwo)
        {
            angle = rotationSpeed * Time.DeltaTime;
            Transform.RotateAround(new Vector3(centerPoint.X, centerPoint.Y, 0), angle);
        }
        var p = Transform.Position;
        if (Time.Time > disappeartime || p.X > BoxX || p.X < -BoxX || p.Y > BoxY || p.Y < -BoxY) Returnpool();
    }

    /// <summary>Contact step: the record notes the zombie, and the touch leaves a sparkle.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer == ZombiesLayer) poolscpofbullet?.Createbling(Transform);
    }

    /// <summary>Ends the bullet's life: back to its pool (once per life), or destroyed when not pooled.</summary>
    public void Returnpool()
    {
        if (_out) return;
        _out = true;
        CancelInvoke(nameof(Returnpool));
        _setupsDue = 0;
        disappeartime = NotOut;
        if (pool == null) Destroy(SceneObject);
        else pool.Release(this);
    }

    /// <summary>
    /// One roll of the special effect, for a draw r in [0, <see cref="randomnumber"/>): 0 knock-back,
    /// 1 freeze, 2 shield-piercing (drawn fainter), 3 slow, 4 double damage at 1.5 times the size.
    /// </summary>
    public void ApplyRoll(int r)
    {
        switch (r)
        {
            case 0:
                canjitui = true;
                SetLook(purple);
                break;
            case 1:
                freezebullet = truefreezebullet = true;
                SetLook(darkblue);
                break;
            case 2:
                truecangothroughzom = cangothroughzom = true;
                if (sprite1437 != null) sprite1437.color = new Color(1, 1, 1, 0.8f);
                break;
            case 3:
                freezebullet = true;
                SetLook(blue);
                break;
            case 4:
                damage *= 2;
                Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
                break;
        }
    }

    private void BeginSetup()
    {
        _setupsDue += 1;
        _setupFrame = Time.FrameCount + 1;
    }

    private void RunSetups()
    {
        int n = _setupsDue;
        _setupsDue = 0;
        for (int k = 0; k < n; k++) Setup();
    }

    /// <summary>The set-up: direction, flight or circling, the roll and the life's end time.</summary>
    private void Setup()
    {
        Transform.LocalScale = Vector3.One;
        SetLook(yellow);
        if (Direction(mode) is { } v) (vx, vy) = (v.X, v.Y);
        if (!istwo)
        {
            truecangothroughzom = cangothroughzom = true;
            lastingtime = FlyingSeconds;
            if (rb != null) rb.velocity = new Vector2(vx, vy);
        }
        if (sprite1437 != null) ApplyRoll(Random.Range(0, randomnumber));
        if (istwo)
        {
            centerPoint = Beside();
            lastingtime = CirclingSeconds;
        }
        disappeartime = Time.Time + lastingtime;
    }

    /// <summary>The centre of the circling: half a velocity to the left of the direction of travel.</summary>
    private Vector2 Beside()
    {
        var p = Transform.Position;
        return new Vector2(p.X - vy * 0.5f, p.Y + vx * 0.5f);
    }

    private void SetLook(Sprite? look)
    {
        if (sprite1437 != null && look != null) sprite1437.sprite = look;
    }
}
