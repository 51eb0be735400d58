namespace Lawnguard.Game;

/// <summary>
/// A clickable object (the win reward, a panel button drawn in the world) that loads the scene
/// named <see cref="nextSceneName"/> when pressed. The name only selects among the game's own
/// scenes; an unknown name is logged by the scene manager and ignored.
/// </summary>
public sealed class StartGame : Behaviour
{
    public string nextSceneName = "";

    public override void OnMouseDown()
    {
        base.OnMouseDown();
        Load();
    }

    /// <summary>Loads <see cref="nextSceneName"/> (also bound to screen buttons).</summary>
    public void Load()
    {
        if (string.IsNullOrEmpty(nextSceneName))
        {
            Log.Once($"StartGame.nextSceneName:{SceneObject.Name}", LogLevel.Warning, $"{SceneObject.Name}: StartGame.nextSceneName is empty");
            return;
        }
        World.Scenes.LoadScene(nextSceneName);
    }
}
