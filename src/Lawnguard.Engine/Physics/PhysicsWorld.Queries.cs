using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Lawnguard.Engine;

/// <summary>
/// Queries: point, circle, box (full size, angle in degrees), capsule and rays. They include
/// triggers, skip disabled colliders and inactive objects, filter by a layer mask
/// (<c>1 &lt;&lt; layer</c> bits), and list results in creation order of the colliders (rays: by
/// distance, then creation order). "First" forms return the earliest created collider hit. The
/// list forms clear the list, fill it and return the count without allocating; the array forms
/// are for convenience.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider2D> _arrayScratch = new();
    private readonly List<RaycastHit2D> _hitScratch = new();

    // ------------------------------------------------------------------ point

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) => First(Convex.Circle(point, 0), layerMask);

    /// <summary>Every enabled collider of an active object containing the point; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = ~0) =>
        All(Convex.Circle(point, 0), results, layerMask);

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = ~0) =>
        ToArray(OverlapPointAll(point, _arrayScratch, layerMask));

    // ------------------------------------------------------------------ circle

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = ~0) =>
        First(Convex.Circle(center, MathF.Abs(radius)), layerMask);

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = ~0) =>
        All(Convex.Circle(center, MathF.Abs(radius)), results, layerMask);

    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = ~0) =>
        ToArray(OverlapCircleAll(center, radius, _arrayScratch, layerMask));

    // ------------------------------------------------------------------ box

    /// <summary>A box of full <paramref name="size"/> centred on the point, turned by <paramref name="angle"/> degrees.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0, int layerMask = ~0) =>
        First(Convex.Box(center, size, angle), layerMask);

    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider2D> results, int layerMask = ~0) =>
        All(Convex.Box(center, size, angle), results, layerMask);

    public Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0, int layerMask = ~0) =>
        ToArray(OverlapBoxAll(center, size, angle, _arrayScratch, layerMask));

    // ------------------------------------------------------------------ capsule

    public Collider2D? OverlapCapsule(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angle = 0, int layerMask = ~0) =>
        First(Convex.Capsule(center, size, direction, angle), layerMask);

    public int OverlapCapsuleAll(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angle, List<Collider2D> results, int layerMask = ~0) =>
        All(Convex.Capsule(center, size, direction, angle), results, layerMask);

    public Collider2D[] OverlapCapsuleAll(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angle = 0, int layerMask = ~0) =>
        ToArray(OverlapCapsuleAll(center, size, direction, angle, _arrayScratch, layerMask));

    // ------------------------------------------------------------------ collider

    /// <summary>Colliders overlapping another collider's current shape (itself and its body's colliders excluded).</summary>
    public int OverlapCollider(Collider2D collider, List<Collider2D> results, int layerMask = ~0)
    {
        results.Clear();
        collider.ComputeWorld(PhysicsMath.WorldMatrix(collider.Transform), scratch: true, out var shape, out var min, out var max);
        var body = collider.AttachedRigidbody;
        Collect(new QueryShape(shape, min, max, collider), layerMask, results, out _);
        for (int i = results.Count - 1; i >= 0; i--)
        {
            var r = results[i];
            if (ReferenceEquals(r, collider) || (body != null && ReferenceEquals(r.AttachedRigidbody, body))) results.RemoveAt(i);
        }
        return results.Count;
    }

    // ------------------------------------------------------------------ core

    private Collider2D? First(in Convex q, int layerMask)
    {
        q.GetBounds(out var min, out var max);
        Collect(new QueryShape(q, min, max, null), layerMask, null, out var first);
        return first;
    }

    private int All(in Convex q, List<Collider2D> results, int layerMask)
    {
        results.Clear();
        q.GetBounds(out var min, out var max);
        Collect(new QueryShape(q, min, max, null), layerMask, results, out _);
        return results.Count;
    }

    /// <summary>A query's piece; for an edge collider used as a query, the collider whose scratch points hold it.</summary>
    private readonly struct QueryShape(in Convex shape, Vector2 min, Vector2 max, Collider2D? owner)
    {
        public readonly Convex Shape = shape;
        public readonly Vector2 Min = min, Max = max;
        public readonly Collider2D? Owner = owner;
    }

    private int[] _hitSlots = new int[64];
    private int[] _queryCandidates = new int[64];
    private int _hitCount;
    private int _firstSlot;
    private long _firstSerial;

    /// <summary>
    /// Gathers the slots hit by a query. Grid entries are tested from the compact per-slot data
    /// (circles and unturned boxes straight from their packed bounds); results are sorted by
    /// creation serial and written into the caller's list in one go.
    /// </summary>
    private void Collect(in QueryShape q, int layerMask, List<Collider2D>? results, out Collider2D? first)
    {
        EnsureFresh();
        first = null;
        _hitCount = 0;
        _firstSlot = -1;
        _firstSerial = long.MaxValue;
        int stamp = NextStamp();
        uint mask = (uint)layerMask;
        bool all = results != null;
        if (!float.IsFinite(q.Min.X + q.Min.Y + q.Max.X + q.Max.Y)) return;
        UniformGrid.CellRange(q.Min, q.Max, out int x0, out int y0, out int x1, out int y1);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        if (cells > 4L * Math.Max(16, _cellsInUse))
        {
            for (int i = 0; i < _proxyCount; i++) TestSlot(i, q, mask, stamp, all);
        }
        else
        {
            var self = new GridEntry
            {
                Box = GridEntry.Pack(q.Min, q.Max),
                Kind = q.Owner != null ? (byte)0 : q.Shape.Aligned ? GridEntry.BoxKind : q.Shape.N == 1 ? GridEntry.CircleKind : (byte)0,
            };
            CollectIn(_settled, q, self, mask, stamp, all, x0, y0, x1, y1);
            CollectIn(_grid, q, self, mask, stamp, all, x0, y0, x1, y1);
            for (int k = 0; k < _oversizedCount; k++) TestSlot(_oversized[k], q, mask, stamp, all);
            for (int k = 0; k < _recentCount; k++) TestSlot(_recent[k], q, mask, stamp, all);
        }
        if (!all)
        {
            if (_firstSlot >= 0) first = _slotCollider[_firstSlot];
            return;
        }
        int n = _hitCount;
        if (n > 1) SortUtil.Sort(_hitSlots.AsSpan(0, n), new SlotOrder(_slotSerial));
        CollectionsMarshal.SetCount(results!, n);
        var span = CollectionsMarshal.AsSpan(results);
        for (int i = 0; i < n; i++) span[i] = _slotCollider[_hitSlots[i]];
    }

    /// <summary>Records the slots of one grid hit by a query over the cells [x0, x1] × [y0, y1].</summary>
    private void CollectIn(UniformGrid grid, in QueryShape q, in GridEntry self, uint mask, int stamp, bool all, int x0, int y0, int x1, int y1)
    {
        if ((grid.LayersUsed & mask) == 0) return;
        var entries = grid.Entries;
        var probe = GridEntry.Probe(self.Box);
        var stamps = _slotStamp;
        var serials = _slotSerial;
        var colliders = _slotCollider;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                int cell = grid.FindCell(x, y);
                if (cell < 0) continue;
                for (uint layers = grid.CellLayers(cell) & mask; layers != 0; layers &= layers - 1)
                {
                    grid.GetGroup(cell, System.Numerics.BitOperations.TrailingZeroCount(layers), out int start, out int end);
                    // Gather the entries whose bounds overlap without branching (a good part pass at random).
                    if (_queryCandidates.Length < end - start) _queryCandidates = new int[Math.Max(end - start, _queryCandidates.Length * 2)];
                    var candidates = _queryCandidates;
                    int found = 0;
                    for (int e = start; e < end; e++)
                    {
                        candidates[found] = e;
                        found += (int)((Vector128.GreaterThanOrEqual(probe, entries[e].Box).ExtractMostSignificantBits() + 1) >> 4);
                    }
                    for (int c = 0; c < found; c++)
                    {
                        ref var g = ref entries[candidates[c]];
                        int slot = g.Proxy;
                        if (stamps[slot] == stamp) continue;
                        stamps[slot] = stamp;
                        if (colliders[slot] is null || (!all && serials[slot] >= _firstSerial)) continue;
                        bool hit = self.Kind != 0 && g.Kind != 0 ? GridEntry.SimpleOverlap(self, g) : ShapeOverlaps(slot, q);
                        if (hit) Record(slot, all);
                    }
                }
            }
    }

    private void Record(int slot, bool all)
    {
        if (!all)
        {
            _firstSlot = slot;
            _firstSerial = _slotSerial[slot];
            return;
        }
        if (_hitCount == _hitSlots.Length) Array.Resize(ref _hitSlots, _hitCount * 2);
        _hitSlots[_hitCount++] = slot;
    }

    /// <summary>The full test, for colliders outside the grid (huge, recent) and huge queries.</summary>
    private void TestSlot(int index, in QueryShape q, uint mask, int stamp, bool all)
    {
        if (_slotStamp[index] == stamp) return;
        _slotStamp[index] = stamp;
        ref var p = ref _proxies[index];
        if (!p.Alive || p.Excluded || !p.Finite || (p.LayerBit & mask) == 0) return;
        if (p.Max.X < q.Min.X || q.Max.X < p.Min.X || p.Max.Y < q.Min.Y || q.Max.Y < p.Min.Y) return;
        if (!all && p.Serial >= _firstSerial) return;
        if (ShapeOverlaps(index, q)) Record(index, all);
    }

    private bool ShapeOverlaps(int slot, in QueryShape q)
    {
        if (q.Owner == null)
        {
            ref var shape = ref _slotShape[slot];
            if (shape.N > 0) return Geometry2D.Overlaps(shape, q.Shape);
        }
        ref var p = ref _proxies[slot];
        return q.Owner == null ? PhysicsMath.Overlaps(p.Collider, p.Shape, q.Shape, scratch: false) : OverlapsOwner(q, ref p);
    }

    private readonly struct SlotOrder(long[] serials) : IComparer<int>
    {
        public int Compare(int a, int b) => serials[a].CompareTo(serials[b]);
    }

    private static bool OverlapsOwner(in QueryShape q, ref Proxy p)
    {
        if (q.Shape.N > 0) return PhysicsMath.Overlaps(p.Collider, p.Shape, q.Shape, scratch: false);
        if (q.Shape.N < 0) return false;
        var pts = ((EdgeCollider2D)q.Owner!).WorldPoints(scratch: true);
        float r = q.Shape.R;
        if (pts.Length == 1) return PhysicsMath.Overlaps(p.Collider, p.Shape, Convex.Circle(pts[0], r), scratch: false);
        for (int i = 0; i + 1 < pts.Length; i++)
            if (PhysicsMath.Overlaps(p.Collider, p.Shape, Convex.Segment(pts[i], pts[i + 1], r), scratch: false)) return true;
        return false;
    }

    private Collider2D[] ToArray(int count)
    {
        var a = count == 0 ? [] : _arrayScratch.ToArray();
        _arrayScratch.Clear();
        return a;
    }

}
