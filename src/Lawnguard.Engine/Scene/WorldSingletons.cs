namespace Lawnguard.Engine;

public sealed partial class World
{
    // One slot per type that has ever been asked for (numbered once per process), so that the many
    // look-ups per frame (layers, level references, sound players) read an array instead of hashing a type.
    private object?[] _singletons = new object?[8];

    private static int s_singletonTypes;

    private static class SingletonSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_singletonTypes) - 1;
    }

    /// <summary>Registers the one instance of a type for this world (e.g. the sound players).</summary>
    public void SetSingleton<T>(T instance) where T : class
    {
        int i = SingletonSlot<T>.Index;
        if (i >= _singletons.Length) Array.Resize(ref _singletons, Math.Max(i + 1, _singletons.Length * 2));
        _singletons[i] = instance;
    }

    /// <summary>The registered instance of a type, or null when none is alive.</summary>
    public T? GetSingleton<T>() where T : class
    {
        int i = SingletonSlot<T>.Index;
        if (i >= _singletons.Length) return null;
        var o = _singletons[i];
        if (o == null) return null;
        if (o is Component c && !c.IsAlive) { _singletons[i] = null; return null; }
        return (T)o;
    }

    /// <summary>Forgets the registered instance of a type if it is this one.</summary>
    public void ClearSingleton<T>(T instance) where T : class
    {
        int i = SingletonSlot<T>.Index;
        if (i < _singletons.Length && ReferenceEquals(_singletons[i], instance)) _singletons[i] = null;
    }
}
