namespace Lawnguard.Game;

/// <summary>
/// The ice-laying mushroom: while a zombie is inside its probe box it breathes frost: a picture of
/// the breath (<see cref="imagebullet"/> at <see cref="imagepoint"/>), a chilling puff
/// (<see cref="commonbullet"/>) and a finishing shot, the wide freeze (<see cref="onebullet"/>) for the
/// one-star mushroom, else the freezing shot that locks a finished zombie in ice
/// (<see cref="twobullet"/>).
/// <para>Its clips drive it: the idle and breathing clips call <see cref="Shoottrybullet"/>, the
/// breathing clip <see cref="Shootspecialbullet"/>. Relies on: the plant base, an animator with
/// "attack", the children <see cref="checkpoint"/> and <see cref="imagepoint"/>, and the effect player.</para>
/// </summary>
public class Lengdonggu : AllPlants
{
    public Transform? firepoint;
    public Transform? checkpoint;
    public Transform? imagepoint;
    public int zombies;
    public SceneObject? commonbullet;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public SceneObject? imagebullet;

    /// <summary>Animation event: the box probe.</summary>
    public void Shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Animation event: the frost breath.</summary>
    public void Shootspecialbullet()
    {
        var at = Transform.Position;
        Make(imagebullet, imagepoint != null ? imagepoint.Position : at);
        Make(commonbullet, at);
        Make(isone ? onebullet : twobullet, at);
        SoundYinxiao.InstanceYinxiao(World)?.DapenguAudio();
    }

    private void Make(SceneObject? template, Vector3 at)
    {
        if (template.Exists()) Instantiate(template!, at);
    }
}
