/*
 * Checks sound playback by playing sources in a World, stepping that world by fixed amounts and
 * reading back position, flags and the totals in world.Audio. Make builds a world with one source
 * and Steps moves its time on, so an expected position is the number of steps taken while playing
 * times Step, wrapped for a loop and capped at the length otherwise. The tests share no state, as
 * each builds its own world. The recording backend turns backend calls into strings and a table of
 * group volumes that can be compared.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Audio;

/// <summary>Records what the engine tells the backend.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public readonly List<string> Events = new();
    public readonly Dictionary<string, float> Groups = new();
    /// <summary>
    /// The text holds the clip key and the volume, cut to at most three decimals; pitch and loop
    /// leave no trace in it.
    /// </summary>
    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop) => Events.Add($"play {clip.Key} {volume:0.###}");
    public void Pause(AudioSource source) => Events.Add("pause");
    public void Resume(AudioSource source) => Events.Add("resume");
    public void Stop(AudioSource source) => Events.Add("stop");
    public void SetSourceVolume(AudioSource source, float volume, float pitch) => Events.Add($"volume {volume:0.###}");
    /// <summary>
    /// Keeps the last volume per group, so earlier values for the same group are overwritten and no
    /// event is added.
    /// </summary>
    public void SetGroupVolume(string group, float linear) => Groups[group] = linear;
    public void Update() { }
}

public class AudioSourceTests
{
    // Steps of 1/8 s keep the sums exact in binary floating point.
    private const float Step = 0.125f;

    /// <summary>
    /// Clip and loop are set after the component is added, so nothing plays until the test calls
    /// Play.
    /// </summary>
    private static (World world, AudioSource source) Make(float length, bool loop = false)
    {
        var world = new World(1);
        var o = world.CreateObject("player");
        var s = o.AddComponent<AudioSource>();
        s.clip = new AudioClip("peahit1", length);
        s.loop = loop;
        return (world, s);
    }

    private static void Steps(World w, int n) { for (int i = 0; i < n; i++) w.Step(Step); }

    /// <summary>
    /// The looping row with 42 steps covers 5.25 s: ten full passes of 0.5 s take 5 s and leave
    /// position 0.25. Without a loop, 9 steps cover 1.125 s, yet the position stays at the length,
    /// 0.5.
    /// </summary>
    [Theory]
    // clip length, loop, steps of 1/8 s, playing after, position after
    [InlineData(0.5f, false, 3, true, 0.375f)]
    [InlineData(0.5f, false, 4, false, 0.5f)]      // stops exactly at its length
    [InlineData(0.5f, false, 9, false, 0.5f)]
    [InlineData(0.5f, true, 4, true, 0f)]          // a loop wraps and goes on
    [InlineData(0.5f, true, 5, true, 0.125f)]
    [InlineData(0.5f, true, 42, true, 0.25f)]
    [InlineData(0f, false, 1, false, 0f)]          // an empty clip ends at once
    public void Playback_position_and_playing_flag_are_exact(float length, bool loop, int steps, bool playing, float time)
    {
        var (world, s) = Make(length, loop);
        s.Play();
        // For an empty clip the flag straight after Play is left open; it must be false only after
        // the first step.
        Assert.True(s.IsPlaying || length == 0);
        Steps(world, steps);
        Assert.Equal(playing, s.IsPlaying);
        Assert.Equal(time, s.Time, 5);
    }

    [Fact]
    public void Paused_is_not_playing_and_holds_its_position_until_resumed()
    {
        var (world, s) = Make(1f);
        s.Play();
        Steps(world, 2);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        // Twenty steps are 2.5 s, longer than the 1 s clip, so a pause that let time run would
        // show up here.
        Steps(world, 20);
        Assert.Equal(0.25f, s.Time);
        s.UnPause();
        Assert.True(s.IsPlaying);
        // Five steps take the position from 0.25 to 0.875; the sixth reaches 1.0, the length, and
        // ends playback.
        Steps(world, 5);
        Assert.True(s.IsPlaying);
        Steps(world, 1);
        Assert.False(s.IsPlaying);
        s.Resume();                      // nothing to resume once it has ended
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Playback_runs_in_real_time_also_when_the_game_is_paused_or_fast()
    {
        var (world, s) = Make(0.5f);
        world.Clock.TimeScale = 0;
        s.Play();
        Steps(world, 2);
        Assert.Equal(0.25f, s.Time);
        world.Clock.TimeScale = 2;
        // One step must add 0.125 whatever the scale. Scaled by 2 it would add 0.25, reach 0.5 and
        // end the clip.
        Steps(world, 1);
        Assert.Equal(0.375f, s.Time);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Stop_changing_the_clip_and_disabling_end_playback()
    {
        var (world, s) = Make(2f);
        s.Play();
        Steps(world, 1);
        s.Stop();
        Assert.False(s.IsPlaying);
        // Stop rewinds to 0, whereas a clip that runs out keeps its length as position.
        Assert.Equal(0f, s.Time);

        s.Play();
        s.clip = null;                    // the music player's "lose its clip" silences it
        Steps(world, 1);
        Assert.False(s.IsPlaying);

        s.clip = new AudioClip("grasswalk", 2f);
        s.Play();
        s.SceneObject.SetActive(false);
        // No step comes between, so disabling the object must silence the source at once.
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_play_restarts()
    {
        var world = new World(1);
        var o = world.CreateObject("music");
        // The object is switched off before the component is added, so clip, loop and playOnAwake
        // are in place when it is first enabled.
        o.SetActive(false);
        var s = o.AddComponent<AudioSource>();
        s.clip = new AudioClip("lookupatthesky", 4f);
        s.loop = true;
        s.playOnAwake = true;
        Assert.False(s.IsPlaying);
        o.SetActive(true);
        Assert.True(s.IsPlaying);
        Steps(world, 3);
        s.Play();
        Assert.Equal(0f, s.Time);
        // Two plays are counted: the automatic one on enabling and the explicit restart.
        Assert.Equal(2, world.Audio.PlayCounts["lookupatthesky"]);
    }

    [Fact]
    public void Play_counts_are_kept_per_clip_and_requests_per_operation()
    {
        var world = new World(1);
        var a = world.CreateObject("a").AddComponent<AudioSource>();
        var b = world.CreateObject("b").AddComponent<AudioSource>();
        a.clip = new AudioClip("peahit1", 0.2f);
        b.clip = new AudioClip("peahit2", 0.2f);
        a.Play(); a.Play(); b.Play();
        b.clip = null;
        b.Play();                          // no clip: nothing played
        world.Audio.RecordRequest("PeahitAudio");
        world.Audio.RecordRequest("PeahitAudio");
        Assert.Equal(2, world.Audio.PlayCounts["peahit1"]);
        Assert.Equal(1, world.Audio.PlayCounts["peahit2"]);
        Assert.Equal(2, world.Audio.Requests["PeahitAudio"]);
        // Only a still plays: its second Play restarted the same source, and b lost its clip.
        // Recorded requests have their own totals and start no sound.
        Assert.Equal(1, world.Audio.PlayingCount);
    }

    [Fact]
    public void Destroyed_source_stops_and_leaves_the_system()
    {
        var (world, s) = Make(1f);
        s.Play();
        world.Destroy(s.SceneObject);
        // The step lets the world carry out the destruction before the source list is read.
        world.Step(Step);
        Assert.DoesNotContain(s, world.Audio.Sources);
        Assert.Equal(0, world.Audio.PlayingCount);
    }
}
