namespace Lawnguard.Game;

/// <summary>
/// The steel spikes' pool of damage pulses, on the object "Gangdicipool(Clone)": the plain pulse and
/// the one-star pulse.
/// </summary>
public class GangdiciPool : SpikePool<Gangdicidamage>
{
    public const string ObjectName = "Gangdicipool(Clone)";

    public SceneObject? Gangdicibullet;
    public SceneObject? Gangdicionebullet;

    protected override SpikeTemplates Templates => new(Gangdicibullet, nameof(Gangdicibullet), Gangdicionebullet, nameof(Gangdicionebullet));
}
