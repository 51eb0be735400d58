using System.Collections;

namespace Lawnguard.Game;

/// <summary>
/// The level's shared state, on the scene object "全局代码" tagged "wholescp": whether the level is
/// still choosing cards or in battle, which card (or the shovel) the player holds, whether the held
/// card was affordable, a mirror of the sun total, and the occupancy of the card rack.
/// <para>Chosen cards are not kept in a list: each is three objects parked in rack row k at
/// y = −25 − 5k (the live rack plant at x 45, its image at x 50, its card picture at x 55), found
/// again by overlap queries. The card buttons call <see cref="Touchkacao"/>, the shovel button
/// <see cref="touchkacao10"/> and the picker's start button <see cref="letsrock"/>.</para>
/// <para>Within a frame the order of behaviours is not fixed, so tiles mark a planted card in
/// <see cref="plantnonplant"/> and the controller starts that card's recharge on its next frame.</para>
/// </summary>
public sealed class 全局代码 : Behaviour
{
    /// <summary>Rack rows hold the nine cards; the occupancy scan looks at one more than it needs.</summary>
    public const int CardCount = 9, ScannedRows = 11;
    public const float RackPlantX = 45f, RackImageX = 50f, RackCardX = 55f, RackProbeRadius = 2.4f;

    /// <summary>Height of rack row k.</summary>
    public static float RackRowY(int k) => -25f - 5f * k;

    public bool choosetime;
    public bool canstart;
    public bool slowtime, spacetime;
    public bool gamestart;
    public bool gameend;
    public SceneObject? pauseerye;
    public int trueIsYumiCount;
    public int minFalseIndex;
    public int wholesunnumber;
    public bool sunisenough;
    public bool canplant;
    public Vector2[] kacaopos = [];
    public bool[] chokc = [];
    public SceneObject?[] choosenkuangkuang = [];
    public bool chokc10;
    public SceneObject? choosenplant;
    public float wholegametime, gamestarttime;
    public Vector2 center;
    public bool[] boolArray = [];
    public bool[] plantnonplant = [];
    public Vector2 checkarray;
    public int imagelayer;
    public int plantslayer;
    public bool haschoosenoneplant;
    public Vector3 mousePosition;
    public SceneObject? imagePrefab;
    public bool checkstartandenableblocks;
    public SceneObject? wholeblock;
    public SceneObject?[] blocks = [];
    public SceneObject? chanziobj;
    public SceneObject? chanziimage;

    private readonly List<Collider2D> _hits = new();

    public override void Awake()
    {
        base.Awake();
        choosetime = true;
        trueIsYumiCount = -1;
        canplant = true;
        choosenkuangkuang = Resized(choosenkuangkuang, 10);
        blocks = Resized(blocks, CardCount);
    }

    public override void Start()
    {
        base.Start();
        StartSequence(ExecuteEverySecond());
        chokc = new bool[41];
        boolArray = new bool[ScannedRows];
        plantnonplant = new bool[CardCount];
        mousePosition.Z = 0;
        choosetime = true;
        wholegametime = -1;
        gamestarttime = -1;
    }

    public override void Update()
    {
        base.Update();
        KeepTimes();
        if (Input.GetMouseButton(MouseButton.Right) && haschoosenoneplant && !choosetime) cancleselect();
        if (!choosetime && wholeblock != null && !wholeblock.ActiveSelf && minFalseIndex != 0) wholeblock.SetActive(true);
        if (choosetime) ScanRack();
        minFalseIndex = FindMinFalseIndex();
        if (choosetime)
        {
            canstart = minFalseIndex == CardCount;
            return;
        }
        if (wholesunnumber < 0) canplant = false;
        if (choosenplant == null) ClearCards();
        StartRechargeOfPlantedCards();
        ShowHighlightFrames();
        canstart = minFalseIndex == CardCount;
    }

    /// <summary>The player touched card slot n (0-8): un-choose it while choosing, take or drop it in battle.</summary>
    public void Touchkacao(int n)
    {
        if (n < 0 || n >= CardCount) return;
        chokc10 = false;
        var point = RackPoint(n);
        if (choosetime)
        {
            if (Time.TimeScale == 0) return;
            ClearRackRow(this, RackProbe.PicturePoint(point), _hits);
            return;
        }
        if (chokc[n] || (blocks[n] != null && blocks[n]!.ActiveSelf))
        {
            cancleselect();
            chokc[n] = false;
            if (!canplant) SoundYinxiao.InstanceYinxiao(World)?.SunisnotenoughAudio();
            return;
        }
        haschoosenoneplant = true;
        for (int i = 0; i < CardCount; i++) chokc[i] = i == n;
        var plant = RackProbe.Plant(this, point);
        var image = RackProbe.Picture(this, point);
        if (plant == null)
        {
            // A slot whose rack row holds no plant cannot be taken.
            cancleselect();
            chokc[n] = false;
            return;
        }
        choosenplant = plant.SceneObject;
        if (image != null && image.CompareTag("plantimage")) imagePrefab = image;
        if (wholesunnumber >= plant.suncost)
        {
            canplant = true;
            return;
        }
        canplant = false;
        cancleselect();
        chokc[n] = false;
        SoundYinxiao.InstanceYinxiao(World)?.SunisnotenoughAudio();
    }

    /// <summary>The player touched the shovel button: take the shovel, or drop it when held.</summary>
    public void touchkacao10()
    {
        if (chokc10)
        {
            cancleselect();
            chokc10 = false;
            return;
        }
        haschoosenoneplant = true;
        chokc10 = true;
        for (int i = 0; i < CardCount && i < chokc.Length; i++) chokc[i] = false;
        choosenplant = chanziobj;
        imagePrefab = chanziimage;
        canplant = true;
    }

    /// <summary>The start button of the card picker: leaves the choosing phase when nine cards are in the rack.</summary>
    public void letsrock()
    {
        if (canstart) choosetime = false;
    }

    /// <summary>Drops whatever is held (leaves <see cref="canplant"/> alone).</summary>
    public void cancleselect()
    {
        haschoosenoneplant = false;
        choosenplant = null;
        imagePrefab = null;
        ClearCards();
        chokc10 = false;
    }

    /// <summary>The first empty rack row among the scanned rows, or −1 when all are filled.</summary>
    public int FindMinFalseIndex()
    {
        for (int i = 0; i < boolArray.Length; i++) if (!boolArray[i]) return i;
        return -1;
    }

    /// <summary>Counts the corn plants on the lawn; starting from −1 discounts the rack copy.</summary>
    public void countyuminum()
    {
        trueIsYumiCount = -1;
        foreach (var o in FindAllWithTag("plant"))
            if (o.GetComponent<AllPlants>() is { isyumi: true }) trueIsYumiCount++;
        if (trueIsYumiCount > 20) trueIsYumiCount = 20;
    }

    /// <summary>Recounts the corn plants at once and then every 5 s of game time.</summary>
    public IEnumerator ExecuteEverySecond()
    {
        while (true)
        {
            countyuminum();
            yield return Wait.Seconds(5);
        }
    }

    /// <summary>
    /// Destroys the rack plant, image and card of one rack row (a 20 × 2.5 box centred on the row's
    /// image point), sparing the rack's corner marker. The card picker uses it too.
    /// </summary>
    public static void ClearRackRow(Behaviour owner, Vector2 imagePoint, List<Collider2D> buffer)
    {
        buffer.Clear();
        owner.Physics.OverlapBoxAll(imagePoint, new Vector2(20, 2.5f), 0, buffer);
        foreach (var c in buffer)
        {
            var root = c.SceneObject.Transform.Root.SceneObject;
            if (!root.CompareTag("zuoxiajiao")) owner.Destroy(root);
        }
    }

    private Vector2 RackPoint(int n) =>
        n < kacaopos.Length ? kacaopos[n] : new Vector2(RackPlantX, RackRowY(n));

    private void KeepTimes()
    {
        if (gamestart && gamestarttime < 0) gamestarttime = Time.Time;
        if (gameend && wholegametime < 0) wholegametime = Time.Time - gamestarttime;
    }

    private void ScanRack()
    {
        for (int k = 0; k < boolArray.Length; k++)
        {
            checkarray = RackProbe.PicturePoint(RackProbe.PlantPoint(k));
            boolArray[k] = RackProbe.Picture(this, RackProbe.PlantPoint(k), imagelayer) != null;
        }
    }

    private void ClearCards()
    {
        for (int i = 0; i < CardCount && i < chokc.Length; i++) chokc[i] = false;
    }

    private void StartRechargeOfPlantedCards()
    {
        for (int n = 0; n < CardCount; n++)
        {
            if (!plantnonplant[n]) continue;
            blocks[n]?.SetActive(true);
            plantnonplant[n] = false;
        }
    }

    private void ShowHighlightFrames()
    {
        if (choosenkuangkuang.Length < 10 || choosenkuangkuang[9] == null) return;
        for (int n = 0; n < CardCount; n++) choosenkuangkuang[n]?.SetActive(chokc[n]);
        choosenkuangkuang[9]!.SetActive(chokc10);
    }

    private static T?[] Resized<T>(T?[] array, int size) where T : class
    {
        if (array.Length == size) return array;
        var result = new T?[size];
        Array.Copy(array, result, Math.Min(array.Length, size));
        return result;
    }
}
