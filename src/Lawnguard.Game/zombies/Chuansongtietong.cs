namespace Lawnguard.Game;

/// <summary>
/// The teleporting bucket walker. Until it is first hurt (or touched by a projectile) nothing slows,
/// freezes, knocks back or pushes it; then it jumps two tiles ahead (four when red-eyed) through a
/// pair of portals, becomes a "small" zombie of 1800 health and can be affected like any other.
/// </summary>
public class Chuansongtietong : Walker
{
    /// <summary>Length of one teleport step: two lawn tiles.</summary>
    public const float JumpStep = 2.58f;

    public bool chuansong;
    public float distance = 1;
    public Animator? chuansongtietong;
    public SceneObject? chuansongmen;
    public float starthp;

    protected override WalkerBody Body => new(Arm: 4, Hand: 5, Head: 2, Mouth: 3, Helmet: 3, HelmetPart: 8, Metal: true);

    protected override int HeadPart => distance == 1 ? 25 : 3;

    public override void Awake()
    {
        base.Awake();
        if (thisposs < Superposs)
        {
            if (headspr != null && redeyes != null) headspr.sprite = redeyes;
            distance = 2;
        }
        canbefreezed = false;
        canbejitui = false;
        canbepush = false;
        starthp = HPzom;
    }

    protected override void BeforeParts()
    {
        if (!chuansong && HPzom < starthp) Teleport();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!chuansong && IsBullet(other)) Teleport();
    }

    private void Teleport()
    {
        chuansong = true;
        canbejitui = true;
        canbefreezed = true;
        canbepush = true;
        canbebutter = true;
        var p = Transform.Position;
        if (chuansongmen != null) Instantiate(chuansongmen, p);
        p.X -= distance * JumpStep;
        Transform.Position = p;
        if (chuansongmen != null) Instantiate(chuansongmen, p);
        chuansongtietong?.SetBool("finishchuansong", true);
        SoundYinxiao.InstanceYinxiao(World)?.ChuansongAudio();
        HPzom = 1800;
        Tag = "small";
    }
}
