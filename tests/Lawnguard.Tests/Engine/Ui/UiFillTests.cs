using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Ui;

public class UiFillTests
{
    private static float Area(List<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var u = p[i]; var v = p[(i + 1) % p.Count];
            a += u.X * v.Y - v.X * u.Y;
        }
        return MathF.Abs(a) / 2;
    }

    // Point in a fan polygon (centre first): inside one of its triangles.
    private static bool Inside(List<Vector2> p, Vector2 q)
    {
        for (int i = 1; i + 1 < p.Count; i++)
            if (InTriangle(p[0], p[i], p[i + 1], q)) return true;
        return false;
    }

    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 q)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, q), d2 = Cross(b, c, q), d3 = Cross(c, a, q);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void Radial_area_matches_the_amount_at_eighths_and_grows_with_it(float amount)
    {
        // Along the square's border the swept area equals the amount at multiples of 1/8 (corners and
        // side centres); in between it is monotone and within the triangle bounds.
        var pts = new List<Vector2>();
        for (int origin = 0; origin < 4; origin++)
            foreach (var cw in new[] { true, false })
            {
                UiFill.Polygon(UiFillMethod.Radial360, amount, origin, cw, pts);
                float area = Area(pts);
                if (amount * 8 % 1 == 0) Assert.Equal(amount, area, 4);
                UiFill.Polygon(UiFillMethod.Radial360, amount + 0.05f, origin, cw, pts);
                if (amount < 1) Assert.True(Area(pts) > area);
            }
    }

    [Theory]
    // origin, clockwise, point that shows at a quarter fill, point that does not
    [InlineData(2, true, 0.75f, 0.25f, 0.25f, 0.25f)]   // from the top clockwise: top-right quarter
    [InlineData(2, false, 0.25f, 0.25f, 0.75f, 0.25f)]  // from the top anticlockwise: top-left
    [InlineData(0, true, 0.25f, 0.75f, 0.75f, 0.75f)]   // from the bottom clockwise: bottom-left
    [InlineData(1, true, 0.75f, 0.75f, 0.75f, 0.25f)]   // from the right clockwise: bottom-right
    [InlineData(3, true, 0.25f, 0.25f, 0.25f, 0.75f)]   // from the left clockwise: top-left
    public void Radial_quarter_covers_the_expected_quadrant(int origin, bool clockwise, float inX, float inY, float outX, float outY)
    {
        var pts = new List<Vector2>();
        UiFill.Polygon(UiFillMethod.Radial360, 0.25f, origin, clockwise, pts);
        Assert.True(Inside(pts, new Vector2(inX, inY)));
        Assert.False(Inside(pts, new Vector2(outX, outY)));
    }

    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0, 0.3f, 0.1f, 0.5f, 0.5f, 0.5f)]  // from the left
    [InlineData(UiFillMethod.Horizontal, 1, 0.3f, 0.9f, 0.5f, 0.5f, 0.5f)]  // from the right
    [InlineData(UiFillMethod.Vertical, 0, 0.3f, 0.5f, 0.9f, 0.5f, 0.5f)]    // from the bottom (y down)
    [InlineData(UiFillMethod.Vertical, 1, 0.3f, 0.5f, 0.1f, 0.5f, 0.5f)]    // from the top
    public void Linear_fills_grow_from_their_origin(UiFillMethod method, int origin, float amount, float inX, float inY, float outX, float outY)
    {
        var pts = new List<Vector2>();
        UiFill.Polygon(method, amount, origin, true, pts);
        Assert.Equal(amount, Area(pts), 4);
        var min = new Vector2(pts.Min(p => p.X), pts.Min(p => p.Y));
        var max = new Vector2(pts.Max(p => p.X), pts.Max(p => p.Y));
        bool Contains(float x, float y) => x >= min.X && x <= max.X && y >= min.Y && y <= max.Y;
        Assert.True(Contains(inX, inY));
        Assert.False(Contains(outX, outY));
    }

    [Theory]
    [InlineData(UiFillMethod.Radial360)]
    [InlineData(UiFillMethod.Horizontal)]
    [InlineData(UiFillMethod.Vertical)]
    public void Nothing_shows_at_zero_and_everything_at_one(UiFillMethod method)
    {
        var pts = new List<Vector2>();
        UiFill.Polygon(method, 0f, 0, true, pts);
        Assert.Empty(pts);
        UiFill.Polygon(method, float.NaN, 0, true, pts);
        Assert.Empty(pts);
        UiFill.Polygon(method, 1.5f, 0, true, pts);
        Assert.Equal(1f, Area(pts), 4);
    }
}
