namespace Lawnguard.Engine;

/// <summary>The content library's default controller loader: the engine's <see cref="AnimationLoader"/> over content/anim.</summary>
internal sealed class AnimationControllerLoader(string animRoot) : IControllerLoader
{
    private readonly Lock _lock = new();
    private AnimationLoader? _loader;
    private Func<string, Sprite>? _sprites;

    public Type ControllerType => typeof(AnimatorController);

    public IAsset Load(string key, string fullPath, string displayPath, Func<string, Sprite> sprites)
    {
        // One loader per library: it caches files and the clips they share; it is not thread-safe.
        // Pictures resolve through the caller of the current load, so problems name its file.
        lock (_lock)
        {
            _sprites = sprites;
            _loader ??= new AnimationLoader(Path.GetFullPath(animRoot), k => _sprites!(k));
            try { return _loader.Load(key); }
            finally { _sprites = null; }
        }
    }
}
