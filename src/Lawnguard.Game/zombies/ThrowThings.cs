namespace Lawnguard.Game;

/// <summary>
/// A body part or armour piece that has fallen off a zombie (arm, head, cone, bucket, door...). It
/// flies up and sideways a little, tumbles, stops when it has fallen <see cref="height"/> below where
/// it was dropped (the ground under the zombie), fades, and goes back to the bite pool's part pool a
/// second after landing, still half visible.
/// <para>Relies on: the part pool setting its picture, <see cref="height"/>, <see cref="starty"/> and
/// sorting order right after handing it out, and a dynamic rigid body and a sprite renderer on its
/// own object.</para>
/// </summary>
public class ThrowThings : Behaviour
{
    public Rigidbody2D? rb;
    public float height;
    public float starty;
    public float rotationSpeed;
    public SpriteRenderer? sprite;
    [NotCopied] public ObjectPool<ThrowThings>? pool;
    public bool invokeonce;
    public float alpha;

    public override void Awake()
    {
        base.Awake();
        rb ??= GetComponent<Rigidbody2D>();
        sprite ??= GetComponent<SpriteRenderer>();
    }

    /// <summary>Every use (the first included) starts a fresh throw.</summary>
    public override void OnEnable()
    {
        base.OnEnable();
        if (rb != null)
        {
            rb.velocity = new Vector2(Random.Range(-2f, 2f), Random.Range(0f, 2f));
            rb.gravityScale = 1;
        }
        alpha = 1;
        if (sprite != null) sprite.color = Color.White;
        rotationSpeed = Random.Range(180, 540);
        if (Random.Value < 0.5f) rotationSpeed = Random.Range(-540, -180);
        invokeonce = false;
    }

    public override void Update()
    {
        base.Update();
        Transform.Rotate(rotationSpeed * Time.DeltaTime);
        if (Transform.Position.Y >= starty - height) return;
        if (rb != null)
        {
            rb.velocity = Vector2.Zero;
            rb.gravityScale = 0;
        }
        rotationSpeed = 0;
        alpha = MathF.Max(0, alpha - 0.5f * Time.DeltaTime);
        if (sprite != null)
        {
            var c = sprite.color;
            sprite.color = new Color(c.R, c.G, c.B, alpha);
        }
        if (invokeonce) return;
        invokeonce = true;
        Invoke(nameof(Disappear), 1f);
    }

    /// <summary>Back to the part pool (destroyed when it was made without one); once per use.</summary>
    public void Disappear()
    {
        if (pool == null)
        {
            Destroy(SceneObject);
            return;
        }
        if (!SceneObject.ActiveSelf || pool.IsHeld(this)) return;
        pool.Release(this);
    }
}
