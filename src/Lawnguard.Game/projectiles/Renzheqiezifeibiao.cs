namespace Lawnguard.Game;

/// <summary>
/// The thrown blade: it travels once around a circle of radius 4 through its start and through the
/// point level with it above the spot its thrower found (for a spot 8 or more away, the circle with
/// that chord as diameter), without turning its picture, and is removed after 2.35 s, a little more
/// than one loop. Its hit record reaches every zombie it passes. A two-star blade rolls one extra
/// effect per throw: knock-back, freezing, double damage, stun or slow (or nothing).
/// </summary>
public class Renzheqiezifeibiao : trueBullet
{
    /// <summary>Degrees per second along the circle.</summary>
    public const float LoopSpeed = 154.30775f;
    /// <summary>How long a blade lasts.</summary>
    public const float Lifetime = 2.35f;
    /// <summary>The radius of the path.</summary>
    public const float PathRadius = 4f;

    public bool isjufeng;
    public bool istwo;
    public Vector2 rotationposs;
    public float radious;
    public float rotationSpeed = LoopSpeed;

    public override void Start()
    {
        base.Start();
        rotationSpeed = LoopSpeed;
        Invoke(nameof(disappear), Lifetime);
        if (istwo) Roll(Random.Range(0, 15));
    }

    /// <summary>The extra effect of a two-star blade for a draw from 0 to 14.</summary>
    public void Roll(int r)
    {
        switch (r)
        {
            case 0: canjitui = true; break;
            case 1: freezebullet = truefreezebullet = true; break;
            case 2 or 3: damage *= 2; break;
            case 4 or 5 or 6: canxuanyun = true; break;
            case 8 or 9 or 10: freezebullet = true; break;
        }
    }

    /// <summary>The centre of the path for the spot found (only its x is used); called right after the copy.</summary>
    public void Setrotationcenter(Vector2 tryposs)
    {
        var p = Transform.Position;
        float tx = tryposs.X, dx = tx - p.X;
        float under = PathRadius * PathRadius - dx * dx / 4;
        rotationposs = under > 0
            ? new Vector2((tx + p.X) / 2, p.Y + MathF.Sqrt(under))
            : new Vector2((tx + p.X) / 2, p.Y);
    }

    /// <summary>Per frame: along the circle, the picture kept upright.</summary>
    public override void Update()
    {
        base.Update();
        float angle = rotationSpeed * Time.DeltaTime;
        Transform.RotateAround(new Vector3(rotationposs.X, rotationposs.Y, 0), angle);
        Transform.Rotate(-angle);
    }
}
