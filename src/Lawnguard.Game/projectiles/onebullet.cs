namespace Lawnguard.Game;

/// <summary>
/// The one-star frost-breath shooter's freezing breath (<see cref="FrostBreath"/>): it freezes every
/// zombie it reaches; its clip opens <see cref="onefront"/>, then <see cref="oneback"/>.
/// <para>Relies on: the triggers <see cref="onecircleCollider2D"/>, <see cref="onefront"/> and
/// <see cref="oneback"/> (the last two off in the template) on the layer "PlantBullet", and an animator.</para>
/// </summary>
public class onebullet : FrostBreath
{
    public CircleCollider2D? onecircleCollider2D;
    public BoxCollider2D? onefront;
    public CapsuleCollider2D? oneback;

    protected override void Chill() => truefreezebullet = true;

    /// <summary>Animation event: the breath reaches further.</summary>
    public void oneenablefront() => Open(onefront);

    /// <summary>Animation event: the breath's far end.</summary>
    public void oneenableback() => Open(oneback);
}
