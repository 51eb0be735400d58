namespace Lawnguard.Game;

/// <summary>
/// The ash left by a burnt or lightning-struck zombie, standing exactly where the zombie stood. It
/// draws by the zombies' rule (lower in front, with a little jitter) and its clip crumbles it and
/// ends with <see cref="Disappear"/>.
/// </summary>
public class HuiJin : Behaviour
{
    public float orderinlayer;
    public SpriteRenderer? sprite;

    public override void Awake()
    {
        base.Awake();
        sprite ??= GetComponent<SpriteRenderer>();
        orderinlayer = DrawOrder.Key(Transform.Position.Y, -Random.Range(0, 50));
        int order = DrawOrder.Sorting(orderinlayer);
        // The crumbling pieces keep their offsets from the ash body.
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true))
            if (r != sprite) r.sortingOrder += order;
        if (sprite != null) sprite.sortingOrder = order;
    }

    /// <summary>Animation event at the end of the ash clip.</summary>
    public void Disappear() => Destroy(SceneObject);
}
