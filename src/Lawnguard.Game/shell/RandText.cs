namespace Lawnguard.Game;

/// <summary>
/// A random tip line on a panel (the pause panel). <see cref="texts"/> holds 110 places: the first
/// 100 are the authors' remarks written in content (some of them empty on purpose), the last 10
/// stay unset. Each time the panel shows, one place is drawn uniformly among the 110 and shown in
/// <see cref="textUI"/>; an unset place shows <see cref="Missing"/>. The places are laid out when the
/// level starts, or at the first showing if that comes earlier (a panel shown before its first
/// frame), so a draw never reaches past the list.
/// <para>The rest of the interface speaks both languages, so each place also has an English line
/// (<see cref="english"/>, place by place), shown in <see cref="englishUI"/> under the Chinese one.</para>
/// </summary>
public sealed class RandText : Behaviour
{
    public const int Places = 110;
    public const int TipPlaces = 100;
    public const string Missing = "似乎出了一些问题...";
    public const string MissingEnglish = "Something seems to have gone wrong...";

    public List<string?> texts = new();
    public UiText? textUI;
    public List<string?> english = new();
    public UiText? englishUI;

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
        var lines = english ?? new List<string?>();
        if (lines.Count > TipPlaces) lines.RemoveRange(TipPlaces, lines.Count - TipPlaces);
        while (lines.Count < Places) lines.Add(null);
        english = lines;
    }

    /// <summary>Draws a place and shows its text.</summary>
    public void Show()
    {
        int place = Random.Range(0, Places);
        string? tip = place < texts.Count ? texts[place] : null;
        if (textUI != null) textUI.text = tip ?? Missing;
        if (englishUI != null) englishUI.text = tip == null ? MissingEnglish : place < english.Count ? english[place] ?? "" : "";
    }
}
