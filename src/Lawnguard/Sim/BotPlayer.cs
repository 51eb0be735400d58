using System.Globalization;
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Game.Driving;

namespace Lawnguard.Sim;

/// <summary>
/// The autoplay bot (`sim --level NAME --bot`): a simple player that acts only through the input path
/// a person uses, one hand movement per frame. In the choosing phase it clicks a sensible rack out
/// of the level's picker (<see cref="BotCards.ChooseRack"/>) and the start button. In battle it passes
/// the cursor over every sun token, plants sun producers early in the left columns, answers every
/// lane that zombies walk into with shooters (more as the waves grow and where armoured zombies
/// come), puts walls in front of the shooters of busy lanes, throws instant killers at zombies that
/// come too close, digs up worn walls with the shovel to plant fresh ones, and clicks a lane's mower
/// when the lane is overrun. It reads the lawn as a player reads the screen: plants, zombies, sun,
/// card recharges.
/// </summary>
public sealed class BotPlayer : ISimPlayer
{
    /// <summary>Frames the bot waits after the picker appears before it starts clicking.</summary>
    private const int SettleFrames = 20;
    private const float SunColumnsUntil = 260f;
    /// <summary>Battle time after which the bot keeps sun back for an instant killer.</summary>
    private const float ReserveAfter = 180f;

    private readonly BotInput _hand = new();
    private readonly SimPlayerReport _report = new() { Kind = "bot" };
    private readonly Dictionary<sun, float> _hovered = new();
    private readonly List<sun> _forget = new();
    private readonly HashSet<xiaotuiche> _mowersClicked = new();
    private readonly Dictionary<(int lane, int column), float> _avoid = new();
    private readonly AllPlants?[] _rackPlants = new AllPlants?[全局代码.CardCount];
    private readonly Card?[] _cardOfSlot = new Card?[全局代码.CardCount];
    private readonly Card?[] _beltCards = new Card?[Chuansongdai.Capacity];
    /// <summary>Cards on the belt from which the bot plays the top one wherever it fits, so the belt never fills.</summary>
    private const int BeltFull = 7;
    private readonly List<Card> _cardList = new(), _shooters = new();
    /// <summary>Reused result lists of <see cref="Usable"/> (a few, as one may still be walked while the next is filled).</summary>
    private readonly List<Card>[] _usable = [new(), new(), new(), new()];
    private int _nextUsable;
    private readonly long[] _rackProbeAt = new long[全局代码.CardCount];
    private World? _world;
    private ScriptedInput? _input;
    private LevelDriver? _level;
    private BotLawn? _lawn;
    private List<string>? _rack;
    private List<Card>? _cards;
    private int _nextPick, _settle;
    private float _battleStart = -1;
    /// <summary>The plant that a freshly planted lily pad or pot was laid for, its tile, and until when it is worth waiting for.</summary>
    private (int slot, int lane, int column, float until)? _onCarrier;
    private bool _skipped;
    private string _scene = "";

    /// <summary>Plays the battle at double speed, pressing the fast key (D) as a player would (the bench does).</summary>
    public bool Fast { get; init; }

    public void Attach(SimRunner runner)
    {
        _world = runner.World;
        _input = runner.Input;
        _level = new LevelDriver(_world);
        _scene = _world.Scenes.ActiveSceneName;
        _report.Scenes.Add(_scene);
    }

    public void Report(SimReport report) => report.Player = _report;

    public void BeforeFrame(SimRunner runner)
    {
        if (_world == null || _input == null || _level == null) return;
        if (_hand.Next(_input)) return;
        var c = _level.Controller;
        if (c == null || runner.Outcome != SimOutcome.Running) return;
        if (c.choosetime) { Choose(c); return; }
        if (!c.gamestart || _world.Clock.TimeScale <= 0) return;
        if (_battleStart < 0) _battleStart = _world.Clock.Time;
        if (Fast && MathF.Abs(_world.Clock.TimeScale - 1) < 0.1f)
        {
            _hand.Key(Key.D).Wait(1);
            _report.Count("time-scale key");
            return;
        }
        Battle(c);
    }

    // ------------------------------------------------------------------ choosing phase

    private void Choose(全局代码 c)
    {
        var w = _world!;
        var pickers = _level!.AllComponents<singlechoose>().ToList();
        var start = w.Scene.FindComponents<UiButton>().FirstOrDefault(b => b.onClick.Any(call => call.method == nameof(全局代码.letsrock)));
        if (_rack == null)
        {
            _rack = BotCards.ChooseRack(pickers
                .Where(p => p.thisbuttonsprefab != null)
                .Select(p => (p.thisbuttonsprefab!.Name, p.thisbuttonsprefab!.GetComponent<AllPlants>())), BotLawn.GroundKinds(_level),
                giants: BotLawn.SendsGiants(_level));
            _report.Notes.Add("rack: " + string.Join(", ", _rack));
        }
        // The picker slides in with the card strip: its buttons are only clicked once it is in place.
        bool shown = start != null && start.SceneObject.ActiveInHierarchy && pickers.Any(p => p.SceneObject.ActiveInHierarchy)
            && _level.Opening?.PickerInPlace != false;
        if (!shown || w.Clock.TimeScale <= 0) { _settle = 0; return; }
        if (_settle++ < SettleFrames) return;

        while (_nextPick < _rack.Count)
        {
            var button = _level.PickerButton(_rack[_nextPick++]);
            if (button == null || !button.canbetouched || button.GetComponent<UiButton>() is not { } ui) continue;
            _hand.Click(BotInput.CentreOf(ui)).Wait(2);
            _report.Count("pick");
            return;
        }
        if (c.canstart)
        {
            _hand.Click(BotInput.CentreOf(start!)).Wait(5);
            _report.Count("start");
            return;
        }
        if (_skipped) return;
        // A picker with fewer than nine cards cannot fill the rack, so the start button refuses; the
        // battle is begun the way a skipped opening begins it, with the cards already picked.
        _skipped = true;
        int picked = Enumerable.Range(0, 全局代码.CardCount).Count(n => RackPlant(n) != null);
        _report.Notes.Add($"the picker offers {pickers.Count} cards, so the rack holds {picked} of 9 and start refuses; the battle was begun without the start button");
        _level.SkipOpening(Array.Empty<string>());
    }

    // ------------------------------------------------------------------ battle

    /// <summary>A card of the rack as the bot reads it (one per slot, read again each frame).</summary>
    private sealed class Card(int slot)
    {
        public int Slot { get; } = slot;
        public AllPlants Plant { get; set; } = null!;
        public BotRole Role { get; set; }
        public bool Ready { get; set; }
        /// <summary>The belt card this card is, on a belt level (free of sun), else null.</summary>
        public CSDkacao? Belt { get; set; }
        public int Cost => Belt != null ? 0 : Plant.suncost;
    }

    private void Battle(全局代码 c)
    {
        var lawn = (_lawn ??= new BotLawn(_level!)).Read();
        if (lawn.Lanes == 0) return;
        if (CollectSun()) return;
        if (StartBattleAfterBuildUp()) return;
        var cards = _cards = ReadCards(c);
        int sun = _level!.Sun;
        float t = _world!.Clock.Time - _battleStart;
        if (PlantOnCarrier(lawn, cards, sun)) return;
        if (Overrun(lawn)) return;
        if (AnswerGiants(lawn, cards, sun)) return;
        if (HoldLine(lawn, cards, sun)) return;
        if (Emergency(lawn, cards, sun)) return;
        if (EmptyBelt(lawn, cards)) return;
        // Once the lawn stands, the price of a ready instant killer is kept back for the next emergency.
        int spendable = t > ReserveAfter ? Math.Max(0, sun - Reserve(cards)) : sun;
        if (Defend(lawn, cards, spendable, t)) return;
        RefreshWalls(lawn, cards, spendable, c);
    }

    /// <summary>Plants the bot wants on the lawn before it ends a free build-up.</summary>
    private const int BuildUpPlants = 15;
    /// <summary>Build-up time after which the bot starts the battle with whatever it has planted.</summary>
    private const float BuildUpLongest = 150f;

    /// <summary>
    /// In a build-up level, presses the start-battle button once the lawn stands (a column of sun
    /// producers and shooters in every lane), or after a while with what there is.
    /// </summary>
    private bool StartBattleAfterBuildUp()
    {
        var button = _world!.Live<Jianbukecuibutton>().FirstOrDefault(b => b.SceneObject.ActiveInHierarchy);
        if (button == null || button.GetComponent<UiButton>() is not { } ui) return false;
        float t = _world.Clock.Time - _battleStart;
        if (_level!.LawnPlants().Count < BuildUpPlants && t < BuildUpLongest) return false;
        _hand.Click(BotInput.CentreOf(ui)).Wait(5);
        _report.Count("start battle");
        _report.Notes.Add(string.Create(CultureInfo.InvariantCulture, $"{t:0.0} s: the build-up ends with {_level.LawnPlants().Count} plants"));
        return true;
    }

    private List<Card> ReadCards(全局代码 c)
    {
        var list = _cardList;
        list.Clear();
        if (_level!.Belt is { } belt) return ReadBelt(belt, list);
        for (int n = 0; n < 全局代码.CardCount; n++)
        {
            var plant = RackPlant(n);
            if (plant == null) continue;
            var cover = n < c.blocks.Length ? c.blocks[n] : null;
            var card = _cardOfSlot[n] ??= new Card(n);
            if (!ReferenceEquals(card.Plant, plant)) { card.Plant = plant; card.Role = BotCards.RoleOf(plant); }
            card.Ready = cover == null || !cover.ActiveInHierarchy;
            list.Add(card);
        }
        return list;
    }

    /// <summary>The cards on the belt, top first: always ready and free.</summary>
    private List<Card> ReadBelt(Chuansongdai belt, List<Card> list)
    {
        for (int i = 0; i < belt.presentKacao && i < _beltCards.Length; i++)
        {
            if (belt.CardAt(i) is not { RackPlant: { } plant } onBelt) continue;
            var card = _beltCards[i] ??= new Card(i);
            if (!ReferenceEquals(card.Plant, plant)) { card.Plant = plant; card.Role = BotCards.RoleOf(plant); }
            card.Belt = onBelt;
            card.Ready = true;
            list.Add(card);
        }
        return list;
    }

    /// <summary>
    /// A belt that is nearly full gets no new cards once full: its top card goes where it does some
    /// good (a shooter in the lane with the fewest, a wall before the busiest lane's shooters, a bomb on
    /// the nearest zombie) or, failing that, on any free tile.
    /// </summary>
    private bool EmptyBelt(BotLawn lawn, List<Card> cards)
    {
        if (_level!.Belt is not { presentKacao: >= BeltFull } || cards.Count == 0) return false;
        var card = cards[0];
        switch (card.Role)
        {
            case BotRole.Shooter:
                int fewest = int.MaxValue, at = 0;
                foreach (int lane in lawn.LanesByDanger())
                    if (lawn.Attackers(lane) < fewest) { fewest = lawn.Attackers(lane); at = lane; }
                if (at > 0 && PlantShooter(lawn, [card], 0, at, cheapestFirst: true)) return true;
                break;
            case BotRole.Wall:
                foreach (int lane in lawn.LanesByDanger())
                    if (TryPlant(card, lawn, lane, WallColumn(lawn, lane))) return true;
                break;
            case BotRole.Instant:
            case BotRole.Close:
                foreach (int lane in lawn.LanesByDanger())
                {
                    float nearest = lawn.NearestZombie(lane);
                    if (nearest >= lawn.X(lane, lawn.Columns) + 0.6f) continue;
                    if (TryPlant(card, lawn, lane, Math.Max(1, lawn.ColumnAt(lane, nearest)))) return true;
                }
                break;
        }
        for (int column = lawn.Columns; column >= 1; column--)
            foreach (int lane in lawn.LanesByDanger())
                if (TryPlant(card, lawn, lane, column)) return true;
        return false;
    }

    /// <summary>
    /// The rack plant of a slot, as the card shows it (the level driver keeps the plants it found).
    /// An empty slot stays empty in battle, so it is probed again only every half second.
    /// </summary>
    private AllPlants? RackPlant(int slot)
    {
        long frame = _world!.Clock.FrameCount;
        if (_rackPlants[slot] == null && frame < _rackProbeAt[slot]) return null;
        _rackProbeAt[slot] = frame + 30;
        return _rackPlants[slot] = _level!.RackPlant(slot);
    }

    /// <summary>Passes the cursor over the next sun token in view that it has not tried in the last 0.4 s.</summary>
    private bool CollectSun()
    {
        var cam = _world!.MainCamera;
        if (cam == null) return false;
        var view = cam.WorldRect;
        float now = _world.Clock.Time;
        foreach (var token in _world.Live<sun>())
        {
            if (token.hasbeencollected) continue;
            var p = token.Transform.Position.XY();
            if (!view.Contains(p)) continue;
            if (_hovered.TryGetValue(token, out var at) && now - at < 0.4f) continue;
            _hovered[token] = now;
            _hand.Move(cam.WorldToScreen(p)).Wait(1);
            _report.Count("collect sun");
            return true;
        }
        // Tokens tried more than 0.4 s ago count as untried anyway: forget them now and then.
        if (_hovered.Count > 64)
        {
            _forget.Clear();
            foreach (var (token, at) in _hovered) if (token == null || now - at >= 0.4f) _forget.Add(token!);
            foreach (var token in _forget) _hovered.Remove(token);
        }
        return false;
    }

    /// <summary>A lane with three or more zombies near the house: click its mower three times, as a player who sees the lane lost.</summary>
    private bool Overrun(BotLawn lawn)
    {
        for (int lane = 1; lane <= lawn.Lanes; lane++)
        {
            if (lawn.ZombiesBefore(lane, lawn.X(lane, 2)) < 3) continue;
            var mower = lawn.Mower(lane);
            if (mower == null || mower.run || !_mowersClicked.Add(mower)) continue;
            var cam = _world!.MainCamera;
            if (cam == null) return false;
            var p = cam.WorldToScreen(mower.Transform.Position.XY());
            _hand.Click(p).Wait(2).Click(p).Wait(2).Click(p).Wait(2);
            _report.Count("mower");
            return true;
        }
        return false;
    }

    /// <summary>Columns from the right end of the lawn within which a giant is answered.</summary>
    private const int GiantReach = 7;
    /// <summary>Seconds a lane whose giant has been answered waits before it gets another killer (the first one is still at work).</summary>
    private const float GiantAnswerTime = 4f;
    /// <summary>Per lane (index = lane number): the time until which its giant counts as answered.</summary>
    private readonly Dictionary<int, float> _giantAnswered = new();

    /// <summary>
    /// A giant on the lawn: walls and shooters in front of it are flattened one by one, so it gets a
    /// plant that hurts giants as soon as it walks in, the strongest first: the blast mushroom on its
    /// tile, the squash on the tile in front of it, the fire pepper anywhere in its lane. A ready one
    /// not yet affordable is saved for.
    /// </summary>
    private bool AnswerGiants(BotLawn lawn, List<Card> cards, int sun)
    {
        foreach (int lane in lawn.LanesByDanger())
        {
            float giant = lawn.NearestGiant(lane);
            if (giant > lawn.X(lane, GiantReach) + 0.6f) continue;
            float now = _world!.Clock.Time;
            if (_giantAnswered.TryGetValue(lane, out var until) && now < until) continue;
            int column = Math.Clamp(lawn.ColumnAt(lane, giant), 1, lawn.Columns);
            Card? best = null;
            foreach (var card in cards)
                if (card.Ready && BotCards.KillsGiants(card.Plant) && (best == null || BotCards.GiantRank(card.Plant) > BotCards.GiantRank(best.Plant)))
                    best = card;
            if (best == null) continue;
            if (best.Cost > sun) return true;
            string type = best.Plant.GetType().Name;
            int at = type == "Wogua" ? column - 1 : column;
            for (int c = at; c >= Math.Max(1, at - 2); c--)
            {
                if (!TryPlant(best, lawn, lane, c)) continue;
                _giantAnswered[lane] = now + GiantAnswerTime;
                return true;
            }
        }
        return false;
    }

    /// <summary>Columns in front of a lane's front shooter within which a zombie its shooters cannot stop in time gets a wall.</summary>
    private const int HoldReach = 3;

    /// <summary>
    /// A lane whose shooters will not wear its zombies down before the nearest reaches them is about
    /// to lose its shooters: the cheapest wall goes between them while there is a free tile (saving
    /// up for it when its card is ready), which is far cheaper than an instant killer later.
    /// </summary>
    private bool HoldLine(BotLawn lawn, List<Card> cards, int sun)
    {
        foreach (int lane in lawn.LanesByDanger())
        {
            int front = lawn.FrontAttacker(lane);
            // A giant flattens walls: its lane is answered by the plants that hurt it.
            if (front == 0 || lawn.FrontWall(lane) > front || !float.IsPositiveInfinity(lawn.NearestGiant(lane))) continue;
            float nearest = lawn.NearestZombie(lane);
            if (nearest > lawn.X(lane, front + HoldReach) + 0.6f || !lawn.Losing(lane)) continue;
            int from = Math.Min(lawn.ColumnAt(lane, nearest) - 1, front + 2);
            var walls = ByCost(Usable(cards, sun, BotRole.Wall));
            for (int column = from; column > front; column--)
            {
                if (nearest < lawn.X(lane, column) + 0.6f) continue;
                if (walls.Count == 0)
                {
                    foreach (var card in cards)
                        if (card.Role == BotRole.Wall && card.Ready) return true;
                    break;
                }
                foreach (var card in walls)
                    if (TryPlant(card, lawn, lane, column)) return true;
            }
        }
        return false;
    }

    /// <summary>Seconds from the first column within which a zombie counts as close to the house (an ordinary walker in the third column).</summary>
    private const float CloseSeconds = 11.5f;

    /// <summary>A zombie close to the house: an instant killer on it, else a wall in front of it.</summary>
    private bool Emergency(BotLawn lawn, List<Card> cards, int sun)
    {
        foreach (int lane in lawn.LanesByDanger())
        {
            float nearest = lawn.NearestZombie(lane);
            // Close by the time it needs to reach the house: a red-eyed walker at twice the pace counts sooner.
            bool close = lawn.SecondsTo(lane, 1) <= CloseSeconds;
            bool crowd = lawn.Weight(lane) >= 4 && nearest < lawn.X(lane, 6);
            if (!close && !crowd) continue;
            int zombieColumn = Math.Max(1, lawn.ColumnAt(lane, nearest));
            foreach (var card in Usable(cards, sun, BotRole.Instant, BotRole.Close))
            {
                int column = card.Plant.GetType().Name == "tudoudilei" ? zombieColumn - 1 : zombieColumn;
                if (column >= 1 && TryPlant(card, lawn, lane, column)) return true;
            }
            if (close && lawn.Attackers(lane) == 0)
                foreach (var card in Usable(cards, sun, BotRole.Wall))
                    if (TryPlant(card, lawn, lane, zombieColumn - 1)) return true;
            // An instant killer that is ready but not yet affordable is worth saving up for.
            foreach (var card in cards)
                if (card.Role == BotRole.Instant && card.Ready && card.Cost > sun) return true;
        }
        return false;
    }

    /// <summary>
    /// A plain plan that holds every lane alike, since zombies may walk in anywhere: shooters for
    /// lanes that zombies walk into (saving up for them), more where zombies outweigh them close to
    /// the house, a column of sun producers, a shooter in every lane, a second column of sun
    /// producers, walls in front of lanes with heavy zombies, then shooters column by column, the
    /// lane with the fewest first (saving up for the strongest once every lane has two).
    /// </summary>
    private bool Defend(BotLawn lawn, List<Card> cards, int sun, float t)
    {
        var shooters = _shooters;
        shooters.Clear();
        foreach (var card in cards) if (card.Role == BotRole.Shooter) shooters.Add(card);

        foreach (int lane in lawn.LanesByDanger())
        {
            if (lawn.Weight(lane) <= 0 || lawn.Attackers(lane) > 0) continue;
            if (PlantShooter(lawn, shooters, sun, lane, cheapestFirst: true)) return true;
            if (shooters.Count > 0) return false;
        }

        bool Short(int lane) => lawn.Attackers(lane) < Math.Min(6, (int)MathF.Ceiling(lawn.Weight(lane) * 0.8f));
        foreach (int lane in lawn.LanesByDanger())
            if (Short(lane) && lawn.NearestZombie(lane) < lawn.X(lane, 5) && PlantShooter(lawn, shooters, sun, lane, cheapestFirst: true)) return true;

        if (StopVaulters(lawn, cards, sun)) return true;

        if (PlantSun(lawn, cards, sun, column: 1)) return true;
        // Without sun from the sky the plants must make it all: the second column of producers comes first.
        if (NoSkySun() && t < SunColumnsUntil && PlantSun(lawn, cards, sun, column: 2)) return true;
        foreach (int lane in lawn.LanesByDanger())
            if (lawn.Attackers(lane) == 0) return PlantShooter(lawn, shooters, sun, lane, cheapestFirst: true);
        if (t < SunColumnsUntil && PlantSun(lawn, cards, sun, column: 2)) return true;

        foreach (int lane in lawn.LanesByDanger())
        {
            if (lawn.Weight(lane) < 2 || lawn.Walls(lane) > 0) continue;
            int column = WallColumn(lawn, lane);
            if (lawn.NearestZombie(lane) < lawn.X(lane, column) + 0.6f) continue;
            foreach (var card in ByCost(Usable(cards, sun, BotRole.Wall)))
                if (TryPlant(card, lawn, lane, column)) return true;
        }

        int fewest = int.MaxValue;
        for (int lane = 1; lane <= lawn.Lanes; lane++) fewest = Math.Min(fewest, lawn.Attackers(lane));
        // The first lane in danger order among those with the fewest shooters.
        foreach (int lane in lawn.LanesByDanger())
            if (lawn.Attackers(lane) == fewest)
                return PlantShooter(lawn, shooters, sun, lane, cheapestFirst: fewest < (lawn.NeedsCarriers(lane) ? 1 : 2));
        return false;
    }

    /// <summary>
    /// A pole vaulter jumps the first plant of its lane and lands among the shooters: a tall nut in
    /// front of them stops it, so a lane with a vaulter coming gets one while there is room before it.
    /// </summary>
    private bool StopVaulters(BotLawn lawn, List<Card> cards, int sun)
    {
        foreach (int lane in lawn.LanesByDanger())
        {
            if (lawn.Vaulters(lane) == 0 || lawn.TallWalls(lane) > 0) continue;
            int column = Math.Min(WallColumn(lawn, lane), lawn.Walls(lane) > 0 ? lawn.WallColumnOf(lane) - 1 : lawn.Columns);
            while (column > 1 && lawn.NearestZombie(lane) < lawn.X(lane, column) + 1.6f) column--;
            if (column <= lawn.FrontAttacker(lane)) continue;
            foreach (var card in Usable(cards, sun, BotRole.Wall))
                if (card.Plant is gaojianguo && TryPlant(card, lawn, lane, column)) return true;
        }
        return false;
    }

    /// <summary>The price of the cheapest ready instant killer (0 without one).</summary>
    private static int Reserve(List<Card> cards)
    {
        int reserve = int.MaxValue;
        foreach (var card in cards)
            if (card.Role == BotRole.Instant && card.Ready) reserve = Math.Min(reserve, card.Cost);
        return reserve == int.MaxValue ? 0 : reserve;
    }

    /// <summary>True on a lawn where no sun falls from the sky (night), as a player sees from the sky.</summary>
    private bool NoSkySun()
    {
        foreach (var sky in _world!.Live<skyfallsun>()) if (!sky.isnight) return false;
        return true;
    }

    /// <summary>A sun producer in the given column of the lane that needs one most (dry lanes before water ones).</summary>
    private bool PlantSun(BotLawn lawn, List<Card> cards, int sun, int column)
    {
        var producers = Usable(cards, sun, BotRole.Sun);
        if (producers.Count == 0)
        {
            // A ready producer not yet paid for is worth saving up for while a lane lacks one.
            bool ready = false;
            foreach (var card in cards) ready |= card.Role == BotRole.Sun && card.Ready;
            if (!ready) return false;
            for (int lane = 1; lane <= lawn.Lanes; lane++) if (lawn.SunIn(lane) < column) return true;
            return false;
        }
        foreach (int lane in lawn.LanesBySunNeed())
        {
            if (lawn.SunIn(lane) >= column) continue;
            foreach (var card in producers)
                if (TryPlant(card, lawn, lane, column)) return true;
        }
        return false;
    }

    /// <summary>Where a lane's wall goes: three tiles in front of its front shooter, at most the second-last column.</summary>
    private static int WallColumn(BotLawn lawn, int lane) => Math.Clamp(Math.Max(lawn.FrontAttacker(lane), 3) + 3, 4, lawn.Columns - 1);

    /// <summary>A ready, affordable shooter in the lane: the cheapest when speed matters, else the strongest (saving up for it while its card is ready).</summary>
    private bool PlantShooter(BotLawn lawn, List<Card> shooters, int sun, int lane, bool cheapestFirst)
    {
        Card? pick = null;
        foreach (var s in shooters)
        {
            if (!s.Ready) continue;
            if (cheapestFirst) { if (s.Cost <= sun && (pick == null || s.Cost < pick.Cost)) pick = s; }
            else if (pick == null || BotCards.Strength(s.Plant) > BotCards.Strength(pick.Plant)) pick = s;
        }
        if (pick == null || pick.Cost > sun) return false;
        int wall = lawn.Walls(lane) > 0 ? lawn.WallColumnOf(lane) : lawn.Columns;
        // A shooter planted just in front of a zombie is eaten before it can shoot: the tiles with room
        // to shoot come first.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int column = 3; column < wall; column++)
                if ((pass == 1 || Room(column)) && TryPlant(pick, lawn, lane, column)) return true;
            for (int column = 2; column >= 1; column--)
                if ((pass == 1 || Room(column)) && TryPlant(pick, lawn, lane, column)) return true;
        }
        return false;

        bool Room(int column) => lawn.SecondsTo(lane, column) > ShootingRoom;
    }

    /// <summary>Seconds the nearest zombie must still need to reach a new shooter's tile for the shooter to be worth planting there first.</summary>
    private const float ShootingRoom = 10f;

    /// <summary>
    /// The plant a lily pad or pot was just laid for goes onto it as soon as its card is ready and
    /// paid for, so that the carrier is not left empty while the plant goes elsewhere.
    /// </summary>
    private bool PlantOnCarrier(BotLawn lawn, List<Card> cards, int sun)
    {
        if (_onCarrier is not { } next) return false;
        if (_world!.Clock.Time > next.until || !lawn.CarrierOn(next.lane, next.column)) { _onCarrier = null; return false; }
        var card = _cardOfSlot[next.slot] is { } known && cards.Contains(known) ? known : null;
        if (card == null) { _onCarrier = null; return false; }
        if (!card.Ready || card.Cost > sun || _hand.Busy) return true; // saving up for it
        if (!lawn.CanPlant(next.lane, next.column, card.Plant)) { _onCarrier = null; return false; }
        _onCarrier = null;
        _avoid.Remove((next.lane, next.column));
        return TryPlant(card, lawn, next.lane, next.column);
    }

    /// <summary>A wall worn below a quarter of its health, in a lane whose nearest zombie is not at it yet: dig it up and plant a fresh one.</summary>
    private void RefreshWalls(BotLawn lawn, List<Card> cards, int sun, 全局代码 c)
    {
        if (c.chanziobj == null) return;
        foreach (var (lane, column, wall) in lawn.WallsAt())
        {
            if (wall.HP > wall.maxHP * 0.25f) continue;
            var card = OfKind(Usable(cards, sun, BotRole.Wall), wall.GetType());
            if (card == null || lawn.NearestZombie(lane) < lawn.X(lane, column) + 1.2f) continue;
            var shovel = SlotButton(9);
            if (shovel == null || !shovel.SceneObject.ActiveInHierarchy) return;
            var tile = lawn.TileScreen(lane, column);
            _hand.Click(BotInput.CentreOf(shovel)).Wait(1).Move(tile).Wait(1).Click(tile).Wait(3);
            _report.Count("dig");
            TryPlant(card, lawn, lane, column, afterDig: true);
            return;
        }
    }

    /// <summary>The first card of the list whose plant is of this type, or null.</summary>
    private static Card? OfKind(List<Card> cards, Type kind)
    {
        foreach (var card in cards) if (card.Plant.GetType() == kind) return card;
        return null;
    }

    /// <summary>The list sorted in place by sun cost, cheapest first (equal costs keep their order).</summary>
    private static List<Card> ByCost(List<Card> cards)
    {
        for (int i = 1; i < cards.Count; i++)
        {
            var card = cards[i];
            int j = i;
            for (; j > 0 && cards[j - 1].Cost > card.Cost; j--) cards[j] = cards[j - 1];
            cards[j] = card;
        }
        return cards;
    }

    /// <summary>The button of a rack slot (9 is the shovel's), or null.</summary>
    private UiButton? SlotButton(int slot)
    {
        foreach (var k in _world!.Scene.FindComponents<kacao>())
            if (k.kacaonumber == slot) return k.GetComponent<UiButton>();
        return null;
    }

    /// <summary>The ready, affordable cards of these roles: by role in the order given, then strongest first (ties in slot order).</summary>
    private List<Card> Usable(List<Card> cards, int sun, BotRole role, BotRole? also = null)
    {
        var list = _usable[_nextUsable++ % _usable.Length];
        list.Clear();
        foreach (var c in cards)
        {
            if (!c.Ready || c.Cost > sun || (c.Role != role && c.Role != also)) continue;
            int i = list.Count;
            while (i > 0 && Before(c, list[i - 1])) i--;
            list.Insert(i, c);
        }
        return list;

        bool Before(Card a, Card b)
        {
            int ra = a.Role == role ? 0 : 1, rb = b.Role == role ? 0 : 1;
            return ra != rb ? ra < rb : BotCards.Strength(a.Plant) > BotCards.Strength(b.Plant);
        }
    }

    /// <summary>Takes the card and presses the tile, then checks the plant stands there (dropping the card if not).</summary>
    private bool TryPlant(Card card, BotLawn lawn, int lane, int column, bool afterDig = false)
    {
        var w = _world!;
        if (_avoid.TryGetValue((lane, column), out var until) && w.Clock.Time < until) return false;
        if (!afterDig && !lawn.CanPlant(lane, column, card.Plant))
        {
            // Water and pot tiles first take a lily pad or a pot.
            int kind = lawn.CarrierNeeded(lane, column, card.Plant);
            if (kind == 0 || _cards == null) return false;
            Card? carrier = null;
            foreach (var c in _cards)
                if (c.Role == BotRole.Carrier && c.Plant.mode == kind && c.Ready && c.Cost <= _level!.Sun) { carrier = c; break; }
            if (carrier == null || carrier == card || !TryPlant(carrier, lawn, lane, column)) return false;
            _onCarrier = (card.Slot, lane, column, w.Clock.Time + 6f);
            return true;
        }
        var button = card.Belt != null ? card.Belt.GetComponent<UiButton>() : SlotButton(card.Slot);
        if (button == null || !button.SceneObject.ActiveInHierarchy) return false;
        var tile = lawn.TileScreen(lane, column);
        _avoid[(lane, column)] = w.Clock.Time + 1f;
        string name = card.Plant.SceneObject.TemplateName ?? card.Plant.SceneObject.Name;
        _hand.Click(BotInput.CentreOf(button)).Wait(1).Move(tile).Wait(1).Click(tile).Wait(1).Then(CheckPlanted(card, lawn, lane, column));
        _report.Count("plant " + name);
        if (_report.Notes.Count < 200)
            _report.Notes.Add(string.Create(CultureInfo.InvariantCulture, $"{w.Clock.Time - _battleStart:0.0} s: {name} at lane {lane}, column {column}"));
        return true;
    }

    /// <summary>
    /// What the hand does once the tile was pressed: checks the plant stands there (a refused tile is
    /// avoided for a while) and drops a card still held. Made only when a planting is tried, so the
    /// checks that come to nothing allocate nothing.
    /// </summary>
    private Action CheckPlanted(Card card, BotLawn lawn, int lane, int column) => () =>
    {
        var w = _world!;
        bool planted = card.Role == BotRole.Carrier
            ? lawn.CarrierOn(lane, column)
            : _level!.PlantsOn(lane, column).Any(p => p.GetType() == card.Plant.GetType());
        if (!planted)
        {
            _avoid[(lane, column)] = w.Clock.Time + 5f;
            _report.Count("refused planting");
        }
        if (_level!.Controller is { haschoosenoneplant: true }) _hand.Click(_input!.MouseScreenPosition, MouseButton.Right);
    };
}
