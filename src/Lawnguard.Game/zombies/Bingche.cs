namespace Lawnguard.Game;

/// <summary>
/// The ice vehicle. It rolls in at 0.43 and slows by <see cref="acceleration"/> a second to 0.16125
/// (in about 16.8 s), and keeps rolling whatever freezes or stuns it; it crushes the plants it drives
/// over (its <see cref="damage"/> area, a crushing area kept at the vehicle) and lays an ice trail
/// behind it (<see cref="CreateIce"/>, a piece every 0.5 s on the lawn) on which nothing can be
/// planted until it melts. Spikes puncture it. Its body wears down in pictures
/// (<see cref="two"/> below 1800 health, <see cref="three"/> below 900), and 10 s after it first falls
/// below 900 it breaks down (<see cref="AutioDisappear"/>).
/// <para>Its end: a heavy blow that leaves it between −15000 and −5000 (a puncture) makes it explode 2 s
/// later, any other ordinary death at once (<see cref="delaydie"/>: the blast and the boom); a burnt or
/// struck vehicle turns to ash. The trail ends with the vehicle: no piece is laid once it is dying.</para>
/// </summary>
public class Bingche : AllZombies
{
    /// <summary>The speed it rolls in at.</summary>
    public const float StartSpeed = 0.43f;
    /// <summary>The speed it slows down to and keeps.</summary>
    public const float LeastSpeed = 0.16125f;
    /// <summary>Seconds between two pieces of the ice trail.</summary>
    public const float IceEvery = 0.5f;

    public SceneObject? wheelone, wheeltwo;
    public SceneObject? damage;
    public SceneObject? boom;
    public Sprite? one, two, three;
    public SpriteRenderer? wheelonespr, wheeltwospr;
    public Transform? icepoint;
    public SceneObject? Ice;
    public bool isgoingon;
    public float wheelrotationSpeed;
    public float acceleration = 0.016f;

    private bool _breakdownScheduled;
    private bool _dying;

    public override void Awake()
    {
        base.Awake();
        origionspeed = StartSpeed;
        wheelonespr = PartRenderer(wheelone, 2);
        wheeltwospr = PartRenderer(wheeltwo, 2);
        if (isidling) origionspeed = 0;
        else
        {
            isgoingon = true;
            InvokeRepeating(nameof(CreateIce), 0, IceEvery);
            if (sprite != null && one != null) sprite.sprite = one;
            SoundYinxiao.InstanceYinxiao(World)?.BingchecomeAudio();
        }
        HPzom = maxHP;
    }

    public override void Update()
    {
        base.Update();
        // The breakdown counts from the first moment below 900; one call is scheduled, the rest of the
        // vehicle's life makes no difference (it is dying by then).
        if (HPzom < 900 && !_breakdownScheduled)
        {
            _breakdownScheduled = true;
            Invoke(nameof(AutioDisappear), 10f);
        }
        if (isgoingon) Roll();
        Pictures();
        if (HPzom <= 0) Dying();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!IsBullet(other) || BulletOf(other.SceneObject) is not { } b) return;
        if (!b.unfreezebullet && !b.cangothroughzom) SoundYinxiao.InstanceYinxiao(World)?.HittietongAudio();
    }

    /// <summary>Repeating call: a piece of ice at the ice point, while the vehicle rolls on the lawn.</summary>
    public void CreateIce()
    {
        if (!isgoingon || HPzom <= 0 || Ice == null) return;
        var at = icepoint != null ? icepoint.Position : Transform.Position;
        if (LawnBounds.Of(World) is { } lawn && !lawn.Contains(at.XY())) return;
        Instantiate(Ice, at);
    }

    /// <summary>The breakdown: it loses 1000 health.</summary>
    public void AutioDisappear() => TakeHit(Hit.Plain(1000));

    /// <summary>The end: the blast where it stood, the boom, and it is gone.</summary>
    public void delaydie()
    {
        var at = rotationCenter != null ? rotationCenter.Position : Transform.Position;
        if (boom != null) Instantiate(boom, at);
        SoundYinxiao.InstanceYinxiao(World)?.BingcheboomAudio();
        Disappear();
    }

    private void Roll()
    {
        if (damage != null)
        {
            var p = Transform.Position;
            damage.Position = new Vector3(p.X, p.Y, damage.Position.Z);
        }
        float turn = wheelrotationSpeed * Time.DeltaTime;
        wheelone?.Transform.Rotate(turn);
        wheeltwo?.Transform.Rotate(turn);
        if (origionspeed > LeastSpeed)
        {
            origionspeed = MathF.Max(origionspeed - acceleration * Time.DeltaTime, LeastSpeed);
            if (rb != null) rb.velocity = new Vector2(-origionspeed, 0);
        }
        else
        {
            origionspeed = LeastSpeed;
            if (rb != null) rb.velocity = new Vector2(-LeastSpeed, 0);
        }
    }

    private void Pictures()
    {
        if (sprite == null) return;
        if (HPzom >= 900 && HPzom < 1800 && two != null) sprite.sprite = two;
        else if (HPzom < 900 && three != null) sprite.sprite = three;
    }

    /// <summary>Once, at its death: it stops, stops laying ice, and explodes now or 2 s later (ash deaths are the base's).</summary>
    private void Dying()
    {
        if (_dying) return;
        _dying = true;
        isgoingon = false;
        CancelInvoke(nameof(CreateIce));
        if (rb != null) rb.velocity = Vector2.Zero;
        damage?.SetActive(false);
        if (Removed) return;
        if (HPzom > -15000 && HPzom < -5000) Invoke(nameof(delaydie), 2f);
        else if (diekind == 0) delaydie();
    }
}
