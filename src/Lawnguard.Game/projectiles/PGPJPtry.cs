namespace Lawnguard.Game;

/// <summary>
/// The probe of the apple mortar: it flies right once at its speed, stops where it first touches a
/// zombie (so the plant can read the spot), and is destroyed 1.9 s after it was made.
/// <para>Relies on: a rigid body and a circle trigger on its object, and the layer "zombies".</para>
/// </summary>
public class PGPJPtry : Behaviour
{
    public const float Lifetime = 1.9f;

    public float trybulletspeed = 20;
    public CircleCollider2D? circleCollider2D;
    public Rigidbody2D? rb;
    public bool hitzombie;

    public override void Start()
    {
        base.Start();
        rb = GetComponent<Rigidbody2D>();
        circleCollider2D = GetComponent<CircleCollider2D>();
        if (rb != null) rb.velocity = new Vector2(trybulletspeed, 0);
        Invoke(nameof(Disappear), Lifetime);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != GameLayers.Of(World).zombies) return;
        hitzombie = true;
        trybulletspeed = 0;
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    public void Disappear() => Destroy(SceneObject);
}
