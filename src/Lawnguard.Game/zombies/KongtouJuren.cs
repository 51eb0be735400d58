namespace Lawnguard.Game;

/// <summary>
/// Companion of the red-eyed giant that makes it an air-dropped giant: it comes down out of the sky
/// drifting left at 3 to 6 units per second (drawn on creation) and lands when its landing clip calls
/// <see cref="Landed"/>; until then it stands in its drop pose and has no body collider. A wind that
/// catches it before it lands blows it away.
/// <para>Relies on: the giant's behaviour on the same object, the bools "landed" and "idle" of its
/// animator, its body collider off in the template, and the wind detector <see cref="JudegbeWind"/>
/// (its <see cref="JudgeIntheair"/> in <see cref="judgewind"/>).</para>
/// </summary>
public class KongtouJuren : Behaviour
{
    public AllJiagangteer? itself;
    public JudgeIntheair? judgewind;
    public SceneObject? JudegbeWind;
    public bool isintheairgoon = true;
    public Rigidbody2D? rb;
    public Animator? anim;
    public BoxCollider2D? coll;
    public float speed;

    public override void Awake()
    {
        base.Awake();
        itself ??= GetComponent<AllJiagangteer>();
        rb = GetComponent<Rigidbody2D>();
        anim = GetComponent<Animator>();
        coll = GetComponent<BoxCollider2D>();
        speed = Random.Range(-6f, -3f);
    }

    public override void Update()
    {
        base.Update();
        bool landed = anim != null && anim.GetBool("landed");
        if (!landed) anim?.SetBool("idle", true);
        if (judgewind != null && judgewind.beblowed && isintheairgoon)
        {
            itself?.TakeHit(new Hit { BlowAway = true });
            isintheairgoon = false;
        }
        if (landed) JudegbeWind?.SetActive(false);
        if (!isintheairgoon) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + speed * Time.DeltaTime, p.Y, p.Z);
    }

    /// <summary>End of the drop clip: the giant stands on the lawn with its body collider.</summary>
    public void Landed()
    {
        anim?.SetBool("landed", true);
        anim?.SetBool("idle", true);
        isintheairgoon = false;
        if (coll != null && (itself == null || itself.HPzom > 0)) coll.Enabled = true;
        JudegbeWind?.SetActive(false);
    }
}
