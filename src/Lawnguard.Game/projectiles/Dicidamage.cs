namespace Lawnguard.Game;

/// <summary>
/// A spike pulse: the short burst of thorns a spike plant raises under a zombie (see
/// <see cref="SpikePulse{T}"/>); a one-star pulse knocks back with chance <see cref="oneposs"/>
/// (drawn anew for every pulse into <see cref="thisposs"/>).
/// </summary>
public class Dicidamage : SpikePulse<Dicidamage>
{
    public bool isone;
    public float oneposs;
    public float thisposs;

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
}
