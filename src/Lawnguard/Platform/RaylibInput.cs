using System.Numerics;
using Lawnguard.Engine;
using Raylib_cs;
using EngineKey = Lawnguard.Engine.Key;

namespace Lawnguard.Platform;

/// <summary>
/// The window's mouse and keyboard as the engine's input source. Positions are window pixels (the
/// engine maps them through the camera viewport and the canvas letterbox). Button presses and
/// releases go through an <see cref="InputLatch"/> as they arrive, from the window library's button
/// callback where it can be hooked (<see cref="GlfwButtonHook"/>), else from the state seen at every
/// poll; key presses are gathered by <see cref="Pump"/> after every poll. So a quick click or tap
/// between two frames is not lost.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (EngineKey key, KeyboardKey raylib)[] s_keys = BuildMap();

    private static (EngineKey, KeyboardKey)[] BuildMap()
    {
        var map = new List<(EngineKey, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((EngineKey.A + i, KeyboardKey.A + i));
        for (int i = 0; i <= 9; i++)
        {
            map.Add((EngineKey.Alpha0 + i, KeyboardKey.Zero + i));
            map.Add((EngineKey.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        map.Add((EngineKey.Space, KeyboardKey.Space));
        map.Add((EngineKey.Escape, KeyboardKey.Escape));
        map.Add((EngineKey.Enter, KeyboardKey.Enter));
        map.Add((EngineKey.Tab, KeyboardKey.Tab));
        map.Add((EngineKey.Backspace, KeyboardKey.Backspace));
        map.Add((EngineKey.Left, KeyboardKey.Left));
        map.Add((EngineKey.Right, KeyboardKey.Right));
        map.Add((EngineKey.Up, KeyboardKey.Up));
        map.Add((EngineKey.Down, KeyboardKey.Down));
        for (int i = 0; i < 12; i++) map.Add((EngineKey.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }

    private readonly Dictionary<EngineKey, KeyboardKey> _byKey = s_keys.ToDictionary(k => k.key, k => k.raylib);
    private readonly Dictionary<KeyboardKey, EngineKey> _byRaylib = s_keys.ToDictionary(k => k.raylib, k => k.key);
    private readonly InputLatch _latch = new();
    private readonly List<EngineKey> _polledKeys = new();
    private readonly bool[] _polledButtons = new bool[3];
    private readonly bool _hooked;

    /// <summary>Call once the window is open. <paramref name="warn"/> hears why the button callback could not be hooked.</summary>
    public RaylibInput(Action<string>? warn = null)
    {
        _hooked = GlfwButtonHook.TryInstall(_latch.ButtonEvent, out var why);
        if (!_hooked) warn?.Invoke($"input: {why}; mouse buttons are read at every poll instead");
    }

    /// <summary>Whether presses and releases come from the window library's callback.</summary>
    public bool Hooked => _hooked;

    /// <summary>The queue the window's input goes through.</summary>
    internal InputLatch Latch => _latch;

    /// <summary>
    /// Reads the window after a poll of its events: the keys pressed since the previous poll (the
    /// window forgets those at its next poll, so call this after every one) and, without the button
    /// callback, the buttons held now.
    /// </summary>
    public void Pump()
    {
        if (!_hooked)
        {
            _polledButtons[0] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
            _polledButtons[1] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
            _polledButtons[2] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
            _latch.PollButtons(_polledButtons, Raylib.GetMousePosition());
        }
        _polledKeys.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (_byRaylib.TryGetValue((KeyboardKey)code, out var key)) _polledKeys.Add(key);
        _latch.AddKeys(_polledKeys);
    }

    public Vector2 MouseScreenPosition => _latch.FramePosition ?? Raylib.GetMousePosition();

    public bool IsButtonDown(int button) => _latch.IsButtonDown(button);

    public bool IsKeyDown(EngineKey key) => _byKey.TryGetValue(key, out var k) && Raylib.IsKeyDown(k);

    public void CollectPressedKeys(List<EngineKey> pressed) => pressed.AddRange(_latch.FrameKeys);

    public void BeginFrame() => _latch.BeginFrame();
}
