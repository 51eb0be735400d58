namespace Lawnguard.Game;

/// <summary>
/// Scene loads asked for by the shell's buttons. A scene name set on a button only selects among the
/// game's own scenes: a name that is not a plain content key (an absolute path, "..", a backslash)
/// or that names no scene of content/scenes/ is refused with one log line, and nothing loads.
/// </summary>
public static class ShellScenes
{
    /// <summary>The level-choice scene, the one scene name the shell knows by itself.</summary>
    public const string LevelChoose = "LevelChoose";

    /// <summary>True when <paramref name="name"/> names a scene of the game; otherwise logs why not.</summary>
    public static bool IsLoadable(Behaviour asker, string? name)
    {
        var reason = ContentPaths.CheckKey(name);
        if (reason == null && asker.World.Scenes.Exists(name!)) return true;
        asker.Log.Once($"shell-scene:{asker.SceneObject.Name}:{name}", LogLevel.Error,
            $"content error: {asker.SceneObject.Name} ({asker.GetType().Name}) asks for scene '{name}', which is not a scene of content/scenes/" +
            (reason != null ? $" ({reason})" : ""));
        return false;
    }

    /// <summary>Loads a scene at the end of the frame when it is one of the game's; false when refused.</summary>
    public static bool Load(Behaviour asker, string? name)
    {
        if (!IsLoadable(asker, name)) return false;
        return asker.World.Scenes.LoadScene(name!);
    }
}
