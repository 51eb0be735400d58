namespace Lawnguard.Game;

/// <summary>
/// One slot of the card strip (a screen button). While choosing it shows the card picture parked in
/// its rack row (or the empty picture); in battle it keeps that picture, tinted grey while the sun
/// total cannot pay for the card. Its button is wired to the controller's <c>Touchkacao</c> with the
/// slot's index and to <see cref="Touchkacaoyinxiao"/>. The grey tint covers the slot's own button
/// (the card frame) as well as the picture, so the whole card dims and not just the plant on it.
/// The shovel button carries one too, with
/// <see cref="kacaonumber"/> 9: it registers the shovel's highlight frame and plays the shovel sound.
/// </summary>
public sealed class kacao : Behaviour
{
    public SceneObject? choosenplant;
    public SceneObject? block;
    public SceneObject? choosekuangkuang;
    public 全局代码? globalscp;
    public UiImage? image;
    public Sprite? emptyobject;
    public SpriteRenderer? chooserender;
    public int plantLayer;
    public int imagelayer;
    public Vector2 centerPosition;
    public AllPlants? thisplant;
    public int kacaonumber;

    private bool _lookedInBattle;
    private UiButton? _frame;

    public static readonly Color EmptyColor = new(1, 1, 1, 0.4f);
    public static readonly Color UnaffordableColor = new(0.7f, 0.7f, 0.7f, 1);
    private const float HoverShade = 0.92f;

    public override void OnEnable()
    {
        base.OnEnable();
        globalscp = LevelRefs.Of(World).Controller;
        image ??= GetComponent<UiImage>();
        _frame = GetComponent<UiButton>();
    }

    public override void Start()
    {
        base.Start();
        if (globalscp != null && kacaonumber <= 9 && kacaonumber < globalscp.choosenkuangkuang.Length)
            globalscp.choosenkuangkuang[kacaonumber] = choosekuangkuang;
        centerPosition = RackProbe.PlantPoint(kacaonumber);
    }

    public override void Update()
    {
        base.Update();
        if (globalscp == null || image == null) return;
        if (globalscp.choosetime) ShowRackCard();
        else if (!_lookedInBattle) ShowCardOnceInBattle();
        if (globalscp.gamestart && kacaonumber < 9)
        {
            if (thisplant == null) FindPlant();
            var tint = thisplant != null && globalscp.wholesunnumber < thisplant.suncost ? UnaffordableColor : Color.White;
            image.color = tint;
            if (_frame != null)
            {
                _frame.normalColor = tint;
                _frame.hoverColor = new Color(tint.R * HoverShade, tint.G * HoverShade, tint.B * HoverShade, tint.A);
            }
        }
    }

    /// <summary>Finds the card picture in this slot's rack row; outside the choosing phase shows it at once.</summary>
    public void FindImage()
    {
        var card = RackProbe.Card(this, centerPosition, imagelayer);
        if (card == null) { choosenplant = null; return; }
        choosenplant = card;
        chooserender = card.GetComponent<SpriteRenderer>();
        if (globalscp != null && !globalscp.choosetime && image != null && chooserender != null) image.sprite = chooserender.sprite;
    }

    /// <summary>Finds the rack plant of this slot (battle only).</summary>
    public void FindPlant()
    {
        globalscp ??= LevelRefs.Of(World).Controller;
        if (globalscp == null || globalscp.choosetime) return;
        thisplant = RackProbe.Plant(this, centerPosition, plantLayer);
    }

    /// <summary>The slot's click sound: refused cards say so, recharging or empty ones stay silent.</summary>
    public void Touchkacaoyinxiao()
    {
        if (Time.TimeScale == 0 || globalscp == null) return;
        var sound = SoundYinxiao.InstanceYinxiao(World);
        if (globalscp.choosetime) { sound?.TouchkacaoAudio(); return; }
        if (thisplant == null || block == null || block.ActiveSelf) return;
        if (globalscp.wholesunnumber < thisplant.suncost) sound?.SunisnotenoughAudio();
        else sound?.TouchkacaoAudio();
    }

    /// <summary>The shovel button's click sound.</summary>
    public void touchchanziyinxiao()
    {
        if (Time.TimeScale == 0) return;
        SoundYinxiao.InstanceYinxiao(World)?.TouchchanziAudio();
    }

    /// <summary>
    /// A strip that first appears after the choosing phase (a level that skips the opening) has not
    /// seen its cards yet: it looks once, so a filled row never shows as an empty slot.
    /// </summary>
    private void ShowCardOnceInBattle()
    {
        _lookedInBattle = true;
        if (kacaonumber >= 9 || image!.sprite != emptyobject) return;
        FindImage();
        if (choosenplant != null) image.color = Color.White;
    }

    private void ShowRackCard()
    {
        if (kacaonumber >= 9) return;
        FindImage();
        if (choosenplant == null && image!.sprite != emptyobject)
        {
            image.sprite = emptyobject;
            image.color = EmptyColor;
        }
        else if (choosenplant != null && image!.sprite == emptyobject)
        {
            image.sprite = chooserender?.sprite;
            image.color = Color.White;
        }
    }
}
