using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Lawnguard.Engine;

/// <summary>What a grid cell keeps of a collider: enough to reject most pairs and query hits without touching the collider.</summary>
internal struct GridEntry
{
    /// <summary>The bounds as (min x, min y, −max x, −max y): see <see cref="Overlap"/>.</summary>
    public Vector128<float> Box;
    public int Proxy;
    /// <summary>The body's slot, or -1.</summary>
    public int BodyId;
    public bool Moving;
    /// <summary>Listed in more than one cell (its pairs need the shared-cell check).</summary>
    public bool Spans;
    /// <summary><see cref="BoxKind"/> or <see cref="CircleKind"/> when the bounds alone give the shape, else 0.</summary>
    public byte Kind;

    public const byte BoxKind = 1, CircleKind = 2;

    /// <summary>Overlap of two entries whose bounds give their shapes (unturned boxes and circles), edges included.</summary>
    public static bool SimpleOverlap(in GridEntry a, in GridEntry b)
    {
        if (a.Kind == BoxKind && b.Kind == BoxKind) return true; // the bounds overlap already
        if (a.Kind == CircleKind && b.Kind == CircleKind)
        {
            float ra = -(a.Box.GetElement(2) + a.Box.GetElement(0)) * 0.5f, rb = -(b.Box.GetElement(2) + b.Box.GetElement(0)) * 0.5f;
            float dx = (a.Box.GetElement(0) - a.Box.GetElement(2) - b.Box.GetElement(0) + b.Box.GetElement(2)) * 0.5f;
            float dy = (a.Box.GetElement(1) - a.Box.GetElement(3) - b.Box.GetElement(1) + b.Box.GetElement(3)) * 0.5f;
            return Geometry2D.Within(dx * dx + dy * dy, ra + rb);
        }
        ref readonly var circle = ref a.Kind == CircleKind ? ref a : ref b;
        ref readonly var box = ref a.Kind == CircleKind ? ref b : ref a;
        var c = circle.Box;
        float r = -(c.GetElement(2) + c.GetElement(0)) * 0.5f;
        float cx = (c.GetElement(0) - c.GetElement(2)) * 0.5f, cy = (c.GetElement(1) - c.GetElement(3)) * 0.5f;
        var bb = box.Box;
        float ex = MathF.Max(MathF.Max(bb.GetElement(0) - cx, cx + bb.GetElement(2)), 0);
        float ey = MathF.Max(MathF.Max(bb.GetElement(1) - cy, cy + bb.GetElement(3)), 0);
        return Geometry2D.Within(ex * ex + ey * ey, r);
    }

    public static Vector128<float> Pack(Vector2 min, Vector2 max) => Vector128.Create(min.X, min.Y, -max.X, -max.Y);

    /// <summary>The "probe" form of packed bounds: (max x, max y, −min x, −min y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<float> Probe(Vector128<float> box) => -Vector128.Shuffle(box, Vector128.Create(2, 3, 0, 1));

    /// <summary>Two boxes overlap (edges count) when every lane of the probe of one is at least the box of the other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Overlap(Vector128<float> probe, Vector128<float> box) => Vector128.GreaterThanOrEqualAll(probe, box);
}

/// <summary>
/// The broadphase: a hashed uniform grid of square cells about one lawn tile wide. Each collider is
/// listed in every cell its bounds touch. Cells live in an open-addressed table, so objects far
/// from the lawn (the card rack) cost the same as those on it. The grid is rebuilt at every sync
/// from reused arrays (<see cref="Begin"/>, <see cref="Add"/>, <see cref="End"/>): a counting sort
/// makes each cell's entries contiguous and grouped by layer, so pair finding skips whole groups
/// that the collision matrix keeps apart and masked queries look only at the layers they want.
/// Only the layers present in a cell have a group: a cell's groups follow one another in layer
/// order from the cell's first group, and a layer's group is found by counting the present layers
/// below it.
/// </summary>
internal sealed class UniformGrid
{
    public const float CellSize = 1.3f;
    private const float InvCell = 1f / CellSize;
    private const int CoordLimit = 1 << 20;

    private long[] _keys = new long[256];
    private int[] _slotCell = new int[256];
    private int[] _slotGen = new int[256];
    private int _generation = 1;

    private const int Layers = 32;
    private int[] _cellX = new int[128], _cellY = new int[128];
    private uint[] _cellLayers = new uint[128], _cellMoving = new uint[128];
    /// <summary>Index of each cell's first group (the cells' groups are numbered one after another).</summary>
    private int[] _cellGroup = new int[129];
    /// <summary>Start of each group in <see cref="Entries"/>, and the end of the last one.</summary>
    private int[] _groupStart = new int[512];
    private int _cellCount;

    private GridEntry[] _entries = new GridEntry[1024];
    private int _entryCount;
    private GridEntry[] _pending = new GridEntry[1024];
    private int[] _pendingCell = new int[1024];

    /// <summary>Cell range of all listed entries (for walking rays); empty when MinX > MaxX.</summary>
    public int MinX = int.MaxValue, MinY = int.MaxValue, MaxX = int.MinValue, MaxY = int.MinValue;

    public int CellCount => _cellCount;

    /// <summary>Layers with entries anywhere in the grid.</summary>
    public uint LayersUsed { get; private set; }

    /// <summary>Number of entries listed (cell by cell in <see cref="Entries"/>).</summary>
    public int EntryCount => _entryCount;

    /// <summary>All entries, cell after cell.</summary>
    public GridEntry[] Entries => _entries;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Cell(float v)
    {
        float c = MathF.Floor(v * InvCell);
        return c < -CoordLimit ? -CoordLimit : c > CoordLimit ? CoordLimit : (int)c;
    }

    public static void CellRange(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(min.X); y0 = Cell(min.Y); x1 = Cell(max.X); y1 = Cell(max.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Hash(int x, int y) => (int)(((uint)x * 0x9E3779B1u) ^ ((uint)y * 0x85EBCA77u) ^ ((uint)x >> 15));

    public void Begin()
    {
        _generation++;
        if (_generation == int.MaxValue) { Array.Clear(_slotGen); _generation = 1; }
        _cellCount = 0;
        _entryCount = 0;
        LayersUsed = 0;
        MinX = MinY = int.MaxValue;
        MaxX = MaxY = int.MinValue;
    }

    /// <summary>Lists an entry in every cell of the range (between <see cref="Begin"/> and <see cref="End"/>).</summary>
    public void Add(in GridEntry entry, int layer, int x0, int y0, int x1, int y1)
    {
        uint bit = 1u << layer;
        LayersUsed |= bit;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                int cell = FindOrAddCell(x, y);
                _cellLayers[cell] |= bit;
                if (entry.Moving) _cellMoving[cell] |= bit;
                if (_entryCount == _pending.Length)
                {
                    Array.Resize(ref _pending, _entryCount * 2);
                    Array.Resize(ref _pendingCell, _entryCount * 2);
                }
                _pending[_entryCount] = entry;
                _pendingCell[_entryCount++] = cell * Layers + layer;
            }
        if (x0 < MinX) MinX = x0;
        if (y0 < MinY) MinY = y0;
        if (x1 > MaxX) MaxX = x1;
        if (y1 > MaxY) MaxY = y1;
    }

    /// <summary>Groups the entries by cell and layer (keeping their order within a group).</summary>
    public void End()
    {
        int cells = _cellCount, n = _entryCount;
        if (_cellGroup.Length < cells + 1) _cellGroup = new int[Math.Max(cells + 1, _cellGroup.Length * 2)];
        int groups = 0;
        for (int c = 0; c < cells; c++)
        {
            _cellGroup[c] = groups;
            groups += BitOperations.PopCount(_cellLayers[c]);
        }
        _cellGroup[cells] = groups;
        if (_groupStart.Length < groups + 1) _groupStart = new int[Math.Max(groups + 1, _groupStart.Length * 2)];
        if (_entries.Length < n) _entries = new GridEntry[_pending.Length];
        // Each pending entry's (cell, layer) becomes its group's number.
        var group = _pendingCell;
        for (int i = 0; i < n; i++) group[i] = GroupOf(group[i] / Layers, group[i] % Layers);
        var start = _groupStart;
        Array.Clear(start, 0, groups + 1);
        for (int i = 0; i < n; i++) start[group[i] + 1]++;
        for (int g = 1; g <= groups; g++) start[g] += start[g - 1];
        for (int i = 0; i < n; i++) _entries[start[group[i]]++] = _pending[i];
        // start[g] is now the end of group g; shift back so that start[g] is its beginning again.
        for (int g = groups; g > 0; g--) start[g] = start[g - 1];
        start[0] = 0;
    }

    /// <summary>The group of a layer present in a cell: the cell's first group plus the present layers below it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int GroupOf(int cell, int layer) => _cellGroup[cell] + BitOperations.PopCount(_cellLayers[cell] & ((1u << layer) - 1));

    /// <summary>The used cell at (x, y), or -1.</summary>
    public int FindCell(int x, int y)
    {
        int mask = _keys.Length - 1;
        long key = Key(x, y);
        for (int i = Hash(x, y) & mask; ; i = (i + 1) & mask)
        {
            if (_slotGen[i] != _generation) return -1;
            if (_keys[i] == key) return _slotCell[i];
        }
    }

    public int CellX(int cell) => _cellX[cell];
    public int CellY(int cell) => _cellY[cell];

    /// <summary>Layers with entries in the cell.</summary>
    public uint CellLayers(int cell) => _cellLayers[cell];

    /// <summary>Layers with entries of moving bodies in the cell.</summary>
    public uint CellMovingLayers(int cell) => _cellMoving[cell];

    /// <summary>The entries of one layer in one cell are Entries[start..end) (empty when the layer has none there).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void GetGroup(int cell, int layer, out int start, out int end)
    {
        if ((_cellLayers[cell] & (1u << layer)) == 0)
        {
            start = end = 0;
            return;
        }
        int g = GroupOf(cell, layer);
        start = _groupStart[g];
        end = _groupStart[g + 1];
    }

    /// <summary>All entries of a cell are Entries[start..end).</summary>
    public void GetCellRange(int cell, out int start, out int end)
    {
        start = _groupStart[_cellGroup[cell]];
        end = _groupStart[_cellGroup[cell + 1]];
    }

    private int FindOrAddCell(int x, int y)
    {
        if ((_cellCount + 1) * 2 > _keys.Length) Grow();
        int mask = _keys.Length - 1;
        long key = Key(x, y);
        for (int i = Hash(x, y) & mask; ; i = (i + 1) & mask)
        {
            if (_slotGen[i] != _generation)
            {
                _slotGen[i] = _generation;
                _keys[i] = key;
                if (_cellCount == _cellX.Length)
                {
                    Array.Resize(ref _cellX, _cellCount * 2);
                    Array.Resize(ref _cellY, _cellCount * 2);
                }
                if (_cellCount == _cellLayers.Length)
                {
                    Array.Resize(ref _cellLayers, _cellCount * 2);
                    Array.Resize(ref _cellMoving, _cellCount * 2);
                }
                _cellX[_cellCount] = x;
                _cellY[_cellCount] = y;
                _cellLayers[_cellCount] = 0;
                _cellMoving[_cellCount] = 0;
                _slotCell[i] = _cellCount;
                return _cellCount++;
            }
            if (_keys[i] == key) return _slotCell[i];
        }
    }

    private void Grow()
    {
        int size = _keys.Length * 2;
        _keys = new long[size];
        _slotCell = new int[size];
        _slotGen = new int[size];
        int mask = size - 1, gen = _generation;
        for (int c = 0; c < _cellCount; c++)
        {
            int i = Hash(_cellX[c], _cellY[c]) & mask;
            while (_slotGen[i] == gen) i = (i + 1) & mask;
            _slotGen[i] = gen;
            _keys[i] = Key(_cellX[c], _cellY[c]);
            _slotCell[i] = c;
        }
    }
}
