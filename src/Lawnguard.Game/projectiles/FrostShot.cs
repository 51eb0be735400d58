namespace Lawnguard.Game;

/// <summary>
/// What the frost mushroom's two finishing shots share: they fly right at <see cref="speed"/> for
/// <see cref="distance"/> and then vanish, and they only ever touch a zombie they can finish, one whose
/// health is at most their <see cref="damage"/> (a zombie already dead is left alone). Such a zombie
/// takes the damage (<see cref="AllZombies.TakeHit"/>) and the shot adds its own effect
/// (<see cref="Finished"/>); any other zombie is not touched and the shot flies on.
/// <para>Relies on: a trigger collider and a kinematic body (<see cref="rb"/>).</para>
/// </summary>
public abstract class FrostShot : Behaviour
{
    public AllZombies? hitzombies;
    public float damage;
    public float speed;
    public float distance;
    public Rigidbody2D? rb;
    public float startx;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(speed, 0);
        startx = Transform.Position.X + distance;
    }

    public override void Update()
    {
        base.Update();
        if (Transform.Position.X > startx) Destroy(SceneObject);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!Reaches(other.SceneObject)) return;
        var zombie = other.SceneObject.GetComponentInParent<AllZombies>();
        if (zombie == null || zombie.HPzom <= 0 || zombie.HPzom > damage) return;
        hitzombies = zombie;
        zombie.TakeHit(new Hit { Damage = damage });
        Finished(zombie);
    }

    /// <summary>Is the touching object one this shot can hit at all?</summary>
    protected abstract bool Reaches(SceneObject other);

    /// <summary>The shot's own effect on a zombie it has just finished.</summary>
    protected abstract void Finished(AllZombies zombie);
}
