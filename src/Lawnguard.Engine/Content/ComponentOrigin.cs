using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>Where a built component's values came from: the file and node that made it and, per field, the last place content set it.</summary>
internal sealed class ComponentOrigin(YamlFile file, YamlNode node)
{
    public YamlFile File { get; } = file;
    public YamlNode Node { get; } = node;
    public Dictionary<string, (YamlFile file, YamlNode node)> Fields { get; } = new(StringComparer.Ordinal);
}
