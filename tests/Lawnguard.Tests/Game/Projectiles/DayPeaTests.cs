using System.Numerics;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The pea road on the real day level: pick, plant, shoot, kill, and the peas go home.</summary>
public class DayPeaTests
{
    [Fact]
    public void Planted_pea_shooters_share_one_pool_and_kill_walkers_with_peas_that_return()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("wandousheshou", "jiqiangshooter"); // fewer than nine cards: the battle still begins
        h.Sun = 1000;
        h.Seconds(8); // shooter cards begin the battle recharging
        Assert.True(h.Plant("wandousheshou", lane: 2, column: 1));
        h.Seconds(8);
        Assert.True(h.Plant("wandousheshou", lane: 3, column: 1));
        Assert.True(h.Plant("jiqiangshooter", lane: 4, column: 2));

        var pools = h.World.Scene.FindAll(WandouPool.ObjectName).ToList();
        Assert.Single(pools);
        Assert.Equal(new Vector3(40, 40, 0), pools[0].Position);

        var walkers = new[] { h.Spawn("Putong", lane: 2)!, h.Spawn("Putong", lane: 3)!, h.Spawn("Tietong", lane: 4)! };
        var bites = h.World.Scene.Find("ZombieeatPool")!.GetComponent<ZombieeatPool>()!;
        Assert.Equal(3, bites.ZombieNumbersInScene);
        Assert.True(h.Until(() => walkers.All(w => !w.IsAlive), 60));
        // The level's own waves may have sent zombies meanwhile: the count follows the live ones.
        Assert.Equal(h.World.Scene.FindComponents<AllZombies>().Count, bites.ZombieNumbersInScene);

        var pool = pools[0].GetComponent<WandouPool>()!.Wandoubulletpool!;
        Assert.True(pool.CountAll > 0);
        Assert.Equal(h.World.Scene.FindComponents<wandoubullet>().Count, pool.CountActive);
        Assert.Equal(0, pool.RefusedReleases);
        Assert.Empty(h.Errors);
    }
}
