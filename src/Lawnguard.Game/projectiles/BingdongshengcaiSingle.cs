namespace Lawnguard.Game;

/// <summary>
/// A single freeze: lasts a tenth of a second and freezes the first zombie it touches for
/// <see cref="freezeseconds"/>, taking <see cref="damage"/> from it and tinting it icy, then it is gone.
/// A zombie that cannot be frozen only takes the damage.
/// <para>Relies on: a trigger collider and a body, the layer "zombies".</para>
/// </summary>
public class BingdongshengcaiSingle : Behaviour
{
    public SceneObject? thiszombie;
    public AllZombies? thiszombiescp;
    public float damage = 100;
    public float freezeseconds = 5;

    public override void Start()
    {
        base.Start();
        Invoke(nameof(Disappear), 0.1f);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (thiszombie != null || other.SceneObject.Layer != GameLayers.Of(World).zombies) return;
        var zombie = other.SceneObject.GetComponentInParent<AllZombies>();
        if (zombie == null) return;
        thiszombie = zombie.SceneObject;
        thiszombiescp = zombie;
        zombie.TakeHit(new Hit { Damage = damage, FreezeSeconds = freezeseconds, Tint = HitTint.Icy });
        Disappear();
    }

    public void Disappear() => Destroy(SceneObject);
}
