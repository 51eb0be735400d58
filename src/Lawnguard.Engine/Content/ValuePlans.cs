using System.Collections;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// A field value read from content, checked once, that makes a fresh value for each object built from
/// it: constants are shared (numbers, strings, vectors, assets), arrays, lists and records are new
/// each time, and references resolve against the objects of the file being built.
/// </summary>
internal abstract class ValuePlan
{
    public abstract object? Create(RefScope scope);
}

internal sealed class ConstantPlan(object? value) : ValuePlan
{
    public static readonly ConstantPlan Null = new(null);
    public object? Value { get; } = value;
    public override object? Create(RefScope scope) => Value;
}

internal sealed class ArrayPlan(Type elementType, ValuePlan[] items) : ValuePlan
{
    public override object? Create(RefScope scope)
    {
        var array = Array.CreateInstance(elementType, items.Length);
        for (int i = 0; i < items.Length; i++) array.SetValue(items[i].Create(scope), i);
        return array;
    }
}

internal sealed class ListPlan(Type listType, ValuePlan[] items) : ValuePlan
{
    public override object? Create(RefScope scope)
    {
        var list = (IList)Activator.CreateInstance(listType, items.Length)!;
        foreach (var item in items) list.Add(item.Create(scope));
        return list;
    }
}

/// <summary>A plain data class or struct given as a mapping of its fields.</summary>
internal sealed class RecordPlan(Type type, (FieldInfo field, ValuePlan value)[] fields) : ValuePlan
{
    public override object? Create(RefScope scope)
    {
        var record = Activator.CreateInstance(type)!; // a struct is boxed, so field writes land in the box
        foreach (var (f, v) in fields) f.SetValue(record, v.Create(scope));
        return record;
    }
}

/// <summary>What a reference is stored as: the object, its transform or one of its components.</summary>
internal static class RefTarget
{
    public static bool IsReferenceType(Type t) =>
        t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    public static object Convert(SceneObject obj, Type target, YamlFile file, YamlNode node, string shownAs)
    {
        if (target == typeof(SceneObject)) return obj;
        if (target == typeof(Transform)) return obj.Transform;
        return obj.GetComponent(target) ?? throw file.Error(node, $"{shownAs} has no {target.Name} component");
    }
}

/// <summary><c>!ref path</c>: an object (or one of its components) of the same scene or template.</summary>
internal sealed class RefPlan(YamlFile file, YamlNode node, string path, Type? componentType, int componentIndex, Type target) : ValuePlan
{
    public override object? Create(RefScope scope)
    {
        var obj = scope.Find(path, file, node);
        if (componentType == null) return RefTarget.Convert(obj, target, file, node, $"object '{path}'");
        int n = 0;
        foreach (var c in obj.Components)
            if (componentType.IsInstanceOfType(c) && n++ == componentIndex) return c;
        throw file.Error(node, componentIndex == 0
            ? $"object '{path}' has no {componentType.Name} component"
            : $"object '{path}' has {n} {componentType.Name} component(s), not {componentIndex + 1}");
    }
}

/// <summary><c>!template name</c>: the template's root object (or its component of the field's type).</summary>
internal sealed class TemplateRefPlan(YamlFile file, YamlNode node, TemplateEntry entry, Type target) : ValuePlan
{
    public override object? Create(RefScope scope)
    {
        var root = entry.Root ?? throw file.Error(node, $"template '{entry.Name}' could not be loaded (see its own error)");
        return RefTarget.Convert(root, target, file, node, $"template '{entry.Name}'");
    }
}
