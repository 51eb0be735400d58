namespace Lawnguard.Game;

/// <summary>
/// The fire-laying mushroom: it looks down its lane for <see cref="firerange"/> (20 for the two-star
/// mushroom), and on a zombie lights a fire ring under it (<see cref="onebullet"/> for the one-star
/// mushroom, else <see cref="twobullet"/>) with a magic circle at its feet (<see cref="fazhenObj"/>),
/// then cools down through five clips before it looks again. The fire point follows the last zombie
/// it saw, so a fire lit after that zombie is gone starts where it last stood.
/// <para>It wakes on creation and whenever the player clicks it ("sleep" off, "wake" on); its
/// clips drive the rest: <see cref="waketoready"/> ends the waking clip, the ready loop calls
/// <see cref="shoottrybullet"/>, the attack clip <see cref="shoottruebullet"/> and
/// <see cref="attacktoz"/>, and each cool-down clip ends in the next step (<see cref="ztoa"/>,
/// <see cref="atob"/>, <see cref="btoc"/>, <see cref="ctod"/>, <see cref="dtoready"/>). Relies on:
/// the plant base, an animator with "sleep", "wake", "idle", "create" and "10" to "14", the child
/// <see cref="firepoint"/>, and its circle child.</para>
/// </summary>
public class firemushroom : AllPlants
{
    /// <summary>How far below the plant's own position the fire is lit.</summary>
    public const float FireDrop = 0.3f;
    public const float TwoStarRange = 20;

    public Transform? firepoint;
    public float firerange = 7;
    public int zombieslayer;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public SceneObject? fazhenObj;

    public override void Awake()
    {
        base.Awake();
        if (istwo) firerange = TwoStarRange;
        Wake();
    }

    /// <summary>A click on the mushroom wakes it.</summary>
    public override void OnMouseDown()
    {
        base.OnMouseDown();
        Wake();
    }

    private void Wake()
    {
        anim?.SetBool("sleep", false);
        anim?.SetBool("wake", true);
    }

    /// <summary>Animation event: the ray probe; a zombie moves the fire point under it.</summary>
    public void shoottrybullet()
    {
        var hit = LaneProbe.Ray(this, firerange, zombieslayer);
        thereisazombie = hit.Collider != null;
        if (hit.Collider == null) return;
        anim?.SetBool("create", true);
        anim?.SetBool("idle", false);
        if (firepoint != null)
            firepoint.Position = new Vector3(hit.Collider.SceneObject.Position.X, Transform.Position.Y - FireDrop, 0);
    }

    /// <summary>Animation event: the fire ring at the fire point and the magic circle.</summary>
    public void shoottruebullet()
    {
        var template = isone ? onebullet : twobullet;
        if (template.Exists()) Instantiate(template!, firepoint != null ? firepoint.Position : Transform.Position);
        fazhenObj?.SetActive(true);
    }

    /// <summary>Animation events of the cool-down chain, one per clip.</summary>
    public void attacktoz() => Step("create", "10");
    public void ztoa() => Step("10", "11");
    public void atob() => Step("11", "12");
    public void btoc() => Step("12", "13");
    public void ctod() => Step("13", "14");
    public void dtoready() => Step("14", "idle");

    /// <summary>Animation event: from ready straight to the attack.</summary>
    public void readytoattack() => Step("idle", "create");

    /// <summary>Animation event: the end of the waking clip.</summary>
    public void waketoready() => anim?.SetBool("idle", true);

    private void Step(string off, string on)
    {
        anim?.SetBool(off, false);
        anim?.SetBool(on, true);
    }
}
