namespace Lawnguard.Game;

/// <summary>
/// The resolution setter. When the scene starts it writes the screen size to the log. On phones it
/// then asks for a full-screen portrait size (height / 16 × 9 wide, the full height). A desktop
/// keeps its window: a portrait request there would squeeze the game into a narrow strip, so the
/// request is made on mobile platforms only.
/// </summary>
public sealed class Fenbianlvxiugai : Behaviour
{
    public int targetWidth = 1920;
    public int targetHeight = 1080;

    public override void Start()
    {
        base.Start();
        var screen = World.Screen;
        Log.Info($"{screen.Width}x{screen.Height}");
        if (!screen.IsMobilePlatform) return;
        targetWidth = screen.Height / 16 * 9;
        targetHeight = screen.Height;
        screen.SetResolution(targetWidth, targetHeight, true);
    }
}
