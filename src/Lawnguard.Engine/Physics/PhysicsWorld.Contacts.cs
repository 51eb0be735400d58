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
/// </summary>
public sealed partial class PhysicsWorld
{
    private Contact[] _contacts = new Contact[256];
    private int _contactCount;
    private Contact[] _nextContacts = new Contact[256];
    /// <summary>How far <see cref="_nextContacts"/> still holds entries from an earlier step.</summary>
    private int _staleNext;
    private Contact[] _exits = new Contact[64];
    private int _exitCount;
    private Contact[] _pendingExits = new Contact[32];
    private int _pendingExitCount;
    private int[] _candidates = new int[64];
    private long[] _pairKeys = new long[512];
    private long[] _pairSorted = new long[512];
    private int _pairCount;
    private int[] _bucketStart = new int[257];
    private bool _inPass, _flushing;

    /// <summary>Number of live contacts (begun or waiting for their begin).</summary>
    public int ContactCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _contactCount; i++) if (_contacts[i].Alive) n++;
            return n;
        }
    }

    private void UpdateContacts()
    {
        FindPairs();
        SortPairs();
        DiffPairs();
        Deliver();
    }

    // ------------------------------------------------------------------ pairs

    private void FindPairs()
    {
        _pairCount = 0;
        var entries = _grid.Entries;
        int cells = _grid.CellCount;
        for (int cell = 0; cell < cells; cell++)
        {
            int cx = _grid.CellX(cell), cy = _grid.CellY(cell);
            uint present = _grid.CellLayers(cell), moving = _grid.CellMovingLayers(cell);
            for (uint restA = present; restA != 0; restA &= restA - 1)
            {
                int la = System.Numerics.BitOperations.TrailingZeroCount(restA);
                // partner layers: la itself and those above it that make contacts with it
                uint partners = _collides[la] & present & (~0u << la);
                if ((moving & (1u << la)) == 0) partners &= moving;
                _grid.GetGroup(cell, la, out int a0, out int a1);
                for (; partners != 0; partners &= partners - 1)
                {
                    int lb = System.Numerics.BitOperations.TrailingZeroCount(partners);
                    _grid.GetGroup(cell, lb, out int b0, out int b1);
                    ScanGroups(entries, a0, a1, b0, b1, lb == la, cx, cy);
                }
            }
        }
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

    /// <summary>
    /// Tests the entries of one layer group of a cell against another group (or against itself). The
    /// bounds test is one vector compare, and candidates are collected without branching, since a
    /// good part of them pass at random.
    /// </summary>
    private void ScanGroups(GridEntry[] entries, int a0, int a1, int b0, int b1, bool same, int cx, int cy)
    {
        if (_candidates.Length < b1 - b0) _candidates = new int[Math.Max(b1 - b0, _candidates.Length * 2)];
        var candidates = _candidates;
        for (int i = a0; i < a1; i++)
        {
            ref var a = ref entries[i];
            var probe = GridEntry.Probe(a.Box);
            bool moving = a.Moving;
            int n = 0;
            for (int j = same ? i + 1 : b0; j < b1; j++)
            {
                ref var b = ref entries[j];
                candidates[n] = j;
                n += (GridEntry.Overlap(probe, b.Box) & (moving | b.Moving)) ? 1 : 0;
            }
            for (int k = 0; k < n; k++)
            {
                ref var b = ref entries[candidates[k]];
                // A pair sharing several cells is handled in the cell of its overlap's lower-left corner.
                var low = Vector128.Max(a.Box, b.Box);
                if (UniformGrid.Cell(low.GetElement(0)) != cx || UniformGrid.Cell(low.GetElement(1)) != cy) continue;
                TestPair(ref a, ref b);
            }
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void TestPair(ref GridEntry a, ref GridEntry b)
    {
        if (a.BodyId >= 0 && a.BodyId == b.BodyId) return;
        ref var sa = ref _slotShape[a.Proxy];
        ref var sb = ref _slotShape[b.Proxy];
        bool hit = sa.N > 0 && sb.N > 0 ? Geometry2D.Overlaps(sa, sb) : ProxiesOverlap(a.Proxy, b.Proxy);
        if (hit) AddPair(a.Proxy, b.Proxy);
    }

    private bool ProxiesOverlap(int ia, int ib)
    {
        ref var pa = ref _proxies[ia];
        ref var pb = ref _proxies[ib];
        return PhysicsMath.Overlaps(pa.Collider, pa.Shape, pb.Collider, pb.Shape);
    }

    private void AddPair(int ia, int ib)
    {
        if (_pairCount == _pairKeys.Length) Array.Resize(ref _pairKeys, _pairCount * 2);
        int lo = Math.Min(ia, ib), hi = Math.Max(ia, ib);
        _pairKeys[_pairCount++] = ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Orders pairs by (first, second) proxy index, which is creation order: a counting sort on the first.</summary>
    private void SortPairs()
    {
        int n = _pairCount, buckets = _proxyCount + 1;
        if (_pairSorted.Length < n) _pairSorted = new long[_pairKeys.Length];
        if (_bucketStart.Length < buckets + 1) _bucketStart = new int[Math.Max(buckets + 1, _bucketStart.Length * 2)];
        var start = _bucketStart;
        Array.Clear(start, 0, buckets + 1);
        for (int i = 0; i < n; i++) start[(int)(_pairKeys[i] >> 32) + 1]++;
        for (int b = 1; b <= buckets; b++) start[b] += start[b - 1];
        for (int i = 0; i < n; i++)
        {
            long k = _pairKeys[i];
            _pairSorted[start[(int)(k >> 32)]++] = k;
        }
        // start[b] now holds the end of bucket b; sort each bucket on the second index.
        int from = 0;
        for (int b = 0; b < buckets && from < n; b++)
        {
            int to = start[b];
            if (to - from > 1) SortUtil.Sort(_pairSorted.AsSpan(from, to - from), default(LongOrder));
            from = to;
        }
    }

    private void DiffPairs()
    {
        var prev = _contacts;
        int prevCount = _contactCount;
        var counts = _slotContacts;
        Array.Clear(counts, 0, _proxyCount);
        if (_nextContacts.Length < _pairCount)
        {
            _nextContacts = new Contact[Math.Max(_pairCount, _nextContacts.Length * 2)];
            _staleNext = 0;
        }
        var next = _nextContacts;
        var colliders = _slotCollider;
        var serials = _slotSerial;
        var listens = _slotListens;
        for (int i = 0; i < _pairCount; i++)
        {
            long k = _pairSorted[i];
            int a = (int)(k >> 32), b = (int)(uint)k;
            // Field by field: a whole-struct copy of a contact goes through a slow bulk copy helper.
            ref var c = ref next[i];
            c.A = colliders[a];
            c.B = colliders[b];
            c.SerialA = serials[a];
            c.SerialB = serials[b];
            c.Alive = true;
            c.Begun = false;
            c.BegunNow = false;
            c.WantsStay = listens[a] | listens[b];
            counts[a]++;
            counts[b]++;
        }
        int nextCount = _pairCount;

        _exitCount = 0;
        int p = 0, q = 0;
        while (p < prevCount || q < nextCount)
        {
            int cmp = p == prevCount ? 1 : q == nextCount ? -1 : Compare(prev[p], next[q]);
            if (cmp < 0)
            {
                if (prev[p].Alive && prev[p].Begun) AddExit(prev[p]);
                p++;
            }
            else if (cmp > 0) q++;
            else
            {
                next[q].Begun = prev[p].Alive && prev[p].Begun;
                p++; q++;
            }
        }
        // Drop references past the new end of each buffer only (the rest is overwritten next step).
        if (_staleNext > nextCount) Array.Clear(next, nextCount, _staleNext - nextCount);
        _staleNext = prevCount;
        _nextContacts = prev;
        _contacts = next;
        _contactCount = nextCount;
    }

    private static int Compare(in Contact a, in Contact b)
    {
        int c = a.SerialA.CompareTo(b.SerialA);
        return c != 0 ? c : a.SerialB.CompareTo(b.SerialB);
    }

    private void AddExit(in Contact c)
    {
        if (_exitCount == _exits.Length) Array.Resize(ref _exits, _exitCount * 2);
        _exits[_exitCount++] = c;
    }

    // ------------------------------------------------------------------ callbacks

    private void Deliver()
    {
        _inPass = true;
        try
        {
            for (int i = 0; i < _exitCount; i++) DeliverPair(_exits[i], TriggerPhase.Exit);
            Array.Clear(_exits, 0, _exitCount);
            _exitCount = 0;
            // Callbacks may end contacts (marking them dead) but never add or move any.
            for (int i = 0; i < _contactCount; i++)
            {
                ref var c = ref _contacts[i];
                if (!c.Alive || c.Begun) continue;
                c.Begun = true;
                c.BegunNow = true;
                DeliverPair(c, TriggerPhase.Enter);
            }
            for (int i = 0; i < _contactCount; i++)
            {
                ref var c = ref _contacts[i];
                if (c.BegunNow) { c.BegunNow = false; continue; }
                if (c.Alive && c.WantsStay) DeliverPair(c, TriggerPhase.Stay);
            }
        }
        finally { _inPass = false; }
        FlushPendingExits();
    }

    private void DeliverPair(in Contact c, TriggerPhase phase)
    {
        Tell(c.A.SceneObject, BodyObjectOf(c.A), c.B, phase);
        Tell(c.B.SceneObject, BodyObjectOf(c.B), c.A, phase);
    }

    /// <summary>The object of the collider's body when that body sits on an ancestor, else null.</summary>
    private SceneObject? BodyObjectOf(Collider2D c)
    {
        int i = c.ProxyIndex;
        if (i >= 0) return _proxies[i].BodyObject;
        var body = PhysicsMath.FindBody(c.Transform);
        return body != null && !ReferenceEquals(body.SceneObject, c.SceneObject) ? body.SceneObject : null;
    }

    private void Tell(SceneObject own, SceneObject? bodyObject, Collider2D other, TriggerPhase phase)
    {
        if (CanReceive(own)) _world.SendTrigger(own, other, phase);
        if (bodyObject is not null && CanReceive(bodyObject)) _world.SendTrigger(bodyObject, other, phase);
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
        for (int i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            if (!c.Alive || (!ReferenceEquals(c.A, col) && !ReferenceEquals(c.B, col))) continue;
            c.Alive = false;
            var other = ReferenceEquals(c.A, col) ? c.B : c.A;
            if (other.ProxyIndex >= 0) _slotContacts[other.ProxyIndex]--;
            if (!c.Begun) continue;
            if (_pendingExitCount == _pendingExits.Length) Array.Resize(ref _pendingExits, _pendingExitCount * 2);
            _pendingExits[_pendingExitCount++] = c;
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
            for (int i = 0; i < _pendingExitCount; i++) DeliverPair(_pendingExits[i], TriggerPhase.Exit);
        }
        finally
        {
            Array.Clear(_pendingExits, 0, _pendingExitCount);
            _pendingExitCount = 0;
            _flushing = false;
        }
    }

    private void ClearContacts()
    {
        Array.Clear(_nextContacts);
        _staleNext = 0;
        Array.Clear(_contacts, 0, _contactCount);
        _contactCount = 0;
        Array.Clear(_exits, 0, _exitCount);
        _exitCount = 0;
        Array.Clear(_pendingExits, 0, _pendingExitCount);
        _pendingExitCount = 0;
        _pairCount = 0;
    }

    // ------------------------------------------------------------------ touching

    /// <summary>True when a collider is registered and part of at least one live contact.</summary>
    internal bool HasContacts(Collider2D c) => c.ProxyIndex >= 0 && _slotContacts[c.ProxyIndex] > 0;

    internal bool IsTouching(Collider2D a, Collider2D b)
    {
        if (!HasContacts(a)) return false;
        for (int i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            if (!c.Alive || !c.Begun) continue;
            if ((ReferenceEquals(c.A, a) && ReferenceEquals(c.B, b)) || (ReferenceEquals(c.A, b) && ReferenceEquals(c.B, a))) return true;
        }
        return false;
    }

    internal bool IsTouchingLayers(Collider2D a, int layerMask)
    {
        if (!HasContacts(a)) return false;
        for (int i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            if (!c.Alive || !c.Begun) continue;
            Collider2D? other = ReferenceEquals(c.A, a) ? c.B : ReferenceEquals(c.B, a) ? c.A : null;
            if (other is null) continue;
            int layer = other.SceneObject.Layer;
            if ((uint)layer < MaxLayers && (layerMask & (1 << layer)) != 0) return true;
        }
        return false;
    }

    internal void GetContacts(Collider2D a, List<Collider2D> results)
    {
        if (!HasContacts(a)) return;
        for (int i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            if (!c.Alive || !c.Begun) continue;
            if (ReferenceEquals(c.A, a)) results.Add(c.B);
            else if (ReferenceEquals(c.B, a)) results.Add(c.A);
        }
    }

    private struct Contact
    {
        public Collider2D A, B;
        public long SerialA, SerialB;
        public bool Alive, Begun, BegunNow, WantsStay;
    }

    private readonly struct LongOrder : IComparer<long>
    {
        public int Compare(long a, long b) => a.CompareTo(b);
    }
}
