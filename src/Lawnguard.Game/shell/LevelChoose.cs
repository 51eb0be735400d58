using System.Collections;

namespace Lawnguard.Game;

/// <summary>
/// The level-choice buttons: each names its level's scene as the argument of <see cref="OnButtonClick"/>.
/// The click plays the level-choice sound and the level loads once the sound has been heard (about
/// a third of a second of real time): a scene change stops every sound of the old scene, so loading
/// at once would cut it off. Further clicks meanwhile do nothing; a name that is not one of the
/// game's scenes is refused with a log line.
/// </summary>
public sealed class LevelChoose : Behaviour
{
    /// <summary>Real seconds between the click and the load.</summary>
    public const float SoundTime = 0.35f;

    private bool _loading;

    /// <summary>Loads the scene <paramref name="levelname"/> with the level-choice sound.</summary>
    public void OnButtonClick(string levelname)
    {
        if (_loading || !ShellScenes.IsLoadable(this, levelname)) return;
        _loading = true;
        SoundYinxiao.InstanceYinxiao(World)?.LevelChooseAudio();
        StartSequence(LoadAfterSound(levelname));
    }

    private IEnumerator LoadAfterSound(string levelname)
    {
        yield return Wait.RealSeconds(SoundTime);
        if (!ShellScenes.Load(this, levelname)) _loading = false;
    }
}
