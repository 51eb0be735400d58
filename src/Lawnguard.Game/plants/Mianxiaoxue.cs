namespace Lawnguard.Game;

/// <summary>
/// The patient shooter: it rolls snowmen down its lane, and the longer since its last attack, the
/// likelier it attacks. Each probe counts one more (<see cref="count"/>) and draws a number from 0 to
/// <see cref="maxcount"/> − 1; a zombie in the lane and a draw below the count start an attack and
/// reset the count. So with <see cref="maxcount"/> 5 the first probe after an attack attacks with
/// chance 1/5, and once five probes have passed every probe that sees a zombie attacks.
/// <para>The attack's clip fires <see cref="shoottruebullet"/>: one-star <see cref="onebullet"/>, else
/// two-star <see cref="twobullet"/>, else <see cref="trueBulletPrefab"/>, all at the fire point.</para>
/// <para>Relies on: the plant base, the children <see cref="firepoint"/> and <see cref="checkpoint"/>,
/// and an animator with "attack".</para>
/// </summary>
public class Mianxiaoxue : AllPlants
{
    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? trueBulletPrefab;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public int count;
    public int maxcount = 5;
    public int thisneedcount;

    public override void Awake()
    {
        base.Awake();
        halfsize = new Vector2(length, wide);
    }

    /// <summary>Animation event: the lane probe, and the patient draw.</summary>
    public void shoottrybullet()
    {
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        count += 1;
        int b = Random.Range(0, Math.Max(1, maxcount));
        thisneedcount = b;
        if (!thereisazombie || b >= count) return;
        count = 0;
        anim?.SetBool("attack", true);
    }

    /// <summary>Animation event of the attack clip: one snowman.</summary>
    public void shoottruebullet()
    {
        var shot = isone ? onebullet : istwo ? twobullet : trueBulletPrefab;
        ShooterFire.At(this, shot, firepoint);
        anim?.SetBool("attack", false);
    }
}
