namespace Lawnguard.Game;

/// <summary>
/// Builds the object pools of the pool behaviours, all with the same settings: duplicate-release
/// check on, a storage reserve of 10, a per-pool maximum of inactive objects kept. Nothing is made up
/// front. The create step copies the template as a child of the pool's own object and hands the
/// pooled behaviour of the copy to <c>attach</c> (which stores the pool in its <c>pool</c> field);
/// get activates the object (its activation step runs there, before the caller places it), release
/// deactivates it, and a release beyond the maximum destroys it.
/// <para>A refused second release is logged once per pool. A missing template or a template without
/// the pooled behaviour is a content mistake, also logged once; the Create operations of the pools
/// test <see cref="CanMake"/> first and do nothing when it fails.</para>
/// </summary>
public static class PoolMaker
{
    /// <summary>Storage reserve of every pool (no objects are made for it).</summary>
    public const int InitialCapacity = 10;

    public static ObjectPool<T> Make<T>(Behaviour owner, SceneObject? template, int maxKept, string templateField,
        Action<T, ObjectPool<T>>? attach = null) where T : Component, new()
    {
        ObjectPool<T>? pool = null;
        string where = $"{owner.SceneObject.Name} ({owner.GetType().Name}).{templateField}";
        pool = new ObjectPool<T>(
            create: () =>
            {
                var made = Copy<T>(owner, template, where);
                attach?.Invoke(made, pool!);
                return made;
            },
            onGet: t => t.SceneObject.SetActive(true),
            onRelease: t => t.SceneObject.SetActive(false),
            onDestroy: t => owner.World.Destroy(t.SceneObject),
            collectionCheck: true,
            defaultCapacity: InitialCapacity,
            maxSize: maxKept,
            log: text => owner.Log.Once("pool-refused:" + where, LogLevel.Warning, $"{where}: {text}"));
        return pool;
    }

    /// <summary>
    /// The pool lookup of the plants that fire pooled projectiles: the scene object named
    /// <paramref name="name"/> (a copy of the pool template is named after it with "(Clone)"), or,
    /// when none exists yet, a copy of <paramref name="prefab"/> at <paramref name="at"/> with no
    /// rotation. The first plant of a level thus makes the pool and every later one finds it.
    /// </summary>
    public static SceneObject? FindOrCopy(Behaviour asker, string name, SceneObject? prefab, Vector3 at)
    {
        var found = asker.Find(name);
        if (found != null) return found;
        if (!prefab.Exists())
        {
            asker.Log.Once($"pool-prefab:{asker.GetType().Name}:{name}", LogLevel.Error,
                $"content error: {asker.SceneObject.Name} ({asker.GetType().Name}) found no \"{name}\" and has no pool template (poolprefab)");
            return null;
        }
        return asker.Instantiate(prefab!, at);
    }

    /// <summary>The counts a pool behaviour mirrors for inspection: all made, active, inactive (all 0 without a pool).</summary>
    public static (int All, int Active, int Inactive) Counts<T>(ObjectPool<T>? pool) where T : class =>
        pool == null ? (0, 0, 0) : (pool.CountAll, pool.CountActive, pool.CountInactive);

    /// <summary>True when the template is set; otherwise logs the content mistake once.</summary>
    public static bool CanMake(Behaviour owner, SceneObject? template, string templateField)
    {
        if (template.Exists()) return true;
        owner.Log.Once($"pool-template:{owner.SceneObject.Name}.{templateField}", LogLevel.Error,
            $"content error: {owner.SceneObject.Name} ({owner.GetType().Name}) has no template in {templateField}; nothing is made");
        return false;
    }

    private static T Copy<T>(Behaviour owner, SceneObject? template, string where) where T : Component, new()
    {
        SceneObject copy;
        if (template.Exists()) copy = owner.World.Instantiate(template!, owner.Transform);
        else copy = owner.World.CreateObject(typeof(T).Name, owner.Transform);
        var pooled = copy.GetComponent<T>();
        if (pooled != null) return pooled;
        owner.Log.Once("pool-behaviour:" + where, LogLevel.Error,
            $"content error: the template in {where} has no {typeof(T).Name}; one was added");
        return copy.AddComponent<T>();
    }
}
