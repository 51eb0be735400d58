namespace Lawnguard.Sim;

/// <summary>How a run stands: the outcome field of the report.</summary>
public static class SimOutcome
{
    public const string Running = "running", Won = "won", Lost = "lost";
}
