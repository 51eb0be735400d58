using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Sim;

/// <summary>
/// A queue of per-frame input steps for the autoplay bot and the monkey: each step sets the cursor,
/// the mouse buttons or a key tap for one frame, exactly as a player's hand would. A click is the
/// button going down over a point for one frame and up the next; a drag holds the button while the
/// cursor moves.
/// </summary>
public sealed class BotInput
{
    private readonly Queue<Action<ScriptedInput>> _steps = new();

    public bool Busy => _steps.Count > 0;

    /// <summary>Runs the next step (if any) on the input; true when a step ran.</summary>
    public bool Next(ScriptedInput input)
    {
        if (_steps.Count == 0) return false;
        _steps.Dequeue()(input);
        return true;
    }

    public void Clear() => _steps.Clear();

    public BotInput Move(Vector2 screen)
    {
        _steps.Enqueue(i => i.MouseScreenPosition = screen);
        return this;
    }

    public BotInput Click(Vector2 screen, int button = MouseButton.Left)
    {
        _steps.Enqueue(i => { i.MouseScreenPosition = screen; i.SetButton(button, true); });
        _steps.Enqueue(i => i.SetButton(button, false));
        return this;
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="frames"/> steps to <paramref name="to"/> and releases there.</summary>
    public BotInput Drag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        _steps.Enqueue(i => { i.MouseScreenPosition = from; i.SetButton(MouseButton.Left, true); });
        for (int k = 1; k <= frames; k++)
        {
            var p = Vector2.Lerp(from, to, k / (float)frames);
            _steps.Enqueue(i => i.MouseScreenPosition = p);
        }
        _steps.Enqueue(i => i.SetButton(MouseButton.Left, false));
        return this;
    }

    public BotInput Key(Key key)
    {
        _steps.Enqueue(i => i.Tap(key));
        return this;
    }

    public BotInput Wait(int frames)
    {
        for (int k = 0; k < frames; k++) _steps.Enqueue(static _ => { });
        return this;
    }

    /// <summary>A step that runs code between the others (a check on what the last steps did).</summary>
    public BotInput Then(Action action)
    {
        _steps.Enqueue(_ => action());
        return this;
    }

    /// <summary>The screen point of a UI element's centre.</summary>
    public static Vector2 CentreOf(UiElement element)
    {
        var r = element.ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
