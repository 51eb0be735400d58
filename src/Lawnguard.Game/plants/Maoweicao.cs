namespace Lawnguard.Game;

/// <summary>
/// The cattail: a water plant that fires homing spikes at the leftmost zombie anywhere on the lawn,
/// whatever its lane. It has no probe of its own: its idle clip asks the cattail pool whether there is
/// a target (<see cref="Shoottrybullet"/>), and its attack clip fires one spike
/// (<see cref="Shootonetruebullet"/>), a one-star spike for a one-star plant. The first cattail of a
/// level copies the pool template at (20, 0, 0); every later one finds "MaoweicaoPool(Clone)".
/// <para>A planted cattail (x &lt; 10) turns its own body collider off. Relies on: the plant base, the
/// <see cref="firepoint"/> child, an animator with "attack", and the pool template.</para>
/// </summary>
public class Maoweicao : AllPlants
{
    /// <summary>A cattail left of this x stands on the lawn and turns its body collider off.</summary>
    public const float LawnX = 10f;

    public Transform? firepoint;
    public SceneObject? pool;
    public SceneObject? poolprefab;
    public MaoweicaoPool? poolscp;

    public override void Awake()
    {
        base.Awake();
        pool = PoolMaker.FindOrCopy(this, MaoweicaoPool.ObjectName, poolprefab, MaoweicaoPool.PoolPlace);
        poolscp = pool?.GetComponent<MaoweicaoPool>();
        if (Transform.Position.X < LawnX && allcoll != null) allcoll.Enabled = false;
    }

    /// <summary>Animation event: attack while the pool knows a zombie to aim at.</summary>
    public void Shoottrybullet()
    {
        thereisazombie = poolscp != null && poolscp.IsZombie(poolscp.LeftMaxZombie);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Animation event: one spike at the leftmost zombie (or, if it just vanished, the "no target" object).</summary>
    public void Shootonetruebullet()
    {
        if (poolscp == null) return;
        var target = poolscp.IsZombie(poolscp.LeftMaxZombie) ? poolscp.LeftMaxZombie : poolscp.SceneObject;
        var at = firepoint != null ? firepoint.Position : Transform.Position;
        if (isone) poolscp.Createonedamage(target, at.X, at.Y, at.Z);
        else poolscp.Createdamage(target, at.X, at.Y, at.Z);
    }
}
