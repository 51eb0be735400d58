using System.Reflection;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Sim;

/// <summary>
/// The sim driver of the game's levels: script actions go through <see cref="LevelDriver"/>, the
/// same input path a player uses (picker and card buttons, the cursor over a tile, the mouse
/// buttons). Digs wait for the level's shovel and spawns for the zombie templates. A scene without a
/// level controller (the render test) gets the plain driver's answers.
/// </summary>
public sealed class LevelSimDriver : ISimGameDriver
{
    private readonly NullSimDriver _none = new();
    private LevelDriver? _level;
    private SimObserver? _observer;
    private SimCounter? _counter;
    private LiveSet<Lose>? _lose;
    private LiveSet<ZombiesCome>? _spawners;

    public LevelSimDriver(World world) { World = world; }

    public World World { get; }

    private bool HasLevel => _level?.Controller != null;

    public void Attach(World world)
    {
        // The level's layers (and so its contacts and layer tests) come from the project settings.
        if (world.Content is ContentLibrary content) content.ApplyTo(world);
        _level = new LevelDriver(world);
        _counter ??= new SimCounter(world);
        _lose = world.Live<Lose>();
        _spawners = world.Live<ZombiesCome>();
        if (_level.Controller == null) return;
        var o = world.CreateObject("sim observer");
        _observer = o.AddComponent<SimObserver>();
        _observer.Driver = _level;
    }

    public string? SkipOpening(IReadOnlyList<string> cards, int? sun)
    {
        if (!HasLevel) return _none.SkipOpening(cards, sun);
        var missing = cards.Where(c => _level!.PickerButton(c) == null).ToList();
        _level!.SkipOpening(cards);
        if (sun is { } s) _level.Sun = s;
        return missing.Count > 0 ? $"skipOpening: no picker button for {string.Join(", ", missing)}" : null;
    }

    public string? SetSun(int sun)
    {
        if (!HasLevel) return _none.SetSun(sun);
        if (_level!.Controller!.gamestart) _level.Sun = sun;
        else _observer!.PendingSun = sun;
        return null;
    }

    public string? Pick(string template)
    {
        if (!HasLevel) return _none.Pick(template);
        return _level!.Pick(template) ? null : $"pick: no picker button for '{template}'";
    }

    public string? Start()
    {
        if (!HasLevel) return _none.Start();
        _level!.PressStart();
        return null;
    }

    public string? Plant(string template, int lane, int column)
    {
        if (!HasLevel) return _none.Plant(template, lane, column);
        if (_level!.Tile(lane, column) == null) return $"plant: no tile at lane {lane}, column {column}";
        if (_level.SlotOf(template) < 0) return $"plant: '{template}' is not in the card rack";
        // A refused planting (a recharging card, too little sun, a taken or wrong tile) is part of
        // the game, not a script error; the log says so, so a level designer sees why.
        if (!_level.Plant(template, lane, column))
            _level.World.Log.Info($"sim: planting '{template}' at lane {lane}, column {column} was refused");
        return null;
    }

    public string? Dig(int lane, int column)
    {
        if (!HasLevel) return _none.Dig(lane, column);
        if (_level!.Tile(lane, column) == null) return $"dig: no tile at lane {lane}, column {column}";
        return _level.Dig(lane, column) ? null : "dig: the level has no shovel yet";
    }

    public string? Spawn(string template, int lane, float? x)
    {
        if (!HasLevel) return _none.Spawn(template, lane, x);
        if (World.Content?.GetTemplate(template) == null) return $"spawn: no template '{template}'";
        return _level!.Spawn(template, lane, x) != null ? null : $"spawn: no lane {lane}";
    }

    public string Outcome
    {
        get
        {
            if (!HasLevel) return _none.Outcome;
            // The house and the spawner are read from the world's live sets, not found in the scene each frame.
            foreach (var l in _lose!) if (l.islosed) return SimOutcome.Lost;
            foreach (var z in _spawners!) if (z.win != null && z.win.ActiveSelf) return SimOutcome.Won;
            return SimOutcome.Running;
        }
    }

    public int Sun => HasLevel ? _level!.Sun : 0;
    public int CollectedSun => _level?.Counter?.wholecollectsunnumber ?? 0;

    public void ReadPlants(List<SimPlant> into)
    {
        if (!HasLevel) return;
        foreach (var p in _level!.LawnPlants())
        {
            var pos = p.Transform.Position;
            int lane = _level.LaneOf(pos.Y);
            into.Add(new SimPlant
            {
                Name = NameOf(p.SceneObject), Lane = lane, Column = _level.ColumnOf(lane, pos.X),
                X = pos.X, Y = pos.Y, HP = p.HP, MaxHP = p.maxHP,
            });
        }
    }

    public void ReadZombies(List<SimZombie> into)
    {
        if (!HasLevel) return;
        foreach (var z in World.Scene.FindComponents<AllZombies>())
        {
            var pos = z.Transform.Position;
            into.Add(new SimZombie
            {
                Name = NameOf(z.SceneObject), Lane = _level!.LaneOf(pos.Y), X = pos.X, Y = pos.Y, HPzom = z.HPzom,
                Diekind = z.diekind, Tag = z.SceneObject.Tag, Slowtimes = z.Slowtimes, Freezetimes = z.Freezetimes,
                Isslowed = z.isslowed, Isfreezed = z.isfreezed,
            });
        }
    }

    public void ReadCounts(SimCounts into) => _counter?.Read(into);

    /// <summary>Pools report through their public int fields countAll, countActive and countInactive.</summary>
    public void ReadPools(IDictionary<string, SimPool> into)
    {
        if (!HasLevel) return;
        foreach (var o in World.Scene.ListActive())
            foreach (var c in o.Components)
            {
                var t = c.GetType();
                if (!t.Name.Contains("pool", StringComparison.OrdinalIgnoreCase)) continue;
                if (Count(c, "countAll") is not { } all) continue;
                into[o.Name] = new SimPool { All = all, Active = Count(c, "countActive") ?? 0, Inactive = Count(c, "countInactive") ?? 0 };
            }
    }

    private static int? Count(object c, string field) =>
        c.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(c) is int n ? n : null;

    private static string NameOf(SceneObject o) => o.TemplateName ?? o.Name.Replace("(Clone)", "");
}

/// <summary>
/// A sim run's own object: sets a script's sun when the battle begins.
/// </summary>
public sealed class SimObserver : Behaviour
{
    public LevelDriver? Driver;
    public int? PendingSun;

    public override void Update()
    {
        base.Update();
        if (PendingSun is not { } s || Driver?.Controller is not { gamestart: true }) return;
        Driver.Sun = s;
        PendingSun = null;
    }
}
