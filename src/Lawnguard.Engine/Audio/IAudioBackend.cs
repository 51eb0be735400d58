namespace Lawnguard.Engine;

/// <summary>
/// What plays the samples. The engine keeps the playback state (position, playing, paused) itself
/// and tells the backend what changed; the desktop program plays through the sound device, headless
/// runs use <see cref="SilentAudioBackend"/>. Volumes are final linear factors (0..1): the source's own
/// volume times the factor of its output group, worked out by the engine.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> on the source from the beginning.</summary>
    void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void Stop(AudioSource source);
    /// <summary>The source's own volume or pitch changed while it plays.</summary>
    void SetSourceVolume(AudioSource source, float volume, float pitch);
    /// <summary>The linear volume of an output group ("Yinxiao", "Music") changed (playing sources are
    /// also told their new volume through <see cref="SetSourceVolume"/>).</summary>
    void SetGroupVolume(string group, float linear);
    /// <summary>Once per frame (streams refill their buffers here).</summary>
    void Update();
}

/// <summary>Plays nothing; the engine's own clock keeps playback positions exact.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();
    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void SetSourceVolume(AudioSource source, float volume, float pitch) { }
    public void SetGroupVolume(string group, float linear) { }
    public void Update() { }
}
