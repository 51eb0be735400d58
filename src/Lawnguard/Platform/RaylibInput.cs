using System.Numerics;
using Lawnguard.Engine;
using Raylib_cs;
using EngineKey = Lawnguard.Engine.Key;

namespace Lawnguard.Platform;

/// <summary>
/// The window's mouse and keyboard as the engine's input source. Positions are window pixels (the
/// engine maps them through the camera viewport and the canvas letterbox).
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

    public Vector2 MouseScreenPosition => Raylib.GetMousePosition();

    public bool IsButtonDown(int button) => button switch
    {
        Lawnguard.Engine.MouseButton.Left => Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left),
        Lawnguard.Engine.MouseButton.Right => Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right),
        Lawnguard.Engine.MouseButton.Middle => Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle),
        _ => false,
    };

    public bool IsKeyDown(EngineKey key) => _byKey.TryGetValue(key, out var k) && Raylib.IsKeyDown(k);

    public void CollectPressedKeys(List<EngineKey> pressed)
    {
        foreach (var (key, raylib) in s_keys)
            if (Raylib.IsKeyPressed(raylib)) pressed.Add(key);
    }

    public void BeginFrame() { }
}
