namespace Lawnguard.Game;

/// <summary>
/// The start-battle button of a build-up level. Using it removes the button, which is what tells
/// <see cref="Jianbukecui"/> that the build-up is over.
/// </summary>
public sealed class Jianbukecuibutton : Behaviour
{
    /// <summary>The button's click: the build-up ends.</summary>
    public void Kaishi() => Destroy(SceneObject);
}
