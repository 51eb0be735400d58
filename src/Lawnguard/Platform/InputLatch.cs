using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Platform;

/// <summary>
/// Queues the window's mouse-button presses and releases as they arrive and hands them to the game
/// frame by frame, so that every click counts even when its press and release both come between two
/// frames (a touchpad tap, a quick click): each frame takes at most one change per button from its
/// queue, so a press and its release read as one frame held and the next frame up, and a release and
/// a new press between two frames read as up, then held. A frame that takes a press or release reads
/// the cursor where that event happened. Keys pressed since the last frame are handed over once.
/// <para>
/// Events come either from the window library's own button callback (<see cref="ButtonEvent"/>) or,
/// where no callback can be hooked, from the button state seen at each poll of the window
/// (<see cref="PollButtons"/>), which still catches clicks that span at least one poll.
/// </para>
/// </summary>
public sealed class InputLatch
{
    public const int Buttons = 3;
    /// <summary>More changes than this waiting for one button (a stalled window) drop the oldest.</summary>
    private const int MaxQueued = 16;

    private readonly Queue<(bool down, Vector2 at)>[] _queued = [new(), new(), new()];
    private readonly bool[] _polled = new bool[Buttons];
    private readonly bool[] _frame = new bool[Buttons];
    private readonly List<Key> _pending = new();
    private readonly List<Key> _frameKeys = new();

    /// <summary>A press (<paramref name="down"/>) or release of a button, at the cursor position <paramref name="at"/>.</summary>
    public void ButtonEvent(int button, bool down, Vector2 at)
    {
        if ((uint)button >= Buttons) return;
        var queue = _queued[button];
        if (queue.Count >= MaxQueued) queue.Dequeue();
        queue.Enqueue((down, at));
        _polled[button] = down;
    }

    /// <summary>One poll of the window's button state: a button whose state differs from the last poll makes an event.</summary>
    public void PollButtons(ReadOnlySpan<bool> buttonsDown, Vector2 at)
    {
        for (int b = 0; b < Buttons; b++)
        {
            bool down = b < buttonsDown.Length && buttonsDown[b];
            if (down != _polled[b]) ButtonEvent(b, down, at);
        }
    }

    /// <summary>Keys pressed since the last poll, in the order they were pressed.</summary>
    public void AddKeys(IEnumerable<Key> pressed) => _pending.AddRange(pressed);

    /// <summary>Starts a game frame: takes this frame's button changes and keys from what was gathered.</summary>
    public void BeginFrame()
    {
        FramePosition = null;
        for (int b = 0; b < Buttons; b++)
        {
            var queue = _queued[b];
            bool changed = false;
            while (queue.TryPeek(out var e))
            {
                if (e.down == _frame[b]) { queue.Dequeue(); continue; } // no change: a repeat
                if (changed) break; // the next change waits for the next frame
                queue.Dequeue();
                _frame[b] = e.down;
                FramePosition = e.at;
                changed = true;
            }
        }
        _frameKeys.Clear();
        _frameKeys.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>Changes of <paramref name="button"/> waiting for the coming frames.</summary>
    public int Pending(int button) => (uint)button < Buttons ? _queued[button].Count : 0;

    public bool IsButtonDown(int button) => (uint)button < Buttons && _frame[button];

    /// <summary>Where the cursor was at the press or release this frame took, if it took one.</summary>
    public Vector2? FramePosition { get; private set; }

    /// <summary>Keys pressed since the previous frame, in the order they were pressed.</summary>
    public IReadOnlyList<Key> FrameKeys => _frameKeys;
}
