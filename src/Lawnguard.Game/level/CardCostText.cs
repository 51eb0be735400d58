namespace Lawnguard.Game;

/// <summary>
/// The sun price printed on a card: on a card-strip slot (a <see cref="kacao"/> above it) the price
/// of the rack plant in the slot's row, on a picker button (a <see cref="singlechoose"/> above it)
/// the price of the button's plant. Empty when there is no plant.
/// </summary>
public sealed class CardCostText : Behaviour
{
    public UiText? text;

    private kacao? _slot;
    private singlechoose? _button;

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
        var plant = _button != null ? _button.thisbuttonsprefab?.GetComponent<AllPlants>() : RackPlant();
        text.text = plant == null ? "" : plant.suncost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private AllPlants? RackPlant()
    {
        if (_slot == null) return null;
        if (_slot.thisplant != null) return _slot.thisplant;
        var hit = Physics.OverlapCircle(_slot.centerPosition, 全局代码.RackProbeRadius, _slot.plantLayer);
        return hit?.SceneObject.GetComponentInParent<AllPlants>();
    }
}
