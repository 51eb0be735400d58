using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// This frame's input, sampled once at the start of the frame from the world's input source:
/// mouse position (screen and, through the main camera's viewport, world), buttons held / pressed /
/// released this frame, keys pressed this frame.
/// </summary>
public sealed class InputState
{
    private readonly World _world;
    private readonly bool[] _held = new bool[3], _wasHeld = new bool[3];
    private readonly List<Key> _pressed = new();
    private readonly List<Key> _scratch = new();

    internal InputState(World world, IInputSource source)
    {
        _world = world;
        Source = source;
        Mouse = new MouseDispatcher(world);
    }

    public IInputSource Source { get; set; }

    internal MouseDispatcher Mouse { get; }

    public Vector2 MouseScreenPosition { get; private set; }

    /// <summary>The mouse in world coordinates through the main camera (z = 0).</summary>
    public Vector3 MouseWorldPosition
    {
        get
        {
            var cam = Camera.FindMain(_world);
            if (cam == null) return new Vector3(MouseScreenPosition, 0);
            // Every lawn tile asks each frame while a card is held: the point is kept while the camera,
            // its view, the screen and the mouse stay as they were.
            ref var m = ref _worldMemo;
            var screen = _world.Screen;
            if (!ReferenceEquals(m.Camera, cam) || m.Screen != MouseScreenPosition || !m.Size.Equals(cam.orthographicSize)
                || m.Viewport != cam.viewport || m.Width != screen.Width || m.Height != screen.Height || cam.Transform.ChangedSince(m.Stamp))
            {
                m.Stamp = Transform.ClockNow;
                m.Camera = cam;
                m.Screen = MouseScreenPosition;
                m.Size = cam.orthographicSize;
                m.Viewport = cam.viewport;
                m.Width = screen.Width;
                m.Height = screen.Height;
                var p = cam.ScreenToWorld(MouseScreenPosition);
                m.Point = new Vector3(p.X, p.Y, 0);
            }
            return m.Point;
        }
    }

    /// <summary>The last mouse point worked out in world coordinates and what it was worked out from.</summary>
    private struct WorldPointMemo
    {
        public Camera? Camera;
        public Vector2 Screen;
        public float Size;
        public Rect Viewport;
        public int Width, Height;
        public long Stamp;
        public Vector3 Point;
    }

    private WorldPointMemo _worldMemo;

    public bool GetMouseButton(int button) => (uint)button < 3 && _held[button];
    public bool GetMouseButtonDown(int button) => (uint)button < 3 && _held[button] && !_wasHeld[button];
    public bool GetMouseButtonUp(int button) => (uint)button < 3 && !_held[button] && _wasHeld[button];
    public bool GetKeyDown(Key key) => _pressed.Contains(key);
    public bool GetKey(Key key) => Source.IsKeyDown(key) || _pressed.Contains(key);
    public IReadOnlyList<Key> PressedKeys => _pressed;

    /// <summary>Keys pressed this frame may be consumed (a menu that opened takes the key).</summary>
    public void ConsumeKey(Key key) => _pressed.Remove(key);

    internal void Sample()
    {
        Source.BeginFrame();
        MouseScreenPosition = Source.MouseScreenPosition;
        for (int i = 0; i < 3; i++)
        {
            _wasHeld[i] = _held[i];
            _held[i] = Source.IsButtonDown(i);
        }
        _pressed.Clear();
        _scratch.Clear();
        Source.CollectPressedKeys(_scratch);
        foreach (var k in _scratch) if (!_pressed.Contains(k)) _pressed.Add(k);
    }
}
