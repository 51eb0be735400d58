/*
 * Casts rays against the world's colliders, giving either the first hit or a list of hits sorted
 * by distance. The public forms all end in the same private cast, where a null results list means
 * "first hit only". That cast tests the oversized and recent colliders, then steps cell by cell
 * through the two grids. A per-cast stamp written on each proxy keeps a collider found in several
 * cells from being tested twice. Degenerate rays are handed to the point overlap queries instead.
 * The array form and the point test borrow shared scratch lists, so overlapping calls on one world
 * would disturb each other.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Lawnguard.Engine;

/// <summary>
/// Ray casts. A ray starts at the origin and runs along the direction (any length; it is
/// normalised) for <c>distance</c> world units (unbounded by default). A collider that contains the
/// origin is hit at distance 0 with the normal facing back along the ray; a zero direction or a
/// zero distance makes the ray a point test. The walk visits grid cells along the ray, so a first
/// hit stops early.
/// </summary>
public sealed partial class PhysicsWorld
{
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        // A miss leaves this default value in place, so the caller gets a hit whose collider is
        // null.
        RaycastHit2D best = default;
        long bestSerial = long.MaxValue;
        Cast(origin, direction, distance, layerMask, null, ref best, ref bestSerial);
        return best;
    }

    /// <summary>The first hit on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = ~0) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>Every collider on the ray, nearest first (ties in creation order); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int layerMask = ~0)
    {
        results.Clear();
        RaycastHit2D none = default;
        // Placeholders for the ref parameters; in list mode hits go only into the list.
        long s = 0;
        Cast(origin, direction, distance, layerMask, results, ref none, ref s);
        // Hits arrive in visit order (oversized, recent, then cells), so they need sorting even
        // though the walk runs outward.
        if (results.Count > 1) SortUtil.Sort(CollectionsMarshal.AsSpan(results), default(HitOrder));
        return results.Count;
    }

    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        int n = RaycastAll(origin, direction, distance, _hitScratch, layerMask);
        var a = n == 0 ? [] : _hitScratch.ToArray();
        _hitScratch.Clear();
        return a;
    }

    /// <summary>
    /// With a null list, best and bestSerial receive the winner; otherwise each hit is appended
    /// unsorted. Both refs must come in as "no hit yet", because a miss leaves them untouched.
    /// </summary>
    private void Cast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D>? results,
        ref RaycastHit2D best, ref long bestSerial)
    {
        EnsureFresh();
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || float.IsNaN(distance)) return;
        float len = direction.Length();
        // A negative distance and a direction of non-finite length also become point tests. The
        // normal is zero when the direction can't be normalised.
        if (len == 0 || !float.IsFinite(len) || distance <= 0)
        {
            PointCast(origin, len > 0 && float.IsFinite(len) ? -direction / len : Vector2.Zero, layerMask, results, ref best, ref bestSerial);
            return;
        }
        var d = direction / len;
        var ray = new Ray(origin, d, distance, (uint)layerMask, NextStamp());
        float bestT = float.PositiveInfinity;
        // These colliders are not reached through the grid cells, so they go first, before the
        // empty-grid return below. A hit here also lowers bestT, which can shorten the walk.
        for (int k = 0; k < _oversizedCount; k++) TestRay(_oversized[k], ray, results, ref best, ref bestSerial, ref bestT);
        for (int k = 0; k < _recentCount; k++) TestRay(_recent[k], ray, results, ref best, ref bestSerial, ref bestT);
        // The cells in use by either grid.
        int minX = Math.Min(_grid.MinX, _settled.MinX), minY = Math.Min(_grid.MinY, _settled.MinY);
        int maxX = Math.Max(_grid.MaxX, _settled.MaxX), maxY = Math.Max(_grid.MaxY, _settled.MaxY);
        if (minX > maxX) return;

        // Clip the ray to the cells in use, then walk them in order.
        float x0 = minX * UniformGrid.CellSize, x1 = (maxX + 1) * UniformGrid.CellSize;
        float y0 = minY * UniformGrid.CellSize, y1 = (maxY + 1) * UniformGrid.CellSize;
        float tIn = 0, tOut = distance;
        // Afterwards tIn and tOut bound the part of the ray inside the used cells, still measured
        // from the origin.
        if (!Slab(origin.X, d.X, x0, x1, ref tIn, ref tOut) || !Slab(origin.Y, d.Y, y0, y1, ref tIn, ref tOut)) return;
        var start = origin + d * tIn;
        // The entry point may lie right on the outer border, where its cell can come out one past
        // the range; clamping brings it back.
        int cx = Math.Clamp(UniformGrid.Cell(start.X), minX, maxX);
        int cy = Math.Clamp(UniformGrid.Cell(start.Y), minY, maxY);
        int stepX = d.X > 0 ? 1 : d.X < 0 ? -1 : 0, stepY = d.Y > 0 ? 1 : d.Y < 0 ? -1 : 0;
        // Distance from the origin to the next column border: the right edge of cx when moving
        // right, the left edge when moving left. Infinity keeps an axis without movement from
        // being stepped.
        float nextX = stepX == 0 ? float.PositiveInfinity : ((cx + (stepX > 0 ? 1 : 0)) * UniformGrid.CellSize - origin.X) / d.X;
        float nextY = stepY == 0 ? float.PositiveInfinity : ((cy + (stepY > 0 ? 1 : 0)) * UniformGrid.CellSize - origin.Y) / d.Y;
        float deltaX = stepX == 0 ? float.PositiveInfinity : UniformGrid.CellSize / MathF.Abs(d.X);
        float deltaY = stepY == 0 ? float.PositiveInfinity : UniformGrid.CellSize / MathF.Abs(d.Y);
        // A walk that never turns back visits at most columns + rows - 1 cells, so this bounds the
        // loop even if rounding spoils the border distances.
        int guard = (maxX - minX + 1) + (maxY - minY + 1) + 2;
        for (; guard > 0; guard--)
        {
            RayInCell(_settled, cx, cy, ray, results, ref best, ref bestSerial, ref bestT);
            RayInCell(_grid, cx, cy, ray, results, ref best, ref bestSerial, ref bestT);
            float cellExit = MathF.Min(nextX, nextY);
            // Stops when the ray ends in this cell, or when the best hit lies no farther than the
            // cell's exit. List mode must walk on, since farther hits count too.
            if (cellExit > tOut || (results == null && bestT <= cellExit)) break;
            if (nextX < nextY) { cx += stepX; nextX += deltaX; if (cx < minX || cx > maxX) break; }
            else { cy += stepY; nextY += deltaY; if (cy < minY || cy > maxY) break; }
        }
    }

    private void RayInCell(UniformGrid grid, int cx, int cy, in Ray ray, List<RaycastHit2D>? results,
        ref RaycastHit2D best, ref long bestSerial, ref float bestT)
    {
        if ((grid.LayersUsed & ray.Mask) == 0) return;
        int cell = grid.FindCell(cx, cy);
        if (cell < 0) return;
        var entries = grid.Entries;
        // Clears the lowest set bit each round: 0b1010 visits layer 1, then layer 3.
        for (uint layers = grid.CellLayers(cell) & ray.Mask; layers != 0; layers &= layers - 1)
        {
            grid.GetGroup(cell, System.Numerics.BitOperations.TrailingZeroCount(layers), out int g0, out int g1);
            for (int e = g0; e < g1; e++) TestRay(entries[e].Proxy, ray, results, ref best, ref bestSerial, ref bestT);
        }
    }

    /// <summary>
    /// Narrows [tIn, tOut] to the stretch where one coordinate is within [lo, hi]; false when
    /// nothing remains. With o = 5, d = -1 and the range 2 to 4, the raw values 3 and 1 are
    /// swapped, giving 1 to 3.
    /// </summary>
    private static bool Slab(float o, float d, float lo, float hi, ref float tIn, ref float tOut)
    {
        if (d == 0) return o >= lo && o <= hi;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > tIn) tIn = a;
        if (b < tOut) tOut = b;
        return tIn <= tOut;
    }

    private readonly struct Ray(Vector2 origin, Vector2 dir, float distance, uint mask, int stamp)
    {
        public readonly Vector2 Origin = origin, Dir = dir;
        public readonly float Distance = distance;
        public readonly uint Mask = mask;
        public readonly int Stamp = stamp;
    }

    private void TestRay(int index, in Ray ray, List<RaycastHit2D>? results, ref RaycastHit2D best, ref long bestSerial, ref float bestT)
    {
        ref var p = ref _proxies[index];
        if (p.Stamp == ray.Stamp) return;
        p.Stamp = ray.Stamp;
        if (!p.Alive || p.Excluded || !p.Finite || (p.LayerBit & ray.Mask) == 0) return;
        // In first-hit mode nothing beyond the current best matters, so the limit shrinks with
        // each better hit.
        float limit = results == null ? MathF.Min(ray.Distance, bestT) : ray.Distance;
        if (!RayHitsBox(ray.Origin, ray.Dir, limit, p.Min, p.Max)) return;
        if (!PhysicsMath.Raycast(p.Collider, p.Shape, ray.Origin, ray.Dir, limit, out float t, out var normal)) return;
        // A hit at 3 on a ray of 12 gives 0.25; an unbounded ray has no meaningful fraction and
        // reports 0.
        float fraction = float.IsPositiveInfinity(ray.Distance) ? 0 : t / ray.Distance;
        var hit = new RaycastHit2D(p.Collider, ray.Origin + ray.Dir * t, t, normal, fraction);
        if (results != null) { results.Add(hit); return; }
        // Equal distances go to the earlier created collider, so the result doesn't depend on
        // visit order.
        if (t < bestT || (t == bestT && p.Serial < bestSerial))
        {
            best = hit;
            bestT = t;
            bestSerial = p.Serial;
        }
    }

    private static bool RayHitsBox(Vector2 o, Vector2 d, float maxT, Vector2 min, Vector2 max)
    {
        float tIn = 0, tOut = maxT;
        // Widens the box slightly so rounding doesn't reject a ray grazing an edge or a box
        // without thickness; the exact shape test still decides.
        const float pad = 1e-4f;
        return Slab(o.X, d.X, min.X - pad, max.X + pad, ref tIn, ref tOut) && Slab(o.Y, d.Y, min.Y - pad, max.Y + pad, ref tIn, ref tOut);
    }

    private void PointCast(Vector2 origin, Vector2 normal, int layerMask, List<RaycastHit2D>? results, ref RaycastHit2D best, ref long bestSerial)
    {
        var q = Convex.Circle(origin, 0);
        if (results == null)
        {
            var c = First(q, layerMask);
            if (c is not null) { best = new RaycastHit2D(c, origin, 0, normal, 0); bestSerial = c.Serial; }
            return;
        }
        // Uses a different scratch list from the array form of RaycastAll, whose own list may be
        // the results being filled here.
        All(q, _arrayScratch, layerMask);
        foreach (var c in _arrayScratch) results.Add(new RaycastHit2D(c, origin, 0, normal, 0));
        _arrayScratch.Clear();
    }

    private readonly struct HitOrder : IComparer<RaycastHit2D>
    {
        public int Compare(RaycastHit2D a, RaycastHit2D b)
        {
            // Falling back to the serial fixes the order of equal distances without needing a
            // stable sort.
            int c = a.Distance.CompareTo(b.Distance);
            return c != 0 ? c : a.Collider!.Serial.CompareTo(b.Collider!.Serial);
        }
    }
}
