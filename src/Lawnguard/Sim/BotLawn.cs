using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Game.Driving;

namespace Lawnguard.Sim;

/// <summary>
/// What the autoplay bot sees of the lawn at one moment: the tiles by lane and column, the plants
/// on them by role, the zombies of each lane (weighted by how hard they are to stop) and the
/// mowers. Lanes count from 1 at the top, columns from 1 at the left.
/// <para>One instance is read again every frame the bot thinks: the figures per lane are worked out
/// once in <see cref="Read"/> into reused arrays, and the tiles are kept while they live, so a
/// look at the lawn costs what is on it and allocates nothing.</para>
/// </summary>
public sealed class BotLawn
{
    /// <summary>How far right of the last column a zombie already threatens its lane.</summary>
    private const float ThreatReach = 3.2f;

    private readonly LevelDriver _level;
    private readonly List<(int lane, int column, AllPlants plant, BotRole role)> _plants = new();
    private readonly List<(int lane, float x, float weight, bool vaulter, bool big, float hp, float speed)> _zombies = new();
    private readonly List<xiaotuiche> _mowers = new();
    private readonly List<groundplant[]> _tiles = new();
    private float _reach;
    // Per lane (index = lane number; 0 unused).
    private float[] _weight = [], _nearest = [], _giant = [], _hp = [], _dps = [], _speed = [];
    private int[] _attackers = [], _walls = [], _sun = [], _front = [], _wallColumn = [], _frontWall = [], _tall = [], _vaulters = [];
    private int[] _byDanger = [], _bySunNeed = [];
    private double[] _weightSums = [];
    private readonly Func<int, int, int> _dangerOrder, _sunNeedOrder;

    public BotLawn(LevelDriver level)
    {
        _level = level;
        _dangerOrder = (a, b) => _nearest[a].CompareTo(_nearest[b]) is var c && c != 0 ? c : MiddleFirst(a).CompareTo(MiddleFirst(b));
        _sunNeedOrder = (a, b) =>
            _sun[a] != _sun[b] ? _sun[a].CompareTo(_sun[b])
            : NeedsCarriers(a) != NeedsCarriers(b) ? (NeedsCarriers(a) ? 1 : 0) - (NeedsCarriers(b) ? 1 : 0)
            : MiddleFirst(a).CompareTo(MiddleFirst(b));
    }

    public int Lanes { get; private set; }
    public int Columns { get; private set; }

    /// <summary>Reads the lawn as it is now (the same instance, refilled).</summary>
    public BotLawn Read()
    {
        KeepTiles();
        _plants.Clear();
        _zombies.Clear();
        _mowers.Clear();
        if (Lanes == 0) return this;
        // The world keeps the live plants, zombies and mowers, so reading the lawn costs what is on it.
        var world = _level.World;
        foreach (var p in world.Live<AllPlants>())
        {
            var pos = p.Transform.Position;
            if (pos.X > AllPlants.RackX || p.SceneObject.CompareTag("shovel")) continue;
            int lane = LaneOf(pos.Y);
            _plants.Add((lane, ColumnOf(lane, pos.X), p, BotCards.RoleOf(p)));
        }
        foreach (var z in world.Live<AllZombies>())
        {
            if (z.HPzom <= 0) continue;
            var pos = z.Transform.Position;
            if (pos.X > _reach) continue;
            _zombies.Add((LaneOf(pos.Y), pos.X, WeightOf(z), z is ChengGanTiao { finishjump: false }, z.SceneObject.CompareTag("big"), z.HPzom, z.origionspeed));
        }
        foreach (var m in world.Live<xiaotuiche>()) _mowers.Add(m);
        Summarise();
        return this;
    }

    /// <summary>The tiles by lane (top first) and column, kept until one of them is gone (a new scene).</summary>
    private void KeepTiles()
    {
        if (_tiles.Count > 0 && _tiles[0].Length > 0 && _tiles[0][0].IsAlive) return;
        _tiles.Clear();
        foreach (var row in _level.Lanes) _tiles.Add(row.ToArray());
        Lanes = _tiles.Count;
        Columns = 0;
        float right = float.NegativeInfinity;
        foreach (var row in _tiles)
        {
            Columns = Math.Max(Columns, row.Length);
            right = Math.Max(right, row.Length > 0 ? row[^1].Transform.Position.X : 0);
        }
        _reach = right + ThreatReach;
        int n = Lanes + 1;
        _weight = new float[n]; _nearest = new float[n]; _giant = new float[n]; _hp = new float[n]; _dps = new float[n]; _speed = new float[n];
        _attackers = new int[n]; _walls = new int[n]; _sun = new int[n]; _front = new int[n]; _wallColumn = new int[n]; _frontWall = new int[n];
        _tall = new int[n]; _vaulters = new int[n];
        _byDanger = new int[Lanes]; _bySunNeed = new int[Lanes];
        _weightSums = new double[n];
    }

    private void Summarise()
    {
        var weights = _weightSums;
        Array.Clear(weights);
        for (int lane = 0; lane <= Lanes; lane++)
        {
            _nearest[lane] = float.PositiveInfinity;
            _giant[lane] = float.PositiveInfinity;
            _attackers[lane] = _walls[lane] = _sun[lane] = _front[lane] = _frontWall[lane] = _tall[lane] = _vaulters[lane] = 0;
            _hp[lane] = _dps[lane] = _speed[lane] = 0;
            _wallColumn[lane] = int.MaxValue;
        }
        foreach (var z in _zombies)
        {
            weights[z.lane] += z.weight;
            _hp[z.lane] += z.hp;
            if (z.x < _nearest[z.lane]) { _nearest[z.lane] = z.x; _speed[z.lane] = z.speed; }
            if (z.vaulter) _vaulters[z.lane]++;
            if (z.big && z.x < _giant[z.lane]) _giant[z.lane] = z.x;
        }
        foreach (var p in _plants)
        {
            switch (p.role)
            {
                case BotRole.Shooter:
                    _attackers[p.lane]++;
                    _front[p.lane] = Math.Max(_front[p.lane], p.column);
                    _dps[p.lane] += BotCards.DamagePerSecond(p.plant);
                    break;
                case BotRole.Wall:
                    _walls[p.lane]++;
                    _wallColumn[p.lane] = Math.Min(_wallColumn[p.lane], p.column);
                    _frontWall[p.lane] = Math.Max(_frontWall[p.lane], p.column);
                    if (p.plant is gaojianguo) _tall[p.lane]++;
                    break;
                case BotRole.Sun:
                    _sun[p.lane]++;
                    break;
            }
        }
        for (int lane = 0; lane <= Lanes; lane++)
        {
            _weight[lane] = (float)weights[lane];
            if (_wallColumn[lane] == int.MaxValue) _wallColumn[lane] = Columns;
        }
        for (int i = 0; i < Lanes; i++) _byDanger[i] = _bySunNeed[i] = i + 1;
        // Stable insertion sorts: ties keep the lane order, as an ordered query would.
        SortLanes(_byDanger, _dangerOrder);
        SortLanes(_bySunNeed, _sunNeedOrder);
    }

    private static void SortLanes(int[] lanes, Func<int, int, int> compare)
    {
        for (int i = 1; i < lanes.Length; i++)
        {
            int v = lanes[i], j = i - 1;
            while (j >= 0 && compare(lanes[j], v) > 0) { lanes[j + 1] = lanes[j]; j--; }
            lanes[j + 1] = v;
        }
    }

    /// <summary>The bite of a red-eyed walker, which tells it from the ordinary ones.</summary>
    private const float RedEyedBite = 160f;

    /// <summary>How many ordinary walkers a zombie is worth: armour and size make it heavier.</summary>
    private static float WeightOf(AllZombies z)
    {
        float w = z.GetType().Name switch
        {
            "Putong" or "Luzhangzombie" => 1f,
            "Luzhang" or "Zhizhang" or "Chaonengluzhang" => 2f,
            "Zhuantou" or "Erye" => 3f,
            "Tietong" or "Chuansongtietong" => 3.5f,
            "Tonggangmen" => 4.5f,
            "Xiaoguijiangshi" => 1f,
            "ChengGanTiao" => 2.5f,
            "Ganlanqiu" or "JianguoqiangZB" => 4f,
            // a vehicle crushes every plant it meets: heavy enough that an instant killer goes at it
            "Bingche" => 6f,
            _ => 2f,
        };
        if (z.SceneObject.CompareTag("big")) w += 3;
        // A red-eyed walker (its bite is the 160 one) has twice the health and the pace.
        return z.Eatdamage >= RedEyedBite && !z.SceneObject.CompareTag("big") ? w * 2 : w;
    }

    private groundplant? Tile(int lane, int column) =>
        lane >= 1 && lane <= _tiles.Count && column >= 1 && column <= _tiles[lane - 1].Length ? _tiles[lane - 1][column - 1] : null;

    /// <summary>The lane (1 at the top) whose tiles are nearest to this height, or 0 without tiles.</summary>
    private int LaneOf(float y) => LevelDriver.NearestLane(_tiles, y);

    /// <summary>The column (1 at the left) whose tiles are nearest to this x in a lane, or 0.</summary>
    private int ColumnOf(int lane, float x) => LevelDriver.NearestColumn(_tiles, lane, x);

    public float X(int lane, int column) => Tile(lane, Math.Clamp(column, 1, Columns))?.Transform.Position.X ?? 0;

    public int ColumnAt(int lane, float x) => ColumnOf(lane, x);

    public Vector2 TileScreen(int lane, int column)
    {
        var tile = Tile(lane, column);
        var cam = _level.World.MainCamera;
        if (tile == null || cam == null) return Vector2.Zero;
        return cam.WorldToScreen(tile.Transform.Position.XY());
    }

    /// <summary>
    /// True when the tile takes this plant now, as the tile itself decides: the plant's ground kind
    /// matches the tile's, and the tile is empty or holds a lily pad or pot with nothing on it.
    /// </summary>
    public bool CanPlant(int lane, int column, AllPlants plant)
    {
        var tile = Tile(lane, column);
        if (tile == null) return false;
        bool kinds = plant.mode == tile.mode || (plant.mode == 4 && tile.mode == 0 && tile.origionalmode == 0);
        if (!kinds) return false;
        foreach (var p in _plants)
            if (p.lane == lane && p.column == column && p.role != BotRole.Carrier) return false;
        return !tile.therehasbeenplants || (Carrier(tile) != null && plant.mode != tile.origionalmode);
    }

    /// <summary>The ground kind of carrier (1 lily pad, 2 pot) the tile needs before this plant can grow there, or 0.</summary>
    public int CarrierNeeded(int lane, int column, AllPlants plant)
    {
        var tile = Tile(lane, column);
        if (tile == null || Carrier(tile) != null || tile.therehasbeenplants) return 0;
        if (tile.mode is 1 or 2 && plant.mode != tile.mode) return tile.mode;
        return 0;
    }

    /// <summary>The ground kinds of the lawn's tiles (0 plain, 1 water, 2 needs a pot).</summary>
    public static HashSet<int> GroundKinds(LevelDriver level) =>
        level.Lanes.SelectMany(l => l).Select(t => t.mode).ToHashSet();

    /// <summary>True when a lily pad or pot sits on the tile now.</summary>
    public bool CarrierOn(int lane, int column) => Tile(lane, column) is { } tile && Carrier(tile) != null;

    private static AllPlants? Carrier(groundplant tile)
    {
        var c = tile.thislianye != null ? tile.thislianye : tile.thishuapen;
        return c != null && c.IsAlive ? c : null;
    }

    public float Weight(int lane) => _weight[lane];

    public float NearestZombie(int lane) => _nearest[lane];

    /// <summary>The x of the lane's nearest big zombie (a giant), or +∞.</summary>
    public float NearestGiant(int lane) => _giant[lane];

    /// <summary>
    /// True when the level's wave tables send big zombies (giants), as a player reads the level's
    /// list of zombies before choosing the cards.
    /// </summary>
    public static bool SendsGiants(LevelDriver level)
    {
        static bool Big(SceneObject? t) => t != null && t.CompareTag("big");
        foreach (var o in level.World.Scene.AllObjects)
        {
            if (o.GetComponent<NewZombieCome>() is { Enabled: true } s &&
                (s.zombieKinds.Any(Big) || s.SpecialZombieKind.Any(Big) || s.CerternWavezombie.Any(Big))) return true;
            if (o.GetComponent<ZombiesCome>() is { Enabled: true } c && c.LuZhang.Any(Big)) return true;
            if (o.GetComponent<ComeDeterminZombie>() is { } d && d.comezombies.Any(Big)) return true;
        }
        return false;
    }

    public int ZombiesBefore(int lane, float x)
    {
        int n = 0;
        foreach (var z in _zombies) if (z.lane == lane && z.x < x) n++;
        return n;
    }

    public int Attackers(int lane) => _attackers[lane];

    /// <summary>The health of all the lane's zombies in view, armour included.</summary>
    public float ZombieHealth(int lane) => _hp[lane];

    /// <summary>Roughly how much damage a second the lane's shooters deal.</summary>
    public float Firepower(int lane) => _dps[lane];

    /// <summary>The rightmost column holding a wall in the lane (0 without one).</summary>
    public int FrontWall(int lane) => _frontWall[lane];

    /// <summary>
    /// True when the lane's shooters cannot wear down its zombies before the nearest one walks to the
    /// front shooter: the lane is about to lose plants.
    /// </summary>
    public bool Losing(int lane)
    {
        if (_attackers[lane] == 0 || float.IsPositiveInfinity(_nearest[lane])) return false;
        return _hp[lane] > _dps[lane] * SecondsTo(lane, _front[lane]);
    }

    /// <summary>Seconds until the lane's nearest zombie walks to the tile of a column, at its own pace (0 once there).</summary>
    public float SecondsTo(int lane, int column) =>
        Math.Max(0, _nearest[lane] - X(lane, column)) / Math.Max(SlowestWalk, _speed[lane]);

    /// <summary>The pace assumed of a zombie standing still (eating, or not yet walking), in units a second.</summary>
    private const float SlowestWalk = 0.2f;

    public int Walls(int lane) => _walls[lane];

    /// <summary>Tall nuts in the lane (they stop a vault).</summary>
    public int TallWalls(int lane) => _tall[lane];

    /// <summary>Pole vaulters in the lane that have not vaulted yet.</summary>
    public int Vaulters(int lane) => _vaulters[lane];

    /// <summary>The rightmost column holding a shooter in the lane (0 without one).</summary>
    public int FrontAttacker(int lane) => _front[lane];

    /// <summary>The leftmost column holding a wall in the lane (the last column without one).</summary>
    public int WallColumnOf(int lane) => _wallColumn[lane];

    /// <summary>The walls on the lawn with their tiles (a reused list, refilled by each call).</summary>
    public List<(int lane, int column, AllPlants wall)> WallsAt()
    {
        _wallList.Clear();
        foreach (var p in _plants) if (p.role == BotRole.Wall) _wallList.Add((p.lane, p.column, p.plant));
        return _wallList;
    }

    private readonly List<(int lane, int column, AllPlants wall)> _wallList = new();

    /// <summary>Lanes with the nearest zombies first, then the rest from the middle outwards.</summary>
    public ReadOnlySpan<int> LanesByDanger() => _byDanger;

    /// <summary>Sun producers in the lane.</summary>
    public int SunIn(int lane) => _sun[lane];

    /// <summary>Lanes with the fewest sun producers first, dry lanes before water or roof ones, from the middle outwards.</summary>
    public ReadOnlySpan<int> LanesBySunNeed() => _bySunNeed;

    /// <summary>True when the lane's tiles take plants only on a lily pad or pot (water, roof).</summary>
    public bool NeedsCarriers(int lane) => Tile(lane, 1) is { } t && t.origionalmode is 1 or 2;

    private float MiddleFirst(int lane) => MathF.Abs(lane - (Lanes + 1) / 2f);

    /// <summary>The unused mower of a lane, or null.</summary>
    public xiaotuiche? Mower(int lane)
    {
        foreach (var m in _mowers)
            if (m != null && m.SceneObject.ActiveInHierarchy && LaneOf(m.Transform.Position.Y + 0.35f) == lane) return m;
        return null;
    }
}
