namespace Lawnguard.Game;

/// <summary>
/// The old walker reading a newspaper. The sheet is a shield; when it is lost the walker stands
/// puzzled under a question mark, out of reach of every effect and 30000 health tougher, until its
/// puzzled clip ends (<see cref="Changemode"/>); then it is enraged: red-faced, fast, biting for 3000,
/// with twice the health it had when the sheet went. Some sheets (chance <see cref="superposs"/>)
/// break at the first hit.
/// <para>The sheet's chance is its own <see cref="superposs"/> (drawn into <see cref="Walker.thisposs"/>);
/// the walkers' red-eyed chance and helmet fields stay unused.</para>
/// <para>Relies on: an animator with the bool "puzzled" whose clip calls <see cref="Changemode"/> at
/// its end, and the <see cref="Door"/> shield on <see cref="men"/>.</para>
/// </summary>
public class Erye : Walker
{
    public SceneObject? yanjing;
    public SpriteRenderer? yanjingspr;
    public SceneObject? men;
    public Door? baozhi;
    public SceneObject? wenhao;
    public Transform? wenhaopos;
    public Transform? menposs;
    public bool dooronce;
    public bool isfufu;
    public float thistimeHP;
    public float superposs;
    public float angryspeed = 0.78f;
    public SceneObject? thiswenhao;

    /// <summary>
    /// The longest the walker stays puzzled. The puzzled clip's end normally ends it (2.4 s at speed
    /// 1); should the clip be held (an effect that stops its animation, a disabled animator), this
    /// timer ends it instead, since a puzzled walker can be neither moved nor hurt and would
    /// otherwise stand on the lawn for ever and keep the level from being won.
    /// </summary>
    public float puzzledlimit = 4f;

    private bool _puzzled;

    protected override WalkerBody Body => new(Arm: 5, Hand: 6, Head: 2, Mouth: 3, RedEyes: RedEyes.None);

    protected override int ArmPart => 14;

    public override void Awake()
    {
        base.Awake();
        yanjingspr = PartRenderer(yanjing, 3);
        PartRenderer(men, 4);
        baozhi = men?.GetComponent<Door>();
        thisposs = Random.Range(0f, 1f);
    }

    /// <summary>The fragile sheet is set once the sheet itself has woken (its creation fills its health).</summary>
    public override void Start()
    {
        base.Start();
        if (thisposs < superposs && baozhi != null) baozhi.HP = 1;
    }

    public override void Update()
    {
        base.Update();
        if (Xuanyuntimes <= 0) isxuanyun = false;
    }

    /// <summary>The sheet drops when it is torn (or at an ordinary death); losing it puzzles the walker.</summary>
    protected override void BeforeParts()
    {
        if (men != null && ((baozhi != null && baozhi.HP <= 0) || (HPzom <= 0 && diekind == 0))) DropPart(ref men, menposs, isfufu ? 11 : 10);
        if (men == null && !dooronce && HPzom > 0) BePuzzled();
    }

    /// <summary>At an ordinary death the head falls with the eyes, then a second piece (13 while it can still be frozen, else 15).</summary>
    protected override void DropHead()
    {
        if (head == null || HPzom > 0 || diekind != 0) return;
        var p = headpos != null ? headpos.Position : head.Position;
        yanjing?.SetActive(false);
        yanjing = null;
        DropPart(ref head, headpos, 12);
        poolscp?.CreateThrowthing(p.X, p.Y, p.Z, canbefreezed ? 13 : 15);
        if (thiswenhao != null) Destroy(thiswenhao);
    }

    /// <summary>End of the puzzled clip: enraged if it survived, else it dies. Only a puzzled walker changes, once.</summary>
    public void Changemode()
    {
        if (!_puzzled) return;
        _puzzled = false;
        CancelInvoke(nameof(EndPuzzled));
        if (HPzom > 0)
        {
            isidling = false;
            if (headspr != null && redeyes != null) headspr.sprite = redeyes;
            Eatdamage = 3000;
            origionspeed = angryspeed;
            slowspeed = angryspeed;
            canbejitui = true;
            canbepush = true;
            canbexuanyun = true;
            HPzom = thistimeHP * 2;
            animspeednormol = 2.5f;
            animspeedslowed = 2.5f;
            anim?.SetBool("puzzled", false);
            return;
        }
        anim?.SetBool("die", true);
        isidling = true;
        if (thiswenhao != null) Destroy(thiswenhao);
    }

    /// <summary>Ends the puzzlement when the clip has not ended it within <see cref="puzzledlimit"/> (called by name).</summary>
    public void EndPuzzled()
    {
        if (!_puzzled) return;
        Log.Once("Erye:puzzledlimit", LogLevel.Warning, $"{SceneObject.Name}: the puzzled clip did not end within {puzzledlimit} s; the walker comes on");
        Changemode();
    }

    private void BePuzzled()
    {
        _puzzled = true;
        Invoke(nameof(EndPuzzled), puzzledlimit);
        Xuanyuntimes = 0;
        Slowtimes = 0;
        Freezetimes = 0;
        canbefreezed = false;
        canbejitui = false;
        canbepush = false;
        canbexuanyun = false;
        origionspeed = 0;
        slowspeed = 0;
        anim?.SetBool("puzzled", true);
        isidling = true;
        if (anim != null) anim.speed = 1;
        thistimeHP = HPzom;
        if (wenhao != null)
        {
            var p = wenhaopos != null ? wenhaopos.Position : Transform.Position;
            thiswenhao = Instantiate(wenhao, p);
        }
        dooronce = true;
        HPzom += 30000;
    }
}
