/*
 * Turns the YAML of one object, with its components, children and template overrides, into an
 * ObjectPlan, and throws a file error at the node concerned when a check fails. Plan is the entry:
 * it collects the nodes by key, then reads them in a fixed order, calling itself for children,
 * PlanComponent for components and PlanOverride for set entries; the last two share PlanFields. No
 * scene object is created here. The object's own settings and the enabled flags are worked out at
 * once, while component field values stay value plans, which ObjectBuilder turns into values once
 * a RefScope exists.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>Reads object mappings (of templates and scenes) into <see cref="ObjectPlan"/>s, checking types,
/// fields, tags, layers and template names as it goes.</summary>
internal sealed class ObjectPlanner(ContentLibrary library)
{
    /// <summary>
    /// Serves the error texts only; the switch in Plan decides what is accepted, so a new key has
    /// to be added in both places.
    /// </summary>
    private static readonly string[] s_objectKeys = ["name", "template", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "set"];
    private readonly ValuePlanner _values = new(library);

    /// <param name="defaultName">the name when the mapping has none (a template file's name), or null when a name is required</param>
    /// <param name="extraKeys">keys the caller reads itself (placement keys of a lawn's generated objects)</param>
    public ObjectPlan Plan(YamlFile file, YamlNode node, string? defaultName, IReadOnlyCollection<string>? extraKeys = null)
    {
        var map = file.Mapping(node, "an object");
        YamlNode? nameNode = null, templateNode = null, tagNode = null, layerNode = null, activeNode = null;
        YamlNode? positionNode = null, rotationNode = null, scaleNode = null, componentsNode = null, childrenNode = null, setNode = null;
        // The nodes are only gathered in this loop, because keys may come in any order: 'set' may
        // stand above 'template', and the name can depend on the template.
        foreach (var (key, keyNode, value) in file.Entries(map))
        {
            switch (key)
            {
                case "name": nameNode = value; break;
                case "template": templateNode = value; break;
                case "tag": tagNode = value; break;
                case "layer": layerNode = value; break;
                case "active": activeNode = value; break;
                case "position": positionNode = value; break;
                case "rotation": rotationNode = value; break;
                case "scale": scaleNode = value; break;
                case "components": componentsNode = value; break;
                case "children": childrenNode = value; break;
                case "set": setNode = value; break;
                // The caller's keys pass through unread. The cases above are tried first, so a key
                // found in both sets is read here as well.
                case var extra when extraKeys != null && extraKeys.Contains(extra): break;
                default:
                    var known = extraKeys == null ? s_objectKeys : s_objectKeys.Concat(extraKeys).ToArray();
                    throw file.Error(keyNode, $"unknown object key '{key}'{Suggest.DidYouMean(key, known)}; an object has {string.Join(", ", known)}");
            }
        }

        // Resolved before the name, which may fall back on the template's. The entry's Plan is not
        // looked at here; ObjectBuilder.Build refuses an entry whose Plan is null.
        TemplateEntry? template = templateNode == null ? null : library.TemplateFor(file.Scalar(templateNode, "template"), file, templateNode);
        string? name = nameNode == null ? null : file.Scalar(nameNode, "name");
        if (name != null && name.Length == 0) throw file.Error(nameNode!, "an object name cannot be empty");
        if (name != null && name.IndexOfAny(['/', '#']) >= 0)
            throw file.Error(nameNode!, $"object name '{name}' contains '/' or '#', which references use to separate children and components");
        // A written name wins, then the template's, then the caller's default. An instance of
        // template 'Fence' without a name is thus called 'Fence', even if a default was passed.
        name ??= template?.Name ?? defaultName ?? throw file.Error(node, "an object needs a name (or a template)");
        // Tests for the key itself, before the null check further down, so even an empty 'set:' is
        // refused on an object without a template.
        if (setNode != null && template == null) throw file.Error(setNode, "'set' overrides fields of a template instance; this object has no 'template'");

        // A setting whose key is absent stays null, and ObjectBuilder then leaves that property
        // alone: an instance without 'layer' keeps the layer its template's plan gave it. Create
        // gets null for the scope because none exists during planning, and a bool or a vector
        // names no object.
        var plan = new ObjectPlan
        {
            File = file,
            Node = node,
            Name = name,
            NameGiven = nameNode != null,
            Template = template,
            Tag = tagNode == null ? null : Tag(file, tagNode),
            Layer = layerNode == null ? null : Layer(file, layerNode),
            Active = activeNode == null ? null : (bool)_values.Plan(file, activeNode, typeof(bool), "active").Create(null!)!,
            Position = positionNode == null ? null : (Vector3)_values.Plan(file, positionNode, typeof(Vector3), "position", ContentLimits.PositionRange).Create(null!)!,
            Rotation = rotationNode == null ? null : Rotation(file, rotationNode),
            Scale = scaleNode == null ? null : Scale(file, scaleNode),
        };

        // A bare 'components:' has a null value and counts as an empty list; the same holds for
        // 'children' and 'set' below.
        if (componentsNode != null && !YamlFile.IsNull(componentsNode))
            foreach (var item in file.Sequence(componentsNode, "components").Children)
                plan.Components.Add(PlanComponent(file, item));
        // Children get neither a default name nor the extra keys, so each needs its own name or a
        // template, and the caller's placement keys are refused on them.
        if (childrenNode != null && !YamlFile.IsNull(childrenNode))
            foreach (var item in file.Sequence(childrenNode, "children").Children)
                plan.Children.Add(Plan(file, item, null));
        // File order matters: ObjectBuilder applies overrides one after another, so if 'Mover' and
        // 'Mover[0]' both set the same field, the later entry wins.
        if (setNode != null && !YamlFile.IsNull(setNode))
            foreach (var (key, keyNode, value) in file.Entries(file.Mapping(setNode, "set")))
                plan.Overrides.Add(PlanOverride(file, key, keyNode, value));
        return plan;
    }

    /// <summary>
    /// Accepts a bare type name, or a mapping with exactly one entry whose key is the type and
    /// whose value holds the fields. A mapping with two keys is refused, which also catches fields
    /// indented level with the type name.
    /// </summary>
    private ComponentPlan PlanComponent(YamlFile file, YamlNode item)
    {
        YamlNode typeNode;
        YamlNode? fieldsNode;
        if (item is YamlScalarNode) { typeNode = item; fieldsNode = null; }
        else if (item is YamlMappingNode m && m.Children.Count == 1)
        {
            var (k, v) = m.Children.First();
            typeNode = k;
            fieldsNode = v;
        }
        else throw file.Error(item, "a component is written '- TypeName: { field: value, ... }'");
        var typeName = file.Scalar(typeNode, "a component type");
        if (!library.Types.TryResolve(typeName, out var type, out var error)) throw file.Error(typeNode, error);
        // ObjectBuilder creates components from the type alone, so a type that needs constructor
        // arguments is refused here, where the node is at hand for the error.
        if (type.GetConstructor(Type.EmptyTypes) == null) throw file.Error(typeNode, $"{type.Name} has no public parameterless constructor");
        var fields = new List<FieldPlan>();
        // Fields are read into a temporary list first, because the same call returns the enabled
        // flag, which ComponentPlan accepts only while it is being initialised.
        var enabled = PlanFields(file, fieldsNode, type, fields);
        var plan = new ComponentPlan { Type = type, Node = typeNode, Enabled = enabled };
        plan.Fields.AddRange(fields);
        return plan;
    }

    /// <summary>Plans one <c>set</c> entry: "[child/path/]ComponentType[n]" and its field mapping.</summary>
    public OverridePlan PlanOverride(YamlFile file, string key, YamlNode keyNode, YamlNode value)
    {
        // Cuts at the last slash, since only the final part names the type: 'Arm/Hand/Mover[1]'
        // gives child path 'Arm/Hand' and type key 'Mover[1]', then type 'Mover' and index 1.
        // Whether that child and component exist is found out when ObjectBuilder applies the
        // override.
        var slash = key.LastIndexOf('/');
        var childPath = slash < 0 ? null : key[..slash];
        var typeKey = slash < 0 ? key : key[(slash + 1)..];
        // Refuses empty path parts: '/Mover' has the child path '' and 'Arm//Mover' has 'Arm/',
        // which splits into 'Arm' and ''.
        if (childPath != null && childPath.Split('/').Any(p => p.Length == 0))
            throw file.Error(keyNode, $"'{key}': a set key is [child/path/]ComponentType");
        // Counts from zero among the target's components that are of this type or derived from it;
        // without brackets the first one is meant.
        int index = 0;
        var bracket = typeKey.IndexOf('[');
        if (bracket >= 0)
        {
            // The closing bracket is tested first, so the slice between the brackets has a valid
            // range. NumberStyles.None takes digits only, so 'Mover[]', 'Mover[-1]' and 'Mover[
            // 1]' are refused and the index cannot be negative.
            if (!typeKey.EndsWith(']') || !int.TryParse(typeKey[(bracket + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out index))
                throw file.Error(keyNode, $"'{key}': a component index is written ComponentType[n]");
            typeKey = typeKey[..bracket];
        }
        if (!library.Types.TryResolve(typeKey, out var type, out var error))
            throw file.Error(keyNode, $"{error} (a set key is [child/path/]ComponentType)");
        var fields = new List<FieldPlan>();
        var enabled = PlanFields(file, value, type, fields);
        var plan = new OverridePlan { KeyNode = keyNode, Key = key, ChildPath = childPath, ComponentType = type, Index = index, Enabled = enabled };
        plan.Fields.AddRange(fields);
        return plan;
    }

    /// <summary>Plans a component's field mapping; returns the value of the reserved key 'enabled' when the type has no field of that name.</summary>
    private bool? PlanFields(YamlFile file, YamlNode? fieldsNode, Type type, List<FieldPlan> into)
    {
        // Null means that 'enabled' was not given, and ObjectBuilder then leaves the component's
        // flag as it is.
        if (fieldsNode == null || YamlFile.IsNull(fieldsNode)) return null;
        var map = file.Mapping(fieldsNode, $"the fields of {type.Name}");
        var fields = ContentFields.For(type);
        bool? enabled = null;
        foreach (var (key, keyNode, value) in file.Entries(map))
        {
            // A field of the type that is itself called 'enabled' takes precedence; the key is
            // then planned like any other field and the method returns null.
            if (key == "enabled" && !fields.TryGet(key, out _))
            {
                enabled = (bool)_values.Plan(file, value, typeof(bool), "enabled").Create(null!)!;
                continue;
            }
            var f = fields.Get(file, keyNode, key, type);
            // The value is planned but not created, since a reference may name an object that has
            // not been built yet. The node is kept so that ObjectBuilder can record where the
            // field was written.
            into.Add(new FieldPlan(f, _values.PlanField(file, value, f, $"field '{key}' of {type.Name}"), value));
        }
        return enabled;
    }

    private string Tag(YamlFile file, YamlNode node)
    {
        var tag = file.Scalar(node, "tag");
        if (!library.Settings.HasTag(tag))
            throw file.Error(node, $"unknown tag '{tag}'{Suggest.DidYouMean(tag, library.Settings.Tags)}; tags are listed in project.yaml");
        return tag;
    }

    /// <summary>
    /// Turns the name into its index, because plans and scene objects hold layers as numbers. The
    /// lookup gives -1 for an unknown name, which must not get into a plan.
    /// </summary>
    private int Layer(YamlFile file, YamlNode node)
    {
        var name = file.Scalar(node, "layer");
        int i = library.Settings.LayerIndex(name);
        if (i < 0) throw file.Error(node, $"unknown layer '{name}'{Suggest.DidYouMean(name, library.Settings.LayerNames)}; layers are listed in project.yaml");
        return i;
    }

    /// <summary>
    /// Both 90 and [0, 0, 90] give 90.
    /// </summary>
    private float Rotation(YamlFile file, YamlNode node)
    {
        // degrees about z; [x, y, z] is accepted for the z value alone
        if (node is YamlSequenceNode) return ((Vector3)_values.Plan(file, node, typeof(Vector3), "rotation").Create(null!)!).Z;
        return (float)_values.Plan(file, node, typeof(float), "rotation (degrees)").Create(null!)!;
    }

    /// <summary>
    /// A single number scales all three axes: 2 gives (2, 2, 2).
    /// </summary>
    private Vector3 Scale(YamlFile file, YamlNode node)
    {
        if (node is YamlScalarNode)
        {
            var s = (float)_values.Plan(file, node, typeof(float), "scale").Create(null!)!;
            return new Vector3(s, s, s);
        }
        var v = (Vector3)_values.Plan(file, node, typeof(Vector3), "scale").Create(null!)!;
        // With two numbers z is set to 1, whatever the vector plan put there, so [2, 3] gives (2,
        // 3, 1) and leaves depth unscaled. With three numbers the written z stands.
        if (node is YamlSequenceNode { Children.Count: 2 }) v.Z = 1;
        return v;
    }
}
