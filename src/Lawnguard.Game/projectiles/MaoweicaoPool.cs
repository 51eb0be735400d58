namespace Lawnguard.Game;

/// <summary>
/// The cattails' shared spike pool, on the object "MaoweicaoPool(Clone)" that the first cattail copies
/// at (20, 0, 0), beyond the lawn's right end. Besides the two spike pools (plain and one-star, up to
/// 100 kept each) it keeps track of the leftmost zombie on the lawn, the target every cattail fires
/// at: ten times a second a ray runs along each lane from the lawn's left edge, and the nearest zombie
/// of all lanes becomes <see cref="LeftMaxZombie"/>. With no zombie found the pool's own object stands
/// for "no target": it lies beyond x = 15, where the spikes stop steering and fly straight on.
/// <para>The lanes come from the level's lane marker ("row1 (8)", "row1 (6)" or "row1 (5)" by the
/// number of lanes); lane 0 is the bottom lane and ties keep the lane scanned first. Relies on: the
/// physics layer "zombies" (in <see cref="zombieLayerMask"/>) and the two spike templates.</para>
/// </summary>
public class MaoweicaoPool : Behaviour
{
    public const string ObjectName = "MaoweicaoPool(Clone)";
    /// <summary>Where the first cattail puts the pool object: beyond the lawn, the "no target" point.</summary>
    public static readonly Vector3 PoolPlace = new(20, 0, 0);
    public const int SpikesKept = 100;
    /// <summary>How often the leftmost zombie is looked for, in seconds.</summary>
    public const float SearchPeriod = 0.1f;
    /// <summary>A zombie found beyond this x does not count (the lanes' rays run 40 from far left).</summary>
    public const float NoTargetBeyond = 38f;

    public SceneObject? Maoweicaobullet;
    [NotCopied] public ObjectPool<MaoweicaoCommomBullet>? Maoweicaobulletpool;
    public SceneObject? Maoweicaoonebullet;
    [NotCopied] public ObjectPool<Maoweicaozuizhong>? Maoweicaoonebulletpool;
    public SceneObject? line5, line6, line8;
    public Vector2[] startpoints = [];
    public SceneObject?[] eachlinezombies = [];
    public int zombieLayerMask;
    public float raycastDistance;
    public float minleft;
    public SceneObject? LeftMaxZombie;
    public int countAll;
    public int countActive;
    public int countInactive;

    public override void Awake()
    {
        base.Awake();
        raycastDistance = 40;
        Maoweicaobulletpool = PoolMaker.Make<MaoweicaoCommomBullet>(this, Maoweicaobullet, SpikesKept, nameof(Maoweicaobullet), static (p, pool) => p.pool = pool);
        Maoweicaoonebulletpool = PoolMaker.Make<Maoweicaozuizhong>(this, Maoweicaoonebullet, SpikesKept, nameof(Maoweicaoonebullet), static (p, pool) => p.pool = pool);
        FindLanes();
        InvokeRepeating(nameof(FindLeftMaxZombie), 0, SearchPeriod);
    }

    public override void Update()
    {
        base.Update();
        if (LeftMaxZombie == null) LeftMaxZombie = SceneObject;
        (countAll, countActive, countInactive) = PoolMaker.Counts(Maoweicaobulletpool);
    }

    /// <summary>True when <paramref name="target"/> is a zombie, not the pool's "no target" object.</summary>
    public bool IsZombie(SceneObject? target) => target != null && target != SceneObject;

    /// <summary>
    /// The lanes' start points: from the lane marker of the level, lane i at 1.29 i above the bottom
    /// lane's line, far left of the lawn. A level without a marker gets no lanes (and no target).
    /// </summary>
    public void FindLanes()
    {
        line5 = Find("row1 (5)");
        line6 = Find("row1 (6)");
        line8 = Find("row1 (8)");
        var (reference, offset, lanes) = line8 != null ? (line8, 20f, 8) : line6 != null ? (line6, 15f, 6) : (line5, 14f, 5);
        if (reference == null)
        {
            Log.Once("maoweicao-lanes", LogLevel.Warning,
                "content error: MaoweicaoPool found no lane marker (\"row1 (5)\", \"row1 (6)\" or \"row1 (8)\"); the cattails find no target");
            lanes = 0;
        }
        startpoints = new Vector2[lanes];
        var r = reference != null ? reference.Transform.Position : Vector3.Zero;
        for (int i = 0; i < lanes; i++) startpoints[i] = new Vector2(r.X - offset, r.Y - 0.5f + AllZombies.Groundsize * i);
        eachlinezombies = new SceneObject?[lanes];
    }

    /// <summary>Repeating call: the first zombie along each lane, then the leftmost of them (ties keep the lower lane index).</summary>
    public void FindLeftMaxZombie()
    {
        for (int i = 0; i < startpoints.Length; i++)
        {
            var hit = Physics.Raycast(startpoints[i], Vector2.UnitX, raycastDistance, zombieLayerMask);
            eachlinezombies[i] = hit.Collider != null ? ZombieObject(hit.Collider) : null;
        }
        minleft = NoTargetBeyond + 1;
        LeftMaxZombie = null;
        for (int i = 0; i < eachlinezombies.Length; i++)
        {
            var z = eachlinezombies[i];
            if (z == null || !(z.Transform.Position.X < minleft)) continue;
            minleft = z.Transform.Position.X;
            LeftMaxZombie = z;
        }
        if (minleft > NoTargetBeyond || LeftMaxZombie == null) LeftMaxZombie = SceneObject;
    }

    /// <summary>Hands out a plain spike at (x, y, z) and gives it its target.</summary>
    public void Createdamage(SceneObject? target, float x, float y, float z)
    {
        if (Maoweicaobulletpool == null || !PoolMaker.CanMake(this, Maoweicaobullet, nameof(Maoweicaobullet))) return;
        var spike = Maoweicaobulletpool.Get();
        spike.Transform.Position = new Vector3(x, y, z);
        spike.GetDesZom(target);
    }

    /// <summary>Hands out a one-star spike at (x, y, z) and gives it its target.</summary>
    public void Createonedamage(SceneObject? target, float x, float y, float z)
    {
        if (Maoweicaoonebulletpool == null || !PoolMaker.CanMake(this, Maoweicaoonebullet, nameof(Maoweicaoonebullet))) return;
        var spike = Maoweicaoonebulletpool.Get();
        spike.Transform.Position = new Vector3(x, y, z);
        spike.GetDesZom(target);
    }

    /// <summary>The zombie's own object for a collider hit on one of its parts.</summary>
    private static SceneObject ZombieObject(Collider2D c) => c.SceneObject.GetComponentInParent<AllZombies>()?.SceneObject ?? c.SceneObject;
}
