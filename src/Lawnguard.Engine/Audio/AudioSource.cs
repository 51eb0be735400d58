namespace Lawnguard.Engine;

/// <summary>
/// Plays one clip at a time. Settings are public fields (also the content names): <see cref="clip"/>,
/// <see cref="volume"/>, <see cref="loop"/>, <see cref="playOnAwake"/>, <see cref="pitch"/> and
/// <see cref="outputGroup"/> ("Yinxiao", "Music" or null).
/// <para>Playback runs in real (unscaled) time, advanced by the world at the end of each frame, so
/// <see cref="IsPlaying"/> is exact headless: a non-looping clip stops once its length has played, a
/// looping one wraps. <see cref="IsPlaying"/> is false while paused. Giving the source another clip
/// (or none) while it plays stops it, and disabling the source stops it. With
/// <see cref="playOnAwake"/> the clip starts whenever the source becomes enabled.</para>
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public bool loop;
    public bool playOnAwake;
    public float pitch = 1f;
    public string? outputGroup;

    private bool _playing, _paused;
    private float _time;
    private AudioClip? _playingClip;
    private float _sentVolume, _sentPitch;
    private bool _registered;

    public AudioClip? Clip { get => clip; set => clip = value; }
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    public bool Loop { get => loop; set => loop = value; }
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }
    public float Pitch { get => pitch; set => pitch = value; }
    public string? OutputGroup { get => outputGroup; set => outputGroup = value; }

    /// <summary>True while a clip is playing and not paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _playing && _paused;

    /// <summary>Playback position in seconds within the clip.</summary>
    public float Time
    {
        get => _time;
        set
        {
            float len = clip?.Length ?? 0f;
            _time = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, Math.Max(0f, len));
        }
    }

    /// <summary>The clip that is playing or paused (null when stopped).</summary>
    public AudioClip? PlayingClip => _playing ? _playingClip : null;

    private AudioSystem? Audio => WorldOrNull?.Audio;

    /// <summary>Starts the clip from the beginning (restarts it if it already plays).</summary>
    public void Play()
    {
        var audio = Audio;
        if (audio == null || !IsAlive) return;
        if (clip == null)
        {
            if (_playing) StopCore(audio);
            return;
        }
        if (!IsActiveAndEnabled)
        {
            audio.World.Log.Once($"audio-inactive:{SceneObject.Name}", LogLevel.Warning,
                $"audio: {SceneObject.Name} cannot play '{clip.Key}' while it is inactive");
            return;
        }
        if (_playing) audio.Backend.Stop(this);
        _playing = true;
        _paused = false;
        _time = 0;
        _playingClip = clip;
        _sentVolume = volume;
        _sentPitch = pitch;
        EnsureRegistered(audio);
        audio.CountPlay(clip);
        audio.Backend.Play(this, clip, EffectiveVolume(audio), pitch, loop);
    }

    public void Pause()
    {
        var audio = Audio;
        if (audio == null || !_playing || _paused) return;
        _paused = true;
        audio.Backend.Pause(this);
    }

    /// <summary>Continues a paused clip where it stopped.</summary>
    public void UnPause()
    {
        var audio = Audio;
        if (audio == null || !_playing || !_paused) return;
        _paused = false;
        audio.Backend.Resume(this);
    }

    public void Resume() => UnPause();

    public void Stop()
    {
        var audio = Audio;
        if (audio == null) return;
        if (_playing) StopCore(audio);
        _time = 0;
    }

    private void StopCore(AudioSystem audio)
    {
        _playing = false;
        _paused = false;
        _playingClip = null;
        audio.Backend.Stop(this);
    }

    internal float EffectiveVolume(AudioSystem audio) => Math.Clamp(volume, 0f, 1f) * audio.Mixer.GroupFactor(outputGroup);

    /// <summary>Advances playback by real seconds; called by the audio system once per frame.</summary>
    internal void Advance(AudioSystem audio, float dt)
    {
        if (!_playing) return;
        if (!ReferenceEquals(clip, _playingClip)) { StopCore(audio); _time = 0; return; }
        if (_sentVolume != volume || _sentPitch != pitch)
        {
            _sentVolume = volume;
            _sentPitch = pitch;
            audio.Backend.SetSourceVolume(this, EffectiveVolume(audio), pitch);
        }
        if (_paused) return;
        float len = _playingClip!.Length;
        _time += dt * MathF.Abs(pitch);
        if (_time < len) return;
        if (loop && len > 0) _time %= len;
        else { _time = len; StopCore(audio); }
    }

    private void EnsureRegistered(AudioSystem audio)
    {
        if (_registered) return;
        _registered = true;
        audio.Register(this);
    }

    internal void Unregistered() => _registered = false;

    internal override void EngineEnable()
    {
        var audio = World.Audio;
        EnsureRegistered(audio);
        if (playOnAwake && clip != null) Play();
    }

    internal override void EngineDisable()
    {
        var audio = World.Audio;
        if (_playing) StopCore(audio);
        _time = 0;
    }

    internal override void EngineDestroy()
    {
        var audio = World.Audio;
        if (_playing) StopCore(audio);
        audio.Unregister(this);
        _registered = false;
    }
}
