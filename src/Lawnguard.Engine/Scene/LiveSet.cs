using System.Collections;

namespace Lawnguard.Engine;

/// <summary>
/// The behaviours of one type (subclasses included) that are enabled on active objects of the
/// running scene, kept up to date as they are enabled, disabled, activated, deactivated and
/// destroyed, so that readers that need "every zombie" or "every plant" each frame look at those
/// objects only instead of walking the whole scene. In creation order of their objects, as the
/// scene's finds are. Get one with <see cref="World.Live{T}"/>; it lives as long as the world.
/// <para><see cref="Added"/> and <see cref="Removed"/> are raised inside the enable and disable
/// steps; a removed object may still be alive (deactivated or pooled) or on its way out.</para>
/// </summary>
public sealed class LiveSet<T> : LiveSetBase, IReadOnlyList<T> where T : Behaviour
{
    private readonly List<T> _items = new();

    internal LiveSet() : base(typeof(T)) { }

    /// <summary>Raised when a behaviour of the type becomes live.</summary>
    public event Action<T>? Added;

    /// <summary>Raised when a live behaviour of the type stops being live.</summary>
    public event Action<T>? Removed;

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    internal override void Insert(Behaviour b)
    {
        var item = (T)b;
        long id = b.SceneObject.Id;
        int i = _items.Count;
        while (i > 0 && _items[i - 1].SceneObject.Id > id) i--;
        _items.Insert(i, item);
        Added?.Invoke(item);
    }

    internal override void Delete(Behaviour b)
    {
        var item = (T)b;
        int i = _items.IndexOf(item);
        if (i < 0) return;
        _items.RemoveAt(i);
        Removed?.Invoke(item);
    }

    internal override void Clear() => _items.Clear();

    /// <summary>A struct enumerator, so that a foreach allocates nothing.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}

/// <summary>The type-free side of <see cref="LiveSet{T}"/> that the world keeps.</summary>
public abstract class LiveSetBase
{
    protected LiveSetBase(Type itemType) { ItemType = itemType; }

    internal Type ItemType { get; }
    internal abstract void Insert(Behaviour b);
    internal abstract void Delete(Behaviour b);
    internal abstract void Clear();
}
