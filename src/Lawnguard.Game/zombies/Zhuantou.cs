namespace Lawnguard.Game;

/// <summary>
/// The walker with a brick on its head. It has no red-eyed variant; a template that starts
/// unstunnable becomes stunnable once the brick has fallen.
/// </summary>
public class Zhuantou : AllZombies
{
    public float zhuantouHP;
    public SceneObject? arm, hand, head, mouth;
    public SceneObject? zhuantou;
    public SpriteRenderer? armspr, handspr, headspr, mouthspr;
    public SpriteRenderer? zhuantouspr;
    public Transform? headpos, handpos;
    public Transform? zhuantoupos;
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
        zhuantouspr = PartRenderer(zhuantou, 4);
        HPzom = maxHP + zhuantouHP;
    }

    public override void Update()
    {
        base.Update();
        if (ArmourStep(ref zhuantou, zhuantouspr, zhuantouHP, broke1, broke2, zhuantoupos, 9)) canbexuanyun = true;
        DropArmAtHalf(ref arm, handpos, 1);
        DropHeadAtDeath(ref head, headpos, Eatdamage > 70 ? 3 : 2);
    }
}
