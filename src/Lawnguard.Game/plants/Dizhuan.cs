namespace Lawnguard.Game;

/// <summary>
/// A floor tile laid on the lawn by a plant (physics layer "Dizhuan"). It is not a plant and is
/// never bitten; each frame it looks for a plant standing on it (<see cref="checkupon"/>) and shows
/// <see cref="hasplant"/> or <see cref="notplant"/>. A new tile laid on the spot of a tile that has
/// existed for at least a second replaces it; two tiles laid within a second of each other both stay.
/// <para>Relies on: a sprite renderer on its own object and the layer mask <see cref="plants"/>.</para>
/// </summary>
public class Dizhuan : Behaviour
{
    /// <summary>Radius of the plant query: half a tile.</summary>
    public const float PlantRange = 0.64f;
    /// <summary>Radius within which an older tile counts as being on the same spot.</summary>
    public const float SameSpot = 0.2f;

    public int plants;
    public int zombies;
    public bool checkupon;
    public bool wasbefore;
    public bool isone;
    public bool istwo;
    public SpriteRenderer? sprite;
    public Sprite? hasplant;
    public Sprite? notplant;
    public SceneObject? cleandizhuan;

    private readonly List<Collider2D> _found = new();

    public override void Awake()
    {
        base.Awake();
        sprite = GetComponent<SpriteRenderer>();
        Invoke(nameof(delaywasbefore), 1f);
        var p = Transform.Position;
        _found.Clear();
        Physics.OverlapCircleAll(new Vector2(p.X, p.Y), SameSpot, _found);
        int layer = GameLayers.Of(World).Dizhuan;
        foreach (var c in _found)
        {
            if (c.SceneObject == SceneObject || c.SceneObject.Layer != layer) continue;
            c.SceneObject.GetComponent<Dizhuan>()?.delaydes();
        }
    }

    public override void Update()
    {
        base.Update();
        var p = Transform.Position;
        checkupon = Physics.OverlapCircle(new Vector2(p.X, p.Y), PlantRange, plants) != null;
        if (sprite != null) sprite.sprite = checkupon ? hasplant : notplant;
    }

    /// <summary>Destroys the tile when it has existed for a second (a newer tile takes its spot).</summary>
    public void delaydes()
    {
        if (wasbefore) Destroy(SceneObject);
    }

    /// <summary>Delayed call: the tile has existed for a second.</summary>
    public void delaywasbefore() => wasbefore = true;
}
