namespace Lawnguard.Game;

/// <summary>
/// Base of every zombie. It owns what all zombies share: walking left along the lane at a jittered
/// speed, stopping to eat when a plant is in reach, health and the three deaths (the dying clip,
/// burnt to ash, struck to lightning ash), the status effects that hits inflict (counted per hit
/// and removed by delayed calls, so overlapping hits extend a state), push-back, knock-back,
/// being blown away, being crushed, lane changes, the hit flash and slow tint written to every
/// part's material, and the drawing order on the lawn.
/// <para>Concrete zombies call <see cref="Awake"/>, <see cref="Update"/> and
/// <see cref="OnTriggerEnter"/> first and then add their own work; their animation clips call
/// <see cref="CreateZombieeat"/> at the bite frame and <see cref="Disappear"/> at the end of the
/// dying clip. The shared steps of the walkers' bodies (part orders, dropped parts, armour) are in
/// AllZombies.Parts.cs.</para>
/// <para>Relies on: an animator with the bools "walk", "idle" and "die" (whose "idle" starts true),
/// a trigger box collider and a dynamic rigid body with gravity scale 0 on the zombie's own object,
/// a size tag ("small", "middle", "big", "car"), and the level's scene objects "ZombieeatPool",
/// "lastground", "upmax" and "downmax". Projectiles are read through their <see cref="trueBullet"/>
/// record on the layer "PlantBullet".</para>
/// </summary>
public partial class AllZombies : Behaviour
{
    /// <summary>Side of a lawn tile: the lane spacing and the step of a lane change.</summary>
    public const float Groundsize = 1.29f;

    public SpriteRenderer? sprite;
    public Animator? anim;
    public BoxCollider2D? coll;
    public Rigidbody2D? rb;
    public Transform? eatpoint;
    public float Eatdamage;
    public bool Eatnotsound;
    public float radious = 0.5f;
    public bool thereisplants;
    public float speed;
    public float origionspeed;
    public float slowspeed;
    public float randspeed;
    public bool isxuanyun;
    public bool canbexuanyun;
    public bool isbeingpush;
    public bool canbepush;
    public bool isbeingbutter;
    public bool canbebutter;
    public bool isbeingsuperxuanyun;
    public bool isbeingsuperfreezed;
    public bool isidling = true;
    public float Pushspeed = 5;
    public bool isbeingjitui;
    public bool canbejitui;
    public float starty;
    public float jituix, jituiy;
    public bool isbeingintheair;
    public bool isblowed;
    public bool invokeblowonce;
    public float rotationSpeed = 540;
    public Transform? rotationCenter;
    public Vector3 rotationAxis = new(0, 0, 1);
    public int Bulletlayer;
    public int Plantslayer;
    public int Pushlayer;
    public float HPzom;
    public float maxHP;
    public int Slowtimes;
    public int Freezetimes;
    public int Xuanyuntimes;
    public int Buttertimes;
    public int Superxuanyuntimes;
    public int Superfreezetimes;
    public bool canbefreezed;
    public bool isfreezed;
    public bool isslowed;
    public bool isbeingyabian;
    public bool isChangingline;
    public bool canchangeline;
    public bool origionalcanbejitui;
    public int changelinemode = 3;
    public float changestarty;
    public SceneObject? lastground, maxupline, maxdownline;
    public SceneObject? freezeprefab;
    public int kind;
    public int diekind;
    public SceneObject? HuiJinPrefab;
    public SceneObject? ShandianhuijinPrefab;
    public float orderinlayer;
    public float animspeednormol = 1;
    public float animspeedslowed = 0.5f;
    public float huijinx = -0.15f, huijiny = -0.17f;
    public bool iscar;
    public bool isjiangwang;
    public SpriteRenderer?[] Allspr = [];
    public Material?[] maters = [];
    public float alpha;
    public float fadeduration = 3;
    public int orderinlayerrandom;
    public int beforeorder, noworder;
    public float shandianlanmeipianyi;
    public SceneObject? ZombieeatPool;
    public global::Lawnguard.Game.ZombieeatPool? poolscp;

    /// <summary>Set by the first <see cref="Disappear"/>: a zombie is removed, uncounted and turned to ash once.</summary>
    private bool _disappeared;

    /// <summary>True once the zombie has been removed by <see cref="Disappear"/> (it goes at the end of the frame).</summary>
    protected bool Removed => _disappeared;
    /// <summary>The tint last written to the materials; an unchanged tint is not written again.</summary>
    private float _writtenAlpha = float.NaN;

    public override void Awake()
    {
        base.Awake();
        anim = GetComponent<Animator>();
        coll = GetComponent<BoxCollider2D>();
        rb = GetComponent<Rigidbody2D>();

        ZombieeatPool = FindRequired("ZombieeatPool");
        poolscp = ZombieeatPool?.GetComponent<global::Lawnguard.Game.ZombieeatPool>();
        lastground = FindRequired("lastground");

        isidling = true;
        if (poolscp != null && poolscp.GameStart)
        {
            anim?.SetBool("idle", false);
            poolscp.ZombieNumbersInScene += 1;
            isidling = false;
        }

        orderinlayerrandom = Random.Range(0, 50);
        orderinlayer = DrawOrder.Key(Transform.Position.Y, -orderinlayerrandom);
        beforeorder = DrawOrder.Whole(orderinlayer);
        // Every part keeps its rig offset from the body; the main sprite sits at the key itself.
        foreach (var r in Allspr)
            if (r != null && r != sprite) r.sortingOrder -= beforeorder;
        if (sprite != null) sprite.sortingOrder = -beforeorder;

        radious = Random.Range(0.3f, 0.35f);
        animspeednormol += Random.Range(-0.05f, 0.05f);
        if (anim != null) anim.speed = animspeednormol;
        randspeed = Random.Range(-0.03f, 0.03f);
        origionspeed += randspeed;
        slowspeed += randspeed * 0.5f;
        origionalcanbejitui = canbejitui;

        maxupline = FindRequired("upmax");
        maxdownline = FindRequired("downmax");

        maters = new Material?[Allspr.Length];
        for (int i = 0; i < Allspr.Length; i++) maters[i] = Allspr[i]?.material;
    }

    public override void Update()
    {
        base.Update();
        SlowandFreezd();
        Xuanyun();
        Ckeckthereisplantsandbeingpushandbeingpush();
        Checkanimspeed();
        Changeline();
        Jitui();
        Blow();
        Tint();
        Death();
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        var o = other.SceneObject;
        if (o.Layer == GameLayers.Of(World).PlantBullet && BulletOf(o) is { } bullet) TakeHit(Hit.Of(bullet));

        if (o.CompareTag("killsmall")) { if (CompareTag("small")) TakeHit(Hit.Explosion(30000)); }
        else if (o.CompareTag("killmiddle")) { if (CompareTag("small") || CompareTag("middle") || CompareTag("car")) TakeHit(Hit.Explosion(30000)); }
        else if (o.CompareTag("killall")) TakeHit(Hit.Explosion(10000));

        if (o.CompareTag("xiaotuiche")) TakeHit(Hit.Plain(30000));
        if (o.CompareTag("Wind"))
        {
            isblowed = true;
            Invoke(nameof(EndBlow), 1f);
        }
        if (o.CompareTag("Superjitui"))
            TakeHit(!isjiangwang && !CompareTag("big") && !CompareTag("car") ? new Hit { BlowAway = true } : new Hit { Damage = 1800 });
    }

    // ------------------------------------------------------------------ per-frame sub-steps

    /// <summary>Turns the slow and freeze counters into states and shows or hides the ice.</summary>
    public void SlowandFreezd()
    {
        if (Slowtimes <= 0)
        {
            Slowtimes = 0;
            isslowed = false;
        }
        else if (canbefreezed) isslowed = true;

        if (Freezetimes > 0 && canbefreezed)
        {
            isfreezed = true;
            isslowed = true;
            if (freezeprefab != null && !freezeprefab.ActiveSelf) freezeprefab.SetActive(true);
        }
        if (Freezetimes <= 0)
        {
            Freezetimes = 0;
            if (isfreezed)
            {
                isfreezed = false;
                freezeprefab?.SetActive(false);
            }
        }
        if (alpha >= 1 && !isfreezed && !isslowed && !isbeingsuperfreezed) alpha = 0;
    }

    /// <summary>Stun, super-stun and butter follow their counters where the zombie allows them.</summary>
    public void Xuanyun()
    {
        if (canbexuanyun) isxuanyun = Xuanyuntimes > 0;
        if (!isjiangwang) isbeingsuperxuanyun = Superxuanyuntimes > 0;
        if (canbebutter) isbeingbutter = Buttertimes > 0;
    }

    /// <summary>The plant probe at the eat point (stop and eat) and the push probe under the feet.</summary>
    public void Ckeckthereisplantsandbeingpushandbeingpush()
    {
        var p = Transform.Position;
        var at = eatpoint != null ? eatpoint.Position : p;
        if (radious > 0 && Physics.OverlapCircle(new Vector2(at.X, at.Y), radious, Plantslayer) != null)
        {
            thereisplants = true;
            anim?.SetBool("walk", false);
        }
        else
        {
            thereisplants = false;
            anim?.SetBool("walk", true);
        }
        isbeingpush = Physics.OverlapCircle(new Vector2(p.X, p.Y - 0.5f), 0.3f, Pushlayer) != null && canbepush;
    }

    /// <summary>Speed and animation speed from the states of this frame.</summary>
    public void Checkanimspeed()
    {
        bool held = isbeingsuperfreezed || isbeingsuperxuanyun || isbeingbutter || isbeingjitui || isbeingpush ||
                    isbeingintheair || isfreezed || isbeingyabian || isxuanyun;
        if (!held)
        {
            if (isslowed)
            {
                SetAnimSpeed(animspeedslowed);
                speed = slowspeed;
            }
            else
            {
                SetAnimSpeed(animspeednormol);
                speed = origionspeed;
            }
            SetVelocity(thereisplants || isidling ? Vector2.Zero : new Vector2(-speed, 0));
            return;
        }
        SetAnimSpeed(0);
        if (isbeingpush && HPzom > 0 && lastground != null && Transform.Position.X < lastground.Position.X - 0.5f)
            SetVelocity(new Vector2(Pushspeed, 0));
        else if (!isbeingintheair && !isbeingjitui)
            SetVelocity(Vector2.Zero);
    }

    /// <summary>Begins a requested lane change and snaps the zombie onto the next lane when it gets there.</summary>
    public void Changeline()
    {
        if (rb == null) return;
        if (changelinemode != 3 && canchangeline && !isChangingline && !isbeingjitui && rb.gravityScale == 0)
        {
            isChangingline = true;
            Delaychangelayer();
            if (origionalcanbejitui) canbejitui = false;
            float y = Transform.Position.Y;
            if (changelinemode == 0)
            {
                changelinemode = Random.Range(1, 3);
                if (maxupline != null && y > maxupline.Position.Y - Groundsize) changelinemode = 2;
                if (maxdownline != null && y < maxdownline.Position.Y + Groundsize) changelinemode = 1;
            }
            if (changelinemode == 1) rb.gravityScale = -1;
            else if (changelinemode == 2) rb.gravityScale = 1;
            else
            {
                // Not a mode the lane-change pads send: drop the request.
                EndChangeline();
                return;
            }
            changestarty = y;
        }
        if (!isChangingline) return;
        var p = Transform.Position;
        if (p.Y > changestarty + Groundsize)
        {
            Transform.Position = new Vector3(p.X, changestarty + Groundsize, 0);
            EndChangeline();
        }
        else if (p.Y < changestarty - Groundsize)
        {
            Transform.Position = new Vector3(p.X, changestarty - Groundsize, 0);
            EndChangeline();
        }
    }

    /// <summary>Schedules the drawing-order update for the end of a lane change.</summary>
    public void Delaychangelayer() => Invoke(nameof(Changelineandchangelayer), 1f);

    /// <summary>Moves every part's sorting order by the change of the drawing key since the last time.</summary>
    public void Changelineandchangelayer()
    {
        noworder = DrawOrder.Whole(DrawOrder.Key(Transform.Position.Y, -orderinlayerrandom));
        int delta = beforeorder - noworder;
        foreach (var r in Allspr)
            if (r != null) r.sortingOrder += delta;
        beforeorder = noworder;
    }

    // ------------------------------------------------------------------ events and calls by name

    /// <summary>Bite frame of the eating clip: a pooled bite starts just in front of the eat point.</summary>
    public void CreateZombieeat()
    {
        if (poolscp == null) return;
        var at = eatpoint != null ? eatpoint.Position : Transform.Position;
        poolscp.Createdamage(at.X + 0.45f, at.Y, 0, Eatdamage, -18, Eatnotsound);
    }

    public void DisableCollider()
    {
        if (coll != null) coll.Enabled = false;
    }

    /// <summary>Removes the zombie and lowers the live-zombie count; a second call does nothing.</summary>
    public void Disappear() => TryDisappear();

    public void EndBlow() => isblowed = false;

    /// <summary>Crushed flat by a giant or a squashing plant; removed a second later.</summary>
    public void Beingyabian()
    {
        if (coll != null) coll.Enabled = false;
        isbeingyabian = true;
        SetAnimSpeed(0);
        animspeednormol = 0;
        animspeedslowed = 0;
        origionspeed = 0;
        slowspeed = 0;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y - 0.6f, p.Z);
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(0.75f, 0.25f, s.Z);
        Invoke(nameof(Disappear), 1f);
    }

    // ------------------------------------------------------------------ private steps

    private void Jitui()
    {
        if (!isbeingjitui || rb == null) return;
        if (rb.gravityScale == 0)
        {
            rb.gravityScale = 1;
            var p = Transform.Position;
            starty = p.Y;
            Transform.Position = new Vector3(p.X, p.Y + 0.01f, p.Z);
            rb.velocity = new Vector2(jituix, jituiy);
            SetAnimSpeed(0);
        }
        else if (Transform.Position.Y < starty)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, starty, p.Z);
            isbeingjitui = false;
            rb.gravityScale = 0;
            rb.velocity = new Vector2(rb.velocity.X, 0);
        }
        if (isbeingjitui && isblowed) isbeingintheair = true;
    }

    private void Blow()
    {
        if (!isbeingintheair) return;
        SetAnimSpeed(0);
        if (rb != null)
        {
            rb.gravityScale = 0;
            rb.velocity = new Vector2(7, 0.8f);
        }
        var centre = rotationCenter != null ? rotationCenter.Position : Transform.Position;
        Transform.RotateAround(centre, rotationSpeed * Time.DeltaTime);
        if (invokeblowonce) return;
        if (coll != null) coll.Enabled = false;
        invokeblowonce = true;
        Invoke(nameof(Disappear), 5f);
    }

    private void Tint()
    {
        float dt = Time.DeltaTime;
        if (alpha > 0 && alpha <= 0.6f) alpha -= fadeduration * dt;
        if (alpha > 1 && alpha < 1.4f) alpha += fadeduration * dt;
        if (alpha > 2 && alpha < 3)
        {
            alpha -= 0.3f * dt;
            if (alpha < 2.8f) alpha = 0;
        }
        if (alpha < 0 || alpha == _writtenAlpha) return;
        _writtenAlpha = alpha;
        foreach (var m in maters) m?.SetFloat("_Alpha", alpha);
    }

    private void Death()
    {
        if (HPzom > 0) return;
        if (coll != null) coll.Enabled = false;
        anim?.SetBool("die", true);
        speed = 0;
        origionspeed = 0;
        slowspeed = 0;
        if (diekind != 0) TurnToAsh();
    }

    /// <summary>The first call removes the zombie and lowers the count; later calls (a kill tag and the
    /// death step in one frame, the dying clip after a blow) do nothing and return false.</summary>
    protected bool TryDisappear()
    {
        if (_disappeared) return false;
        _disappeared = true;
        if (poolscp != null) poolscp.ZombieNumbersInScene -= 1;
        Destroy(SceneObject);
        return true;
    }

    /// <summary>
    /// The burnt and the lightning death: the zombie is removed at once and leaves its ash. Used by the
    /// death step and by explosions that reach a zombie marked to burn or to be struck.
    /// </summary>
    private void TurnToAsh()
    {
        var ash = diekind switch { 1 => HuiJinPrefab, 2 => ShandianhuijinPrefab, _ => null };
        if (diekind is not (1 or 2) || !TryDisappear() || ash == null) return;
        var p = Transform.Position;
        Instantiate(ash, new Vector3(p.X + huijinx, p.Y + huijiny, 0));
    }

    private void EndChangeline()
    {
        if (origionalcanbejitui) canbejitui = true;
        if (rb != null)
        {
            rb.gravityScale = 0;
            rb.velocity = new Vector2(rb.velocity.X, 0);
        }
        changelinemode = 3;
        isChangingline = false;
    }

    private void SetAnimSpeed(float value)
    {
        if (anim != null) anim.speed = value;
    }

    /// <summary>
    /// The walking and standing velocity. During a lane change the vertical part is left to gravity,
    /// so the zombie drops (or rises) onto the next lane in about half a second, before the drawing
    /// order follows one second after the change began.
    /// </summary>
    private void SetVelocity(Vector2 v)
    {
        if (rb == null) return;
        if (isChangingline) v.Y = rb.velocity.Y;
        rb.velocity = v;
    }

    private SceneObject? FindRequired(string name)
    {
        var o = Find(name);
        if (o == null)
            Log.Once("zombie-scene:" + name, LogLevel.Error, $"content error: {SceneObject.Name} ({GetType().Name}) found no scene object '{name}'");
        return o;
    }
}
