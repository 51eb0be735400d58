using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// Copying the stress lawn's 12-component zombie template: a batch of 50 copies made and destroyed
/// within one frame, as a level does with its zombies; the time is per copy, its destruction and its
/// share of the frame's end included.
/// </summary>
[MemoryDiagnoser]
public class CopyBenchmarks
{
    public const int Batch = 50;

    private World _world = null!;
    private SceneObject _template = null!;
    private readonly List<SceneObject> _made = new(Batch);

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(2);
        _template = PhysicsStressScene.ZombieTemplate();
        for (int i = 0; i < 10; i++) CopyAndDestroy(); // the copiers of the template are made
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void CopyAndDestroy()
    {
        for (int i = 0; i < Batch; i++) _made.Add(_world.Instantiate(_template, new Vector3(-4 + i % 9, -3 + i % 6, 0)));
        foreach (var o in _made) _world.Destroy(o);
        _made.Clear();
        _world.Step();
    }
}
