namespace Lawnguard.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(float Time, LogLevel Level, string Text);

/// <summary>
/// The world's log. Lines are kept (up to a cap) for reports and tests; errors are kept apart.
/// <see cref="Once"/> reports a content problem a single time per key.
/// </summary>
public sealed class GameLog
{
    private readonly World? _world;
    private readonly List<LogLine> _lines = new();
    private readonly List<string> _errors = new();
    private readonly HashSet<string> _onceKeys = new();
    public int MaxLines { get; set; } = 2000;

    /// <summary>Optional sink (the console in the desktop program).</summary>
    public Action<LogLine>? Sink { get; set; }

    public GameLog(World? world = null) { _world = world; }

    public IReadOnlyList<LogLine> Lines => _lines;
    public IReadOnlyList<string> Errors => _errors;
    public int DroppedLines { get; private set; }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text)
    {
        if (_errors.Count < MaxLines) _errors.Add(text);
        Write(LogLevel.Error, text);
    }

    /// <summary>Writes a line only the first time this key is seen.</summary>
    public void Once(string key, LogLevel level, string text)
    {
        if (!_onceKeys.Add(key)) return;
        if (level == LogLevel.Error) Error(text); else Write(level, text);
    }

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(_world?.Clock.Time ?? 0, level, text);
        if (_lines.Count < MaxLines) _lines.Add(line); else DroppedLines++;
        Sink?.Invoke(line);
    }

    public void Clear()
    {
        _lines.Clear();
        _errors.Clear();
    }
}
