namespace Lawnguard.Game;

/// <summary>
/// The splash of a landed melon: an area trigger that lasts 0.04 s, so every zombie inside it gets one
/// contact, and so one hit of this record (its damage, and the slow of the freezing melon's splash).
/// <para>Relies on: a trigger collider and a rigid body on its object, the layer "PlantBullet".</para>
/// </summary>
public class 冰瓜aoe : trueBullet
{
    /// <summary>How long the splash is there.</summary>
    public const float Lasting = 0.04f;

    public Rigidbody2D? rb;

    public override void Start()
    {
        base.Start();
        rb = GetComponent<Rigidbody2D>();
        Invoke(nameof(disappear), Lasting);
    }
}
