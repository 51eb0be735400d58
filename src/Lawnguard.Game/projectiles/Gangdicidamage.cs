namespace Lawnguard.Game;

/// <summary>
/// A steel spike pulse: like the spike pulse, but every pulse rolls a stun chance
/// (<see cref="oneposs"/>, the draw kept in <see cref="thisposs"/>), one-star or not. A special
/// pulse (<see cref="isspecial"/>) has no return of its own and stays until something returns it.
/// </summary>
public class Gangdicidamage : SpikePulse<Gangdicidamage>
{
    public bool isspecial;
    public float oneposs;
    public float thisposs;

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
}
