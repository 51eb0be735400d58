namespace Lawnguard.Game;

/// <summary>
/// The ordinary walker. Its arm (hand drawn in it), head and jaw are separate parts: the arm falls
/// off below half health and the head at an ordinary death, as dropped parts from the bite pool.
/// A few are red-eyed (chance <see cref="Walker.Superposs"/>): twice as tough and fast, biting for 160.
/// </summary>
public class Putong : Walker
{
    protected override WalkerBody Body => new(Arm: 4, Hand: 5, Head: 2, Mouth: 3, RedEyes: RedEyes.Body);
}
