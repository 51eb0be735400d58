namespace Lawnguard.Game;

/// <summary>
/// The frost-breath shooter: a short box probe in front of its mouth (centred on the fire point);
/// once it has seen a zombie it keeps breathing frost (<see cref="thereisazombie"/> is never cleared).
/// Each probe that sees one starts an attack: the one-star plant breathes its freezing breath ("one",
/// <see cref="SHootonebullet"/>) with the chance <see cref="oneposs"/>, else the common breath
/// ("attack", <see cref="Shoottruebullet"/>: two-star <see cref="twobullet"/> with
/// <see cref="twoposs"/>, else <see cref="bullet"/>). A puff of cold (<see cref="trybullet"/>) shows at
/// the mouth as the attack starts.
/// <para>Relies on: the plant base, the child <see cref="firepoint"/>, and an animator with "attack" and
/// "one" whose clips end with <see cref="Endattack"/>.</para>
/// </summary>
public class binglongcao : AllPlants
{
    public Transform? firepoint;
    public int zombies;
    public SceneObject? bullet;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public SceneObject? trybullet;
    public float oneposs;
    public float twoposs;
    public float thistimerandom;

    /// <summary>Animation event: the box probe at the mouth; a zombie there starts an attack.</summary>
    public void Shoottrybullet()
    {
        if (!LaneProbe.Box(this, firepoint, zombies)) return;
        thereisazombie = true;
        bool one = false;
        if (isone)
        {
            float r = Random.Value;
            thistimerandom = r;
            one = r < oneposs;
        }
        anim?.SetBool(one ? "one" : "attack", true);
        ShooterFire.At(this, trybullet, firepoint);
    }

    /// <summary>Animation event of the "attack" clip: the common breath (two-star: sometimes the special one).</summary>
    public void Shoottruebullet()
    {
        var shot = bullet;
        if (istwo)
        {
            float r = Random.Value;
            thistimerandom = r;
            if (r < twoposs) shot = twobullet;
        }
        ShooterFire.At(this, shot, firepoint);
    }

    /// <summary>Animation event of the "one" clip: the freezing breath.</summary>
    public void SHootonebullet() => ShooterFire.At(this, onebullet, firepoint);

    /// <summary>Animation event: the attack is over.</summary>
    public void Endattack()
    {
        anim?.SetBool("attack", false);
        anim?.SetBool("one", false);
    }
}
