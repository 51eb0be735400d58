namespace Lawnguard.Game;

/// <summary>
/// The steel spikes' pool of damage pulses, on the object "Gangdicipool(Clone)": the first steel
/// spike plant copies the pool template at (40, 40, 0) and every later one finds it by name. Two
/// pools of up to 20 pulses each: the plain pulse and the one-star pulse.
/// <para>The counts fields mirror the plain pool each frame for inspection only.</para>
/// </summary>
public class GangdiciPool : Behaviour
{
    public const string ObjectName = "Gangdicipool(Clone)";
    public static readonly Vector3 PoolPlace = new(40, 40, 0);
    public const int PulsesKept = 20;

    public SceneObject? Gangdicibullet;
    [NotCopied] public ObjectPool<Gangdicidamage>? Gangdicibulletpool;
    public SceneObject? Gangdicionebullet;
    [NotCopied] public ObjectPool<Gangdicidamage>? Gangdicionebulletpool;
    public int countAll;
    public int countActive;
    public int countInactive;

    public override void Awake()
    {
        base.Awake();
        Gangdicibulletpool = PoolMaker.Make<Gangdicidamage>(this, Gangdicibullet, PulsesKept, nameof(Gangdicibullet), static (p, pool) => p.pool = pool);
        Gangdicionebulletpool = PoolMaker.Make<Gangdicidamage>(this, Gangdicionebullet, PulsesKept, nameof(Gangdicionebullet), static (p, pool) => p.pool = pool);
    }

    public override void Update()
    {
        base.Update();
        if (Gangdicibulletpool == null) return;
        countAll = Gangdicibulletpool.CountAll;
        countActive = Gangdicibulletpool.CountActive;
        countInactive = Gangdicibulletpool.CountInactive;
    }

    /// <summary>Hands out a plain steel pulse at (x, y, z).</summary>
    public void Createdamage(float x, float y, float z) => Hand(Gangdicibulletpool, Gangdicibullet, nameof(Gangdicibullet), x, y, z);

    /// <summary>Hands out a one-star steel pulse at (x, y, z).</summary>
    public void Createonedamage(float x, float y, float z) => Hand(Gangdicionebulletpool, Gangdicionebullet, nameof(Gangdicionebullet), x, y, z);

    private void Hand(ObjectPool<Gangdicidamage>? from, SceneObject? template, string field, float x, float y, float z)
    {
        if (from == null || !PoolMaker.CanMake(this, template, field)) return;
        from.Get().Transform.Position = new Vector3(x, y, z);
    }
}
