namespace Lawnguard.Game;

/// <summary>
/// The melon of the melon lobber: a <see cref="LobbedMelon"/> whose collider comes on 0.1 below its
/// launch height, with the ordinary timed removal after <see cref="trueBullet.lastingtime"/> as well as
/// the removal by its "hit" clip.
/// </summary>
public class 西瓜 : LobbedMelon
{
    protected override float ColliderDrop => 0.1f;

    public override void Start()
    {
        base.Start();
        Launch();
    }
}
