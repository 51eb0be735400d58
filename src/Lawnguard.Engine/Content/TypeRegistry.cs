using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>
/// Component types that content may name: every concrete component of the engine and of the given
/// assemblies (the game, test assemblies), by simple class name (Chinese names included) or by full
/// name. A simple name that two assemblies or namespaces share must be written in full.
/// </summary>
public sealed class TypeRegistry
{
    private readonly Dictionary<string, List<Type>> _bySimple = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFull = new(StringComparer.Ordinal);

    public TypeRegistry(IEnumerable<Assembly> assemblies)
    {
        var seen = new HashSet<Assembly>();
        foreach (var asm in assemblies.Prepend(typeof(Component).Assembly))
        {
            if (!seen.Add(asm)) continue;
            foreach (var t in LoadableTypes(asm))
            {
                if (!typeof(Component).IsAssignableFrom(t) || t.IsAbstract || t.ContainsGenericParameters) continue;
                var simple = SimpleName(t);
                if (!_bySimple.TryGetValue(simple, out var list)) _bySimple[simple] = list = new List<Type>();
                list.Add(t);
                _byFull[FullName(t)] = t;
            }
        }
    }

    /// <summary>Every name content may use: simple names and full names.</summary>
    public IEnumerable<string> Names => _bySimple.Keys.Concat(_byFull.Keys);

    /// <summary>Finds a component type; on failure <paramref name="error"/> says why (unknown or ambiguous).</summary>
    public bool TryResolve(string name, out Type type, out string error)
    {
        type = typeof(Component);
        error = "";
        if (_byFull.TryGetValue(name, out var full)) { type = full; return true; }
        if (_bySimple.TryGetValue(name, out var list))
        {
            if (list.Count == 1) { type = list[0]; return true; }
            error = $"component type '{name}' is ambiguous: write one of {string.Join(", ", list.Select(FullName).Order(StringComparer.Ordinal))}";
            return false;
        }
        error = name == "Transform"
            ? "Transform is not a component entry: give position, rotation and scale on the object"
            : $"unknown component type '{name}'{Suggest.DidYouMean(name, _bySimple.Keys)}";
        return false;
    }

    public Type Resolve(string name) => TryResolve(name, out var t, out var e) ? t : throw new ArgumentException(e, nameof(name));

    internal static string SimpleName(Type t) => t.Name;

    internal static string FullName(Type t) => (t.FullName ?? t.Name).Replace('+', '.');

    private static IEnumerable<Type> LoadableTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { return ex.Types.Where(t => t != null)!; }
    }
}
