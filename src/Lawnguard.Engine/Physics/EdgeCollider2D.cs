using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// An open line through <see cref="points"/> (local space, around the offset), thickened by
/// <see cref="edgeRadius"/>. A point is inside when it lies within the radius of a segment.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    public Vector2[] points = [new(-0.5f, 0), new(0.5f, 0)];
    public float edgeRadius;

    private Vector2[] _world = [];
    private Vector2[] _scratch = [];
    private int _worldCount, _scratchCount;

    public Vector2[] Points { get => points; set => points = value ?? []; }
    public int PointCount => points?.Length ?? 0;
    public float EdgeRadius { get => edgeRadius; set => edgeRadius = value; }

    /// <summary>Never: the points may be changed in place, so an edge's world points are worked out at every refresh.</summary>
    internal override bool ShapeUnchanged() => false;

    internal override void NoteShape() { }

    internal override void ComputeWorld(in Affine2D m, bool scratch, out Convex shape, out Vector2 min, out Vector2 max)
    {
        var src = points ?? [];
        ref var buffer = ref scratch ? ref _scratch : ref _world;
        if (buffer.Length < src.Length) buffer = new Vector2[src.Length];
        float r = MathF.Abs(edgeRadius) * PhysicsMath.MaxAxisScale(m);
        shape = default;
        shape.R = r;
        if (src.Length == 0)
        {
            var p = m.Translation;
            min = max = p;
            if (scratch) _scratchCount = 0; else _worldCount = 0;
            // An edge without points covers nothing; its bounds are an empty box at the origin.
            shape.N = -1;
            return;
        }
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < src.Length; i++)
        {
            var w = m.Apply(offset + src[i]);
            buffer[i] = w;
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        if (scratch) _scratchCount = src.Length; else _worldCount = src.Length;
        min -= new Vector2(r);
        max += new Vector2(r);
    }

    /// <summary>The world points written by the last <see cref="ComputeWorld"/> of that buffer.</summary>
    internal ReadOnlySpan<Vector2> WorldPoints(bool scratch) =>
        scratch ? _scratch.AsSpan(0, _scratchCount) : _world.AsSpan(0, _worldCount);
}
