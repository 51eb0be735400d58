namespace Lawnguard.Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, object> _singletons = new();

    /// <summary>Registers the one instance of a type for this world (e.g. the sound players).</summary>
    public void SetSingleton<T>(T instance) where T : class => _singletons[typeof(T)] = instance;

    /// <summary>The registered instance of a type, or null when none is alive.</summary>
    public T? GetSingleton<T>() where T : class
    {
        if (!_singletons.TryGetValue(typeof(T), out var o)) return null;
        if (o is Component c && !c.IsAlive) { _singletons.Remove(typeof(T)); return null; }
        return (T)o;
    }

    public void ClearSingleton<T>(T instance) where T : class
    {
        if (_singletons.TryGetValue(typeof(T), out var o) && ReferenceEquals(o, instance)) _singletons.Remove(typeof(T));
    }
}
