namespace Lawnguard.Game;

/// <summary>
/// The avocado runner, made by a bursting avocado plant: it tears along its lane, hitting every zombie
/// it runs through once. By <see cref="mode"/>: 0 it runs off the lawn's right end; 1 it wraps round
/// once, coming back from the left (mode 4) for a second crossing on which every avocado plant it passes
/// sends one more avocado runner after it (<see cref="Createcommoneli"/>, later and further back each
/// time); 2 it bounces between the lawn's ends, faster each time, as long as its draw against
/// <see cref="twoposs"/> holds.
/// <para>Relies on: the scene objects "lastground" and "leftmax", a trigger box (<see cref="coll"/>)
/// and a kinematic body on "PlantBullet", and the template <see cref="commeneli"/>.</para>
/// </summary>
public class Elichufa : trueBullet
{
    public const int Running = 0, Wrapping = 1, Bouncing = 2, SecondCrossing = 4;
    /// <summary>How far past the lawn's ends the runner turns or goes.</summary>
    public const float RightMargin = 2, LeftMargin = 1, WrapBack = 2;
    /// <summary>Each bounce turns the runner round and makes it this much faster.</summary>
    public const float BounceSpeedUp = 1.2f;

    public int mode;
    public int times;
    public int numbers;
    public Eli? onehiteli;
    public SceneObject? commeneli;
    public SceneObject? lastground;
    public SceneObject? leftmax;
    public Rigidbody2D? rb;
    public BoxCollider2D? coll;
    public float twoposs;

    /// <summary>Creation step (no base step): finds the lawn's ends and sets off.</summary>
    public override void Start()
    {
        anim = GetComponent<Animator>();
        lastground = Scene.Find("lastground");
        leftmax = Scene.Find("leftmax");
        rb ??= GetComponent<Rigidbody2D>();
        coll ??= GetComponent<BoxCollider2D>();
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        Invoke(nameof(disappear), lastingtime);
    }

    public override void Update()
    {
        base.Update();
        float x = Transform.Position.X;
        float right = lastground.Exists() ? lastground!.Transform.Position.X : float.MaxValue;
        float left = leftmax.Exists() ? leftmax!.Transform.Position.X : float.MinValue;
        switch (mode)
        {
            case Bouncing:
                if ((x > right + RightMargin && truebulletspeed > 0) || (x < left - LeftMargin && truebulletspeed < 0)) Bounce();
                break;
            case Running:
            case SecondCrossing:
                if (x > right + RightMargin) Destroy(SceneObject);
                break;
            case Wrapping:
                if (x > right + RightMargin)
                {
                    var p = Transform.Position;
                    Transform.Position = new Vector3(left - WrapBack, p.Y, 0);
                    mode = SecondCrossing;
                }
                break;
        }
    }

    private void Bounce()
    {
        if (Random.Value >= twoposs)
        {
            Destroy(SceneObject);
            return;
        }
        truebulletspeed *= -BounceSpeedUp;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(truebulletspeed < 0 ? -1 : 1, s.Y, s.Z);
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (mode != SecondCrossing || other.SceneObject.Layer != GameLayers.Of(World).plants) return;
        var eli = other.SceneObject.GetComponentInParent<Eli>();
        if (eli == null || rb == null || rb.velocity.X <= 0) return;
        onehiteli = eli;
        times += 1;
        Invoke(nameof(Createcommoneli), times * 0.35f + 0.2f);
        onehiteli = null;
    }

    /// <summary>Delayed call: one more avocado runner behind this one.</summary>
    public void Createcommoneli()
    {
        numbers += 1;
        if (!commeneli.Exists()) return;
        var p = Transform.Position;
        Instantiate(commeneli!, new Vector3(p.X - numbers, p.Y, 0));
    }

    /// <summary>Animation event: off again at its speed, its collider on.</summary>
    public void resetspeed()
    {
        if (rb != null) rb.velocity = new Vector2(truebulletspeed, 0);
        if (coll != null) coll.Enabled = true;
    }
}
