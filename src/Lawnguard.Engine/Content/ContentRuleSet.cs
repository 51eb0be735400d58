using System.Collections.Concurrent;
using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>The ranges and checks declared by the content assemblies' <see cref="IContentRules"/>.</summary>
public sealed class ContentRuleSet
{
    private static readonly ConcurrentDictionary<string, ContentRuleSet> s_cache = new(StringComparer.Ordinal);

    private readonly Dictionary<FieldInfo, FieldRange> _ranges = new();
    private readonly List<(Type type, Action<Component, ContentCheck> check)> _checks = new();

    internal ContentRuleSet() { }

    /// <summary>Gives fields that <typeparamref name="T"/> declares a range: every value content writes
    /// into them (each item of an array or list, each part of a vector) must lie within it.</summary>
    public ContentRuleSet Range<T>(double min, double max, params string[] fields)
    {
        foreach (var name in fields)
        {
            var f = typeof(T).GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                ?? throw new ArgumentException($"{typeof(T).Name} declares no public field '{name}' (a range goes on the class that declares the field)");
            if (!(min <= max)) throw new ArgumentException($"range of {typeof(T).Name}.{name}: {min} is above {max}");
            _ranges[f] = new FieldRange(min, max);
        }
        return this;
    }

    /// <summary>A check of each <typeparamref name="T"/> of a built scene; it reports problems through the <see cref="ContentCheck"/>.</summary>
    public ContentRuleSet Check<T>(Action<T, ContentCheck> check) where T : Component
    {
        _checks.Add((typeof(T), (c, r) => check((T)c, r)));
        return this;
    }

    /// <summary>The range declared for a field, if any.</summary>
    public FieldRange? RangeOf(FieldInfo field) => _ranges.TryGetValue(field, out var r) ? r : null;

    /// <summary>Every field with a declared range.</summary>
    public IReadOnlyDictionary<FieldInfo, FieldRange> Ranges => _ranges;

    internal bool HasChecks => _checks.Count > 0;

    internal void RunChecks(Component component, ContentCheck check)
    {
        foreach (var (type, run) in _checks)
        {
            if (!type.IsInstanceOfType(component)) continue;
            // A check is code reading content: if it trips over a value it did not expect, that is
            // still a problem of this component, reported at its place rather than thrown.
            try { run(component, check); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                check.Fail(null, $"its values cannot be checked ({ex.GetType().Name}: {ex.Message})");
            }
        }
    }

    /// <summary>The rules of the engine and of every <see cref="IContentRules"/> class in the assemblies (found once per set of assemblies).</summary>
    public static ContentRuleSet For(IEnumerable<Assembly> assemblies)
    {
        var list = assemblies.Append(typeof(ContentRuleSet).Assembly).Distinct().OrderBy(a => a.FullName, StringComparer.Ordinal).ToList();
        return s_cache.GetOrAdd(string.Join("|", list.Select(a => a.FullName)), _ =>
        {
            var set = new ContentRuleSet();
            foreach (var a in list)
                foreach (var t in a.GetTypes().Where(t => typeof(IContentRules).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false } && t.GetConstructor(Type.EmptyTypes) != null).OrderBy(t => t.FullName, StringComparer.Ordinal))
                    ((IContentRules)Activator.CreateInstance(t)!).Declare(set);
            return set;
        });
    }
}
