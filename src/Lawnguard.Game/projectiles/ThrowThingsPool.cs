namespace Lawnguard.Game;

/// <summary>
/// A stand-alone pool of dropped parts with a single picture, for a scene that wants falling pieces
/// without the bite pool. The bite pool (<see cref="ZombieeatPool"/>) is what zombies use; nothing in
/// the levels looks this pool up. Its counts mirror its pool each frame for inspection.
/// </summary>
public class ThrowThingsPool : Behaviour
{
    public const int PartsKept = 50;

    public SceneObject? thisThrowthing;
    [NotCopied] public ObjectPool<ThrowThings>? thisThrowthingpool;
    public int countAll;
    public int countActive;
    public int countInactive;

    public override void Awake()
    {
        base.Awake();
        thisThrowthingpool = PoolMaker.Make<ThrowThings>(this, thisThrowthing, PartsKept, nameof(thisThrowthing), static (p, pool) => p.pool = pool);
    }

    public override void Update()
    {
        base.Update();
        if (thisThrowthingpool != null) (countAll, countActive, countInactive) = PoolMaker.Counts(thisThrowthingpool);
    }

    /// <summary>Hands out a part at (x, y, z).</summary>
    public void Createdamage(float x, float y, float z)
    {
        if (thisThrowthingpool == null || !PoolMaker.CanMake(this, thisThrowthing, nameof(thisThrowthing))) return;
        thisThrowthingpool.Get().Transform.Position = new Vector3(x, y, z);
    }
}
