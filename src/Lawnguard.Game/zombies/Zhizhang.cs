namespace Lawnguard.Game;

/// <summary>
/// The walker with a newspaper cone that eats only from time to time: it first walks past plants
/// for 10 to 20 s, then alternates between stopping to eat (4 to 8 s) and walking past (8 to 16 s).
/// </summary>
public class Zhizhang : AllZombies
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
    public float eattime;

    public override void Awake()
    {
        base.Awake();
        armspr = PartRenderer(arm, 4);
        handspr = PartRenderer(hand, 5);
        headspr = PartRenderer(head, 2);
        mouthspr = PartRenderer(mouth, 3);
        luzhangspr = PartRenderer(luzhang, 3);
        thisposs = Random.Range(0f, 1f);
        radious = 0;
        HPzom = maxHP + luzhangHP;
        eattime = Random.Range(10f, 20f);
        Invoke(nameof(Eatanddonteat), eattime);
    }

    public override void Update()
    {
        base.Update();
        ArmourStep(ref luzhang, luzhangspr, luzhangHP, broke1, broke2, luzhangpos, 6);
        DropArmAtHalf(ref arm, handpos, 1);
        DropHeadAtDeath(ref head, headpos, 2);
    }

    /// <summary>Switches between walking past plants and stopping at them, and schedules the next switch.</summary>
    public void Eatanddonteat()
    {
        if (radious != 0)
        {
            radious = 0;
            eattime = Random.Range(8f, 16f);
        }
        else
        {
            radious = 0.3f;
            eattime = Random.Range(4f, 8f);
        }
        Invoke(nameof(Eatanddonteat), eattime);
    }
}
