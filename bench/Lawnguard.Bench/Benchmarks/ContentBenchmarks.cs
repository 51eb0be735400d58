using BenchmarkDotNet.Attributes;
using Lawnguard.Content;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// Loading a content root (YAML, picture headers, templates) and building every scene of it, on the
/// generated game-sized content and on the game's own content folder.
/// </summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private string _generated = null!;
    private ContentLibrary _generatedLibrary = null!;
    private string _gameRoot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _generated = GeneratedContent.WriteTemporary();
        _generatedLibrary = ContentLibrary.Load(_generated, new ContentOptions());
        _gameRoot = ContentRoot.Find();
    }

    [GlobalCleanup]
    public void Cleanup() => GeneratedContent.Delete(_generated);

    [Benchmark]
    public ContentLibrary LoadGenerated() => ContentLibrary.Load(_generated, new ContentOptions());

    [Benchmark]
    public int BuildGeneratedScenes() => GeneratedContent.BuildAllScenes(_generatedLibrary);

    [Benchmark]
    public ContentLibrary LoadGame() => Cli.App.LoadContent(_gameRoot);
}
