namespace Lawnguard.Game;

/// <summary>
/// The jumping crusher: its clip looks for a zombie to the right (up to <see cref="distance"/>) and
/// to the left (up to <see cref="distance"/> − 1) with ray probes (<see cref="CheckRight"/>,
/// <see cref="CheckLeft"/>, the later check winning), then jumps (<see cref="CreateBullet"/>): it
/// becomes the squash <see cref="woguabullet"/>, which flies the found distance in a quarter of a
/// second and lands on the zombie, and the plant is gone. With no zombie found it lands on its own tile.
/// <para>Relies on: the plant base, an animator with the bools "lookright" and "lookleft", and the
/// squash's <see cref="WoguaAttack"/> behaviour.</para>
/// </summary>
public class Wogua : AllPlants
{
    public float distance = 2;
    public float bulletdistance;
    public int zombiesLayer;
    public SceneObject? woguabullet;
    public SceneObject? yinying;
    public SpriteRenderer? yinyingspr;
    public BoxCollider2D? coll;

    /// <summary>Animation event: a zombie within <see cref="distance"/> to the right?</summary>
    public void CheckRight()
    {
        var hit = LaneProbe.Ray(this, distance, zombiesLayer);
        if (hit.Collider == null) return;
        bulletdistance = hit.Point.X - Transform.Position.X;
        anim?.SetBool("lookright", true);
    }

    /// <summary>Animation event: a zombie within <see cref="distance"/> − 1 to the left?</summary>
    public void CheckLeft()
    {
        var hit = LaneProbe.Ray(this, -(distance - 1), zombiesLayer);
        if (hit.Collider == null) return;
        bulletdistance = hit.Point.X - Transform.Position.X;
        anim?.SetBool("lookleft", true);
    }

    /// <summary>Animation event: the jump. The squash takes over and the plant goes.</summary>
    public void CreateBullet()
    {
        if (woguabullet.Exists())
        {
            var squash = Instantiate(woguabullet!, Transform.Position).GetComponent<WoguaAttack>();
            if (squash != null)
            {
                squash.isone = isone;
                squash.istwo = istwo;
                squash.speed = bulletdistance * 4;
            }
        }
        Destroy(SceneObject);
    }
}
