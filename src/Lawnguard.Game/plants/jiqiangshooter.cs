namespace Lawnguard.Game;

/// <summary>
/// The rapid-fire pea plant: like the pea shooter it probes its lane and fires pooled peas, but each
/// attack is decided once: an ordinary volley of four peas in 0.12 s, or, with
/// <see cref="superpossibility"/>, a burst of <see cref="supernumber"/> peas one after another
/// (spreading peas, or straight ones when two-star). After a burst no burst may start for 3 s. The
/// evolved form (<see cref="isjinhua"/>) bursts on every attack in its first 2.5 s and then rarely.
/// <para>Its clips call <see cref="shoottrybullet"/>, <see cref="shoottruebullet"/> (ordinary volley),
/// <see cref="startsuper"/> (the burst clip) and <see cref="useoncedengyufalse"/> (end of an ordinary
/// attack). Relies on: the plant base, the children <see cref="firepoint"/> and
/// <see cref="checkpoint"/>, an animator with "idle", "create" and "super", and the pea pool object.</para>
/// </summary>
public class jiqiangshooter : AllPlants
{
    public const float BurstPause = 3f, EvolvedBurstTime = 2.5f, LaterBurstChance = 0.03f;

    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public float superpossibility = 0.5f;
    public float supernumber;
    public float i;
    public bool issupering;
    public bool cansuper = true;
    public bool useonce;
    public bool startsuperonce;
    public bool isjinhua;
    public float thistimerandom = 1;
    public SceneObject? pool;
    public SceneObject? poolprefab;
    public WandouPool? poolscp;

    public override void Awake()
    {
        base.Awake();
        halfsize = new Vector2(20, 0.6f);
        wide = 0.6f;
        length = 20;
        if (isjinhua)
        {
            superpossibility = 1;
            Invoke(nameof(Closesuperpos), EvolvedBurstTime);
        }
        pool = PoolMaker.FindOrCopy(this, WandouPool.ObjectName, poolprefab, WandouPool.PoolPlace);
        poolscp = pool?.GetComponent<WandouPool>();
    }

    public override void Update()
    {
        base.Update();
        DecideAttack();
    }

    /// <summary>
    /// One decision per attack: while <see cref="useonce"/> is set nothing changes, so neither a zombie
    /// leaving nor a new one alters the attack under way.
    /// </summary>
    private void DecideAttack()
    {
        if (useonce) return;
        if (thereisazombie)
        {
            useonce = true;
            anim?.SetBool("idle", false);
            float r = Random.Value;
            thistimerandom = r;
            bool burst = cansuper && r < superpossibility;
            anim?.SetBool("super", burst);
            anim?.SetBool("create", !burst);
        }
        else
        {
            anim?.SetBool("idle", true);
            anim?.SetBool("create", false);
            anim?.SetBool("super", false);
        }
    }

    /// <summary>Animation event: the lane probe, a box ahead of the plant.</summary>
    public void shoottrybullet() => thereisazombie = LaneProbe.Box(this, checkpoint, zombies);

    /// <summary>Animation event, the ordinary attack: four straight peas in 0.12 s.</summary>
    public void shoottruebullet()
    {
        shootonetruebullet();
        Invoke(nameof(shootonetruebullet), 0.04f);
        Invoke(nameof(shootonetruebullet), 0.08f);
        Invoke(nameof(shootonetruebullet), 0.12f);
    }

    /// <summary>One straight pea.</summary>
    public void shootonetruebullet() => Fire(false);

    /// <summary>One spreading pea.</summary>
    public void shootonerandbullet() => Fire(true);

    /// <summary>Animation event of the burst clip: starts the burst once per clip.</summary>
    public void startsuper()
    {
        if (startsuperonce) return;
        i = 0;
        startsuperonce = true;
        shootonetruebulletandiplusonea();
        issupering = true;
        cansuper = false;
    }

    /// <summary>One step of a burst: a pea and the next step, until the burst is complete or the plant is flattened.</summary>
    public void shootonetruebulletandiplusonea()
    {
        if (supernumber > i && !isbeingyabian)
        {
            if (istwo)
            {
                shootonetruebullet();
                Invoke(nameof(shootonetruebulletandiplusonea), 0.02f);
            }
            else
            {
                shootonerandbullet();
                Invoke(nameof(shootonetruebulletandiplusonea), 0.01f);
            }
            i += 1;
            return;
        }
        endsuper();
        useonce = false;
        i = 1000;
    }

    /// <summary>Ends the burst; bursts are barred for 3 s.</summary>
    public void endsuper()
    {
        anim?.SetBool("super", false);
        issupering = false;
        cansuper = false;
        anim?.SetBool("idle", true);
        Invoke(nameof(enablesuper), BurstPause);
    }

    public void enablesuper()
    {
        i = 0;
        cansuper = true;
        startsuperonce = false;
    }

    /// <summary>Delayed call: the evolved form's burst-only start is over.</summary>
    public void Closesuperpos() => superpossibility = LaterBurstChance;

    /// <summary>Animation event at the end of an ordinary attack: the next frame decides again.</summary>
    public void useoncedengyufalse() => useonce = false;

    private void Fire(bool israndom)
    {
        var at = firepoint != null ? firepoint.Position : Transform.Position;
        poolscp?.Createwandou(at.X, at.Y, at.Z, israndom);
    }
}
