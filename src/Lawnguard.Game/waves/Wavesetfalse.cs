namespace Lawnguard.Game;

/// <summary>
/// A full-screen wave banner (huge wave, final wave). A spawner only activates it; the banner's clip
/// plays its sound through <see cref="Sound"/> and hides the object at its end through
/// <see cref="SetFalse"/>, so the same banner can be shown again. The sound is the banner's own
/// source <see cref="waveaudio"/>, not the effect player, so it is heard in slow motion too (the
/// effect player holds its sounds below a time scale of 0.3).
/// </summary>
public sealed class Wavesetfalse : Behaviour
{
    public AudioSource? waveaudio;

    /// <summary>Animation event at the end of the banner's clip.</summary>
    public void SetFalse() => SceneObject.SetActive(false);

    /// <summary>Animation event at the start of the banner's clip.</summary>
    public void Sound() => waveaudio?.Play();
}
