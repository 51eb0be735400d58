namespace Lawnguard.Game;

/// <summary>
/// A re-armable probe of the star family: each time the object carrying it calls
/// <see cref="Beiqiyong"/> it flies out again from where it was made at (<see cref="vx"/>,
/// <see cref="vy"/>), notes a touch with a zombie or a grave in <see cref="hitzombie"/>, and switches
/// itself off half a second later. The fan shooter finds its targets with rays of its own, so nothing
/// reads the probe's result.
/// </summary>
public class Trybulletof1437 : Behaviour
{
    public const float Lifetime = 0.5f;

    public float vx, vy;
    public bool hitzombie;
    public Rigidbody2D? rb;
    public CircleCollider2D? coll;
    public Vector3 startpos;

    public override void Awake()
    {
        base.Awake();
        rb = GetComponent<Rigidbody2D>();
        coll = GetComponent<CircleCollider2D>();
        startpos = Transform.Position;
    }

    /// <summary>Animation event of the carrier: out again from the start.</summary>
    public void Beiqiyong()
    {
        hitzombie = false;
        if (coll != null) coll.Enabled = true;
        if (rb != null) rb.velocity = new Vector2(vx, vy);
        Transform.Position = startpos;
        Invoke(nameof(Disableitself), Lifetime);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        var layers = GameLayers.Of(World);
        int layer = other.SceneObject.Layer;
        if (layer != layers.zombies && layer != layers.Mubei) return;
        hitzombie = true;
        if (coll != null) coll.Enabled = false;
    }

    /// <summary>Delayed call: the probe's object goes inactive.</summary>
    public void Disableitself() => SceneObject.SetActive(false);
}
