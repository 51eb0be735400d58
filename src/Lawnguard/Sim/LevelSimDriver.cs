using System.Reflection;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Game.Driving;

namespace Lawnguard.Sim;

/// <summary>
/// What a sim run does with the game: a script's level actions go through <see cref="LevelDriver"/>,
/// the same input path a player uses (picker and card buttons, the cursor over a tile, the mouse
/// buttons), as gestures whose frames the runner steps; and the report's readers. It follows the run
/// from scene to scene, and the counts go on when a run leaves the level and comes back. A scene without
/// a level controller (the render test, the menus) stays "running" with no plants or zombies, and level
/// actions there are errors that say what they need.
/// </summary>
public sealed class LevelSimDriver
{
    private const string Needs = "needs the level controller";
    private LevelDriver? _level;
    private int? _pendingSun;
    private SimCounter? _counter;
    private LiveSet<Lose>? _lose;
    private LiveSet<ZombiesCome>? _spawners;
    private LiveSet<NewZombieCome>? _scripted;

    public LevelSimDriver(World world) { World = world; }

    public World World { get; }

    private bool HasLevel => _level?.Controller != null;

    /// <summary>Called once after the first scene has loaded, before the first frame.</summary>
    public void Attach()
    {
        // The counts and the live sets belong to the world, so they go on across scene changes.
        _counter = new SimCounter(World);
        _lose = World.Live<Lose>();
        _spawners = World.Live<ZombiesCome>();
        _scripted = World.Live<NewZombieCome>();
        World.Scenes.SceneLoaded += _ => _level = new LevelDriver(World);
        _level = new LevelDriver(World);
    }

    /// <summary>Before every frame: a script's sun is set as the battle begins, before that frame's actions.</summary>
    public void BeforeFrame()
    {
        if (_pendingSun is { } s && _level?.Controller is { gamestart: true })
        {
            _level.Sun = s;
            _pendingSun = null;
        }
    }

    /// <summary>With skipOpening: put these cards in the rack, set the sun (when given) and begin the battle at once.</summary>
    public string? SkipOpening(IReadOnlyList<string> cards, int? sun)
    {
        if (!HasLevel) return cards.Count > 0 || sun != null ? $"skipOpening with cards or sun {Needs}" : null;
        var missing = cards.Where(c => _level!.PickerButton(c) == null).ToList();
        _level!.SkipOpening(cards);
        if (sun is { } s) _level.Sun = s;
        return missing.Count > 0 ? $"skipOpening: no picker button for {string.Join(", ", missing)}" : null;
    }

    /// <summary>Without skipOpening, a script's sun is set when the battle begins.</summary>
    public string? SetSun(int sun)
    {
        if (!HasLevel) return $"sun {Needs}";
        _pendingSun = sun;
        BeforeFrame();
        return null;
    }

    /// <summary>
    /// The gesture of a level action, or the error that keeps it from making sense (no level, no such
    /// tile, a card not in the rack). What the game itself refuses (a recharging card, too little sun, a
    /// taken tile, the wrong ground) is not an error of the script: the gesture's refusal says why.
    /// </summary>
    public (Gesture? gesture, string? error) Level(SimAction a)
    {
        if (!HasLevel) return (null, $"action '{a.Name}' {Needs}");
        var l = _level!;
        switch (a.Kind)
        {
            case SimActionKind.Pick:
                return l.PickerButton(a.Template!) == null ? (null, $"pick: no picker button for '{a.Template}'") : (l.PickGesture(a.Template!), null);
            case SimActionKind.Start:
                return (l.StartGesture(), null);
            case SimActionKind.Plant:
                if (l.Tile(a.Lane!.Value, a.Column!.Value) == null) return (null, $"plant: no tile at lane {a.Lane}, column {a.Column}");
                // On a belt the card may simply not have come yet: the gesture's refusal says so.
                if (l.SlotOf(a.Template!) < 0 && l.Belt == null) return (null, $"plant: '{a.Template}' is not in the card rack");
                return (l.PlantGesture(a.Template!, a.Lane.Value, a.Column.Value), null);
            case SimActionKind.Dig:
                if (l.Tile(a.Lane!.Value, a.Column!.Value) == null) return (null, $"dig: no tile at lane {a.Lane}, column {a.Column}");
                if (l.Controller!.chanziobj == null) return (null, "dig: the level has no shovel yet");
                return (l.DigGesture(a.Lane.Value, a.Column.Value), null);
            case SimActionKind.Spawn:
                if (World.Content?.GetTemplate(a.Template!) == null) return (null, $"spawn: no template '{a.Template}'");
                return (null, l.Spawn(a.Template!, a.Lane!.Value, a.X) != null ? null : $"spawn: no lane {a.Lane}");
            default:
                return (null, $"action '{a.Name}' is not a level action");
        }
    }

    /// <summary>"running", "won" or "lost".</summary>
    public string Outcome
    {
        get
        {
            if (!HasLevel) return SimOutcome.Running;
            // The house and the spawner are read from the world's live sets, not found in the scene each frame.
            foreach (var l in _lose!) if (l.islosed) return SimOutcome.Lost;
            foreach (var z in _spawners!) if (z.win != null && z.win.ActiveSelf) return SimOutcome.Won;
            foreach (var z in _scripted!) if (z.Win != null && z.Win.ActiveSelf) return SimOutcome.Won;
            return SimOutcome.Running;
        }
    }

    public int Sun => HasLevel ? _level!.Sun : 0;
    public int CollectedSun => HasLevel ? _level!.Counter?.wholecollectsunnumber ?? 0 : 0;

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
