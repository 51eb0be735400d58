using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Game.Driving;

namespace Lawnguard.Sim;

/// <summary>
/// The monkey (`sim --level NAME --monkey --seconds N --seed S`): random hands on the mouse and the
/// keyboard, through the same input path a player uses, to shake out crashes and logged errors.
/// Every 3 to 30 frames it does one thing: a click somewhere on the screen, a click on a button that
/// is showing (so it wanders through the picker, the menus, the confirmations and the other
/// screens), a hover, a drag (sliders, cards onto tiles), a right click, or a key (the card and
/// shovel keys, the speed keys S and D, the menu F, the pause Space and a few others). When it has
/// wandered off to another screen it finds its way back to its level after a few seconds there, so
/// most of the run is spent on the level. In battle a share of its moves are a careless player's:
/// it sweeps the cursor over the sun in view, takes a random card and presses a random tile, digs a
/// random tile with the shovel, or presses a speed key, so that its runs reach the battle's states
/// (plants growing, shooting, eaten, dug up) and not only the menus; it leaves for a restart or the
/// level choice only after 90 s of battle, so zombies have come. Its own random numbers come
/// from the seed alone, so a run can be repeated.
/// </summary>
public sealed class MonkeyPlayer : ISimPlayer
{
    private static readonly Key[] s_keys =
    [
        Key.A, Key.S, Key.D, Key.F, Key.Space, Key.Z, Key.Escape,
        Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9,
        Key.Keypad1, Key.Keypad5, Key.Keypad9,
    ];

    private readonly GameRandom _random;
    private readonly BotInput _hand = new();
    private readonly SimPlayerReport _report = new() { Kind = "monkey" };
    private World? _world;
    private ScriptedInput? _input;
    /// <summary>Frames on another screen before the monkey heads back to its level.</summary>
    private const int AwayFrames = 300;

    /// <summary>Out of 100: how many of the monkey's moves in battle are battle moves.</summary>
    private const int BattleShare = 45;
    /// <summary>Game seconds of battle on its own level before the monkey may press the buttons that leave it (restart, level choice).</summary>
    private const float StayInBattle = 90;
    private float _battleTime;

    private LevelDriver? _levelDriver;
    private HashSet<int> _groundKinds = new();
    private int _wait, _away;
    private float _onLevel, _lastTime;
    private string _scene = "", _level = "";

    public MonkeyPlayer(int seed) { _random = new GameRandom(seed ^ 0x5eed); }

    public void Attach(SimRunner runner)
    {
        _world = runner.World;
        _input = runner.Input;
        _level = runner.Level;
        _levelDriver = new LevelDriver(_world);
    }

    public void Report(SimReport report)
    {
        _report.Notes.Add($"ended on scene {_world?.Scenes.ActiveSceneName}");
        _report.Notes.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{_onLevel:0} s of game time on {_level}"));
        report.Player = _report;
    }

    public void BeforeFrame(SimRunner runner)
    {
        if (_world == null || _input == null) return;
        if (_world.Scenes.ActiveSceneName != _scene)
        {
            _scene = _world.Scenes.ActiveSceneName;
            _groundKinds = new();
            _report.Scenes.Add(_scene);
            _battleTime = 0;
            _hand.Clear();
            _input.SetButton(MouseButton.Left, false);
            _input.SetButton(MouseButton.Right, false);
        }
        float now = _world.Clock.Time;
        if (_scene == _level) _onLevel += now - _lastTime;
        if (InBattle()) _battleTime += now - _lastTime;
        _lastTime = now;
        if (_hand.Next(_input)) return;
        _away = _scene == _level ? 0 : _away + 1;
        if (_away > AwayFrames && HeadBack()) return;
        if (_wait-- > 0) return;
        _wait = _random.Range(3, 31);
        Act();
    }

    /// <summary>
    /// Clicks the next button on the way back to the level: its level-choice button, the start
    /// screen's way to the level choice, or in another level the menu, its level-choice button and
    /// the confirmation.
    /// </summary>
    private bool HeadBack()
    {
        var buttons = _world!.Ui.InDrawOrder().OfType<UiButton>().Where(b => b.IsActiveAndEnabled && b.interactable).ToList();
        UiButton? Calling(Func<UiCall, bool> call) => buttons.LastOrDefault(b => b.onClick.Any(call));
        var way = Calling(c => c.argument == _level)
            ?? Calling(c => c.argument == Lawnguard.Game.ShellScenes.LevelChoose)
            ?? Calling(c => c.method == nameof(Lawnguard.Game.Menu.Loadmain))
            ?? Calling(c => c.method == nameof(Lawnguard.Game.Menu.EnableMainMenu))
            ?? Calling(c => c.method == nameof(Lawnguard.Game.Menu.EnableMenu));
        if (way == null) return false;
        _hand.Click(BotInput.CentreOf(way)).Wait(10);
        _report.Count("back to its level");
        _away = AwayFrames - 30;
        return true;
    }

    /// <summary>True on the monkey's level while the battle runs (not paused, no menu).</summary>
    private bool InBattle() =>
        _scene == _level && _world!.Clock.TimeScale > 0 && _levelDriver?.Controller is { gamestart: true, choosetime: false };

    /// <summary>True on the monkey's level while its picker waits for cards.</summary>
    private bool Choosing() =>
        _scene == _level && _world!.Clock.TimeScale > 0 && _levelDriver?.Controller is { choosetime: true };

    /// <summary>Presses a random card of the picker, or the start button once the rack is full.</summary>
    private bool ChooseMove()
    {
        var c = _levelDriver!.Controller!;
        if (_groundKinds.Count == 0) _groundKinds = BotLawn.GroundKinds(_levelDriver);
        var buttons = new List<UiButton>();
        foreach (var b in _world!.Ui.InDrawOrder().OfType<UiButton>())
        {
            if (!b.IsActiveAndEnabled || !b.interactable) continue;
            bool start = b.onClick.Any(call => call.method == nameof(全局代码.letsrock));
            if (start ? c.canstart : b.GetComponent<singlechoose>() is { canbetouched: true }) buttons.Add(b);
        }
        if (buttons.Count == 0) return false;
        // Even a careless player takes the lily pad or pot that the lawn's ground asks for.
        var carrier = buttons.FirstOrDefault(b => b.GetComponent<singlechoose>()?.thisbuttonsprefab?.GetComponent<AllPlants>() is { } p
            && BotCards.RoleOf(p) == BotRole.Carrier && _groundKinds.Contains(p.mode));
        _hand.Click(BotInput.CentreOf(carrier ?? buttons[_random.Range(0, buttons.Count)])).Wait(2);
        _report.Count("pick");
        return true;
    }

    /// <summary>One battle move through the input path; false when there was nothing to do it with.</summary>
    private bool BattleMove()
    {
        int roll = _random.Range(0, 100);
        if (roll < 40) return SweepSun();
        if (roll < 80) return PlantSomewhere();
        if (roll < 90) return DigSomewhere();
        _hand.Key(_random.Chance(0.5f) ? Key.D : Key.S);
        _report.Count("time-scale key");
        return true;
    }

    /// <summary>Moves the cursor over every sun token in view, one frame each.</summary>
    private bool SweepSun()
    {
        var cam = _world!.MainCamera;
        if (cam == null) return false;
        var view = cam.WorldRect;
        int n = 0;
        foreach (var token in _world.Live<sun>())
        {
            var p = token.Transform.Position.XY();
            if (token.hasbeencollected || !view.Contains(p)) continue;
            _hand.Move(cam.WorldToScreen(p)).Wait(1);
            n++;
        }
        if (n == 0) return false;
        _report.Count("collect sun");
        return true;
    }

    /// <summary>Presses a random card's button, then a random tile (the game decides whether it grows).</summary>
    private bool PlantSomewhere()
    {
        // Mostly a card that is ready and paid for, as the card strip shows; now and then any card.
        var cards = new List<UiButton>();
        var ready = new List<UiButton>();
        int sun = _levelDriver!.Sun;
        foreach (var k in _world!.Live<kacao>())
        {
            if (k.kacaonumber >= 全局代码.CardCount || k.GetComponent<UiButton>() is not { } b || !b.IsActiveAndEnabled) continue;
            cards.Add(b);
            if (k.block is { } cover && cover.ActiveInHierarchy) continue;
            if (_levelDriver.RackPlant(k.kacaonumber) is { } plant && plant.suncost <= sun) ready.Add(b);
        }
        // The cards on a conveyor belt are always ready and free.
        foreach (var k in _world.Live<CSDkacao>())
            if (k.GetComponent<UiButton>() is { IsActiveAndEnabled: true } b) { cards.Add(b); ready.Add(b); }
        if (cards.Count == 0 || RandomTile() is not { } tile) return false;
        var from = ready.Count > 0 && _random.Chance(0.8f) ? ready : cards;
        _hand.Click(BotInput.CentreOf(from[_random.Range(0, from.Count)])).Wait(1).Move(tile).Wait(1).Click(tile).Wait(1);
        _report.Count("plant");
        return true;
    }

    /// <summary>Takes the shovel and presses a random tile.</summary>
    private bool DigSomewhere()
    {
        UiButton? shovel = null;
        foreach (var k in _world!.Live<kacao>())
            if (k.kacaonumber == 9 && k.GetComponent<UiButton>() is { } b && b.IsActiveAndEnabled) shovel = b;
        if (shovel == null || RandomTile() is not { } tile) return false;
        _hand.Click(BotInput.CentreOf(shovel)).Wait(1).Move(tile).Wait(1).Click(tile).Wait(1);
        _report.Count("dig");
        return true;
    }

    /// <summary>The screen point of a random lawn tile, or null.</summary>
    private Vector2? RandomTile()
    {
        var lanes = _levelDriver!.Lanes;
        var cam = _world!.MainCamera;
        if (lanes.Count == 0 || cam == null) return null;
        var row = lanes[_random.Range(0, lanes.Count)];
        if (row.Count == 0) return null;
        return cam.WorldToScreen(row[_random.Range(0, row.Count)].Transform.Position.XY());
    }

    /// <summary>
    /// A button that would leave the monkey's level (restart it, or go to the level choice) before its
    /// battle has run long enough for zombies to come: the monkey waits, so its runs meet them.
    /// </summary>
    private bool LeavesTooSoon(UiButton b) =>
        _scene == _level && _battleTime < StayInBattle
        && b.onClick.Any(c => c.method is nameof(Lawnguard.Game.Menu.Reload) or nameof(Lawnguard.Game.Menu.Loadmain));

    private void Act()
    {
        var w = _world!;
        float width = w.Screen.Width, height = w.Screen.Height;
        Vector2 Anywhere() => new(_random.Range(0f, width), _random.Range(0f, height));
        if (InBattle() && _random.Range(0, 100) < BattleShare && BattleMove()) return;
        if (Choosing() && _random.Range(0, 100) < BattleShare && ChooseMove()) return;
        int roll = _random.Range(0, 100);
        if (roll < 25)
        {
            _hand.Click(Anywhere());
            _report.Count("click");
        }
        else if (roll < 50)
        {
            var buttons = w.Ui.InDrawOrder().OfType<UiButton>().Where(b => b.IsActiveAndEnabled && b.raycastTarget && !LeavesTooSoon(b)).ToList();
            if (buttons.Count == 0) { _hand.Click(Anywhere()); _report.Count("click"); return; }
            _hand.Click(BotInput.CentreOf(buttons[_random.Range(0, buttons.Count)]));
            _report.Count("button");
        }
        else if (roll < 62)
        {
            _hand.Move(Anywhere());
            _report.Count("hover");
        }
        else if (roll < 72)
        {
            var sliders = w.Ui.InDrawOrder().OfType<UiSlider>().Where(s => s.IsActiveAndEnabled && s.interactable).ToList();
            Vector2 from = sliders.Count > 0 && _random.Chance(0.5f) ? BotInput.CentreOf(sliders[_random.Range(0, sliders.Count)]) : Anywhere();
            _hand.Drag(from, Anywhere(), _random.Range(2, 20));
            _report.Count("drag");
        }
        else if (roll < 76)
        {
            _hand.Click(Anywhere(), MouseButton.Right);
            _report.Count("right click");
        }
        else
        {
            var key = s_keys[_random.Range(0, s_keys.Length)];
            _hand.Key(key);
            _report.Count(key is Key.S or Key.D or Key.Space or Key.F ? "time-scale key" : "key");
        }
    }
}
