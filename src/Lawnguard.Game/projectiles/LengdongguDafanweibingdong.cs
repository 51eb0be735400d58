namespace Lawnguard.Game;

/// <summary>
/// The frost mushroom's wide freeze: a shot that finishes every zombie it can (health at most its
/// <see cref="damage"/>), and at each one it finishes spawns a new wide freeze
/// (<see cref="dafanweibingdong"/>) and an ice burst (<see cref="binghua"/>) where it is. A zombie
/// with more health than its damage is not touched at all.
/// <para>Relies on: a trigger collider and a kinematic body (<see cref="rb"/>), the layer "zombies".</para>
/// </summary>
public class LengdongguDafanweibingdong : Behaviour
{
    public AllZombies? hitzombies;
    public SceneObject? dafanweibingdong;
    public SceneObject? binghua;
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
        if (other.SceneObject.Layer != GameLayers.Of(World).zombies) return;
        var zombie = FrostShot.Finishable(other, damage);
        if (zombie == null) return;
        hitzombies = zombie;
        zombie.TakeHit(new Hit { Damage = damage });
        var p = Transform.Position;
        if (dafanweibingdong.Exists()) Instantiate(dafanweibingdong!, p);
        if (binghua.Exists()) Instantiate(binghua!, p);
    }
}
