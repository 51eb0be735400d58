namespace Lawnguard.Game;

/// <summary>
/// The lightning cloud of the random lightning plant. It holds still for a second where it was made,
/// then flies straight to the zombie it was sent to (<see cref="MovetoDestination"/>) and, once above
/// it, strikes it at once and again every 1.1 s, <see cref="attacktimes"/> strikes in all, following it
/// slowly as it walks. Each strike flashes a bolt (<see cref="Lightning"/>) and hits with the lightning
/// death, so a zombie killed by it crumbles to lightning ash. The one-star cloud strikes six times for
/// 300 and stuns with each strike; the others strike for 200. When its zombie is gone (dead, removed,
/// blown off the lawn) the cloud fades away; a two-star cloud with strikes left bursts instead into
/// the big lightning (<see cref="CreateBigLightning"/>, a clip event), whose record hits every zombie
/// it touches.
/// <para>Relies on: an animator with "attack", "disappear" and "biglightning" whose clips end in
/// <see cref="trueBullet.disappear"/>, the bolt and big-lightning templates.</para>
/// </summary>
public class Shandianlanmeibullet : trueBullet
{
    /// <summary>Seconds the cloud holds still after it was made.</summary>
    public const float WaitBeforeMoving = 1f;
    /// <summary>Seconds between two strikes.</summary>
    public const float StrikePeriod = 1.1f;
    /// <summary>Closer than this in x and in y the cloud is above its zombie.</summary>
    public const float Arrived = 0.1f;
    /// <summary>The cloud's speed once above its zombie, enough to keep up with a walker.</summary>
    public const float FollowSpeed = 2f;
    /// <summary>A zombie higher than this has left the lawn (blown away).</summary>
    public const float OffLawnY = 20f;

    public Vector2 des;
    [NotCopied] public SceneObject? desgameobj;
    [NotCopied] public AllZombies? thiszombie;
    public int attacktimes;
    public SceneObject? Lightning;
    public SceneObject? biglightning;
    public bool startmove;
    public bool finishmove;
    public bool abovezom;
    public bool finishattack;
    public bool isone;
    public bool istwo;
    public bool activehit;
    public bool canmove;

    public override void Start()
    {
        base.Start();
        Invoke(nameof(Canmove), WaitBeforeMoving);
        if (isone)
        {
            damage = 300;
            attacktimes = 6;
        }
        else damage = 200;
    }

    /// <summary>Sends the cloud to a zombie; called by its plant right after the copy.</summary>
    public void MovetoDestination(SceneObject? target)
    {
        desgameobj = target;
        startmove = true;
        thiszombie = StrikeTarget.Of(target);
        if (target.Exists())
        {
            var p = target!.Transform.Position;
            des = new Vector2(p.X + (thiszombie?.shandianlanmeipianyi ?? 0), p.Y);
        }
    }

    /// <summary>Delayed call: the cloud may fly.</summary>
    public void Canmove() => canmove = true;

    public override void Update()
    {
        base.Update();
        // A zombie that died, was removed or was put away is forgotten at once and never struck again.
        if (!StrikeTarget.Strikable(thiszombie) || thiszombie!.Transform.Position.Y > OffLawnY)
        {
            thiszombie = null;
            desgameobj = null;
        }
        if (startmove && desgameobj.Exists() && canmove)
        {
            var t = desgameobj!.Transform.Position;
            des = new Vector2(t.X + (thiszombie?.shandianlanmeipianyi ?? 0), t.Y);
            var p = new Vector2(Transform.Position.X, Transform.Position.Y);
            var step = des - p;
            float max = truebulletspeed * Time.DeltaTime;
            var next = step.Length() > max ? p + Vector2.Normalize(step) * max : des;
            Transform.Position = new Vector3(next.X, next.Y, 0);
        }
        var at = Transform.Position;
        if (MathF.Abs(at.X - des.X) < Arrived && MathF.Abs(at.Y - des.Y) < Arrived && desgameobj.Exists())
        {
            abovezom = true;
            truebulletspeed = FollowSpeed;
            anim?.SetBool("attack", true);
        }
        if (finishattack || thiszombie == null)
        {
            anim?.SetBool(istwo && attacktimes > 1 ? "biglightning" : "disappear", true);
            startmove = false;
            truebulletspeed = 0;
        }
        if (abovezom && thiszombie != null && !activehit)
        {
            activehit = true;
            Damagezombie();
        }
    }

    /// <summary>One strike, then the next one 1.1 s later, until the strikes are spent or the zombie is gone.</summary>
    public void Damagezombie()
    {
        if (attacktimes <= 0 || !StrikeTarget.Strikable(thiszombie))
        {
            anim?.SetBool("disappear", true);
            truebulletspeed = 0;
            return;
        }
        Invoke(nameof(Damagezombie), StrikePeriod);
        attacktimes -= 1;
        if (Lightning.Exists()) Instantiate(Lightning!, Transform.Position);
        thiszombie!.TakeHit(new Hit { Damage = damage, Stun = isone, Lightning = true, Tint = HitTint.Projectile });
        if (istwo && attacktimes > 1 && thiszombie.HPzom <= 0)
        {
            anim?.SetBool("biglightning", true);
            truebulletspeed = 0;
        }
    }

    /// <summary>Animation event of the "biglightning" clip: the big lightning where the cloud is.</summary>
    public void CreateBigLightning()
    {
        if (biglightning.Exists()) Instantiate(biglightning!, Transform.Position);
    }
}
