namespace Lawnguard.Game;

/// <summary>
/// What the two carriers, the flower pot and the lily pad, share: each frame the carrier looks for
/// plants within its <see cref="range"/>; more than one collider (its own body and another plant's)
/// means a plant stands on it (<see cref="checkupon"/>). While carrying, its box body is off and a small
/// circle body is on, and its health is held at <see cref="CarryingHealth"/> so that zombies' bites go
/// to the plant it carries; once the plant is gone it takes its box body back with its own health, once
/// per change. The one-star carrier has <see cref="OneStarHealth"/>.
/// <para>Relies on: the plant base, the box body (<see cref="box"/>) and a small circle body
/// (<see cref="circle"/>, off in the template), an animator with the bool "above", and the mask of the
/// plants it carries (<see cref="plant"/>).</para>
/// </summary>
public abstract class Carrier : AllPlants, ICarrier
{
    public const float CarryingHealth = 31000, OneStarHealth = 1000, PlainHealth = 300;

    public int plant;
    public float range = 0.5f;
    public bool checkupon;
    public bool resethp;
    public BoxCollider2D? box;
    public CircleCollider2D? circle;

    private readonly List<Collider2D> _found = new();

    public bool IsCarrying => checkupon;

    public override void Awake()
    {
        base.Awake();
        if (isone) HP = maxHP = OneStarHealth;
    }

    public override void Update()
    {
        base.Update();
        if (Replaced()) return;
        checkupon = CarryStep();
    }

    /// <summary>A carrier that gives way to another form in its first frame says so here (and is not carrying).</summary>
    protected virtual bool Replaced() => false;

    /// <summary>One frame of the body swap; returns whether a plant stands on the carrier.</summary>
    private bool CarryStep()
    {
        var p = Transform.Position;
        _found.Clear();
        bool carrying = Physics.OverlapCircleAll(new Vector2(p.X, p.Y), range, _found, plant) > 1;
        anim?.SetBool("above", carrying);
        if (carrying)
        {
            SetBodies(carryingPlant: true);
            HP = maxHP = CarryingHealth;
            resethp = true;
        }
        else if (resethp)
        {
            resethp = false;
            SetBodies(carryingPlant: false);
            HP = maxHP = isone ? OneStarHealth : PlainHealth;
        }
        return carrying;
    }

    private void SetBodies(bool carryingPlant)
    {
        if (box != null && box.Enabled == carryingPlant) box.Enabled = !carryingPlant;
        if (circle != null && circle.Enabled != carryingPlant) circle.Enabled = carryingPlant;
    }
}
