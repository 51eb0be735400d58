namespace Lawnguard.Game;

/// <summary>
/// The shared pea pool of a level, on the object "Wandoupool(Clone)": the first pea shooter copies
/// the pool template at (40, 40, 0) and every later shooter and pea head finds it by name. Peas are
/// the most frequent objects of a level, so they are recycled here instead of being copied and
/// destroyed: up to 300 inactive peas are kept per pool.
/// <para>The counts fields mirror the pea pool each frame, for inspection and for the sim's report
/// (the split-pea pool has no user in the levels, so its counts would always read 0).</para>
/// </summary>
public class WandouPool : Behaviour
{
    /// <summary>Name of the pool object; the shooters look it up.</summary>
    public const string ObjectName = "Wandoupool(Clone)";
    /// <summary>Where the first shooter puts the pool object (outside the lawn).</summary>
    public static readonly Vector3 PoolPlace = new(40, 40, 0);
    public const int PeasKept = 300;

    public SceneObject? Wandoubullet;
    [NotCopied] public ObjectPool<wandoubullet>? Wandoubulletpool;
    public SceneObject? Shuangfafenliebullet;
    [NotCopied] public ObjectPool<wandoubullet>? Shuangfafenliebulletpool;
    public int countAll;
    public int countActive;
    public int countInactive;

    public override void Awake()
    {
        base.Awake();
        Wandoubulletpool = PoolMaker.Make<wandoubullet>(this, Wandoubullet, PeasKept, nameof(Wandoubullet), static (p, pool) => p.pool = pool);
        Shuangfafenliebulletpool = PoolMaker.Make<wandoubullet>(this, Shuangfafenliebullet, PeasKept, nameof(Shuangfafenliebullet), static (p, pool) => p.pool = pool);
    }

    public override void Update()
    {
        base.Update();
        if (Wandoubulletpool != null) (countAll, countActive, countInactive) = PoolMaker.Counts(Wandoubulletpool);
    }

    /// <summary>
    /// Hands out a pea at (x, y, z). The pea's activation step has already run when
    /// <paramref name="israndom"/> is set, so it takes effect from the pea's next frame on.
    /// </summary>
    public void Createwandou(float x, float y, float z, bool israndom)
    {
        if (Wandoubulletpool == null || !PoolMaker.CanMake(this, Wandoubullet, nameof(Wandoubullet))) return;
        var pea = Wandoubulletpool.Get();
        pea.Transform.Position = new Vector3(x, y, z);
        pea.israndom = israndom;
    }

    /// <summary>Hands out a pea of the second kind at (x, y, z).</summary>
    public void Createshuangfa(float x, float y, float z)
    {
        if (Shuangfafenliebulletpool == null || !PoolMaker.CanMake(this, Shuangfafenliebullet, nameof(Shuangfafenliebullet))) return;
        var pea = Shuangfafenliebulletpool.Get();
        pea.Transform.Position = new Vector3(x, y, z);
    }
}
