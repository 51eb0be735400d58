using System.Linq.Expressions;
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
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var inst = Expression.Convert(target, best.DeclaringType!);
        var pars = best.GetParameters();
        Expression call;
        Type? ptype = null;
        if (pars.Length == 0) call = Expression.Call(inst, best);
        else
        {
            ptype = pars[0].ParameterType;
            var convert = typeof(MethodCache).GetMethod(nameof(ConvertArg), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(ptype);
            call = Expression.Call(inst, best, Expression.Call(convert, arg));
        }
        if (call.Type != typeof(void)) call = Expression.Block(typeof(void), call);
        var lambda = Expression.Lambda<Call>(call, target, arg).Compile();
        return new Entry(lambda, ptype);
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
