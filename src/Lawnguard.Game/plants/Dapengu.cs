namespace Lawnguard.Game;

/// <summary>
/// The cloud-breathing mushroom: while a zombie is inside its short probe box it breathes a cloud
/// (<see cref="attack"/>) that hurts every zombie inside it. A one-star mushroom sometimes (below
/// <see cref="twoposs"/>) also rolls a push wave (<see cref="Push"/>) along the ground that carries
/// zombies back; the two-star mushroom breathes a long cloud (<see cref="attonebullet"/>) that
/// reaches 11 units, from <see cref="onefirepoint"/>.
/// <para>Its clips drive it: the breathing clip calls <see cref="shoottruebullet"/>,
/// <see cref="ShootPushBullet"/> and, at its end, <see cref="attacktoidle"/>. Relies on: the plant base,
/// an animator with "idle", the children <see cref="firepoint"/>, <see cref="checkpoint"/> and
/// <see cref="onefirepoint"/>, and the effect player.</para>
/// </summary>
public class Dapengu : AllPlants
{
    public const float LongReach = 11;

    public Transform? firepoint;
    public Transform? checkpoint;
    public Transform? onecheckpoint;
    public Transform? onefirepoint;
    public int zombies;
    public SceneObject? attack;
    public SceneObject? attonebullet;
    public SceneObject? Push;
    public float twoposs;
    public float thistimerandom;
    public bool isattacking;

    public override void Awake()
    {
        base.Awake();
        if (istwo)
        {
            attack = attonebullet;
            firepoint = onefirepoint;
            checkpoint = onefirepoint;
            length = LongReach;
        }
        halfsize = new Vector2(length, wide);
    }

    public override void Update()
    {
        base.Update();
        if (!canattack) return;
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        if (!thereisazombie || isattacking) return;
        anim?.SetBool("idle", false);
        isattacking = true;
    }

    /// <summary>Animation event: the cloud at the fire point.</summary>
    public void shoottruebullet()
    {
        if (attack.Exists()) Instantiate(attack!, firepoint != null ? firepoint.Position : Transform.Position);
        SoundYinxiao.InstanceYinxiao(World)?.DapenguAudio();
    }

    /// <summary>Animation event: the end of the breath.</summary>
    public void attacktoidle()
    {
        anim?.SetBool("idle", true);
        isattacking = false;
    }

    /// <summary>Animation event: the one-star mushroom's chance of a push wave.</summary>
    public void ShootPushBullet()
    {
        if (!isone) return;
        thistimerandom = Random.Value;
        if (thistimerandom < twoposs && Push.Exists()) Instantiate(Push!, Transform.Position);
    }
}
