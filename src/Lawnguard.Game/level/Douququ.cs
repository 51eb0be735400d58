namespace Lawnguard.Game;

/// <summary>
/// A rack modifier laid over the card rack: during the choosing phase every plant that enters it
/// costs 1 sun, never recharges and gets thirty times its health (30000 for plants of 2500 or more).
/// Its collider is switched off for good on the first frame after the choosing phase.
/// </summary>
public sealed class Douququ : Behaviour
{
    public BoxCollider2D? coll;
    public 全局代码? quanjidaima;

    public const float HealthFactor = 30, StrongHealth = 2500, StrongResult = 30000;

    public override void Start()
    {
        base.Start();
        coll ??= GetComponent<BoxCollider2D>();
        quanjidaima = LevelRefs.Of(World).Controller;
    }

    public override void Update()
    {
        base.Update();
        if (quanjidaima != null && !quanjidaima.choosetime && coll != null && coll.Enabled) coll.Enabled = false;
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (quanjidaima == null || !quanjidaima.choosetime) return;
        if (other.SceneObject.Layer != GameLayers.Of(World).plants) return;
        var p = other.SceneObject.GetComponentInParent<AllPlants>();
        if (p != null) Strengthen(p);
    }

    /// <summary>The modifier's effect on one rack plant.</summary>
    public static void Strengthen(AllPlants p)
    {
        p.suncost = 1;
        p.CDtime = 0;
        p.HP = p.HP < StrongHealth ? p.HP * HealthFactor : StrongResult;
        // The ceiling follows, or the rack plant's next frame would clamp the new health away.
        if (p.maxHP < p.HP) p.maxHP = p.HP;
    }
}
