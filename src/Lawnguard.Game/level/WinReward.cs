namespace Lawnguard.Game;

/// <summary>
/// The moment of a win, on the level's win object (the seed packet the spawner shows). Showing it
/// notes the level as completed for the rest of the run (<see cref="RunProgress"/>), so the level
/// choice marks its sign. The first press on the packet opens it instead of leaving at once: the
/// packet bursts open (the win animation's "open" state) and a card shows what the win brings: the
/// next level's picture and name (<see cref="nextpicture"/>, <see cref="nextname"/>, under
/// <see cref="nexttext"/>), or <see cref="lastpicture"/> and <see cref="lasttext"/> when the level
/// names no next one. A press on
/// the card's button, or on the opened packet, goes on through the object's <see cref="StartGame"/>.
/// </summary>
public sealed class WinReward : Behaviour
{
    /// <summary>Game seconds from the press to the card (the "open" clip shows the card at the same time).</summary>
    public const float OpenTime = 0.9f;

    public SceneObject? hint;
    public SceneObject? reward;
    public UiImage? rewardpicture;
    public UiText? rewardtext;
    public UiText? rewardname;
    public Sprite? nextpicture;
    public string nextname = "";
    public string nexttext = "下一关 Next level";
    public Sprite? lastpicture;
    public string lasttext = "全部关卡完成！ Every level completed!";
    public bool opened;

    private StartGame? _leave;
    private float _openedAt;

    public override void OnEnable()
    {
        base.OnEnable();
        RunProgress.Of(World).Complete(World.Scenes.ActiveSceneName);
        _leave = GetComponent<StartGame>();
        // The packet's own press opens it; leaving waits for the second press or the card's button.
        if (_leave != null) _leave.Enabled = false;
    }

    public override void OnMouseDown()
    {
        base.OnMouseDown();
        if (!opened) Open();
        else if (Time.Time - _openedAt >= OpenTime) Continue();
    }

    /// <summary>Opens the packet and fills the card with what the win brings.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        _openedAt = Time.Time;
        hint?.SetActive(false);
        GetComponent<Animator>()?.SetBool("open", true);
        bool hasNext = nextpicture != null || !string.IsNullOrEmpty(nextname);
        if (rewardpicture != null) rewardpicture.sprite = hasNext ? nextpicture : lastpicture ?? rewardpicture.sprite;
        if (rewardtext != null) rewardtext.text = hasNext ? nexttext : lasttext;
        if (rewardname != null) rewardname.text = hasNext ? nextname : "";
        SoundYinxiao.InstanceYinxiao(World)?.CollectDiamentAudio();
    }

    /// <summary>Leaves the level (the card's button): loads the win object's scene.</summary>
    public void Continue()
    {
        if (_leave != null) _leave.Load();
        else ShellScenes.Load(this, ShellScenes.LevelChoose);
    }
}
