namespace Lawnguard.Engine;

public sealed partial class World
{
    internal Camera? MainCameraCache;

    /// <summary>Renderers and sorting layers of the running scene.</summary>
    public RenderRegistry Rendering { get; } = new();

    /// <summary>The main camera, if the scene has one.</summary>
    public Camera? MainCamera => Camera.FindMain(this);
}
