namespace Lawnguard.Game;

/// <summary>
/// A re-armable probe: one object per plant, which the plant arms for each shot with
/// <see cref="Beenabled"/>. Armed, it flies right for half a second and notes the first zombie it
/// touches in <see cref="hit"/> (stopping there, collider off); then <see cref="Notenable"/> puts it
/// away until the next shot.
/// <para>Relies on: a rigid body and a trigger collider on its object, and the layer "zombies".</para>
/// </summary>
public class Renzheqiezitry : Behaviour
{
    public const float LookTime = 0.5f;

    public float speed = 25;
    public Rigidbody2D? rb;
    public bool hit;
    public Collider2D? coll;

    public override void Start()
    {
        base.Start();
        TakeParts();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != GameLayers.Of(World).zombies) return;
        hit = true;
        if (rb != null) rb.velocity = Vector2.Zero;
        if (coll != null) coll.Enabled = false;
    }

    /// <summary>Arms the probe for one look ahead.</summary>
    public void Beenabled()
    {
        TakeParts();
        if (rb != null) rb.velocity = new Vector2(speed, 0);
        if (coll != null) coll.Enabled = true;
        hit = false;
        Invoke(nameof(Notenable), LookTime);
    }

    /// <summary>Puts the probe away.</summary>
    public void Notenable() => SceneObject.SetActive(false);

    private void TakeParts()
    {
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<Collider2D>();
    }
}
