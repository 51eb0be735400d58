namespace Lawnguard.Game;

/// <summary>
/// The shovel's digging area: a small trigger that lives 0.05 s. The first plant it meets with
/// health below 30010 loses 30000 (so ordinary plants are dug up and sturdier ones cannot be), and
/// the area goes at once, so it digs up one plant only.
/// </summary>
public sealed class ShovelDamage : Behaviour
{
    public const float Damage = 30000f;
    public const float Undiggable = 30010f;
    public const float Lifetime = 0.05f;

    private bool _used;

    public override void Start()
    {
        base.Start();
        Invoke(nameof(Disappear), Lifetime);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (_used) return;
        var o = other.SceneObject;
        if (o.Layer != GameLayers.Of(World).plants) return;
        var plant = o.GetComponent<AllPlants>();
        if (plant == null || plant.HP >= Undiggable) return;
        plant.HP -= Damage;
        _used = true;
        Disappear();
    }

    public void Disappear() => Destroy(SceneObject);
}
