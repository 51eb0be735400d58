namespace Lawnguard.Game;

/// <summary>
/// The fan shooter: fires five star bullets at once, one along each of five fixed directions (up-right,
/// up, left, down, down-right), whenever a zombie lies on any of the five rays <see cref="angles"/>.
/// Its clips drive it: <see cref="shoottrybullet"/> casts the rays, <see cref="Checkanim"/> chooses
/// the next clip (consuming the hit), <see cref="shoottruebullet"/> fires the fan. A two-star plant
/// always attacks; a one-star plant fires piercing stars, a two-star one circling stars, and a plant
/// with both flags fires both fans.
/// <para>The rays start at the fire point, where the stars start (the plant's own position is at its
/// feet, below the zombies' bodies). Relies on: the plant base, an animator with "idle", the star pool
/// object "1437pool(Clone)" (made from <see cref="poolprefab"/> at (40, 40, 0) by the first fan
/// shooter).</para>
/// </summary>
public class _1437 : AllPlants
{
    /// <summary>Length of each of the five rays.</summary>
    public const float RayLength = 20f;
    /// <summary>The number of directions of a fan.</summary>
    public const int Directions = 5;

    public Transform? firepoint;
    public int zombieslayer;
    public SceneObject? pool;
    public SceneObject? poolprefab;
    public _1437Pool? poolscp;
    public bool checkhit;
    public float[] angles = new float[Directions];

    public override void Awake()
    {
        base.Awake();
        pool = PoolMaker.FindOrCopy(this, _1437Pool.ObjectName, poolprefab, _1437Pool.PoolPlace);
        poolscp = pool?.GetComponent<_1437Pool>();
    }

    public override void Update()
    {
        base.Update();
        if (istwo) checkhit = true;
    }

    /// <summary>Animation event: the five rays, in order, until one meets a zombie (nothing for a two-star plant).</summary>
    public void shoottrybullet()
    {
        if (istwo) return;
        var p = FirePosition();
        var from = new Vector2(p.X, p.Y);
        for (int k = 0; k < Math.Min(Directions, angles.Length); k++)
        {
            float a = angles[k] * MathF.PI / 180f;
            checkhit = Physics.Raycast(from, new Vector2(MathF.Cos(a), MathF.Sin(a)), RayLength, zombieslayer).Collider != null;
            if (checkhit) return;
        }
    }

    /// <summary>Animation event: attack after a hit (consumed here), idle otherwise.</summary>
    public void Checkanim()
    {
        bool attack = checkhit;
        checkhit = false;
        anim?.SetBool("idle", !attack);
    }

    /// <summary>Animation event: the fan of five, of the plant's kind.</summary>
    public void shoottruebullet()
    {
        if (poolscp == null) return;
        var at = FirePosition();
        for (int m = 1; m <= Directions; m++)
        {
            if (!isone && !istwo) poolscp.Createdamage(at.X, at.Y, at.Z, m);
            if (isone) poolscp.Createonedamage(at.X, at.Y, at.Z, m);
            if (istwo) poolscp.Createtwodamage(at.X, at.Y, at.Z, m);
        }
    }

    private Vector3 FirePosition() => firepoint != null ? firepoint.Position : Transform.Position;
}
