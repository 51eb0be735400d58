namespace Lawnguard.Game;

/// <summary>
/// What the cattail's two spikes share: the target they chase (<see cref="ChasingZombie"/>, handed over
/// by the pool with <see cref="GetDesZom"/> and changed when it dies, is lifted or thrown into the air,
/// or disappears), the flight box past which a spike returns to its pool, the steering helpers and the
/// single release per life. A spike does its damage itself on arrival, through the zombie's hit path.
/// <para>The steering ray of a spike looks only for zombies: a spike moves towards a target while a
/// zombie lies on its way (in practice the target), and flies straight on along its last direction
/// while the target is the pool's "no target" object beyond x = 15. A ray of length 0 (a spike on its
/// target's position) is a point test. A spike that has found nothing to hit within
/// <see cref="MaxFlightSeconds"/> returns to its pool, so no spike flies for ever.</para>
/// <para>Relies on: the pool object "MaoweicaoPool(Clone)" and the level markers "upmax", "downmax",
/// "leftmax" and "lastground" (without them the box is |x| ≤ 15, |y| ≤ 10).</para>
/// </summary>
public abstract class HomingSpike<TSelf> : Behaviour where TSelf : HomingSpike<TSelf>
{
    /// <summary>Beyond this x a target is out of the lawn: the spike no longer steers towards it.</summary>
    public const float SteerLimitX = 15f;
    /// <summary>A spike this close to its target hits it.</summary>
    public const float HitDistance = 0.5f;
    /// <summary>Length of the steering ray.</summary>
    public const float RayLength = 30f;
    /// <summary>The longest life of a spike that hits nothing; it then returns to its pool.</summary>
    public const float MaxFlightSeconds = 10f;
    /// <summary>A target lifted above this height is given up.</summary>
    public const float LiftedY = 20f;

    public bool haszombie, isone, istwo;
    public int mode;
    public float moveSpeed;
    public SceneObject? ChasingZombie;
    public AllZombies? thiszombiescp;
    public Vector3 hitVelocity, hitDirection;
    [NotCopied] public ObjectPool<TSelf>? pool;
    public float upmaxy, downmaxy, rightmaxx, leftmaxx;
    public MaoweicaoPool? poolscp;

    private float _bornAt;
    private bool _out;

    /// <summary>Creation step (once): the pool, the flight box, then the activation step.</summary>
    public override void Awake()
    {
        base.Awake();
        poolscp = Find(MaoweicaoPool.ObjectName)?.GetComponent<MaoweicaoPool>();
        upmaxy = MarkY("upmax", 10 - 3) + 3;
        downmaxy = MarkY("downmax", -10 + 3) - 3;
        leftmaxx = MarkX("leftmax", -15 + 3) - 3;
        rightmaxx = MarkX("lastground", 15 - 3) + 3;
        Created();
    }

    /// <summary>Activation step (every life): the spike's own draws and looks.</summary>
    public override void OnEnable()
    {
        base.OnEnable();
        _bornAt = Time.Time;
        _out = false;
        Activated();
    }

    /// <summary>The spike's own part of the creation step, before its first activation.</summary>
    protected virtual void Created() { }

    /// <summary>The spike's own activation step.</summary>
    protected abstract void Activated();

    /// <summary>The target to chase, with its zombie behaviour (none for the "no target" object).</summary>
    public virtual void GetDesZom(SceneObject? target)
    {
        ChasingZombie = target;
        thiszombiescp = target != null ? target.GetComponent<AllZombies>() : null;
    }

    /// <summary>The arrival: damage and effects on the target, then back to the pool.</summary>
    public abstract void HitChasingZombie();

    /// <summary>Ends the spike's life: back to its pool, or destroyed when it was not pooled. Once per life.</summary>
    public void Returnpool()
    {
        if (_out) return;
        _out = true;
        CancelInvoke();
        if (pool == null) Destroy(SceneObject);
        else pool.Release((TSelf)this);
    }

    /// <summary>Outside the flight box, or out for too long without a hit.</summary>
    protected bool ShouldEnd()
    {
        var p = Transform.Position;
        return p.X > rightmaxx || p.X < leftmaxx || p.Y > upmaxy || p.Y < downmaxy || Time.Time - _bornAt > MaxFlightSeconds;
    }

    /// <summary>
    /// The target must be given up: lifted, in the air, dead or gone; or it is the "no target" object
    /// while the pool knows a zombie again.
    /// </summary>
    protected bool TargetLost() =>
        Unusable(ChasingZombie, thiszombiescp)
        || (poolscp != null && ChasingZombie == poolscp.SceneObject && Usable(poolscp.LeftMaxZombie));

    /// <summary>
    /// Takes the pool's leftmost zombie as the new target, or the "no target" object while that zombie
    /// cannot be chased (the pool looks again only ten times a second, so it may still name the zombie
    /// just given up).
    /// </summary>
    protected void Retarget()
    {
        if (poolscp == null)
        {
            GetDesZom(null);
            return;
        }
        var next = poolscp.LeftMaxZombie;
        GetDesZom(Usable(next) ? next : poolscp.SceneObject);
    }

    private bool Usable(SceneObject? target) =>
        poolscp != null && poolscp.IsZombie(target) && !Unusable(target, target!.GetComponent<AllZombies>());

    private static bool Unusable(SceneObject? target, AllZombies? zombie) =>
        target == null
        || target.Transform.Position.Y > LiftedY
        || (zombie != null && (zombie.isbeingintheair || zombie.HPzom <= 0));

    /// <summary>The unit vector from the spike to <paramref name="at"/> (zero when they coincide).</summary>
    protected Vector3 DirectionTo(Vector3 at)
    {
        var v = at - Transform.Position;
        float len = v.Length();
        return len <= 0.00001f ? Vector3.Zero : v / len;
    }

    /// <summary>The steering ray along <paramref name="d"/>: true when a zombie lies on it (a point test for d = 0).</summary>
    protected bool RaySeesZombie(Vector3 d)
    {
        var p = Transform.Position;
        int mask = 1 << GameLayers.Of(World).zombies;
        return Physics.Raycast(new Vector2(p.X, p.Y), new Vector2(d.X, d.Y), RayLength, mask).Collider != null;
    }

    /// <summary>Turns the spike to face along <paramref name="d"/> (unchanged for d = 0).</summary>
    protected void Face(Vector3 d)
    {
        if (d.X == 0 && d.Y == 0) return;
        Transform.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>The 2D distance from the spike to its target.</summary>
    protected float TargetDistance()
    {
        var a = Transform.Position;
        var b = ChasingZombie!.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>The target's zombie when it can still be hit (present, its body collider on).</summary>
    protected AllZombies? HittableTarget() =>
        thiszombiescp != null && (thiszombiescp.coll == null || thiszombiescp.coll.Enabled) ? thiszombiescp : null;

    private float MarkY(string name, float fallback) => Find(name) is { } o ? o.Transform.Position.Y : fallback;

    private float MarkX(string name, float fallback) => Find(name) is { } o ? o.Transform.Position.X : fallback;
}
