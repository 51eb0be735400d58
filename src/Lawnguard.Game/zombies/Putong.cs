namespace Lawnguard.Game;

/// <summary>
/// The ordinary walker. Its arm (hand drawn in it), head and jaw are separate parts: the arm falls
/// off below half health and the head at an ordinary death, as dropped parts from the bite pool.
/// A few are red-eyed (chance <see cref="Superposs"/>): twice as tough and fast, biting for 160.
/// </summary>
public class Putong : AllZombies
{
    public float Superposs;
    public float thisposs;
    public SceneObject? arm, hand, head, mouth;
    public SpriteRenderer? armspr, handspr, headspr, mouthspr;
    public Transform? headpos, handpos;
    public Sprite? redeyes;
    public SceneObject? Redeyeeat;

    public override void Awake()
    {
        base.Awake();
        armspr = PartRenderer(arm, 4);
        handspr = PartRenderer(hand, 5);
        headspr = PartRenderer(head, 2);
        mouthspr = PartRenderer(mouth, 3);
        thisposs = Random.Range(0f, 1f);
        if (thisposs < Superposs) BecomeRedEyed(headspr, redeyes);
        HPzom = maxHP;
    }

    public override void Update()
    {
        base.Update();
        DropArmAtHalf(ref arm, handpos, 1);
        DropHeadAtDeath(ref head, headpos, Eatdamage > 70 ? 3 : 2);
    }
}
