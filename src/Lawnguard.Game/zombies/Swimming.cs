namespace Lawnguard.Game;

/// <summary>
/// A zombie in a water lane swims instead of standing on the water. While the lane point under it
/// is a water tile (layer <see cref="water"/>), its <see cref="figure"/> sinks by <see cref="depth"/>
/// (easing in and out as it enters and leaves the pool), every picture of the figure is cut at the
/// waterline <see cref="waterline"/> above the feet, the <see cref="shadow"/> is hidden and
/// <see cref="ripple"/> rings the waist in front of the body. Only the drawing changes: the zombie's
/// position, collider and bite stay where they are.
/// </summary>
public sealed class Swimming : Behaviour
{
    public Transform? figure;
    public SceneObject? shadow;
    public Sprite? ripple;
    public int water;
    public float depth = 0.7f;
    public float waterline = 0.12f;
    /// <summary>How fast the figure goes under and comes up, units per second.</summary>
    public float sinkspeed = 2.4f;

    private readonly List<SpriteRenderer> _parts = new();
    private AllZombies? _zombie;
    private SpriteRenderer? _ripple;
    private float _baseY, _sink;
    private bool _wasClipped;

    /// <summary>How far the figure is under water now (0 on land, <see cref="depth"/> swimming).</summary>
    public float Sink => _sink;

    /// <summary>True while the zombie is in the water (its figure at least partly under).</summary>
    public bool IsSwimming => _sink > 0;

    public override void Start()
    {
        base.Start();
        _zombie = GetComponent<AllZombies>();
        if (figure == null) return;
        _baseY = figure.LocalPosition.Y;
        foreach (var r in figure.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) _parts.Add(r);
        if (ripple == null) return;
        var o = Transform.Find("ripple")?.SceneObject ?? World.CreateObject("ripple", Transform);
        o.Transform.LocalPosition = new Vector3(0, _baseY + waterline, 0);
        _ripple = o.GetComponent<SpriteRenderer>() ?? o.AddComponent<SpriteRenderer>();
        _ripple.sprite = ripple;
        _ripple.Enabled = false;
    }

    public override void LateUpdate()
    {
        base.LateUpdate();
        if (figure == null) return;
        var p = Transform.Position;
        bool inWater = water != 0 && Physics.OverlapPoint(new Vector2(p.X, p.Y), water) != null;
        float target = inWater ? depth : 0;
        float step = sinkspeed * Time.DeltaTime;
        _sink = _sink < target ? MathF.Min(_sink + step, target) : MathF.Max(_sink - step, target);
        var local = figure.LocalPosition;
        figure.LocalPosition = new Vector3(local.X, _baseY - _sink, local.Z);

        bool clipped = _sink > 0;
        if (clipped || _wasClipped)
        {
            float clipY = clipped ? p.Y + _baseY + waterline : float.NegativeInfinity;
            foreach (var r in _parts) if (r.IsAlive) r.clipBelowY = clipY;
        }
        _wasClipped = clipped;
        shadow?.SetActive(!clipped);
        if (_ripple != null)
        {
            _ripple.Enabled = clipped;
            if (clipped && _zombie?.sprite is { } body)
            {
                _ripple.sortingLayerName = body.sortingLayerName;
                _ripple.sortingOrder = body.sortingOrder + 1;
                _ripple.color = new Color(1, 1, 1, MathF.Min(1, _sink / (depth * 0.5f)));
            }
        }
    }
}
