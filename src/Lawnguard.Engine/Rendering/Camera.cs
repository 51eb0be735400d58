using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// An orthographic camera: its object's position is the view centre, <see cref="orthographicSize"/>
/// is half the view height in world units, and <see cref="viewport"/> is the normalised part of the
/// screen it draws into (the 16:9 letterbox).
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Rect viewport = new(0, 0, 1, 1);
    public Color backgroundColor = new(0.1f, 0.1f, 0.1f, 1);

    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value; }
    public Rect Viewport { get => viewport; set => viewport = value; }

    /// <summary>The viewport in screen pixels (origin top left, y down).</summary>
    public Rect PixelRect
    {
        get
        {
            var s = World.Screen;
            // normalised viewport has its origin at the bottom left
            float w = viewport.Width * s.Width, h = viewport.Height * s.Height;
            return new Rect(viewport.X * s.Width, (1 - viewport.Y - viewport.Height) * s.Height, w, h);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0 ? 16f / 9f : r.Width / r.Height;
        }
    }

    public float HalfWidth => orthographicSize * Aspect;

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var r = PixelRect;
        if (r.Width <= 0 || r.Height <= 0) return Transform.Position.XY();
        float nx = (screen.X - r.X) / r.Width * 2 - 1;   // -1..1
        float ny = 1 - (screen.Y - r.Y) / r.Height * 2;  // -1..1, y up
        var c = Transform.Position;
        return new Vector2(c.X + nx * HalfWidth, c.Y + ny * orthographicSize);
    }

    public Vector2 WorldToScreen(Vector2 world) => ToScreen.Apply(world);

    /// <summary>
    /// World points to screen pixels as the camera is now: the viewport, position and size read once,
    /// for a frame's many points (the same numbers as <see cref="WorldToScreen"/>).
    /// </summary>
    public WorldToScreenMap ToScreen => new(PixelRect, Transform.Position.XY(), HalfWidth, orthographicSize);

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect WorldRect
    {
        get
        {
            var c = Transform.Position;
            return new Rect(c.X - HalfWidth, c.Y - orthographicSize, HalfWidth * 2, orthographicSize * 2);
        }
    }

    /// <summary>The camera of the active object tagged "MainCamera".</summary>
    public static Camera? FindMain(World world)
    {
        var cached = world.MainCameraCache;
        if (cached != null && cached.IsActiveAndEnabled && cached.CompareTag("MainCamera")) return cached;
        var o = world.Scene.FindWithTag("MainCamera");
        world.MainCameraCache = o?.GetComponent<Camera>();
        return world.MainCameraCache;
    }
}
