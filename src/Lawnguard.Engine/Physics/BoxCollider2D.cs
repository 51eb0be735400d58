/*
 * Builds the world shape of a box by mapping its four local corners through the object's matrix,
 * then takes the bounds from that shape.
 */
using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>A box of full <see cref="size"/> around the offset, turned, scaled and mirrored with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    public Vector2 Size { get => size; set => size = value; }

    private Vector2 _notedOffset, _notedSize;

    internal override bool ShapeUnchanged() => offset.Equals(_notedOffset) && size.Equals(_notedSize);

    internal override void NoteShape() { _notedOffset = offset; _notedSize = size; }

    internal override void ComputeWorld(in Affine2D m, bool scratch, out Convex shape, out Vector2 min, out Vector2 max)
    {
        var h = size * 0.5f;
        var o = offset;
        // The corners run counter-clockwise in local space, from the lower left; a mirroring
        // matrix turns that order clockwise in the world.
        shape = Convex.Quad(
            m.Apply(new Vector2(o.X - h.X, o.Y - h.Y)), m.Apply(new Vector2(o.X + h.X, o.Y - h.Y)),
            m.Apply(new Vector2(o.X + h.X, o.Y + h.Y)), m.Apply(new Vector2(o.X - h.X, o.Y + h.Y)));
        shape.GetBounds(out min, out max);
    }
}
