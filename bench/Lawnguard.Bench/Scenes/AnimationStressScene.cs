using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// A stress scene for the animation pass alone: walking zombies made of parts, each with a walk clip
/// of eight curves and (optionally) one event per loop. The micro-benchmarks advance it frame by
/// frame; the engine's tests use it to show that the pass allocates nothing in steady state.
/// </summary>
public static class AnimationStressScene
{
    public const int CurvesPerZombie = 8;

    /// <summary>The walk controller of the stress scene: eight curves on five parts and the root.</summary>
    public static AnimatorController WalkController(bool withEvent)
    {
        var clip = new AnimationClip("walk", 1.2f, loop: true)
            .Add(new FloatCurve("head", CurveProperty.Rotation, new(0, -4), new(0.6f, 4), new(1.2f, -4)))
            .Add(new FloatCurve("body", CurveProperty.PositionY, new(0, 0.5f), new(0.3f, 0.52f), new(0.6f, 0.5f), new(0.9f, 0.52f), new(1.2f, 0.5f)))
            .Add(new FloatCurve("body/arm_front", CurveProperty.Rotation, new(0, 20), new(0.6f, -15), new(1.2f, 20)))
            .Add(new FloatCurve("body/arm_back", CurveProperty.Rotation, new(0, -15), new(0.6f, 20), new(1.2f, -15)))
            .Add(new FloatCurve("leg_front", CurveProperty.Rotation, new(0, 10), new(0.6f, -10), new(1.2f, 10)))
            .Add(new FloatCurve("leg_back", CurveProperty.Rotation, new(0, -10), new(0.6f, 10), new(1.2f, -10)))
            .Add(new FloatCurve("", CurveProperty.ScaleX, new(0, 1), new(0.6f, 1.02f), new(1.2f, 1)))
            .Add(new FloatCurve("", CurveProperty.ScaleY, new(0, 1), new(0.6f, 0.98f), new(1.2f, 1)));
        if (withEvent) clip.AddEvent(0.6f, nameof(StepCounter.Step));
        var c = new AnimatorController("bench/walk");
        c.AddBool("walk", true);
        c.AddBool("die", false);
        c.AddFloat("speedmul", 1);
        var walk = c.AddState("walk", clip, speedParameter: "speedmul");
        var die = c.AddState("die", new AnimationClip("die", 1, loop: false));
        c.AddTransition(null, die, [c.When("die")]);
        c.AddTransition(die, walk, [c.When("die", ConditionMode.False)]);
        return c;
    }

    public static World Build(int zombies, bool withEvents, out StepCounter counter)
    {
        var world = new World(seed: 7);
        var controller = WalkController(withEvents);
        var counterObj = world.CreateObject("counter");
        counter = counterObj.AddComponent<StepCounter>();
        for (int i = 0; i < zombies; i++)
        {
            var z = world.CreateObject("zombie");
            z.Transform.LocalPosition = new Vector3(i % 30 * 0.3f, i / 30 * 1.29f, 0);
            var body = world.CreateObject("body", z.Transform);
            foreach (var part in new[] { "head", "leg_front", "leg_back" }) world.CreateObject(part, z.Transform).AddComponent<SpriteRenderer>();
            foreach (var part in new[] { "arm_front", "arm_back" }) world.CreateObject(part, body.Transform).AddComponent<SpriteRenderer>();
            body.AddComponent<SpriteRenderer>();
            if (withEvents) z.AddComponent<StepCounter>().shared = counter;
            var anim = z.AddComponent<Animator>();
            anim.controller = controller;
            anim.speed = 0.95f + i % 11 * 0.01f;
        }
        return world;
    }

    /// <summary>Receives the walk clip's event.</summary>
    public sealed class StepCounter : Behaviour
    {
        public StepCounter? shared;
        public long Count;

        public void Step()
        {
            if (shared != null) shared.Count++;
        }
    }
}
