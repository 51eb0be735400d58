using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lawnguard.Engine;

/// <summary>Four inline points: the corners of a convex piece, without an array.</summary>
[InlineArray(4)]
internal struct Corners4
{
    private Vector2 _first;
}

/// <summary>
/// A rounded convex piece in world space: the set of points within <see cref="R"/> of the convex
/// hull of its corners. One corner is a circle, two a capsule (or a plain segment when R is 0),
/// three or four a polygon, kept counter-clockwise. Every collider shape is one piece, or (edges)
/// a run of segment pieces.
/// </summary>
internal struct Convex
{
    public Corners4 V;
    public int N;
    public float R;
    /// <summary>An unturned box: V[0] and V[2] are opposite corners and the edges follow the axes.</summary>
    public bool Aligned;

    public static Convex Circle(Vector2 c, float r)
    {
        var s = new Convex { N = 1, R = r };
        s.V[0] = c;
        return s;
    }

    public static Convex Segment(Vector2 a, Vector2 b, float r)
    {
        var s = new Convex { N = 2, R = r };
        s.V[0] = a;
        s.V[1] = b;
        return s;
    }

    /// <summary>A quad from four corners in order (either winding); a flat quad becomes a segment or a point.</summary>
    public static Convex Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var s = new Convex { N = 4 };
        float area2 = Geometry2D.Cross(b - a, c - a) + Geometry2D.Cross(c - a, d - a);
        float extent = MathF.Max(Vector2.DistanceSquared(a, c), Vector2.DistanceSquared(b, d));
        if (MathF.Abs(area2) <= 1e-7f * extent || extent == 0)
            return Flat(a, b, c, d);
        if (area2 > 0) { s.V[0] = a; s.V[1] = b; s.V[2] = c; s.V[3] = d; }
        else { s.V[0] = d; s.V[1] = c; s.V[2] = b; s.V[3] = a; }
        s.Aligned = (a.X == b.X || a.Y == b.Y) && (b.X == c.X || b.Y == c.Y) && (c.X == d.X || c.Y == d.Y) && (d.X == a.X || d.Y == a.Y);
        return s;
    }

    /// <summary>A box of full <paramref name="size"/> centred at <paramref name="center"/>, turned by degrees.</summary>
    public static Convex Box(Vector2 center, Vector2 size, float degrees)
    {
        var hx = MathF.Abs(size.X) * 0.5f;
        var hy = MathF.Abs(size.Y) * 0.5f;
        Vector2 ux, uy;
        if (degrees == 0) { ux = new Vector2(hx, 0); uy = new Vector2(0, hy); }
        else
        {
            float r = degrees * MathUtil.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
            ux = new Vector2(cos * hx, sin * hx);
            uy = new Vector2(-sin * hy, cos * hy);
        }
        return Quad(center - ux - uy, center + ux - uy, center + ux + uy, center - ux + uy);
    }

    /// <summary>A capsule of full <paramref name="size"/>; its round ends lie along the chosen axis.</summary>
    public static Convex Capsule(Vector2 center, Vector2 size, CapsuleDirection2D direction, float degrees)
    {
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        float r, half;
        Vector2 axis;
        if (direction == CapsuleDirection2D.Vertical) { r = w * 0.5f; half = MathF.Max(0, h * 0.5f - r); axis = Vector2.UnitY; }
        else { r = h * 0.5f; half = MathF.Max(0, w * 0.5f - r); axis = Vector2.UnitX; }
        if (half == 0) return Circle(center, r);
        if (degrees != 0) axis = MathUtil.Rotate(axis, degrees);
        return Segment(center - axis * half, center + axis * half, r);
    }

    private static Convex Flat(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Span<Vector2> p = [a, b, c, d];
        int bi = 0, bj = 0;
        float best = -1;
        for (int i = 0; i < 4; i++)
            for (int j = i + 1; j < 4; j++)
            {
                float dd = Vector2.DistanceSquared(p[i], p[j]);
                if (dd > best) { best = dd; bi = i; bj = j; }
            }
        return best <= 0 ? Circle(a, 0) : Segment(p[bi], p[bj], 0);
    }

    public readonly void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = V[0];
        max = V[0];
        for (int i = 1; i < N; i++)
        {
            min = Vector2.Min(min, V[i]);
            max = Vector2.Max(max, V[i]);
        }
        var r = new Vector2(R, R);
        min -= r;
        max += r;
    }
}

/// <summary>Distances, overlaps and ray casts between rounded convex pieces. Bounds count as inside.</summary>
internal static class Geometry2D
{
    private const float RelativeSlack = 1e-5f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float PointSegmentDistanceSq(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0 ? Vector2.Dot(p - a, ab) / len2 : 0;
        t = t < 0 ? 0 : t > 1 ? 1 : t;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static float SegmentSegmentDistanceSq(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(b - a, c - a), d2 = Cross(b - a, d - a);
        float d3 = Cross(d - c, a - c), d4 = Cross(d - c, b - c);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return 0;
        float m = PointSegmentDistanceSq(a, c, d);
        m = MathF.Min(m, PointSegmentDistanceSq(b, c, d));
        m = MathF.Min(m, PointSegmentDistanceSq(c, a, b));
        return MathF.Min(m, PointSegmentDistanceSq(d, a, b));
    }

    /// <summary>True when p lies inside or on a counter-clockwise polygon of 3 or 4 corners.</summary>
    public static bool InsidePolygon(Vector2 p, in Convex s)
    {
        int n = s.N;
        for (int i = 0; i < n; i++)
        {
            var a = s.V[i];
            var e = s.V[i + 1 == n ? 0 : i + 1] - a;
            float c = Cross(e, p - a);
            if (c < 0 && c * c > 1e-12f * e.LengthSquared()) return false;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float BoxPointDistanceSq(in Convex box, Vector2 p)
    {
        Vector2 c0 = box.V[0], c2 = box.V[2];
        var min = Vector2.Min(c0, c2);
        var max = Vector2.Max(c0, c2);
        float dx = MathF.Max(MathF.Max(min.X - p.X, p.X - max.X), 0);
        float dy = MathF.Max(MathF.Max(min.Y - p.Y, p.Y - max.Y), 0);
        return dx * dx + dy * dy;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float BoxBoxDistanceSq(in Convex a, in Convex b)
    {
        Vector2 a0 = a.V[0], a2 = a.V[2], b0 = b.V[0], b2 = b.V[2];
        var amin = Vector2.Min(a0, a2); var amax = Vector2.Max(a0, a2);
        var bmin = Vector2.Min(b0, b2); var bmax = Vector2.Max(b0, b2);
        float dx = MathF.Max(MathF.Max(amin.X - bmax.X, bmin.X - amax.X), 0);
        float dy = MathF.Max(MathF.Max(amin.Y - bmax.Y, bmin.Y - amax.Y), 0);
        return dx * dx + dy * dy;
    }

    /// <summary>Squared distance from a point to the core (the hull without the radius); 0 inside.</summary>
    public static float PointDistanceSq(Vector2 p, in Convex s)
    {
        switch (s.N)
        {
            case 1: return Vector2.DistanceSquared(p, s.V[0]);
            case 2: return PointSegmentDistanceSq(p, s.V[0], s.V[1]);
        }
        if (InsidePolygon(p, s)) return 0;
        float m = float.MaxValue;
        for (int i = 0; i < s.N; i++)
            m = MathF.Min(m, PointSegmentDistanceSq(p, s.V[i], s.V[i + 1 == s.N ? 0 : i + 1]));
        return m;
    }

    /// <summary>Squared distance between the cores of two pieces; 0 when they intersect.</summary>
    public static float DistanceSq(in Convex a, in Convex b)
    {
        if (a.Aligned)
        {
            if (b.N == 1) return BoxPointDistanceSq(a, b.V[0]);
            if (b.Aligned) return BoxBoxDistanceSq(a, b);
        }
        else if (b.Aligned && a.N == 1) return BoxPointDistanceSq(b, a.V[0]);
        if (a.N == 1) return PointDistanceSq(a.V[0], b);
        if (b.N == 1) return PointDistanceSq(b.V[0], a);
        if (a.N >= 3)
            for (int i = 0; i < b.N; i++) if (InsidePolygon(b.V[i], a)) return 0;
        if (b.N >= 3)
            for (int i = 0; i < a.N; i++) if (InsidePolygon(a.V[i], b)) return 0;
        int ea = a.N == 2 ? 1 : a.N, eb = b.N == 2 ? 1 : b.N;
        float m = float.MaxValue;
        for (int i = 0; i < ea; i++)
        {
            var p0 = a.V[i];
            var p1 = a.V[i + 1 == a.N ? 0 : i + 1];
            for (int j = 0; j < eb; j++)
            {
                float d = SegmentSegmentDistanceSq(p0, p1, b.V[j], b.V[j + 1 == b.N ? 0 : j + 1]);
                if (d < m) { m = d; if (m == 0) return 0; }
            }
        }
        return m;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Within(float distanceSq, float radius) =>
        distanceSq <= radius * radius * (1 + 2 * RelativeSlack) + 1e-12f;

    public static bool Overlaps(in Convex a, in Convex b)
    {
        float r = a.R + b.R;
        if (a.Aligned)
        {
            if (b.N == 1) return Within(BoxPointDistanceSq(a, b.V[0]), r);
            if (b.Aligned) return Within(BoxBoxDistanceSq(a, b), r);
        }
        else if (a.N == 1)
        {
            if (b.Aligned) return Within(BoxPointDistanceSq(b, a.V[0]), r);
            if (b.N == 1) return Within(Vector2.DistanceSquared(a.V[0], b.V[0]), r);
        }
        return Within(DistanceSq(a, b), r);
    }

    public static bool Contains(in Convex s, Vector2 p) => Within(PointDistanceSq(p, s), s.R);

    /// <summary>
    /// First contact of the ray o + t·d (d of unit length) with the piece, for t in [0, maxT]. An origin
    /// inside hits at t = 0 with the normal facing back along the ray.
    /// </summary>
    public static bool Raycast(Vector2 o, Vector2 d, float maxT, in Convex s, out float t, out Vector2 normal)
    {
        if (Contains(s, o)) { t = 0; normal = -d; return true; }
        const float none = float.MaxValue;
        t = none;
        normal = default;
        float r = s.R;
        if (r > 0)
        {
            for (int i = 0; i < s.N; i++)
                if (RayCircle(o, d, s.V[i], r, out var tc) && tc < t) { t = tc; normal = Vector2.Normalize(o + d * tc - s.V[i]); }
        }
        if (s.N >= 2)
        {
            int edges = s.N == 2 ? 1 : s.N;
            for (int i = 0; i < edges; i++)
            {
                var a = s.V[i];
                var b = s.V[i + 1 == s.N ? 0 : i + 1];
                var e = b - a;
                float len = e.Length();
                if (len == 0) continue;
                var outward = new Vector2(e.Y, -e.X) / len; // right-hand side: outside of a counter-clockwise polygon
                if (s.N == 2)
                {
                    if (Vector2.Dot(outward, d) > 0) outward = -outward; // the side that faces the ray
                    if (r == 0 && RaySegment(o, d, a, b, out var t0) && t0 < t) { t = t0; normal = outward; }
                }
                if (r > 0 || s.N >= 3)
                {
                    var off = outward * r;
                    if (Vector2.Dot(outward, d) < 0 && RaySegment(o, d, a + off, b + off, out var t1) && t1 < t) { t = t1; normal = outward; }
                }
            }
        }
        return t != none && t <= maxT;
    }

    public static bool RayCircle(Vector2 o, Vector2 d, Vector2 c, float r, out float t)
    {
        var m = o - c;
        float b = Vector2.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        t = 0;
        if (cc > 0 && b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0) return false;
        t = MathF.Max(0, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>Ray against a segment; a ray running along the segment's line hits its nearer end.</summary>
    public static bool RaySegment(Vector2 o, Vector2 d, Vector2 a, Vector2 b, out float t)
    {
        var e = b - a;
        float denom = Cross(d, e);
        var ao = a - o;
        t = 0;
        if (MathF.Abs(denom) < 1e-12f)
        {
            if (MathF.Abs(Cross(ao, d)) > 1e-6f * (1 + ao.Length())) return false;
            float ta = Vector2.Dot(ao, d), tb = Vector2.Dot(b - o, d);
            if (ta < 0 && tb < 0) return false;
            t = ta < 0 || tb < 0 ? 0 : MathF.Min(ta, tb);
            return true;
        }
        t = Cross(ao, e) / denom;
        float u = Cross(ao, d) / denom;
        const float slack = 1e-6f;
        return t >= 0 && u >= -slack && u <= 1 + slack;
    }
}
