namespace Lawnguard.Game;

/// <summary>
/// The one-star cattail's homing spike. Each life it draws its kind from the weights of
/// <see cref="cumulativeProbabilities"/> (turned into running sums once, on creation), and the kind
/// decides its look, its damage and its effects: spinning, slowing, freezing for 5 s, thawing,
/// stunning, knocking back, buttering, or piercing (a piercing spike does not steer: 0.1 s after
/// leaving the plant it turns into its piercing shot, <see cref="truechuantoubullet"/>, flying on in
/// its last direction). It aims a little below its target's position, waits while no zombie lies on
/// its way, and strikes within 0.5 of the target.
/// <para>Relies on: the child <see cref="imageobj"/> with the sprite renderer, the per-kind arrays (one
/// entry per kind; a missing entry reads as false or none) and the spike pool.</para>
/// </summary>
public class Maoweicaozuizhong : HomingSpike<Maoweicaozuizhong>
{
    /// <summary>The one-star spike aims this far below its target's position.</summary>
    public const float AimBelow = 0.25f;
    /// <summary>A piercing spike turns into its piercing shot this long after it was handed out.</summary>
    public const float PierceAfter = 0.1f;
    public const float FreezeSeconds = 5f;

    public float[] cumulativeProbabilities = [];
    public float wholeweight;
    public SceneObject? imageobj;
    public SpriteRenderer? sprite;
    public Sprite?[] modesprite = [];
    public float[] damage = [];
    public bool[] rotationbullet = [], slowbullet = [], freezebullet = [], unfreezebullet = [], xuanyunbullet = [],
        jituibullet = [], huangyoubullet = [], chuantoubullet = [];
    public SceneObject?[] modeaoe = [], truechuantoubullet = [];
    public bool canslow, canfreeze, canunfreeze, canxuanyun, canjitui, canhuangyou, canchuantou;
    public float rotationSpeed = 270;

    public Maoweicaozuizhong() => moveSpeed = 5;

    /// <summary>Turns weights into running sums of probabilities, in place: (1, 1, 2) becomes (0.25, 0.5, 1).</summary>
    public static float Accumulate(float[] weights)
    {
        float whole = 0;
        foreach (var w in weights) whole += w;
        if (whole <= 0) return whole;
        for (int i = 0; i < weights.Length; i++) weights[i] = weights[i] / whole + (i > 0 ? weights[i - 1] : 0);
        return whole;
    }

    /// <summary>The kind for a draw r: the first index whose running sum lies above r, else the number of kinds.</summary>
    public static int KindOf(float[] cumulative, float r)
    {
        for (int i = 0; i < cumulative.Length; i++) if (r < cumulative[i]) return i;
        return cumulative.Length;
    }

    /// <summary>The weighted draw of this life's kind.</summary>
    public int GenerateRandomNumber() => KindOf(cumulativeProbabilities, Random.Value);

    protected override void Created()
    {
        sprite = imageobj?.GetComponent<SpriteRenderer>();
        wholeweight = Accumulate(cumulativeProbabilities);
    }

    protected override void Activated()
    {
        canslow = canfreeze = canunfreeze = canxuanyun = canjitui = canhuangyou = canchuantou = false;
        mode = GenerateRandomNumber();
        if (imageobj != null) imageobj.Transform.LocalRotation = 0;
        var look = At(modesprite);
        if (sprite != null && look != null) sprite.sprite = look;
        canslow = At(slowbullet);
        canfreeze = At(freezebullet);
        canunfreeze = At(unfreezebullet);
        canxuanyun = At(xuanyunbullet);
        canjitui = At(jituibullet);
        canhuangyou = At(huangyoubullet);
        canchuantou = At(chuantoubullet);
        if (canchuantou) Invoke(nameof(HitChasingZombie), PierceAfter);
    }

    public override void GetDesZom(SceneObject? target)
    {
        ChasingZombie = target;
        // The "no target" object beyond the lawn leaves the last zombie behaviour in place.
        if (target != null && target.Transform.Position.X < SteerLimitX) thiszombiescp = target.GetComponent<AllZombies>();
    }

    public override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        if (At(rotationbullet) && imageobj != null) imageobj.Transform.LocalRotation += rotationSpeed * dt;
        if (ShouldEnd())
        {
            Returnpool();
            return;
        }
        if (ChasingZombie == null) Retarget();
        if (ChasingZombie == null) return;
        if (TargetLost()) Retarget();
        var t = ChasingZombie.Transform.Position;
        var d = DirectionTo(new Vector3(t.X, t.Y - AimBelow, 0));
        if (RaySeesZombie(d))
        {
            Face(d);
            if (TargetDistance() < HitDistance)
            {
                HitChasingZombie();
                return;
            }
            hitDirection = d;
            hitVelocity = new Vector3(moveSpeed, 0, 0);
        }
        else if (t.X <= SteerLimitX) return;
        else Face(d);
        Transform.Translate(moveSpeed * dt, 0, 0);
    }

    public override void HitChasingZombie()
    {
        if (!canchuantou)
        {
            var aoe = At(modeaoe);
            if (aoe.Exists()) SetDirection(Instantiate(aoe!, Transform.Position), Vector2.Zero);
            var z = HittableTarget();
            if (z != null)
            {
                z.TakeHit(new Hit
                {
                    Damage = At(damage),
                    Ordinary = !canunfreeze,
                    Slow = canslow,
                    FreezeSeconds = canfreeze ? FreezeSeconds : 0,
                    Thaw = canunfreeze,
                    Stun = canxuanyun,
                    Butter = canhuangyou,
                    Knock = canjitui,
                    Tint = HitTint.Projectile,
                });
            }
        }
        else
        {
            var shot = At(truechuantoubullet);
            var d = hitDirection == Vector3.Zero ? Vector2.UnitX : new Vector2(hitDirection.X, hitDirection.Y);
            if (shot.Exists()) SetDirection(Instantiate(shot!, Transform.Position), d);
        }
        Returnpool();
    }

    /// <summary>The area effect or piercing shot left by the spike flies on along <paramref name="d"/> (or stays for zero).</summary>
    private static void SetDirection(SceneObject made, Vector2 d)
    {
        var aoe = made.GetComponent<MaoweicaoAoe>();
        if (aoe != null) aoe.Launch(d);
    }

    private bool At(bool[] flags) => mode >= 0 && mode < flags.Length && flags[mode];

    private float At(float[] values) => mode >= 0 && mode < values.Length ? values[mode] : 0;

    private T? At<T>(T?[] items) where T : class => mode >= 0 && mode < items.Length ? items[mode] : null;
}
