namespace Lawnguard.Game;

/// <summary>
/// The rushes of a lightning-war level, beside its scripted wave spawner. Each time the
/// spawner releases a wave, the lists say what rushes in with it: a <see cref="Red"/> rush (three in
/// one random lane, one second apart), a <see cref="Black"/> rush (the same with the other kind),
/// groups of <see cref="RedEye"/> scattered over random lanes, and things thrown in from
/// <see cref="Huobas"/>. A value w in a list means "when wave w − 1 has just come", since the
/// spawner's <c>presentWave</c> (the waves released so far) is what is compared.
/// </summary>
public sealed class LightningWarCome : Behaviour
{
    /// <summary>Zombies of one red or black rush.</summary>
    public const int RushSize = 3;

    /// <summary>Seconds between two zombies of one rush.</summary>
    public const float RushStep = 1f;

    /// <summary>The lane value that means "no rush running".</summary>
    public const int NoLane = 10;

    public NewZombieCome? thiscome;
    public Transform?[] lines = [];
    public SceneObject? Red, Black, RedEye;
    public SceneObject?[] Huobas = [];
    public int[] RushRedWave = [];
    public int[] RushBlackWave = [];
    public int[] RushRedEyeWave = [];
    public int[] RushRedEyeNumber = [];
    public int[] ThrowHuobaWave = [];
    public int[] ThrowHuobaNumber = [];
    public int presentrednum, presentblacknum;
    public int redline = NoLane, blackline = NoLane;
    public int thistimewave;

    public override void Start()
    {
        base.Start();
        thiscome ??= GetComponent<NewZombieCome>();
    }

    public override void Update()
    {
        base.Update();
        if (thiscome == null) return;
        int present = thiscome.presentWave;
        if (present == thistimewave) return;
        thistimewave = present;
        foreach (int w in RushRedWave)
            if (w == present) ComeRed();
        foreach (int w in RushBlackWave)
            if (w == present) ComeBlack();
        // A count list shorter than its wave list gives the missing entries nothing.
        for (int i = 0; i < RushRedEyeWave.Length; i++)
            if (RushRedEyeWave[i] == present) ComeRedEye(i < RushRedEyeNumber.Length ? RushRedEyeNumber[i] : 0);
        for (int i = 0; i < ThrowHuobaWave.Length; i++)
            if (ThrowHuobaWave[i] == present) ComeHuoba(i < ThrowHuobaNumber.Length ? ThrowHuobaNumber[i] : 0);
    }

    /// <summary>One step of a red rush: the next of three in the rush's lane, then the next step after a second.</summary>
    public void ComeRed() => Rush(Red, ref presentrednum, ref redline, nameof(ComeRed));

    /// <summary>One step of a black rush, like <see cref="ComeRed"/>.</summary>
    public void ComeBlack() => Rush(Black, ref presentblacknum, ref blackline, nameof(ComeBlack));

    /// <summary><paramref name="n"/> red-eyed zombies, each in a lane of its own choosing.</summary>
    public void ComeRedEye(int n)
    {
        for (int i = 0; i < n; i++) Place(RedEye, RandomLane());
    }

    /// <summary>One kind of thrown thing, picked at random, <paramref name="n"/> times in random lanes.</summary>
    public void ComeHuoba(int n)
    {
        if (n <= 0 || Huobas.Length == 0) return;
        var thing = Huobas[Random.Range(0, Huobas.Length)];
        for (int i = 0; i < n; i++) Place(thing, RandomLane());
    }

    private void Rush(SceneObject? kind, ref int released, ref int lane, string step)
    {
        if (lane > 5) lane = RandomLane();
        if (released < RushSize)
        {
            Place(kind, lane);
            released++;
            Invoke(step, RushStep);
        }
        else
        {
            released = 0;
            lane = NoLane;
        }
    }

    private int RandomLane() => lines.Length == 0 ? -1 : Random.Range(0, lines.Length);

    private void Place(SceneObject? template, int lane)
    {
        var point = lane >= 0 && lane < lines.Length ? lines[lane] : null;
        if (template == null || point == null)
        {
            Log.Once($"LightningWarCome.place:{SceneObject.Name}", LogLevel.Error,
                $"{SceneObject.Name}: LightningWarCome has a missing template or no lane point for lane {lane}");
            return;
        }
        Instantiate(template, point.Position, 0);
    }
}
