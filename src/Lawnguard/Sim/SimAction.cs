using System.Numerics;

namespace Lawnguard.Sim;

/// <summary>One timed action of a script (see <see cref="SimScript"/>), with the script line it came from.</summary>
public sealed record SimAction(float At, SimActionKind Kind, int Line)
{
    public string? Template { get; init; }
    public int? Lane { get; init; }
    public int? Column { get; init; }
    public float? X { get; init; }
    public string? Key { get; init; }
    public Vector2 Point { get; init; }
    public float Value { get; init; }

    /// <summary>The action's name in scripts and messages ("plant", "timeScale" …).</summary>
    public string Name => Kind == SimActionKind.TimeScale ? "timeScale" : Kind.ToString().ToLowerInvariant();
}
