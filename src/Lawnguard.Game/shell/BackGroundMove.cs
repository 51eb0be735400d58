namespace Lawnguard.Game;

/// <summary>Sets a drifting decoration (a cloud) moving sideways at <see cref="speed"/> units per second on start; relies on its rigid body.</summary>
public sealed class BackGroundMove : Behaviour
{
    public Rigidbody2D? rb;
    public float speed;

    public override void Start()
    {
        base.Start();
        if (rb == null) rb = GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(speed, 0);
    }
}
