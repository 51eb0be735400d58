namespace Lawnguard.Game;

/// <summary>
/// Steel ground spikes: heavier spikes with many charges, shown by two big spikes that break off as
/// the charges run down (the middle one at 3 or fewer, the right one at 6 or fewer). Its attack clip
/// raises pooled steel pulses under the zombies above it (<see cref="Createdamage"/>) and, one-star,
/// sometimes an extra one (<see cref="CreateOnedamage"/>). It is removed when its charges or health
/// run out or a giant flattens it. The two-star spikes start with 18 charges.
/// <para>Relies on: the plant base, an animator with the bool "idle", the children
/// <see cref="firpoint"/>, <see cref="checkpoint"/>, <see cref="middlebigci"/> and
/// <see cref="rightbigci"/>, and the pulse pool "Gangdicipool(Clone)" (made from
/// <see cref="poolprefab"/> by the first steel spike plant).</para>
/// </summary>
public class Gangdiici : AllPlants
{
    public const int TwoStarCharges = 18;

    public Transform? firpoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? middlebigci;
    public SceneObject? rightbigci;
    public float oneposs;
    public float thisposs;
    public SceneObject? pool;
    public SceneObject? poolprefab;
    public GangdiciPool? poolscp;

    public override void Awake()
    {
        base.Awake();
        if (istwo) dicitimes = TwoStarCharges;
        pool = PoolMaker.FindOrCopy(this, GangdiciPool.ObjectName, poolprefab, GangdiciPool.PoolPlace);
        poolscp = pool?.GetComponent<GangdiciPool>();
        BigSpikesInFront();
    }

    public override void Update()
    {
        base.Update();
        anim?.SetBool("idle", !LaneProbe.Box(this, checkpoint, zombies));
        if (middlebigci != null && middlebigci.ActiveSelf && dicitimes <= 3) middlebigci.SetActive(false);
        if (rightbigci != null && rightbigci.ActiveSelf && dicitimes <= 6) rightbigci.SetActive(false);
        if (dicitimes <= 0 || HP < 0 || isbeingyabian) Destroy(SceneObject);
    }

    /// <summary>Animation event: a steel pulse under the zombies.</summary>
    public void Createdamage()
    {
        if (poolscp == null) return;
        var at = firpoint != null ? firpoint.Position : Transform.Position;
        poolscp.Createdamage(at.X, at.Y, at.Z);
    }

    /// <summary>Animation event: the one-star spikes' extra pulse, with chance <see cref="oneposs"/>.</summary>
    public void CreateOnedamage()
    {
        if (!isone || poolscp == null) return;
        thisposs = Random.Value;
        if (thisposs >= oneposs) return;
        var at = firpoint != null ? firpoint.Position : Transform.Position;
        poolscp.Createonedamage(at.X, at.Y, at.Z);
    }

    /// <summary>Animation event at the end of the attack clip.</summary>
    public void Attacktoidle() => anim?.SetBool("idle", true);

    /// <summary>The two big spikes draw one above the main picture.</summary>
    private void BigSpikesInFront()
    {
        if (spriteRenderer == null) return;
        int order = spriteRenderer.sortingOrder + 1;
        foreach (var spike in new[] { middlebigci, rightbigci })
            if (spike?.GetComponent<SpriteRenderer>() is { } r) r.sortingOrder = order;
    }
}
