namespace Lawnguard.Game;

/// <summary>
/// The ice block over a frozen zombie: the zombie's inactive child that the zombie shows while its
/// freeze lasts. It draws in front of the zombie's parts; its clip may call
/// <see cref="Createclips"/> to throw off a small effect.
/// </summary>
public class ZombieFreezed : Behaviour
{
    public SpriteRenderer? sprite;
    public float orderinlayer;
    public SceneObject? CLips;

    public override void Awake()
    {
        base.Awake();
        sprite ??= GetComponent<SpriteRenderer>();
        orderinlayer = DrawOrder.At(Transform.Position.Y) + 30;
    }

    /// <summary>
    /// Each showing puts the ice in front: at 30 above the lane's key, and above the zombie's own
    /// front-most part when the zombie's random jitter put that part higher.
    /// </summary>
    public override void OnEnable()
    {
        base.OnEnable();
        if (sprite == null) return;
        int order = (int)orderinlayer;
        if (GetComponentInParent<AllZombies>() is { } zombie)
            foreach (var r in zombie.Allspr)
                if (r != null && r != sprite && r.sortingOrder >= order) order = r.sortingOrder + 1;
        sprite.sortingOrder = order;
    }

    /// <summary>Animation event: the overlay's effect appears at its place.</summary>
    public void Createclips()
    {
        if (CLips != null) Instantiate(CLips, Transform.Position);
    }
}
