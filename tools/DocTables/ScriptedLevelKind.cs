/*
 * Gives one table row to each build-list scene that holds an enabled NewZombieCome. Keys and
 * Values both find that component through Waves, so Values expects a key that Keys returned.
 */
using Lawnguard.Game;

namespace Lawnguard.DocTables;

/// <summary>Rows for the levels of the build list that run the scripted waves: waits, budgets, flags and the kinds they buy.</summary>
internal sealed class ScriptedLevelKind(TuningTables tables) : ITableKind
{
    public string KeyColumn => "Level";

    public IReadOnlyList<string> Columns { get; } = ["Wave times (s)", "Budgets (points)", "Huge waves", "Kinds (price / weight)", "Super wave"];

    public IEnumerable<string> Keys() => tables.Content.BuildList.Where(s => Waves(s) != null);

    public IReadOnlyList<string> Values(string key)
    {
        var w = Waves(key)!;
        // The shortest of the three lengths wins, so every wave printed has both a time and a
        // budget.
        int n = Math.Min(ScriptedWaveCheck.WaveCount(w), Math.Min(w.times.Length, w.wavePoint.Length));
        // These fields count waves from zero and the table from one: 9 prints as 10. Zero is
        // dropped, as is an index of n or more.
        var huge = new[] { w.firstWave, w.secondWave, w.thirdWave }.Where(i => i > 0 && i < n).Distinct().Select(i => i + 1);
        var kinds = Enumerable.Range(0, w.KindCount).Select(i => $"{w.zombieKinds[i]?.Name} {w.zombiePoint[i]} / {w.zombieWeight[i]}");
        // Zero in hassuperwave falls back to firstWave; with firstWave 9 the cell says wave 10.
        int superWave = w.hassuperwave != 0 ? w.hassuperwave : w.firstWave;
        string super = w.superkind > 0 && w.superweight1 != 0 ? $"wave {superWave + 1}: weights {w.superweight1}, +{w.superweight2}, +{w.superweight3}" : "none";
        return [TuningTables.Nums(w.times.Take(n)), TuningTables.Nums(w.wavePoint.Take(n)), "waves " + TuningTables.Nums(huge), string.Join(", ", kinds), super];
    }

    private NewZombieCome? Waves(string scene) =>
        tables.Content.HasScene(scene) ? tables.SceneObjects(scene).Select(o => o.GetComponent<NewZombieCome>()).FirstOrDefault(z => z is { Enabled: true }) : null;
}
