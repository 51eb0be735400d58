using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>One object of a scene or template as read and checked: its own settings, components, children,
/// and for an instance of a template, the template and the field overrides of <c>set</c>.</summary>
internal sealed class ObjectPlan
{
    public required YamlFile File { get; init; }
    public required YamlNode Node { get; init; }

    /// <summary>The object's name; for a template instance without a name, the template's name.</summary>
    public required string Name { get; init; }

    public bool NameGiven { get; init; }
    public TemplateEntry? Template { get; init; }
    public string? Tag { get; init; }
    public int? Layer { get; init; }
    public bool? Active { get; init; }
    public Vector3? Position { get; init; }
    public float? Rotation { get; init; }
    public Vector3? Scale { get; init; }
    public List<ComponentPlan> Components { get; } = new();
    public List<ObjectPlan> Children { get; } = new();
    public List<OverridePlan> Overrides { get; } = new();
}

/// <summary>A field's planned value and the node it was written at (null for values the loader made itself).</summary>
internal sealed record FieldPlan(FieldInfo Field, ValuePlan Value, YamlNode? Node = null);

internal sealed class ComponentPlan
{
    public required Type Type { get; init; }
    public required YamlNode Node { get; init; }
    public bool? Enabled { get; init; }
    public List<FieldPlan> Fields { get; } = new();
}

/// <summary>A <c>set</c> entry of a template instance: "[child/path/]ComponentType[n]" and its field values.</summary>
internal sealed class OverridePlan
{
    public required YamlNode KeyNode { get; init; }
    public required string Key { get; init; }
    public string? ChildPath { get; init; }
    public required Type ComponentType { get; init; }
    public int Index { get; init; }
    public bool? Enabled { get; init; }
    public List<FieldPlan> Fields { get; } = new();
}
