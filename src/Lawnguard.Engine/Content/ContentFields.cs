using System.Collections.Concurrent;
using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>Marks a string field that holds a sorting layer name, so content checks it against project.yaml.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerNameAttribute : Attribute;

/// <summary>
/// The fields content may set on a type, by exact name. For components these are the fields a copy
/// carries (public fields and [Copied] ones, the most derived first); for plain data records and
/// structs, their public fields. Properties are never set. Found once per type.
/// </summary>
internal sealed class ContentFields
{
    private static readonly ConcurrentDictionary<Type, ContentFields> s_cache = new();

    private readonly Dictionary<string, FieldInfo> _fields = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _refused = new(StringComparer.Ordinal);

    private ContentFields(Type type)
    {
        if (typeof(Component).IsAssignableFrom(type))
        {
            foreach (var f in ComponentCopier.CopiedFields(type)) _fields.TryAdd(f.Name, f);
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                {
                    if (_fields.ContainsKey(f.Name)) continue;
                    if (f.IsDefined(typeof(NotCopiedAttribute))) _refused.TryAdd(f.Name, "is runtime state ([NotCopied]) and cannot be set from content");
                    else if (f.IsInitOnly) _refused.TryAdd(f.Name, "is read-only");
                }
        }
        else
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (f.IsInitOnly) _refused.TryAdd(f.Name, "is read-only");
                else _fields.TryAdd(f.Name, f);
            }
        }
    }

    public static ContentFields For(Type type) => s_cache.GetOrAdd(type, static t => new ContentFields(t));

    public IEnumerable<string> Names => _fields.Keys;

    public bool TryGet(string name, out FieldInfo field) => _fields.TryGetValue(name, out field!);

    /// <summary>Finds a field or explains why the name cannot be set ("field 'HPP' not found on X (did you mean 'HP'?)").</summary>
    public FieldInfo Get(YamlFile file, YamlDotNet.RepresentationModel.YamlNode keyNode, string name, Type owner)
    {
        if (_fields.TryGetValue(name, out var f)) return f;
        if (_refused.TryGetValue(name, out var why)) throw file.Error(keyNode, $"field '{name}' of {owner.Name} {why}");
        var prop = owner.GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
        if (prop != null)
            throw file.Error(keyNode, $"'{name}' is a property of {owner.Name}; content sets fields{Suggest.DidYouMean(name, _fields.Keys)}");
        throw file.Error(keyNode, $"field '{name}' not found on {owner.Name}{Suggest.DidYouMean(name, _fields.Keys)}");
    }
}
