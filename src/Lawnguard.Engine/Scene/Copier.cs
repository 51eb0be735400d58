/*
 * Duplicates components in two phases. ComponentCopier.CreateCopy builds a bare component and
 * hands back a fill delegate; running that delegate later assigns the fields, passing
 * reference-typed ones through CopyContext.MapValue. MapValue swaps references found in Map for
 * their copies, and recurses through arrays, lists and plain data classes, the last by way of
 * DataRecordCopier. Map therefore has to hold its source-to-copy pairs before the fills run,
 * because a lookup that misses keeps the source reference. Both copiers cache their reflection
 * work per type in static dictionaries guarded by locks.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>An asset shared by every copy (sprites, clips, controllers, fonts).</summary>
public interface IAsset;

/// <summary>A value object that each copy gets its own clone of (a material, a data record).</summary>
public interface ICloneOnCopy
{
    object CloneForCopy();
}

/// <summary>
/// Copies an object tree: every component with its public fields (and [Copied] fields); arrays and
/// lists are copied; references into the copied tree point to the copies; references outside it and
/// assets are shared. Field copiers are compiled once per type.
/// </summary>
public sealed class CopyContext
{
    /// <summary>
    /// Source object or component to its copy, matched by identity. MapValue only reads it, so
    /// arrays, lists and records are not remembered: two fields sharing one list get two separate
    /// lists.
    /// </summary>
    internal readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
    internal readonly List<Action<CopyContext>> Fills = new();
    internal readonly List<(Component source, Component copy)> ComponentPairs = new();

    /// <summary>Maps a field value into the copy.</summary>
    public T MapValue<T>(T value)
    {
        // The order of cases matters: an asset is shared even if it is also ICloneOnCopy, and a
        // component is looked up in Map before any cloning is considered. If A was copied to A2, a
        // field holding A yields A2, while one holding an unmapped B still yields B.
        if (value is null) return value;
        object v = value;
        switch (v)
        {
            case string:
            case IAsset:
                return value;
            case SceneObject so:
                return so.IsAlive && Map.TryGetValue(so, out var mo) ? (T)mo : value;
            case Component c:
                return Map.TryGetValue(c, out var mc) ? (T)mc : value;
            // Transforms are not looked up themselves; the owner's copy is found and its transform
            // taken.
            case Transform t:
                return Map.TryGetValue(t.SceneObject, out var mt) ? (T)(object)((SceneObject)mt).Transform : value;
            case ICloneOnCopy clone:
                return (T)clone.CloneForCopy();
            case Array array:
                return (T)(object)CopyArray(array);
            case Delegate:
                return value;
        }
        var type = v.GetType();
        // Only List<> itself matches. Other System collections, such as a dictionary, fail
        // IsRecord as well and fall through to be shared.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return (T)CopyList((IList)v, type);
        if (!type.IsValueType && DataRecordCopier.IsRecord(type))
            return (T)DataRecordCopier.Copy(v, this);
        return value;
    }

    private Array CopyArray(Array array)
    {
        var et = array.GetType().GetElementType()!;
        var copy = Array.CreateInstance(et, array.Length);
        // Elements that are value types or strings are copied in bulk, so a reference inside a
        // struct element still points to the source's object. Other elements are mapped one by
        // one, nulls staying null.
        if (et.IsValueType && et.IsPrimitive || et.IsEnum || et == typeof(string) || et.IsValueType)
            Array.Copy(array, copy, array.Length);
        else
            for (int i = 0; i < array.Length; i++) copy.SetValue(MapValue(array.GetValue(i)), i);
        return copy;
    }

    private object CopyList(IList list, Type type)
    {
        // The count is passed as capacity; the new list starts empty and is filled in order.
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        var et = type.GetGenericArguments()[0];
        bool plain = et.IsValueType || et == typeof(string);
        foreach (var item in list) copy.Add(plain ? item : MapValue(item));
        return copy;
    }
}

/// <summary>Deep copies plain data classes (wave rows, records) field by field.</summary>
internal static class DataRecordCopier
{
    private static readonly Dictionary<Type, (Func<object>? create, FieldInfo[] fields)> s_cache = new();
    private static readonly Lock s_lock = new();

    /// <summary>
    /// Decides whether MapValue deep copies a class: it must be concrete, outside System
    /// namespaces, not a component, and have a public parameterless constructor. Anything else is
    /// shared.
    /// </summary>
    public static bool IsRecord(Type type)
    {
        if (type.IsAbstract || type.IsInterface || typeof(Component).IsAssignableFrom(type)) return false;
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return false;
        return Get(type).create != null;
    }

    public static object Copy(object source, CopyContext ctx)
    {
        var (create, fields) = Get(source.GetType());
        var copy = create!();
        // Values go back through MapValue, so nested records and lists are copied too.
        foreach (var f in fields) f.SetValue(copy, ctx.MapValue(f.GetValue(source)));
        return copy;
    }

    private static (Func<object>? create, FieldInfo[] fields) Get(Type type)
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue(type, out var e)) return e;
            var ctor = type.GetConstructor(Type.EmptyTypes);
            Func<object>? create = ctor == null ? null : Expression.Lambda<Func<object>>(Expression.New(ctor)).Compile();
            // Inherited public fields are included. Readonly and non-public fields, including
            // auto-property backing fields, keep whatever the constructor gave them.
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.IsInitOnly).ToArray();
            e = (create, fields);
            s_cache[type] = e;
            return e;
        }
    }
}

/// <summary>Compiled per-type field copiers for components.</summary>
internal static class ComponentCopier
{
    private delegate void CopyFields(Component source, Component target, CopyContext ctx);

    private static readonly Dictionary<Type, (Func<Component> create, CopyFields copy)> s_cache = new();
    private static readonly Lock s_lock = new();

    public static Component CreateCopy(Component source, CopyContext ctx, out Action<CopyContext> fill)
    {
        var (create, copy) = Get(source.GetType());
        var target = create();
        // Copied by hand because CopiedFields stops before Component, where the enabled flag
        // lives.
        target.EnabledRaw = source.EnabledRaw;
        // Deferred so that references to copies created later can resolve. Source values are read
        // when the delegate runs, not now.
        fill = c => copy(source, target, c);
        return target;
    }

    /// <summary>The fields a copy carries over for a component type.</summary>
    public static IEnumerable<FieldInfo> CopiedFields(Type type)
    {
        // Walks up one declaring type at a time, since reflection on a subclass does not return
        // private base fields. Stopping at Behaviour and Component keeps engine state such as
        // Started and the owner out of copies.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                // Tested first, so NotCopied wins on a field carrying both attributes.
                if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(CopiedAttribute))) yield return f;
            }
        }
    }

    private static (Func<Component>, CopyFields) Get(Type type)
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue(type, out var e)) return e;
            // A non-public constructor is accepted. Without any, the exception leaves nothing
            // cached, so each later attempt throws again.
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied");
            var create = Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(ctor), typeof(Component))).Compile();
            var src = Expression.Parameter(typeof(Component), "src");
            var dst = Expression.Parameter(typeof(Component), "dst");
            var ctx = Expression.Parameter(typeof(CopyContext), "ctx");
            var s = Expression.Variable(type, "s");
            var d = Expression.Variable(type, "d");
            var body = new List<Expression>
            {
                Expression.Assign(s, Expression.Convert(src, type)),
                Expression.Assign(d, Expression.Convert(dst, type)),
            };
            var mapMethod = typeof(CopyContext).GetMethod(nameof(CopyContext.MapValue))!;
            foreach (var f in CopiedFields(type))
            {
                Expression value = Expression.Field(s, f);
                // Plain fields become a direct assignment, d.X = s.X; others become d.X =
                // ctx.MapValue(s.X), typed by the declared field type. An unsealed asset type
                // takes the second route and is still shared.
                bool plain = f.FieldType.IsValueType || f.FieldType == typeof(string) || typeof(IAsset).IsAssignableFrom(f.FieldType) && f.FieldType.IsSealed;
                if (!plain) value = Expression.Call(ctx, mapMethod.MakeGenericMethod(f.FieldType), value);
                body.Add(Expression.Assign(Expression.Field(d, f), value));
            }
            var lambda = Expression.Lambda<CopyFields>(Expression.Block(new[] { s, d }, body), src, dst, ctx).Compile();
            e = (create, lambda);
            s_cache[type] = e;
            return e;
        }
    }
}
