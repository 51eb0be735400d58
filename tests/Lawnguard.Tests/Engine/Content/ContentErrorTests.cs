/*
 * Pins down where content mistakes are reported and in what words. Two tables hold a broken text,
 * the line of the mistake, the piece of text it points at and part of the message; the theories
 * write that text to a file and derive the expected column from the piece. Template mistakes
 * surface from Load, while scene mistakes surface later, from BuildScene or PrepareScene. The
 * remaining tests cover a scene loaded through the scene manager, where the mistake goes to the
 * log, and two templates with the same name. Suggestions in the messages depend on the names in
 * ContentFixture.DefaultProject and on the fields of ContentProbe.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>Strict loading: each mistake stops the load with the file, line, column and what was expected.</summary>
public sealed class ContentErrorTests
{
    /// <summary>(template text, line of the error, text the error points at, part of the message).</summary>
    public static TheoryData<string, int, string, string> TemplateErrors => new()
    {
        { "name: p\ncomponents:\n  - ContentProbee: { i: 1 }\n", 3, "ContentProbee", "unknown component type 'ContentProbee' (did you mean 'ContentProbe'?)" },
        { "name: p\ncomponents:\n  - ContentProbe: { ii: 1 }\n", 3, "ii", "field 'ii' not found on ContentProbe (did you mean 'i'?)" },
        { "name: p\ncomponents:\n  - ContentProbe: { Prop: 1 }\n", 3, "Prop", "'Prop' is a property of ContentProbe; content sets fields" },
        { "name: p\ncomponents:\n  - ContentProbe: { runtime: 1 }\n", 3, "runtime", "is runtime state ([NotCopied])" },
        { "name: p\ncomponents:\n  - ContentProbe: { fixedValue: 1 }\n", 3, "fixedValue", "field 'fixedValue' of ContentProbe is read-only" },
        { "name: p\ncomponents:\n  - ContentProbe: { i: 1.5 }\n", 3, "1.5", "field 'i' of ContentProbe is int: expected a whole number, got '1.5'" },
        { "name: p\ncomponents:\n  - ContentProbe: { by: 300 }\n", 3, "300", "300 is out of range" },
        { "name: p\ncomponents:\n  - ContentProbe: { f: fast }\n", 3, "fast", "expected a number, got 'fast'" },
        { "name: p\ncomponents:\n  - ContentProbe: { b: yes }\n", 3, "yes", "expected true or false, got 'yes'" },
        { "name: p\ncomponents:\n  - ContentProbe: { mood: angry }\n", 3, "angry", "'angry' is not one of Calm, Angry (did you mean 'Angry'?)" },
        { "name: p\ncomponents:\n  - ContentProbe: { v2: [1, 2, 3] }\n", 3, "[1, 2, 3]", "expected [x, y]" },
        { "name: p\ncomponents:\n  - ContentProbe: { color: red }\n", 3, "red", "expected \"#rrggbb\"" },
        { "name: p\ncomponents:\n  - ContentProbe: { ints: 5 }\n", 3, "5", "is a list of int" },
        { "name: p\ncomponents:\n  - ContentProbe: { ints: [1, x] }\n", 3, "x", "item 1 of field 'ints' of ContentProbe is int" },
        { "name: p\ncomponents:\n  - ContentProbe: { row: { cont: 1 } }\n", 3, "cont", "field 'cont' not found on ProbeRow (did you mean 'count'?)" },
        { "name: p\ncomponents:\n  - ContentProbe: { maybe: ~, i: ~ }\n", 3, "~ }", "field 'i' of ContentProbe is int and cannot be empty" },
        { "name: p\ncomponents:\n  - ContentProbe: { mask: !mask [plants, zombie] }\n", 3, "zombie]", "unknown layer 'zombie' (did you mean 'zombies'?)" },
        { "name: p\ncomponents:\n  - ContentProbe: { f: !mask [plants] }\n", 3, "!mask", "field 'f' of ContentProbe is float; !mask gives an int layer mask" },
        { "name: p\ncomponents:\n  - ContentProbe: { i: !pointer x }\n", 3, "!pointer", "unknown tag '!pointer'" },
        { "name: p\ncomponents:\n  - ContentProbe: { layerName: front }\n", 3, "front", "unknown sorting layer 'front'" },
        { "name: p\ncomponents:\n  - ContentProbe: { sprite: !clip x }\n", 3, "!clip", "!clip gives an AudioClip" },
        { "name: p\ncomponents:\n  - ContentNoDefault\n", 3, "ContentNoDefault", "has no public parameterless constructor" },
        { "name: p\ncomponents:\n  - ContentTwin\n", 3, "ContentTwin", "component type 'ContentTwin' is ambiguous: write one of Lawnguard.Tests.Engine.Content.TwinA.ContentTwin, Lawnguard.Tests.Engine.Content.TwinB.ContentTwin" },
        { "name: p\ncomponents:\n  - Transform\n", 3, "Transform", "Transform is not a component entry" },
        { "name: p\ncomponents:\n  - { ContentProbe: {}, ContentWaker: {} }\n", 3, "{ ContentProbe", "a component is written '- TypeName: { field: value, ... }'" },
        { "name: p\ntag: plants\n", 2, "plants", "unknown tag 'plants' (did you mean 'plant'?)" },
        { "name: p\nlayer: Grond\n", 2, "Grond", "unknown layer 'Grond' (did you mean 'Ground'?)" },
        { "name: p\nactive: maybe\n", 2, "maybe", "expected true or false" },
        { "name: p\nposition: [1]\n", 2, "[1]", "position: expected [x, y] or [x, y, z]" },
        { "name: p\nchildren:\n  - { position: [1, 2] }\n", 3, "{ position", "an object needs a name (or a template)" },
        { "name: p\nchildren:\n  - { name: a/b }\n", 3, "a/b", "object name 'a/b' contains '/' or '#'" },
        { "name: p\nchildren:\n  - { name: \"a#1\" }\n", 3, "\"a#1\"", "object name 'a#1' contains '/' or '#'" },
        { "name: p\ncomponent: []\n", 2, "component", "unknown object key 'component' (did you mean 'components'?)" },
        { "name: p\nchildren:\n  - { template: nope }\n", 3, "nope", "no template named 'nope'" },
        { "name: p\nset: { ContentProbe: { i: 1 } }\n", 2, "{ ContentProbe", "'set' overrides fields of a template instance; this object has no 'template'" },
        { "name: p\ncomponents: [\n", 3, "", "YAML:" },
        { "name: p\nname: q\n", 2, "name", "key 'name' is written twice in this mapping" },
        { "name: ../p\n", 1, "../p", "template name refused: '../p' contains '..'" },
    };

    /// <summary>
    /// Runs once per row of TemplateErrors. A new row needs a piece of text whose first occurrence
    /// in its line is the place reported, because the column is searched for and not written down.
    /// </summary>
    [Theory]
    [MemberData(nameof(TemplateErrors))]
    public void A_template_mistake_stops_loading_at_its_place(string text, int line, string token, string message)
    {
        using var fx = new ContentFixture();
        // The file is p.yaml in every row, whatever name the text declares, so the expected path
        // stays fixed even for the refused name '../p'.
        fx.Template("p", text);
        // Load runs without collecting errors, so the mistake arrives as an exception.
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        var lines = text.Split('\n');
        // The first match counts, plus 1 as columns start at 1: 'ContentProbee' sits at index 4
        // and gives 3:5. That is why the row with two '~' searches for '~ }', which skips the
        // first one at column 28 and finds the second at column 34. An empty piece, used for the
        // unclosed list, takes the column from the exception itself, so only the line is checked
        // there. The length test guards against an error placed past the last line.
        int column = line <= lines.Length && token.Length > 0 ? lines[line - 1].IndexOf(token, StringComparison.Ordinal) + 1 : ex.Column;
        Assert.Equal($"content/templates/p.yaml:{line}:{column}", ex.Location);
        // Only part of the message is compared, so rows can leave out wording that doesn't matter
        // to them.
        Assert.Contains(message, ex.Message);
        // The text form has to start with the place, so that a printed error leads straight to the
        // file.
        Assert.StartsWith($"content/templates/p.yaml:{line}:{column}: ", ex.ToString());
    }

    /// <summary>(scene text, line, token, message) for mistakes found when the scene is read or built.</summary>
    public static TheoryData<string, int, string, string> SceneErrors => new()
    {
        { "objects:\n  - { template: pea, set: { HeadProbe: { i: 1 } } }\n", 2, "HeadProbe", "unknown component type 'HeadProbe'" },
        { "objects:\n  - { template: pea, set: { ContentProbe: { HPP: 1 } } }\n", 2, "HPP", "field 'HPP' not found on ContentProbe" },
        { "objects:\n  - { template: pea, set: { hed/ContentProbe: { i: 1 } } }\n", 2, "hed/ContentProbe", "instance 'pea' has no child 'hed' (did you mean 'head'?)" },
        { "objects:\n  - { template: pea, set: { ContentWaker: { value: 1 } } }\n", 2, "ContentWaker", "'pea' has no ContentWaker component" },
        { "objects:\n  - { template: pea, set: { \"ContentProbe[1]\": { i: 1 } } }\n", 2, "\"ContentProbe[1]\"", "'pea' has 1 ContentProbe component(s), not 2" },
        { "objects:\n  - { template: peas }\n", 2, "peas", "no template named 'peas' (did you mean 'pea'?)" },
        { "objects:\n  - { name: a, tag: wholesc }\n", 2, "wholesc", "unknown tag 'wholesc' (did you mean 'wholescp'?)" },
        { "objects:\n  - { name: a }\nlights: []\n", 3, "lights", "unknown scene key 'lights'" },
        { "name: night\nobjects: []\n", 1, "night", "the scene name must be its file's name, 's'" },
        { "objects:\n  - name: a\n    components:\n      - ContentProbe: { target: !ref b }\n", 4, "!ref b", "no object named 'b' in scene 's'" },
    };

    /// <summary>
    /// Runs once per row of SceneErrors. Unlike the template rows, these all have a non-empty piece
    /// of text on an existing line, so the column needs no special case.
    /// </summary>
    [Theory]
    [MemberData(nameof(SceneErrors))]
    public void A_scene_mistake_names_its_place(string text, int line, string token, string message)
    {
        using var fx = new ContentFixture();
        // The rows rely on this shape: one ContentProbe, so that 'ContentProbe[1]' asks for a
        // second that isn't there; a child 'head', so that 'hed' gets a suggestion; and no
        // ContentWaker.
        fx.Template("pea", "name: pea\ncomponents: [ContentProbe]\nchildren: [{ name: head }]\n");
        // The scene is always 's', which the row with the name 'night' and the row with the
        // unknown reference repeat in their messages.
        fx.Scene("s", text);
        // Loading must succeed although the scene is broken, because scenes are not checked until
        // they are built or prepared.
        var lib = fx.Load();
        var ex = Assert.Throws<ContentException>(() => lib.BuildScene("s", new World()));
        int column = text.Split('\n')[line - 1].IndexOf(token, StringComparison.Ordinal) + 1;
        Assert.Equal($"content/scenes/s.yaml:{line}:{column}", ex.Location);
        Assert.Contains(message, ex.Message);
    }

    /// <summary>
    /// Needs no World: PrepareScene alone must find a wrong value deep inside a component, with the
    /// same kind of place as a build gives.
    /// </summary>
    [Fact]
    public void A_scene_is_checked_by_prepare_without_building_it()
    {
        using var fx = new ContentFixture();
        const string line = "  - { name: a, components: [{ ContentProbe: { i: x } }] }";
        fx.Scene("s", "objects:\n" + line + "\n");
        var lib = fx.Load();
        var ex = Assert.Throws<ContentException>(() => lib.PrepareScene("s"));
        // The value x is at index 49 of the object's line, so the expected place is 2:50.
        Assert.Equal($"content/scenes/s.yaml:2:{line.IndexOf("x }", StringComparison.Ordinal) + 1}", ex.Location);
    }

    [Fact]
    public void A_broken_scene_loaded_by_the_scene_manager_is_logged_not_thrown()
    {
        using var fx = new ContentFixture();
        fx.Scene("s", "objects:\n  - { name: a, tag: nope }\n");
        // An exception from the scene manager would escape LoadScene and fail the test here,
        // before the log is looked at.
        var (_, world) = fx.LoadScene("s");
        // The log entry must still carry the cause, as the caller gets no exception to read it
        // from.
        Assert.Contains(world.Log.Errors, e => e.Contains("unknown tag 'nope'"));
    }

    [Fact]
    public void Two_templates_of_one_name_are_refused()
    {
        using var fx = new ContentFixture();
        // The files differ in folder and file name, so the clash comes from the name key inside
        // them and not from their paths.
        fx.Template("plants/a", "name: same\n");
        fx.Template("zombies/b", "name: same\n");
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        // The file under zombies is blamed and the message points back to the one under plants.
        // Column 7 is where the value starts after 'name: '.
        Assert.Equal("content/templates/zombies/b.yaml:1:7", ex.Location);
        Assert.Contains("also defined in content/templates/plants/a.yaml", ex.Message);
    }
}
