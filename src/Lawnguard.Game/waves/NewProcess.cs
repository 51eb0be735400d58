namespace Lawnguard.Game;

/// <summary>
/// The scripted levels' progress bar. The scripted spawner steps it with <see cref="GoOnce"/>: the clip
/// plays 0.4 s at 2.5 / n, which is 1 / n of a one-second stretch, and stops. At the flag waves the
/// clip's own events shape the flag animation; <see cref="setnormol"/> cancels a pending stop.
/// </summary>
public sealed class NewProcess : Behaviour
{
    /// <summary>Game seconds a step plays before it stops.</summary>
    public const float StepTime = 0.4f;

    public Animator? anim;

    public override void Awake()
    {
        base.Awake();
        if (anim == null) anim = GetComponent<Animator>();
    }

    public void setto2() => anim?.SetBool("1to2", true);

    public void SSSlowdown() => SetSpeed(0.01f);

    public void Finishone() => anim?.SetBool("finishone", true);

    public void Finishtwo() => anim?.SetBool("finishtwo", true);

    public void setnormol()
    {
        SetSpeed(0.25f);
        CancelInvoke(nameof(SetZero));
    }

    /// <summary>One step of the bar, n being the number of waves sharing the current stretch.</summary>
    public void GoOnce(int n)
    {
        if (n <= 0) n = 1;
        SetSpeed(2.5f / n);
        Invoke(nameof(SetZero), StepTime);
    }

    public void SetZero() => SetSpeed(0f);

    private void SetSpeed(float speed)
    {
        if (anim != null) anim.speed = speed;
    }
}
