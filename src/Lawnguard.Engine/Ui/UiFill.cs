using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// The visible part of a filled image, as a polygon in the image's unit square (0..1, origin top
/// left, y down). Horizontal and vertical fills give a rectangle; a radial fill gives a fan around
/// the centre: the first point is the centre, the rest run along the border from the origin side
/// (bottom, right, top, left) through <c>amount</c> × 360° clockwise (as seen on screen) or
/// anticlockwise. The renderer draws the fan as triangles from the first point.
/// </summary>
public static class UiFill
{
    private static readonly float[] s_cornerAngles = { -3 * MathF.PI / 4, -MathF.PI / 4, MathF.PI / 4, 3 * MathF.PI / 4 };

    /// <summary>Writes the polygon into <paramref name="points"/> (cleared first); none when nothing shows.</summary>
    public static void Polygon(UiFillMethod method, float amount, int origin, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(float.IsFinite(amount) ? amount : 0f, 0f, 1f);
        if (method == UiFillMethod.None) amount = 1f;
        if (amount <= 0f) return;
        switch (method)
        {
            case UiFillMethod.None:
                Box(points, 0, 0, 1, 1);
                return;
            case UiFillMethod.Horizontal:
                if (origin == 1) Box(points, 1 - amount, 0, 1, 1); else Box(points, 0, 0, amount, 1);
                return;
            case UiFillMethod.Vertical:
                if (origin == 1) Box(points, 0, 0, 1, amount); else Box(points, 0, 1 - amount, 1, 1);
                return;
            default:
                Radial(amount, origin, clockwise, points);
                return;
        }
    }

    private static void Box(List<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p.Add(new Vector2(x0, y0));
        p.Add(new Vector2(x1, y0));
        p.Add(new Vector2(x1, y1));
        p.Add(new Vector2(x0, y1));
    }

    private static void Radial(float amount, int origin, bool clockwise, List<Vector2> p)
    {
        // Screen angles (y down): 0 points right, +90° points down; increasing angle turns clockwise on screen.
        float start = (origin & 3) switch
        {
            0 => MathF.PI / 2,   // bottom
            1 => 0f,             // right
            2 => -MathF.PI / 2,  // top
            _ => MathF.PI,       // left
        };
        float sweep = amount * 2 * MathF.PI;
        float dir = clockwise ? 1f : -1f;
        p.Add(new Vector2(0.5f, 0.5f));
        p.Add(Border(start));
        // Corners strictly inside the sweep, in sweep order.
        Span<float> offsets = stackalloc float[4];
        int n = 0;
        foreach (var corner in s_cornerAngles)
        {
            float off = (corner - start) * dir;
            off %= 2 * MathF.PI;
            if (off < 0) off += 2 * MathF.PI;
            if (off > 1e-6f && off < sweep - 1e-6f) offsets[n++] = off;
        }
        offsets[..n].Sort();
        for (int i = 0; i < n; i++) p.Add(Border(start + dir * offsets[i]));
        p.Add(Border(start + dir * sweep));
    }

    /// <summary>Where a ray from the centre at a screen angle leaves the unit square.</summary>
    public static Vector2 Border(float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float m = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + dx * 0.5f / m, 0.5f + dy * 0.5f / m);
    }
}
