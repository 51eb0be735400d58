namespace Lawnguard.Game;

/// <summary>
/// A probe projectile that a plant sends ahead along its lane to find the first zombie: it flies right
/// fast, notes a touch with a zombie in <see cref="hitzombie"/>, and is read and removed by the plant
/// that fired it. It carries no damage.
/// <para>Relies on: a rigid body and a circle trigger on its object, and the layer "zombies".</para>
/// </summary>
public class tryBullet : Behaviour
{
    public float trybulletspeed = 100;
    public CircleCollider2D? circleCollider2D;
    public Rigidbody2D? rb;
    public bool hitzombie;


    /// <summary>Creation step: takes its body and collider and starts flying.</summary>
    public override void Start()
    {
        base.Start();
        rb = GetComponent<Rigidbody2D>();
        circleCollider2D = GetComponent<CircleCollider2D>();
        Fly();
    }

    public override void Update()
    {
        base.Update();
        Fly();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (IsZombie(other)) hitzombie = true;
    }

    /// <summary>True when the other collider's object is on the layer "zombies".</summary>
    protected bool IsZombie(Collider2D other)
    {
        return other.SceneObject.Layer == GameLayers.Of(World).zombies;
    }

    private void Fly()
    {
        if (rb != null) rb.velocity = new Vector2(trybulletspeed, 0);
    }
}
