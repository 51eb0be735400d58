namespace Lawnguard.Game;

/// <summary>
/// The lawn mower at the left end of a lane: the lane's last defence, good for one run. It starts
/// when a zombie touches it, or after three clicks within a second when it has a click indicator,
/// then drives right at <see cref="speed"/> and is destroyed past <see cref="outsideposition"/>.
/// It kills nothing itself: it carries the tag "xiaotuiche", and a zombie touching that tag takes the
/// mower hit. Relies on a trigger collider, a kinematic rigid body and an animator with the bool "run".
/// </summary>
public sealed class xiaotuiche : Behaviour
{
    /// <summary>Seconds after a click before a short click series is forgotten.</summary>
    public const float ClickWindow = 1f;

    public Animator? animator;
    public BoxCollider2D? coll;
    public Rigidbody2D? rb;
    public float speed = 6f;
    public float outsideposition = 7f;
    public bool run;
    public bool actonce;
    public int downtimes;
    public SceneObject? jindutiao;
    public Animator? jindutiaoanim;
    public AudioSource? audioxiaotuiche;

    private int _zombiesLayer = -1;

    public override void Start()
    {
        base.Start();
        animator = GetComponent<Animator>();
        coll = GetComponent<BoxCollider2D>();
        rb = GetComponent<Rigidbody2D>();
        audioxiaotuiche = GetComponent<AudioSource>();
        outsideposition = 7f;
        if (jindutiao != null) jindutiaoanim = jindutiao.GetComponent<Animator>();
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
        Invoke(nameof(Zerodowntimes), ClickWindow);
    }

    /// <summary>Forgets a click series of one or two clicks.</summary>
    public void Zerodowntimes()
    {
        if (downtimes <= 2) downtimes = 0;
    }

    public override void Update()
    {
        base.Update();
        Drive();
        if (Transform.Position.X > outsideposition)
        {
            Destroy(SceneObject);
            return;
        }
        ShowClicks();
    }

    private void Drive()
    {
        if (!run) return;
        if (rb != null) rb.velocity = new Vector2(speed, 0);
        else Transform.Position += new Vector3(speed * Time.DeltaTime, 0, 0);
        animator?.SetBool("run", true);
        if (actonce) return;
        actonce = true;
        SoundYinxiao.InstanceYinxiao(World)?.XiaotuicheAudio();
    }

    private void ShowClicks()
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
