using Lawnguard.Game;

namespace Lawnguard.DocTables;

/// <summary>
/// Rows for the levels of the build list on the classic spawner: the wave table and the sky sun of
/// each. A scripted level (its classic spawner switched off) has a table of another kind and no row.
/// </summary>
internal sealed class LevelKind(TuningTables tables) : ITableKind
{
    public string KeyColumn => "Level";

    public IReadOnlyList<string> Columns { get; } = ["Wave times (s)", "Zombies per wave", "Huge waves", "Upgrade chance", "Sky sun (s)"];

    public IEnumerable<string> Keys() => tables.Content.BuildList.Where(s => Waves(s) != null);

    public IReadOnlyList<string> Values(string key)
    {
        var w = Waves(key)!;
        int n = Math.Min(w.maxwave, Math.Min(w.times.Length, w.numbers.Length));
        var huge = new[] { (int)w.yidabowave1, (int)w.yidabowave2 }.Where(i => i >= 0 && i < n).Distinct().Select(i => i + 1);
        var sky = tables.SceneObjects(key).Select(o => o.GetComponent<skyfallsun>()).FirstOrDefault(s => s != null);
        string skySun = sky == null || sky.isnight ? "none" : $"every {TuningTables.Num(sky.minIntervalTime)}–{TuningTables.Num(sky.maxIntervalTime)}";
        return [TuningTables.Nums(w.times.Take(n)), TuningTables.Nums(w.numbers.Take(n)), "waves " + TuningTables.Nums(huge),
            TuningTables.Num(w.jinhuaposs), skySun];
    }

    private ZombiesCome? Waves(string scene) =>
        tables.Content.HasScene(scene) ? tables.SceneObjects(scene).Select(o => o.GetComponent<ZombiesCome>()).FirstOrDefault(z => z != null && z.Enabled) : null;
}
