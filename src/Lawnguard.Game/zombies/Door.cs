namespace Lawnguard.Game;

/// <summary>
/// A shield held in front of a zombie (the iron door, the newspaper sheet) with health of its own,
/// not counted into the zombie's. Projectiles that meet it lower its health and are used up by it
/// (unless they pass shields), so ordinary shots never reach the body behind; its picture wears
/// down in thirds. The zombie drops it when its health is gone.
/// <para>Relies on: a trigger collider and a kinematic rigid body of its own on the shield's object
/// (so that its contacts are its own and not the zombie's), and its own sprite renderer.</para>
/// </summary>
public class Door : Behaviour
{
    public float HP;
    public float maxHP;
    public bool notsound;
    public SpriteRenderer? mensprite;
    public Sprite? broke1, broke2;

    public override void Awake()
    {
        base.Awake();
        HP = maxHP;
        mensprite = GetComponent<SpriteRenderer>();
    }

    public override void Update()
    {
        base.Update();
        if (mensprite == null) return;
        if (HP > maxHP / 3 && HP <= 2 * maxHP / 3 && broke1 != null) mensprite.sprite = broke1;
        if (HP <= maxHP / 3 && broke2 != null) mensprite.sprite = broke2;
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        var o = other.SceneObject;
        if (o.Layer != GameLayers.Of(World).PlantBullet) return;
        var b = o.GetComponent<trueBullet>() ?? o.GetComponentInParent<trueBullet>();
        if (b == null) return;
        HP -= b.damage;
        if (!b.truecangothroughzom) UseUp(b);
        if (!b.unfreezebullet && !b.cangothroughzom && !notsound) SoundYinxiao.InstanceYinxiao(World)?.HittietongAudio();
    }

    /// <summary>The shield stops the projectile: a pooled one goes back to its pool, any other is destroyed.</summary>
    private void UseUp(trueBullet b)
    {
        if (b is wandoubullet pea && pea.pool != null)
        {
            pea.Returnpool();
            return;
        }
        Destroy(b.SceneObject);
    }
}
