/*
 * Builds small content folders with one fault and checks that it is reported at the right place
 * and in the right words. ContentLibrary.Load throws a ContentException, while
 * ContentValidator.CheckAll returns a list of problems; the animation and wave tests go through
 * both, so both must refuse the same content. The rows come from TheoryData tables, in which a
 * null message marks sound content that must give no problem. The last test looks at the range
 * rules themselves.
 */
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>
/// What <c>check</c> and the loader find before any game code runs: numbers the game cannot use (NaN,
/// infinities, values outside a field's declared range), animation that names methods or children the
/// animated object lacks, and wave tables that do not fit their lists or their zombies. Each row is a
/// small fixture with one fault, found at its file and line.
/// </summary>
public sealed class StaticCheckTests
{
    private static ContentOptions Options(bool collect = false)
    {
        // Both assemblies are needed: the rows name game components such as ZombiesCome as well as
        // the tests' own ContentProbe and ContentWaver.
        var o = ContentOptions.For(GameAssembly.Assembly, typeof(ContentFixture).Assembly);
        o.CollectErrors = collect;
        return o;
    }

    /// <summary>(component line of a template, the text on the line that is at fault, part of the message).</summary>
    public static TheoryData<string, string, string> BadValues => new()
    {
        { "Camera: { orthographicSize: .nan }", ".nan", "'.nan' is not a finite number" },
        { "Camera: { orthographicSize: -.inf }", "-.inf", "'-.inf' is not a finite number" },
        { "Camera: { orthographicSize: 0 }", "0 }", "0 is out of range (valid: 0.01 to 1,000)" },
        { "wandousheshou: { CDtime: 1e9 }", "1e9", "1e9 is out of range (valid: 0 to 600)" },
        { "wandousheshou: { suncost: -50 }", "-50", "-50 is out of range (valid: 0 to 10,000)" },
        { "wandousheshou: { HP: .NaN }", ".NaN", "not a finite number" },
        { "Putong: { origionspeed: 1e30 }", "1e30", "out of range (valid: 0 to 20)" },
        { "Putong: { maxHP: 0 }", "0 }", "out of range (valid: 1 to 100,000)" },
        { "ZombiesCome: { numbers: [1, 2000000] }", "2000000", "item 1 of field 'numbers' of ZombiesCome: 2000000 is out of range (valid: 0 to 500)" },
        { "ZombiesCome: { maxwave: 100000 }", "100000", "out of range (valid: 1 to 100)" },
        { "skyfallsun: { minIntervalTime: 0 }", "0 }", "out of range (valid: 0.1 to 600)" },
        { "Animator: { speed: 1e40 }", "1e40", "out of range (valid: 0 to 100)" },
        { "ContentProbe: { f: 1e40 }", "1e40", "1e40 is out of range (valid: -1,000,000 to 1,000,000)" },
        { "ContentProbe: { v2: [0, .inf] }", ".inf", "item 1 of field 'v2' of ContentProbe: '.inf' is not a finite number" },
        { "ContentProbe: { d: -1e300 }", "-1e300", "out of range" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void Numbers_the_game_cannot_use_are_refused_at_their_place(string component, string token, string message)
    {
        using var fx = new ContentFixture();
        var line = "  - " + component;
        fx.Template("p", "name: p\ncomponents:\n" + line + "\n");
        var ex = Assert.Throws<ContentException>(() => ContentLibrary.Load(fx.Root, Options()));
        // Column example: in "  - Camera: { orthographicSize: 0 }" the token "0 }" starts at index
        // 32, so the location ends in :3:33. IndexOf takes the first match, so a token must not
        // occur earlier in its line.
        Assert.Equal($"content/templates/p.yaml:3:{line.IndexOf(token, StringComparison.Ordinal) + 1}", ex.Location);
        // A value such as 1e40 does not fit a float, yet the message must quote the number as
        // written and not as infinity.
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Positions_and_long_lists_have_bounds_too()
    {
        using var fx = new ContentFixture();
        fx.Template("p", "name: p\nposition: [20000, 0]\n");
        Assert.Contains("item 0 of position: 20000 is out of range (valid: -10,000 to 10,000)", Assert.Throws<ContentException>(() => ContentLibrary.Load(fx.Root, Options())).Message);

        // A second fixture keeps the bad position above out of this load, where it would be a
        // fault of its own.
        using var fy = new ContentFixture();
        // The values are all 1, so only their count, twice the limit, can be at fault.
        fy.Template("p", "name: p\ncomponents:\n  - ContentProbe: { ints: [" + string.Join(", ", Enumerable.Repeat("1", 20_000)) + "] }\n");
        var ex = Assert.Throws<ContentException>(() => ContentLibrary.Load(fy.Root, Options()));
        Assert.Contains("has 20,000 items; a list in content may hold at most 10,000", ex.Message);
    }

    /// <summary>
    /// One clip that needs three things of its object: a child arm, a child head with a
    /// SpriteRenderer, and a behaviour with a Wave method. The first row of AnimatedObjects has
    /// them all; the other three take away one each.
    /// </summary>
    private const string Anim = """
        clips:
          idle:
            length: 1
            loop: true
            curves: { arm: { rotation: [[0, 0], [1, 30]] } }
            sprites: { head: [[0, ~]] }
            events: [ { time: 0.5, method: Wave } ]
        states: { idle: idle }
        default: idle
        """;

    /// <summary>(the template's components and children, the message, or null for sound content).</summary>
    public static TheoryData<string, string?> AnimatedObjects => new()
    {
        { "  - Animator: { controller: waver }\n  - ContentWaver\nchildren:\n  - { name: arm }\n  - { name: head, components: [SpriteRenderer] }\n", null },
        { "  - Animator: { controller: waver }\nchildren:\n  - { name: arm }\n  - { name: head, components: [SpriteRenderer] }\n", "clip 'idle' calls 'Wave', but no behaviour of 'p' has that method" },
        { "  - Animator: { controller: waver }\n  - ContentWaver\nchildren:\n  - { name: head, components: [SpriteRenderer] }\n", "clip 'idle' animates 'arm', but 'p' has no such child" },
        { "  - Animator: { controller: waver }\n  - ContentWaver\nchildren:\n  - { name: arm }\n  - { name: head }\n", "clip 'idle' sets the sprite or colour of 'head', which has no sprite renderer" },
    };

    [Theory]
    [MemberData(nameof(AnimatedObjects))]
    public void Animation_is_checked_against_the_object_it_animates(string body, string? message)
    {
        using var fx = new ContentFixture();
        fx.Write("anim/waver.yaml", Anim);
        fx.Template("p", "name: p\ncomponents:\n" + body);
        var problems = ContentValidator.CheckAll(fx.Root, Options().Assemblies);
        if (message == null) { Assert.Empty(problems); return; }
        var p = Assert.Single(problems);
        Assert.Equal(("content/templates/p.yaml", 3), (p.File, p.Line));
        Assert.Equal($"controller 'waver' on 'p': {message}", p.Message);
        // The loader must refuse what the check lists; only the exception type is compared here.
        Assert.Throws<ContentException>(() => ContentLibrary.Load(fx.Root, Options()));
    }

    /// <summary>A level's wave spawner with the given table lines (the rest as the day lawn has it).</summary>
    private static string Spawner(string table) => $$"""
        objects:
          - name: spawn 1
          - name: spawn 2
          - name: waves
            components:
              - ZombiesCome:
                  rows: [!ref spawn 1, !ref spawn 2]
        {{string.Join("\n", table.Split('\n').Select(l => "          " + l))}}
        """;

    /// <summary>
    /// Three waves, numbered 0 to 2, and two zombies. The rows of WaveTables edit this text with
    /// Replace, which changes nothing when its search text is absent: a line reworded here leaves
    /// the row's table sound and its test failing. The last row also needs times, numbers and
    /// maxwave to stay next to each other in this order.
    /// </summary>
    private const string GoodTable = "LuZhang: [!template walker, !template walker]\nsuperzombiekind: 1\ntimes: [10, 20, 30]\nnumbers: [1, 2, 3]\nmaxwave: 3\nyidabowave1: 1\nyidabowave2: 2\nzuihouyibowave: 2";

    /// <summary>(the change to a sound table, the field at fault, part of the message; null: no problem).</summary>
    public static TheoryData<string, string, string?> WaveTables => new()
    {
        { GoodTable, "", null },
        { GoodTable.Replace("maxwave: 3", "maxwave: 4"), "maxwave", "4 waves, but times lists 3 and numbers 3" },
        { GoodTable.Replace("times: [10, 20, 30]", "times: ~"), "maxwave", "3 waves, but times lists 0 and numbers 3" },
        { GoodTable.Replace("yidabowave1: 1", "yidabowave1: 7"), "yidabowave1", "wave 7 is not one of the level's waves (0 to 2)" },
        { GoodTable.Replace("zuihouyibowave: 2", "zuihouyibowave: 1.5"), "zuihouyibowave", "wave 1.5 is not one of the level's waves" },
        { GoodTable.Replace("LuZhang: [!template walker, !template walker]", "LuZhang: []"), "LuZhang", "the list of zombies is empty" },
        { GoodTable.Replace("LuZhang: [!template walker, !template walker]", "LuZhang: [!template walker, ~]"), "~", "LuZhang[1] of 'waves': names no zombie template" },
        { GoodTable.Replace("superzombiekind: 1", "superzombiekind: 5"), "superzombiekind", "5 upgrade steps held back, but LuZhang has 2 zombies" },
        { GoodTable.Replace("times: [10, 20, 30]\nnumbers: [1, 2, 3]\nmaxwave: 3", "times: [10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110]\nnumbers: [500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500]\nmaxwave: 11"), "numbers", "the waves send 5,500 zombies; a level may send at most 5,000" },
    };

    /// <summary>
    /// Checks a table first through the validator, then by building the level. The row with eleven
    /// waves keeps to the limit of 500 per wave and breaks only the total: 11 * 500 = 5,500 against
    /// 5,000.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaveTables))]
    public void Wave_tables_are_checked_against_their_lists_and_zombies(string table, string field, string? message)
    {
        using var fx = new ContentFixture();
        // The table refers to walker with !template, so the template must exist for the sound
        // table to pass.
        fx.Template("walker", "name: walker\n");
        var scene = Spawner(table);
        fx.Scene("level", scene);
        var problems = ContentValidator.CheckAll(fx.Root, Options().Assemblies);
        // A sound table ends here; the build below is for the faulty ones.
        if (message == null) { Assert.Empty(problems); return; }
        var p = Assert.Single(problems);
        var lines = scene.Split('\n');
        int line = Array.FindIndex(lines, l => l.TrimStart().StartsWith(field + ":", StringComparison.Ordinal) || (field == "~" && l.Contains(", ~]"))) + 1;
        Assert.Equal(("content/scenes/level.yaml", line), (p.File, p.Line));
        Assert.Contains(message, p.Message);

        // Loading the library succeeds even with a bad wave table. The fault comes out when
        // BuildScene makes the level, with the same text as in the check.
        var lib = ContentLibrary.Load(fx.Root, Options());
        var world = new World();
        lib.ApplyTo(world);
        world.BeginSceneBuild();
        Assert.Contains(message, Assert.Throws<ContentException>(() => lib.BuildScene("level", world)).Message);
    }

    [Fact]
    public void Ranges_name_fields_their_class_declares()
    {
        var rules = ContentRuleSet.For([GameAssembly.Assembly]);
        // Assert.All passes on an empty collection, so the count guards the next line against
        // checking nothing.
        Assert.True(rules.Ranges.Count >= 40);
        Assert.All(rules.Ranges, r => Assert.True(r.Value.Min <= r.Value.Max && r.Key.DeclaringType != null));
        Assert.Throws<ArgumentException>(() => new ContentRuleSetProbe().Declare());
    }

    /// <summary>A range on a field the class only inherits is a mistake the rules refuse.</summary>
    private sealed class ContentRuleSetProbe
    {
        /// <summary>
        /// The compiler accepts nameof for an inherited field, so only Range can notice the
        /// mistake, at run time, with an ArgumentException.
        /// </summary>
        public void Declare() => ContentRuleSet.For([]).Range<Putong>(0, 1, nameof(Putong.maxHP));
    }
}
