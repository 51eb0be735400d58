namespace Lawnguard.Game;

/// <summary>
/// The growing bamboo shoot: a row of up to four shoots that come up one tile after another to the
/// right, one every 0.125 s, as long as there is lawn under the next one; at the first tile without
/// ground (the water's edge, the end of the lawn) the shoot stops and its damage object goes.
/// The bamboo plant calls <see cref="CheckGround"/> when it shoots; the call then repeats itself.
/// <para>Relies on: the shoot pictures in <see cref="images"/> (inactive until shown), the damage
/// child <see cref="damage"/>, and the tiles on <see cref="GroundLayer"/>.</para>
/// </summary>
public class ZhusunImageBullet : Behaviour
{
    public const int MaxTiles = 4;
    public const float Step = 0.125f;

    public SceneObject? damage;
    public SceneObject?[] images = [];
    public int GroundLayer;
    public int num;

    /// <summary>Shows the next shoot if there is ground under it, else ends the row and its damage.</summary>
    public void CheckGround()
    {
        if (num >= MaxTiles)
        {
            num = 0;
            return;
        }
        var p = Transform.Position;
        var hit = Physics.Raycast(new Vector2(p.X + AllZombies.Groundsize * num, p.Y), -Vector2.UnitY, 0.1f, GroundLayer);
        if (hit.Collider == null)
        {
            num = 0;
            if (damage != null) Destroy(damage);
            return;
        }
        if (num < images.Length) images[num]?.SetActive(true);
        num += 1;
        Invoke(nameof(CheckGround), Step);
    }
}
