namespace Lawnguard.Engine;

/// <summary>Named waits for timed sequences: <c>yield return Wait.Seconds(2);</c>. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Waits this many seconds of real (unscaled) time.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits for the next fixed (physics) step.</summary>
    public static Wait FixedStep { get; } = new FixedStepWait();

    /// <summary>Waits until the condition holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Waits this many frames.</summary>
    public static Wait Frames(int frames) => new FramesWait(frames);

    internal sealed class SecondsWait(float seconds) : Wait { public readonly float Duration = seconds; }
    internal sealed class RealSecondsWait(float seconds) : Wait { public readonly float Duration = seconds; }
    internal sealed class FixedStepWait : Wait;
    internal sealed class UntilWait(Func<bool> condition) : Wait { public readonly Func<bool> Condition = condition; }
    internal sealed class FramesWait(int frames) : Wait { public readonly int Count = frames; }
}
