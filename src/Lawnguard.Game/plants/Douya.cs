namespace Lawnguard.Game;

/// <summary>
/// The shape-changing sprout: a harmless sprout until a zombie touches it, then it grows into a
/// fighter that strikes at zombies in front of it (<see cref="Createdamage"/>), changing form
/// twice more as it loses health (more than 500, then more than 1000 since the first bite). Five
/// seconds after the first bite, or after the last time its probe saw a zombie, whichever is
/// later, it turns back into a sprout in a puff of smoke; the two-star sprout also recovers to
/// 4000 health. The one-star sprout grows its stronger form and strikes with <see cref="twobullet"/>.
/// <para><see cref="Presenttime"/> and <see cref="starthp"/> hold 30000 while unset. Animator
/// parameters: bools "goto1", "two", "returntoidle", "1to2", "2to3", "haszom"; the probe
/// <see cref="shoottrybullet"/> and the strikes are animation events.</para>
/// </summary>
public class Douya : AllPlants
{
    public const float Unset = 30000, CalmDown = 5, RecoveredHealth = 4000;

    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public float Presenttime;
    public float starthp;
    public bool createtwo;
    public int createtimes;
    public SceneObject? bo;
    public SceneObject? yanwu;
    public SceneObject? huifu;
    public SceneObject? onebullet;
    public SceneObject? twobullet;

    public override void Awake()
    {
        base.Awake();
        halfsize = new Vector2(length, wide);
        Presenttime = Unset;
        starthp = Unset;
    }

    public override void Update()
    {
        base.Update();
        if (anim == null) return;
        float now = Time.Time;
        if (sbisbitting) Bitten(now);
        if (starthp < 10000)
        {
            float lost = starthp - HP;
            if (lost > 500) anim.SetBool("1to2", true);
            if (lost > 1000 && !anim.GetBool("2to3"))
            {
                anim.SetBool("2to3", true);
                Make(yanwu);
            }
        }
        anim.SetBool("haszom", thereisazombie);
        if (thereisazombie) Presenttime = now;
        if (Presenttime <= now - CalmDown) BackToSprout();
    }

    /// <summary>Animation event: the box probe in front of the sprout.</summary>
    public void shoottrybullet() => thereisazombie = LaneProbe.Box(this, checkpoint, zombies);

    /// <summary>Animation event (start of the growing clip): the bite that started it is handled.</summary>
    public void FalseGoto1()
    {
        anim?.SetBool("goto1", false);
        anim?.SetBool("returntoidle", false);
        sbisbitting = false;
    }

    /// <summary>Animation event: one strike at the fire point (the stronger one for the one-star sprout).</summary>
    public void Createdamage()
    {
        var template = isone ? twobullet : onebullet;
        if (template.Exists()) Instantiate(template!, firepoint != null ? firepoint.Position : Transform.Position);
    }

    /// <summary>Kept for the clips; does nothing.</summary>
    public void ChangePresenttime() { }

    private void Bitten(float now)
    {
        if (Presenttime > 20000) Presenttime = now;
        if (isone)
        {
            anim!.SetBool("two", true);
            if (!createtwo)
            {
                Make(bo);
                if (createtimes == 0) Make(yanwu);
                createtimes += 1;
                createtwo = true;
                anim.SetBool("returntoidle", false);
            }
        }
        else anim!.SetBool("goto1", true);
        if (starthp >= 20000) starthp = HP;
    }

    private void BackToSprout()
    {
        anim!.SetBool("returntoidle", true);
        anim.SetBool("1to2", false);
        anim.SetBool("2to3", false);
        anim.SetBool("two", false);
        Presenttime = Unset;
        starthp = Unset;
        createtwo = false;
        createtimes = 0;
        Make(yanwu);
        if (!istwo) return;
        HP = RecoveredHealth;
        Make(huifu);
    }

    private void Make(SceneObject? template)
    {
        if (template.Exists()) Instantiate(template!, Transform.Position);
    }
}
