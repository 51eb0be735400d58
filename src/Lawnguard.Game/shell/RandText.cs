namespace Lawnguard.Game;

/// <summary>
/// A random tip line on a panel (the pause panel). <see cref="texts"/> holds 110 places: the first
/// 100 are the authors' remarks written in content (some of them empty on purpose), the last 10
/// stay unset. Each time the panel shows, one place is drawn uniformly among the 110 and shown in
/// <see cref="textUI"/>; an unset place shows <see cref="Missing"/>. The places are laid out when the
/// level starts, or at the first showing if that comes earlier (a panel shown before its first
/// frame), so a draw never reaches past the list.
/// </summary>
public sealed class RandText : Behaviour
{
    public const int Places = 110;
    public const int TipPlaces = 100;
    public const string Missing = "似乎出了一些问题...";

    public List<string?> texts = new();
    public UiText? textUI;

    private bool _filled;

    public override void Start()
    {
        base.Start();
        Fill();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Fill();
        Show();
    }

    /// <summary>Lays out the 110 places: the first 100 tips as written, then unset places.</summary>
    public void Fill()
    {
        if (_filled) return;
        _filled = true;
        var tips = texts ?? new List<string?>();
        if (tips.Count > TipPlaces) tips.RemoveRange(TipPlaces, tips.Count - TipPlaces);
        while (tips.Count < Places) tips.Add(null);
        texts = tips;
    }

    /// <summary>Draws a place and shows its text.</summary>
    public void Show()
    {
        int place = Random.Range(0, Places);
        string text = place < texts.Count ? texts[place] ?? Missing : Missing;
        if (textUI != null) textUI.text = text;
    }
}
