using BenchmarkDotNet.Attributes;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// One 60 Hz frame of the physics stress lawn: 300 zombies with two circle probes each, 1,500
/// projectiles, tiles and plants on a 9 × 6 lawn.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private World _world = null!;

    /// <summary>With the zombies' two circle probes per frame.</summary>
    [Params(true, false)]
    public bool Probes { get; set; }

    /// <summary>Every layer pair making contacts, instead of the stress lawn's layer matrix.</summary>
    [Params(false, true)]
    public bool AllPairs { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(1);
        PhysicsStressScene.Build(_world, 300, 1500, probes: Probes, allPairs: AllPairs);
        for (int i = 0; i < 600; i++) _world.Step();
    }

    [Benchmark]
    public void StepOneFrame() => _world.Step();
}
