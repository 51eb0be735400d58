namespace Lawnguard.Game;

/// <summary>
/// The spike plants' pool of damage pulses, on the object "Dicipool(Clone)": the first spike plant
/// copies the pool template at (40, 40, 0) and every later one finds it by name. Two pools of up to
/// 20 pulses each: the plain pulse and the one-star pulse (which may knock back).
/// <para>The counts fields mirror the one-star pool each frame for inspection only.</para>
/// </summary>
public class DiciPool : Behaviour
{
    public const string ObjectName = "Dicipool(Clone)";
    public static readonly Vector3 PoolPlace = new(40, 40, 0);
    public const int PulsesKept = 20;

    public SceneObject? Dicibullet;
    [NotCopied] public ObjectPool<Dicidamage>? Dicibulletpool;
    public SceneObject? Dicionebullet;
    [NotCopied] public ObjectPool<Dicidamage>? Dicionebulletpool;
    public int countAll;
    public int countActive;
    public int countInactive;

    public override void Awake()
    {
        base.Awake();
        Dicibulletpool = PoolMaker.Make<Dicidamage>(this, Dicibullet, PulsesKept, nameof(Dicibullet), static (p, pool) => p.pool = pool);
        Dicionebulletpool = PoolMaker.Make<Dicidamage>(this, Dicionebullet, PulsesKept, nameof(Dicionebullet), static (p, pool) => p.pool = pool);
    }

    public override void Update()
    {
        base.Update();
        if (Dicionebulletpool == null) return;
        countAll = Dicionebulletpool.CountAll;
        countActive = Dicionebulletpool.CountActive;
        countInactive = Dicionebulletpool.CountInactive;
    }

    /// <summary>Hands out a plain pulse at (x, y, z).</summary>
    public void Createdamage(float x, float y, float z) => Hand(Dicibulletpool, Dicibullet, nameof(Dicibullet), x, y, z);

    /// <summary>Hands out a one-star pulse at (x, y, z).</summary>
    public void Createonedamage(float x, float y, float z) => Hand(Dicionebulletpool, Dicionebullet, nameof(Dicionebullet), x, y, z);

    private void Hand(ObjectPool<Dicidamage>? from, SceneObject? template, string field, float x, float y, float z)
    {
        if (from == null || !PoolMaker.CanMake(this, template, field)) return;
        from.Get().Transform.Position = new Vector3(x, y, z);
    }
}
