namespace Lawnguard.Game;

/// <summary>
/// The body that the everyday walkers share: an arm, a hand, a head and a mouth drawn as separate
/// sprites, and for most of them a helmet (a road cone or a bucket) whose health comes on top of the
/// body's. The arm falls off below half the body's health, the helmet when its health is gone (its
/// picture wearing down in thirds before), the head at an ordinary death, all as dropped parts from
/// the bite pool. Some can be red-eyed (chance <see cref="Superposs"/>).
/// <para>A concrete walker says how it is put together in <see cref="Body"/> and adds only its own
/// behaviour; the fields keep the walkers' names (a walker without a helmet leaves the helmet's
/// fields empty).</para>
/// </summary>
public abstract class Walker : AllZombies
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

    /// <summary>How this kind of walker is put together.</summary>
    protected abstract WalkerBody Body { get; }

    /// <summary>The number of the dropped arm.</summary>
    protected virtual int ArmPart => 1;

    /// <summary>The number of the head dropped at an ordinary death: the red-eyed head for a walker that bites hard.</summary>
    protected virtual int HeadPart => Eatdamage > 70 ? 3 : 2;

    /// <summary>Wires the parts into the drawing order, draws the red eyes and sets the health (body and helmet).</summary>
    public override void Awake()
    {
        base.Awake();
        var body = Body;
        armspr = PartRenderer(arm, body.Arm);
        handspr = PartRenderer(hand, body.Hand);
        headspr = PartRenderer(head, body.Head);
        mouthspr = PartRenderer(mouth, body.Mouth);
        if (luzhang != null) luzhangspr = PartRenderer(luzhang, body.Helmet);
        if (body.RedEyes != RedEyes.None) thisposs = Random.Range(0f, 1f);
        if (body.RedEyes >= RedEyes.Body && thisposs < Superposs)
        {
            BecomeRedEyed(headspr, redeyes);
            if (body.RedEyes == RedEyes.BodyAndHelmet) luzhangHP *= 2;
        }
        HPzom = maxHP + luzhangHP;
    }

    /// <summary>After the base step and the walker's own first steps: the helmet wears and drops, then the arm, then the head.</summary>
    public override void Update()
    {
        base.Update();
        BeforeParts();
        ArmourStep(ref luzhang, luzhangspr, luzhangHP, broke1, broke2, luzhangpos, Body.HelmetPart);
        DropArmAtHalf(ref arm, handpos, ArmPart);
        DropHead();
    }

    /// <summary>A metal helmet clangs when a projectile meets it.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (Body.Metal) MetalClang(other);
    }

    /// <summary>The walker's own steps that must see the health before any part falls (a shield, a teleport).</summary>
    protected virtual void BeforeParts() { }

    /// <summary>The head falls at an ordinary death (burnt and lightning deaths leave ash instead).</summary>
    protected virtual void DropHead() => DropHeadAtDeath(ref head, headpos, HeadPart);
}
