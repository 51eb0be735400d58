namespace Lawnguard.Game;

/// <summary>
/// The narcissus's gust: it flies along the lane and is spent at the first zombie it touches; the
/// two-star stream pierces, touching every zombie it passes once, until its time runs out. Its
/// animator shows which kind it is ("isone", "istwo" or "common").
/// <para>Relies on: a kinematic body and a trigger on the layer "PlantBullet".</para>
/// </summary>
public class Qiliushuixianhuabullet : trueBullet
{
    public bool isone;
    public bool istwo;
    public Rigidbody2D? rb;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        if (anim == null) return;
        if (isone) anim.SetBool("isone", true);
        if (istwo) anim.SetBool("istwo", true);
        if (!isone && !istwo) anim.SetBool("common", true);
    }

    public override void Update()
    {
        base.Update();
        if (!hitzombie || istwo) return;
        SoundYinxiao.InstanceYinxiao(World)?.PeahitAudio();
        Destroy(SceneObject);
    }
}
