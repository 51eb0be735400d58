using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Sim;

/// <summary>
/// A queue of per-frame input steps for the autoplay bot and the monkey: each step sets the cursor,
/// the mouse buttons or a key tap for one frame, exactly as a player's hand would. A click is the
/// button going down over a point for one frame and up the next; a drag holds the button while the
/// cursor moves. Steps are plain values (a wait of n frames is one step), so queuing them allocates
/// nothing once the queue has grown.
/// </summary>
public sealed class BotInput
{
    private enum StepKind : byte { Move, Press, Release, Tap, Wait, Then }

    private readonly record struct Step(StepKind Kind, Vector2 At = default, int Button = 0, Key Key = default, int Frames = 0, Action? Action = null);

    private readonly Queue<Step> _steps = new();
    private int _waited;

    public bool Busy => _steps.Count > 0;

    /// <summary>Runs the next step (if any) on the input; true when a step ran.</summary>
    public bool Next(ScriptedInput input)
    {
        if (_steps.Count == 0) return false;
        var step = _steps.Peek();
        if (step.Kind == StepKind.Wait && ++_waited < step.Frames) return true;
        _steps.Dequeue();
        _waited = 0;
        switch (step.Kind)
        {
            case StepKind.Move: input.MouseScreenPosition = step.At; break;
            case StepKind.Press: input.MouseScreenPosition = step.At; input.SetButton(step.Button, true); break;
            case StepKind.Release: input.SetButton(step.Button, false); break;
            case StepKind.Tap: input.Tap(step.Key); break;
            case StepKind.Then: step.Action!(); break;
        }
        return true;
    }

    public void Clear()
    {
        _steps.Clear();
        _waited = 0;
    }

    public BotInput Move(Vector2 screen)
    {
        _steps.Enqueue(new Step(StepKind.Move, screen));
        return this;
    }

    public BotInput Click(Vector2 screen, int button = MouseButton.Left)
    {
        _steps.Enqueue(new Step(StepKind.Press, screen, button));
        _steps.Enqueue(new Step(StepKind.Release, Button: button));
        return this;
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="frames"/> steps to <paramref name="to"/> and releases there.</summary>
    public BotInput Drag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        _steps.Enqueue(new Step(StepKind.Press, from, MouseButton.Left));
        for (int k = 1; k <= frames; k++) _steps.Enqueue(new Step(StepKind.Move, Vector2.Lerp(from, to, k / (float)frames)));
        _steps.Enqueue(new Step(StepKind.Release, Button: MouseButton.Left));
        return this;
    }

    public BotInput Key(Key key)
    {
        _steps.Enqueue(new Step(StepKind.Tap, Key: key));
        return this;
    }

    /// <summary>Lets <paramref name="frames"/> frames pass with the hand still.</summary>
    public BotInput Wait(int frames)
    {
        if (frames > 0) _steps.Enqueue(new Step(StepKind.Wait, Frames: frames));
        return this;
    }

    /// <summary>A step that runs code between the others (a check on what the last steps did).</summary>
    public BotInput Then(Action action)
    {
        _steps.Enqueue(new Step(StepKind.Then, Action: action));
        return this;
    }

    /// <summary>The screen point of a UI element's centre.</summary>
    public static Vector2 CentreOf(UiElement element)
    {
        var r = element.ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
