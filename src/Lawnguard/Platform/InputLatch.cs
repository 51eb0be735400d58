using Lawnguard.Engine;

namespace Lawnguard.Platform;

/// <summary>
/// Gathers what the window reported at each poll between two game frames, so that a click or a key
/// tap that begins and ends between two frames still reaches the game: a button pressed at any poll
/// since the last frame reads as held for that one frame (and released on the next, as a script's
/// tap does), and every key pressed since the last frame is handed over once.
/// </summary>
public sealed class InputLatch
{
    private const int Buttons = 3;
    private readonly bool[] _downNow = new bool[Buttons];
    private readonly bool[] _seen = new bool[Buttons];
    private readonly bool[] _frame = new bool[Buttons];
    private readonly List<Key> _pending = new();
    private readonly List<Key> _frameKeys = new();

    /// <summary>One poll of the window: the buttons held now and the keys pressed since the last poll.</summary>
    public void Poll(ReadOnlySpan<bool> buttonsDown, IEnumerable<Key> pressed)
    {
        for (int b = 0; b < Buttons; b++)
        {
            bool down = b < buttonsDown.Length && buttonsDown[b];
            _downNow[b] = down;
            if (down) _seen[b] = true;
        }
        foreach (var k in pressed) _pending.Add(k);
    }

    /// <summary>Starts a game frame: fixes what the frame reads from the polls gathered since the last one.</summary>
    public void BeginFrame()
    {
        for (int b = 0; b < Buttons; b++)
        {
            _frame[b] = _seen[b] || _downNow[b];
            _seen[b] = false;
        }
        _frameKeys.Clear();
        _frameKeys.AddRange(_pending);
        _pending.Clear();
    }

    public bool IsButtonDown(int button) => (uint)button < Buttons && _frame[button];

    /// <summary>Keys pressed since the previous frame, in the order they were pressed.</summary>
    public IReadOnlyList<Key> FrameKeys => _frameKeys;
}
