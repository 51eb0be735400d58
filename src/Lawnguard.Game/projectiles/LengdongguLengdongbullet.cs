namespace Lawnguard.Game;

/// <summary>
/// The frost mushroom's freezing shot: a small or middle zombie it can finish (health at most its
/// <see cref="damage"/>) is finished and frozen into a block of ice (<see cref="LengdongguBingkuai"/>)
/// that holds its dying animation until the block melts or breaks. Others are not touched and the
/// shot flies on.
/// <para>Relies on: a trigger collider and a kinematic body (<see cref="rb"/>), the zombies' size tags.</para>
/// </summary>
public class LengdongguLengdongbullet : Behaviour
{
    public AllZombies? hitzombies;
    public SceneObject? thisbingkuai;
    public Lengdonggubingkuai? thisbingkuaiscp;
    public SceneObject? LengdongguBingkuai;
    public float damage;
    public float speed;
    public float distance;
    public Rigidbody2D? rb;
    public float startx;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        startx = FrostShot.Launch(this, rb, speed, distance);
    }

    public override void Update()
    {
        base.Update();
        if (Transform.Position.X > startx) Destroy(SceneObject);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!other.SceneObject.CompareTag("small") && !other.SceneObject.CompareTag("middle")) return;
        var zombie = FrostShot.Finishable(other, damage);
        if (zombie == null) return;
        hitzombies = zombie;
        zombie.animspeedslowed = 0;
        zombie.animspeednormol = 0;
        zombie.TakeHit(new Hit { Damage = damage });
        if (!LengdongguBingkuai.Exists()) return;
        thisbingkuai = Instantiate(LengdongguBingkuai!, zombie.Transform.Position);
        thisbingkuaiscp = thisbingkuai.GetComponent<Lengdonggubingkuai>();
        if (thisbingkuaiscp != null) thisbingkuaiscp.thisattachzombie = zombie;
    }
}
