namespace Lawnguard.Game;

/// <summary>
/// Ground spikes: a flat plant that zombies walk over (its body lies below their bite reach) and
/// that stabs every zombie above it with pooled spike pulses (<see cref="Createdamage"/>, an
/// animation event of its attack clip). Its spike charges (<see cref="AllPlants.dicitimes"/>)
/// puncture vehicles and withstand a giant's crush; when they run out it breaks into
/// <see cref="Cipre"/> and is removed. The two-star spikes may revive with one charge: every 2 s
/// they draw <see cref="thisposs"/>, and out of charges they keep 3000 charges for 2 s and come back
/// with one when <see cref="twoposs"/> beats the last draw.
/// <para>Relies on: the plant base, an animator with the bool "idle", the children
/// <see cref="firpoint"/> and <see cref="checkpoint"/>, the pulse pool "Dicipool(Clone)" (made from
/// <see cref="poolprefab"/> by the first spike plant).</para>
/// </summary>
public class Dici : AllPlants
{
    /// <summary>Charges a broken spike keeps while it goes, so it punctures and withstands everything.</summary>
    public const int BrokenCharges = 3000;

    public Transform? firpoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? Cipre;
    public float twoposs;
    public float thisposs;
    public SceneObject? pool;
    public SceneObject? poolprefab;
    public DiciPool? poolscp;

    public override void Awake()
    {
        base.Awake();
        pool = PoolMaker.FindOrCopy(this, DiciPool.ObjectName, poolprefab, DiciPool.PoolPlace);
        poolscp = pool?.GetComponent<DiciPool>();
        if (istwo) InvokeRepeating(nameof(Givethispos), 0, 2);
    }

    public override void Update()
    {
        base.Update();
        anim?.SetBool("idle", !LaneProbe.Box(this, checkpoint, zombies));
        if (dicitimes <= 0) OutOfCharges();
        if (HP < 0 || isbeingyabian) Destroy(SceneObject);
    }

    /// <summary>Animation event: a pulse under the zombies (the one-star pulse for a one-star plant).</summary>
    public void Createdamage()
    {
        if (poolscp == null) return;
        var at = firpoint != null ? firpoint.Position : Transform.Position;
        if (isone) poolscp.Createonedamage(at.X, at.Y, at.Z);
        else poolscp.Createdamage(at.X, at.Y, at.Z);
    }

    /// <summary>Animation event at the end of the attack clip.</summary>
    public void Attacktoidle() => anim?.SetBool("idle", true);

    /// <summary>Repeating call of the two-star spikes: the draw that decides a revival.</summary>
    public void Givethispos() => thisposs = Random.Value;

    /// <summary>Delayed call: the two-star spikes come back with one charge.</summary>
    public void Resetdicitimes() => dicitimes = 1;

    private void OutOfCharges()
    {
        if (Cipre.Exists()) Instantiate(Cipre!, Transform.Position);
        dicitimes = BrokenCharges;
        if (istwo)
        {
            if (twoposs > thisposs) Invoke(nameof(Resetdicitimes), 2f);
            else Invoke(nameof(simpledestroy), 0.05f);
            return;
        }
        HP = 1000;
        Invoke(nameof(simpledestroy), 0.1f);
    }
}
