namespace Lawnguard.Game;

/// <summary>
/// The thunder ball: it flies along the lane with a spark circling it (<see cref="rotateobj"/>) and
/// stops at its first zombie, or at its range when it meets none (after 1 s for the one-star ball,
/// else 2 s), where its "hit" clip swells it (<see cref="Bianda"/>) and switches on its burst
/// (<see cref="EnableBigColl"/>) that touches every zombie around, and then removes it. With the
/// chance <see cref="oneposs"/> its record stuns.
/// <para>Relies on: a kinematic body, a small trigger, the burst trigger <see cref="bigcoll"/> (off in
/// the template), the layer "PlantBullet" and an animator with "hit" and "bianda" whose hit clip ends
/// with <c>disappear</c>.</para>
/// </summary>
public class Leilongcaobullet : trueBullet
{
    public Collider2D? bigcoll;
    public Rigidbody2D? rb;
    public bool isone;
    public bool istwo;
    public float oneposs;
    public float rotationSpeed;
    public Transform? rotateobj;
    private bool _hitonce;

    public override void Start()
    {
        anim = GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        if (Random.Value < oneposs) canxuanyun = true;
        lastingtime = isone ? 1 : 2;
        Invoke(nameof(Forcehit), lastingtime);
    }

    public override void Update()
    {
        base.Update();
        if (hitzombie)
        {
            if (rb != null) rb.velocity = Vector2.Zero;
            anim?.SetBool("hit", true);
            if (!_hitonce)
            {
                _hitonce = true;
                SoundYinxiao.InstanceYinxiao(World)?.FirePeahitAudio();
            }
        }
        if (rotateobj != null) rotateobj.RotateAround(Transform.Position, rotationSpeed * Time.DeltaTime);
    }

    /// <summary>Delayed call: the ball has reached its range and bursts there.</summary>
    public void Forcehit() => hitzombie = true;

    /// <summary>Animation event: the burst touches the zombies around the ball.</summary>
    public void EnableBigColl()
    {
        if (bigcoll != null) bigcoll.Enabled = true;
    }

    /// <summary>Animation event: the ball swells.</summary>
    public void Bianda() => anim?.SetBool("bianda", true);
}
