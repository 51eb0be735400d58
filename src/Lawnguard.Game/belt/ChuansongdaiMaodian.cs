namespace Lawnguard.Game;

/// <summary>
/// Slides the belt in from the left once the battle has begun: the belt moves right by
/// <see cref="speed"/> per second until it reaches this anchor's x, is put exactly there, and the anchor
/// destroys itself. A level that must hold the belt back (until a boss has shown its health) clears
/// <see cref="needCome"/> and sets it again when the belt may come.
/// </summary>
public sealed class ChuansongdaiMaodian : Behaviour
{
    public SceneObject? ChuansongdaiObj;
    public SceneObject? plantObj;
    public float speed = 300;
    public bool setneedcome;
    public bool needCome = true;
    public 全局代码? wholescp;

    public override void Update()
    {
        base.Update();
        wholescp ??= LevelRefs.Of(World).Controller;
        if (ChuansongdaiObj == null || wholescp == null || !wholescp.gamestart || !needCome) return;
        float target = BeltPlace.X(SceneObject);
        float x = BeltPlace.X(ChuansongdaiObj) + speed * Time.DeltaTime;
        if (x < target)
        {
            BeltPlace.SetX(ChuansongdaiObj, x);
            return;
        }
        BeltPlace.SetX(ChuansongdaiObj, target);
        Destroy(SceneObject);
    }

    /// <summary>Lets a held-back belt come (called by name).</summary>
    public void SetChuansongdai()
    {
        setneedcome = true;
        needCome = true;
    }
}
