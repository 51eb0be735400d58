namespace Lawnguard.Game;

/// <summary>
/// A collectable sun token. A sky token (made above y = 5) falls to a random landing height; a
/// plant's token pops up and drops a little. Either stays 3 s, then fades for <see cref="fadeTime"/>
/// and is gone. Passing the cursor over it collects it (no click): it flies to the sun counter, which
/// credits its value (by tag) when the token touches it, and is destroyed at the counter's centre.
/// <para>Relies on a circle collider, a rigid body and a spinning sprite renderer (the rays), and on
/// the counter tagged "sundestination"; without a counter it flies to the origin.</para>
/// <para>Once the level has ended (an end panel is shown) a token that is not yet on its way to the
/// counter is gone, and a new one never appears: sun producers and the sky make nothing behind the panel.</para>
/// </summary>
public sealed class sun : Behaviour
{
    /// <summary>Tokens made above this height fall from the sky.</summary>
    public const float SkyHeight = 5f;
    public const float StayTime = 3f;

    public CircleCollider2D? coll;
    public SpriteRenderer? spr;
    public float sunspeed = 14;
    public Rigidbody2D? rb;
    public float rotateSpeed = -720;
    public bool hasbeencollected;
    public bool hasdifineappeartime;
    public bool hasgiveyspeed;
    public bool isbig = true;
    public bool isfallfromsky;
    public bool isfallstop;
    public bool notbutstop;
    public float fallspeed = -1.5f;
    public float falldestination;
    public float vy = 1;
    public Vector3 position;
    public bool hasRecorded;
    public float appearTime;
    public float fadeTime = 5;
    public string destinationTag = "sundestination";
    public Vector3 destinationPosition;

    private SpriteRenderer[]? _renderers;
    private bool _faded;

    public override void Start()
    {
        base.Start();
        if (LevelEnd.HasEnded(World))
        {
            Destroy(SceneObject);
            return;
        }
        coll ??= GetComponent<CircleCollider2D>();
        rb ??= GetComponent<Rigidbody2D>();
        spr ??= GetComponentInChildren<SpriteRenderer>();
        Invoke(nameof(Enablecoll), 0.3f);
        var destination = FindWithTag(destinationTag);
        if (destination != null) destinationPosition = destination.Transform.Position;
        falldestination = Random.Range(-4f, 3f);
        RecordPosition();
        isfallfromsky = position.Y > SkyHeight;
    }

    public override void Update()
    {
        base.Update();
        if (!hasbeencollected && LevelEnd.HasEnded(World))
        {
            Destroy(SceneObject);
            return;
        }
        rotation();
        fade();
        collect();
        if (isfallfromsky) fallformsky(); else isnotfallfromsky();
    }

    public override void OnMouseEnter()
    {
        base.OnMouseEnter();
        if (hasbeencollected || LevelEnd.HasEnded(World)) return;
        fallspeed = 0;
        hasbeencollected = true;
        isfallstop = true;
        // The token now flies under its own steering; a leftover fall or pop velocity would fight it.
        if (rb != null) { rb.velocity = Vector2.Zero; rb.gravityScale = 0; }
        SoundYinxiao.InstanceYinxiao(World)?.CollectSunAudio();
    }

    /// <summary>Remembers where the token was made (once).</summary>
    public void RecordPosition()
    {
        if (hasRecorded) return;
        position = Transform.Position;
        hasRecorded = true;
    }

    /// <summary>Spins the picture until the token is collected.</summary>
    public void rotation()
    {
        if (hasbeencollected || spr == null) return;
        spr.Transform.Rotate(-rotateSpeed * Time.DeltaTime);
    }

    /// <summary>3 s after landing (or popping) the token fades out over <see cref="fadeTime"/> and is destroyed.</summary>
    public void fade()
    {
        // A collected token is on its way to the counter: fading it out now would lose its sun.
        if (hasbeencollected)
        {
            if (_faded) SetAlpha(1);
            return;
        }
        if (isfallfromsky)
        {
            if (Transform.Position.Y >= falldestination) return;
            if (!hasdifineappeartime) { appearTime = Time.Time; hasdifineappeartime = true; }
        }
        else if (!notbutstop) return;
        float t = Time.Time - appearTime - StayTime;
        if (t < 0) return;
        if (t <= fadeTime)
        {
            SetAlpha(1 - t / fadeTime);
            return;
        }
        Destroy(SceneObject);
    }

    /// <summary>Turns the collider on; a collected token flies to the counter and ends at its centre.</summary>
    public void collect()
    {
        Enablecoll();
        if (!hasbeencollected) return;
        var p = Transform.Position;
        var target = new Vector2(destinationPosition.X, destinationPosition.Y);
        var moved = MathUtil.MoveTowards(new Vector2(p.X, p.Y), target, sunspeed * Time.DeltaTime);
        Transform.Position = new Vector3(moved, 0);
        if (Vector3.DistanceSquared(Transform.Position, destinationPosition) < 1e-10f) Destroy(SceneObject);
    }

    /// <summary>A sky token falls at <see cref="fallspeed"/> until it passes its landing height.</summary>
    public void fallformsky()
    {
        if (rb == null) return;
        float y = Transform.Position.Y;
        if (y >= falldestination && !hasbeencollected) { rb.velocity = new Vector2(0, fallspeed); return; }
        if (y < falldestination && !isfallstop)
        {
            fallspeed = 0;
            isfallstop = true;
            rb.velocity = new Vector2(rb.velocity.X, 0);
        }
        if (isfallstop) rb.velocity = new Vector2(rb.velocity.X, 0);
    }

    /// <summary>A plant's token pops up once, drops 0.3 below where it was made, and rests.</summary>
    public void isnotfallfromsky()
    {
        if (rb == null) return;
        if (!hasgiveyspeed)
        {
            hasgiveyspeed = true;
            rb.velocity = new Vector2(Random.Range(-1.5f, 1.5f), vy);
            rb.gravityScale = 1;
            appearTime = Time.Time;
        }
        if (!notbutstop && Transform.Position.Y < position.Y - 0.3f)
        {
            rb.velocity = Vector2.Zero;
            rb.gravityScale = 0;
            notbutstop = true;
        }
        if (hasbeencollected) { vy = 0; rb.gravityScale = 0; }
    }

    /// <summary>The whole token fades: the spinning picture and any other part of it.</summary>
    private void SetAlpha(float a)
    {
        _faded = a < 1;
        _renderers ??= GetComponentsInChildren<SpriteRenderer>();
        foreach (var r in _renderers) if (r != null) r.color = new Color(1, 1, 1, a);
    }

    /// <summary>Turns the collider on (called by name 0.3 s after the token appears).</summary>
    public void Enablecoll()
    {
        if (coll != null) coll.Enabled = true;
    }
}
