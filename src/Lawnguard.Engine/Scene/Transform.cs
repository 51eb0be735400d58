using System.Numerics;

namespace Lawnguard.Engine;

public enum Space { Self, World }

/// <summary>
/// A 2D affine transform with a kept z: local position, rotation about z (degrees), scale
/// (negative mirrors, a zero z is harmless), a parent and children. World values are derived
/// through the parents on demand.
/// <para>Each change of the local values or of the parent takes a new number from one clock shared by
/// every transform (<see cref="ChangeStamp"/>), so a cache of world values (the physics world's
/// collider shapes) knows it is still good when no transform from this one up to the root took a
/// number after the cache was filled (<see cref="ChangedSince"/>).</para>
/// </summary>
public sealed class Transform
{
    private static long s_clock;

    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> ChildList = new();

    internal Transform(SceneObject owner) { SceneObject = owner; Touch(); }

    /// <summary>The number of the last change of this transform's local values or parent.</summary>
    internal long ChangeStamp { get; private set; }

    /// <summary>The clock's current number: every change made after this call takes a larger one.</summary>
    internal static long ClockNow => Volatile.Read(ref s_clock);

    private void Touch() => ChangeStamp = Interlocked.Increment(ref s_clock);

    /// <summary>True when this transform or one of its parents changed after <paramref name="stamp"/> (a <see cref="ClockNow"/> value).</summary>
    internal bool ChangedSince(long stamp)
    {
        for (var t = this; t != null; t = t._parent)
            if (t.ChangeStamp > stamp) return true;
        return false;
    }

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    /// <summary>Finds a direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.ChildList) if (c.SceneObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public Vector3 LocalPosition { get => _localPosition; set => SetLocalPosition(value); }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation { get => _localRotation; set => SetLocalRotation(value); }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!value.Equals(_localScale)) Touch();
            _localScale = value;
        }
    }

    public Vector3 LocalEulerAngles { get => new(0, 0, _localRotation); set => SetLocalRotation(value.Z); }

    // A value written again unchanged (animation poses do that every frame) keeps the stamp.
    private void SetLocalPosition(Vector3 value)
    {
        if (!value.Equals(_localPosition)) Touch();
        _localPosition = value;
    }

    private void SetLocalRotation(float value)
    {
        if (!value.Equals(_localRotation)) Touch();
        _localRotation = value;
    }

    public Affine2D LocalMatrix => Affine2D.Trs(new Vector2(_localPosition.X, _localPosition.Y), _localRotation, new Vector2(_localScale.X, _localScale.Y));

    /// <summary>
    /// The local-to-world matrix. It is kept once worked out and given again while no transform
    /// anywhere has changed since (the shared clock has not moved), so the drawing of a frame and
    /// runs of look-ups work out each parent once, not once for every part below it.
    /// </summary>
    public Affine2D WorldMatrix
    {
        get
        {
            long now = ClockNow;
            if (_worldAt == now) return _world;
            var m = _parent == null ? LocalMatrix : _parent.WorldMatrix * LocalMatrix;
            _world = m;
            _worldAt = now;
            return m;
        }
    }

    private Affine2D _world;
    private long _worldAt = -1;

    public Vector3 Position
    {
        get
        {
            if (_parent == null) return _localPosition;
            var p = _parent.WorldMatrix.Apply(new Vector2(_localPosition.X, _localPosition.Y));
            return new Vector3(p.X, p.Y, _parent.WorldZ + _localPosition.Z);
        }
        set
        {
            if (_parent == null) { SetLocalPosition(value); return; }
            var p = _parent.WorldMatrix.Inverse().Apply(new Vector2(value.X, value.Y));
            SetLocalPosition(new Vector3(p.X, p.Y, value.Z - _parent.WorldZ));
        }
    }

    /// <summary>The world z: the local z values summed from the root down (<see cref="Position"/>'s z without its x and y).</summary>
    internal float WorldZ => _parent == null ? _localPosition.Z : _parent.WorldZ + _localPosition.Z;

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation + _localRotation;
        set => SetLocalRotation(_parent == null ? value : value - _parent.Rotation);
    }

    public Vector3 EulerAngles { get => new(0, 0, Rotation); set => Rotation = value.Z; }

    /// <summary>The product of the scales up the hierarchy (an approximation of the world scale).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Right => new(MathUtil.Rotate(Vector2.UnitX, Rotation), 0);
    public Vector3 Up => new(MathUtil.Rotate(Vector2.UnitY, Rotation), 0);

    public void SetPositionAndRotation(Vector3 position, float rotation) { Position = position; Rotation = rotation; }

    /// <summary>Moves by a delta, in the object's own axes (default) or in world axes.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.World) { Position += delta; return; }
        var d = MathUtil.Rotate(new Vector2(delta.X, delta.Y), Rotation);
        Position += new Vector3(d.X, d.Y, delta.Z);
    }

    public void Translate(float x, float y, float z = 0, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    /// <summary>Rotates about z by the given degrees.</summary>
    public void Rotate(float degrees) => SetLocalRotation(_localRotation + degrees);

    public void Rotate(Vector3 euler) => SetLocalRotation(_localRotation + euler.Z);

    /// <summary>Rotates about z around a world point, moving the position with it.</summary>
    public void RotateAround(Vector3 point, float degrees)
    {
        var p = Position;
        var offset = MathUtil.Rotate(new Vector2(p.X - point.X, p.Y - point.Y), degrees);
        Position = new Vector3(point.X + offset.X, point.Y + offset.Y, p.Z);
        Rotation += degrees;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = WorldMatrix.Apply(new Vector2(local.X, local.Y));
        return new Vector3(p.X, p.Y, WorldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = WorldMatrix.Inverse().Apply(new Vector2(world.X, world.Y));
        return new Vector3(p.X, p.Y, world.Z - WorldZ);
    }

    public Vector3 TransformDirection(Vector3 local) => new(MathUtil.Rotate(new Vector2(local.X, local.Y), Rotation), local.Z);

    /// <summary>Reparents, keeping the world position, rotation and (approximately) scale by default.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) return; // refuse cycles
        bool wasActive = SceneObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        _parent?.ChildList.Remove(this);
        _parent = parent;
        parent?.ChildList.Add(this);
        HierarchyClock.Tick();
        Touch();
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            if (parent != null)
            {
                var ps = parent.LossyScale;
                LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else LocalScale = worldScale;
        }
        var so = SceneObject;
        bool isActive = so.ActiveInHierarchy;
        if (wasActive != isActive && so.InScene && so.World != null) so.World.OnActiveChanged(so, isActive);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void AttachChildRaw(Transform child)
    {
        child._parent = this;
        ChildList.Add(child);
        HierarchyClock.Tick();
        child.Touch();
    }

    internal void DetachFromParentRaw()
    {
        _parent?.ChildList.Remove(this);
        _parent = null;
        HierarchyClock.Tick();
        Touch();
    }

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        Touch();
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    /// <summary>Visits this transform and all descendants, depth first.</summary>
    public void ForEachInTree(Action<Transform> visit)
    {
        visit(this);
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].ForEachInTree(visit);
    }
}
