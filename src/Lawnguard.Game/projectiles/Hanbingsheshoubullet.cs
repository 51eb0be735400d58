namespace Lawnguard.Game;

/// <summary>
/// The chilling shooter's frost shot: an icicle that flies along the lane through every zombie it
/// meets (its record slows or freezes each once, as its template says) until its time runs out; the
/// one-star kind breaks 0.05 s after its first touch, so it reaches a zombie standing right behind
/// the first one at most.
/// <para>Relies on: a kinematic body and a trigger on the layer "PlantBullet".</para>
/// </summary>
public class Hanbingsheshoubullet : trueBullet
{
    /// <summary>How long a one-star shot flies on after its first touch.</summary>
    public const float BreakDelay = 0.05f;

    public Rigidbody2D? rb;
    public bool isone;

    public override void Start()
    {
        anim = GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        Invoke(nameof(disappear), lastingtime);
    }

    public override void Update()
    {
        base.Update();
        if (isone && hitzombie && !IsInvoking(nameof(Break))) Invoke(nameof(Break), BreakDelay);
    }

    /// <summary>Delayed call: the one-star shot breaks, with the frost sound.</summary>
    public void Break()
    {
        SoundYinxiao.InstanceYinxiao(World)?.FreezePeahitAudio();
        disappear();
    }
}
