using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A horizontal slider (volume settings, loading bars). The value lies in [<see cref="minValue"/>,
/// <see cref="maxValue"/>]; setting <see cref="Value"/> to a new value runs <see cref="onValueChanged"/>
/// (calls by name that get the new value as their argument unless they carry their own), then the
/// code listeners. While interactable, pressing or dragging over it moves the value to the pointer.
/// Drawn as a track, a fill up to the value and (when interactable) a round handle.
/// </summary>
public sealed class UiSlider : UiElement
{
    public float value;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public Sprite? backgroundSprite, fillSprite, handleSprite;
    public Color backgroundColor = new(0x3a / 255f, 0x24 / 255f, 0x12 / 255f, 0.6f);
    public Color fillColor = new(0x5c / 255f, 0xb8 / 255f, 0x3a / 255f, 1f);
    public Color handleColor = new(0xf3 / 255f, 0xe2 / 255f, 0xb3 / 255f, 1f);
    public List<UiCall> onValueChanged = new();

    private readonly List<Action<float>> _listeners = new();

    public bool Interactable { get => interactable; set => interactable = value; }

    public void AddListener(Action<float> listener) => _listeners.Add(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public float Value
    {
        get => value;
        set
        {
            float v = Clamp(value);
            if (v == this.value) return;
            this.value = v;
            Notify();
        }
    }

    public void SetValueWithoutNotify(float v) => value = Clamp(v);

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    private float Clamp(float v)
    {
        if (!float.IsFinite(v)) v = minValue;
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Notify()
    {
        if (WorldOrNull is not { } world) return;
        foreach (var call in onValueChanged.ToArray()) call.Invoke(world, SceneObject.Name, value);
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception ex) { world.Log.Error($"{SceneObject.Name} (UiSlider) listener: {ex.GetType().Name}: {ex.Message}"); }
        }
    }

    private void MoveTo(Vector2 canvasPoint)
    {
        if (!interactable) return;
        var r = CanvasRect;
        if (r.Width <= 0) return;
        NormalizedValue = (canvasPoint.X - r.X) / r.Width;
    }

    internal override void PointerDown(Vector2 canvasPoint) => MoveTo(canvasPoint);
    internal override void PointerDrag(Vector2 canvasPoint) => MoveTo(canvasPoint);
}
