namespace Lawnguard.Game;

/// <summary>
/// The rolling pineapple: it rolls along its lane spinning its picture (<see cref="image"/>), hits
/// every zombie it passes once, and leaves a pineapple seed (<see cref="seed"/>, a
/// <see cref="Boluomizi"/>) at each one while its picture bursts open ("open" on
/// <see cref="imageanim"/>; the picture's <see cref="Boluomiimage.Goback"/> closes it again).
/// <para>Relies on: a kinematic body and a trigger on the layer "PlantBullet"; it ends by its timed
/// removal.</para>
/// </summary>
public class Boluomigun : trueBullet
{
    public Transform? image;
    public SceneObject? seed;
    public float rotationSpeed;
    public Rigidbody2D? rb;
    public Animator? imageanim;
    public bool isone;
    public bool istwo;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    public override void Update()
    {
        base.Update();
        image?.Rotate(rotationSpeed * Time.DeltaTime);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != ZombiesLayer) return;
        var p = Transform.Position;
        if (seed.Exists()) Instantiate(seed!, new Vector3(p.X, p.Y, 0));
        imageanim?.SetBool("open", true);
    }
}
