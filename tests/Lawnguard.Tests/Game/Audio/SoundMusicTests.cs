/*
 * Checks which track the music player plays, that it loops, and when it pauses, in a bare World
 * stepped by hand. Each test gets its own world and player from Make, starts a piece with a play
 * method and reads the player's AudioSource. A play or pause call acts on the source at once,
 * while the pause tied to the clock's time scale is checked only after frames have run.
 */
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Audio;

/// <summary>The music player: choosing and battle music, and the battle music's pause.</summary>
public class SoundMusicTests
{
    private static (World world, SoundMusic music) Make()
    {
        var world = new World(3);
        var music = world.CreateObject("SoundMusic").AddComponent<SoundMusic>();
        music.Grasswalk = new AudioClip("Grasswalk", 40f);
        music.Lookupatthesky = new AudioClip("Lookupatthesky", 40f);
        music.Botton = new AudioClip("bottonclip", 0.2f);
        // The button source already exists when AddComponent returns, so its clip can be set here
        // before a frame has run.
        music.bottonSource!.clip = music.Botton;
        return (world, music);
    }

    private static void Frames(World w, int n) { for (int i = 0; i < n; i++) w.Step(); }

    [Fact]
    public void Choosing_music_then_silence_then_the_battle_music_loops()
    {
        var (world, music) = Make();
        Assert.Same(music, SoundMusic.InstanceMusic(world));
        music.PlayChooseplant();
        world.Step();
        Assert.Equal("Lookupatthesky", music.AudioSource!.PlayingClip!.Key);
        Assert.True(music.AudioSource.loop);
        Assert.Equal(AudioMixer.MusicGroup, music.AudioSource.outputGroup);

        music.PauseChoose();
        world.Step();
        Assert.Null(music.AudioSource.clip);
        Assert.False(music.AudioSource.IsPlaying);

        music.PlayGrassWalk();
        Frames(world, 60 * 45); // longer than the piece: it loops
        Assert.True(music.AudioSource.IsPlaying);
        Assert.Equal("Grasswalk", music.AudioSource.PlayingClip!.Key);
    }

    /// <summary>
    /// The 0.09 and 0.1 rows bracket the limit: 0.1 itself plays on. The choosing row shows that
    /// the scale alone is not enough to pause.
    /// </summary>
    [Theory]
    // music, time scale, paused
    [InlineData("battle", 0f, true)]
    [InlineData("battle", 0.09f, true)]
    [InlineData("battle", 0.1f, false)]
    [InlineData("battle", 0.2f, false)]
    [InlineData("choosing", 0f, false)]
    public void Only_the_battle_music_pauses_below_time_scale_0_1(string piece, float scale, bool paused)
    {
        var (world, music) = Make();
        if (piece == "battle") music.PlayGrassWalk(); else music.PlayChooseplant();
        Frames(world, 30);
        // About half a second in. A restart from zero would stand at one frame after the last
        // step, so the strict comparison at the end tells resuming from restarting.
        float before = music.AudioSource!.Time;

        world.Clock.TimeScale = scale;
        Frames(world, 30);
        Assert.Equal(paused, music.ispaused);
        Assert.Equal(!paused, music.AudioSource.IsPlaying);

        world.Clock.TimeScale = 1f;
        world.Step();
        Assert.False(music.ispaused);
        Assert.True(music.AudioSource.IsPlaying);
        Assert.True(music.AudioSource.Time > before, "the music carries on where it stopped");
    }

    [Fact]
    public void Button_click_and_replay_guards()
    {
        var (world, music) = Make();
        music.BottonAudio();
        Assert.True(music.bottonSource!.IsPlaying);

        music.AudioPlay(); // no clip yet: nothing
        Assert.False(music.AudioSource!.IsPlaying);

        music.PlayChooseplant();
        music.PauseGrassWalkAudio(); // not the battle music: keeps playing
        Assert.True(music.AudioSource.IsPlaying);
        music.PlayGrassWalk();
        // With the battle music playing, the same call pauses directly, with no frame stepped and
        // no change of time scale.
        music.PauseGrassWalkAudio();
        Assert.True(music.AudioSource.IsPaused);
    }
}
