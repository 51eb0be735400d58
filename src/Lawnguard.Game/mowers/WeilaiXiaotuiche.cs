namespace Lawnguard.Game;

/// <summary>
/// The future world's lawn mower. It starts like the ordinary mower (a zombie's touch or three quick
/// clicks) but its clip sets it off: the "run" clip calls <see cref="SetSpeed"/> and <see cref="Sound"/>.
/// A click indicator shows one picture per counted click. Relies on a trigger collider, a kinematic
/// rigid body and an animator with the bool "run".
/// </summary>
public sealed class WeilaiXiaotuiche : Behaviour
{
    public Animator? animator;
    public Rigidbody2D? rb;
    public float speed = 6f;
    public float outsideposition = 7f;
    public bool run;
    public bool actonce;
    public int downtimes;
    public SceneObject? jindutiao;
    public SpriteRenderer? jdtspr;
    public Sprite?[] jindutiaosprite = new Sprite?[3];
    public AudioSource? audioxiaotuiche;

    private int _zombiesLayer = -1;

    public override void Start()
    {
        base.Start();
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        audioxiaotuiche = GetComponent<AudioSource>();
        outsideposition = 7f;
        if (jindutiao != null) jdtspr = jindutiao.GetComponent<SpriteRenderer>();
        _zombiesLayer = Physics.NameToLayer("zombies");
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (run) return;
        if (_zombiesLayer < 0) _zombiesLayer = Physics.NameToLayer("zombies");
        if (other.SceneObject.Layer == _zombiesLayer) run = true;
    }

    public override void OnMouseDown()
    {
        base.OnMouseDown();
        downtimes++;
        Invoke(nameof(Zerodowntimes), xiaotuiche.ClickWindow);
    }

    /// <summary>Forgets a click series of one or two clicks.</summary>
    public void Zerodowntimes()
    {
        if (downtimes <= 2) downtimes = 0;
    }

    /// <summary>Animation event of the "run" clip: the mower sets off.</summary>
    public void SetSpeed()
    {
        if (rb != null) rb.velocity = new Vector2(speed, 0);
    }

    /// <summary>Animation event of the "run" clip: the mower's start sound.</summary>
    public void Sound() => SoundYinxiao.InstanceYinxiao(World)?.ChuansongAudio();

    public override void Update()
    {
        base.Update();
        if (run && !actonce)
        {
            actonce = true;
            animator?.SetBool("run", true);
        }
        if (Transform.Position.X > outsideposition)
        {
            Destroy(SceneObject);
            return;
        }
        ShowClicks();
    }

    private void ShowClicks()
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
