namespace Lawnguard.Game;

/// <summary>A lock picture over a plant button: it goes away on the first frame after the choosing phase.</summary>
public sealed class SuodingZhiwu : Behaviour
{
    public 全局代码? wholescp;

    public override void Start()
    {
        base.Start();
        wholescp = LevelRefs.Of(World).Controller;
    }

    public override void Update()
    {
        base.Update();
        if (wholescp != null && !wholescp.choosetime) Destroy(SceneObject);
    }
}
