namespace Lawnguard.Game;

/// <summary>
/// The big mouth's bite: a quick snap forward that lasts <see cref="t"/> seconds or until it has
/// touched a zombie. A small, middle or vehicle zombie it reaches is swallowed whole (removed at
/// once); a bigger one takes 1800.
/// <para>Relies on: the hit record base, a trigger collider and a kinematic body (<see cref="rb"/>).</para>
/// </summary>
public class 大嘴花 : trueBullet
{
    public const float Damage = 1800;

    public Rigidbody2D? rb;
    public float speed = 10;
    public float t = 0.2f;

    public override void Start()
    {
        base.Start();
        damage = Damage;
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(speed, 0);
        Invoke(nameof(disappear), t);
    }

    public override void Update()
    {
        base.Update();
        if (hitzombie) disappear();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        var o = other.SceneObject;
        if (!o.CompareTag("small") && !o.CompareTag("middle") && !o.CompareTag("car")) return;
        o.GetComponentInParent<AllZombies>()?.Disappear();
    }
}
