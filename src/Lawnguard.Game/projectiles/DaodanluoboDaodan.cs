namespace Lawnguard.Game;

/// <summary>
/// The radish missile: it waits at the lawn's left end while its clip lights it, then flies
/// (<see cref="StartMove"/>) through every zombie of its lane, hitting each once, and blows up past
/// the lawn's right end ("lastground"), leaving its <see cref="boom"/> there. The one-star missile
/// pushes a wave ahead of it as it starts (<see cref="push"/>). Without "lastground" it flies until
/// its time runs out.
/// <para>Relies on: a kinematic body, a trigger (<see cref="coll"/>) on the layer "PlantBullet", and an
/// animator whose clip calls <see cref="StartMove"/>.</para>
/// </summary>
public class DaodanluoboDaodan : trueBullet
{
    public Rigidbody2D? rb;
    public SceneObject? lastground;
    public SceneObject? boom;
    public SceneObject? push;
    public Collider2D? coll;
    public bool isboom;
    public bool isone;
    public bool useonce;

    public override void Start()
    {
        anim = GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<Collider2D>();
        Invoke(nameof(disappear), lastingtime);
        lastground = Find("lastground");
    }

    public override void Update()
    {
        base.Update();
        if (isboom || lastground == null) return;
        var p = Transform.Position;
        if (p.X <= lastground.Transform.Position.X) return;
        if (boom.Exists()) Instantiate(boom!, isone ? new Vector3(p.X, p.Y - 0.2f, 0) : new Vector3(p.X - 0.3f, p.Y - 0.2f, 0));
        Destroy(SceneObject);
    }

    /// <summary>Animation event: the missile takes off (one-star: once with its push wave).</summary>
    public void StartMove()
    {
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        if (!isone || useonce) return;
        useonce = true;
        if (push.Exists()) Instantiate(push!, Transform.Position);
    }

    /// <summary>Animation event: the missile stops touching zombies.</summary>
    public void DisableColl()
    {
        if (coll != null) coll.Enabled = false;
    }
}
