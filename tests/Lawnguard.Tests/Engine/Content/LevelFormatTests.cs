/*
 * Builds one small level from a shared part and checks where each resulting object ends up, then
 * breaks that level in one place at a time and checks the error. Base plays the shared part and
 * Level the scene that includes it; Fixture writes both to disk with the templates they name.
 * Expected positions follow from the lawn's origin and step and the two map rows, so a change to
 * any of these moves most of the numbers below. Level is also the source text for the mistakes,
 * which are made by string replacement and located by line and column.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>
/// Short level files: a level includes shared parts, overrides their objects through settings and
/// <c>set</c>, fills their lists by name and draws its lawn as a map from which tiles, lane objects
/// and marks are made.
/// </summary>
public sealed class LevelFormatTests
{
    /// <summary>
    /// Declares what a level may fill in: "waves" as a setting that stands for the spawner's
    /// ContentProbe, "picker" as a list, and the tile kinds a map may use. It has no map of its
    /// own, so it cannot be built without a level that draws one. Names in braces, such as {lane},
    /// are filled in for each object made.
    /// </summary>
    private const string Base = """
        settings:
          waves: spawner/ContentProbe
        lists:
          picker:
            parent: grid
            template: "pick {}"
            layout: { component: ContentProbe, field: v2, blocks: [ { count: 2, columns: 2, origin: [0, 0], step: [10, 100] }, { columns: 1, origin: [50, 50], step: [0, 7] } ] }
            set: { ContentProbe: { target: !ref panel } }
        lawn:
          origin: [-5.835, 2.255]
          step: 1.29
          after: first
          tiles:
            ".": { template: tile, odd: { ContentProbe: { i: 1 } } }
            "~": { template: tile, set: { ContentProbe: { i: 7 } } }
            "g": { template: tile, with: { name: "grave {lane}-{column}", position: [0, 0.2], components: [ContentProbe] } }
          marks:
            - { name: "row1 ({lanes})", at: [last, bottom+0.5] }
            - { name: house, at: [-8.1, centre] }
            - { name: mid, at: [first-0.645, middle] }
          lanes:
            - { name: "spawn {lane}", at: [7.2, 0] }
            - { template: mower, name: "mower {lane}", parent: mowers, at: [-6.95, -0.35], sortingFromY: -10 }
          laneRefs:
            spawner/ContentProbe: { targets: "spawn {lane}" }
        objects:
          - name: first
          - name: spawner
            components: [ { ContentProbe: { i: 1, f: 2 } } ]
          - name: grid
          - name: panel
            components: [ContentProbe]
          - name: mowers
        """;

    /// <summary>
    /// Writes the part, its templates and the given level as scene "s". Nothing is loaded yet, so a
    /// test can add files first. The caller owns the fixture and must dispose it.
    /// </summary>
    private static ContentFixture Fixture(string level)
    {
        var fx = new ContentFixture();
        fx.Write("levels/base.yaml", Base);
        fx.Template("tile", "name: tile\ncomponents: [ContentProbe]\n");
        fx.Template("mower", "name: mower\nchildren: [ { name: body, components: [ { SpriteRenderer: { sortingOrder: 1 } } ] } ]\n");
        fx.Template("pick", "name: pick\ncomponents: [ContentProbe]\n");
        // The list's template pattern is "pick {}", so the entry a in picker means the template
        // "pick a". Each variant stores its own letter in s, which lets the test tell the items
        // apart.
        foreach (var p in new[] { "a", "b", "c" }) fx.Template($"pick {p}", $"name: pick {p}\ntemplate: pick\nset: {{ ContentProbe: {{ s: {p} }} }}\n");
        fx.Scene("s", level);
        return fx;
    }

    /// <summary>
    /// Two lanes of three columns. The second row ends in spaces, which must not count as tiles.
    /// The mistakes replace exact pieces of this text and count its lines, so an edit here can
    /// silently turn a replacement into no change or shift an expected line.
    /// </summary>
    private const string Level = """
        include: [base]
        lawn:
          map:
            - ". ~ g"
            - "...  "
        picker: [a, b, c]
        waves: { f: 9 }
        set:
          panel/ContentProbe: { i: 3 }
        objects:
          - name: own
          - { name: lock, parent: pick b }
          - { name: note, parent: panel }
        """;

    [Fact]
    public void A_level_made_of_a_part_gets_its_tiles_lane_objects_marks_lists_and_settings()
    {
        using var fx = Fixture(Level);
        var (_, world) = fx.LoadScene("s");
        var scene = world.Scene;
        string Pos(string name) => ContentFixture.Show(scene.Find(name)!.Transform.Position);
        int I(string name) => scene.Find(name)!.GetComponent<ContentProbe>()!.i;

        // tiles stand at origin + step × (column − 1, −(lane − 1)), exactly as the same numbers written by hand
        Assert.Equal("(-5.835, 2.255, 0)", Pos("tile 1-1"));
        // Lane 2, column 3: x is -5.835 + 2 × 1.29 and y is 2.255 - 1.29, since lanes run
        // downwards.
        Assert.Equal("(-3.255, 0.965, 0)", Pos("tile 2-3"));
        Assert.Equal((0, 7, 1, 0), (I("tile 1-1"), I("tile 1-2"), I("tile 2-1"), I("tile 2-2"))); // odd tiles, and the water kind's own set
        // A tile kind's own position is an offset from the tile's point, so y is 2.255 + 0.2.
        Assert.Equal("(-3.255, 2.455, 0)", Pos("grave 1-3"));
        // Column 3 of lane 2 is drawn as ".", so no grave is made there.
        Assert.Null(scene.Find("grave 2-3"));

        // {lanes} becomes the lane count, 2. The mark stands at the last column, 0.5 above the
        // bottom lane: 0.965 + 0.5.
        Assert.Equal("(-3.255, 1.465, 0)", Pos("row1 (2)"));
        // "centre" is halfway between the outer lanes, (2.255 + 0.965) / 2, and may fall between
        // two lanes.
        Assert.Equal("(-8.1, 1.61, 0)", Pos("house"));
        // "middle" is a lane and not a midpoint; with two lanes it is the upper one. x is the
        // first column less 0.645.
        Assert.Equal("(-6.48, 2.255, 0)", Pos("mid"));
        // For lane objects x is taken as written, while y is added to the height of their lane.
        Assert.Equal("(7.2, 0.965, 0)", Pos("spawn 2"));
        var mower = scene.Find("mower 1")!;
        Assert.Equal("mowers", mower.Transform.Parent!.Name);
        Assert.Equal("(-6.95, 1.905, 0)", ContentFixture.Show(mower.Transform.Position));
        // The order computed from y is added to the one the template already has: -190.5 - 10 is
        // cut to -200, and with the body's 1 the result is -199. The root has no renderer, so the
        // child must be reached.
        Assert.Equal(1 + (int)(-1.905f * 100 - 10), mower.Transform.Find("body")!.SceneObject.GetComponent<SpriteRenderer>()!.sortingOrder);

        var spawner = scene.Find("spawner")!.GetComponent<ContentProbe>()!;
        Assert.Equal(new[] { "spawn 1", "spawn 2" }, spawner.targets.Select(t => t.Name));
        Assert.Equal((1, 9f), (spawner.i, spawner.f)); // the setting overrides only the fields it names
        Assert.Equal(3, I("panel"));

        var grid = scene.Find("grid")!.Transform.Children.Select(c => c.SceneObject.GetComponent<ContentProbe>()!).ToList();
        Assert.Equal(new[] { "a", "b", "c" }, grid.Select(p => p.s));
        // The first block takes two items, side by side at a step of 10. The third spills into the
        // next block, which has no count, and starts at its origin.
        Assert.Equal(new[] { "(0, 0)", "(10, 0)", "(50, 50)" }, grid.Select(p => ContentFixture.Show(p.v2)));
        // The !ref in the list's set is resolved in the finished scene, so the items share one
        // panel.
        Assert.All(grid, p => Assert.Same(scene.Find("panel"), p.target));
        // objects of the level may go under objects of its parts, list items among them
        Assert.Equal(("pick b", "panel"), (scene.Find("lock")!.Transform.Parent!.Name, scene.Find("note")!.Transform.Parent!.Name));

        // the tiles and marks follow the object named by 'after'; the lane objects come at the end
        var roots = scene.AllObjects.Where(o => o.Transform.Parent == null).Select(o => o.Name).ToList();
        Assert.Equal(roots.IndexOf("first") + 1, roots.IndexOf("row1 (2)"));
        // The mowers are made for the lanes as well, but they hang under "mowers" and so are not
        // among the roots.
        Assert.Equal("spawn 2", roots[^1]);
    }

    /// <summary>
    /// Errors are expected where the author must look, which may be the part and not the scene: a
    /// missing map is reported against the part that declares the lawn. Tokens are chosen so that
    /// their first match on the line is the faulty one; "a]" finds the second a of [a, b, a], where
    /// "a" would find the first.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Mistakes => new()
    {
        // file, text, line (0: any), token (its column), message
        { "scenes/s", Level.Replace("\". ~ g\"", "\". x g\""), 4, "x", "'x' is no tile kind; the lawn's tiles are '.', 'g', '~'" },
        { "scenes/s", Level.Replace("\"...  \"", "\"....\""), 5, "\"....\"", "lane 2 has 4 tiles, lane 1 has 3" },
        { "scenes/s", Level.Replace("picker:", "pickers:"), 6, "pickers", "unknown scene key 'pickers' (did you mean 'picker'?)" },
        { "scenes/s", Level.Replace("include: [base]", "include: [bsae]"), 1, "bsae", "no level part named 'bsae' (content/levels/bsae.yaml)" },
        { "scenes/s", Level.Replace("waves: { f: 9 }", "waves: { ff: 9 }"), 7, "ff", "field 'ff' not found on ContentProbe" },
        { "scenes/s", Level.Replace("[a, b, c]", "[a, zz, c]"), 6, "zz", "no template named 'pick zz'" },
        { "scenes/s", Level.Replace("[a, b, c]", "[a, b, a]"), 6, "a]", "'a' is twice in picker" },
        { "scenes/s", Level.Replace("panel/ContentProbe", "ContentProbe"), 9, "ContentProbe", "a scene's set key is 'object/ComponentType'" },
        { "scenes/s", Level.Replace("panel/ContentProbe", "pnael/ContentProbe"), 9, "pnael", "no object named 'pnael' in scene 's' (did you mean 'panel'?)" },
        { "scenes/s", Level.Replace("  map:", "  mapp:"), 3, "mapp", "unknown lawn key 'mapp' (did you mean 'map'?)" },
        { "levels/loop", Level.Replace("include: [base]", "include: [loop]"), 0, "", "level part 'loop' includes itself (loop → loop)" },
        { "levels/base", "include: [base]\n", 0, "", "the lawn has no 'map'" },
        { "scenes/s", Level.Replace("    - \"...  \"\n", "    - \"...  \"\n  marks: [ { name: m, at: [last, upper] } ]\n"), 6, "upper", "'upper' is no lawn position" },
        { "scenes/s", Level.Replace("    - \"...  \"\n", "    - \"...  \"\n  lanes: [ { name: fixed } ]\n"), 6, "{ name: fixed }", "a lane object's name holds {lane}" },
        { "scenes/s", Level.Replace("name: own", "name: grid"), 11, "name", "'grid' names 2 objects of this scene" },
        { "scenes/s", Level.Replace("parent: pick b", "parent: pick z"), 12, "pick z", "no object of this scene is named 'pick z'" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_level_mistake_names_its_place(string file, string text, int line, string token, string message)
    {
        using var fx = Fixture(text);
        // Written for each row, although only the row that includes "loop" reads it.
        fx.Write("levels/loop.yaml", "include: [loop]\n");
        // Stands outside the Assert.Throws on purpose: level mistakes must not stop the library
        // from loading, only the building of that scene.
        var lib = fx.Load();
        var ex = Assert.Throws<ContentException>(() => lib.BuildScene("s", new World()));
        Assert.Contains(message, ex.Message);
        Assert.StartsWith($"content/{file}.yaml:", ex.Location);
        if (line == 0) return;
        // Lines and columns count from 1, while the array and IndexOf count from 0. For "include:
        // [bsae]" the token is at index 10, so column 11 is expected.
        int column = text.Split('\n')[line - 1].IndexOf(token, StringComparison.Ordinal) + 1;
        Assert.Equal($"content/{file}.yaml:{line}:{column}", ex.Location);
    }
}
