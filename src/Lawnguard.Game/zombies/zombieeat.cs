namespace Lawnguard.Game;

/// <summary>
/// A bite or a zombie weapon hit: a short-lived trigger that slides along the lane from in front of
/// the zombie and damages the first plant it meets (or every plant it sweeps over, for weapons that
/// go through plants). Zombies never damage plants directly; every bite is one of these, handed out
/// by the bite pool on "ZombieeatPool" and returned to it on its first plant contact or when its
/// lifetime ends, with the bite sound.
/// <para>Each use ends exactly once: the contact return cancels the timed one, and a return that
/// finds the bite already back in its pool does nothing (a fresh bite has a timed return scheduled
/// by both its creation and its first activation).</para>
/// <para>Relies on: a trigger box collider and a kinematic rigid body on its own object, the layer
/// "zombieeat" on the template, the plant base <see cref="AllPlants"/> on objects of the layers
/// "plants" and "Zhaohuanwu", and the effect player for the bite sound.</para>
/// </summary>
public class zombieeat : Behaviour
{
    public float EatDamage;
    public BoxCollider2D? Coll;
    public Rigidbody2D? Rb;
    public AllPlants? thisplant;
    public bool hasreturnpool;
    public bool hascausedamage;
    public float Speed = -1;
    public float disappeartime;
    public bool notsound;
    public bool cangouthroughplants;
    public bool special;
    public bool canlastlong;
    [NotCopied] public ObjectPool<zombieeat>? pool;


    public override void Awake()
    {
        base.Awake();
        Coll = GetComponent<BoxCollider2D>();
        Rb = GetComponent<Rigidbody2D>();
        if (Rb != null) Rb.velocity = new Vector2(Speed, 0);
        if (!canlastlong) Invoke(nameof(ReturnPool), disappeartime);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        hasreturnpool = false;
        hascausedamage = false;
        if (Rb != null) Rb.velocity = new Vector2(Speed, 0);
        if (!canlastlong) Invoke(nameof(ReturnPool), disappeartime);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!IsPlantLayer(other.SceneObject.Layer)) return;
        var plant = other.SceneObject.GetComponentInParent<AllPlants>();
        if (cangouthroughplants)
        {
            if (plant == null) return;
            plant.alpha = 0.4f;
            plant.HP -= EatDamage;
            return;
        }
        if (!hascausedamage)
        {
            thisplant = plant;
            if (thisplant != null)
            {
                thisplant.HP -= EatDamage;
                hascausedamage = true;
                thisplant.alpha = 0.4f;
            }
        }
        if (!hasreturnpool)
        {
            hasreturnpool = true;
            CancelInvoke(nameof(ReturnPool));
            ReturnPool();
        }
    }

    /// <summary>
    /// Ends this use: a special (unpooled) object is destroyed; a pooled one plays the bite sound for
    /// ordinary damage (above 1 and below 500) unless silenced, and goes back to its pool.
    /// </summary>
    public void ReturnPool()
    {
        thisplant = null;
        if (special)
        {
            Destroy(SceneObject);
            return;
        }
        // Already back in the pool (a second scheduled return of the same use).
        if (!SceneObject.ActiveSelf || (pool != null && pool.IsHeld(this))) return;
        if (EatDamage > 1 && EatDamage < 500 && !notsound) SoundYinxiao.InstanceYinxiao(World)?.ZombieeatAudio();
        if (pool != null)
        {
            pool.Release(this);
            return;
        }
        Log.Once("zombieeat-nopool:" + SceneObject.Name, LogLevel.Error,
            $"content error: {SceneObject.Name} ({GetType().Name}) has no pool and is not special: destroyed instead");
        Destroy(SceneObject);
    }

    private bool IsPlantLayer(int layer)
    {
        var layers = GameLayers.Of(World);
        return layer == layers.plants || layer == layers.Zhaohuanwu;
    }
}
