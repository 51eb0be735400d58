using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Mushrooms;

/// <summary>The night from a sim script, as `sim --level night` runs it: one mushroom against a walker coming across the lawn.</summary>
public sealed class MushroomSimTests
{
    [Theory]
    [InlineData("danxiaogu", "XiaopenguAudio")]
    [InlineData("Dapengu", "DapenguAudio")]
    [InlineData("firemushroom", "FirePeahitAudio")]
    [InlineData("Lengdonggu", "DapenguAudio")]
    [InlineData("Moshugu", "Moshugupai")]
    public void A_mushroom_alone_in_its_lane_kills_a_walker_before_it_is_eaten(string mushroom, string sound)
    {
        // The timid mushroom stands with its guardian behind it; the guardian's card is dealt second.
        var script = SimScript.Parse($$"""
            level: night
            seconds: 75
            skipOpening: true
            cards: [{{mushroom}}, Dandagu]
            sun: 5000
            actions:
              - { at: 11, plant: {{mushroom}}, lane: 3, column: 2 }
              - { at: 11, plant: Dandagu, lane: 3, column: 1 }
              - { at: 20, spawn: Putong, lane: 3 }
            """, mushroom + ".yaml");
        foreach (int seed in new[] { 1, 2, 3 })
        {
            var report = new SimRunner(LevelHarness.Content, script, "night", seed, script.Seconds, false).Run();
            Assert.Empty(report.Errors);
            Assert.True(report.Counts.ZombiesKilled >= 1, $"seed {seed}: the walker lives");
            // Both plants stand at the end (the frost mushroom's ice block melts away and is not one of them).
            Assert.Contains(report.Plants, p => p.Name == mushroom);
            Assert.Contains(report.Plants, p => p.Name == "Dandagu");
            if (sound == "FirePeahitAudio") Assert.True(report.Zombies.All(z => z.Lane != 3), $"seed {seed}: a zombie is left in the fire's lane");
            else Assert.True(report.Sounds.GetValueOrDefault(sound) + report.Clips.GetValueOrDefault(sound) > 0, $"seed {seed}: no {sound}");
        }
    }
}
