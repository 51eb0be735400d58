namespace Lawnguard.Game;

/// <summary>
/// The freeze-blast mushroom: when its clip reaches the blast frame (<see cref="CreateBigcoll"/>)
/// it copies the freezing area, <see cref="Hanbing2"/> for the two-star mushroom, else
/// <see cref="Hanbing1"/>, at the world origin (the area's own extent covers the lawn); its
/// <see cref="Sound"/> event plays the freeze sound and the end of its clip removes it.
/// <para>Relies on: the plant base and the effect player.</para>
/// </summary>
public class Hanbinggu : AllPlants
{
    public SceneObject? Hanbing1;
    public SceneObject? Hanbing2;

    /// <summary>Animation event: the freezing area.</summary>
    public void CreateBigcoll()
    {
        var template = istwo ? Hanbing2 : Hanbing1;
        if (template.Exists()) Instantiate(template!, Vector3.Zero);
    }

    /// <summary>Animation event: the freeze sound.</summary>
    public void Sound() => SoundYinxiao.InstanceYinxiao(World)?.HanbingguAudio();
}
