namespace Lawnguard.Game;

/// <summary>
/// The pea shooter: stands on a tile and, while its lane probe sees a zombie ahead, fires peas from
/// the level's shared pea pool along its lane. Its clips drive it: the idle clip and the shooting
/// clip call <see cref="shoottrybullet"/> (the lane probe), the shooting clip calls
/// <see cref="shoottruebullet"/> at the frame the snout is forward. A two-star shooter sometimes
/// fires a pea head instead of a pea; a one-star shooter gets one chance, between 10 and 59 s after
/// planting, to grow into its bigger form.
/// <para>Relies on: the plant base, the children <see cref="firepoint"/> and <see cref="checkpoint"/>,
/// an animator with "idle" and "create", the pea pool object "Wandoupool(Clone)" (made from
/// <see cref="poolprefab"/> at (40, 40, 0) by the first shooter), and the effect player.</para>
/// </summary>
public class wandousheshou : AllPlants
{
    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? headprefab;
    public SceneObject? dage;
    public SceneObject? levelup;
    public float twoposs;
    public float thistimerandom;
    public SceneObject? pool;
    public SceneObject? poolprefab;
    public WandouPool? poolscp;

    public override void Awake()
    {
        base.Awake();
        halfsize = new Vector2(length, wide);
        if (isone)
        {
            int t = Random.Range(10, 60);
            thistimerandom = t;
            Invoke(nameof(Bianchengdage), t);
        }
        pool = PoolMaker.FindOrCopy(this, WandouPool.ObjectName, poolprefab, WandouPool.PoolPlace);
        poolscp = pool?.GetComponent<WandouPool>();
    }

    public override void Update()
    {
        base.Update();
        if (anim == null) return;
        anim.SetBool("idle", !thereisazombie);
        anim.SetBool("create", thereisazombie);
    }

    /// <summary>Animation event: the lane probe, a box ahead of the plant.</summary>
    public void shoottrybullet() => thereisazombie = LaneProbe.Box(this, checkpoint, zombies);

    /// <summary>Animation event: one shot, a pooled pea (or, two-star, sometimes a pea head).</summary>
    public void shoottruebullet()
    {
        if (istwo)
        {
            float r = Random.Value;
            thistimerandom = r;
            if (r < twoposs && headprefab.Exists())
            {
                Instantiate(headprefab!, FirePosition());
                return;
            }
        }
        var at = FirePosition();
        poolscp?.Createwandou(at.X, at.Y, at.Z, false);
    }

    /// <summary>Delayed call: the one-star shooter's single chance to grow into its bigger form.</summary>
    public void Bianchengdage()
    {
        int a = Random.Range(0, 80);
        if (!(thistimerandom > a) || !isone) return;
        var at = Transform.Position;
        SoundYinxiao.InstanceYinxiao(World)?.WandousheshoushengjiAudio();
        if (levelup.Exists()) Instantiate(levelup!, at);
        // The bigger form takes this plant's place on its tile as any form change does.
        if (dage.Exists()) PlantForm.Replace(this, dage!);
        else Destroy(SceneObject);
    }

    private Vector3 FirePosition() => firepoint != null ? firepoint.Position : Transform.Position;
}
