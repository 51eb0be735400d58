namespace Lawnguard.Game;

/// <summary>
/// Dims a game-speed button while the other speed is on: the slow-down button is grey in fast mode
/// (time scale exactly 2), the speed-up button is grey in slow mode (time scale above 0 and below
/// 0.9). <see cref="fsimage"/> is the button's picture: a screen image or the button itself.
/// </summary>
public sealed class BottonDark : Behaviour
{
    public static readonly Color Dark = new(0.5f, 0.5f, 0.5f, 1f);

    public UiElement? fsimage;
    public bool isslow;

    public override void Awake()
    {
        base.Awake();
        if (fsimage == null) fsimage = (UiElement?)GetComponent<UiImage>() ?? GetComponent<UiButton>();
    }

    public override void Update()
    {
        base.Update();
        float scale = Time.TimeScale;
        bool dark = isslow ? scale == 2f : scale > 0f && scale < 0.9f;
        Paint(dark ? Dark : Color.White);
    }

    private void Paint(Color color)
    {
        switch (fsimage)
        {
            case UiImage image: image.color = color; break;
            case UiButton button: button.normalColor = color; break;
        }
    }
}
