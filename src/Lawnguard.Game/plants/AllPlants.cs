namespace Lawnguard.Game;

/// <summary>
/// Base of every plant, of every rack plant parked on a card, and of the few lawn objects that
/// zombies must stop at (the shovel, ice blocks, spike remnants, seeds). It owns what all plants
/// share: health and its clamping, the card's sun price and recharge time, the upgrade flags, the
/// lane-probe box size, the drawing order, the bite flash, removal at low health, flattening by a
/// giant and the puncturing of vehicles by spike charges.
/// <para>A plant object at x &gt; 30 is a rack plant: it never attacks and its animator stays
/// disabled, so none of its animation events run. Planting copies the rack plant, so whatever level
/// code changed on it (cost, recharge, health, upgrades) carries into every plant of that card.</para>
/// <para>Relies on: a sprite renderer, an animator and a box collider on the plant's own object (any
/// may be missing), the physics layers "zombies" and "zombieyabian", and the effect player for the
/// eaten and puncture sounds.</para>
/// </summary>
public class AllPlants : Behaviour
{
    /// <summary>Objects at an x beyond this are parked in the card rack and inert.</summary>
    public const float RackX = 30f;
    /// <summary>Health a vehicle loses when a spike charge punctures it.</summary>
    public const float PunctureDamage = 10000;

    public int suncost;
    public int dicitimes;
    public bool issun;
    public bool iselectric;
    public float HP;
    public float CDtime;
    public float maxHP;
    public bool istwo;
    public bool isone;
    public bool isyumi;
    public bool thereisazombie;
    public bool sbisbitting;
    public bool canattack = true;
    public Vector2 halfsize;
    public float wide;
    public float length;
    public SpriteRenderer? spriteRenderer;
    public float orderinlayer;
    public bool checkhitzonbie;
    public bool isbeingyabian;
    public bool specialdie;
    public bool haswangyu;
    public Animator? anim;
    public float pianyi;
    public Rigidbody2D? Rb;
    public int mode;
    public float alpha;
    public bool hasimage;
    public Material? material;
    public SpriteRenderer? imagespr;
    public BoxCollider2D? allcoll;

    private readonly List<SpriteRenderer> _parts = new();
    private readonly List<int> _partOffsets = new();

    public override void Awake()
    {
        base.Awake();
        maxHP = HP;
        spriteRenderer = GetComponent<SpriteRenderer>();
        anim = GetComponent<Animator>();
        allcoll = GetComponent<BoxCollider2D>();
        FindParts();
        ChangeSpriteLayer();
        halfsize = new Vector2(length, wide);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y - pianyi, p.Z);
        canattack = Transform.Position.X <= RackX;
        if (anim != null) anim.speed = Random.Range(0.95f, 1.05f);
        Rb = GetComponent<Rigidbody2D>() ?? SceneObject.AddComponent<Rigidbody2D>();
        Rb.gravityScale = 0;
        if (!hasimage) material = spriteRenderer?.material;
        else if (imagespr != null)
        {
            material = imagespr.material;
            if (spriteRenderer != null) imagespr.sortingOrder = spriteRenderer.sortingOrder;
        }
        ShareMaterial();
    }

    public override void Update()
    {
        base.Update();
        BiteFlash();
        if (anim != null) anim.Enabled = canattack;
        if (Transform.Position.X > RackX) canattack = false;
        if (HP > maxHP) HP = maxHP;
        RemoveWhenDead();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        var o = other.SceneObject;
        if (o.Layer == GameLayers.Of(World).zombieyabian)
        {
            dicitimes -= 1;
            if (dicitimes < 0) Beingyabian();
        }
        if (o.Layer == GameLayers.Of(World).zombies)
        {
            sbisbitting = true;
            if (o.CompareTag("car") && dicitimes >= 1) Puncture(other);
        }
    }

    /// <summary>
    /// Whether a contact is a zombie's bite box. A biting zombie stops with its body short of the plant
    /// and only its bite box reaches it, so plants that react to being bitten (not just touched) look
    /// for this as well as for <see cref="sbisbitting"/>.
    /// </summary>
    protected bool IsBite(Collider2D other) => GameLayers.On(other.SceneObject, GameLayers.Of(World).zombieeat);

    /// <summary>Destroys the plant when its health is at or below zero.</summary>
    public void Die()
    {
        if (HP <= 0) Destroy(SceneObject);
    }

    /// <summary>Destroys the plant unconditionally (target of delayed calls).</summary>
    public void simpledestroy() => Destroy(SceneObject);

    /// <summary>Flattens the plant under a giant: frozen, body off, squashed, removed 3 s later.</summary>
    public void Beingyabian()
    {
        if (isbeingyabian) return;
        if (anim != null) anim.speed = 0;
        HP = 1;
        if (allcoll != null) allcoll.Enabled = false;
        isbeingyabian = true;
        specialdie = true;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y - 0.4f, p.Z);
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, s.Y * 0.4f, 1);
        Invoke(nameof(simpledestroy), 3f);
    }

    /// <summary>Recomputes the drawing order from the current height: lower plants draw in front.</summary>
    public void ChangeSpriteLayer()
    {
        orderinlayer = DrawOrder.Key(Transform.Position.Y, 50 + Random.Range(-10, 10));
        if (spriteRenderer != null) spriteRenderer.sortingOrder = DrawOrder.Sorting(orderinlayer);
        if (hasimage && imagespr != null && spriteRenderer != null) imagespr.sortingOrder = spriteRenderer.sortingOrder;
        OrderParts();
    }

    /// <summary>Recomputes the drawing order after the ground carrying the plant has settled.</summary>
    public void DelayChangeSpriteLayer() => Invoke(nameof(ChangeSpriteLayer), 1.3f);

    /// <summary>
    /// A plant drawn in parts (child renderers) keeps each part's order relative to the main
    /// renderer, so the whole figure follows the drawing order of its row. A child on another
    /// sorting layer (the ground shadow, under every figure) is not a part: it keeps its own order
    /// and does not light up with the bite flash.
    /// </summary>
    private void FindParts()
    {
        _parts.Clear();
        _partOffsets.Clear();
        if (spriteRenderer == null) return;
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (r == spriteRenderer || r == imagespr || r.sortingLayerName != spriteRenderer.sortingLayerName) continue;
            _parts.Add(r);
            _partOffsets.Add(r.sortingOrder - spriteRenderer.sortingOrder);
        }
    }

    private void OrderParts()
    {
        if (spriteRenderer == null) return;
        for (int k = 0; k < _parts.Count; k++)
            if (_parts[k] != null) _parts[k].sortingOrder = spriteRenderer.sortingOrder + _partOffsets[k];
    }

    /// <summary>The parts share the main material, so a bite flash lights the whole figure.</summary>
    private void ShareMaterial()
    {
        if (material == null) return;
        foreach (var r in _parts) if (r != null) r.material = material;
    }

    private void BiteFlash()
    {
        if (alpha <= 0) return;
        alpha -= 2 * Time.DeltaTime;
        material?.SetFloat("_Alpha", alpha);
    }

    private void RemoveWhenDead()
    {
        if (haswangyu) return;
        if (HP <= 0 && HP > -500)
        {
            SoundYinxiao.InstanceYinxiao(World)?.EatenAudio();
            Destroy(SceneObject);
        }
        else if (HP < -1000) Destroy(SceneObject);
    }

    /// <summary>A spike charge punctures a vehicle zombie that drives onto the plant.</summary>
    private void Puncture(Collider2D car)
    {
        var zombie = car.SceneObject.GetComponentInParent<AllZombies>();
        if (zombie == null) return;
        zombie.TakeHit(Hit.Plain(PunctureDamage));
        dicitimes -= 1;
        SoundYinxiao.InstanceYinxiao(World)?.BallonboomAudio();
    }
}
