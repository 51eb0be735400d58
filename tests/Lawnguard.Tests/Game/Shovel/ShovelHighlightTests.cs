/*
 * Checks that the held shovel lights the plant it would dig. ShovelHighlight exposes the lit plant
 * as Lit, and the glow itself is read from the plant's material, so both the choice and its
 * visible effect are covered. The tests plant through the harness, take the shovel, move the
 * cursor and run two frames before reading either. Real levels are used, plus one scripted
 * simulation run.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shovel;

/// <summary>The held shovel shows the plant it would dig.</summary>
public class ShovelHighlightTests
{
    /// <summary>
    /// Reads the shader value that carries the highlight; 0 means unlit. The plant must already
    /// have a material.
    /// </summary>
    private static float Glow(AllPlants p) => p.material!.GetFloat("_Alpha");

    [Fact]
    public void The_held_shovel_lights_the_plant_under_the_cursor_and_nothing_once_it_moves_off_or_is_put_down()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower", "wandousheshou");
        h.Sun = 500;
        h.Seconds(8); // the cards' first recharge
        Assert.True(h.Plant("SunFlower", lane: 2, column: 3));
        h.Frames(2);
        Assert.True(h.Plant("wandousheshou", lane: 2, column: 4));
        h.Seconds(1);
        var flower = h.PlantsOn(2, 3).Single();
        var shooter = h.PlantsOn(2, 4).Single();
        var light = h.World.Scene.FindComponents<ShovelHighlight>().Single();

        // The cursor is over the flower before the shovel is taken, which shows that hovering
        // alone lights nothing.
        h.MoveCursor(h.TilePoint(2, 3));
        h.Frames(2);
        Assert.Null(light.Lit); // no shovel in hand yet
        Assert.Equal(0, Glow(flower));

        h.TouchShovel();
        h.Frames(2);
        Assert.Same(flower, light.Lit);
        // A lower bound with a small tolerance for float error, measured against the highlight's
        // own glow setting so that tuning it does not break the test.
        Assert.True(Glow(flower) >= light.glow - 1e-4f);
        Assert.Equal(0, Glow(shooter));

        h.MoveCursor(h.TilePoint(2, 4));
        h.Frames(2);
        Assert.Same(shooter, light.Lit);
        Assert.Equal(0, Glow(flower));

        h.MoveCursor(h.TilePoint(3, 4)); // an empty tile
        h.Frames(2);
        Assert.Null(light.Lit);
        Assert.Equal(0, Glow(shooter));

        // Goes back over a plant first: on the empty tile Lit was null already, and putting the
        // shovel down there would prove nothing.
        h.MoveCursor(h.TilePoint(2, 4));
        h.Frames(2);
        h.RightClick(); // the shovel is put down
        h.Frames(2);
        Assert.Null(light.Lit);
        Assert.Equal(0, Glow(shooter));
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// In the script the flower is planted at 12, key A takes the shovel at 13 and the cursor
    /// reaches the flower at 13.5. The highlight has to be still lit when the run ends.
    /// </summary>
    [Fact]
    public void The_highlight_also_shows_in_a_scripted_run_whose_layers_are_named_after_the_first_frame()
    {
        var script = Lawnguard.Sim.SimScript.Parse("""
            level: day
            seed: 1
            skipOpening: true
            cards: [SunFlower]
            sun: 500
            actions:
              - { at: 12, plant: SunFlower, lane: 2, column: 2 }
              - { at: 13, key: A }
              - { at: 13.5, hover: [-4.545, 1.2] }
            """, "shovel.yaml");
        var run = new Lawnguard.Sim.SimRunner(LevelHarness.Content, script, "day", 1, 14, false);
        var report = run.Run();
        Assert.Empty(report.Errors);
        var light = run.World.Scene.FindComponents<ShovelHighlight>().Single();
        Assert.NotNull(light.Lit);
        Assert.True(Glow(light.Lit!) >= light.glow - 1e-4f);
    }

    [Fact]
    public void The_lit_plant_is_the_one_the_dig_takes_also_on_a_lily_pad()
    {
        using var h = LevelHarness.Load("pool");
        h.SkipOpening("Lianye", "SunFlower");
        h.Sun = 500;
        h.Seconds(8);
        // The pad goes down first because the flower stands on it, giving two plants on one tile
        // and a real choice for the shovel.
        Assert.True(h.Plant("Lianye", lane: 3, column: 2));
        h.Seconds(8); // the pad's card recharges
        Assert.True(h.Plant("SunFlower", lane: 3, column: 2));
        h.Seconds(1);
        Assert.Equal(2, h.PlantsOn(3, 2).Count);
        var light = h.World.Scene.FindComponents<ShovelHighlight>().Single();
        h.TouchShovel();
        h.MoveCursor(h.TilePoint(3, 2));
        h.Frames(2);
        // Kept before the click, since the highlight may change once the plant is dug up. The kept
        // plant must be the one that died, and exactly one plant must remain.
        var lit = light.Lit;
        Assert.NotNull(lit);
        h.Click(h.TilePoint(3, 2));
        h.Seconds(1.5f);
        Assert.False(lit!.IsAlive, $"the dig took another plant than the lit {lit.Name}");
        Assert.Single(h.PlantsOn(3, 2));
        Assert.Empty(h.Errors);
    }
}
