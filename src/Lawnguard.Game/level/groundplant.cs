namespace Lawnguard.Game;

/// <summary>
/// One lawn tile (physics layer "Ground"). Pressing on it while a card is held copies that card's
/// rack plant onto the tile (so changes made to the rack plant carry over), pays the sun at the
/// counter and marks the card for recharge; pressing with the shovel copies the shovel object, which
/// digs. While the cursor is over the tile it shows a translucent ghost of the held plant. Other
/// behaviours read <see cref="therehasbeenplants"/>, recomputed every frame from the physics world.
/// <para>The tile reads the held object one frame late: <see cref="thisprefab"/> is refreshed at the
/// end of a frame and used at the start of the next.</para>
/// <para>Relies on the controller (tag "wholescp"), the sun counter (tag "sundestination"), the
/// optional conveyor belt "传送带", and lily pads or pots tagged "Lily" that are carriers
/// (<see cref="ICarrier"/>: a second plant is refused while one grows on them).</para>
/// </summary>
public sealed class groundplant : Behaviour
{
    public 全局代码? wholescp;
    public Sunnumber? zuoshangjiao;
    public AllPlants? thechoosenplant;
    public bool getwholeinform;
    public SceneObject? thisprefab;
    public SceneObject? createanddestroy;
    public SceneObject? xuhuawuti;
    public SceneObject? lizixiaoguo;
    public int newSortingLayerID;
    public SpriteRenderer? sourceRenderer, targetRenderer;
    public Vector3 pianyiweizhi;
    public bool therehasbeenplants;
    public bool haslianye;
    public bool chooseshovel;
    public bool shovelenter;
    public bool plantsenter;
    public int thissuncost;
    public int plant;
    public int blocks;
    public AllPlants? thislianye;
    public AllPlants? thishuapen;
    public Vector2 center;
    public float groundsize;
    public int mode;
    public int origionalmode;
    public bool isdouququ;
    public SceneObject? CSDscp;

    /// <summary>Height above the tile's centre at which a plant (and the digging shovel) is placed.</summary>
    public const float PlantHeight = 0.35f;

    /// <summary>The ghost's look over a free tile whose kind of ground refuses the held plant.</summary>
    public static readonly Color RefusedGhost = new(1f, 0.2f, 0.15f, 0.7f);

    private Color? _ghostColor;

    /// <summary>The held object's plant, looked up again only when another object is held or its components change.</summary>
    private KeptComponent<AllPlants> _heldPlant;

    public override void Awake()
    {
        base.Awake();
        groundsize = 1.29f;
    }

    public override void Start()
    {
        base.Start();
        wholescp = LevelRefs.Of(World).Controller;
        zuoshangjiao = LevelRefs.Of(World).SunCounter;
        CSDscp = Find("传送带");
        xuhuawuti?.SetActive(false);
        center = Transform.Position.XY();
        origionalmode = mode;
        if (wholescp == null) Log.Once("groundplant:nowholescp", LogLevel.Error, $"content error: tile '{Name}' finds no object tagged \"wholescp\" with 全局代码");
    }

    public override void Update()
    {
        base.Update();
        if (wholescp == null) return;
        ReadSelection();
        if (Input.GetMouseButton(MouseButton.Right)) { shovelenter = false; plantsenter = false; }
        // A press that went down on the screen UI (a menu or pause button, a panel) belongs to it, not
        // to the tile under it, while the cursor stays on the UI; dragged out onto the open lawn it is
        // the player's drag again, so a press on the card strip plants on the first tile reached.
        if (Input.GetMouseButton(MouseButton.Left) && (World.Ui.Pressed == null || !World.Ui.IsPointerOverUi)) Press();
        Ghost();
        FollowSelection();
        if (Input.GetMouseButtonDown(MouseButton.Right)) Forget();
        Occupancy();
    }

    /// <summary>True when the cursor's world point lies in the tile (its edges included).</summary>
    public bool CursorInside() => Inside(center, groundsize, Input.MouseWorldPosition.XY());

    /// <summary>True when a point lies in the square of side <paramref name="size"/> around <paramref name="center"/>, edges included.</summary>
    public static bool Inside(Vector2 center, float size, Vector2 point)
    {
        float h = size / 2;
        return point.X >= center.X - h && point.X <= center.X + h && point.Y >= center.Y - h && point.Y <= center.Y + h;
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!other.SceneObject.CompareTag("Lily")) return;
        var carrier = other.SceneObject.GetComponentInParent<AllPlants>();
        if (origionalmode == 1) { mode = 0; thislianye = carrier; }
        else if (origionalmode == 2) { mode = 0; thishuapen = carrier; }
    }

    public override void OnTriggerExit(Collider2D other)
    {
        base.OnTriggerExit(other);
        if (!other.SceneObject.CompareTag("Lily")) return;
        if (origionalmode == 1) { thislianye = null; mode = 1; haslianye = false; }
        else if (origionalmode == 2) { thishuapen = null; mode = 2; haslianye = false; }
    }

    private void ReadSelection()
    {
        getwholeinform = wholescp!.haschoosenoneplant;
        if (thisprefab != null) thechoosenplant = _heldPlant.Of(thisprefab);
        if (thisprefab != null && thisprefab.CompareTag("shovel")) shovelenter = CursorInside();
        else if (thisprefab != null && thisprefab.Layer == GameLayers.Of(World).plants) plantsenter = CursorInside();
    }

    private void Press()
    {
        var w = wholescp!;
        var p = Transform.Position;
        if (shovelenter && getwholeinform && thisprefab != null && thisprefab.CompareTag("shovel"))
        {
            Instantiate(thisprefab, new Vector3(p.X, p.Y + PlantHeight, p.Z));
            w.choosenplant = null;
            w.imagePrefab = null;
            w.haschoosenoneplant = false;
            w.chokc10 = false;
            shovelenter = false;
        }
        if (thislianye != null || thishuapen != null) haslianye = CarrierFree();
        if (plantsenter && getwholeinform && (!therehasbeenplants || haslianye) && w.canplant
            && thisprefab != null && !thisprefab.CompareTag("shovel") && thechoosenplant != null && KindsMatch(thechoosenplant))
            PlantHeld(w, p);
    }

    /// <summary>A pad or pot resting on this tile that carries no plant yet.</summary>
    private bool CarrierFree()
    {
        // A pot on the tile decides over a pad, as it is the later one looked at.
        if (thishuapen != null) return thishuapen is not ICarrier { IsCarrying: true };
        if (thislianye != null) return thislianye is not ICarrier { IsCarrying: true };
        return false;
    }

    /// <summary>True when the held plant grows on this tile's ground (lawn plants on lawn or a carrier, pads on water, pots on the roof).</summary>
    public bool KindsMatch(AllPlants held) =>
        mode == held.mode || (held.mode == 4 && mode == 0 && origionalmode == 0);

    private void PlantHeld(全局代码 w, Vector3 p)
    {
        var held = thechoosenplant!;
        pianyiweizhi = new Vector3(p.X, p.Y + PlantHeight, p.Z);
        Instantiate(thisprefab!, pianyiweizhi);
        if (lizixiaoguo != null) Instantiate(lizixiaoguo, new Vector3(p.X, p.Y + 0.1f, p.Z));
        if (CSDscp != null) World.SendMessage(CSDscp, "PlantOnePlant");
        var sound = SoundYinxiao.InstanceYinxiao(World);
        if (origionalmode == 1) sound?.WaterPlantAudio(); else sound?.PlantplantsAudio();
        w.choosenplant = null;
        w.imagePrefab = null;
        w.haschoosenoneplant = false;
        for (int n = 0; n < 全局代码.CardCount && n < w.chokc.Length; n++)
        {
            if (!w.chokc[n]) continue;
            if (n < w.plantnonplant.Length) w.plantnonplant[n] = true;
            if (zuoshangjiao != null) zuoshangjiao.sunnumerhere -= held.suncost;
        }
        xuhuawuti?.SetActive(false);
        shovelenter = false;
    }

    private void Ghost()
    {
        var w = wholescp!;
        if (plantsenter)
        {
            if (!w.haschoosenoneplant)
            {
                // The card was dropped while the cursor was over this tile (its key or slot pressed
                // again, or refused): the ghost goes with it, or it would stay until the next card.
                thisprefab = null;
                plantsenter = false;
                if (targetRenderer != null) targetRenderer.sprite = null;
                if (xuhuawuti != null && xuhuawuti.ActiveSelf) xuhuawuti.SetActive(false);
                return;
            }
            // The ghost shows where the held plant can go: a free tile of its kind of ground, or a pad
            // or pot that still takes a plant. Over a free tile of the wrong kind (a sunflower over
            // water, a plant without a pot on the roof) it shows refused, tinted red; over a taken
            // tile there is no ghost. So it never promises a planting that a press would refuse.
            var held = thechoosenplant;
            bool free = !therehasbeenplants || CarrierFree();
            if (free && held != null && thisprefab != null && w.imagePrefab != null && xuhuawuti != null)
            {
                var ghost = xuhuawuti.GetComponent<SpriteRenderer>();
                var source = w.imagePrefab.GetComponent<SpriteRenderer>();
                if (ghost != null)
                {
                    if (_ghostColor == null) _ghostColor = ghost.color;
                    if (source != null) ghost.sprite = source.sprite;
                    ghost.color = KindsMatch(held) ? _ghostColor.Value : RefusedGhost;
                }
                xuhuawuti.SetActive(true);
            }
            else if (xuhuawuti != null && xuhuawuti.ActiveSelf) xuhuawuti.SetActive(false);
        }
        else if (xuhuawuti != null && xuhuawuti.ActiveSelf) xuhuawuti.SetActive(false);
    }

    private void FollowSelection()
    {
        var w = wholescp!;
        if (w.haschoosenoneplant)
        {
            thisprefab = w.choosenplant;
            if (targetRenderer != null && sourceRenderer != null)
            {
                sourceRenderer = w.imagePrefab?.GetComponent<SpriteRenderer>();
                targetRenderer.sprite = sourceRenderer?.sprite;
            }
        }
        else Forget();
    }

    private void Forget()
    {
        thisprefab = null;
        if (targetRenderer != null) targetRenderer.sprite = null;
    }

    private void Occupancy()
    {
        var p = Transform.Position.XY();
        // Most lawns hold nothing on the blocking layers; the second look is then sure to find nothing.
        therehasbeenplants = Physics.OverlapBox(p, Vector2.One, 0, plant) != null
            || (World.Scene.MayHaveActiveOnLayers(blocks) && Physics.OverlapBox(p, new Vector2(0.5f, 0.5f), 0, blocks) != null);
        if (isdouququ) therehasbeenplants = false;
    }
}
