namespace Lawnguard.Game;

/// <summary>
/// The walker with a metal bucket: like the cone walker with a tougher helmet that clangs when a
/// projectile meets it. Red-eyed ones have a doubled bucket too.
/// </summary>
public class Tietong : Walker
{
    protected override WalkerBody Body => new(Arm: 4, Hand: 5, Head: 2, Mouth: 3, Helmet: 3, HelmetPart: 7, RedEyes: RedEyes.BodyAndHelmet, Metal: true);
}
