using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>Transform and shape helpers shared by colliders, queries and contacts.</summary>
internal static class PhysicsMath
{
    /// <summary>The object's 2D world matrix (same as <see cref="Transform.WorldMatrix"/>, without trigonometry for unrotated levels).</summary>
    public static Affine2D WorldMatrix(Transform t)
    {
        var m = Local(t);
        for (var p = t.Parent; p != null; p = p.Parent) m = Local(p) * m;
        return m;
    }

    private static Affine2D Local(Transform t)
    {
        var pos = t.LocalPosition;
        var s = t.LocalScale;
        float rot = t.LocalRotation;
        if (rot == 0) return new Affine2D(s.X, 0, 0, s.Y, pos.X, pos.Y);
        return Affine2D.Trs(new Vector2(pos.X, pos.Y), rot, new Vector2(s.X, s.Y));
    }

    /// <summary>The larger stretch of the two axes (the scale a circle's radius follows).</summary>
    public static float MaxAxisScale(in Affine2D m)
    {
        float sx = m.A * m.A + m.B * m.B, sy = m.C * m.C + m.D * m.D;
        return MathF.Sqrt(MathF.Max(sx, sy));
    }

    public static Rigidbody2D? FindBody(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var list = p.SceneObject.ComponentList;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody2D b && b.IsAlive) return b;
        }
        return null;
    }

    /// <summary>Does a collider's world shape (from <see cref="Collider2D.ComputeWorld"/>) overlap a query piece?</summary>
    public static bool Overlaps(Collider2D c, in Convex shape, in Convex query, bool scratch)
    {
        if (shape.N > 0) return Geometry2D.Overlaps(shape, query);
        if (shape.N < 0) return false;
        var pts = ((EdgeCollider2D)c).WorldPoints(scratch);
        if (pts.Length == 1) return Geometry2D.Overlaps(Convex.Circle(pts[0], shape.R), query);
        for (int i = 0; i + 1 < pts.Length; i++)
            if (Geometry2D.Overlaps(Convex.Segment(pts[i], pts[i + 1], shape.R), query)) return true;
        return false;
    }

    /// <summary>Does shape a (of collider ca) overlap shape b (of collider cb)?</summary>
    public static bool Overlaps(Collider2D ca, in Convex a, Collider2D cb, in Convex b)
    {
        if (a.N > 0) return Overlaps(cb, b, a, scratch: false);
        if (b.N > 0) return Overlaps(ca, a, b, scratch: false);
        if (a.N < 0 || b.N < 0) return false;
        var pa = ((EdgeCollider2D)ca).WorldPoints(false);
        if (pa.Length == 1) return Overlaps(cb, b, Convex.Circle(pa[0], a.R), scratch: false);
        for (int i = 0; i + 1 < pa.Length; i++)
            if (Overlaps(cb, b, Convex.Segment(pa[i], pa[i + 1], a.R), scratch: false)) return true;
        return false;
    }

    /// <summary>First hit of a ray on a collider's world shape.</summary>
    public static bool Raycast(Collider2D c, in Convex shape, Vector2 o, Vector2 d, float maxT, out float t, out Vector2 normal)
    {
        if (shape.N > 0) return Geometry2D.Raycast(o, d, maxT, shape, out t, out normal);
        t = float.MaxValue;
        normal = default;
        if (shape.N < 0) return false;
        var pts = ((EdgeCollider2D)c).WorldPoints(false);
        bool hit = false;
        if (pts.Length == 1) return Geometry2D.Raycast(o, d, maxT, Convex.Circle(pts[0], shape.R), out t, out normal);
        for (int i = 0; i + 1 < pts.Length; i++)
            if (Geometry2D.Raycast(o, d, maxT, Convex.Segment(pts[i], pts[i + 1], shape.R), out var ti, out var ni) && ti < t)
            {
                t = ti; normal = ni; hit = true;
                if (t == 0) break;
            }
        return hit;
    }
}
