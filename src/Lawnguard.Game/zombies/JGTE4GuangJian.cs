namespace Lawnguard.Game;

/// <summary>
/// Companion of the plain giant that gives it a light sword: every 7 to 20 s (drawn anew each time)
/// the giant swings whether or not a plant stands in front, and its smash clip sends a sword wave
/// sliding down the lane from the sword's point (<see cref="CreateJianqi"/>), which hurts the first
/// plant it meets. A preview giant (animation bool "idle" set) does not swing.
/// </summary>
public class JGTE4GuangJian : Behaviour
{
    public SceneObject? jianqi;
    public Transform? jianqipoint;
    public float nexttime;
    public float mintime = 7;
    public float maxtime = 20;
    public Animator? anim;
    public JGTE1JuRen? guangjianjuren;

    /// <summary>After every behaviour of the object has woken, so the giant has said whether it is a preview giant.</summary>
    public override void Start()
    {
        base.Start();
        anim = GetComponent<Animator>();
        guangjianjuren = GetComponent<JGTE1JuRen>();
        if (anim != null && anim.GetBool("idle")) return;
        nexttime = Random.Range(mintime, maxtime);
        Invoke(nameof(RandomJianqi), nexttime);
    }

    /// <summary>A swing with no plant in front, and the next one scheduled.</summary>
    public void RandomJianqi()
    {
        if (guangjianjuren != null && guangjianjuren.HPzom > 0) guangjianjuren.ForceSwing();
        nexttime = Random.Range(mintime, maxtime);
        Invoke(nameof(RandomJianqi), nexttime);
    }

    /// <summary>Event of the smash clip: the sword wave leaves the sword's point.</summary>
    public void CreateJianqi()
    {
        if (jianqi == null) return;
        Instantiate(jianqi, jianqipoint != null ? jianqipoint.Position : Transform.Position);
    }
}
