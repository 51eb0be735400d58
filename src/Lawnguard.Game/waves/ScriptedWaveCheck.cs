namespace Lawnguard.Game;

/// <summary>
/// The checks of a scripted level's wave table: its kinds, prices and weights line up, prices rise,
/// the wave list ends, the flags fall on its waves, the super wave has three kinds to raise, and the
/// scripted rows name lanes the level has. A table that fails one would draw nothing, never end, or
/// send zombies nowhere; the error stands at the field's line.
/// </summary>
public static class ScriptedWaveCheck
{
    /// <summary>How many waves the spawner will run with this table (its end-of-list rule).</summary>
    public static int WaveCount(NewZombieCome z)
    {
        var times = z.times ?? [];
        if (z.maxWave >= 20) return z.maxWave;
        for (int i = 0; i < times.Length; i++)
            if (times[i] > NewZombieCome.EndOfWavesTime) return i;
        return z.maxWave;
    }

    public static void Check(NewZombieCome z, ContentCheck check)
    {
        if (!z.Enabled) return;
        var kinds = z.zombieKinds ?? [];
        var points = z.zombiePoint ?? [];
        var weights = z.zombieWeight ?? [];
        if (kinds.Length == 0) check.Fail(nameof(z.zombieKinds), "the list of kinds is empty, so no budget could buy a zombie");
        if (points.Length != kinds.Length || weights.Length != kinds.Length)
            check.Fail(nameof(z.zombiePoint), $"{kinds.Length} kinds, but {points.Length} prices and {weights.Length} weights: give one of each per kind");
        for (int i = 0; i < kinds.Length; i++)
            if (kinds[i] == null) check.Fail(nameof(z.zombieKinds), i, "names no zombie template");
        for (int i = 1; i < points.Length; i++)
            if (points[i] < points[i - 1]) check.Fail(nameof(z.zombiePoint), i, $"price {points[i]} is below the kind before it ({points[i - 1]}): kinds go cheapest first");
        int waves = WaveCount(z);
        var times = z.times ?? [];
        var budgets = z.wavePoint ?? [];
        if (waves < 1) check.Fail(nameof(z.times), "no wave before the end of the list (a wait above 100 s ends it)");
        if (waves > times.Length || waves > budgets.Length)
            check.Fail(nameof(z.maxWave), $"{waves} waves, but times lists {times.Length} and wavePoint {budgets.Length}; end the list with a wait above 100 s");
        foreach (var (name, wave) in new[] { (nameof(z.firstWave), z.firstWave), (nameof(z.secondWave), z.secondWave), (nameof(z.thirdWave), z.thirdWave), (nameof(z.lastWave), z.lastWave) })
            if (wave > 0 && wave >= waves) check.Fail(name, $"wave {wave} is not one of the level's waves (1 to {waves - 1}), so its banner would never show");
        if (z.superkind > 0 && z.superweight1 != 0 && Math.Min(kinds.Length, weights.Length) < 3)
            check.Fail(nameof(z.superkind), $"the super wave raises the three strongest kinds, but the table has {Math.Min(kinds.Length, weights.Length)}");
        var lines = z.lines ?? [];
        if (lines.Length == 0) check.Fail(nameof(z.lines), "no spawn points, so no zombie could enter");
        for (int i = 0; i < lines.Length; i++)
            if (lines[i] == null) check.Fail(nameof(z.lines), i, "names no spawn point");
        for (int wave = 0; wave <= NewZombieCome.ScriptedWavesMax; wave++)
        {
            var (row, zombies) = z.ScriptedRow(wave);
            for (int i = 0; i < row.Length; i++)
                if (row[i] != NewZombieCome.RandomLane && (row[i] < 0 || row[i] >= lines.Length))
                    check.Fail("dtmRow" + wave, i, $"lane {row[i]} is not one of the level's lanes (0 to {lines.Length - 1}, or 10 for a random lane)");
            if (zombies.Length > row.Length && row.Length > 0)
                check.Fail("dtmZB" + wave, $"{zombies.Length} zombies but {row.Length} lanes in dtmRow{wave}: give each zombie its lane");
        }
        if ((z.CerternWave?.Length ?? 0) != (z.CerternWavezombie?.Length ?? 0))
            check.Fail(nameof(z.CerternWave), "give one zombie in CerternWavezombie for each wave of CerternWave");
        if ((z.SpecialZombieWave?.Length ?? 0) != (z.SpecialZombieKind?.Length ?? 0))
            check.Fail(nameof(z.SpecialZombieWave), "give one zombie in SpecialZombieKind for each wave of SpecialZombieWave");
    }
}
