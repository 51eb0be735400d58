/*
 * Turns the part list of a rig.yaml into a tree of scene objects under one root, which carries the
 * character's name and position. Parts are made in file order and remembered by name, so a part
 * can hang only from one listed before it. A missing file or position, or a number that does not
 * parse, throws after the root is already in the world.
 */
using System.Globalization;
using System.Numerics;
using Lawnguard.Engine;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Content;

/// <summary>Builds a character from its content/art/&lt;family&gt;/&lt;Name&gt;/rig.yaml: one child object with a
/// sprite renderer per part, placed at the part's position (relative to its parent part's pivot).</summary>
public static class RigBuilder
{
    public static SceneObject Build(World world, CodeContent content, string family, string name, Vector3 position, int sortingOrder)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = position;
        var path = Path.Combine(content.Root, ContentPaths.Art, family, name, "rig.yaml");
        var yaml = new YamlStream();
        using (var reader = new StreamReader(path)) yaml.Load(reader);
        var parts = (YamlSequenceNode)((YamlMappingNode)yaml.Documents[0].RootNode)["parts"];
        var made = new Dictionary<string, SceneObject>();
        foreach (YamlMappingNode part in parts.Children)
        {
            string Text(string k) => part.Children.TryGetValue(new YamlScalarNode(k), out var n) ? ((YamlScalarNode)n).Value ?? "" : "";
            var parentName = Text("parent");
            // An unknown parent, or one listed later, falls back to the root without an error.
            var parent = parentName.Length > 0 && made.TryGetValue(parentName, out var p) ? p : root;
            var o = world.CreateObject(Text("name"), parent.Transform);
            var pos = (YamlSequenceNode)part["position"];
            o.Transform.LocalPosition = new Vector3(Num(pos[0]), Num(pos[1]), 0);
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = content.GetSprite(Text("sprite"));
            // The caller's base shifts the whole character: base 230 and order 5 give 235. A part
            // without an order counts as 0.
            r.sortingOrder = sortingOrder + (int)Num(part.Children.TryGetValue(new YamlScalarNode("order"), out var ord) ? ord : new YamlScalarNode("0"));
            made[o.Name] = o;
        }
        return root;
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on systems that write decimals with a comma.
    /// </summary>
    private static float Num(YamlNode n) => float.Parse(((YamlScalarNode)n).Value!, CultureInfo.InvariantCulture);
}
