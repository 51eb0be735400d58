using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A 2D affine transform (rotation, scale incl. mirroring, translation). Z is carried separately by
/// transforms, so a zero z scale never makes a matrix singular.
/// </summary>
public readonly struct Affine2D
{
    // | A C Tx |
    // | B D Ty |
    public readonly float A, B, C, D, Tx, Ty;

    public Affine2D(float a, float b, float c, float d, float tx, float ty) { A = a; B = b; C = c; D = d; Tx = tx; Ty = ty; }

    public static Affine2D Identity => new(1, 0, 0, 1, 0, 0);

    /// <summary>Translation × rotation (degrees, counter-clockwise) × scale.</summary>
    public static Affine2D Trs(Vector2 t, float degrees, Vector2 s)
    {
        // Most objects are never turned: the same values as below with cos 1 and sin 0, without the trigonometry.
        if (degrees == 0) return new Affine2D(s.X, 0f * s.X, -0f * s.Y, s.Y, t.X, t.Y);
        float r = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Affine2D(cos * s.X, sin * s.X, -sin * s.Y, cos * s.Y, t.X, t.Y);
    }

    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + Tx, B * p.X + D * p.Y + Ty);
    public Vector2 ApplyVector(Vector2 v) => new(A * v.X + C * v.Y, B * v.X + D * v.Y);
    public Vector2 Translation => new(Tx, Ty);
    public float Determinant => A * D - B * C;

    public static Affine2D operator *(Affine2D m, Affine2D n) => new(
        m.A * n.A + m.C * n.B, m.B * n.A + m.D * n.B,
        m.A * n.C + m.C * n.D, m.B * n.C + m.D * n.D,
        m.A * n.Tx + m.C * n.Ty + m.Tx, m.B * n.Tx + m.D * n.Ty + m.Ty);

    /// <summary>The inverse; a singular matrix (a zero scale) inverts to a pure inverse translation.</summary>
    public Affine2D Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return new Affine2D(1, 0, 0, 1, -Tx, -Ty);
        float inv = 1f / det;
        float a = D * inv, b = -B * inv, c = -C * inv, d = A * inv;
        return new Affine2D(a, b, c, d, -(a * Tx + c * Ty), -(b * Tx + d * Ty));
    }

    /// <summary>Rotation of the x axis in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(B, A) * (180f / MathF.PI);
    public Vector2 Scale => new(MathF.Sqrt(A * A + B * B) * (Determinant < 0 ? -1 : 1), MathF.Sqrt(C * C + D * D));
}
