/*
 * Drives the shell's screens through the real scenes: start, level choice and the levels. Clicks
 * go through the ShellScreen helpers, which press and release the mouse over an element and so
 * advance the world two frames per click. The tests then run more frames until a delayed load is
 * due and look at the active scene name, the sound requests and the log. Rejected scene names are
 * tried on both components that load scenes by name.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>From the start screen through the level choice into a level, and the scene names the shell accepts.</summary>
public class ScreensTests
{
    [Fact]
    public void The_start_screen_shows_itself_at_normal_speed_and_start_loads_the_level_choice_behind_the_loading_bar()
    {
        using var h = LevelHarness.Empty();
        // A stopped clock is the awkward case: unless the start screen resets the scale to 1
        // itself, the game would stay frozen after leaving a paused level.
        h.World.Clock.TimeScale = 0; // as after leaving a paused level
        h.World.Scenes.LoadNow("start");
        h.Frames(1);
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.True(h.Shown("whole"));
        Assert.False(h.Shown("loading panel"));
        Assert.Equal("start", h.World.Content!.BuildList[0]);
        Assert.Equal("LevelChoose", h.World.Content!.BuildList[1]);

        h.ClickUi("start button");
        Assert.True(h.Shown("loading panel"));
        var bar = h.Object("loading bar").GetComponent<UiSlider>()!;
        var seen = new List<float>();
        // The value is sampled before each frame, so the bar is never read after the scene has
        // changed. The limit of 30 frames ends the loop if the load never finishes; the scene
        // check below then fails.
        for (int i = 0; i < 30 && h.World.Scenes.ActiveSceneName == "start"; i++)
        {
            seen.Add(bar.value);
            h.Frames(1);
        }
        Assert.Equal("LevelChoose", h.World.Scenes.ActiveSceneName);
        Assert.True(seen.Max() > 0, "the bar moved with the load");
        // A sorted copy equals the list just when no value is lower than the one before it; equal
        // neighbours are allowed.
        Assert.Equal(seen.OrderBy(v => v), seen); // and never went back
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// The load waits for the sound, which leaves a gap of several frames in which a second click
    /// can arrive. That click must neither request the sound again nor disturb the pending load,
    /// hence the count of 1 both before and after.
    /// </summary>
    [Fact]
    public void A_level_button_plays_the_level_choice_sound_and_loads_its_level()
    {
        using var h = LevelHarness.Load("LevelChoose");
        h.Frames(1);
        h.ClickUi("day button");
        Assert.Equal(1, h.SoundRequests("LevelChooseAudio"));
        Assert.Equal("LevelChoose", h.World.Scenes.ActiveSceneName); // the sound plays out first
        h.ClickUi("day button");                                       // a second click changes nothing
        h.Seconds(0.5f);
        Assert.Equal("day", h.World.Scenes.ActiveSceneName);
        Assert.Equal(1, h.SoundRequests("LevelChooseAudio"));
        // The level opens in its card-choosing phase.
        Assert.True(h.Controller.choosetime);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData("day button", "day")]
    [InlineData("pool button", "pool")]
    [InlineData("roof button", "roof")]
    [InlineData("night button", "night")]
    [InlineData("stars button", "stars")]
    public void Every_level_of_the_build_list_has_its_button(string button, string level)
    {
        using var h = LevelHarness.Load("LevelChoose");
        // The build list is checked apart from the click, since a button could name a scene that
        // the list lacks.
        Assert.Contains(level, h.World.Content!.BuildList);
        h.Frames(1);
        h.ClickUi(button);
        h.Seconds(0.5f);
        Assert.Equal(level, h.World.Scenes.ActiveSceneName);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// No wait follows the click: unlike a level button, this one has changed the scene by the time
    /// the two click frames are over.
    /// </summary>
    [Fact]
    public void The_back_button_returns_to_the_start_screen()
    {
        using var h = LevelHarness.Load("LevelChoose");
        h.Frames(1);
        h.ClickUi("back button");
        Assert.Equal("start", h.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Covers parent paths, an absolute path, a backslash, the empty name and a plain name with no
    /// scene behind it. A refused name leaves the scene as it is, requests no sound and logs an
    /// error quoting both the name and the folder.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("../scenes/day")]
    [InlineData("/etc/passwd")]
    [InlineData("scenes\\day")]
    [InlineData("")]
    [InlineData("no such level")]
    public void Scene_names_resolve_only_inside_content_scenes(string name)
    {
        using var h = LevelHarness.Load("LevelChoose");
        h.Frames(1);
        // GetComponent gives null for objects that lack the component, so the search takes the
        // first non-null result.
        var choose = h.World.Scene.AllObjects.Select(o => o.GetComponent<LevelChoose>()).First(c => c != null)!;
        choose.OnButtonClick(name);
        var manager = h.World.CreateObject("manager").AddComponent<loadmanager>();
        h.Frames(1);
        manager.LoadNewScene(name);
        // A valid name loads within the 0.5 s used below, so a full second would also reveal a
        // late load.
        h.Seconds(1);
        Assert.Equal("LevelChoose", h.World.Scenes.ActiveSceneName);
        Assert.Equal(0, h.SoundRequests("LevelChooseAudio"));
        Assert.Contains(h.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"'{name}'") && l.Text.Contains("content/scenes/"));

        // The same buttons still work with a real name afterwards.
        choose.OnButtonClick("day");
        // Proves that a refused name does not leave the level choice stuck in the state that
        // ignores second clicks.
        h.Seconds(0.5f);
        Assert.Equal("day", h.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Quitting just raises a flag on the screen, so the test can observe it without its own
    /// process ending.
    /// </summary>
    [Fact]
    public void Quit_asks_the_application_to_end()
    {
        using var h = LevelHarness.Load("start");
        h.Frames(1);
        Assert.False(h.World.Screen.QuitRequested);
        h.ClickUi("quit button");
        Assert.True(h.World.Screen.QuitRequested);
    }

    [Fact]
    public void Start_screen_decorations_drift_spin_and_sway()
    {
        using var h = LevelHarness.Load("start");
        h.Frames(1);
        var cloud = h.Object("cloud 1").Transform;
        var sparkle = h.Object("sparkle 1").Transform;
        var greeter = h.Object("greeter").GetComponent<Animator>()!;
        // Vector3 is a value type, so this keeps the starting position while the cloud moves on.
        Vector3 from = cloud.Position;
        float turned = sparkle.Rotation;
        h.Seconds(2);
        // Speed times two seconds: 0.12 × 2 = 0.24 units, compared to one decimal, and 90 × 2 =
        // 180 degrees, compared to whole degrees. The coarse precision leaves room for frame
        // timing.
        Assert.Equal(0.12f * 2, cloud.Position.X - from.X, 1);
        Assert.Equal(90f * 2, sparkle.Rotation - turned, 0);
        Assert.InRange(greeter.speed, 0.8f, 1.2f);
        Assert.Equal(Color.White, h.Object("sparkle 1").GetComponent<SpriteRenderer>()!.material.Color);
    }
}
