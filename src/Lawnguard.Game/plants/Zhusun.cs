namespace Lawnguard.Game;

/// <summary>
/// The bamboo shoot plant. Seeing a zombie ahead (<see cref="shoottrybullet"/>) it strikes the ground
/// (<see cref="shoottruebullet"/>): a row of shoots (<see cref="thisimagebullet"/>) comes up tile by tile
/// along its lane from the next tile on while there is lawn under them, carrying a travelling damage object that it makes at
/// the plant and hands to the row (<see cref="damagebullet"/>, or, one-star with chance
/// <see cref="oneposs"/>, the knock-back one <see cref="jituibullet"/>). The row drops the damage where
/// the lawn ends.
/// <para>Relies on: the plant base, the child <see cref="checkpoint"/>, an animator with "attack", and
/// the row template (<see cref="ZhusunImageBullet"/>), made on the lane's line.</para>
/// </summary>
public class Zhusun : AllPlants
{
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? damagebullet;
    public SceneObject? jituibullet;
    public float oneposs;
    public float twoposs;
    public SceneObject? thisimagebullet;

    /// <summary>Animation event: the lane probe.</summary>
    public void shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Animation event: a row of shoots with its damage (one-star: sometimes the knock-back damage).</summary>
    public void shoottruebullet()
    {
        if (!thisimagebullet.Exists()) return;
        var at = new Vector3(Transform.Position.X, LaneProbe.LaneLine(this), 0);
        var row = Instantiate(thisimagebullet!, at + new Vector3(AllZombies.Groundsize, 0, 0)).GetComponent<ZhusunImageBullet>();
        if (row == null) return;
        var damage = isone && Random.Value < oneposs ? jituibullet : damagebullet;
        if (damage.Exists())
        {
            if (row.damage.Exists()) Destroy(row.damage!);
            row.damage = Instantiate(damage!, at);
        }
        row.CheckGround();
    }
}
