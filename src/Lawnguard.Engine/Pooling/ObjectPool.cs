namespace Lawnguard.Engine;

/// <summary>
/// A pool of reusable items with create, get, release and destroy hooks. Get takes the most recently
/// released item, else creates one. Release keeps the item if fewer than <see cref="MaxSize"/> are
/// held, else destroys it. A second release of a held item is refused and logged, never thrown; so is
/// the release of an item that is not out of this pool (one it destroyed as surplus, or never made),
/// since keeping such an item would hand out a destroyed object later.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet, _onRelease, _onDestroy;
    private readonly Stack<T> _held = new();
    private readonly HashSet<T> _heldSet = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> _outSet = new(ReferenceEqualityComparer.Instance);
    private readonly bool _collectionCheck;
    private readonly Action<string>? _log;

    public ObjectPool(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDestroy = null,
        bool collectionCheck = true, int defaultCapacity = 10, int maxSize = 10000, Action<string>? log = null)
    {
        _create = create;
        _onGet = onGet;
        _onRelease = onRelease;
        _onDestroy = onDestroy;
        _collectionCheck = collectionCheck;
        MaxSize = Math.Max(1, maxSize);
        DefaultCapacity = defaultCapacity;
        _log = log;
    }

    public int MaxSize { get; }
    public int DefaultCapacity { get; }

    /// <summary>Items made by this pool and not destroyed.</summary>
    public int CountAll { get; private set; }
    public int CountInactive => _held.Count;
    public int CountActive => CountAll - _held.Count;

    /// <summary>Number of refused second releases so far.</summary>
    public int RefusedReleases { get; private set; }

    public T Get()
    {
        T item;
        if (_held.Count > 0)
        {
            item = _held.Pop();
            _heldSet.Remove(item);
        }
        else
        {
            item = _create();
            CountAll++;
        }
        if (_collectionCheck) _outSet.Add(item);
        _onGet?.Invoke(item);
        return item;
    }

    /// <summary>Returns an item; false if it was refused (already held, or not out of this pool).</summary>
    public bool Release(T item)
    {
        if (_collectionCheck && !_outSet.Remove(item))
        {
            RefusedReleases++;
            _log?.Invoke(_heldSet.Contains(item)
                ? $"pool: refused a second release of {item}"
                : $"pool: refused the release of {item}, which is not out of this pool");
            return false;
        }
        _onRelease?.Invoke(item);
        if (_held.Count < MaxSize)
        {
            _held.Push(item);
            _heldSet.Add(item);
        }
        else
        {
            CountAll--;
            _onDestroy?.Invoke(item);
        }
        return true;
    }

    /// <summary>True if the item is currently held by the pool.</summary>
    public bool IsHeld(T item) => _heldSet.Contains(item);

    public void Clear()
    {
        while (_held.Count > 0)
        {
            var item = _held.Pop();
            CountAll--;
            _onDestroy?.Invoke(item);
        }
        _heldSet.Clear();
    }
}
