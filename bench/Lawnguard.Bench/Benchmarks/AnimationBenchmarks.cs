using BenchmarkDotNet.Attributes;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>One frame of the animation pass over walking zombies of six parts and eight curves each.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private World _world = null!;

    [Params(300)]
    public int Zombies { get; set; }

    /// <summary>With one clip event per loop sent to a behaviour.</summary>
    [Params(false, true)]
    public bool Events { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = AnimationStressScene.Build(Zombies, Events, out _);
        for (int i = 0; i < 60; i++) _world.Animation.Advance(World.FrameTime); // bindings made, clips running
    }

    [Benchmark]
    public void AdvanceOneFrame() => _world.Animation.Advance(World.FrameTime);
}
