/*
 * Writes templates and scenes as YAML into a ContentFixture, loads them and inspects the objects
 * that result. The first three tests share the Shooter template and use it in different ways:
 * overridden in a scene, extended with parts, and through a variant inside another template. The
 * rest cover a template cycle, the moment at which objects wake, and loading scenes by build
 * index. ContentWaker counts its wakes and keeps the value it saw while waking, which shows
 * whether fields were set first.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>Template instances in scenes and templates: overrides, added parts, variants, nesting, activity.</summary>
public sealed class TemplateInstanceTests
{
    /// <summary>
    /// The values make a lost one visible: position (9, 9) differs from those given in the scenes,
    /// head has two ContentProbe components that only an index can tell apart, and where refers to
    /// a child that has to be matched again in a copy.
    /// </summary>
    private const string Shooter = """
        name: wandousheshou
        tag: plant
        layer: plants
        position: [9, 9]
        components:
          - ContentProbe: { i: 300, f: 7.5, where: !ref firepoint }
        children:
          - { name: firepoint, position: [0.4, 0.15, 0] }
          - name: head
            position: [0, 0.78]
            components:
              - ContentProbe: { i: 2 }
              - ContentProbe: { i: 3 }
        """;

    [Fact]
    public void Set_overrides_fields_of_the_root_and_of_children_and_keeps_the_rest()
    {
        using var fx = new ContentFixture();
        fx.Template("wandousheshou", Shooter);
        fx.Scene("s", """
            objects:
              - template: wandousheshou
                name: preview pea
                position: [3, 1, 0]
                set:
                  ContentProbe: { i: 500 }
                  head/ContentProbe: { i: 4 }
                  "head/ContentProbe[1]": { enabled: false, i: 5 }
            """);
        var (lib, world) = fx.LoadScene("s");
        var pea = world.Scene.Find("preview pea")!;
        var probe = pea.GetComponent<ContentProbe>()!;
        var head = pea.Transform.Find("head")!.SceneObject.GetComponents<ContentProbe>();
        // i comes from set; f is not mentioned there and so keeps the template's 7.5.
        Assert.Equal((500, 7.5f), (probe.i, probe.f));
        // A path without an index means the first ContentProbe of head, and [1] the second,
        // counted from 0 in the order written.
        Assert.Equal((4, true, 5, false), (head[0].i, head[0].Enabled, head[1].i, head[1].Enabled));
        Assert.Equal("(3, 1, 0)", ContentFixture.Show(pea.Transform.Position));
        // The plants layer is expected as number 1. TemplateName still gives the template,
        // although the object itself is called preview pea.
        Assert.Equal(("plant", 1, "wandousheshou"), (pea.Tag, pea.Layer, pea.TemplateName));
        // The reference must lead to this instance's own firepoint; one that still led to the
        // template's child would fail here.
        Assert.Same(pea.Transform.Find("firepoint"), probe.where);
        Assert.Equal(300, lib.GetTemplate("wandousheshou")!.GetComponent<ContentProbe>()!.i); // the template is untouched
    }

    [Fact]
    public void An_instance_keeps_the_template_name_and_position_unless_given_and_may_add_parts()
    {
        using var fx = new ContentFixture();
        fx.Template("wandousheshou", Shooter);
        fx.Scene("s", """
            objects:
              - template: wandousheshou
                tag: Untagged
                components:
                  - ContentWaker: { value: 1 }
                children:
                  - { name: extra }
              - name: row
                children:
                  - { template: wandousheshou, name: inrow, position: [1, 0] }
            """);
        var (_, world) = fx.LoadScene("s");
        // This instance gives no name or position, so it is found under the template's name and
        // stands at (9, 9, 0), the missing third coordinate being 0.
        var pea = world.Scene.Find("wandousheshou")!;
        Assert.Equal("(9, 9, 0)", ContentFixture.Show(pea.Transform.Position));
        Assert.Equal("Untagged", pea.Tag);
        Assert.NotNull(pea.GetComponent<ContentWaker>());
        Assert.NotNull(pea.Transform.Find("extra"));
        var inRow = world.Scene.Find("row/inrow")!;
        // The given position replaces (9, 9) and is local to the parent, row.
        Assert.Equal("(1, 0, 0)", ContentFixture.Show(inRow.Transform.LocalPosition));
    }

    /// <summary>
    /// Overrides pass through two levels: strongpea is Shooter with i set to 900, and pot holds a
    /// strongpea whose head gets i = 11. Templates are referred to by their name field, so the one
    /// in the file strong is found as strongpea.
    /// </summary>
    [Fact]
    public void Template_variants_and_nested_templates_build_from_their_templates()
    {
        using var fx = new ContentFixture();
        fx.Template("wandousheshou", Shooter);
        fx.Template("strong", """
            name: strongpea
            template: wandousheshou
            set:
              ContentProbe: { i: 900 }
            """);
        fx.Template("pot", """
            name: pot
            children:
              - { template: strongpea, name: planted, set: { head/ContentProbe: { i: 11 } } }
            """);
        var lib = fx.Load();
        var strong = lib.GetTemplate("strongpea")!;
        Assert.Equal(("strongpea", 900, 7.5f), (strong.Name, strong.GetComponent<ContentProbe>()!.i, strong.GetComponent<ContentProbe>()!.f));
        Assert.Same(strong.Transform.Find("firepoint"), strong.GetComponent<ContentProbe>()!.where);
        var planted = lib.GetTemplate("pot")!.Transform.Find("planted")!.SceneObject;
        // 900 comes from the variant and 11 from the set inside pot, so the inner override must
        // not undo the outer one.
        Assert.Equal((900, 11), (planted.GetComponent<ContentProbe>()!.i, planted.Transform.Find("head")!.SceneObject.GetComponent<ContentProbe>()!.i));
        var world = new World();
        lib.ApplyTo(world);
        // An instance carries the variant's own name, not that of the template the variant builds
        // on.
        Assert.Equal("strongpea", world.Instantiate(strong).TemplateName);
    }

    /// <summary>
    /// a holds b and b holds a, so building either would never end. Load must notice the cycle and
    /// spell it out from a back to a.
    /// </summary>
    [Fact]
    public void A_template_that_contains_itself_is_refused()
    {
        using var fx = new ContentFixture();
        fx.Template("a", "name: a\nchildren:\n  - { template: b }\n");
        fx.Template("b", "name: b\nchildren:\n  - { template: a }\n");
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        Assert.Contains("contains itself (a → b → a)", ex.Message);
    }

    [Fact]
    public void Inactive_objects_stay_inactive_and_do_not_wake_until_activated()
    {
        using var fx = new ContentFixture();
        fx.Template("sleeper", "name: sleeper\nactive: false\ncomponents:\n  - ContentWaker: { value: 2 }\n");
        fx.Scene("s", """
            objects:
              - name: off
                active: false
                components: [ContentWaker]
                children:
                  - { name: child, components: [ContentWaker] }
              - { template: sleeper, name: pooled }
              - { template: sleeper, name: awake, active: true }
            """);
        var (_, world) = fx.LoadScene("s");
        var off = world.Scene.FindIncludingInactive("off")!;
        var child = off.Transform.Find("child")!.SceneObject;
        var pooled = world.Scene.FindIncludingInactive("pooled")!;
        Assert.False(off.ActiveSelf);
        Assert.True(child.ActiveSelf);
        // The child's own flag is on but its parent is off, so it is not active in the scene and
        // must not have woken.
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal((0, 0), (off.GetComponent<ContentWaker>()!.awakes, child.GetComponent<ContentWaker>()!.awakes));
        Assert.Equal(0, pooled.GetComponent<ContentWaker>()!.awakes);
        // "active: true" on the instance wins over "active: false" in the template, so this one
        // wakes during the load.
        Assert.Equal(1, world.Scene.Find("awake")!.GetComponent<ContentWaker>()!.awakes);
        // Activation brings the first wake: the count goes from 0 to 1, and the value seen is
        // already the template's 2.
        pooled.SetActive(true);
        Assert.Equal((1, 2), (pooled.GetComponent<ContentWaker>()!.awakes, pooled.GetComponent<ContentWaker>()!.seenInAwake));
    }

    [Fact]
    public void Building_a_scene_outside_the_scene_manager_still_sets_fields_before_waking()
    {
        using var fx = new ContentFixture();
        fx.Scene("s", "objects:\n  - { name: a, components: [{ ContentWaker: { value: 8 } }] }\n");
        var lib = fx.Load();
        var world = new World();
        lib.ApplyTo(world);
        // Called directly on the library, without world.Scenes. A component that woke as soon as
        // it was added would not have seen the 8.
        lib.BuildScene("s", world);
        var waker = world.Scene.Find("a")!.GetComponent<ContentWaker>()!;
        Assert.Equal((1, 8), (waker.awakes, waker.seenInAwake));
    }

    [Fact]
    public void Scenes_load_by_name_and_build_index_through_the_world()
    {
        // Replace needs the exact text "scenes: []" in DefaultProject. The order of the list gives
        // the build index: menu is 0, day is 1.
        using var fx = new ContentFixture(ContentFixture.DefaultProject.Replace("scenes: []", "scenes: [menu, day]"));
        fx.Scene("menu", "objects:\n  - { name: title }\n");
        fx.Scene("day", "name: day\nobjects:\n  - { name: lawn }\n");
        var (lib, world) = fx.LoadScene("menu");
        Assert.Equal(["menu", "day"], lib.BuildList);
        Assert.True(world.Scenes.LoadScene(1));
        // The test runs one step of the world before it expects day to be the current scene.
        world.Step();
        Assert.Equal(("day", 1), (world.Scene.Name, world.Scene.BuildIndex));
        Assert.NotNull(world.Scene.Find("lawn"));
        // Loading replaces the scene, so the objects of menu must be gone.
        Assert.Null(world.Scene.Find("title"));
    }
}
