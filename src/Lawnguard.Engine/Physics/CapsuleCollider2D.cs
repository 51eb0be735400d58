/*
 * Turns a capsule into a thickened world segment, or a circle when no straight part is left, by
 * measuring its size along the object's scaled axes.
 */
using System.Numerics;

namespace Lawnguard.Engine;

public enum CapsuleDirection2D { Vertical, Horizontal }

/// <summary>
/// A capsule of full <see cref="size"/>: round ends along the chosen axis, a radius of half the
/// other side. A capsule shorter than it is wide is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 size = new(0.5f, 1f);
    public CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    public Vector2 Size { get => size; set => size = value; }
    public CapsuleDirection2D Direction { get => direction; set => direction = value; }

    private Vector2 _notedOffset, _notedSize;
    private CapsuleDirection2D _notedDirection;

    internal override bool ShapeUnchanged() => offset.Equals(_notedOffset) && size.Equals(_notedSize) && direction == _notedDirection;

    internal override void NoteShape() { _notedOffset = offset; _notedSize = size; _notedDirection = direction; }

    internal override void ComputeWorld(in Affine2D m, bool scratch, out Convex shape, out Vector2 min, out Vector2 max)
    {
        // The matrix columns are the object's x and y axes in the world; their lengths are the
        // scales without sign.
        var colX = new Vector2(m.A, m.B);
        var colY = new Vector2(m.C, m.D);
        float sx = colX.Length(), sy = colY.Length();
        var center = m.Apply(offset);
        float r, half;
        Vector2 axis;
        if (direction == CapsuleDirection2D.Vertical)
        {
            r = MathF.Abs(size.X) * 0.5f * sx;
            // Half the straight part, after both round ends are taken off. The default size at
            // scale 1 gives r 0.25 and half 0.25; an x scale of 3 gives r 0.75 and half -0.25,
            // hence a circle.
            half = MathF.Abs(size.Y) * 0.5f * sy - r;
            // A zero scale has no direction to normalise; half is then not positive, so the axis
            // goes unused.
            axis = sy > 0 ? colY / sy : Vector2.Zero;
        }
        else
        {
            r = MathF.Abs(size.Y) * 0.5f * sy;
            half = MathF.Abs(size.X) * 0.5f * sx - r;
            axis = sx > 0 ? colX / sx : Vector2.Zero;
        }
        shape = half > 0 ? Convex.Segment(center - axis * half, center + axis * half, r) : Convex.Circle(center, r);
        shape.GetBounds(out min, out max);
    }
}
