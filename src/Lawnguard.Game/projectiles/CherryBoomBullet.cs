namespace Lawnguard.Game;

/// <summary>
/// The cherry blast: a short-lived area (its record and tag decide whom it kills) with a bang. Its
/// clip calls <see cref="Different"/> (the one-star blast throws two burning cherries,
/// <see cref="fenlie1"/> and <see cref="fenlie2"/>; the two-star blast leaves a buried mine,
/// <see cref="yingtaotudou"/>) and <see cref="DisAbleBoxCollider"/> when the blast is over.
/// <para>Relies on: the hit record base (timed removal), a box trigger and the effect player.</para>
/// </summary>
public class CherryBoomBullet : trueBullet
{
    public bool isone;
    public bool istwo;
    public SceneObject? fenlie1;
    public SceneObject? fenlie2;
    public SceneObject? yingtaotudou;
    public Rigidbody2D? rb;
    public BoxCollider2D? BoxCollider2D;

    public override void Start()
    {
        base.Start();
        rb ??= GetComponent<Rigidbody2D>();
        BoxCollider2D ??= GetComponent<BoxCollider2D>();
        SoundYinxiao.InstanceYinxiao(World)?.CherryBoomAudio();
    }

    /// <summary>Animation event: what the upgraded blasts leave behind.</summary>
    public void Different()
    {
        var p = Transform.Position;
        if (isone)
        {
            if (fenlie1.Exists()) Instantiate(fenlie1!, p);
            if (fenlie2.Exists()) Instantiate(fenlie2!, p);
        }
        if (istwo && yingtaotudou.Exists()) Instantiate(yingtaotudou!, p);
    }

    /// <summary>Animation event: the blast is over.</summary>
    public void DisAbleBoxCollider()
    {
        if (BoxCollider2D != null) BoxCollider2D.Enabled = false;
    }
}
