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

    /// <summary>Size of the digging area (the template's box).</summary>
    public static readonly Vector2 AreaSize = new(0.5f, 0.5f);

    /// <summary>
    /// The plant a dig at <paramref name="at"/> takes: the first plant of the layer "plants" that
    /// the digging area overlaps and that can be dug (health below <see cref="Undiggable"/>), as the
    /// area meets them; null when there is none. Lets the held shovel show what it will dig.
    /// </summary>
    public static AllPlants? Target(Behaviour asker, Vector2 at, List<Collider2D> buffer)
    {
        buffer.Clear();
        asker.Physics.OverlapBoxAll(at, AreaSize, 0, buffer, GameLayers.Mask(GameLayers.Of(asker.World).plants));
        foreach (var c in buffer)
            if (c.SceneObject.GetComponent<AllPlants>() is { } plant && plant is not Shovel && plant.HP < Undiggable) return plant;
        return null;
    }
}
