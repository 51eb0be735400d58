namespace Lawnguard.Game;

/// <summary>
/// The fan shooters' shared pool, on the object "1437pool(Clone)" that the first fan shooter copies at
/// (40, 40, 0): three pools of star bullets (plain, one-star, two-star; up to 200 kept each) and one of
/// sparkles (up to 100), which a star bullet leaves where it touches a zombie. Each bullet made here
/// learns its pool and this behaviour (it asks it for sparkles).
/// <para>The counts fields mirror the two-star bullet pool each frame, for inspection.</para>
/// </summary>
public class _1437Pool : Behaviour
{
    public const string ObjectName = "1437pool(Clone)";
    public static readonly Vector3 PoolPlace = new(40, 40, 0);
    public const int BulletsKept = 200;
    public const int BlingsKept = 100;

    public SceneObject? _1437bullet;
    [NotCopied] public ObjectPool<bullet1437>? _1437bulletpool;
    public SceneObject? _1437onebullet;
    [NotCopied] public ObjectPool<bullet1437>? _1437onebulletpool;
    public SceneObject? _1437twobullet;
    [NotCopied] public ObjectPool<bullet1437>? _1437twobulletpool;
    public SceneObject? _1437bling;
    [NotCopied] public ObjectPool<blingof1437>? _1437blingpool;
    public int countAll;
    public int countActive;
    public int countInactive;

    public override void Awake()
    {
        base.Awake();
        _1437bulletpool = Bullets(_1437bullet, nameof(_1437bullet));
        _1437onebulletpool = Bullets(_1437onebullet, nameof(_1437onebullet));
        _1437twobulletpool = Bullets(_1437twobullet, nameof(_1437twobullet));
        _1437blingpool = PoolMaker.Make<blingof1437>(this, _1437bling, BlingsKept, nameof(_1437bling), static (b, pool) => b.pool = pool);
    }

    public override void Update()
    {
        base.Update();
        (countAll, countActive, countInactive) = PoolMaker.Counts(_1437twobulletpool);
    }

    /// <summary>A plain star bullet flying in direction <paramref name="mode"/> (1 to 5) from (x, y, z).</summary>
    public void Createdamage(float x, float y, float z, int mode) => Hand(_1437bulletpool, _1437bullet, nameof(_1437bullet), x, y, z, mode);

    /// <summary>A one-star (piercing) star bullet.</summary>
    public void Createonedamage(float x, float y, float z, int mode) => Hand(_1437onebulletpool, _1437onebullet, nameof(_1437onebullet), x, y, z, mode);

    /// <summary>A two-star (circling) star bullet.</summary>
    public void Createtwodamage(float x, float y, float z, int mode) => Hand(_1437twobulletpool, _1437twobullet, nameof(_1437twobullet), x, y, z, mode);

    /// <summary>A sparkle at the given transform's position and rotation.</summary>
    public void Createbling(Transform at)
    {
        if (_1437blingpool == null || !PoolMaker.CanMake(this, _1437bling, nameof(_1437bling))) return;
        var b = _1437blingpool.Get();
        b.Transform.Position = at.Position;
        b.Transform.Rotation = at.Rotation;
    }

    private ObjectPool<bullet1437> Bullets(SceneObject? template, string field) =>
        PoolMaker.Make<bullet1437>(this, template, BulletsKept, field, (b, pool) =>
        {
            b.pool = pool;
            b.poolscpofbullet = this;
        });

    private static void Hand(ObjectPool<bullet1437>? from, SceneObject? template, string field, float x, float y, float z, int mode)
    {
        if (from == null || !template.Exists()) return;
        var b = from.Get();
        b.mode = mode;
        b.Transform.Position = new Vector3(x, y, z);
    }
}
