/*
 * Covers the mixer's decibel conversion, its exposed parameters, and the way group and source
 * volumes reach the audio backend. A RecordingBackend stands in for real output, noting group
 * factors and play or volume events as text for comparison.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The factor is 10^(dB/20), so -6.0206 dB gives 0.5. The way back is skipped for zero, which
    /// has no finite decibel value.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_convert_to_volume_factors(float db, float linear)
    {
        Assert.Equal(linear, AudioMixer.DecibelsToLinear(db), 3);
        if (linear > 0) Assert.Equal(db, AudioMixer.LinearToDecibels(linear), 2);
    }

    [Fact]
    public void Only_exposed_parameters_can_be_set()
    {
        var world = new World(1);
        var mixer = world.Audio.Mixer;
        Assert.True(mixer.SetFloat("Yinxiao", -10));
        Assert.True(mixer.GetFloat("Yinxiao", out var v));
        Assert.Equal(-10f, v);
        Assert.Equal(0f, mixer.GetFloat("Music"));
        Assert.False(mixer.SetFloat("Master", -10));
        Assert.False(mixer.GetFloat("Master", out _));
        // A refused value leaves the previous one in place, as the next check shows.
        Assert.False(mixer.SetFloat("Music", float.NaN));
        Assert.Equal(0f, mixer.GetFloat("Music"));
    }

    [Fact]
    public void Group_volumes_reach_the_backend_and_scale_the_sources_of_the_group()
    {
        var world = new World(1);
        var backend = new RecordingBackend();
        // Assigning the backend sends it the current group volumes at once, before any step.
        world.Audio.Backend = backend;
        Assert.Equal(1f, backend.Groups["Yinxiao"]);
        Assert.Equal(1f, backend.Groups["Music"]);

        var effect = world.CreateObject("fx").AddComponent<AudioSource>();
        effect.clip = new AudioClip("collectsun", 1f);
        effect.outputGroup = "Yinxiao";
        effect.volume = 0.5f;
        var music = world.CreateObject("music").AddComponent<AudioSource>();
        music.clip = new AudioClip("grasswalk", 10f);
        music.outputGroup = "Music";

        world.Audio.Mixer.SetFloat("Yinxiao", -6.0206f);
        effect.Play();
        music.Play();
        // The effect starts at 0.5 * 0.5 = 0.25, its own volume times its group's factor.
        Assert.Equal(["play collectsun 0.25", "play grasswalk 1"], backend.Events);
        Assert.Equal(0.5f, backend.Groups["Yinxiao"], 3);

        backend.Events.Clear();
        // Mixer changes go out immediately, without a step, and only the source in the changed
        // group is updated.
        world.Audio.Mixer.SetFloat("Music", -80);   // the slider at the bottom silences the playing music
        Assert.Equal(["volume 0"], backend.Events);
        backend.Events.Clear();
        effect.volume = 1f;                          // a source's own volume is sent on the next frame
        world.Step(0.125f);
        Assert.Equal(["volume 0.5"], backend.Events);
    }
}
