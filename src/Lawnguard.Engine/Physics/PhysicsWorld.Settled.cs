namespace Lawnguard.Engine;

/// <summary>
/// The still grid. Most colliders of a lawn keep still for long stretches (tiles, planted plants,
/// the rack), so rebuilding one grid of every collider at each sync is mostly wasted work. A
/// collider whose view by pair finding (shape, layer and its row of the matrix, body, taking part,
/// moving) has not changed for a while joins a second grid that is kept from sync to sync, and the
/// pairs among its members are kept with it. Each sync rebuilds only the grid of the others, finds
/// their pairs among themselves and against the still grid, and adds the kept pairs: together
/// exactly the pairs one grid of everything gives (pairs are sorted afterwards, so where they come
/// from does not matter).
/// <para>The still grid is rebuilt, with its pairs, when one of its members changes or leaves, and
/// when enough others have kept still long enough to join. A slot renumbering renumbers its entries
/// and pairs; a body renumbering its entries' body slots. A collider that left the still grid
/// waits twice as long before it joins again, so one that moves now and then does not make the
/// grid be rebuilt at every step.</para>
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Syncs without a change before a collider joins the still grid (doubled each time it left it).</summary>
    private const int QuietSyncs = 8;
    private const int MaxRestless = 6;
    /// <summary>Colliders ready to join that make the still grid be rebuilt.</summary>
    private const int SettleBatch = 1;

    private readonly UniformGrid _settled = new();
    /// <summary>Pairs among the still grid's members (slot pairs, lower slot first, sorted), as of its last rebuild.</summary>
    private long[] _settledPairs = new long[64];
    private int _settledPairCount;
    /// <summary>A member changed or left: rebuild before the grid is used again.</summary>
    private bool _settledDirty;
    /// <summary>A member's body slot changed: its entries' body slots must be renewed.</summary>
    private bool _settledBodiesStale;
    /// <summary>Cells used by either grid (the union), for the queries' choice between the grids and a plain scan.</summary>
    private int _cellsInUse;

    private static bool CanSettle(ref Proxy p) =>
        p.Finite && !p.Excluded && !p.Oversized && p.Quiet >= QuietSyncs << Math.Min(p.Restless, MaxRestless);

    private void NoteChange(ref Proxy p)
    {
        p.Quiet = 0;
        if (!p.Settled) return;
        _settledDirty = true;
        if (p.Restless < MaxRestless) p.Restless++;
    }

    /// <summary>Lists the members again (those still quiet and those ready to join) and finds the pairs among them.</summary>
    private void RebuildSettled()
    {
        _settledDirty = false;
        _settledBodiesStale = false;
        _settled.Begin();
        for (int i = 0; i < _proxyCount; i++)
        {
            ref var p = ref _proxies[i];
            p.Settled = p.Settled ? p.Quiet > 0 && p.Finite && !p.Excluded && !p.Oversized : CanSettle(ref p);
            if (p.Settled) InsertInGrid(_settled, i, ref p);
        }
        _settled.End();
        _pairCount = 0;
        PairsWithin(_settled);
        if (_settledPairs.Length < _pairCount) _settledPairs = new long[Math.Max(_pairCount, _settledPairs.Length * 2)];
        Array.Copy(_pairKeys, _settledPairs, _pairCount);
        _settledPairCount = _pairCount;
        _pairCount = 0;
        _settledPairs.AsSpan(0, _settledPairCount).Sort();
    }

    private void RefreshSettledBodies()
    {
        _settledBodiesStale = false;
        var entries = _settled.Entries;
        for (int i = 0, n = _settled.EntryCount; i < n; i++) entries[i].BodyId = _proxies[entries[i].Proxy].BodyId;
    }

    /// <summary>After a sync moved slots: renumbers the still grid's entries and pairs; a member that left makes it dirty.</summary>
    private void RemapSettled(int[] newSlotOf)
    {
        var entries = _settled.Entries;
        for (int i = 0, n = _settled.EntryCount; i < n; i++)
        {
            int s = newSlotOf[entries[i].Proxy];
            if (s < 0) _settledDirty = true;
            entries[i].Proxy = s;
        }
        bool sorted = true;
        for (int i = 0; i < _settledPairCount; i++)
        {
            long k = _settledPairs[i];
            int a = newSlotOf[(int)(k >> 32)], b = newSlotOf[(int)(uint)k];
            if (a < 0 || b < 0) _settledDirty = true;
            _settledPairs[i] = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
            if (i > 0 && _settledPairs[i] < _settledPairs[i - 1]) sorted = false;
        }
        // the kept pairs stay sorted for the merge (a renumbering keeps the slots' order, this is a safeguard)
        if (!sorted) _settledPairs.AsSpan(0, _settledPairCount).Sort();
    }

    private void ClearSettled()
    {
        _settled.Begin();
        _settled.End();
        _settledPairCount = 0;
        _settledDirty = false;
        _settledBodiesStale = false;
    }

    /// <summary>Counts the cells either grid uses.</summary>
    private void CountCells()
    {
        int n = _settled.CellCount;
        for (int c = 0, m = _grid.CellCount; c < m; c++)
            if (_settled.FindCell(_grid.CellX(c), _grid.CellY(c)) < 0) n++;
        _cellsInUse = n;
    }
}
