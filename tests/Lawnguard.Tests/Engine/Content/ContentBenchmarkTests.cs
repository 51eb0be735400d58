using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>The benchmark's generated content is game-sized and loads cleanly (its times are shown by the bench command).</summary>
public sealed class ContentBenchmarkTests
{
    [Fact]
    public void Generated_content_loads_and_builds_every_scene()
    {
        var r = ContentBenchmark.RunGenerated(runs: 1);
        Assert.Equal((300, 10, 1000), (r.Templates, r.Scenes, r.Pictures));
        Assert.Equal(10 * (130 * 7 + 5 * 10), r.Objects);
        Assert.True(r.LoadMedianMs > 0 && r.BuildAllScenesMedianMs > 0);
    }
}
