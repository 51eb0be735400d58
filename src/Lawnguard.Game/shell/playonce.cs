namespace Lawnguard.Game;

/// <summary>
/// Animation events for effects that play once: destroy the object, hand it back to its pool
/// (<see cref="pool"/>, set by the pool that made it) or just hide it.
/// </summary>
public sealed class playonce : Behaviour
{
    [NotCopied] public ObjectPool<playonce>? pool;

    /// <summary>Destroys the object.</summary>
    public void PlayonceDestroy() => Destroy(SceneObject);

    /// <summary>Returns the object to its pool (hides it when it has none).</summary>
    public void Playonceandsetactivafalse()
    {
        if (pool != null) pool.Release(this);
        else SceneObject.SetActive(false);
    }

    /// <summary>Hides the object.</summary>
    public void PlayonceSetFalse() => SceneObject.SetActive(false);
}
