namespace Lawnguard.Game;

/// <summary>
/// The magic hat's vanishing blast: the first zombie it touches, if it is a small one or a middle one
/// that is not a boss and stands left of x = 7, vanishes and reappears 2.6 units further back in its
/// lane (the same zombie, so the level's count of live zombies is unchanged). The blast is gone
/// 0.1 s after it appeared, whatever it touched.
/// <para>Relies on: a trigger collider on a layer that touches "zombies", and the zombies' size tags.</para>
/// </summary>
public class Moshuguxiaoshi : Behaviour
{
    public const float SendBack = 2.6f;
    /// <summary>A zombie at or right of this x is left where it is.</summary>
    public const float MaxX = 7;
    public const float Lifetime = 0.1f;

    public SceneObject? thiszombie;
    public AllZombies? thiszom;

    public override void Start()
    {
        base.Start();
        Invoke(nameof(Disappear), Lifetime);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (thiszombie != null || other.SceneObject.Layer != GameLayers.Of(World).zombies) return;
        thiszombie = other.SceneObject;
        thiszom = thiszombie.GetComponentInParent<AllZombies>();
        if (thiszom == null || thiszom.HPzom <= 0) return;
        bool sendable = thiszombie.CompareTag("small") || (thiszombie.CompareTag("middle") && !thiszom.isjiangwang);
        var p = thiszom.Transform.Position;
        if (sendable && p.X < MaxX) thiszom.Transform.Position = new Vector3(p.X + SendBack, p.Y, 0);
    }

    /// <summary>Delayed call: the blast is over.</summary>
    public void Disappear() => Destroy(SceneObject);
}
