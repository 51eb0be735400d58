namespace Lawnguard.Game;

/// <summary>
/// The freezing melon of the freezing lobber: a <see cref="LobbedMelon"/> that slows what it touches
/// (and its splash, <see cref="冰瓜aoe"/>, slows what is around), whose collider comes on 0.3 below its
/// launch height. It has no timed removal of its own: its "hit" clip removes it after the landing.
/// </summary>
public class 冰瓜 : LobbedMelon
{
    protected override float ColliderDrop => 0.3f;

    /// <summary>Creation step: a slowing melon; the base creation step (the timed removal) is not run.</summary>
    public override void Start()
    {
        freezebullet = true;
        Launch();
    }
}
