namespace Lawnguard.Game;

/// <summary>
/// Base of the giants: large, slow zombies that never bite. A giant smashes the plant in front of it
/// with its weapon, which flattens the plant (the plant flattens itself when the crush area touches
/// it), and once it is down to half health it throws the small zombie riding on its back ahead of
/// it, unless it is already near the left end of the lawn. Bandages show at two thirds and one third
/// of its health; a dying giant is no longer held by any effect.
/// <para>The smash and the throw are driven by the giant's clips: the per-frame step only asks for
/// them through the animation bools "iszaing" (a smash is wanted) and "throwxiaogui" (the throw),
/// and the clips call the events below (<see cref="Startza"/> … <see cref="Hasfinishedza"/>,
/// <see cref="Startthrow"/> … <see cref="Finishthrowxiaogui"/>).</para>
/// <para>A smash remembers the plant it was started for. If that plant is dug up, eaten, burnt or
/// flattened before the blow lands, the blow falls on empty ground: the crush area is not shown, so
/// nothing behind the lost target is flattened by a swing meant for it.</para>
/// <para>Relies on: an animator with the bools "iszaing", "finishza", "throwxiaogui", "isthrowing",
/// "die" and "idle"; the crush area child <see cref="yabianarea"/> on the layer "zombieyabian"
/// (inactive, carrying <see cref="yabianxiaoshi"/>); the front check point; and the level's scene
/// object "leftground".</para>
/// </summary>
public class AllJiagangteer : AllZombies
{
    /// <summary>How far right of "leftground" a giant must be to throw its small zombie.</summary>
    public const float ThrowClearance = 5.2f;

    public bool needtoza;
    public bool finishza;
    public bool iszaing;
    public bool hasplantforward;
    public bool hasthrowxiaogui;
    public bool canthrowxiaogui;
    public float checkradious = 1.1f;
    public int mode;
    public SceneObject? xiaoguiprefab;
    public Transform? jiagangcheckpoint;
    public SceneObject? yabianarea;
    public BoxCollider2D? extendcoll;
    public SceneObject? bengdai1, bengdai2;
    public bool show1, show2;
    public SceneObject? leftmax;
    public float leftmaxx;
    public SceneObject? neishou, waishou, hongyanjing, wuqi, xiaoguitou, diaoluowuqi;
    public SpriteRenderer? neishouspr, waishouspr, hongyanjingspr, wuqispr, bond1spr, bond2spr, xiaoguitouspr, diaoluowuqispr;
    public AudioSource? zasource, diesource;

    /// <summary>The plant the smash under way was started for (none for a swing a companion forced).</summary>
    private AllPlants? _target;
    /// <summary>A companion asked for a swing whether or not a plant stands in front.</summary>
    private bool _forced;
    private readonly List<Collider2D> _front = new();

    /// <summary>The plant the smash under way is aimed at, while it still stands.</summary>
    public AllPlants? Target => Standing(_target) ? _target : null;

    public override void Awake()
    {
        base.Awake();
        radious = 0;
        shandianlanmeipianyi = 1;
        HPzom = maxHP;
        leftmax = Find("leftground");
        if (leftmax != null) leftmaxx = leftmax.Position.X;
        else Log.Once("zombie-scene:leftground", LogLevel.Error, $"content error: {SceneObject.Name} ({GetType().Name}) found no scene object 'leftground'");
        neishouspr = PartRenderer(neishou, -1);
        waishouspr = PartRenderer(waishou, 3);
        hongyanjingspr = PartRenderer(hongyanjing, 1);
        wuqispr = PartRenderer(wuqi, 2);
        bond1spr = PartRenderer(bengdai1, 1);
        bond2spr = PartRenderer(bengdai2, 1);
        xiaoguitouspr = PartRenderer(xiaoguitou, 1);
        diaoluowuqispr = PartRenderer(diaoluowuqi, 1);
    }

    public override void Update()
    {
        base.Update();
        if (coll != null && extendcoll != null && coll.Enabled && extendcoll.Enabled) extendcoll.Enabled = false;
        if (HPzom <= 0) Dying();
        FrontCheck();
        if (HPzom <= maxHP * 0.5f && !hasthrowxiaogui && Transform.Position.X > leftmaxx + ThrowClearance)
        {
            anim?.SetBool("throwxiaogui", true);
            hasthrowxiaogui = true;
        }
        if ((hasplantforward || _forced) && !needtoza && !iszaing && HPzom > 0) BeginSmash();
        Bandages();
    }

    /// <summary>
    /// A companion's swing (the light sword's wave): the giant swings as if a plant stood in front,
    /// once the smash under way (if any) is over.
    /// </summary>
    public void ForceSwing()
    {
        hasplantforward = true;
        _forced = true;
        anim?.SetBool("finishza", false);
    }

    // ------------------------------------------------------------------ animation events

    /// <summary>The smash begins: the giant stands.</summary>
    public void Startza()
    {
        iszaing = true;
        isidling = true;
    }

    /// <summary>The longer body collider of the swing takes the place of the body's.</summary>
    public void Createext()
    {
        if (extendcoll == null) return;
        if (coll != null) coll.Enabled = false;
        extendcoll.Enabled = true;
    }

    /// <summary>
    /// The blow lands: the crush area is shown for a tenth of a second. A blow meant for a plant that
    /// is gone by now lands on empty ground; a swing a companion forced crushes what stands in front.
    /// </summary>
    public void Createyabian()
    {
        if (yabianarea == null || HPzom <= 0) return;
        bool aimed = _target != null;
        if (aimed ? !Standing(_target) : FrontPlant() == null) return;
        yabianarea.SetActive(true);
    }

    public void disableext()
    {
        if (extendcoll != null) extendcoll.Enabled = false;
        if (coll != null && HPzom > 0) coll.Enabled = true;
    }

    public void Soundza() => zasource?.Play();

    /// <summary>The smash is over: the giant walks on (or swings again at the next plant).</summary>
    public void Hasfinishedza()
    {
        iszaing = false;
        needtoza = false;
        finishza = true;
        isidling = false;
        _target = null;
        anim?.SetBool("finishza", true);
        anim?.SetBool("iszaing", false);
    }

    /// <summary>A smash that a throw interrupts is finished at once.</summary>
    public void Endiszaing()
    {
        if (anim != null && anim.GetBool("throwxiaogui")) Hasfinishedza();
    }

    /// <summary>
    /// The throw begins: the giant stands and its front check rests until the throw is over, so no
    /// smash starts in the middle of it.
    /// </summary>
    public void Startthrow()
    {
        if (anim != null && anim.GetBool("throwxiaogui")) anim.SetBool("isthrowing", true);
        isidling = true;
    }

    /// <summary>The small zombie leaves the giant's hand at the giant's position.</summary>
    public void Throwxiaogui() => ThrowOne();

    /// <summary>
    /// One small zombie made from <see cref="xiaoguiprefab"/> at the giant's position and sent flying
    /// ahead (a small zombie made from its walking template is thrown in the same frame). Spread
    /// throws fly a little faster each, at random, so that several thrown at once land apart.
    /// </summary>
    protected void ThrowOne(bool spread = false)
    {
        if (xiaoguiprefab == null) return;
        var imp = Instantiate(xiaoguiprefab, Transform.Position);
        if (imp.GetComponent<Xiaoguijiangshi>() is not { } small) return;
        small.specialland |= spread;
        small.Throw();
    }

    /// <summary>The small zombie is no longer on the giant's back.</summary>
    public void Destroyxiaoguitou()
    {
        if (xiaoguitou == null) return;
        Destroy(xiaoguitou);
        xiaoguitou = null;
    }

    public void Finishthrowxiaogui()
    {
        anim?.SetBool("throwxiaogui", false);
        anim?.SetBool("isthrowing", false);
        isidling = false;
    }

    public void Checkwalk() => isidling = false;

    public void Sounddie() => diesource?.Play();

    // ------------------------------------------------------------------ steps

    /// <summary>True for a plant that still stands: alive, with health left and not flattened.</summary>
    protected static bool Standing(AllPlants? plant) => plant != null && plant.IsAlive && plant.HP > 0 && !plant.isbeingyabian;

    /// <summary>The first standing plant in the front check box, if any.</summary>
    protected AllPlants? FrontPlant()
    {
        QueryFront();
        foreach (var c in _front)
            if (c.SceneObject.GetComponentInParent<AllPlants>() is { } p && Standing(p)) return p;
        return null;
    }

    /// <summary>Everything on the plant layers in the front check box (1 wide, <see cref="checkradious"/> high).</summary>
    private int QueryFront()
    {
        var at = jiagangcheckpoint != null ? jiagangcheckpoint.Position : Transform.Position;
        _front.Clear();
        return Physics.OverlapBoxAll(new Vector2(at.X, at.Y), new Vector2(1, checkradious), 0, _front, Plantslayer);
    }

    /// <summary>Is there a plant in front? Not while the giant is throwing.</summary>
    private void FrontCheck()
    {
        bool throwing = anim != null && anim.GetBool("isthrowing");
        hasplantforward = QueryFront() > 0 && !throwing;
    }

    private void BeginSmash()
    {
        iszaing = true;
        needtoza = true;
        finishza = false;
        _target = hasplantforward ? FrontPlant() : null;
        _forced = false;
        anim?.SetBool("finishza", false);
        anim?.SetBool("iszaing", true);
    }

    /// <summary>A dying giant: no body to hit and no effect holding it.</summary>
    private void Dying()
    {
        if (coll != null) coll.Enabled = false;
        if (extendcoll != null) extendcoll.Enabled = false;
        canbepush = false;
        Slowtimes = 0;
        Freezetimes = 0;
        Xuanyuntimes = 0;
        Buttertimes = 0;
        Superxuanyuntimes = 0;
    }

    private void Bandages()
    {
        if (!show1 && HPzom <= maxHP * 2 / 3f)
        {
            show1 = true;
            bengdai1?.SetActive(true);
        }
        if (!show2 && HPzom <= maxHP / 3f)
        {
            show2 = true;
            bengdai2?.SetActive(true);
        }
    }
}
