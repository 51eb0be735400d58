namespace Lawnguard.Game;

/// <summary>
/// What the spike plants' damage pulses share: a pulse is handed out by its <see cref="SpikePool{T}"/>
/// under a zombie, lives a tenth of a second (<see cref="Life"/>) and goes back to the pool it came from
/// (<see cref="Returnpool"/>); the zombie whose contact begins meanwhile takes the pulse's hit. Each kind
/// says in its activation step which effect the pulse rolls for.
/// <para>Relies on: a trigger collider and kinematic body on the layer "PlantBullet", and the pool that
/// handed it out (<see cref="pool"/>); a pulse made without a pool destroys itself instead.</para>
/// </summary>
public abstract class SpikePulse<T> : trueBullet where T : SpikePulse<T>
{
    public const float Life = 0.1f;

    [NotCopied] public ObjectPool<T>? pool;

    /// <summary>The pulse has no creation step of its own (no timed removal).</summary>
    public override void Start() { }

    /// <summary>Delayed call: back to the pool (or destroyed when made without one).</summary>
    public void Returnpool()
    {
        CancelInvoke(nameof(Returnpool));
        if (pool == null) disappear();
        else pool.Release((T)this);
    }
}
