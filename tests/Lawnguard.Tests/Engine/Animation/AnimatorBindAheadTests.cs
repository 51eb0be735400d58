using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Animation;

/// <summary>
/// Animators bind every state's clip when they take their controller, so the first entry into a state
/// in play (a pea's splat, a zombie's death) makes no garbage; a clip whose paths are missing is still
/// reported, but only once its state is entered.
/// </summary>
public class AnimatorBindAheadTests
{
    private static (World world, Animator anim) Actor(bool withHead)
    {
        var world = new World();
        var controller = new AnimatorController("test/splat");
        var hit = controller.AddBool("hit");
        var fly = controller.AddState("fly", new AnimationClip("fly", 0.4f, true).Add(new FloatCurve("", CurveProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.4f, 90))));
        var splat = new AnimationClip("splat", 0.2f, false)
            .Add(new FloatCurve("head", CurveProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.2f, 2)))
            .Add(new SpriteTrack("head", new SpriteKey(0, new Sprite("splat", new(0.5f, 0.5f), new(0.5f, 0.5f)))));
        var splatState = controller.AddState("splat", splat);
        controller.AddTransition(fly, splatState, [new AnimatorCondition(hit, ConditionMode.True)]);
        var (obj, anim, _) = AnimFixture.Spawn(world, controller, "pea");
        if (withHead) world.CreateObject("head", obj.Transform).AddComponent<SpriteRenderer>();
        return (world, anim);
    }

    [Fact]
    public void Entering_a_state_bound_ahead_of_time_poses_its_parts()
    {
        var (world, anim) = Actor(withHead: true);
        anim.EngineDisable(); // as a pooled object's first release: the clips are bound by now
        anim.EngineEnable();
        for (int i = 0; i < 10; i++) world.Step();
        anim.SetBool("hit", true);
        for (int i = 0; i < 15; i++) world.Step();
        Assert.Equal("splat", anim.CurrentStateName);
        Assert.Equal(2, anim.Transform.Find("head")!.LocalScale.X, 3);
    }

    [Fact]
    public void A_clip_with_a_missing_path_is_reported_when_its_state_is_entered_not_before()
    {
        var (world, anim) = Actor(withHead: false);
        for (int i = 0; i < 10; i++) world.Step();
        Assert.Equal(0, AnimFixture.Warnings(world, "has no such child"));
        anim.SetBool("hit", true);
        for (int i = 0; i < 10; i++) world.Step();
        Assert.Equal("splat", anim.CurrentStateName);
        Assert.Equal(1, AnimFixture.Warnings(world, "has no such child"));
    }
}
