namespace Lawnguard.Game;

/// <summary>From the tenth wave the kinds 9 to 11 join the draw, from the fourteenth the kinds 12 to 15 (a table of 16 kinds).</summary>
public sealed class SZCA_排山倒海2 : SpecialZombieComeAdj
{
    protected override void Adjust(NewZombieCome spawner)
    {
        Step(spawner, 0, 10, (9, 1), (10, 2), (11, 3));
        Step(spawner, 1, 14, (12, 1), (13, 1), (14, 1), (15, 3));
    }
}
