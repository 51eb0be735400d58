namespace Lawnguard.Game;

/// <summary>
/// The charging zombie with a sports helmet. It comes in at the charging speed of its template and
/// keeps it until it reaches a plant: the charge clip then stops it (<see cref="HitPlant"/>), makes the
/// charge hit on the plant (<see cref="CreateRushDamage"/>) and turns it into a walker
/// (<see cref="FinishRush"/>) at the walking speeds of its <see cref="mode"/>. A freeze or butter
/// breaks the charge at once. The helmet is armour on top of the body's health, worn down in thirds
/// and dropped as part 17 + mode; the arm falls at half health (part 20 + mode), the head at death.
/// <para>Modes (set on the template): 0 the red charger that walks at 0.26 after its charge; 1 to 3
/// walk at 0.52; 4 is the dark charger (clip "blackrush") and walks as mode 2.</para>
/// </summary>
public class Ganlanqiu : Walker
{
    /// <summary>Walking speed (and slowed speed) of the red charger after its charge.</summary>
    public const float RedWalk = 0.26f;
    /// <summary>Walking speed of the other modes after their charge.</summary>
    public const float FastWalk = 0.52f;

    public int mode;
    public SceneObject? jianbang, dabi;
    public SpriteRenderer? jianbangspr, dabispr;
    public SceneObject? handthrow, headthrow, luzhangthrow;
    public SceneObject? rusheat;
    public Material? mt;

    protected override WalkerBody Body => new(Arm: 6, Hand: 5, Head: 2, Mouth: 3, Helmet: 4, HelmetPart: 17 + mode, RedEyes: RedEyes.None);

    protected override int ArmPart => 20 + mode;

    protected override int HeadPart => 2;

    public override void Awake()
    {
        base.Awake();
        jianbangspr = PartRenderer(jianbang, 4);
        dabispr = PartRenderer(dabi, 3);
        mt = sprite?.material;
        radious = 0.35f - Random.Range(0f, 0.1f);
        if (mode == 0) anim?.SetBool("red", true);
        if (mode == 4)
        {
            anim?.SetBool("red", true);
            anim?.SetBool("blackrush", true);
            mode = 2;
        }
    }

    /// <summary>Still charging (faster than any walk) when frozen: it walks from now on. Frozen or buttered, the charge clip ends.</summary>
    protected override void BeforeParts()
    {
        if (isfreezed && origionspeed > 0.3f) WalkingSpeeds();
        if (isfreezed || isbeingbutter) anim?.SetBool("finish", true);
    }

    /// <summary>End of the charge clip: from now on it walks at the speeds of its mode.</summary>
    public void FinishRush()
    {
        anim?.SetBool("finish", true);
        WalkingSpeeds();
    }

    /// <summary>The charge meets the plant: it stops dead.</summary>
    public void HitPlant()
    {
        origionspeed = 0;
        slowspeed = 0;
    }

    /// <summary>The blow of the charge: its hit box at the eat point and the crash.</summary>
    public void CreateRushDamage()
    {
        var at = eatpoint != null ? eatpoint.Position : Transform.Position;
        if (rusheat != null) Instantiate(rusheat, at);
        SoundYinxiao.InstanceYinxiao(World)?.ZhuangjiAudio();
    }

    /// <summary>Walking clip: a charger stopped at a plant (speed 0) gets its walking speeds back.</summary>
    public void Checkspeed()
    {
        if (origionspeed == 0) WalkingSpeeds();
    }

    /// <summary>Only the red charger keeps the red look once it walks.</summary>
    public void Checkmode()
    {
        if (mode != 0) anim?.SetBool("red", false);
    }

    private void WalkingSpeeds()
    {
        origionspeed = mode == 0 ? RedWalk : FastWalk;
        slowspeed = origionspeed / 2;
    }
}
