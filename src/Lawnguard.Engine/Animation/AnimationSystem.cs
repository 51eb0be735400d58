namespace Lawnguard.Engine;

/// <summary>PLACEHOLDER: advances animators by scaled time and fires clip events.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;
    internal AnimationSystem(World world) { _world = world; }
    internal void Advance(float scaledDelta) { _ = _world; }
    internal void Clear() { }
}
