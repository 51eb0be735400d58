namespace Lawnguard.Game;

/// <summary>
/// Game speed and the desktop shortcut keys. <see cref="Timeslow"/> and <see cref="Timefast"/> are
/// bound to the slow-down and speed-up buttons: from normal speed they switch to slow (0.2) or fast
/// (2); from slow or fast either returns to normal; a paused game is left alone. Each frame, once the
/// battle has begun, the keys click the matching buttons exactly as the mouse does: A shovel, S slow,
/// D fast, F menu, Space pause (and resume through the pause panel's button), 1-9 and keypad 1-9 the
/// cards.
/// </summary>
public sealed class Shortcutkey : Behaviour
{
    public const float Normal = 1f, Slow = 0.2f, Fast = 2f;

    public 全局代码? wholescp;
    public UiButton? Shovelbt;
    public UiButton? Timeslowbt;
    public UiButton? Timefastbt;
    public UiButton? Menubt;
    public UiButton? eryebackgame;
    public UiButton? kacao1, kacao2, kacao3, kacao4, kacao5, kacao6, kacao7, kacao8, kacao9;
    public SceneObject? eryepause;
    public float presenttimescale;

    private static readonly Key[] s_cardKeys =
        [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9];

    private static readonly Key[] s_keypadKeys =
        [Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad4, Key.Keypad5, Key.Keypad6, Key.Keypad7, Key.Keypad8, Key.Keypad9];

    public override void Start()
    {
        base.Start();
        if (wholescp == null) wholescp = LevelRefs.Of(World).Controller;
    }

    public override void Update()
    {
        base.Update();
        presenttimescale = Time.TimeScale;
        if (wholescp == null || !wholescp.gamestart) return;
        if (Input.GetKeyDown(Key.A)) Press(Shovelbt, nameof(Shovelbt));
        if (Input.GetKeyDown(Key.S)) Press(Timeslowbt, nameof(Timeslowbt));
        if (Input.GetKeyDown(Key.D)) Press(Timefastbt, nameof(Timefastbt));
        if (Input.GetKeyDown(Key.F)) Press(Menubt, nameof(Menubt));
        if (Input.GetKeyDown(Key.Space)) PauseOrResume();
        for (int i = 0; i < s_cardKeys.Length; i++)
            if (Input.GetKeyDown(s_cardKeys[i]) || Input.GetKeyDown(s_keypadKeys[i])) Press(Card(i), "kacao" + (i + 1));
    }

    /// <summary>
    /// Space: pause a running game; resume a paused one through the pause panel's button. The pause
    /// panel does not open over a defeat or win panel.
    /// </summary>
    private void PauseOrResume()
    {
        if (presenttimescale != 0f)
        {
            if (LevelEnd.IsShown(World)) return;
            if (eryepause != null) eryepause.SetActive(true);
            Time.TimeScale = 0f;
        }
        else if (eryepause != null && eryepause.ActiveSelf)
        {
            Press(eryebackgame, nameof(eryebackgame));
        }
    }

    /// <summary>The slow-down button: normal → slow; slow or fast → normal; paused: unchanged.</summary>
    public void Timeslow() => ChangeSpeed(Slow);

    /// <summary>The speed-up button: normal → fast; slow or fast → normal; paused: unchanged.</summary>
    public void Timefast() => ChangeSpeed(Fast);

    private void ChangeSpeed(float fromNormal)
    {
        if (wholescp != null && wholescp.choosetime) return;
        float scale = Time.TimeScale;
        if (scale > 0.9f && scale < 1.1f) Time.TimeScale = fromNormal;
        else if ((scale > 0.1f && scale < 0.3f) || scale > 1.9f) Time.TimeScale = Normal;
    }

    private UiButton? Card(int i) => i switch
    {
        0 => kacao1,
        1 => kacao2,
        2 => kacao3,
        3 => kacao4,
        4 => kacao5,
        5 => kacao6,
        6 => kacao7,
        7 => kacao8,
        _ => kacao9,
    };

    private void Press(UiButton? button, string field)
    {
        if (button != null) button.Click();
        else Log.Once($"Shortcutkey.{field}", LogLevel.Warning, $"{SceneObject.Name}: Shortcutkey.{field} is not set");
    }
}
