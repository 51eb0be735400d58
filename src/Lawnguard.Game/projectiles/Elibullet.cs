namespace Lawnguard.Game;

/// <summary>The avocado: flies down the lane and is gone with a splat on the first zombie it hits.
/// <para>Relies on: a trigger collider and a kinematic body on "PlantBullet".</para></summary>
public class Elibullet : trueBullet
{
    public Rigidbody2D? rb;
    public Collider2D? coll;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<Collider2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    public override void Update()
    {
        base.Update();
        if (!hitzombie) return;
        Destroy(SceneObject);
        SoundYinxiao.InstanceYinxiao(World)?.PeahitAudio();
        hitzombie = false;
    }
}
