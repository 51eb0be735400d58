namespace Lawnguard.Game;

/// <summary>
/// The up-and-down shooter: a peanut plant with two snouts, one above the other, that fire along its
/// lane while its probe sees a zombie (<see cref="Shootupbullet"/> from the upper snout,
/// <see cref="Shootdownbullet"/> from the lower). The one-star plant fires <see cref="onebulletup"/>
/// and <see cref="onebullet"/>, the others <see cref="twobulletup"/> and <see cref="twobullet"/>. The
/// two-star form is a separate template (<see cref="two"/>, with <see cref="isspecial"/> set) that
/// takes this plant's place in its first frame, in the rack as on the lawn.
/// <para>Its shell breaks when it is worn down: at half health and below "broke" is set and
/// <see cref="bigthrow"/> flies off once per drop (again after a heal above half and a new drop); every
/// bite that reaches it knocks off a <see cref="smallthrow"/>.</para>
/// <para>Relies on: the plant base, the children <see cref="upfirepoint"/>, <see cref="firepoint"/>,
/// <see cref="checkpoint"/> and <see cref="throwpoint"/>, and an animator with "attack" and "broke".</para>
/// </summary>
public class Huashengsheshou : AllPlants
{
    public Transform? firepoint;
    public Transform? upfirepoint;
    public Transform? checkpoint;
    public Transform? throwpoint;
    public int zombies;
    public SceneObject? onebullet;
    public SceneObject? onebulletup;
    public SceneObject? twobullet;
    public SceneObject? twobulletup;
    public SceneObject? two;
    public SceneObject? bigthrow;
    public SceneObject? smallthrow;
    public bool isspecial;
    public bool hasthrowbig;

    public override void Awake()
    {
        base.Awake();
        halfsize = new Vector2(length, wide);
    }

    public override void Update()
    {
        base.Update();
        if (istwo && !isspecial && two.Exists())
        {
            PlantForm.Replace(this, two!);
            return;
        }
        Shell();
        anim?.SetBool("attack", thereisazombie);
    }

    private void Shell()
    {
        bool broke = HP <= 0.5f * maxHP;
        anim?.SetBool("broke", broke);
        if (!broke)
        {
            hasthrowbig = false;
            return;
        }
        if (hasthrowbig) return;
        hasthrowbig = true;
        ShooterFire.At(this, bigthrow, throwpoint);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (IsBite(other)) ShooterFire.At(this, smallthrow, throwpoint);
    }

    /// <summary>Animation event: the lane probe.</summary>
    public void shoottrybullet() => thereisazombie = LaneProbe.Box(this, checkpoint, zombies);

    /// <summary>Animation event: the upper snout's shot.</summary>
    public void Shootupbullet() => ShooterFire.At(this, isone ? onebulletup : twobulletup, upfirepoint ?? firepoint);

    /// <summary>Animation event: the lower snout's shot.</summary>
    public void Shootdownbullet() => ShooterFire.At(this, isone ? onebullet : twobullet, firepoint);
}
