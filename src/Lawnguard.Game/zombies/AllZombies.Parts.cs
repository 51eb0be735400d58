namespace Lawnguard.Game;

/// <summary>
/// What the zombie families share about their bodies: the drawing order of the body parts, parts
/// that fall off (arm, head, armour, shields) as dropped parts from the bite pool, armour counted
/// into the health that wears down in thirds, the red-eyed variant and the metal clang.
/// </summary>
public partial class AllZombies
{
    /// <summary>Gives a part renderer its place relative to the zombie's drawing key (K − trunc(key)).</summary>
    protected void SetPartOrder(SpriteRenderer? part, int k)
    {
        if (part != null) part.sortingOrder = k + DrawOrder.Sorting(orderinlayer);
    }

    /// <summary>The renderer of a body-part child, placed at K relative to the drawing key.</summary>
    protected SpriteRenderer? PartRenderer(SceneObject? part, int k)
    {
        var r = part?.GetComponent<SpriteRenderer>();
        SetPartOrder(r, k);
        return r;
    }

    /// <summary>
    /// Drops a body part: the child leaves the figure and the bite pool hands out the falling picture
    /// with that number at the drop point. A part that is already gone is never dropped twice.
    /// <para>The child is hidden rather than destroyed, so the zombie's clips, which still name it,
    /// keep finding it; the field is cleared, so to the zombie the part is gone.</para>
    /// </summary>
    protected bool DropPart(ref SceneObject? part, Transform? at, int number)
    {
        if (part == null) return false;
        var p = at != null ? at.Position : part.Position;
        part.SetActive(false);
        part = null;
        poolscp?.CreateThrowthing(p.X, p.Y, p.Z, number);
        return true;
    }

    /// <summary>
    /// The armour counted into <see cref="HPzom"/> above <see cref="maxHP"/>: its picture wears down
    /// in thirds and it drops when the health reaches the body's own.
    /// </summary>
    protected bool ArmourStep(ref SceneObject? armour, SpriteRenderer? armourspr, float armourHP, Sprite? broke1, Sprite? broke2,
        Transform? dropAt, int number)
    {
        if (armour == null) return false;
        float m = maxHP;
        if (HPzom > m)
        {
            if (armourspr != null)
            {
                if (HPzom > m + armourHP / 3 && HPzom <= m + 2 * armourHP / 3 && broke1 != null) armourspr.sprite = broke1;
                if (HPzom <= m + armourHP / 3 && broke2 != null) armourspr.sprite = broke2;
            }
            return false;
        }
        return DropPart(ref armour, dropAt, number);
    }

    /// <summary>The arm (with its hand) falls off once the health is below half the body's.</summary>
    protected bool DropArmAtHalf(ref SceneObject? arm, Transform? handpos, int number) =>
        HPzom < maxHP * 0.5f && DropPart(ref arm, handpos, number);

    /// <summary>The head falls off at an ordinary death; burnt and lightning deaths leave ash instead.</summary>
    protected bool DropHeadAtDeath(ref SceneObject? head, Transform? headpos, int number) =>
        HPzom <= 0 && diekind == 0 && DropPart(ref head, headpos, number);

    /// <summary>
    /// The red-eyed variant of the walkers: twice the health and speed, a 160 bite, a livelier clip
    /// and the red-eyed head.
    /// </summary>
    protected void BecomeRedEyed(SpriteRenderer? headspr, Sprite? redeyes)
    {
        maxHP *= 2;
        origionspeed *= 2;
        slowspeed *= 2;
        if (headspr != null && redeyes != null) headspr.sprite = redeyes;
        Eatdamage = 160;
        animspeednormol *= 1.2f;
        animspeedslowed *= 1.2f;
    }

    /// <summary>Metal wearers clang when a projectile meets their armour (fire and piercing shots excepted).</summary>
    protected void MetalClang(Collider2D other)
    {
        var o = other.SceneObject;
        if (!IsBullet(other) || BulletOf(o) is not { } b) return;
        if (!b.unfreezebullet && !b.cangothroughzom && HPzom > maxHP) SoundYinxiao.InstanceYinxiao(World)?.HittietongAudio();
    }

    /// <summary>The projectile record of a touching object, on it or on its nearest ancestor.</summary>
    protected static trueBullet? BulletOf(SceneObject o) => o.GetComponent<trueBullet>() ?? o.GetComponentInParent<trueBullet>();

    /// <summary>Is the contact from a projectile?</summary>
    protected bool IsBullet(Collider2D other) => other.SceneObject.Layer == GameLayers.Of(World).PlantBullet;
}
