namespace Lawnguard.Game;

/// <summary>
/// The card plant of the two peppers (the fire pepper and the ice pepper): like the instant-effect
/// fruit it acts the moment it is planted, but it first shakes for a moment on its tile (its
/// clip), then its blast frame (<see cref="CreateBoom"/>) releases its effect <see cref="boom"/>
/// where it stands, hands the effect its upgrade flags when the effect has them (the fire pepper's
/// column and freeze), and removes the plant. The rack plant stays inert.
/// <para>Relies on: the plant base and an animator whose clip calls <see cref="CreateBoom"/>.</para>
/// </summary>
public class Lajiao : AllPlants
{
    public SceneObject? boom;

    /// <summary>Animation event: the pepper bursts into its effect.</summary>
    public void CreateBoom()
    {
        if (boom.Exists())
        {
            var effect = Instantiate(boom!, Transform.Position);
            if (effect.GetComponent<huobaolajiaoboom>() is { } fire)
            {
                fire.isone = isone;
                fire.istwo = istwo;
            }
        }
        Destroy(SceneObject);
    }
}
