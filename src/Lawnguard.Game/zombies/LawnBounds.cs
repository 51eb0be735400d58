namespace Lawnguard.Game;

/// <summary>
/// The lawn's extent as the level's markers give it: the lanes run from "upmax" (top lane) down to
/// "downmax" (bottom lane), one tile apart; the lawn ends half a tile right of "lastground" (the last
/// column) and at "leftmax" on the left (half a tile left of "leftground" when a level has no
/// "leftmax"). Zombies that are set down somewhere (a thrown zombie landing) use it to stay on a
/// lane of the lawn, and the ice trail to keep its pieces on the lawn.
/// </summary>
public readonly record struct LawnBounds(float Left, float Right, float Top, float Bottom)
{
    private const float Half = AllZombies.Groundsize / 2;

    /// <summary>The bounds of the current level, or null when it lacks a marker (not a lawn).</summary>
    public static LawnBounds? Of(World world)
    {
        var scene = world.Scene;
        var last = scene.Find("lastground");
        var up = scene.Find("upmax");
        var down = scene.Find("downmax");
        var left = scene.Find("leftmax");
        var leftground = scene.Find("leftground");
        if (last == null || up == null || down == null || (left == null && leftground == null)) return null;
        float l = left != null ? left.Position.X : leftground!.Position.X - Half;
        float top = MathF.Max(up.Position.Y, down.Position.Y), bottom = MathF.Min(up.Position.Y, down.Position.Y);
        return new LawnBounds(l, last.Position.X + Half, top, bottom);
    }

    /// <summary>True when the point lies on the lawn (its tiles, edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom - Half && p.Y <= Top + Half;

    /// <summary>The lane line nearest to <paramref name="y"/>: a lane above the top or below the bottom is the top or bottom lane.</summary>
    public float NearestLaneY(float y)
    {
        if (!float.IsFinite(y)) return Top;
        int lanes = (int)MathF.Round((Top - Bottom) / AllZombies.Groundsize);
        int k = (int)MathF.Round((Top - y) / AllZombies.Groundsize);
        return Top - Math.Clamp(k, 0, lanes) * AllZombies.Groundsize;
    }

    /// <summary>The nearest point on a lane of the lawn: x kept between its ends, y on the nearest lane.</summary>
    public Vector3 OnLane(Vector3 p)
    {
        float x = float.IsFinite(p.X) ? Math.Clamp(p.X, Left, Right) : Right;
        return new Vector3(x, NearestLaneY(p.Y), p.Z);
    }
}
