/*
 * Checks that AnimationLoader turns YAML text into an AnimatorController and that bad input stops
 * with a ContentException naming file, line and column. Tests either put files under a temporary
 * folder with Write and call Load by key, or hand text straight to Parse with a display name.
 * Loader() supplies a sprite lookup backed by the _sprites table, so only the keys registered in
 * the constructor resolve. One test goes further and lets a loaded controller drive an Animator in
 * a World. The last class loads the YAML example from the level designers' guide, so guide and
 * loader have to agree.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Animation;

/// <summary>
/// xUnit builds a new instance for each test case, so the constructor and Dispose run around every
/// one and no case sees files left by another.
/// </summary>
public sealed class AnimationLoaderTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test cases that run at the same time out of each other's
    /// folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lawnguard-anim-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Tests compare these instances by reference, so the loader has to hand back the very Sprite
    /// the lookup returned.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new();

    public AnimationLoaderTests()
    {
        Directory.CreateDirectory(_root);
        foreach (var key in new[] { "zombies/Putong/head", "zombies/Putong/head_blink" })
            _sprites[key] = new Sprite(key, Vector2.One, new Vector2(0.5f, 0.5f));
    }

    public void Dispose()
    {
        // Only an IOException, such as a file still held open, is swallowed, so a failed clean-up
        // of that kind does not turn a passing test red.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// An unregistered key makes the lookup return null, which the "unknown sprite" row relies on.
    /// The last argument is the folder shown in error messages in place of the temporary root. Each
    /// call gives a new loader, so a test about shared or repeated loading has to keep one
    /// instance.
    /// </summary>
    private AnimationLoader Loader() => new(_root, k => _sprites.GetValueOrDefault(k), "content/anim");

    private void Write(string key, string text)
    {
        var path = Path.Combine(_root, key + ".yaml");
        // A key such as zombies/Putong contains a folder, which must exist before WriteAllText can
        // create the file.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so the YAML starts at column 1.
    /// Two tests read it: one checks its contents and order, the other its timing, so moving an
    /// event or changing a speed affects both.
    /// </summary>
    private const string Example = """
        # a walking, eating and dying zombie
        parameters: { walk: true, die: false, eat: false, speedmul: 1.0, hits: 0, hit: trigger, "0": false }
        default: walk
        states:
          walk: { clip: walk, speedParameter: speedmul }
          eat: { speed: 1.5 }
          die: die
          flinch: { clip: flinch }
        transitions:
          - { from: walk, to: eat, when: [eat] }
          - { from: eat, to: walk, when: ["!eat"] }
          - { from: any, to: die, when: [die] }
          - { from: [walk, eat], to: flinch, when: [hit, "hits >= 2"] }
          - { from: flinch, to: walk, exitTime: 1.0 }
        clips:
          walk:
            length: 1.2
            loop: true
            curves:
              head: { rotation: [[0, -4], [0.6, 4], [1.2, -4]] }
              body/arm: { rotation: [[0, 20], [0.6, -15, step], [1.2, 20]], position: [[0, [0.1, 1.0]], [0.6, [0.12, 1.02]]] }
              "": { scale: [[0, [1, 1]], [0.6, 1.02]] }
            sprites: { head: [[0, zombies/Putong/head], [0.5, zombies/Putong/head_blink]] }
            colors: { body: [[0, "#ffffff"], [1, "#ffffff80"]] }
            active: { flame: [[0, true], [0.5, false]] }
            events: [ { time: 0.6, method: Ping }, [1.2, Value, 1] ]
          eat:
            length: 0.5
            loop: true
            events:
              - { time: 0.25, method: Amount, arg: 2.5 }
              - { time: 0.5, method: Text, arg: "1" }
          die:
            length: 1
            alpha: { body: [[0, 1], [1, 0]] }
            events: [ { time: 1, method: Kill } ]
          flinch: { length: 0.25 }
        """;

    [Fact]
    public void The_example_loads_with_everything_it_says()
    {
        Write("zombies/Putong", Example);
        var c = Loader().Load("zombies/Putong");
        Assert.Equal("zombies/Putong", c.Name);

        // Parameters keep the order of the file, and a quoted "0" is a name like any other.
        Assert.Equal(["walk", "die", "eat", "speedmul", "hits", "hit", "0"], c.Parameters.Select(p => p.Name));
        // The type follows from how the default is written: 1.0 makes a Float, a plain 0 an Int,
        // true or false a Bool, and the bare word trigger a Trigger.
        Assert.Equal([AnimatorParameterType.Bool, AnimatorParameterType.Bool, AnimatorParameterType.Bool, AnimatorParameterType.Float,
            AnimatorParameterType.Int, AnimatorParameterType.Trigger, AnimatorParameterType.Bool], c.Parameters.Select(p => p.Type));
        // Defaults of every type are read as floats here: true is 1, while false and an unset
        // trigger are 0.
        Assert.Equal([1f, 0, 0, 1, 0, 0, 0], c.Parameters.Select(p => p.Default));

        Assert.Equal("walk", c.DefaultState!.Name);
        var walk = c.FindState("walk")!;
        // The state holds the parameter object itself, not a name to look up later.
        Assert.Same(c.FindParameter("speedmul"), walk.SpeedParameter);
        Assert.Equal(1.5f, c.FindState("eat")!.Speed);
        Assert.Equal("eat", c.FindState("eat")!.Clip!.Name);   // a state's clip defaults to its own name

        // The single entry from [walk, eat] to flinch becomes one transition for each source
        // state, placed after the transitions written before it.
        Assert.Equal(["walk -> eat", "walk -> flinch"], walk.Transitions.Select(t => t.ToString()));
        Assert.Equal(["eat -> walk", "eat -> flinch"], c.FindState("eat")!.Transitions.Select(t => t.ToString()));
        // A transition from any is kept in its own list, which is why the die transition is absent
        // from the lists of walk and eat above.
        var any = Assert.Single(c.AnyStateTransitions);
        Assert.Equal("die", any.To.Name);
        var flinch = walk.Transitions[1];
        // A bare parameter name tests for True, also for a trigger such as hit, while "hits >= 2"
        // splits into a mode and the threshold 2.
        Assert.Equal([ConditionMode.True, ConditionMode.GreaterOrEqual], flinch.Conditions.Select(k => k.Mode));
        Assert.Equal(2, flinch.Conditions[1].Threshold);
        Assert.Equal(ConditionMode.False, c.FindState("eat")!.Transitions[0].Conditions[0].Mode);
        var back = Assert.Single(c.FindState("flinch")!.Transitions);
        // This transition has no when list; an exitTime alone is enough to make it valid.
        Assert.True(back.HasExitTime);
        Assert.Equal(1, back.ExitTime);

        var clip = walk.Clip!;
        Assert.Equal(1.2f, clip.Length);
        Assert.True(clip.Loop);
        // head rotation, arm rotation + position x + y, own scale x + y
        Assert.Equal(["head", "body/arm", "body/arm", "body/arm", "", ""], clip.Curves.Select(k => k.Path));
        var arm = clip.Curves.Single(k => k.Path == "body/arm" && k.Property == CurveProperty.Rotation);
        // The step flag sits on the key that starts the segment, so -15 holds from 0.6 until the
        // key at 1.2. At 0.9, halfway, a linear segment from -15 to 20 would give 2.5 instead.
        Assert.True(arm.Keys[1].Step);
        Assert.Equal(-15, arm.Evaluate(0.9f));
        var scaleY = clip.Curves.Single(k => k.Path == "" && k.Property == CurveProperty.ScaleY);
        Assert.Equal(1.02f, scaleY.Keys[1].Value);       // one number scales both axes
        Assert.Same(_sprites["zombies/Putong/head_blink"], clip.Sprites[0].Keys[1].Sprite);
        // The last two digits of #ffffff80 are alpha: hexadecimal 80 is 128, so alpha is 128/255,
        // about 0.5.
        Assert.Equal(new Color(1, 1, 1, 128 / 255f), clip.Colors[0].Keys[1].Color);
        Assert.False(clip.Active[0].Keys[1].Active);
        // Events may be written as a mapping or as a short list of time, method and argument. The
        // second one sits at 1.2, exactly the clip length, so the end of the clip is a valid event
        // time.
        Assert.Equal(["Ping@0.6", "Value(1)@1.2"], clip.Events.Select(e => e.ToString()));
        Assert.IsType<int>(clip.Events[1].Argument);

        var eat = c.FindState("eat")!.Clip!;
        Assert.IsType<float>(eat.Events[0].Argument);
        // The quotes around "1" keep it text, while the unquoted 1 in walk's Value event became an
        // int.
        Assert.IsType<string>(eat.Events[1].Argument);
        var die = c.FindState("die")!.Clip!;
        // The die clip leaves out loop, which therefore defaults to false.
        Assert.False(die.Loop);
        // An alpha track is stored among the colour tracks with AlphaOnly set, not in a list of
        // its own.
        Assert.True(die.Colors[0].AlphaOnly);
    }

    [Fact]
    public void A_loaded_controller_drives_an_animator()
    {
        Write("zombies/Putong", Example);
        var world = new World();
        var (obj, anim, log) = AnimFixture.Spawn(world, Loader().Load("zombies/Putong"));
        // These children match the paths the clips animate: body, body/arm, head and flame. Head
        // and body also get a SpriteRenderer because sprite, colour or alpha tracks target them.
        var body = world.CreateObject("body", obj.Transform);
        world.CreateObject("arm", body.Transform);
        world.CreateObject("head", obj.Transform).AddComponent<SpriteRenderer>();
        body.AddComponent<SpriteRenderer>();
        world.CreateObject("flame", obj.Transform);
        // With speedmul at its default of 1, this step ends at 0.625 in walk: past Ping at 0.6,
        // short of Value at 1.2.
        world.Step(0.625f);
        Assert.Equal(["Ping"], log.calls);
        anim.SetBool("eat", true);
        // Eat runs at speed 1.5, so 0.25 s moves its clip to 0.375. That passes Amount at 0.25 but
        // not Text at 0.5, and it shows the transition is taken before the step's time is spent.
        world.Step(0.25f);
        Assert.True(anim.IsInState("eat"));
        Assert.Equal(["Ping", "Amount(2.5)"], log.calls);
        anim.SetBool("die", true);
        // One second brings the die clip exactly to its end, where Kill must still fire although
        // the clip does not loop.
        world.Step(1);
        Assert.Equal(["Ping", "Amount(2.5)", "Kill"], log.calls);
        Assert.False(obj.IsAlive);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// Each row holds the YAML, the line and column counted from 1, and a fragment of the message.
    /// The position is that of the offending piece: in "parameters: { walk: yes }" the value yes
    /// starts at column 21, and an unknown key is reported at the key. When something is missing,
    /// the position is that of the entry lacking it, so a clip without length points at its opening
    /// brace, column 6.
    /// </summary>
    public static TheoryData<string, int, int, string> BadFiles => new()
    {
        { "parameter: { a: true }\nstates: { s: { clip: none } }", 1, 1, "unknown key 'parameter' in a controller" },
        { "parameters: { walk: yes }", 1, 21, "expected a parameter default" },
        { "parameters: { walk: \"true\" }", 1, 21, "quoted text" },
        { "parameters: { n: { double: 1 } }", 1, 20, "unknown parameter kind 'double'" },
        { "clips:\n  a: { length: -1 }", 2, 16, "a number from 0 to 3600, found -1" },
        { "clips:\n  a: { length: soon }", 2, 16, "a number, found 'soon'" },
        { "clips:\n  a: { lenght: 1 }", 2, 8, "unknown key 'lenght' in clip 'a'" },
        { "clips:\n  a: { length: 0, loop: true }", 2, 16, "looping clip needs a length above 0" },
        { "clips:\n  a: { loop: true }", 2, 6, "clip 'a' needs 'length'" },
        { "clips: { a: { length: 1 } }\nstates: { s: { clip: b } }", 2, 22, "unknown clip 'b' (clips in this file: a)" },
        { "clips: { a: { length: 1 } }\nstates: { s: {} }", 2, 11, "state 's' needs a clip" },
        { "clips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: s, to: fly, when: [go] }", 4, 20, "unknown state 'fly' (states: s)" },
        { "clips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: t, to: s, exitTime: 1 }", 4, 13, "unknown state 't'" },
        { "parameters: { go: true }\nclips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: s, to: s, when: [run] }", 5, 30, "unknown parameter 'run' (parameters: go)" },
        { "parameters: { v: 1.0 }\nclips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: s, to: s, when: [v] }", 5, 30, "'v' is a float: compare it" },
        { "parameters: { go: true }\nclips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: s, to: s, when: [\"go > 1\"] }", 5, 30, "bool 'go' is tested as" },
        { "parameters: { n: 1 }\nclips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: s, to: s, when: [\"n > 1.5\"] }", 5, 30, "whole number to compare int 'n'" },
        { "clips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: s, to: s }", 4, 5, "needs 'when' conditions or an 'exitTime'" },
        { "clips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: s, to: s, exitTime: 1, canTransitionToSelf: true }", 4, 57, "canTransitionToSelf is for transitions from: any" },
        { "clips: { a: { length: 1 } }\nstates: { s: a }\ndefault: t", 3, 10, "unknown state 't'" },
        { "clips: { a: { length: 1 } }\nstates: { any: a }", 2, 11, "'any' names the any-state" },
        { "parameters: { go: true }\nclips: { a: { length: 1 } }\nstates: { s: a }\ntransitions:\n  - { from: s, to: s, when: [!go, x] }", 5, 34, "must be quoted" },
        { "clips:\n  a:\n    length: 1\n    curves: { head: { rotation: [[0, 1], [2, 3]] } }", 4, 43, "key time within the clip (0 to 1), found 2" },
        { "clips:\n  a:\n    length: 1\n    curves: { head: { rotation: [[0.5, 1], [0.2, 3]] } }", 4, 45, "keys in time order" },
        { "clips:\n  a:\n    length: 1\n    curves: { head: { spin: [[0, 1]] } }", 4, 23, "unknown curve property 'spin'" },
        { "clips:\n  a:\n    length: 1\n    curves: { head: { position: [[0, 1]] } }", 4, 38, "expected a position: [x, y]" },
        { "clips:\n  a:\n    length: 1\n    curves: { head: { position: [[0, [1, 1]]], x: [[0, 2]] } }", 4, 48, "position x of 'head' is animated twice" },
        { "clips:\n  a:\n    length: 1\n    curves: { head: { rotation: [[0, 1, smooth]] } }", 4, 41, "expected 'step' or 'linear'" },
        { "clips:\n  a:\n    length: 1\n    sprites: { head: [[0, zombies/Putong/hat]] }", 4, 27, "unknown sprite 'zombies/Putong/hat'" },
        { "clips:\n  a:\n    length: 1\n    colors: { head: [[0, \"#fffzzz\"]] }", 4, 26, "expected a colour" },
        { "clips:\n  a:\n    length: 1\n    active: { head: [[0, yes]] }", 4, 26, "the active flag: true or false" },
        { "clips:\n  a:\n    length: 1\n    events: [ { time: 2, method: Ping } ]", 4, 23, "event time within the clip" },
        { "clips:\n  a:\n    length: 1\n    events: [ { time: 0, method: \"do it\" } ]", 4, 34, "expected a method name" },
        { "clips:\n  a:\n    length: 1\n    events: [ { time: 0, call: Ping } ]", 4, 26, "unknown key 'call' in an event" },
        { "clips: [a, b]", 1, 8, "expected the clips (a mapping" },
        { "states: { s: { clip: none } }\n---\nstates: {}", 3, 1, "one document per file" },
        { "", 1, 1, "the file is empty" },
        { "clips: { a: { length: 1e9 } }", 1, 23, "a number from 0 to 3600" },
        { "clips: { a: { length: 1 } }\nstates: { s: { clip: a, speed: 1e30 } }", 2, 32, "a number from -100 to 100" },
        { "clips:\n  a:\n    length: 1\n    curves: { head: { rotation: [[0, 1e12]] } }", 4, 38, "a number within ±1,000,000, found 1000000000000" },
        { "clips:\n  a:\n    length: 1\n    curves: { head: { rotation: [[0, .nan]] } }", 4, 38, "a number, found '.nan'" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_stop_with_file_line_column_and_what_was_expected(string text, int line, int column, string expected)
    {
        // Parse works on the text alone, so no file is written, and the name passed in must come
        // back unchanged as the exception's File.
        var ex = Assert.Throws<ContentException>(() => Loader().Parse(text, "content/anim/test.yaml", "test"));
        Assert.Equal("content/anim/test.yaml", ex.File);
        // Only a fragment is compared, so the rest of a message can be reworded without touching
        // the table.
        Assert.Contains(expected, ex.Message);
        Assert.Equal((line, column), (ex.Line, ex.Column));
    }

    [Fact]
    public void A_bad_file_on_disk_names_its_path_under_the_display_root()
    {
        // The states come before the clips they use, which is allowed, so the error concerns the
        // misspelt idel at column 25 and not the order of the sections.
        Write("plants/wandousheshou", "states: { idle: { clip: idel } }\nclips: { idle: { length: 1 } }");
        var ex = Assert.Throws<ContentException>(() => Loader().Load("plants/wandousheshou"));
        // Load builds the reported path from the display root, the key and the .yaml extension;
        // the temporary folder does not appear in it.
        Assert.Equal("content/anim/plants/wandousheshou.yaml", ex.File);
        Assert.Equal((1, 25), (ex.Line, ex.Column));
        Assert.Contains("unknown clip 'idel'", ex.Message);
    }

    [Fact]
    public void Clips_can_be_shared_from_another_file()
    {
        // This file has clips only. Others reach them by writing the file key, a # and the clip
        // name.
        Write("zombies/common", "clips:\n  die: { length: 1, events: [[1, Kill]] }\n  ash: { length: 2 }");
        Write("zombies/Putong", "states:\n  walk: { clip: zombies/common#ash }\n  die: { clip: zombies/common#die }");
        Write("zombies/Luzhang", "states:\n  die: { clip: zombies/common#die }");
        // One loader serves all the loads below, because the shared clip and the repeated
        // controller are expected to be the same objects.
        var loader = Loader();
        var putong = loader.Load("zombies/Putong");
        var luzhang = loader.Load("zombies/Luzhang");
        Assert.Same(putong.FindState("die")!.Clip, luzhang.FindState("die")!.Clip);
        Assert.Equal(2, putong.FindState("walk")!.Clip!.Length);
        // A file without states still loads, as a controller with an empty state list.
        Assert.Empty(loader.Load("zombies/common").States);
        Assert.Same(putong, loader.Load("zombies/Putong"));
    }

    /// <summary>
    /// Each row gives the text of zombies/Putong, the text of zombies/common, a message fragment
    /// and a position. In the loop row the position is 2, 14, which is where common refers back to
    /// Putong; Putong's own reference starts at column 17. So a loop is reported at the reference
    /// that closes it.
    /// </summary>
    public static TheoryData<string, string, string, int, int> BadReferences => new()
    {
        { "states:\n  walk: { clip: zombies/common#run }", "clips: { die: { length: 1 } }", "animation 'zombies/common' has no clip 'run' (clips: die)", 2, 17 },
        { "states:\n  walk: { clip: zombies/nothing#run }", "clips: { die: { length: 1 } }", "unknown animation 'zombies/nothing'", 2, 17 },
        { "states:\n  walk: { clip: ../secret#run }", "clips: { die: { length: 1 } }", "expected an animation key", 2, 17 },
        { "states:\n  walk: { clip: zombies/common#die }", "states:\n  x: { clip: zombies/Putong#walk }", "clip references loop back to 'zombies/Putong'", 2, 14 },
        { "states:\n  walk: { clip: zombies/common# }", "clips: { die: { length: 1 } }", "expected 'file/key#clip'", 2, 17 },
    };

    [Theory]
    [MemberData(nameof(BadReferences))]
    public void Bad_clip_references_are_reported_where_they_are_written(string putong, string common, string expected, int line, int column)
    {
        Write("zombies/Putong", putong);
        Write("zombies/common", common);
        // Only Putong is loaded by name; common is read because Putong refers to it.
        var ex = Assert.Throws<ContentException>(() => Loader().Load("zombies/Putong"));
        Assert.Contains(expected, ex.Message);
        Assert.Equal((line, column), (ex.Line, ex.Column));
    }

    /// <summary>
    /// Keys are segments joined by forward slashes, and letters outside ASCII are allowed. Empty
    /// segments, dot segments, a leading slash, backslashes, a drive prefix and the empty key are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("plants/wandousheshou", true)]
    [InlineData("zombies/Putong_Fu", true)]
    [InlineData("plants/豌豆", true)]
    [InlineData("../outside", false)]
    [InlineData("plants/../../outside", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("plants//x", false)]
    [InlineData("plants\\x", false)]
    [InlineData("C:/x", false)]
    [InlineData("./x", false)]
    [InlineData("", false)]
    public void Keys_stay_inside_the_animation_folder(string key, bool valid)
    {
        Assert.Equal(valid, AnimationLoader.IsValidKey(key));
        // Load is tried only with invalid keys: no file exists for the valid ones, so loading them
        // would throw as well.
        if (!valid) Assert.Throws<ContentException>(() => Loader().Load(key));
    }

    [Fact]
    public void A_missing_file_is_a_content_error()
    {
        var ex = Assert.Throws<ContentException>(() => Loader().Load("plants/nothing"));
        Assert.Equal("content/anim/plants/nothing.yaml", ex.File);
        // No text was read, so there is no position to report and Line is 0.
        Assert.Equal(0, ex.Line);
    }

    [Fact]
    public void LoadAll_reads_every_file_in_key_order()
    {
        // The files are written out of order, so the sorted result cannot come from the order of
        // creation.
        Write("b/two", "states: { s: { clip: none } }");
        Write("a/one", "states: { s: { clip: none } }");
        Write("a/sub/three", "states: { s: { clip: none } }");
        var loader = Loader();
        Assert.Equal(["a/one", "a/sub/three", "b/two"], loader.Keys());
        Assert.Equal(["a/one", "a/sub/three", "b/two"], loader.LoadAll().Select(c => c.Name));
        // The word none stands for a state that plays nothing, so its Clip is null.
        Assert.Null(loader.LoadAll()[0].FindState("s")!.Clip);
    }

    [Theory]
    [InlineData("arg: 1", typeof(int))]
    [InlineData("arg: -3", typeof(int))]
    [InlineData("arg: 1.5", typeof(float))]
    [InlineData("arg: '1'", typeof(string))]
    [InlineData("arg: wave", typeof(string))]
    [InlineData("arg: true", typeof(bool))]
    public void Event_arguments_keep_their_written_kind(string arg, Type expected)
    {
        // Doubled braces produce single ones in an interpolated string; only {arg} is replaced.
        var c = Loader().Parse($"states: {{ s: a }}\nclips:\n  a: {{ length: 1, events: [ {{ time: 0, method: Ping, {arg} }} ] }}", "x.yaml", "x");
        // IsType demands the exact type, so a 1 read as a float would fail.
        Assert.IsType(expected, c.FindState("s")!.Clip!.Events[0].Argument);
    }

    /// <summary>
    /// YAML reads an unquoted !eat as a tag on an empty value, and the loader has to turn it back
    /// into a negated condition. Inside square brackets the unquoted form is refused, as the [!go,
    /// x] row of BadFiles shows.
    /// </summary>
    [Fact]
    public void Block_style_conditions_may_negate_without_quotes()
    {
        var c = Loader().Parse("parameters: { eat: true }\nstates: { a: { clip: none }, b: { clip: none } }\ntransitions:\n  - from: a\n    to: b\n    when:\n      - !eat\n", "x.yaml", "x");
        Assert.Equal(ConditionMode.False, c.FindState("a")!.Transitions[0].Conditions[0].Mode);
    }
}

public class AnimationDocsTests
{
    [Fact]
    public void The_example_of_the_level_designers_guide_loads()
    {
        // The tests run from a build output folder, so the search climbs from there to the folder
        // holding Lawnguard.slnx. It ends with null if the top of the drive is reached first.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Lawnguard.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var doc = File.ReadAllText(Path.Combine(dir!.FullName, "docs", "animation.md"));
        // Takes the first yaml block of the guide, from just after the opening fence to the next
        // fence. The fence must be followed directly by a line feed.
        int start = doc.IndexOf("```yaml\n", StringComparison.Ordinal) + "```yaml\n".Length;
        var yaml = doc[start..doc.IndexOf("```", start, StringComparison.Ordinal)];
        // The lookup makes a sprite for whatever key it is asked for, so the guide may name any
        // sprite.
        var loader = new AnimationLoader(dir.FullName, k => new Sprite(k, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero));
        var c = loader.Parse(yaml, "docs/animation.md", "zombies/Putong");
        Assert.Equal(["walk", "eat", "die", "idle"], c.States.Select(s => s.Name));
        // Position and scale count as two curves each, one per axis, so this number can exceed the
        // number of tracks written in the guide.
        Assert.Equal(6, c.FindState("walk")!.Clip!.Curves.Count);
    }
}
