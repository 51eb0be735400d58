namespace Lawnguard.Engine;

/// <summary>
/// The world's audio: the mixer, the backend that plays samples, and the sources of the running
/// scene. At the end of every frame it advances each playing source by the real (unscaled) frame
/// time, so "is playing" stays exact without a sound device. It counts play requests per clip key
/// and sound operations by name for reports.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private readonly Dictionary<string, int> _playCounts = new();
    private readonly Dictionary<string, int> _requests = new();
    private IAudioBackend _backend = SilentAudioBackend.Instance;

    internal AudioSystem(World world)
    {
        World = world;
        Mixer = new AudioMixer(AudioMixer.EffectsGroup, AudioMixer.MusicGroup);
        Mixer.Changed += OnMixerChanged;
    }

    internal World World { get; }

    public AudioMixer Mixer { get; }

    /// <summary>The backend that plays the samples (silent by default).</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value ?? SilentAudioBackend.Instance;
            foreach (var (name, db) in Mixer.Parameters) _backend.SetGroupVolume(name, AudioMixer.DecibelsToLinear(db));
        }
    }

    /// <summary>Play requests per clip key since the world started.</summary>
    public IReadOnlyDictionary<string, int> PlayCounts => _playCounts;

    /// <summary>Sound operations by name (e.g. "PeahitAudio"), as recorded by the game's sound players.</summary>
    public IReadOnlyDictionary<string, int> Requests => _requests;

    /// <summary>Sources currently known to the system (enabled or playing).</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Number of sources that are playing right now.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var s in _sources) if (s.IsPlaying) n++;
            return n;
        }
    }

    /// <summary>Records a named sound operation (counted for reports).</summary>
    public void RecordRequest(string operation)
    {
        _requests.TryGetValue(operation, out var n);
        _requests[operation] = n + 1;
    }

    internal void CountPlay(AudioClip clip)
    {
        _playCounts.TryGetValue(clip.Key, out var n);
        _playCounts[clip.Key] = n + 1;
    }

    internal void Register(AudioSource s) => _sources.Add(s);

    internal void Unregister(AudioSource s)
    {
        _sources.Remove(s);
        s.Unregistered();
    }

    private void OnMixerChanged(string name, float db)
    {
        _backend.SetGroupVolume(name, AudioMixer.DecibelsToLinear(db));
        // Sources read the group factor when they start; playing ones are told the new volume.
        foreach (var s in _sources)
            if (s.PlayingClip != null && s.outputGroup == name) _backend.SetSourceVolume(s, s.EffectiveVolume(this), s.pitch);
    }

    internal void Advance(float unscaledDelta)
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (!s.IsAlive) { _sources.RemoveAt(i--); s.Unregistered(); continue; }
            s.Advance(this, unscaledDelta);
        }
        _backend.Update();
    }

    internal void OnSceneUnloaded()
    {
        foreach (var s in _sources.ToArray()) if (s.PlayingClip != null) s.Stop();
    }
}
