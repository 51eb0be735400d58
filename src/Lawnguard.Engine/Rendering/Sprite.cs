using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A picture: its key under content/art (e.g. "plants/SunFlower/head"), its size in world units
/// (100 px per unit at authoring scale) and its pivot (0..1 from the bottom left).
/// </summary>
public sealed class Sprite : IAsset
{
    public Sprite(string key, Vector2 size, Vector2 pivot)
    {
        Key = key;
        Size = size;
        Pivot = pivot;
    }

    public string Key { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Attachment point as a fraction of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>True when the picture file was not found (drawn as a placeholder).</summary>
    public bool Missing { get; set; }

    /// <summary>The desktop program's texture for this sprite (null headless).</summary>
    public object? Texture { get; set; }

    /// <summary>Bounds of the sprite in its own space (pivot at the origin).</summary>
    public Rect LocalBounds => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public override string ToString() => Key;
}
