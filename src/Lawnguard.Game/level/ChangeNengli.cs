namespace Lawnguard.Game;

/// <summary>
/// A rack modifier: every plant that enters it becomes its two-star form, while this modifier's own
/// <see cref="isone"/> is off.
/// </summary>
public sealed class ChangeNengli : Behaviour
{
    public bool isone;

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (isone || other.SceneObject.Layer != GameLayers.Of(World).plants) return;
        var p = other.SceneObject.GetComponentInParent<AllPlants>();
        if (p == null) return;
        p.istwo = true;
        p.isone = false;
    }
}
