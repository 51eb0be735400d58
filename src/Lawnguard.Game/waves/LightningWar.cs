namespace Lawnguard.Game;

/// <summary>
/// The halved recharge of a lightning-war level: a trigger box laid over the card rack, disabled in
/// the scene. Just after the choosing phase ends it is switched on for a moment, and every rack plant
/// it touches has its recharge time halved, so every card of the level recharges twice as fast (the
/// recharge covers read the time later, as the battle's transition runs). Then it removes itself.
/// </summary>
public sealed class LightningWar : Behaviour
{
    /// <summary>Seconds after the choosing phase before the box switches on.</summary>
    public const float AppearDelay = 0.6f;

    /// <summary>Seconds the box stays on.</summary>
    public const float OnTime = 0.1f;

    public AllPlants? thisplant;
    public 全局代码? wholescp;
    public bool disappearonce;
    public BoxCollider2D? coll;

    private bool _sawChoosing;

    // A plant whose several colliders lie in the box is still halved once.
    private readonly HashSet<AllPlants> _halved = new();

    public override void Start()
    {
        base.Start();
        wholescp = LevelRefs.Of(World).Controller;
        coll ??= GetComponent<BoxCollider2D>();
    }

    public override void Update()
    {
        base.Update();
        if (wholescp == null || disappearonce) return;
        if (wholescp.choosetime) { _sawChoosing = true; return; }
        if (!_sawChoosing) return;
        disappearonce = true;
        Invoke(nameof(Appear), AppearDelay);
    }

    /// <summary>Switches the box on for a moment.</summary>
    public void Appear()
    {
        if (coll != null) coll.Enabled = true;
        Invoke(nameof(Disappear), OnTime);
    }

    /// <summary>Removes the box.</summary>
    public void Disappear() => Destroy(SceneObject);

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != GameLayers.Of(World).plants) return;
        var plant = other.SceneObject.GetComponentInParent<AllPlants>();
        if (plant == null || !_halved.Add(plant)) return;
        thisplant = plant;
        plant.CDtime *= 0.5f;
    }
}
