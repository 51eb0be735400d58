namespace Lawnguard.Game;

/// <summary>
/// The body swap shared by the two carriers, the flower pot and the lily pad. Each frame the
/// carrier looks for plants within its <c>range</c>: more than one collider (its own body and
/// another plant's) means a plant stands on it. While carrying, the carrier's box body is off and a
/// small circle body is on, and its health is held at 31000 so that zombies' bites go to the plant
/// it carries; once the plant is gone it takes its box body back with its own health, once per
/// change. The tile under the carrier reads <c>checkupon</c> to refuse a second plant.
/// </summary>
public static class CarrierBody
{
    public const float CarryingHealth = 31000, OneStarHealth = 1000, PlainHealth = 300;

    /// <summary>One frame of the body swap; returns whether a plant stands on the carrier.</summary>
    public static bool Step(AllPlants carrier, int plantMask, float range, ref bool resethp,
        BoxCollider2D? box, CircleCollider2D? circle, List<Collider2D> buffer)
    {
        var p = carrier.Transform.Position;
        buffer.Clear();
        bool carrying = carrier.Physics.OverlapCircleAll(new Vector2(p.X, p.Y), range, buffer, plantMask) > 1;
        carrier.anim?.SetBool("above", carrying);
        if (carrying)
        {
            SetBodies(box, circle, carryingPlant: true);
            carrier.HP = carrier.maxHP = CarryingHealth;
            resethp = true;
        }
        else if (resethp)
        {
            resethp = false;
            SetBodies(box, circle, carryingPlant: false);
            carrier.HP = carrier.maxHP = carrier.isone ? OneStarHealth : PlainHealth;
        }
        return carrying;
    }

    private static void SetBodies(BoxCollider2D? box, CircleCollider2D? circle, bool carryingPlant)
    {
        if (box != null && box.Enabled == carryingPlant) box.Enabled = !carryingPlant;
        if (circle != null && circle.Enabled != carryingPlant) circle.Enabled = carryingPlant;
    }
}
