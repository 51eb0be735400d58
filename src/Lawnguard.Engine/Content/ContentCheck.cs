using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// What a content check (<see cref="ContentRuleSet.Check{T}"/>) reports its problems to: each names the
/// field at fault, and the problem is shown at the line where content set that field (the item's line
/// for an index into a list), or at the component when content left it at its default.
/// </summary>
public sealed class ContentCheck
{
    private readonly ComponentOrigin _origin;
    private readonly List<ContentException> _problems;

    internal ContentCheck(Component component, ComponentOrigin origin, List<ContentException> problems)
    {
        Component = component;
        _origin = origin;
        _problems = problems;
    }

    /// <summary>The component being checked.</summary>
    public Component Component { get; }

    /// <summary>Reports a problem with a field (null: with the component as a whole).</summary>
    public void Fail(string? field, string message) => Fail(field, -1, message);

    /// <summary>Reports a problem with one item of a list field.</summary>
    public void Fail(string? field, int index, string message)
    {
        var (file, node) = field != null && _origin.Fields.TryGetValue(field, out var at) ? at : (_origin.File, _origin.Node);
        if (index >= 0 && node is YamlSequenceNode seq && index < seq.Children.Count) node = seq.Children[index];
        var what = field == null ? "" : index >= 0 ? $".{field}[{index}]" : $".{field}";
        _problems.Add(file.Error(node, $"{Component.GetType().Name}{what} of '{Component.SceneObject.Name}': {message}"));
    }
}
