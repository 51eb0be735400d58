namespace Lawnguard.Game;

/// <summary>
/// The card-dealing mushroom's magic hat: it flies down the lane and stops on its first zombie,
/// where its "hit" clip calls <see cref="CreateDisappear"/> (the vanishing blast,
/// <see cref="disappearcoll"/>) and then removes it.
/// </summary>
public class Moshugumaozi : trueBullet
{
    public SceneObject? disappearcoll;
    public Rigidbody2D? rb;

    public override void Start()
    {
        base.Start();
        rb = GetComponent<Rigidbody2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    public override void Update()
    {
        base.Update();
        if (!hitzombie) return;
        anim?.SetBool("hit", true);
        if (rb != null) rb.velocity = Vector2.Zero;
    }

    /// <summary>Animation event: the vanishing blast where the hat is.</summary>
    public void CreateDisappear()
    {
        if (disappearcoll.Exists()) Instantiate(disappearcoll!, Transform.Position);
    }
}
