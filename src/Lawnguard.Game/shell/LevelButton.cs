namespace Lawnguard.Game;

/// <summary>
/// One level's button on the level choice: its click asks the scene's <see cref="LevelChoose"/> to
/// load <see cref="levelname"/>. The level's buttons are made from one template per level, so the
/// choice board holds every level that has a template and a place in its list.
/// </summary>
public sealed class LevelButton : Behaviour
{
    public string levelname = "";

    private LevelChoose? _choose;

    /// <summary>The button's click.</summary>
    public void Choose()
    {
        _choose ??= World.Scene.FindComponents<LevelChoose>().FirstOrDefault();
        if (_choose == null)
        {
            Log.Once("LevelButton:" + SceneObject.Name, LogLevel.Error, $"{SceneObject.Name}: no level choice in this scene");
            return;
        }
        _choose.OnButtonClick(levelname);
    }
}
