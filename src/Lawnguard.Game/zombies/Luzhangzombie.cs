namespace Lawnguard.Game;

/// <summary>
/// The road-worker walker: no armour and no parts that fall off, a health drawn at random from
/// 400 to 1799 when it is made, doubled with its speed when it is red-eyed.
/// </summary>
public class Luzhangzombie : AllZombies
{
    public float Superposs;
    public float thisposs;

    public override void Awake()
    {
        base.Awake();
        HPzom = Random.Range(400, 1800);
        thisposs = Random.Range(0f, 1f);
        if (thisposs >= Superposs) return;
        HPzom *= 2;
        origionspeed *= 2;
        slowspeed *= 2;
    }
}
