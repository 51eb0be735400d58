namespace Lawnguard.Game;

/// <summary>
/// The armour stripper: a tenth-of-a-second hit that, one-star and with chance
/// <see cref="oneposs"/>, tears the armour off the zombie it reaches (its health drops to
/// <c>maxHP</c> − 20); two-star and with chance <see cref="twoposs"/> it becomes a strong knock-back
/// (tag "Superjitui").
/// <para>Relies on: the hit record base and a trigger collider.</para>
/// </summary>
public class BaiguaBullet : trueBullet
{
    public bool isone;
    public bool istwo;
    public bool cantuoluo;
    public float oneposs;
    public float twoposs;

    public override void Start()
    {
        base.Start();
        if (isone && Random.Value < oneposs) cantuoluo = true;
        if (istwo && Random.Value < twoposs) SceneObject.Tag = "Superjitui";
        Invoke(nameof(disappear), 0.1f);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!cantuoluo || other.SceneObject.Layer != ZombiesLayer) return;
        var zombie = other.SceneObject.GetComponentInParent<AllZombies>();
        zombie?.TakeHit(new Hit { StripArmour = true });
    }
}
