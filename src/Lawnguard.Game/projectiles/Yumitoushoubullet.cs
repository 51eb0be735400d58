namespace Lawnguard.Game;

/// <summary>
/// The corn lobber's shot: a kernel (or, <see cref="istwo"/>, a pat of butter) with nothing of its own
/// to do each frame and no timed removal: its thrower carries it and calls <see cref="Land"/> at the
/// target point, which switches its collider on (the zombie there takes its hit record) and plays
/// "hit", whose clip removes it.
/// <para>Relies on: a trigger collider (off until the landing), a kinematic rigid body and an animator
/// with "hit".</para>
/// </summary>
public class Yumitoushoubullet : trueBullet
{
    public bool istwo;

    /// <summary>The collider is off from the copy on: the kernel touches nothing in flight.</summary>
    public override void Awake()
    {
        base.Awake();
        var coll = GetComponent<Collider2D>();
        if (coll != null) coll.Enabled = false;
    }

    /// <summary>Creation step: nothing (no timed removal; the thrower and the clip remove it).</summary>
    public override void Start() => anim = GetComponent<Animator>();

    /// <summary>The landing: the collider on and the "hit" clip (or, without one, gone at once).</summary>
    public void Land()
    {
        var coll = GetComponent<Collider2D>();
        if (coll != null) coll.Enabled = true;
        if (anim != null) anim.SetBool("hit", true);
        else disappear();
    }
}
