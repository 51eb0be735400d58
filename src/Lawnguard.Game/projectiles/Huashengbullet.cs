namespace Lawnguard.Game;

/// <summary>
/// The peanut: it flies along the lane and stops at the first zombie it touches, where its "hit"
/// clip cracks it and removes it. A one-star peanut that wins its roll (<see cref="oneposs"/>) flies
/// half as fast again and knocks the zombie back.
/// <para>Relies on: a kinematic body, a trigger (<see cref="coll"/>) on the layer "PlantBullet", and
/// an animator with "hit" whose clip ends with <c>disappear</c>.</para>
/// </summary>
public class Huashengbullet : trueBullet
{
    /// <summary>How long a peanut lives at most.</summary>
    public const float Lifetime = 5f;

    public Collider2D? coll;
    public Rigidbody2D? rb;
    public bool isone;
    public float oneposs;
    private bool _hitonce;

    public override void Start()
    {
        base.Start();
        coll ??= GetComponent<Collider2D>();
        rb ??= GetComponent<Rigidbody2D>();
        if (isone && Random.Value < oneposs)
        {
            canjitui = true;
            truebulletspeed *= 1.5f;
        }
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        Invoke(nameof(disappear), Lifetime);
    }

    public override void Update()
    {
        base.Update();
        if (!hitzombie) return;
        anim?.SetBool("hit", true);
        if (coll != null) coll.Enabled = false;
        if (rb != null) rb.velocity = Vector2.Zero;
        if (_hitonce) return;
        _hitonce = true;
        SoundYinxiao.InstanceYinxiao(World)?.PeahitAudio();
    }
}
