/*
 * Checks how YAML text becomes typed fields on components. Each test writes small content into a
 * ContentFixture, loads it as a library, then reads a built template or its copies back through
 * ContentProbe. Conversion is tested on templates, where no scene is needed. Two tests go on to
 * instances in a world, because there values must be carried over without arrays or records being
 * shared. Results are mostly compared as the text ContentFixture.Show gives, so one string
 * comparison serves vectors, colours, lists and numbers alike.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>Every kind of field value a template can give, read back from the built template.</summary>
public sealed class FieldValueTests
{
    /// <summary>
    /// Rows hold the field, its YAML text, a reader and the expected text. The YAML lands inside a
    /// flow mapping, so it must be valid between braces. Flags combine by OR: [Left, Top] reads as
    /// 5, which is 1 | 4. Masks set one bit per layer index: plants is layer 1 and plantimage layer
    /// 3, so 2 + 8 gives 10. Colour bytes are divided by 255, so 80 in hex is 128 / 255, shown as
    /// 0.502. Missing parts are filled in: z becomes 0 and alpha becomes 1.
    /// </summary>
    public static TheoryData<string, string, Func<ContentProbe, object?>, string> Values => new()
    {
        { "i", "42", p => p.i, "42" },
        { "i", "-7", p => p.i, "-7" },
        { "f", "2.5", p => p.f, "2.5" },
        { "f", "3", p => p.f, "3" },
        { "f", "-1e-2", p => p.f, "-0.01" },
        { "d", "0.125", p => p.d, "0.125" },
        { "b", "true", p => p.b, "true" },
        { "b", "False", p => p.b, "false" },
        { "s", "hello world", p => p.s, "hello world" },
        { "s", "\"500\"", p => p.s, "500" },
        { "s", "全局代码", p => p.s, "全局代码" },
        { "s", "~", p => p.s ?? "(null)", "(null)" },
        { "s", "'null'", p => p.s, "null" },
        { "l", "9000000000", p => p.l, "9000000000" },
        { "by", "255", p => p.by, "255" },
        { "maybe", "5", p => p.maybe, "5" },
        { "maybe", "~", p => p.maybe.HasValue, "false" },
        { "mood", "Angry", p => p.mood, "Angry" },
        { "sides", "[Left, Top]", p => (int)p.sides, "5" },
        { "sides", "Right", p => p.sides, "Right" },
        { "v2", "[1.5, -2]", p => p.v2, "(1.5, -2)" },
        { "v3", "[1, 2, 3]", p => p.v3, "(1, 2, 3)" },
        { "v3", "[1, 2]", p => p.v3, "(1, 2, 0)" },
        { "color", "\"#ff8000\"", p => p.color, "rgba(1, 0.502, 0, 1)" },
        { "color", "\"#00000080\"", p => p.color, "rgba(0, 0, 0, 0.502)" },
        { "color", "[0.5, 0.25, 1, 0.75]", p => p.color, "rgba(0.5, 0.25, 1, 0.75)" },
        { "color", "[1, 0, 0]", p => p.color, "rgba(1, 0, 0, 1)" },
        { "rect", "[0, 0.5, 2, 3]", p => p.rect, "rect(0, 0.5, 2, 3)" },
        { "ints", "[1, 2, 3]", p => p.ints, "[1, 2, 3]" },
        { "ints", "[]", p => p.ints, "[]" },
        { "floats", "[0.5, 1]", p => p.floats, "[0.5, 1]" },
        { "points", "[[45, -25], [45, -30]]", p => p.points, "[(45, -25), (45, -30)]" },
        { "row", "{ count: 3, time: 1.5, names: [a, b], points: [[1, 2]] }", p => $"{p.row!.count} {ContentFixture.Show(p.row.time)} {ContentFixture.Show(p.row.names)} {ContentFixture.Show(p.row.points)}", "3 1.5 [a, b] [(1, 2)]" },
        { "rows", "[{ count: 1 }, { count: 2, time: 4 }]", p => string.Join(";", p.rows.Select(r => $"{r.count}/{ContentFixture.Show(r.time)}")), "1/0;2/4" },
        { "row", "~", p => p.row == null, "true" },
        { "span", "{ min: 0.5, max: 2 }", p => $"{ContentFixture.Show(p.span.min)}..{ContentFixture.Show(p.span.max)}", "0.5..2" },
        { "mask", "!mask [plants, plantimage]", p => p.mask, "10" },
        { "mask", "!mask zombies", p => p.mask, "4" },
        { "mask", "!mask []", p => p.mask, "0" },
        { "mask", "6", p => p.mask, "6" },
        { "layer", "!layer Ground", p => p.layer, "4" },
        { "layerName", "bullet", p => p.layerName, "bullet" },
        { "layerName", "Default", p => p.layerName, "Default" },
        { "_hidden", "9", p => p.Hidden, "9" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_template_field_takes_the_value_written(string field, string yaml, Func<ContentProbe, object?> read, string expected)
    {
        using var fx = new ContentFixture();
        // Doubled braces come out as single ones, so the row for i gives "- ContentProbe: { i: 42
        // }".
        fx.Template("p", $"name: p\ncomponents:\n  - ContentProbe: {{ {field}: {yaml} }}\n");
        var probe = fx.Load().GetTemplate("p")!.GetComponent<ContentProbe>()!;
        // Show turns the value into text first; this is why a bool is expected as "true" and a
        // null string needs the reader's own "(null)".
        Assert.Equal(expected, ContentFixture.Show(read(probe)));
    }

    /// <summary>
    /// The other tests here write values in flow style; this one nests blocks, and reuses one
    /// anchored sequence as both a list item and a vector.
    /// </summary>
    [Fact]
    public void Values_in_block_style_and_anchors_read_the_same()
    {
        using var fx = new ContentFixture();
        fx.Template("p", """
            name: p
            components:
              - ContentProbe:
                  points:
                    - [1, 2]
                    - &corner [3, 4]
                  v2: *corner
                  rows:
                    - count: 1
                      names:
                        - x
            """);
        var probe = fx.Load().GetTemplate("p")!.GetComponent<ContentProbe>()!;
        // The anchor must not disturb the list that declares it: [3, 4] stays the second point and
        // is also read as v2.
        Assert.Equal("[(1, 2), (3, 4)] (3, 4)", $"{ContentFixture.Show(probe.points)} {ContentFixture.Show(probe.v2)}");
        Assert.Equal("[x]", ContentFixture.Show(probe.rows[0].names));
    }

    /// <summary>
    /// Two scene objects are made from one template, then one of them is changed. If instances
    /// shared the template's array or record, b would read 99 as well.
    /// </summary>
    [Fact]
    public void Each_instance_gets_its_own_arrays_and_records()
    {
        using var fx = new ContentFixture();
        fx.Template("p", "name: p\ncomponents:\n  - ContentProbe: { ints: [1, 2], row: { count: 1 } }\n");
        fx.Scene("s", "objects:\n  - { template: p, name: a }\n  - { template: p, name: b }\n");
        var (_, world) = fx.LoadScene("s");
        var a = world.Scene.Find("a")!.GetComponent<ContentProbe>()!;
        var b = world.Scene.Find("b")!.GetComponent<ContentProbe>()!;
        a.ints[0] = 99;
        a.row!.count = 99;
        Assert.Equal(1, b.ints[0]);
        Assert.Equal(1, b.row!.count);
    }

    /// <summary>
    /// The short forms leave parts out, and the missing z depends on the setting: position gets 0,
    /// while scale gets 1 so that depth is not flattened.
    /// </summary>
    [Fact]
    public void Component_enabled_flag_and_object_settings_are_read()
    {
        using var fx = new ContentFixture();
        fx.Template("p", """
            name: p
            tag: plant
            layer: plants
            active: false
            position: [1, 2]
            rotation: 30
            scale: [-1, 2]
            components:
              - ContentProbe: { enabled: false, i: 1 }
              - ContentWaker
            """);
        var t = fx.Load().GetTemplate("p")!;
        Assert.Equal("plant", t.Tag);
        // The layer is stored as its index in the project's layer list, where plants comes second.
        Assert.Equal(1, t.Layer);
        Assert.False(t.ActiveSelf);
        Assert.True(t.IsTemplate);
        Assert.Equal("(1, 2, 0) 30 (-1, 2, 1)", $"{ContentFixture.Show(t.Transform.LocalPosition)} {ContentFixture.Show(t.Transform.LocalRotation)} {ContentFixture.Show(t.Transform.LocalScale)}");
        Assert.False(t.GetComponent<ContentProbe>()!.Enabled);
        // A component listed by its bare name, without a mapping, is enabled by default.
        Assert.True(t.GetComponent<ContentWaker>()!.Enabled);
    }

    [Fact]
    public void A_copy_of_a_loaded_template_carries_its_values()
    {
        using var fx = new ContentFixture();
        fx.Template("p", "name: p\ncomponents:\n  - ContentProbe: { i: 7, points: [[1, 1]], _hidden: 4 }\n");
        var lib = fx.Load();
        var world = new World();
        // The world gets the library's settings before anything is instantiated in it.
        lib.ApplyTo(world);
        var copy = world.Instantiate(lib.GetTemplate("p")!);
        var probe = copy.GetComponent<ContentProbe>()!;
        // Only the object's name gets the "(Clone)" suffix; TemplateName still tells which
        // template it came from. The non-public _hidden value is carried over too.
        Assert.Equal((7, 4, "p(Clone)", "p"), (probe.i, probe.Hidden, copy.Name, copy.TemplateName));
        // Equal contents would not be enough here: the copy needs its own points array, or a
        // change in play would alter the template.
        Assert.NotSame(lib.GetTemplate("p")!.GetComponent<ContentProbe>()!.points, probe.points);
    }
}
