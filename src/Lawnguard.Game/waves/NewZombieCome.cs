using System.Numerics;

namespace Lawnguard.Game;

/// <summary>
/// The wave spawner of the scripted levels, on the scene object "ZombiesCome". Each wave is bought
/// from a point budget (<see cref="wavePoint"/>): kinds with a price and a weight are drawn at random
/// until the budget is spent, every zombie costing twice its price. On top of that a wave may bring a
/// fixed zombie in every lane (<see cref="CerternWave"/>), a single special zombie
/// (<see cref="SpecialZombieWave"/>), or, for the first eight waves, rows written lane by lane
/// (<see cref="DeterminedWave"/>); the strongest kinds are unlocked at the super wave. It shows up to
/// three huge-wave banners and the final-wave banner, brings the next wave at once when the lawn is
/// empty (a flagged wave only 15 s sooner), steps the scripted progress bar and shows the win once
/// every wave is out and no zombie is left.
/// <para>Relies on: the level controller's <c>gamestart</c>, the bite pool "ZombieeatPool" for the live
/// count, zombies on the layer "zombies", and the bar's <see cref="NewProcess"/> with the bools
/// "firstflag" and "secondflag".</para>
/// </summary>
public sealed class NewZombieCome : Behaviour
{
    /// <summary>A wait longer than this in <see cref="times"/> marks the end of the wave list.</summary>
    public const int EndOfWavesTime = 100;

    /// <summary>Waves up to this index may be written lane by lane.</summary>
    public const int ScriptedWavesMax = 7;

    /// <summary>The lane number in a scripted row that stands for a random lane.</summary>
    public const int RandomLane = 10;

    /// <summary>Seconds between a huge wave's release of the wave before it and its banner.</summary>
    public const float HugeBannerDelay = 15f, FinalBannerDelay = 20f;

    /// <summary>Seconds between two win checks, and between a flag's early banner and the next empty-lawn check.</summary>
    public const float WinCheckPeriod = 5f, CheckNoPause = 5f;

    /// <summary>The most zombies one budget draw makes, whatever its table says.</summary>
    public const int MaxDrawn = 500;

    public Transform?[] lines = new Transform?[5];
    public SceneObject?[] zombieKinds = new SceneObject?[10];
    public int[] zombiePoint = new int[10];
    public int[] zombieWeight = new int[10];
    public int superkind;
    public int hassuperwave;
    public int superweight1, superweight2, superweight3;
    public int[] times = new int[100];
    public int[] wavePoint = new int[100];
    public int zombieNumber;
    public int countZombieNumber;
    public int presentWave;
    public int maxWave = 7;
    public int firstWave, secondWave, thirdWave;
    public int lastWave;
    public int thisTimeWavePoint, thistimeMaxZombie, thistimeWeights, thistimerandom, thistimeLine;
    public float lastWaveTime = -1f;
    public bool checkNoZombies;
    public bool iscomingZombies;
    public bool canCheckno;
    public bool hassetspeed1, hassetspeed2;
    public int zombieNumbersInScene;
    public 全局代码? whoescp;
    public SceneObject? yidabo, zuihouyibo;
    public SceneObject? Win;
    public SceneObject? NewProgressobj;
    public Animator? newProgressanim;
    public NewProcess? newProgressscp;
    public bool showfirst, showsecond, showthird, showlast;
    public ZombieeatPool? thisscenepool;
    public bool startcheckwin;
    [NotCopied] public List<SceneObject> zombiesforeach = new();
    public int DeterminedWave;
    public int[] dtmRow0 = [], dtmRow1 = [], dtmRow2 = [], dtmRow3 = [], dtmRow4 = [], dtmRow5 = [], dtmRow6 = [], dtmRow7 = [];
    public SceneObject?[] dtmZB0 = [], dtmZB1 = [], dtmZB2 = [], dtmZB3 = [], dtmZB4 = [], dtmZB5 = [], dtmZB6 = [], dtmZB7 = [];
    public int[] CerternWave = [];
    public SceneObject?[] CerternWavezombie = [];
    public int[] SpecialZombieWave = [];
    public SceneObject?[] SpecialZombieKind = [];

    private int _zombiesLayer = -1;

    /// <summary>
    /// The first wait has started. Kept apart from <see cref="lastWaveTime"/>: a flag's early banner
    /// moves that time 15 s back, which early in a level is below 0 and must not read as "not begun".
    /// </summary>
    private bool _begun;

    /// <summary>Whether the battle's first wait has started.</summary>
    public bool HasBegun => _begun;

    /// <summary>Number of kinds the budget can buy: the kinds that have both a price and a weight.</summary>
    public int KindCount => Math.Min(zombieKinds?.Length ?? 0, Math.Min(zombiePoint?.Length ?? 0, zombieWeight?.Length ?? 0));

    public override void Start()
    {
        base.Start();
        whoescp = LevelRefs.Of(World).Controller;
        canCheckno = true;
        if (NewProgressobj != null)
        {
            newProgressanim ??= NewProgressobj.GetComponent<Animator>();
            newProgressscp ??= NewProgressobj.GetComponent<NewProcess>();
        }
        thisscenepool = Find("ZombieeatPool")?.GetComponent<ZombieeatPool>();
        if (superkind > 0 && hassuperwave == 0) hassuperwave = firstWave;
        _zombiesLayer = GameLayers.Of(World).zombies;
    }

    public override void Update()
    {
        base.Update();
        FindEnd();
        if (!thisscenepool.Exists()) thisscenepool = Find("ZombieeatPool")?.GetComponent<ZombieeatPool>();
        // Without a bite pool (a bare test lawn) the scene's own count of the layer stands in.
        zombieNumber = thisscenepool != null ? thisscenepool.ZombieNumbersInScene : CountLayer();
        float now = Time.Time;
        if (whoescp != null && whoescp.gamestart && !_begun)
        {
            _begun = true;
            lastWaveTime = now;
        }
        Hassuper();
        CheckNoInScene();
        Release(now);
        ScheduleBanners();
        if (presentWave > 3 && !startcheckwin)
        {
            startcheckwin = true;
            CheckWin();
        }
        SetFlags();
    }

    // ---- Each frame ----

    /// <summary>A wait above <see cref="EndOfWavesTime"/> ends the wave list (unless the level set 20 waves or more).</summary>
    private void FindEnd()
    {
        if (maxWave >= 20 || times == null) return;
        for (int i = 0; i < times.Length; i++)
            if (times[i] > EndOfWavesTime)
            {
                maxWave = i;
                return;
            }
    }

    private void Release(float now)
    {
        if (!_begun || presentWave >= maxWave || iscomingZombies) return;
        if (!(now > lastWaveTime + TimeOf(presentWave) || checkNoZombies)) return;
        if (presentWave == 0 && NewProgressobj != null && !NewProgressobj.ActiveSelf) NewProgressobj.SetActive(true);
        if (presentWave < (wavePoint?.Length ?? 0))
        {
            if (DeterminedWave != 0 && DeterminedWave >= presentWave) ComeDeterminedZombies(presentWave);
            else
            {
                ChooseZombiesToCome(presentWave);
                ComeListed(presentWave);
            }
        }
        // A wave beyond the budget table sends nothing but still passes, so the level can end.
        lastWaveTime = now;
        AnimGoOnce(presentWave);
        checkNoZombies = false;
        presentWave++;
        iscomingZombies = true;
        Invoke(nameof(ResetIsComing), 1f);
    }

    /// <summary>
    /// The fixed zombies in every lane and the single specials listed for this wave. Each list is
    /// walked to its own end, so specials come even on a level that lists fewer fixed waves.
    /// </summary>
    private void ComeListed(int wave)
    {
        var fixedWaves = CerternWave ?? [];
        var fixedZombies = CerternWavezombie ?? [];
        for (int i = 0; i < Math.Min(fixedWaves.Length, fixedZombies.Length); i++)
            if (fixedWaves[i] == wave && fixedZombies[i] is { } z) ComeCerternWaveZombie(z);
        var specialWaves = SpecialZombieWave ?? [];
        var specials = SpecialZombieKind ?? [];
        for (int i = 0; i < Math.Min(specialWaves.Length, specials.Length); i++)
            if (specialWaves[i] == wave && specials[i] is { } s) ComeSpecialZombie(s);
    }

    /// <summary>
    /// Each flagged wave's banner is scheduled once its wave is next: a huge wave's 15 s, the final
    /// wave's 20 s after the release of the wave before it. A flag of 0 or less marks no wave.
    /// </summary>
    private void ScheduleBanners()
    {
        if (!_begun) return;
        ScheduleOnce(firstWave, showfirst, nameof(showFirstyidabo), HugeBannerDelay);
        ScheduleOnce(secondWave, showsecond, nameof(showSecondyidabo), HugeBannerDelay);
        ScheduleOnce(thirdWave, showthird, nameof(showThirdyidabo), HugeBannerDelay);
        ScheduleOnce(lastWave, showlast, nameof(showZuihouyibo), FinalBannerDelay);
    }

    private void ScheduleOnce(int wave, bool shown, string method, float delay)
    {
        if (wave > 0 && presentWave == wave && !shown && !IsInvoking(method)) Invoke(method, delay);
    }

    /// <summary>Past each of the first two flags the bar plays its flag animation.</summary>
    private void SetFlags()
    {
        if (!hassetspeed1 && firstWave > 0 && presentWave >= firstWave + 1)
        {
            hassetspeed1 = true;
            FlagBar("firstflag");
        }
        if (!hassetspeed2 && secondWave > 0 && presentWave >= secondWave + 1)
        {
            hassetspeed2 = true;
            FlagBar("secondflag");
        }
    }

    private void FlagBar(string flag)
    {
        if (newProgressanim == null) return;
        newProgressanim.SetBool(flag, true);
        newProgressanim.speed = 1f;
    }

    // ---- The waves ----

    /// <summary>
    /// The budget draw: weighted kinds among those the rest of the budget affords, each costing twice
    /// its price, until the budget is below the cheapest price or no affordable kind has a weight.
    /// </summary>
    public void ChooseZombiesToCome(int wave)
    {
        int kinds = KindCount;
        if (lines == null || lines.Length == 0 || kinds == 0 || wave < 0 || wave >= (wavePoint?.Length ?? 0)) return;
        thisTimeWavePoint = wavePoint![wave];
        for (int drawn = 0; drawn < MaxDrawn; drawn++)
        {
            thistimeWeights = 0;
            thistimeMaxZombie = -1;
            for (int i = 0; i < kinds && thisTimeWavePoint >= zombiePoint[i]; i++)
            {
                thistimeMaxZombie = i;
                thistimeWeights += Math.Max(0, zombieWeight[i]);
            }
            if (thistimeWeights <= 0) return;
            thistimerandom = Random.Range(0, thistimeWeights);
            int chosen = 0;
            int r = thistimerandom;
            for (int i = 0; i <= thistimeMaxZombie; i++)
            {
                r -= Math.Max(0, zombieWeight[i]);
                if (r < 0)
                {
                    chosen = i;
                    break;
                }
            }
            thistimeLine = Random.Range(0, lines.Length);
            int price = zombiePoint[chosen];
            thisTimeWavePoint -= 2 * price;
            if (zombieKinds[chosen] is { } template && lines[thistimeLine] is { } lane)
                Instantiate(template, new Vector3(5.9f + Random.Range(0f, 0.8f), lane.Position.Y, 0), 0);
            // A kind without a price would buy zombies for ever.
            if (price <= 0 || thisTimeWavePoint < zombiePoint[0]) return;
        }
    }

    /// <summary>One copy of the template at every lane's spawn point.</summary>
    public void ComeCerternWaveZombie(SceneObject template)
    {
        foreach (var lane in lines ?? [])
            if (lane != null) Instantiate(template, lane.Position, 0);
    }

    /// <summary>One copy of the template at a random lane's spawn point.</summary>
    public void ComeSpecialZombie(SceneObject template)
    {
        if (RandomLine() is { } lane) Instantiate(template, lane.Position, 0);
    }

    /// <summary>A scripted wave: each entry's zombie at its lane; a lane of 10 is drawn at random and written back.</summary>
    public void ComeDeterminedZombies(int wave)
    {
        if (wave < 0 || wave > ScriptedWavesMax) return;
        var (row, zombies) = ScriptedRow(wave);
        ComeDeterminedZombieonce(row, zombies);
    }

    public void ComeDeterminedZombieonce(int[] row, SceneObject?[] zombies)
    {
        int count = lines?.Length ?? 0;
        if (count == 0) return;
        for (int i = 0; i < zombies.Length; i++)
        {
            if (i < row.Length && row[i] == RandomLane) row[i] = Random.Range(0, count);
            int lane = i < row.Length ? row[i] : Random.Range(0, count);
            if (zombies[i] is not { } template) continue;
            if (lane < 0 || lane >= count || lines![lane] == null)
            {
                Log.Once($"NewZombieCome.dtmRow:{SceneObject.Name}:{i}", LogLevel.Warning, $"{SceneObject.Name}: scripted wave entry {i} names lane {lane}, which the level does not have");
                continue;
            }
            Instantiate(template, lines[lane]!.Position, 0);
        }
    }

    /// <summary>The row and zombie lists of scripted wave n (0 to 7).</summary>
    public (int[] row, SceneObject?[] zombies) ScriptedRow(int wave) => wave switch
    {
        0 => (dtmRow0 ??= [], dtmZB0 ?? []),
        1 => (dtmRow1 ??= [], dtmZB1 ?? []),
        2 => (dtmRow2 ??= [], dtmZB2 ?? []),
        3 => (dtmRow3 ??= [], dtmZB3 ?? []),
        4 => (dtmRow4 ??= [], dtmZB4 ?? []),
        5 => (dtmRow5 ??= [], dtmZB5 ?? []),
        6 => (dtmRow6 ??= [], dtmZB6 ?? []),
        7 => (dtmRow7 ??= [], dtmZB7 ?? []),
        _ => ([], []),
    };

    /// <summary>At the super wave the strongest three kinds get their weights (once; a table of fewer than three kinds has none).</summary>
    public void Hassuper()
    {
        int kinds = KindCount;
        if (superweight1 == 0 || presentWave != hassuperwave || superkind <= 0 || kinds < 3) return;
        if (zombieWeight[kinds - 1] != 0) return;
        zombieWeight[kinds - 1] = superweight1;
        zombieWeight[kinds - 2] += superweight2;
        zombieWeight[kinds - 3] += superweight3;
    }

    /// <summary>
    /// An empty lawn brings the next wave at once, except a flagged one: within 15 s of the last
    /// release its banner shows now and the wave comes 15 s sooner than its wait says (the check then
    /// rests for 5 s); later it keeps its time.
    /// </summary>
    public void CheckNoInScene()
    {
        if (!canCheckno) return;
        // A flagged wave is only ever brought 15 s closer, never at once: once its early banner has
        // moved its time, a lawn still empty 5 s later must not send it straight away.
        if (zombieNumber == 0 && !IsFlagged(presentWave)) checkNoZombies = true;
        if (presentWave == 0) checkNoZombies = false;
        if (zombieNumber != 0 || !_begun || Time.Time - lastWaveTime >= HugeBannerDelay) return;
        if (EarlyBanner(firstWave, ref showfirst, "huge wave 1") || EarlyBanner(secondWave, ref showsecond, "huge wave 2")) return;
        EarlyBanner(thirdWave, ref showthird, "huge wave 3");
    }

    /// <summary>Whether the wave is one of the huge (flagged) waves.</summary>
    public bool IsFlagged(int wave) => wave > 0 && (wave == firstWave || wave == secondWave || wave == thirdWave);

    private bool EarlyBanner(int wave, ref bool shown, string what)
    {
        if (wave <= 0 || presentWave != wave || shown) return false;
        ShowOnce(ref shown, yidabo, nameof(yidabo), what);
        lastWaveTime = Time.Time - HugeBannerDelay;
        checkNoZombies = false;
        canCheckno = false;
        Invoke(nameof(CheckNoFive), CheckNoPause);
        if (wave == lastWave) Invoke(nameof(showZuihouyibo), CheckNoPause);
        return true;
    }

    /// <summary>
    /// Steps the bar once: the waves up to one past the first flag share the first stretch, those
    /// before the second flag the second, and later waves a stretch as long as their own number.
    /// </summary>
    public void AnimGoOnce(int whole)
    {
        if (newProgressscp == null) return;
        int n;
        if (whole <= firstWave + 1) n = firstWave;
        else if (whole < secondWave) n = secondWave - firstWave;
        else n = whole;
        // The bar takes a count of 0 or less as one wave, so a step never runs at an endless speed.
        newProgressscp.GoOnce(n);
    }

    // ---- Called by name ----

    public void ResetIsComing() => iscomingZombies = false;

    public void showFirstyidabo() => ShowOnce(ref showfirst, yidabo, nameof(yidabo), "huge wave 1");

    public void showSecondyidabo() => ShowOnce(ref showsecond, yidabo, nameof(yidabo), "huge wave 2");

    public void showThirdyidabo() => ShowOnce(ref showthird, yidabo, nameof(yidabo), "huge wave 3");

    public void showZuihouyibo() => ShowOnce(ref showlast, zuihouyibo, nameof(zuihouyibo), "final wave");

    public void CheckNoFive() => canCheckno = true;

    /// <summary>Every 5 s once the fourth wave is out: the win shows when every wave is out and the scene holds no zombie.</summary>
    public void CheckWin()
    {
        countZombieNumberInScene();
        if (countZombieNumber == 0 && presentWave >= maxWave) Show(Win, nameof(Win));
        Invoke(nameof(CheckWin), WinCheckPeriod);
    }

    /// <summary>Counts the zombies of the scene itself; when the bite pool's count differs, the scene's count is trusted and the difference logged.</summary>
    public void countZombieNumberInScene()
    {
        countZombieNumber = CountLayer();
        if (countZombieNumber == zombieNumber) return;
        zombiesforeach.Clear();
        foreach (var o in Scene.AllObjects)
            if (o.IsAlive && o.Layer == _zombiesLayer && o.ActiveInHierarchy) zombiesforeach.Add(o);
        Log.Info("hasbugs " + string.Join(", ", zombiesforeach.Select(z => z.Name)));
        zombiesforeach.Clear();
        zombieNumber = countZombieNumber;
    }

    // ---- Helpers ----

    private int CountLayer()
    {
        if (_zombiesLayer < 0) _zombiesLayer = GameLayers.Of(World).zombies;
        return _zombiesLayer < 0 ? 0 : Scene.CountActiveOnLayer(_zombiesLayer);
    }

    private float TimeOf(int wave) => times != null && wave >= 0 && wave < times.Length ? times[wave] : 0f;

    private Transform? RandomLine()
    {
        if (lines == null || lines.Length == 0) return null;
        return lines[Random.Range(0, lines.Length)];
    }

    /// <summary>Shows a banner once, and says so in the log (the banners' order is the level's story).</summary>
    private void ShowOnce(ref bool shown, SceneObject? banner, string field, string what)
    {
        if (shown) return;
        shown = true;
        Log.Info($"banner: {what} (next wave {presentWave + 1})");
        Show(banner, field);
    }

    private void Show(SceneObject? o, string field)
    {
        if (o != null) o.SetActive(true);
        else Log.Once($"NewZombieCome.{field}:{SceneObject.Name}", LogLevel.Warning, $"{SceneObject.Name}: NewZombieCome.{field} is not set");
    }
}
