using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Game.Driving;

namespace Lawnguard.Sim;

/// <summary>
/// What the autoplay bot sees of the lawn at one moment: the tiles by lane and column, the plants
/// on them by role, the zombies of each lane (weighted by how hard they are to stop) and the
/// mowers. Lanes count from 1 at the top, columns from 1 at the left.
/// </summary>
public sealed class BotLawn
{
    /// <summary>How far right of the last column a zombie already threatens its lane.</summary>
    private const float ThreatReach = 3.2f;

    private readonly LevelDriver _level;
    private readonly List<(int lane, int column, AllPlants plant, BotRole role)> _plants = new();
    private readonly List<(int lane, float x, float weight)> _zombies = new();
    private readonly List<xiaotuiche> _mowers = new();

    private BotLawn(LevelDriver level) { _level = level; }

    public int Lanes { get; private set; }
    public int Columns { get; private set; }

    public static BotLawn Read(LevelDriver level)
    {
        var lawn = new BotLawn(level);
        var lanes = level.Lanes;
        lawn.Lanes = lanes.Count;
        lawn.Columns = lanes.Count > 0 ? lanes.Max(l => l.Count) : 0;
        if (lawn.Lanes == 0) return lawn;
        // The world keeps the live plants, zombies and mowers, so reading the lawn costs what is on it.
        var world = level.World;
        foreach (var p in world.Live<AllPlants>())
        {
            var pos = p.Transform.Position;
            if (pos.X > AllPlants.RackX || p.SceneObject.CompareTag("shovel")) continue;
            int lane = level.LaneOf(pos.Y);
            lawn._plants.Add((lane, level.ColumnOf(lane, pos.X), p, BotCards.RoleOf(p)));
        }
        float reach = lanes.Max(l => l.Count > 0 ? l[^1].Transform.Position.X : 0) + ThreatReach;
        foreach (var z in world.Live<AllZombies>())
        {
            if (z.HPzom <= 0) continue;
            var pos = z.Transform.Position;
            if (pos.X > reach) continue;
            lawn._zombies.Add((level.LaneOf(pos.Y), pos.X, WeightOf(z)));
        }
        lawn._mowers.AddRange(world.Live<xiaotuiche>());
        return lawn;
    }

    /// <summary>How many ordinary walkers a zombie is worth: armour and size make it heavier.</summary>
    private static float WeightOf(AllZombies z)
    {
        float w = z.GetType().Name switch { "Putong" => 1f, "Luzhang" => 2f, "Tietong" => 3.5f, _ => 2f };
        if (z.SceneObject.CompareTag("big")) w += 3;
        return w;
    }

    public float X(int lane, int column) => _level.Tile(lane, Math.Clamp(column, 1, Columns))?.Transform.Position.X ?? 0;

    public int ColumnAt(int lane, float x) => _level.ColumnOf(lane, x);

    public Vector2 TileScreen(int lane, int column)
    {
        var tile = _level.Tile(lane, column);
        var cam = _level.World.MainCamera;
        if (tile == null || cam == null) return Vector2.Zero;
        return cam.WorldToScreen(tile.Transform.Position.XY());
    }

    /// <summary>A plain tile (or one for plants only) with nothing on it.</summary>
    public bool Free(int lane, int column)
    {
        var tile = _level.Tile(lane, column);
        if (tile == null || tile.therehasbeenplants || (tile.mode != 0 && tile.mode != 4)) return false;
        return !_plants.Any(p => p.lane == lane && p.column == column);
    }

    /// <summary>
    /// True when the tile takes this plant now, as the tile itself decides: the plant's ground kind
    /// matches the tile's, and the tile is empty or holds a lily pad or pot with nothing on it.
    /// </summary>
    public bool CanPlant(int lane, int column, AllPlants plant)
    {
        var tile = _level.Tile(lane, column);
        if (tile == null) return false;
        bool kinds = plant.mode == tile.mode || (plant.mode == 4 && tile.mode == 0 && tile.origionalmode == 0);
        if (!kinds) return false;
        int others = _plants.Count(p => p.lane == lane && p.column == column && p.role != BotRole.Carrier);
        if (others > 0) return false;
        return !tile.therehasbeenplants || (Carrier(tile) != null && plant.mode != tile.origionalmode);
    }

    /// <summary>The ground kind of carrier (1 lily pad, 2 pot) the tile needs before this plant can grow there, or 0.</summary>
    public int CarrierNeeded(int lane, int column, AllPlants plant)
    {
        var tile = _level.Tile(lane, column);
        if (tile == null || Carrier(tile) != null || tile.therehasbeenplants) return 0;
        if (tile.mode is 1 or 2 && plant.mode != tile.mode) return tile.mode;
        return 0;
    }

    /// <summary>The ground kinds of the lawn's tiles (0 plain, 1 water, 2 needs a pot).</summary>
    public static HashSet<int> GroundKinds(LevelDriver level) =>
        level.Lanes.SelectMany(l => l).Select(t => t.mode).ToHashSet();

    /// <summary>True when a lily pad or pot sits on the tile now.</summary>
    public bool CarrierOn(int lane, int column) => _level.Tile(lane, column) is { } tile && Carrier(tile) != null;

    private static AllPlants? Carrier(groundplant tile)
    {
        var c = tile.thislianye != null ? tile.thislianye : tile.thishuapen;
        return c != null && c.IsAlive ? c : null;
    }

    public float Weight(int lane) => _zombies.Where(z => z.lane == lane).Sum(z => z.weight);

    public float NearestZombie(int lane)
    {
        float best = float.PositiveInfinity;
        foreach (var z in _zombies) if (z.lane == lane && z.x < best) best = z.x;
        return best;
    }

    public int ZombiesBefore(int lane, float x) => _zombies.Count(z => z.lane == lane && z.x < x);

    public int Attackers(int lane) => _plants.Count(p => p.lane == lane && p.role == BotRole.Shooter);

    public int Walls(int lane) => _plants.Count(p => p.lane == lane && p.role == BotRole.Wall);

    public int SunProducers() => _plants.Count(p => p.role == BotRole.Sun);

    public int LanesWithAttackers() => Enumerable.Range(1, Lanes).Count(l => Attackers(l) > 0);

    /// <summary>The rightmost column holding a shooter in the lane (0 without one).</summary>
    public int FrontAttacker(int lane) =>
        _plants.Where(p => p.lane == lane && p.role == BotRole.Shooter).Select(p => p.column).DefaultIfEmpty(0).Max();

    /// <summary>The leftmost column holding a wall in the lane (the last column without one).</summary>
    public int WallColumnOf(int lane) =>
        _plants.Where(p => p.lane == lane && p.role == BotRole.Wall).Select(p => p.column).DefaultIfEmpty(Columns).Min();

    public IEnumerable<(int lane, int column, AllPlants wall)> WallsAt() =>
        _plants.Where(p => p.role == BotRole.Wall).Select(p => (p.lane, p.column, p.plant));

    /// <summary>Lanes with the nearest zombies first, then the rest from the middle outwards.</summary>
    public IEnumerable<int> LanesByDanger() =>
        Enumerable.Range(1, Lanes).OrderBy(NearestZombie).ThenBy(MiddleFirst);

    /// <summary>Sun producers in the lane.</summary>
    public int SunIn(int lane) => _plants.Count(p => p.lane == lane && p.role == BotRole.Sun);

    /// <summary>Lanes with the fewest sun producers first, dry lanes before water or roof ones, from the middle outwards.</summary>
    public IEnumerable<int> LanesBySunNeed() =>
        Enumerable.Range(1, Lanes).OrderBy(SunIn).ThenBy(NeedsCarriers).ThenBy(MiddleFirst);

    /// <summary>True when the lane's tiles take plants only on a lily pad or pot (water, roof).</summary>
    public bool NeedsCarriers(int lane) => _level.Tile(lane, 1) is { } t && t.origionalmode is 1 or 2;

    private float MiddleFirst(int lane) => MathF.Abs(lane - (Lanes + 1) / 2f);

    /// <summary>The unused mower of a lane, or null.</summary>
    public xiaotuiche? Mower(int lane)
    {
        foreach (var m in _mowers)
            if (m != null && m.SceneObject.ActiveInHierarchy && _level.LaneOf(m.Transform.Position.Y + 0.35f) == lane) return m;
        return null;
    }
}
