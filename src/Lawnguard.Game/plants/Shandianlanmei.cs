namespace Lawnguard.Game;

/// <summary>
/// The random lightning plant. It does not look down its lane: whenever a zombie stands anywhere in
/// the scene it gathers a charge (its "trueattack" clip, clearly glowing), then sends a lightning cloud
/// (<see cref="Shandian"/>) from its fire point to one zombie drawn at random among all of them, lane
/// and distance regardless. The cloud takes the plant's stars (<see cref="Shandianlanmeibullet"/>).
/// Its clips call every step: <see cref="Gototrueattack"/> in the idle loop, <see cref="Readytoattack"/>
/// when the charge is full, <see cref="Shoottruebullet"/> at the release and <see cref="Returntoidle"/>.
/// <para>Only zombies that still stand are drawn, each once however many parts it is made of, so a
/// charge is never spent on one that is already dying.</para>
/// </summary>
public class Shandianlanmei : AllPlants
{
    public SpriteRenderer? sprite;
    public SceneObject? Shandian;
    [NotCopied] public SceneObject? deszombie;
    public Transform? Firepoint;
    public int zomnumbers;
    public int nonzombie;
    public int countednumber;
    public bool scenehaszom;

    private readonly List<AllZombies> _standing = new();

    /// <summary>Animation event of the idle loop: counts the zombies and starts the charge when there is one.</summary>
    public void Gototrueattack()
    {
        zomnumbers = Standing().Count;
        if (zomnumbers > 0) anim?.SetBool("trueattack", true);
    }

    /// <summary>Animation event: the charge is full, the release follows.</summary>
    public void Readytoattack() => anim?.SetBool("attack", true);

    /// <summary>Animation event: back to idling.</summary>
    public void Returntoidle()
    {
        anim?.SetBool("attack", false);
        anim?.SetBool("trueattack", false);
    }

    /// <summary>Animation event: the release, a cloud sent to a zombie drawn at random.</summary>
    public void Shoottruebullet()
    {
        var standing = Standing();
        zomnumbers = standing.Count;
        scenehaszom = zomnumbers > 0;
        if (!scenehaszom) return;
        nonzombie = Random.Range(1, zomnumbers + 1);
        countednumber = nonzombie;
        deszombie = standing[nonzombie - 1].SceneObject;
        if (!Shandian.Exists()) return;
        var cloud = Instantiate(Shandian!, Firepoint != null ? Firepoint.Position : Transform.Position);
        var scp = cloud.GetComponent<Shandianlanmeibullet>();
        if (scp == null) return;
        scp.isone = isone;
        scp.istwo = istwo;
        scp.MovetoDestination(deszombie);
    }

    /// <summary>The zombies that still stand, in the order they came.</summary>
    private List<AllZombies> Standing()
    {
        _standing.Clear();
        foreach (var z in World.Live<AllZombies>())
            if (StrikeTarget.Strikable(z)) _standing.Add(z);
        return _standing;
    }
}
