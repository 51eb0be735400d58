namespace Lawnguard.Game;

/// <summary>
/// The frost-breath shooter's breath (<see cref="FrostBreath"/>): it slows every zombie it reaches; its
/// clip opens <see cref="front"/>, then <see cref="back"/>.
/// <para>Relies on: the triggers <see cref="circleCollider2D"/>, <see cref="front"/> and
/// <see cref="back"/> (the last two off in the template) on the layer "PlantBullet", and an animator.</para>
/// </summary>
public class binglongcaotruebullet : FrostBreath
{
    public CircleCollider2D? circleCollider2D;
    public BoxCollider2D? front;
    public CapsuleCollider2D? back;

    protected override void Chill() => freezebullet = true;

    /// <summary>Animation event: the breath reaches further.</summary>
    public void enablefront() => Open(front);

    /// <summary>Animation event: the breath's far end.</summary>
    public void enableback() => Open(back);
}
