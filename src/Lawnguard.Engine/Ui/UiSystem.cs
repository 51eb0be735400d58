namespace Lawnguard.Engine;

/// <summary>PLACEHOLDER: the screen-space UI (canvas, images, texts, sliders, buttons) and pointer handling.</summary>
public sealed class UiSystem
{
    private readonly World _world;
    internal UiSystem(World world) { _world = world; }

    /// <summary>True when the pointer pressed on a UI element this frame (colliders then get no mouse down).</summary>
    public bool PointerOverUiThisFrame { get; internal set; }

    internal void DispatchPointer() { _ = _world; PointerOverUiThisFrame = false; }
    internal void Clear() { }
}
