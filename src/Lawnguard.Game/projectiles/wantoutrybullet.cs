namespace Lawnguard.Game;

/// <summary>A slower probe (20 units per second) for plants whose shots need a nearer look ahead.</summary>
public class wantoutrybullet : tryBullet
{
    public override void Start()
    {
        base.Start();
        trybulletspeed = 20;
    }
}
