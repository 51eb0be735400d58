namespace Lawnguard.Game;

/// <summary>
/// One piece of the ice vehicle's trail: a patch of ice on the layer "Blocks", so nothing can be
/// planted on the tile under it until it melts after <see cref="disappeartime"/> seconds. A second after
/// it is laid it looks once at the blockers around it: where more than 10 lie on one another (a vehicle
/// that stood still) it goes at once, so the ice does not pile up. A piece laid off the lawn goes at
/// once too, and one with no sensible melting time melts after <see cref="MeltDefault"/>.
/// </summary>
public class IceDisappear : Behaviour
{
    /// <summary>The melting time of a piece whose template gives none (or no finite one).</summary>
    public const float MeltDefault = 30f;
    /// <summary>Blockers under one piece above which the piece goes at once.</summary>
    public const int MostBlocks = 10;

    public float disappeartime = MeltDefault;
    public bool canearlydisappear;
    public bool useonce;
    public int checkcount;
    public BoxCollider2D? boxCollider;
    public int Blocks;

    private readonly List<Collider2D> _hits = new();

    public override void Awake()
    {
        base.Awake();
        boxCollider = GetComponent<BoxCollider2D>();
        if (!float.IsFinite(disappeartime) || disappeartime <= 0) disappeartime = MeltDefault;
        Invoke(nameof(Disappear), disappeartime);
        Invoke(nameof(Earlydieappear), 1f);
    }

    public override void Start()
    {
        base.Start();
        if (LawnBounds.Of(World) is { } lawn && !lawn.Contains(Transform.Position.XY())) Disappear();
    }

    public override void Update()
    {
        base.Update();
        if (!canearlydisappear || useonce) return;
        useonce = true;
        if (boxCollider == null) return;
        var b = boxCollider.Bounds;
        checkcount = Physics.OverlapBoxAll(b.Center, new Vector2(b.Width, b.Height), 0, _hits, Blocks);
        if (checkcount > MostBlocks) Disappear();
    }

    /// <summary>The piece melts away.</summary>
    public void Disappear() => Destroy(SceneObject);

    /// <summary>From now on the piece may look at the ice piled around it (once).</summary>
    public void Earlydieappear() => canearlydisappear = true;
}
