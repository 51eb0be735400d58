namespace Lawnguard.Game;

/// <summary>
/// The tile-laying leaf: planted on a lawn tile, it lays a golden floor tile there
/// (<see cref="Createzhuan"/>, an animation event; the one-star leaf lays <see cref="dizhuan1"/>,
/// the others <see cref="dizhuan2"/>) and its clip ends by removing it. Its body is switched off
/// one second after planting, before it lays the tile, so that the tile never pays for the leaf and
/// the next plant can be put on the new tile. The two-star form is a separate template
/// (<see cref="twohuangjinye"/>, with <see cref="isspecial"/> set) that replaces it in its first frame.
/// <para>Relies on: the plant base and the glow picture <see cref="spr"/> drawn behind it.</para>
/// </summary>
public class Huangjinye : AllPlants
{
    public const float LawnX = 25f;

    public SpriteRenderer? spr;
    public SceneObject? dizhuan1;
    public SceneObject? dizhuan2;
    public SceneObject? twohuangjinye;
    public bool isspecial;

    public override void Awake()
    {
        base.Awake();
        if (spr != null) spr.sortingOrder = DrawOrder.Sorting(orderinlayer);
        if (Transform.Position.X < LawnX) Invoke(nameof(disablecoll), 1f);
    }

    public override void Update()
    {
        base.Update();
        if (!istwo || isspecial || !twohuangjinye.Exists()) return;
        PlantForm.Replace(this, twohuangjinye!);
    }

    /// <summary>Delayed call: the leaf's body goes, so nothing bites it and the tile is free again.</summary>
    public void disablecoll()
    {
        if (allcoll != null) allcoll.Enabled = false;
    }

    /// <summary>Animation event: the floor tile, laid where the leaf stands.</summary>
    public void Createzhuan()
    {
        var template = isone ? dizhuan1 : dizhuan2;
        if (template.Exists()) Instantiate(template!, Transform.Position);
    }
}
