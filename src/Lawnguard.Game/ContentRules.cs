namespace Lawnguard.Game;

/// <summary>
/// What the game's content may hold: the valid range of every tuning field a level designer writes
/// (prices, recharge and wave times, health, speeds, counts, chances) and the checks of a level's wave
/// table against the zombies it sends. The loader applies them to every file, so a value that would
/// give a NaN zombie, a card that never recharges or a wave that never ends is refused at its line,
/// by the game and by <c>check</c> alike.
/// </summary>
public sealed class ContentRules : IContentRules
{
    /// <summary>Most zombies one wave may send.</summary>
    public const int MaxZombiesPerWave = 500;

    /// <summary>Most zombies a level's wave table may send in all.</summary>
    public const int MaxZombiesPerLevel = 5000;

    /// <summary>Most waves of a level.</summary>
    public const int MaxWaves = 100;

    public void Declare(ContentRuleSet rules)
    {
        rules
            // Plants: price, recharge, health and their lane probe.
            .Range<AllPlants>(0, 10_000, nameof(AllPlants.suncost))
            .Range<AllPlants>(0, 600, nameof(AllPlants.CDtime))
            .Range<AllPlants>(1, 100_000, nameof(AllPlants.HP))
            .Range<AllPlants>(0, 100_000, nameof(AllPlants.maxHP))
            .Range<AllPlants>(0, 100, nameof(AllPlants.wide), nameof(AllPlants.length))
            .Range<AllPlants>(-10, 10, nameof(AllPlants.pianyi))
            .Range<AllPlants>(0, 100, nameof(AllPlants.dicitimes))
            .Range<SunFlower>(0.1, 600, nameof(SunFlower.mintime), nameof(SunFlower.maxtime))
            .Range<Yangguanggu>(0.1, 600, nameof(Yangguanggu.mintime), nameof(Yangguanggu.maxtime), nameof(Yangguanggu.growuptime))
            .Range<PotatoMine>(0, 600, nameof(PotatoMine.readytime))
            .Range<tudoudilei>(0, 600, nameof(tudoudilei.readytime))
            // Zombies: health, bite and speeds (world units per second).
            .Range<AllZombies>(1, 100_000, nameof(AllZombies.maxHP))
            .Range<AllZombies>(0, 100_000, nameof(AllZombies.HPzom), nameof(AllZombies.Eatdamage))
            .Range<AllZombies>(0, 20, nameof(AllZombies.speed), nameof(AllZombies.origionspeed), nameof(AllZombies.slowspeed))
            .Range<Walker>(0, 100_000, nameof(Walker.luzhangHP))
            .Range<Zhuantou>(0, 100_000, nameof(Zhuantou.zhuantouHP))
            // Projectiles.
            .Range<trueBullet>(0, 100, nameof(trueBullet.truebulletspeed))
            .Range<trueBullet>(0, 100_000, nameof(trueBullet.damage))
            .Range<trueBullet>(0, 600, nameof(trueBullet.lastingtime), nameof(trueBullet.freezeseconds))
            // The level: sun, cards, camera opening and the sky's sun.
            .Range<Sunnumber>(0, 100_000, nameof(Sunnumber.sunnumerhere))
            .Range<sun>(-100, 100, nameof(sun.sunspeed), nameof(sun.fallspeed))
            .Range<skyfallsun>(0.1, 600, nameof(skyfallsun.minIntervalTime), nameof(skyfallsun.maxIntervalTime))
            .Range<kacao>(0, 20, nameof(kacao.kacaonumber))
            .Range<singlechoose>(0, 1000, nameof(singlechoose.PlantNumber))
            .Range<maincamera>(0, 100_000, nameof(maincamera.kacaospeed))
            .Range<maincamera>(0, 600, nameof(maincamera.moveuitime), nameof(maincamera.starttime))
            .Range<TimedDestroy>(0, 600, nameof(TimedDestroy.lifetime))
            // The wave table.
            .Range<ZombiesCome>(0, 600, nameof(ZombiesCome.times))
            .Range<ZombiesCome>(0, MaxZombiesPerWave, nameof(ZombiesCome.numbers))
            .Range<ZombiesCome>(1, MaxWaves, nameof(ZombiesCome.maxwave))
            .Range<ZombiesCome>(0, MaxWaves, nameof(ZombiesCome.yidabowave1), nameof(ZombiesCome.yidabowave2), nameof(ZombiesCome.zuihouyibowave))
            .Range<ZombiesCome>(0, 1, nameof(ZombiesCome.jinhuaposs))
            .Check<ZombiesCome>(CheckWaves)
            // The scripted wave table.
            .Range<NewZombieCome>(0, 1000, nameof(NewZombieCome.times))
            .Range<NewZombieCome>(0, 100_000, nameof(NewZombieCome.wavePoint))
            .Range<NewZombieCome>(1, 100_000, nameof(NewZombieCome.zombiePoint))
            .Range<NewZombieCome>(0, 10_000, nameof(NewZombieCome.zombieWeight), nameof(NewZombieCome.superweight1), nameof(NewZombieCome.superweight2), nameof(NewZombieCome.superweight3))
            .Range<NewZombieCome>(0, MaxWaves, nameof(NewZombieCome.maxWave), nameof(NewZombieCome.DeterminedWave), nameof(NewZombieCome.hassuperwave),
                nameof(NewZombieCome.firstWave), nameof(NewZombieCome.secondWave), nameof(NewZombieCome.thirdWave), nameof(NewZombieCome.lastWave))
            .Range<NewZombieCome>(0, MaxWaves, nameof(NewZombieCome.CerternWave), nameof(NewZombieCome.SpecialZombieWave))
            .Check<NewZombieCome>(ScriptedWaveCheck.Check)
            .Range<ComeDeterminZombie>(0, MaxWaves, nameof(ComeDeterminZombie.comewaves));
    }

    /// <summary>The wave table fits its lists, its banners fall on its waves and it sends zombies that exist.</summary>
    private static void CheckWaves(ZombiesCome z, ContentCheck check)
    {
        // A disabled spawner (a scripted level keeps the classic one switched off) sends nothing.
        if (!z.Enabled) return;
        // Content may write ~ for a list: a missing list is an empty one here.
        var times = z.times ?? [];
        var numbers = z.numbers ?? [];
        var zombies = z.LuZhang ?? [];
        var rows = z.rows ?? [];
        if (z.maxwave > times.Length || z.maxwave > numbers.Length)
            check.Fail(nameof(z.maxwave), $"{z.maxwave} waves, but times lists {times.Length} and numbers {numbers.Length}");
        foreach (var (name, wave) in new[] { (nameof(z.yidabowave1), z.yidabowave1), (nameof(z.yidabowave2), z.yidabowave2), (nameof(z.zuihouyibowave), z.zuihouyibowave) })
            if (wave != MathF.Floor(wave) || wave < 0 || wave >= z.maxwave)
                check.Fail(name, $"wave {wave} is not one of the level's waves (0 to {z.maxwave - 1}), so its banner would never show");
        if (zombies.Length == 0) check.Fail(nameof(z.LuZhang), "the list of zombies is empty, so no wave could send one");
        for (int i = 0; i < zombies.Length; i++)
            if (zombies[i] == null) check.Fail(nameof(z.LuZhang), i, "names no zombie template");
        if (zombies.Length > 0 && (z.superzombiekind < 0 || z.superzombiekind > zombies.Length - 1))
            check.Fail(nameof(z.superzombiekind), $"{z.superzombiekind} upgrade steps held back, but LuZhang has {zombies.Length} zombies (0 to {zombies.Length - 1})");
        if (rows.Length == 0) check.Fail(nameof(z.rows), "no spawn points, so no zombie could enter");
        for (int i = 0; i < rows.Length; i++)
            if (rows[i] == null) check.Fail(nameof(z.rows), i, "names no spawn point");
        long total = 0;
        for (int i = 0; i < Math.Min(z.maxwave, numbers.Length); i++) total += numbers[i];
        if (total > MaxZombiesPerLevel) check.Fail(nameof(z.numbers), $"the waves send {total:N0} zombies; a level may send at most {MaxZombiesPerLevel:N0}");
    }
}
