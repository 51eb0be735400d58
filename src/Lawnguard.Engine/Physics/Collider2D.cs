using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Base of the box, circle, capsule and edge colliders. The shape follows the object's transform
/// (position, rotation, scale; a negative scale mirrors the offset, a zero z scale is ignored).
/// Every contact behaves as a trigger: colliders never push each other. A collider takes part in
/// contacts and queries while it is enabled on an active object; a collider on a body whose
/// <see cref="Rigidbody2D.simulated"/> is off (or that is disabled) takes part in neither.
/// </summary>
public abstract class Collider2D : Component
{
    private static long s_nextSerial;

    /// <summary>Kept for content: every contact is reported as a trigger contact whatever its value.</summary>
    public bool isTrigger = true;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset;

    /// <summary>Creation order; contacts and query results are ordered by it.</summary>
    internal readonly long Serial = Interlocked.Increment(ref s_nextSerial);

    /// <summary>Slot in the physics world while registered, else -1.</summary>
    internal int ProxyIndex = -1;

    public bool IsTrigger { get => isTrigger; set => isTrigger = value; }
    public Vector2 Offset { get => offset; set => offset = value; }

    /// <summary>The world-space box around the shape, from the transform as it is now.</summary>
    public Rect Bounds
    {
        get
        {
            ComputeWorld(PhysicsMath.WorldMatrix(Transform), scratch: true, out _, out var min, out var max);
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The body on this object or on the nearest ancestor that has one.</summary>
    public Rigidbody2D? AttachedRigidbody => PhysicsMath.FindBody(Transform);

    /// <summary>True when the world point lies inside the shape (edges count as inside), from the transform as it is now.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        ComputeWorld(PhysicsMath.WorldMatrix(Transform), scratch: true, out var shape, out _, out _);
        return PhysicsMath.Overlaps(this, shape, Convex.Circle(point, 0), scratch: true);
    }

    /// <summary>True while this collider has a begun contact with <paramref name="other"/>.</summary>
    public bool IsTouching(Collider2D other) =>
        WorldOrNull is { } w && w.Physics.IsTouching(this, other);

    /// <summary>True while this collider has a begun contact with a collider on one of the layers.</summary>
    public bool IsTouchingLayers(int layerMask = ~0) =>
        WorldOrNull is { } w && w.Physics.IsTouchingLayers(this, layerMask);

    /// <summary>Fills <paramref name="results"/> with the colliders this one touches (begun contacts); returns the count.</summary>
    public int GetContacts(List<Collider2D> results)
    {
        results.Clear();
        if (WorldOrNull is { } w) w.Physics.GetContacts(this, results);
        return results.Count;
    }

    /// <summary>
    /// The world shape under <paramref name="m"/>. Edges return N = 0 and keep their segment points
    /// in a buffer of their own (a second buffer when <paramref name="scratch"/> is set, so that
    /// questions asked by game code never disturb what the physics world holds).
    /// </summary>
    internal abstract void ComputeWorld(in Affine2D m, bool scratch, out Convex shape, out Vector2 min, out Vector2 max);

    /// <summary>
    /// True when the shape's own values (offset, size, radius, direction) are those of the last
    /// <see cref="ComputeWorld"/> into the physics world's buffer: with an unchanged transform the
    /// world shape is then the same. They are public fields, so this compares them with a copy
    /// <see cref="NoteShape"/> kept.
    /// </summary>
    internal abstract bool ShapeUnchanged();

    /// <summary>Keeps a copy of the shape's own values for <see cref="ShapeUnchanged"/>.</summary>
    internal abstract void NoteShape();

    internal override void EngineEnable() => World.Physics.Register(this);
    internal override void EngineDisable() => World.Physics.Unregister(this);
}
