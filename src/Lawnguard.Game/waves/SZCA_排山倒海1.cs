namespace Lawnguard.Game;

/// <summary>From the fifteenth wave on the strong kinds 7 to 9 of the table join the draw.</summary>
public sealed class SZCA_排山倒海1 : SpecialZombieComeAdj
{
    protected override void Adjust(NewZombieCome spawner) => Step(spawner, 0, 15, (7, 1), (8, 3), (9, 1));
}
