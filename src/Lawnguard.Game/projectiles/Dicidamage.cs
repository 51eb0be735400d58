namespace Lawnguard.Game;

/// <summary>
/// A spike pulse: the short burst of thorns a spike plant raises under a zombie. Pooled; each
/// handout lives 0.1 s and returns itself. The zombie whose contact begins in that time takes the
/// pulse's damage through the hit protocol; a one-star pulse knocks back with chance
/// <see cref="oneposs"/> (drawn anew for every pulse into <see cref="thisposs"/>).
/// <para>Relies on: a trigger collider and kinematic body on the layer "PlantBullet", and the pool
/// that handed it out (<see cref="pool"/>); without a pool it destroys itself instead.</para>
/// </summary>
public class Dicidamage : trueBullet
{
    public const float Life = 0.1f;

    public bool isone;
    public float oneposs;
    public float thisposs;
    [NotCopied] public ObjectPool<Dicidamage>? pool;

    /// <summary>Activation step: a fresh 0.1 s pulse, knocking back when the one-star draw wins.</summary>
    public override void OnEnable()
    {
        base.OnEnable();
        Invoke(nameof(Returnpool), Life);
        canjitui = false;
        hitzombie = false;
        if (!isone) return;
        float r = Random.Value;
        thisposs = r;
        canjitui = r < oneposs;
    }

    /// <summary>The pulse has no creation step of its own (no timed removal).</summary>
    public override void Start() { }

    /// <summary>Delayed call: back to the pool (or destroyed when made without one).</summary>
    public void Returnpool()
    {
        CancelInvoke(nameof(Returnpool));
        if (pool == null) disappear();
        else pool.Release(this);
    }
}
