namespace Lawnguard.Game;

/// <summary>
/// The star badge that tells an upgraded plant apart on the lawn: a small picture on a child of the
/// plant that shows <see cref="two"/> when the plant is two-star, <see cref="one"/> when it is
/// one-star, and nothing for the plain plant. It follows the flags of the plant it belongs to (on
/// its own object or an ancestor), so rack modifiers that upgrade a rack plant show on every copy.
/// </summary>
public sealed class StarBadge : Behaviour
{
    public Sprite? one;
    public Sprite? two;
    public SpriteRenderer? badge;

    private AllPlants? _plant;
    private int _shown = -1;

    public override void Start()
    {
        base.Start();
        badge ??= GetComponent<SpriteRenderer>();
        _plant = SceneObject.GetComponentInParent<AllPlants>();
        Show();
    }

    public override void Update()
    {
        base.Update();
        Show();
    }

    private void Show()
    {
        if (badge == null || _plant == null) return;
        int stars = _plant.istwo ? 2 : _plant.isone ? 1 : 0;
        if (stars == _shown) return;
        _shown = stars;
        badge.sprite = stars == 2 ? two : stars == 1 ? one : null;
        badge.Enabled = stars > 0;
    }
}
