namespace Lawnguard.Engine;

/// <summary>
/// Draw data of a sprite: picture, colour (with alpha), flips, sorting layer and order, material.
/// The desktop program draws by sorting layer, then order (higher in front); headless runs keep
/// the same data and draw nothing.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX, flipY;
    public string sortingLayerName = "Default";

    /// <summary>Where the world's render registry keeps this renderer (−1 when not registered).</summary>
    internal int RegistryIndex = -1;

    /// <summary>The layer index the registry last found for <see cref="LayerNameSeen"/> under its layers' version <see cref="LayersSeen"/>.</summary>
    internal int LayerIndexSeen, LayersSeen;
    internal string? LayerNameSeen;
    public int sortingOrder;
    public Material material = new();
    /// <summary>
    /// Nothing of the sprite below this world height is drawn (a figure wading in water is cut at the
    /// waterline); negative infinity, the default, draws it whole.
    /// </summary>
    public float clipBelowY = float.NegativeInfinity;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public Color Color { get => color; set => color = value; }
    public bool FlipX { get => flipX; set => flipX = value; }
    public bool FlipY { get => flipY; set => flipY = value; }
    public string SortingLayerName { get => sortingLayerName; set => sortingLayerName = value ?? "Default"; }
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }
    public Material Material { get => material; set => material = value ?? new Material(); }

    /// <summary>World-space bounds of the drawn sprite (an axis-aligned box around it).</summary>
    public Rect Bounds
    {
        get
        {
            if (sprite == null) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            var m = Transform.WorldMatrix;
            var b = sprite.LocalBounds;
            var p0 = m.Apply(b.Min); var p1 = m.Apply(b.Max);
            var p2 = m.Apply(new System.Numerics.Vector2(b.X, b.YMax)); var p3 = m.Apply(new System.Numerics.Vector2(b.XMax, b.Y));
            var min = System.Numerics.Vector2.Min(System.Numerics.Vector2.Min(p0, p1), System.Numerics.Vector2.Min(p2, p3));
            var max = System.Numerics.Vector2.Max(System.Numerics.Vector2.Max(p0, p1), System.Numerics.Vector2.Max(p2, p3));
            return Rect.FromMinMax(min, max);
        }
    }

    internal override void EngineEnable() => World.Rendering.Register(this);
    internal override void EngineDisable() => World.Rendering.Unregister(this);
}
