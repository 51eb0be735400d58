namespace Lawnguard.Game;

/// <summary>
/// Runs the opening of an ordinary level on the main camera. The camera pans right to show the
/// zombies waiting on the street, the card picker and the card strip appear; when the player starts
/// the battle (the controller leaves the choosing phase) the picker flies away, the camera pans back
/// to the lawn, the mowers and the shovel appear, ready-set-plant plays, and 3 s after the camera
/// came to rest the battle music starts and <see cref="gamestart"/> is set here and on the controller.
/// <para>Moves in fixed physics steps. The card strip and the picker are screen UI: their "x" is the
/// anchored x of their UI element (the transform's x for a world object).</para>
/// <para>The picker's frame (<see cref="xinghuiUI"/>) and its plant buttons (<see cref="chooseplants"/>)
/// move as one piece with the card strip: both show when the strip starts to slide in, ride along
/// at the strip's offset from its resting place, and fly away together when the battle is started,
/// so the buttons never float without their frame.</para>
/// </summary>
public sealed class maincamera : Behaviour
{
    public float starttime;
    public float moveuitime;
    public float leftmax = -1.98f;
    public float rightmax = 0.35f;
    public 全局代码? wholescp;
    public bool finishchoose;
    public bool finishmovecamera;
    public bool isspdup = true;
    public bool canmovecamera;
    public bool isdifficult;
    public bool useonce, usetiwce, usethreetimes, usefour;
    public bool maincameranolongermove;
    public bool startup;
    public float speed;
    public float maxspeed = 2.67f;
    public float acc = 5.3f;
    public float kacaospeed;
    public SceneObject? chooseplants;
    public SceneObject? readysetplant;
    public SceneObject? caidan;
    public SceneObject? jiasu, jiansu;
    public SceneObject? xiaotuichemen;
    public SceneObject? sky;
    public SceneObject? chanzi;
    public SceneObject? kacaoUI;
    public SceneObject? xinghuiUI;
    public SceneObject? Zombiesshow;
    public bool gamestart;

    /// <summary>Speed above which the first pan stops accelerating.</summary>
    private const float CruiseSpeed = 2.66f;
    /// <summary>How fast the picker flies away, per second (screen pixels, or world units for a world object).</summary>
    private const float FlyAwaySpeed = 2000f;

    /// <summary>Resting x of the picker frame and of the plant buttons, taken when the level starts.</summary>
    private float _pickerHomeX, _gridHomeX;
    private bool _homesTaken;

    /// <summary>True once the card strip and the picker have slid into place.</summary>
    public bool PickerInPlace => usefour;

    public override void Start()
    {
        base.Start();
        wholescp = LevelRefs.Of(World).Controller;
        TakeHomes();
        SoundMusic.InstanceMusic(World)?.PlayChooseplant();
        Invoke(nameof(movecamera), starttime);
        Time.TimeScale = 1;
    }

    public override void FixedUpdate()
    {
        base.FixedUpdate();
        float dt = Time.DeltaTime;
        if (startup)
        {
            if (chooseplants != null) FlyAway(chooseplants, dt);
            if (xinghuiUI is { ActiveSelf: true }) FlyAway(xinghuiUI, dt);
        }
        if (wholescp != null) finishchoose = !wholescp.choosetime;
        if (!finishchoose && canmovecamera) FirstPan(dt);
        if (finishmovecamera && !useonce)
        {
            useonce = true;
            caidan?.SetActive(true);
            chooseplants?.SetActive(true);
            xinghuiUI?.SetActive(true);
            FollowStrip();
        }
        if (finishchoose && !usetiwce)
        {
            usetiwce = true;
            startup = true;
            Invoke(nameof(movecameraback), moveuitime);
            Invoke(nameof(DisableChoosePlants), 3f);
            SoundMusic.InstanceMusic(World)?.PauseChoose();
        }
        if (finishchoose && canmovecamera) PanBack(dt);
        else if (maincameranolongermove && !usethreetimes)
        {
            usethreetimes = true;
            xiaotuichemen?.SetActive(true);
            chanzi?.SetActive(true);
            Invoke(nameof(rspst), 0.5f);
            Invoke(nameof(PlayBGM), 3f);
        }
        if (useonce && !usefour) SlideCardStrip(dt);
    }

    /// <summary>Starts the first pan (called by name after <see cref="starttime"/>).</summary>
    public void movecamera() => canmovecamera = true;

    /// <summary>Starts the pan back to the lawn (called by name after the start press).</summary>
    public void movecameraback()
    {
        acc = 5;
        speed = 0;
        maxspeed = -2;
        isspdup = true;
        canmovecamera = true;
        xinghuiUI?.SetActive(false);
        jiasu?.SetActive(true);
        jiansu?.SetActive(true);
    }

    /// <summary>Hides the card picker once it has flown away.</summary>
    public void DisableChoosePlants() => chooseplants?.SetActive(false);

    /// <summary>Shows ready-set-plant.</summary>
    public void rspst()
    {
        readysetplant?.SetActive(true);
        SoundYinxiao.InstanceYinxiao(World)?.ReadysetPlantAudio();
    }

    /// <summary>The battle begins: music, sky sun, and the flag everything waits for.</summary>
    public void PlayBGM()
    {
        SoundMusic.InstanceMusic(World)?.PlayGrassWalk();
        sky?.SetActive(true);
        gamestart = true;
        if (wholescp != null) wholescp.gamestart = true;
        Zombiesshow?.SetActive(false);
    }

    /// <summary>
    /// For headless runs that skip the opening: the camera jumps to the lawn with everything of the
    /// battle shown, and the battle begins <paramref name="delay"/> seconds later (the card covers
    /// read their recharge times 2 s after they appear, so a delay above 2 keeps the first recharge).
    /// The controller must already have left the choosing phase.
    /// </summary>
    public void Skipopening(float delay)
    {
        CancelInvoke();
        var p = Transform.Position;
        Transform.Position = new Vector3(leftmax, p.Y, p.Z);
        speed = 0;
        canmovecamera = false;
        startup = false;
        finishchoose = true;
        finishmovecamera = true;
        maincameranolongermove = true;
        useonce = usetiwce = usethreetimes = true;
        caidan?.SetActive(true);
        chooseplants?.SetActive(false);
        xinghuiUI?.SetActive(false);
        jiasu?.SetActive(true);
        jiansu?.SetActive(true);
        xiaotuichemen?.SetActive(true);
        chanzi?.SetActive(true);
        TakeHomes();
        if (kacaoUI != null && xinghuiUI != null) { SetX(kacaoUI, StripRestX); kacaoUI.SetActive(true); }
        usefour = true;
        Invoke(nameof(PlayBGM), delay);
    }

    private void FirstPan(float dt)
    {
        if (isspdup && speed < maxspeed) speed += acc * dt;
        if (speed > CruiseSpeed) isspdup = false;
        if (Transform.Position.X > rightmax && speed > 0 && !isspdup) speed -= acc * dt;
        if (speed <= 0 && !isspdup)
        {
            speed = 0;
            canmovecamera = false;
            finishmovecamera = true;
            return;
        }
        Transform.Translate(speed * dt, 0, 0, Space.World);
    }

    private void PanBack(float dt)
    {
        if (isspdup && speed > maxspeed) speed -= acc * dt;
        if (speed <= maxspeed) isspdup = false;
        Transform.Translate(speed * dt, 0, 0, Space.World);
        if (Transform.Position.X <= leftmax || (speed >= 0 && !isspdup))
        {
            speed = 0;
            canmovecamera = false;
            maincameranolongermove = true;
        }
    }

    private void SlideCardStrip(float dt)
    {
        if (kacaoUI == null || xinghuiUI == null) { usefour = true; return; }
        float target = StripRestX;
        if (GetX(kacaoUI) < target)
        {
            kacaoUI.SetActive(true);
            SetX(kacaoUI, MathF.Min(GetX(kacaoUI) + kacaospeed * dt, target));
            FollowStrip();
            if (GetX(kacaoUI) < target) return;
        }
        SetX(kacaoUI, target);
        FollowStrip();
        xinghuiUI.SetActive(true);
        usefour = true;
    }

    /// <summary>Where the card strip comes to rest: 1 left of the picker frame's resting x.</summary>
    private float StripRestX => _pickerHomeX - 1;

    private void TakeHomes()
    {
        if (_homesTaken) return;
        _homesTaken = true;
        if (xinghuiUI != null) _pickerHomeX = GetX(xinghuiUI);
        if (chooseplants != null) _gridHomeX = GetX(chooseplants);
    }

    /// <summary>Puts the picker frame and the plant buttons at the card strip's offset from its resting place.</summary>
    private void FollowStrip()
    {
        if (kacaoUI == null) return;
        float offset = MathF.Min(GetX(kacaoUI) - StripRestX, 0);
        if (xinghuiUI != null) SetX(xinghuiUI, _pickerHomeX + offset);
        if (chooseplants != null) SetX(chooseplants, _gridHomeX + offset);
    }

    private static void FlyAway(SceneObject panel, float dt)
    {
        if (panel.GetComponent<UiElement>() is { } ui) ui.anchoredPosition.Y -= FlyAwaySpeed * dt;
        else panel.Transform.Translate(0, FlyAwaySpeed * dt, 0, Space.World);
    }

    private static float GetX(SceneObject o) =>
        o.GetComponent<UiElement>() is { } ui ? ui.anchoredPosition.X : o.Transform.Position.X;

    private static void SetX(SceneObject o, float x)
    {
        if (o.GetComponent<UiElement>() is { } ui) { ui.anchoredPosition.X = x; return; }
        var p = o.Transform.Position;
        o.Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
