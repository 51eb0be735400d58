using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>
/// Turns object plans into objects: into a world's scene (which is in build mode, so no hook runs) or
/// detached (templates). All objects come first; field values are set afterwards by <see cref="Fill"/>,
/// so a <c>!ref</c> may point forwards. A template instance is built from the template's own plan (its
/// references resolve within the instance), then its <c>set</c> overrides are applied over it.
/// </summary>
internal sealed class ObjectBuilder(World? world)
{
    private readonly List<Action> _fills = new();
    private readonly List<TemplateEntry> _expanding = new();
    private readonly Dictionary<Component, ComponentOrigin> _origins = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every component built, in build order, with where content wrote it and its fields.</summary>
    public IReadOnlyDictionary<Component, ComponentOrigin> Origins => _origins;

    public SceneObject Build(ObjectPlan plan, Transform? parent, RefScope scope, string? nameOverride = null)
    {
        var name = nameOverride ?? plan.Name;
        SceneObject obj;
        if (plan.Template is { } template)
        {
            if (template.Plan == null) throw plan.File.Error(plan.Node, $"template '{template.Name}' could not be loaded (see its own error)");
            if (_expanding.Contains(template))
            {
                var chain = string.Join(" → ", _expanding.SkipWhile(t => t != template).Select(t => t.Name).Append(template.Name));
                throw plan.File.Error(plan.Node, $"template '{template.Name}' contains itself ({chain})");
            }
            _expanding.Add(template);
            var inner = new RefScope($"template '{template.Name}'");
            obj = Build(template.Plan, parent, inner, name);
            inner.AddRoot(obj, template.Plan.Name);
            _expanding.RemoveAt(_expanding.Count - 1);
            obj.TemplateName = template.Name;
        }
        else obj = Create(name, parent);

        if (plan.Tag != null) obj.Tag = plan.Tag;
        if (plan.Layer is { } layer) obj.Layer = layer;
        if (plan.Active is { } active) obj.SetActiveSilently(active);
        var t = obj.Transform;
        if (plan.Position is { } p) t.LocalPosition = p;
        if (plan.Rotation is { } r) t.LocalRotation = r;
        if (plan.Scale is { } s) t.LocalScale = s;

        foreach (var cp in plan.Components)
        {
            Component c;
            try { c = obj.AddComponent(cp.Type); }
            catch (TargetInvocationException ex) { throw plan.File.Error(cp.Node, $"creating {cp.Type.Name} failed: {ex.InnerException?.Message}", ex); }
            if (cp.Enabled is { } e) c.EnabledRaw = e;
            var origin = new ComponentOrigin(plan.File, cp.Node);
            _origins[c] = origin;
            Note(origin, plan.File, cp.Fields);
            if (cp.Fields.Count > 0) _fills.Add(() => SetFields(c, cp.Fields, scope));
        }
        foreach (var child in plan.Children) Build(child, t, scope);
        foreach (var ov in plan.Overrides) _fills.Add(() => ApplyOverride(obj, plan, ov, scope));
        return obj;
    }

    /// <summary>Builds a template's own detached object tree (the template counts as being expanded, so it cannot contain itself).</summary>
    public SceneObject BuildTemplate(TemplateEntry entry, RefScope scope)
    {
        _expanding.Add(entry);
        try { return Build(entry.Plan!, null, scope); }
        finally { _expanding.Remove(entry); }
    }

    /// <summary>Sets every field value, in the order the objects were built (a template's values before the instance's overrides).</summary>
    public void Fill()
    {
        for (int i = 0; i < _fills.Count; i++) _fills[i]();
        _fills.Clear();
    }

    private SceneObject Create(string name, Transform? parent)
    {
        if (world != null) return world.CreateObject(name, parent);
        var o = World.CreateDetached(name);
        parent?.AttachChildRaw(o.Transform);
        return o;
    }

    private static void Note(ComponentOrigin origin, YamlFile file, List<FieldPlan> fields)
    {
        foreach (var f in fields)
            if (f.Node != null) origin.Fields[f.Field.Name] = (file, f.Node);
    }

    private static void SetFields(Component c, List<FieldPlan> fields, RefScope scope)
    {
        foreach (var f in fields) f.Field.SetValue(c, f.Value.Create(scope));
    }

    /// <summary>Runs <paramref name="fill"/> with the field values, after the objects built so far have theirs.</summary>
    public void Later(Action fill) => _fills.Add(fill);

    private void ApplyOverride(SceneObject root, ObjectPlan plan, OverridePlan ov, RefScope scope)
    {
        var target = root;
        if (ov.ChildPath != null)
            target = root.Transform.Find(ov.ChildPath)?.SceneObject
                ?? throw plan.File.Error(ov.KeyNode, $"instance '{root.Name}' has no child '{ov.ChildPath}'{Suggest.DidYouMean(ov.ChildPath, root.Transform.Children.Select(c => c.Name))}");
        ApplyOverrideTo(target, plan.File, ov, scope);
    }

    /// <summary>Sets an override's fields on the component it names of <paramref name="target"/> (and
    /// remembers that they were set there, for problems found after the build).</summary>
    public Component ApplyOverrideTo(SceneObject target, YamlFile file, OverridePlan ov, RefScope scope)
    {
        Component? found = null;
        int n = 0;
        foreach (var c in target.Components)
            if (ov.ComponentType.IsInstanceOfType(c) && n++ == ov.Index) { found = c; break; }
        if (found == null)
            throw file.Error(ov.KeyNode, ov.Index == 0
                ? $"'{ov.ChildPath ?? target.Name}' has no {ov.ComponentType.Name} component{Suggest.DidYouMean(ov.ComponentType.Name, target.Components.Select(c => c.GetType().Name))}"
                : $"'{ov.ChildPath ?? target.Name}' has {n} {ov.ComponentType.Name} component(s), not {ov.Index + 1}");
        if (ov.Enabled is { } e) found.EnabledRaw = e;
        SetFields(found, ov.Fields, scope);
        if (_origins.TryGetValue(found, out var origin)) Note(origin, file, ov.Fields);
        return found;
    }
}

/// <summary>A template file: its name, parsed file, plan and the detached object built from it.</summary>
internal sealed class TemplateEntry(string name, YamlFile file)
{
    public string Name { get; } = name;
    public YamlFile File { get; } = file;
    public ObjectPlan? Plan { get; set; }
    public SceneObject? Root { get; set; }
}

/// <summary>A scene file read into plans of its root objects, and the steps that follow their field
/// values (the scene's overrides of included objects, lane references, sorting by height).</summary>
internal sealed class ScenePlan(string name, YamlFile file, List<ObjectPlan> roots, List<Action<RefScope, ObjectBuilder>> after)
{
    public string Name { get; } = name;
    public YamlFile File { get; } = file;
    public List<ObjectPlan> Roots { get; } = roots;
    public List<Action<RefScope, ObjectBuilder>> After { get; } = after;
}
