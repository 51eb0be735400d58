/*
 * Drives SimRunner with small YAML scripts and checks the report or the world. SimScript.Parse
 * reads the text, and the runner takes it with the content, level, seed and length in seconds. Run
 * goes straight through to a SimReport, while Begin followed by StepFrame until Finished lets a
 * test look at the world after each frame. The tests share one content library.
 */
using System.Text.Json;
using Lawnguard.Cli;
using Lawnguard.Content;
using Lawnguard.Engine;
using Lawnguard.Sim;

namespace Lawnguard.Tests.Program;

public class SimRunnerTests
{
    /// <summary>
    /// Static, because xUnit creates an instance for each test and the content would otherwise be
    /// loaded each time.
    /// </summary>
    private static readonly IContentLibrary s_content = App.LoadContent(TestContent.Root);

    private const string Script = """
        level: test-render
        seed: 5
        seconds: 3
        snapshots: [1, 2]
        actions:
          - { at: 0.5, hover: [0, 0] }
          - { at: 1, key: D }
          - { at: 1.5, click: [1.0, -1.5] }
          - { at: 2, timeScale: 2 }
          - { at: 2.2, spawn: Putong, lane: 3 }
        """;

    /// <summary>
    /// The seed argument wins over the script's own, and 1 is used when neither is given. The text
    /// must name a level, because script.Level is passed on without a check.
    /// </summary>
    private static SimReport RunScript(string text, int? seed = null)
    {
        var script = SimScript.Parse(text, "test.yaml");
        var runner = new SimRunner(s_content, script, script.Level!, seed ?? script.Seed ?? 1, script.Seconds, fast: false);
        return runner.Run();
    }

    [Fact]
    public void Same_seed_and_script_give_the_same_report()
    {
        var a = RunScript(Script).ToJson();
        var b = RunScript(Script).ToJson();
        Assert.Equal(a, b);
    }

    [Fact]
    public void Report_has_the_contract_fields()
    {
        using var doc = JsonDocument.Parse(RunScript(Script).ToJson());
        var root = doc.RootElement;
        string[] top = ["level", "seed", "time", "outcome", "sun", "collectedSun", "timeScale", "plants", "zombies", "counts", "pools", "sounds", "snapshots", "errors", "log"];
        foreach (var name in top) Assert.True(root.TryGetProperty(name, out _), $"missing '{name}'");
        Assert.Equal("test-render", root.GetProperty("level").GetString());
        Assert.Equal(5, root.GetProperty("seed").GetInt32());
        Assert.Equal("running", root.GetProperty("outcome").GetString());
        Assert.Equal(2f, root.GetProperty("timeScale").GetSingle());
        // The length is measured in game time. At double speed from 2 s, game time reaches 3 s
        // about 2.5 s into the script, still after the spawn at 2.2 s.
        Assert.Equal(3f, root.GetProperty("time").GetSingle(), 2);
        foreach (var name in new[] { "zombiesSpawned", "zombiesKilled", "plantsPlanted", "plantsLost" })
            Assert.True(root.GetProperty("counts").TryGetProperty(name, out _), $"missing counts.{name}");
        var snaps = root.GetProperty("snapshots");
        Assert.Equal(2, snaps.GetArrayLength());
        foreach (var s in snaps.EnumerateArray())
            foreach (var name in new[] { "time", "sun", "plants", "zombies" }) Assert.True(s.TryGetProperty(name, out _));
        // spawn needs the game: it is an error of the run, with the script line
        var errors = root.GetProperty("errors").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Single(errors);
        Assert.Contains("action 'spawn' needs the level controller", errors[0]);
        Assert.StartsWith("test.yaml:10: at 2.2 s: ", errors[0]);
    }

    [Fact]
    public void The_generated_report_writer_writes_what_the_reflection_writer_writes()
    {
        var report = RunScript(Script);
        // These additions bring in values that need special care in JSON: letters outside ASCII, a
        // NaN and a filled player section.
        report.Plants.Add(new SimPlant { Name = "向日葵", Lane = 2, Column = 3, X = 1.5f, HP = float.NaN, MaxHP = 300 });
        report.Player = new SimPlayerReport { Kind = "bot", Notes = { "rack: SunFlower" } };
        report.Player.Count("plant");
        // The resolver forces reflection. The other options must match those behind ToJson, or the
        // two texts differ for reasons unrelated to the generated writer.
        var reflection = new JsonSerializerOptions
        {
            WriteIndented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
        };
        Assert.Equal(JsonSerializer.Serialize(report, reflection), report.ToJson());
        Assert.Contains("\"向日葵\"", report.ToJson());
    }

    [Fact]
    public void Plant_and_zombie_rows_use_the_game_field_names()
    {
        // The three rows are joined into one text, so this shows that a name occurs somewhere, not
        // in which row. The quotes in each name make it match whole.
        var json = JsonSerializer.Serialize(new SimPlant(), SimReport.JsonOptions) + JsonSerializer.Serialize(new SimZombie(), SimReport.JsonOptions)
            + JsonSerializer.Serialize(new SimPool(), SimReport.JsonOptions);
        foreach (var name in new[] { "\"name\"", "\"lane\"", "\"column\"", "\"x\"", "\"y\"", "\"HP\"", "\"maxHP\"", "\"HPzom\"", "\"diekind\"", "\"tag\"",
                     "\"Slowtimes\"", "\"Freezetimes\"", "\"isslowed\"", "\"isfreezed\"", "\"all\"", "\"active\"", "\"inactive\"" })
            Assert.Contains(name, json);
    }

    [Fact]
    public void Key_and_time_scale_actions_reach_the_world_at_their_time()
    {
        var script = SimScript.Parse("level: test-render\nactions:\n  - { at: 1, key: Space }\n  - { at: 1, timeScale: 0 }\n  - { at: 2, timeScale: 1 }\n", "t.yaml");
        var runner = new SimRunner(s_content, script, "test-render", 1, 4, false);
        var seen = new List<(float t, Key k)>();
        runner.Begin();
        while (!runner.Finished)
        {
            runner.StepFrame();
            // Collecting after every frame means a key that stayed pressed for two frames would
            // appear twice and fail the check below.
            foreach (var k in runner.World.Input.PressedKeys) seen.Add((runner.World.Clock.Time, k));
        }
        Assert.Equal([Key.Space], seen.Select(s => s.k));
        Assert.Equal(1f, seen[0].t, 1);
        // Paused from 1 to 2 (script time runs on in real time), so game time reached 4 one second later.
        Assert.Equal(4f, runner.World.Clock.Time, 1);
        // Four seconds of game time plus the paused second make 5 s, or 300 frames at 60 a second,
        // give or take one.
        Assert.InRange(runner.Frames, 299, 301);
    }

    [Fact]
    public void A_game_paused_for_good_ends_the_run_instead_of_stepping_to_the_bound()
    {
        // Game time stands still from 1 s on, so the 3600 seconds can never be reached and the run
        // needs another way to end.
        var script = SimScript.Parse("level: test-render\nseconds: 3600\nactions:\n  - { at: 1, timeScale: 0 }\n", "t.yaml");
        var report = new SimRunner(s_content, script, "test-render", 1, script.Seconds, false).Run();
        Assert.Equal(1f, report.Time, 1);
        // One second of play and then StillGrace seconds of standing still, at 60 frames a second,
        // with two frames of slack.
        Assert.InRange(report.Frames, 60 * (1 + SimRunner.StillGrace) - 2, 60 * (1 + SimRunner.StillGrace) + 2);
        Assert.Contains(report.Log, l => l.EndsWith("the game is paused and nothing in the script is left to resume it", StringComparison.Ordinal));
    }

    [Fact]
    public void Click_presses_at_the_world_point_through_the_camera()
    {
        var script = SimScript.Parse("level: test-render\nseconds: 1\nactions:\n  - { at: 0.5, click: [2.0, 1.0] }\n", "t.yaml");
        var runner = new SimRunner(s_content, script, "test-render", 1, 1, false);
        // The position checks run only on a frame with a press, so without this flag a click that
        // never came would pass.
        bool pressed = false;
        runner.Begin();
        while (!runner.Finished)
        {
            runner.StepFrame();
            if (runner.World.Input.GetMouseButtonDown(MouseButton.Left))
            {
                pressed = true;
                var p = runner.World.Input.MouseWorldPosition;
                // The point goes from world to screen and back through the camera, and must return
                // as (2, 1) to three decimals.
                Assert.Equal(2f, p.X, 3);
                Assert.Equal(1f, p.Y, 3);
            }
        }
        Assert.True(pressed);
    }
}
