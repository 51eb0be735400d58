namespace Lawnguard.Game;

/// <summary>
/// The flower pot: the only plant that grows on roof tiles (ground kind 2), and it carries one plant
/// of kind 0 on top of it (see <see cref="CarrierBody"/>). Its tile notices it by its tag "Lily" and
/// lets a plant be put on it while <see cref="checkupon"/> is false. The one-star pot has 1000
/// health; the two-star form is a separate template (<see cref="suhuapen"/>) that replaces it in its
/// first frame, in the rack as on the lawn.
/// <para>Relies on: the plant base, the box body (<see cref="box"/>) and a small circle body
/// (<see cref="circle"/>, off in the template), an animator with the bool "above".</para>
/// </summary>
public class Huapen : AllPlants
{
    public int plant;
    public float range = 0.5f;
    public bool checkupon;
    public bool resethp;
    public BoxCollider2D? box;
    public CircleCollider2D? circle;
    public SceneObject? suhuapen;

    private readonly List<Collider2D> _found = new();

    public override void Awake()
    {
        base.Awake();
        if (isone) HP = maxHP = CarrierBody.OneStarHealth;
    }

    public override void Update()
    {
        base.Update();
        if (istwo && suhuapen.Exists())
        {
            PlantForm.Replace(this, suhuapen!);
            return;
        }
        checkupon = CarrierBody.Step(this, plant, range, ref resethp, box, circle, _found);
    }
}
