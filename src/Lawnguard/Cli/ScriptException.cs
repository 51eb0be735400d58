namespace Lawnguard.Cli;

/// <summary>A sim script refused before the run: its problems, one line each ("FILE:LINE:COLUMN: what is wrong"), exit code 1.</summary>
public sealed class ScriptException(IReadOnlyList<string> lines) : Exception(string.Join("\n", lines))
{
    public IReadOnlyList<string> Lines { get; } = lines;
}
