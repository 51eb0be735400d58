namespace Lawnguard.Game;

/// <summary>
/// A steel spike pulse: like the spike pulse, but every pulse rolls a stun chance
/// (<see cref="oneposs"/>, the draw kept in <see cref="thisposs"/>), one-star or not. A special
/// pulse (<see cref="isspecial"/>) has no return of its own and stays until something returns it.
/// <para>Relies on: a trigger collider and kinematic body on the layer "PlantBullet", and the pool
/// that handed it out (<see cref="pool"/>); without a pool it destroys itself instead.</para>
/// </summary>
public class Gangdicidamage : trueBullet
{
    public const float Life = 0.1f;

    public bool isspecial;
    public float oneposs;
    public float thisposs;
    [NotCopied] public ObjectPool<Gangdicidamage>? pool;

    /// <summary>Activation step: the stun roll and, unless special, the 0.1 s return.</summary>
    public override void OnEnable()
    {
        base.OnEnable();
        canxuanyun = false;
        hitzombie = false;
        if (!isspecial) Invoke(nameof(Returnpool), Life);
        float r = Random.Value;
        thisposs = r;
        canxuanyun = r < oneposs;
    }

    /// <summary>The pulse has no creation step of its own (no timed removal).</summary>
    public override void Start() { }

    /// <summary>Back to the pool (or destroyed when made without one).</summary>
    public void Returnpool()
    {
        CancelInvoke(nameof(Returnpool));
        if (pool == null) disappear();
        else pool.Release(this);
    }
}
