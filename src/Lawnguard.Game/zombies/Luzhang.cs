namespace Lawnguard.Game;

/// <summary>
/// The walker with a road cone: the cone's health comes on top of the body's, the cone wears down
/// in two pictures and falls off before the arm. Red-eyed ones have a doubled cone too.
/// </summary>
public class Luzhang : AllZombies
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
        armspr = PartRenderer(arm, 5);
        handspr = PartRenderer(hand, 6);
        headspr = PartRenderer(head, 2);
        mouthspr = PartRenderer(mouth, 3);
        luzhangspr = PartRenderer(luzhang, 4);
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
        ArmourStep(ref luzhang, luzhangspr, luzhangHP, broke1, broke2, luzhangpos, 4);
        DropArmAtHalf(ref arm, handpos, 1);
        DropHeadAtDeath(ref head, headpos, Eatdamage > 70 ? 3 : 2);
    }
}
