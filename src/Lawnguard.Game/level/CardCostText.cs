namespace Lawnguard.Game;

/// <summary>
/// The sun price printed on a card: on a card-strip slot (a <see cref="kacao"/> above it) the price
/// of the rack plant in the slot's row, on a picker button (a <see cref="singlechoose"/> above it)
/// the price of the button's plant, and on the picker's description panel (<see cref="shownpicture"/>
/// set to the panel's picture) the price of the plant whose picture the panel shows, followed by
/// <see cref="suffix"/>. Empty when there is no plant.
/// </summary>
public sealed class CardCostText : Behaviour
{
    public UiText? text;
    public UiImage? shownpicture;
    public string suffix = "";

    private kacao? _slot;
    private singlechoose? _button;
    private Sprite? _lastShown;
    private AllPlants? _lastPlant;

    public override void Start()
    {
        base.Start();
        text ??= GetComponent<UiText>();
        _slot = SceneObject.GetComponentInParent<kacao>();
        _button = SceneObject.GetComponentInParent<singlechoose>();
    }

    public override void Update()
    {
        base.Update();
        if (text == null) return;
        var plant = shownpicture != null ? ShownPlant()
            : _button != null ? _button.thisbuttonsprefab?.GetComponent<AllPlants>() : RackPlant();
        text.text = plant == null ? "" : CostText(plant.suncost, shownpicture != null ? suffix : "");
    }

    private int _costShown;
    private string? _suffixShown, _textShown;

    /// <summary>The cost as shown, made again only when the cost or the suffix changed (this runs every frame).</summary>
    private string CostText(int cost, string tail)
    {
        if (_textShown == null || cost != _costShown || !ReferenceEquals(tail, _suffixShown))
        {
            _costShown = cost;
            _suffixShown = tail;
            _textShown = cost.ToString(System.Globalization.CultureInfo.InvariantCulture) + tail;
        }
        return _textShown;
    }

    private AllPlants? RackPlant()
    {
        if (_slot == null) return null;
        if (_slot.thisplant != null) return _slot.thisplant;
        return RackProbe.Plant(this, _slot.centerPosition, _slot.plantLayer);
    }

    /// <summary>The plant of the picker button whose picture the description panel shows (looked up when the picture changes).</summary>
    private AllPlants? ShownPlant()
    {
        var shown = shownpicture!.sprite;
        if (shown == _lastShown && _lastPlant != null) return _lastPlant;
        _lastShown = shown;
        _lastPlant = null;
        if (shown == null) return null;
        foreach (var b in World.Scene.FindComponents<singlechoose>())
            if (b.plant != null && b.plant.Key == shown.Key) { _lastPlant = b.thisbuttonsprefab?.GetComponent<AllPlants>(); break; }
        return _lastPlant;
    }
}
