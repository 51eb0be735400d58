namespace Lawnguard.Game;

/// <summary>
/// A card dealt by the card-dealing mushroom: it flies straight down the lane, or (a random card)
/// off at an angle, up or down at 0.5 to 2 units a second and slower forwards for it. On its first
/// zombie it leaves its sparkle (<see cref="jinse"/>) and is gone; unspent, the base timer removes it.
/// </summary>
public class MoshuguPai : trueBullet
{
    public const float MinRise = 0.5f, MaxRise = 2f;

    public Rigidbody2D? rb;
    public Collider2D? coll;
    public SceneObject? jinse;
    public float randomspeed;
    public bool israndom;

    public override void Start()
    {
        base.Start();
        rb = GetComponent<Rigidbody2D>();
        coll = GetComponent<Collider2D>();
        var v = new Vector2(truebulletspeed, 0);
        if (israndom)
        {
            float vy = Random.Value < 0.5f ? Random.Range(MinRise, MaxRise) : Random.Range(-MaxRise, -MinRise);
            randomspeed = vy;
            v = new Vector2(truebulletspeed - 0.5f * MathF.Abs(vy), vy);
        }
        if (rb != null) rb.velocity = v;
    }

    public override void Update()
    {
        base.Update();
        if (!hitzombie) return;
        if (jinse.Exists()) Instantiate(jinse!, Transform.Position);
        Destroy(SceneObject);
    }
}
