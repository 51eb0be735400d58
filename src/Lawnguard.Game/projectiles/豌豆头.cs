namespace Lawnguard.Game;

/// <summary>
/// The pea head: the two-star pea shooter's special shot. It drifts right at 1 unit per second and
/// its clip spits a spray of 3 to 6 spreading peas from the shared pea pool at each
/// <see cref="Shootbullet"/> event, then plays its "attack" and "disappear" stages. The head never
/// makes the pea pool; it finds the one the shooters made. The head itself never ends its flight: its
/// template removes it after its clips (a timed removal).
/// <para>Relies on: a rigid body and an animator ("attack", "disappear") on its object, the
/// <see cref="firepoint"/> child, and the object "Wandoupool(Clone)".</para>
/// </summary>
public class 豌豆头 : Behaviour
{
    public Animator? animat;
    public Rigidbody2D? Rb;
    public Transform? firepoint;
    public int num;
    public SceneObject? pool;
    public WandouPool? poolscp;

    public override void Awake()
    {
        base.Awake();
        animat = GetComponent<Animator>();
        Rb = GetComponent<Rigidbody2D>();
        if (Rb != null) Rb.velocity = new Vector2(1, 0);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + 0.3f, 0);
        pool = Find(WandouPool.ObjectName);
        poolscp = pool?.GetComponent<WandouPool>();
    }

    /// <summary>Animation event: first stage over.</summary>
    public void Onettotwo() => animat?.SetBool("attack", true);

    /// <summary>Animation event: second stage over.</summary>
    public void Twotothree() => animat?.SetBool("disappear", true);

    /// <summary>Animation event: a spray of 3 to 6 spreading peas from the pool.</summary>
    public void Shootbullet()
    {
        num = Random.Range(3, 7);
        if (poolscp == null) return;
        var at = firepoint != null ? firepoint.Position : Transform.Position;
        for (int k = 0; k < num; k++) poolscp.Createwandou(at.X, at.Y, at.Z, true);
    }
}
