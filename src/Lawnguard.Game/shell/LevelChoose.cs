using System.Collections;

namespace Lawnguard.Game;

/// <summary>
/// The level-choice buttons: each names its level's scene as the argument of <see cref="OnButtonClick"/>.
/// The click plays the level-choice sound and the level loads once the sound has been heard (about
/// a third of a second of real time): a scene change stops every sound of the old scene, so loading
/// at once would cut it off. Further clicks meanwhile do nothing; a name that is not one of the
/// game's scenes is refused with a log line.
/// <para>The sign of every level won in this run (<see cref="RunProgress"/>) carries a "completed"
/// mark: a copy of <see cref="donemark"/> (by default the template "level_done") under the level's
/// button. Buttons are looked for each frame, so signs on a page shown later are marked too.</para>
/// </summary>
public sealed class LevelChoose : Behaviour
{
    /// <summary>Real seconds between the click and the load.</summary>
    public const float SoundTime = 0.35f;

    /// <summary>The template of the mark looked up when <see cref="donemark"/> is not set.</summary>
    public const string DoneMarkTemplate = "level_done";

    public SceneObject? donemark;

    private bool _loading;
    private readonly HashSet<UiButton> _seen = new();

    public override void Start()
    {
        base.Start();
        donemark ??= World.Content?.GetTemplate(DoneMarkTemplate);
    }

    public override void Update()
    {
        base.Update();
        var progress = RunProgress.Of(World);
        if (progress.Completed.Count == 0) return;
        foreach (var button in Scene.FindComponents<UiButton>())
        {
            if (!_seen.Add(button) || LevelOf(button) is not { } level || !progress.IsCompleted(level)) continue;
            if (donemark != null) Instantiate(donemark, button.Transform).Name = DoneMarkTemplate;
        }
    }

    /// <summary>The level a button of this level choice loads, or null for other buttons.</summary>
    public string? LevelOf(UiButton button)
    {
        if (button.GetComponent<LevelButton>() is { levelname: { Length: > 0 } name }) return name;
        foreach (var call in button.onClick)
            if (call.method == nameof(OnButtonClick) && call.target?.GetComponent<LevelChoose>() != null) return call.argument;
        return null;
    }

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
