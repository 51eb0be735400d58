namespace Lawnguard.Game;

/// <summary>
/// A coin or diamond dropped on the lawn. It drifts sideways, is collected by hovering (or by itself
/// after 5 s) and plays its collect sound once; it counts for nothing. What it does afterwards
/// (flying away, vanishing) is its animation's business.
/// </summary>
public sealed class JinbiYinbi : Behaviour
{
    public Rigidbody2D? rb;
    public Collider2D? coll;
    public bool becolledted;
    public bool hassound;
    public bool isdiamond;
    public int mode;

    public override void Awake()
    {
        base.Awake();
        rb = GetComponent<Rigidbody2D>();
        coll ??= GetComponent<Collider2D>();
        if (rb != null) rb.velocity = new Vector2(Random.Range(-1f, 1f), 0);
        Invoke(nameof(Becollected), 5f);
        if (isdiamond) SoundYinxiao.InstanceYinxiao(World)?.FallDiamentAudio();
    }

    public override void Update()
    {
        base.Update();
        if (!becolledted || hassound) return;
        hassound = true;
        var sound = SoundYinxiao.InstanceYinxiao(World);
        if (isdiamond) sound?.CollectDiamentAudio(); else sound?.CollectcoinAudio();
    }

    public override void OnMouseEnter()
    {
        base.OnMouseEnter();
        becolledted = true;
    }

    /// <summary>Animation event: the drop has landed.</summary>
    public void Stopgoing()
    {
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    /// <summary>Marks the coin collected (also called by name 5 s after it appeared).</summary>
    public void Becollected() => becolledted = true;
}
