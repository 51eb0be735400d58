namespace Lawnguard.Game;

/// <summary>
/// The lawn mower at the left end of a lane: the lane's last defence, good for one run. Started, it
/// drives right at <see cref="Mower.speed"/> with its engine sound, played by its own source
/// (<see cref="Mower.audioxiaotuiche"/>) so that it is heard in slow motion too. Its click indicator
/// is an animator with the bools "0" to "3"; a mower without an indicator ignores clicks.
/// </summary>
public sealed class xiaotuiche : Mower
{
    public BoxCollider2D? coll;
    public Animator? jindutiaoanim;

    public override void Start()
    {
        base.Start();
        coll = GetComponent<BoxCollider2D>();
        if (jindutiao != null) jindutiaoanim = jindutiao.GetComponent<Animator>();
    }

    protected override void Drive()
    {
        if (!run) return;
        if (rb != null) rb.velocity = new Vector2(speed, 0);
        else Transform.Position += new Vector3(speed * Time.DeltaTime, 0, 0);
        animator?.SetBool("run", true);
        if (actonce) return;
        actonce = true;
        audioxiaotuiche?.Play();
    }

    protected override void ShowClicks()
    {
        if (jindutiao == null || jindutiaoanim == null) return;
        switch (downtimes)
        {
            case 0:
                jindutiaoanim.SetBool("0", true);
                jindutiaoanim.SetBool("1", false);
                jindutiaoanim.SetBool("2", false);
                break;
            case 1:
                jindutiaoanim.SetBool("1", true);
                jindutiaoanim.SetBool("0", false);
                break;
            case 2:
                jindutiaoanim.SetBool("2", true);
                jindutiaoanim.SetBool("1", false);
                break;
            default:
                jindutiaoanim.SetBool("3", true);
                run = true;
                break;
        }
    }
}
