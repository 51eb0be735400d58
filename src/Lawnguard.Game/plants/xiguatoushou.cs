namespace Lawnguard.Game;

/// <summary>
/// The melon lobber. It does not fire blindly: its clips send probes (<see cref="shoottrybullet"/>)
/// ahead along its lane, and the first point where a probe touches a zombie becomes its target
/// (<see cref="attackpoint"/>); it then throws melons in an arc onto that point
/// (<see cref="shoottruebullet"/>) until its clip forgets the target (<see cref="returntozero"/>), even
/// if the zombie has moved on. One-star and two-star lobbers sometimes throw a stronger melon.
/// <para>Each frame the probes in flight are read from the oldest: a probe that touched a zombie sets
/// "create" (and gives the target if none is known), one that did not sets "idle", so the last probe
/// read decides the flags. A probe past the plant's range (or x = 20), or one that is gone, is forgotten,
/// one per frame.</para>
/// <para>Relies on: the plant base, the children <see cref="firepoint"/> and
/// <see cref="trybulletfirepoint"/> (the fire point must not move with the clips, since "no target" is
/// the target standing on it), an animator with "idle" and "create", and the probe and melon templates
/// (a <see cref="tryBullet"/> and a <see cref="LobbedMelon"/>).</para>
/// </summary>
public class xiguatoushou : AllPlants
{
    /// <summary>No probe is read beyond this x, whatever the range.</summary>
    public const float FarX = 20f;
    /// <summary>Squared distance under which the target still stands on the fire point (no target).</summary>
    public const float SameSpot = 1e-10f;

    public Transform? firepoint;
    public Transform? trybulletfirepoint;
    public Vector3 attackpoint;
    public Vector3 startpoint;
    public Vector3 rotateangle;
    public float twoposs;
    public float onepos;
    public float Randomthistime = 1;
    public float firerange = 20;
    public SceneObject? tryBulletPrefab;
    public SceneObject? trueBulletPrefab;
    public SceneObject? onebulletprefab;
    public SceneObject? twobulletprefab;
    [NotCopied] public List<tryBullet> tryBullets = [];

    /// <summary>True while a target point is known (it no longer stands on the fire point).</summary>
    public bool HasTarget => Vector3.DistanceSquared(attackpoint, FirePosition()) >= SameSpot;

    public override void Awake()
    {
        base.Awake();
        attackpoint = startpoint = FirePosition();
        rotateangle = new Vector3(0, 0, -90);
    }

    public override void Update()
    {
        base.Update();
        ReadProbes();
    }

    /// <summary>Animation event: launches a probe from the probe point.</summary>
    public void shoottrybullet()
    {
        if (!tryBulletPrefab.Exists()) return;
        var from = trybulletfirepoint != null ? trybulletfirepoint.Position : Transform.Position;
        var probe = Instantiate(tryBulletPrefab!, new Vector3(from.X, from.Y, 0)).GetComponent<tryBullet>();
        if (probe != null) tryBullets.Add(probe);
    }

    /// <summary>Animation event: the throw, by the plant's stars (a plant with both throws two melons).</summary>
    public void shoottruebullet()
    {
        if (!isone && !istwo)
        {
            Createcommonbullet();
            return;
        }
        if (isone)
        {
            Randomthistime = Random.Value;
            if (Randomthistime < onepos) Createonebullet();
            else Createcommonbullet();
        }
        if (istwo)
        {
            Randomthistime = Random.Value;
            if (Randomthistime < twoposs) Createtwobullet();
            else Createcommonbullet();
        }
    }

    /// <summary>Throws the ordinary melon.</summary>
    public void Createcommonbullet() => Throw(trueBulletPrefab);

    /// <summary>Throws the one-star melon.</summary>
    public void Createonebullet() => Throw(onebulletprefab);

    /// <summary>Throws the two-star melon.</summary>
    public void Createtwobullet() => Throw(twobulletprefab);

    /// <summary>Animation event: forgets the target, so the next probe hit becomes the new one.</summary>
    public void returntozero() => attackpoint = FirePosition();

    /// <summary>Reads the probes in flight from the oldest; retires at most one per frame.</summary>
    private void ReadProbes()
    {
        var fire = FirePosition();
        for (int i = 0; i < tryBullets.Count; i++)
        {
            var probe = tryBullets[i];
            if (probe == null || !probe.SceneObject.IsAlive)
            {
                tryBullets.RemoveAt(i);
                return;
            }
            checkhitzonbie = probe.hitzombie;
            anim?.SetBool("idle", !checkhitzonbie);
            anim?.SetBool("create", checkhitzonbie);
            var at = probe.Transform.Position;
            if (checkhitzonbie && !HasTarget) attackpoint = at;
            if (at.X > fire.X + firerange || at.X > FarX)
            {
                Destroy(probe.SceneObject);
                tryBullets.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Copies a melon at the fire point, turned as thrown, and gives it its target.</summary>
    protected virtual void Throw(SceneObject? prefab)
    {
        if (!prefab.Exists()) return;
        var at = FirePosition();
        var melon = Instantiate(prefab!, at, 270f).GetComponent<LobbedMelon>();
        melon?.SetDestination(attackpoint.X, attackpoint.Y, attackpoint.Z, startpoint.X, startpoint.Y, startpoint.Z);
    }

    /// <summary>The fire point's current position (the plant's own without one).</summary>
    protected Vector3 FirePosition() => firepoint != null ? firepoint.Position : Transform.Position;
}
