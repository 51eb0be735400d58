namespace Lawnguard.Game;

/// <summary>
/// The spike remnant a broken spike plant leaves for a tenth of a second: a plant with 3000 spike
/// charges, so in that time it punctures every vehicle that drives onto it and withstands crushing,
/// and then it is gone.
/// <para>Relies on: the plant base (its contact step punctures vehicles) and a body on "plants".</para>
/// </summary>
public class Ci : AllPlants
{
    public override void Awake()
    {
        base.Awake();
        dicitimes = Dici.BrokenCharges;
        Invoke(nameof(simpledestroy), 0.1f);
    }
}
