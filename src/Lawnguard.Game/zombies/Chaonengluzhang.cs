namespace Lawnguard.Game;

/// <summary>
/// The splitting cone walker. Once it is left of x = 6 it splits 10 s and 20 s after it was made (and
/// whenever its health is exactly 271): two fresh copies of its template appear through portals, one
/// in each neighbouring lane, or one in the neighbouring lane and one a tile ahead at the lawn's top
/// or bottom lane, and the original is removed. It splits only while its cone is on and it is
/// neither knocked back, frozen nor crushed.
/// <para>Relies on: <see cref="itself"/> being the zombie's template (not a live zombie), so that each
/// copy starts whole with its own splitting schedule.</para>
/// </summary>
public class Chaonengluzhang : AllZombies
{
    /// <summary>Copies appear only left of this x.</summary>
    public const float SplitLeftOf = 6f;

    public float Superposs;
    public float thisposs;
    public float luzhangHP;
    public SceneObject? arm, hand, head, mouth;
    public SceneObject? luzhang;
    public SpriteRenderer? armspr, handspr, headspr, mouthspr;
    public SpriteRenderer? luzhangspr;
    public Transform? headpos, handpos;
    public Transform? luzhangpos;
    public Sprite? redeyes;
    public Sprite? broke1, broke2;
    public SceneObject? Redeyeeat;
    public float upmax, downmax;
    public SceneObject? itself;
    public SceneObject? chuansong;
    public float Fenlietime = 10;

    public override void Awake()
    {
        base.Awake();
        armspr = PartRenderer(arm, 5);
        handspr = PartRenderer(hand, 6);
        headspr = PartRenderer(head, 2);
        mouthspr = PartRenderer(mouth, 3);
        luzhangspr = PartRenderer(luzhang, 4);
        thisposs = Random.Range(0f, 1f);
        upmax = maxupline != null ? maxupline.Position.Y - 1.4f : float.MaxValue;
        downmax = maxdownline != null ? maxdownline.Position.Y + 1.4f : float.MinValue;
        if (Transform.Position.X < SplitLeftOf)
        {
            Invoke(nameof(Fenlie), Fenlietime);
            Invoke(nameof(Fenlie), 2 * Fenlietime);
        }
        HPzom = maxHP + luzhangHP;
    }

    public override void Update()
    {
        if (HPzom == 271)
        {
            HPzom = 270;
            Fenlie();
        }
        base.Update();
        ArmourStep(ref luzhang, luzhangspr, luzhangHP, broke1, broke2, luzhangpos, 5);
        DropArmAtHalf(ref arm, handpos, 1);
        DropHeadAtDeath(ref head, headpos, 2);
    }

    /// <summary>Splits into two copies by the lane it is in (delayed call and the 271 trigger).</summary>
    public void Fenlie()
    {
        var p = Transform.Position;
        if (Removed || HPzom <= maxHP || isbeingjitui || isfreezed || isbeingyabian || p.X >= SplitLeftOf) return;
        Vector3 a, b;
        if (p.Y > downmax && p.Y < upmax)
        {
            a = new Vector3(p.X, p.Y + Groundsize, p.Z);
            b = new Vector3(p.X, p.Y - Groundsize, p.Z);
        }
        else if (p.Y < downmax)
        {
            a = new Vector3(p.X, p.Y + Groundsize, p.Z);
            b = new Vector3(p.X - Groundsize, p.Y, p.Z);
        }
        else if (p.Y > upmax)
        {
            a = new Vector3(p.X, p.Y - Groundsize, p.Z);
            b = new Vector3(p.X - Groundsize, p.Y, p.Z);
        }
        else return; // exactly on a lane limit: no split
        Split(a);
        Split(b);
        if (chuansong != null) Instantiate(chuansong, p);
        SoundYinxiao.InstanceYinxiao(World)?.ChuansongAudio();
        // The copies each count themselves; the original leaves the count as it goes.
        TryDisappear();
    }

    private void Split(Vector3 at)
    {
        if (itself != null) Instantiate(itself, at);
        if (chuansong != null) Instantiate(chuansong, at);
    }
}
