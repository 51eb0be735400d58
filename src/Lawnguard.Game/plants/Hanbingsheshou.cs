namespace Lawnguard.Game;

/// <summary>
/// The chilling shooter: while its lane probe sees a zombie its clip fires frost shots along the lane.
/// The one-star shooter fires its special shot <see cref="oneprefab"/> with the chance
/// <see cref="oneposs"/>, the two-star one <see cref="twoprefab"/> with <see cref="twoposs"/> (two
/// stars win over one); otherwise the common frost shot <see cref="trueBulletPrefab"/>.
/// <para>Relies on: the plant base, the children <see cref="firepoint"/> and <see cref="checkpoint"/>,
/// and an animator with "idle" and "create" whose clips call the probe and the shot.</para>
/// </summary>
public class Hanbingsheshou : AllPlants
{
    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? trueBulletPrefab;
    public SceneObject? oneprefab;
    public SceneObject? twoprefab;
    public float oneposs;
    public float twoposs;
    public float thistimerandom;

    public override void Awake()
    {
        base.Awake();
        halfsize = new Vector2(length, wide);
    }

    public override void Update()
    {
        base.Update();
        if (anim == null) return;
        anim.SetBool("idle", !thereisazombie);
        anim.SetBool("create", thereisazombie);
    }

    /// <summary>Animation event: the lane probe.</summary>
    public void shoottrybullet() => thereisazombie = LaneProbe.Box(this, checkpoint, zombies);

    /// <summary>Animation event: one frost shot of the plant's form.</summary>
    public void shoottruebullet()
    {
        var shot = trueBulletPrefab;
        if (istwo || isone)
        {
            float r = Random.Value;
            thistimerandom = r;
            if (istwo) { if (r < twoposs) shot = twoprefab; }
            else if (r < oneposs) shot = oneprefab;
        }
        ShooterFire.At(this, shot, firepoint);
    }
}
