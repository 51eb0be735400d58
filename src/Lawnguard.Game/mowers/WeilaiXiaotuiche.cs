namespace Lawnguard.Game;

/// <summary>
/// The future world's lawn mower. It starts like the ordinary mower but its clip sets it off: the
/// "run" clip calls <see cref="SetSpeed"/> and <see cref="Sound"/>. Its click indicator shows one
/// picture per counted click and hides when the mower starts.
/// </summary>
public sealed class WeilaiXiaotuiche : Mower
{
    public SpriteRenderer? jdtspr;
    public Sprite?[] jindutiaosprite = new Sprite?[3];

    public override void Start()
    {
        base.Start();
        if (jindutiao != null) jdtspr = jindutiao.GetComponent<SpriteRenderer>();
    }

    /// <summary>Animation event of the "run" clip: the mower sets off.</summary>
    public void SetSpeed()
    {
        if (rb != null) rb.velocity = new Vector2(speed, 0);
    }

    /// <summary>Animation event of the "run" clip: the mower's start sound.</summary>
    public void Sound() => SoundYinxiao.InstanceYinxiao(World)?.ChuansongAudio();

    protected override void Drive()
    {
        if (!run || actonce) return;
        actonce = true;
        animator?.SetBool("run", true);
    }

    protected override void ShowClicks()
    {
        if (jindutiao == null || jdtspr == null) return;
        if (downtimes <= 0) jdtspr.sprite = null;
        else if (downtimes <= 2) jdtspr.sprite = SpriteAt(downtimes - 1);
        else
        {
            run = true;
            jindutiao.SetActive(false);
        }
    }

    private Sprite? SpriteAt(int i) => jindutiaosprite != null && i < jindutiaosprite.Length ? jindutiaosprite[i] : null;
}
