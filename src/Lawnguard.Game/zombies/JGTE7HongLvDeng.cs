namespace Lawnguard.Game;

/// <summary>
/// Companion of the plain giant that gives it a traffic light: the giant rushes in at its template
/// speed under a green light until it first meets a plant; from then on the light shows red and the
/// giant walks at the ordinary giant's pace (0.26, slowed 0.13) for the rest of its life. A dying
/// giant stands where it fell.
/// </summary>
public class JGTE7HongLvDeng : Behaviour
{
    public const float WalkSpeed = 0.26f, WalkSpeedSlowed = 0.13f;

    public bool finishrush;
    public AllJiagangteer? jurenscp;
    public SpriteRenderer? honglvdengspr;
    public Sprite? hongdeng;
    public Animator? anim;

    private bool _stood;

    public override void Awake()
    {
        base.Awake();
        jurenscp ??= GetComponent<AllJiagangteer>();
        anim = GetComponent<Animator>();
    }

    public override void Update()
    {
        base.Update();
        if (jurenscp == null) return;
        if (!finishrush && jurenscp.hasplantforward)
        {
            finishrush = true;
            RedLight();
        }
        if (jurenscp.HPzom <= 0 && !_stood)
        {
            _stood = true;
            RedLight();
            anim?.SetBool("idle", true);
            jurenscp.isidling = true;
        }
    }

    private void RedLight()
    {
        if (jurenscp == null) return;
        jurenscp.animspeednormol = 1;
        jurenscp.animspeedslowed = 0.5f;
        jurenscp.origionspeed = WalkSpeed;
        jurenscp.slowspeed = WalkSpeedSlowed;
        if (honglvdengspr != null && hongdeng != null) honglvdengspr.sprite = hongdeng;
    }
}
