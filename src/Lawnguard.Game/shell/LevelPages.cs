using System.Globalization;

namespace Lawnguard.Game;

/// <summary>
/// Lays the level choice's buttons (the children of this object that carry a <see cref="LevelButton"/>,
/// in order) out in pages of <see cref="perPage"/>: <see cref="columns"/> to a row, the first slot's
/// centre at <see cref="origin"/>, one slot <see cref="step"/> from the next. Only the current page's
/// buttons show; the previous and next buttons and the page label show only when there is more than one
/// page, and each page button is hidden at its end of the pages.
/// </summary>
public sealed class LevelPages : Behaviour
{
    public int perPage = 6;
    public int columns = 3;
    public Vector2 origin = new(460, 370);
    public Vector2 step = new(340, 230);
    public SceneObject? previous, next;
    public UiText? pagelabel;
    public int page;

    private readonly List<SceneObject> _buttons = new();

    /// <summary>How many pages the buttons fill (at least one).</summary>
    public int PageCount => Math.Max(1, (_buttons.Count + Math.Max(1, perPage) - 1) / Math.Max(1, perPage));

    public override void Start()
    {
        base.Start();
        _buttons.Clear();
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponent<LevelButton>() != null) _buttons.Add(child.SceneObject);
        int per = Math.Max(1, perPage), cols = Math.Max(1, columns);
        for (int i = 0; i < _buttons.Count; i++)
        {
            int slot = i % per;
            if (_buttons[i].GetComponent<UiElement>() is { } element)
                element.anchoredPosition = origin + new Vector2(slot % cols * step.X, slot / cols * step.Y);
        }
        Show(page);
    }

    /// <summary>The next page's button.</summary>
    public void Next() => Show(page + 1);

    /// <summary>The previous page's button.</summary>
    public void Previous() => Show(page - 1);

    /// <summary>Shows page <paramref name="p"/> (clamped to the pages there are).</summary>
    public void Show(int p)
    {
        page = Math.Clamp(p, 0, PageCount - 1);
        int per = Math.Max(1, perPage);
        for (int i = 0; i < _buttons.Count; i++) _buttons[i].SetActive(i / per == page);
        bool paged = PageCount > 1;
        previous?.SetActive(paged && page > 0);
        next?.SetActive(paged && page < PageCount - 1);
        if (pagelabel != null)
        {
            pagelabel.SceneObject.SetActive(paged);
            pagelabel.text = string.Create(CultureInfo.InvariantCulture, $"{page + 1} / {PageCount}");
        }
    }
}
