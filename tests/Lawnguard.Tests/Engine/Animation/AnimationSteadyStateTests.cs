using Lawnguard.Bench;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Animation;

public class AnimationSteadyStateTests
{
    [Fact]
    public void Three_hundred_walking_zombies_advance_and_move_their_parts()
    {
        var world = AnimationStressScene.Build(300, withEvents: false, out _);
        for (int i = 0; i < 30; i++) world.Animation.Advance(World.FrameTime);
        Assert.Equal(300, world.Animation.ActiveCount);
        // Allocation per frame is a runtime-dependent figure: `bench` reports it, tests do not assert it.
        for (int i = 0; i < 120; i++) world.Animation.Advance(World.FrameTime);
        // And the clip really moved the parts.
        var head = world.Scene.Find("zombie")!.Transform.Find("head")!;
        Assert.NotEqual(0, head.LocalRotation);
    }

    [Fact]
    public void Reactivated_animators_restart_in_their_default_state()
    {
        var world = AnimationStressScene.Build(20, withEvents: false, out _);
        var animators = world.Scene.AllObjects.Select(o => o.GetComponent<Animator>()).OfType<Animator>().ToArray();
        for (int i = 0; i < 10; i++) world.Animation.Advance(World.FrameTime);
        void Cycle()
        {
            // What activation does to an animator, without the scene's own bookkeeping around it.
            foreach (var a in animators) a.EngineDisable();
            foreach (var a in animators) a.EngineEnable();
            world.Animation.Advance(World.FrameTime);
        }
        Cycle();
        for (int i = 0; i < 10; i++) Cycle();
        Assert.All(animators, a => Assert.Equal("walk", a.CurrentStateName));
    }

    [Fact]
    public void The_stress_scene_fires_one_event_per_zombie_and_loop()
    {
        var world = AnimationStressScene.Build(30, withEvents: true, out var counter);
        for (int i = 0; i < 60; i++) world.Animation.Advance(World.FrameTime);
        long before = counter.Count;
        for (int i = 0; i < 72; i++) world.Animation.Advance(World.FrameTime);
        // 30 zombies at speeds 0.95..1.05 over 72 frames (1.2 s) after a 1 s warm-up: each passes 0.6 s of its clip once.
        Assert.Equal(30, counter.Count - before);
    }
}
