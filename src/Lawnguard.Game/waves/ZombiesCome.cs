namespace Lawnguard.Game;

/// <summary>
/// The wave spawner of the ordinary levels. Once the battle has begun it releases the level's waves on
/// their timetable (<see cref="times"/>, <see cref="numbers"/>) at the spawn points of random lanes,
/// upgrading each zombie along <see cref="LuZhang"/> with chance <see cref="jinhuaposs"/> per step.
/// An empty lawn hurries the next ordinary wave (never a flagged one); the huge-wave and final-wave
/// banners show as their waves come next, the progress bar is pushed on, and once the ending wave's
/// time (index <see cref="maxwave"/> − 1) has come the first frame without zombies shows the win.
/// <para>Relies on: the camera behaviour's <c>gamestart</c> (the controller's as a fallback), zombies
/// living on the layer "zombies", the bar's float "statement", and a <see cref="killall"/> template
/// whose touch kills zombies.</para>
/// </summary>
public sealed class ZombiesCome : Behaviour
{
    /// <summary>Period of the hurry and progress-bar check.</summary>
    public const float TickPeriod = 2f;

    /// <summary>Seconds after the ending wave's time before the lawn is cleared by force.</summary>
    public const float ForceWinDelay = 80f;

    public Transform?[] rows = new Transform?[5];
    public maincamera? maincamera;
    public bool hasstart;
    public bool useonce;
    public bool CHeckWin;
    public bool checkcomethiswave;
    public SceneObject?[] LuZhang = new SceneObject?[3];
    public float jinhuaposs;
    public int superzombiekind;
    public int[] times = new int[100];
    public int[] numbers = new int[100];
    public int wholewaves;
    public int maxwave;
    public int kind;
    public SceneObject? jindutiao;
    public SceneObject? win;
    public int usless;
    public float timepp;
    public float thistimet;
    public bool issucai;
    public bool comezombiefivesecond;
    public bool nozombies;
    public bool cannozombies;
    public bool usetwice = true;
    public bool enableonce;
    public bool enabletwice;
    public bool enablethree;
    public float presenttime;
    public float comenonwavetime;
    public float nonwave;
    public float repeatingtime;
    public float yidabowave1;
    public float yidabowave2;
    public float zuihouyibowave;
    public SceneObject? yidabo;
    public SceneObject? zuihouyibo;
    public bool shouldspeedup;
    public Animator? jindutiaoannim;
    public bool cancomezombie = true;
    public SceneObject? killall;
    public string targetLayerName = "zombies";
    public bool hasObjectsInLayer;

    private 全局代码? _wholescp;
    private int _zombiesLayer = -1;

    /// <summary>Zombies of released waves that are scheduled but not made yet.</summary>
    private int _pending;

    /// <summary>Zombies of released waves still waiting for their release delay.</summary>
    public int PendingZombies => _pending;

    public override void Start()
    {
        base.Start();
        maincamera = FindWithTag("MainCamera")?.GetComponent<maincamera>();
        if (maincamera == null) _wholescp = LevelRefs.Of(World).Controller;
        _zombiesLayer = Physics.NameToLayer(targetLayerName);
        InvokeRepeating(nameof(RunPerTwoSecond), 0f, TickPeriod);
        Invoke(nameof(Cannozombies), TimeOf(0) + 2f);
    }

    public override void Update()
    {
        base.Update();
        presenttime = Time.Time;
        hasstart = maincamera != null ? maincamera.gamestart : _wholescp != null && _wholescp.gamestart;
        ShowBanners();
        if (hasstart && !useonce)
        {
            useonce = true;
            Invoke(nameof(TheZombiesAreComing), TimeOf(0) - 2f);
        }
        RunWaves();
        CountZombieNumbers();
    }

    // ---- Each frame ----

    private void ShowBanners()
    {
        if (nonwave == yidabowave1 && !enableonce)
        {
            enableonce = true;
            Show(yidabo, nameof(yidabo));
            superzombiekind = 0;
        }
        if (nonwave == yidabowave2 && !enabletwice)
        {
            enabletwice = true;
            Show(yidabo, nameof(yidabo));
        }
        if (nonwave == zuihouyibowave && !enablethree)
        {
            enablethree = true;
            Show(zuihouyibo, nameof(zuihouyibo));
        }
    }

    private void RunWaves()
    {
        if (!useonce || !usetwice) return;
        if (!checkcomethiswave)
        {
            checkcomethiswave = true;
            comenonwavetime = presenttime;
        }
        int w = (int)nonwave;
        if (nonwave > maxwave || presenttime - comenonwavetime <= TimeOf(w)) return;
        checkcomethiswave = false;
        ZombiesComePerWave(w);
        nonwave += 1;
        if (nonwave >= maxwave)
        {
            usetwice = false;
            cancomezombie = false;
            nonwave -= 1;
            Invoke(nameof(Forcetowin), ForceWinDelay);
            Invoke(nameof(StartCheckWin), 2f);
        }
        nozombies = false;
    }

    /// <summary>
    /// Counts the zombies on the lawn; an empty lawn shows the win once armed, else allows a hurry.
    /// The lawn counts as empty for a hurry only when no zombie of a released wave is still to come:
    /// the release delays grow over the level, and a wave whose zombies have not appeared yet has
    /// not been dealt with.
    /// </summary>
    public void CountZombieNumbers()
    {
        usless = 0;
        if (_zombiesLayer < 0) _zombiesLayer = Physics.NameToLayer(targetLayerName);
        // The scene keeps its count of active objects per layer as they come and go.
        usless = Scene.CountActiveOnLayer(_zombiesLayer);
        if (usless > 0) return;
        if (CHeckWin)
        {
            CHeckWin = false;
            Show(win, nameof(win));
            CopyKillall();
        }
        else if (nonwave >= 1 && cannozombies && _pending == 0)
        {
            nozombies = true;
            cannozombies = false;
            Invoke(nameof(Cannozombies), 1f);
        }
    }

    // ---- Waves ----

    /// <summary>Schedules the zombies of one wave, each a little later than the one before.</summary>
    public void ZombiesComePerWave(int wave)
    {
        if (!cancomezombie) return;
        int count = wave >= 0 && wave < numbers.Length ? numbers[wave] : 0;
        for (int i = 0; i < count; i++)
        {
            Invoke(nameof(Comesingle), thistimet);
            _pending++;
            thistimet += Random.Range(0f, 0.5f);
        }
    }

    /// <summary>Makes one zombie of the running wave at a random lane, upgraded at random.</summary>
    public void Comesingle()
    {
        if (_pending > 0) _pending--;
        if (!cancomezombie) return;
        if (rows.Length == 0 || LuZhang.Length == 0)
        {
            Log.Once($"ZombiesCome.rows:{SceneObject.Name}", LogLevel.Error, $"{SceneObject.Name}: ZombiesCome has no rows or no LuZhang templates");
            return;
        }
        int lane = Random.Range(0, rows.Length);
        kind = 0;
        int steps = LuZhang.Length - 1 - superzombiekind;
        for (int i = 0; i < steps; i++)
            if (Random.Value < jinhuaposs) kind++;
        var template = LuZhang[kind];
        var point = rows[lane];
        if (template == null || point == null)
            Log.Once($"ZombiesCome.spawn:{SceneObject.Name}:{kind}:{lane}", LogLevel.Error,
                $"{SceneObject.Name}: ZombiesCome.LuZhang[{kind}] or rows[{lane}] is missing");
        else Instantiate(template, point.Position, 0);
        kind = 0;
        comezombiefivesecond = true;
    }

    /// <summary>Every 2 s: hurry the next wave on an empty lawn and push the progress bar on.</summary>
    public void RunPerTwoSecond()
    {
        repeatingtime += 1;
        Hurry();
        PushProgressBar();
    }

    private void Hurry()
    {
        if (!nozombies || !useonce || !checkcomethiswave) return;
        if (nonwave == yidabowave1 || nonwave == yidabowave2 || nonwave == zuihouyibowave) return;
        if (!cancomezombie || !usetwice) return;
        checkcomethiswave = false;
        ZombiesComePerWave((int)nonwave);
        nozombies = false;
        nonwave += 1;
    }

    private void PushProgressBar()
    {
        if (jindutiaoannim == null) return;
        float r1 = yidabowave1 != 0 ? nonwave / yidabowave1 : 0f;
        float r2 = yidabowave2 != 0 ? nonwave / yidabowave2 : 0f;
        float s = jindutiaoannim.GetFloat("statement");
        bool pastFirst = nonwave > yidabowave1;
        if (r1 > 0.2f && r1 <= 0.4f && s == 1) jindutiaoannim.speed = 10;
        if (r1 > 0.4f && r1 <= 0.6f && s == 2) jindutiaoannim.speed = 10;
        if (r1 > 0.6f && r1 <= 0.8f && s == 3) jindutiaoannim.speed = 10;
        if (r1 > 0.8f && r1 < 1f && s == 4) jindutiaoannim.speed = 20;
        if (r1 >= 1f && s == 5) jindutiaoannim.speed = 20;
        if (pastFirst && r2 > 0.7f && s == 6) jindutiaoannim.speed = 10;
        if (pastFirst && r2 > 0.85f && r2 < 1f && s == 7) jindutiaoannim.speed = 20;
        if (pastFirst && r2 >= 1f && s == 8) jindutiaoannim.speed = 20;
    }

    // ---- Called by name ----

    /// <summary>The warning that the zombies are coming; the progress bar appears.</summary>
    public void TheZombiesAreComing()
    {
        SoundYinxiao.InstanceYinxiao(World)?.FirstOneAudio();
        Show(jindutiao, nameof(jindutiao));
    }

    public void Cannozombies() => cannozombies = true;

    public void StartCheckWin() => CHeckWin = true;

    /// <summary>The lawn is cleared by force; the win follows on the first frame without zombies.</summary>
    public void Forcetowin()
    {
        CHeckWin = true;
        CopyKillall();
    }

    private void CopyKillall()
    {
        if (killall != null) Instantiate(killall, Vector3.Zero, 0);
        else Log.Once($"ZombiesCome.killall:{SceneObject.Name}", LogLevel.Warning, $"{SceneObject.Name}: ZombiesCome.killall is not set");
    }

    private float TimeOf(int wave) => wave >= 0 && wave < times.Length ? times[wave] : 0f;

    private void Show(SceneObject? o, string field)
    {
        if (o != null) o.SetActive(true);
        else Log.Once($"ZombiesCome.{field}:{SceneObject.Name}", LogLevel.Warning, $"{SceneObject.Name}: ZombiesCome.{field} is not set");
    }
}
