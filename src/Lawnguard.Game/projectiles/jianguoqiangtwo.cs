namespace Lawnguard.Game;

/// <summary>The one-star nut's last blast: a short knock-back area (its record) with a bang.</summary>
public class jianguoqiangtwo : trueBullet
{
    public Rigidbody2D? rb;
    public BoxCollider2D? BoxCollider2D;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        BoxCollider2D ??= GetComponent<BoxCollider2D>();
        SoundYinxiao.InstanceYinxiao(World)?.JianguoqiangboomAudio();
    }
}
