namespace Lawnguard.Game;

/// <summary>
/// A bomb of the card-dealing mushroom's volley: it flies down the lane (a random one drifts up or
/// down by a whole −2 to 1 units a second) and, on its first zombie, is gone and bursts a moment
/// later into its blast (<see cref="boom"/>) where it was. (The bomb is hidden at once and removed
/// only after its blast, so the delayed burst is not lost with it.)
/// </summary>
public class MoshuguZhadan : trueBullet
{
    public const float BurstDelay = 0.1f;

    public SceneObject? boom;
    public bool hascreateyanwu;
    public Rigidbody2D? rb;
    public bool israndon;
    public float randomspeed;

    private bool _bursting;
    private Vector3 _burstAt;

    public override void Start()
    {
        base.Start();
        rb = GetComponent<Rigidbody2D>();
        float vy = 0;
        if (israndon)
        {
            randomspeed = Random.Range(-2, 2);
            vy = randomspeed;
        }
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, vy);
    }

    public override void Update()
    {
        base.Update();
        if (!hitzombie || _bursting) return;
        _bursting = true;
        _burstAt = Transform.Position;
        if (rb != null) rb.velocity = Vector2.Zero;
        SceneObject.SetActive(false);
        Invoke(nameof(Createyanwu), BurstDelay);
        Destroy(SceneObject, BurstDelay + 0.05f);
    }

    /// <summary>Delayed call: the blast, once.</summary>
    public void Createyanwu()
    {
        if (hascreateyanwu) return;
        hascreateyanwu = true;
        if (boom.Exists()) Instantiate(boom!, _bursting ? _burstAt : Transform.Position);
    }
}
