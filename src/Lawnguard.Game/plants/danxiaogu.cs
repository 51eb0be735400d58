namespace Lawnguard.Game;

/// <summary>
/// The timid mushroom: a cheap spore shooter that looks down its whole lane and fires spores
/// (<see cref="trueBulletPrefab"/>), but ducks into the ground while any zombie is inside its fear
/// box (<see cref="range"/>, a square of side <see cref="nine"/> around it) and comes up again on the
/// first look from below after the box is empty. Each duck counts (<see cref="sitdowntimes"/>, also
/// raised by a guardian mushroom's howls): a one-star mushroom plays 10 % faster per duck, up to
/// <see cref="maxspeed"/> times its pace, and a two-star one heals <see cref="addHP"/> per duck up to
/// <see cref="DanxiaogumaxHP"/>.
/// <para>Its clips drive it: the idle and shooting clips call <see cref="shoottrybullet"/> and
/// <see cref="checkdownandup"/>, the shooting clip <see cref="shoottruebullet"/>; the ducking clip
/// ends in <see cref="downtimes"/> and <see cref="finishdown"/>, the hidden loop calls
/// <see cref="checkdownandup"/> and <see cref="readytoup"/>, the rising clip ends in
/// <see cref="finishup"/>. The template carries the tag "AfraidMushroom", which the guardian
/// mushroom looks for. Relies on: the plant base, an animator with "idle", "create", "down",
/// "finishdown" and "isupping", the child <see cref="firepoint"/>, and the effect player.</para>
/// </summary>
public class danxiaogu : AllPlants
{
    public const float ProbeLength = 20;
    /// <summary>How far below the middle of its lane's zombie band the fear box is centred.</summary>
    public const float FearDrop = 0.2f;

    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? trueBulletPrefab;
    public bool ninemutiplynine;
    public Vector2 range;
    public float nine;
    public float sitdowntimes;
    public float animspeed;
    public float maxspeed = 3;
    public float addHP = 300;
    public float DanxiaogumaxHP = 3000;

    public override void Awake()
    {
        base.Awake();
        suncost = 25;
        halfsize = new Vector2(length, wide);
        range = new Vector2(nine, nine);
        if (istwo) maxHP = DanxiaogumaxHP;
    }

    public override void Update()
    {
        base.Update();
        if (!isone) return;
        animspeed = MathF.Min(sitdowntimes / 10 + 1, maxspeed);
        if (anim != null) anim.speed = animspeed;
    }

    /// <summary>Animation event: the ray probe down the lane.</summary>
    public void shoottrybullet()
    {
        thereisazombie = LaneProbe.Ray(this, ProbeLength, zombies).Collider != null;
        anim?.SetBool("idle", !thereisazombie);
        anim?.SetBool("create", thereisazombie);
    }

    /// <summary>Animation event: one spore from the fire point.</summary>
    public void shoottruebullet()
    {
        if (!trueBulletPrefab.Exists()) return;
        var at = firepoint != null ? firepoint.Position : Transform.Position;
        Instantiate(trueBulletPrefab!, new Vector3(at.X, at.Y, 0));
        SoundYinxiao.InstanceYinxiao(World)?.XiaopenguAudio();
    }

    /// <summary>
    /// Animation event: the fear test; a zombie in the box sends the mushroom down. The box is centred
    /// on the plant's lane, not on its feet, so it reaches as far into the lane above as into the lane below.
    /// </summary>
    public void checkdownandup()
    {
        var p = Transform.Position;
        float y = LaneProbe.LaneLine(this) + LaneProbe.BodyHeight - FearDrop;
        ninemutiplynine = Physics.OverlapBox(new Vector2(p.X, y), range, 0, zombies) != null;
        if (ninemutiplynine) anim?.SetBool("down", true);
    }

    /// <summary>Animation event: the end of the ducking clip (the mushroom is down).</summary>
    public void finishdown() => anim?.SetBool("finishdown", true);

    /// <summary>Animation event of the hidden loop: rise once the fear box is empty.</summary>
    public void readytoup()
    {
        if (ninemutiplynine) return;
        anim?.SetBool("down", false);
        anim?.SetBool("isupping", true);
    }

    /// <summary>Animation event: the end of the rising clip.</summary>
    public void finishup()
    {
        anim?.SetBool("isupping", false);
        anim?.SetBool("idle", true);
        anim?.SetBool("finishdown", false);
    }

    /// <summary>Animation event: one duck counted; a two-star mushroom heals, up to its ceiling.</summary>
    public void downtimes()
    {
        sitdowntimes += 1;
        if (istwo) HP = MathF.Min(HP + addHP, DanxiaogumaxHP);
    }
}
