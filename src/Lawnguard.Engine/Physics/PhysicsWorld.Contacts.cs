using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Lawnguard.Engine;

/// <summary>
/// Trigger contacts. A contact is a pair of colliders that overlap, whose layers make contacts, and
/// of which at least one belongs to a simulated dynamic or kinematic body (colliders of one body
/// never touch each other). Each physics step the pairs found are diffed against the last step's:
/// <list type="number">
/// <item>exits of pairs that stopped overlapping (or lost their layer match or body),</item>
/// <item>begins of new pairs, also of colliders that already overlapped when one of them was
/// created, enabled or activated since the last step,</item>
/// <item>stays of pairs that began in an earlier step.</item>
/// </list>
/// Within each group pairs run in creation order of their colliders. Each side is told on the
/// collider's own object and, when its body sits on an ancestor, on the body's object too.
/// <para>When a collider is disabled, deactivated or destroyed, its begun contacts end at once (inside
/// that call; during the contact pass itself, at the end of the pass). The exit goes only to sides
/// that are still active and not being destroyed: the surviving side hears of a destroyed
/// collider, the destroyed side never does. Pairs of that collider still waiting in the pass are
/// dropped, and enabling it again gives a new begin at the next step.</para>
/// <para>A contact is stored as one sorted 64-bit key, the creation serials of its two colliders
/// (lower first, 32 bits each), with a byte of flags; the diff is a merge of two sorted runs.</para>
/// </summary>
public sealed partial class PhysicsWorld
{
    private const byte Alive = 1, Begun = 2, BegunNow = 4, WantsStay = 8, State = Alive | Begun | BegunNow;

    private long[] _keys = new long[256];
    private byte[] _flags = new byte[256];
    private int _contactCount;
    private long[] _nextKeys = new long[256];
    private byte[] _nextFlags = new byte[256];
    /// <summary>This step's pairs as slot pairs, sorted.</summary>
    private long[] _pairSorted = new long[512];
    /// <summary>The slot pair of each contact (aligned with <see cref="_keys"/>); a sync that renumbers slots renumbers these.</summary>
    private long[] _contactSlots = new long[512];
    private long[] _pairKeys = new long[512];
    private int _pairCount;
    private int[] _bucketStart = new int[257];
    private int[] _candidates = new int[64];
    private long[] _exits = new long[64];
    private int _exitCount;
    private Collider2D[] _pendingA = new Collider2D[32], _pendingB = new Collider2D[32];
    private int _pendingExitCount;
    private bool _inPass, _flushing;

    /// <summary>Number of live contacts (begun or waiting for their begin).</summary>
    public int ContactCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _contactCount; i++) if ((_flags[i] & Alive) != 0) n++;
            return n;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Key(long serialA, long serialB) => ((long)(uint)serialA << 32) | (uint)serialB;

    private void UpdateContacts()
    {
        FindPairs();
        SortPairs();
        DiffPairs();
        Deliver();
    }

    // ------------------------------------------------------------------ pairs

    /// <summary>The pairs kept among the still colliders, those of the others among themselves and against the still ones, and those of oversized colliders.</summary>
    private void FindPairs()
    {
        _pairCount = 0;
        PairsWithin(_grid);
        PairsAcross(_grid, _settled);
        var proxies = _proxies;
        for (int k = 0; k < _oversizedCount; k++)
        {
            int io = _oversized[k];
            for (int i = 0; i < _proxyCount; i++)
            {
                if (i == io || (proxies[i].Oversized && i < io)) continue;
                ref var pa = ref proxies[io];
                ref var pb = ref proxies[i];
                if ((pa.CollideMask & pb.LayerBit) == 0 || !(pa.Moving | pb.Moving) || !pb.Finite || pb.Excluded) continue;
                if (pa.Max.X < pb.Min.X || pb.Max.X < pa.Min.X || pa.Max.Y < pb.Min.Y || pb.Max.Y < pa.Min.Y) continue;
                if (pa.BodyId >= 0 && pa.BodyId == pb.BodyId) continue;
                if (ProxiesOverlap(io, i)) AddPair(io, i);
            }
        }
    }

    /// <summary>The pairs of one grid's entries among themselves.</summary>
    private void PairsWithin(UniformGrid grid)
    {
        var entries = grid.Entries;
        int cells = grid.CellCount;
        for (int cell = 0; cell < cells; cell++)
        {
            int cx = grid.CellX(cell), cy = grid.CellY(cell);
            uint present = grid.CellLayers(cell), moving = grid.CellMovingLayers(cell);
            for (uint restA = present; restA != 0; restA &= restA - 1)
            {
                int la = System.Numerics.BitOperations.TrailingZeroCount(restA);
                // partner layers: la itself and those above it that make contacts with it
                uint partners = _collides[la] & present & (~0u << la);
                if ((moving & (1u << la)) == 0) partners &= moving;
                grid.GetGroup(cell, la, out int a0, out int a1);
                for (; partners != 0; partners &= partners - 1)
                {
                    int lb = System.Numerics.BitOperations.TrailingZeroCount(partners);
                    grid.GetGroup(cell, lb, out int b0, out int b1);
                    ScanGroups(entries, a0, a1, entries, b0, b1, lb == la, cx, cy);
                }
            }
        }
    }

    /// <summary>The pairs of one grid's entries with another's (cells of the same place, every layer pair that makes contacts).</summary>
    private void PairsAcross(UniformGrid grid, UniformGrid other)
    {
        if (other.CellCount == 0) return;
        var entries = grid.Entries;
        var others = other.Entries;
        int cells = grid.CellCount;
        for (int cell = 0; cell < cells; cell++)
        {
            int cx = grid.CellX(cell), cy = grid.CellY(cell);
            int oc = other.FindCell(cx, cy);
            if (oc < 0) continue;
            uint present = grid.CellLayers(cell), moving = grid.CellMovingLayers(cell);
            uint otherPresent = other.CellLayers(oc), otherMoving = other.CellMovingLayers(oc);
            for (uint restA = present; restA != 0; restA &= restA - 1)
            {
                int la = System.Numerics.BitOperations.TrailingZeroCount(restA);
                uint partners = _collides[la] & otherPresent;
                if ((moving & (1u << la)) == 0) partners &= otherMoving;
                if (partners == 0) continue;
                grid.GetGroup(cell, la, out int a0, out int a1);
                for (; partners != 0; partners &= partners - 1)
                {
                    int lb = System.Numerics.BitOperations.TrailingZeroCount(partners);
                    other.GetGroup(oc, lb, out int b0, out int b1);
                    ScanGroups(entries, a0, a1, others, b0, b1, false, cx, cy);
                }
            }
        }
    }

    /// <summary>
    /// Tests the entries of one layer group of a cell against another group (or against itself). The
    /// bounds test is one vector compare, and candidates are collected without branching, since a
    /// good part of them pass at random.
    /// </summary>
    private void ScanGroups(GridEntry[] entries, int a0, int a1, GridEntry[] entriesB, int b0, int b1, bool same, int cx, int cy)
    {
        if (_candidates.Length < b1 - b0) _candidates = new int[Math.Max(b1 - b0, _candidates.Length * 2)];
        var candidates = _candidates;
        var shapes = _slotShape;
        for (int i = a0; i < a1; i++)
        {
            ref var a = ref entries[i];
            var probe = GridEntry.Probe(a.Box);
            int moving = a.Moving ? 1 : 0;
            int n = 0;
            for (int j = same ? i + 1 : b0; j < b1; j++)
            {
                ref var b = ref entriesB[j];
                candidates[n] = j;
                // all four lanes pass: mask 0b1111, and (mask + 1) >> 4 is 1; anything less gives 0
                uint lanes = Vector128.GreaterThanOrEqual(probe, b.Box).ExtractMostSignificantBits();
                n += (int)((lanes + 1) >> 4) & (moving | Unsafe.As<bool, byte>(ref b.Moving));
            }
            for (int k = 0; k < n; k++)
            {
                ref var b = ref entriesB[candidates[k]];
                // A pair sharing several cells is handled in the cell of its overlap's lower-left corner.
                if (a.Spans | b.Spans)
                {
                    var low = Vector128.Max(a.Box, b.Box);
                    if (UniformGrid.Cell(low.GetElement(0)) != cx || UniformGrid.Cell(low.GetElement(1)) != cy) continue;
                }
                if (a.BodyId >= 0 && a.BodyId == b.BodyId) continue;
                bool hit;
                if (a.Kind != 0 && b.Kind != 0) hit = GridEntry.SimpleOverlap(a, b);
                else
                {
                    ref var sa = ref shapes[a.Proxy];
                    ref var sb = ref shapes[b.Proxy];
                    hit = sa.N > 0 && sb.N > 0 ? Geometry2D.Overlaps(sa, sb) : ProxiesOverlap(a.Proxy, b.Proxy);
                }
                if (hit) AddPair(a.Proxy, b.Proxy);
            }
        }
    }

    private bool ProxiesOverlap(int ia, int ib)
    {
        ref var pa = ref _proxies[ia];
        ref var pb = ref _proxies[ib];
        return PhysicsMath.Overlaps(pa.Collider, pa.Shape, pb.Collider, pb.Shape);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddPair(int ia, int ib)
    {
        if (_pairCount == _pairKeys.Length) Array.Resize(ref _pairKeys, _pairCount * 2);
        _pairKeys[_pairCount++] = ia < ib ? ((long)ia << 32) | (uint)ib : ((long)ib << 32) | (uint)ia;
    }

    /// <summary>Above this many pairs found in a step, they are sorted by counting (else by comparing).</summary>
    private const int CountingSortFrom = 64;

    /// <summary>
    /// Orders pairs by (first, second) slot, which is creation order. The pairs found this step are
    /// sorted (many: two stable counting passes, on the second slot and then on the first), then
    /// merged with the still colliders' pairs, which are kept sorted. No pair is in both.
    /// </summary>
    private void SortPairs()
    {
        int na = _pairCount, ns = _settledPairCount, n = na + ns;
        if (_pairSorted.Length < n) _pairSorted = new long[Math.Max(n, _pairKeys.Length)];
        if (_contactSlots.Length < _pairSorted.Length) Array.Resize(ref _contactSlots, _pairSorted.Length);
        if (na > CountingSortFrom)
        {
            int buckets = _proxyCount + 1;
            if (_bucketStart.Length < buckets + 1) _bucketStart = new int[Math.Max(buckets + 1, _bucketStart.Length * 2)];
            CountingPass(_pairKeys, _pairSorted, na, buckets, shift: 0);
            CountingPass(_pairSorted, _pairKeys, na, buckets, shift: 32);
        }
        else _pairKeys.AsSpan(0, na).Sort();
        var found = _pairKeys;
        var kept = _settledPairs;
        var into = _pairSorted;
        int i = 0, j = 0, w = 0;
        while (i < na && j < ns) into[w++] = found[i] < kept[j] ? found[i++] : kept[j++];
        while (i < na) into[w++] = found[i++];
        while (j < ns) into[w++] = kept[j++];
        _pairCount = n;
    }

    private void CountingPass(long[] from, long[] to, int n, int buckets, int shift)
    {
        var start = _bucketStart;
        Array.Clear(start, 0, buckets + 1);
        for (int i = 0; i < n; i++) start[(int)(uint)(from[i] >> shift) + 1]++;
        for (int b = 1; b <= buckets; b++) start[b] += start[b - 1];
        for (int i = 0; i < n; i++)
        {
            long k = from[i];
            to[start[(int)(uint)(k >> shift)]++] = k;
        }
    }

    private void DiffPairs()
    {
        int n = _pairCount;
        if (_nextKeys.Length < n)
        {
            _nextKeys = new long[Math.Max(n, _nextKeys.Length * 2)];
            _nextFlags = new byte[_nextKeys.Length];
        }
        var counts = _slotContacts;
        Array.Clear(counts, 0, _proxyCount);
        var serials = _slotSerial;
        var hooks = _slotHooks;
        var next = _nextKeys;
        var nextFlags = _nextFlags;
        for (int i = 0; i < n; i++)
        {
            long k = _pairSorted[i];
            int a = (int)(k >> 32), b = (int)(uint)k;
            next[i] = Key(serials[a], serials[b]);
            nextFlags[i] = ((hooks[a] | hooks[b]) & HookFlags.TriggerStay) != 0 ? (byte)(Alive | WantsStay) : Alive;
            counts[a]++;
            counts[b]++;
        }

        var prev = _keys;
        var prevFlags = _flags;
        int prevCount = _contactCount;
        _exitCount = 0;
        int p = 0, q = 0;
        while (p < prevCount && q < n)
        {
            long kp = prev[p], kq = next[q];
            if (kp < kq)
            {
                if ((prevFlags[p] & State) == (Alive | Begun)) AddExit(_contactSlots[p]);
                p++;
            }
            else if (kp > kq) q++;
            else
            {
                if ((prevFlags[p] & State) == (Alive | Begun)) nextFlags[q] |= Begun;
                p++; q++;
            }
        }
        for (; p < prevCount; p++)
            if ((prevFlags[p] & State) == (Alive | Begun)) AddExit(_contactSlots[p]);

        (_contactSlots, _pairSorted) = (_pairSorted, _contactSlots);
        _nextKeys = prev;
        _nextFlags = prevFlags;
        _keys = next;
        _flags = nextFlags;
        _contactCount = n;
    }

    private void AddExit(long slots)
    {
        if (_exitCount == _exits.Length) Array.Resize(ref _exits, _exitCount * 2);
        _exits[_exitCount++] = slots;
    }

    /// <summary>After a sync moved slots: renumbers the contacts' slot pairs (a removed slot becomes -1).</summary>
    private void RemapContactSlots(int[] newSlotOf)
    {
        for (int i = 0; i < _contactCount; i++)
        {
            long s = _contactSlots[i];
            int a = (int)(s >> 32), b = (int)(uint)s;
            a = a >= 0 ? newSlotOf[a] : -1;
            b = b >= 0 ? newSlotOf[b] : -1;
            _contactSlots[i] = ((long)a << 32) | (uint)b;
        }
    }

    // ------------------------------------------------------------------ callbacks

    private void Deliver()
    {
        _inPass = true;
        try
        {
            for (int i = 0; i < _exitCount; i++)
            {
                long k = _exits[i];
                DeliverSlots((int)(k >> 32), (int)(uint)k, TriggerPhase.Exit, HookFlags.TriggerExit);
            }
            _exitCount = 0;
            // Callbacks may end contacts (clearing their Alive flag) but never add or move any.
            for (int i = 0; i < _contactCount; i++)
            {
                byte f = _flags[i];
                if ((f & State) != Alive) continue;
                _flags[i] = (byte)(f | Begun | BegunNow);
                DeliverAt(i, TriggerPhase.Enter, HookFlags.TriggerEnter);
            }
            for (int i = 0; i < _contactCount; i++)
            {
                byte f = _flags[i];
                if ((f & BegunNow) != 0) { _flags[i] = (byte)(f & ~BegunNow); continue; }
                if ((f & (State | WantsStay)) == (Alive | Begun | WantsStay)) DeliverAt(i, TriggerPhase.Stay, HookFlags.TriggerStay);
            }
        }
        finally { _inPass = false; }
        FlushPendingExits();
    }

    private void DeliverAt(int i, TriggerPhase phase, HookFlags hook)
    {
        long s = _contactSlots[i];
        DeliverSlots((int)(s >> 32), (int)(uint)s, phase, hook);
    }

    private void DeliverSlots(int sa, int sb, TriggerPhase phase, HookFlags hook)
    {
        if (sa < 0 || sb < 0 || ((_slotHooks[sa] | _slotHooks[sb]) & hook) == 0) return;
        var a = _slotCollider[sa];
        var b = _slotCollider[sb];
        if (a is null || b is null || a.ProxyIndex != sa || b.ProxyIndex != sb) return;
        DeliverPair(a, b, phase, hook);
    }

    /// <summary>The collider in a slot, or null for a slot whose collider has left.</summary>
    private Collider2D? ColliderIn(int slot) =>
        slot >= 0 && _slotCollider[slot] is { } c && c.ProxyIndex == slot ? c : null;

    /// <summary>
    /// Tells both sides. In the contact pass, <paramref name="hook"/> skips objects without a behaviour
    /// taking that callback (known from this step's sync); exits outside the pass tell everyone.
    /// </summary>
    private void DeliverPair(Collider2D a, Collider2D b, TriggerPhase phase, HookFlags hook = HookFlags.None)
    {
        Tell(a, b, phase, hook);
        Tell(b, a, phase, hook);
    }

    private void Tell(Collider2D self, Collider2D other, TriggerPhase phase, HookFlags hook)
    {
        int i = self.ProxyIndex;
        SceneObject? bodyObject;
        HookFlags own = HookFlags.TriggerEnter | HookFlags.TriggerStay | HookFlags.TriggerExit, ofBody = own;
        if (i >= 0)
        {
            ref var p = ref _proxies[i];
            bodyObject = p.BodyObject;
            if (hook != HookFlags.None) { own = p.OwnHooks; ofBody = p.BodyHooks; }
        }
        else bodyObject = BodyObjectOf(self);
        if (hook == HookFlags.None) hook = own;
        var o = self.SceneObject;
        if ((own & hook) != 0 && CanReceive(o)) _world.SendTrigger(o, other, phase);
        if (bodyObject is not null && (ofBody & hook) != 0 && CanReceive(bodyObject)) _world.SendTrigger(bodyObject, other, phase);
    }

    /// <summary>The object of the collider's body when that body sits on an ancestor, else null.</summary>
    private SceneObject? BodyObjectOf(Collider2D c)
    {
        int i = c.ProxyIndex;
        if (i >= 0) return _proxies[i].BodyObject;
        var body = PhysicsMath.FindBody(c.Transform);
        return body != null && !ReferenceEquals(body.SceneObject, c.SceneObject) ? body.SceneObject : null;
    }

    private static bool CanReceive(SceneObject o)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy) return false;
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject.DestroyPending) return false;
        return true;
    }

    /// <summary>Ends a collider's contacts when it leaves the world (disable, deactivate, destroy).</summary>
    private void EndContactsOf(Collider2D col)
    {
        uint serial = (uint)col.Serial;
        for (int i = 0; i < _contactCount; i++)
        {
            byte f = _flags[i];
            if ((f & Alive) == 0) continue;
            long k = _keys[i];
            uint sa = (uint)(k >> 32), sb = (uint)k;
            if (sa != serial && sb != serial) continue;
            _flags[i] = 0;
            long slots = _contactSlots[i];
            var other = ColliderIn(sa == serial ? (int)(uint)slots : (int)(slots >> 32));
            if (other is not null) _slotContacts[other.ProxyIndex]--;
            if ((f & Begun) == 0 || other is null) continue;
            if (_pendingExitCount == _pendingA.Length)
            {
                Array.Resize(ref _pendingA, _pendingExitCount * 2);
                Array.Resize(ref _pendingB, _pendingExitCount * 2);
            }
            _pendingA[_pendingExitCount] = sa == serial ? col : other;
            _pendingB[_pendingExitCount++] = sa == serial ? other : col;
        }
        if (!_inPass) FlushPendingExits();
    }

    private void FlushPendingExits()
    {
        if (_flushing || _pendingExitCount == 0) return;
        _flushing = true;
        try
        {
            // Exits may disable more colliders, which append here.
            for (int i = 0; i < _pendingExitCount; i++) DeliverPair(_pendingA[i], _pendingB[i], TriggerPhase.Exit);
        }
        finally
        {
            Array.Clear(_pendingA, 0, _pendingExitCount);
            Array.Clear(_pendingB, 0, _pendingExitCount);
            _pendingExitCount = 0;
            _flushing = false;
        }
    }

    private void ClearContacts()
    {
        _contactCount = 0;
        _exitCount = 0;
        Array.Clear(_pendingA, 0, _pendingExitCount);
        Array.Clear(_pendingB, 0, _pendingExitCount);
        _pendingExitCount = 0;
        _pairCount = 0;
    }

    // ------------------------------------------------------------------ touching

    /// <summary>True when a collider is registered and part of at least one live contact.</summary>
    internal bool HasContacts(Collider2D c) => c.ProxyIndex >= 0 && _slotContacts[c.ProxyIndex] > 0;

    internal bool IsTouching(Collider2D a, Collider2D b)
    {
        if (!HasContacts(a) || !HasContacts(b)) return false;
        long key = a.Serial < b.Serial ? Key(a.Serial, b.Serial) : Key(b.Serial, a.Serial);
        int i = Array.BinarySearch(_keys, 0, _contactCount, key);
        return i >= 0 && (_flags[i] & (Alive | Begun)) == (Alive | Begun);
    }

    internal bool IsTouchingLayers(Collider2D a, int layerMask)
    {
        if (!HasContacts(a)) return false;
        uint serial = (uint)a.Serial;
        for (int i = 0; i < _contactCount; i++)
        {
            if ((_flags[i] & (Alive | Begun)) != (Alive | Begun)) continue;
            var other = OtherOf(i, serial);
            if (other is null) continue;
            int layer = other.SceneObject.Layer;
            if ((uint)layer < MaxLayers && (layerMask & (1 << layer)) != 0) return true;
        }
        return false;
    }

    internal void GetContacts(Collider2D a, List<Collider2D> results)
    {
        if (!HasContacts(a)) return;
        uint serial = (uint)a.Serial;
        for (int i = 0; i < _contactCount; i++)
        {
            if ((_flags[i] & (Alive | Begun)) != (Alive | Begun)) continue;
            if (OtherOf(i, serial) is { } other) results.Add(other);
        }
    }

    private Collider2D? OtherOf(int i, uint serial)
    {
        long key = _keys[i], slots = _contactSlots[i];
        if ((uint)(key >> 32) == serial) return ColliderIn((int)(uint)slots);
        if ((uint)key == serial) return ColliderIn((int)(slots >> 32));
        return null;
    }
}
