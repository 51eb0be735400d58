using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// The objects a <c>!ref</c> may name: those of one scene, or of one template (a template's root is
/// found by the template's name even when an instance renames it). A name must be unique in the
/// scope; "Parent/Child" paths walk children from any object with the first name.
/// </summary>
internal sealed class RefScope(string what)
{
    private readonly List<(SceneObject root, string name)> _roots = new();
    private Dictionary<string, List<SceneObject>>? _index;

    /// <summary>"this scene" or "template 'x'", for errors.</summary>
    public string What { get; } = what;

    public void AddRoot(SceneObject root, string name)
    {
        _roots.Add((root, name));
        _index = null;
    }

    public SceneObject Find(string path, YamlFile file, YamlNode node)
    {
        var index = _index ??= BuildIndex();
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        if (!index.TryGetValue(first, out var named))
            throw file.Error(node, $"no object named '{first}' in {What}{Suggest.DidYouMean(first, index.Keys)}");
        var found = new List<SceneObject>();
        foreach (var o in named)
        {
            var t = rest == null ? o.Transform : o.Transform.Find(rest);
            if (t != null && !found.Contains(t.SceneObject)) found.Add(t.SceneObject);
        }
        if (found.Count == 1) return found[0];
        if (found.Count == 0)
        {
            var children = named.SelectMany(o => o.Transform.Children).Select(c => c.Name).Distinct();
            throw file.Error(node, $"'{first}' has no child path '{rest}' in {What}{Suggest.DidYouMean(rest!.Split('/')[0], children)}");
        }
        var parent = found[0].Transform.Parent;
        var hint = parent != null ? $"; write a path from a parent, e.g. '{parent.Name}/{path}'" : "; give the objects different names";
        throw file.Error(node, $"'{path}' names {found.Count} objects in {What}{hint}");
    }

    private Dictionary<string, List<SceneObject>> BuildIndex()
    {
        var index = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
        void Add(string name, SceneObject o)
        {
            if (!index.TryGetValue(name, out var list)) index[name] = list = new List<SceneObject>();
            list.Add(o);
        }
        foreach (var (root, name) in _roots)
        {
            Add(name, root);
            foreach (var child in root.Transform.Children) child.ForEachInTree(t => Add(t.Name, t.SceneObject));
        }
        return index;
    }
}
