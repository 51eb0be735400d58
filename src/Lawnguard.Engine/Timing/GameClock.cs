namespace Lawnguard.Engine;

/// <summary>
/// The world's clock. The owner steps it by hand once per frame, so tests and headless runs are
/// exact. Scaled time drives the game; the time scale survives scene loads.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedStep = 0.02f;
    private float _timeScale = 1f;
    private float _deltaTime;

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
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    /// <summary>Game time of the current fixed step.</summary>
    public float FixedTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        _deltaTime = unscaledDelta * _timeScale;
        Time += _deltaTime;
        UnscaledTime += unscaledDelta;
        FixedAccumulator += _deltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
