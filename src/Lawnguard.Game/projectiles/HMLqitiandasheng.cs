namespace Lawnguard.Game;

/// <summary>
/// The great staff: a long staff that appears raised above its plant and, between the clip events
/// <see cref="Enablecoll"/> and <see cref="Discoll"/>, sweeps down around its grip
/// (<see cref="rotationpos"/>) at <see cref="rotationSpeed"/> degrees a second, its collider on, so its
/// record hits every zombie the sweep passes, once each. Then the staff fades ("disappear") and its
/// clip removes it.
/// </summary>
public class HMLqitiandasheng : trueBullet
{
    public Transform? rotationpos;
    public float angle = 60;
    public float rotationSpeed = -5;
    public float acc = 1;
    public bool startrotate;
    public BoxCollider2D? coll;

    public override void Start()
    {
        base.Start();
        coll ??= GetComponent<BoxCollider2D>();
    }

    public override void Update()
    {
        base.Update();
        if (!startrotate) return;
        angle = rotationSpeed * Time.DeltaTime;
        var c = rotationpos != null ? rotationpos.Position : Transform.Position;
        Transform.RotateAround(new Vector3(c.X, c.Y, 0), angle);
    }

    /// <summary>Animation event: the sweep begins.</summary>
    public void Enablecoll()
    {
        if (coll != null) coll.Enabled = true;
        startrotate = true;
        angle = 60;
    }

    /// <summary>Animation event: the sweep ends and the staff fades.</summary>
    public void Discoll()
    {
        if (coll != null) coll.Enabled = false;
        startrotate = false;
        anim?.SetBool("disappear", true);
    }
}
