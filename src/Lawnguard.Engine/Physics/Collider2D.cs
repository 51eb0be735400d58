namespace Lawnguard.Engine;

/// <summary>PLACEHOLDER: base of box, circle, capsule and edge colliders.</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger = true;
}
