namespace Lawnguard.Game;

/// <summary>
/// The walker with a bucket and an iron door held in front. The door has its own health and stops
/// projectiles until it breaks; then the walker is an ordinary bucket walker. A remaining door is
/// dropped at an ordinary death too.
/// </summary>
public class Tonggangmen : AllZombies
{
    public float Superposs;
    public float thisposs;
    public float luzhangHP;
    public SceneObject? arm, hand, head, mouth;
    public SceneObject? luzhang;
    public SceneObject? men;
    public SpriteRenderer? armspr, handspr, headspr, mouthspr;
    public SpriteRenderer? luzhangspr;
    public Transform? headpos, handpos;
    public Transform? luzhangpos;
    public Transform? menposs;
    public Sprite? redeyes;
    public Sprite? broke1, broke2;
    public SceneObject? Redeyeeat;
    public Door? tiemen;

    public override void Awake()
    {
        base.Awake();
        armspr = PartRenderer(arm, 4);
        handspr = PartRenderer(hand, 5);
        headspr = PartRenderer(head, 1);
        mouthspr = PartRenderer(mouth, 2);
        luzhangspr = PartRenderer(luzhang, 3);
        PartRenderer(men, 4);
        tiemen = men?.GetComponent<Door>();
        thisposs = Random.Range(0f, 1f);
        HPzom = maxHP + luzhangHP;
    }

    public override void Update()
    {
        base.Update();
        if (men != null && ((tiemen != null && tiemen.HP <= 0) || (HPzom <= 0 && diekind == 0))) DropPart(ref men, menposs, 16);
        ArmourStep(ref luzhang, luzhangspr, luzhangHP, broke1, broke2, luzhangpos, 7);
        DropArmAtHalf(ref arm, handpos, 1);
        DropHeadAtDeath(ref head, headpos, 2);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        MetalClang(other);
    }
}
