/*
 * Swaps the wave counts of the shipped day level for bad ones in memory and expects the content
 * reader to refuse them at the file and line where they stand.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>The same checks through a shipped level in the short level format: the problem stands in the level's own file.</summary>
public sealed class ShippedLevelCheckTests
{
    /// <summary>
    /// Eleven waves of 500 are in range one by one and fail only as a sum of 5,500; the second row
    /// fails on a single value.
    /// </summary>
    [Theory]
    [InlineData("500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 500, 0", "the waves send 5,500 zombies")]
    [InlineData("1, 1, 2, 2, 2, 3, 5, 3, 3, 4, 2000000, 0", "2000000 is out of range (valid: 0 to 500)")]
    public void A_level_whose_waves_send_too_many_zombies_is_refused_at_its_numbers(string numbers, string message)
    {
        var path = Path.Combine(Lawnguard.Tests.Game.Harness.LevelHarness.ContentRoot, "scenes", "day.yaml");
        var lines = File.ReadAllLines(path);
        int at = Array.FindIndex(lines, l => l.TrimStart().StartsWith("numbers:", StringComparison.Ordinal));
        Assert.True(at >= 0, "day.yaml has a numbers line");
        // Keeps the indentation, key and opening bracket, so the line number stays the same.
        lines[at] = lines[at][..(lines[at].IndexOf('[') + 1)] + numbers + "]";
        var ex = Assert.Throws<ContentException>(() =>
            Lawnguard.Tests.Game.Harness.LevelHarness.Content.ReadSceneText(string.Join("\n", lines), "content/scenes/day.yaml", "day"));
        // FindIndex counts from 0 but error lines from 1.
        Assert.Equal(("content/scenes/day.yaml", at + 1), (ex.File, ex.Line));
        Assert.Contains(message, ex.Message);
    }
}
