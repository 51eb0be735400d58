namespace Lawnguard.Game;

/// <summary>
/// A fang stab: a damage record whose box the clip switches on and off
/// (<see cref="Enableboxcoll"/>, <see cref="Disableboxcoll"/>) with a stab sound
/// (<see cref="Sound"/>, its own audio source). The one-star stab also shoots forward after 0.25 s.
/// <para>Relies on: a trigger box (<see cref="coll"/>), a kinematic body and an audio source.</para>
/// </summary>
public class Langkezhubullet : trueBullet
{
    public const float LaunchDelay = 0.25f;

    public Collider2D? coll;
    public Rigidbody2D? rb;
    public bool isone;

    public override void Start()
    {
        base.Start();
        coll ??= GetComponent<Collider2D>();
        rb ??= GetComponent<Rigidbody2D>();
        if (isone) Invoke(nameof(tuci), LaunchDelay);
    }

    /// <summary>Delayed call: the one-star stab flies forward.</summary>
    public void tuci()
    {
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    public void Enableboxcoll()
    {
        if (coll != null) coll.Enabled = true;
    }

    public void Disableboxcoll()
    {
        if (coll != null) coll.Enabled = false;
    }

    /// <summary>Animation event: the stab sound of the object's own audio source.</summary>
    public void Sound() => GetComponent<AudioSource>()?.Play();
}
