namespace Lawnguard.Game;

/// <summary>A freeze area that lasts a tenth of a second; its record freezes what it reaches.</summary>
public class Bingdongshengcaiaoe : trueBullet
{
    public override void Start()
    {
        base.Start();
        Invoke(nameof(disappear), 0.1f);
    }
}
