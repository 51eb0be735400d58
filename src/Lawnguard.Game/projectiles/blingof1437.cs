namespace Lawnguard.Game;

/// <summary>
/// The sparkle a star bullet leaves where it touches a zombie. Pooled: its clip ends by calling
/// <see cref="Returnpool"/>; one not made by a pool is destroyed instead.
/// </summary>
public class blingof1437 : Behaviour
{
    [NotCopied] public ObjectPool<blingof1437>? pool;

    /// <summary>Animation event at the end of the sparkle's clip.</summary>
    public void Returnpool()
    {
        if (pool == null) Destroy(SceneObject);
        else if (!pool.IsHeld(this)) pool.Release(this);
    }
}
