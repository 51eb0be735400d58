using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Game.Driving;

namespace Lawnguard.Tests.Game.Harness;

/// <summary>
/// A headless level for game tests: a real scene from content/ (or a tiny one built in the test),
/// a fixed 1/60 s frame and a fixed seed, driven through the player's input path by
/// <see cref="LevelDriver"/>. A test reads as the player's story:
/// <code>
/// using var h = LevelHarness.Load("day");                 // the real day level, seed 1
/// h.SkipOpening("SunFlower", "wandousheshou");            // cards into slots 0, 1; battle begun
/// h.Sun = 500;
/// Assert.True(h.Plant("SunFlower", lane: 3, column: 1));  // touch the card, press the tile
/// h.Seconds(30);                                          // game time, in whole frames
/// var zombie = h.Spawn("Putong", lane: 3);                // a zombie right of the lawn
/// h.HoverTokens();                                        // the cursor passes over every sun
/// Assert.Equal(525, h.Sun);
/// Assert.Equal(1, h.SoundRequests("CollectSunAudio"));
/// </code>
/// For a tiny scene: <c>var h = LevelHarness.Empty(); ...create objects on h.World...; h.Frames(1);</c>
/// (layers, tags and sorting layers come from content/project.yaml; templates from content/templates).
/// </summary>
public sealed class LevelHarness : IDisposable
{
    private static readonly Lazy<ContentLibrary> s_content = new(
        () => ContentLibrary.Load(ContentRoot, ContentOptions.For(GameAssembly.Assembly, typeof(LevelHarness).Assembly)),
        LazyThreadSafetyMode.ExecutionAndPublication);

    private LevelHarness(World world)
    {
        World = world;
        Driver = new LevelDriver(world);
    }

    /// <summary>The content of the repository (loaded once per test run).</summary>
    public static ContentLibrary Content => s_content.Value;

    /// <summary>The repository's content folder, found upwards from the test binaries.</summary>
    public static string ContentRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "content", "project.yaml"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("no content/project.yaml above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Loads a scene of content/scenes (the level opens as in the game).</summary>
    public static LevelHarness Load(string scene, int seed = 1)
    {
        var h = Empty(seed);
        h.World.Scenes.LoadNow(scene);
        return h;
    }

    /// <summary>An empty world set up with the project's layers, tags and templates, for a scene built in the test.</summary>
    public static LevelHarness Empty(int seed = 1)
    {
        var world = new World(seed, new ScriptedInput());
        Content.ApplyTo(world);
        return new LevelHarness(world);
    }

    public World World { get; }
    public LevelDriver Driver { get; }
    public ScriptedInput Input => Driver.Input;

    public 全局代码 Controller => Driver.Controller ?? throw new InvalidOperationException("the scene has no 全局代码 tagged \"wholescp\"");
    public Sunnumber Counter => Driver.Counter ?? throw new InvalidOperationException("the scene has no sun counter tagged \"sundestination\"");
    public maincamera? Opening => Driver.Opening;

    /// <summary>Sun at the counter; setting it also updates the controller's mirror at once (through the driver).</summary>
    public int Sun
    {
        get => Driver.Sun;
        set => Driver.Sun = value;
    }

    public float Now => World.Clock.Time;

    public void Frames(int n = 1) => Driver.Frames(n);
    public void Seconds(float seconds) => Driver.Seconds(seconds);
    public bool Until(Func<bool> condition, float maxSeconds = 60) => Driver.Until(condition, maxSeconds);

    public bool Pick(string template) => Driver.Pick(template);
    public void PressStart() => Driver.PressStart();
    public bool SkipOpening(params string[] cards) => Driver.SkipOpening(cards);

    public void TouchCard(int slot) => Driver.TouchCard(slot);
    public void TouchShovel() => Driver.TouchShovel();
    public bool Plant(string template, int lane, int column) => Driver.Plant(template, lane, column);
    public bool Dig(int lane, int column) => Driver.Dig(lane, column);
    public SceneObject? Spawn(string template, int lane, float? x = null) => Driver.Spawn(template, lane, x);

    public groundplant? Tile(int lane, int column) => Driver.Tile(lane, column);
    public Vector2 TilePoint(int lane, int column) => Driver.Tile(lane, column)!.Transform.Position.XY();
    public AllPlants? RackPlant(int slot) => Driver.RackPlant(slot);
    public List<AllPlants> LawnPlants() => Driver.LawnPlants();
    public List<AllPlants> PlantsOn(int lane, int column) => Driver.PlantsOn(lane, column);
    public List<sun> Tokens() => Driver.Tokens();
    public int HoverTokens() => Driver.HoverTokens();

    public void MoveCursor(Vector2 world) => Driver.MoveCursor(world);
    public void Click(Vector2 world) => Driver.Click(world);
    public void RightClick() => Driver.RightClick();
    public void Key(Key key) => Driver.Key(key);

    /// <summary>How often a sound operation (e.g. "SunisnotenoughAudio") was requested so far.</summary>
    public int SoundRequests(string operation) => World.Audio.Requests.GetValueOrDefault(operation);

    /// <summary>Errors the world logged (content mistakes, exceptions in hooks).</summary>
    public IReadOnlyList<string> Errors => World.Log.Errors;

    /// <summary>A copy of a content template placed in the running scene.</summary>
    public SceneObject Copy(string template, Vector3 position) =>
        World.Instantiate(Content.GetTemplate(template) ?? throw new ArgumentException("no template " + template), position);

    public void Dispose() { }
}
