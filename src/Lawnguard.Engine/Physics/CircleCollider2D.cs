using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>A circle around the offset; under a scale its radius grows with the larger of |x| and |y|.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    public float Radius { get => radius; set => radius = value; }

    private Vector2 _notedOffset;
    private float _notedRadius;

    internal override bool ShapeUnchanged() => offset.Equals(_notedOffset) && radius.Equals(_notedRadius);

    internal override void NoteShape() { _notedOffset = offset; _notedRadius = radius; }

    internal override void ComputeWorld(in Affine2D m, bool scratch, out Convex shape, out Vector2 min, out Vector2 max)
    {
        shape = Convex.Circle(m.Apply(offset), MathF.Abs(radius) * PhysicsMath.MaxAxisScale(m));
        shape.GetBounds(out min, out max);
    }
}
