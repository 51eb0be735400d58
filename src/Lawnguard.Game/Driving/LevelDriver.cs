namespace Lawnguard.Game.Driving;

/// <summary>
/// Drives a running level from outside, through the same input path a player uses: it presses the
/// picker's and the card strip's buttons, moves the cursor over tiles and holds the mouse buttons for
/// a frame. Tests (through the level harness), `sim` scripts and the autoplay bot share it, so they
/// all play the game as a player would. Lanes count from 1 at the top, columns from 1 at the left.
/// <para>Relies on the world's input being a <see cref="ScriptedInput"/>, and on the level's objects:
/// the controller (tag "wholescp"), the sun counter (tag "sundestination"), the main camera with
/// <see cref="maincamera"/>, tiles with <see cref="groundplant"/>, picker buttons with
/// <see cref="singlechoose"/> and card slots with <see cref="kacao"/> (each optional: without a
/// button the driver calls the button's operation directly).</para>
/// </summary>
public sealed class LevelDriver
{
    private readonly List<Collider2D> _hits = new();
    private readonly AllPlants?[] _rack = new AllPlants?[全局代码.CardCount];
    private List<List<groundplant>>? _lanes;

    public LevelDriver(World world)
    {
        World = world;
        Input = world.Input.Source as ScriptedInput
            ?? throw new ArgumentException("the level driver needs a world whose input is a ScriptedInput", nameof(world));
    }

    public World World { get; }
    public ScriptedInput Input { get; }

    public 全局代码? Controller => LevelRefs.Of(World).Controller;
    public Sunnumber? Counter => LevelRefs.Of(World).SunCounter;
    public maincamera? Opening => World.Scene.FindWithTag("MainCamera")?.GetComponent<maincamera>();

    /// <summary>
    /// The sun total at the counter (what planting pays from). Setting it also sets the controller's
    /// mirror, which the cards read when touched, so a card touched in the same frame sees the new sun.
    /// </summary>
    public int Sun
    {
        get => Counter?.sunnumerhere ?? 0;
        set
        {
            if (Counter is { } c) c.sunnumerhere = value;
            if (Controller is { } w) w.wholesunnumber = value;
        }
    }

    // ------------------------------------------------------------------ time

    public void Frames(int n)
    {
        for (int k = 0; k < n; k++) World.Step();
    }

    /// <summary>Steps whole frames until this much game time has passed (at the current time scale).</summary>
    public void Seconds(float seconds)
    {
        float end = World.Clock.Time + seconds;
        int guard = 0;
        while (World.Clock.Time < end - 1e-4f && guard++ < 1_000_000)
        {
            World.Step();
            if (World.Clock.TimeScale == 0) break;
        }
    }

    /// <summary>Steps frames until the condition holds or the game time runs out; true when it held.</summary>
    public bool Until(Func<bool> condition, float maxSeconds)
    {
        float end = World.Clock.Time + maxSeconds;
        while (!condition())
        {
            if (World.Clock.Time >= end) return false;
            World.Step();
        }
        return true;
    }

    // ------------------------------------------------------------------ lawn geometry

    /// <summary>Tiles by lane (top first) and column (left first), found from their positions.</summary>
    public IReadOnlyList<IReadOnlyList<groundplant>> Lanes
    {
        get
        {
            if (_lanes == null || _lanes.Any(l => l.Any(t => t == null)))
            {
                var tiles = World.Scene.FindComponents<groundplant>();
                _lanes = tiles
                    .GroupBy(t => MathF.Round(t.Transform.Position.Y * 10) / 10)
                    .OrderByDescending(g => g.Key)
                    .Select(g => g.OrderBy(t => t.Transform.Position.X).ToList())
                    .ToList();
            }
            return _lanes;
        }
    }

    public groundplant? Tile(int lane, int column)
    {
        var lanes = Lanes;
        if (lane < 1 || lane > lanes.Count) return null;
        var row = lanes[lane - 1];
        return column >= 1 && column <= row.Count ? row[column - 1] : null;
    }

    /// <summary>The lane (1 at the top) whose tiles are nearest to this height, or 0 without tiles.</summary>
    public int LaneOf(float y) => NearestLane(Lanes, y);

    /// <summary>The column (1 at the left) whose tiles are nearest to this x in a lane, or 0.</summary>
    public int ColumnOf(int lane, float x) => NearestColumn(Lanes, lane, x);

    /// <summary>Of lanes of tiles (top first), the one (1 at the top) whose tiles are nearest to this height, or 0.</summary>
    public static int NearestLane(IReadOnlyList<IReadOnlyList<groundplant>> lanes, float y)
    {
        int best = 0;
        float bestD = float.MaxValue;
        for (int i = 0; i < lanes.Count; i++)
        {
            if (lanes[i].Count == 0) continue;
            float d = MathF.Abs(lanes[i][0].Transform.Position.Y - y);
            if (d < bestD) { bestD = d; best = i + 1; }
        }
        return best;
    }

    /// <summary>In a lane (1 at the top) of these lanes, the column (1 at the left) whose tile is nearest to this x, or 0.</summary>
    public static int NearestColumn(IReadOnlyList<IReadOnlyList<groundplant>> lanes, int lane, float x)
    {
        if (lane < 1 || lane > lanes.Count) return 0;
        int best = 0;
        float bestD = float.MaxValue;
        var row = lanes[lane - 1];
        for (int i = 0; i < row.Count; i++)
        {
            float d = MathF.Abs(row[i].Transform.Position.X - x);
            if (d < bestD) { bestD = d; best = i + 1; }
        }
        return best;
    }

    // ------------------------------------------------------------------ cursor and keys

    /// <summary>Puts the cursor over a world point (through the main camera).</summary>
    public void MoveCursor(Vector2 world)
    {
        var cam = World.MainCamera;
        Input.MouseScreenPosition = cam != null ? cam.WorldToScreen(world) : world;
    }

    /// <summary>A left press and release at a world point: held for one frame, released the next.</summary>
    public void Click(Vector2 world)
    {
        foreach (var _ in PressFrames(world)) World.Step();
    }

    /// <summary>A right press and release (drops the held card).</summary>
    public void RightClick()
    {
        Input.SetButton(MouseButton.Right, true);
        World.Step();
        Input.SetButton(MouseButton.Right, false);
        World.Step();
    }

    public void Key(Key key)
    {
        Input.Tap(key);
        World.Step();
    }

    // ------------------------------------------------------------------ choosing phase

    /// <summary>The picker button of a plant template, or null.</summary>
    public singlechoose? PickerButton(string template) =>
        AllComponents<singlechoose>().FirstOrDefault(b => b.thisbuttonsprefab is { } t && t.Name == template);

    /// <summary>Components of a type on every object of the scene, shown or hidden.</summary>
    public IEnumerable<T> AllComponents<T>() where T : class
    {
        foreach (var o in World.Scene.AllObjects)
            if (o.IsAlive && o.GetComponent<T>() is { } c) yield return c;
    }

    /// <summary>Presses a plant's picker button (picks it into the rack, or takes it out again).</summary>
    public bool Pick(string template) => PickGesture(template).Run(World);

    /// <summary>Pressing a plant's picker button, as a gesture of one frame.</summary>
    public Gesture PickGesture(string template)
    {
        var what = $"picking '{template}'";
        var button = PickerButton(template);
        if (button == null) return Gesture.Refused(what, $"no picker button for '{template}'");
        return new Gesture(what).Frames(PressFrames(button.SceneObject, () => button.createprefabinthefarawayplace()));
    }

    /// <summary>Presses the picker's start button (the controller's <c>letsrock</c>).</summary>
    public void PressStart() => StartGesture().Run(World);

    /// <summary>Pressing the picker's start button, as a gesture of one frame.</summary>
    public Gesture StartGesture()
    {
        var c = Controller;
        if (c == null) return Gesture.Refused("pressing start", "the level has no controller");
        var start = World.Scene.FindComponents<UiButton>().FirstOrDefault(b => b.onClick.Any(call => call.method == nameof(全局代码.letsrock)));
        return new Gesture("pressing start").Frames(PressFrames(start?.SceneObject, c.letsrock));
    }

    private static IEnumerable<bool> PressFrames(SceneObject? button, Action fallback)
    {
        Press(button, fallback);
        yield return true;
    }

    /// <summary>
    /// Puts these plants in the rack (slot order), leaves the choosing phase and begins the battle
    /// without the camera pans: the battle starts 2.5 s of game time later, after the card covers
    /// have read their recharge times. Returns false when a plant has no picker button or the rack
    /// did not fill to nine.
    /// </summary>
    public bool SkipOpening(IEnumerable<string> cards, float delay = 2.5f)
    {
        var c = Controller;
        if (c == null) return false;
        // The picker is shown, as at the end of the first pan, so that its buttons have started.
        Opening?.chooseplants?.SetActive(true);
        World.Step();
        bool ok = true;
        foreach (var card in cards) ok &= Pick(card);
        World.Step();
        if (!c.canstart) ok = false;
        // A rack of fewer than nine still lets a headless run go on: the start press is skipped.
        c.choosetime = false;
        World.Step();
        var cam = Opening;
        if (cam != null) cam.Skipopening(delay);
        else c.gamestart = true;
        Until(() => c.gamestart, delay + 1);
        World.Step(); // the card covers see the battle begin (sun producers' cards become ready)
        return ok;
    }

    // ------------------------------------------------------------------ battle

    /// <summary>The card slot (0-8) whose rack plant comes from this template, or −1.</summary>
    public int SlotOf(string template)
    {
        for (int n = 0; n < 全局代码.CardCount; n++)
            if (RackPlant(n) is { } p && IsOf(p, template))
                return n;
        return -1;
    }

    /// <summary>
    /// The live rack plant of a slot, or null. A plant found once is kept while it is alive, active
    /// and still in its rack row, so that scripts and players asking between frames do not bring the
    /// whole physics world up to date for every card (a probe outside a frame refreshes it first).
    /// </summary>
    public AllPlants? RackPlant(int slot)
    {
        if ((uint)slot < (uint)_rack.Length && _rack[slot] is { } known && known.SceneObject.ActiveInHierarchy)
        {
            var at = known.Transform.Position;
            if (at.X > AllPlants.RackX && MathF.Abs(at.Y - 全局代码.RackRowY(slot)) < 全局代码.RackProbeRadius) return known;
        }
        var found = ProbeRack(slot);
        if ((uint)slot < (uint)_rack.Length) _rack[slot] = found;
        return found;
    }

    private AllPlants? ProbeRack(int slot)
    {
        _hits.Clear();
        World.Physics.OverlapCircleAll(new Vector2(全局代码.RackPlantX, 全局代码.RackRowY(slot)), 全局代码.RackProbeRadius, _hits);
        foreach (var h in _hits)
            if (h.SceneObject.GetComponentInParent<AllPlants>() is { } p && p.Transform.Position.X > AllPlants.RackX) return p;
        return null;
    }

    /// <summary>Touches card slot n (0-8) through its button, as a click does.</summary>
    public void TouchCard(int slot)
    {
        var c = Controller;
        if (c == null) return;
        var button = World.Scene.FindComponents<kacao>().FirstOrDefault(k => k.kacaonumber == slot);
        Press(button?.SceneObject, () => c.Touchkacao(slot));
    }

    /// <summary>Touches the shovel button.</summary>
    public void TouchShovel()
    {
        var c = Controller;
        if (c == null) return;
        var button = World.Scene.FindComponents<kacao>().FirstOrDefault(k => k.kacaonumber == 9);
        Press(button?.SceneObject, c.touchkacao10);
    }

    /// <summary>
    /// Touches the card of a template (unless it is already held) and presses the tile. True when a
    /// new plant stands on the tile afterwards.
    /// </summary>
    public bool Plant(string template, int lane, int column) => PlantGesture(template, lane, column).Run(World);

    /// <summary>
    /// Planting as a player does it over three frames: the card is touched (unless already held), the
    /// left button goes down over the tile, then up. Refused with the game's reason: the battle has not
    /// begun, the card is recharging, too little sun, the tile is taken, or the plant does not grow on
    /// that ground.
    /// </summary>
    public Gesture PlantGesture(string template, int lane, int column)
    {
        var what = $"planting '{template}' at lane {lane}, column {column}";
        var c = Controller;
        if (c == null) return Gesture.Refused(what, "the level has no controller");
        var tile = Tile(lane, column);
        if (tile == null) return Gesture.Refused(what, $"no tile at lane {lane}, column {column}");
        int slot = SlotOf(template);
        if (slot < 0 && Belt is { } belt)
        {
            var card = BeltCardOf(template);
            if (card == null) return Gesture.Refused(what, $"no '{template}' card on the belt");
            var bg = new Gesture(what);
            return bg.Frames(BeltPlantFrames(bg, c, belt, card, tile, lane, column));
        }
        if (slot < 0) return Gesture.Refused(what, $"'{template}' is not in the card rack");
        var g = new Gesture(what);
        return g.Frames(PlantFrames(g, c, slot, tile, lane, column));
    }

    // ------------------------------------------------------------------ conveyor belt

    /// <summary>The level's conveyor belt (the object "传送带"), or null in a level without one.</summary>
    public Chuansongdai? Belt => World.Scene.Find("传送带")?.GetComponent<Chuansongdai>();

    /// <summary>The lowest card on the belt whose rack plant comes from this template (the first to come), or null.</summary>
    public CSDkacao? BeltCardOf(string template)
    {
        if (Belt is not { } belt) return null;
        for (int i = 0; i < belt.presentKacao; i++)
            if (belt.CardAt(i) is { RackPlant: { } p } card && IsOf(p, template)) return card;
        return null;
    }

    /// <summary>The templates of the cards on the belt, top first.</summary>
    public List<string> BeltCards()
    {
        var list = new List<string>();
        if (Belt is not { } belt) return list;
        for (int i = 0; i < belt.presentKacao; i++)
            if (belt.CardAt(i) is { RackPlant: { } p }) list.Add(p.SceneObject.TemplateName ?? p.SceneObject.Name);
        return list;
    }

    /// <summary>Touches a belt card through its button, as a click does.</summary>
    public void TouchBeltCard(CSDkacao card) => Press(card.SceneObject, card.BeTouch);

    private IEnumerable<bool> BeltPlantFrames(Gesture g, 全局代码 c, Chuansongdai belt, CSDkacao card, groundplant tile, int lane, int column)
    {
        int before = PlantsOn(lane, column).Count;
        string? reason = BeltRefusal(card, tile);
        if (belt.HeldIndex != card.CSDNumber) TouchBeltCard(card);
        yield return true;
        foreach (var f in PressFrames(tile.Transform.Position.XY())) yield return f;
        if (PlantsOn(lane, column).Count <= before) g.Refuse(reason ?? "the tile did not take the plant");
    }

    /// <summary>Why the game would refuse this belt card on this tile now, or null.</summary>
    public string? BeltRefusal(CSDkacao card, groundplant tile)
    {
        var c = Controller;
        if (c == null) return "the level has no controller";
        if (c.choosetime || !c.gamestart) return "the battle has not begun";
        if (card.RackPlant is not { } plant) return "the belt card has no rack plant";
        if (!tile.KindsMatch(plant)) return $"wrong ground: the plant grows on {GroundName(plant.mode)}, the tile is {GroundName(tile.mode)}";
        if (tile.therehasbeenplants && !tile.haslianye) return "the tile is taken";
        return null;
    }

    private static bool IsOf(AllPlants p, string template) =>
        p.SceneObject.TemplateName == template || p.SceneObject.Name == template || p.SceneObject.Name == template + "(Clone)"
        || PlantForm.CardOf(p.SceneObject) == template;

    private IEnumerable<bool> PlantFrames(Gesture g, 全局代码 c, int slot, groundplant tile, int lane, int column)
    {
        int before = PlantsOn(lane, column).Count;
        // Read before the card is touched: touching it is what the game checks the sun against.
        string? reason = PlantRefusal(slot, tile);
        if (!c.chokc[slot]) TouchCard(slot);
        yield return true;
        foreach (var f in PressFrames(tile.Transform.Position.XY())) yield return f;
        if (PlantsOn(lane, column).Count <= before) g.Refuse(reason ?? "the tile did not take the plant");
    }

    /// <summary>Why the game would refuse this card on this tile now, or null when nothing stands in the way.</summary>
    public string? PlantRefusal(int slot, groundplant tile)
    {
        var c = Controller;
        if (c == null) return "the level has no controller";
        if (c.choosetime || !c.gamestart) return "the battle has not begun";
        if (slot < c.blocks.Length && c.blocks[slot] is { ActiveSelf: true }) return "the card is recharging";
        var plant = RackPlant(slot);
        if (plant == null) return "the card's slot holds no plant";
        if (c.wholesunnumber < plant.suncost) return $"not enough sun ({c.wholesunnumber} of {plant.suncost})";
        if (!tile.KindsMatch(plant)) return $"wrong ground: the plant grows on {GroundName(plant.mode)}, the tile is {GroundName(tile.mode)}";
        if (tile.therehasbeenplants && !tile.haslianye) return "the tile is taken";
        return null;
    }

    /// <summary>The ground kinds of tiles and plants (<c>mode</c>) as a level designer says them.</summary>
    public static string GroundName(int mode) => mode switch
    {
        0 => "lawn",
        1 => "water",
        2 => "roof",
        4 => "bare lawn",
        _ => $"ground kind {mode}",
    };

    /// <summary>Takes the shovel (unless held) and presses the tile.</summary>
    public bool Dig(int lane, int column) => DigGesture(lane, column).Run(World);

    /// <summary>Digging as a player does it: the shovel is taken (unless held), then the tile pressed.</summary>
    public Gesture DigGesture(int lane, int column)
    {
        var what = $"digging at lane {lane}, column {column}";
        var c = Controller;
        if (c == null) return Gesture.Refused(what, "the level has no controller");
        var tile = Tile(lane, column);
        if (tile == null) return Gesture.Refused(what, $"no tile at lane {lane}, column {column}");
        if (c.chanziobj == null) return Gesture.Refused(what, "the level has no shovel yet");
        return new Gesture(what).Frames(DigFrames(c, tile));
    }

    private IEnumerable<bool> DigFrames(全局代码 c, groundplant tile)
    {
        if (!c.chokc10) TouchShovel();
        yield return true;
        foreach (var f in PressFrames(tile.Transform.Position.XY())) yield return f;
    }

    /// <summary>The left button held over a world point for one frame and released on the next.</summary>
    private IEnumerable<bool> PressFrames(Vector2 world)
    {
        MoveCursor(world);
        Input.SetButton(MouseButton.Left, true);
        yield return true;
        Input.SetButton(MouseButton.Left, false);
        yield return true;
    }

    /// <summary>Copies a template onto a lane at a world x (default: just right of the lawn).</summary>
    public SceneObject? Spawn(string template, int lane, float? x = null)
    {
        var t = World.Content?.GetTemplate(template);
        var first = Tile(lane, 1);
        if (t == null || first == null) return null;
        var row = Lanes[lane - 1];
        float spawnX = x ?? row[^1].Transform.Position.X + 2.5f;
        return World.Instantiate(t, new Vector3(spawnX, first.Transform.Position.Y, 0));
    }

    /// <summary>
    /// Every plant on the lawn (not the rack plants, not the shovel). Carriers and a few plants wear
    /// tags of their own ("Lily", "TorchStump", …), so the plant base decides, not the tag.
    /// </summary>
    public List<AllPlants> LawnPlants()
    {
        // The world keeps the live plants as they come and go: no walk over the whole scene.
        var plants = new List<AllPlants>();
        foreach (var p in World.Live<AllPlants>())
            if (p.Transform.Position.X <= AllPlants.RackX && !p.SceneObject.CompareTag("shovel")) plants.Add(p);
        return plants;
    }

    /// <summary>The lawn plants standing on a tile.</summary>
    public List<AllPlants> PlantsOn(int lane, int column)
    {
        var tile = Tile(lane, column);
        if (tile == null) return new List<AllPlants>();
        var c = tile.Transform.Position;
        float h = tile.groundsize / 2;
        return LawnPlants().Where(p =>
        {
            var q = p.Transform.Position;
            return MathF.Abs(q.X - c.X) <= h && q.Y >= c.Y - h && q.Y <= c.Y + h + 0.5f;
        }).ToList();
    }

    /// <summary>Every sun token in the scene.</summary>
    public List<sun> Tokens() => [.. World.Live<sun>()];

    /// <summary>Moves the cursor over every sun token once (collects them).</summary>
    public int HoverTokens()
    {
        int n = 0;
        foreach (var token in Tokens())
        {
            if (token.hasbeencollected) continue;
            MoveCursor(token.Transform.Position.XY());
            World.Step();
            n++;
        }
        return n;
    }

    private static void Press(SceneObject? buttonObject, Action fallback)
    {
        if (buttonObject?.GetComponent<UiButton>() is { } b) b.Click();
        else fallback();
    }
}
