namespace Lawnguard.Game;

/// <summary>
/// One card on the conveyor belt (a screen button that also carries a card slot, <see cref="kacao"/>,
/// pointed at the rack row of its kind). It rises while the belt lets it, shows its frame while it is
/// held, and wears the star badge of its rack plant. Clicking it (<see cref="BeTouch"/>) takes its
/// plant into the hand, free of sun, or puts it back; taking the shovel puts it back too.
/// </summary>
public sealed class CSDkacao : Behaviour
{
    public int CSDNumber;
    public int plantnumber;
    public SceneObject? kuangkuang;
    public kacao? itselfkacao;
    public 全局代码? wholescp;
    public Chuansongdai? CSDscp;
    public bool needmoveup;
    public float speed;
    public float devidetimes = 400;
    public UiImage? xinghuiimage;
    public Sprite? one, two;

    /// <summary>The rack plant this card plants (found when it comes onto the belt).</summary>
    public AllPlants? RackPlant { get; private set; }

    public override void OnEnable()
    {
        base.OnEnable();
        kuangkuang?.SetActive(false);
        needmoveup = true;
    }

    public override void FixedUpdate()
    {
        base.FixedUpdate();
        var belt = CSDscp;
        if (belt == null) return;
        wholescp ??= LevelRefs.Of(World).Controller;
        speed = (belt.Upper - belt.Lower) / Math.Max(1f, devidetimes);
        if (needmoveup) BeltPlace.SetY(SceneObject, BeltPlace.Y(SceneObject) + speed);
        bool inRange = CSDNumber >= 0 && CSDNumber < belt.chokc.Length;
        if (wholescp != null && wholescp.chokc10 && inRange) belt.chokc[CSDNumber] = false;
        kuangkuang?.SetActive(inRange && belt.chokc[CSDNumber]);
    }

    /// <summary>Makes this the card of kind <paramref name="kind"/> at belt place <paramref name="index"/>.</summary>
    public void BeEnable(int kind, int index)
    {
        CSDNumber = index;
        plantnumber = kind;
        int row = Chuansongdai.RackRow(kind);
        var point = RackProbe.PlantPoint(row);
        var slot = itselfkacao ??= GetComponent<kacao>();
        int cardLayer = slot != null && slot.imagelayer != 0 ? slot.imagelayer : ~0;
        int plantLayer = slot != null && slot.plantLayer != 0 ? slot.plantLayer : ~0;
        RackPlant = RackProbe.Plant(this, point, plantLayer);
        var rackCard = RackProbe.Card(this, point, cardLayer);
        if (slot != null)
        {
            slot.kacaonumber = row;
            slot.centerPosition = point;
            slot.thisplant = RackPlant;
            slot.choosenplant = rackCard;
            if (slot.image != null && rackCard?.GetComponent<SpriteRenderer>() is { } r)
            {
                slot.image.sprite = r.sprite;
                slot.image.color = Color.White;
            }
        }
        if (RackPlant == null)
            Log.Once("CSDkacao:norack:" + kind, LogLevel.Error, $"content error: belt kind {kind} has no rack plant at ({point.X}, {point.Y})");
        if (xinghuiimage != null)
        {
            bool isTwo = RackPlant is { istwo: true }, isOne = RackPlant is { isone: true };
            xinghuiimage.sprite = isTwo ? two : isOne ? one : null;
            xinghuiimage.color = isTwo || isOne ? Color.White : new Color(1, 1, 1, 0);
        }
    }

    /// <summary>Back to the lower anchor, inactive, until the belt brings it again.</summary>
    public void ReturnPool()
    {
        if (CSDscp is { } belt)
        {
            if (CSDNumber >= 0 && CSDNumber < belt.chokc.Length) belt.chokc[CSDNumber] = false;
            BeltPlace.SetY(SceneObject, belt.Lower);
        }
        kuangkuang?.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The card's click: puts a held card back, or takes this one (dropping whatever else was held: another
    /// belt card, a strip card or the shovel), free of sun.
    /// </summary>
    public void BeTouch()
    {
        var belt = CSDscp;
        var w = wholescp ??= LevelRefs.Of(World).Controller;
        if (belt == null || w == null || Time.TimeScale == 0) return;
        if (CSDNumber < 0 || CSDNumber >= belt.presentKacao) return;
        var sound = SoundYinxiao.InstanceYinxiao(World);
        if (belt.chokc[CSDNumber])
        {
            belt.chokc[CSDNumber] = false;
            w.choosenplant = null;
            w.imagePrefab = null;
            w.haschoosenoneplant = false;
            sound?.TouchkacaoAudio();
            return;
        }
        if (RackPlant == null) return;
        // Every belt flag is cleared, not only the first nine: two set flags would let the next planting
        // take the wrong card off the belt.
        Array.Clear(belt.chokc);
        belt.chokc[CSDNumber] = true;
        for (int i = 0; i < 全局代码.CardCount && i < w.chokc.Length; i++) w.chokc[i] = false;
        w.haschoosenoneplant = true;
        w.chokc10 = false;
        w.choosenplant = RackPlant.SceneObject;
        var image = RackProbe.Picture(this, RackProbe.PlantPoint(Chuansongdai.RackRow(plantnumber)));
        w.imagePrefab = image != null && image.CompareTag("plantimage") ? image : null;
        w.canplant = true;
        sound?.TouchkacaoAudio();
    }
}
