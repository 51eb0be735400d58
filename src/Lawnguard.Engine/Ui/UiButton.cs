using System.Numerics;

namespace Lawnguard.Engine;

public enum UiButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A push button. A click is a left press and release both over this button (the front-most element
/// under the pointer) while it is interactable. A click runs the scene-set <see cref="onClick"/> list
/// in order (each a call by name on its target, see <see cref="UiCall"/>), then the listeners added
/// from code, in the order they were added. <see cref="Click"/> runs the same listeners in the same
/// order from code. The look follows the state: the state's colour tints the state's sprite (falling
/// back to <see cref="sprite"/>), or a plain rounded rectangle without sprites.
/// </summary>
public sealed class UiButton : UiElement
{
    public bool interactable = true;
    public Sprite? sprite, hoverSprite, pressedSprite, disabledSprite;
    public Color normalColor = Color.White;
    public Color hoverColor = new(0.92f, 0.92f, 0.92f, 1f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f, 1f);
    public Color disabledColor = new(0.75f, 0.75f, 0.75f, 0.5f);
    public List<UiCall> onClick = new();

    private readonly List<Action> _listeners = new();

    public bool Interactable { get => interactable; set => interactable = value; }

    /// <summary>Number of clicks fired (by the pointer or by <see cref="Click"/>).</summary>
    public int ClickCount { get; private set; }

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public UiButtonState State
    {
        get
        {
            if (!interactable) return UiButtonState.Disabled;
            if (IsPressed && IsHovered) return UiButtonState.Pressed;
            if (IsHovered && !(WorldOrNull?.Ui.Pressed is { } p && p != this)) return UiButtonState.Hover;
            return UiButtonState.Normal;
        }
    }

    public Color CurrentColor => State switch
    {
        UiButtonState.Hover => hoverColor,
        UiButtonState.Pressed => pressedColor,
        UiButtonState.Disabled => disabledColor,
        _ => normalColor,
    };

    public Sprite? CurrentSprite => State switch
    {
        UiButtonState.Hover => hoverSprite ?? sprite,
        UiButtonState.Pressed => pressedSprite ?? hoverSprite ?? sprite,
        UiButtonState.Disabled => disabledSprite ?? sprite,
        _ => sprite,
    };

    /// <summary>Fires the click listeners, as a pointer click does (also when not interactable).</summary>
    public void Click()
    {
        if (WorldOrNull is not { } world) return;
        ClickCount++;
        foreach (var call in onClick.ToArray()) call.Invoke(world, SceneObject.Name, null);
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { world.Log.Error($"{SceneObject.Name} (UiButton) listener: {ex.GetType().Name}: {ex.Message}"); }
        }
    }

    internal override void PointerUp(Vector2 canvasPoint, bool overSelf)
    {
        if (overSelf && interactable && IsActiveAndEnabled) Click();
    }
}
