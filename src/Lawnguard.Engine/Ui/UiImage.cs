namespace Lawnguard.Engine;

public enum UiFillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// A picture on the canvas: sprite (or a plain colour rectangle without one), colour tint, and an
/// optional fill that shows only a part of it. <see cref="fillOrigin"/>: horizontal 0 left, 1 right;
/// vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left. See <see cref="UiFill"/>.
/// </summary>
public sealed class UiImage : UiElement
{
    public Sprite? sprite;
    public Color color = Color.White;
    public UiFillMethod fillMethod;
    public float fillAmount = 1f;
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public Color Color { get => color; set => color = value; }
    public UiFillMethod FillMethod { get => fillMethod; set => fillMethod = value; }
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f); }

    /// <summary>The rectangle the picture is drawn in: the element's, or with <see cref="preserveAspect"/>
    /// the largest centred rectangle with the sprite's shape.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = CanvasRect;
            if (!preserveAspect || sprite == null || sprite.Size.X <= 0 || sprite.Size.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
            float aspect = sprite.Size.X / sprite.Size.Y;
            if (r.Width / r.Height > aspect)
            {
                float w = r.Height * aspect;
                return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
            }
            float h = r.Width / aspect;
            return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
        }
    }
}
