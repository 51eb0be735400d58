using System.Numerics;

namespace Lawnguard.Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>
/// Moves its object each physics step: a dynamic body gains gravity × <see cref="gravityScale"/>,
/// then moves by its velocity (semi-implicit Euler); a kinematic body moves by its velocity only;
/// a static body stays. There is no collision response. Setting <see cref="Position"/> (or the
/// transform) teleports. Colliders on this object and on its descendants without a body of their
/// own belong to it; a contact needs a simulated dynamic or kinematic body on at least one side.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private static long s_nextSerial;

    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public float gravityScale = 1f;

    /// <summary>Off: the body does not move, and its colliders make no contacts and are not found by queries.</summary>
    public bool simulated = true;

    /// <summary>World units per second; runtime state, not carried by a copy.</summary>
    [NotCopied] public Vector2 velocity;

    /// <summary>Degrees per second, counter-clockwise; runtime state, not carried by a copy.</summary>
    [NotCopied] public float angularVelocity;

    private static long s_attached;

    internal readonly long Serial = Interlocked.Increment(ref s_nextSerial);
    internal int Slot = -1;

    /// <summary>Counts bodies put on objects: while it stays the same, no object gained a body (colliders keep the body they found).</summary>
    internal static long Attached => Volatile.Read(ref s_attached);

    internal static void NoteAttached() => Interlocked.Increment(ref s_attached);

    public RigidbodyType2D BodyType { get => bodyType; set => bodyType = value; }
    public float GravityScale { get => gravityScale; set => gravityScale = value; }
    public bool Simulated { get => simulated; set => simulated = value; }
    public Vector2 Velocity { get => velocity; set => velocity = value; }
    public float AngularVelocity { get => angularVelocity; set => angularVelocity = value; }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>World position of the object (x, y); setting it teleports and keeps z.</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set { var p = Transform.Position; Transform.Position = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>Same as setting <see cref="Position"/>: with no collision response a move is a teleport.</summary>
    public void MovePosition(Vector2 position) => Position = position;

    /// <summary>True while the body moves and makes contacts.</summary>
    internal bool Simulating => simulated && EngineEnabled;

    internal override void EngineEnable() => World.Physics.RegisterBody(this);
    internal override void EngineDisable() => World.Physics.UnregisterBody(this);
}
