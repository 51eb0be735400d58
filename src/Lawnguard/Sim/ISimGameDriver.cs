namespace Lawnguard.Sim;

/// <summary>
/// What a sim run needs from the game: the level actions of a script (through the same input path
/// a player uses) and the readers for the report. The engine-level actions (key, click, hover,
/// timeScale) are done by <see cref="SimRunner"/> itself. An action method returns null when it was
/// carried out, else the error for the report.
/// </summary>
public interface ISimGameDriver
{
    /// <summary>Called once after the level scene has loaded, before the first frame.</summary>
    void Attach(Lawnguard.Engine.World world);

    /// <summary>With skipOpening: put these cards in the rack, set the sun (when given) and begin the battle at once.</summary>
    string? SkipOpening(IReadOnlyList<string> cards, int? sun);

    /// <summary>Without skipOpening, a script's sun is set when the battle begins; the driver calls back through this.</summary>
    string? SetSun(int sun);

    string? Pick(string template);
    string? Start();
    string? Plant(string template, int lane, int column);
    string? Dig(int lane, int column);
    string? Spawn(string template, int lane, float? x);

    /// <summary>"running", "won" or "lost".</summary>
    string Outcome { get; }
    int Sun { get; }
    int CollectedSun { get; }
    void ReadPlants(List<SimPlant> into);
    void ReadZombies(List<SimZombie> into);
    void ReadCounts(SimCounts into);
    void ReadPools(IDictionary<string, SimPool> into);
}

/// <summary>
/// The driver for scenes without a level controller (the render test scene, or before the game
/// exists): the level stays "running" with no plants and zombies; level actions are refused with an
/// error naming what they need.
/// </summary>
public sealed class NullSimDriver : ISimGameDriver
{
    private const string Needs = "needs the level controller";

    public void Attach(Lawnguard.Engine.World world) { }

    public string? SkipOpening(IReadOnlyList<string> cards, int? sun) =>
        cards.Count > 0 || sun != null ? $"skipOpening with cards or sun {Needs}" : null;

    public string? SetSun(int sun) => $"sun {Needs}";
    public string? Pick(string template) => $"action 'pick' {Needs}";
    public string? Start() => $"action 'start' {Needs}";
    public string? Plant(string template, int lane, int column) => $"action 'plant' {Needs}";
    public string? Dig(int lane, int column) => $"action 'dig' {Needs}";
    public string? Spawn(string template, int lane, float? x) => $"action 'spawn' {Needs}";

    public string Outcome => SimOutcome.Running;
    public int Sun => 0;
    public int CollectedSun => 0;
    public void ReadPlants(List<SimPlant> into) { }
    public void ReadZombies(List<SimZombie> into) { }
    public void ReadCounts(SimCounts into) { }
    public void ReadPools(IDictionary<string, SimPool> into) { }
}
