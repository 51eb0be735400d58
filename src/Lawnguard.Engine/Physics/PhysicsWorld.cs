using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// PLACEHOLDER: the physics world (bodies, colliders, broadphase, contacts, queries, layers).
/// Replaced by the full implementation.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    internal PhysicsWorld(World world) { _world = world; }

    internal void Step(float dt) { }
    internal void Clear() { }

    /// <summary>Every enabled collider of an active object containing the point; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = ~0)
    {
        _ = _world;
        return results.Count;
    }
}
