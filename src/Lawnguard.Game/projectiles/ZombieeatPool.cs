namespace Lawnguard.Game;

/// <summary>
/// The bite pool, placed in every level scene as "ZombieeatPool": it hands out the zombies' bites and
/// the body parts and armour pieces that fall off them, and keeps the number of zombies taking part
/// in the battle, <see cref="ZombieNumbersInScene"/>. Zombies add themselves when they are made after
/// the battle has begun and subtract themselves when removed; preview zombies made before the battle
/// were never added, so a count that falls below zero is recounted from the scene the next frame.
/// <para>Relies on: the level controller on the object "全局代码" (its <c>gamestart</c> flag is mirrored
/// into <see cref="GameStart"/> each frame), the bite and dropped-part templates, and the editor arrays
/// <see cref="sprites"/> and <see cref="heights"/> indexed by the dropped part's number.</para>
/// </summary>
public class ZombieeatPool : Behaviour
{
    public const int BitesKept = 100, PartsKept = 50;

    public int ZombieNumbersInScene;
    public int countNumber;
    public SceneObject? Zombieeatbullet;
    [NotCopied] public ObjectPool<zombieeat>? Zombieeatpool;
    public SceneObject? Throwthingorigion;
    [NotCopied] public ObjectPool<ThrowThings>? ThrowthingorigionPool;
    public Sprite?[] sprites = [];
    public float[] heights = [];
    public 全局代码? wholescp;
    public bool GameStart;


    public override void Awake()
    {
        base.Awake();
        Zombieeatpool = PoolMaker.Make<zombieeat>(this, Zombieeatbullet, BitesKept, nameof(Zombieeatbullet),
            static (bite, pool) => bite.pool = pool);
        ThrowthingorigionPool = PoolMaker.Make<ThrowThings>(this, Throwthingorigion, PartsKept, nameof(Throwthingorigion),
            static (part, pool) => part.pool = pool);
        FindController();
    }

    public override void Start()
    {
        base.Start();
        if (wholescp == null) FindController();
    }

    public override void Update()
    {
        base.Update();
        if (wholescp != null) GameStart = wholescp.gamestart;
        if (ZombieNumbersInScene < 0) CountZombieNumbers();
    }

    /// <summary>
    /// Hands out a bite at (x, y, z) with the given damage, horizontal speed and silence flag. The
    /// slide is restarted with the new speed here, since the bite's activation step ran with the
    /// speed of its previous use (or of its template, on the first use).
    /// </summary>
    public void Createdamage(float x, float y, float z, float damage, float speed, bool notsound)
    {
        if (Zombieeatpool == null || !PoolMaker.CanMake(this, Zombieeatbullet, nameof(Zombieeatbullet))) return;
        var bite = Zombieeatpool.Get();
        bite.EatDamage = damage;
        bite.notsound = notsound;
        bite.Speed = speed;
        if (bite.Rb != null) bite.Rb.velocity = new Vector2(speed, 0);
        bite.Transform.Position = new Vector3(x, y, z);
    }

    /// <summary>
    /// Hands out dropped part <paramref name="number"/> at (x, y, z): its picture and fall height come
    /// from the editor arrays, and parts dropped at one height draw in the same sorting band.
    /// </summary>
    public void CreateThrowthing(float x, float y, float z, int number)
    {
        if (ThrowthingorigionPool == null || !PoolMaker.CanMake(this, Throwthingorigion, nameof(Throwthingorigion))) return;
        var part = ThrowthingorigionPool.Get();
        part.Transform.Position = new Vector3(x, y, z);
        if ((uint)number < (uint)heights.Length) part.height = heights[number];
        else MissingEntry(nameof(heights), number, heights.Length);
        var renderer = part.sprite ?? part.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            if ((uint)number < (uint)sprites.Length) renderer.sprite = sprites[number];
            else MissingEntry(nameof(sprites), number, sprites.Length);
            // Dropped parts sort by whole units of height (the height is cut to an integer first).
            renderer.sortingOrder = DrawOrder.At(MathF.Truncate(y), -80);
        }
        part.starty = y;
    }

    /// <summary>Recounts the live zombies: every active scene object on the layer "zombies".</summary>
    public void CountZombieNumbers()
    {
        countNumber = Scene.CountActiveOnLayer(GameLayers.Of(World).zombies);
        ZombieNumbersInScene = countNumber;
    }

    private void FindController() => wholescp = LevelRefs.Of(World).Controller;

    private void MissingEntry(string array, int number, int count) =>
        Log.Once($"zombieeatpool-{array}:{number}", LogLevel.Error,
            $"content error: {SceneObject.Name} (ZombieeatPool).{array} has no entry {number} ({count} entries)");
}
