namespace Lawnguard.Platform;

/// <summary>
/// Frame times of the window over the last second: frames per second, the mean time spent stepping
/// and drawing (the rest is waiting for the next frame) and the longest frame. Shown by the debug
/// overlay (F3) and written to the error stream every few seconds when LAWNGUARD_FPS is set.
/// </summary>
public sealed class FrameMeter
{
    private readonly Queue<(double end, double frame, double work, double step)> _window = new();
    private double _frameSum, _workSum, _stepSum;

    public double Fps { get; private set; }
    public double MeanWorkMs { get; private set; }
    public double MeanStepMs { get; private set; }
    public double WorstFrameMs { get; private set; }

    /// <summary>One frame ended at <paramref name="end"/> seconds; it lasted <paramref name="frame"/>
    /// seconds, of which <paramref name="work"/> were stepping and drawing (<paramref name="step"/> of
    /// them stepping the world).</summary>
    public void Add(double end, double frame, double work, double step)
    {
        _window.Enqueue((end, frame, work, step));
        _frameSum += frame;
        _workSum += work;
        _stepSum += step;
        while (_window.Count > 1 && _window.Peek().end < end - 1.0)
        {
            var old = _window.Dequeue();
            _frameSum -= old.frame;
            _workSum -= old.work;
            _stepSum -= old.step;
        }
        int n = _window.Count;
        Fps = _frameSum > 0 ? n / _frameSum : 0;
        MeanWorkMs = n > 0 ? _workSum / n * 1000 : 0;
        MeanStepMs = n > 0 ? _stepSum / n * 1000 : 0;
        double worst = 0;
        foreach (var f in _window) worst = Math.Max(worst, f.frame);
        WorstFrameMs = worst * 1000;
    }

    public string Line => $"{Fps:0.0} fps  work {MeanWorkMs:0.0} ms (step {MeanStepMs:0.0})  worst {WorstFrameMs:0.0} ms";
}
