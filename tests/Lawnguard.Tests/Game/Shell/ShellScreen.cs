using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>
/// Presses the shell's screen buttons and sliders the way the mouse does: the cursor goes to the
/// element's centre on the screen, the left button goes down for a frame and up the next.
/// </summary>
internal static class ShellScreen
{
    public static SceneObject Object(this LevelHarness h, string name) =>
        h.World.Scene.AllObjects.FirstOrDefault(o => o.IsAlive && o.Name == name)
        ?? throw new InvalidOperationException($"no object '{name}' in scene {h.World.Scenes.ActiveSceneName}");

    public static bool Shown(this LevelHarness h, string name) => h.Object(name).ActiveInHierarchy;

    /// <summary>A left press and release at a screen point (canvas pixels equal screen pixels at 1600 × 900).</summary>
    public static void ClickScreen(this LevelHarness h, Vector2 screen)
    {
        h.Input.MouseScreenPosition = screen;
        h.Input.SetButton(MouseButton.Left, true);
        h.World.Step();
        h.Input.SetButton(MouseButton.Left, false);
        h.World.Step();
    }

    /// <summary>Clicks the centre of a UI element of the named object.</summary>
    public static void ClickUi(this LevelHarness h, string name)
    {
        var element = h.Object(name).GetComponent<UiElement>() ?? throw new InvalidOperationException($"'{name}' has no UI element");
        var r = element.ScreenRect;
        h.ClickScreen(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    /// <summary>Presses a slider at a fraction of its width (0 left end, 1 right end).</summary>
    public static void PressSlider(this LevelHarness h, string name, float fraction)
    {
        var r = h.Object(name).GetComponent<UiSlider>()!.ScreenRect;
        h.ClickScreen(new Vector2(r.X + r.Width * fraction, r.Y + r.Height / 2));
    }
}
