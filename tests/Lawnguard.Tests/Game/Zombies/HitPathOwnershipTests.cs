using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>
/// Nothing outside the zombies writes a zombie's health, status counters, tint or way of dying, or calls
/// the counter operations, except through <see cref="AllZombies.TakeHit"/>. Read from the compiled game
/// and program, so a new projectile that writes <c>HPzom</c> directly fails here.
/// </summary>
public sealed class HitPathOwnershipTests
{
    private static readonly string[] HitFields =
    [
        nameof(AllZombies.HPzom), nameof(AllZombies.diekind), nameof(AllZombies.alpha), nameof(AllZombies.isbeingjitui),
        nameof(AllZombies.isbeingintheair), nameof(AllZombies.Slowtimes), nameof(AllZombies.Freezetimes),
        nameof(AllZombies.Xuanyuntimes), nameof(AllZombies.Buttertimes), nameof(AllZombies.Superxuanyuntimes),
        nameof(AllZombies.Superfreezetimes),
    ];

    private static readonly string[] HitOperations =
    [
        nameof(AllZombies.Hitbullet), nameof(AllZombies.HitSlowBullet), nameof(AllZombies.HitFreezeBullet),
        nameof(AllZombies.HitXuanyunBullet), nameof(AllZombies.HitButter), nameof(AllZombies.Hitsuperxuanyunbullet),
        nameof(AllZombies.Hitsuperfreezebullet), nameof(AllZombies.HitUnfreesebullet), nameof(AllZombies.Beingyabian),
    ];

    /// <summary>Inside the base, the only steps that write these: the hit path and its counter operations,
    /// the per-frame states (counters reset at 0, tint fades, knock-back landing).</summary>
    private static readonly string[] BaseWriters =
    [
        nameof(AllZombies.TakeHit), nameof(AllZombies.Hitbullet), nameof(AllZombies.HitSlowBullet),
        nameof(AllZombies.HitFreezeBullet), nameof(AllZombies.HitXuanyunBullet), nameof(AllZombies.HitButter),
        nameof(AllZombies.Hitsuperxuanyunbullet), nameof(AllZombies.Hitsuperfreezebullet), nameof(AllZombies.HitUnfreesebullet),
        nameof(AllZombies.Displusslowtimes), nameof(AllZombies.DisplusFreezetimes), nameof(AllZombies.DisplusXuanyuntimes),
        nameof(AllZombies.DisplusButtertimes), nameof(AllZombies.DisplusSuperxuanyuntimes), nameof(AllZombies.DisplusSuperfreezetimes),
        nameof(AllZombies.SlowandFreezd), "Jitui", "Tint",
    ];

    [Fact]
    public void Only_the_zombies_themselves_write_what_a_hit_changes()
    {
        var offenders = new List<string>();
        foreach (var asm in new[] { typeof(AllZombies).Assembly, typeof(Lawnguard.Sim.LevelSimDriver).Assembly })
            foreach (var type in asm.GetTypes())
            {
                if (typeof(AllZombies).IsAssignableFrom(type)) continue;
                foreach (var (method, what) in Touches(type))
                    offenders.Add($"{type.Name}.{method} {what}");
            }
        Assert.Empty(offenders);
    }

    [Fact]
    public void Inside_the_zombie_base_only_the_hit_path_and_the_per_frame_states_write_them()
    {
        var touches = Touches(typeof(AllZombies)).ToList();
        Assert.Contains(touches, t => t.Method == nameof(AllZombies.TakeHit));
        Assert.All(touches.Where(t => t.What.StartsWith("writes")).Select(t => t.Method).Distinct(), m => Assert.Contains(m, BaseWriters));
    }

    /// <summary>Every write of a hit field and every call of a hit operation in the methods a type declares.</summary>
    private static IEnumerable<(string Method, string What)> Touches(Type type)
    {
        foreach (var use in IlScan.Uses(type))
        {
            if (use.Member?.DeclaringType != typeof(AllZombies)) continue;
            if (use.Kind == IlScan.Kind.WritesField && HitFields.Contains(use.Member.Name)) yield return (use.Method, "writes " + use.Member.Name);
            if (use.Kind == IlScan.Kind.Calls && HitOperations.Contains(use.Member.Name)) yield return (use.Method, "calls " + use.Member.Name);
        }
    }
}
