namespace Lawnguard.Engine;

/// <summary>
/// The world's clock. The owner steps it by hand once per frame, so tests and headless runs are
/// exact. Scaled time drives the game; the time scale survives scene loads. Times are kept in double
/// precision (each frame's scaled delta, a product of two floats, adds exactly), so the clock keeps
/// advancing by whole frames however long a run lasts; the float readings are for the game's own
/// arithmetic, the double ones for the engine's timers.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedStep = 0.02f;
    private float _timeScale = 1f;
    private float _deltaTime;
    private double _time;
    private double _unscaledTime;
    private double _fixedTime;

    /// <summary>Length of one fixed (physics) step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;

    /// <summary>Global time scale: 1 normal, 0 paused. Negative or non-finite values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : _timeScale;
    }

    /// <summary>Scaled frame delta; inside a fixed step it reads as the fixed step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since the program started ("now").</summary>
    public float Time => (float)_time;

    /// <summary>Scaled game time since the program started, in full precision.</summary>
    public double TimeAsDouble => _time;

    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Unscaled time since the program started, in full precision.</summary>
    public double UnscaledTimeAsDouble => _unscaledTime;

    /// <summary>Game time of the current fixed step.</summary>
    public float FixedTime => (float)_fixedTime;

    /// <summary>Game time of the current fixed step, in full precision.</summary>
    public double FixedTimeAsDouble => _fixedTime;

    public long FrameCount { get; private set; }

    /// <summary>Fixed steps taken since the program started.</summary>
    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        _deltaTime = unscaledDelta * _timeScale;
        _time += (double)unscaledDelta * _timeScale;
        _unscaledTime += unscaledDelta;
        FixedAccumulator += _deltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed()
    {
        _fixedTime += FixedDeltaTime;
        FixedStepCount++;
    }
}
