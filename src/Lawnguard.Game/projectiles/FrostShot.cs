namespace Lawnguard.Game;

/// <summary>
/// What the frost mushroom's two finishing shots share: they fly right at <c>speed</c> for
/// <c>distance</c> and then vanish, and they only ever touch a zombie they can finish, one whose
/// health is at most their damage (a zombie already dead is left alone).
/// </summary>
public static class FrostShot
{
    /// <summary>Creation: the flight to the right; returns the x at which the shot is gone.</summary>
    public static float Launch(Behaviour shot, Rigidbody2D? rb, float speed, float distance)
    {
        if (rb != null) rb.velocity = new Vector2(speed, 0);
        return shot.Transform.Position.X + distance;
    }

    /// <summary>The zombie of a contact when this shot can finish it, else null.</summary>
    public static AllZombies? Finishable(Collider2D other, float damage)
    {
        var zombie = other.SceneObject.GetComponentInParent<AllZombies>();
        return zombie != null && zombie.HPzom > 0 && zombie.HPzom <= damage ? zombie : null;
    }
}
