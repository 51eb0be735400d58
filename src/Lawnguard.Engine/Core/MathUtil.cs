/*
 * Stateless helpers for clamping, stepping towards a target, rotating vectors and converting
 * between 2D and 3D points.
 */
using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>Small numeric helpers shared by engine and game.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>
    /// Lands exactly on the target once it is within maxDelta, so repeated calls never overshoot:
    /// from 0 to 10 by 3 gives 3, 6, 9, 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        // The zero-length test matters when maxDelta is negative: the first test then fails, and d
        // / len would divide by zero.
        return len <= maxDelta || len == 0 ? target : current + d / len * maxDelta;
    }
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len == 0 ? target : current + d / len * maxDelta;
    }
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        // Positive degrees turn x towards y: (1, 0) by 90 gives about (0, 1).
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v.X, v.Y, z);
    public static bool IsFinite(float v) => float.IsFinite(v);
}
