using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// One hit of a ray: the collider, the world point, the distance from the origin, the surface
/// normal there and the fraction of the ray's length. The default value means nothing was hit;
/// it reads as false in a condition.
/// </summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, float distance, Vector2 normal, float fraction)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
        Normal = normal;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }
    public Vector2 Point { get; }
    public float Distance { get; }
    public Vector2 Normal { get; }

    /// <summary>Distance over the ray's length (0 for an unbounded ray).</summary>
    public float Fraction { get; }

    public Transform? Transform => Collider?.Transform;
    public SceneObject? SceneObject => Collider?.SceneObject;
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;

    public override string ToString() => Collider is null ? "no hit" : $"{Collider} at {Point} ({Distance})";
}
