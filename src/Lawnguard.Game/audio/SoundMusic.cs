namespace Lawnguard.Game;

/// <summary>
/// The level's music player: one looping music source (the choosing tune, then the battle march) and
/// one source holding the button click. Only the battle music pauses when the game is paused (time
/// scale below 0.1); the choosing music keeps playing. The sources are the scene's; missing ones are
/// made on creation, routed to the music group.
/// </summary>
public sealed class SoundMusic : Behaviour
{
    /// <summary>Below this time scale the battle music pauses.</summary>
    public const float PauseTimeScale = 0.1f;

    public AudioSource? AudioSource;
    public AudioSource? bottonSource;
    public bool ispaused;
    public AudioClip? Grasswalk;
    public AudioClip? Lookupatthesky;
    public AudioClip? Botton;

    /// <summary>The music player of the world's running scene, or null when the scene has none.</summary>
    public static SoundMusic? InstanceMusic(World? world) => world?.GetSingleton<SoundMusic>();

    public override void Awake()
    {
        base.Awake();
        World.SetSingleton(this);
        if (AudioSource == null) AudioSource = MakeSource(loop: true);
        if (bottonSource == null) bottonSource = MakeSource(loop: false);
        if (bottonSource.clip == null) bottonSource.clip = Botton;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        World.ClearSingleton(this);
    }

    public override void Update()
    {
        base.Update();
        var source = AudioSource;
        if (source == null) return;
        if (Time.TimeScale < PauseTimeScale)
        {
            if (source.clip != null && source.clip == Grasswalk && !ispaused)
            {
                source.Pause();
                ispaused = true;
            }
        }
        else if (ispaused)
        {
            // Carry on where the march stopped; a source that was stopped meanwhile starts it again.
            if (source.IsPaused) source.UnPause();
            else source.Play();
            ispaused = false;
        }
    }

    /// <summary>The choosing-screen music starts.</summary>
    public void PlayChooseplant() => PlayLooping(Lookupatthesky, nameof(Lookupatthesky));

    /// <summary>The music source loses its clip: silence until the battle music starts.</summary>
    public void PauseChoose()
    {
        if (AudioSource == null) return;
        AudioSource.Stop();
        AudioSource.clip = null;
        ispaused = false;
    }

    /// <summary>The battle music starts.</summary>
    public void PlayGrassWalk() => PlayLooping(Grasswalk, nameof(Grasswalk));

    /// <summary>Pauses the music if the battle music is what plays.</summary>
    public void PauseGrassWalkAudio()
    {
        if (AudioSource == null || AudioSource.clip == null || AudioSource.clip != Grasswalk) return;
        AudioSource.Pause();
    }

    /// <summary>Plays the current clip again unless the music is paused.</summary>
    public void AudioPlay()
    {
        if (AudioSource == null || AudioSource.clip == null || ispaused) return;
        AudioSource.Play();
    }

    /// <summary>The menu button click.</summary>
    public void BottonAudio()
    {
        World.Audio.RecordRequest("SoundMusic." + nameof(BottonAudio));
        bottonSource?.Play();
    }

    private void PlayLooping(AudioClip? clip, string field)
    {
        World.Audio.RecordRequest("SoundMusic." + field);
        if (AudioSource == null) return;
        if (clip == null)
        {
            Log.Once($"SoundMusic.{field}", LogLevel.Warning, $"{SceneObject.Name}: SoundMusic.{field} has no clip");
            return;
        }
        AudioSource.clip = clip;
        AudioSource.loop = true;
        AudioSource.Play();
        ispaused = false;
    }

    private AudioSource MakeSource(bool loop)
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.loop = loop;
        source.playOnAwake = false;
        source.outputGroup = AudioMixer.MusicGroup;
        return source;
    }
}
