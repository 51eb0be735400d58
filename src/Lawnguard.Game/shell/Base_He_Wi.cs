namespace Lawnguard.Game;

/// <summary>
/// Makes its canvas follow the screen's limiting side when the scene starts: on a screen narrower
/// than 16:9 the canvas matches the width, otherwise the height.
/// </summary>
public sealed class Base_He_Wi : Behaviour
{
    public Canvas? He_Wi_Slider;

    public override void Start()
    {
        base.Start();
        var canvas = He_Wi_Slider != null ? He_Wi_Slider : GetComponent<Canvas>();
        if (canvas == null) return;
        var screen = World.Screen;
        canvas.MatchWidthOrHeight = screen.Width * 9 / 16 < screen.Height ? 0f : 1f;
    }
}
