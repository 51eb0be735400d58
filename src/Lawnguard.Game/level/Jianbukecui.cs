namespace Lawnguard.Game;

/// <summary>
/// The free build-up of a build-up level: a trigger area over the card rack that records the rack
/// plants while the cards are chosen. When the choosing phase ends every recorded card loses its
/// recharge (a card is ready again right after each planting) and the wave spawner is held back;
/// five seconds later the start-battle button appears. Once the player has used it (the button
/// removes itself), every card gets its recharge time back and a copy of the spawner starts the
/// waves, however long the build-up took. Sun costs and sun production apply throughout.
/// </summary>
public sealed class Jianbukecui : Behaviour
{
    /// <summary>Rack plants the area can record.</summary>
    public const int Entries = 18;

    /// <summary>The recharge time an empty entry holds.</summary>
    public const float EmptyCd = 50f;

    /// <summary>Seconds after the choosing phase before the start-battle button shows.</summary>
    public const float ButtonDelay = 5f;

    /// <summary>Seconds after the choosing phase before the area stops recording.</summary>
    public const float RecordingEnds = 0.4f;

    public SceneObject?[] plants = new SceneObject?[Entries];
    public AllPlants?[] plantsscp = new AllPlants?[Entries];
    public Blocks?[] blocks = new Blocks?[全局代码.CardCount];
    public float[] plantscd = new float[Entries];
    public int minnon;
    public 全局代码? wholescp;
    public SceneObject? Startgamebutton;
    public SceneObject? zombiecome;
    public bool hassetzero, gamestart, hasreturn, haszom;
    public BoxCollider2D? coll;

    private bool _sawChoosing;

    public override void Start()
    {
        base.Start();
        wholescp = LevelRefs.Of(World).Controller;
        coll ??= GetComponent<BoxCollider2D>();
        zombiecome ??= Find("ZombiesCome");
        if (Startgamebutton != null && !hassetzero) Startgamebutton.SetActive(false);
    }

    /// <summary>Records a rack plant that enters the area, once, in a free entry.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != GameLayers.Of(World).plants) return;
        var plant = other.SceneObject.GetComponentInParent<AllPlants>();
        if (plant == null || Array.IndexOf(plantsscp, plant) >= 0) return;
        // Several plants may enter in one physics step, before the frame finds the next free entry:
        // each takes a free entry of its own, so none overwrites another's recorded recharge.
        int entry = FreeEntry();
        if (entry < 0)
        {
            Log.Once($"Jianbukecui.full:{SceneObject.Name}", LogLevel.Warning, $"{SceneObject.Name}: Jianbukecui records at most {Entries} rack plants");
            return;
        }
        plants[entry] = plant.SceneObject;
        plantsscp[entry] = plant;
        plantscd[entry] = plant.CDtime;
    }

    public override void Update()
    {
        base.Update();
        for (int i = 0; i < Entries; i++)
        {
            if (plants[i] != null) continue;
            minnon = i;
            plantsscp[i] = null;
            plantscd[i] = EmptyCd;
        }
        if (wholescp != null && !hassetzero)
        {
            if (wholescp.choosetime) _sawChoosing = true;
            else if (_sawChoosing)
            {
                hassetzero = true;
                Invoke(nameof(Enablekaishizhandou), ButtonDelay);
                Invoke(nameof(Discoll), RecordingEnds);
                SetZreo();
            }
        }
        if (zombiecome != null && zombiecome.ActiveSelf && !hasreturn) zombiecome.SetActive(false);
        // The battle phase begins once the build-up has begun and its start button is gone.
        if (hassetzero && Startgamebutton == null)
        {
            gamestart = true;
            if (!hasreturn)
            {
                hasreturn = true;
                Returncd();
            }
        }
        if (gamestart && !haszom && zombiecome != null)
        {
            haszom = true;
            var copy = Instantiate(zombiecome, zombiecome.Transform.Position, 0);
            copy.SetActive(true);
        }
    }

    /// <summary>Every recorded card recharges at once; the covers read the new time.</summary>
    public void SetZreo()
    {
        foreach (var p in plantsscp)
            if (p != null) p.CDtime = 0;
        RereadCovers();
    }

    /// <summary>Every recorded card gets its own recharge time back; the covers read it.</summary>
    public void Returncd()
    {
        for (int i = 0; i < Entries; i++)
            if (plantsscp[i] is { } p && p != null) p.CDtime = plantscd[i];
        RereadCovers();
    }

    /// <summary>Shows the start-battle button.</summary>
    public void Enablekaishizhandou() => Startgamebutton?.SetActive(true);

    /// <summary>Records rack plants again.</summary>
    public void Encoll()
    {
        if (coll != null) coll.Enabled = true;
    }

    /// <summary>Stops recording rack plants.</summary>
    public void Discoll()
    {
        if (coll != null) coll.Enabled = false;
    }

    private int FreeEntry()
    {
        if (minnon >= 0 && minnon < Entries && plants[minnon] == null) return minnon;
        for (int i = Entries - 1; i >= 0; i--)
            if (plants[i] == null) return i;
        return -1;
    }

    private void RereadCovers()
    {
        if (blocks.Any(b => b != null))
        {
            foreach (var b in blocks)
                if (b != null) b.SetCDtime();
            return;
        }
        // Without covers of its own the area uses the controller's.
        foreach (var o in wholescp?.blocks ?? [])
            if (o?.GetComponent<Blocks>() is { } b && b != null) b.SetCDtime();
    }
}
