namespace Lawnguard.Game;

/// <summary>
/// The plain cattail's homing spike. Each life it draws its kind: mostly (80 %) a plain spike taking
/// 20, sometimes (19.5 %) a stunning one taking 20, rarely (0.5 %) a heavy one taking 1800 that leaves
/// <see cref="modeaoe"/> where it strikes. It steers to its target each frame at
/// <see cref="moveSpeed"/> and strikes within 0.5 of it (see <see cref="HomingSpike{TSelf}"/>).
/// <para>Relies on: a sprite renderer (its look per kind in <see cref="modesprite"/>), the spike pool.</para>
/// </summary>
public class MaoweicaoCommomBullet : HomingSpike<MaoweicaoCommomBullet>
{
    /// <summary>Draws below this give the plain spike.</summary>
    public const float PlainBelow = 0.8f;
    /// <summary>Draws below this (and from <see cref="PlainBelow"/>) give the stunning spike; the rest the heavy one.</summary>
    public const float StunBelow = 0.995f;
    public const float SpikeDamage = 20f;
    public const float HeavyDamage = 1800f;

    public float thistimerandom;
    public SpriteRenderer? sprite;
    public Sprite?[] modesprite = [];
    public SceneObject? modeaoe;

    public MaoweicaoCommomBullet() => moveSpeed = 7;

    /// <summary>The kind for a draw r in [0, 1]: 0 plain, 1 stunning, 2 heavy.</summary>
    public static int ModeOf(float r) => r < PlainBelow ? 0 : r < StunBelow ? 1 : 2;

    protected override void Created() => sprite = GetComponent<SpriteRenderer>();

    protected override void Activated()
    {
        float r = Random.Value;
        thistimerandom = r;
        mode = ModeOf(r);
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite != null && mode < modesprite.Length && modesprite[mode] != null) sprite.sprite = modesprite[mode];
    }

    public override void Update()
    {
        base.Update();
        if (ShouldEnd())
        {
            Returnpool();
            return;
        }
        if (TargetLost()) Retarget();
        if (ChasingZombie == null) return;
        var d = DirectionTo(ChasingZombie.Transform.Position);
        float dt = Time.DeltaTime;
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
            Transform.Translate(moveSpeed * dt, 0, 0);
        }
        // With nothing to steer to (the target is beyond the lawn) the spike flies straight on along its
        // last direction, in world axes; a spike that never steered flies on to the right.
        if (ChasingZombie.Transform.Position.X > SteerLimitX)
        {
            var dir = hitDirection == Vector3.Zero ? Vector3.UnitX : hitDirection;
            float speed = hitVelocity == Vector3.Zero ? moveSpeed : hitVelocity.Length();
            Transform.Translate(dir * speed * dt, Space.World);
        }
    }

    public override void HitChasingZombie()
    {
        var z = HittableTarget();
        if (z != null)
        {
            z.TakeHit(new Hit
            {
                Damage = mode == 2 ? HeavyDamage : SpikeDamage,
                Stun = mode == 1,
                Tint = HitTint.Projectile,
            });
        }
        if (mode == 2 && modeaoe.Exists()) Instantiate(modeaoe!, Transform.Position);
        Returnpool();
    }
}
