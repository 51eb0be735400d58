using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>
/// Every lane probe sees the zombies of its own lane and none of the neighbouring lanes, on the real
/// lawns (their lane spacing and the zombies' real bodies), with the plant put on its tile as planting
/// puts it (on a pot on the roof).
/// </summary>
public class LaneProbeTests
{
    private static LevelHarness Battle(string level) => QuietLawn.Battle(level);

    private static T PlantOn<T>(LevelHarness h, string level, string template, int lane, int column) where T : AllPlants
    {
        var plant = QuietLawn.PlantOn<T>(h, level, template, lane, column);
        h.Frames(2);
        return plant;
    }

    /// <summary>Probes a plant once with zombies only in the lanes next to it, then once with one in its own lane.</summary>
    private static void Check<T>(string level, string template, Func<T, bool> probe, float ahead) where T : AllPlants
    {
        using var h = Battle(level);
        const int lane = 2, column = 2;
        var plant = PlantOn<T>(h, level, template, lane, column);
        float x = h.TilePoint(lane, column).X + ahead;
        var above = h.Spawn("Putong", lane - 1, x)!;
        var below = h.Spawn("Putong", lane + 1, x)!;
        h.Frames(1);
        Assert.False(probe(plant), $"{template} on {level} sees a zombie of a neighbouring lane");

        h.Spawn("Putong", lane, x);
        h.Frames(1);
        Assert.True(probe(plant), $"{template} on {level} misses a zombie of its own lane");
        Assert.True(above.IsAlive && below.IsAlive);
        Assert.Empty(h.Errors);
    }

    public static TheoryData<string> Levels => new() { "day", "pool", "roof" };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Box_probes_see_only_their_own_lane(string level)
    {
        Check<wandousheshou>(level, "wandousheshou", p => { p.shoottrybullet(); return p.thereisazombie; }, 5);
        Check<jiqiangshooter>(level, "jiqiangshooter", p => { p.shoottrybullet(); return p.thereisazombie; }, 5);
        Check<Douya>(level, "Douya", p => { p.shoottrybullet(); return p.thereisazombie; }, 0.9f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Ray_probes_see_only_their_own_lane(string level)
    {
        Check<Shuangfasheshou>(level, "Shuangfasheshou", p => { p.Shoottrybullet(); return p.thereisazombie; }, 5);
        Check<BigMouthFlower>(level, "BigMouthFlower", p => { p.anim!.SetBool("bigeat", false); p.Idletobigeat(); return p.anim.GetBool("bigeat"); }, 1.2f);
        Check<Wogua>(level, "Wogua", p => { p.anim!.SetBool("lookright", false); p.CheckRight(); return p.anim.GetBool("lookright"); }, 1.2f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_pea_shooter_with_walkers_only_in_the_next_lanes_never_fires(string level)
    {
        using var h = Battle(level);
        var shooter = PlantOn<wandousheshou>(h, level, "wandousheshou", 2, 1);
        var above = h.Spawn("Putong", 1, 3)!.GetComponent<AllZombies>()!;
        var below = h.Spawn("Putong", 3, 3)!.GetComponent<AllZombies>()!;
        bool sawOne = false;
        for (int f = 0; f < 6 * 60; f++)
        {
            h.Frames(1);
            sawOne |= shooter.thereisazombie;
        }
        Assert.False(sawOne);
        Assert.Equal(above.maxHP, above.HPzom);
        Assert.Equal(below.maxHP, below.HPzom);
        Assert.Equal(0, h.SoundRequests("PeahitAudio"));
    }
}
