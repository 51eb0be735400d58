namespace Lawnguard.Game;

/// <summary>
/// What the spike plants' pulse pools share: the first spike plant of a level copies the pool template
/// at <see cref="PoolPlace"/> and every later one finds it by name; it holds two pools of up to
/// <see cref="PulsesKept"/> pulses each, the plain pulse and the one-star pulse, and hands them out at
/// a point (<see cref="Createdamage"/>, <see cref="Createonedamage"/>). Each kind names its two
/// templates and their fields (<see cref="Templates"/>).
/// <para>The counts fields mirror one of the two pools each frame (the plain one unless
/// <see cref="CountsOne"/>), for inspection only.</para>
/// </summary>
public abstract class SpikePool<T> : Behaviour where T : SpikePulse<T>, new()
{
    public static readonly Vector3 PoolPlace = new(40, 40, 0);
    public const int PulsesKept = 20;

    public int countAll;
    public int countActive;
    public int countInactive;

    /// <summary>The pool of plain pulses.</summary>
    public ObjectPool<T>? Plain { get; private set; }

    /// <summary>The pool of one-star pulses.</summary>
    public ObjectPool<T>? One { get; private set; }

    /// <summary>The templates of the plain and the one-star pulse with the names of their fields (for content errors).</summary>
    protected abstract SpikeTemplates Templates { get; }

    /// <summary>The counts mirror the one-star pool instead of the plain one.</summary>
    protected virtual bool CountsOne => false;

    public override void Awake()
    {
        base.Awake();
        var t = Templates;
        Plain = PoolMaker.Make<T>(this, t.Plain, PulsesKept, t.PlainField, static (p, pool) => p.pool = pool);
        One = PoolMaker.Make<T>(this, t.One, PulsesKept, t.OneField, static (p, pool) => p.pool = pool);
    }

    public override void Update()
    {
        base.Update();
        (countAll, countActive, countInactive) = PoolMaker.Counts(CountsOne ? One : Plain);
    }

    /// <summary>Hands out a plain pulse at (x, y, z).</summary>
    public void Createdamage(float x, float y, float z) => Hand(Plain, Templates.Plain, Templates.PlainField, x, y, z);

    /// <summary>Hands out a one-star pulse at (x, y, z).</summary>
    public void Createonedamage(float x, float y, float z) => Hand(One, Templates.One, Templates.OneField, x, y, z);

    private void Hand(ObjectPool<T>? from, SceneObject? template, string field, float x, float y, float z)
    {
        if (from == null || !PoolMaker.CanMake(this, template, field)) return;
        from.Get().Transform.Position = new Vector3(x, y, z);
    }
}
