namespace Lawnguard.Game;

/// <summary>
/// The weights of the belt's kinds (on the belt's object): <see cref="GetValue"/> draws the next kind
/// by weight; after a kind came its <see cref="comemode"/> may make it rarer for a while
/// (<see cref="PlantOneplant"/>); at <see cref="setValueWave"/> the level adds
/// <see cref="latersetweighs"/> to the weights once.
/// <para><see cref="comemode"/> entry c: 1, the weight becomes 1 for good; 2 to 8, the weight is 0 for
/// <see cref="resetSeconds"/> s and then <see cref="resetWeights"/>, and the entry goes down by one
/// (so a kind with 3 is held back twice, then stays at 1); anything else changes nothing.</para>
/// </summary>
public sealed class ChuansongdaiValue : Behaviour
{
    /// <summary>The <see cref="setValueWave"/> that means "no later weights".</summary>
    public const int NoWave = 100;

    public int getint;
    public int wholeweights, presentweights;
    public SceneObject? thiscome;
    public int setValueWave = NoWave;
    public int[] weights = [];
    public int[] latersetweighs = [];
    public int[] comemode = [];
    public int[] resetSeconds = [];
    public int[] resetWeights = [];
    public SceneObject? smallobjpre;

    public override void Start()
    {
        base.Start();
        thiscome ??= Find("ZombiesCome");
    }

    public override void Update()
    {
        base.Update();
        if (setValueWave != NoWave && BeltPlace.PresentWave(thiscome) == setValueWave) SetNewWeights();
    }

    /// <summary>
    /// A kind drawn by weight (negative weights count as 0). With every weight 0 the draw cannot
    /// choose: the kind drawn last comes again.
    /// </summary>
    public int GetValue()
    {
        wholeweights = 0;
        foreach (int w in weights) wholeweights += Math.Max(0, w);
        if (wholeweights <= 0) return getint;
        presentweights = Random.Range(0, wholeweights);
        for (int k = 0; k < weights.Length; k++)
        {
            presentweights -= Math.Max(0, weights[k]);
            if (presentweights < 0) return getint = k;
        }
        return getint;
    }

    /// <summary>A card of <paramref name="kind"/> came: its come mode may hold the kind back.</summary>
    public void PlantOneplant(int kind)
    {
        if (kind < 0 || kind >= comemode.Length || kind >= weights.Length) return;
        int c = comemode[kind];
        if (c == 1) SetWeightsZero(kind);
        else if (c >= 2 && c <= 8)
        {
            comemode[kind] = c - 1;
            SetZeroAndReset(kind);
        }
    }

    /// <summary>Adds the later weights, once.</summary>
    public void SetNewWeights()
    {
        for (int k = 0; k < weights.Length && k < latersetweighs.Length; k++) weights[k] += latersetweighs[k];
        setValueWave = NoWave;
    }

    /// <summary>The kind becomes rare for good: weight 1.</summary>
    public void SetWeightsZero(int kind)
    {
        if (kind >= 0 && kind < weights.Length) weights[kind] = 1;
    }

    /// <summary>The kind's weight is 0 until a timer object gives it its restored weight.</summary>
    public void SetZeroAndReset(int kind)
    {
        if (kind < 0 || kind >= weights.Length) return;
        weights[kind] = 0;
        if (smallobjpre == null) return;
        var timer = Instantiate(smallobjpre, new Vector3(40, 0, 0)).GetComponent<CSDResetSmallObj>();
        if (timer == null) return;
        timer.father = this;
        timer.plantnumber = kind;
        timer.resetWeights = kind < resetWeights.Length ? resetWeights[kind] : 0;
        timer.resetseconds = kind < resetSeconds.Length ? resetSeconds[kind] : 0;
        timer.Function();
    }
}
