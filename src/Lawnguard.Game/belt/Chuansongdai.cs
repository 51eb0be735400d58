namespace Lawnguard.Game;

/// <summary>
/// The conveyor belt of the belt levels (scene object "传送带"): free cards come one by one at the
/// lower anchor and rise until they meet the card above them, up to the upper anchor. The kind of each
/// card is drawn by weight (<see cref="ChuansongdaiValue"/>); the belt holds at most
/// <see cref="Capacity"/> cards and brings none while it is full. Planting a held card
/// (<see cref="PlantOnePlant"/>, sent by the tile) takes it off the belt and the cards above it close
/// the gap. The plants the cards stand for are parked in the card rack at rows 10 and beyond (kind p at
/// y = −75 − 5p); the level controller's own card flags stay clear, so the tile takes no sun for them.
/// <para>The belt keeps its own selection flags (<see cref="chokc"/>, one per belt place); at most
/// one is set, and the held card is the one whose flag is set.</para>
/// </summary>
public sealed class Chuansongdai : Behaviour
{
    /// <summary>Most cards on the belt at once.</summary>
    public const int Capacity = 10;
    /// <summary>Rack row of belt kind 0 (row 10 lies at y = −75).</summary>
    public const int FirstRackRow = 10;

    public 全局代码? wholescp;
    public bool startGame;
    public int presentCards;
    public int presentKacao;
    public int plantnonkacao;
    public float zeroDes;
    public SceneObject?[] MovingKacao = [];
    public CSDkacao?[] MovingKacaoscp = [];
    public SceneObject? upmaodian, downmaodian;
    public float[] upestPos = new float[Capacity];
    public bool[] chokc = new bool[Capacity];
    public float goestime;
    public float needgoestime = 5;
    public ChuansongdaiValue? CSDvalue;

    /// <summary>Rack row of a belt kind.</summary>
    public static int RackRow(int kind) => FirstRackRow + kind;

    /// <summary>Height of the upper and lower anchors (taken when the level starts).</summary>
    public float Upper { get; private set; }
    public float Lower { get; private set; }

    /// <summary>The belt place of the held card, or −1.</summary>
    public int HeldIndex
    {
        get
        {
            for (int i = 0; i < presentKacao && i < chokc.Length; i++) if (chokc[i]) return i;
            return -1;
        }
    }

    public override void Start()
    {
        base.Start();
        wholescp ??= LevelRefs.Of(World).Controller;
        CSDvalue ??= GetComponent<ChuansongdaiValue>();
        if (chokc.Length < Capacity) chokc = new bool[Capacity];
        if (upestPos.Length < Capacity) upestPos = new float[Capacity];
        if (upmaodian == null || downmaodian == null || MovingKacao.Length < Capacity + 1)
        {
            Log.Once("Chuansongdai:content:" + Name, LogLevel.Error,
                $"content error: belt '{Name}' needs both anchors and {Capacity + 1} card objects (it has {MovingKacao.Length})");
            Enabled = false;
            return;
        }
        Upper = BeltPlace.Y(upmaodian);
        Lower = BeltPlace.Y(downmaodian);
        // A little short of the exact place, towards the lower anchor, so a card stops on the step that reaches it.
        float nudge = 0.1f * MathF.Sign(Upper - Lower);
        for (int i = 0; i < Capacity; i++) upestPos[i] = Upper - (Upper - Lower) / Capacity * i - nudge;
        MovingKacaoscp = new CSDkacao?[MovingKacao.Length];
        for (int i = 0; i < MovingKacao.Length; i++)
        {
            var card = MovingKacao[i];
            if (card == null) continue;
            var scp = MovingKacaoscp[i] = card.GetComponent<CSDkacao>();
            if (scp != null) scp.CSDscp = this;
            BeltPlace.SetY(card, Lower);
        }
    }

    public override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!startGame && wholescp != null && wholescp.gamestart) startGame = true;
        for (int i = 0; i < presentKacao; i++)
        {
            var card = MovingKacaoscp[i];
            if (card == null) continue;
            card.needmoveup = !IsAbove(BeltPlace.Y(card.SceneObject), upestPos[i]);
        }
        if (presentKacao <= Capacity - 1 && startGame)
        {
            goestime += Time.DeltaTime;
            if (goestime > needgoestime)
            {
                goestime = 0;
                if (CSDvalue != null) ComeOneKacao(CSDvalue.GetValue());
            }
        }
        if (Input.GetMouseButton(MouseButton.Right)) Array.Clear(chokc);
    }

    /// <summary>True when a height lies further up the belt than a limit.</summary>
    public bool IsAbove(float y, float limit) => (y - limit) * MathF.Sign(Upper - Lower) > 0;

    /// <summary>A new card of kind <paramref name="kind"/> enters at the lower anchor (none while the belt is full).</summary>
    public void ComeOneKacao(int kind)
    {
        if (presentKacao >= Capacity || presentKacao >= MovingKacao.Length) return;
        var obj = MovingKacao[presentKacao];
        var scp = MovingKacaoscp[presentKacao];
        if (obj == null || scp == null) return;
        chokc[presentKacao] = false;
        BeltPlace.SetY(obj, Lower);
        obj.SetActive(true);
        scp.BeEnable(kind, presentKacao);
        presentKacao++;
        CSDvalue?.PlantOneplant(kind);
    }

    /// <summary>
    /// Sent by a tile after it planted the held plant: the held card leaves the belt and the cards above
    /// it move down one place (and rise into the gap). Nothing happens when no belt card is held (the
    /// planting came from elsewhere), so no card is ever taken off for another's planting.
    /// </summary>
    public void PlantOnePlant()
    {
        int p = HeldIndex;
        if (p < 0) return;
        chokc[p] = false;
        var used = MovingKacao[p];
        var usedScp = MovingKacaoscp[p];
        usedScp?.ReturnPool();
        for (int k = p; k < Capacity - 1; k++)
        {
            MovingKacao[k] = MovingKacao[k + 1];
            MovingKacaoscp[k] = MovingKacaoscp[k + 1];
            chokc[k] = chokc[k + 1];
            if (MovingKacaoscp[k] is { } moved) moved.CSDNumber = k;
        }
        MovingKacao[Capacity - 1] = used;
        MovingKacaoscp[Capacity - 1] = usedScp;
        chokc[Capacity - 1] = false;
        if (usedScp != null) usedScp.CSDNumber = Capacity - 1;
        presentKacao--;
        plantnonkacao = p;
    }

    /// <summary>The card at a belt place, or null.</summary>
    public CSDkacao? CardAt(int index) =>
        index >= 0 && index < presentKacao && index < MovingKacaoscp.Length ? MovingKacaoscp[index] : null;
}
