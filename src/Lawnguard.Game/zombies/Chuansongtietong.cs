namespace Lawnguard.Game;

/// <summary>
/// The teleporting bucket walker. Until it is first hurt (or touched by a projectile) nothing slows,
/// freezes, knocks back or pushes it; then it jumps two tiles ahead (four when red-eyed) through a
/// pair of portals, becomes a "small" zombie of 1800 health and can be affected like any other.
/// </summary>
public class Chuansongtietong : AllZombies
{
    /// <summary>Length of one teleport step: two lawn tiles.</summary>
    public const float JumpStep = 2.58f;

    public float Superposs;
    public float thisposs;
    public float luzhangHP;
    public SceneObject? arm, hand, head, mouth;
    public SceneObject? luzhang;
    public SpriteRenderer? armspr, handspr, headspr, mouthspr;
    public SpriteRenderer? luzhangspr;
    public Transform? headpos, handpos;
    public Transform? luzhangpos;
    public Sprite? redeyes;
    public Sprite? broke1, broke2;
    public SceneObject? Redeyeeat;
    public bool chuansong;
    public float distance = 1;
    public Animator? chuansongtietong;
    public SceneObject? chuansongmen;
    public float starthp;

    public override void Awake()
    {
        base.Awake();
        armspr = PartRenderer(arm, 4);
        handspr = PartRenderer(hand, 5);
        headspr = PartRenderer(head, 2);
        mouthspr = PartRenderer(mouth, 3);
        luzhangspr = PartRenderer(luzhang, 3);
        thisposs = Random.Range(0f, 1f);
        if (thisposs < Superposs)
        {
            if (headspr != null && redeyes != null) headspr.sprite = redeyes;
            distance = 2;
        }
        canbefreezed = false;
        canbejitui = false;
        canbepush = false;
        HPzom = maxHP + luzhangHP;
        starthp = HPzom;
    }

    public override void Update()
    {
        base.Update();
        if (!chuansong && HPzom < starthp) Teleport();
        ArmourStep(ref luzhang, luzhangspr, luzhangHP, broke1, broke2, luzhangpos, 8);
        DropArmAtHalf(ref arm, handpos, 1);
        DropHeadAtDeath(ref head, headpos, distance == 1 ? 25 : 3);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        MetalClang(other);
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
