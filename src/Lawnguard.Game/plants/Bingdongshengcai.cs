namespace Lawnguard.Game;

/// <summary>
/// The freezing leaf plant, a one-use frost trap. While a zombie is in its box ahead it curls its
/// leaves and gathers frost (the attack clip); at the height of the charge it breathes out its freeze
/// (<see cref="Shoottruebullet"/>: the area freeze <see cref="onebullet"/> for a one-star plant, else
/// the single freeze <see cref="twobullet"/>, at the check point), then it turns its body off with a
/// crackle of ice (<see cref="CloseColl"/>) and withers away. A two-star plant turns into its special
/// form (<see cref="special"/>) in its first frame.
/// <para>Relies on: the plant base, the child <see cref="checkpoint"/>, an animator with "attack", and
/// its own audio source <see cref="freeze"/>.</para>
/// </summary>
public class Bingdongshengcai : AllPlants
{
    public bool isspecial;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public SceneObject? special;
    public Transform? checkpoint;
    public int zombies;
    public BoxCollider2D? coll;
    public AudioSource? freeze;

    public override void Awake()
    {
        base.Awake();
        coll ??= GetComponent<BoxCollider2D>();
        freeze ??= GetComponent<AudioSource>();
    }

    public override void Update()
    {
        base.Update();
        if (istwo && !isspecial && canattack && special.Exists())
        {
            PlantForm.Replace(this, special!);
            return;
        }
        thereisazombie = LaneProbe.Box(this, checkpoint, zombies);
        anim?.SetBool("attack", thereisazombie);
    }

    /// <summary>Animation event: the freeze (one-star: the area freeze).</summary>
    public void Shoottruebullet()
    {
        var shot = isone ? onebullet : twobullet;
        if (shot.Exists()) Instantiate(shot!, checkpoint != null ? checkpoint.Position : Transform.Position);
    }

    /// <summary>Animation event: the crackle of ice; the spent plant no longer stops zombies.</summary>
    public void CloseColl()
    {
        freeze?.Play();
        if (coll != null) coll.Enabled = false;
    }
}
