/*
 * Drives the menus of real levels the way a player does, by key presses, clicks on named buttons
 * and slider presses, and checks which panels show and what the clock's time scale is. A time
 * scale of 0 means the game is stopped, and every way back must set it to 1. Most tests start from
 * a day level whose opening has been skipped, since the panels are tried out during the battle.
 * The volume tests follow a slider's value into the mixer, and back out of it after a scene is
 * loaded again.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>The day level's menu, pause panel, confirmations and volume sliders, played through keys and clicks.</summary>
public class MenuTests
{
    /// <summary>
    /// The caller owns the harness and disposes it.
    /// </summary>
    private static LevelHarness Battle()
    {
        var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower", "wandousheshou");
        return h;
    }

    /// <summary>
    /// The scale is checked right after the key, so a speed key that does nothing fails here and
    /// not in the middle of a menu test. For "normal" no key is pressed and the scale must already
    /// be 1.
    /// </summary>
    private static void SetMode(LevelHarness h, string mode)
    {
        if (mode == "slow") h.Key(Key.S);
        if (mode == "fast") h.Key(Key.D);
        Assert.Equal(mode switch { "slow" => 0.2f, "fast" => 2f, _ => 1f }, h.World.Clock.TimeScale);
    }

    public static TheoryData<string, string> ModesAndWaysOut => new()
    {
        { "normal", "space" }, { "slow", "space" }, { "fast", "space" },
        { "normal", "resume button" }, { "slow", "resume button" }, { "fast", "resume button" },
    };

    [Theory]
    [MemberData(nameof(ModesAndWaysOut))]
    public void Leaving_the_pause_panel_always_resumes_at_normal_speed(string mode, string wayOut)
    {
        using var h = Battle();
        SetMode(h, mode);

        h.Key(Key.Space);
        Assert.Equal(0f, h.World.Clock.TimeScale);
        Assert.True(h.Shown("pause panel"));
        h.Frames(30); // paused frames change nothing
        Assert.Equal(0f, h.World.Clock.TimeScale);

        if (wayOut == "space") h.Key(Key.Space); else h.ClickUi("pause resume");
        // The speed from before the pause is not restored: from "fast" the scale goes 2, 0, 1.
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.False(h.Shown("pause panel"));
    }

    /// <summary>The playable levels of the build list (every scene but the two screens and the render test).</summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        // Levels are taken from the build list, so a new one is tested without touching this
        // class. A new scene that is not a playable level has to be added to the exclusions, or
        // the menu test will run on it.
        foreach (var scene in LevelHarness.Content.BuildList)
            if (scene is not ("start" or "LevelChoose" or "test-render")) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_the_menu_the_pause_panel_and_a_level_choice_button(string level)
    {
        using var h = LevelHarness.Load(level);
        h.SkipOpening();
        Assert.True(h.Shown("menu button"));
        h.Key(Key.F);
        Assert.True(h.Shown("menu panel"));
        h.ClickUi("back to game");
        // The menu has to be closed first, because Space does not open the pause panel while the
        // menu is open.
        h.Key(Key.Space);
        Assert.True(h.Shown("pause panel"));
        h.Key(Key.Space);
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.Empty(h.Errors);
        // The buttons of later pages are inactive until their page is turned to.
        var buttons = LevelHarness.Load("LevelChoose").World.Scene.AllObjects
            .Where(o => o.IsAlive).Select(o => o.GetComponent<LevelButton>()).OfType<LevelButton>().ToList();
        // A button with the right level name is not enough: its click must also be wired to
        // Choose, which is looked up by method name.
        Assert.Contains(buttons, b => b.levelname == level && b.GetComponent<UiButton>()!.onClick.Any(c => c.method == nameof(LevelButton.Choose)));
    }

    [Theory]
    [InlineData("normal", "key F")]
    [InlineData("slow", "key F")]
    [InlineData("fast", "menu button")]
    public void The_menu_stops_the_game_and_back_to_game_resumes_at_normal_speed(string mode, string wayIn)
    {
        using var h = Battle();
        SetMode(h, mode);
        // Sound requests add up over the run, so the count is taken before the clicks and only has
        // to have grown.
        int clicks = h.SoundRequests("SoundMusic.BottonAudio");

        if (wayIn == "key F") h.Key(Key.F); else h.ClickUi("menu button");
        Assert.True(h.Shown("menu panel"));
        Assert.Equal(0f, h.World.Clock.TimeScale);

        h.ClickUi("back to game");
        Assert.False(h.Shown("menu panel"));
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.True(h.SoundRequests("SoundMusic.BottonAudio") > clicks);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Restart_asks_first_and_then_loads_the_level_again_at_normal_speed()
    {
        using var h = Battle();
        // An amount unlike the starting 50, so that finding 50 at the end proves the level began
        // anew.
        h.Sun = 400;
        h.Key(Key.F);
        h.ClickUi("restart button");
        Assert.True(h.Shown("restart panel"));

        h.ClickUi("restart no");
        Assert.False(h.Shown("restart panel"));
        // Refusing goes back one step, to the menu with the game still stopped, and not to the
        // battle.
        Assert.True(h.Shown("menu panel"));
        Assert.Equal(0f, h.World.Clock.TimeScale);

        // Counted just before the confirmed restart, so that exactly one load must come from it; a
        // double load would give two.
        int loads = h.World.Scenes.LoadCount;
        h.ClickUi("restart button");
        h.ClickUi("restart yes");
        Assert.Equal(loads + 1, h.World.Scenes.LoadCount);
        Assert.Equal("day", h.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.True(h.Controller.choosetime);   // the level starts over from its picker
        Assert.Equal(50, h.Sun);
        Assert.False(h.Shown("menu panel"));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Back_to_the_level_choice_asks_first_and_then_loads_it_at_normal_speed()
    {
        using var h = Battle();
        h.Key(Key.F);
        h.ClickUi("leave button");
        Assert.True(h.Shown("leave panel"));
        h.ClickUi("leave no");
        Assert.False(h.Shown("leave panel"));
        // Refusing must leave the level loaded; only the confirmed click below changes the scene.
        Assert.Equal("day", h.World.Scenes.ActiveSceneName);

        h.ClickUi("leave button");
        h.ClickUi("leave yes");
        Assert.Equal("LevelChoose", h.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(0f, -80f)]     // the left end is silence
    [InlineData(0.5f, -12.04f)]
    [InlineData(1f, 0f)]       // the right end is full volume
    public void The_volume_sliders_set_the_mixer_in_decibels(float fraction, float db)
    {
        using var h = Battle();
        h.Key(Key.F);
        h.PressSlider("music slider", fraction);
        // The second slider gets the mirrored value, so sliders wired to the wrong mixer group are
        // noticed: at 0 the music is at -80 dB while the effects are at 0 dB.
        h.PressSlider("effects slider", 1 - fraction);
        var mixer = h.World.Audio.Mixer;
        // One decimal is enough for the rounded figures in the rows: 40 log10(0.5) is about
        // -12.041.
        Assert.Equal(db, mixer.GetFloat(AudioMixer.MusicGroup), 1);
        Assert.Equal(VolumeScale.SliderToDecibels(1 - fraction), mixer.GetFloat(AudioMixer.EffectsGroup), 3);
    }

    [Fact]
    public void A_new_scene_shows_the_volume_the_mixer_already_has()
    {
        using var h = Battle();
        h.Key(Key.F);
        h.PressSlider("music slider", 0.25f);
        h.ClickUi("restart button");
        h.ClickUi("restart yes");
        h.Frames(2);
        // This slider belongs to the newly loaded scene, so its 0.25 can only come from the
        // mixer's decibels turned back into a slider value. The effects slider was never touched
        // and stays at full.
        Assert.Equal(0.25f, h.Object("music slider").GetComponent<UiSlider>()!.value, 2);
        Assert.Equal(1f, h.Object("effects slider").GetComponent<UiSlider>()!.value, 3);
    }

    [Fact]
    public void The_notice_shows_when_the_battle_begins_and_is_gone_10_s_later()
    {
        using var h = LevelHarness.Load("day");
        Assert.False(h.Shown("notice"));
        h.SkipOpening("SunFlower");
        h.Frames(1);
        Assert.True(h.Shown("notice"));
        // Just short of the ten seconds the notice must still be there; one more second takes the
        // time to about 10.5 s.
        h.Seconds(9.5f);
        Assert.True(h.Shown("notice"));
        h.Seconds(1f);
        // The search goes over living objects, so the notice must be destroyed, not merely hidden.
        Assert.DoesNotContain(h.World.Scene.AllObjects, o => o.IsAlive && o.Name == "notice");
    }

    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(0.01f, -80f)]    // 40 log10(0.01) = -80
    [InlineData(0.1f, -40f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]         // never louder than full
    public void Slider_values_map_to_decibels(float value, float db)
    {
        Assert.Equal(db, VolumeScale.SliderToDecibels(value), 3);
        // The way back is checked only where it is unique: 0.1 gives -40 dB and returns to 0.1.
        // Values up to 0.01 share -80 dB and those above 1 share 0 dB, so they cannot be
        // recovered, and NaN fails the pattern as well.
        if (value is > 0.01f and <= 1f) Assert.Equal(value, VolumeScale.DecibelsToSlider(db), 4);
    }
}
