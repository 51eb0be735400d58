using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>
/// Resolves a method of a behaviour type by name once, and caches a compiled delegate. Methods take
/// no argument or one int, float, string, bool or object argument; inherited and overridden methods
/// resolve on the runtime type.
/// </summary>
internal static class MethodCache
{
    public delegate void Call(Behaviour target, object? arg);

    public sealed record Entry(Call Invoke, Type? ParameterType);

    private static readonly Dictionary<(Type, string), Entry?> s_cache = new();
    private static readonly Lock s_lock = new();

    public static Entry? Find(Type type, string name)
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue((type, name), out var e)) return e;
            e = Build(type, name);
            s_cache[(type, name)] = e;
            return e;
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), bool> s_has = new();

    /// <summary>True when a call by this name would find a method on the type (no delegate is made).</summary>
    public static bool Has(Type type, string name) => s_has.GetOrAdd((type, name), static k => Select(k.Item1, k.Item2) != null);

    private static MethodInfo? Select(Type type, string name)
    {
        MethodInfo? best = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length > 1) continue;
                if (ps.Length == 1 && !IsSupported(ps[0].ParameterType)) continue;
                if (best == null || ps.Length < best.GetParameters().Length) best = m;
            }
            if (best != null) break;
        }
        return best;
    }

    private static Entry? Build(Type type, string name)
    {
        var best = Select(type, name);
        if (best == null) return null;
        // A delegate bound straight to the method (through a small generic adapter): far cheaper to make
        // than a compiled expression, and the same call (a virtual method still dispatches on the target).
        var pars = best.GetParameters();
        var target = best.DeclaringType!;
        bool returns = best.ReturnType != typeof(void);
        Type? ptype = pars.Length == 0 ? null : pars[0].ParameterType;
        string adapter = (ptype == null ? "Call0" : "Call1") + (returns ? "Returning" : "");
        var types = new List<Type> { target };
        if (ptype != null) types.Add(ptype);
        if (returns) types.Add(best.ReturnType);
        var make = typeof(MethodCache).GetMethod(adapter, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod([.. types]);
        return new Entry((Call)make.Invoke(null, [best])!, ptype);
    }

    private static Call Call0<TTarget>(MethodInfo m) where TTarget : class
    {
        var d = m.CreateDelegate<Action<TTarget>>();
        return (t, _) => d((TTarget)(object)t);
    }

    private static Call Call0Returning<TTarget, TResult>(MethodInfo m) where TTarget : class
    {
        var d = m.CreateDelegate<Func<TTarget, TResult>>();
        return (t, _) => d((TTarget)(object)t);
    }

    private static Call Call1<TTarget, TArg>(MethodInfo m) where TTarget : class
    {
        var d = m.CreateDelegate<Action<TTarget, TArg>>();
        return (t, a) => d((TTarget)(object)t, ConvertArg<TArg>(a));
    }

    private static Call Call1Returning<TTarget, TArg, TResult>(MethodInfo m) where TTarget : class
    {
        var d = m.CreateDelegate<Func<TTarget, TArg, TResult>>();
        return (t, a) => d((TTarget)(object)t, ConvertArg<TArg>(a));
    }

    private static bool IsSupported(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(string) || t == typeof(bool) || t == typeof(object) ||
        t == typeof(double) || !t.IsValueType;

    private static T ConvertArg<T>(object? arg)
    {
        if (arg is T t) return t;
        if (arg == null) return default!;
        try { return (T)System.Convert.ChangeType(arg, typeof(T), System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception) { return default!; }
    }
}
