namespace Lawnguard.Game;

/// <summary>
/// The lily pad: floats on a water tile (ground kind 1) and carries one plant of kind 0 on top of it
/// (see <see cref="CarrierBody"/>). Its tile notices it by its tag "Lily", becomes plain ground while
/// it floats there and water again when it is gone. The one-star pad has 1000 health; the two-star
/// pad heals the plant it carries every <see cref="healtime"/> seconds (<see cref="heal"/>, with a
/// sparkle <see cref="image"/> above it).
/// <para>Relies on: the plant base, the box body (<see cref="box"/>) and a small circle body
/// (<see cref="circle"/>, off in the template), an animator with the bool "above".</para>
/// </summary>
public class Lianye : AllPlants
{
    public int plant;
    public float range = 0.5f;
    public bool checkupon;
    public bool resethp;
    public BoxCollider2D? box;
    public CircleCollider2D? circle;
    public float healtime = 15;
    public SceneObject? heal;
    public SceneObject? image;

    private readonly List<Collider2D> _found = new();

    public override void Awake()
    {
        base.Awake();
        if (isone) HP = maxHP = CarrierBody.OneStarHealth;
        if (istwo) InvokeRepeating(nameof(Createheal), healtime, healtime);
    }

    public override void Update()
    {
        base.Update();
        checkupon = CarrierBody.Step(this, plant, range, ref resethp, box, circle, _found);
    }

    /// <summary>Repeating call of the two-star pad: heals the plant it carries.</summary>
    public void Createheal()
    {
        if (!checkupon) return;
        Log.Info("heal");
        var p = Transform.Position;
        if (heal.Exists()) Instantiate(heal!, p);
        if (image.Exists()) Instantiate(image!, new Vector3(p.X, p.Y + 0.2f, 0));
    }
}
