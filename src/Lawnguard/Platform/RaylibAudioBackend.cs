/*
 * Turns the engine's requests for its audio sources into Raylib playback, holding one record per
 * source in a shared table. Play creates the record, Pause, Resume and SetSourceVolume look it up
 * and do nothing if it is absent, and Stop removes it and releases its native voice. Update has to
 * be called regularly, because it feeds the streams and ends effects that have run out. An alias
 * is either held by a playing record or idle in its clip's free list, which lets Dispose find them
 * all.
 */
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Platform;

/// <summary>
/// Plays clips from content/audio/&lt;key&gt;.wav through Raylib. Short clips are loaded whole and
/// played through sound aliases (one alias per playing source, so many copies of one effect overlap:
/// 20 and more at once); long clips (over 8 s) and looping music stream from disk. The engine sends
/// final volumes (source volume × mixer group); pausing, resuming and stopping follow the sources.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const float StreamAbove = 8f;
    private readonly string _audioRoot;
    private readonly Action<string> _log;
    /// <summary>
    /// A null value records a clip that failed to load, so it is neither retried nor logged again.
    /// </summary>
    private readonly Dictionary<string, Sound?> _sounds = new();
    private readonly Dictionary<string, List<Sound>> _freeAliases = new();
    /// <summary>
    /// Keyed by object identity, so two sources never share a record even if they compare equal.
    /// </summary>
    private readonly Dictionary<AudioSource, Playing> _playing = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _finished = new();

    /// <summary>
    /// IsStream decides which of Alias and Stream is set; Key leads Release back to the free list
    /// an alias came from.
    /// </summary>
    private sealed class Playing
    {
        public string Key = "";
        public Sound Alias;
        public Music Stream;
        public bool IsStream;
        public bool Paused;
    }

    public RaylibAudioBackend(string contentRoot, Action<string> log)
    {
        _audioRoot = Path.Combine(contentRoot, ContentPaths.Audio);
        _log = log;
    }

    private Sound? LoadSound(string key)
    {
        if (_sounds.TryGetValue(key, out var s)) return s;
        s = null;
        if (ContentPaths.TryResolve(Path.GetDirectoryName(_audioRoot)!, ContentPaths.Audio, key, ".wav", out var path, out _) && File.Exists(path)
            && WavInfo.TryRead(path, path, out _, out _)) // the native loader is handed only headers that read
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound)) s = sound;
        }
        if (s == null) _log($"audio: clip '{key}' has no playable file content/audio/{key}.wav");
        _sounds[key] = s;
        return s;
    }

    public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop)
    {
        Stop(source);
        var p = new Playing { Key = clip.Key };
        // A 5 s clip streams when looping but plays through an alias when not; a 10 s clip streams
        // either way.
        if (clip.Length > StreamAbove || (loop && clip.Length > 2f))
        {
            if (!ContentPaths.TryResolve(Path.GetDirectoryName(_audioRoot)!, ContentPaths.Audio, clip.Key, ".wav", out var path, out _) || !File.Exists(path) || !WavInfo.TryRead(path, path, out _, out _)) return;
            var music = Raylib.LoadMusicStream(path);
            if (!Raylib.IsMusicValid(music)) { _log($"audio: cannot stream {clip.Key}"); return; }
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
            p.Stream = music;
            p.IsStream = true;
        }
        else
        {
            if (LoadSound(clip.Key) is not { } sound) return;
            var free = _freeAliases.TryGetValue(clip.Key, out var list) ? list : _freeAliases[clip.Key] = new List<Sound>();
            // An idle alias is reused before a new one is made, so a clip gets only as many
            // aliases as have sounded at once.
            var alias = free.Count > 0 ? free[^1] : Raylib.LoadSoundAlias(sound);
            if (free.Count > 0) free.RemoveAt(free.Count - 1);
            // A reused alias still carries the volume and pitch of its last use, so both are set
            // before it starts.
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, pitch);
            Raylib.PlaySound(alias);
            p.Alias = alias;
        }
        // Reached only once playback has started; after a failed load the source has no record.
        _playing[source] = p;
    }

    public void Pause(AudioSource source)
    {
        if (!_playing.TryGetValue(source, out var p)) return;
        // Raylib reports a paused sound as not playing, so without this flag Update would take it
        // for finished.
        p.Paused = true;
        if (p.IsStream) Raylib.PauseMusicStream(p.Stream); else Raylib.PauseSound(p.Alias);
    }

    public void Resume(AudioSource source)
    {
        if (!_playing.TryGetValue(source, out var p)) return;
        p.Paused = false;
        if (p.IsStream) Raylib.ResumeMusicStream(p.Stream); else Raylib.ResumeSound(p.Alias);
    }

    public void Stop(AudioSource source)
    {
        // Removing the record first makes a second Stop harmless: an alias cannot enter the free
        // list twice.
        if (!_playing.Remove(source, out var p)) return;
        Release(p);
    }

    private void Release(Playing p)
    {
        if (p.IsStream)
        {
            Raylib.StopMusicStream(p.Stream);
            Raylib.UnloadMusicStream(p.Stream);
        }
        else
        {
            Raylib.StopSound(p.Alias);
            // The list exists because Play creates it before handing out an alias.
            _freeAliases[p.Key].Add(p.Alias);
        }
    }

    public void SetSourceVolume(AudioSource source, float volume, float pitch)
    {
        if (!_playing.TryGetValue(source, out var p)) return;
        if (p.IsStream) { Raylib.SetMusicVolume(p.Stream, volume); Raylib.SetMusicPitch(p.Stream, pitch); }
        else { Raylib.SetSoundVolume(p.Alias, volume); Raylib.SetSoundPitch(p.Alias, pitch); }
    }

    public void SetGroupVolume(string group, float linear) { }

    public void Update()
    {
        _finished.Clear();
        foreach (var (source, p) in _playing)
        {
            if (p.IsStream) { Raylib.UpdateMusicStream(p.Stream); continue; }
            if (!p.Paused && !Raylib.IsSoundPlaying(p.Alias)) _finished.Add(source);
        }
        // A finished effect frees its alias for the next request of the same clip.
        foreach (var s in _finished) Stop(s);
    }

    public void Dispose()
    {
        // Release moves playing aliases into the free lists, so the next loop unloads them too.
        // Sounds go last because aliases share their sample data.
        foreach (var p in _playing.Values) Release(p);
        _playing.Clear();
        foreach (var list in _freeAliases.Values) foreach (var a in list) Raylib.UnloadSoundAlias(a);
        _freeAliases.Clear();
        foreach (var s in _sounds.Values) if (s is { } sound) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }
}
