using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Plants;

/// <summary>
/// A plant that goes off by itself once planted (bombs, the blast and freeze mushrooms, the peppers,
/// the wind plants, the crusher) always goes off, however many walkers bite it meanwhile.
/// </summary>
public class FuseTests
{
    /// <summary>Each plant and the template of what its blast releases.</summary>
    private static readonly Dictionary<string, Func<AllPlants, SceneObject?>> Blasts = new()
    {
        ["CherryBoom"] = p => ((CherryBoom)p).boom,
        ["Huimiegu"] = p => ((Huimiegu)p).shanghai1,
        ["Hanbinggu"] = p => ((Hanbinggu)p).Hanbing1,
        ["Sanyecao"] = p => ((Sanyecao)p).Wind,
        ["Jufengganlan"] = p => ((Jufengganlan)p).commonbullet,
        ["Huobaolajiao"] = p => ((Lajiao)p).boom,
        ["Hanbinglajiao"] = p => ((Lajiao)p).boom,
        ["Wogua"] = p => ((Wogua)p).woguabullet,
    };

    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (var plant in Blasts.Keys)
            for (int biters = 1; biters <= 5; biters++) data.Add(plant, biters);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_fuse_wins_against_a_crowd_of_biters(string template, int biters)
    {
        using var h = QuietLawn.Battle("day");
        // The walkers stand at the plant's tile, already at their meal, when it is planted.
        var tile = h.TilePoint(3, 4);
        var zombies = new List<AllZombies>();
        for (int i = 0; i < biters; i++) zombies.Add(h.Spawn("Putong", 3, tile.X + 0.45f + 0.02f * i)!.GetComponent<AllZombies>()!);
        h.Frames(1);
        var plant = QuietLawn.PlantOn<AllPlants>(h, "day", template, 3, 4);
        string blast = Blasts[template](plant)!.Name + "(Clone)";

        bool wentOff = false, bitten = false;
        for (int f = 0; f < 4 * 60 && !wentOff; f++)
        {
            h.Frames(1);
            wentOff = h.World.Scene.Find(blast) != null;
            if (plant.SceneObject.IsAlive) bitten |= plant.HP < plant.maxHP;
        }
        Assert.True(wentOff, $"{template} was eaten by {biters} walker(s) before it went off");
        Assert.True(bitten, "the walkers did not bite");
        Assert.Empty(h.Errors);
    }
}
