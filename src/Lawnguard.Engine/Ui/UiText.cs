namespace Lawnguard.Engine;

public enum UiTextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// A text label: the string, its size in canvas pixels, colour, alignment in the element's rectangle
/// and word wrap. Texts let the pointer through by default (<c>raycastTarget</c> off). The desktop
/// program draws them with a font that has the game's CJK glyphs.
/// </summary>
public sealed class UiText : UiElement
{
    public string text = "";
    public float fontSize = 32f;
    public Color color = new(0x3a / 255f, 0x24 / 255f, 0x12 / 255f, 1f);
    public UiTextAlign alignment = UiTextAlign.Center;
    public bool wrap = true;

    public UiText() { raycastTarget = false; }

    public string Text { get => text; set => text = value ?? ""; }
    public float FontSize { get => fontSize; set => fontSize = value; }
    public Color Color { get => color; set => color = value; }
    public UiTextAlign Alignment { get => alignment; set => alignment = value; }
}
