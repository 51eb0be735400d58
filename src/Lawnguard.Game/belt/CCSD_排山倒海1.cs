namespace Lawnguard.Game;

/// <summary>The belt level's pacing: from wave 2 on the belt is paced by its fill.</summary>
public sealed class CCSD_排山倒海1 : ChangeCSDValue
{
    protected override void AtWave(int wave)
    {
        if (wave == 2 && Once(0)) StartDelay();
    }
}
