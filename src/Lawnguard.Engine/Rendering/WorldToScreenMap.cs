using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>A camera's mapping of world points to screen pixels (origin top left, y down), fixed at one moment.</summary>
public readonly struct WorldToScreenMap(Rect pixels, Vector2 centre, float halfWidth, float halfHeight)
{
    public Vector2 Apply(Vector2 world)
    {
        float nx = halfWidth == 0 ? 0 : (world.X - centre.X) / halfWidth;
        float ny = halfHeight == 0 ? 0 : (world.Y - centre.Y) / halfHeight;
        return new Vector2(pixels.X + (nx + 1) / 2 * pixels.Width, pixels.Y + (1 - ny) / 2 * pixels.Height);
    }
}
