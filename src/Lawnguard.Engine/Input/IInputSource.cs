using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Where input comes from: the desktop window, or a script in tests and headless runs. Positions are
/// in screen pixels with the origin at the top left.
/// </summary>
public interface IInputSource
{
    Vector2 MouseScreenPosition { get; }
    bool IsButtonDown(int button);
    bool IsKeyDown(Key key);
    /// <summary>Keys pressed since the last sample (so a quick tap between two frames is not lost).</summary>
    void CollectPressedKeys(List<Key> pressed);
    /// <summary>Called once per frame before reading.</summary>
    void BeginFrame();
}

/// <summary>Input driven by code: tests, the autoplay bot and sim scripts.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] _buttons = new bool[3];
    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _taps = new();
    private readonly List<int> _buttonTaps = new();
    private readonly List<int> _releaseNext = new();

    public Vector2 MouseScreenPosition { get; set; }

    public bool IsButtonDown(int button)
    {
        if ((uint)button >= _buttons.Length) return false;
        return _buttons[button] || _buttonTaps.Contains(button);
    }

    public bool IsKeyDown(Key key) => _held.Contains(key);

    public void CollectPressedKeys(List<Key> pressed)
    {
        pressed.AddRange(_taps);
        _taps.Clear();
    }

    public void BeginFrame()
    {
        foreach (var b in _releaseNext) _buttons[b] = false;
        _releaseNext.Clear();
        // A tap is held for exactly one frame, then released the frame after.
        foreach (var b in _buttonTaps) { _buttons[b] = true; _releaseNext.Add(b); }
        _buttonTaps.Clear();
    }

    public void SetButton(int button, bool down) => _buttons[button] = down;

    /// <summary>Presses a button for one frame and releases it on the next.</summary>
    public void Click(int button = MouseButton.Left) => _buttonTaps.Add(button);

    /// <summary>A key pressed for one frame.</summary>
    public void Tap(Key key) => _taps.Add(key);

    public void Hold(Key key, bool down)
    {
        if (down) { if (_held.Add(key)) _taps.Add(key); }
        else _held.Remove(key);
    }
}
