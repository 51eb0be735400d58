using System.Numerics;
using System.Runtime.InteropServices;

namespace Lawnguard.Engine;

/// <summary>
/// The physics of one world: bodies, colliders, named layers and their collision matrix, a grid
/// broadphase, trigger contacts and queries.
/// <para>Each fixed step (<see cref="Step"/>): bodies move (creation order), then every collider's
/// world shape is refreshed and the grid of the colliders that changed lately rebuilt (those that
/// keep still wait in a grid of their own, see PhysicsWorld.Settled.cs), then the overlapping pairs are found and diffed
/// against the last step's: exits first, then begins, then stays, each in creation order of the
/// pair's colliders (see PhysicsWorld.Contacts.cs).</para>
/// <para>Queries see the shapes as of the last refresh: the last physics step of this frame, or the
/// first query of a frame that had none. A collider that is added, enabled or activated is seen at
/// once, one that is disabled or deactivated is gone at once; outside a frame (tests, scene
/// building) every query refreshes first. <see cref="SyncTransforms"/> forces a refresh.</para>
/// <para>Hot loops allocate nothing: buffers grow and are reused. Each collider has a slot (its
/// proxy); slots are kept in creation order, so sorting pairs by slot is sorting by creation.</para>
/// </summary>
public sealed partial class PhysicsWorld
{
    private const int MaxCellsPerCollider = 64;

    private readonly World _world;

    private Proxy[] _proxies = new Proxy[256];
    private int _proxyCount;
    private int _deadCount;
    private bool _orderDirty;

    // Per-slot data read by the contact pass, kept apart from the proxies so that it stays in cache.
    private Collider2D[] _slotCollider = new Collider2D[256];
    private long[] _slotSerial = new long[256];
    private int[] _slotContacts = new int[256];
    /// <summary>Trigger hooks of each slot's object and body object together.</summary>
    private HookFlags[] _slotHooks = new HookFlags[256];
    private int[] _remap = new int[256];
    private int[] _slotStamp = new int[256];
    private Convex[] _slotShape = new Convex[256];

    private readonly UniformGrid _grid = new();
    private int[] _oversized = new int[16];
    private int _oversizedCount;
    /// <summary>Colliders registered since the last sync: not in the grid yet, so queries test them one by one.</summary>
    private int[] _recent = new int[16];
    private int _recentCount;
    private long _syncedFrame = -1;
    /// <summary><see cref="Rigidbody2D.Attached"/> as of this sync (or registration).</summary>
    private long _bodyAttachments;
    private int _stamp;
    /// <summary>Counts syncs; slot numbers change only at a sync.</summary>
    private int _syncCount;
    /// <summary>Slots [0, this) are in serial order (those after it were registered since the last sync).</summary>
    private int _sortedSlots;

    private readonly List<Rigidbody2D?> _bodies = new();
    private int _bodyTombstones;
    private bool _bodiesUnsorted;

    internal PhysicsWorld(World world)
    {
        _world = world;
        ResetLayers();
    }

    /// <summary>Gravity of dynamic bodies, scaled by each body's gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Colliders currently taking part (enabled, on active objects).</summary>
    public int ColliderCount => _proxyCount - _deadCount;

    /// <summary>Bodies currently registered.</summary>
    public int BodyCount => _bodies.Count - _bodyTombstones;

    // ------------------------------------------------------------------ registration

    internal void Register(Collider2D c)
    {
        if (c.ProxyIndex >= 0) return;
        if (_proxyCount == _proxies.Length) GrowSlots();
        int index = _proxyCount++;
        if (index > 0 && _proxies[index - 1].Serial > c.Serial) _orderDirty = true;
        ref var p = ref _proxies[index];
        p = default;
        p.Collider = c;
        p.Serial = c.Serial;
        p.Alive = true;
        c.ProxyIndex = index;
        p.BodyAttachments = -1;
        _bodyAttachments = Rigidbody2D.Attached;
        Refresh(ref p, Transform.ClockNow);
        SetSlot(index, ref p);
        _slotContacts[index] = 0;
        if (_recentCount == _recent.Length) Array.Resize(ref _recent, _recentCount * 2);
        _recent[_recentCount++] = index;
    }

    internal void Unregister(Collider2D c)
    {
        int index = c.ProxyIndex;
        if (index < 0) return;
        _proxies[index].Alive = false;
        _slotCollider[index] = null!;
        _deadCount++;
        bool touching = _slotContacts[index] > 0;
        _slotContacts[index] = 0;
        c.ProxyIndex = -1; // first: an exit callback may enable the collider again
        if (touching) EndContactsOf(c);
    }

    internal void RegisterBody(Rigidbody2D b)
    {
        if (b.Slot >= 0) return;
        if (_bodies.Count > 0 && _bodies[^1] is { } last && last.Serial > b.Serial) _bodiesUnsorted = true;
        b.Slot = _bodies.Count;
        _bodies.Add(b);
    }

    internal void UnregisterBody(Rigidbody2D b)
    {
        if (b.Slot < 0) return;
        _bodies[b.Slot] = null;
        b.Slot = -1;
        _bodyTombstones++;
    }

    private void GrowSlots()
    {
        int n = _proxies.Length * 2;
        Array.Resize(ref _proxies, n);
        Array.Resize(ref _slotCollider, n);
        Array.Resize(ref _slotSerial, n);
        Array.Resize(ref _slotContacts, n);
        Array.Resize(ref _slotHooks, n);
        Array.Resize(ref _slotStamp, n);
        Array.Resize(ref _slotShape, n);
    }

    private void SetSlot(int i, ref Proxy p)
    {
        _slotCollider[i] = p.Collider;
        _slotSerial[i] = p.Serial;
        _slotHooks[i] = p.OwnHooks | p.BodyHooks;
        _slotShape[i] = p.Shape;
    }

    // ------------------------------------------------------------------ stepping

    /// <summary>One fixed step: move bodies, refresh shapes and the grid, then trigger contacts.</summary>
    internal void Step(float dt)
    {
        Integrate(dt);
        Sync();
        UpdateContacts();
    }

    private void Integrate(float dt)
    {
        CompactBodies();
        var g = Gravity;
        var list = _bodies;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == null || !b.simulated || b.bodyType == RigidbodyType2D.Static) continue;
            var v = b.velocity;
            if (b.bodyType == RigidbodyType2D.Dynamic && b.gravityScale != 0)
            {
                v += g * (b.gravityScale * dt);
                b.velocity = v;
            }
            var t = b.Transform;
            if (v.X != 0 || v.Y != 0)
            {
                var pos = t.Position;
                t.Position = new Vector3(pos.X + v.X * dt, pos.Y + v.Y * dt, pos.Z);
            }
            if (b.angularVelocity != 0) t.Rotation += b.angularVelocity * dt;
        }
    }

    private void CompactBodies()
    {
        if (_bodyTombstones > 0)
        {
            int w = 0;
            for (int r = 0; r < _bodies.Count; r++)
            {
                var b = _bodies[r];
                if (b == null) continue;
                _bodies[w] = b;
                b.Slot = w++;
            }
            _bodies.RemoveRange(w, _bodies.Count - w);
            _bodyTombstones = 0;
        }
        if (_bodiesUnsorted)
        {
            var span = CollectionsMarshal.AsSpan(_bodies);
            SortUtil.Sort(span, default(BodyOrder));
            for (int i = 0; i < span.Length; i++) span[i]!.Slot = i;
            _bodiesUnsorted = false;
        }
    }

    /// <summary>Refreshes every collider's world shape, layer and body from its transform, and rebuilds the grid.</summary>
    public void SyncTransforms() => Sync();

    private void Sync()
    {
        int oldCount = _proxyCount;
        bool moved = _deadCount > 0 || _orderDirty;
        if (_deadCount > 0)
        {
            int w = 0;
            for (int r = 0; r < _proxyCount; r++)
            {
                if (!_proxies[r].Alive) continue;
                if (w != r)
                {
                    _proxies[w] = _proxies[r];
                    _slotContacts[w] = _slotContacts[r];
                }
                _proxies[w].Collider.ProxyIndex = w;
                w++;
            }
            Array.Clear(_proxies, w, _proxyCount - w);
            _proxyCount = w;
            _deadCount = 0;
        }
        if (_orderDirty)
        {
            for (int i = 0; i < _proxyCount; i++) _proxies[i].ContactCount = _slotContacts[i];
            SortUtil.Sort(_proxies.AsSpan(0, _proxyCount), default(ProxyOrder));
            for (int i = 0; i < _proxyCount; i++)
            {
                _proxies[i].Collider.ProxyIndex = i;
                _slotContacts[i] = _proxies[i].ContactCount;
            }
            _orderDirty = false;
        }
        if (moved)
        {
            // The slot colliders still hold the old numbering: map each old slot to its new one.
            if (_remap.Length < oldCount) _remap = new int[Math.Max(oldCount, _remap.Length * 2)];
            for (int r = 0; r < oldCount; r++)
            {
                var c = _slotCollider[r];
                _remap[r] = c is not null && c.ProxyIndex >= 0 ? c.ProxyIndex : -1;
            }
            RemapContactSlots(_remap);
            RemapSettled(_remap);
            Array.Clear(_slotCollider, _proxyCount, oldCount - _proxyCount);
        }
        _oversizedCount = 0;
        long now = Transform.ClockNow;
        _bodyAttachments = Rigidbody2D.Attached;
        int ready = 0;
        for (int i = 0; i < _proxyCount; i++)
        {
            ref var p = ref _proxies[i];
            int bodyId = p.BodyId;
            bool changed = Refresh(ref p, now);
            if (changed) NoteChange(ref p);
            else if (p.Quiet < int.MaxValue) p.Quiet++;
            if (p.Settled && p.BodyId != bodyId) _settledBodiesStale = true;
            // a slot keeps its collider, serial and shape unless slots moved or the shape changed
            if (changed || moved) SetSlot(i, ref p);
            else _slotHooks[i] = p.OwnHooks | p.BodyHooks;
            p.Oversized = p.Big && p.Finite && !p.Excluded;
            if (p.Oversized)
            {
                if (_oversizedCount == _oversized.Length) Array.Resize(ref _oversized, _oversizedCount * 2);
                _oversized[_oversizedCount++] = i;
            }
            else if (!p.Settled && CanSettle(ref p)) ready++;
        }
        if (_settledDirty || ready >= SettleBatch) RebuildSettled();
        else if (_settledBodiesStale) RefreshSettledBodies();
        _grid.Begin();
        for (int i = 0; i < _proxyCount; i++)
        {
            ref var p = ref _proxies[i];
            if (!p.Settled && !p.Oversized) InsertInGrid(_grid, i, ref p);
        }
        _grid.End();
        CountCells();
        _recentCount = 0;
        _sortedSlots = _proxyCount;
        _syncCount++;
        _syncedFrame = _world.Clock.FrameCount;
    }

    /// <summary>Before a query: refresh unless this frame already did (outside a frame, always).</summary>
    private void EnsureFresh()
    {
        if (!_world.InFrame || _syncedFrame != _world.Clock.FrameCount) Sync();
    }

    /// <summary>
    /// Refreshes a proxy from its collider. The world shape is worked out again only when the
    /// collider's transform or one of its parents changed since the last refresh, or the shape's
    /// own values did (<paramref name="now"/> is the transforms' clock before this refresh).
    /// </summary>
    /// <returns>True when anything pair finding reads changed: the shape, the layer or its row of the matrix, the body, or whether it takes part or moves.</returns>
    private bool Refresh(ref Proxy p, long now)
    {
        var c = p.Collider;
        var o = c.SceneObject;
        int layer = o.Layer;
        if ((uint)layer >= MaxLayers) layer = 0;
        bool changed = layer != p.Layer || _collides[layer] != p.CollideMask;
        p.Layer = layer;
        p.LayerBit = 1u << layer;
        p.CollideMask = _collides[layer];

        // Nothing from the collider's transform up changed (not even a parent) since the last refresh.
        bool still = p.ShapeKnown && !c.Transform.ChangedSince(p.SeenAt);
        p.SeenAt = now;

        // A body on the collider's own object stays its body while registered. Another (or none) stays
        // while no object gained a body, no transform from the collider up changed (so no parent
        // changed either) and the body is alive; else it is looked up again. (A destroyed body compares
        // equal to null, so the tests here are on the reference.)
        var body = p.Body;
        if (!(body is not null && body.Slot >= 0 && ReferenceEquals(body.SceneObject, o))
            && !(still && p.BodyAttachments == _bodyAttachments && (body is null || body.IsAlive)))
        {
            body = PhysicsMath.FindBody(c.Transform);
            p.BodyAttachments = _bodyAttachments;
        }
        // The body here is alive, so plain reference tests do (the component's == asks whether it is alive).
        var bodyObject = body is not null && !ReferenceEquals(body.SceneObject, o) ? body.SceneObject : null;
        // Which trigger hooks the objects take is looked up again when their component lists change size.
        int own = o.ComponentList.Count, ofBody = bodyObject?.ComponentList.Count ?? 0;
        if (!p.HooksKnown || !ReferenceEquals(bodyObject, p.BodyObject) || own != p.OwnComponents || ofBody != p.BodyComponents)
        {
            p.OwnHooks = TriggerHooks(o);
            p.BodyHooks = bodyObject != null ? TriggerHooks(bodyObject) : HookFlags.None;
            p.OwnComponents = own;
            p.BodyComponents = ofBody;
            p.HooksKnown = true;
        }
        bool excluded = body is not null && !body.Simulating;
        bool moving = body is not null && !excluded && body.bodyType != RigidbodyType2D.Static;
        changed |= !ReferenceEquals(body, p.Body) || excluded != p.Excluded || moving != p.Moving;
        // (stores of unchanged references are skipped: each costs a write barrier)
        if (!ReferenceEquals(body, p.Body)) p.Body = body;
        if (!ReferenceEquals(bodyObject, p.BodyObject)) p.BodyObject = bodyObject;
        p.BodyId = body?.Slot ?? -1;
        p.Excluded = excluded;
        p.Moving = moving;

        if (still && c.ShapeUnchanged()) return changed;
        c.ComputeWorld(PhysicsMath.WorldMatrix(c.Transform), scratch: false, out p.Shape, out p.Min, out p.Max);
        c.NoteShape();
        p.ShapeKnown = true;
        p.Finite = float.IsFinite(p.Min.X) && float.IsFinite(p.Min.Y) && float.IsFinite(p.Max.X) && float.IsFinite(p.Max.Y);
        UniformGrid.CellRange(p.Min, p.Max, out p.X0, out p.Y0, out p.X1, out p.Y1);
        p.Big = (long)(p.X1 - p.X0 + 1) * (p.Y1 - p.Y0 + 1) > MaxCellsPerCollider;
        return true;
    }

    /// <summary>The trigger hooks the behaviours of an object take (the contact pass skips the others).</summary>
    private static HookFlags TriggerHooks(SceneObject o)
    {
        var hooks = HookFlags.None;
        var list = o.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b) hooks |= b.Hooks;
        return hooks & (HookFlags.TriggerEnter | HookFlags.TriggerStay | HookFlags.TriggerExit);
    }

    /// <summary>Lists a collider that takes part and is not oversized in a grid's cells.</summary>
    private static void InsertInGrid(UniformGrid grid, int index, ref Proxy p)
    {
        if (!p.Finite || p.Excluded) return;
        var entry = new GridEntry
        {
            Box = GridEntry.Pack(p.Min, p.Max), Proxy = index, BodyId = p.BodyId, Moving = p.Moving, Spans = p.X0 != p.X1 || p.Y0 != p.Y1,
            Kind = p.Shape.Aligned ? GridEntry.BoxKind : p.Shape.N == 1 ? GridEntry.CircleKind : (byte)0,
        };
        grid.Add(entry, p.Layer, p.X0, p.Y0, p.X1, p.Y1);
    }

    /// <summary>Drops every collider, body and contact (scene unload); no callbacks run.</summary>
    internal void Clear()
    {
        for (int i = 0; i < _proxyCount; i++)
            if (_proxies[i].Alive) _proxies[i].Collider.ProxyIndex = -1;
        Array.Clear(_proxies, 0, _proxyCount);
        Array.Clear(_slotCollider, 0, _proxyCount);
        _proxyCount = 0;
        _deadCount = 0;
        _orderDirty = false;
        foreach (var b in _bodies) if (b != null) b.Slot = -1;
        _bodies.Clear();
        _bodyTombstones = 0;
        _bodiesUnsorted = false;
        _grid.Begin();
        _grid.End();
        ClearSettled();
        CountCells();
        _oversizedCount = 0;
        _recentCount = 0;
        _sortedSlots = 0;
        _syncCount++;
        ClearContacts();
        _syncedFrame = -1;
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            for (int i = 0; i < _proxyCount; i++) _proxies[i].Stamp = 0;
            Array.Clear(_slotStamp);
            _stamp = 1;
        }
        return _stamp;
    }

    private readonly struct ProxyOrder : IComparer<Proxy>
    {
        public int Compare(Proxy a, Proxy b) => a.Serial.CompareTo(b.Serial);
    }

    private readonly struct BodyOrder : IComparer<Rigidbody2D?>
    {
        public int Compare(Rigidbody2D? a, Rigidbody2D? b) => a!.Serial.CompareTo(b!.Serial);
    }
}

/// <summary>What the physics world holds for one registered collider, refreshed at each sync.</summary>
internal struct Proxy
{
    public Collider2D Collider;
    public long Serial;
    public Convex Shape;
    public Vector2 Min, Max;
    public int Layer;
    public uint LayerBit, CollideMask;
    public Rigidbody2D? Body;
    /// <summary>The body's object when the body sits on an ancestor (it receives contacts too).</summary>
    public SceneObject? BodyObject;
    /// <summary>The body's slot, or -1: colliders of one body never touch.</summary>
    public int BodyId;
    public bool Alive, Excluded, Moving, Finite;
    /// <summary>In the oversized list: taking part, with bounds over more cells than a grid lists.</summary>
    public bool Oversized;
    /// <summary>The bounds cover more cells than a grid lists (kept with the shape).</summary>
    public bool Big;
    /// <summary>The cells the bounds cover (kept with the shape).</summary>
    public int X0, Y0, X1, Y1;
    /// <summary>Listed in the grid of colliders that keep still.</summary>
    public bool Settled;
    /// <summary>Syncs since pair finding's view of the collider last changed.</summary>
    public int Quiet;
    /// <summary>How often it left the still grid: each time it waits longer before it joins again.</summary>
    public int Restless;
    /// <summary>Trigger hooks of the collider's object and of its body's object (looked up again when their components change).</summary>
    public HookFlags OwnHooks, BodyHooks;
    public bool HooksKnown;
    public int OwnComponents, BodyComponents;
    public int Stamp;
    /// <summary>The transforms' clock at the last refresh: shape and body are good while no transform from the collider up took a later number (valid while <see cref="ShapeKnown"/>).</summary>
    public long SeenAt;
    public bool ShapeKnown;
    /// <summary><see cref="Rigidbody2D.Attached"/> when <see cref="Body"/> was last looked up.</summary>
    public long BodyAttachments;
    /// <summary>Carries the contact count through a re-sort of the slots.</summary>
    public int ContactCount;
}
