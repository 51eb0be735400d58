namespace Lawnguard.Game;

/// <summary>
/// The spike plants' pool of damage pulses, on the object "Dicipool(Clone)": the plain pulse and the
/// one-star pulse (which may knock back). Its counts mirror the one-star pool.
/// </summary>
public class DiciPool : SpikePool<Dicidamage>
{
    public const string ObjectName = "Dicipool(Clone)";

    public SceneObject? Dicibullet;
    public SceneObject? Dicionebullet;

    protected override bool CountsOne => true;

    protected override SpikeTemplates Templates => new(Dicibullet, nameof(Dicibullet), Dicionebullet, nameof(Dicionebullet));
}
