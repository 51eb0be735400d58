namespace Lawnguard.Engine;

/// <summary>
/// The game's loaded content: templates, pictures, sound clips, animation controllers and the scene
/// build list. Scenes are built into a world on demand.
/// </summary>
public interface IContentLibrary
{
    /// <summary>Scene names in build order (index 0 is the first scene).</summary>
    IReadOnlyList<string> BuildList { get; }

    bool HasScene(string name);

    /// <summary>Prepares a scene (parses and validates it) without building it; may be slow.</summary>
    void PrepareScene(string name);

    /// <summary>Creates the scene's objects in the world (the world is in build mode: no hooks run).</summary>
    void BuildScene(string name, World world);

    SceneObject? GetTemplate(string name);
    Sprite? GetSprite(string key);
    AudioClip? GetAudioClip(string key);
}
