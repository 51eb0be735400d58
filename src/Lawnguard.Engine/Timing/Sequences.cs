/*
 * Drives iterator-based sequences in steps: Start runs a routine at once up to its first wait, and
 * the two resume passes later carry on those whose wait is over. Advance turns each yielded value
 * into wait fields on the Sequence, and Resume tests those fields before it calls Advance again.
 * Stopping only sets a flag, which both methods check; the entry leaves the running list at the
 * end of a later Resume.
 */
using System.Collections;

namespace Lawnguard.Engine;

/// <summary>A running timed sequence; it belongs to its behaviour and dies with it.</summary>
public sealed class Sequence
{
    internal Behaviour Owner = null!;
    /// <summary>
    /// Innermost routine on top; the ones below stay suspended until it finishes.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    /// <summary>
    /// Measured on the unscaled clock when ResumeRealTime is set, otherwise on the scaled one.
    /// </summary>
    internal double ResumeAt;
    internal bool ResumeRealTime;
    internal long ResumeFrame;
    internal bool WaitsFixed;
    internal Func<bool>? Until;
    internal bool Stopped;
    public bool IsRunning => !Stopped;
}

/// <summary>Runs timed sequences: <c>IEnumerator</c>s that yield null, <see cref="Wait"/>s or nested sequences.</summary>
public sealed class SequenceRunner
{
    private readonly World _world;
    private readonly List<Sequence> _running = new();
    /// <summary>
    /// Resume walks this copy, so a routine can start other sequences, which adds to _running,
    /// without breaking the loop.
    /// </summary>
    private readonly List<Sequence> _snapshot = new();

    internal SequenceRunner(World world) { _world = world; }

    /// <summary>
    /// Includes stopped sequences that Resume has not yet removed.
    /// </summary>
    public int Count => _running.Count;

    internal Sequence? Start(Behaviour owner, IEnumerator routine)
    {
        // Null means the routine never ran. A returned sequence may already have finished, since
        // Advance runs before the return.
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy || !owner.SceneObject.InScene) return null;
        var s = new Sequence { Owner = owner };
        s.Stack.Push(routine);
        _running.Add(s);
        Advance(s);
        return s;
    }

    internal void Stop(Sequence? s)
    {
        if (s != null) s.Stopped = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in _running) if (ReferenceEquals(s.Owner, owner)) s.Stopped = true;
    }

    internal void Clear() => _running.Clear();

    /// <summary>Resumes the sequences waiting for a frame, a time or a condition.</summary>
    internal void ResumeFrame() => Resume(fixedStep: false);

    /// <summary>Resumes the sequences waiting for a fixed step.</summary>
    internal void ResumeFixed() => Resume(fixedStep: true);

    private void Resume(bool fixedStep)
    {
        if (_running.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        double now = _world.Clock.TimeAsDouble, real = _world.Clock.UnscaledTimeAsDouble;
        long frame = _world.Clock.FrameCount;
        foreach (var s in _snapshot)
        {
            if (s.Stopped) continue;
            // Deactivating the object ends the sequence for good; reactivating does not continue
            // it.
            if (!s.Owner.IsAlive || !s.Owner.SceneObject.ActiveInHierarchy) { s.Stopped = true; continue; }
            // Each sequence waits for one kind of pass only, so a fixed-step wait skips the frame
            // and time tests below.
            if (fixedStep != s.WaitsFixed) continue;
            if (!fixedStep)
            {
                if (frame < s.ResumeFrame) continue;
                if (s.ResumeRealTime ? real < s.ResumeAt : now < s.ResumeAt) continue;
                if (s.Until != null)
                {
                    bool done;
                    try { done = s.Until(); }
                    catch (Exception ex) { _world.Log.Error($"sequence wait on {s.Owner}: {ex.Message}"); s.Stopped = true; continue; }
                    if (!done) continue;
                }
            }
            Advance(s);
        }
        _running.RemoveAll(static s => s.Stopped);
    }

    private void Advance(Sequence s)
    {
        // Clears the previous wait, as the cases below set only the fields they need; a leftover
        // Until or ResumeAt would delay the next wait.
        s.WaitsFixed = false;
        s.Until = null;
        s.ResumeAt = 0;
        s.ResumeRealTime = false;
        long frame = _world.Clock.FrameCount;
        while (!s.Stopped)
        {
            if (s.Stack.Count == 0) { s.Stopped = true; return; }
            var top = s.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _world.Log.Error($"sequence of {s.Owner}: {ex.GetType().Name}: {ex.Message}");
                s.Stopped = true;
                return;
            }
            // The routine may have stopped its own sequence during MoveNext; what it yielded is
            // then ignored.
            if (s.Stopped) return;
            // A finished nested routine hands back to its parent in the same pass, without costing
            // a frame.
            if (!moved) { s.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    s.ResumeFrame = frame + 1;
                    return;
                case Wait.SecondsWait w:
                    // At time 5, a wait of 2 resumes in the first frame pass at 7 or later; zero
                    // or less still waits for the next frame.
                    s.ResumeAt = _world.Clock.TimeAsDouble + w.Duration;
                    s.ResumeFrame = frame + 1;
                    return;
                case Wait.RealSecondsWait w:
                    s.ResumeAt = _world.Clock.UnscaledTimeAsDouble + w.Duration;
                    s.ResumeRealTime = true;
                    s.ResumeFrame = frame + 1;
                    return;
                case Wait.FixedStepWait:
                    s.WaitsFixed = true;
                    return;
                case Wait.UntilWait w:
                    s.Until = w.Condition;
                    // Not frame + 1, so a frame pass still to come in this frame can already test
                    // the condition.
                    s.ResumeFrame = frame;
                    return;
                case Wait.FramesWait w:
                    // From frame 10, a count of 3 resumes at 13; 0 or less counts as 1.
                    s.ResumeFrame = frame + Math.Max(1, w.Count);
                    return;
                case IEnumerator nested:
                    // Looping on runs the nested routine's first step immediately.
                    s.Stack.Push(nested);
                    continue;
                case Sequence other:
                    // Holds however the other sequence ended: finished, failed or stopped.
                    s.Until = () => other.Stopped;
                    s.ResumeFrame = frame + 1;
                    return;
                default:
                    s.ResumeFrame = frame + 1;
                    return;
            }
        }
    }
}
