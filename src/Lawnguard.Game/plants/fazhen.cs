namespace Lawnguard.Game;

/// <summary>
/// The fire-laying mushroom's magic circle: the mushroom activates it when it lights a fire, its own
/// clip plays once and its <see cref="end"/> event hides it again until the next fire.
/// </summary>
public class fazhen : Behaviour
{
    /// <summary>Animation event: the circle's clip is over.</summary>
    public void end() => SceneObject.SetActive(false);
}
