using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Base of every screen UI element. An element lives on a child object (at any depth) of a
/// <see cref="Canvas"/>; its rectangle is in canvas pixels with the origin at the top left and y down.
/// <para>Layout: the parent rectangle is that of the nearest ancestor object with a UI element (else
/// the whole canvas). <see cref="anchor"/> picks a point of the parent rectangle (0..1 from its top
/// left; default its top left corner); <see cref="anchoredPosition"/> is the offset from that point to
/// the element's <see cref="pivot"/> (0..1 from the element's own top left; default its centre). So
/// by default <c>anchoredPosition</c> is where the element's centre sits, in canvas pixels from the
/// parent's top left. With <see cref="stretch"/> the element takes its parent's whole rectangle.
/// The object's transform plays no part.</para>
/// <para>Elements draw in tree order (an object's elements in component order, then its children), so
/// later ones are in front, and the pointer hits the front-most element whose
/// <see cref="raycastTarget"/> is set. <c>Enabled</c> and the object's active flag hide an element.</para>
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 anchor;
    public Vector2 anchoredPosition;
    public Vector2 size = new(100, 100);
    public Vector2 pivot = new(0.5f, 0.5f);
    public bool stretch;
    public bool raycastTarget = true;

    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }
    public Vector2 Size { get => size; set => size = value; }
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    /// <summary>The canvas this element belongs to (nearest ancestor canvas), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }

    /// <summary>The element's rectangle in canvas pixels (top-left origin, y down).</summary>
    public Rect CanvasRect
    {
        get
        {
            var parent = ParentRect();
            if (stretch) return parent;
            float x = parent.X + anchor.X * parent.Width + anchoredPosition.X - pivot.X * size.X;
            float y = parent.Y + anchor.Y * parent.Height + anchoredPosition.Y - pivot.Y * size.Y;
            return new Rect(x, y, size.X, size.Y);
        }
    }

    /// <summary>The element's rectangle in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            return canvas == null ? CanvasRect : canvas.Mapping.CanvasToScreen(CanvasRect);
        }
    }

    private Rect ParentRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o.GetComponent<UiElement>() is { } e) return e.CanvasRect;
            if (o.GetComponent<Canvas>() is { } c) return new Rect(0, 0, c.Size.X, c.Size.Y);
        }
        // An element on the canvas object itself, or one without a canvas.
        var own = SceneObject.GetComponent<Canvas>();
        if (own != null) return new Rect(0, 0, own.Size.X, own.Size.Y);
        return new Rect(0, 0, 1600, 900);
    }

    /// <summary>True when a canvas point is inside the element.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => CanvasRect.Contains(canvasPoint);

    /// <summary>True when the pointer is over this element (it is the front-most hit).</summary>
    public bool IsHovered => WorldOrNull?.Ui.Hovered == this;

    /// <summary>True while the left button that went down on this element is held.</summary>
    public bool IsPressed => WorldOrNull?.Ui.Pressed == this;

    internal virtual void PointerDown(Vector2 canvasPoint) { }
    internal virtual void PointerDrag(Vector2 canvasPoint) { }
    /// <summary>The button went up; <paramref name="overSelf"/> when the pointer is still over this element.</summary>
    internal virtual void PointerUp(Vector2 canvasPoint, bool overSelf) { }

    internal override void EngineDisable() => World.Ui.OnElementDisabled(this);
}
