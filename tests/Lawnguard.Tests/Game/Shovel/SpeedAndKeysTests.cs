/*
 * Tests the speed buttons, the shortcut keys and the dimming of the speed buttons without loading
 * a level. The nested Keys class wires a controller, a Shortcutkey component and counting buttons
 * into a small world, and its scripted input taps one key per frame. Tests set the battle flags,
 * tap or click, and then read the time scale, the click counts and the pause panel. The last test
 * needs neither keys nor controller and builds its own world.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Waves;

namespace Lawnguard.Tests.Game.Shovel;

/// <summary>Game speed buttons, their dimming, and the shortcut keys.</summary>
public class SpeedAndKeysTests
{
    /// <summary>
    /// A stand for the shortcut keys. Its buttons record their clicks by name, so a test can see
    /// both which button a key pressed and that no other one was touched.
    /// </summary>
    private sealed class Keys
    {
        public readonly World World;
        public readonly ScriptedInput Input = new();
        public readonly 全局代码 Controller;
        public readonly Shortcutkey Shortcut;
        public readonly Dictionary<string, int> Clicks = new();
        public readonly SceneObject Pause;

        public Keys()
        {
            World = new World(5, Input);
            World.Physics.ConfigureLayers(TinyLevel.Layers);
            var c = World.CreateObject("全局代码");
            c.Tag = "wholescp";
            Controller = c.AddComponent<全局代码>();
            var o = World.CreateObject("Shortcutkey");
            Shortcut = o.AddComponent<Shortcutkey>();
            Pause = World.CreateObject("eryepause");
            // The panel starts hidden; several tests depend on that to tell a pause by Space from
            // a pause by the menu.
            Pause.SetActive(false);
            Shortcut.eryepause = Pause;
            Shortcut.Shovelbt = Button("Shovelbt");
            // Mimics a menu that stops the clock but leaves the pause panel hidden. Its
            // counterpart below restores the clock and hides the panel, as resuming needs both.
            Shortcut.Menubt = Button("Menubt", () => World.Clock.TimeScale = 0);
            Shortcut.eryebackgame = Button("eryebackgame", () => { World.Clock.TimeScale = 1; Pause.SetActive(false); });
            // The speed buttons call back into Shortcutkey by method name, so a click runs the
            // real speed code and not a substitute.
            Shortcut.Timeslowbt = Button("Timeslowbt", call: nameof(Shortcutkey.Timeslow));
            Shortcut.Timefastbt = Button("Timefastbt", call: nameof(Shortcutkey.Timefast));
            Shortcut.kacao1 = Button("kacao1"); Shortcut.kacao2 = Button("kacao2"); Shortcut.kacao3 = Button("kacao3");
            Shortcut.kacao4 = Button("kacao4"); Shortcut.kacao5 = Button("kacao5"); Shortcut.kacao6 = Button("kacao6");
            Shortcut.kacao7 = Button("kacao7"); Shortcut.kacao8 = Button("kacao8"); Shortcut.kacao9 = Button("kacao9");
            // The first step comes last, when all the buttons are assigned, so the components do
            // not start half wired.
            World.Step();
        }

        /// <summary>
        /// When a call name is given, Shortcut must already exist, because the call targets its
        /// object. The listener counts the click first and then runs the extra action; a button
        /// that is never clicked gets no entry in Clicks.
        /// </summary>
        private UiButton Button(string name, Action? then = null, string? call = null)
        {
            var b = World.CreateObject(name).AddComponent<UiButton>();
            if (call != null) b.onClick.Add(new UiCall(Shortcut.SceneObject, call));
            b.AddListener(() => { Clicks[name] = Clicks.GetValueOrDefault(name) + 1; then?.Invoke(); });
            return b;
        }

        /// <summary>
        /// Both flags are needed: card choosing is over and the battle has begun. Clearing the
        /// first alone still leaves the keys dead, as a test below shows.
        /// </summary>
        public void BeginBattle()
        {
            Controller.choosetime = false;
            Controller.gamestart = true;
        }

        /// <summary>
        /// One tap, one frame: the key's effect is visible as soon as this returns.
        /// </summary>
        public void Tap(Key key)
        {
            Input.Tap(key);
            World.Step();
        }

        public int ClicksOf(string name) => Clicks.GetValueOrDefault(name);
    }

    /// <summary>
    /// From normal speed each button goes to its own speed, 0.2 or 2. From either of those, both
    /// buttons lead back to 1, so a change from slow to fast takes two clicks. A scale of 0 stays
    /// 0, so the speed buttons cannot end a pause.
    /// </summary>
    [Theory]
    // time scale, button, time scale after
    [InlineData(1f, "slow", 0.2f)]
    [InlineData(1f, "fast", 2f)]
    [InlineData(0.2f, "slow", 1f)]
    [InlineData(0.2f, "fast", 1f)]
    [InlineData(2f, "slow", 1f)]
    [InlineData(2f, "fast", 1f)]
    [InlineData(0f, "slow", 0f)]
    [InlineData(0f, "fast", 0f)]
    public void Speed_buttons_switch_between_normal_slow_and_fast(float scale, string button, float expected)
    {
        var k = new Keys();
        k.BeginBattle();
        k.World.Clock.TimeScale = scale;
        (button == "slow" ? k.Shortcut.Timeslowbt : k.Shortcut.Timefastbt)!.Click();
        Assert.Equal(expected, k.World.Clock.TimeScale);
    }

    [Fact]
    public void Speed_buttons_do_nothing_while_cards_are_chosen()
    {
        var k = new Keys();
        // The methods are called directly and BeginBattle is not, so the refusal has to come from
        // the speed code itself.
        k.Shortcut.Timeslow();
        k.Shortcut.Timefast();
        Assert.Equal(1f, k.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.S)]
    [InlineData(Key.D)]
    [InlineData(Key.F)]
    [InlineData(Key.Space)]
    [InlineData(Key.Alpha1)]
    [InlineData(Key.Keypad9)]
    public void Keys_do_nothing_before_the_battle(Key key)
    {
        var k = new Keys();
        k.Controller.choosetime = false; // the opening runs, the battle has not begun
        k.Tap(key);
        // An empty dictionary means that no button was clicked at all, including ones this row
        // does not name.
        Assert.Empty(k.Clicks);
        Assert.Equal(1f, k.World.Clock.TimeScale);
        Assert.False(k.Pause.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.A, "Shovelbt")]
    [InlineData(Key.F, "Menubt")]
    [InlineData(Key.S, "Timeslowbt")]
    [InlineData(Key.D, "Timefastbt")]
    [InlineData(Key.Alpha1, "kacao1")]
    [InlineData(Key.Alpha5, "kacao5")]
    [InlineData(Key.Alpha9, "kacao9")]
    [InlineData(Key.Keypad1, "kacao1")]
    [InlineData(Key.Keypad7, "kacao7")]
    public void In_battle_each_key_clicks_its_button(Key key, string button)
    {
        var k = new Keys();
        k.BeginBattle();
        k.Tap(key);
        Assert.Equal(1, k.ClicksOf(button));
        // One entry in all, so the key reached no second button.
        Assert.Single(k.Clicks);
    }

    /// <summary>
    /// The scale runs 1, 2, 1, 0.2, 1: the opposite key first cancels the current speed, and a
    /// further press is needed to reach its own.
    /// </summary>
    [Fact]
    public void S_and_D_change_speed_and_S_during_fast_mode_returns_to_normal()
    {
        var k = new Keys();
        k.BeginBattle();
        k.Tap(Key.D);
        Assert.Equal(2f, k.World.Clock.TimeScale);
        k.Tap(Key.S);
        Assert.Equal(1f, k.World.Clock.TimeScale);
        k.Tap(Key.S);
        Assert.Equal(0.2f, k.World.Clock.TimeScale);
        k.Tap(Key.D);
        Assert.Equal(1f, k.World.Clock.TimeScale);
    }

    /// <summary>
    /// The same key pauses and resumes, so handling both in one frame would cancel the pause at
    /// once. The zero count after the first tap rules that out.
    /// </summary>
    [Fact]
    public void Space_pauses_and_space_again_resumes_through_the_pause_panel_never_both_in_one_frame()
    {
        var k = new Keys();
        k.BeginBattle();
        k.Tap(Key.Space);
        Assert.Equal(0f, k.World.Clock.TimeScale);
        Assert.True(k.Pause.ActiveSelf);
        Assert.Equal(0, k.ClicksOf("eryebackgame"));

        // A frame without the key must leave the pause alone.
        k.World.Step();
        Assert.Equal(0f, k.World.Clock.TimeScale);
        k.Tap(Key.Space);
        Assert.Equal(1, k.ClicksOf("eryebackgame"));
        Assert.Equal(1f, k.World.Clock.TimeScale);
        Assert.False(k.Pause.ActiveSelf);
    }

    /// <summary>
    /// The clock is stopped here just as in a Space pause, but the panel is hidden. Resuming
    /// therefore has to depend on the panel and not on the time scale alone.
    /// </summary>
    [Fact]
    public void Space_in_the_menu_pause_without_the_pause_panel_does_nothing()
    {
        var k = new Keys();
        k.BeginBattle();
        k.Tap(Key.F);
        Assert.Equal(0f, k.World.Clock.TimeScale);
        k.Tap(Key.Space);
        Assert.Equal(0, k.ClicksOf("eryebackgame"));
        Assert.Equal(0f, k.World.Clock.TimeScale);
        Assert.False(k.Pause.ActiveSelf);
    }

    /// <summary>
    /// The button for the opposite speed goes dark: at 2 the slow one, at 0.2 the fast one. The row
    /// with 0.89 shows that slow is a range and not an exact match with 0.2, while a paused clock
    /// at 0 dims neither.
    /// </summary>
    [Theory]
    // time scale, slow-down button dark, speed-up button dark
    [InlineData(1f, false, false)]
    [InlineData(2f, true, false)]
    [InlineData(0.2f, false, true)]
    [InlineData(0.89f, false, true)]
    [InlineData(0f, false, false)]
    public void Each_speed_button_is_dimmed_while_the_other_speed_is_on(float scale, bool slowDark, bool fastDark)
    {
        var world = new World(1);
        // The image is added before BottonDark, and isslow is set before the first step. The
        // fsimage field is not assigned here, so the component has to find the image itself; the
        // casts below would otherwise give null and fail.
        BottonDark Make(bool isslow)
        {
            var o = world.CreateObject(isslow ? "jiansu" : "jiasu");
            o.AddComponent<UiImage>();
            var d = o.AddComponent<BottonDark>();
            d.isslow = isslow;
            return d;
        }
        var slow = Make(true);
        var fast = Make(false);
        world.Clock.TimeScale = scale;
        world.Step();
        Assert.Equal(slowDark ? BottonDark.Dark : Color.White, ((UiImage)slow.fsimage!).color);
        Assert.Equal(fastDark ? BottonDark.Dark : Color.White, ((UiImage)fast.fsimage!).color);
    }
}
