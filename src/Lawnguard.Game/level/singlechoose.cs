namespace Lawnguard.Game;

/// <summary>
/// One plant button of the card picker. Pressing it parks the plant's card in the first empty rack
/// row (a live rack plant at x 45, its ghost image at x 50, its card picture at x 55); pressing it
/// again takes the card out of the rack. A card taken out through the card strip frees the button
/// again. The button is dimmed while its plant is in the rack; <see cref="Show"/> fills the
/// description panel, on a click and as soon as the cursor comes over the button, so a player can
/// read about a plant before taking it.
/// </summary>
public sealed class singlechoose : Behaviour
{
    public int PlantNumber;
    public SceneObject? thisbuttonsprefab;
    public SceneObject? thisbuttonsimage;
    public SceneObject? chooseimage;
    public 全局代码? globalScript;
    public int dijige;
    public Vector3 prefabpos, imagepos, choosepos;
    public float zuoxiajiaox = 45;
    public UiImage? image;
    public Color darkcolor = new(0.4f, 0.4f, 0.4f, 1);
    public Color normolcolor = new(1, 1, 1, 1);
    public bool checkkacao, checkkacaofaaway;
    public bool canbetouched = true;
    public float radious = 2.4f;
    public new UiText? Name;
    public UiText? describ, yiname, ername, yides, erdes;
    public string Namest = "", describst = "", yinamest = "", ernamest = "", yidesst = "", erdesst = "";
    public Sprite? plant;
    public UiImage? displayimage;

    private readonly List<Collider2D> _hits = new();
    private UiButton? _button;
    private bool _hovered;

    public override void Start()
    {
        base.Start();
        globalScript ??= LevelRefs.Of(World).Controller;
        image ??= GetComponent<UiImage>();
        _button = GetComponent<UiButton>();
    }

    public override void Update()
    {
        base.Update();
        if (globalScript == null) return;
        dijige = globalScript.minFalseIndex;
        if (choosepos.X > AllPlants.RackX && Physics.OverlapCircle(imagepos.XY(), radious) == null) Forget();
        if (image != null) image.color = canbetouched ? normolcolor : darkcolor;
        bool hovered = _button != null && _button.IsHovered;
        if (hovered && !_hovered) Show();
        _hovered = hovered;
    }

    /// <summary>The button's click: pick the plant into the rack, or take it out again.</summary>
    public void createprefabinthefarawayplace()
    {
        if (globalScript == null) return;
        dijige = globalScript.minFalseIndex;
        if (dijige >= 0 && dijige <= 8 && globalScript.choosetime && canbetouched && Time.TimeScale != 0)
        {
            if (thisbuttonsprefab == null || thisbuttonsimage == null || chooseimage == null)
            {
                Log.Once("singlechoose:" + SceneObject.Name, LogLevel.Error, $"content error: picker button '{SceneObject.Name}' lacks a plant, image or card template");
                return;
            }
            canbetouched = false;
            float y = 全局代码.RackRowY(dijige);
            prefabpos = new Vector3(zuoxiajiaox, y, 0);
            imagepos = new Vector3(zuoxiajiaox + RackProbe.PictureOffset, y, 0);
            choosepos = new Vector3(zuoxiajiaox + RackProbe.CardOffset, y, 0);
            Instantiate(thisbuttonsprefab, prefabpos);
            Instantiate(thisbuttonsimage, imagepos);
            Instantiate(chooseimage, choosepos);
        }
        else if (!canbetouched)
        {
            全局代码.ClearRackRow(this, imagepos.XY(), _hits);
            Forget();
        }
    }

    /// <summary>Fills the description panel with this plant's picture and texts.</summary>
    public void Show()
    {
        if (displayimage != null) displayimage.sprite = plant;
        SetText(Name, Namest);
        SetText(describ, describst);
        SetText(yiname, yinamest);
        SetText(ername, ernamest);
        SetText(yides, yidesst);
        SetText(erdes, erdesst);
    }

    private void Forget()
    {
        prefabpos = imagepos = choosepos = Vector3.Zero;
        canbetouched = true;
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null) text.text = value;
    }
}
