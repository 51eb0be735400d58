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
public class Chaonengluzhang : Walker
{
    /// <summary>Copies appear only left of this x.</summary>
    public const float SplitLeftOf = 6f;

    public float upmax, downmax;
    public SceneObject? itself;
    public SceneObject? chuansong;
    public float Fenlietime = 10;

    protected override WalkerBody Body => new(Arm: 5, Hand: 6, Head: 2, Mouth: 3, Helmet: 4, HelmetPart: 5);

    protected override int HeadPart => 2;

    public override void Awake()
    {
        base.Awake();
        upmax = maxupline != null ? maxupline.Position.Y - 1.4f : float.MaxValue;
        downmax = maxdownline != null ? maxdownline.Position.Y + 1.4f : float.MinValue;
        if (Transform.Position.X < SplitLeftOf)
        {
            Invoke(nameof(Fenlie), Fenlietime);
            Invoke(nameof(Fenlie), 2 * Fenlietime);
        }
    }

    public override void Update()
    {
        if (HPzom == 271)
        {
            HPzom = 270;
            Fenlie();
        }
        base.Update();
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
