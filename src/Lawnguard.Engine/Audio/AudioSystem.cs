namespace Lawnguard.Engine;

/// <summary>PLACEHOLDER: audio sources, mixer and the backend.</summary>
public sealed class AudioSystem
{
    private readonly World _world;
    internal AudioSystem(World world) { _world = world; }
    internal void Advance(float unscaledDelta) { _ = _world; }
    internal void OnSceneUnloaded() { }
}
