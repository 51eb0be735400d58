namespace Lawnguard.Game;

/// <summary>
/// The pushing wrestler. It sits and rests between pushes: once per resting loop
/// (<see cref="Sitdowmonce"/>) it counts a loop and looks ahead; after <see cref="resttime"/> loops it
/// may push again (<see cref="canpush"/>), and as soon as it is ready and sees a zombie in front it
/// lunges (<see cref="Createdamage"/>: <see cref="onebullet"/>, or <see cref="twobullet"/> for a
/// two-star wrestler, at the fire point; the push carries the wrestler's one-star flag) and sits down
/// again (<see cref="Returntoidle"/>).
/// <para>The animator's bool "ready" shows whether it has rested, so the tired and the ready wrestler
/// look different. Relies on: the plant base, the children <see cref="firepoint"/>,
/// <see cref="checkpoint"/>, the picture <see cref="truespr"/>, an animator with "attack" and "ready" and its audio source.</para>
/// </summary>
public class Baiguaxiangpushou : AllPlants
{
    public SpriteRenderer? truespr;
    public bool canpush;
    public float resttime;
    public float downtime;
    public Transform? firepoint;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public BoxCollider2D? coll;
    public int zombies;
    public Transform? checkpoint;
    /// <summary>The slap of the push (its own audio source).</summary>
    public AudioSource? pushsound;

    public override void Update()
    {
        base.Update();
        if (truespr != null && spriteRenderer != null) truespr.sortingOrder = spriteRenderer.sortingOrder;
        if (sbisbitting && canpush) anim?.SetBool("attack", true);
        if (resttime <= downtime)
        {
            canpush = true;
            downtime = 0;
        }
        anim?.SetBool("ready", canpush);
    }

    /// <summary>The probe: a zombie in front is noted in <see cref="AllPlants.sbisbitting"/>.</summary>
    public void shoottrybullet() => sbisbitting = LaneProbe.Box(this, checkpoint, zombies);

    /// <summary>Animation event, once per resting loop: one more loop of rest, then a look ahead.</summary>
    public void Sitdowmonce()
    {
        downtime += 1;
        shoottrybullet();
    }

    /// <summary>Animation event: the push.</summary>
    public void Createdamage()
    {
        pushsound?.Play();
        var push = istwo ? twobullet : onebullet;
        if (!push.Exists()) return;
        var made = Instantiate(push!, firepoint != null ? firepoint.Position : Transform.Position);
        if (isone && made.GetComponent<BaiguaBullet>() is { } b) b.isone = true;
    }

    /// <summary>Animation event at the end of the push: it sits down to rest.</summary>
    public void Returntoidle()
    {
        anim?.SetBool("attack", false);
        sbisbitting = false;
        canpush = false;
    }
}
