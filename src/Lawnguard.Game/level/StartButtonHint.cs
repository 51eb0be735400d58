namespace Lawnguard.Game;

/// <summary>
/// Tells the player why the picker's start button does nothing yet: the battle starts only with a
/// full rack of nine cards, so until the rack is full the button is dimmed (and takes no click) and
/// a badge on it says how many cards are still missing. The rule itself stays the controller's
/// (<see cref="全局代码.canstart"/>); this only shows it.
/// </summary>
public sealed class StartButtonHint : Behaviour
{
    /// <summary>How the start button's label looks while the rack is not full.</summary>
    public static readonly Color DimLabel = new(1f, 0.97f, 0.88f, 0.45f);

    public UiButton? start;
    public UiText? label;
    public UiText? hint;
    /// <summary>What holds <see cref="hint"/> (its background); shown and hidden with it.</summary>
    public SceneObject? badge;
    private 全局代码? _controller;
    private Color _labelColor;
    private int _shownMissing = -1;

    public override void Start()
    {
        base.Start();
        _controller = LevelRefs.Of(World).Controller;
        if (label != null) _labelColor = label.color;
    }

    public override void Update()
    {
        base.Update();
        if (_controller == null) return;
        bool full = _controller.canstart;
        if (start != null) start.interactable = full;
        if (label != null) label.color = full ? _labelColor : DimLabel;
        if (hint == null) return;
        int missing = full ? 0 : Math.Max(1, 全局代码.CardCount - _controller.minFalseIndex);
        if (missing == _shownMissing) return;
        _shownMissing = missing;
        (badge ?? hint.SceneObject).SetActive(missing > 0);
        hint.text = missing == 1 ? "还差 1 张卡片 · Pick 1 more card" : $"还差 {missing} 张卡片 · Pick {missing} more cards";
    }
}
