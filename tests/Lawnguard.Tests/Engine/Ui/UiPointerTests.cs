/*
 * Drives the UI with a scripted mouse and checks layout, hit testing, hover, clicks, sliders and
 * image fitting. A test builds a canvas through the rig, places elements on it, moves the pointer
 * and steps the world, then reads the state of the UI or of the elements. Pointer input takes
 * effect only in a world step, while layout, hit tests and direct calls are checked without one.
 * Where a click or slider list calls a method by name, the probe component records the call as
 * text, so both the order and the converted arguments can be compared.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Ui;

/// <summary>A behaviour that records the calls it gets by name.</summary>
public sealed class UiProbe : Behaviour
{
    /// <summary>
    /// Entries stay in call order across clicks, so a test that compares a second run has to clear
    /// the list first.
    /// </summary>
    public readonly List<string> Calls = new();
    public void Hit() => Calls.Add("Hit");
    public void Named(string level) => Calls.Add("Named:" + level);
    public void Count(int n) => Calls.Add("Count:" + n);
    /// <summary>
    /// The invariant culture keeps the recorded text the same on every machine; a fraction would
    /// otherwise be written with a comma under some cultures.
    /// </summary>
    public void Volume(float v) => Calls.Add("Volume:" + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

public class UiPointerTests
{
    /// <summary>
    /// Each test makes its own rig, so no button state, hover or log entry carries over. With the
    /// screen size left alone, one screen pixel is one canvas pixel, which is why tests can use the
    /// same numbers for the pointer and for element positions.
    /// </summary>
    private sealed class Rig
    {
        public readonly ScriptedInput Input = new();
        public readonly World World;
        public readonly SceneObject CanvasObject;

        public Rig()
        {
            World = new World(1, Input);
            CanvasObject = World.CreateObject("Canvas");
            CanvasObject.AddComponent<Canvas>();
        }

        /// <summary>
        /// The position is the element's centre only while anchor and pivot keep their defaults,
        /// measured from the parent's top left corner. Without a parent argument the element goes
        /// directly on the canvas, and later siblings are drawn over earlier ones.
        /// </summary>
        public T Add<T>(string name, Vector2 centre, Vector2 size, SceneObject? parent = null) where T : UiElement, new()
        {
            var o = World.CreateObject(name, (parent ?? CanvasObject).Transform);
            var e = o.AddComponent<T>();
            e.anchoredPosition = centre;
            e.size = size;
            return e;
        }

        /// <summary>
        /// Only the scripted position changes here; the UI notices it at the next step, which may
        /// be the one inside Press or Release.
        /// </summary>
        public void MoveTo(float x, float y) => Input.MouseScreenPosition = new Vector2(x, y);
        /// <summary>
        /// The step belongs to the press: the button-down state and the over-UI flag hold for that
        /// one frame, so a test must read them before stepping again.
        /// </summary>
        public void Press() { Input.SetButton(MouseButton.Left, true); World.Step(); }
        public void Release() { Input.SetButton(MouseButton.Left, false); World.Step(); }
    }

    [Fact]
    public void Layout_measures_from_the_parent_top_left_to_the_pivot()
    {
        var rig = new Rig();
        var panel = rig.Add<UiImage>("panel", new Vector2(800, 450), new Vector2(400, 200));
        var child = rig.Add<UiImage>("child", new Vector2(10, 20), new Vector2(50, 40), panel.SceneObject);
        child.pivot = Vector2.Zero;
        var stretched = rig.Add<UiImage>("fill", Vector2.Zero, Vector2.Zero, panel.SceneObject);
        stretched.stretch = true;
        var anchored = rig.Add<UiImage>("corner", new Vector2(-10, -10), new Vector2(20, 20), panel.SceneObject);
        anchored.anchor = new Vector2(1, 1);
        anchored.pivot = new Vector2(1, 1);

        // The panel spans 600..1000 by 350..550. A zero pivot puts the child's top left corner at
        // 600 + 10, 350 + 20. The corner element hangs from (1000, 550): its bottom right corner
        // is at (990, 540), so it starts at (970, 520). The stretched one takes the parent's
        // rectangle in spite of its zero size.
        Assert.Equal(new Rect(600, 350, 400, 200), panel.CanvasRect);
        Assert.Equal(new Rect(610, 370, 50, 40), child.CanvasRect);
        Assert.Equal(panel.CanvasRect, stretched.CanvasRect);
        Assert.Equal(new Rect(970, 520, 20, 20), anchored.CanvasRect);
    }

    [Fact]
    public void Letterboxed_screen_maps_the_pointer_into_canvas_pixels()
    {
        var rig = new Rig();
        rig.World.Screen.Width = 2400;
        rig.World.Screen.Height = 1080;   // frame: x 240..2160, scale 1.2
        var button = rig.Add<UiButton>("b", new Vector2(100, 100), new Vector2(100, 100));
        RectAssert.Near(new Rect(240 + 60, 60, 120, 120), button.ScreenRect);
        rig.MoveTo(240 + 100 * 1.2f, 100 * 1.2f);
        rig.World.Step();
        Assert.Equal(button, rig.World.Ui.Hovered);
        // Canvas x would be (100 − 240) / 1.2 = −116.7, left of the canvas. Treating the screen
        // point as a canvas point would wrongly hit the button, which covers 50..150.
        rig.MoveTo(100, 100);   // in the bar: the same canvas point would be inside, the screen point is not
        rig.World.Step();
        Assert.Null(rig.World.Ui.Hovered);
    }

    // press at, release at → clicks
    public static TheoryData<Vector2, Vector2, int> ReleaseCases => new()
    {
        { new Vector2(100, 100), new Vector2(120, 110), 1 },   // press and release over the button
        { new Vector2(100, 100), new Vector2(400, 100), 0 },   // pressed on it, released on the other one
        { new Vector2(400, 100), new Vector2(100, 100), 0 },   // pressed on the other one, released on it
        { new Vector2(700, 700), new Vector2(100, 100), 0 },   // pressed on nothing
        { new Vector2(100, 100), new Vector2(700, 700), 0 },   // dragged off
    };

    [Theory]
    [MemberData(nameof(ReleaseCases))]
    public void Button_fires_on_release_over_the_same_element(Vector2 pressAt, Vector2 releaseAt, int clicks)
    {
        var rig = new Rig();
        var a = rig.Add<UiButton>("a", new Vector2(100, 100), new Vector2(100, 100));
        var b = rig.Add<UiButton>("b", new Vector2(400, 100), new Vector2(100, 100));
        int fired = 0, otherFired = 0;
        a.AddListener(() => fired++);
        b.AddListener(() => otherFired++);

        // The press, the drag and the release are separate steps, so the UI has to remember where
        // the press began instead of looking only at the element under the release.
        rig.MoveTo(pressAt.X, pressAt.Y);
        rig.Press();
        Assert.Equal(0, fired);            // nothing on the press
        rig.MoveTo(releaseAt.X, releaseAt.Y);
        rig.World.Step();                  // moving while held fires nothing either
        rig.Release();
        Assert.Equal(clicks, fired);
        Assert.Equal(0, otherFired);
    }

    [Fact]
    public void Button_shows_hover_and_pressed_states_and_refuses_when_not_interactable()
    {
        var rig = new Rig();
        var a = rig.Add<UiButton>("a", new Vector2(100, 100), new Vector2(100, 100));
        int fired = 0;
        a.AddListener(() => fired++);
        Assert.Equal(UiButtonState.Normal, a.State);
        rig.MoveTo(100, 100);
        rig.World.Step();
        Assert.Equal(UiButtonState.Hover, a.State);
        Assert.Equal(a.hoverColor, a.CurrentColor);
        rig.Press();
        Assert.Equal(UiButtonState.Pressed, a.State);
        rig.Release();
        Assert.Equal(1, fired);

        // The pointer has not moved since the click above, so this press and release differ from
        // the successful one only in the flag, and the disabled state wins over hover.
        a.interactable = false;
        rig.Press();
        rig.Release();
        Assert.Equal(1, fired);
        Assert.Equal(UiButtonState.Disabled, a.State);
    }

    [Fact]
    public void Pointer_click_and_programmatic_click_fire_the_same_listeners_in_the_same_order()
    {
        var rig = new Rig();
        var target = rig.World.CreateObject("menu");
        var probe = target.AddComponent<UiProbe>();
        var button = rig.Add<UiButton>("b", new Vector2(100, 100), new Vector2(100, 100));
        // List entries and code listeners are added in turn on purpose: the expected order shows
        // the whole list running first, then the code listeners in the order they were added. The
        // text "3" must arrive at the probe as an int.
        button.onClick.Add(new UiCall(target, nameof(UiProbe.Hit)));
        button.onClick.Add(new UiCall(target, nameof(UiProbe.Named), "Level2"));
        button.AddListener(() => probe.Calls.Add("code1"));
        button.onClick.Add(new UiCall(target, nameof(UiProbe.Count), "3"));
        button.AddListener(() => probe.Calls.Add("code2"));
        string[] expected = ["Hit", "Named:Level2", "Count:3", "code1", "code2"];

        rig.MoveTo(100, 100);
        rig.Press();
        rig.Release();
        Assert.Equal(expected, probe.Calls);

        probe.Calls.Clear();
        button.Click();
        Assert.Equal(expected, probe.Calls);
        // The count covers both routes: one pointer click and one call from code.
        Assert.Equal(2, button.ClickCount);
    }

    [Fact]
    public void Click_list_naming_a_missing_method_or_object_logs_a_content_error_once()
    {
        var rig = new Rig();
        var target = rig.World.CreateObject("menu");
        target.AddComponent<UiProbe>();
        var button = rig.Add<UiButton>("b", new Vector2(100, 100), new Vector2(100, 100));
        button.onClick.Add(new UiCall(target, "NoSuchMethod"));
        button.onClick.Add(new UiCall(null, "Hit"));
        button.Click();
        button.Click();
        // Two bad entries clicked twice make four failed calls, but each entry is logged only
        // once. The null target is the second error.
        Assert.Equal(2, rig.World.Log.Errors.Count);
        Assert.Contains(rig.World.Log.Errors, e => e.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Press_on_the_ui_marks_the_frame_but_leaves_the_raw_button_held()
    {
        var rig = new Rig();
        // The strip covers 0..800 by 0..120, so (100, 60) is on it and (100, 600) is below it.
        rig.Add<UiImage>("cardstrip", new Vector2(400, 60), new Vector2(800, 120));
        rig.MoveTo(100, 60);
        rig.Press();
        Assert.True(rig.World.Ui.PointerOverUiThisFrame);
        Assert.True(rig.World.Input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(rig.World.Input.GetMouseButton(MouseButton.Left));
        rig.MoveTo(100, 600);   // dragged onto the lawn: still held, the flag only marks the press frame
        rig.World.Step();
        Assert.False(rig.World.Ui.PointerOverUiThisFrame);
        Assert.True(rig.World.Input.GetMouseButton(MouseButton.Left));

        rig.Release();
        rig.Press();            // a press on the lawn is not over the UI
        Assert.False(rig.World.Ui.PointerOverUiThisFrame);
    }

    [Fact]
    public void Hit_test_takes_the_front_most_target_and_skips_hidden_and_pass_through_elements()
    {
        var rig = new Rig();
        var back = rig.Add<UiImage>("back", new Vector2(200, 200), new Vector2(200, 200));
        var front = rig.Add<UiImage>("front", new Vector2(200, 200), new Vector2(100, 100));
        var label = rig.Add<UiText>("label", new Vector2(200, 200), new Vector2(100, 100));
        var p = new Vector2(200, 200);
        Assert.Equal(front, rig.World.Ui.HitTest(p));       // the text lets the pointer through
        Assert.Equal([back, front, label], rig.World.Ui.InDrawOrder());

        // No step runs between these changes and the hit tests, so an inactive object and a
        // disabled component must both drop out at once.
        front.SceneObject.SetActive(false);
        Assert.Equal(back, rig.World.Ui.HitTest(p));
        back.Enabled = false;
        Assert.Null(rig.World.Ui.HitTest(p));

        var top = rig.World.CreateObject("Overlay");
        top.AddComponent<Canvas>().sortingOrder = 5;
        var cover = top.AddComponent<UiImage>();
        cover.stretch = true;
        // Switched on again so that the overlay has a target to beat; otherwise the next check
        // would pass without comparing canvas orders.
        back.Enabled = true;
        Assert.Equal(cover, rig.World.Ui.HitTest(p));        // a canvas with a higher order is in front
        Assert.Equal(cover, rig.World.Ui.InDrawOrder()[^1]);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_passes_its_value_to_the_change_list()
    {
        var rig = new Rig();
        var target = rig.World.CreateObject("menu");
        var probe = target.AddComponent<UiProbe>();
        var slider = rig.Add<UiSlider>("volume", new Vector2(200, 100), new Vector2(200, 20));   // x 100..300
        slider.minValue = -80;
        slider.maxValue = 0;
        slider.value = -80;
        // Added after the starting value is set, so the recorded calls come only from the pointer.
        slider.onValueChanged.Add(new UiCall(target, nameof(UiProbe.Volume)));
        rig.MoveTo(250, 100);
        rig.Press();
        // The pointer is at (250 − 100) / 200 = 0.75 of the track, and −80 + 0.75 × 80 = −20.
        Assert.Equal(-20f, slider.value, 3);
        rig.MoveTo(400, 100);                 // dragging past the end clamps
        rig.World.Step();
        Assert.Equal(0f, slider.value);
        rig.Release();
        // The release adds no third entry, since the value did not change again.
        Assert.Equal(["Volume:-20", "Volume:0"], probe.Calls);

        slider.SetValueWithoutNotify(-40);
        slider.Value = -40;                   // no change, no call
        Assert.Equal(2, probe.Calls.Count);
        slider.wholeNumbers = true;
        slider.Value = -12.6f;
        // Rounded to the nearest whole number; cutting off the fraction would give −12.
        Assert.Equal(-13f, slider.value);
    }

    [Fact]
    public void Image_fill_amount_is_clamped_and_preserve_aspect_fits_the_sprite()
    {
        var rig = new Rig();
        var img = rig.Add<UiImage>("img", new Vector2(100, 100), new Vector2(200, 100));
        // Clamping happens in the property, and the field read below holds the stored result.
        img.FillAmount = 3;
        Assert.Equal(1f, img.fillAmount);
        img.FillAmount = -1;
        Assert.Equal(0f, img.fillAmount);
        img.sprite = new Sprite("ui/x", new Vector2(1, 1), new Vector2(0.5f, 0.5f));
        img.preserveAspect = true;
        // The element covers 0..200 by 50..150. A square sprite is limited by the height of 100,
        // and the 100 pixels left over in width are split evenly, so drawing starts at x = 50.
        Assert.Equal(new Rect(50, 50, 100, 100), img.DrawRect);
    }
}
