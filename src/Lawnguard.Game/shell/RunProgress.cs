namespace Lawnguard.Game;

/// <summary>
/// What the player has done in this run of the program: the levels won so far, so the level choice
/// can mark their signs "completed". It lives with the world, so it lasts from scene to scene but is
/// never written anywhere: the next run starts with nothing completed.
/// </summary>
public sealed class RunProgress
{
    private readonly HashSet<string> _completed = new(StringComparer.Ordinal);

    /// <summary>The levels won in this run.</summary>
    public IReadOnlyCollection<string> Completed => _completed;

    /// <summary>The run's progress, made on first use.</summary>
    public static RunProgress Of(World world)
    {
        if (world.Services.TryGetValue(typeof(RunProgress), out var o) && o is RunProgress p) return p;
        p = new RunProgress();
        world.Services[typeof(RunProgress)] = p;
        return p;
    }

    /// <summary>Notes that <paramref name="level"/> was won.</summary>
    public void Complete(string level)
    {
        if (!string.IsNullOrEmpty(level)) _completed.Add(level);
    }

    public bool IsCompleted(string level) => _completed.Contains(level);
}
