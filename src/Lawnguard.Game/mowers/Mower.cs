namespace Lawnguard.Game;

/// <summary>
/// What the lawn mowers share: a mower waits at the left end of its lane until a zombie touches it or
/// the player clicks it three times within a second of the first click, then drives right once and is
/// destroyed past <see cref="outsideposition"/>. It kills nothing itself: it carries the tag
/// "xiaotuiche", and a zombie touching that tag takes the mower's hit. How a mower sets off and how its
/// click indicator shows the clicks is its own (<see cref="Drive"/>, <see cref="ShowClicks"/>).
/// <para>Relies on: a trigger collider, a kinematic rigid body and an animator with the bool "run" on
/// the mower's object; the indicator (<see cref="jindutiao"/>) is optional.</para>
/// </summary>
public abstract class Mower : Behaviour
{
    /// <summary>Seconds after a click before a short click series is forgotten.</summary>
    public const float ClickWindow = 1f;
    /// <summary>The x beyond which a driving mower has left the lawn.</summary>
    public const float LeavesLawnAt = 7f;

    public Animator? animator;
    public Rigidbody2D? rb;
    public float speed = 6f;
    public float outsideposition = LeavesLawnAt;
    public bool run;
    public bool actonce;
    public int downtimes;
    public SceneObject? jindutiao;
    public AudioSource? audioxiaotuiche;

    public override void Start()
    {
        base.Start();
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        audioxiaotuiche = GetComponent<AudioSource>();
        outsideposition = LeavesLawnAt;
    }

    /// <summary>A zombie's touch starts a waiting mower.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (!run && other.SceneObject.Layer == GameLayers.Of(World).zombies) run = true;
    }

    /// <summary>A click counts towards a start; the count is forgotten a second later unless it reached three.</summary>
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

    /// <summary>Each frame: sets the mower going once <see cref="run"/> is set.</summary>
    protected abstract void Drive();

    /// <summary>Each frame: shows the counted clicks on the indicator; three or more start the mower.</summary>
    protected abstract void ShowClicks();
}
