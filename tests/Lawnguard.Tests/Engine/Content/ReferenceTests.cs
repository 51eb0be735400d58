/*
 * Checks what !ref and !template put into fields, in scenes and in templates. The type of the
 * field decides what a path yields: the object itself, its Transform or a component on it, with
 * "#Type" and an index to choose more exactly. Scene references may point to objects declared
 * later, yet must be set before Awake runs. References inside a template must lead into each copy
 * and not back to the template. The last test goes through paths that cannot be resolved and
 * expects each error at the tag that caused it.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>!ref and !template in scenes and templates: objects, paths, components, arrays, forwards.</summary>
public sealed class ReferenceTests
{
    /// <summary>
    /// The first object refers mostly to later ones, and Helper refers back to it, so no order of
    /// building could satisfy both without a separate step for references. Two objects have a child
    /// named tile, which is why "where" needs a path from the parent.
    /// </summary>
    private const string Scene = """
        objects:
          - name: 全局代码
            tag: wholescp
            components:
              - ContentProbe:
                  target: !ref Shovel
                  where: !ref row1 (5)/tile
                  other: !ref Helper
                  anyComponent: !ref Helper#ContentWaker
                  targets: [!ref Shovel, !ref Helper, !ref row1 (5)]
                  probes: [!ref Helper, !ref 全局代码]
                  prefab: !template pea
                  row: { count: 1, target: !ref Shovel }
          - name: Shovel
            tag: shovel
          - name: Helper
            components:
              - ContentWaker: { value: 5 }
              - ContentProbe: { other: !ref 全局代码 }
          - name: row1 (5)
            children:
              - { name: tile }
          - name: row1 (6)
            children:
              - { name: tile }
        """;

    [Fact]
    public void References_resolve_to_objects_transforms_and_components_forwards_and_backwards()
    {
        using var fx = new ContentFixture();
        fx.Template("pea", "name: pea\ncomponents:\n  - ContentProbe: { i: 20 }\n");
        fx.Scene("s", Scene);
        var (lib, world) = fx.LoadScene("s");
        var scene = world.Scene;
        var main = scene.Find("全局代码")!.GetComponent<ContentProbe>()!;
        var helper = scene.Find("Helper")!;
        Assert.Same(scene.Find("Shovel"), main.target);
        Assert.Same(scene.Find("row1 (5)/tile")!.Transform, main.where);
        // "Helper" alone is enough, because the field's type, ContentProbe, says which component
        // is meant.
        Assert.Same(helper.GetComponent<ContentProbe>(), main.other);
        // This field accepts more than one component type, so the path names ContentWaker after
        // the "#".
        Assert.Same(helper.GetComponent<ContentWaker>(), main.anyComponent);
        Assert.Equal(["Shovel", "Helper", "row1 (5)"], main.targets.Select(o => o.Name));
        // Order is kept, and an object may refer to its own component.
        Assert.Equal([helper.GetComponent<ContentProbe>()!, main], main.probes);
        // A !template in an object field gives the library's template itself, not a copy placed in
        // the scene.
        Assert.Same(lib.GetTemplate("pea"), main.prefab);
        // References inside a nested record are resolved like those directly on the component.
        Assert.Same(scene.Find("Shovel"), main.row!.target);
        Assert.Same(main, helper.GetComponent<ContentProbe>()!.other);
    }

    /// <summary>
    /// ContentWaker notes its value and its partner's name while waking. The partner is declared
    /// second, so its name can be seen only if the whole scene is linked before the first Awake.
    /// </summary>
    [Fact]
    public void Fields_and_references_are_in_place_before_awake()
    {
        using var fx = new ContentFixture();
        fx.Scene("s", """
            objects:
              - name: first
                components:
                  - ContentWaker: { value: 3, partner: !ref second }
              - name: second
            """);
        var (_, world) = fx.LoadScene("s");
        var waker = world.Scene.Find("first")!.GetComponent<ContentWaker>()!;
        // The count of 1 also shows that Awake did not run once for the template stage and again
        // for the scene.
        Assert.Equal((3, "second", 1), (waker.seenInAwake, waker.partnerInAwake, waker.awakes));
    }

    [Fact]
    public void A_template_reference_to_a_component_type_gives_the_template_s_component()
    {
        using var fx = new ContentFixture();
        fx.Template("pea", "name: pea\ncomponents:\n  - ContentProbe: { i: 20 }\n");
        fx.Template("shooter", "name: shooter\ncomponents:\n  - ContentProbe: { other: !template pea, prefab: !template shooter }\n");
        var lib = fx.Load();
        var shooter = lib.GetTemplate("shooter")!.GetComponent<ContentProbe>()!;
        // The field holds a component type, so the reference is followed from the template to the
        // component on its root.
        Assert.Same(lib.GetTemplate("pea")!.GetComponent<ContentProbe>(), shooter.other);
        Assert.Same(lib.GetTemplate("shooter"), shooter.prefab); // a template may name itself
    }

    [Fact]
    public void References_inside_a_template_point_into_each_copy()
    {
        using var fx = new ContentFixture();
        fx.Template("shooter", """
            name: shooter
            components:
              - ContentProbe: { where: !ref firepoint, target: !ref shooter, anyComponent: !ref head#ContentWaker }
            children:
              - { name: firepoint, position: [0.4, 0.15, 0] }
              - { name: head, components: [ContentWaker] }
            """);
        fx.Scene("s", "objects:\n  - { template: shooter, name: left }\n  - { template: shooter, name: right }\n");
        var (lib, world) = fx.LoadScene("s");
        var template = lib.GetTemplate("shooter")!.GetComponent<ContentProbe>()!;
        // In the template itself the references point to the template's own children.
        Assert.Same(lib.GetTemplate("shooter")!.Transform.Find("firepoint"), template.where);
        foreach (var name in new[] { "left", "right" })
        {
            var obj = world.Scene.Find(name)!;
            var probe = obj.GetComponent<ContentProbe>()!;
            // Each instance must find its own firepoint. A link left on the template, or on the
            // other instance, would fail on identity although the names are equal.
            Assert.Same(obj.Transform.Find("firepoint"), probe.where);
            Assert.Same(obj, probe.target); // the root is found by the template's name although the instance is renamed
            Assert.Same(obj.Transform.Find("head")!.SceneObject.GetComponent<ContentWaker>(), probe.anyComponent);
        }
        var copy = world.Instantiate(lib.GetTemplate("shooter")!);
        // Copies made while the world runs follow the same rule as those placed by a scene.
        Assert.Same(copy.Transform.Find("firepoint"), copy.GetComponent<ContentProbe>()!.where);
    }

    /// <summary>
    /// The index counts from 0 among components of the named type on one object. Paths with
    /// brackets are quoted, since a bare "[" has a meaning of its own inside a YAML flow mapping.
    /// </summary>
    [Fact]
    public void A_component_index_picks_among_components_of_one_type()
    {
        using var fx = new ContentFixture();
        fx.Scene("s", """
            objects:
              - name: a
                components:
                  - ContentProbe: { i: 1 }
                  - ContentProbe: { i: 2, other: !ref "a#ContentProbe[0]" }
              - name: b
                components:
                  - ContentProbe: { other: !ref "a#ContentProbe[1]" }
            """);
        var (_, world) = fx.LoadScene("s");
        var b = world.Scene.Find("b")!.GetComponent<ContentProbe>()!;
        // b points at the second probe, with i = 2, and that one points back at the first, with i
        // = 1.
        Assert.Equal(2, b.other!.i);
        Assert.Equal(1, b.other.other!.i);
    }

    /// <summary>
    /// Rows hold a field with its reference, the token whose column is expected and part of the
    /// message. An index is reported as a count: [2] asks for a third component, so the message
    /// says "not 3".
    /// </summary>
    public static TheoryData<string, string, string> BadReferences => new()
    {
        { "target: !ref Nobody", "!ref Nobody", "no object named 'Nobody' in scene 's'" },
        { "target: !ref Shovl", "!ref Shovl", "(did you mean 'Shovel'?)" },
        { "target: !ref tile", "!ref tile", "'tile' names 2 objects in scene 's'; write a path from a parent, e.g. 'row1 (5)/tile'" },
        { "target: !ref row1 (5)/til", "!ref row1 (5)/til", "'row1 (5)' has no child path 'til'" },
        { "other: !ref Shovel", "!ref Shovel", "object 'Shovel' has no ContentProbe component" },
        { "other: !ref Shovel#ContentWaker", "!ref Shovel#ContentWaker", "field 'other' of ContentProbe is ContentProbe but 'Shovel#ContentWaker' names a ContentWaker" },
        { "anyComponent: !ref \"Holder#ContentProbe[2]\"", "!ref \"Holder#ContentProbe[2]\"", "object 'Holder' has 1 ContentProbe component(s), not 3" },
        { "target: !ref \"\"", "!ref \"\"", "is not an object path" },
        { "i: !ref Shovel", "!ref Shovel", "field 'i' of ContentProbe is int; !ref gives a SceneObject, Transform or component" },
        { "target: Shovel", "Shovel", "write !ref <object path> or !template <name>" },
        { "prefab: !template nope", "!template nope", "no template named 'nope'" },
    };

    [Theory]
    [MemberData(nameof(BadReferences))]
    public void A_reference_that_does_not_resolve_names_its_place(string field, string token, string message)
    {
        using var fx = new ContentFixture();
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // YAML. The scene has two tiles for the ambiguous case, and a Shovel without components.
        var text = $$"""
            objects:
              - name: Holder
                components:
                  - ContentProbe: { {{field}} }
              - name: Shovel
              - name: row1 (5)
                children: [{ name: tile }]
              - name: row1 (6)
                children: [{ name: tile }]
            """;
        fx.Scene("s", text);
        // Loading succeeds; references in a scene are resolved only when it is built.
        var lib = fx.Load();
        var ex = Assert.Throws<ContentException>(() => lib.BuildScene("s", new World()));
        // The field under test is on the fourth line. For "target: !ref Nobody" the tag starts at
        // index 32, so column 33 is expected.
        int line = 4, column = text.Split('\n')[line - 1].IndexOf(token, StringComparison.Ordinal) + 1;
        Assert.Equal($"content/scenes/s.yaml:{line}:{column}", ex.Location);
        Assert.Contains(message, ex.Message);
    }
}
