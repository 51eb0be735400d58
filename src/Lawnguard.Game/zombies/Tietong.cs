namespace Lawnguard.Game;

/// <summary>
/// The walker with a metal bucket: like the cone walker with a tougher helmet that clangs when a
/// projectile meets it. Red-eyed ones have a doubled bucket too.
/// </summary>
public class Tietong : AllZombies
{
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
            BecomeRedEyed(headspr, redeyes);
            luzhangHP *= 2;
        }
        HPzom = maxHP + luzhangHP;
    }

    public override void Update()
    {
        base.Update();
        ArmourStep(ref luzhang, luzhangspr, luzhangHP, broke1, broke2, luzhangpos, 7);
        DropArmAtHalf(ref arm, handpos, 1);
        DropHeadAtDeath(ref head, headpos, Eatdamage > 70 ? 3 : 2);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        MetalClang(other);
    }
}
