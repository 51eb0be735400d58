namespace Lawnguard.Game;

/// <summary>
/// The nut thrower's probe, a child of the plant: sent down the lane before each throw, it stops at
/// the first zombie it touches and tells the plant where the nut must land (a little beyond the
/// touch). One that meets no zombie within a second (25 world units) sends the nut to the lawn's end
/// ("lastground"), unless an earlier result of this flight was already told.
/// </summary>
public class Kaixinguotrybullet : Behaviour
{
    public const float Flight = 1f;

    public float speed = 25;
    public Rigidbody2D? rb;
    public BoxCollider2D? coll;
    public bool hit;
    public SceneObject? lastground;
    public float destination;
    public Kaixinguo? fatherkaixinguo;
    public bool setfather;

    public override void Awake()
    {
        base.Awake();
        rb = GetComponent<Rigidbody2D>();
        coll = GetComponent<BoxCollider2D>();
        lastground = Find("lastground");
        fatherkaixinguo ??= GetComponentInParent<Kaixinguo>();
    }

    /// <summary>Sent out: flying right, looking, nothing told yet; back in a second.</summary>
    public void Beenabled()
    {
        if (rb != null) rb.velocity = new Vector2(speed, 0);
        if (coll != null) coll.Enabled = true;
        setfather = false;
        hit = false;
        CancelInvoke(nameof(Notenable));
        Invoke(nameof(Notenable), Flight);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != GameLayers.Of(World).zombies) return;
        hit = true;
        if (rb != null) rb.velocity = Vector2.Zero;
        if (coll != null) coll.Enabled = false;
        destination = Transform.Position.X + 0.1f;
        Tell(destination);
    }

    /// <summary>Delayed call: no zombie met, the lawn's end; then the probe rests.</summary>
    public void Notenable()
    {
        if (!hit && !setfather)
        {
            destination = lastground != null ? lastground.Transform.Position.X : destination;
            Tell(destination);
        }
        if (rb != null) rb.velocity = Vector2.Zero;
        SceneObject.SetActive(false);
    }

    private void Tell(float x)
    {
        if (setfather) return;
        if (fatherkaixinguo != null) fatherkaixinguo.destination = x;
        setfather = true;
    }
}
