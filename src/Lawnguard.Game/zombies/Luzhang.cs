namespace Lawnguard.Game;

/// <summary>
/// The walker with a road cone: the cone's health comes on top of the body's, the cone wears down
/// in two pictures and falls off before the arm. Red-eyed ones have a doubled cone too.
/// </summary>
public class Luzhang : Walker
{
    protected override WalkerBody Body => new(Arm: 5, Hand: 6, Head: 2, Mouth: 3, Helmet: 4, HelmetPart: 4, RedEyes: RedEyes.BodyAndHelmet);
}
