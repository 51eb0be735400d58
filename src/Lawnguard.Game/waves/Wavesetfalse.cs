namespace Lawnguard.Game;

/// <summary>
/// A full-screen wave banner (huge wave, final wave). A spawner only activates it; the banner's clip
/// plays its sound through <see cref="Sound"/> and hides the object at its end through
/// <see cref="SetFalse"/>, so the same banner can be shown again. The sound goes through the effect
/// player: the final-wave sound when <see cref="islastwave"/> is set, else the huge-wave sound;
/// <see cref="waveaudio"/> is kept for a banner that brings its own source.
/// </summary>
public sealed class Wavesetfalse : Behaviour
{
    public AudioSource? waveaudio;
    public bool islastwave;

    /// <summary>Animation event at the end of the banner's clip.</summary>
    public void SetFalse() => SceneObject.SetActive(false);

    /// <summary>Animation event at the start of the banner's clip.</summary>
    public void Sound()
    {
        var player = SoundYinxiao.InstanceYinxiao(World);
        if (player != null)
        {
            if (islastwave) player.LastWaveAudio();
            else player.BigWaveAudio();
        }
        else waveaudio?.Play();
    }
}
