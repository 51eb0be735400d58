namespace Lawnguard.Game;

/// <summary>
/// A burning cherry thrown by the one-star cherry blast: it flies spinning in a random direction at
/// <see cref="speed"/> and after half a second bursts into <see cref="smallboom"/>.
/// <para>Relies on: the hit record base (timed removal) and a kinematic body (<see cref="rb"/>).</para>
/// </summary>
public class CherrySmallBoom : trueBullet
{
    public const float Fuse = 0.5f;

    public SceneObject? smallboom;
    public Rigidbody2D? rb;
    public BoxCollider2D? BoxCollider2D;
    public float speed;
    public Vector2 randomDirection;
    public float rotationSpeed = 360;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        BoxCollider2D ??= GetComponent<BoxCollider2D>();
        var d = new Vector2(Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        float length = d.Length();
        randomDirection = length > 0.00001f ? d / length : Vector2.Zero;
        Invoke(nameof(CreateSmallBoom), Fuse);
    }

    public override void Update()
    {
        base.Update();
        Transform.Rotate(rotationSpeed * Time.DeltaTime);
        if (rb != null) rb.velocity = speed * randomDirection;
    }

    /// <summary>Delayed call: the cherry bursts where it is.</summary>
    public void CreateSmallBoom()
    {
        if (smallboom.Exists()) Instantiate(smallboom!, Transform.Position);
        Destroy(SceneObject);
    }
}
