namespace Lawnguard.Game;

/// <summary>
/// Paces the belt by how full it is (on the belt's object): with <see cref="hasCSDdelay"/>, at once and
/// then every 3 s, the interval between cards becomes <see cref="delayDangwei"/> entry k for k cards on
/// the belt, so an emptier belt gets cards faster. Levels use subclasses that change the belt as the
/// waves go on: each overrides <see cref="AtWave"/>, which sees the spawner's present wave every frame,
/// and marks a step done in <see cref="needtouesbool"/> so that it happens once.
/// </summary>
public class ChangeCSDValue : Behaviour
{
    /// <summary>Seconds between two looks at the belt's fill.</summary>
    public const float DelayPeriod = 3f;

    public Chuansongdai? fatherchuansongdai;
    public ChuansongdaiValue? fatherCSDValue;
    public SceneObject? thiscome;
    public bool hasCSDdelay;
    public int[] delayDangwei = [3, 3, 5, 5, 7, 7, 8, 8, 10, 10, 20];
    public bool[] needtouesbool = new bool[10];

    public override void Start()
    {
        base.Start();
        fatherchuansongdai ??= GetComponent<Chuansongdai>();
        fatherCSDValue ??= GetComponent<ChuansongdaiValue>();
        thiscome ??= Find("ZombiesCome");
        if (needtouesbool.Length < 10) needtouesbool = new bool[10];
        if (hasCSDdelay) StartDelay();
    }

    public override void Update()
    {
        base.Update();
        AtWave(BeltPlace.PresentWave(thiscome));
    }

    /// <summary>A level's own changes at the present wave (nothing here).</summary>
    protected virtual void AtWave(int wave) { }

    /// <summary>Starts pacing by fill: now and then every 3 s (once, however often it is asked).</summary>
    protected void StartDelay()
    {
        if (IsInvoking(nameof(CSDdelay))) return;
        InvokeRepeating(nameof(CSDdelay), 0, DelayPeriod);
    }

    /// <summary>Sets the belt's interval from its fill (called by name, repeating).</summary>
    public void CSDdelay()
    {
        var belt = fatherchuansongdai;
        if (belt == null || delayDangwei.Length == 0) return;
        int fill = Math.Clamp(belt.presentKacao, 0, delayDangwei.Length - 1);
        belt.needgoestime = delayDangwei[fill];
        Log.Info($"{fill} times {belt.needgoestime}");
    }

    /// <summary>Marks step <paramref name="step"/> done; true the first time only.</summary>
    protected bool Once(int step)
    {
        if (step < 0 || step >= needtouesbool.Length || needtouesbool[step]) return false;
        needtouesbool[step] = true;
        return true;
    }
}
