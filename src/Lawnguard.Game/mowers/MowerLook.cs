namespace Lawnguard.Game;

/// <summary>
/// Dresses a lane's mower for the ground of its lane: on its first frame it looks at the first tile
/// of its lane (<see cref="reach"/> to its right) and takes the paddle-boat pictures on a water tile
/// (layer "Water"), the roof-cart pictures on a tile that needs a pot (ground kind 2), and keeps the
/// lawn mower's otherwise. Only the pictures change; the mower drives and kills as any mower does.
/// </summary>
public sealed class MowerLook : Behaviour
{
    /// <summary>How far right of the mower its lane's first tile lies (the mower stands on the path left of the lawn).</summary>
    public float reach = 1.1f;
    /// <summary>Height of the lane's line above the mower's root (the mower stands a little below the lane).</summary>
    public float laneheight = 0.35f;

    public SpriteRenderer? body;
    public SpriteRenderer[] wheels = [];
    public Sprite? waterbody, waterwheel, roofbody, roofwheel;

    /// <summary>The ground the mower was dressed for: 0 lawn, 1 water, 2 roof.</summary>
    public int ground;

    /// <summary>The lane's ground has been looked at (on the mower's first frame with the layers known).</summary>
    public bool dressed;

    public override void Update()
    {
        base.Update();
        if (dressed) return;
        var layers = GameLayers.Of(World);
        if (layers.Ground < 0 || layers.Water < 0) return; // the world's layers are not named yet
        dressed = true;
        var p = Transform.Position;
        var tile = Physics.OverlapPoint(new Vector2(p.X + reach, p.Y + laneheight), GameLayers.Mask(layers.Ground) | GameLayers.Mask(layers.Water));
        if (tile == null) return;
        if (GameLayers.On(tile.SceneObject, layers.Water)) Dress(1, waterbody, waterwheel);
        else if (tile.SceneObject.GetComponent<groundplant>() is { origionalmode: 2 } or { mode: 2 }) Dress(2, roofbody, roofwheel);
    }

    private void Dress(int kind, Sprite? bodySprite, Sprite? wheelSprite)
    {
        ground = kind;
        if (body != null && bodySprite != null) body.sprite = bodySprite;
        if (wheelSprite != null) foreach (var w in wheels) if (w != null) w.sprite = wheelSprite;
    }
}
