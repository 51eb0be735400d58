namespace Lawnguard.Game;

/// <summary>
/// The thunder-breath shooter: while its probe sees a zombie it spits thunder balls along its lane
/// (<see cref="Shoottruebullet"/>: one-star <see cref="onebullet"/>, else <see cref="twobullet"/>);
/// the one-star plant sometimes ("feilong", chance <see cref="oneposs"/>) sends its thunder dragon
/// <see cref="feilongbullet"/> over the whole lawn instead (<see cref="Shootfeilong"/>). The two-star
/// plant watches a short stretch just ahead of it: its check point moves 2.5 right and its probe box
/// shrinks to 10 × 0.6.
/// <para>Relies on: the plant base, the children <see cref="firepoint"/>, <see cref="checkpoint"/> (its
/// object <see cref="checkpointobj"/>) and <see cref="feilongpoint"/>, and an animator with "attack"
/// and "feilong".</para>
/// </summary>
public class Leilongcao : AllPlants
{
    /// <summary>How far ahead the two-star plant's check point moves.</summary>
    public const float TwoStarReach = 2.5f;

    public Transform? firepoint;
    public Transform? checkpoint;
    public SceneObject? checkpointobj;
    public Transform? feilongpoint;
    public int zombies;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public SceneObject? feilongbullet;
    public float oneposs;
    public float thistimerandom;

    public override void Awake()
    {
        base.Awake();
        if (!istwo) return;
        if (checkpointobj != null && checkpoint != null)
        {
            var c = checkpoint.Position;
            checkpointobj.Transform.Position = new Vector3(c.X + TwoStarReach, c.Y, 0);
        }
        halfsize = new Vector2(10, 0.6f);
    }

    /// <summary>Animation event: the lane probe and the next attack's kind.</summary>
    public void Shoottrybullet()
    {
        if (LaneProbe.Box(this, checkpoint, zombies))
        {
            thereisazombie = true;
            if (isone)
            {
                float r = Random.Value;
                thistimerandom = r;
                anim?.SetBool("feilong", r < oneposs);
            }
            anim?.SetBool("attack", true);
            return;
        }
        thereisazombie = false;
        anim?.SetBool("attack", false);
        anim?.SetBool("feilong", false);
    }

    /// <summary>Animation event of the attack clip: one thunder ball.</summary>
    public void Shoottruebullet() => ShooterFire.At(this, isone ? onebullet : twobullet, firepoint);

    /// <summary>Animation event of the "feilong" clip: the thunder dragon leaves the plant.</summary>
    public void Shootfeilong() => ShooterFire.At(this, feilongbullet, feilongpoint ?? firepoint);
}
