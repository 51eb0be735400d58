namespace Lawnguard.Game;

/// <summary>A lasting area that removes every zombie it touches at once, whatever its size.</summary>
public class KillAllAndLasting : trueBullet
{
    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer == ZombiesLayer) other.SceneObject.GetComponentInParent<AllZombies>()?.Disappear();
    }
}
