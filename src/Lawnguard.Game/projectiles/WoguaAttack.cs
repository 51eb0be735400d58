namespace Lawnguard.Game;

/// <summary>
/// The squash: what the jumping crusher becomes when it jumps. Its clip flies it the distance the
/// plant found (<see cref="SetSpeed"/>, <see cref="ResetSpeed"/>), looks for ground under it
/// (<see cref="CheckGround"/>) and slams down with its box on (<see cref="EnableBoxcoll"/>): small
/// and middle zombies are crushed flat, big ones lose 1800 (one-star 800) and vehicles 2800
/// (one-star 1800). The one-star squash's landing also makes a splash (<see cref="aoe"/>) and a
/// thud (<see cref="bo"/>); the two-star squash may bounce into another squash (<see cref="twoposs"/>).
/// A squash that lands off the lawn falls at 2 per second with its box on and removes every zombie
/// it touches (bosses excepted).
/// <para>Relies on: the hit record base (its timed removal), a box (<see cref="coll"/>, off in the
/// template), a kinematic body (<see cref="rb"/>), the tiles on <see cref="GroundLayer"/>, the
/// zombies' size tags, and the effect player.</para>
/// </summary>
public class WoguaAttack : trueBullet
{
    public const float BigDamage = 1800, BigDamageOne = 800, CarDamage = 2800, CarDamageOne = 1800, FallSpeed = 2;

    public int GroundLayer;
    public float speed;
    public Rigidbody2D? rb;
    public SceneObject? itself;
    public BoxCollider2D? coll;
    public bool isone;
    public bool istwo;
    public SceneObject? aoe;
    public SceneObject? bo;
    public float twoposs;
    public bool hasground;

    public override void Start()
    {
        base.Start();
        hasground = true;
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<BoxCollider2D>();
    }

    public void SetSpeed() => SetVelocity(new Vector2(speed, 0));

    public void ResetSpeed() => SetVelocity(Vector2.Zero);

    public void EnableBoxcoll()
    {
        if (coll != null) coll.Enabled = true;
    }

    public void DisableBoxcoll()
    {
        if (coll != null) coll.Enabled = false;
    }

    /// <summary>Animation event: is there lawn under the squash? If not, it falls with its box on.</summary>
    public void CheckGround()
    {
        var p = Transform.Position;
        hasground = Physics.Raycast(new Vector2(p.X, p.Y), -Vector2.UnitY, 0.1f, GroundLayer).Collider != null;
        if (hasground) return;
        SetVelocity(new Vector2(0, -FallSpeed));
        EnableBoxcoll();
    }

    /// <summary>Animation event of the landing: the thud, the one-star splash, the two-star bounce.</summary>
    public void SoundAndCheckOne()
    {
        if (!hasground) return;
        SoundYinxiao.InstanceYinxiao(World)?.ZaAudio();
        var p = Transform.Position;
        if (isone)
        {
            if (aoe.Exists()) Instantiate(aoe!, p);
            if (bo.Exists()) Instantiate(bo!, p);
        }
        if (!istwo || Random.Value >= twoposs || !itself.Exists()) return;
        var again = Instantiate(itself!, p).GetComponent<WoguaAttack>();
        if (again == null) return;
        again.istwo = true;
        again.speed = speed;
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != ZombiesLayer) return;
        var zombie = other.SceneObject.GetComponentInParent<AllZombies>();
        if (zombie == null) return;
        if (!hasground)
        {
            // Off the lawn the squash sweeps zombies away; they leave the count as every removed zombie does.
            if (!zombie.isjiangwang) zombie.Disappear();
            return;
        }
        var o = zombie.SceneObject;
        if (o.CompareTag("small") || o.CompareTag("middle")) zombie.TakeHit(new Hit { Ordinary = true, Crush = true });
        else if (o.CompareTag("big")) zombie.TakeHit(Hit.Plain(isone ? BigDamageOne : BigDamage));
        else if (o.CompareTag("car")) zombie.TakeHit(Hit.Plain(isone ? CarDamageOne : CarDamage));
    }

    private void SetVelocity(Vector2 v)
    {
        if (rb != null) rb.velocity = v;
    }
}
